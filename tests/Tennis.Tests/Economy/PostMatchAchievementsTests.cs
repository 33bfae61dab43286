/*
 * Reports finished matches through PostMatchAchievements.Report and reads the achievement entries
 * and the recommendation's match counter. The GrindingMatchStarted flag decides whether a match
 * counts as practice or as a tournament match, so it is set before reporting. The fixture supplies
 * the player and one opponent, shared by both tests.
 */
using DataModel;
using Tennis.Tests.Game;
using static Tennis.Tests.Economy.AchievementsFixture;
using Group = DataModel.VelmoraAchievement.AchievementValidationGroup;

namespace Tennis.Tests.Economy;

/// <summary>What a finished match reports: tournament wins, better-ranked opponents, practice matches, the chest recommendation's count.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class PostMatchAchievementsTests : IDisposable
{
    private readonly AchievementsFixture m_Fixture = new();

    public PostMatchAchievementsTests()
    {
        m_Fixture.Use(Def("wins", Group.WinTournamentMatches, 5), Def("higher", Group.BeatHigherRankedPlayer, 5), Def("practice", Group.PlayGrinding, 5),
            Def("partners", Group.PlayGrindingWithDifferentOpponents, 5));
        // A lower number is a better rank, so beating this opponent at 300 from rank 500 counts as
        // beating a higher-ranked player.
        m_Fixture.bank.player.AddNpc("npc1", rank: 300).personal.lastName = "Rival";
        m_Fixture.bank.player.player.gameplay.rank = 500;
    }

    /// <summary>
    /// The flag lives on a shared instance, so left on it would turn the next test's matches into
    /// practice.
    /// </summary>
    public void Dispose()
    {
        PersistentData.Instance.GrindingMatchStarted = false;
        m_Fixture.Dispose();
    }

    /// <summary>
    /// The player is added with index 0 and the opponent with 1, matching the winner indexes set on
    /// the log.
    /// </summary>
    private static TournamentMatch Match(bool playerWins)
    {
        var match = new TournamentMatch { matchLog = new MatchLog { winningPlayerIndex = playerWins ? 0 : 1, winningTeamIndex = playerWins ? 0 : 1 } };
        match.AddParticipant(new PlayerProfileId { id = "player", type = ProfileType.PLAYABLE }, 0, 0, 0);
        match.AddParticipant(new PlayerProfileId { id = "npc1", type = ProfileType.NONPLAYABLE }, 1, 0, 0);
        return match;
    }

    [Fact]
    public void A_won_tournament_match_against_a_better_ranked_player_counts_twice()
    {
        GameState state = m_Fixture.bank.player.state;
        state.recommendationEligibilitySaved = PlayerHelpers.NewRecommendationEligibilityParams();
        // Starts the counter from zero, so the final value is exactly the number of matches
        // reported.
        state.recommendationEligibilitySaved.popupCD!.nbCurrentMatchPlayed = 0;

        // The win adds one to both "wins" and "higher"; the loss adds to neither, yet still raises
        // the match counter to 2.
        PostMatchAchievements.Report(Match(true), 0, null);
        PostMatchAchievements.Report(Match(false), 0, null);

        // each tournament match, won or lost, counts for the chest recommendation's cooldowns
        Assert.Equal(2, state.recommendationEligibilitySaved.popupCD.nbCurrentMatchPlayed);

        Assert.Equal(1, m_Fixture.Entry("wins").savedArgInt);
        Assert.Equal(1, m_Fixture.Entry("higher").savedArgInt);
        Assert.Equal(0, m_Fixture.Entry("practice").savedArgInt);
    }

    [Fact]
    public void A_practice_match_counts_as_practice_won_or_lost_and_its_partner_once()
    {
        PersistentData.Instance.GrindingMatchStarted = true;
        m_Fixture.bank.player.state.recommendationEligibilitySaved = PlayerHelpers.NewRecommendationEligibilityParams();
        m_Fixture.bank.player.state.recommendationEligibilitySaved.popupCD!.nbCurrentMatchPlayed = 0;

        // Both matches are lost against the same opponent: practice rises to 2, while the count of
        // different partners stays at 1.
        PostMatchAchievements.Report(Match(false), 0, null);
        PostMatchAchievements.Report(Match(false), 0, null);

        Assert.Equal(2, m_Fixture.Entry("practice").savedArgInt);
        Assert.Equal(1, m_Fixture.Entry("partners").savedArgInt);
        Assert.Equal(0, m_Fixture.Entry("wins").savedArgInt);
        // a practice match does not count for the chest recommendation
        Assert.Equal(0, m_Fixture.bank.player.state.recommendationEligibilitySaved.popupCD.nbCurrentMatchPlayed);
    }
}
