/*
 * Reads the master table from the given JSON file or, when the path is null, from the
 * version-named file under the program's directory.
 */
using Core;

namespace Sim;

public static class TableLoader
{
    public static string DefaultPath =>
        Path.Combine(AppContext.BaseDirectory, "content", "MasterTable", $"MasterTable{CoreInfo.AppVersion}.json");

    public static MasterTable Load(string? path)
    {
        path ??= DefaultPath;
        Util.InitJsonMapper();
        return MasterTable.Load(File.ReadAllText(path), Path.GetFileNameWithoutExtension(path));
    }
}
