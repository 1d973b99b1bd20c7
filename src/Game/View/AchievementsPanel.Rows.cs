/*
 * Creates the achievement rows and scrolls them by stick. Init calls BuildRows, which replaces the
 * old rows and resets the scroll; OnUpdate then calls StickScroll with the summed stick input.
 * Scroll distances here count down from the top, while the list's normalized position is 1 at the
 * top.
 */
using System.Numerics;
using Core;
using Foundation;

namespace View;

public sealed partial class AchievementsPanel
{
    private const float EaseTime = 0.6f;
    private float scrollTarget;
    private bool easing;

    public List<AchievementRow> rows { get; } = [];

    /// <summary>How far down the list the stick scroll is heading, within the list's overflow.</summary>
    public float ScrollTarget => scrollTarget;

    private void BuildRows(IReadOnlyList<string> achievedIds, IReadOnlyDictionary<string, int> progress)
    {
        foreach (var row in rows)
            row.Node.Destroy();
        rows.Clear();
        if (content is null)
            return;
        list?.content = content;
        var master = RequestResource<MasterTable>("");
        foreach (var (record, count) in AchievementList.Rows(master?.MasterAchievements ?? [], achievedIds, progress))
        {
            var row = AchievementRow.Create(content, rows.Count);
            row.Init(record, count, master);
            rows.Add(row);
        }
        // The last row needs no gap below it: 3 rows give 288 - 8 = 280, and no rows give 0.
        content.Size = content.Size with { Y = Math.Max(0, rows.Count * AchievementRow.Step - (AchievementRow.Step - AchievementRow.Height)) };
        list?.VerticalNormalizedPosition = 1f;
        (scrollTarget, easing) = (0, false);
    }

    /// <summary>Moves the list toward a target that one stick push shifts; the target never leaves the list.</summary>
    public void StickScroll(float stick, float dt)
    {
        if (list is null)
            return;
        float overflow = list.Overflow.Y;
        float scrolled = (1f - list.VerticalNormalizedPosition) * overflow;
        // During an ease, further pushes add to the pending target; at rest they start from where
        // the list really is.
        if (stick != 0)
            scrollTarget = AchievementList.ScrollTarget(easing ? scrollTarget : scrolled, stick, overflow);
        // Stops within half a unit of the target; requiring overflow above 0 also guards the
        // division below.
        easing = overflow > 0 && MathF.Abs(scrollTarget - scrolled) >= 0.5f;
        if (!easing)
            return;
        // Covers a share of the remaining distance, so the motion slows toward the end; the cap at
        // 1 prevents overshoot on long frames.
        float next = scrolled + (scrollTarget - scrolled) * Math.Min(1f, dt * 4f / EaseTime);
        list.VerticalNormalizedPosition = 1f - next / overflow;
    }
}
