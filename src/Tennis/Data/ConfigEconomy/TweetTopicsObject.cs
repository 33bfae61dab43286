using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class TweetTopicsObject
{
    public TweetTopic[] m_Definitions { get; set; } = [];

    public TweetTopic[] definitions => m_Definitions;
}
