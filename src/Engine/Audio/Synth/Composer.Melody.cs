/*
 * Generates a melody as one token per step: a degree number starts a note and "-" holds it.
 * AutoMelody draws two rhythms and eight moves up front, then reuses them over the bars while
 * fitting the pitches to each bar's chord. Changing the number or order of the random draws
 * changes the tunes that existing seeds give.
 */
namespace Engine.Audio.Synth;

public static partial class Composer
{
    /// <summary>
    /// Keyed by steps per beat, and each string is as long as its key. Repeats weight the draw:
    /// "x-" has 2 chances in 5.
    /// </summary>
    private static readonly Dictionary<int, string[]> BeatRhythms = new()
    {
        [1] = ["x", "x", "-"],
        [2] = ["x-", "xx", "x-", "-x", "--"],
        [4] = ["x---", "x-x-", "x-xx", "x--x", "----"],
    };

    private static readonly int[] Moves = [-2, -1, -1, 1, 1, 2, 0, -3, 3];

    // A two-bar motif whose rhythm comes back in every pair of bars; strong beats land on the bar's chord
    // tones, the others walk by steps, and the last bar comes home to the tonic.
    private static List<string> AutoMelody(Song song, Part part, MusicRandom random, int perBar)
    {
        var rhythms = new[] { Rhythm(song, part, random), Rhythm(song, part, random) };
        var moves = Enumerable.Range(0, 8).Select(_ => Moves[random.Next(Moves.Length)]).ToArray();
        var steps = new List<string>();
        int degree = 5, onset = 0;
        for (int bar = 0; bar < song.Bars; bar++)
        {
            bool last = bar == song.Bars - 1;
            var rhythm = last ? "x" + new string('-', perBar - 1) : rhythms[bar % 2];
            var (chord, _) = song.ChordAt(bar);
            for (int s = 0; s < perBar; s++)
            {
                if (rhythm[s] != 'x')
                {
                    steps.Add(s == 0 ? "." : "-");
                    continue;
                }
                // The ending takes the tonic on its side: 5 and up goes to 8, the rest to 1.
                // Elsewhere onset counts only the walked notes and runs on across bars.
                if (last)
                    degree = degree > 4 ? 8 : 1;
                else if (s % (part.Steps * 2) == 0)
                    degree = NearestChordTone(degree, chord);
                else
                    degree = Math.Clamp(degree + moves[onset++ % moves.Length], 1, 12);
                steps.Add(degree.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
        return steps;
    }

    private static string Rhythm(Song song, Part part, MusicRandom random)
    {
        var choices = BeatRhythms.GetValueOrDefault(part.Steps, BeatRhythms[2]);
        var text = new System.Text.StringBuilder();
        for (int beat = 0; beat < song.Beats; beat++)
        {
            var pick = choices[random.Next(choices.Length)];
            // A bar has to open with a note, so "-x" becomes "xx" on the first beat.
            text.Append(beat == 0 ? "x" + pick[1..] : pick);
        }
        return text.ToString();
    }

    private static int NearestChordTone(int degree, int chord)
    {
        int best = degree, distance = int.MaxValue;
        for (int d = 1; d <= 12; d++)
        {
            // The second modulo lifts negatives into 0..6: d = 1 with chord 5 gives 3. Offsets 0,
            // 2 and 4 are root, third and fifth, and on a tie the lower degree wins.
            int rel = ((d - chord) % 7 + 7) % 7;
            if (rel is 0 or 2 or 4 && Math.Abs(d - degree) < distance)
            {
                best = d;
                distance = Math.Abs(d - degree);
            }
        }
        return best;
    }
}
