namespace DataModel;

/// <summary>How many group names the group phase can draw from.</summary>
[ProtoRecord]
public partial class GroupNamesConfiguration
{
    [ProtoField(1)] public partial int maxIndex { get; set; }
}
