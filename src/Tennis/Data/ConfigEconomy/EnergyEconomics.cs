namespace DataModel;

/// <summary>A named energy value, on the energy scale of 0 to 100.</summary>
[ProtoRecord]
public partial class EnergyEconomics
{
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial float value { get; set; }
}
