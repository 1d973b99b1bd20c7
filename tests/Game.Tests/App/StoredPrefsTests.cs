/*
 * Starts the app from a preferences file with one bad entry and checks that this entry is reset or
 * clamped, the other four keep their effect and one log line reports it. Good supplies the file,
 * GoodEffect the expected result with the tested key replaced, and Effects reads the same five
 * keys from the running services. Log.Written is static, so the test takes its handler off again.
 */
using System.Globalization;
using Foundation;
using Util;

namespace Game.Tests.App;

[Collection(SharedState.Name)]
public sealed class StoredPrefsTests
{
    /// <summary>
    /// Each value differs from what the game falls back to (0.5 against 1, ko against en, slot 2
    /// against 0), so a reset that spread to a neighbouring key would change the result.
    /// </summary>
    private static readonly Dictionary<string, string> Good = new()
    {
        ["BGMVolume"] = "{\"float\": 0.5}",
        ["SFXVolume"] = "{\"float\": 0.25}",
        ["GameSpeed"] = "{\"int\": 3}",
        ["Language"] = "{\"text\": \"ko\"}",
        ["SaveSlot"] = "{\"int\": 2}",
    };

    // What the game uses for each key with the good file.
    private static readonly Dictionary<string, string> GoodEffect = new()
    {
        ["BGMVolume"] = "0.5",
        ["SFXVolume"] = "0.25",
        ["GameSpeed"] = "1.75",
        ["Language"] = "ko",
        ["SaveSlot"] = "2",
    };

    /// <summary>
    /// A number out of range is clamped for volumes and speed, but a wrong type or unreadable
    /// number resets. For GameSpeed the stored value is a step: 99 becomes 4, which plays at 2, and
    /// -3 becomes 0, which plays at 1, while a reset gives 1.25. Slot 7 goes to 0, not to the
    /// nearest slot 2.
    /// </summary>
    [Theory]
    [InlineData("BGMVolume", "{\"float\": 1e999}", "1", "the preference BGMVolume is reset to its default: {\"float\": 1e999} is no readable value")]
    [InlineData("BGMVolume", "{\"text\": \"loud\"}", "1", "the preference BGMVolume holds a text where a number belongs; it is reset to its default")]
    [InlineData("BGMVolume", "\"loud\"", "1", "the preference BGMVolume is reset to its default: \"loud\" is no readable value")]
    [InlineData("SFXVolume", "{\"float\": 5}", "1", "the preference SFXVolume 5 is outside 0 to 1; 1 is used")]
    [InlineData("SFXVolume", "{\"float\": -0.5}", "0", "the preference SFXVolume -0.5 is outside 0 to 1; 0 is used")]
    [InlineData("GameSpeed", "{\"int\": 99}", "2", "the preference GameSpeed 99 is outside 0 to 4; 4 is used")]
    [InlineData("GameSpeed", "{\"int\": -3}", "1", "the preference GameSpeed -3 is outside 0 to 4; 0 is used")]
    [InlineData("GameSpeed", "{\"int\": 1e999}", "1.25", "the preference GameSpeed is reset to its default: {\"int\": 1e999} is no readable value")]
    [InlineData("GameSpeed", "{\"text\": \"fast\"}", "1.25", "the preference GameSpeed holds a text where a whole number belongs; it is reset to its default")]
    [InlineData("Language", "{\"int\": 3}", "en", "the preference Language holds a whole number where a text belongs; it is reset to its default")]
    [InlineData("Language", "{\"text\": \"klingon\"}", "en", "the stored language \"klingon\" is not one of en, ko, zh-CN; using the system language")]
    [InlineData("SaveSlot", "{\"float\": 1}", "0", "the preference SaveSlot holds a number where a whole number belongs; it is reset to its default")]
    [InlineData("SaveSlot", "{\"int\": 7}", "0", "the stored save slot 7 is not one of 0 to 2; slot 0 is used")]
    public void A_bad_stored_value_resets_or_clamps_that_key_alone_with_one_line_naming_it(string key, string stored, string effect, string line)
    {
        var file = "{" + string.Join(", ", Good.Select(g => $"\"{g.Key}\": {(g.Key == key ? stored : g.Value)}")) + "}";
        var log = new List<LogLine>();
        // Subscribed before the app is made, so that lines written while it starts are caught.
        Log.Written += log.Add;
        try
        {
            using var app = new AppFixture(prefsFile: file);
            app.Started();
            var expected = new Dictionary<string, string>(GoodEffect) { [key] = effect };
            Assert.Equal(expected, Effects(app.Services));
        }
        finally
        {
            Log.Written -= log.Add;
        }
        // Plain Log lines are left out; whatever else was written must be exactly the one expected
        // line, so a second warning fails too.
        Assert.Equal([line], log.Where(l => l.Type != LogType.Log).Select(l => l.Text));
    }

    /// <summary>
    /// The invariant culture keeps 0.5 from turning into 0,5 on a machine with another locale.
    /// </summary>
    private static Dictionary<string, string> Effects(ViewServices services) => new()
    {
        ["BGMVolume"] = services.Audio.BgmVolume.ToString(CultureInfo.InvariantCulture),
        ["SFXVolume"] = services.Audio.SfxVolume.ToString(CultureInfo.InvariantCulture),
        ["GameSpeed"] = services.GameSpeed.ToString(CultureInfo.InvariantCulture),
        ["Language"] = services.Localizer.SelectedLocale,
        ["SaveSlot"] = services.SaveFile.slot.ToString(CultureInfo.InvariantCulture),
    };
}
