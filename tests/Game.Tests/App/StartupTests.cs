/*
 * Drives a whole app through its start and checks what is in place before the first frame, after
 * it and after the second. The first two tests start a working app, and the theory breaks the
 * master table through the content callback and expects a refusal. Start returns null on success
 * and the failure text otherwise, and frames pass when the host is stepped.
 */
using Core;
using Util;
using View;
using View.Util;

namespace Game.Tests.App;

[Collection(SharedState.Name)]
public sealed class StartupTests
{
    [Fact]
    public void Waking_loads_what_the_views_need_and_starting_applies_the_settings_and_shows_the_menu()
    {
        // Slot 2 differs from slot 0, the fallback for a bad value, so the check on the save slot
        // below proves the preference was read.
        using var app = new AppFixture(prefs: p => p.SetInt("SaveSlot", 2));
        Assert.Null(app.Start());

        var root = app.Root;
        Assert.Equal(Path.GetFullPath(app.SaveDir), FileUtil.SaveDir);
        Assert.Equal("MasterTable" + CoreInfo.AppVersion, root.masterTable!.TableName);
        Assert.NotEmpty(root.masterTable.MasterCards!);
        Assert.Equal(2, app.Services.SaveFile.slot);
        Assert.NotNull(app.Services.InputMap);
        Assert.Equal("v" + CoreInfo.AppVersion, root.versionText!.Text);
        // The settings wait for the root's start, in the first frame.
        Assert.Equal(1f, app.Services.GameSpeed);
        Assert.Equal("", app.Services.Localizer.SelectedLocale);
        Assert.False(app.Services.Prefs.HasKey("BGMVolume"));
        Assert.Null(root.Menu);

        app.Host.Step();
        Assert.Equal(1.25f, app.Services.GameSpeed);
        Assert.Equal("en", app.Services.Localizer.SelectedLocale);
        // The -1 lies outside 0 to 1, so a volume key that was not written cannot pass as the
        // default of 1.
        Assert.Equal(1f, app.Services.Prefs.GetFloat("BGMVolume", -1));
        Assert.Equal(1f, app.Services.Prefs.GetFloat("SFXVolume", -1));
        Assert.Equal((1f, 1f), (app.Services.Audio.BgmVolume, app.Services.Audio.SfxVolume));
        // GameSpeed runs at 1.25 here without a stored key: the default is applied, not written
        // back as the volumes are.
        Assert.False(app.Services.Prefs.HasKey("GameSpeed"));
        var intro = root.Node.GetComponentsInChildren<View.CutScene.IntroScene>().Single();
        // The intro's first frame goes out before the menu is made, behind it.
        Assert.Null(root.Menu);
        app.Host.Step();
        Assert.IsAssignableFrom<SceneView>(root.Menu!.GetComponent<View.Menu.MainMenu>());
        Assert.False(root.Menu.Active);
        Assert.True(root.Menu.SiblingIndex < intro.Node.SiblingIndex);
    }

    [Fact]
    public void Views_read_the_default_action_map_fed_by_the_devices_every_frame()
    {
        using var app = new AppFixture();
        app.Started();
        var actions = app.Services.InputMap!;
        app.Input.Press(Raylib_cs.KeyboardKey.Enter, Raylib_cs.KeyboardKey.Right);
        app.Host.Step();
        Assert.True(actions.WasPressedThisFrame("Submit"));
        Assert.Equal(new System.Numerics.Vector2(1, 0), actions.ReadVector2("Navigate"));
        // No key is released before this second frame, so the press edge is gone while the held
        // state remains.
        app.Host.Step();
        Assert.False(actions.WasPressedThisFrame("Submit"));
        Assert.True(actions.IsPressed("Submit"));
        Assert.False(actions.IsPressed("NoSuchAction"));
    }

    /// <summary>
    /// Each row holds a label, the damage done to the content directory and a fragment of the
    /// expected message. The second row's text contains a line break, which gives the one-line
    /// check below something to catch.
    /// </summary>
    public static TheoryData<string, Action<string>, string> BrokenTables => new()
    {
        { "missing", dir => File.Delete(TablePath(dir)), "is missing" },
        { "not JSON", dir => File.WriteAllText(TablePath(dir), "{ \"MasterCards1\": [ {\n\"Id\": "), "cannot be read: " },
        { "bad record", dir => File.WriteAllText(TablePath(dir), "{ \"MasterCards1\": [ 5 ] }"), "cannot be read: MasterCards1[0]" },
        { "not an object", dir => File.WriteAllText(TablePath(dir), "[]"), "cannot be read: " },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_missing_or_malformed_master_table_stops_the_start_with_one_line_and_nothing_runs(string why, Action<string> breakTable, string expected)
    {
        using var app = new AppFixture(content: breakTable);
        var failure = app.Start();
        Assert.True(failure is not null, $"the game started with a master table that is {why}");
        Assert.StartsWith($"Ember Deck: cannot start: the master table content/MasterTable/MasterTable{CoreInfo.AppVersion}.json ", failure);
        Assert.Contains(expected, failure);
        Assert.DoesNotContain('\n', failure);
        // A good start writes BGMVolume in its first frame, so a frame count of 0 and a missing
        // key show that the start stopped before any frame.
        Assert.Equal(0, app.Host.Time.FrameCount);
        Assert.False(app.Services.Prefs.HasKey("BGMVolume"));
    }

    private static string TablePath(string contentDir) =>
        Path.Combine(contentDir, "MasterTable", $"MasterTable{CoreInfo.AppVersion}.json");
}
