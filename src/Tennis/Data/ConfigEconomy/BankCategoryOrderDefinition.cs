namespace DataModel;

/// <summary>One section of the bank page; the holder order is the order of the sections.</summary>
[ProtoRecord]
public partial class BankCategoryOrderDefinition
{
    [ProtoField(1)] public partial string categoryOrderId { get; set; }
    [ProtoField(2)] public partial int bankCategory { get; set; }
}
