using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class NumberOfTweetDisplayedNewRankObject
{
    public NumberOfTweetdisplayedNewRank[] m_Definitions { get; set; } = [];

    public NumberOfTweetdisplayedNewRank[] definitions => m_Definitions;
}
