using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class AdsUnitSegmentationObject
{
    public AdsUnitSegmentation[] m_Definitions { get; set; } = [];

    public AdsUnitSegmentation[] definitions => m_Definitions;
}
