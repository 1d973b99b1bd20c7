/*
 * Checks the preferences store, which keeps int, float and text values in memory and writes them
 * to a JSON file on `Save`. Each stored value is an object whose one member names its kind, such
 * as {"int": 1}. Tests load a path in a temporary folder, change values, save, and load the path
 * again to see what reached the disk. Damage is reported at two levels: `LoadError` for the file
 * as a whole and `LoadFaults` for single keys.
 */
using Engine.Files;
using Engine.Prefs;

namespace Engine.Tests.Prefs;

public class PreferencesTests
{
    [Fact]
    public void Values_of_every_kind_survive_a_save_and_reload()
    {
        using var dir = new TempDir();
        var path = dir.File("EmberDeck/preferences.json");
        var prefs = Preferences.Load(path);
        prefs.SetInt("SaveSlot", 2);
        prefs.SetFloat("BGMVolume", 0.35f);
        prefs.SetFloat("SFXVolume", 1f);
        prefs.SetString("Language", "zh-CN");
        // Quotes in the key and non-Latin text in the value test the escaping in both directions.
        prefs.SetString("GuideBook_Battle \"1\"", "한국어 / 中文");
        prefs.Save();

        // A second store is loaded because `prefs` would answer from memory even if nothing had
        // been written.
        var again = Preferences.Load(path);
        Assert.Null(again.LoadError);
        Assert.Equal(2, again.GetInt("SaveSlot"));
        Assert.Equal(0.35f, again.GetFloat("BGMVolume"));
        Assert.Equal(1f, again.GetFloat("SFXVolume"));
        Assert.Equal("zh-CN", again.GetString("Language"));
        Assert.Equal("한국어 / 中文", again.GetString("GuideBook_Battle \"1\""));
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_kind_give_the_default()
    {
        using var dir = new TempDir();
        // The file does not exist yet; loading gives an empty store.
        var prefs = Preferences.Load(dir.File("p.json"));
        Assert.False(prefs.HasKey("GameSpeed"));
        Assert.Equal(1, prefs.GetInt("GameSpeed", 1));
        // A key holds one value of one kind, so setting a float replaces whatever was there.
        // Reading it as an int gives the caller's default of 1, not a converted 2.
        prefs.SetFloat("GameSpeed", 2f);
        Assert.Equal(1, prefs.GetInt("GameSpeed", 1));
        Assert.Equal("x", prefs.GetString("GameSpeed", "x"));
        prefs.SetInt("GameSpeed", 3);
        Assert.Equal(3, prefs.GetInt("GameSpeed", 1));
        // No widening either: the stored int 3 is not returned as a float.
        Assert.Equal(9f, prefs.GetFloat("GameSpeed", 9f));
    }

    [Fact]
    public void DeleteKey_and_DeleteAll_remove_keys_from_memory_and_from_the_next_save()
    {
        using var dir = new TempDir();
        var path = dir.File("p.json");
        var prefs = Preferences.Load(path);
        prefs.SetInt("A", 1);
        prefs.SetInt("B", 2);
        prefs.DeleteKey("A");
        // Deleting an unknown key is allowed and does nothing.
        prefs.DeleteKey("never-set");
        Assert.False(prefs.HasKey("A"));
        prefs.Save();
        var again = Preferences.Load(path);
        Assert.False(again.HasKey("A"));
        Assert.True(again.HasKey("B"));
        again.DeleteAll();
        Assert.False(again.HasKey("B"));
    }

    /// <summary>
    /// One case cannot be parsed at all; the other is valid JSON with an array at the root. Both
    /// must leave a usable empty store.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_file_that_is_no_JSON_object_loads_as_an_empty_store_with_a_reason(string content)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("p.json"), content);
        var prefs = Preferences.Load(dir.File("p.json"));
        Assert.NotNull(prefs.LoadError);
        Assert.False(prefs.HasKey("SaveSlot"));
    }

    /// <summary>
    /// The cases are a value without a kind, text under "int", numbers too large for a float or an
    /// int, a fraction under "int", a number under "text", and an object that names no kind. The
    /// reason quotes the stored JSON as it was written.
    /// </summary>
    [Theory]
    [InlineData("3", "3 is no readable value")]
    [InlineData("{\"int\": \"three\"}", "{\"int\": \"three\"} is no readable value")]
    [InlineData("{\"float\": 1e999}", "{\"float\": 1e999} is no readable value")]
    [InlineData("{\"int\": 1e999}", "{\"int\": 1e999} is no readable value")]
    [InlineData("{\"int\": 2.5}", "{\"int\": 2.5} is no readable value")]
    [InlineData("{\"text\": 7}", "{\"text\": 7} is no readable value")]
    [InlineData("{}", "{} is no readable value")]
    public void An_unreadable_value_drops_its_key_alone_and_names_it(string stored, string reason)
    {
        using var dir = new TempDir();
        // The bad entry sits between two good ones, so a loader that stopped at the fault or
        // dropped its neighbours would fail the checks below.
        File.WriteAllText(dir.File("p.json"), $"{{\"Language\": {{\"text\": \"ko\"}}, \"SaveSlot\": {stored}, \"SFXVolume\": {{\"float\": 0.5}}}}");
        var prefs = Preferences.Load(dir.File("p.json"));
        // A fault in a single key is not a file error, so only `LoadFaults` reports it.
        Assert.Null(prefs.LoadError);
        Assert.Equal([new PrefFault("SaveSlot", reason)], prefs.LoadFaults);
        Assert.False(prefs.HasKey("SaveSlot"));
        Assert.Equal(("ko", 0.5f), (prefs.GetString("Language"), prefs.GetFloat("SFXVolume")));
        Assert.Equal(PrefKind.Text, prefs.KindOf("Language"));
        Assert.Null(prefs.KindOf("SaveSlot"));
    }

    [Fact]
    public void Saving_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        using var dir = new TempDir();
        var path = dir.File("p.json");
        File.WriteAllText(path, "{\"Old\": {\"int\": 1}}");
        var prefs = Preferences.Load(path);
        prefs.DeleteKey("Old");
        prefs.SetString("New", "v");
        prefs.Save();
        // The listing must hold the target alone, so a temporary file left under whatever name
        // fails here.
        Assert.Equal(["p.json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
        var again = Preferences.Load(path);
        Assert.False(again.HasKey("Old"));
        Assert.Equal("v", again.GetString("New"));
        Assert.DoesNotContain(Directory.GetFiles(dir.Path), AtomicFile.IsTempFile);
    }

    /// <summary>
    /// JSON has no number for NaN or infinity. The setter refuses them at once, so the error
    /// appears at the faulty call and not at a later save, and the key stays unset.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Non_finite_floats_are_refused(float value)
    {
        using var dir = new TempDir();
        var prefs = Preferences.Load(dir.File("p.json"));
        Assert.Throws<ArgumentOutOfRangeException>(() => prefs.SetFloat("BGMVolume", value));
        Assert.False(prefs.HasKey("BGMVolume"));
    }
}
