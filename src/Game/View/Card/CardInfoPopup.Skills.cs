using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Core;
using Raylib_cs;
using Util;
using View.Battle;
using EngineNode = Engine.Host.Node;

namespace View.Cards;

public sealed partial class CardInfoPopup
{
    private static readonly Regex Token = new(@"\[[^\[\]]+\]", RegexOptions.CultureInvariant);

    /// <summary>
    /// One skill's box: its description filled with the values of its effects and conditions, the leader label in
    /// front of a leader skill, tokens naming a property of the card read as that property, other tokens as the
    /// card's record counters. No box for a skill without a described text.
    /// </summary>
    public PopupBox? BuildSkillTextBox(JsonData json, CardView view, Dictionary<string, int>? recordData, List<string> keywordDescs, bool isLeader)
    {
        var text = SkillText(json, view, recordData, keywordDescs, isLeader, out var help);
        if (text is null)
            return null;
        var box = PopupBox.Create(skillBoxPivot!, isLeader ? "LeaderSkill" : "Skill", new Color(40, 34, 56, 245));
        box.SetText(isLeader ? MarkLeader(text) : text);
        AddTooltip(box, help);
        return box;
    }

    // The leader label in front reads as a heading: bold, in the ember of the card screens.
    private static string MarkLeader(string text)
    {
        var label = LocalizeStringUtil.GetLocalization("[LEADER]");
        return label.Length > 0 && text.StartsWith(label, StringComparison.Ordinal)
            ? "<color=#F0A040><b>" + label + "</b></color>" + text[label.Length..]
            : text;
    }

    /// <summary>The text of a skill box as <see cref="BuildSkillTextBox"/> makes it; null when there is none.</summary>
    public static string? SkillText(JsonData json, CardView view, Dictionary<string, int>? recordData, List<string> keywordDescs, bool isLeader) =>
        SkillText(json, view, recordData, keywordDescs, isLeader, out _);

    // As above; boxHelp holds the help lines of this text alone, the leader label's first when it was added.
    private static string? SkillText(JsonData json, CardView view, Dictionary<string, int>? recordData, List<string> keywordDescs, bool isLeader, out List<string> boxHelp)
    {
        boxHelp = [];
        var skill = Core.Util.ToObject<GameMaster.BattleScene.CardSkill>(json);
        var values = new List<object?>();
        foreach (var effect in skill.Effects)
            values.AddRange(Core.Util.ToObject<GameMaster.BattleScene.SkillExtension>(effect).GetValueString());
        foreach (var condition in skill.Cndts)
            values.AddRange(Core.Util.ToObject<GameMaster.BattleScene.CardSkillConditionChecker>(condition).GetValueString().Cast<object?>());
        string key = json.TryGetValue("Desc", out var desc) && desc.IsString ? desc.GetString() : "";
        if (key.Length == 0)
            return null;
        var text = LocalizeStringUtil.GetLocalization(key, values, out var help);
        if (text.Length == 0 || text == key)
            return null;
        if (isLeader)
        {
            var label = LocalizeStringUtil.GetLocalization("[LEADER]");
            if (!text.StartsWith(label, StringComparison.Ordinal))
            {
                text = label + " " + text;
                var leaderHelp = LocalizeStringUtil.GetLocalization("[LEADER]_DESC");
                keywordDescs.Insert(0, leaderHelp);
                boxHelp.Add(leaderHelp);
            }
        }
        text = FillTokens(text, view, recordData);
        keywordDescs.AddRange(help);
        boxHelp.AddRange(help);
        return text;
    }

    /// <summary>Bracketed tokens naming a property of the card read as its localised value; the rest as record counters (0 when missing).</summary>
    public static string FillTokens(string text, CardView view, Dictionary<string, int>? recordData)
    {
        foreach (Match token in Token.Matches(text))
        {
            var property = typeof(CardView).GetProperty(token.Value[1..^1]);
            if (property is null || !text.Contains(token.Value, StringComparison.Ordinal))
                continue;
            var value = Convert.ToString(property.GetValue(view), CultureInfo.InvariantCulture);
            text = text.Replace(token.Value, LocalizeStringUtil.GetLocalization("CARD_PROPERTY_" + value), StringComparison.Ordinal);
        }
        foreach (Match token in Token.Matches(text))
        {
            int count = recordData is not null && recordData.TryGetValue(token.Value[1..^1], out var n) ? n : 0;
            text = text.Replace(token.Value, count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>Shows the rune as a preview in box <paramref name="index"/>, hiding the main and keyword panels.</summary>
    public void PreviewRune(MasterRune rune, int index)
    {
        if (mainBox is not null)
            mainBox.Active = false;
        if (keywordPivot is not null)
            keywordPivot.Active = false;
        for (int i = 0; i < runeInfos.Count; i++)
        {
            if (i == index && cardView is not null)
                runeInfos[i].SetPreview(rune, cardView);
            else
                runeInfos[i].CancelPreview();
        }
        Relayout();
    }

    /// <summary>Flies each preview into its box, one after another.</summary>
    public async Task OnPreviewRuneEquipped()
    {
        foreach (var box in runeInfos)
            if (box.preview is not null)
                await box.PreviewEquipped();
    }

    /// <summary>Stacks the active panels from the top; the keywords follow whatever is shown above them.</summary>
    public void Relayout()
    {
        float y = 0;
        foreach (var column in new[] { mainBox, runePivot, keywordPivot })
        {
            if (column is not { Active: true })
                continue;
            column.AnchoredPosition = new Vector2(0, y);
            float h = Stack(column);
            y += h > 0 ? h + Gap : 0;
        }
        Node.Size = Node.Size with { Y = y };
    }

    private static float Stack(EngineNode column)
    {
        float y = 0;
        foreach (var child in column.Children)
        {
            if (!child.Active || child.Alpha <= 0)
                continue;
            child.AnchoredPosition = new Vector2(0, y);
            float h = child.GetComponent<PopupBox>() is null && child.GetComponent<RuneInfoBox>() is null ? Stack(child) : child.Size.Y;
            if (h > 0)
                y += h + Gap;
        }
        column.Size = column.Size with { Y = Math.Max(0, y - Gap) };
        return column.Size.Y;
    }

    // A popup that would leave the screen on the right shows on the card's left instead; one too low moves up.
    private void KeepOnScreen()
    {
        if (Node.Scene is not { } scene || Node.Parent is not { } hover)
            return;
        var bounds = Node.WorldBounds;
        float cardWidth = cardView is { } v ? v.Node.WorldBounds.Width : 0;
        var shift = Node.AnchoredPosition;
        if (bounds.X + bounds.Width > scene.Size.X - 24)
            shift.X = -(cardWidth + PopupBox.Width + 32) / MathF.Max(0.01f, hover.WorldMatrix.M11);
        if (bounds.Y + bounds.Height > scene.Size.Y - 24)
            shift.Y -= bounds.Y + bounds.Height - (scene.Size.Y - 24);
        if (bounds.Y + shift.Y - Node.AnchoredPosition.Y < 24)
            shift.Y = Node.AnchoredPosition.Y + 24 - bounds.Y;
        Node.AnchoredPosition = shift;
    }
}
