namespace DataModel;

/// <summary>Conditions that the player meets now, for bank chests and premium campaigns.</summary>
[ProtoEnum]
public enum ChestCondition
{
    CURRENT_TOURNAMENT_CLAY = 0,
    CURRENT_TOURNAMENT_GRASS = 1,
    CURRENT_TOURNAMENT_INDOOR = 2,
    CURRENT_TOURNAMENT_HARD = 3,
    CURRENT_COLLECTIBLE_EVENT = 4,
}
