/*
 * Checks how RetroCompatibilityAchievements turns saved tournaments, career ranks and reputation
 * fractions into achievement progress. A test declares its definitions through the fixture's Use,
 * writes history or entries into the fixture's state, runs the manager and reads the saved
 * arguments back. Flags in that state record that the conversion is done. xUnit creates a new
 * instance, and with it a new fixture, for each test.
 */
using DataModel;
using Tennis.Tests.Game;
using static Tennis.Tests.Economy.AchievementsFixture;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis.Tests.Economy;

/// <summary>An older save's history replayed into its achievements, once.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class AchievementConversionTests : IDisposable
{
    private readonly AchievementsFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// Adds one tournament to the saved calendar, with one match per bool in order; called without
    /// bools it saves an empty match list.
    /// </summary>
    private void Won(string tournamentId, params bool[] matches)
    {
        var saved = new TournamentCalendarSave { seasonNumber = 1, tournamentDefinitionId = tournamentId };
        foreach (bool won in matches)
            saved.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { npc = new PlayerProfileId { id = "npc1" }, playerWon = won });
        m_Fixture.state.calendarTournaments.Add(saved);
    }

    [Fact]
    public void The_history_is_replayed_once_and_an_empty_match_list_counts_as_a_title()
    {
        AchievementsManager manager = m_Fixture.Use(Def("titles", Group.WinCareerTitleNumberOfTime, 4), Def("matches", Group.WinTournamentMatches, 10),
            Def("number1", Group.BecomeNumber1WithNumberOfTimeDifferentPlayers, 2));
        // T1 has no matches and T2 only wins, so both count as titles; T3 ends in a defeat and
        // does not. Match wins are 0 + 2 + 1 = 3.
        Won("T1");
        Won("T2", true, true);
        Won("T3", true, false);
        m_Fixture.state.careerHistory.Add(new GameState.CareerHistory { bestRank = 1 });
        m_Fixture.state.careerHistory.Add(new GameState.CareerHistory { bestRank = 40 });

        manager.RetroCompatibilityAchievements();
        // Without the done flag this second pass would count the same history again, giving 4
        // titles and 6 matches.
        manager.RetroCompatibilityAchievements();

        Assert.Equal(2, m_Fixture.Entry("titles").savedArgInt);
        Assert.Equal(3, m_Fixture.Entry("matches").savedArgInt);
        // Two careers are saved, but only the one whose best rank is 1 leaves a value.
        Assert.Equal([1], m_Fixture.Entry("number1").savedArgsInt);
        Assert.True(m_Fixture.state.achievementsRetroCompatibilteDone);
    }

    [Fact]
    public void A_converted_save_is_not_replayed_again()
    {
        // With both flags set, T1, which would count as a title in a fresh save, must leave the
        // count at 0.
        m_Fixture.state.achievementsRetroCompatibilteDone = true;
        m_Fixture.state.achievementsRetrocompatibilityReputationDone = true;
        AchievementsManager manager = m_Fixture.Use(Def("titles", Group.WinCareerTitleNumberOfTime, 4));
        Won("T1");

        manager.RetroCompatibilityAchievements();

        Assert.Equal(0, m_Fixture.Entry("titles").savedArgInt);
    }

    [Fact]
    public void Todays_challenges_are_left_out_of_the_replay()
    {
        // The order matters: the daily challenge comes before the ordinary achievement, so the
        // second one shows whether the pass went on.
        AchievementsManager manager = m_Fixture.Use(Daily("daily", 1, Group.WinTournamentMatches, 1), Def("after", Group.WinTournamentMatches, 5));
        m_Fixture.Entry("daily").achievementActive = true;
        Won("T1", true);

        manager.RetroCompatibilityAchievements();

        // the pass stops at the day's challenge: neither it nor what follows moves
        Assert.Equal(0, m_Fixture.Entry("daily").savedArgInt);
        Assert.Equal(0, m_Fixture.Entry("after").savedArgInt);
        // Ordinary play still reaches the challenge: one win meets its target of 1, so the replay
        // left it open.
        manager.RefreshProgress(Group.WinTournamentMatches, 1);
        Assert.True(m_Fixture.Entry("daily").achievementDone);
    }

    [Fact]
    public void Reputation_stored_as_a_fraction_becomes_points_kept_as_the_familys_best()
    {
        // The two entries differ in target and stored fraction, yet both belong to family 7 and
        // must end on one shared point total. The fraction is read from achievementProgress and
        // the points are written to savedArgInt.
        AchievementsManager manager = m_Fixture.Use(Def("rep1", Group.EventsGetReputationXFromEvent, 250, family: 7, level: 1),
            Def("rep2", Group.EventsGetReputationXFromEvent, 500, family: 7, level: 2));
        m_Fixture.Entry("rep1").achievementProgress = 0.5f;
        m_Fixture.Entry("rep2").achievementProgress = 0.1f;

        manager.RetroCompatibilityAchievements();

        Assert.Equal(100, m_Fixture.Entry("rep1").savedArgInt);
        Assert.Equal(100, m_Fixture.Entry("rep2").savedArgInt);
        Assert.True(m_Fixture.state.achievementsRetrocompatibilityReputationDone);
    }
}
