using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class BaseLikesRankObject
{
    public BaseLikesRank[] m_Definitions { get; set; } = [];

    public BaseLikesRank[] definitions => m_Definitions;
}
