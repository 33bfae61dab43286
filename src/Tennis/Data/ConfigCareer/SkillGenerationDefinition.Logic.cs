namespace DataModel;

public partial class SkillGenerationDefinition
{
    /// <summary>True for maxRank ≤ place &lt; minRank.</summary>
    public bool Covers(int place) => maxRank <= place && place < minRank;

    /// <summary>The band's value at a place, in single precision: not clamped, maxValue at maxRank.</summary>
    public float ValueAt(int place)
    {
        var slope = (minValue - maxValue) / (float)(minRank - maxRank);
        return maxValue + slope * (place - maxRank);
    }
}
