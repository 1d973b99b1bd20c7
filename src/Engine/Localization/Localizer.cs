namespace Engine.Localization;

/// <summary>Holds the selected locale and its string table; tells listeners when the locale changes.</summary>
public sealed class Localizer
{
    private readonly Func<string, StringTable> loadTable;
    private readonly Dictionary<string, StringTable> loaded = new(StringComparer.Ordinal);

    /// <param name="loadTable">Reads the table of a supported locale code.</param>
    public Localizer(Func<string, StringTable> loadTable)
    {
        this.loadTable = loadTable;
        Table = StringTable.Empty("");
    }

    /// <summary>The directory of the shipped tables: content/Localization beside the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content", "Localization");

    /// <summary>Tables read from {directory}/{locale}.json.</summary>
    public static Localizer FromDirectory(string directory)
        => new(locale => StringTable.Parse(locale, File.ReadAllText(Path.Combine(directory, locale + ".json"))));

    /// <summary>Raised after the selected locale changed, with the new code; the new <see cref="Table"/> is already in place.</summary>
    public event Action<string>? LocaleChanged;

    public IReadOnlyList<string> AvailableLocales => LocaleChooser.Supported;

    /// <summary>The selected locale code; "" until one is selected.</summary>
    public string SelectedLocale { get; private set; } = "";

    /// <summary>The table of the selected locale (empty until one is selected).</summary>
    public StringTable Table { get; private set; }

    /// <summary>Selects a supported locale, loading its table once; raises <see cref="LocaleChanged"/> when it differs.</summary>
    public void SelectLocale(string code)
    {
        if (!LocaleChooser.IsSupported(code))
            throw new ArgumentException($"the locale \"{code}\" is not one of {string.Join(", ", LocaleChooser.Supported)}", nameof(code));
        if (code == SelectedLocale)
            return;
        if (!loaded.TryGetValue(code, out var table))
        {
            table = loadTable(code);
            loaded[code] = table;
        }
        Table = table;
        SelectedLocale = code;
        LocaleChanged?.Invoke(code);
    }

    /// <summary>The selected table's entry formatted with the arguments; null when it has no such key.</summary>
    public string? GetLocalized(string key, IReadOnlyList<object?>? args = null) => Table.GetLocalized(key, args);
}
