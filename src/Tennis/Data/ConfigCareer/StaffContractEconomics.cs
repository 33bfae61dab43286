namespace DataModel;

/// <summary>The price factor of extending or terminating a staff contract.</summary>
[ProtoRecord]
public partial class StaffContractEconomics
{
    [ProtoField(1, Default = StaffContractEconomicsType.Terminate)] public partial StaffContractEconomicsType type { get; set; }
    [ProtoField(2)] public partial float factor { get; set; }
}
