using Platform;

namespace QuenaroEngine;

/// <summary>A float range, both ends included.</summary>
public struct MinMax(float min, float max)
{
    public float m_Min = min;
    public float m_Max = max;

    /// <summary>A draw of the global random generator.</summary>
    public readonly float RandomMinMax => GlobalRandom.Range(m_Min, m_Max);
}
