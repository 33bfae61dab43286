using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class UltimatePlayerSentenceObject
{
    public ShareImageQuotePlayer[] m_Definitions { get; set; } = [];

    public ShareImageQuotePlayer[] definitions => m_Definitions;
}
