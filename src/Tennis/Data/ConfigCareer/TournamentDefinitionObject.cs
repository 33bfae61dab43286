using DataModel;

namespace Tennis;

/// <summary>The configuration asset "Events.tournamentDefinition", as stored.</summary>
public sealed class TournamentDefinitionObject
{
    public TournamentDefinition[] m_Definitions { get; set; } = [];

    public TournamentDefinition[] definitions => m_Definitions;
}
