using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class TournamentresultProbabilitiesObject
{
    public TournamentresultProbability[] m_Definitions { get; set; } = [];

    public TournamentresultProbability[] definitions => m_Definitions;
}
