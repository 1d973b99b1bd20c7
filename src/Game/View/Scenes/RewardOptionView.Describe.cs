/*
 * Turns a reward into the texts and icon to show, and builds the widget that shows them. Create
 * lays out plate, icon, labels, check and info popup at fixed pixel places through Child and Text,
 * and keeps them in the view's fields with the reward's texts still unset. Apply then calls
 * Describe, fills those fields and hides popup and check, so a created view needs Apply before it
 * is ready.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using Util;
using View.Battle;
using View.Rune;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Scenes;

public sealed partial class RewardOptionView
{
    /// <summary>
    /// Height also serves Apply, which centres a name that has no kind line: (64 − 34) / 2 = 15
    /// instead of 26.
    /// </summary>
    public const float Width = 560, Height = 64, Gap = 10;

    // The fixed pictures of the rewards that name no record.
    private const string FoodIcon = "potion_stew", CardIcon = "Piles/Draw";

    /// <summary>What a reward shows: its kind's key (none for food and cards), name, icon, tier and description.</summary>
    private static (string? Type, string Name, string? Img, int Tier, string Desc) Describe(GameMaster.RewardOption option, MasterTable table)
    {
        // Called only for the kinds that look up a record, so food and cards may come without ids;
        // just the first id is used.
        string Id() => option.Ids.Count > 0 ? option.Ids[0] : throw new InvalidOperationException($"a {option.RewardType} reward names no record");
        switch (option.RewardType)
        {
            case "Rune":
                // A null rune list is treated as empty, so it fails with the same exception as an
                // unknown id.
                var rune = (table.MasterRunes ?? []).FirstOrDefault(r => r.Id == Id()) ?? throw new KeyNotFoundException($"no rune \"{Id()}\"");
                return ("REWARD_TYPE_NAME_RUNE", LocalizeStringUtil.GetLocalization(rune.Name), rune.Img, rune.Tier, MasterRuneDesc.GetDesc(rune));
            case "Artifact":
                var artifact = (table.MasterArtifacts ?? []).FirstOrDefault(a => a.Id == Id()) ?? throw new KeyNotFoundException($"no artifact \"{Id()}\"");
                return ("REWARD_TYPE_NAME_ARTIFACT", LocalizeStringUtil.GetLocalization(artifact.Name), artifact.Img, artifact.Tier,
                    LocalizeStringUtil.GetLocalization(artifact.Desc, artifact.GetValues()));
            case "Potion":
                var potion = (table.MasterPotions ?? []).FirstOrDefault(p => p.Id == Id()) ?? throw new KeyNotFoundException($"no potion \"{Id()}\"");
                return ("REWARD_TYPE_NAME_CONSUMABLE", LocalizeStringUtil.GetLocalization(potion.Name), potion.Img, potion.Tier,
                    LocalizeStringUtil.GetLocalization(potion.Desc, potion.GetValues()));
            case "Food":
                // The null key tells Apply to hide the kind line; the count goes into the name as
                // its argument.
                return (null, LocalizeStringUtil.GetLocalization("BATTLE_REWARD_Food", [option.RewardCount]), FoodIcon, option.Tier, "");
            default:
                // Catches the remaining kinds and builds the name's key from the kind: "Card"
                // gives "BATTLE_REWARD_Card".
                return (null, LocalizeStringUtil.GetLocalization("BATTLE_REWARD_" + option.RewardType), CardIcon, option.Tier, "");
        }
    }

    /// <summary>Builds an option widget: a rounded plate with the icon on the left, kind and name beside it, the check on the right.</summary>
    public static RewardOptionView Create(EngineNode parent, string name)
    {
        // Anchor and pivot are both at the top centre; no position is given, so placing the option
        // is left to the caller.
        var node = new EngineNode(name) { AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), Pivot = new Vector2(0.5f, 0), Size = new Vector2(Width, Height) };
        parent.AddChild(node);
        var view = node.AddComponent<RewardOptionView>();
        view.plate = node.AddComponent<Picture>();
        view.plate.Color = new Color(46, 38, 58, 255);
        view.plate.CornerRadius = 10;
        // The icon fills the plate's height as 6 + 52 + 6 = 64; the texts start at 76, 16 past its
        // right edge at 60.
        var icon = Child(node, "Img", new Vector2(8, 6), new Vector2(52, 52));
        view.Img = icon.AddComponent<Picture>();
        view.Img.CornerRadius = 8;
        view.initial = Text(icon, "Initial", Vector2.Zero, Vector2.Zero, 28, CardLook.Night, true, TextAlign.Center);
        // Moving the far anchor to the opposite corner lets a label of zero size cover the whole
        // icon.
        view.initial.Node.AnchorMax = Vector2.One;
        view.typeText = Text(node, "Type", new Vector2(76, 6), new Vector2(400, 20), 16, new Color(200, 186, 160, 255));
        view.typeText.Node.AddComponent<LocalizedLabel>();
        view.nameText = Text(node, "Name", new Vector2(76, 26), new Vector2(400, 34), 20, CardLook.Parchment, true);
        // Starts at 560 − 52 = 508, clear of the texts, which end at 476, and leaves 16 to the
        // plate's right edge.
        view.check = Child(node, "Check", new Vector2(Width - 52, 14), new Vector2(36, 36));
        // This picture sits on the check node itself, which is how Claimed tells it apart and
        // leaves it undimmed.
        var mark = view.check.AddComponent<Picture>();
        mark.Color = Color.White;
        mark.CornerRadius = 18;
        Text(view.check, "Mark", Vector2.Zero, Vector2.Zero, 26, CardLook.Night, true, TextAlign.Center).Node.AnchorMax = Vector2.One;
        // The mark is the check's first child because nothing was added to that node before it.
        view.check.Children[0].GetComponent<Label>()!.Text = "✓";
        view.InfoPopup = Child(node, "InfoPopup", new Vector2(Width + 16, 0), new Vector2(320, 120));
        view.InfoPopup.DrawOrder = 50;
        var box = view.InfoPopup.AddComponent<Picture>();
        box.Color = new Color(30, 24, 40, 240);
        box.CornerRadius = 10;
        view.descText = Text(view.InfoPopup, "Desc", new Vector2(12, 10), new Vector2(296, 100), 16, CardLook.Parchment);
        view.descText.WordWrap = true;
        return view;
    }

    private static EngineNode Child(EngineNode parent, string name, Vector2 at, Vector2 size)
    {
        // Zero anchors and pivot make the position the offset from the parent's top-left corner to
        // the child's.
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = size, AnchoredPosition = at };
        parent.AddChild(node);
        return node;
    }

    private static Label Text(EngineNode parent, string name, Vector2 at, Vector2 size, float fontSize, Color color, bool bold = false, TextAlign align = TextAlign.Left)
    {
        var label = Child(parent, name, at, size).AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        label.Align = align;
        label.VerticalAlign = VerticalAlign.Middle;
        return label;
    }
}
