namespace DataModel;

/// <summary>What may trigger an interview; there is no member 0.</summary>
[ProtoEnum]
public enum InterviewCondition
{
    UNLOCKING_TOURNAMENT_CATEGORY = 1,
    WINNING_CLAY_TOURNAMENT = 2,
    WINNING_HARD_TOURNAMENT = 3,
    WINNING_GRASS_TOURNAMENT = 4,
    WINNING_INDOOR_TOURNAMENT = 5,
    NEW_SEASON_START = 6,
    UNLOCKING_RANK = 7,
    ULTIMATE_INTERVIEW = 8,
}
