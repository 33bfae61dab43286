using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.rankingGeneralConfiguration.asset", as stored.</summary>
public sealed class RankingGeneralConfigurationObject
{
    public RankingGeneralConfiguration m_GeneralConfiguration { get; set; } = new();
}
