using Core;

namespace View;

/// <summary>Which achievements the achievements screen lists, in what order, and with what count.</summary>
public static class AchievementList
{
    /// <summary>Pixels the list moves per frame at a full stick.</summary>
    public const float StickStep = 60f;

    /// <summary>
    /// The enabled achievements, unfinished first (each part in table order); of each accumulating group only
    /// the last completed tier and the next one stay, or the first tier when none is completed.
    /// </summary>
    public static List<(MasterAchievement Record, int Count)> Rows(
        IEnumerable<MasterAchievement> table, IReadOnlyCollection<string> achievedIds, IReadOnlyDictionary<string, int> progress)
    {
        var done = new HashSet<string>(achievedIds, StringComparer.Ordinal);
        var enabled = table.Where(a => a.Enabled && a.Id is not null).ToList();
        var kept = new HashSet<MasterAchievement>(ReferenceEqualityComparer.Instance);
        foreach (var group in enabled.Where(a => a.Accum && !string.IsNullOrEmpty(a.Group)).OrderBy(a => a.Repeat).GroupBy(a => a.Group))
        {
            var tiers = group.ToList();
            int last = tiers.FindLastIndex(a => done.Contains(a.Id!));
            foreach (var tier in tiers.Skip(Math.Max(0, last)).Take(last < 0 ? 1 : 2))
                kept.Add(tier);
        }
        return [.. enabled
            .OrderBy(a => done.Contains(a.Id!))
            .Where(a => string.IsNullOrEmpty(a.Group) || kept.Contains(a))
            .Select(a => (a, done.Contains(a.Id!) ? a.Repeat : progress.GetValueOrDefault(a.Id!)))];
    }

    /// <summary>How far down the list is after a stick push of <paramref name="stick"/> (up is positive), kept within the list.</summary>
    public static float ScrollTarget(float scrolled, float stick, float overflow) =>
        Math.Clamp(scrolled - stick * StickStep, 0f, Math.Max(0f, overflow));
}
