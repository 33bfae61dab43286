using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.AdsUnitObject", as stored.</summary>
public sealed class AdsUnitObject
{
    public AdsUnitConfigObject? m_AdsUnitConfigVideos { get; set; }
    public AdsUnitSkipTimeObject? m_AdsUnitSkipTime { get; set; }
    public AdsUnitSegmentationObject? m_AdsUnitSegmentation { get; set; }
    public AdsUnitCurrencyGrantedObject? m_AdsUnitCurrencyGranted { get; set; }
}
