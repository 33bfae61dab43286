/*
 * Works out match rewards, level-ups, timer prices, float curves and contract prices from the
 * tables of the economics asset. The two CalculateAndLog methods write their results into the
 * match's and the tournament's earnings, where a nonzero match amount marks the work as done.
 * LevelUp is the step that changes a profile: it relies on CanLevelUp, which weighs cumulative
 * experience against the level table, then credits the reward and saves. The lookups answer with
 * false, 0 or -1 when the asset is missing.
 */
using System.Globalization;
using DataModel;
using Tennis;
using Platform;

namespace _Economics;

/// <summary>
/// The economy's rules over the economics asset of the configuration; keeps no state of its own. Rounding to the
/// nearest integer sends exact halves to the even integer.
/// </summary>
public sealed class EconomicsImpl : IEconomics
{
    /// <summary>
    /// Read anew at each use and possibly null, so methods take it into a local or test it before
    /// they touch a table.
    /// </summary>
    private static EconomicsConfigurationObject? asset => GameConfiguration.economicsConfigurationObject;

    /// <summary>Logs a match's experience into the match earning (once per match) and the tournament earning; credits nothing.</summary>
    public PlayerProfile.PlayerEarning? CalculateAndLogMatchExperience(PlayerProfile? profile, TournamentMatch? match, Tournament? tournament)
    {
        var economics = asset;
        var matchLog = match?.matchLog;
        if (economics == null || profile?.currency == null || match == null || matchLog == null || !matchLog.hasAWinner
            || match.participants.Count < 2)
        {
            PlatformLog.Warning("Invalid arguments");
            return null;
        }
        var earning = matchLog.GetEarning(profile.id, true)!;
        // Nonzero experience means this match was logged before; returning here keeps the
        // tournament earning from receiving the same amount twice. A match worth 0 leaves no such
        // mark and is computed again.
        if (earning.GetExperience() != 0)
            return earning;
        int winner = matchLog.winningPlayerIndex;
        // The bounds test comes first because the winner's index is used to index participants.
        bool victory = winner >= 0 && winner < match.participants.Count && match.participants[winner].profileId == profile.id;
        // Uses the level held at the time of the call, so levelling up before this call changes
        // which row the match is paid from.
        int xp = economics.GetMatchExperience(profile.currency.experienceLevel, victory);
        earning.SetExperience(xp);
        if (tournament != null && profile.id != null)
            tournament.GetEarning(profile.id, true)!.AddExperienceEntry(EarningType.MATCH_EXPERIENCE_REWARD, xp);
        return earning;
    }

    /// <summary>Logs a match's soft currency into the match earning (once per match) and the tournament earning; credits nothing.</summary>
    public PlayerProfile.PlayerEarning? CalculateAndLogMatchSoftCurrencyReward(RankingEntry? rankingEntry, Tournament? tournament, TournamentMatch? match)
    {
        var profileId = rankingEntry?.profileId;
        var definition = tournament?.definition;
        if (profileId == null || definition == null || match?.matchLog == null)
            return null;
        var earning = match.matchLog.GetEarning(profileId, true)!;
        // Same once-only mark as for experience: a nonzero amount returns before the three entries
        // and the tournament entry are added again.
        if (earning.GetSoftCurrency() != 0)
            return earning;
        bool victory = profileId == match.GetWinner();
        // The definition's own configuration id wins; the category id serves only when that one is
        // null or empty.
        string configurationId = string.IsNullOrEmpty(definition.matchSCConfigurationID) ? definition.categoryId : definition.matchSCConfigurationID;
        // The round is the player's last turn once the tournament is over, and one less while it
        // still runs: last turn 4 counts as round 3 until then.
        int round = tournament!.GetLastTurnOf(profileId, false);
        if (!tournament.isOver)
            round--;
        var type = Tournaments.GetTournamentType(definition.categoryId);
        if (type is Tournament.TournamentType.FinalsNormal or Tournament.TournamentType.FinalsNextGen)
        {
            // Finals count rounds from the end of the group stage, at least 1, and each has its
            // own row id. With groupCount 4, round 5 becomes 2 and the id ends in "_ROUND_2",
            // while round 3 gives 0 and is raised to 1. The renumbered round also feeds the round
            // reward below.
            round = Math.Max(1, round - definition.groupCount + 1);
            configurationId += "_ROUND_" + round.ToString(CultureInfo.InvariantCulture);
        }
        if (CalculateMatchSCReward(configurationId, victory, round, out int baseReward, out int resultReward, out int roundReward, rankingEntry!.rank))
        {
            earning.AddSoftCurrencyEntry(EarningType.BASE_REWARD, baseReward);
            earning.AddSoftCurrencyEntry(EarningType.RESULT_REWARD, resultReward);
            earning.AddSoftCurrencyEntry(EarningType.ROUND_REWARD, roundReward);
        }
        // The tournament gets one entry with the match's total, so this must follow the three
        // entries above.
        tournament.GetEarning(profileId, true)!.AddSoftCurrencyEntry(EarningType.MATCH_SOFT_CURRENCY_REWARD, earning.GetSoftCurrency());
        return earning;
    }

    /// <summary>The three parts of a match's soft-currency reward from the row of that id whose rank band holds the rank.</summary>
    public bool CalculateMatchSCReward(string configurationId, bool victory, int round, out int baseReward, out int resultReward, out int roundReward, int rank)
    {
        baseReward = resultReward = roundReward = 0;
        var table = asset?.matchSoftCurrencyConfigurations;
        if (table == null)
            return false;
        MatchSoftCurrencyConfiguration? row = null;
        foreach (var candidate in table)
        {
            // Ranks count downwards in quality, so maxRank is the smaller number: maxRank 1 and
            // minRank 10 hold ranks 1 to 10, both ends included. The first fitting row in table
            // order wins.
            if (candidate.matchSCConfigurationID == configurationId && candidate.maxRank <= rank && rank <= candidate.minRank)
            {
                row = candidate;
                break;
            }
        }
        if (row == null)
        {
            PlatformLog.Error("Cant find SC for " + configurationId + " " + rank + " lenght : " + table.Length);
            return false;
        }
        // Victory or defeat picks both factors; the base reward is the same either way.
        float factor = victory ? row.victoryFactor : row.defeatFactor;
        float roundFactor = victory ? row.victoryRoundFactor : row.defeatRoundFactor;
        baseReward = (int)row.minimalBaseReward;
        // The result part rounds up, the round part to nearest, and round 1 earns no round part.
        // With resultBaseReward 25, factor 1.5, roundFactor 0.5 and round 2, the result part is
        // 37.5, paid as 38, and the round part is 0.5 × 25 = 12.5, paid as 12.
        resultReward = (int)MathF.Ceiling(factor * row.resultBaseReward);
        roundReward = (int)MathF.Round(roundFactor * MathF.Round(row.resultBaseReward * (round - 1)));
        return true;
    }

    /// <summary>
    /// The null tests must stay ahead of the comparison: GetRequiredExperienceToLevelUp returns -1
    /// for missing data, which would pass as below 1. At the table's end it returns int.MaxValue,
    /// so the last level never qualifies.
    /// </summary>
    public bool CanLevelUp(PlayerProfile? profile) =>
        asset != null && profile?.gameplay != null && profile.currency != null && GetRequiredExperienceToLevelUp(profile) < 1;

    /// <summary>
    /// Raises the level by one and credits the level's reward the first time that level is reached; callers that
    /// want every level reached call it while <see cref="CanLevelUp"/> holds.
    /// </summary>
    public PlayerProfile.PlayerEarning? LevelUp(PlayerProfile? profile)
    {
        var economics = asset;
        if (economics == null || profile?.currency == null || !CanLevelUp(profile))
            return null;
        var currency = profile.currency;
        // Experience is not spent, because the table is cumulative. With thresholds 100, 240 and
        // 400 for leaving levels 1, 2 and 3, a level 1 player with 250 experience gains two levels
        // in two calls and stops at 3.
        currency.experienceLevel++;
        int level = currency.experienceLevel;
        var earning = PlayerProfileCurrencyExtensions.GetLevelUpEarningForLevel(currency, level);
        // The earning stored per level is the proof of payment: if one exists it is returned
        // without being collected again. A new one is therefore stored as well as collected.
        if (earning == null)
        {
            earning = new PlayerProfile.PlayerEarning()
                .AddHardCurrencyEntry(EarningType.LEVELUP_HARD_CURRENCY_REWARD, economics.GetHardCurrencyRewardForXPLevel(level));
            PlayerProfileCurrencyExtensions.SetLevelUpEarningForLevel(currency, level, earning);
            PlayerProfilePlayerEarningsExtensions.Collect(earning, profile);
        }
        var socialInfo = Game.currentGameState?.socialInfo;
        if (socialInfo != null && !socialInfo.tennisClubCreated)
            socialInfo.clubCreationSeen = false;
        // Saving comes after the level, the reward and the club flag have changed, so the save
        // follows all three.
        Game.SaveGameState();
        AppAnalytics.EventLevelup(level);
        return earning;
    }

    /// <summary>
    /// Gives 0 once the experience suffices, int.MaxValue where the level table ends, and -1 when
    /// the asset or the profile's currency is missing.
    /// </summary>
    public int GetRequiredExperienceToLevelUp(PlayerProfile? profile)
    {
        var economics = asset;
        if (economics == null || profile?.currency == null)
            return -1;
        return economics.CalculateExperienceRequiredToLevelUp(profile.currency.experienceLevel, profile.currency.experience);
    }

    /// <summary>
    /// The distance between two neighbouring cumulative thresholds, whatever experience the player
    /// holds: 100 and 240 give 140. Missing data gives -1 here too.
    /// </summary>
    public int GetRequiredExperienceToNextLevelUpStep(PlayerProfile? profile)
    {
        var economics = asset;
        if (economics == null || profile?.currency == null)
            return -1;
        return economics.CalculateRequiredExperienceToNextLevelUpStep(profile.currency.experienceLevel);
    }

    /// <summary>Hard currency for the seconds left on a timer: the table's points joined by straight lines, clamped at both ends.</summary>
    public int CalculateTime2Currency(int seconds, Time2CurrencyConfigurationType type)
    {
        var table = asset?.time2CurrencyConfigurations;
        if (table == null)
            return 0;
        Time2CurrencyConfiguration? lower = null, upper = null;
        // One pass finds the nearest point on each side of the input, so the table needs no
        // sorting and may mix types.
        foreach (var point in table)
        {
            if (point.type != type)
                continue;
            if (point.threshold == seconds)
            {
                lower = upper = point;
                break;
            }
            // Widened to long because the difference of two ints can overflow.
            long below = (long)seconds - point.threshold;
            if (below > 0 && (lower == null || below < (long)seconds - lower.threshold))
                lower = point;
            long above = (long)point.threshold - seconds;
            if (above > 0 && (upper == null || above < (long)upper.threshold - seconds))
                upper = point;
        }
        if (lower != null && upper != null)
        {
            // Holds for an exact hit, where both ends are the same point; the division below would
            // otherwise be 0 / 0.
            if (lower.threshold == upper.threshold)
                return lower.amount;
            // For points 60 → 10 and 120 → 16, 90 seconds give t = 0.5 and a price of 13. The cast
            // to float keeps the division from being done in integers.
            float t = (float)(seconds - lower.threshold) / (upper.threshold - lower.threshold);
            return (int)MathF.Round(lower.amount + t * (upper.amount - lower.amount));
        }
        // With a point on one side only, that end point's amount is the price; with none of this
        // type, 0.
        return upper?.amount ?? lower?.amount ?? 0;
    }

    public float CalculateFloat2Float(float input, Float2FloatConfigurationType type)
    {
        var table = asset?.Float2FloatConfigurations;
        return table == null ? 0f : CalculateFloat2Float(input, type, table);
    }

    /// <summary>A float table of one type evaluated at an input: its points joined by straight lines, clamped at both ends; 0 without points.</summary>
    public static float CalculateFloat2Float(float input, Float2FloatConfigurationType type, IReadOnlyList<Float2FloatConfiguration> table)
    {
        Float2FloatConfiguration? lower = null, upper = null;
        // indexed: enumerating the list interface would box an enumerator, and the match engine asks at every point
        for (int i = 0; i < table.Count; i++)
        {
            var point = table[i];
            if (point.type != type)
                continue;
            // An exact hit ends the search and returns that point's amount without interpolation.
            if (point.threshold == input)
            {
                lower = upper = point;
                break;
            }
            float below = input - point.threshold;
            if (below > 0f && (lower == null || below < input - lower.threshold))
                lower = point;
            float above = point.threshold - input;
            if (above > 0f && (upper == null || above < upper.threshold - input))
                upper = point;
        }
        if (lower != null && upper != null)
        {
            if (lower.threshold == upper.threshold)
                return lower.amount;
            // For points 0 → 1 and 10 → 2, an input of 2.5 gives 1 + 0.25 × 1 = 1.25.
            return lower.amount + (input - lower.threshold) / (upper.threshold - lower.threshold) * (upper.amount - lower.amount);
        }
        // A NaN input also ends here with 0, since it fails each comparison above and leaves both
        // ends null.
        return upper?.amount ?? lower?.amount ?? 0f;
    }

    /// <summary>
    /// Price of extending (the elapsed share) or ending (the remaining share) a contract of soft-currency cost
    /// <paramref name="initialSCCost"/>; 0 for a contract without weeks.
    /// </summary>
    public int CalculateStaffContractCost(int totalWeeks, int remainingWeeks, int initialSCCost, StaffContractEconomicsType type)
    {
        var table = asset?.staffContractEconomics;
        if (table == null)
            return 0;
        StaffContractEconomics? definition = null;
        foreach (var candidate in table)
        {
            if (candidate.type == type)
            {
                definition = candidate;
                break;
            }
        }
        if (definition == null)
        {
            // A missing row also yields 0, the same as a free contract; the warning tells the two
            // apart.
            PlatformLog.Warning(string.Format("Missing definition for StaffContract ({0})", type));
            return 0;
        }
        if (totalWeeks <= 0)
            return 0;
        // With 10 weeks, 4 of them remaining, cost 1000 and factor 0.5, the elapsed share is 0.6:
        // extending costs 300 and terminating 200. Extending thus grows dearer as weeks pass, and
        // terminating cheaper.
        double elapsed = (double)(totalWeeks - remainingWeeks) / totalWeeks;
        return type switch
        {
            StaffContractEconomicsType.Extend => (int)Math.Round(elapsed * initialSCCost * definition.factor),
            StaffContractEconomicsType.Terminate => (int)Math.Round((1.0 - elapsed) * initialSCCost * definition.factor),
            _ => 0,
        };
    }
}
