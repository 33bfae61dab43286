using DataModel;

namespace Tennis;

/// <summary>Which configuration bundle matches which application version.</summary>
public sealed class MatchVersionBundle
{
    public List<BundleVersionMatch> m_BundleVersionMatches { get; set; } = new();

    public List<BundleVersionMatch> bundleVersionMatches => m_BundleVersionMatches;
}
