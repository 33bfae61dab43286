/*
 * Tests the rules by which AchievementsManager turns reported facts into progress, completion or
 * failure, and how entries survive a load, a new career or a new season. The Rules table feeds one
 * theory that replays its reports in order through RefreshProgress and then reads the saved entry.
 * The other tests prepare entries or game state by hand, make one or a few manager calls, and
 * check the entries, the banner queue or the analytics events. Where a test needs an existing
 * save, it fills the state before Use, because the manager builds its entries there.
 */
using DataModel;
using Tennis.Tests.Game;
using static Tennis.Tests.Economy.AchievementsFixture;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;
using Kind = DataModel.VelmoraAchievement.AchievementType;

namespace Tennis.Tests.Economy;

/// <summary>How reported facts move an achievement, when it completes or fails, and what a new career keeps.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class AchievementRulesTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test and each theory row, so no progress carries over
    /// between rows.
    /// </summary>
    private readonly AchievementsFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// The arguments of one RefreshProgress call. What the numbers, strings and flag mean depends
    /// on the validation group: a rank, a season, a tournament id, or a win or loss.
    /// </summary>
    public sealed record Report(int[] ints, string[] strings, bool flag = false);

    /// <summary>
    /// Columns are a label, the definition, the reports in order, then the expected progress, saved
    /// number and saved strings joined by commas. The definitions use the id "A", which the theory
    /// looks up. For two surfaces, clay is won twice and grass once, so the smaller counter is 1
    /// and progress is 1 of 2, 0.5. For listed ids, T1 counts once though reported twice and T3 is
    /// not listed, giving 1 of 2. For a season, the report from season 2 drops both titles of
    /// season 1 and, with an empty id, adds none.
    /// </summary>
    public static TheoryData<string, VelmoraAchievement, Report[], float, int, string> Rules => new()
    {
        { "best rank kept; done at the target", Def("A", Group.BreakThroughRank, 10), [new([12], [])], 0f, 12, "12" },
        { "best rank reached", Def("A", Group.BreakThroughRank, 10), [new([12], []), new([9], [])], 1f, 9, "9" },
        { "two surfaces: the smallest counter", Def("A", Group.WinTournamentOnSurfaceType, 2, ids: ["clay", "grass"]),
            [new([], ["clay"]), new([], ["clay"]), new([], ["grass"])], 0.5f, 1, "clay,grass" },
        { "same tournament twice in a season counts twice", Def("A", Group.WinNumberOfTournamentInTheSameSeason, 3),
            [new([1], ["T1"]), new([1], ["T1"])], 2f / 3f, 2, "T1,T1" },
        { "a new season starts the count again", Def("A", Group.WinNumberOfTournamentInTheSameSeason, 3),
            [new([1], ["T1"]), new([1], ["T2"]), new([2], [""])], 0f, 0, "" },
        { "no listed id: done at the first report", Def("A", Group.WinAllTournamentIds, 1), [new([], ["T9"])], 1f, 0, "" },
        { "listed ids collected once each", Def("A", Group.WinAllTournamentIds, 1, ids: ["T1", "T2"]), [new([], ["T1"]), new([], ["T1"]), new([], ["T3"])], 0.5f, 0, "T1" },
        { "a negative target never moves a ratio", Def("A", Group.WinTournamentMatches, -1), [new([1], []), new([1], [])], 0f, 2, "" },
        { "a zero target never divides", Def("A", Group.WinAnyTournamentIdsNumberOfTime, 0, ids: ["T1"]), [new([], ["T1"])], 0f, 1, "" },
        { "serve speed has no partial progress", Def("A", Group.ServeSpeed, 200), [new([190], []), new([150], [])], 0f, 190, "" },
        { "serve speed reached", Def("A", Group.ServeSpeed, 200), [new([205], [])], 1f, 205, "" },
        { "the opponent's wins and losses", Def("A", Group.BeatPlayerBeforeRetirement, 2, ids: ["npc1"]),
            [new([], ["npc1"], true), new([], ["npc1"], false), new([], ["npc2"], true)], 0.5f, 1, "Rival,1,1" },
        { "missing facts leave the entry", Def("A", Group.BreakthroughTop100BeforeAge, 25), [new([20], [])], 0f, 0, "" },
        { "top 100 young enough", Def("A", Group.BreakthroughTop100BeforeAge, 25), [new([20, 90], [])], 1f, 20, "90" },
        { "friends counted once each", Def("A", Group.GetMoneyFromNumberOfTimeDifferentFriends, 3), [new([], ["f1"]), new([], ["f1"]), new([], [""])], 1f / 3f, 1, "f1" },
        { "a season counted once", Def("A", Group.QualifyVodNumberOfTimes, 2), [new([3], []), new([3], []), new([4], [])], 1f, 2, "" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Facts_move_the_progress_by_the_groups_rule(string _, VelmoraAchievement definition, Report[] reports, float progress, int saved, string strings)
    {
        // The row about an opponent saves the last name, so npc1 must exist with one before the
        // reports arrive. Its win and loss become "Rival,1,1", and the report on npc2 changes
        // nothing.
        m_Fixture.bank.player.AddNpc("npc1").personal.lastName = "Rival";
        AchievementsManager manager = m_Fixture.Use(definition);

        // Order matters: a later report can improve a best value, be ignored as a repeat or start
        // a new season.
        foreach (Report report in reports)
            manager.RefreshProgress(definition.validationGroup, report.ints, report.strings, report.flag);

        GameState.AchievementData entry = m_Fixture.Entry("A");
        // Compared to four decimals, since fractions such as 2/3 are not exact in a float.
        Assert.Equal(progress, entry.achievementProgress, 4);
        Assert.Equal(saved, entry.savedArgInt);
        Assert.Equal(strings, string.Join(",", entry.savedArgsString));
        // The done flag has to agree with full progress in both directions, so partial rows also
        // prove that nothing completes early.
        Assert.Equal(progress == 1f, entry.achievementDone);
    }

    [Fact]
    public void Only_exactly_one_completes_and_waiting_banners_queue_by_display_level()
    {
        // "late" is installed before "early" but has display level 5 against 1, so the expected
        // order can come from the levels alone.
        AchievementsManager manager = m_Fixture.Use(
            Def("late", Group.WinTournamentMatches, 1, allScreenLevel: 5),
            Def("early", Group.WinTournamentMatches, 1, allScreenLevel: 1),
            Def("almost", Group.WinTournamentMatches, 1000),
            Def("next", Group.WinTournamentMatches, 1));
        using var calls = AnalyticsSink.CaptureCalls();
        // These two look as if they were completed earlier and their banners were still waiting.
        foreach (string id in new[] { "late", "early" })
        {
            m_Fixture.Entry(id).achievementDone = true;
            m_Fixture.Entry(id).achievementProgress = 1f;
        }
        // 0.999 would pass for complete if rounded, and must neither finish the entry nor request
        // a banner.
        m_Fixture.Entry("almost").achievementProgress = 0.999f;

        manager.DisplayAllScreenNotification();
        // The first win completes "next", whose banner joins the queue after the two waiting ones.
        // The second win must not complete it again, nor the two that were done before.
        manager.RefreshProgress(Group.WinTournamentMatches, 1);
        manager.RefreshProgress(Group.WinTournamentMatches, 1);

        Assert.False(m_Fixture.Entry("almost").achievementDone);
        Assert.Equal(["early", "late", "next"], m_Fixture.banner.requested);
        // Setting "late" and "early" done by hand sends no event, so the one captured belongs to
        // "next".
        Assert.Single(calls.dispatched, d => d.name == AppAnalytics.EventName.achievementCompleted);
    }

    [Fact]
    public void Age_limits_fail_short_lived_achievements_only()
    {
        // The limits are 22, 22 and 30. "lasting" shares the limit of "young" but has the default
        // Incremental kind, so the kind alone separates them.
        AchievementsManager manager = m_Fixture.Use(
            Def("young", Group.BreakthroughTop100BeforeAge, 22, Kind.ShortLived),
            Def("lasting", Group.BreakthroughTop100BeforeAge, 22),
            Def("older", Group.BreakthroughTop100BeforeAge, 30, Kind.ShortLived));

        // This overload takes the strings before the numbers, the reverse of RefreshProgress. Age
        // 23 is past 22 but not past 30.
        manager.FailAchievement(Group.BreakthroughTop100BeforeAge, [], [23]);

        Assert.True(m_Fixture.Entry("young").hasFailed);
        Assert.False(m_Fixture.Entry("lasting").hasFailed);
        Assert.False(m_Fixture.Entry("older").hasFailed);
        // a failed entry takes no further facts
        manager.RefreshProgress(Group.BreakthroughTop100BeforeAge, [20, 5], [], false);
        // Age 20 at rank 5 meets both limits, as "older" shows by completing, so it is the earlier
        // failure that holds "young" at 0.
        Assert.Equal(0f, m_Fixture.Entry("young").achievementProgress);
        Assert.Equal(1f, m_Fixture.Entry("older").achievementProgress);
    }

    [Fact]
    public void A_save_gets_an_entry_per_definition_and_keeps_the_first_of_duplicates()
    {
        // The save is filled before Use, so the manager meets these entries while it is being
        // built. The duplicate has a different progress, 0.9, to make the two distinguishable.
        var kept = new GameState.AchievementData { achievementId = "A", achievementActive = true, achievementProgress = 0.5f };
        m_Fixture.state.achievementData.Add(kept);
        m_Fixture.state.achievementData.Add(new GameState.AchievementData { achievementId = "A", achievementProgress = 0.9f });
        m_Fixture.state.achievementData.Add(new GameState.AchievementData { achievementId = "gone" });

        m_Fixture.Use(Def("A", Group.WinTournamentMatches, 4), Def("B", Group.WinTournamentMatches, 4), Daily("D", 1));

        // Compares references: the lookup has to return the saved object itself, not a copy with
        // equal values.
        Assert.Same(kept, m_Fixture.Entry("A"));
        Assert.True(m_Fixture.Entry("B").achievementActive);
        // A daily challenge starts inactive, unlike the ordinary definition B.
        Assert.False(m_Fixture.Entry("D").achievementActive);
        // Nothing is removed from the save: the duplicate and the undefined "gone" stay in place,
        // and missing entries are added behind them in definition order.
        Assert.Equal(["A", "A", "gone", "B", "D"], m_Fixture.state.achievementData.Select(e => e.achievementId));
    }

    [Fact]
    public void A_new_career_keeps_persistent_entries_and_resets_the_others()
    {
        VelmoraAchievement persistent = Def("kept", Group.WinTournamentMatches, 1);
        persistent.persistentWithCareer = 1;
        m_Fixture.Use(persistent, Def("reset", Group.WinTournamentMatches, 1));
        // Stands for the save of the finished career, while the fixture's state, filled by Use, is
        // that of the new one.
        var old = new GameState();
        old.achievementData.Add(new GameState.AchievementData { achievementId = "kept", achievementActive = true, achievementDone = true, achievementRewardCollected = true, achievementProgress = 1f });
        old.achievementData.Add(new GameState.AchievementData { achievementId = "reset", achievementActive = true, achievementDone = true, achievementProgress = 1f });
        // Has no definition, so it must not reach the new career.
        old.achievementData.Add(new GameState.AchievementData { achievementId = "undefined" });

        AchievementsManager.Instance.ApplyEndOfCareer(old);

        Assert.True(m_Fixture.Entry("kept").achievementRewardCollected);
        Assert.False(m_Fixture.Entry("reset").achievementDone);
        // The kept entry takes the place of the fresh one and is not added beside it, so each
        // definition still has one entry.
        Assert.Equal(["kept", "reset"], m_Fixture.state.achievementData.Select(e => e.achievementId));
    }

    [Fact]
    public void The_season_change_fails_age_limits_and_restarts_the_seasons_titles()
    {
        VelmoraAchievement season = Def("season", Group.WinNumberOfTournamentInTheSameSeason, 3);
        AchievementsManager manager = m_Fixture.Use(Def("young", Group.WinCategoryTournamentAtAge, 20, Kind.ShortLived, ids: ["ID_250"]), season);
        // One title in season 1 gives the season change something to clear.
        manager.RefreshProgress(Group.WinNumberOfTournamentInTheSameSeason, [1], ["T1"], false);
        // The age equals the limit of 20, and the short-lived achievement must have failed once
        // the season has changed.
        m_Fixture.bank.player.player.personal.age = 20;
        m_Fixture.state.currentSeason = 1;
        // From season 1 and week 60, the single call below has to end in season 2.
        m_Fixture.state.currentWeek = 60;

        EndOfWeekAppFlow.EndTournamentAndIncreaseWeek(true);

        Assert.True(m_Fixture.Entry("young").hasFailed);
        Assert.Empty(m_Fixture.Entry("season").savedArgsString);
        // The saved number is the season being counted. With the titles gone and 2 stored, the
        // next title of season 2 counts from one.
        Assert.Equal([2], m_Fixture.Entry("season").savedArgsInt);
    }
}
