namespace DataModel;

/// <summary>Stand-in until the configuration record is declared: its fields pass through as unknown fields.</summary>
[ProtoRecord]
public partial class DiscountHC
{
}
