/*
 * Checks what a Tournament works out from its turns: winner, next match, current turn,
 * participants, opponents, seeds and earnings. In the grouped examples each group is one turn, the
 * knock-out turns follow, and the first knock-out turn ends the group phase. Many answers change
 * at that point, so the cases often compare GroupTournament with and without its final. The nested
 * Seeds class adds a profile table, whose ranks have to be set before the first seed is asked for.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Save.TournamentFixture;

namespace Tennis.Tests.Data.Save;

public class TournamentTests
{
    // two groups of three (N1..N3 with the player, N4..N6), then a final
    private static Tournament GroupTournament(bool withFinal, int? finalWinner = null)
    {
        // The turnCount of 1 covers the knock-out part alone: with two group turns, a complete
        // tournament has three turns. In the first group, Player against Npc(2) is still open; in
        // the second, no match has been played.
        var tournament = Tournament(groupCount: 2, turnCount: 1)
            .WithTurn(true, Match(Player, Npc(1), 0), Match(Npc(1), Npc(2), 1), Match(Player, Npc(2)))
            .WithTurn(true, Match(Npc(4), Npc(5)), Match(Npc(5), Npc(6)), Match(Npc(4), Npc(6)));
        tournament.playerGroup = 1;
        // The final is added while group matches are still open, which lets tests show that those
        // no longer matter afterwards.
        if (withFinal)
            tournament.WithTurn(false, Match(Player, Npc(4), finalWinner));
        return tournament;
    }

    /// <summary>
    /// Each row holds a function, so every case builds its own tournament and may change it, as the
    /// last row does.
    /// </summary>
    public static TheoryData<string, Func<Tournament>, bool> OverCases => new()
    {
        { "last existing turn decided but turns missing", () => Tournament(0, 3).WithTurn(false, Match(Player, Npc(1), 0)), false },
        { "group phase only", () => GroupTournament(withFinal: false), false },
        { "final not played", () => GroupTournament(withFinal: true), false },
        { "final decided", () => GroupTournament(withFinal: true, finalWinner: 1), true },
        { "winner index outside the participants", () => GroupTournament(withFinal: true, finalWinner: 2), false },
        { "no definition", () => { var t = GroupTournament(true, 0); t.definition = null; return t; }, false },
    };

    [Theory]
    [MemberData(nameof(OverCases))]
    public void OverOnlyWhenEveryTurnExistsAndTheFinalHasAWinner(string name, Func<Tournament> build, bool over)
    {
        // The name labels the case in the test results; this check is its one use in the method.
        Assert.True(name.Length > 0);
        var tournament = build();
        Assert.Equal(over, tournament.isOver);
        // Both answers have to agree, also without a definition, where neither may throw.
        Assert.Equal(over, tournament.GetWinner() != null);
    }

    [Fact]
    public void WinnerIsTheFinalsParticipantAtTheWinningIndex()
    {
        Assert.Equal(Npc(4), GroupTournament(withFinal: true, finalWinner: 1).GetWinner());
    }

    [Fact]
    public void NextMatchDuringGroupPhaseIsTheEarliestUnplayedOverAllGroups()
    {
        var tournament = GroupTournament(withFinal: false);
        // The first match is decided and the second is between NPCs, so the player's earliest open
        // one is at index 2.
        Assert.Same(tournament.turns[0].matches[2], tournament.GetNextMatchToPlayFor(Player));
        Assert.Same(tournament.turns[1].matches[1], tournament.GetNextMatchToPlayFor(Npc(6)));
        // Npc(1) has two group matches and both are decided, so nothing is left to play.
        Assert.Null(tournament.GetNextMatchToPlayFor(Npc(1)));
    }

    [Fact]
    public void NextMatchAfterGroupPhaseIsSearchedInTheLastTurnOnly()
    {
        var tournament = GroupTournament(withFinal: true);
        // the player's unplayed group match is no longer offered
        Assert.Same(tournament.turns[2].matches[0], tournament.GetNextMatchToPlayFor(Player));
        // Npc(5) still has open group matches but is not in the final, so there is nothing to
        // offer.
        Assert.Null(tournament.GetNextMatchToPlayFor(Npc(5)));
    }

    [Fact]
    public void CurrentTurnIndexFollowsThePhase()
    {
        var groups = GroupTournament(withFinal: false);
        groups.playerGroup = 2;
        groups.groupDayCount = 1;
        // Index 1 is the turn that holds the second group.
        Assert.Equal(1, groups.GetCurrentPlayerTurnIndex());
        Assert.Equal(2, GroupTournament(withFinal: true).GetCurrentPlayerTurnIndex());
        // Without any turn the index is 0, not -1, so a caller has to check that a turn exists
        // before using it.
        Assert.Equal(0, Tournament(0, 2).GetCurrentPlayerTurnIndex());

        // over: the last turn in which a playable profile plays
        var over = Tournament(0, 2).WithTurn(false, Match(Player, Npc(1), 1), Match(Npc(2), Npc(3), 0)).WithTurn(false, Match(Npc(1), Npc(2), 0));
        Assert.True(over.isOver);
        // The player lost in the first turn, so the answer is 0 although the final is at index 1.
        Assert.Equal(0, over.GetCurrentPlayerTurnIndex());
    }

    [Fact]
    public void InitialParticipantsOfAllGroupsOrOfOne()
    {
        var tournament = GroupTournament(withFinal: true);
        // Passing -1 asks for all groups. Each profile is listed once, in order of first
        // appearance, although it plays two group matches.
        Assert.Equal(new[] { Player, Npc(1), Npc(2), Npc(4), Npc(5), Npc(6) }, tournament.GetAllInitialParticipants(-1));
        // This argument counts groups from 0, so 1 is the second group, whereas a playerGroup of 1
        // means the first.
        Assert.Equal(new[] { Npc(4), Npc(5), Npc(6) }, tournament.GetAllInitialParticipants(1));
        // A group that does not exist gives an empty result, not null.
        Assert.Empty(tournament.GetAllInitialParticipants(5)!);
    }

    [Fact]
    public void InitialParticipantsWithoutGroupsAreThoseOfTheFirstTurn()
    {
        var tournament = Tournament(0, 2).WithTurn(false, Match(Player, Npc(1), 0), Match(Npc(2), Npc(3), 0)).WithTurn(false, Match(Player, Npc(2)));
        Assert.Equal(new[] { Player, Npc(1), Npc(2), Npc(3) }, tournament.GetAllInitialParticipants(-1));
        // No turn at all, or a first turn without matches, gives null, so callers need a null
        // check here.
        Assert.Null(Tournament(0, 2).GetAllInitialParticipants(-1));
        Assert.Null(Tournament(0, 2).WithTurn(false).GetAllInitialParticipants(-1));
    }

    [Fact]
    public void GroupPhaseOverOnceAKnockOutTurnExists()
    {
        Assert.False(GroupTournament(withFinal: false).IsGroupPhaseOver());
        Assert.True(GroupTournament(withFinal: true).IsGroupPhaseOver());
        // A tournament without groups has no group phase to wait for, so it counts as over even
        // before the first turn exists.
        Assert.True(Tournament(0, 3).IsGroupPhaseOver());
    }

    [Fact]
    public void LastTurnAndOpponentOfAProfile()
    {
        var tournament = Tournament(0, 3)
            .WithTurn(false, Match(Player, Npc(1), 0), Match(Npc(2), Npc(3), 0))
            .WithTurn(false, Match(Npc(2), Player));
        // Turns are counted from 1 here, so 2 means the entry at index 1 of the turns.
        Assert.Equal(2, tournament.GetLastTurnOf(Player, false));
        Assert.Equal(1, tournament.GetLastTurnOf(Npc(3), false));
        // Npc(9) plays nowhere. With true the answer is 2, equal to the number of turns that exist
        // and not to the turnCount of 3; with false it is 0.
        Assert.Equal(2, tournament.GetLastTurnOf(Npc(9), true));
        Assert.Equal(0, tournament.GetLastTurnOf(Npc(9), false));
        // The player is the second participant in that match, so the opponent has to be found from
        // either side.
        Assert.Equal(Npc(2), tournament.GetLastTurnOpponentOf(Player)!.profileId);
        Assert.Equal(Player, tournament.GetLastTurnOpponentOf(Npc(1))!.profileId);
        Assert.Null(tournament.GetLastTurnOpponentOf(Npc(9)));
    }

    [Fact]
    public void MatchWinnerNeedsADecidedLogAndAnIndexInsideTheParticipants()
    {
        Assert.Null(Match(Player, Npc(1)).GetWinner());
        // An index past the two participants gives null instead of an exception.
        Assert.Null(Match(Player, Npc(1), 5).GetWinner());
        Assert.Equal(Npc(1), Match(Player, Npc(1), 1).GetWinner());
        var undecided = Match(Player, Npc(1));
        // The player index alone does not decide the match, as winningTeamIndex is left unset.
        undecided.matchLog = new MatchLog { winningPlayerIndex = 0 };
        Assert.Null(undecided.GetWinner());
    }

    public class Seeds
    {
        // eight profiles: N1..N7 and the player, ranks given per id number (player: 0 in the map)
        private static (Tournament tournament, PlayerProfileDB table) EightPlayers(Dictionary<int, int> ranks, int seedCount)
        {
            var table = new PlayerProfileDB();
            var player = new PlayerProfile { id = Player };
            player.gameplay.rank = ranks[0];
            table.AddOrUpdateProfile(player);
            for (int n = 1; n <= 7; n++)
            {
                var npc = new PlayerProfile { id = Npc(n) };
                npc.gameplay.rank = ranks[n];
                table.AddOrUpdateProfile(npc);
            }
            // The pairings fix the order of appearance: Npc(1) to Npc(5), the player as sixth,
            // then Npc(6) and Npc(7). The test with equal ranks depends on it.
            var tournament = Tournament(0, 3, seedCount)
                .WithTurn(false, Match(Npc(1), Npc(2)), Match(Npc(3), Npc(4)), Match(Npc(5), Player), Match(Npc(6), Npc(7)));
            return (tournament, table);
        }

        /// <summary>
        /// Sorted by rank, the order is Npc(4), Npc(7), Npc(2), Npc(1), then Npc(3) with 12. With
        /// four seeds, those from Npc(3) on get -1.
        /// </summary>
        private static readonly Dictionary<int, int> Ranks = new()
        {
            [0] = 40, [1] = 7, [2] = 3, [3] = 12, [4] = 1, [5] = 30, [6] = 25, [7] = 2,
        };

        [Theory]
        [InlineData(4, 1)]
        [InlineData(7, 2)]
        [InlineData(2, 3)]
        [InlineData(1, 4)]
        [InlineData(3, -1)]
        [InlineData(6, -1)]
        [InlineData(5, -1)]
        public void SeedsFollowRankWithinTheSeedCount(int npc, int seed)
        {
            var (tournament, table) = EightPlayers(Ranks, seedCount: 4);
            Assert.Equal(seed, tournament.GetSeedOfPlayer(table.GetPlayerProfile(Npc(npc))!, table, false));
        }

        [Fact]
        public void EqualRanksKeepTheirOrderOfAppearance()
        {
            // All eight share rank 10, so the sort must not reorder ties: the player, sixth to
            // appear, gets seed 6.
            var ranks = Ranks.ToDictionary(p => p.Key, p => 10);
            var (tournament, table) = EightPlayers(ranks, seedCount: 8);
            Assert.Equal(1, tournament.GetSeedOfPlayer(table.GetPlayerProfile(Npc(1))!, table, false));
            Assert.Equal(6, tournament.GetSeedOfPlayer(table.player!, table, false));
            Assert.Equal(8, tournament.GetSeedOfPlayer(table.GetPlayerProfile(Npc(7))!, table, false));
        }

        [Fact]
        public void SeedsHoldWhenRanksChangeLater()
        {
            var (tournament, table) = EightPlayers(Ranks, seedCount: 4);
            var npc4 = table.GetPlayerProfile(Npc(4))!;
            // The first question fixes the seeds. Worked out again after the change to 300, Npc(4)
            // would be last and lose its seed.
            Assert.Equal(1, tournament.GetSeedOfPlayer(npc4, table, false));
            npc4.gameplay.rank = 300;
            Assert.Equal(1, tournament.GetSeedOfPlayer(npc4, table, false));
        }

        [Fact]
        public void BalancingToolPlacesThePlayerAtItsSeedOverride()
        {
            var (tournament, table) = EightPlayers(Ranks, seedCount: 4);
            table.player!.overridingSeed = 2;
            // This has to run before the seeds are read. The player's rank of 40 would give no
            // seed, but the override puts him second and moves Npc(7) from 2 to 3.
            tournament.InitPlayerSeed(table, toolInUse: true);
            Assert.Equal(2, tournament.GetSeedOfPlayer(table.player, table, true));
            Assert.Equal(3, tournament.GetSeedOfPlayer(table.GetPlayerProfile(Npc(7))!, table, true));
        }
    }

    [Fact]
    public void EarningLookupOfATournamentAppendsOncePerProfile()
    {
        var tournament = Tournament(0, 1);
        var earning = tournament.GetEarning(Player, true);
        // The first call with true created the earning; the second passes an equal id in a new
        // object and has to find that entry, not append another.
        Assert.Same(earning, tournament.GetEarning(Id("player", ProfileType.PLAYABLE), true));
        Assert.Single(tournament.playerEarnings);
    }
}
