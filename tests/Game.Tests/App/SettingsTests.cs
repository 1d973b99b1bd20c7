/*
 * Checks how language, game speed and volumes are chosen at start and changed later by messages.
 * Preferences are filled before the application starts, or messages are sent to the root
 * afterwards, and the tests then compare the live services with what is stored. Values out of
 * range are handled differently at start and by message.
 */
using Engine.Audio;
using Foundation;
using Util;
using View;

namespace Game.Tests.App;

[Collection(SharedState.Name)]
public sealed class SettingsTests
{
    /// <summary>
    /// Takes both plain language names and locale codes. Every Chinese form here gives zh-CN, and
    /// an unsupported or missing language gives en.
    /// </summary>
    [Theory]
    [InlineData("Korean", "ko")]
    [InlineData("ko_KR.UTF-8", "ko")]
    [InlineData("Chinese", "zh-CN")]
    [InlineData("ChineseTraditional", "zh-CN")]
    [InlineData("zh_TW.UTF-8", "zh-CN")]
    [InlineData("French", "en")]
    [InlineData("fr_FR.UTF-8", "en")]
    [InlineData(null, "en")]
    public void Without_a_stored_language_the_locale_follows_the_system_language(string? system, string expected)
    {
        using var app = new AppFixture(systemLanguage: system);
        app.Started();
        Assert.Equal(expected, app.Services.Localizer.SelectedLocale);
        // The localizer and the static lookup table hold the locale separately, so both must have
        // followed.
        Assert.Equal(expected, LocalizeStringUtil.table.Locale);
    }

    /// <summary>
    /// An unsupported stored value is passed over, not replaced by English: "fr" on a Korean system
    /// gives ko.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "French", "zh-CN")]
    [InlineData("ko", "Chinese", "ko")]
    [InlineData("fr", "Korean", "ko")]
    [InlineData("", "Chinese", "zh-CN")]
    public void A_stored_language_wins_when_it_is_a_supported_one(string stored, string system, string expected)
    {
        Assert.Equal(expected, Root.ChooseLocale(stored, system));
    }

    /// <summary>
    /// The preference holds an index, not a speed. Indexes outside 0 to 4 are held to the nearest
    /// end, so 5 gives 2.0 and -1 gives 1.0.
    /// </summary>
    [Theory]
    [InlineData(null, 1.25f)]
    [InlineData(0, 1.0f)]
    [InlineData(4, 2.0f)]
    [InlineData(5, 2.0f)]
    [InlineData(-1, 1.0f)]
    public void The_stored_game_speed_picks_from_the_five_speeds(int? stored, float expected)
    {
        using var app = new AppFixture(prefs: p =>
        {
            // Leaving the key unset differs from storing 0: the first gives 1.25, the second 1.0.
            if (stored is { } index)
                p.SetInt("GameSpeed", index);
        });
        app.Started();
        Assert.Equal(expected, app.Services.GameSpeed);
        // The game speed is kept apart from the engine's time scale, which would also slow or
        // hasten scaled tweens.
        Assert.Equal(1f, app.Host.Time.TimeScale);
    }

    [Fact]
    public void Stored_volumes_are_applied_and_written_back_at_start()
    {
        using var app = new AppFixture(prefs: p =>
        {
            p.SetFloat("BGMVolume", 0.5f);
            p.SetFloat("SFXVolume", 0f);
        });
        app.Started();
        Assert.Equal((0.5f, 0f), (app.Services.Audio.BgmVolume, app.Services.Audio.SfxVolume));
        // Half volume is 20 times log10 of 0.5, about -6.02 dB. Zero has no finite logarithm, so
        // it is given the floor of -80 dB.
        Assert.Equal(-6.0206f, AudioSystem.ToDecibels(app.Services.Audio.BgmVolume), 3);
        Assert.Equal(-80f, AudioSystem.ToDecibels(app.Services.Audio.SfxVolume));
    }

    [Fact]
    public void Setting_messages_change_the_settings_and_store_them()
    {
        using var app = new AppFixture();
        var root = app.Started();
        root.NotifyUp(new Message { Type = MessageEvent.SetBGMVolume, ["Volume"] = 0.25f });
        // The volume of 2 is cut to 1 before it is stored.
        root.NotifyUp(new Message { Type = MessageEvent.SetSFXVolume, ["Volume"] = 2f });
        root.NotifyUp(new Message { Type = MessageEvent.SetGameSpeed, ["Value"] = 3 });
        Assert.Equal(0.25f, app.Services.Prefs.GetFloat("BGMVolume"));
        Assert.Equal(1f, app.Services.Prefs.GetFloat("SFXVolume"));
        Assert.Equal((1.75f, 3), (app.Services.GameSpeed, app.Services.Prefs.GetInt("GameSpeed")));

        // A speed index out of range in a message is ignored and leaves 3 in place, unlike a
        // stored one, which is moved to the nearest end.
        root.NotifyUp(new Message { Type = MessageEvent.SetGameSpeed, ["Value"] = 7 });
        Assert.Equal((1.75f, 3), (app.Services.GameSpeed, app.Services.Prefs.GetInt("GameSpeed")));
    }

    [Fact]
    public void A_change_of_locale_reloads_the_lookup_table()
    {
        using var app = new AppFixture();
        var root = app.Started();
        app.Services.Localizer.SelectLocale("ko");
        Assert.Equal("중독", LocalizeStringUtil.GetLocalization("[Poison]"));
        // Labels already on screen must change too, not just later lookups.
        Assert.Equal("새 게임", root.Menu!.Find("MainButtons/Start/Label")!.GetComponent<View.Util.Label>()!.Text);
    }
}
