using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class BaseLikesNewRankObject
{
    public BaseLikeNewRank[] m_Definitions { get; set; } = [];

    public BaseLikeNewRank[] definitions => m_Definitions;
}
