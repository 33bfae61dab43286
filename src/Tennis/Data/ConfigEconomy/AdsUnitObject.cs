using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.AdsUnitObject", as stored.</summary>
public sealed class AdsUnitObject
{
    public AdsUnitConfigObject? m_AdsUnitConfigVideos { get; set; }
    public AdsUnitSkipTimeObject? m_AdsUnitSkipTime { get; set; }
    public AdsUnitSegmentationObject? m_AdsUnitSegmentation { get; set; }
    public AdsUnitCurrencyGrantedObject? m_AdsUnitCurrencyGranted { get; set; }

    public AdsUnitConfig? GetConfigVideos(AdsUnitType type) => Array.Find(m_AdsUnitConfigVideos?.m_Definitions ?? [], d => d?.idField == type);

    public AdsUnitSkipTime? GetConfigSkipTime(AdsUnitType type) => Array.Find(m_AdsUnitSkipTime?.m_Definitions ?? [], d => d?.idField == type);

    public AdsUnitCurrencyGranted? GetConfigCurrencyGranted(AdsUnitType type)
        => Array.Find(m_AdsUnitCurrencyGranted?.m_Definitions ?? [], d => d?.idField == type);

    /// <summary>Whether a segmentation entry of that segment activates the ads-unit type.</summary>
    public bool SegmentationIsActive(string? segmentId, AdsUnitType type)
        => Array.Exists(m_AdsUnitSegmentation?.m_Definitions ?? [], d => d != null && d.idField == type && d.segmentationID == segmentId);

    /// <summary>A new list of the segmentation entries of the type, in configuration order.</summary>
    public List<AdsUnitSegmentation> GetSegmentationData(AdsUnitType type)
        => (m_AdsUnitSegmentation?.m_Definitions ?? []).Where(d => d != null && d.idField == type).ToList();
}
