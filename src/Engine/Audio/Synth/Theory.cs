namespace Engine.Audio.Synth;

/// <summary>Note names, modes and chord tones.</summary>
public static class Theory
{
    public static IReadOnlyDictionary<string, int[]> Modes { get; } = new Dictionary<string, int[]>
    {
        ["major"] = [0, 2, 4, 5, 7, 9, 11],
        ["minor"] = [0, 2, 3, 5, 7, 8, 10],
        ["dorian"] = [0, 2, 3, 5, 7, 9, 10],
        ["phrygian"] = [0, 1, 3, 5, 7, 8, 10],
        ["lydian"] = [0, 2, 4, 6, 7, 9, 11],
        ["mixolydian"] = [0, 2, 4, 5, 7, 9, 10],
        ["harmonic"] = [0, 2, 3, 5, 7, 8, 11],
    };

    private static readonly Dictionary<char, int> Letters = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    /// <summary>The MIDI number of a name like "C4" (60), "F#2" or "Eb3".</summary>
    /// <exception cref="FormatException">Not a note name.</exception>
    public static int Midi(string name)
    {
        if (name.Length < 2 || !Letters.TryGetValue(char.ToUpperInvariant(name[0]), out int pitch))
            throw new FormatException($"\"{name}\" is not a note name");
        int i = 1;
        if (name[i] == '#') { pitch++; i++; }
        else if (name[i] == 'b') { pitch--; i++; }
        if (!int.TryParse(name.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"\"{name}\" is not a note name");
        return (octave + 1) * 12 + pitch;
    }

    public static double Frequency(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>The MIDI note of scale degree <paramref name="degree"/> (from 1; 8 is the octave, 0 and below go down).</summary>
    public static int Degree(int root, int[] mode, int degree)
    {
        int d = degree - 1;
        int octave = (int)Math.Floor(d / 7.0);
        return root + octave * 12 + mode[d - octave * 7];
    }

    /// <summary>Chord tone <paramref name="index"/> of the chord on <paramref name="degree"/>: stacked thirds, repeating up by octaves.</summary>
    public static int ChordTone(int root, int[] mode, int degree, bool seventh, int index)
    {
        int size = seventh ? 4 : 3;
        int octave = (int)Math.Floor(index / (double)size);
        int k = index - octave * size;
        return Degree(root, mode, degree + 2 * k) + 12 * octave;
    }
}
