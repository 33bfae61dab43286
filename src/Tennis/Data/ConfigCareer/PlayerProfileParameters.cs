namespace DataModel;

/// <summary>The profile screen's first tab, its statistics order and the prices of name changes.</summary>
[ProtoRecord]
public partial class PlayerProfileParameters
{
    [ProtoField(1, Default = DefaultTab.RECORD)] public partial DefaultTab firstTab { get; set; }
    [ProtoField(2)] public partial List<OrderStats> orderStats { get; }
    [ProtoField(3)] public partial List<int> priceEditName { get; }
}
