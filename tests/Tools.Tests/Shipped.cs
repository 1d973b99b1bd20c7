using Core;

namespace Tools.Tests;

/// <summary>The shipped master table, copied where a test may write it.</summary>
internal static class Shipped
{
    public const string TableName = "MasterTable0.1.0";

    public static string TablePath => Path.Combine(AppContext.BaseDirectory, "content", "MasterTable", TableName + ".json");

    public static MasterTable Load()
    {
        Util.InitJsonMapper();
        return MasterTable.Load(File.ReadAllText(TablePath), TableName);
    }

    /// <summary>A copy of the shipped table file inside <paramref name="dir"/>.</summary>
    public static string CopyInto(TempDir dir)
    {
        var path = dir.File(TableName + ".json");
        File.Copy(TablePath, path);
        return path;
    }
}
