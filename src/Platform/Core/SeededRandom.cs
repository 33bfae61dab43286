namespace Platform;

/// <summary>
/// A seedable generator of its own, for draws that must repeat from a seed without touching the shared one.
/// Integer ranges exclude the upper bound (a when b == a); float ranges include both bounds. One fixed
/// algorithm: a seed always gives the same sequence.
/// </summary>
/// <remarks>
/// Xorshift128 (Marsaglia, 2003) over four 32-bit words. The words are filled from the seed with the recurrence
/// <c>w[i] = 1812433253 * w[i-1] + 1</c>, starting at <c>w[0] = seed</c>. Each draw takes one step:
/// <c>t = x ^ (x &lt;&lt; 11); x = y; y = z; z = w; w = w ^ (w &gt;&gt; 19) ^ t ^ (t &gt;&gt; 8)</c>.
/// An integer range [a, b) is <c>a + step % (b - a)</c> (reversed bounds are swapped); a float in
/// [0, 1] is the low 23 bits of a step divided by 2^23 - 1, so both ends can come up.
/// </remarks>
public sealed class SeededRandom
{
    private uint m_X, m_Y, m_Z, m_W;

    public SeededRandom(int seed) => InitState(seed);

    public void InitState(int seed)
    {
        m_X = (uint)seed;
        m_Y = 1812433253u * m_X + 1u;
        m_Z = 1812433253u * m_Y + 1u;
        m_W = 1812433253u * m_Z + 1u;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive == maxExclusive) return minInclusive;
        if (maxExclusive < minInclusive) (minInclusive, maxExclusive) = (maxExclusive, minInclusive);
        var span = (uint)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + Next() % span);
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        var t = value;
        // written so that t = 1 gives exactly the upper bound
        return t >= 1f ? maxInclusive : minInclusive + (maxInclusive - minInclusive) * t;
    }

    /// <summary>In [0, 1].</summary>
    public float value => (Next() & 0x7FFFFFu) / (float)0x7FFFFF;

    private uint Next()
    {
        var t = m_X ^ (m_X << 11);
        m_X = m_Y;
        m_Y = m_Z;
        m_Z = m_W;
        m_W = m_W ^ (m_W >> 19) ^ t ^ (t >> 8);
        return m_W;
    }
}
