/*
 * Runs the balancing tools on newly generated careers: the weekly career simulator and its CSV
 * file, the ranking tables, the tournament simulator with its choice, result and bracket screens,
 * and the test match between two NPCs. The constructor adds the service hosts and resets the
 * simulators; a test then gets its career from NewGame, and a screen test builds its views on a
 * canvas that it destroys when done. I18N, MatchTacticCard and PersistentData are shared beyond a
 * single test, so tests that fill them clear them at their end.
 */
using System.Text;
using _Economics;
using _Game;
using _Ranking;
using _Tournaments;
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;

namespace Tennis.Tests.Tools;

/// <summary>The career simulator, the ranking tool and the tournament simulation tool on a new career.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class BalancingToolsTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();

    public BalancingToolsTests()
    {
        m_Fixture.services.AddComponent<TournamentsHost>();
        m_Fixture.services.AddComponent<RankingHost>();
        m_Fixture.services.AddComponent<EconomicsHost>();
        // Comes after the hosts are added, since it works on the tournament service that
        // TournamentsHost brings in.
        Tournaments.Initialize();
        CareerSimulatorTool.ResetForNewRun();
        TournamentSimulationToolSimulator.ResetForNewRun();
    }

    public void Dispose()
    {
        CareerSimulatorTool.ResetForNewRun();
        TournamentSimulationToolSimulator.ResetForNewRun();
        // The services go in the reverse order of their being added, and the fixture, whose object
        // carries the hosts, goes last.
        Economics.Unregister(null);
        Ranking.Unregister(null);
        Tournaments.Unregister(null);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Creates a career and returns its state. The seed sets where the random sequence starts.
    /// PrepareNewGameState leaves its work to a thread, which is joined before NewGameState builds
    /// on the result; the submitted profile carries no more than a name.
    /// </summary>
    private GameState NewGame(int seed)
    {
        GlobalRandom.InitState(seed);
        m_Fixture.game.PrepareNewGameState();
        m_Fixture.game.generatorTask!.workerThread!.Join();
        var submitted = new PlayerProfile();
        submitted.personal.firstName = "Rafa";
        submitted.personal.lastName = "Volley";
        m_Fixture.game.NewGameState(GameServiceFixture.SaveId, submitted);
        return Tennis.Game.currentGameState!;
    }

    [Fact]
    public void TheCareerSimulatorPlaysAWeekAndAppendsItsRankingVariations()
    {
        GameState state = NewGame(5);
        string expectedName = "_career_S1W1.csv";

        string first = CareerSimulatorAppFlow.SimulateWeek();
        Assert.StartsWith("Week simulated: CareerSimulation", first);
        // Playing week 1 moves the calendar on to week 2, while the file keeps the name of the
        // week it was begun in.
        Assert.Equal((1, 2), (state.currentSeason, state.currentWeek));
        string path = CareerSimulatorTool.Instance.path;
        Assert.EndsWith(expectedName, path);
        Assert.Matches(@"^\d{8}_\d{6}_career_S1W1\.csv$", Path.GetFileName(path));
        string[] lines = File.ReadAllLines(path);
        Assert.Equal(CareerSimulatorTool.Header, lines[0]);
        // Under the header stands one row for each entry of the ranking.
        int rows = lines.Length - 1;
        Assert.Equal(state.ranking.entries.Count, rows);
        // rows go by rank before the week, and each names its season and week
        string[] top = lines[1].Split(',');
        // Columns 0 and 1 are the season and the week, and column 5 is the rank: the first row is
        // season 1, week 1, rank 1.
        Assert.Equal(("1", "1", "1"), (top[0], top[1], top[5]));
        // The file begins directly with the header's text and no UTF-8 byte order mark, which a
        // reader could take for part of the first column's name.
        Assert.False(File.ReadAllBytes(path).AsSpan().StartsWith(Encoding.UTF8.Preamble));

        CareerSimulatorAppFlow.SimulateWeek();
        lines = File.ReadAllLines(path);
        Assert.Equal(1, lines.Count(l => l == CareerSimulatorTool.Header));
        // The second week goes into the same file without a second header: with n ranking entries
        // the file has 1 + 2n lines, and the last n belong to week 2.
        Assert.Equal(2 * rows + 1, lines.Length);
        Assert.All(lines[(rows + 1)..], l => Assert.StartsWith("1,2,", l));
        // the career's weeks are played with the tool flag off: the game saves as usual
        Assert.False(TournamentSimulationToolSimulator.Instance.ToolInUse);
    }

    [Fact]
    public void TheMainTournamentOfAWeekHasTheMostStarsTheFirstListedOnATie()
    {
        NewGame(6);
        for (int week = 1; week <= 10; week++)
        {
            List<TournamentDefinition> listed = Tournaments.GetTournaments(1, week);
            if (listed.Count == 0)
                continue;
            // The expected tournament is worked out here separately: the highest star count, then
            // the first in the list that has it. Assert.Same asks for that very object, so a tie
            // settled in favour of a later one would fail.
            int most = listed.Max(d => d.starCount);
            Assert.Same(listed.First(d => d.starCount == most), CareerSimulatorAppFlow.MainTournament(1, week));
        }
    }

    [Fact]
    public void VariationReportsFillTheResultsOfTheirSeasonOnly()
    {
        NewGame(7);
        CareerSimulatorTool tool = CareerSimulatorTool.Instance;
        tool.Init();
        // without a previous result the random variation is the week's delta alone
        tool.UpdatePlayerLogInfos("AIPlayer0003", 3, 100, 0, true);
        tool.UpdatePlayerLog(true, "AIPlayer0003", "T", "C", 0, 1, CareerSimulatorTool.PlayerVariation.CalculationMethod.RandomScoreVariation, 5);
        Assert.Equal(5, tool.variations["AIPlayer0003"].currentResult!.score);

        // With season 3 as the current one, a result of season 2 counts as the previous result,
        // and the random variation builds on it: 40 + 5 = 45.
        tool.m_CurrentSeason = 3;
        tool.AddPlayerLog(2, 1, "AIPlayer0004", "T", "C", 40, 2, CareerSimulatorTool.PlayerVariation.CalculationMethod.SimulatedResult);
        tool.UpdatePlayerLog(true, "AIPlayer0004", "T", "C", 0, 1, CareerSimulatorTool.PlayerVariation.CalculationMethod.RandomScoreVariation, 5);
        Assert.Equal(45, tool.variations["AIPlayer0004"].currentResult!.score);

        // Season 1 is two seasons back from 3: the report is logged as inconsistent and fills
        // neither the previous nor the current result.
        tool.AddPlayerLog(1, 1, "AIPlayer0005", "T", "C", 40, 2, CareerSimulatorTool.PlayerVariation.CalculationMethod.SimulatedResult);
        Assert.Contains(m_Fixture.log, l => l.message == "Inconsistent year 1 vs 3");
        Assert.Null(tool.variations["AIPlayer0005"].previousResult);
        Assert.Null(tool.variations["AIPlayer0005"].currentResult);
    }

    [Fact]
    public void TheRankingTablesFollowTheirNPCsAndRankPositions()
    {
        GameState state = NewGame(8);
        var (season, week) = (state.currentSeason, state.currentWeek);

        // Three weeks are simulated, so the rows at 1 to 3 are weeks and the five rows of
        // statistics follow from 4 on.
        string followed = RankingTool.BuildFollowedTable(state, 1, 3);
        string[] lines = followed.Split(Environment.NewLine);
        Assert.StartsWith("season,week,AIPlayer0001 - ", lines[0]);
        Assert.Contains(",Scores,AIPlayer0001,AIPlayer0002,", lines[0]);
        // The header ends in a comma, and so do the week rows: splitting one gives an empty last
        // cell, which is the final 1 in the count of 64 below.
        Assert.EndsWith("AIPlayer0999,", lines[0]);
        Assert.Equal(["0,0,", "0,1,", "0,2,"], lines[1..4].Select(l => l[..4]));
        // thirty rank cells, the empty cell under "Scores", thirty score cells
        Assert.Equal(2 + 30 + 1 + 30 + 1, lines[1].Split(',').Length);
        // "Statistics," is eleven characters long, so the search from 11 finds the comma after the
        // second cell, and the cut leaves the first two cells of each row.
        Assert.Equal(["Statistics,Min,", "Statistics,Max,", "Statistics,Sum,", "Statistics,Mean,", "Statistics,Delta,"], lines[4..].Select(l => l[..(l.IndexOf(',', 11) + 1)]));
        Assert.False(followed.EndsWith(Environment.NewLine, StringComparison.Ordinal));
        // the calendar stands still
        Assert.Equal((season, week), (state.currentSeason, state.currentWeek));

        int positions = state.ranking.entries.Count;
        string[] ranks = RankingTool.BuildRanksTable(state, 1, 2).Split(Environment.NewLine);
        // The header names the rank positions from 1 up to the ranking's size. Two weeks fill the
        // rows at 1 and 2, so the retirements stand at 3 and the new potentials at 4.
        Assert.Equal("season,week," + string.Join(',', Enumerable.Range(1, positions)), ranks[0]);
        // Season and week, one cell for each position, and the empty cell after the closing comma.
        Assert.Equal(2 + positions + 1, ranks[1].Split(',').Length);
        Assert.Matches(@"^0,\d+ Retirements,", ranks[3]);
        Assert.StartsWith("New potentials,", ranks[4]);
        Assert.Equal(5, ranks.Count(l => l.StartsWith("Statistics,", StringComparison.Ordinal)));

        string? path = RankingTool.Write(RankingTool.RanksFileSuffix, string.Join(Environment.NewLine, ranks));
        Assert.Matches(@"RankingTool[/\\]\d{8}_\d{6}_npcRanksAndScores\.csv$", path);
    }

    [Fact]
    public void AWeekOfTheRankingToolMovesTheCalendarAndFollowsTheNPCAboveThePlayer()
    {
        GameState state = NewGame(9);
        int maxWeek = Tournaments.GetSeasonMaxWeek(1);
        // Set to the season's last week, so that one simulated week has to roll over to week 1 of
        // the next season.
        state.currentWeek = maxWeek;
        RankingTool.Simulate();
        Assert.Equal((2, 1), (state.currentSeason, state.currentWeek));

        var tool = new GameObject("Ranking").AddComponent<RankingTool>();
        int own = PlayerHelpers.GetCurrentPlayerRank();
        string id = tool.NPCToFollowInput(own.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Typing the player's own rank follows the NPC one place above him: for an own rank of 500
        // that would be the one at 499.
        Assert.Equal(own - 1, state.ranking.entries.Find(e => e.profileId?.id == id)!.rank);
        // Zero, a negative number and a word all lead to the NPC at rank 1.
        foreach (string typed in new[] { "0", "-4", "first" })
            Assert.Equal(1, state.ranking.entries.Find(e => e.profileId?.id == tool.NPCToFollowInput(typed))!.rank);
    }

    [Fact]
    public void AGeneratedNPCTakesARankingPlaceWithinTheRanking()
    {
        GameState state = NewGame(12);
        int size = state.ranking.entries.Count;
        var tool = new GameObject("Ranking").AddComponent<RankingTool>();
        string template = GameConfiguration.npcConfiguration!.rankingPotentialsNPCObject!.definitions[0].id;

        PlayerProfile npc = tool.GenerateNPC(template)!;

        // The size is unchanged: the generated NPC takes a place in the ranking and does not
        // lengthen it.
        Assert.Equal(size, state.ranking.entries.Count);
        RankingEntry entry = state.ranking.entries.Single(e => e.profileId == npc.id);
        Assert.InRange(entry.rank, 1, size);
        Assert.Equal(template, npc.potentialRankTemplate);
        Assert.Equal(npc.id.id, tool.npcToFollow);
        // After the insertion the ranks still run from 1 to the size in list order, with no gap
        // and no place held twice.
        Assert.Equal(Enumerable.Range(1, size), state.ranking.entries.Select(e => e.rank));
    }

    /// <summary>
    /// The expected figures are minimum, average, maximum and median. The values need not come
    /// sorted: 9, 1, 2 has the average 12 / 3 = 4 and, once in order, the median 2. An even count
    /// takes the mean of the two in the middle, so 5 and 2 give 3.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4f }, 4f, 4f, 4f, 4f)]
    [InlineData(new[] { 5f, 2f }, 2f, 3.5f, 5f, 3.5f)]
    [InlineData(new[] { 9f, 1f, 2f }, 1f, 4f, 9f, 2f)]
    [InlineData(new[] { 1f, 1f, 1f, 2f }, 1f, 1.25f, 2f, 1f)]
    public void StatisticsGiveMinimumAverageMaximumAndMedian(float[] values, float min, float average, float max, float median)
        => Assert.Equal((min, average, max, median), StateDisplayToolTournamentSimulation.Statistics([.. values]));

    [Fact]
    public void StatisticsOfNothingSayNoValues()
    {
        Assert.Null(StateDisplayToolTournamentSimulation.Statistics([]));
        Assert.Contains(m_Fixture.log, l => l.level == LogLevel.Error && l.message == "No values");
    }

    /// <summary>
    /// Rounds count from 0 but the text keys from 1, so round 0 of 7 reads the key ending in 7_1
    /// and round 6 the one ending in 7_7. A round equal to the number of rounds lies past the last
    /// one and means the winner. A text given as override is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(7, 7, "", "Winner")]
    [InlineData(0, 7, "", "ID_TOURNAMENT_ROUNDNAME_7_1")]
    [InlineData(6, 7, "", "ID_TOURNAMENT_ROUNDNAME_7_7")]
    [InlineData(-1, -1, "First seeds", "First seeds")]
    public void ARoundPanelIsNamedByItsRound(int round, int maxRounds, string overrideText, string expected)
    {
        string title = RoundToolTournamentSimulation.RoundTitle(round, maxRounds, overrideText);
        // Expected values that start with "ID_" are keys and are looked up first; the others are
        // the title itself.
        Assert.Equal(expected.StartsWith("ID_", StringComparison.Ordinal) ? ShellText.Get(expected) : expected, title);
    }

    [Fact]
    public void AStatisticsRowShowsItsFiguresAndKeepsThemWhenGivenNothing()
    {
        Canvas canvas = UIBuilder.Canvas("Screens");
        try
        {
            StateDisplayToolTournamentSimulation block = StateDisplayToolTournamentSimulation.Build(canvas.gameObject, 0, "Rank");
            Assert.Equal(StateDisplayToolTournamentSimulation.NoValues, block.text);
            // The sum is 101 over four values, which gives 25.25, and the median is the mean of 20
            // and 30. The values are deliberately given out of order.
            block.SetValues([30, 10, 20, 41]);
            Assert.Equal("min 10   avg 25.25   max 41   med 25", block.text);
            // An empty list logs an error and leaves the earlier figures standing; it does not
            // bring the no-values text back.
            block.SetValues(new List<float>());
            Assert.Equal("min 10   avg 25.25   max 41   med 25", block.text);
            Assert.Contains(m_Fixture.log, l => l.level == LogLevel.Error && l.message == "No values");
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void ARoundPanelListsAPlayerOnceAndWeighsHimByTheTimesHeEndedThere()
    {
        GameState state = NewGame(14);
        PlayerProfile often = state.playerProfileDB.npcs[0], once = state.playerProfileDB.npcs[1];
        var round = new RoundDataTournamentSimulator { numberRound = 2 };
        // The first player ended in this round three times at level 40, the second once at level
        // 60, and the statistics below have to weigh them so.
        round.thisRoundPlayerEndedNumberTime[often.id.id] = new SavedInfosOpponent(often, 40f) { numberTime = 3 };
        round.thisRoundPlayerEndedNumberTime[once.id.id] = new SavedInfosOpponent(once, 60f) { numberTime = 1 };
        Canvas canvas = UIBuilder.Canvas("Screens");
        try
        {
            RoundToolTournamentSimulation panel = RoundToolTournamentSimulation.Build(canvas.gameObject);
            panel.SetValues(round, 7, "");

            Assert.Equal(RoundToolTournamentSimulation.RoundTitle(2, 7), panel.title);
            Assert.Equal([("x3", PlayerHelpers.GetFullShortName(often.personal, true)), ("x1", PlayerHelpers.GetFullShortName(once.personal, true))],
                panel.players.Select(p => (p.valueText, p.nameText)));
            // the level given, not the profile's own
            Assert.Equal("TL 40   #" + often.gameplay.rank, panel.players[0].figuresText);
            // The levels count as 40, 40, 40, 60: the average is 180 / 4 = 45, where counting each
            // player once would give 50, and the median is 40.
            Assert.Equal("min 40   avg 45   max 60   med 40", panel.tennisLevel!.text);
            // The same weighting for the ranks: with three of four values his, the median must be
            // the first player's rank, whichever of the two ranks is higher.
            int[] ranks = [often.gameplay.rank, often.gameplay.rank, often.gameplay.rank, once.gameplay.rank];
            Assert.StartsWith("min " + ranks.Min() + "   ", panel.rank!.text);
            Assert.EndsWith("   med " + often.gameplay.rank, panel.rank.text);

            // shown again with nobody: the rows go and no statistics are left behind
            panel.SetValues(new RoundDataTournamentSimulator { numberRound = 7 }, 7, "");
            Assert.Equal("Winner", panel.title);
            Assert.Empty(panel.players);
            Assert.Null(panel.tennisLevel);
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void TheResultsViewShowsTheWinnersThenEveryRoundDownToTheFirstAndKeepsThemWithoutASave()
    {
        GameState state = NewGame(15);
        // A tournament of the first week without groups, so that it is a plain knock-out and its
        // number of rounds equals its turnCount.
        TournamentDefinition definition = Tournaments.GetAllTournaments()!.SelectMany(o => o.definitions)
            .First(d => d.seasonNumber == 1 && d.categoryId == "ID_TOURNAMENT_250" && d.groupCount == 0 && d.weekPlayable == 1);
        var choices = new ChoicesMade { Tournament = definition.tournamentDefinitionId, NumberSimulation = 4, CustomRank = 20 };
        IReadOnlyList<Tournament?> runs = TournamentSimulationToolSimulator.Instance.RunAtOnce(choices, true);
        Canvas canvas = UIBuilder.Canvas("Screens");
        try
        {
            ResultsResultsToolSimulateTournamentView view = ResultsResultsToolSimulateTournamentView.Build(canvas.gameObject);
            view.Initialize(runs, new TournamentSimulationToolResults(state.playerProfileDB));

            int rounds = ResultsResultsToolSimulateTournamentView.MaxRounds(definition);
            Assert.Equal(definition.turnCount, rounds);
            Assert.Equal(["Winner", .. Enumerable.Range(0, rounds).Reverse().Select(k => RoundToolTournamentSimulation.RoundTitle(k, rounds))], view.rounds.Select(r => r.title));
            // The value text is an "x" and a number, and the slice cuts the "x" off. Four runs
            // have four winners in sum, however few players share them.
            Assert.Equal(4, view.rounds[0].players.Sum(p => int.Parse(p.valueText[1..], System.Globalization.CultureInfo.InvariantCulture)));

            // Without the results object the view logs an error and keeps what it showed: one
            // panel for each round and one for the winners.
            view.Initialize(runs, null);
            Assert.Contains(m_Fixture.log, l => l.level == LogLevel.Error && l.message == "no save");
            Assert.Equal(rounds + 1, view.rounds.Count);
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
            TournamentSimulationToolSimulator.Instance.Leave();
        }
    }

    /// <summary>
    /// The score is one more than that of the player below, but no more than that of the player
    /// above: 100 over 100 stays at 100. An above of -1 sets no such limit, so 250 below gives 251,
    /// and a below of -1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(120, 100, 101)]
    [InlineData(100, 100, 100)]
    [InlineData(300, -1, 0)]
    [InlineData(-1, 250, 251)]
    public void AProxyUserSitsOnePointAboveThePlayerBelow(int above, int below, int score)
        => Assert.Equal(score, Math.Max(0, TournamentSimulationToolSimulator.ProxyScore(above, below)));

    [Fact]
    public void TheTournamentToolPlaysItsRunsOnACopyAndLeavesTheCareerAsItWas()
    {
        GameState state = NewGame(10);
        TournamentDefinition definition = CareerSimulatorAppFlow.MainTournament(1, 2)!;
        // These values belong to the career and are compared again after Leave; the seed position,
        // for one, is changed in the shared definition while the tool works.
        int seedBefore = definition.playerInitialPosition;
        Tournament? ownBefore = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, state);
        int scoreBefore = state.ranking.entries[0].score;
        var choices = new ChoicesMade { Tournament = definition.tournamentDefinitionId, NumberSimulation = 3, CustomRank = 40, UseNormalSeed = false, CustomSeed = 2 };
        TournamentSimulationToolSimulator tool = TournamentSimulationToolSimulator.Instance;

        IReadOnlyList<Tournament?> runs = tool.RunAtOnce(choices, true);
        Assert.Equal(3, runs.Count);
        Assert.All(runs, t => Assert.True(t is { isOver: true }));
        Assert.Equal("3/3", tool.GetNumeroCurrentTournamentString());
        // False steps forward and true steps back, and both stop at the ends: a step forward from
        // the third run stays there, and the third step back stays on the first run without coming
        // round to the last.
        Assert.Same(runs[2], tool.SetAndGetTournamentPrevious(false));
        tool.SetAndGetTournamentPrevious(true);
        tool.SetAndGetTournamentPrevious(true);
        Assert.Same(runs[0], tool.SetAndGetTournamentPrevious(true));
        // the proxy user plays as the NPC of the chosen rank, marked in the tool's table only
        PlayerProfile proxy = tool.toolPlayers.player!;
        Assert.EndsWith(TournamentSimulationToolSimulator.UserMark, proxy.personal.lastName);
        Assert.DoesNotContain(state.playerProfileDB.npcs, n => n.personal.lastName.EndsWith(TournamentSimulationToolSimulator.UserMark, StringComparison.Ordinal));
        Assert.Equal(2, definition.playerInitialPosition);
        // he enters each draw once, as himself
        Assert.All(runs, t => Assert.Single(t!.turns[0].matches.SelectMany(m => m.participants), p => p.profileId?.id == proxy.id.id));

        // every entrant of a knock-out ends once a run: out in a round, or past the last round as its winner
        var results = new TournamentSimulationToolResults(state.playerProfileDB);
        // The raw rounds list each ending separately; Rounds then merges the endings of one player
        // in one round into a single entry with a count.
        List<RoundDataTournamentSimulatorRaw> raw = ResultsResultsToolSimulateTournamentView.RawRounds(runs);
        List<RoundDataTournamentSimulator> rounds = ResultsResultsToolSimulateTournamentView.Rounds(raw, results);
        // counting a round keeps every time a player ended there
        Assert.Equal(raw.Select(r => r.thisRoundPlayerEnded.Count), rounds.Select(r => r.thisRoundPlayerEndedNumberTime.Values.Sum(i => i.numberTime)));
        int entrants = runs[0]!.turns[0].matches.Sum(m => m.participants.Count);
        // In a knock-out an entrant ends once a run, so the endings add up to three times the
        // draw. With a group phase this sum is not checked.
        if (definition.groupCount == 0)
            Assert.Equal(3 * entrants, rounds.Sum(r => r.thisRoundPlayerEndedNumberTime.Values.Sum(i => i.numberTime)));
        // Winners are kept under the number that follows the last round, which equals the count of
        // turns, one for each of the three runs.
        Assert.Equal(3, rounds.Single(r => r.numberRound == runs[0]!.turns.Count).thisRoundPlayerEndedNumberTime.Values.Sum(i => i.numberTime));
        Canvas canvas = UIBuilder.Canvas("Screens");
        DistributionResultsToolSimulateTournamentView distribution = DistributionResultsToolSimulateTournamentView.Build(canvas.gameObject);
        distribution.Initialize(runs, results);
        GameObject.DestroyImmediate(canvas.gameObject);
        Assert.Equal("All entrants (" + 3 * entrants + ")", distribution.overallHeader);

        // no save while the tool works on its copy
        Tennis.Game.SaveGameState();
        Assert.Equal(GameImpl.PendingOperations.None, m_Fixture.game.pendingOperations);
        tool.GoToTournamentBracket();
        tool.Leave();
        // Leave puts the definition's seed position back and brings back the career's own active
        // tournament, and the ranking score is what it was before the runs.
        Assert.Equal(seedBefore, definition.playerInitialPosition);
        Assert.Same(ownBefore, Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, state));
        Assert.Equal(scoreBefore, state.ranking.entries[0].score);
        // The same call that was ignored a moment ago now queues a save, which shows that leaving
        // the tool lifts the block.
        Tennis.Game.SaveGameState();
        Assert.NotEqual(GameImpl.PendingOperations.None, m_Fixture.game.pendingOperations);
    }

    /// <summary>
    /// The two levels are far apart on purpose. Runs have chance in them, so the strong proxy needs
    /// eight wins of ten and not ten, while the weak one must win none.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(25f, false)]
    public void TheUserPlaysAtTheLevelOfHisOwnSkillsInTheToolsCopy(float customTL, bool winsMostRuns)
    {
        // the running career's player is a beginner: a proxy who played at his level would never win
        NewGame(12);
        TournamentDefinition definition = Tournaments.GetAllTournaments()!.SelectMany(o => o.definitions)
            .First(d => d.seasonNumber == 1 && d.categoryId == "ID_TOURNAMENT_250" && d.groupCount == 0 && d.weekPlayable == 1);
        var choices = new ChoicesMade { Tournament = definition.tournamentDefinitionId, NumberSimulation = 10, CustomRank = 1, UseNormalTL = false, CustomTL = customTL };
        TournamentSimulationToolSimulator tool = TournamentSimulationToolSimulator.Instance;

        IReadOnlyList<Tournament?> runs = tool.RunAtOnce(choices, true);
        string proxy = tool.toolPlayers.player!.id.id;
        // The first match of the last turn is the final of this knock-out, so its winner is the
        // winner of the run.
        int won = runs.Count(t => t!.turns[^1].matches[0].GetWinner()?.id == proxy);
        tool.Leave();
        Assert.True(winsMostRuns ? won >= 8 : won == 0, "won " + won + " of 10");
    }

    [Fact]
    public void TheToolsRunsShowOnTheBracketWithLevelsAndATapOpensTheMatchup()
    {
        GameState state = NewGame(13);
        var choices = new ChoicesMade { Tournament = CareerSimulatorAppFlow.MainTournament(1, 2)!.tournamentDefinitionId, NumberSimulation = 2, CustomRank = 30 };
        TournamentSimulationToolSimulator tool = TournamentSimulationToolSimulator.Instance;
        IReadOnlyList<Tournament?> runs = tool.RunAtOnce(choices, true);
        Canvas canvas = Platform.UI.UIBuilder.Canvas("Screens");
        // The views and the round's name read their texts from this service, so it is registered
        // before they are built; the finally block takes it out again.
        var texts = new _I18N.I18NImpl { m_TranslateSystem = TranslateSystemAsset.LoadBuiltIn() };
        QuenaroEngine.I18N.Register(texts);
        try
        {
            TournamentBracketAppFlowView view = TournamentBracketAppFlowView.Build(canvas.gameObject, "Bracket");
            MatchupDetailToolPopup popup = MatchupDetailToolPopup.Build(canvas.gameObject);
            TournamentToolBracketBar.Build(canvas.gameObject);
            texts.SetLanguage(texts.GetLanguageObject("ID_English"), null, false, false);

            view.Initialize(runs[^1], state.playerProfileDB.player, false);

            // the header names the round the proxy user reached, not a group day of the managed player who is not in it
            int reached = runs[^1]!.GetLastTurnOf(tool.toolPlayers.player!.id, false);
            string? round = QuenaroEngine.I18N.GetFormat("ID_TOURNAMENT_ROUNDNAME_" + runs[^1]!.definition!.turnCount + "_" + reached);
            // Guards the check of the header below: with an empty name that check would pass on
            // the dash alone.
            Assert.False(string.IsNullOrEmpty(round));
            view.gameObject.SetActive(true);
            view.m_TournamentView!.PerformUpdate();
            Assert.EndsWith(" - " + round, view.m_TournamentView.m_TournamentDescriptionText!.text);

            // a finished run shows at its end, without the ending scenes
            TournamentBracketGUI gui = view.m_TournamentBracketGUI!;
            Assert.Equal(TournamentBracketGUI.TournamentBracketState.UserInputControl, gui.state);
            Assert.False(gui.m_VictoryScene!.activeSelf);
            // every side of the first round shows its level; the proxy user is shown as the NPC he is
            RectTransform first = gui.matchItems[0][0];
            TournamentMatch match = runs[^1]!.turns[0].matches[0];
            // The level texts are found by the name of their parent object, inactive ones
            // included, and come with the upper side first; the expected list is therefore ordered
            // by team.
            string[] levels = first.gameObject.GetComponentsInChildren<Text>(true).Where(t => t.gameObject.parent?.name == "Level").Select(t => t.text).ToArray();
            var results = new TournamentSimulationToolResults(state.playerProfileDB);
            Assert.Equal(match.participants.OrderBy(p => p.teamId).Select(p => TournamentSimulationToolResults.Text(PlayerHelpers.GetPlayersTennisLevel(results.ProfileOf(p.profileId)))), levels);
            // Counts the first-round cells with a side still to be decided: the proxy user is in
            // the tool's own table and not among the career's players, so he has to be found
            // there.
            int proxyCells = gui.matchItems[0].Count(c => c.gameObject.GetComponentsInChildren<Text>(true).Any(t => t.text == ShellText.Get("ID_BRACKET_TO_BE_DECIDED")));
            Assert.Equal(0, proxyCells);
            // every side's name and level keep one line each inside their boxes, and name, level and score stand apart
            foreach (RectTransform cell in gui.matchItems[0])
            {
                foreach (string side in new[] { "Top", "Bottom" })
                {
                    GameObject line = cell.gameObject.Find(side)!;
                    RectTransform[] parts = new[] { "Name", "Level", "Score" }.Select(part => line.Find(part)!.GetComponent<RectTransform>()!).ToArray();
                    DrawnText.AssertOneLineInside(parts[0].GetComponentInChildren<Text>()!);
                    DrawnText.AssertOneLineInside(parts[1].GetComponentInChildren<Text>()!);
                    Assert.False(DrawnText.Overlap(parts[0], parts[1]) || DrawnText.Overlap(parts[1], parts[2]), "the name, level and score of a side overlap");
                }
            }

            // The button of the first cell is pressed as a tap would do it, and the popup must
            // then name the first participant of that same match.
            first.gameObject.GetComponent<Button>()!.onClick.Invoke();
            Assert.True(popup.gameObject.activeSelf);
            Assert.Equal(PlayerHelpers.GetNameToDisplayWithSeed(results.ProfileOf(match.participants[0].profileId), true), popup.Name(0));

            // the export: one row per entrant and run, one winner a run
            string[] rows = results.ExportTable(runs).Split(Environment.NewLine);
            // Sums the first-round participants of both runs, since the export has a row for an
            // entrant in each run and one header above them.
            int entrants = runs.Sum(t => t!.turns[0].matches.Sum(m => m.participants.Count));
            Assert.Equal(TournamentSimulationToolResults.ExportHeader, rows[0]);
            Assert.Equal(entrants, rows.Length - 1);
            // A last column of 1 marks a run's winner, so two runs have two such rows.
            Assert.Equal(2, rows.Count(r => r.EndsWith(",1", StringComparison.Ordinal)));
            string winner = runs[0]!.GetWinner()!.id;
            // The first column is the run's number counted from 1, so a row that starts with "1,"
            // and ends with ",1" is the winner of the first run, and there must be exactly one.
            Assert.StartsWith("1," + choices.Tournament + "," + winner + ",", rows.Single(r => r.StartsWith("1,", StringComparison.Ordinal) && r.EndsWith(",1", StringComparison.Ordinal)));
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
            GameObject.DestroyImmediate(canvas.gameObject);
            tool.Leave();
        }
    }

    /// <summary>
    /// The order is a contract with the theory below: its second value is an index into this array,
    /// so moving an entry here means changing the rows there.
    /// </summary>
    private static bool[] Flags(ChoicesMade c) => [c.UsePlayer, c.UseNormalSeed, c.UseNormalTL, c.UseUniqueBonus, c.UseNPCTags, c.UseAutoBalancing];

    [Theory]
    [InlineData(ChoicesToolBool.UsePlayer, 0)]
    [InlineData(ChoicesToolBool.UseSeeds, 1)]
    [InlineData(ChoicesToolBool.UseTennisLevel, 2)]
    [InlineData(ChoicesToolBool.UseUniqueBonus, 3)]
    [InlineData(ChoicesToolBool.UseNPCTag, 4)]
    [InlineData(ChoicesToolBool.UseAutoBalancing, 5)]
    public void EachToggleOfTheChoiceScreenFlipsItsOwnChoice(ChoicesToolBool choice, int flipped)
    {
        NewGame(14);
        Canvas canvas = UIBuilder.Canvas("Screens");
        try
        {
            TournamentSimulationTooAppFlowView view = TournamentSimulationTooAppFlowView.Build(canvas.gameObject, "Choice");
            view.gameObject.SetActive(true);
            view.Initialize();
            bool[] before = Flags(view.m_ThisChoicesMade);

            view.gameObject.GetComponentsInChildren<ButtonToolBool>(true).Single(b => b.m_ThisChoice == choice).OnClick();

            bool[] after = Flags(view.m_ThisChoicesMade);
            // Builds the expected flags from those before the click, with the one at the given
            // index turned over, so a toggle that also changes another choice fails.
            Assert.Equal(Enumerable.Range(0, before.Length).Select(i => i == flipped ? !before[i] : before[i]), after);
            // the rebuilt toggle (the rows are built anew, after the old ones going away) shows the new value
            Assert.Equal(after[flipped], view.gameObject.GetComponentsInChildren<ButtonToolBool>(true).Last(b => b.m_ThisChoice == choice).saveChosen);
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
            TournamentSimulationToolSimulator.Instance.Leave();
        }
    }

    [Fact]
    public void AChooserItemPicksItsValueAndOnlyTheChosenOneIsMarked()
    {
        NewGame(14);
        Canvas canvas = UIBuilder.Canvas("Screens");
        try
        {
            TournamentSimulationTooAppFlowView view = TournamentSimulationTooAppFlowView.Build(canvas.gameObject, "Choice");
            view.gameObject.SetActive(true);
            view.Initialize();
            view.ChooseSample();
            ToolTournamentTournamentChoose tournament = view.gameObject.GetComponentsInChildren<ToolTournamentTournamentChoose>(true)[^1];
            tournament.OnClick();
            Assert.Equal(tournament.GetTournament().tournamentDefinitionId, view.m_ThisChoicesMade.Tournament);

            ToolTournamentSurfaceChoose[] surfaces = view.gameObject.GetComponentsInChildren<ToolTournamentSurfaceChoose>(true);
            // Guards the search that follows, which would throw if the sample's surface were the
            // only one on offer.
            Assert.True(surfaces.Length > 1);
            ToolTournamentSurfaceChoose other = surfaces.First(item => item.GetSurface() != view.m_ThisChoicesMade.Surface);
            // Read before the click, because the click has the rows built anew and this item
            // belongs to the old ones.
            string picked = other.GetSurface();

            other.OnClick();
            // the rows of the screen before go at the end of the frame
            m_Fixture.frames.Step();

            Assert.Equal(picked, view.m_ThisChoicesMade.Surface);
            Assert.Equal([picked], view.gameObject.GetComponentsInChildren<ToolTournamentSurfaceChoose>(true).Where(s => s.m_Chosen!.activeSelf).Select(s => s.GetSurface()));
            ToolTournamentCategoryChoose category = view.gameObject.GetComponentsInChildren<ToolTournamentCategoryChoose>(true)[0];
            category.OnClick();
            Assert.Equal(category.GetCategory(), view.m_ThisChoicesMade.Category);
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
            TournamentSimulationToolSimulator.Instance.Leave();
        }
    }

    [Fact]
    public void TheChoiceScreenKeepsTheProxysRankWithinItsCategoryAndOffThePlayers()
    {
        GameState state = NewGame(14);
        Canvas canvas = UIBuilder.Canvas("Screens");
        try
        {
            TournamentSimulationTooAppFlowView view = TournamentSimulationTooAppFlowView.Build(canvas.gameObject, "Choice");
            view.gameObject.SetActive(true);
            // This is the view's own object and not a copy: what is set on it before Initialize is
            // what the view then finds, and later clicks can be read from it.
            ChoicesMade c = view.m_ThisChoicesMade;
            // a rank outside the category's range goes back to its default once the markers are placed
            (c.Category, c.CustomRank) = ("ID_TOURNAMENT_500", 900);
            view.Initialize();
            // Rank 900 is outside what this category allows, and it becomes the default of 200 and
            // not the nearest allowed rank.
            Assert.Equal(200, c.CustomRank);
            RectTransform min = view.gameObject.GetComponentsInChildren<RectTransform>(true).Single(r => r.gameObject.name == TournamentSimulationTooAppFlowView.RankMinMarker);
            Assert.Equal(TournamentSimulationTooAppFlowView.RankFraction(400), min.anchorMin.X);

            // the slider gives whole ranks; the proxy's normal level is that of the NPC at his rank
            view.OnScrollChooseRankPlayer(57.9f);
            // The fraction is cut off and not rounded, so 57.9 gives 57. The level is then that of
            // the NPC who holds exactly this rank.
            Assert.Equal(57, c.CustomRank);
            Assert.Equal(PlayerHelpers.GetPlayersTennisLevel(state.playerProfileDB.npcs.Single(n => n.gameplay.rank == 57)), c.CustomTL);

            // the player's own rank is never the proxy's: the one above is taken
            int own = state.playerProfileDB.player!.gameplay.rank;
            view.OnScrollChooseRankPlayer(own);
            Assert.Equal(own - 1, c.CustomRank);
            view.ChooseCategory("ID_TOURNAMENT_250");
            // Changing the category sets the rank as well: 400 here, where the category before had
            // put it at 200.
            Assert.Equal(400, c.CustomRank);

            // the previous winners open only on complete choices
            view.OnClickPreviousWinner();
            // No surface has been chosen so far, so the click logs the missing choice;
            // ChooseSample then fills in the rest and the second click opens the list.
            Assert.Contains(m_Fixture.log, l => l.level == LogLevel.Error && l.message == "No Surface");
            view.ChooseSample();
            view.OnClickPreviousWinner();
            List<(int season, PlayerProfile? winner)> winners = TournamentSimulationTooAppFlowView.PreviousWinnerList(c.Tournament);
            // The list already has a winner under season 0 although the career has just begun in
            // season 1.
            Assert.Contains(winners, w => w.season == 0 && w.winner is not null);
            Assert.Equal(winners.Count, view.gameObject.GetComponentsInChildren<RectTransform>(true).Count(r => r.gameObject.name.StartsWith("WinnerRow", StringComparison.Ordinal)));
            // The footer's buttons are hidden while the winners are listed, and OnClickBack brings
            // them back.
            Assert.False(view.gameObject.Find("Footer/Buttons")!.activeSelf);
            view.OnClickBack();
            Assert.True(view.gameObject.Find("Footer/Buttons")!.activeSelf);
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void TheMatchTestShowsEachSidesDeckAndARestartPlaysTheSameMatchAgain()
    {
        NewGame(15);
        // The sides show decks of tactic cards, so the card service has to be there before the
        // chooser opens; the finally block unregisters it.
        MatchTacticCard.Register(new _MatchTacticCard.MatchTacticCardImpl());
        Canvas canvas = UIBuilder.Canvas("Screens");
        PersistentData data = PersistentData.Instance;
        try
        {
            IAChoseTestMatch chooser = IAChoseTestMatch.Build(canvas.gameObject);
            chooser.Open();
            PlayerProfile top = chooser.top.chosen!, bottom = chooser.bottom.chosen!;
            Assert.NotSame(top, bottom);
            // each side shows the deck his match will play
            Assert.NotEmpty(chooser.bottom.deckShown);
            // The deck shown must be the one PreMatchFlow equips for this player, so the chooser
            // and the match cannot differ.
            Assert.Equal(PreMatchFlow.EquippedDeck(bottom), chooser.bottom.deckShown);

            chooser.StartTestMatch();
            Assert.True(data.IsTestMatch);
            // Moves the top side away from the player the match was started with, so that the
            // restart has something to restore.
            chooser.top.OnValueSliderChanged(40);
            Assert.NotSame(top, chooser.top.chosen);

            // back on the last choices, the match not started; then played again at once
            chooser.RestartToPrematch();
            Assert.Same(top, chooser.top.chosen);
            // Cleared by hand, so that finding it true again shows that RestartThenPlayMatch
            // itself started the match.
            data.IsTestMatch = false;
            chooser.RestartThenPlayMatch();
            Assert.True(data.IsTestMatch);
            Assert.False(data.LaunchTestMatch);
            Assert.Same(top, data.LastTopPlayer);
            Assert.Same(bottom, data.LastBotPlayer);
        }
        finally
        {
            (data.IsTestMatch, data.GrindingMatchStarted, data.LaunchTestMatch, data.LastTopPlayer, data.LastBotPlayer) = (false, false, false, null, null);
            MatchTacticCard.Unregister(null);
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void TheMatchTestsRestartButtonsKeepTheirCaptionsOnOneLineAtOneSize()
    {
        NewGame(15);
        Canvas canvas = UIBuilder.Canvas("Screens");
        try
        {
            IAChoseTestMatch chooser = IAChoseTestMatch.Build(canvas.gameObject);
            chooser.Open();
            RectTransform restart = canvas.gameObject.GetComponentsInChildren<RectTransform>(true).Single(r => r.gameObject.name == "Restart");
            // No frame is stepped in this test, so the layout and the shared text size are run by
            // hand. The order matters: the common size is worked out from the widths that the
            // layout gives the buttons.
            LayoutRebuilder.ForceRebuildLayoutImmediate(restart);
            restart.GetComponent<KitSharedTextSize>()!.Update();

            Text[] captions = restart.gameObject.GetComponentsInChildren<KitButton>(true).Select(b => b.label!).ToArray();
            Assert.Equal(new[] { "Last choices", "Replay last match", "Play the round" }, captions.Select(c => c.text));
            Assert.All(captions, DrawnText.AssertOneLineInside);
            // This is the size a text is really drawn at after fitting, so a single distinct value
            // means that the three captions share it.
            Assert.Single(captions.Select(c => c.fontSizeUsedForBestFit).Distinct());
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void TheMatchTestsPartsStandApartOneUnderTheOther()
    {
        NewGame(15);
        Canvas canvas = UIBuilder.Canvas("Screens");
        try
        {
            IAChoseTestMatch chooser = IAChoseTestMatch.Build(canvas.gameObject);
            chooser.Open();
            // Takes the first descendant of that name, inactive ones included, so a name that
            // occurs on both sides has to be looked up under its own side.
            RectTransform Part(GameObject parent, string name) => parent.GetComponentsInChildren<RectTransform>(true).First(r => r.gameObject.name == name);
            foreach (IASelector side in new[] { chooser.top, chooser.bottom })
            {
                RectTransform deck = Part(side.gameObject, "Deck"), steps = Part(side.gameObject, "Steps");
                foreach ((RectTransform a, RectTransform b) in new[] { (Part(side.gameObject, "Rank"), deck), (Part(side.gameObject, "Portrait"), deck), (deck, steps) })
                    Assert.False(DrawnText.Overlap(a, b), $"{a.gameObject.name} {a.GetWorldRect()} lies over {b.gameObject.name} {b.GetWorldRect()}");
            }
            GameObject root = chooser.gameObject;
            string[] column = ["Top", "Bottom", "Surfaces", "Tactics", "Restart", "Start"];
            // Starts at 1 and compares neighbours: six names make five pairs, from Top with Bottom
            // to Restart with Start.
            for (int i = 1; i < column.Length; i++)
            {
                RectTransform above = Part(root, column[i - 1]), below = Part(root, column[i]);
                Assert.False(DrawnText.Overlap(above, below), $"{above.gameObject.name} {above.GetWorldRect()} lies over {below.gameObject.name} {below.GetWorldRect()}");
            }
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void TheTournamentToolsTitlesStandOnOneLine()
    {
        NewGame(15);
        Canvas canvas = UIBuilder.Canvas("Screens");
        try
        {
            TournamentSimulationTooAppFlowView choice = TournamentSimulationTooAppFlowView.Build(canvas.gameObject, "Choice");
            DrawnText.AssertOneLineInside(choice.gameObject.Find("TopBar/Title")!.GetComponent<Text>()!);

            // the results carry the tournament's name, a long one too
            TournamentSimulationToolResultsAppFlowView results = TournamentSimulationToolResultsAppFlowView.Build(canvas.gameObject, canvas.gameObject, "Results");
            Text title = results.gameObject.Find("TopBar/Title")!.GetComponent<Text>()!;
            title.text = "Brisbane International";
            DrawnText.AssertOneLineInside(title);
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void TheBracketsToolBarGivesEachControlTheTouchSizeAndKeepsItsCaptionsOnOneLine()
    {
        NewGame(15);
        Canvas canvas = UIBuilder.Canvas("Screens");
        try
        {
            TournamentToolBracketBar.Build(canvas.gameObject);
            GameObject bar = canvas.gameObject.GetComponentsInChildren<RectTransform>(true).Single(r => r.gameObject.name == "TournamentToolBar").gameObject;
            bar.SetActive(true);
            // The rows are laid out by hand because no frame runs here; until then the buttons
            // would not have the sizes measured below.
            foreach (RectTransform row in bar.GetComponentsInChildren<RectTransform>(true).Where(r => r.gameObject.name is "Pager" or "Buttons"))
                LayoutRebuilder.ForceRebuildLayoutImmediate(row);
            KitButton[] buttons = bar.GetComponentsInChildren<KitButton>(true);
            Assert.Equal(5, buttons.Length);
            Assert.All(buttons, b =>
            {
                // Half a unit is allowed below the touch size, so that a small difference from the
                // layout's arithmetic does not fail the test.
                Rect drawn = b.GetComponent<RectTransform>()!.rect;
                Assert.True(drawn.width >= Theme.MinTouch - 0.5f && drawn.height >= Theme.MinTouch - 0.5f, $"{b.gameObject.name} is {drawn.width} x {drawn.height} in {b.gameObject.parent!.name} {b.gameObject.parent!.GetComponent<RectTransform>()!.rect}");
            });
            // Buttons without a label are left out here, though their size is checked above like
            // that of the others.
            Assert.All(buttons.Where(b => b.label is not null).Select(b => b.label!), DrawnText.AssertOneLineInside);
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void ATypedRankPicksThatPlaceOfTheRankingSkippingThePlayersOwn()
    {
        GameState state = NewGame(15);
        Canvas canvas = UIBuilder.Canvas("Screens");
        try
        {
            // the managed player holds rank 10: the NPC there takes his place further down
            PlayerProfile player = state.playerProfileDB.player!;
            // The two ranks are swapped in one tuple assignment, which reads both before it writes
            // either. The ranks stay unique, and the player now stands at 10.
            PlayerProfile tenth = state.playerProfileDB.npcs.Single(n => n.gameplay.rank == 10);
            (tenth.gameplay.rank, player.gameplay.rank) = (player.gameplay.rank, 10);
            IAChoseTestMatch chooser = IAChoseTestMatch.Build(canvas.gameObject);
            chooser.Open();
            // The lowest place an NPC holds, which is where a number far beyond the ranking has to
            // end up.
            int last = IAChoseTestMatch.OrderedNPCs()[^1].gameplay.rank;
            // Typing 10 meets the player's own place and goes on to 11. "abc" is no number and
            // gives 11 again, the choice made just before, so its place in this list matters. Zero
            // and -5 go up to 1, and 99999 comes down to the last NPC.
            foreach ((string typed, int rank) in new[] { ("9", 9), ("11", 11), ("10", 11), ("abc", 11), ("0", 1), ("-5", 1), ("99999", last) })
            {
                chooser.bottom.OnValueInputChanged(typed);
                Assert.True(chooser.bottom.chosen!.gameplay.rank == rank, $"typed {typed}: rank {chooser.bottom.chosen.gameplay.rank}, not {rank}");
                // The field is written back with the rank really chosen, so "99999" does not stay
                // in it. The second input field found is the bottom side's.
                Assert.Equal(rank.ToString(System.Globalization.CultureInfo.InvariantCulture), canvas.gameObject.GetComponentsInChildren<InputField>(true)[1].text);
            }
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    /// <summary>The match screen of a test match between the first two NPCs of the ranking, started with both hands dealt.</summary>
    private static (MatchSimulationFlowView view, PlayerProfile top, PlayerProfile bottom) StartTestMatch(Canvas canvas)
    {
        // The method leaves this shared data filled, because the running match reads it: the
        // caller has to clear it at its end. It must also have registered the card service
        // beforehand.
        PersistentData data = PersistentData.Instance;
        List<PlayerProfile> npcs = IAChoseTestMatch.OrderedNPCs();
        (PlayerProfile top, PlayerProfile bottom) = (npcs[0], npcs[1]);
        // The decks are chosen before the match begins, since the hands are dealt from them.
        foreach (PlayerProfile npc in new[] { top, bottom })
            NPCDeckBuilder.ChooseDeckForNPC(new DataModelView.PlayerProfile(npc));
        (data.IsTestMatch, data.GrindingMatchStarted, data.LastTopPlayer, data.LastBotPlayer) = (true, true, top, bottom);
        MatchSimulationFlowView view = MatchSimulationFlowView.Build(canvas.gameObject);
        SimulationRunner runner = view.runner!;
        RallyValueDisplayer.BuildPair(canvas.gameObject, runner);
        var match = new TournamentMatch();
        match.AddParticipant(top.id, 0, 0, 0);
        match.AddParticipant(bottom.id, 1, 1, 1);
        runner.participants.AddRange(match.participants);
        // The participants are in the runner before it starts, and the view is told of the start
        // directly, after the simulation has begun.
        runner.StartSimulation();
        view.OnSimulationStarted(0f, 0f);
        return (view, top, bottom);
    }

    [Fact]
    public void TheMatchTestsBottomHandHoldsTheBottomPlayersCardsAndTheRallyPanelsStartUnwritten()
    {
        NewGame(15);
        MatchTacticCard.Register(new _MatchTacticCard.MatchTacticCardImpl());
        Canvas canvas = UIBuilder.Canvas("Screens");
        PersistentData data = PersistentData.Instance;
        try
        {
            (MatchSimulationFlowView view, _, PlayerProfile bottom) = StartTestMatch(canvas);

            // neither side is the user's: the hand under the court is the bottom player's, dealt from his deck
            IReadOnlyList<string> hand = view.cardPlay!.HandOf(bottom.id);
            Assert.NotEmpty(hand);
            Assert.Equal(hand.Count, view.GetPlayerHandCardLeft());
            // No frame runs here, so the hand is updated by hand; its cards then have a position
            // to ask for.
            view.playerHand!.Update();
            Assert.NotNull(view.playerHand.PositionOf(hand[0]));
            // his cards are shown, not played by a drag: a drop leaves the hand as it was
            Assert.False(view.playerHand.PlaySlot(0));
            Assert.Equal(hand.Count, view.cardPlay.HandOf(bottom.id).Count);

            // the bottom panel lists the stages the other way round, and shows -1 until the engine writes a rally
            RallyValueDisplayer lower = canvas.gameObject.GetComponentsInChildren<RallyValueDisplayer>(true).Single(p => p.m_IsBot);
            // Without any weights the panel has nothing to show for a rally, and its lines must
            // then read -1.
            data.playersWeights.Clear();
            lower.OnStep(default!);
            Assert.Equal([RallyDataType.RALLY_FINAL, RallyDataType.RALLY_TL, RallyDataType.RALLY_SERVE, RallyDataType.RALLY_RAW], lower.items.Select(i => i.type));
            Assert.All(lower.items, i => Assert.Equal("-1", i.value));
            // each line is titled by its own stage
            Assert.All(lower.gameObject.GetComponentsInChildren<RallyValueText>(true),
                line => Assert.Equal(RallyValueDisplayer.RallyDataTypeValue[(int)line.m_RallyType], line.m_Title!.text));
        }
        finally
        {
            (data.IsTestMatch, data.GrindingMatchStarted, data.LastTopPlayer, data.LastBotPlayer) = (false, false, null, null);
            MatchTacticCard.Unregister(null);
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void InTheMatchTestTheComputerPlaysBothHandsEachCardLandingForItsOwnSide()
    {
        NewGame(15);
        MatchTacticCard.Register(new _MatchTacticCard.MatchTacticCardImpl());
        Canvas canvas = UIBuilder.Canvas("Screens");
        PersistentData data = PersistentData.Instance;
        try
        {
            (MatchSimulationFlowView view, PlayerProfile top, PlayerProfile bottom) = StartTestMatch(canvas);
            var played = new List<MatchCardPlay.CardInPlay>();
            // Collects the cards as they are played; the loop below stops once both owners occur
            // in this list, and the last checks read it.
            view.cardPlay!.onCardPlayed.AddListener(played.Add);
            string card = view.cardPlay.HandOf(bottom.id)[0];

            // the bottom player stands for the user: his card's effects fall on him, the top player's on the top one
            var controller = new GameObject("Cards").AddComponent<MatchTacticCardsGameplayController>();
            controller.AddPlayer(top);
            controller.AddPlayer(bottom);
            MatchTacticCardClass cardClass = MatchTacticCard.GetTacticCardClass(card)!;
            // The second argument picks the side: true creates the effect for the user's side,
            // which the bottom player takes here, and false for the opponent's.
            MatchGameplayFXs.StateFXArguments? mine = controller.CreateCardEffect(cardClass, true, false, view.runner);
            MatchGameplayFXs.StateFXArguments? theirs = controller.CreateCardEffect(cardClass, false, false, view.runner);
            Assert.NotNull(mine);
            Assert.NotNull(theirs);
            Assert.Same(controller.GetPlayerHand(bottom.id), controller.playerHand);
            Assert.Same(controller.GetPlayerHand(top.id), controller.opponentHand);
            // The two effects above were created as a probe, so the shared manager is reset before
            // the match itself goes on, and once more in the finally block.
            FinalSetTacticManager.Instance.Reset();

            // both hands are played by the computer as the match goes on
            // the screens are not on a scene here: the frame advances the clock, and the match and the cards' flights to
            // the court (both hands wait while one flies) are stepped by hand
            for (int frame = 0; frame < 20_000 && !(played.Exists(c => c.owner == bottom.id) && played.Exists(c => c.owner == top.id)); frame++)
            {
                // A pass is 0.05 seconds, so the limit of 20,000 passes comes to 1,000 seconds of
                // game time. If a side has played no card by then, the loop ends and the checks
                // below fail where it would otherwise run on without end.
                Engine.RunFrame(0.05f);
                view.runner!.Update();
                view.Update();
                view.cardsInPlay?.Update();
            }
            // Both cards are played by the computer, but the bottom player's are still marked as
            // the user's, which is what decides on whom their effects fall.
            Assert.Contains(played, c => c.owner == bottom.id && c.ownedByUser);
            Assert.Contains(played, c => c.owner == top.id && !c.ownedByUser);
        }
        finally
        {
            (data.IsTestMatch, data.GrindingMatchStarted, data.LastTopPlayer, data.LastBotPlayer) = (false, false, null, null);
            FinalSetTacticManager.Instance.Reset();
            MatchTacticCard.Unregister(null);
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    [Fact]
    public void TheRoundSimulatorPlaysTheComputerPlayersMatchesOfTheLastRoundOnly()
    {
        GameState state = NewGame(16);
        // The simulator may not report success while no tournament is active.
        Assert.False(Test_SimulateMatchTurn.SimulateLastTurn() && Tournaments.GetActiveTournament(state) is null);
        TournamentDefinition definition = CareerSimulatorAppFlow.MainTournament(1, 1)!;
        Tournament tournament = Tournaments.CreateTournamentFrom(definition, state.ranking, state.playerProfileDB, 1, definition.weekNumber, GameConfiguration.tournamentCategorySpecificRulesObject, 1)!;
        // The tournament has to be set as active and its type made the current one before the
        // simulator can find its last round.
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, state);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);

        Assert.True(Test_SimulateMatchTurn.SimulateLastTurn());

        List<TournamentMatch> matches = tournament.turns[^1].matches;
        // A match log shows that a match was played. Matches between NPCs get one, while a match
        // with a playable participant stays without, so it is still open for him.
        Assert.All(matches.Where(m => m.participants.All(p => p.profileId?.type == ProfileType.NONPLAYABLE)), m => Assert.NotNull(m.matchLog));
        Assert.All(matches.Where(m => m.participants.Any(p => p.profileId?.type == ProfileType.PLAYABLE)), m => Assert.Null(m.matchLog));
        // Takes the tournament out again, so that no active one is left in the state.
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.Normal, state);
    }

    [Fact]
    public void ASecondRunWhileOneIsUnderWayIsRefused()
    {
        GameState state = NewGame(11);
        var choices = new ChoicesMade { Tournament = CareerSimulatorAppFlow.MainTournament(1, 2)!.tournamentDefinitionId, NumberSimulation = 2, UsePlayer = true };
        TournamentSimulationToolSimulator tool = TournamentSimulationToolSimulator.Instance;
        // The run comes as an enumerator, and a single MoveNext takes it to its first pause. The
        // tool is then held in the middle of its work, at the first of two tournaments.
        System.Collections.IEnumerator running = tool.SimulateTournament(choices, true, () => { });
        running.MoveNext();
        Assert.Equal("1/2", tool.isProcessingText);
        tool.RunAtOnce(choices, true);
        Assert.Contains(m_Fixture.log, l => l.level == LogLevel.Error && l.message == "Already processing");
        // Carries the first run through to its end. Two stored results afterwards show that the
        // refused call neither added any nor disturbed the run under way.
        while (running.MoveNext())
        {
        }
        Assert.Equal(2, tool.StockedResults.Count);
        Assert.Equal("", tool.isProcessingText);
        tool.Leave();
        Assert.NotNull(state);
    }
}
