namespace DataModel;

/// <summary>Change of the rating popup chance by the strength of the last opponent.</summary>
[ProtoRecord]
public partial class TournamentPlayerProbabilityModifier
{
    [ProtoField(1)] public partial string id { get; set; }
    [ProtoField(2)] public partial int similarPlayer { get; set; }
    [ProtoField(3)] public partial int similarPlayerTL { get; set; }
    [ProtoField(4)] public partial int betterPlayer { get; set; }
    [ProtoField(5)] public partial int betterPlayerTL { get; set; }
    [ProtoField(6)] public partial int worsePlayer { get; set; }
    [ProtoField(7)] public partial int worsePlayerTL { get; set; }
}
