namespace Platform;

/// <summary>
/// The one shared seedable generator (a <see cref="SeededRandom"/>, which describes the algorithm). Integer ranges
/// exclude the upper bound (a when b == a); float ranges include both bounds.
/// </summary>
public static class GlobalRandom
{
    private static SeededRandom s_Generator = new(Environment.TickCount);

    public static void InitState(int seed) => s_Generator.InitState(seed);

    /// <summary>
    /// Runs <paramref name="draws"/> on a generator of their own started from <paramref name="seed"/>; the shared
    /// sequence then moves on by as many steps as they took, so what it gives afterwards comes from the same place
    /// as if they had drawn from it.
    /// </summary>
    public static void DrawApart(int seed, Action draws)
    {
        SeededRandom shared = s_Generator;
        var apart = new SeededRandom(seed);
        s_Generator = apart;
        try
        {
            draws();
        }
        finally
        {
            s_Generator = shared;
            shared.Skip(apart.steps);
        }
    }

    public static int Range(int minInclusive, int maxExclusive) => s_Generator.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => s_Generator.Range(minInclusive, maxInclusive);

    /// <summary>In [0, 1].</summary>
    public static float value => s_Generator.value;

    /// <summary>Random UUID: 36 lower-case hyphenated characters.</summary>
    public static string NewUuid() => Guid.NewGuid().ToString("D");
}
