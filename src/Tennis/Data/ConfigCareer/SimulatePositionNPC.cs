namespace DataModel;

/// <summary>Result weights for one ranking place.</summary>
[ProtoRecord]
public partial class SimulatePositionNPC
{
    [ProtoField(1)] public partial int rank { get; set; }
    [ProtoField(2)] public partial List<int> results { get; }
}
