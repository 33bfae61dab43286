using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Draws from a generator of its own, leaving the engine's global generator untouched. <see cref="Fresh"/> seeds it
/// again from the clock's millisecond tick count, as a new clock-seeded generator would be: one object serves every
/// draw of a match without a new generator made for each.
/// </summary>
public sealed class ClockSeededDraw : IRandomDraw
{
    private ulong m_State;

    public ClockSeededDraw()
        : this((int)SystemClock.TickCountMs)
    {
    }

    public ClockSeededDraw(int seed) => Seed(seed);

    /// <summary>This generator, seeded again from the clock.</summary>
    public ClockSeededDraw Fresh()
    {
        Seed((int)SystemClock.TickCountMs);
        return this;
    }

    public void Seed(int seed) => m_State = (uint)seed;

    public int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : (int)(minInclusive + (long)(Unit() * ((long)maxExclusive - minInclusive)));

    public float Range(float minInclusive, float maxInclusive) => minInclusive + (float)Unit() * (maxInclusive - minInclusive);

    // one step of the splitmix64 sequence, its top 53 bits as a share of 1 in [0, 1)
    private double Unit()
    {
        ulong z = m_State += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 11) * (1.0 / (1UL << 53));
    }
}
