namespace Platform;

/// <summary>
/// The one shared seedable generator. Integer ranges exclude the upper bound (a when b == a); float
/// ranges include both bounds. One fixed algorithm: a seed always gives the same sequence.
/// </summary>
public static class GlobalRandom
{
    public static void InitState(int seed) => throw new NotImplementedException();
    public static int Range(int minInclusive, int maxExclusive) => throw new NotImplementedException();
    public static float Range(float minInclusive, float maxInclusive) => throw new NotImplementedException();
    /// <summary>In [0, 1].</summary>
    public static float value => throw new NotImplementedException();
    /// <summary>Random UUID: 36 lower-case hyphenated characters.</summary>
    public static string NewUuid() => throw new NotImplementedException();
}
