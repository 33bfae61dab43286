using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class AdsPostMatchTournamentProbabilitiesObject
{
    public AdsPostMatchTournamentProbabilities[] m_Definitions { get; set; } = [];

    public AdsPostMatchTournamentProbabilities[] definitions => m_Definitions;
}
