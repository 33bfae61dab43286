namespace DataModel;

/// <summary>The body-weight range of heights up to this row's height.</summary>
[ProtoRecord]
public partial class ProfileWeight
{
    [ProtoField(1)] public partial int height { get; set; }
    [ProtoField(2)] public partial int minWeight { get; set; }
    [ProtoField(3)] public partial int maxWeight { get; set; }
}
