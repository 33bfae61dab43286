using DataModel;

namespace Tennis;

/// <summary>The two place thresholds of the ranking service ("default.rankingGeneralConfiguration.asset").</summary>
public sealed class RankingGeneralConfigurationObject
{
    public RankingGeneralConfiguration m_GeneralConfiguration { get; set; } = new();

    public RankingGeneralConfiguration generalConfiguration => m_GeneralConfiguration;
}
