namespace Tennis;

/// <summary>Caches of values derived from the managed player, dropped when the player changes.</summary>
public sealed class PerformanceOptimizer
{
    private static PerformanceOptimizer? s_Instance;

    public static PerformanceOptimizer Instance => s_Instance ??= new PerformanceOptimizer();

    // nothing is cached yet: the tennis level and the player context caches arrive with the player model
    public void ResetTennisLevelCached() { }

    public void ResetPlayerContextCached() { }
}
