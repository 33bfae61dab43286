/*
 * Pins down the rules for time prices, contract prices, level ups, match rewards and chest
 * lookups. A typical test opens a PlayerFixture, puts a small table on fixture.economics and calls
 * the shared s_Economics, which reads the table during the call, so the table has to be set first.
 * Soft currency rewards also need a registered tournament service and a tournament from
 * RunningTournament. Match calculations return a PlayerEarning and log its total in the
 * tournament; repeating one must return the same object and leave the total alone. Plain table
 * lookups are tested directly on a configuration object or array.
 */
using _Economics;
using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// The tests replace static state such as the registered tournament service and
/// CommunityGiftManager.Instance. Sharing one xUnit collection keeps them from running in parallel
/// with other classes that use it.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class EconomicsTests
{
    /// <summary>
    /// One instance can serve all tests because the tables and the player belong to the fixture,
    /// not to this object.
    /// </summary>
    private static readonly EconomicsImpl s_Economics = new();

    private static Time2CurrencyConfiguration TimePoint(int threshold, int amount) =>
        new() { type = Time2CurrencyConfigurationType.HCSpeedUp, threshold = threshold, amount = amount };

    /// <summary>
    /// Between the points (600, 10) and (3600, 40) the price rises by 30 over 3000 seconds, or 0.01
    /// per second. So 2100 seconds give 10 + 15 = 25 and 1000 seconds give 14. Inputs of 100 and
    /// 7200 lie outside the table and take the amount of the nearest end, with no extrapolation.
    /// </summary>
    [Theory]
    [InlineData(600, 10)]
    [InlineData(2100, 25)]
    [InlineData(100, 10)]
    [InlineData(7200, 40)]
    [InlineData(3600, 40)]
    [InlineData(1000, 14)]
    public void Seconds_become_currency_along_the_table_clamped_at_its_ends(int seconds, int amount)
    {
        using var fixture = new PlayerFixture();
        fixture.economics.m_Time2CurrencyConfiguration = [TimePoint(600, 10), TimePoint(3600, 40)];

        Assert.Equal(amount, s_Economics.CalculateTime2Currency(seconds, Time2CurrencyConfigurationType.HCSpeedUp));
    }

    [Fact]
    public void A_time_table_without_points_of_the_type_gives_zero()
    {
        using var fixture = new PlayerFixture();

        Assert.Equal(0, s_Economics.CalculateTime2Currency(600, Time2CurrencyConfigurationType.HCSpeedUp));
    }

    /// <summary>
    /// Duplicate thresholds must neither divide by zero nor let the later row win.
    /// </summary>
    [Fact]
    public void Of_two_points_with_the_same_threshold_the_first_is_used()
    {
        using var fixture = new PlayerFixture();
        fixture.economics.m_Time2CurrencyConfiguration = [TimePoint(600, 10), TimePoint(600, 99), TimePoint(1200, 20)];

        Assert.Equal(10, s_Economics.CalculateTime2Currency(600, Time2CurrencyConfigurationType.HCSpeedUp));
        // 900 is halfway between (600, 10) and (1200, 20), hence 15. Starting from the duplicate
        // row with 99 would give about 60.
        Assert.Equal(15, s_Economics.CalculateTime2Currency(900, Time2CurrencyConfigurationType.HCSpeedUp));
    }

    [Fact]
    public void Interpolated_halves_go_to_the_even_integer()
    {
        using var fixture = new PlayerFixture();
        fixture.economics.m_Time2CurrencyConfiguration = [TimePoint(0, 0), TimePoint(100, 5)];

        // 50 interpolates to 2.5 and 70 to 3.5. Both cases are needed: rounding halves up would
        // turn the first into 3, and cutting off the fraction would turn the second into 3.
        Assert.Equal(2, s_Economics.CalculateTime2Currency(50, Time2CurrencyConfigurationType.HCSpeedUp));
        Assert.Equal(4, s_Economics.CalculateTime2Currency(70, Time2CurrencyConfigurationType.HCSpeedUp));
    }

    [Theory]
    [InlineData(0.5f, 10f)]
    [InlineData(1f, 10f)]
    [InlineData(1.5f, 15f)]
    [InlineData(3f, 30f)]
    [InlineData(9f, 30f)]
    public void Float_tables_interpolate_without_rounding(float input, float output)
    {
        // The middle row has another type and a far larger amount, so a lookup that forgot to
        // filter by type would show at once: 1.5 would give 505 instead of 15.
        Float2FloatConfiguration[] table =
        [
            new() { type = Float2FloatConfigurationType.EnergyRecoveryPerSecond, threshold = 1f, amount = 10f },
            new() { type = Float2FloatConfigurationType.EnergyLossPerSimulatedPoint, threshold = 2f, amount = 1000f },
            new() { type = Float2FloatConfigurationType.EnergyRecoveryPerSecond, threshold = 3f, amount = 30f },
        ];

        Assert.Equal(output, EconomicsImpl.CalculateFloat2Float(input, Float2FloatConfigurationType.EnergyRecoveryPerSecond, table), 4);
    }

    /// <summary>
    /// Extending is priced by the elapsed part and terminating by the remaining part, each times
    /// cost and factor. With 6 of 10 left, extending costs 0.4 * 1000 * 1.5 = 600 and terminating
    /// 0.6 * 1000 * 1.5 = 900. Nothing elapsed makes an extension free, and a total of 0 gives 0
    /// instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(StaffContractEconomicsType.Extend, 10, 6, 1000, 600)]
    [InlineData(StaffContractEconomicsType.Terminate, 10, 6, 1000, 900)]
    [InlineData(StaffContractEconomicsType.Extend, 10, 10, 1000, 0)]
    [InlineData(StaffContractEconomicsType.Terminate, 0, 0, 1000, 0)]
    public void Contract_prices_follow_the_elapsed_share(StaffContractEconomicsType type, int total, int remaining, int cost, int price)
    {
        using var fixture = new PlayerFixture();
        // Terminate stands before Extend so that a lookup by position instead of by type would
        // pick the wrong row. As the factors are equal, the prices differ only through the share
        // used.
        fixture.economics.m_StaffContractEconomics =
        [
            new() { type = StaffContractEconomicsType.Terminate, factor = 1.5f },
            new() { type = StaffContractEconomicsType.Extend, factor = 1.5f },
        ];

        Assert.Equal(price, s_Economics.CalculateStaffContractCost(total, remaining, cost, type));
    }

    /// <summary>
    /// The fixture has no contract rows here, so the caller gets a price of 0 and the log is the
    /// only sign that configuration is missing.
    /// </summary>
    [Fact]
    public void A_missing_contract_definition_is_logged_and_free_of_charge()
    {
        using var fixture = new PlayerFixture();

        Assert.Equal(0, s_Economics.CalculateStaffContractCost(10, 4, 1000, StaffContractEconomicsType.Extend));
        Assert.True(fixture.Logged("Missing definition for StaffContract (Extend)"));
    }

    private static LevelConfiguration Level(int xpAmount, int hcReward = 0, int victoryXP = 0, int defeatXP = 0) =>
        new() { xpAmount = xpAmount, hcReward = hcReward, matchXPAfterVictory = victoryXP, matchXPAfterDefeat = defeatXP };

    /// <summary>
    /// Levels count from 1 while the table counts from 0: level 1 is the entry with 0 experience,
    /// level 2 needs 100 and level 3 needs 300. These are running totals, not amounts per level.
    /// </summary>
    private static void ThreeLevels(PlayerFixture fixture) =>
        fixture.economics.m_XPLevels = [Level(0, 0, 10, 4), Level(100, 5, 20, 8), Level(300, 7, 30, 12)];

    /// <summary>
    /// The threshold is inclusive, so 99 is too little and 100 is enough. Level 3 is the last
    /// entry, and no amount of experience leads beyond it.
    /// </summary>
    [Theory]
    [InlineData(1, 99, false)]
    [InlineData(1, 100, true)]
    [InlineData(2, 300, true)]
    [InlineData(3, 100000, false)]
    public void A_level_up_needs_the_next_entry_experience(int level, int experience, bool canLevelUp)
    {
        using var fixture = new PlayerFixture();
        ThreeLevels(fixture);
        fixture.player.currency.experienceLevel = level;
        fixture.player.currency.experience = experience;

        // CanLevelUp has to be asked first, because a successful LevelUp raises experienceLevel
        // and would change the answer. A refused LevelUp returns null and leaves the level as it
        // was.
        Assert.Equal(canLevelUp, s_Economics.CanLevelUp(fixture.player));
        Assert.Equal(canLevelUp, s_Economics.LevelUp(fixture.player) != null);
        Assert.Equal(canLevelUp ? level + 1 : level, fixture.player.currency.experienceLevel);
    }

    [Fact]
    public void Experience_needed_is_the_gap_to_the_next_entry()
    {
        using var fixture = new PlayerFixture();
        ThreeLevels(fixture);
        fixture.player.currency.experienceLevel = 1;
        fixture.player.currency.experience = 40;

        // The first figure subtracts what the player already has, 100 - 40 = 60; the second covers
        // the whole step and ignores those 40.
        Assert.Equal(60, s_Economics.GetRequiredExperienceToLevelUp(fixture.player));
        Assert.Equal(100, s_Economics.GetRequiredExperienceToNextLevelUpStep(fixture.player));
        fixture.player.currency.experienceLevel = 3;
        // At the last level there is no next entry, so int.MaxValue stands for a target that
        // cannot be reached. A null player gives -1 instead, which keeps bad input apart from the
        // top level.
        Assert.Equal(int.MaxValue, s_Economics.GetRequiredExperienceToLevelUp(fixture.player));
        Assert.Equal(int.MaxValue, s_Economics.GetRequiredExperienceToNextLevelUpStep(fixture.player));
        Assert.Equal(-1, s_Economics.GetRequiredExperienceToLevelUp(null));
    }

    [Fact]
    public void A_level_up_credits_the_level_reward_once_and_saves()
    {
        using var fixture = new PlayerFixture();
        ThreeLevels(fixture);
        // Starts as true so that the check below proves that levelling up clears it.
        fixture.state.socialInfo = new GameState.SocialInfo { clubCreationSeen = true };
        fixture.player.currency.experienceLevel = 1;
        fixture.player.currency.experience = 150;

        var earning = s_Economics.LevelUp(fixture.player);

        Assert.NotNull(earning);
        // The reward is read from the level being reached: the entry of level 2 holds 5, that of
        // level 1 holds 0.
        Assert.Equal(5, earning!.GetHardCurrency(EarningType.LEVELUP_HARD_CURRENCY_REWARD));
        Assert.True(earning.collected);
        Assert.Equal(5, fixture.player.currency.hardCurrency);
        // The earning is kept on the currency record under the new level. This is what lets a
        // later level up to the same level find it again.
        Assert.Same(earning, PlayerProfileCurrencyExtensions.GetLevelUpEarningForLevel(fixture.player.currency, 2));
        Assert.Equal([0], fixture.currencyEvents);
        Assert.False(fixture.state.socialInfo.clubCreationSeen);
        Assert.Equal(1, fixture.game.saveRequests);

        // the level is reached again (a level lost to an integrity reset): nothing is paid twice
        fixture.player.currency.experienceLevel = 1;
        // Experience is still 150, so level 2 is reached once more. The stored earning comes back
        // already collected, and hard currency stays at 5 instead of becoming 10.
        Assert.Same(earning, s_Economics.LevelUp(fixture.player));
        Assert.Equal(5, fixture.player.currency.hardCurrency);
    }

    /// <summary>
    /// The winner is added first, so index 0 in both winning fields points to that participant.
    /// Callers choose the outcome by the order of the two ids.
    /// </summary>
    private static TournamentMatch DecidedMatch(PlayerProfileId winner, PlayerProfileId loser)
    {
        var match = new TournamentMatch { matchLog = MatchLog.New() };
        match.AddParticipant(winner, 0, 0, 0);
        match.AddParticipant(loser, 1, 0, 0);
        match.matchLog.winningPlayerIndex = 0;
        match.matchLog.winningTeamIndex = 0;
        return match;
    }

    [Fact]
    public void Match_experience_is_computed_once_and_logged_in_the_tournament()
    {
        using var fixture = new PlayerFixture();
        ThreeLevels(fixture);
        fixture.player.currency.experienceLevel = 2;
        var npc = fixture.AddNpc("AIPlayer1");
        var match = DecidedMatch(fixture.player.id, npc.id);
        var tournament = new Tournament();

        var first = s_Economics.CalculateAndLogMatchExperience(fixture.player, match, tournament);
        var second = s_Economics.CalculateAndLogMatchExperience(fixture.player, match, tournament);
        var lost = s_Economics.CalculateAndLogMatchExperience(npc, match, tournament);

        // The second call finds the logged earning and returns that very object, so the tournament
        // total below stays at 20 instead of reaching 40.
        Assert.Same(first, second);
        // The player is at level 2, whose entry gives 20 for a victory.
        Assert.Equal(20, first!.GetExperience());
        Assert.Equal(20, tournament.GetEarning(fixture.player.id, false)!.GetExperience(EarningType.MATCH_EXPERIENCE_REWARD));
        Assert.Equal(0, lost!.GetExperience());
        // The calculation only records the experience. The balance stays at 0 until the earning is
        // collected.
        Assert.Equal(0, fixture.player.currency.experience);
    }

    [Fact]
    public void Match_experience_of_an_undecided_match_is_refused()
    {
        using var fixture = new PlayerFixture();
        var match = DecidedMatch(fixture.player.id, fixture.AddNpc("AIPlayer1").id);
        // A winning team of -1 makes the match undecided, and the caller must expect null rather
        // than an empty earning.
        match.matchLog!.winningTeamIndex = -1;

        Assert.Null(s_Economics.CalculateAndLogMatchExperience(fixture.player, match, null));
        Assert.True(fixture.Logged("Invalid arguments"));
    }

    /// <summary>
    /// minRank is the larger number, since a worse rank counts higher: this band covers ranks 1000
    /// to 1. The fraction in minimalBaseReward is there to show how the reward becomes an integer.
    /// </summary>
    private static MatchSoftCurrencyConfiguration ScRow(string id) => new()
    {
        matchSCConfigurationID = id,
        victoryFactor = 2f,
        defeatFactor = 1f,
        minimalBaseReward = 10.7f,
        resultBaseReward = 15f,
        victoryRoundFactor = 1f,
        defeatRoundFactor = 0.5f,
        minRank = 1000,
        maxRank = 1,
    };

    /// <summary>A running tournament whose third turn holds the player's lost match.</summary>
    private static (Tournament tournament, TournamentMatch match) RunningTournament(PlayerFixture fixture, string category, int turns, int groupCount = 0)
    {
        // The player loses each match, and the last one is returned. At least one turn is needed,
        // otherwise the returned match is null; fewer turns than the turnCount of 5 keep the
        // tournament running.
        var npc = fixture.AddNpc("AIPlayer1");
        var tournament = new Tournament { definition = new TournamentDefinition { categoryId = category, groupCount = groupCount, turnCount = 5 } };
        TournamentMatch? last = null;
        for (int t = 0; t < turns; t++)
        {
            last = DecidedMatch(npc.id, fixture.player.id);
            var turn = new TournamentTurn();
            turn.matches.Add(last);
            tournament.turns.Add(turn);
        }
        return (tournament, last!);
    }

    [Fact]
    public void A_lost_match_earns_the_base_result_and_round_rewards()
    {
        using var fixture = new PlayerFixture();
        fixture.economics.m_MatchSCConfigurations = [ScRow("ID_TOURNAMENT_250")];
        Tennis.Tournaments.Register(new FakeTournaments());
        var (tournament, match) = RunningTournament(fixture, "ID_TOURNAMENT_250", turns: 3);
        var entry = new RankingEntry { profileId = fixture.player.id, rank = 50 };

        var earning = s_Economics.CalculateAndLogMatchSoftCurrencyReward(entry, tournament, match)!;

        Assert.False(tournament.isOver);
        // The configured 10.7 comes out as 10, not 11, so the fraction is dropped.
        Assert.Equal(10, earning.GetSoftCurrency(EarningType.BASE_REWARD));
        Assert.Equal(15, earning.GetSoftCurrency(EarningType.RESULT_REWARD));
        Assert.Equal(8, earning.GetSoftCurrency(EarningType.ROUND_REWARD));
        // The tournament does not keep the split: it logs the sum 10 + 15 + 8 = 33 under a single
        // earning type.
        Assert.Equal(33, tournament.GetEarning(fixture.player.id, false)!.GetSoftCurrency(EarningType.MATCH_SOFT_CURRENCY_REWARD));
        Assert.Same(earning, s_Economics.CalculateAndLogMatchSoftCurrencyReward(entry, tournament, match));
        // Still 33 after the repeated call, which must not log the reward a second time.
        Assert.Equal(33, tournament.GetEarning(fixture.player.id, false)!.GetSoftCurrency());
    }

    [Fact]
    public void The_match_log_keeps_the_configured_rewards_while_a_coins_gift_runs()
    {
        // the post-match screen applies the gift to every entry once: the logged entries stay unscaled
        using var fixture = new PlayerFixture();
        fixture.economics.m_MatchSCConfigurations = [ScRow("ID_TOURNAMENT_250")];
        Tennis.Tournaments.Register(new FakeTournaments());
        // The gift started yesterday and lasts three days, given in seconds, so it is running
        // whenever the test is executed.
        var gift = new CommunityGift
        {
            communityGiftId = "COINS", giftCampaignId = "C1", isEnabled = 1, communityGiftType = CommunityGift.CommunityGiftType.MatchScBonus,
            firstAvailableYear = -1, firstAvailableWeek = -1, lastAvailableYear = -1, lastAvailableWeek = -1, firstAvailableRank = -1, lastAvailableRank = -1,
            startDate = SystemClock.UtcNow.AddDays(-1).ToOADate(), timeDuration = 3 * 86400,
        };
        gift.giftArguments.Add("2");
        fixture.configuration.m_CommunityGiftObject = new CommunityGiftObject { m_Definitions = [gift] };
        fixture.state.appStatistics.ftue = new AppStatistics.FTUE { performedActions = AppStatistics.FTUE.FTUEType.FTUECompleted };
        CommunityGiftManager.Instance = new CommunityGiftManager();
        try
        {
            CommunityGiftManager.Instance.CommunityGiftHasBeenUsed(gift);
            // Makes sure the bonus of 2 is really active. Without this check the unscaled amounts
            // below would prove nothing.
            Assert.Equal(2f, CommunityGiftManager.MatchScBonus());
            var (tournament, match) = RunningTournament(fixture, "ID_TOURNAMENT_250", turns: 3);

            var earning = s_Economics.CalculateAndLogMatchSoftCurrencyReward(new RankingEntry { profileId = fixture.player.id, rank = 50 }, tournament, match)!;

            Assert.Equal(10, earning.GetSoftCurrency(EarningType.BASE_REWARD));
            // The same 33 as without a gift. Scaling here as well would make the post-match screen
            // apply the bonus twice.
            Assert.Equal(33, earning.GetSoftCurrency());
        }
        finally
        {
            // The manager is static, so it has to be cleared even when an assertion fails;
            // otherwise the bonus would leak into later tests.
            CommunityGiftManager.Instance = null;
        }
    }

    [Fact]
    public void A_finals_match_uses_the_row_of_its_round()
    {
        using var fixture = new PlayerFixture();
        fixture.economics.m_MatchSCConfigurations = [ScRow("ID_TOURNAMENT_FINALS"), ScRow("ID_TOURNAMENT_FINALS_ROUND_1")];
        // Only the round row gets 400. The plain finals row would give 10, so the result shows
        // which of the two was picked.
        fixture.economics.m_MatchSCConfigurations[1].minimalBaseReward = 400f;
        Tennis.Tournaments.Register(new FakeTournaments());
        var (tournament, match) = RunningTournament(fixture, "ID_TOURNAMENT_FINALS", turns: 2, groupCount: 3);

        var earning = s_Economics.CalculateAndLogMatchSoftCurrencyReward(new RankingEntry { profileId = fixture.player.id, rank = 5 }, tournament, match)!;

        Assert.Equal(400, earning.GetSoftCurrency(EarningType.BASE_REWARD));
    }

    /// <summary>
    /// Rank 5000 lies beyond the band that ends at 1000. The result is an earning of 0 rather than
    /// null, and the tournament gets an entry as well.
    /// </summary>
    [Fact]
    public void A_rank_outside_every_band_earns_nothing_but_is_logged()
    {
        using var fixture = new PlayerFixture();
        fixture.economics.m_MatchSCConfigurations = [ScRow("ID_TOURNAMENT_250")];
        Tennis.Tournaments.Register(new FakeTournaments());
        var (tournament, match) = RunningTournament(fixture, "ID_TOURNAMENT_250", turns: 1);

        var earning = s_Economics.CalculateAndLogMatchSoftCurrencyReward(new RankingEntry { profileId = fixture.player.id, rank = 5000 }, tournament, match)!;

        Assert.Equal(0, earning.GetSoftCurrency());
        Assert.True(fixture.Logged("Cant find SC for ID_TOURNAMENT_250 5000 lenght : 1"));
        Assert.Equal(0, tournament.GetEarning(fixture.player.id, false)!.GetSoftCurrency());
    }

    /// <summary>
    /// Only level 1 exists here, so levels 0 and 2 test both sides of the table. Rewards fall back
    /// to 0, while the experience requirement falls back to int.MaxValue, since 0 would mean that
    /// the level up is already due.
    /// </summary>
    [Fact]
    public void Level_table_lookups_outside_the_table_give_neutral_values()
    {
        var economics = new EconomicsConfigurationObject { m_XPLevels = [Level(0, 3, 10, 4)] };

        Assert.Equal(10, economics.GetMatchExperience(1, true));
        Assert.Equal(4, economics.GetMatchExperience(1, false));
        Assert.Equal(0, economics.GetMatchExperience(0, true));
        Assert.Equal(0, economics.GetMatchExperience(2, true));
        Assert.Equal(3, economics.GetHardCurrencyRewardForXPLevel(1));
        Assert.Equal(0, economics.GetHardCurrencyRewardForXPLevel(2));
        Assert.Equal(int.MaxValue, economics.CalculateExperienceRequiredToLevelUp(-1, 0));
    }

    [Fact]
    public void Chest_classes_are_appended_and_ranked()
    {
        var economics = new EconomicsConfigurationObject
        {
            m_ChestPerRankClasses = [new() { chestClassId = "ID_CHEST_SILVER", minRank = 100, maxRank = 11, chestRankedId = "ID_CHEST_SILVER_2" }],
        };
        economics.AddChestClass(new ChestClass { chestClassId = "ID_CHEST_A" });
        economics.AddChestClass(new ChestClass { chestClassId = "ID_CHEST_B" });

        Assert.Equal(["ID_CHEST_A", "ID_CHEST_B"], economics.chestClasses.Select(c => c.chestClassId));
        // The band runs from 100 down to 11 with both ends included: rank 11 still finds the
        // chest, and rank 10 gives an empty string instead of an exception.
        Assert.Equal("ID_CHEST_SILVER_2", economics.GetChestIDAfterRank("ID_CHEST_SILVER", 11));
        Assert.Equal("", economics.GetChestIDAfterRank("ID_CHEST_SILVER", 10));
    }

    [Fact]
    public void A_chest_class_named_as_it_stands_keeps_its_id_and_a_generic_one_follows_the_rank()
    {
        var economics = new EconomicsConfigurationObject
        {
            m_ChestPerRankClasses = [new() { chestClassId = "ID_CHEST_SILVER", minRank = 1000, maxRank = 301, chestRankedId = "ID_CHEST_SILVER_R4" }],
        };
        // The R5 class is registered but has no rank row, so it can only be found by its own id.
        economics.AddChestClass(new ChestClass { chestClassId = "ID_CHEST_SILVER_R5" });
        economics.AddChestClass(new ChestClass { chestClassId = "ID_CHEST_SILVER_R4" });
        using var log = new LogCapture();

        // an event tournament's reward list names ranked chests: looked up by rank they were "not found"
        Assert.Equal("ID_CHEST_SILVER_R5", economics.GetRankedChestId("ID_CHEST_SILVER_R5", 717));
        // The generic name is no registered class, so the rank decides: 717 lies between 301 and
        // 1000, which leads to R4.
        Assert.Equal("ID_CHEST_SILVER_R4", economics.GetRankedChestId("ID_CHEST_SILVER", 717));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_facade_without_a_service_warns_and_gives_neutral_values()
    {
        // No economics service is registered at this point. The neutral answers have to be checked
        // before Register is called, because afterwards the facade passes its calls on.
        using var fixture = new PlayerFixture();

        Assert.False(Economics.CanLevelUp(fixture.player));
        Assert.Equal(0, Economics.CalculateTime2Currency(60, Time2CurrencyConfigurationType.HCSpeedUp));
        Assert.True(fixture.Logged("Access to unavailable service: Economics"));

        Economics.Register(s_Economics);
        fixture.economics.m_Time2CurrencyConfiguration = [TimePoint(60, 3)];
        Assert.Equal(3, Economics.CalculateTime2Currency(60, Time2CurrencyConfigurationType.HCSpeedUp));
    }

    [Fact]
    public void The_economics_asset_loads_from_its_built_in_file()
    {
        var asset = Tennis.BuiltInConfiguration.Load<EconomicsConfigurationObject>("Default.economics.asset");

        Assert.NotNull(asset);
        // Checks only that the file can be read and that its main tables have rows, so balancing
        // the values does not break the test.
        Assert.NotEmpty(asset!.m_XPLevels);
        Assert.NotEmpty(asset.matchSoftCurrencyConfigurations);
        Assert.NotEmpty(asset.time2CurrencyConfigurations);
    }
}
