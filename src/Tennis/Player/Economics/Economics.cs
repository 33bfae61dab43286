/*
 * Gives static access to whichever _Economics.IEconomics is registered at the moment;
 * EconomicsHost registers one on enable and withdraws it on disable. The rule calls go through
 * s_Registration.ForResult() and hand their arguments on unchanged. When it yields null they
 * answer with null, false or 0, so callers need no check of their own but must expect those
 * values.
 */
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>Facade of the economics service.</summary>
public static class Economics
{
    private static readonly ServiceRegistration<_Economics.IEconomics> s_Registration = new("Economics");

    public static _Economics.IEconomics? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(_Economics.IEconomics value) => s_Registration.Register(value);
    public static void Unregister(_Economics.IEconomics? value = null) => s_Registration.Unregister(value);

    public static PlayerProfile.PlayerEarning? CalculateAndLogMatchExperience(PlayerProfile? profile, TournamentMatch? match, Tournament? tournament) =>
        s_Registration.ForResult()?.CalculateAndLogMatchExperience(profile, match, tournament);

    public static PlayerProfile.PlayerEarning? CalculateAndLogMatchSoftCurrencyReward(RankingEntry? rankingEntry, Tournament? tournament, TournamentMatch? match) =>
        s_Registration.ForResult()?.CalculateAndLogMatchSoftCurrencyReward(rankingEntry, tournament, match);

    /// <summary>
    /// False without a service, so a loop that calls LevelUp while this holds ends by itself.
    /// </summary>
    public static bool CanLevelUp(PlayerProfile? profile) => s_Registration.ForResult()?.CanLevelUp(profile) ?? false;

    public static PlayerProfile.PlayerEarning? LevelUp(PlayerProfile? profile) => s_Registration.ForResult()?.LevelUp(profile);

    /// <summary>
    /// A 0 can mean enough experience or no service, so a level-up is decided by CanLevelUp and not
    /// by a 0 here; EconomicsImpl adds -1 for a missing asset or currency.
    /// </summary>
    public static int GetRequiredExperienceToLevelUp(PlayerProfile? profile) =>
        s_Registration.ForResult()?.GetRequiredExperienceToLevelUp(profile) ?? 0;

    public static int GetRequiredExperienceToNextLevelUpStep(PlayerProfile? profile) =>
        s_Registration.ForResult()?.GetRequiredExperienceToNextLevelUpStep(profile) ?? 0;

    public static int CalculateTime2Currency(int seconds, Time2CurrencyConfigurationType type) =>
        s_Registration.ForResult()?.CalculateTime2Currency(seconds, type) ?? 0;

    public static float CalculateFloat2Float(float input, Float2FloatConfigurationType type) =>
        s_Registration.ForResult()?.CalculateFloat2Float(input, type) ?? 0f;

    public static int CalculateStaffContractCost(int totalWeeks, int remainingWeeks, int initialSCCost, StaffContractEconomicsType type) =>
        s_Registration.ForResult()?.CalculateStaffContractCost(totalWeeks, remainingWeeks, initialSCCost, type) ?? 0;
}
