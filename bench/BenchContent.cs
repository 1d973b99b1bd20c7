/*
 * Walks up from the running binary's directory to the nearest content/MasterTable folder that
 * holds the table named for CoreInfo.AppVersion, and loads it for the benchmarks.
 */
using Core;

namespace Bench;

/// <summary>Finds the shipped content from the benchmark's build directory.</summary>
public static class BenchContent
{
    public static string ShippedTablePath()
    {
        var name = $"MasterTable{CoreInfo.AppVersion}.json";
        // Parent is null at the file system's root, which ends the search and leads to the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "MasterTable", name);
            if (File.Exists(path))
                return path;
        }
        throw new FileNotFoundException($"content/MasterTable/{name} not found above " + AppContext.BaseDirectory);
    }

    public static MasterTable LoadShippedTable()
    {
        Util.InitJsonMapper();
        return MasterTable.Load(File.ReadAllText(ShippedTablePath()), "MasterTable" + CoreInfo.AppVersion);
    }
}
