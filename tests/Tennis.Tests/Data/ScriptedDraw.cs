using DataModel;

namespace Tennis.Tests.Data;

/// <summary>Hands out the numbers a test wants, in order; each must lie in the range asked for.</summary>
internal sealed class ScriptedDraw(params float[] values) : IRandomDraw
{
    private readonly Queue<float> m_Values = new(values);

    public int Range(int minInclusive, int maxExclusive)
    {
        var value = (int)m_Values.Dequeue();
        Assert.InRange(value, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
        return value;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        var value = m_Values.Dequeue();
        Assert.InRange(value, minInclusive, maxInclusive);
        return value;
    }
}
