using DataModel;

namespace Tennis;

/// <summary>The ads-unit settings ("default.AdsUnitObject"); only the per-segment settings are read so far.</summary>
public sealed class AdsUnitObject
{
    public sealed class SegmentationTable
    {
        public AdsUnitSegmentation[] m_Definitions { get; set; } = [];
    }

    public SegmentationTable m_AdsUnitSegmentation { get; set; } = new();

    /// <summary>Whether a segmentation entry of that segment activates the ads-unit type.</summary>
    public bool SegmentationIsActive(string? segmentId, AdsUnitType type)
        => Array.Exists(m_AdsUnitSegmentation.m_Definitions, d => d.idField == type && d.segmentationID == segmentId);

    /// <summary>A new list of the segmentation entries of the type, in configuration order.</summary>
    public List<AdsUnitSegmentation> GetSegmentationData(AdsUnitType type)
        => m_AdsUnitSegmentation.m_Definitions.Where(d => d.idField == type).ToList();
}
