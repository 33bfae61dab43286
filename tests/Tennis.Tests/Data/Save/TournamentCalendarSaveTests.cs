/*
 * Checks how TournamentCalendarSave.FromTournament condenses a tournament into the playable
 * profile's own matches and group result. The cases build tournaments with TournamentFixture, add
 * set scores from MatchLogFixture where they matter, and inspect the converted record. Scores are
 * stored by player and NPC, whichever of them is the first participant of the match.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Wire;
using static Tennis.Tests.Data.Save.TournamentFixture;

namespace Tennis.Tests.Data.Save;

public class TournamentCalendarSaveTests
{
    [Fact]
    public void TieBreakSetStoresGamesThenTieBreakPointsAboveTheLimit()
    {
        var match = Match(Player, Npc(1));
        // The first argument is the index of the winner. Each tuple is one set: the games of both
        // sides, then the tie-break points or null.
        match.matchLog = MatchLogFixture.Played(0, (7, 6, (7, 5)), (6, 3, null));
        var tournament = Tournament(0, 1).WithTurn(false, match);

        var save = TournamentCalendarSave.FromTournament(tournament, weekNumber: 15);

        var entry = Assert.Single(save.playerTournamentMatchs);
        // A tie-break set takes two places, the games and then 100000 plus the points, so 7-6
        // (7-5) is stored as 7 and 100007. The lists can thus be longer than the number of sets,
        // and a reader has to skip such values when counting sets.
        Assert.Equal(new[] { 7, 100007, 6 }, entry.playerScore);
        Assert.Equal(new[] { 6, 100005, 3 }, entry.npcScore);
        Assert.True(entry.playerWon);
        Assert.Equal(Player, entry.player);
        Assert.Equal(Npc(1), entry.npc);
        // The week is the argument, 15, and not the tournament's startWeek of 14.
        Assert.Equal((2, 15, "ID_OPEN"), (save.seasonNumber, save.weekNumber, save.tournamentDefinitionId));
    }

    [Fact]
    public void ScoresAreTakenAtThePlayersTeamWhenThePlayerIsSecond()
    {
        // With the NPC first, the log's 6-2 and 6-4 are from the NPC's side and have to be swapped
        // for the player.
        var match = Match(Npc(1), Player);
        match.matchLog = MatchLogFixture.Played(0, (6, 2, null), (6, 4, null));
        var save = TournamentCalendarSave.FromTournament(Tournament(0, 1).WithTurn(false, match), 3);

        var entry = Assert.Single(save.playerTournamentMatchs);
        Assert.Equal(new[] { 2, 4 }, entry.playerScore);
        Assert.Equal(new[] { 6, 6 }, entry.npcScore);
        Assert.False(entry.playerWon);
        Assert.Equal(Npc(1), entry.npc);
    }

    [Fact]
    public void OnlyMatchesOfThePlayerInTurnThenMatchOrderWithThePlayersGroup()
    {
        // Matches between two NPCs are mixed in, one of them ahead of the player's match in the
        // same turn, to show that they are left out.
        var tournament = Tournament(groupCount: 2, turnCount: 1)
            .WithTurn(true, Match(Npc(2), Npc(3), 0), Match(Player, Npc(2), 0))
            .WithTurn(true, Match(Npc(4), Npc(5), 1))
            .WithTurn(false, Match(Player, Npc(4), 1));
        // Groups are counted from 1, so this is groupA. The second group is there so that a choice
        // off by one would show in the group name.
        tournament.playerGroup = 1;
        var groupA = new GroupPlayerResults { groupNameId = "ID_TOURNAMENT_GROUP_NAME_7" };
        groupA.results.Add(new GroupPlayerResult { playerId = Player, matchesWon = 1 });
        var groupB = new GroupPlayerResults { groupNameId = "ID_TOURNAMENT_GROUP_NAME_2" };
        tournament.groupPhaseResults.Add(groupA);
        tournament.groupPhaseResults.Add(groupB);

        var save = TournamentCalendarSave.FromTournament(tournament, 20);

        Assert.Equal(new[] { Npc(2), Npc(4) }, save.playerTournamentMatchs.Select(m => m.npc));
        Assert.Equal(new[] { true, false }, save.playerTournamentMatchs.Select(m => m.playerWon));
        // The result entry is shared with the tournament, so a later change to it there also shows
        // in this record.
        Assert.Same(groupA.results[0], Assert.Single(save.playerGroupResult));
        Assert.Equal("ID_TOURNAMENT_GROUP_NAME_7", save.playerGroupId);
    }

    [Fact]
    public void UnplayedMatchGivesAnEntryWithoutScores()
    {
        // No match log is attached, so playerWon is false without a defeat; on its own it does not
        // tell a lost match from an unplayed one.
        var save = TournamentCalendarSave.FromTournament(Tournament(0, 1).WithTurn(false, Match(Player, Npc(1))), 1);
        var entry = Assert.Single(save.playerTournamentMatchs);
        Assert.Empty(entry.playerScore);
        Assert.False(entry.playerWon);
    }

    [Fact]
    public void CalendarSaveRoundTrips()
    {
        var match = Match(Player, Npc(1));
        // A lost tie-break is included so that values above 100000 pass through the writer and
        // reader on both sides.
        match.matchLog = MatchLogFixture.Played(1, (6, 7, (3, 7)), (4, 6, null));
        var save = TournamentCalendarSave.FromTournament(Tournament(0, 1).WithTurn(false, match), 9);
        Assert.Equal(Write(save), Write(RoundTrip(save)));
    }
}
