using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class AdsWorldMapRewardObject
{
    public AdsWorldMaprewards[] m_Definitions { get; set; } = [];

    public AdsWorldMaprewards[] definitions => m_Definitions;
}
