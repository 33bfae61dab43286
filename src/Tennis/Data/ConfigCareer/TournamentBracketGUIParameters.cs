namespace DataModel;

/// <summary>The colours (RRGGBB) of the player's path in the bracket, per surface.</summary>
[ProtoRecord]
public partial class TournamentBracketGUIParameters
{
    [ProtoField(1)] public partial string colorPlayerPathClay { get; set; }
    [ProtoField(2)] public partial string colorPlayerPathHard { get; set; }
    [ProtoField(3)] public partial string colorPlayerPathGrass { get; set; }
    [ProtoField(4)] public partial string colorPlayerPathIndoor { get; set; }
}
