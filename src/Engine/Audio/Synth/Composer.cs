/*
 * Turns a part's step tokens into timed notes. Notes takes the tokens from MelodySteps or
 * PatternSteps, repeats them to fill the song, and looks up the chord of the bar each note starts
 * in. It is an iterator, so a bad token throws only once enumeration reaches it. Generated
 * melodies use MusicRandom, seeded from the song and the part index, so they come out the same
 * each time.
 */
namespace Engine.Audio.Synth;

/// <summary>One note of a part: when it starts and how long it is held (seconds), its MIDI pitch and velocity.</summary>
public readonly record struct NoteEvent(double Start, double Hold, int Midi, double Velocity);

/// <summary>Turns a song's parts into notes.</summary>
public static partial class Composer
{
    public static IEnumerable<NoteEvent> Notes(Song song, Part part, int partIndex)
    {
        int perBar = song.Beats * part.Steps;
        int total = song.Bars * perBar;
        double stepSeconds = song.BeatSeconds / part.Steps;
        var steps = part.Play == PartKind.Melody ? MelodySteps(song, part, partIndex, perBar) : PatternSteps(part.Pattern);
        int root = Theory.Midi(song.Root) + 12 * part.Octave;
        var mode = Theory.Modes[song.Mode];
        for (int i = 0; i < total; i++)
        {
            // Tokens wrap at their own count, which need not match a bar, so an odd-length pattern
            // shifts against the bar lines.
            var token = steps[i % steps.Count];
            // Rests holds bar indexes counted from 0. A note begun in the bar before can still
            // hold into a rested one.
            if (token is "-" or "." || part.Rests.Contains(i / perBar))
                continue;
            int length = 1;
            while (i + length < total && steps[(i + length) % steps.Count] == "-")
                length++;
            // The 0.92 leaves a small gap before the next note: three steps of 0.25 s hold for
            // 0.69 s.
            double start = i * stepSeconds, hold = length * stepSeconds * 0.92;
            var (degree, seventh) = song.ChordAt(i / perBar);
            switch (part.Play)
            {
                case PartKind.Drum:
                    yield return new NoteEvent(start, hold, 0, token == "o" ? 0.45 : 1);
                    break;
                case PartKind.Chord:
                    for (int k = 0; k < (seventh ? 4 : 3); k++)
                        yield return new NoteEvent(start, hold, Theory.ChordTone(root, mode, degree, seventh, k), token == "o" ? 0.5 : 1);
                    break;
                case PartKind.Arp:
                    // The token is read as a digit, so "2" asks for chord tone 2.
                    yield return new NoteEvent(start, hold, Theory.ChordTone(root, mode, degree, seventh, token[0] - '0'), 1);
                    break;
                default:
                    yield return new NoteEvent(start, hold, Theory.Degree(root, mode, MelodyDegree(token)), i % part.Steps == 0 ? 1 : 0.8);
                    break;
            }
        }
    }

    /// <summary>
    /// One character is one step. An empty pattern becomes a single rest, which keeps the modulo by
    /// steps.Count in Notes from dividing by zero.
    /// </summary>
    private static List<string> PatternSteps(string pattern) =>
        pattern.Where(c => !char.IsWhiteSpace(c) && c != '|').Select(c => c.ToString()).ToList() is { Count: > 0 } steps ? steps : ["."];

    private static List<string> MelodySteps(Song song, Part part, int partIndex, int perBar) =>
        part.Pattern.Trim() == "auto"
            ? AutoMelody(song, part, new MusicRandom((uint)(song.Seed * 7919 + partIndex + 1)), perBar)
            : part.Pattern.Split((char[])[' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries).ToList() is { Count: > 0 } t ? t : ["."];

    // "5" is the fifth degree, "5'" the one an octave up, "5," an octave down.
    private static int MelodyDegree(string token)
    {
        // Seven degrees make an octave, so "5'" gives 12 and "5," gives -2.
        int shift = token.Count(c => c == '\'') - token.Count(c => c == ',');
        return int.Parse(token.TrimEnd('\'', ','), System.Globalization.CultureInfo.InvariantCulture) + 7 * shift;
    }
}

/// <summary>The seeded source of generated melodies.</summary>
internal sealed class MusicRandom(uint seed)
{
    /// <summary>
    /// Xorshift never leaves zero, so a zero seed is swapped for a fixed one.
    /// </summary>
    private uint state = seed == 0 ? 0x9E3779B9 : seed;

    public int Next(int count)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)(state % (uint)count);
    }
}
