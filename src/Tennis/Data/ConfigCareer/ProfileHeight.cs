namespace DataModel;

/// <summary>A newcomer height and its weight in the draw.</summary>
[ProtoRecord]
public partial class ProfileHeight
{
    [ProtoField(1)] public partial int height { get; set; }
    [ProtoField(2)] public partial int randomWeight { get; set; }
}
