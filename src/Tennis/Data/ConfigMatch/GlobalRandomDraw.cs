namespace DataModel;

/// <summary>Draws from the engine's one global generator, so a seeded game replays the same draws.</summary>
public sealed class GlobalRandomDraw : IRandomDraw
{
    public static readonly GlobalRandomDraw Instance = new();

    public int Range(int minInclusive, int maxExclusive) => Platform.GlobalRandom.Range(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => Platform.GlobalRandom.Range(minInclusive, maxInclusive);
}
