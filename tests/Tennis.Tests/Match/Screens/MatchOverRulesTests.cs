/*
 * Tests what the end of a match does to the tournament and the career. Finish has the engine play
 * the match and then overrides the winner, so a test can choose the result without hunting for a
 * seed. ApplyMatchOverRules then works on that match and the career state, and the tests read the
 * rounds, statistics and earnings it leaves. The last test checks the rounding of the staff salary
 * alone.
 */
using DataModel;
using Xunit;

namespace Tennis.Tests.MatchScreens;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class MatchOverRulesTests
{
    /// <summary>The player's match played by the engine, then given to the side the test wants.</summary>
    private static TournamentMatch Finish(MatchScreensWorld world, TournamentMatch match, bool playerWins)
    {
        TennisRules rules = DataModelView.TournamentClass.GetById(1, world.tournament.definition!).GetTennisRules();
        MatchLog log = world.career.tournaments.SimulateMatch(world.career.state.playerProfileDB, match, rules, null, world.tournament.definition, null)!;
        int playerIndex = match.participants.FindIndex(p => p.profileId!.type == ProfileType.PLAYABLE);
        // Only the winner fields change; the sets and statistics stay as the engine played them. 1
        // - playerIndex relies on the match having exactly two participants, one of them playable.
        log.winningPlayerIndex = playerWins ? playerIndex : 1 - playerIndex;
        log.winningTeamIndex = match.participants[log.winningPlayerIndex].teamId;
        // The log must be on the match before the rules are applied, since they receive only the
        // match and the state.
        match.matchLog = log;
        return match;
    }

    [Fact]
    public void A_won_knockout_match_draws_the_next_round_and_logs_the_earning_once()
    {
        using var world = new MatchScreensWorld();
        // Taken before the rules run, because applying them adds the next round to this same list.
        int rounds = world.tournament.turns.Count;
        TournamentMatch match = Finish(world, world.match, playerWins: true);

        MatchSimulationFlow.ApplyMatchOverRules(match, world.career.state);

        Assert.Equal(rounds + 1, world.tournament.turns.Count);
        Assert.False(world.tournament.isOver);
        Assert.Equal(0, world.career.state.appStatistics.totalTournamentCompleted);
        Assert.Equal(MatchScreensWorld.PlayedMatches + 1, world.career.state.appStatistics.playedMatchesCount);
        PlayerProfile.PlayerEarning earning = match.matchLog!.GetEarning(world.career.player.id, false)!;
        Assert.False(earning.collected);
        Assert.True(earning.GetExperience() > 0);
        // no hired staff: a salary entry of nothing
        Assert.Equal(0, earning.GetSoftCurrency(EarningType.STAFF_SALARY));
        // The new last round must hold a match with the player in it, so winning both draws the
        // round and carries the player on.
        Assert.True(world.tournament.turns[^1].matches.Exists(m => m.participants.Exists(p => p.profileId == world.career.player.id)));
    }

    [Fact]
    public void A_lost_knockout_match_plays_the_tournament_to_its_end_and_scores_it()
    {
        using var world = new MatchScreensWorld();
        TournamentMatch match = Finish(world, world.match, playerWins: false);

        MatchSimulationFlow.ApplyMatchOverRules(match, world.career.state);

        // The player is out, yet the other matches are played through at once, so the tournament
        // counts as completed.
        Assert.True(world.tournament.isOver);
        Assert.Equal(1, world.career.state.appStatistics.totalTournamentCompleted);
        Assert.Equal(MatchScreensWorld.PlayedMatches + 1, world.career.state.appStatistics.playedMatchesCount);
        Assert.True(MatchSimulationFlow.PlayerEligibleForBracket(world.tournament));
    }

    [Fact]
    public void A_lost_group_match_before_the_last_leaves_the_player_in_and_draws_no_knockout_round()
    {
        // This category at rank 3 gives a tournament with a group stage, where one defeat does not
        // put the player out.
        using var world = new MatchScreensWorld("ID_CATEGORY_CONFIGURATION_FIN", playerRank: 3);
        int groups = world.tournament.definition!.groupCount;
        Assert.True(groups > 0);
        Assert.False(MatchSimulationFlow.PlayerEligibleForBracket(world.tournament));
        TournamentMatch match = Finish(world, world.tournament.GetNextMatchToPlayFor(world.career.player.id)!, playerWins: false);

        MatchSimulationFlow.ApplyMatchOverRules(match, world.career.state);

        Assert.False(world.tournament.isOver);
        // No turn beyond the number of groups may appear, for that would be a knockout round drawn
        // too early.
        Assert.True(world.tournament.turns.Count <= groups);
        Assert.Equal(0, world.career.state.appStatistics.totalTournamentCompleted);
        Assert.Equal(MatchScreensWorld.PlayedMatches + 1, world.career.state.appStatistics.playedMatchesCount);
    }

    /// <summary>
    /// Halves go to the even neighbour: 5 * 0.5 = 2.5 gives 2, while 7 * 0.5 = 3.5 gives 4. Other
    /// values go to the nearest, so 99.9 gives 100.
    /// </summary>
    [Theory]
    [InlineData(1000, 0.25f, 250)]
    [InlineData(5, 0.5f, 2)]
    [InlineData(7, 0.5f, 4)]
    [InlineData(999, 0.1f, 100)]
    [InlineData(0, 0.5f, 0)]
    [InlineData(1000, 0f, 0)]
    public void Staff_salary_rounds_half_to_even(int total, float share, int salary)
        => Assert.Equal(salary, MatchSimulationFlow.StaffSalary(total, share));
}
