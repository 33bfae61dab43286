namespace DataModel;

/// <summary>The random numbers the configuration rules draw; in the game the engine's seedable generator.</summary>
public interface IRandomDraw
{
    /// <summary>A whole number from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/> (the minimum when they are equal).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A number from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both included.</summary>
    float Range(float minInclusive, float maxInclusive);
}
