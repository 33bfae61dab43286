using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class AdsUnitConfigObject
{
    public AdsUnitConfig[] m_Definitions { get; set; } = [];

    public AdsUnitConfig[] definitions => m_Definitions;
}
