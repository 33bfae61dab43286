namespace Platform;

/// <summary>
/// The generator for draws that follow no seed of the game (a chest's new seed): the system's shared generator, or in a
/// stepped run (<see cref="FrameDriver"/>) one of a fixed seed, so what such a run draws is the same on every run, as
/// its tick count is.
/// </summary>
public static class UnseededRandom
{
    /// <summary>The seed of a stepped run's generator.</summary>
    public const int SteppedSeed = 1;

    private static readonly object s_Lock = new();
    private static Random? s_Stepped;

    /// <summary>An integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> (excluded).</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        lock (s_Lock)
            return (s_Stepped ?? Random.Shared).Next(minInclusive, maxExclusive);
    }

    /// <summary>Replaces the generator (tests); null restores the system's.</summary>
    public static void Use(Random? generator)
    {
        lock (s_Lock)
            s_Stepped = generator;
    }

    /// <summary>A stepped run's generator, unless one is already in use: a second driver goes on with the first's draws.</summary>
    internal static void UseStepped()
    {
        lock (s_Lock)
            s_Stepped ??= new Random(SteppedSeed);
    }
}
