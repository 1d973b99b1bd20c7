namespace Engine.Audio.Synth;

/// <summary>A sound that adds one note into a buffer: from its start, held for a number of samples, then released.</summary>
public interface IVoice
{
    /// <summary>Seconds the sound goes on after the note is released.</summary>
    double Release { get; }

    void Add(Span<float> target, double frequency, int holdSamples, double gain, ref uint noise);
}

/// <summary>The instruments and drums songs can name.</summary>
public static class Instruments
{
    public const int SampleRate = SoundSynth.SampleRate;

    public static IReadOnlyDictionary<string, IVoice> Voices { get; } = new Dictionary<string, IVoice>
    {
        ["pad"] = new Ensemble(attack: 0.6, release: 1.2, cutoff: 900, detune: 0.006),
        ["strings"] = new Ensemble(attack: 0.12, release: 0.5, cutoff: 2200, detune: 0.004),
        ["brass"] = new Ensemble(attack: 0.05, release: 0.25, cutoff: 1500, detune: 0.002),
        ["harp"] = new Pluck(damping: 0.996, brightness: 0.5),
        ["lute"] = new Pluck(damping: 0.992, brightness: 0.75),
        ["bell"] = new Fm(ratio: 3.5, index: 2.2, decay: 1.6),
        ["celesta"] = new Fm(ratio: 4.0, index: 1.0, decay: 0.9),
        ["marimba"] = new Fm(ratio: 4.0, index: 0.6, decay: 0.35),
        ["flute"] = new Flute(breath: 0.05),
        ["lead"] = new Flute(breath: 0.0, square: 0.35),
        ["bass"] = new Bass(),
        ["kick"] = new Drum(Drum.Kind.Kick),
        ["snare"] = new Drum(Drum.Kind.Snare),
        ["hat"] = new Drum(Drum.Kind.Hat),
        ["shaker"] = new Drum(Drum.Kind.Shaker),
        ["tom"] = new Drum(Drum.Kind.Tom),
        ["taiko"] = new Drum(Drum.Kind.Taiko),
    };

    /// <summary>A uniform sample in -1..1 from a xorshift state, so every render is the same.</summary>
    public static float Noise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2 - 1;
    }

    /// <summary>Attack to 1, hold, then an exponential release; 0 after the release is over.</summary>
    internal static double Envelope(int i, int hold, double attack, double release)
    {
        double t = (double)i / SampleRate;
        double a = attack <= 0 ? 1 : Math.Min(1, t / attack);
        if (i < hold)
            return a;
        double r = (double)(i - hold) / SampleRate;
        return r >= release ? 0 : a * Math.Exp(-5 * r / release) * (1 - r / release);
    }
}
