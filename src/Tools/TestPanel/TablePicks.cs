namespace Tool.TestPanel;

/// <summary>Names the test-battle picker and the master-table picker store.</summary>
public static class TablePicks
{
    public const string DefaultTable = "MasterTable";
    public const string TablePref = "MasterTableName";
    public const string TestBattlePref = "TestBattleMasterTableName";

    /// <summary>The chosen file's last "/" part with every ".json" taken out: Boss.json is Boss, Boss.txt stays.</summary>
    public static string TestBattleName(string path) => path[(path.LastIndexOf('/') + 1)..].Replace(".json", "", StringComparison.Ordinal);

    /// <summary>The tables to offer, each name once in the order given.</summary>
    public static IReadOnlyList<string> Distinct(IEnumerable<string> names) => names.Distinct(StringComparer.Ordinal).ToList();

    /// <summary>The remembered table when it still exists, else the default one.</summary>
    public static string Selected(IReadOnlyList<string> names, string? remembered) =>
        remembered != null && names.Contains(remembered) ? remembered : DefaultTable;
}
