using Platform;

namespace Tennis;

/// <summary>
/// A random band around a player's contextual weight c against the other player's raw weight r: each
/// boundary is offset + scale × (c − r)² + inputScale × c, and the result is drawn between them.
/// </summary>
public struct MinMaxRandom
{
    public Boundary m_Minimum;
    public Boundary m_Maximum;

    /// <summary>A draw of the global generator between the two boundaries, both included.</summary>
    public readonly float CalculateWeight(float contextualWeight, float otherRawWeight, NumberTable? report)
    {
        float min = m_Minimum.CalculateBoundary(contextualWeight, otherRawWeight);
        float max = m_Maximum.CalculateBoundary(contextualWeight, otherRawWeight);
        float value = GlobalRandom.Range(min, max);
        if (report)
        {
            report!.Add("Min", min);
            report.Add("Max", max);
            report.Add("Value", value);
        }
        return value;
    }

    public struct Boundary
    {
        public float m_Offset;
        public float m_Scale;
        public float m_InputScale;

        public readonly float CalculateBoundary(float contextualWeight, float otherWeight)
            => CalculateOffset(contextualWeight, otherWeight) + m_InputScale * contextualWeight;

        public readonly float CalculateOffset(float firstWeight, float secondWeight)
        {
            float gap = firstWeight - secondWeight;
            return m_Offset + m_Scale * gap * gap;
        }
    }
}
