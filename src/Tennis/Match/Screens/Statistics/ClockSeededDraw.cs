using DataModel;

namespace Tennis;

/// <summary>Draws from a generator of its own seeded from the clock, leaving the engine's global generator untouched.</summary>
public sealed class ClockSeededDraw(int seed) : IRandomDraw
{
    private readonly Random m_Random = new(seed);

    public ClockSeededDraw()
        : this(Environment.TickCount)
    {
    }

    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : m_Random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive) => minInclusive + (float)m_Random.NextDouble() * (maxInclusive - minInclusive);
}
