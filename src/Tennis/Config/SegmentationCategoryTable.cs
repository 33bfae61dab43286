/*
 * Holds the segmentation categories in one list that segmentationCategories returns uncopied.
 */
using DataModel;

namespace Tennis;

public sealed class SegmentationCategoryTable
{
    public List<SegmentationCategory> m_SegmentationCategories { get; set; } = new();

    public List<SegmentationCategory> segmentationCategories => m_SegmentationCategories;
}
