/*
 * Builds and fills one entry of the achievements list out of nodes made in code. Create lays out
 * the empty labels at a slot given by the index, and Init then writes a record and its count into
 * them. Init also adds the star nodes and the unlock tag, so a row is meant to be filled once; the
 * panel makes new rows when its list is rebuilt. Finished state is derived from Record and Count,
 * and the panel's filter reads it.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using Util;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

/// <summary>One row of the achievements screen: name, description, progress or the finished mark, and its stars.</summary>
public sealed class AchievementRow : Component
{
    /// <summary>
    /// Step is the distance from one row's top to the next, so it leaves a gap of 8 under the 88 of
    /// Height. The panel uses both to size its content.
    /// </summary>
    public const float Height = 88f, Step = 96f;
    private static readonly Color Open = new(0x32, 0x2A, 0x3C, 255), Done = new(0x3E, 0x30, 0x1E, 255);
    private static readonly Color Parchment = new(0xF2, 0xE6, 0xD0, 255), Ember = new(0xF0, 0xA0, 0x40, 255);

    public Label? title, desc, progress, finished, keyDesc;
    public MasterAchievement? Record { get; private set; }
    public int Count { get; private set; }
    /// <summary>
    /// False until Init has set Record; after that a count equal to Repeat is enough.
    /// </summary>
    public bool IsFinished => Record is not null && Count >= Record.Repeat;
    public int LitStars { get; private set; }

    /// <summary>
    /// The node stretches across its parent's width (anchors 0 to 1, width 0) and hangs from the
    /// top, so index 2 sits at y 192.
    /// </summary>
    public static AchievementRow Create(EngineNode parent, int index)
    {
        var node = new EngineNode("Row" + index) { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0), Pivot = Vector2.Zero, Size = new Vector2(0, Height), AnchoredPosition = new Vector2(0, index * Step) };
        parent.AddChild(node);
        var row = node.AddComponent<AchievementRow>();
        var bg = node.AddComponent<Picture>();
        bg.CornerRadius = 8;
        bg.RaycastTarget = false;
        // The left texts span the row, so their width of -300 means the row's width less 300,
        // which keeps them clear of the stars and the progress on the right.
        row.title = Text(node, "Title", new Vector2(20, 10), new Vector2(-300, 32), 20, Ember, true, TextAlign.Left);
        row.desc = Text(node, "Desc", new Vector2(20, 40), new Vector2(-300, 26), 16, Parchment, false, TextAlign.Left);
        row.progress = Text(node, "Progress", new Vector2(-20, 44), new Vector2(240, 32), 20, Parchment, true, TextAlign.Right, right: true);
        row.keyDesc = Text(node, "Rewards", new Vector2(20, 64), new Vector2(-300, 20), 14, new Color(0x9C, 0xD8, 0x7A, 255), false, TextAlign.Left);
        row.keyDesc.Node.AddComponent<LocalizedLabel>();
        row.finished = Text(node, "Finished", new Vector2(-20, 44), new Vector2(240, 32), 20, new Color(0x9C, 0xD8, 0x7A, 255), true, TextAlign.Right, right: true);
        return row;
    }

    /// <summary>Fills the row; hidden achievements show placeholder texts until they are complete.</summary>
    public void Init(MasterAchievement a, int count, MasterTable? table = null)
    {
        (Record, Count) = (a, count);
        var values = a.GetTextValue().Cast<object?>().ToList();
        // With Repeat 3, a hidden achievement shows placeholders at count 2 and its real texts at
        // count 3.
        bool hide = a.Hidden && count < a.Repeat;
        // GroupIndex counts from zero, while the name shows tiers from 1.
        string tier = (a.GroupIndex + 1).ToString(CultureInfo.InvariantCulture);
        title?.Text = LocalizeStringUtil.GetLocalization(hide ? "ACHI_NAME_HIDDEN" : a.Name, [tier]);
        desc?.Text = LocalizeStringUtil.GetLocalization(hide ? "ACHI_DESC_HIDDEN" : a.Desc, values);
        progress?.Text = string.Create(CultureInfo.InvariantCulture, $"{count} / {a.Repeat}");
        // Progress and the finished mark share the same place, so exactly one of them is active.
        progress?.Node.Active = !IsFinished;
        finished?.Node.Active = IsFinished;
        finished?.Text = LocalizeStringUtil.GetLocalization("LABEL_ACHIEVEMENT_DONE");
        Node.GetComponent<Picture>()?.Color = IsFinished ? Done : Open;
        // A negative star count becomes 0. This must be set before ShowUnlockKind, which places
        // its tag by it.
        LitStars = Math.Max(0, a.Star);
        for (int i = 0; i < LitStars; i++)
        {
            // Stars run from the right edge leftward, 24 apart: -20, -44, -68.
            var star = Text(Node, "Star" + i, new Vector2(-20 - i * 24, 8), new Vector2(24, 28), 24, new Color(0xF0, 0xC0, 0x40, 255), true, TextAlign.Center, right: true);
            star.Text = "\u2605";
        }
        ShowUnlockKind(a.UnlockPoint);
        // Without a table the rewards are looked up in an empty one.
        Rewards = AchievementRewards.Of(a, table ?? new MasterTable());
        keyDesc?.Node.Active = Rewards.Count > 0;
        if (Rewards.Count > 0)
            LocalizeStringUtil.SetLocaleEntry(keyDesc!, "LABEL_KEY_DESC", [string.Join(", ", Rewards)]);
    }

    /// <summary>What completing the achievement unlocks, in the current language.</summary>
    public IReadOnlyList<string> Rewards { get; private set; } = [];

    /// <summary>The unlock kind the achievement's points go to, as a small tag beside the stars.</summary>
    public string? UnlockKind { get; private set; }

    private void ShowUnlockKind(string? kind)
    {
        // The match is exact and case-sensitive; another value, or null, leaves UnlockKind null
        // and adds no tag.
        UnlockKind = kind is "Card" or "Artifact" or "Rune" or "Potion" ? kind : null;
        if (UnlockKind is null)
            return;
        // The tag's right edge sits 12 left of the space the stars take: with 3 stars, -20 - 72 -
        // 12 = -104.
        var tag = new EngineNode("UnlockType") { AnchorMin = new Vector2(1, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(1, 0), Size = new Vector2(110, 22), AnchoredPosition = new Vector2(-20 - LitStars * 24 - 12, 12) };
        Node.AddChild(tag);
        var plate = tag.AddComponent<Picture>();
        (plate.Color, plate.CornerRadius, plate.RaycastTarget) = (new Color(0x20, 0x1A, 0x2A, 255), 11, false);
        var text = Text(tag, "Text", Vector2.Zero, new Vector2(110, 22), 14, Parchment, false, TextAlign.Center);
        // Text stretches left-aligned labels over the parent's width, which would add the tag's
        // 110 to the label's own 110. Pulling the right anchor back makes it exactly 110 wide.
        text.Node.AnchorMax = Vector2.Zero;
        text.Text = LocalizeStringUtil.GetLocalization($"LABEL_UNLOCKPOINT_{UnlockKind.ToUpperInvariant()}");
    }

    /// <summary>
    /// With right set, both anchors and the pivot sit on the right edge, so size is absolute and
    /// at.X is negative to move inward. Otherwise the label stretches and size.X is added to the
    /// parent's width.
    /// </summary>
    private static Label Text(EngineNode parent, string name, Vector2 at, Vector2 size, float fontSize, Color color, bool bold, TextAlign align, bool right = false)
    {
        var node = new EngineNode(name) { AnchorMin = new Vector2(right ? 1 : 0, 0), AnchorMax = new Vector2(1, 0), Pivot = new Vector2(right ? 1 : 0, 0), Size = size, AnchoredPosition = at };
        parent.AddChild(node);
        var label = node.AddComponent<Label>();
        (label.FontSize, label.Color, label.Bold, label.Align, label.VerticalAlign) = (fontSize, color, bold, align, VerticalAlign.Middle);
        label.WordWrap = !right;
        return label;
    }
}
