namespace DataModel;

/// <summary>How many tactics the user may pick for one number of card slots.</summary>
[ProtoRecord]
public partial class PlayerPickableTactics
{
    [ProtoField(1)] public partial int playerTacticsNumber { get; set; }
    [ProtoField(2)] public partial int pickableTactics { get; set; }
}
