/*
 * Numbers the kinds of staff bonus explicitly, 1 to 9 and then 16 to 20, so a value left at 0
 * matches no named member.
 */
namespace DataModel;

/// <summary>Kinds of staff unique bonus.</summary>
[ProtoEnum]
public enum UniqueBonusCategory
{
    TENNIS_LEVEL_ALL_COURTS = 1,
    TENNIS_LEVEL_CLAY = 2,
    TENNIS_LEVEL_HARD = 3,
    TENNIS_LEVEL_GRASS = 4,
    TENNIS_LEVEL_INDOOR = 5,
    TENNIS_LEVEL_TIE_BREAK = 6,
    TENNIS_LEVEL_FINAL_SET = 7,
    TACTIC_POSITIVE_EFFECT = 8,
    ENERGY_LOSE_MATCHES = 9,
    ENERGY_RECOVERY = 16,
    ENERGY_GAIN_TACTIC_PLAYED = 17,
    REWARD_TOURNAMENT_SC = 18,
    REWARD_TOURNAMENT_HC = 19,
    NO_UNIQUE_BONUS = 20,
}
