namespace ArtGen;

/// <summary>A small seeded generator (xorshift*), seeded from a name so every picture draws the same on every run.</summary>
internal sealed class Rng
{
    private ulong state;

    public Rng(string seed)
    {
        ulong hash = 1469598103934665603UL;
        foreach (char c in seed)
            hash = (hash ^ c) * 1099511628211UL;
        state = hash == 0 ? 0x9E3779B97F4A7C15UL : hash;
    }

    public ulong Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 2685821657736338717UL;
    }

    /// <summary>A float in [0, 1).</summary>
    public float F() => (Next() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * F();

    public int Int(int maxExclusive) => (int)(Next() % (ulong)maxExclusive);
}
