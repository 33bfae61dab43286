/*
 * Holds the score steps directly as an array, whereas RankingSimulationConfiguration keeps the
 * same Step type in a list.
 */
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "Default.ranking.asset", as stored.</summary>
public sealed class RankingSimulationConfigurationObject
{
    public RankingSimulationConfiguration.Step[] m_Definitions { get; set; } = [];

    public RankingSimulationConfiguration.Step[] definitions => m_Definitions;
}
