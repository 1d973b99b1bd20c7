/*
 * Fills and lays out the detail panel shown beside a card. Create makes the empty node tree, then
 * Init fills it from the card view and its master record. The skill, tag, buff and rune steps each
 * add boxes or text and append keyword help to one shared list, which Init turns into the keyword
 * boxes before the final Relayout. After that, tooltips are tested each frame and the late update
 * keeps the panel on screen. Init adds boxes without clearing earlier ones, so it expects a
 * freshly created popup.
 */
using System.Numerics;
using Core;
using Engine.Host;
using Engine.Timing;
using Raylib_cs;
using Util;
using View.Battle;
using View.Rune;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View.Cards;

/// <summary>
/// The card's detail panel beside it: attack, defence and element lines, a box per skill and described buff, the
/// tags, a box per rune socket and, at the bottom, one box per keyword any of these texts uses.
/// </summary>
public sealed partial class CardInfoPopup : Component
{
    /// <summary>
    /// Space after each stacked box, taken off again after the last one: boxes of 30 and 20 make a
    /// column 56 high, not 62.
    /// </summary>
    private const float Gap = 6;
    private static readonly Color Panel = new(34, 28, 46, 245);
    private static readonly Color KeywordPanel = new(26, 22, 34, 245);

    public EngineNode? mainBox;
    public PopupBox? tagText;
    public EngineNode? keywordPivot;
    public EngineNode? skillBoxPivot;
    public PopupBox? defence, element, atk;
    /// <summary>
    /// Create points this at the same box as element; FillLines uses it to fade that box out.
    /// </summary>
    public PopupBox? elementBox;
    public CardView? cardView;
    public EngineNode? runePivot;
    /// <summary>
    /// One entry per active socket, in socket order; the index given to PreviewRune counts in this
    /// list, so hidden sockets don't count.
    /// </summary>
    public List<RuneInfoBox> runeInfos { get; } = [];
    public List<string> keywordLines { get; } = [];

    /// <summary>
    /// The order of creation inside mainBox is the order on screen, because Stack walks the
    /// children in turn. The height of 10 is only a start; Relayout replaces it.
    /// </summary>
    public static CardInfoPopup Create(EngineNode hover)
    {
        var node = new EngineNode("CardInfoPopup") { Pivot = Vector2.Zero, Size = new Vector2(PopupBox.Width, 10) };
        hover.AddChild(node);
        var popup = node.AddComponent<CardInfoPopup>();
        popup.mainBox = Column(node, "MainBox");
        popup.atk = PopupBox.Create(popup.mainBox, "Atk", Panel);
        popup.atk.text!.Node.AddComponent<LocalizedLabel>();
        popup.defence = PopupBox.Create(popup.mainBox, "Defence", Panel);
        popup.defence.text!.Node.AddComponent<LocalizedLabel>();
        popup.element = PopupBox.Create(popup.mainBox, "Element", Panel);
        popup.element.text!.Node.AddComponent<LocalizedLabel>();
        popup.elementBox = popup.element;
        popup.skillBoxPivot = Column(popup.mainBox, "Skills");
        popup.tagText = PopupBox.Create(popup.mainBox, "Tags", Panel, 16);
        popup.runePivot = Column(node, "Runes");
        popup.keywordPivot = Column(node, "Keywords");
        return popup;
    }

    /// <summary>Builds the whole popup for the card widget; <paramref name="recordData"/> fills the record tokens of the texts.</summary>
    public void Init(CardView view, Dictionary<string, int>? recordData)
    {
        if (mainBox is null)
            return;
        cardView = view;
        var table = view.RequestResource<MasterTable>("Origin") ?? view.masterTable;
        // Without a matching record the skills and tags are left out, but buffs, runes and the
        // stat lines are still built.
        var master = (table?.MasterCards ?? []).FirstOrDefault(m => m.Id == view.MasterCardId);
        // Shared by the builders below, so their order sets the order of the keyword boxes; only
        // the help of an added leader label is inserted at the front.
        var keywords = LocalizeStringUtil.GetKeywordDescs(master?.Keywords);
        if (master?.LeaderSkill is { } leader)
            BuildSkillTextBox(leader, view, recordData, keywords, true);
        if (master?.PassiveSkill1 is { } first)
            BuildSkillTextBox(first, view, recordData, keywords, false);
        if (master?.PassiveSkill2 is { } second)
            BuildSkillTextBox(second, view, recordData, keywords, false);
        // Kept apart from keywords so that the tooltip of the tag line lists the help of the tags
        // alone.
        var tagHelp = new List<string>();
        var tags = BuildTags(master, keywords, tagHelp);
        BuildBuffBoxes(view, keywords);
        if (tagText is not null)
        {
            // An inactive box is skipped by Stack and leaves no gap.
            tagText.Node.Active = tags.Count > 0;
            if (tags.Count > 0)
            {
                tagText.SetText(string.Join(", ", tags));
                tagText.Node.SiblingIndex = int.MaxValue;
                AddTooltip(tagText, tagHelp);
            }
        }
        BuildRuneBoxes(view, table, keywords);
        // Two skills using the same keyword add its line twice but get one box.
        foreach (var line in keywords.Distinct())
        {
            keywordLines.Add(line);
            PopupBox.Create(keywordPivot!, "Keyword", KeywordPanel, 15).SetText(line);
        }
        // Must come before Relayout, which reads the box heights and skips an element box faded to
        // zero.
        FillLines(view);
        Relayout();
    }

    /// <summary>
    /// Repeated each frame, after the updates, so the panel is corrected again when the card it
    /// hangs on moves.
    /// </summary>
    protected override void OnLateUpdate(FrameTime time) => KeepOnScreen();

    private List<string> BuildTags(MasterCard? master, List<string> keywords, List<string> tagHelp)
    {
        var tags = new List<string>();
        foreach (var (key, value) in master?.Tags ?? [])
        {
            var text = LocalizeStringUtil.GetLocalization("CARD_TAG_" + key, [value], out var help);
            // A text equal to its own key counts as missing; the tag is dropped together with its
            // help.
            if (text.Length == 0 || text == "CARD_TAG_" + key)
                continue;
            tags.Add(text);
            keywords.AddRange(help);
            tagHelp.AddRange(help);
        }
        return tags;
    }

    /// <summary>
    /// Buffs share the column of the skills and stand below them because Init builds them later.
    /// One whose text is empty or equal to its key gets no box.
    /// </summary>
    private void BuildBuffBoxes(CardView view, List<string> keywords)
    {
        foreach (var buff in view.Buffs)
        {
            if (string.IsNullOrEmpty(buff.Desc))
                continue;
            var text = LocalizeStringUtil.GetLocalization(buff.Desc, [.. buff.GetTextValue()], out var help);
            if (text.Length == 0 || text == buff.Desc)
                continue;
            keywords.AddRange(help);
            var box = PopupBox.Create(skillBoxPivot!, "Buff", new Color(46, 30, 40, 245));
            box.SetText(text);
            AddTooltip(box, help);
        }
    }

    // Only the sockets in use are described: hidden copies keep stale runes.
    private void BuildRuneBoxes(CardView view, MasterTable? table, List<string> keywords)
    {
        foreach (var slot in view.cardRuneSlots.Where(s => s.Node.Active))
        {
            var box = RuneInfoBox.Create(runePivot!);
            // An empty socket, or an id missing from the table, gives null; the socket still gets
            // its box, so the indexes of runeInfos keep matching the active sockets.
            var rune = slot.runeId.Length == 0 ? null : (table?.MasterRunes ?? []).FirstOrDefault(r => r.Id == slot.runeId);
            if (rune is not null)
            {
                // Called for the help lines alone; the description it returns is dropped.
                MasterRuneDesc.GetDesc(rune, out var help);
                keywords.AddRange(help);
            }
            box.Apply(rune, view);
            runeInfos.Add(box);
        }
    }

    /// <summary>
    /// Fills the fixed lines from the texts on the card view. The help found here goes to a tooltip
    /// only, not to the keyword boxes.
    /// </summary>
    private void FillLines(CardView view)
    {
        if (defence?.text is { } d)
        {
            LocalizeStringUtil.SetLocaleEntry(d, "CARD_STAT_DESC_" + view.DefenceType);
            LocalizeStringUtil.UpdateArguments(d, [view.rcv?.Text]);
            defence.SetText(d.Text);
            // Looks the same entry up again, because the label calls above don't hand back the
            // help lines.
            LocalizeStringUtil.GetLocalization("CARD_STAT_DESC_" + view.DefenceType, [view.rcv?.Text], out var help);
            AddTooltip(defence, help);
        }
        if (element?.text is { } e)
        {
            LocalizeStringUtil.SetLocaleEntry(e, "CARD_ELEMENT_DESC_" + view.Element);
            element.SetText(e.Text);
        }
        if (atk?.text is { } a)
        {
            LocalizeStringUtil.SetLocaleEntry(a, "CARD_STAT_DESC_Atk");
            LocalizeStringUtil.UpdateArguments(a, [view.atk?.Text]);
            atk.SetText(a.Text);
        }
        // Stack passes over a child with zero alpha, so a Wild card shows no element line and no
        // hole in its place.
        if (elementBox is not null)
            elementBox.Node.Alpha = view.Element == EElement.Wild ? 0f : 1f;
    }

    /// <summary>
    /// Starts with no height; Stack sets it from the visible children, and a column that stays at
    /// zero adds no gap to the popup.
    /// </summary>
    private static EngineNode Column(EngineNode parent, string name)
    {
        var node = new EngineNode(name) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, Size = new Vector2(PopupBox.Width, 0) };
        parent.AddChild(node);
        return node;
    }
}
