namespace DataModel;

/// <summary>A final boss and opponents of an event; kept, read by no rule.</summary>
[ProtoRecord]
public partial class InGameEventContentConfiguration
{
    [ProtoField(1)] public partial string eventContentConfigID { get; set; }
    [ProtoField(2)] public partial string finalBossID { get; set; }
    [ProtoField(3)] public partial List<string> opponentsID { get; }
}
