namespace DataModel;

/// <summary>Whether the settings screen offers the redeem-code area.</summary>
[ProtoRecord]
public partial class CodeContentDisplay
{
    [ProtoField(1)] public partial bool isDisplayedAndroid { get; set; }
    [ProtoField(2)] public partial bool isDisplayedIOS { get; set; }
    [ProtoField(3)] public partial string segmentationName { get; set; }
}
