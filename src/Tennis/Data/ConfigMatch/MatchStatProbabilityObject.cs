namespace DataModel;

/// <summary>The configuration asset "default.MatchStatProbability.asset", as stored.</summary>
public sealed class MatchStatProbabilityObject
{
    public MatchStatProbability[] m_Definitions { get; set; } = [];

    public MatchStatProbability[] definitions => m_Definitions;
}
