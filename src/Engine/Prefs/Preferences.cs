using System.Text.Json;
using Engine.Files;

namespace Engine.Prefs;

/// <summary>
/// The player's key-value settings (ints, floats, texts), kept in memory and written as JSON by <see cref="Save"/>.
/// A getter asked for a key of another kind returns its default.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    private readonly List<string> order = [];
    private readonly object gate = new();

    private Preferences(string filePath)
    {
        FilePath = filePath;
    }

    /// <summary>Where <see cref="Save"/> writes.</summary>
    public string FilePath { get; }

    /// <summary>Why the file could not be read when it was loaded (the store then starts empty); null otherwise.</summary>
    public string? LoadError { get; private set; }

    /// <summary>The keys left out at load because their values could not be read; every other key was kept.</summary>
    public IReadOnlyList<PrefFault> LoadFaults { get; private set; } = [];

    /// <summary>The store of the user's config directory.</summary>
    public static Preferences LoadForUser() => Load(Path.Combine(UserDirectories.ConfigDirectory(), FileName));

    /// <summary>
    /// Reads the file. A missing file gives an empty store; one that is no JSON object an empty store with
    /// <see cref="LoadError"/>; an unreadable value drops that key alone, named in <see cref="LoadFaults"/>.
    /// </summary>
    public static Preferences Load(string filePath)
    {
        var prefs = new Preferences(Path.GetFullPath(filePath));
        var text = AtomicFile.ReadAllText(prefs.FilePath);
        if (text.Length == 0)
            return prefs;
        try
        {
            var faults = new List<PrefFault>();
            foreach (var (key, value) in PreferencesFile.Read(text, faults))
                prefs.Put(key, value);
            prefs.LoadFaults = faults;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            prefs.values.Clear();
            prefs.order.Clear();
            prefs.LoadError = e.Message;
        }
        return prefs;
    }

    public int GetInt(string key, int defaultValue = 0)
        => TryGet(key, PrefKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => TryGet(key, PrefKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => TryGet(key, PrefKind.Text, out var v) ? v.Text : defaultValue;

    public void SetInt(string key, int value) => Put(key, PrefValue.Of(value));

    /// <summary>Stores a float; NaN and infinities are refused because JSON cannot hold them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"the preference \"{key}\" must be a finite number");
        Put(key, PrefValue.Of(value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, PrefValue.Of(value));
    }

    /// <summary>The kind of the stored value; null when the key is not stored.</summary>
    public PrefKind? KindOf(string key)
    {
        lock (gate)
            return values.TryGetValue(key, out var v) ? v.Kind : null;
    }

    public bool HasKey(string key)
    {
        lock (gate)
            return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (values.Remove(key))
                order.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
            order.Clear();
        }
    }

    /// <summary>Writes every key atomically (temporary file, flush, rename) to <see cref="FilePath"/>.</summary>
    public void Save()
    {
        string text;
        lock (gate)
            text = PreferencesFile.Write(order.Select(k => new KeyValuePair<string, PrefValue>(k, values[k])));
        AtomicFile.WriteAllText(FilePath, text);
    }

    private bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        lock (gate)
            return values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Put(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (!values.ContainsKey(key))
                order.Add(key);
            values[key] = value;
        }
    }
}
