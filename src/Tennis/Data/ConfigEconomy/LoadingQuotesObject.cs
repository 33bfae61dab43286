using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.LoadingQuotes.asset", as stored.</summary>
public sealed class LoadingQuotesObject
{
    public LoadingQuote[] m_Definitions { get; set; } = [];

    public LoadingQuote[] definitions => m_Definitions;
}
