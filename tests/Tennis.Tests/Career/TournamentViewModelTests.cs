/*
 * Checks how tournament view models turn the round a player reached into a chest, carry a
 * definition's set count into match rules, share one class object per id and create a player's
 * earnings. The chest tests go through Category, which registers a small Tournaments service just
 * long enough to resolve one category. The earnings tests build a CareerWorld, draw a tournament
 * and, where a result matters, play it out before asking the instance for earnings. Service,
 * persistent data and log capture are shared state, so they are released through finally or using.
 */
using DataModel;
using Platform;
using View = DataModelView;

namespace Tennis.Tests.Career;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because the tests
/// register and remove services that others in the collection also use.
/// </summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class TournamentViewModelTests
{
    /// <summary>
    /// Resolves a view category holding the given chests, ordered from the first round to the
    /// title. The configuration id is built from them, so "A", "B" gives CHESTS_A_B, and the lists
    /// used here cannot be mistaken for one another in the lookup.
    /// </summary>
    private static View.TournamentCategory Category(params string[] chests)
    {
        var tournaments = new _Tournaments.TournamentsImpl();
        var category = new DataModel.TournamentCategory { tournamentCategoryConfigurationId = "CHESTS_" + string.Join("_", chests) };
        category.rewardChestClassIds.AddRange(chests);
        tournaments.Initialize([], [category]);
        Tournaments.Register(tournaments);
        // The service has to stay registered until GetById has run. It is removed even when the
        // lookup throws, so the next test does not meet this category.
        try
        {
            return View.TournamentCategory.GetById(new TournamentDefinition { categoryConfigurationID = category.tournamentCategoryConfigurationId })!;
        }
        finally
        {
            Tournaments.Unregister(null);
        }
    }

    /// <summary>
    /// With six chests for five rounds the index is lastTurnIndex + 6 - 5, less one for a loss.
    /// Winning the final gives 4 + 1 = 5, C6; losing it gives 4, C5; losing in the first round
    /// gives 0, C1.
    /// </summary>
    [Theory]
    [InlineData(4, true, "C6")]
    [InlineData(4, false, "C5")]
    [InlineData(3, false, "C4")]
    [InlineData(0, false, "C1")]
    public void ChestOfTheRoundReached(int lastTurnIndex, bool won, string expected)
    {
        View.TournamentCategory category = Category("C1", "C2", "C3", "C4", "C5", "C6");
        Assert.Equal(expected, category.GetChestRewardForTurnResult(lastTurnIndex, 5, won));
    }

    /// <summary>
    /// With fewer chests than rounds the index can drop below zero and is clamped: 1 + 2 - 5 - 1 =
    /// -3 becomes 0, chest A. An empty chest list and a negative round index both give null.
    /// </summary>
    [Fact]
    public void WeakResultsShareTheFirstChestAndBadInputGivesNone()
    {
        Assert.Equal("A", Category("A", "B").GetChestRewardForTurnResult(1, 5, false));
        Assert.Null(Category().GetChestRewardForTurnResult(2, 5, true));
        // Capturing starts only now, so the invalid argument line cannot come from the two calls
        // above.
        using var log = new LogCapture();
        Assert.Null(Category("X").GetChestRewardForTurnResult(-1, 5, true));
        Assert.Contains("TournamentCategory> Invalid argument", log.Lines);
    }

    /// <summary>
    /// The definition sets just the winning set count, 3. The other five expected numbers do not
    /// come from anything set here: 6 games for a set, a limit of 7, a tie-break at 6 games, 7
    /// points to win it and 4 points for a normal game.
    /// </summary>
    [Fact]
    public void RulesCarryTheDefinitionsWinningSets()
    {
        TennisRules rules = View.TournamentClass.GetById(1, new TournamentDefinition { tournamentDefinitionId = "RULES_3", setsGagnants = 3 }).GetTennisRules();
        Assert.Equal((3, 6, 7, 6, 7, 4), (rules.match.minSetToWin, rules.set.minGameToWin, rules.set.gameWinLimit, rules.set.gameLimitForTieBreak,
            rules.tieBreakGame.minPointToWin, rules.normalGame.minPointToWin));
        using var log = new LogCapture();
        // A different id is needed because classes are shared per id: reusing RULES_3 would return
        // the three-set class. A set count left at zero is passed on as it is and logged, not
        // replaced by a default.
        Assert.Equal(0, View.TournamentClass.GetById(1, new TournamentDefinition { tournamentDefinitionId = "RULES_0" }).GetTennisRules().match.minSetToWin);
        Assert.Contains("TournamentClass> Problem rules, 0 winning sets", log.Lines);
    }

    /// <summary>
    /// The id alone is the key, so the second lookup returns the object made for season 1 although
    /// both its season and its definition object differ.
    /// </summary>
    [Fact]
    public void OneClassPerIdWhateverTheSeason()
    {
        var first = new TournamentDefinition { tournamentDefinitionId = "SHARED", seasonNumber = 1 };
        var second = new TournamentDefinition { tournamentDefinitionId = "SHARED", seasonNumber = 2 };
        Assert.Same(View.TournamentClass.GetById(1, first), View.TournamentClass.GetById(2, second));
    }

    /// <summary>
    /// The round reached and the winner are read back from the played tournament and the expected
    /// chest is derived from them, so the test holds whether the player wins the title or loses
    /// early.
    /// </summary>
    [Fact]
    public void EarningsFollowTheRoundReachedOnceTheFinalIsPlayed()
    {
        using var world = new CareerWorld(playerRank: 200);
        Tournament tournament = world.Draw(world.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        var instance = new View.TournamentInstance(tournament);
        var id = new View.PlayerProfile.Id(world.player.id);
        Assert.False(instance.isOver);

        world.PlayOut(tournament);
        Assert.True(instance.isOver);
        int lastTurn = instance.GetLastTurnIndexOf(id);
        bool won = tournament.GetWinner() == world.player.id;
        View.TournamentInstance.Earnings earnings = instance.GetOrCalculateEarningsForPlayer(id)!;

        // the chest list runs from the first round out to the title
        List<string> chests = world.tournaments.GetTournamentCategoryConfiguration(tournament.definition)!.rewardChestClassIds;
        // The 5 is the number of rounds in this draw and has to follow the category if that
        // changes. With six chests, a lost final gives 4 + 6 - 5 - 1 = 4, one below the title
        // chest.
        Assert.Equal(chests[Math.Clamp(lastTurn + chests.Count - 5 - (won ? 0 : 1), 0, chests.Count - 1)], tournament.earnings.Single().chestClassId);
        Assert.True(earnings.canConsume);
        Assert.Equal(earnings.chestClassId, earnings.chestClass?.chestClassId);
        // The first call stored a record in the tournament. Asking again must hand back the same
        // view object and add no second record.
        Assert.Same(earnings, instance.GetOrCalculateEarningsForPlayer(id));
        Assert.Single(tournament.earnings);
        // A new instance over the same tournament finds the stored record, so the earnings outlive
        // the view object that created them.
        Assert.Equal(earnings._source, new View.TournamentInstance(tournament).GetEarningsOfPlayer(id)!._source);

        earnings.MarkAsConsumed();
        Assert.False(earnings.canConsume);
    }

    /// <summary>
    /// The debug chest test gives each new earnings the next test rank and the chest of the test's round: every rank
    /// for the first round, then for each round after it, then past the last round as the winner, then back to the
    /// first round as a loser.
    /// </summary>
    [DebugBuildFact]
    public void TheChestTestWalksTheRanksThenTheRoundsThenTheTitle()
    {
        using var world = new CareerWorld(playerRank: 200);
        Tournament tournament = world.Draw(world.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        world.PlayOut(tournament);
        int turns = tournament.turns.Count;
        List<string> chests = world.tournaments.GetTournamentCategoryConfiguration(tournament.definition)!.rewardChestClassIds;
        // The walk keeps its position in the persistent data, so a reset is needed for it to start
        // at the first rank and the first round.
        PersistentData.ResetForNewRun();
        PersistentData.Instance.TournamentChestTestMode = true;
        int[] ranks = PersistentData.Instance.RankToTest;
        var id = new View.PlayerProfile.Id(world.player.id);
        var draws = new List<(int rank, string chest)>();
        using var log = new LogCapture();
        try
        {
            // Each pass draws once per rank. There are turns + 1 losing passes, one winning pass
            // and one that shows the return to the start, hence turns + 3; five rounds make 8
            // passes.
            for (int i = 0; i < ranks.Length * (turns + 3); i++)
            {
                // Without clearing, the stored record would be returned again and the walk would
                // not advance.
                tournament.earnings.Clear();
                new View.TournamentInstance(tournament).GetOrCalculateEarningsForPlayer(id);
                // The test mode writes the rank under test into the player's own data, which is
                // why it is read back from there.
                draws.Add((world.player.gameplay.rank, tournament.earnings.Single().chestClassId));
            }
        }
        finally
        {
            PersistentData.ResetForNewRun();
        }

        // the chest list runs from the first round out to the title
        string Lost(int round) => chests[Math.Clamp(round + chests.Count - turns - 1, 0, chests.Count - 1)];
        // Lost(turns) also comes out at Count - 1, so the last losing pass and the winning pass
        // expect the same chest.
        string won = chests[^1];
        Assert.Equal(ranks, draws.Take(ranks.Length).Select(d => d.rank));
        for (int pass = 0; pass < turns + 3; pass++)
        {
            // rounds 0 to the number of turns as a loser, one pass past them as the winner, then the first round again
            string expected = pass <= turns ? Lost(pass) : pass == turns + 1 ? won : Lost(0);
            // The order of the ranks is compared for the first pass only. Here the rank of each
            // draw serves to turn the expected chest into its ranked id before comparing.
            Assert.All(draws.Skip(pass * ranks.Length).Take(ranks.Length), d => Assert.True(ChestOfRank(expected, d.rank) == d.chest, $"pass {pass}: {d}"));
        }
        Assert.Contains("*** Chest for Rank " + ranks[1] + " Turn : 0(IsWinner:False)", log.Lines);
        Assert.Contains("PersistentData.Instance.RankToTest.Length " + ranks.Length, log.Lines);
    }

    // the saved chest id of a rank-dependent chest names its ranked class
    private static string ChestOfRank(string chestId, int rank)
        => GameConfiguration.economicsConfigurationObject!.GetRankedChestId(chestId, rank);

    /// <summary>The chest class is the configured class of the saved id, and none for an id the configuration does not know.</summary>
    [Theory]
    [InlineData("ID_CHEST_BRONZE_R2", "ID_CHEST_BRONZE_R2")]
    [InlineData("ID_CHEST_BRONZE", null)] // a rank-dependent id names no class of its own
    [InlineData("", null)]
    public void EarningsNameTheirConfiguredChestClass(string savedId, string? expected)
    {
        // The earnings are built by hand from a saved record, with no tournament drawn, so the
        // test covers the lookup of the id alone.
        using var world = new CareerWorld(npcCount: 10, playerRank: 11);
        var earnings = new View.TournamentInstance.Earnings(new Tournament.Earnings { chestClassId = savedId });
        Assert.Equal(expected, earnings.chestClass?.chestClassId);
        // The saved id stays readable even when no class matches it.
        Assert.Equal(savedId, earnings.chestClassId);
    }

    /// <summary>
    /// The participation check answers before anything is stored: the result is null, a warning
    /// names the player and the tournament's earnings stay empty.
    /// </summary>
    [Fact]
    public void PlayerWhoDidNotPlayEarnsNothing()
    {
        using var world = new CareerWorld(playerRank: 900);
        Tournament tournament = world.Draw(world.Definition("ID_CATEGORY_CONFIGURATION_M1000"));
        var stranger = new View.PlayerProfile.Id(new PlayerProfileId { id = "nobody", type = ProfileType.NONPLAYABLE });
        using var log = new LogCapture();
        Assert.Null(new View.TournamentInstance(tournament).GetOrCalculateEarningsForPlayer(stranger));
        Assert.Contains(log.Messages(LogLevel.Warning), line => line.StartsWith("TournamentInstance> Player (PlayerProfile.Id) (NONPLAYABLE, nobody) has not participated"));
        Assert.Empty(tournament.earnings);
    }

    /// <summary>
    /// A final without a match log, or with a fresh log that names no winner, does not end the
    /// tournament. Only the winning indexes do, so a final still being played is not taken for a
    /// finished one.
    /// </summary>
    [Fact]
    public void IsOverOnlyOnceTheFinalHasAWinner()
    {
        using var world = new CareerWorld(npcCount: 10, playerRank: 11);
        var definition = world.Definition("ID_CATEGORY_CONFIGURATION_A250");
        var tournament = new Tournament { definition = definition, season = 1 };
        // The earlier rounds can stay empty because the answer depends on the match in the last
        // one.
        for (int t = 0; t < definition.turnCount; t++)
            tournament.turns.Add(new TournamentTurn());
        var final = new TournamentMatch();
        final.AddParticipant(new PlayerProfileId { id = "npc1", type = ProfileType.NONPLAYABLE }, 0, 1, 1);
        final.AddParticipant(new PlayerProfileId { id = "npc2", type = ProfileType.NONPLAYABLE }, 1, 2, 2);
        tournament.turns[^1].matches.Add(final);
        var instance = new View.TournamentInstance(tournament);
        Assert.False(instance.isOver);
        final.matchLog = MatchLog.New();
        Assert.False(instance.isOver);
        // Both indexes are set before the next check, so the test does not tell which of them
        // isOver reads.
        final.matchLog.winningPlayerIndex = 1;
        final.matchLog.winningTeamIndex = 1;
        Assert.True(instance.isOver);
    }
}
