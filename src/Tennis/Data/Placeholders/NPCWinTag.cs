namespace DataModel;

/// <summary>A computer player's result tag; there is no member 0.</summary>
[ProtoEnum]
public enum NPCWinTag
{
    NoNPCWinTag = 1,
    StraightsetWin_Against_Weaker = 2,
    Win_Against_Weaker = 3,
}
