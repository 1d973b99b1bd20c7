/*
 * Checks AudioSystem's volume settings, one-shot sounds, music player and fades against a
 * NullAudioBackend, which records what would be heard. xUnit creates a new instance of the class
 * for each test case, so the constructor gives each case its own backend and system, loaded with
 * one sound and two clips. Fades advance by the seconds passed to Update, so tests can stop at
 * exact points without waiting. Outcome reads the task a fade or switch returns: true when it ran
 * to its end, false when it was cut short.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSystemTests
{
    private readonly NullAudioBackend backend = new();
    private readonly AudioSystem audio;

    public AudioSystemTests()
    {
        audio = new AudioSystem(backend);
        backend.LoadSound("click", []);
        backend.LoadMusic("menu", "menu.ogg");
        backend.LoadMusic("battle", "battle.ogg");
    }

    /// <summary>
    /// The level is 20 * log10(volume): 0.5 gives -6.0206 dB and 0.1 gives -20 dB. Zero has no
    /// finite logarithm, so zero and negative volumes are pinned at -80 dB.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    public void Volumes_convert_to_mixer_decibels(float volume, float db)
    {
        Assert.Equal(db, AudioSystem.ToDecibels(volume), 3);
    }

    /// <summary>
    /// NaN has its own case because it fails ordinary comparisons and can slip through a plain
    /// clamp; it must come out as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_settings_are_clamped(float set, float expected)
    {
        audio.BgmVolume = set;
        audio.SfxVolume = set;
        Assert.Equal(expected, audio.BgmVolume);
        Assert.Equal(expected, audio.SfxVolume);
    }

    [Fact]
    public void One_shots_play_by_name_at_the_effect_volume()
    {
        audio.SfxVolume = 0.5f;
        Assert.True(audio.PlaySfx("click"));
        Assert.True(audio.PlaySfx("click", 0.5f));
        // An unknown sound returns false, whereas an unknown music clip throws
        // KeyNotFoundException.
        Assert.False(audio.PlaySfx("missing"));
        audio.SfxVolume = 0;
        // At zero volume the call still returns true, because the name is known, but the backend
        // records no play. The list below therefore has two entries: 0.5, then 0.5 * 0.5 = 0.25.
        Assert.True(audio.PlaySfx("click"));
        Assert.Equal([("click", 0.5f), ("click", 0.25f)], backend.PlayedSounds);
    }

    [Fact]
    public void Music_is_heard_at_player_volume_times_the_music_setting()
    {
        audio.BgmVolume = 0.5f;
        audio.Music.Play("menu");
        Assert.Equal("menu", backend.PlayingMusic);
        Assert.True(backend.MusicLoops("menu"));
        Assert.Equal(0.5f, backend.MusicVolume("menu"));
        audio.Music.Volume = 0.5f;
        Assert.Equal(0.25f, backend.MusicVolume("menu"));
        // The setting must reach a clip that is already playing: the player volume stays 0.5, so
        // the heard volume rises from 0.25 to 0.5.
        audio.BgmVolume = 1f;
        Assert.Equal(0.5f, backend.MusicVolume("menu"));
        Assert.Throws<KeyNotFoundException>(() => audio.Music.Play("nope"));
    }

    [Fact]
    public void A_fade_moves_the_volume_over_its_duration_after_its_delay()
    {
        audio.Music.Play("menu");
        bool began = false;
        var fade = audio.Music.FadeTo(0, 1f, delay: 0.1f, onStart: () => began = true);
        audio.Update(0.05f);
        Assert.False(began);
        Assert.Equal(1f, audio.Music.Volume);
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            // The first step reaches 0.30 s in all; less the 0.1 s delay, the fade is 0.2 s in and
            // the volume is 0.8. The delay takes only its own share of the step, and the rest
            // counts towards the fade.
            audio.Update(0.25f);
            seen.Add(MathF.Round(audio.Music.Volume, 3));
        }
        Assert.True(began);
        Assert.Equal([0.8f, 0.55f, 0.3f, 0.05f], seen);
        Assert.False(fade.IsCompleted);
        audio.Update(0.25f);
        Assert.Equal(0f, audio.Music.Volume);
        Assert.True(Outcome(fade));
    }

    [Fact]
    public void A_killed_fade_stops_where_it_is_and_reports_false()
    {
        audio.Music.Play("menu");
        var fade = audio.Music.FadeTo(0, 1f);
        audio.Update(0.5f);
        // Killing leaves the volume at 0.5, where the fade had brought it, and the next Update
        // must not move it.
        audio.Music.KillFades();
        audio.Update(0.5f);
        Assert.Equal(0.5f, audio.Music.Volume);
        Assert.False(Outcome(fade));

        var first = audio.Music.FadeTo(1, 1f);
        // Starting a second fade ends the first at once with false, before any Update. The second
        // then runs from the current 0.5 down to 0.2.
        var second = audio.Music.FadeTo(0.2f, 0.5f);
        Assert.False(Outcome(first));
        audio.Update(0.5f);
        Assert.Equal(0.2f, audio.Music.Volume, 4);
        Assert.True(Outcome(second));
    }

    [Fact]
    public void Switching_fades_out_then_changes_clip_then_fades_in()
    {
        audio.Music.Play("menu");
        var done = audio.Music.Switch("battle", 0.5f, 0.5f);
        audio.Update(0.25f);
        Assert.Equal("menu", backend.PlayingMusic);
        Assert.Equal(0.5f, audio.Music.Volume);
        // At 0.5 s the fade-out ends, and the clip changes in that same Update with the volume at
        // 0. The task stays open until the fade-in has ended too.
        audio.Update(0.25f);
        Assert.Equal("battle", backend.PlayingMusic);
        Assert.Equal(0f, audio.Music.Volume);
        audio.Update(0.25f);
        Assert.Equal(0.5f, audio.Music.Volume);
        Assert.False(done.IsCompleted);
        audio.Update(0.25f);
        Assert.True(Outcome(done));
        Assert.Equal(1f, audio.Music.Volume);
        Assert.False(backend.IsMusicPlaying("menu"));
    }

    [Fact]
    public void Switching_from_silence_starts_the_new_clip_at_once()
    {
        // With nothing playing, the 0.5 s fade-out is skipped, so the 0.2 s fade-in alone
        // completes the task.
        var done = audio.Music.Switch("battle", 0.5f, 0.2f, loop: false);
        Assert.Equal("battle", backend.PlayingMusic);
        Assert.False(backend.MusicLoops("battle"));
        audio.Update(0.2f);
        Assert.True(Outcome(done));
    }

    [Fact]
    public void The_playing_position_can_be_read_and_resumed()
    {
        audio.Music.Play("menu");
        audio.Music.Time = 12.5f;
        Assert.Equal(12.5f, audio.Music.Time);
        audio.Music.Play("battle");
        audio.Music.Play("menu", fromSeconds: 12.5f);
        Assert.Equal(12.5f, audio.Music.Time);
        audio.Music.ClearClip();
        Assert.Null(audio.Music.Clip);
        Assert.Null(backend.PlayingMusic);
        Assert.Equal(0f, audio.Music.Time);
    }

    [Fact]
    public void Losing_focus_silences_everything()
    {
        audio.SetFocused(false);
        Assert.Equal(0f, backend.MasterVolume);
        audio.SetFocused(true);
        Assert.Equal(1f, backend.MasterVolume);
    }

    // The fade tasks complete inside Update; this reads one that must already be done.
    private static bool Outcome(Task<bool> fade)
    {
        // Checked before Result is read, because Result would block on an unfinished task and the
        // test would hang instead of failing.
        Assert.True(fade.IsCompletedSuccessfully, "the fade has not ended");
        return fade.Result;
    }
}
