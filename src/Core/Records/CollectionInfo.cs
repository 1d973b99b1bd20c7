namespace Core;

/// <summary>Content the player knows, by master-record id.</summary>
public class CollectionInfo
{
    public List<string> KnownCards = new();
    public List<string> KnownArtifacts = new();
    public List<string> KnownRunes = new();
    public List<string> KnownPotions = new();

    /// <summary>
    /// Share of the collectable content that is known: grade-0 cards shown in the collection, and enabled
    /// artifacts, runes and potions, each with a tier of at least 0. Not a number when nothing is collectable.
    /// </summary>
    public float GetProgress(MasterTable table, out int known, out int total)
    {
        ArgumentNullException.ThrowIfNull(table);
        known = 0;
        total = 0;
        Count(table.MasterCards, KnownCards, c => c.Grade == 0 && c.CollectionShow && c.Tier >= 0, c => c.Id, ref known, ref total);
        Count(table.MasterArtifacts, KnownArtifacts, a => a.Enabled && a.Tier >= 0, a => a.Id, ref known, ref total);
        Count(table.MasterRunes, KnownRunes, r => r.Enabled && r.Tier >= 0, r => r.Id, ref known, ref total);
        Count(table.MasterPotions, KnownPotions, p => p.Enabled && p.Tier >= 0, p => p.Id, ref known, ref total);
        return (float)known / total;
    }

    private static void Count<T>(List<T>? records, List<string> knownIds, Func<T, bool> collectable, Func<T, string?> id,
        ref int known, ref int total)
    {
        if (records == null)
            return;
        var ids = new HashSet<string>(knownIds, StringComparer.Ordinal);
        foreach (var r in records)
        {
            if (!collectable(r))
                continue;
            total++;
            if (id(r) is { } key && ids.Contains(key))
                known++;
        }
    }
}
