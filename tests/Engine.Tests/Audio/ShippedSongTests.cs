/*
 * Checks the song files that ship with the engine: that their modes and voices exist, that each
 * loop has a sensible length, and that the needed names are present. Songs are parsed once into a
 * shared table keyed by file name without extension, and the theories draw their cases from it or
 * look songs up in it.
 */
using Engine.Audio.Synth;

namespace Engine.Tests.Audio;

public class ShippedSongTests
{
    /// <summary>
    /// A file that fails to parse throws in this static initializer, so it fails the whole class
    /// and not just its own case.
    /// </summary>
    private static readonly Dictionary<string, Song> Songs = Directory.GetFiles(MusicLibrary.DefaultSongDirectory, "*.json")
        .ToDictionary(f => Path.GetFileNameWithoutExtension(f), f => Song.Parse(File.ReadAllText(f)));

    public static TheoryData<string> Names => new(Songs.Keys.Order());

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_song_names_known_sounds_and_loops_for_a_while(string name)
    {
        var song = Songs[name];
        Assert.True(Theory.Modes.ContainsKey(song.Mode), song.Mode);
        Assert.All(song.Parts, p => Assert.True(Instruments.Voices.ContainsKey(p.Voice), p.Voice));
        Assert.InRange(song.LoopSeconds, 15, 40);
        // ToList runs the note sequence to its end, so an error while composing also shows up
        // here.
        Assert.All(song.Parts.Select((p, i) => Composer.Notes(song, p, i).ToList()), notes => Assert.NotEmpty(notes));
    }

    [Fact]
    public void Every_screen_has_its_song()
    {
        string[] screens = ["Menu", "HeroSelect", "Battle", "Boss", "Village", "Result", "Intro", "Ending", "TrueEnding", "BadEnding", "DefeatRudivi"];
        string[] themes = ["Forest", "Plain", "Lake", "Mountain", "Swamp", "Tomb", "Castle", "Volcano", "Wasteland"];
        Assert.All(screens.Concat(themes.Select(t => "Map_" + t)), n => Assert.True(Songs.ContainsKey(n), n));
    }

    [Theory]
    [InlineData("Menu", "Map_Forest")]
    [InlineData("Menu", "Boss")]
    [InlineData("Map_Forest", "Boss")]
    [InlineData("Battle", "Boss")]
    [InlineData("Map_Forest", "Map_Tomb")]
    public void Songs_of_different_screens_differ_in_tempo_key_and_sound(string a, string b)
    {
        var (x, y) = (Songs[a], Songs[b]);
        bool keyDiffers = x.Root != y.Root || x.Mode != y.Mode;
        bool soundDiffers = !x.Parts.Select(p => p.Voice).ToHashSet().SetEquals(y.Parts.Select(p => p.Voice));
        // All three differences are required together: at least 8 BPM, another root or mode, and
        // another set of voices. Order and repeated voices do not count.
        Assert.True(Math.Abs(x.Bpm - y.Bpm) >= 8 && keyDiffers && soundDiffers, $"{a} and {b} are too alike");
    }
}
