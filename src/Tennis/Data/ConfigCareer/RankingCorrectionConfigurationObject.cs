/*
 * Holds the per-rank score corrections; the read-only property returns the same array as the
 * settable one.
 */
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.rankingCorrectionConfiguration.asset", as stored.</summary>
public sealed class RankingCorrectionConfigurationObject
{
    public RankingCorrectionConfiguration[] m_Definitions { get; set; } = [];

    public RankingCorrectionConfiguration[] definitions => m_Definitions;
}
