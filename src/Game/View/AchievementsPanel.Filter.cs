/*
 * Adds the switch that narrows the achievements list to unfinished rows. BuildFilter creates the
 * box, check mark and empty message once, and the toggle's listener then calls
 * ToggleShowOnlyInProgress. The check mark's Active flag is itself the filter state, so no
 * separate field has to be kept in step with it.
 */
using System.Numerics;
using Engine.Host;
using Engine.Text;
using Raylib_cs;
using View.HeroSelect;
using View.Util;
using EngineNode = Engine.Host.Node;

namespace View;

public sealed partial class AchievementsPanel
{
    /// <summary>The filter's check mark: shown while only unfinished rows are listed.</summary>
    public EngineNode? check;

    /// <summary>Shown when the filter leaves no row.</summary>
    public EngineNode? empty;

    public Toggle? filterToggle;

    public bool ShowsOnlyInProgress => check is { Active: true };

    /// <summary>Lists only the unfinished rows, or every row again.</summary>
    public void ToggleShowOnlyInProgress()
    {
        if (check is null)
            return;
        check.Active = !check.Active;
        int shown = 0;
        // Visible rows close up: if rows 0 and 2 of four are finished, rows 1 and 3 move to y 0
        // and 96. Switching the filter off gives all rows their full order back.
        foreach (var row in rows)
        {
            row.Node.Active = !check.Active || !row.IsFinished;
            if (row.Node.Active)
                row.Node.AnchoredPosition = new Vector2(0, shown++ * AchievementRow.Step);
        }
        empty?.Active = shown == 0;
        content?.Size = content.Size with { Y = Math.Max(0, shown * AchievementRow.Step - (AchievementRow.Step - AchievementRow.Height)) };
        // Back to the top, and any running ease is dropped, because its target was measured
        // against the former content height.
        list?.VerticalNormalizedPosition = 1f;
        (scrollTarget, easing) = (0, false);
    }

    private void BuildFilter()
    {
        // Init may run again, so an existing check mark means the filter is already built. The box
        // goes under the list's parent, which keeps it from scrolling with the rows.
        if (check is not null || list?.Node.Parent is not { } fill)
            return;
        var box = HeroSelectUi.Box(fill, "Filter", 0, 96, 220, 36);
        (box.AnchorMin, box.AnchorMax, box.Pivot, box.AnchoredPosition) = (Vector2.UnitX, Vector2.UnitX, Vector2.UnitX, new Vector2(-32, 96));
        HeroSelectUi.Paint(box, new Color(0x2E, 0x26, 0x38, 0xFF), 8);
        var square = HeroSelectUi.Box(box, "Box", 10, 8, 20, 20);
        HeroSelectUi.Paint(square, new Color(0x10, 0x0C, 0x18, 0xFF), 4, raycast: false);
        check = HeroSelectUi.Box(square, "Check", 4, 4, 12, 12);
        HeroSelectUi.Paint(check, HeroSelectUi.Ember, 3, raycast: false);
        check.Active = false;
        var label = HeroSelectUi.Text(box, "Label", 38, 0, 176, 36, 16, HeroSelectUi.Bone);
        HeroSelectUi.Localized(label, "LABEL_ACHIEVEMENT_FILTER");
        filterToggle = box.AddComponent<Toggle>();
        filterToggle.AddListener(_ => ToggleShowOnlyInProgress());
        var message = HeroSelectUi.Text(list.Node, "Empty", 0, 0, 0, 0, 20, HeroSelectUi.Quiet, TextAlign.Center);
        // Zero size with anchors spread to the far corner makes the message fill the list's area.
        message.Node.AnchorMax = Vector2.One;
        HeroSelectUi.Localized(message, "LABEL_ACHIEVEMENT_EMPTY");
        empty = message.Node;
        empty.Active = false;
    }
}
