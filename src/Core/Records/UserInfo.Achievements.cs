/*
 * Levels progress within each achievement group in two passes over one filtered list: the first
 * finds the group's best, the second writes it to AccumAchievements.
 */
namespace Core;

public partial class UserInfo
{
    /// <summary>
    /// Raises the progress of every uncompleted accumulating achievement to the best progress of its group.
    /// No count is ever lowered.
    /// </summary>
    public void NewAchievementWork(MasterTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.MasterAchievements == null)
            return;
        var grouped = table.MasterAchievements.FindAll(a => a.Enabled && a.Accum && !string.IsNullOrEmpty(a.Group) && a.Id != null);
        var achieved = new HashSet<string>(Achievements, StringComparer.Ordinal);
        var best = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var a in grouped)
        {
            // A completed achievement counts as its full Repeat, whatever its stored count; a
            // missing or negative count is 0.
            int progress = achieved.Contains(a.Id!) ? a.Repeat
                : AccumAchievements.TryGetValue(a.Id!, out var count) && count > 0 ? count
                : 0;
            if (!best.TryGetValue(a.Group!, out var b) || progress > b)
                best[a.Group!] = progress;
        }
        foreach (var a in grouped)
        {
            if (achieved.Contains(a.Id!))
                continue;
            int groupBest = best[a.Group!];
            // With a completed member of Repeat 10, a count of 4 becomes 10 and 12 stays; a
            // missing entry is written even at 0.
            if (AccumAchievements.TryGetValue(a.Id!, out var count) && count >= groupBest)
                continue;
            AccumAchievements[a.Id!] = groupBest;
        }
    }
}
