using Util;

namespace Game.Tests.Localization;

/// <summary>Headless platform services with a temporary preference file and string tables, shipped or written for the test.</summary>
internal sealed class LocaleSetup : IDisposable
{
    private readonly TempDir dir = new();

    /// <param name="tables">Locale code to JSON table; the shipped tables when none are given.</param>
    public LocaleSetup(IReadOnlyDictionary<string, string>? tables = null, string? systemLanguage = "en_US.UTF-8")
    {
        string? tableDir = null;
        if (tables is not null)
        {
            tableDir = dir.File("Localization");
            Directory.CreateDirectory(tableDir);
            foreach (var (locale, json) in tables)
                File.WriteAllText(Path.Combine(tableDir, locale + ".json"), json);
        }
        LocalizeStringUtil.Clear();
        Services = Foundation.ViewServices.Headless(dir.File("prefs.json"), systemLanguage, tableDir);
    }

    public Foundation.ViewServices Services { get; }

    public Engine.Input.ScriptedInputSource Input => Services.ScriptedInput;

    public string PrefsFile => dir.File("prefs.json");

    /// <summary>Selects the locale and reloads the lookup table, as the application root does on a change of locale.</summary>
    public void Select(string locale)
    {
        Services.Localizer.SelectLocale(locale);
        LocalizeStringUtil.LoadTable(Services.Localizer);
    }

    public void Dispose()
    {
        LocalizeStringUtil.Clear();
        dir.Dispose();
    }
}
