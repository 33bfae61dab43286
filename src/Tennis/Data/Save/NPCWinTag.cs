namespace DataModel;

/// <summary>Tag the match engine's set and match rules take into account for a player; there is no member 0.</summary>
[ProtoEnum]
public enum NPCWinTag
{
    NoNPCWinTag = 1,
    StraightsetWin_Against_Weaker = 2,
    Win_Against_Weaker = 3,
}
