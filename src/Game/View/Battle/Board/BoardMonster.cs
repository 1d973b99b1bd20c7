/*
 * Shows one monster as a widget assembled in code: picture, name, HP line and intent badge. Init
 * has to run first and only once, because each call creates a new set of child nodes under the
 * widget's own node. After that SetHp and ShowIntent rewrite the labels, and Die ends the widget's
 * use. Clicks go upward as a message, so the widget itself decides nothing about targeting.
 */
using System.Globalization;
using Core;
using Engine.Host;
using Engine.Rendering;
using Engine.Text;
using Raylib_cs;
using Sprite = Engine.Rendering.Sprite;
using Engine.Tweening;
using Foundation;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Battle;

/// <summary>
/// A monster on the board: its idle picture, name, HP and intent. A click sends <see cref="MessageEvent.MonsterClicked"/>
/// with the monster's id as the object name. It learns its state only from game messages about its monster.
/// </summary>
public sealed class BoardMonster : Foundation.Node, IPointerClickHandler
{
    public const float Width = 200f;

    public Picture? image;
    public Label? nameText, hpText, intentText;
    public EngineNode? intentBadge;

    public int MonsterId { get; private set; }
    public bool Dead { get; private set; }
    public int HP { get; private set; }
    public int MaxHP { get; private set; }

    /// <summary>Builds the widget's parts and shows the monster.</summary>
    public void Init(Monster monster)
    {
        MonsterId = monster.Id;
        Node.Name = monster.Id.ToString(CultureInfo.InvariantCulture);
        Node.Size = new System.Numerics.Vector2(Width, 220);
        image = Part("Image", new(0, -10), new(150, 150)).AddComponent<Picture>();
        image.Sprite = Sprite(monster["Image"] as string ?? "");
        nameText = Text("Name", new(0, 76), 16, new Color(232, 220, 200, 255));
        hpText = Text("Hp", new(0, 98), 20, new Color(240, 96, 80, 255));
        intentBadge = Part("IntentBadge", new(62, -70), new(76, 30));
        var plate = intentBadge.AddComponent<Picture>();
        plate.Color = new Color(24, 20, 32, 220);
        plate.CornerRadius = 8f;
        intentText = Text("Intent", new(62, -70), 18, new Color(240, 160, 64, 255));
        // Text makes labels as wide as the monster; this one shrinks to the badge's size so its
        // centred text stays over the plate.
        intentText.Node.Size = new System.Numerics.Vector2(76, 30);
        nameText.Text = global::Util.LocalizeStringUtil.GetLocalization(monster.Name);
        // Both calls skip a label that is still null, so they come after the parts are built.
        SetHp(monster.HP, monster.MaxHP);
        ShowIntent(monster.Action, (int)monster.Atk);
    }

    /// <summary>
    /// The raw value is kept and only the text stops at zero: -5 of 40 shows "0/40" while HP stays
    /// -5.
    /// </summary>
    public void SetHp(int hp, int max)
    {
        HP = hp;
        MaxHP = max;
        if (hpText is not null)
            hpText.Text = $"{Math.Max(0, hp)}/{max}";
    }

    /// <summary>The intent: turns to act and, for an attack, the damage per hit and the hits.</summary>
    public void ShowIntent(MonsterAction? action, int atk)
    {
        if (intentText is null)
            return;
        if (intentBadge is not null)
            intentBadge.Active = action is not null;
        if (action is null)
        {
            // The label is the badge's sibling, not its child, so hiding the badge leaves the text
            // to be emptied here.
            intentText.Text = "";
            return;
        }
        // Only the first attack among the events is shown; with none, or no event list, the intent
        // reads "!".
        var attack = (action.Events ?? []).Select(e => Core.Util.ToObject<MonsterActionEvent>(e)).OfType<MonsterAttack>().FirstOrDefault();
        // Halves round to the even number: ratio 1.5 with atk 11 gives 16.5, shown as 16, and
        // three hits with TTA 2 read "16×3  (2)".
        string what = attack is null ? "!" : attack.Repeat > 1
            ? $"{(int)Math.Round(attack.DmgRatio * atk)}×{attack.Repeat}"
            : ((int)Math.Round(attack.DmgRatio * atk)).ToString(CultureInfo.InvariantCulture);
        intentText.Text = action.TTA > 0 ? $"{what}  ({action.TTA})" : what;
    }

    /// <summary>The monster died: the widget fades and takes no more clicks.</summary>
    public Task Die()
    {
        Dead = true;
        Interactable = false;
        Node.FadeTo(0f, 0.4f);
        // Lasts as long as the fade, so a caller can await the widget's disappearance; the node
        // stays in the tree.
        return DelaySec(0.4f);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!Dead && Interactable)
            NotifyUp(new Message { Type = MessageEvent.MonsterClicked, Origin = this });
    }

    /// <summary>
    /// Tries a single idle sprite, then the first of an idle list, then the plain picture; an empty
    /// name skips the lookups and gives null.
    /// </summary>
    private Sprite? Sprite(string image) =>
        image.Length == 0 ? null : RequestResource<Sprite>($"MonsterCharImg/{image}/Idle")
            ?? RequestResource<List<Sprite>>($"MonsterCharImg/{image}/Idle")?.FirstOrDefault()
            ?? RequestResource<Sprite>($"MonsterCharImg/{image}");

    private EngineNode Part(string name, System.Numerics.Vector2 at, System.Numerics.Vector2 size)
    {
        var node = new EngineNode(name) { AnchoredPosition = at, Size = size };
        node.SetParent(Node);
        return node;
    }

    private Label Text(string name, System.Numerics.Vector2 at, float size, Color color)
    {
        var label = Part(name, at, new(Width, 26)).AddComponent<Label>();
        label.FontSize = size;
        label.Bold = true;
        label.Color = color;
        label.Align = TextAlign.Center;
        label.VerticalAlign = VerticalAlign.Middle;
        return label;
    }
}
