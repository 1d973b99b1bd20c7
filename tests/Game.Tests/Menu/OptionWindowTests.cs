/*
 * Checks the option window at two levels: its static text helpers on plain values, and the live
 * window of a started app. The live tests follow a setting from the control to its text, then to
 * the service that applies it and the stored preference, and also check that merely opening the
 * window stores no music volume.
 */
using Foundation;
using Game.Tests.App;
using View.Menu;

namespace Game.Tests.Menu;

[Collection(SharedState.Name)]
public sealed class OptionWindowTests
{
    /// <summary>
    /// The two halves show the rounding: 0.125 is 12.5 percent and goes down to 12, while 0.015 is
    /// 1.5 percent and goes up to 2.
    /// </summary>
    [Theory]
    [InlineData(0.8f, "80%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.015f, "2%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    public void Volumes_read_as_whole_percents_halves_to_even(float v, string text) => Assert.Equal(text, OptionWindow.Percent(v));

    /// <summary>
    /// A slider value first becomes a step, then a text, so 2.5, which lies between steps, still
    /// reads as a whole step's factor.
    /// </summary>
    [Theory]
    [InlineData(0f, "1x")]
    [InlineData(1f, "1.25x")]
    [InlineData(2.5f, "1.5x")]
    [InlineData(4f, "2x")]
    public void Speed_steps_read_as_factors(float v, string text) => Assert.Equal(text, OptionWindow.SpeedText(OptionWindow.SpeedIndex(v)));

    private static OptionWindow Window(AppFixture app) => app.Root.Menu!.GetComponent<MainMenu>()!.optionWindow!;

    [Fact]
    public void Opening_reads_the_stored_settings_with_music_at_1_by_default_and_writes_nothing()
    {
        using var app = new AppFixture();
        app.Started();
        // With the key gone and the live volume at 0.3, a slider at 1 can only come from the
        // default. The unchanged volume and absent key below then show that filling the slider was
        // not taken for a user's change.
        app.Services.Prefs.DeleteKey(View.Root.BgmVolumePref);
        app.Services.Audio.BgmVolume = 0.3f;
        var window = Window(app);
        window.Show();
        Assert.Equal(1f, window.BGM!.Value);
        Assert.Equal("100%", window.BGMValue!.Text);
        Assert.Equal(0.3f, app.Services.Audio.BgmVolume);
        Assert.False(app.Services.Prefs.HasKey(View.Root.BgmVolumePref));
    }

    [Fact]
    public void Moving_the_controls_sends_the_root_the_values_it_applies_and_stores()
    {
        using var app = new AppFixture();
        app.Started();
        var window = Window(app);
        window.Show();
        window.BGM!.Value = 0.125f;
        window.SpeedSlider!.Value = 4;
        Assert.Equal(("12%", "2x"), (window.BGMValue!.Text, window.SpeedValue!.Text));
        Assert.Equal(0.125f, app.Services.Prefs.GetFloat(View.Root.BgmVolumePref));
        Assert.Equal(0.125f, app.Services.Audio.BgmVolume);
        // Two different numbers for one setting: the service gets the factor 2, the preference
        // keeps the step 4.
        Assert.Equal((2f, 4), (app.Services.GameSpeed, app.Services.Prefs.GetInt(View.Root.GameSpeedPref)));
    }

    [Fact]
    public void The_language_steps_through_the_locales_and_closing_stores_it()
    {
        using var app = new AppFixture();
        app.Started();
        var window = Window(app);
        window.Show();
        Assert.Equal("English", window.languageName!.Text);
        window.OnChangeLanguage(1);
        // Read before Escape closes the window, so the stored value is compared with the locale
        // chosen while it was open.
        var now = app.Services.Localizer.SelectedLocale;
        Assert.NotEqual("en", now);
        app.Input.Tap(Raylib_cs.KeyboardKey.Escape);
        app.Host.Step(3);
        Assert.False(window.IsShown);
        Assert.Equal(now, app.Services.Prefs.GetString(View.Root.LanguagePref));
    }
}
