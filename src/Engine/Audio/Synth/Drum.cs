/*
 * Adds one drum hit into the target buffer on top of what is there, so voices can overlap. The
 * kind alone sets length and pitch; frequency and hold are not used. The shared noise state moves
 * on one step per sample.
 */
namespace Engine.Audio.Synth;

/// <summary>Synthesised drums: pitch-dropping sines for kick, tom and taiko, filtered noise for snare, hat and shaker.</summary>
internal sealed class Drum(Drum.Kind kind) : IVoice
{
    public enum Kind
    {
        Kick,
        Snare,
        Hat,
        Shaker,
        Tom,
        Taiko,
    }

    public double Release => 0;

    public void Add(Span<float> target, double frequency, int hold, double gain, ref uint noise)
    {
        var (seconds, settle, strike, tone, noiseGain) = kind switch
        {
            Kind.Kick => (0.35, 55.0, 160.0, 1.0, 0.05),
            Kind.Snare => (0.22, 185.0, 240.0, 0.45, 0.8),
            Kind.Hat => (0.06, 0, 0, 0, 0.5),
            Kind.Shaker => (0.09, 0, 0, 0, 0.35),
            Kind.Tom => (0.4, 110.0, 170.0, 0.9, 0.12),
            _ => (0.9, 62.0, 110.0, 1.0, 0.25),
        };
        // A hit cut short by the buffer's end still fades out fully, because edge is scaled to n.
        int n = Math.Min(target.Length, (int)(seconds * Instruments.SampleRate));
        double phase = 0, lastNoise = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Instruments.SampleRate;
            // The pitch falls quickly from strike to settle: a kick starts at 160 Hz and is near
            // 94 after 29 ms.
            double f = settle + (strike - settle) * Math.Exp(-t * 35);
            phase += f / Instruments.SampleRate;
            double body = Math.Sin(2 * Math.PI * phase) * tone * Math.Exp(-t * 7 / seconds);
            double white = Instruments.Noise(ref noise);
            // The hat and shaker keep only the top of the noise.
            double hp = kind is Kind.Hat or Kind.Shaker ? white - lastNoise : white;
            lastNoise = white;
            // By the end of the hit the noise is down to e^-7, or e^-15 for the shaker.
            double hiss = hp * noiseGain * Math.Exp(-t * (kind == Kind.Shaker ? 30 : 14) / seconds * 0.5);
            double edge = Math.Min(1, t / 0.001) * (1 - (double)i / n);
            target[i] += (float)((body + hiss) * edge * gain);
        }
    }
}
