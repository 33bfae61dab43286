namespace DataModel;

/// <summary>Weights of the main hand and of the backhand.</summary>
[ProtoRecord]
public partial class ProfileCharacteristics
{
    [ProtoField(1)] public partial int rightHandedProbability { get; set; }
    [ProtoField(2)] public partial int twoHandedBackhandProbability { get; set; }
    [ProtoField(3)] public partial int leftHandedProbability { get; set; }
    [ProtoField(4)] public partial int oneHandedBackhandProbability { get; set; }
}
