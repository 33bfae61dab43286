namespace Platform;

/// <summary>
/// The one shared seedable generator. Integer ranges exclude the upper bound (a when b == a); float
/// ranges include both bounds. One fixed algorithm: a seed always gives the same sequence.
/// </summary>
/// <remarks>
/// Xorshift128 (Marsaglia, 2003) over four 32-bit words. <see cref="InitState"/> fills the words from
/// the seed with the recurrence <c>w[i] = 1812433253 * w[i-1] + 1</c>, starting at <c>w[0] = seed</c>.
/// Each draw takes one step: <c>t = x ^ (x &lt;&lt; 11); x = y; y = z; z = w; w = w ^ (w &gt;&gt; 19) ^ t ^ (t &gt;&gt; 8)</c>.
/// An integer range [a, b) is <c>a + step % (b - a)</c> (reversed bounds are swapped); a float in
/// [0, 1] is the low 23 bits of a step divided by 2^23 - 1, so both ends can come up.
/// </remarks>
public static class GlobalRandom
{
    private static uint s_X, s_Y, s_Z, s_W;

    static GlobalRandom() => InitState(Environment.TickCount);

    public static void InitState(int seed)
    {
        s_X = (uint)seed;
        s_Y = 1812433253u * s_X + 1u;
        s_Z = 1812433253u * s_Y + 1u;
        s_W = 1812433253u * s_Z + 1u;
    }

    public static int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive == maxExclusive) return minInclusive;
        if (maxExclusive < minInclusive) (minInclusive, maxExclusive) = (maxExclusive, minInclusive);
        var span = (uint)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + Next() % span);
    }

    public static float Range(float minInclusive, float maxInclusive)
    {
        var t = value;
        // written so that t = 1 gives exactly the upper bound
        return t >= 1f ? maxInclusive : minInclusive + (maxInclusive - minInclusive) * t;
    }

    /// <summary>In [0, 1].</summary>
    public static float value => (Next() & 0x7FFFFFu) / (float)0x7FFFFF;

    /// <summary>Random UUID: 36 lower-case hyphenated characters.</summary>
    public static string NewUuid() => Guid.NewGuid().ToString("D");

    private static uint Next()
    {
        var t = s_X ^ (s_X << 11);
        s_X = s_Y;
        s_Y = s_Z;
        s_Z = s_W;
        s_W = s_W ^ (s_W >> 19) ^ t ^ (t >> 8);
        return s_W;
    }
}
