namespace Platform;

/// <summary>
/// The one shared seedable generator (a <see cref="SeededRandom"/>, which describes the algorithm). Integer ranges
/// exclude the upper bound (a when b == a); float ranges include both bounds.
/// </summary>
public static class GlobalRandom
{
    private static readonly SeededRandom s_Generator = new(Environment.TickCount);

    public static void InitState(int seed) => s_Generator.InitState(seed);

    public static int Range(int minInclusive, int maxExclusive) => s_Generator.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => s_Generator.Range(minInclusive, maxInclusive);

    /// <summary>In [0, 1].</summary>
    public static float value => s_Generator.value;

    /// <summary>Random UUID: 36 lower-case hyphenated characters.</summary>
    public static string NewUuid() => Guid.NewGuid().ToString("D");
}
