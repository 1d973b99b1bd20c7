using Engine.Prefs;
using Foundation;

namespace View;

/// <summary>
/// Reading the stored settings key by key: a key whose value could not be read, or holds a value of another
/// kind, goes back to its default with one log line naming it; every other key is kept.
/// </summary>
public partial class Root
{
    /// <summary>Logs what the preference file lost when it was read: the whole file, or single keys.</summary>
    public static void ReportPreferenceFaults(Preferences prefs)
    {
        if (prefs.LoadError is { } error)
            Log.Warning($"the preferences file {prefs.FilePath} cannot be read ({error}); every setting starts at its default");
        foreach (var fault in prefs.LoadFaults)
            Log.Warning($"the preference {fault.Key} is reset to its default: {fault.Reason}");
    }

    /// <summary>The stored volume under the key, clamped to 0..1 with a log line; 1 when none is stored.</summary>
    public static float StoredVolume(Preferences prefs, string key)
    {
        if (!IsStored(prefs, key, PrefKind.Float))
            return 1f;
        float stored = prefs.GetFloat(key, 1f);
        float volume = ClampVolume(stored);
        if (volume != stored)
            Log.Warning($"the preference {key} {stored} is outside 0 to 1; {volume} is used");
        return volume;
    }

    /// <summary>True when the key holds a value of the kind; a value of another kind is removed with a log line.</summary>
    private static bool IsStored(Preferences prefs, string key, PrefKind kind)
    {
        var held = prefs.KindOf(key);
        if (held is null)
            return false;
        if (held == kind)
            return true;
        Log.Warning($"the preference {key} holds {KindName(held.Value)} where {KindName(kind)} belongs; it is reset to its default");
        prefs.DeleteKey(key);
        return false;
    }

    private static string KindName(PrefKind kind) => kind switch
    {
        PrefKind.Int => "a whole number",
        PrefKind.Float => "a number",
        _ => "a text",
    };
}
