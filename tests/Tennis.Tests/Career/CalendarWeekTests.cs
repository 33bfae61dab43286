/*
 * Plays tournaments from the season calendar in a CareerWorld and checks their results and draws.
 * One test plays the player's own tournament in a week and simulates winners for the rest; the
 * other draws each completed definition of the first calendar entry and counts its players.
 */
using DataModel;

namespace Tennis.Tests.Career;

[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class CalendarWeekTests
{
    [Fact]
    public void EveryTournamentOfAWeekIsResolved()
    {
        using var world = new CareerWorld(playerRank: 350);
        List<TournamentDefinition> week = Tournaments.GetTournaments(1, 6);
        Assert.Equal(7, week.Count);
        // Takes a tournament the player's rank allows and that has no groups, so its last turn is
        // a single match.
        TournamentDefinition entered = week.First(d => d.minimumRankRequired >= world.player.gameplay.rank && d.groupCount == 0);

        // the player's tournament is played round by round
        Tournament played = world.Draw(entered);
        world.PlayOut(played);
        Assert.True(played.isOver);
        Assert.All(played.turns.SelectMany(t => t.matches), m => Assert.True(m.matchLog!.hasAWinner));
        Assert.Single(played.turns[^1].matches);

        // the others get a winner each from the ranking, never the same player twice
        var entries = world.state.ranking.entries.Where(e => e.profileId!.type == ProfileType.NONPLAYABLE).OrderBy(e => e.rank).ToList();
        var winners = new HashSet<string> { played.GetWinner()!.id };
        // Changes nothing if the player won, since the entries hold just non-playable profiles.
        entries.RemoveAll(e => winners.Contains(e.profileId!.id));
        foreach (TournamentDefinition other in week.Where(d => d != entered))
        {
            // The loop does not remove winners from entries itself, so a repeated id would make
            // Add return false.
            PlayerProfileId winner = TournamentWinnerSimulator.SimulateWinner(other, entries, null, null)!;
            Assert.True(winners.Add(winner.id));
            Assert.True(world.state.ranking.GetRank(winner)!.rank < other.minimumRankRequired);
        }
    }

    [Fact]
    public void EveryDrawOfTheSeasonFillsItsBracket()
    {
        // ranked 5th, the player is one of the best eight the finals take
        using var world = new CareerWorld(playerRank: 5);
        foreach (TournamentDefinition definition in world.tournaments.GetAllTournaments()![0].CompletedDefinitions(world.tournaments))
        {
            Tournament tournament = world.Draw(definition);
            // Without groups, Max gives 1 and the first turn is counted; with groupCount 4, the
            // first four turns are. Distinct is needed because a player can appear in several of
            // them.
            int players = tournament.turns.Take(Math.Max(1, definition.groupCount)).SelectMany(t => t.matches).SelectMany(m => m.participants)
                .Select(p => p.profileId!.id).Distinct().Count();
            // A knockout doubles with each turn: a turnCount of 5 expects 32 players.
            long expected = definition.groupCount > 0 ? definition.totalGroupParticipants : 1L << definition.turnCount;
            Assert.True(expected == players, definition.tournamentDefinitionId + ": " + players);
        }
    }
}
