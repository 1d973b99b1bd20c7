/*
 * Checks the path from song text to samples: Song.Parse reads the JSON, Theory turns names and
 * degrees into MIDI numbers, and SongRenderer.Render produces one loop. The render tests share a
 * short fixture built to stress the loop point, and measure length, loudness, peaks and the join
 * between end and start. The theory tests compare against worked note numbers.
 */
using Engine.Audio.Synth;

namespace Engine.Tests.Audio;

/// <summary>
/// Tests here and in MusicLibraryTests change the fixture by replacing literal text such as 240,
/// "pad" and the harp pattern. If that text is edited, Replace silently changes nothing, so keep
/// them in step.
/// </summary>
public class SongRendererTests
{
    // Two quick bars: a pad held over the loop's end, a pluck on the very last step, drums and reverb.
    internal const string Fixture = """
    {
      "bpm": 240, "beats": 4, "bars": 2, "root": "A3", "mode": "minor", "reverb": 0.5,
      "chords": ["1", "5/7"],
      "parts": [
        { "play": "chord", "voice": "pad", "pattern": "x-------", "gain": 0.2 },
        { "play": "arp", "voice": "harp", "pattern": ". . . . . . . 2", "gain": 0.3 },
        { "play": "melody", "voice": "flute", "pattern": "auto", "gain": 0.2, "octave": 1 },
        { "play": "drum", "voice": "kick", "pattern": "x...x...", "gain": 0.4 },
        { "play": "drum", "voice": "hat", "steps": 4, "pattern": "xoxo", "gain": 0.1 }
      ]
    }
    """;

    [Fact]
    public void A_render_is_the_same_every_time_and_one_loop_long()
    {
        var song = Song.Parse(Fixture);
        var first = SongRenderer.Render(song);
        Assert.Equal(first, SongRenderer.Render(Song.Parse(Fixture)));
        Assert.Equal((int)Math.Round(song.LoopSeconds * SongRenderer.SampleRate), first.Length);
        // Two bars of 4 beats at 240 BPM are 8 * 60 / 240 = 2 seconds.
        Assert.Equal(2.0, song.LoopSeconds, 6);
    }

    [Fact]
    public void The_loop_is_brought_to_the_common_loudness_without_clipping()
    {
        var samples = SongRenderer.Render(Song.Parse(Fixture));
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.InRange(rms, SongRenderer.TargetRms * 0.85, SongRenderer.TargetRms * 1.05);
        Assert.True(samples.Max(Math.Abs) < 0.85f, "peaks must stay under the limiter's ceiling");
        // A mean near zero shows that the loop carries no constant offset.
        Assert.InRange(samples.Average(s => (double)s), -1e-4, 1e-4);
    }

    [Fact]
    public void The_end_runs_on_into_the_start_without_a_seam()
    {
        var samples = SongRenderer.Render(Song.Parse(Fixture));
        float seam = Math.Abs(samples[0] - samples[^1]);
        var steps = Enumerable.Range(1, samples.Length - 1).Select(i => Math.Abs(samples[i] - samples[i - 1])).OrderBy(d => d).ToArray();
        // The jump from the last sample to the first is judged against the song's own movement: it
        // may not exceed the 99.9th percentile of the steps between neighbouring samples.
        Assert.True(seam <= steps[(int)(steps.Length * 0.999)], $"jump of {seam} at the loop point");
        // The pluck struck on the last step still rings at the loop's start.
        var silentStart = SongRenderer.Render(Song.Parse(Fixture.Replace(". . . . . . . 2", ". . . . . . . .")));
        Assert.True(Enumerable.Range(0, 2000).Sum(i => Math.Abs(samples[i] - silentStart[i])) > 1, "the ring of the last note is lost at the seam");
    }

    /// <summary>
    /// The number is 12 * (octave + 1) plus the semitones above C: F#2 is 36 + 6 = 42 and Eb3 is 48
    /// + 3 = 51.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#2", 42)]
    [InlineData("Eb3", 51)]
    public void Note_names_are_midi_numbers(string name, int midi) => Assert.Equal(midi, Theory.Midi(name));

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx")]
    public void Bad_note_names_are_refused(string name) => Assert.Throws<FormatException>(() => Theory.Midi(name));

    [Fact]
    public void Chord_tones_stack_thirds_of_the_mode_and_repeat_up_by_octaves()
    {
        var minor = Theory.Modes["minor"];
        int a3 = Theory.Midi("A3");
        // A3 is 57, and the triad on degree 1 is 57, 60, 64. Without a seventh, the fourth tone is
        // the root an octave up, 69; with one, as on degree 5 below, it is the seventh, 74.
        Assert.Equal([57, 60, 64, 69], Enumerable.Range(0, 4).Select(k => Theory.ChordTone(a3, minor, 1, false, k)));
        Assert.Equal([64, 67, 71, 74], Enumerable.Range(0, 4).Select(k => Theory.ChordTone(a3, minor, 5, true, k)));
        // Degrees count from 1, so degree 0 is the step just below the root: the minor seventh an
        // octave down, 57 - 12 + 10 = 55.
        Assert.Equal(a3 - 12 + 10, Theory.Degree(a3, minor, 0));
    }

    [Fact]
    public void Unknown_instruments_are_refused_by_name()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => SongRenderer.Render(Song.Parse(Fixture.Replace("\"pad\"", "\"kazoo\""))));
        Assert.Contains("kazoo", e.Message);
    }
}
