using DataModel;

namespace Tennis;

/// <summary>The live-operations corrections of NPC scores ("default.rankingCorrectionConfiguration.asset").</summary>
public sealed class RankingCorrectionConfigurationObject
{
    public RankingCorrectionConfiguration[] m_Definitions { get; set; } = [];

    public RankingCorrectionConfiguration[] definitions => m_Definitions;
}
