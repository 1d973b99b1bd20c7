/*
 * Synthesises single notes: each type is a voice whose Add mixes one note into the target span,
 * sample 0 being the note's start. SongRenderer passes a slice of its dry buffer, so samples are
 * added rather than assigned and overlapping notes sum. The span's length caps every note, which
 * cuts short one that starts near the buffer's end. Oscillator and filter state is local to each
 * call; only the noise seed carries on from note to note, by reference.
 */
namespace Engine.Audio.Synth;

/// <summary>Detuned saws through a low-pass filter: pads, strings and brass.</summary>
internal sealed class Ensemble(double attack, double release, double cutoff, double detune) : IVoice
{
    public double Release => release;

    public void Add(Span<float> target, double frequency, int hold, double gain, ref uint noise)
    {
        int n = Math.Min(target.Length, hold + (int)(release * Instruments.SampleRate));
        // Start phases drawn from the noise seed make the beating between the three saws begin
        // differently from note to note.
        double[] phase = [Instruments.Noise(ref noise) * 0.5 + 0.5, Instruments.Noise(ref noise) * 0.5 + 0.5, Instruments.Noise(ref noise) * 0.5 + 0.5];
        double[] step = [frequency * (1 - detune), frequency, frequency * (1 + detune)];
        // One-pole coefficient for a cutoff of at most six times the pitch: a 100 Hz note is
        // filtered at 600 Hz or lower, however high the voice's cutoff.
        double a = 1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, frequency * 6) / Instruments.SampleRate);
        double low = 0, low2 = 0;
        for (int i = 0; i < n; i++)
        {
            double s = 0;
            for (int k = 0; k < 3; k++)
            {
                phase[k] += step[k] / Instruments.SampleRate;
                phase[k] -= Math.Floor(phase[k]);
                s += 2 * phase[k] - 1;
            }
            low += a * (s / 3 - low);
            // A second pass through the same one-pole filter makes the slope steeper.
            low2 += a * (low - low2);
            target[i] += (float)(low2 * gain * Instruments.Envelope(i, hold, attack, release));
        }
    }
}

/// <summary>A plucked string: a noise burst circulating through a damped delay line.</summary>
internal sealed class Pluck(double damping, double brightness) : IVoice
{
    public double Release => 0.15;

    public void Add(Span<float> target, double frequency, int hold, double gain, ref uint noise)
    {
        // The line's length sets the pitch, rounded to whole samples and kept at two or more.
        int period = Math.Max(2, (int)Math.Round(Instruments.SampleRate / frequency));
        var line = new double[period];
        double last = 0;
        for (int i = 0; i < period; i++)
        {
            last += brightness * (Instruments.Noise(ref noise) - last);
            line[i] = last;
        }
        int ring = hold + (int)(2.5 * Instruments.SampleRate);
        int n = Math.Min(target.Length, ring);
        double prev = 0;
        for (int i = 0; i < n; i++)
        {
            int j = i % period;
            double v = line[j];
            // Writing back the average of two neighbouring samples dulls the high partials first
            // on each trip round the line; damping below 1 also shortens the ring.
            line[j] = damping * 0.5 * (v + prev);
            prev = v;
            // Fades the last 256 samples linearly, from 256/256 down to 1/256, so the note does
            // not click where it stops, even when the span cut it short.
            double tail = i < n - 256 ? 1 : (n - i) / 256.0;
            target[i] += (float)(v * gain * 1.6 * tail);
        }
    }
}

/// <summary>Two-operator FM with a decaying index: bells, celesta, marimba.</summary>
internal sealed class Fm(double ratio, double index, double decay) : IVoice
{
    public double Release => decay;

    public void Add(Span<float> target, double frequency, int hold, double gain, ref uint noise)
    {
        // Hold plays no part: the decay alone sets the length, 1.55 seconds for a decay of 1.
        int n = Math.Min(target.Length, (int)((decay * 1.5 + 0.05) * Instruments.SampleRate));
        double w = 2 * Math.PI * frequency / Instruments.SampleRate;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Instruments.SampleRate;
            // A 2 ms rise avoids a click at the start, and the linear factor brings the
            // exponential, which never reaches zero by itself, down to nearly nothing at the last
            // sample.
            double env = Math.Exp(-4 * t / decay) * Math.Min(1, t / 0.002) * (1 - (double)i / n);
            // The modulation dies away faster than the loudness (-6 against -4), so a bright
            // strike settles towards a plain sine.
            double mod = index * Math.Exp(-6 * t / decay) * Math.Sin(w * ratio * i);
            target[i] += (float)(Math.Sin(w * i + mod) * env * gain);
        }
    }
}

/// <summary>A sine with vibrato, a little second harmonic and breath noise; with some square it becomes a lead.</summary>
internal sealed class Flute(double breath, double square = 0) : IVoice
{
    public double Release => 0.18;

    public void Add(Span<float> target, double frequency, int hold, double gain, ref uint noise)
    {
        int n = Math.Min(target.Length, hold + (int)(Release * Instruments.SampleRate));
        double phase = 0, air = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Instruments.SampleRate;
            double vib = 1 + 0.004 * Math.Sin(2 * Math.PI * 5.2 * t) * Math.Min(1, t / 0.3);
            // The phase is accumulated because vibrato changes the frequency from sample to
            // sample; multiplying time by the current frequency would make the phase jump.
            phase += frequency * vib / Instruments.SampleRate;
            phase -= Math.Floor(phase);
            double p = 2 * Math.PI * phase;
            double tone = Math.Sin(p) + 0.2 * Math.Sin(2 * p) + square * Math.Tanh(4 * Math.Sin(p));
            air += 0.08 * (Instruments.Noise(ref noise) - air);
            double env = Instruments.Envelope(i, hold, 0.06, Release);
            target[i] += (float)((tone * 0.7 + air * breath * 2.5) * env * gain);
        }
    }
}

/// <summary>A round bass: sine with a soft-clipped octave for presence.</summary>
internal sealed class Bass : IVoice
{
    public double Release => 0.12;

    public void Add(Span<float> target, double frequency, int hold, double gain, ref uint noise)
    {
        int n = Math.Min(target.Length, hold + (int)(Release * Instruments.SampleRate));
        double w = 2 * Math.PI * frequency / Instruments.SampleRate;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Instruments.SampleRate;
            // Tanh flattens the fundamental, while the octave is added unclipped and fades to
            // about 37% after 0.125 seconds, leaving it mostly in the attack.
            double s = Math.Tanh(1.8 * Math.Sin(w * i)) + 0.25 * Math.Sin(2 * w * i) * Math.Exp(-8 * t);
            target[i] += (float)(s * 0.8 * gain * Instruments.Envelope(i, hold, 0.006, Release));
        }
    }
}
