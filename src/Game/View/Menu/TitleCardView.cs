/*
 * Dresses one card of the title decoration and moves it. TitleDeco calls Create to fill the face
 * from a card and its master record, then TitleStartCardMove to send it to its place and
 * GameStartCardMove to throw it away. Both moves depend on the home pose that OnAwake records,
 * because OnEnable then gathers the card at its parent's origin, untilted.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Engine.Tweening;
using Raylib_cs;
using Util;
using View.Util;

namespace View.Menu;

/// <summary>A light card face for the title: frame and backdrop in the element's colour, portrait, name, attack and defence.</summary>
public sealed class TitleCardView : Foundation.Node
{
    public Picture? elementFrame;
    public Picture? elementBG;
    public Picture? mainImage;
    public Picture? rcvIcon;
    public Label? cardName;
    public Label? atk;
    public Label? rcv;

    private static readonly Color[] ElementColors = [new(0xE0, 0x64, 0x3C, 0xFF), new(0x4A, 0x90, 0xE0, 0xFF), new(0x5F, 0xA0, 0x4A, 0xFF), new(0xE0, 0xB0, 0x40, 0xFF), new(0x9A, 0x5A, 0xD0, 0xFF)];
    private static readonly Color[] DefenceColors = [new(0x9A, 0xA0, 0xA8, 0xFF), new(0x50, 0xD0, 0xE0, 0xFF), new(0x7A, 0xD0, 0x7A, 0xFF)];

    private Vector2 homeLocalPosition;
    private float homeRotation;
    private Vector2 homeScale = Vector2.One;

    public Card? Card { get; private set; }

    public void Create(Card card, MasterCard master) => Apply(card, master, 1);

    public void Apply(Card? card, MasterCard? master, float multiplier)
    {
        // Without both records there is nothing to draw, so the whole node is destroyed, not just
        // left blank.
        if (card is null || master is null)
        {
            Node.Destroy();
            return;
        }
        Card = card;
        if (cardName is not null)
        {
            LocalizeStringUtil.SetLocaleEntry(cardName, master.Name ?? "");
            cardName.Color = card.Grade == 0 ? Color.White : new Color(0xFF, 0xEB, 0x04, 0xFF);
        }
        // The element comes from the card, not the master, because TitleDeco may override it on
        // the card.
        ApplyElement(card.Element);
        // The cast drops the fraction: 7 at a multiplier of 1.5 shows 10.
        if (atk is not null)
            atk.Text = ((int)(master.Atk * multiplier)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (rcv is not null)
            rcv.Text = ((int)(master.Rcv * multiplier)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (rcvIcon is not null)
            rcvIcon.Color = DefenceColors[Math.Clamp(card.DefenceType, 0, DefenceColors.Length - 1)];
        if (mainImage is not null)
        {
            var portrait = Portrait(master.Image, card.Element);
            mainImage.Sprite = portrait;
            mainImage.Enabled = portrait is not null;
        }
    }

    public void ApplyElement(int element)
    {
        // A negative element keeps the present colours; one past the table takes the last colour.
        if (element < 0)
            return;
        var color = ElementColors[Math.Min(element, ElementColors.Length - 1)];
        if (elementFrame is not null)
            elementFrame.Color = color;
        // A quarter of the frame's brightness, kept opaque: red 0xE0 (224) becomes 56.
        if (elementBG is not null)
            elementBG.Color = new Color((byte)(color.R / 4), (byte)(color.G / 4), (byte)(color.B / 4), (byte)255);
    }

    /// <summary>Goes home from wherever it is; the tilt is set at once.</summary>
    public void TitleStartCardMove(float time, Ease ease)
    {
        Node.Rotation = homeRotation;
        Node.Scale = homeScale;
        Node.MoveTo(homeLocalPosition, time).SetEase(ease);
    }

    /// <summary>Flies to <paramref name="end"/> along a curve bulging by <paramref name="ratio"/> percent of the distance.</summary>
    public void GameStartCardMove(float time, Vector2 end, Ease ease, float ratio)
    {
        // Stops a move home that is still running, which would otherwise write the position
        // against this flight.
        Host.Tweens.Kill(Node);
        var start = Node.AnchoredPosition;
        // With ratio 30 and 600 units to cover, the path's middle point is pushed 180 units
        // sideways from the straight line.
        float offset = ratio / 100f * Vector2.Distance(start, end);
        // The card's own up direction with y pointing down: (0, -1) at rotation 0, so the bulge
        // follows the tilt.
        var up = new Vector2(MathF.Sin(Node.Rotation * MathF.PI / 180f), -MathF.Cos(Node.Rotation * MathF.PI / 180f));
        var path = new CatmullRomPath([start, (start + end) / 2 + up * offset, end]);
        Host.Tweens.Float(0, 1, time, t => Node.AnchoredPosition = path.At(t)).SetEase(ease).SetTarget(Node).SetLink(Node);
        Node.ScaleTo(homeScale * 0.4f, time).SetEase(ease);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Must be read before OnEnable zeroes position and rotation, or home would be the origin.
        homeLocalPosition = Node.AnchoredPosition;
        homeRotation = Node.Rotation;
        homeScale = Node.Scale;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Node.AnchoredPosition = Vector2.Zero;
        Node.Rotation = 0;
        // Undoes the shrink to 0.4 left by an earlier throw.
        Node.Scale = homeScale;
    }

    private Sprite? Portrait(string? image, int element)
    {
        if (string.IsNullOrEmpty(image))
            return null;
        // Tried in order, the element's own picture before the general one; the lookup stops at
        // the first hit.
        string[] paths = [$"CardCharImg/{image}_{element}", $"CardCharImg/{image}", $"MonsterCharImg/{image}_{element}", $"MonsterCharImg/{image}"];
        return paths.Select(p => Host.Art.TryGet(p)).FirstOrDefault(s => s is not null);
    }
}
