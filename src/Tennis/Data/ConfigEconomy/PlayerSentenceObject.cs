using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class PlayerSentenceObject
{
    public ShareImageQuotePlayer[] m_Definitions { get; set; } = [];

    public ShareImageQuotePlayer[] definitions => m_Definitions;
}
