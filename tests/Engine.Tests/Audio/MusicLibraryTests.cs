/*
 * Checks how MusicLibrary turns song text into cached wav files and how the music player uses a
 * library for clips the backend has not loaded. The tests work in temporary folders with real
 * renders of the small fixture song, so reuse and replacement show up as files and write times.
 * The last test is apart from this: it follows the effect volume from the setting to the level the
 * backend receives.
 */
using Engine.Audio;
using Engine.Audio.Synth;

namespace Engine.Tests.Audio;

public class MusicLibraryTests
{
    [Fact]
    public void A_song_is_rendered_once_into_the_cache_and_again_only_when_its_text_changes()
    {
        using var dir = new TempDir();
        var library = new MusicLibrary(new Dictionary<string, string> { ["Music/Test"] = SongRendererTests.Fixture }, dir.Path);
        var path = library.PathOf("Music/Test");
        var written = File.GetLastWriteTimeUtc(path);
        // A second library over the same folder must find the first one's file, so reuse rests on
        // what is on disk and not on the instance.
        Assert.Equal(path, new MusicLibrary(new Dictionary<string, string> { ["Music/Test"] = SongRendererTests.Fixture }, dir.Path).PathOf("Music/Test"));
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));

        // Replacing 240 alters only the tempo in the fixture. That is enough to give a new path,
        // and the outdated file is removed, leaving one file in the folder.
        var changed = new MusicLibrary(new Dictionary<string, string> { ["Music/Test"] = SongRendererTests.Fixture.Replace("240", "200") }, dir.Path).PathOf("Music/Test");
        Assert.NotEqual(path, changed);
        Assert.Equal([changed], Directory.GetFiles(dir.Path));
        Assert.Throws<KeyNotFoundException>(() => library.PathOf("Music/None"));
    }

    [Fact]
    public async Task Warming_renders_every_good_song_and_passes_over_a_broken_one()
    {
        using var dir = new TempDir();
        var library = new MusicLibrary(new Dictionary<string, string>
        {
            ["Music/A"] = SongRendererTests.Fixture,
            ["Music/B"] = SongRendererTests.Fixture.Replace("240", "220"),
            ["Music/Broken"] = "{ \"parts\": [ { \"voice\": \"kazoo\" } ] }",
        }, dir.Path);
        // Warming tolerates both the unknown name given here and the song whose voice does not
        // exist, although PathOf throws for an unknown name. Only A and B leave a wav.
        await library.WarmAsync("Music/B", "Music/None");
        Assert.Equal(2, Directory.GetFiles(dir.Path, "*.wav").Length);
    }

    [Fact]
    public async Task The_player_renders_a_missing_clip_off_the_frame_and_starts_it_looping_once_ready()
    {
        using var dir = new TempDir();
        var backend = new NullAudioBackend();
        var audio = new AudioSystem(backend);
        audio.Music.Library = new MusicLibrary(new Dictionary<string, string> { ["Music/Test"] = SongRendererTests.Fixture }, dir.Path);
        audio.BgmVolume = 0.5f;

        audio.Music.Play("Music/Test");
        // The render runs in the background and may already be finished here, so either state is
        // accepted.
        Assert.True(audio.Music.IsPreparing || backend.PlayingMusic == "Music/Test");
        Assert.False(audio.Music.IsPlaying && audio.Music.IsPreparing);
        // Update is called as the game's frames would call it, for at most 500 waits of 20 ms,
        // about 10 s, so a stuck render fails the test instead of hanging it.
        for (int i = 0; i < 500 && audio.Music.IsPreparing; i++)
        {
            await Task.Delay(20);
            audio.Update(0.02f);
        }
        Assert.Equal("Music/Test", backend.PlayingMusic);
        Assert.True(backend.MusicLoops("Music/Test"));
        Assert.Equal(0.5f, backend.MusicVolume("Music/Test"), 4);
        Assert.Throws<KeyNotFoundException>(() => audio.Music.Play("Music/None"));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.00005f, 0f)]
    [InlineData(0f, 0f)]
    public void Heard_effect_volume_goes_through_the_mixer_level_in_decibels(float setting, float heard)
    {
        var backend = new NullAudioBackend();
        var audio = new AudioSystem(backend) { SfxVolume = setting };
        backend.LoadSound("click", []);
        audio.PlaySfx("click");
        // A setting of 0.00005 is about -86 dB, below the -80 dB that stands for silence, so 0 is
        // expected. SingleOrDefault also gives volume 0 when no play was recorded.
        Assert.Equal(heard, backend.PlayedSounds.SingleOrDefault().Volume, 4);
        Assert.Equal(AudioSystem.ToDecibels(setting), audio.SfxDecibels);
        Assert.Equal(0f, audio.BgmDecibels);
    }
}
