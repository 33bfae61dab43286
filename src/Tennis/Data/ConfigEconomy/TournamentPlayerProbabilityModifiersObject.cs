using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class TournamentPlayerProbabilityModifiersObject
{
    public TournamentPlayerProbabilityModifier[] m_Definitions { get; set; } = [];

    public TournamentPlayerProbabilityModifier[] definitions => m_Definitions;
}
