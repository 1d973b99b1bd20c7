using System.Globalization;
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Rendering;
using Raylib_cs;
using static View.Battle.CardFace;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>
/// The card's pictures: the portrait by its four resource paths, and the emblem drawn from shapes in the
/// element's colours that shows while no portrait exists.
/// </summary>
internal static class CardArt
{
    /// <summary>The portrait paths tried in order for a master card's image and the card's element.</summary>
    public static IEnumerable<string> PortraitPaths(string image, int element)
    {
        string e = element.ToString(CultureInfo.InvariantCulture);
        yield return "CardCharImg/" + image + "_" + e;
        yield return "CardCharImg/" + image;
        yield return "MonsterCharImg/" + image + "_" + e;
        yield return "MonsterCharImg/" + image;
    }

    /// <summary>
    /// Shows the first portrait found; with none the portrait is switched off and the emblem shows. A stand-in
    /// picture of the art set counts as none: the emblem in the card's colours stands in better on a card.
    /// </summary>
    public static void ShowPortrait(CardView view, MasterCard master, int element)
    {
        Sprite? found = null;
        if (!string.IsNullOrEmpty(master.Image))
            foreach (var path in PortraitPaths(master.Image, element))
                if ((found = view.RequestResource<Sprite>(path)) is not null)
                    break;
        if (found is not null && IsStandIn(view.Host, found))
            found = null;
        if (view.mainImage is not { } image)
            return;
        image.Sprite = found;
        image.Enabled = found is not null;
        if (view.front?.Find("Emblem") is { } emblem)
            emblem.Active = found is null;
    }

    private static bool IsStandIn(GameHost host, Sprite sprite) =>
        sprite == host.Art.Placeholder(Engine.Art.PlaceholderKind.Monster) || sprite == host.Art.Placeholder(Engine.Art.PlaceholderKind.Card);

    public static void BuildEmblem(EngineNode face)
    {
        var emblem = Empty(face, "Emblem", new Vector2(0, -10), new Vector2(150));
        Disc(emblem, "Halo", Vector2.Zero, 150, new Color(255, 255, 255, 26));
        Disc(emblem, "Ring", Vector2.Zero, 112, new Color(255, 255, 255, 60));
        Disc(emblem, "Well", Vector2.Zero, 96, new Color(0, 0, 0, 90));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2;
            var spark = Box(emblem, "Spark" + i, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 64, new Vector2(14), Color.White, 3);
            spark.Node.Rotation = 45;
        }
        Disc(emblem, "Core", Vector2.Zero, 56, Color.White);
        Disc(emblem, "Heart", Vector2.Zero, 26, Color.White);
    }

    /// <summary>Colours the emblem after the element.</summary>
    public static void TintEmblem(CardView view, EElement element)
    {
        if (view.front?.Find("Emblem") is not { } emblem)
            return;
        int i = (int)element;
        var frame = CardLook.Of(CardLook.ElementFrames, i);
        var head = CardLook.Of(CardLook.ElementHeads, i);
        Paint(emblem, "Ring", frame with { A = 90 });
        Paint(emblem, "Core", frame);
        Paint(emblem, "Heart", head);
        for (int s = 0; s < 4; s++)
            Paint(emblem, "Spark" + s, head with { A = 200 });
    }

    /// <summary>Block shows a square socket, Shield a rounded one, Heal a round one.</summary>
    public static void ShowDefenceGlyph(CardView view, EDefenceType type)
    {
        float radius = type switch { EDefenceType.Shield => 18, EDefenceType.Heal => 26, _ => 6 };
        if (view.rcvIcon is { } icon)
            icon.CornerRadius = radius;
        if (view.front?.Find("RcvIconCore")?.GetComponent<Picture>() is { } core)
            core.CornerRadius = radius * 0.8f;
    }

    private static void Paint(EngineNode emblem, string part, Color color)
    {
        if (emblem.Find(part)?.GetComponent<Picture>() is { } picture)
            picture.Color = color;
    }
}
