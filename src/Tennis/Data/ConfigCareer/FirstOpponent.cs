namespace DataModel;

/// <summary>The opponent presented in the first-tournament tutorial.</summary>
[ProtoRecord]
public partial class FirstOpponent
{
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial string iconId { get; set; }
}
