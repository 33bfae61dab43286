using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class AdsUnitSkipTimeObject
{
    public AdsUnitSkipTime[] m_Definitions { get; set; } = [];

    public AdsUnitSkipTime[] definitions => m_Definitions;
}
