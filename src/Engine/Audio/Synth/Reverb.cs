namespace Engine.Audio.Synth;

/// <summary>A small room: four damped comb filters in parallel, then two all-pass filters.</summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassLengths = [556, 441];

    private readonly float[][] combs = CombLengths.Select(n => new float[n]).ToArray();
    private readonly float[] combLow = new float[CombLengths.Length];
    private readonly int[] combAt = new int[CombLengths.Length];
    private readonly float[][] allPasses = AllPassLengths.Select(n => new float[n]).ToArray();
    private readonly int[] allPassAt = new int[AllPassLengths.Length];

    public float Feedback { get; init; } = 0.84f;

    public float Damping { get; init; } = 0.25f;

    public float Process(float input)
    {
        float sum = 0;
        for (int c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            float out0 = line[combAt[c]];
            combLow[c] = out0 * (1 - Damping) + combLow[c] * Damping;
            line[combAt[c]] = input * 0.25f + combLow[c] * Feedback;
            combAt[c] = (combAt[c] + 1) % line.Length;
            sum += out0;
        }
        for (int a = 0; a < allPasses.Length; a++)
        {
            var line = allPasses[a];
            float delayed = line[allPassAt[a]];
            line[allPassAt[a]] = sum + delayed * 0.5f;
            sum = delayed - sum;
            allPassAt[a] = (allPassAt[a] + 1) % line.Length;
        }
        return sum;
    }

    /// <summary>
    /// The reverb of a loop heard as a loop: the loop goes through twice and the second pass is kept, so the tail of
    /// its end rings on into its start.
    /// </summary>
    public static float[] OfLoop(ReadOnlySpan<float> loop)
    {
        var reverb = new Reverb();
        foreach (float s in loop)
            reverb.Process(s);
        var wet = new float[loop.Length];
        for (int i = 0; i < loop.Length; i++)
            wet[i] = reverb.Process(loop[i]);
        return wet;
    }
}
