namespace Core;

public static partial class Util
{
    /// <summary>
    /// The table a run may draw from: cards, artifacts, runes and potions limited by the profile's unlock points.
    /// Every other list is shared with the given table.
    /// </summary>
    public static MasterTable FilterMasterTable(MasterTable table, UserInfo userInfo)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(userInfo);
        var filtered = table.ShallowCopy();
        int cards = userInfo.GetCardUnlockPoint(table);
        int artifacts = userInfo.GetArtifactUnlockPoint(table);
        int runes = userInfo.GetRuneUnlockPoint(table);
        int potions = userInfo.GetPotionUnlockPoint(table);
        filtered.MasterCards = Keep(table.MasterCards, c => c.UnlockAt <= cards);
        filtered.MasterArtifacts = Keep(table.MasterArtifacts, a => a.Enabled && a.UnlockAt <= artifacts);
        filtered.MasterRunes = Keep(table.MasterRunes, r => r.Enabled && r.UnlockAt <= runes);
        filtered.MasterPotions = Keep(table.MasterPotions, p => p.Enabled && p.UnlockAt <= potions);
        return filtered;
    }

    private static List<T> Keep<T>(List<T>? list, Predicate<T> keep) => list == null ? new() : list.FindAll(keep);
}
