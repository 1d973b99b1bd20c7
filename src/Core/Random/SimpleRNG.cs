/// <summary>Multiply-with-carry generator; the only source of randomness in the rules.</summary>
public class SimpleRNG
{
    public uint m_w = 521288629;
    public uint m_z = 362436069;

    public SimpleRNG()
    {
    }

    public SimpleRNG(uint seed)
    {
        if (seed != 0)
            m_z = seed;
    }
}
