using DataModel;

namespace Tennis.Tests.Data;

/// <summary>A seeded generator, for draws that must replay under the same seed.</summary>
internal sealed class SeededDraw(int seed) : IRandomDraw
{
    private readonly Random m_Random = new(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : m_Random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) =>
        minInclusive + (float)m_Random.NextDouble() * (maxInclusive - minInclusive);
}
