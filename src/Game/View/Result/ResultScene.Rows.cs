using System.Numerics;
using Core;
using Engine.Host;
using Engine.Tweening;
using Foundation;

namespace View;

public sealed partial class ResultScene
{
    /// <summary>Sorts by group, stably, with the invariant culture's comparison; no group sorts first.</summary>
    public static List<MasterAchievement> SortByGroup(IEnumerable<MasterAchievement> achievements) =>
        achievements.OrderBy(a => a.Group ?? "", StringComparer.InvariantCulture).ToList();

    /// <summary>The ids of the records one level above the point: greater than it and at most one more, in table order.</summary>
    public static List<string> NextLevel<T>(IEnumerable<T>? records, int point, Func<T, bool> counts, Func<T, int> unlockAt, Func<T, string?> id) =>
        (records ?? []).Where(r => counts(r) && unlockAt(r) > point && unlockAt(r) <= point + 1).Select(r => id(r) ?? "").ToList();

    /// <summary>What an achievement unlocks at the next level of its kind; that kind's counter moves on either way.</summary>
    public NewContentsInfo Unlocks(MasterAchievement a)
    {
        var info = new NewContentsInfo();
        var table = originTable;
        switch (a.UnlockPoint)
        {
            case "Card":
                info.Cards = NextLevel(table?.MasterCards, oldCardUnlockPoint++, c => c.Grade == 0, c => c.UnlockAt, c => c.Id);
                break;
            case "Artifact":
                info.Artifacts = NextLevel(table?.MasterArtifacts, oldArtifactUnlockPoint++, r => r.Enabled, r => r.UnlockAt, r => r.Id);
                break;
            case "Rune":
                info.Runes = NextLevel(table?.MasterRunes, oldRuneUnlockPoint++, r => r.Enabled, r => r.UnlockAt, r => r.Id);
                break;
            case "Potion":
                info.Potions = NextLevel(table?.MasterPotions, oldPotionUnlockPoint++, r => r.Enabled, r => r.UnlockAt, r => r.Id);
                break;
        }
        return info;
    }

    private void AddStatRow(string titleKey, string valueText) => Queue(row => row.Apply(titleKey, valueText));

    private void AddAchievementRow(MasterAchievement a)
    {
        var info = Unlocks(a);
        Queue(row => row.Apply(a, info));
    }

    private void Queue(Action<ResultStatView> apply)
    {
        var row = new ViewTemplate<ResultStatView>(Host.Templates, statTemplate).Build(statPivot ?? Node);
        row.Node.AnchoredPosition = new Vector2(0, allRows.Count * rowStep);
        apply(row);
        row.Node.Active = false;
        statRows.Enqueue(row);
        allRows.Add(row);
        if (statPivot is not null)
            statPivot.Size = statPivot.Size with { Y = allRows.Count * rowStep };
    }

    /// <summary>Reveals the queued rows one at a time; an unlocking row's popup is dismissed before the next row.</summary>
    private async Task ShowStats()
    {
        isShowingStats = true;
        scrollRect?.Vertical = false;
        try
        {
            while (statRows.TryDequeue(out var row))
            {
                if (row.Node.State == LifeState.Destroyed)
                    continue;
                row.Node.Active = true;
                scrollRect?.RebuildNow();
                row.Play();
                ScrollToRow(row);
                while (row.IsPlaying())
                    await Delay(1);
                await DelaySec(0.1f);
                if (row.NewContentsInfo is { } contents && contents.Any())
                {
                    var popup = new ViewTemplate<NewContentsViewer>(Host.Templates, newContentsTemplate).Build(Node);
                    openNewContentsViewer = popup;
                    popup.Init(NewContentsViewer.NewContentsType.Unlocked, contents, 0.2f, null);
                    while (popup.Node.State != LifeState.Destroyed)
                        await Delay(1);
                }
            }
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            Log.Warning($"the result rows stopped revealing: {e.Message}");
        }
        if (Node.State == LifeState.Destroyed)
            return;
        scrollRect?.Vertical = true;
        isShowingStats = false;
        confirmBtn?.IsInteractable = true;
        if (confirmBtn is not null && CurrentDevice != DetectDevice.DeviceType.Mouse)
            Services.EventSystem.SetSelected(confirmBtn.Node);
    }

    /// <summary>Brings a row fully into view: its top to the window's top when above, its bottom to the bottom when below.</summary>
    private void ScrollToRow(ResultStatView row)
    {
        if (scrollRect?.content is not { } content)
            return;
        float window = scrollRect.Node.LocalRect.Size.Y;
        if (ScrollShift(content.LocalRect.Size.Y, window, content.AnchoredPosition.Y, row.Node.AnchoredPosition.Y, rowStep) is not { } target)
            return;
        Host.Tweens.Kill(content);
        content.MoveTo(content.AnchoredPosition with { Y = target }, 1f);
    }

    /// <summary>
    /// The content's new top offset (≤ 0) that shows a row whose top lies at rowTop within the content, or null
    /// when the list fits its window or the row is in view already.
    /// </summary>
    public static float? ScrollShift(float contentHeight, float windowHeight, float offset, float rowTop, float rowHeight)
    {
        if (contentHeight < windowHeight)
            return null;
        if (rowTop < -offset)
            return -rowTop;
        if (rowTop + rowHeight > -offset + windowHeight)
            return -(rowTop + rowHeight - windowHeight);
        return null;
    }

    /// <summary>A short result gets a panel just tall enough for its rows; a long one keeps the template's and scrolls.</summary>
    private void FitPanel()
    {
        if (scrollRect?.Node is not { Parent: { } panel } window)
            return;
        float margin = panel.Size.Y - window.Size.Y;
        float rows = Math.Max(1, allRows.Count) * rowStep;
        float height = Math.Min(panel.Size.Y, rows + margin);
        window.Size = window.Size with { Y = height - margin };
        panel.Size = panel.Size with { Y = height };
    }
}
