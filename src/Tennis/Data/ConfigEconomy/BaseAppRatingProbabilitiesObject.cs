using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class BaseAppRatingProbabilitiesObject
{
    public BaseAppRatingProbability[] m_Definitions { get; set; } = [];

    public BaseAppRatingProbability[] definitions => m_Definitions;
}
