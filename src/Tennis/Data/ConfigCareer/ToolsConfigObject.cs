using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ToolsConfig.asset", as stored.</summary>
public sealed class ToolsConfigObject
{
    public RankPerCategoryToolTournament[] m_Definitions { get; set; } = [];

    public RankPerCategoryToolTournament[] definitions => m_Definitions;
}
