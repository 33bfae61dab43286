namespace DataModel;

/// <summary>A named bank setting, always text.</summary>
[ProtoRecord]
public partial class BankExtraItemInformationDefinition
{
    [ProtoField(1)] public partial string bankExtraItemInformationId { get; set; }
    [ProtoField(2)] public partial string bankExtraItemInformationValue { get; set; }
}
