namespace DataModel;

/// <summary>The contract operations.</summary>
[ProtoEnum]
public enum StaffContractEconomicsType
{
    Terminate = 0,
    Extend = 1,
}
