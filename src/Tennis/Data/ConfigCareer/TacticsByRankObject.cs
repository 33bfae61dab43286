using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.TacticsByRank.asset", as stored.</summary>
public sealed class TacticsByRankObject
{
    public TacticsByRank[] m_Definitions { get; set; } = [];

    public TacticsByRank[] definitions => m_Definitions;
}
