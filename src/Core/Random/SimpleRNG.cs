/// <summary>
/// Multiply-with-carry generator: the only source of randomness in the rules. Its whole state is the two
/// public words, so a copy made through JSON continues the same sequence.
/// </summary>
public class SimpleRNG
{
    private const uint StartW = 521288629;
    private const uint StartZ = 362436069;

    // The double nearest to 1 / (2^32 + 2).
    private const double UniformScale = 2.328306435454494e-10;

    public uint m_w;
    public uint m_z;

    /// <summary>A generator of its own at the same point of the sequence.</summary>
    public SimpleRNG Copy() => new() { m_w = m_w, m_z = m_z };

    public SimpleRNG()
    {
        m_w = StartW;
        m_z = StartZ;
    }

    /// <summary>Starts the second word at <paramref name="seed"/>; seed 0 behaves as the default start.</summary>
    public SimpleRNG(uint seed)
    {
        m_w = StartW;
        m_z = seed == 0 ? StartZ : seed;
    }

    /// <summary>One step; the raw 32-bit value.</summary>
    public uint GetUint()
    {
        unchecked
        {
            m_z = 36969 * (m_z & 65535) + (m_z >> 16);
            m_w = 18000 * (m_w & 65535) + (m_w >> 16);
            return (m_z << 16) + m_w;
        }
    }

    /// <summary>One step; a value strictly between 0 and 1.</summary>
    public double GetUniform() => (GetUint() + 1.0) * UniformScale;

    /// <summary>One step; from 0 to n - 1 for positive n, from n + 1 to 0 for negative n.</summary>
    public int GetUniform(int n)
    {
        // Two roundings, in this order: the uniform value first, then its product with n.
        var uniform = GetUniform();
        return (int)(uniform * n);
    }

    /// <summary>One step; from a to b - 1 when b is above a.</summary>
    public int GetUniformRange(int a, int b)
    {
        unchecked
        {
            var span = b - a;
            var uniform = GetUniform();
            return a + (int)(uniform * span);
        }
    }

    /// <summary>One step; 0 to 10000, with 10000 only for the largest raw value.</summary>
    public int GetZeroToMann() => (int)(GetUint() / 429496u);
}
