/*
 * Builds short sound effects from arithmetic alone. Tone and Noise make sample arrays shaped by
 * Envelope, Join and Mix combine them, and Wav turns the result into file bytes. LoadUiSounds and
 * WriteCache walk the UI, card and actor tables, the first to feed a backend, the second to fill a
 * directory.
 */
using Engine.Files;

namespace Engine.Audio;

/// <summary>Small synthesised UI sounds, made at run time so no sound files need shipping.</summary>
public static partial class SoundSynth
{
    public const int SampleRate = 44100;

    public const string Click = "click";
    public const string Confirm = "confirm";
    public const string Cancel = "cancel";
    public const string Coin = "coin";
    public const string Hit = "hit";

    /// <summary>The UI sounds by name, as WAV bytes.</summary>
    public static IReadOnlyDictionary<string, Func<byte[]>> UiSounds { get; } = new Dictionary<string, Func<byte[]>>
    {
        [Click] = () => Wav(Tone(0.035f, t => 2200f, Wave.Square, 0.002f, 0.35f)),
        [Confirm] = () => Wav(Join(Tone(0.07f, _ => 660f, Wave.Triangle, 0.004f, 0.5f), Tone(0.12f, _ => 990f, Wave.Triangle, 0.004f, 0.5f))),
        [Cancel] = () => Wav(Tone(0.16f, t => 520f - 1600f * t, Wave.Triangle, 0.004f, 0.5f)),
        [Coin] = () => Wav(Join(Tone(0.06f, _ => 988f, Wave.Square, 0.002f, 0.25f), Tone(0.22f, _ => 1319f, Wave.Square, 0.002f, 0.25f))),
        [Hit] = () => Wav(Mix(Noise(0.18f, 0.9f), Tone(0.18f, t => 140f - 300f * t, Wave.Sine, 0.001f, 0.7f))),
    };

    /// <summary>Registers every UI sound with the backend.</summary>
    public static void LoadUiSounds(IAudioBackend backend)
    {
        // The recipes run inside this loop, so the whole set is synthesised on the calling thread
        // before the method returns.
        foreach (var (name, make) in UiSounds.Concat(CardSounds).Concat(ActorSounds))
            backend.LoadSound(name, make());
    }

    /// <summary>Writes the UI sounds as {name}.wav into a cache directory, keeping files already there.</summary>
    public static IReadOnlyList<string> WriteCache(string directory)
    {
        var paths = new List<string>();
        foreach (var (name, make) in UiSounds.Concat(CardSounds).Concat(ActorSounds))
        {
            var path = Path.Combine(directory, name + ".wav");
            // Only the file name is checked, so after a recipe changes, its old file must be
            // deleted for the new sound to be written.
            if (!File.Exists(path))
                AtomicFile.WriteAllBytes(path, make());
            paths.Add(path);
        }
        return paths;
    }

    private enum Wave
    {
        Sine,
        Square,
        Triangle,
    }

    private static byte[] Wav(float[] samples) => WavFile.FromSamples(samples, SampleRate);

    // A tone whose pitch follows frequency(t) over t in 0..1, with a short attack and an exponential decay.
    private static float[] Tone(float seconds, Func<float, float> frequency, Wave wave, float attack, float gain)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / samples.Length;
            // Adding up a fraction of a cycle per sample keeps the wave continuous while the pitch
            // glides; 2200 Hz adds about 0.05 each time.
            phase += frequency(t) / SampleRate;
            // Floor keeps p in 0..1 even when the phase runs backwards, as it does in Cancel once
            // 520 - 1600t drops below zero at t = 0.325.
            double p = phase - Math.Floor(phase);
            // Each shape spans -1..1. The triangle starts at its peak: 1 at p = 0, 0 at 0.25 and
            // -1 at 0.5.
            double v = wave switch
            {
                Wave.Square => p < 0.5 ? 1 : -1,
                Wave.Triangle => 4 * Math.Abs(p - 0.5) - 1,
                _ => Math.Sin(2 * Math.PI * p),
            };
            samples[i] = (float)(v * gain * Envelope(i, samples.Length, attack));
        }
        return samples;
    }

    // White noise from a fixed-seed xorshift, so the sound is the same every run.
    private static float[] Noise(float seconds, float gain)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        // The seed must not be zero, because xorshift would then return zero for ever.
        uint state = 0x9E3779B9;
        for (int i = 0; i < samples.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2 - 1;
            samples[i] = white * gain * (float)Envelope(i, samples.Length, 0.001f) * 0.5f;
        }
        return samples;
    }

    private static double Envelope(int i, int count, float attack)
    {
        double t = (double)i / SampleRate;
        // attack must be above zero, as 0 / 0 on the first sample would give NaN.
        double rise = Math.Min(1, t / attack);
        // The decay is relative to the length, so a sound of any duration falls to about e^-5, or
        // 0.7%, by its end.
        double fall = Math.Exp(-5.0 * i / count);
        // A straight fade over the last 4 ms, about 176 samples, reaches exactly 0 on the last
        // one, so joins and endings do not click.
        double tail = Math.Min(1, (count - 1 - i) / (0.004 * SampleRate));
        return rise * fall * tail;
    }

    private static float[] Join(float[] a, float[] b) => [.. a, .. b];

    private static float[] Mix(float[] a, float[] b)
    {
        var r = new float[Math.Max(a.Length, b.Length)];
        for (int i = 0; i < r.Length; i++)
            r[i] = (i < a.Length ? a[i] : 0) + (i < b.Length ? b[i] : 0);
        return r;
    }
}
