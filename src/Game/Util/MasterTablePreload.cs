using Core;

namespace Util;

/// <summary>
/// Reads and builds the running version's master table on a worker thread while the window opens; the root
/// takes that table when the document it loads is the same text, and loads its own otherwise.
/// </summary>
public static class MasterTablePreload
{
    private static Task<(string Text, MasterTable Table)?>? pending;

    public static void Begin(string path, string name) => pending = Task.Run(() =>
    {
        try
        {
            var text = File.ReadAllText(path);
            Core.Util.InitJsonMapper();
            return ((string, MasterTable)?)(text, MasterTable.Load(text, name));
        }
        catch (Exception)
        {
            // The root loads the table itself and reports what is wrong with it.
            return null;
        }
    });

    /// <summary>The preloaded table of that very text and name, once; null when none is waiting or it differs.</summary>
    public static MasterTable? Take(string text, string name)
    {
        var task = Interlocked.Exchange(ref pending, null);
        if (task?.GetAwaiter().GetResult() is not { } loaded)
            return null;
        return loaded.Text == text && loaded.Table.TableName == name ? loaded.Table : null;
    }
}
