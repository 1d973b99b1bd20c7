namespace Engine.Audio.Synth;

/// <summary>Renders a song to one loop of mono samples whose end runs on into its start without a seam.</summary>
public static class SongRenderer
{
    public const int SampleRate = Instruments.SampleRate;

    /// <summary>The loudness every piece is brought to: RMS at -17 dBFS.</summary>
    public const double TargetRms = 0.141;

    private const double TailSeconds = 4;

    /// <exception cref="KeyNotFoundException">A part names an unknown instrument or mode.</exception>
    public static float[] Render(Song song)
    {
        int loop = (int)Math.Round(song.LoopSeconds * SampleRate);
        var dry = new float[loop + (int)(TailSeconds * SampleRate)];
        for (int p = 0; p < song.Parts.Count; p++)
        {
            var part = song.Parts[p];
            if (!Instruments.Voices.TryGetValue(part.Voice, out var voice))
                throw new KeyNotFoundException($"no instrument named \"{part.Voice}\"");
            uint noise = (uint)(p + 1) * 2654435761u;
            foreach (var note in Composer.Notes(song, part, p))
            {
                int at = (int)Math.Round(note.Start * SampleRate);
                double frequency = Theory.Frequency(note.Midi);
                voice.Add(dry.AsSpan(at), frequency, (int)(note.Hold * SampleRate), part.Gain * note.Velocity, ref noise);
            }
        }
        // What rings past the loop's end is heard again over its start.
        var one = new float[loop];
        for (int i = 0; i < dry.Length; i++)
            one[i % loop] += dry[i];
        var wet = Reverb.OfLoop(one);
        for (int i = 0; i < loop; i++)
            one[i] += wet[i] * (float)song.Reverb;
        Master(one);
        return one;
    }

    // Takes out any DC, brings the piece to the common loudness and softly limits peaks above -1.5 dBFS.
    private static void Master(float[] samples)
    {
        double mean = 0;
        foreach (float s in samples)
            mean += s;
        mean /= Math.Max(1, samples.Length);
        double sum = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] -= (float)mean;
            sum += samples[i] * (double)samples[i];
        }
        double rms = Math.Sqrt(sum / Math.Max(1, samples.Length));
        double scale = rms > 1e-9 ? TargetRms / rms : 0;
        const double knee = 0.7, ceiling = 0.84;
        for (int i = 0; i < samples.Length; i++)
        {
            double v = samples[i] * scale, a = Math.Abs(v);
            if (a > knee)
                a = knee + (ceiling - knee) * Math.Tanh((a - knee) / (ceiling - knee));
            samples[i] = (float)Math.CopySign(a, v);
        }
    }
}
