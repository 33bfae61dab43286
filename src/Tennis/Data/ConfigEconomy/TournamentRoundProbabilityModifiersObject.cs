using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class TournamentRoundProbabilityModifiersObject
{
    public TournamentRoundProbabilityModifier[] m_Definitions { get; set; } = [];

    public TournamentRoundProbabilityModifier[] definitions => m_Definitions;
}
