/*
 * Checks the daily challenges of AchievementsManager: which ones a new day draws, which are
 * carried over, and what takes the place of a collected one. Tests set the number per day with
 * DailyChallengesPerDay, install definitions with Use, call RefreshDailyAchievements and read back
 * the active entries. The number per day must be set and the entries prepared before the refresh,
 * because the draw fills only the places that carried-over challenges leave free. One test goes
 * through WorldMapFlowView instead, to check when a day counts as new.
 */
using DataModel;
using Tennis.Tests.Game;
using static Tennis.Tests.Economy.AchievementsFixture;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis.Tests.Economy;

/// <summary>The draw of a new day, challenges carried over, the replacement after a collect, and the random chest.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class DailyChallengeTests : IDisposable
{
    private readonly AchievementsFixture m_Fixture = new();

    /// <summary>
    /// Week 10 lies well past the first weeks, so a starting week holds nothing back unless a test
    /// moves the calendar itself.
    /// </summary>
    public DailyChallengeTests() => m_Fixture.state.currentWeek = 10;

    public void Dispose() => m_Fixture.Dispose();

    private IEnumerable<string> Active() => AchievementsManager.Instance.entries.Where(e => e.achievementActive).Select(e => e.achievementId);

    /// <summary>
    /// Active, done and not yet credited is the state a refresh carries over to the next day, where
    /// the challenge keeps one of the day's places.
    /// </summary>
    private void DoneNotCollected(string id)
    {
        GameState.AchievementData entry = m_Fixture.Entry(id);
        entry.achievementActive = true;
        entry.achievementDone = true;
        entry.achievementProgress = 1f;
    }

    /// <summary>
    /// Of three places the carried one takes the first, so two are drawn. The counter of uncredited
    /// challenges, 1 after the refresh, allows one replacement and falls to 0 when it is drawn; the
    /// next collect then gets its own challenge back and the list shrinks to two.
    /// </summary>
    [Fact]
    public void A_carried_over_challenge_is_replaced_once_after_its_collect()
    {
        m_Fixture.DailyChallengesPerDay(3);
        AchievementsManager manager = m_Fixture.Use(Daily("carried", 1), Daily("a", 1), Daily("b", 1), Daily("c", 1), Daily("d", 1), Daily("e", 1));
        DoneNotCollected("carried");

        Assert.True(manager.RefreshDailyAchievements());

        Assert.Equal(1, m_Fixture.state.dailyAchievementNotCredited);
        Assert.Equal(3, Active().Count());
        Assert.Contains("carried", Active());
        manager.CreditAchievement("carried");
        AchievementDataDefinitionContainer replacement = manager.GetNextAchievementAfterCollect("carried")!;
        Assert.True(replacement.achievementData.achievementActive);
        Assert.Equal(0, m_Fixture.state.dailyAchievementNotCredited);
        Assert.Equal(3, manager.GetToDisplayDailyAchievement()!.Count);

        // a second collect draws nothing more: it stays active but leaves the list
        string other = manager.GetToDisplayDailyAchievement()!.First(c => c.achievementData != replacement.achievementData).achievementData.achievementId;
        DoneNotCollected(other);
        manager.CreditAchievement(other);
        Assert.Equal(other, manager.GetNextAchievementAfterCollect(other)!.achievementData.achievementId);
        Assert.Equal(2, manager.GetToDisplayDailyAchievement()!.Count);
    }

    [Fact]
    public void As_many_carried_over_as_the_days_number_draw_nothing()
    {
        m_Fixture.DailyChallengesPerDay(2);
        AchievementsManager manager = m_Fixture.Use(Daily("x", 1), Daily("y", 1), Daily("z", 1));
        DoneNotCollected("x");
        DoneNotCollected("y");

        Assert.True(manager.RefreshDailyAchievements());

        Assert.Equal(["x", "y"], Active());
    }

    /// <summary>
    /// Three places stay partly empty: nobody ranks above number one, so "beat" is no candidate,
    /// while "beatDone" was already won and is carried over.
    /// </summary>
    [Fact]
    public void The_number_one_is_not_asked_to_beat_a_better_player_but_keeps_one_he_has_won()
    {
        m_Fixture.DailyChallengesPerDay(3);
        AchievementsManager manager = m_Fixture.Use(Daily("beat", 1, Group.BeatHigherRankedPlayer), Daily("beatDone", 1, Group.BeatHigherRankedPlayer), Daily("other", 1));
        DoneNotCollected("beatDone");
        m_Fixture.bank.player.player.gameplay.rank = 1;

        Assert.True(manager.RefreshDailyAchievements());

        Assert.Equal(["beatDone", "other"], Active());
    }

    /// <summary>
    /// The starting week is inclusive and counts only in season 1 of career 1: in season 2 even
    /// week 1 is late enough. With nothing to draw the refresh returns false.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, false)]
    [InlineData(1, 1, 5, true)]
    [InlineData(2, 1, 1, true)]
    public void In_the_first_season_a_challenge_waits_for_its_starting_week(int season, int career, int week, bool candidate)
    {
        m_Fixture.DailyChallengesPerDay(1);
        m_Fixture.state.currentSeason = season;
        m_Fixture.state.currentCareer = career;
        m_Fixture.state.currentWeek = week;
        AchievementsManager manager = m_Fixture.Use(Daily("late", 1, startingWeek: 5));

        Assert.Equal(candidate, manager.RefreshDailyAchievements());
        Assert.Equal(candidate, m_Fixture.Entry("late").achievementActive);
    }

    /// <summary>
    /// The running sums of 1, 1 and 8 are 1, 2 and 10. The number 1.5 passes the first and is
    /// reached by the second, hence index 1; 10 is still reached by the last, and 10.5 by none,
    /// hence -1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1)]
    [InlineData(0f, 0)]
    [InlineData(10f, 2)]
    [InlineData(10.5f, -1)]
    public void The_weighted_draw_takes_the_first_running_weight_reaching_the_number(float r, int chosen)
        => Assert.Equal(chosen, AchievementsManager.PickWeighted([1f, 1f, 8f], r));

    [Fact]
    public void Each_activation_draws_a_target_in_the_range()
    {
        // A target of -1 asks for a random one. The minimum is inclusive and the maximum
        // exclusive, so 3 to 6 gives 3, 4 or 5; sixty days make it all but certain that each turns
        // up.
        VelmoraAchievement random = Daily("random", 1, target: -1);
        random.validationArgIntRandomMin = 3;
        random.validationArgIntRandomMax = 6;
        m_Fixture.DailyChallengesPerDay(1);
        AchievementsManager manager = m_Fixture.Use(random);
        var seen = new HashSet<int>();

        for (int day = 0; day < 60; day++)
        {
            manager.RefreshDailyAchievements();
            seen.Add(m_Fixture.Entry("random").dailyValidationArgInt);
        }

        Assert.Equal([3, 4, 5], seen.Order());
        manager.RefreshProgress(Group.PlayGrinding, 1);
        Assert.Equal(1f / m_Fixture.Entry("random").dailyValidationArgInt, m_Fixture.Entry("random").achievementProgress, 4);
    }

    [Fact]
    public void Each_new_calendar_day_on_a_trusted_clock_draws_the_days_challenges_once()
    {
        m_Fixture.DailyChallengesPerDay(2);
        AchievementsManager manager = m_Fixture.Use(Daily("a", 1), Daily("b", 1), Daily("c", 1));
        // A new day is believed only while the device clock agrees with the server's last time, so
        // the two start out equal. Later the clock moves a day alone and nothing is drawn, until
        // the server's time follows.
        PersistentData.LastServerTime = m_Fixture.bank.player.now;
        try
        {
            WorldMapFlowView.UpdateDailyAchievements();
            Assert.Equal(2, Active().Count());
            long drawn = m_Fixture.state.dailyAchievementLastDate;
            string[] today = Active().ToArray();

            WorldMapFlowView.UpdateDailyAchievements();
            Assert.Equal(today, Active());

            // a device clock a day on but far from the server's time is not believed
            m_Fixture.bank.player.now = m_Fixture.bank.player.now.AddDays(1);
            WorldMapFlowView.UpdateDailyAchievements();
            Assert.Equal(drawn, m_Fixture.state.dailyAchievementLastDate);

            PersistentData.LastServerTime = m_Fixture.bank.player.now;
            WorldMapFlowView.UpdateDailyAchievements();
            Assert.True(m_Fixture.state.dailyAchievementLastDate > drawn);
        }
        finally
        {
            // This time is static and would outlive the test, so it is cleared even when an
            // assertion fails.
            PersistentData.LastServerTime = null;
        }
    }

    [Fact]
    public void Without_any_candidate_the_day_is_tried_again()
    {
        m_Fixture.DailyChallengesPerDay(1);
        // The only definition is made by Def and not by Daily, so the draw has no candidate, and
        // false tells the caller that the day was not drawn.
        AchievementsManager manager = m_Fixture.Use(Def("A", Group.WinTournamentMatches, 1));

        Assert.False(manager.RefreshDailyAchievements());
    }
}
