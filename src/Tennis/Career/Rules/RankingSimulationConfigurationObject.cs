using DataModel;

namespace Tennis;

/// <summary>The score bands of the NPCs' weekly random variation ("Default.ranking.asset").</summary>
public sealed class RankingSimulationConfigurationObject
{
    public RankingSimulationConfiguration.Step[] m_Definitions { get; set; } = [];

    public RankingSimulationConfiguration.Step[] definitions => m_Definitions;
}
