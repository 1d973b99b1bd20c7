using System.Globalization;

namespace Core;

public partial class UserInfo
{
    /// <summary>Sum of the stars of the enabled achievements completed.</summary>
    public int GetStar(MasterTable table)
    {
        int stars = 0;
        foreach (var a in CompletedEnabled(table))
            stars += a.Star;
        return stars;
    }

    public int GetCardUnlockPoint(MasterTable table) => UnlockPoints(table, "Card");
    public int GetArtifactUnlockPoint(MasterTable table) => UnlockPoints(table, "Artifact");
    public int GetRuneUnlockPoint(MasterTable table) => UnlockPoints(table, "Rune");
    public int GetPotionUnlockPoint(MasterTable table) => UnlockPoints(table, "Potion");

    /// <summary>
    /// The highest difficulty unlocked: levels are unlocked in order up to the table's highest difficulty,
    /// each by the first achievement whose UnlockEtc is "Difficulty" + level; a level without one is free.
    /// -1 when the table has no difficulty.
    /// </summary>
    public int GetDifficultyLevel(MasterTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        int max = -1;
        if (table.MasterDifficulty is { Count: > 0 } difficulties)
            max = difficulties.Max(d => d.Difficulty);
        var achieved = new HashSet<string>(Achievements, StringComparer.Ordinal);
        int level = 0;
        for (; level <= max; level++)
        {
            var key = string.Format(CultureInfo.InvariantCulture, "Difficulty{0}", level);
            var unlocking = table.MasterAchievements?.Find(a => a.UnlockEtc == key);
            if (unlocking != null && (unlocking.Id == null || !achieved.Contains(unlocking.Id)))
                break;
        }
        return level - 1;
    }

    private int UnlockPoints(MasterTable table, string kind)
    {
        int points = 0;
        foreach (var a in CompletedEnabled(table))
            if (a.UnlockPoint == kind)
                points++;
        return points;
    }

    /// <summary>The enabled achievements of the table whose id is among the completed ones, in table order.</summary>
    private IEnumerable<MasterAchievement> CompletedEnabled(MasterTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.MasterAchievements == null)
            yield break;
        var achieved = new HashSet<string>(Achievements, StringComparer.Ordinal);
        foreach (var a in table.MasterAchievements)
            if (a.Enabled && a.Id != null && achieved.Contains(a.Id))
                yield return a;
    }
}
