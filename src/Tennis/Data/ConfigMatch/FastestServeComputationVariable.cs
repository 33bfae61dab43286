namespace DataModel;

/// <summary>The scale of the drawn fastest-serve figure, in km/h.</summary>
[ProtoRecord]
public partial class FastestServeComputationVariable
{
    [ProtoField(1)] public partial int minServe { get; set; }
    [ProtoField(2)] public partial int maxServe { get; set; }
    [ProtoField(3)] public partial int serveWeight { get; set; }
    [ProtoField(4)] public partial int powerWeight { get; set; }
    [ProtoField(5)] public partial int randomRange { get; set; }
}
