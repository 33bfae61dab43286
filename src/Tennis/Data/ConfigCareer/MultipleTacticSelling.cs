namespace DataModel;

/// <summary>A choice of how many duplicate copies to sell at once.</summary>
[ProtoRecord]
public partial class MultipleTacticSelling
{
    [ProtoField(1)] public partial int numberTacticsSellable { get; set; }
    [ProtoField(2)] public partial int numberTacticsRequired { get; set; }
}
