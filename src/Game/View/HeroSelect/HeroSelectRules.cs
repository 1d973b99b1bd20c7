using System.Globalization;
using Core;

namespace View.HeroSelect;

/// <summary>The hero selection's reads of the master table and the profile, free of any screen object.</summary>
public static class HeroSelectRules
{
    /// <summary>The first enabled-or-not achievement that names the id by the picked field; null when none does.</summary>
    public static MasterAchievement? LockOf(MasterTable table, Func<MasterAchievement, bool> unlocks) =>
        (table.MasterAchievements ?? []).FirstOrDefault(unlocks);

    public static MasterAchievement? HeroLock(MasterTable table, string? heroId) =>
        LockOf(table, a => a.UnlockUser == heroId);

    public static MasterAchievement? ArtifactLock(MasterTable table, string? artifactId) =>
        LockOf(table, a => a.UnlockArtifact == artifactId);

    /// <summary>Slot n (from 1) of a hero is locked by the achievement whose UnlockEtc holds "ArtifactSlot_{hero}_{n}".</summary>
    public static MasterAchievement? SlotLock(MasterTable table, string? heroId, int slotNumber)
    {
        var mark = string.Format(CultureInfo.InvariantCulture, "ArtifactSlot_{0}_{1}", heroId, slotNumber);
        return LockOf(table, a => a.UnlockEtc is { } etc && etc.Contains(mark, StringComparison.Ordinal));
    }

    /// <summary>Locked while the unlocking achievement exists and is not completed.</summary>
    public static bool IsLocked(MasterAchievement? achievement, IReadOnlyCollection<string> completed) =>
        achievement?.Id is { } id && !completed.Contains(id);

    /// <summary>max(cleared) + 1, or 0 when nothing is cleared.</summary>
    public static int UnlockedLevel(IReadOnlyCollection<int> cleared) => cleared.Count == 0 ? 0 : cleared.Max() + 1;

    /// <summary>1 + the master difficulties before d's record that share its name key.</summary>
    public static int DifficultyNumber(IReadOnlyList<MasterDifficulty> all, int difficulty)
    {
        int at = -1;
        for (int i = 0; i < all.Count; i++)
            if (all[i].Difficulty == difficulty)
            {
                at = i;
                break;
            }
        if (at < 0)
            return 1;
        return 1 + all.Take(at).Count(d => d.Name == all[at].Name);
    }

    public static bool CanStepLeft(IReadOnlyList<MasterDifficulty> all, int difficulty) =>
        all.Any(d => d.Difficulty == difficulty - 1);

    /// <summary>Right stops at the unlocked level + 1.</summary>
    public static bool CanStepRight(IReadOnlyList<MasterDifficulty> all, IReadOnlyCollection<int> cleared, int difficulty) =>
        all.Any(d => d.Difficulty == difficulty + 1) && difficulty < UnlockedLevel(cleared) + 1;

    /// <summary>The first slot that is empty and unlocked; −1 when there is none.</summary>
    public static int FirstFreeSlot(IReadOnlyList<string> selected, IReadOnlyList<bool> slotLocked)
    {
        for (int i = 0; i < selected.Count; i++)
            if (string.IsNullOrEmpty(selected[i]) && !(i < slotLocked.Count && slotLocked[i]))
                return i;
        return -1;
    }

    /// <summary>
    /// A squad entry "CardId" or "CardId_Element" as a card with id −1; the element part counts only on a Wild card
    /// and only when it names an element. Null when the table lacks the card.
    /// </summary>
    public static (MasterCard Master, Card Card)? SquadCard(MasterTable table, string entry)
    {
        var parts = entry.Split('_');
        if ((table.MasterCards ?? []).FirstOrDefault(c => c.Id == parts[0]) is not { } master)
            return null;
        var card = new Card(-1, master);
        if (parts.Length > 1 && master.Element == EElement.Wild
            && Enum.TryParse<EElement>(parts[1], ignoreCase: false, out var element) && Enum.IsDefined(element)
            && !int.TryParse(parts[1], out _))
            card["Element"] = (int)element;
        return (master, card);
    }

    /// <summary>The squad of a hero: the one sharing its id, else the one at the hero's place in the table.</summary>
    public static MasterSquad? SquadOf(MasterTable table, MasterUser hero)
    {
        var squads = table.MasterSquads ?? [];
        return squads.FirstOrDefault(s => s.Id == hero.Id)
            ?? squads.FirstOrDefault(s => s.Id == "Squad_" + hero.Id)
            ?? squads.ElementAtOrDefault((table.MasterUsers ?? []).IndexOf(hero));
    }

    /// <summary>The fraction as a whole percent ("46%" for 0.456); empty at 0 or below.</summary>
    public static string ProgressText(float fraction) =>
        fraction > 0 ? Math.Round(fraction * 100, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + "%" : "";

    /// <summary>Each passive's text key and its value as a whole percent; a passive without a known stat is left out.</summary>
    public static List<(string Key, int Percent)> Passives(IEnumerable<Core.JsonData> passives)
    {
        var parts = new List<(string, int)>();
        foreach (var passive in passives)
        {
            if (!passive.IsObject || !passive.TryGetValue("Stat", out var stat) || stat.Kind != Core.JsonKind.String
                || !passive.TryGetValue("Value", out var value) || value.Kind is not (Core.JsonKind.Int or Core.JsonKind.Long or Core.JsonKind.Double))
                continue;
            parts.Add(($"LABEL_PASSIVE_{stat.GetString().ToUpperInvariant()}", (int)Math.Round(value.GetDouble() * 100, MidpointRounding.AwayFromZero)));
        }
        return parts;
    }
}
