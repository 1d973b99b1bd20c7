namespace Core.Tests;

/// <summary>The shipped master table, read through the real loader.</summary>
internal static class ShippedContent
{
    public const string TableName = "MasterTable0.1.0";

    public static string TablePath => Path.Combine(AppContext.BaseDirectory, "content", "MasterTable", TableName + ".json");

    /// <summary>A table of its own for each caller, so that a test may change it.</summary>
    public static MasterTable Load()
    {
        Util.InitJsonMapper();
        return MasterTable.Load(File.ReadAllText(TablePath), TableName);
    }
}
