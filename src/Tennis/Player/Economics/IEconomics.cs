/*
 * Declares the contract for match earnings, level-ups and cost conversions; profiles, matches and
 * tournaments may be null, and callers must handle a null earning.
 */
using DataModel;
using Tennis;

namespace _Economics;

/// <summary>The progression rules that turn play into rewards and costs.</summary>
public interface IEconomics
{
    PlayerProfile.PlayerEarning? CalculateAndLogMatchExperience(PlayerProfile? profile, TournamentMatch? match, Tournament? tournament);

    PlayerProfile.PlayerEarning? CalculateAndLogMatchSoftCurrencyReward(RankingEntry? rankingEntry, Tournament? tournament, TournamentMatch? match);

    bool CanLevelUp(PlayerProfile? profile);

    PlayerProfile.PlayerEarning? LevelUp(PlayerProfile? profile);

    /// <summary>
    /// The experience bars read -1 as an empty bar and any other result of zero or less as a
    /// level-up pending.
    /// </summary>
    int GetRequiredExperienceToLevelUp(PlayerProfile? profile);

    /// <summary>
    /// With a step of 12,644 and 1 still required, the bar shows 12,643/12,644.
    /// </summary>
    int GetRequiredExperienceToNextLevelUpStep(PlayerProfile? profile);

    int CalculateTime2Currency(int seconds, Time2CurrencyConfigurationType type);

    float CalculateFloat2Float(float input, Float2FloatConfigurationType type);

    int CalculateStaffContractCost(int totalWeeks, int remainingWeeks, int initialSCCost, StaffContractEconomicsType type);
}
