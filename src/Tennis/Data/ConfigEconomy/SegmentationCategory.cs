/*
 * Data-only record describing a segment by age bounds, nationality and gender, with a bundle URL;
 * the order of the two bounds is left to whoever fills it.
 */
namespace DataModel;

/// <summary>A player segment; read by no rule.</summary>
[ProtoRecord]
public partial class SegmentationCategory
{
    [ProtoField(1)] public partial int minAge { get; set; }
    [ProtoField(2)] public partial int maxAge { get; set; }
    [ProtoField(3)] public partial string nationality { get; set; }
    [ProtoField(4)] public partial string gender { get; set; }
    [ProtoField(5)] public partial string bundleURL { get; set; }
}
