/*
 * Exercises a match simulator from building to the finished match: refused set-ups, difficulty
 * help on set and match points, repeatability, logs, step callbacks, energy and level modifiers. A
 * test builds a simulator through the fixture, may change its state directly, then drives it with
 * Next while HasNext is true and checks the step, the match log or the state. xUnit creates a new
 * instance for each test case, so m_Fixture is fresh each time and Dispose clears the static
 * services. Those services and the random generator are shared, so the class sits in a collection,
 * whose tests run one after another.
 */
using DataModel;
using Platform;
using Tennis;
using Depth = Tennis.MatchSimulator.SimulationDepth;

namespace Tennis.Tests.MatchEngine;

[Collection("Game service")]
public sealed class MatchSimulatorTests : IDisposable
{
    private readonly MatchSimulatorFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Fact]
    public void ThreePlayersOrOneTeamNeverStart()
    {
        MatchSimulator.Builder three = m_Fixture.Builder();
        // The modulo puts players 0 and 2 in team 0 and player 1 in team 1, so both teams are
        // filled and only the number of players is wrong.
        for (int i = 0; i < 3; i++)
            three.AddPlayer(MatchSimulatorFixture.Npc("n" + i, 10), new PlayerContext(), i % 2);
        // Here the number of players is right, but team 1 stays empty.
        MatchSimulator.Builder sameTeam = m_Fixture.Builder()
            .AddPlayer(MatchSimulatorFixture.Npc("a", 10), new PlayerContext(), 0)
            .AddPlayer(MatchSimulatorFixture.Npc("b", 10), new PlayerContext(), 0);
        foreach (MatchSimulator simulator in new[] { three.Build(), sameTeam.Build() })
        {
            Assert.Equal(MatchSimulator.SimulationStatus.InvalidState, simulator.builder.state.status);
            // A refused match offers no step, so a loop on HasNext ends at once instead of playing
            // from an invalid state.
            Assert.False(simulator.HasNext());
        }
    }

    [Fact]
    public void PointDepthWithoutPointConfigurationNeverStarts()
    {
        // Two valid players in two teams leave the missing point configuration as the only reason
        // for the refusal.
        MatchSimulator simulator = m_Fixture.Build(MatchSimulatorFixture.Npc("a", 10), MatchSimulatorFixture.Npc("b", 20),
            configure: builder => builder.SetPointSimulationConfiguration(null));
        Assert.Equal(MatchSimulator.SimulationStatus.InvalidState, simulator.builder.state.status);
    }

    /// <summary>
    /// The first case pairs the automatic win with a probability of 0, which shows that the flag
    /// alone is enough. The other two switch it off and use 100 and 0, the ends of the range, so
    /// the result does not hang on the seed.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 100f, true)]
    [InlineData(false, 0f, false)]
    public void OpponentsSetPointIsDecidedByTheDifficultyEntry(bool automatic, float probability, bool managedWins)
    {
        var entry = new MatchDifficultyConfiguration { setPointAutomaticWin = automatic, setPointWinProbability = probability };
        MatchSimulator simulator = m_Fixture.Build(MatchSimulatorFixture.Managed(), MatchSimulatorFixture.Npc("npc", 30),
            configure: builder => builder.SetDifficultyConfiguration(entry));
        // The set point belongs to the computer opponent in team 1; help for the managed player
        // exists only when he is facing one.
        GiveSetPointTo(simulator, team: 1);

        MatchSimulator.StepLog step = simulator.Next(-1f, -1f, false, -1, true);

        PointLog point = step.pointLog!;
        Assert.Equal(managedWins ? 0 : 1, point.winningPlayerIndex);
        // no rally: the point is told by who took it, the managed player serving
        Assert.Equal(managedWins ? ServiceResult.Ace : ServiceResult.DoubleFault, point.serviceResult);
        Assert.True(string.IsNullOrEmpty(point.pointWonTypeId));
        // The counters are read for player 0, the managed one: a point he is given counts as his
        // ace, a point he loses as his double fault.
        PlayerStatistics statistics = step.gameLog.playerStatistics!;
        Assert.Equal(managedWins ? 1 : 0, statistics[0, PlayerStatistic.StatisticType.Ace]);
        Assert.Equal(managedWins ? 0 : 1, statistics[0, PlayerStatistic.StatisticType.DoubleFault]);
    }

    [Fact]
    public void OnAMatchPointTheMatchPointChanceDecidesAfterTheSetPointDraw()
    {
        // The two chances contradict each other: the set point draw gives the point to the managed
        // player, the match point draw takes it away. Player 1 can only win if the second decision
        // replaces the first.
        var entry = new MatchDifficultyConfiguration { setPointWinProbability = 100f, matchPointWinProbability = 0f };
        MatchSimulator simulator = m_Fixture.Build(MatchSimulatorFixture.Managed(), MatchSimulatorFixture.Npc("npc", 30),
            configure: builder => builder.SetDifficultyConfiguration(entry));
        // One set already won turns the coming set point into a match point, as two sets win the
        // match.
        simulator.builder.state.teamMatchScores[1] = 1;
        GiveSetPointTo(simulator, team: 1);

        // Seeding directly before the call leaves out the draws made while building. The extra
        // draw afterwards acts as a probe: its value shows how far the call moved the generator.
        GlobalRandom.InitState(8);
        PointLog point = simulator.SimulatePointFromDifficulty()!;
        int next = GlobalRandom.Range(0, 1000);

        Assert.Equal(1, point.winningPlayerIndex);
        // both draws were made: the set point's, then the match point's that replaces its decision
        GlobalRandom.InitState(8);
        // Replays the expected sequence by hand: two draws from 0 to 100, then the probe. A draw
        // more or less inside the simulator would shift the sequence, and the probe would then
        // normally differ.
        GlobalRandom.Range(0, 100);
        GlobalRandom.Range(0, 100);
        Assert.Equal(GlobalRandom.Range(0, 1000), next);
    }

    [Fact]
    public void NoHelpOnTheManagedPlayersOwnSetPointNorWithoutAManagedPlayer()
    {
        // With the automatic win on, help would be certain wherever it applies, so a null result
        // means that the situation itself is excluded and not that a draw failed.
        var entry = new MatchDifficultyConfiguration { setPointAutomaticWin = true };
        MatchSimulator own = m_Fixture.Build(MatchSimulatorFixture.Managed(), MatchSimulatorFixture.Npc("npc", 30),
            configure: builder => builder.SetDifficultyConfiguration(entry));
        // Team 0 is the managed player's own side, so he has nothing to be rescued from.
        GiveSetPointTo(own, team: 0);
        MatchSimulator npcs = m_Fixture.Build(MatchSimulatorFixture.Npc("a", 30), MatchSimulatorFixture.Npc("b", 30),
            configure: builder => builder.SetDifficultyConfiguration(entry));
        // The score is the one that brings help elsewhere; only the managed player is missing.
        GiveSetPointTo(npcs, team: 1);

        Assert.Null(own.SimulatePointFromDifficulty());
        Assert.Null(npcs.SimulatePointFromDifficulty());
    }

    [Fact]
    public void TheSameSeedPlaysTheSameMatch()
    {
        byte[] first = PlayWithSeed(77);
        byte[] again = PlayWithSeed(77);
        // A different seed has to change the bytes, otherwise the equality above would also hold
        // for a simulator that ignored the generator.
        byte[] other = PlayWithSeed(78);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void APointDepthMatchKeepsItsLogsAndStatisticsConsistent()
    {
        PlayerProfile managed = MatchSimulatorFixture.Managed(skill: 75f);
        MatchSimulator simulator = m_Fixture.Build(managed, MatchSimulatorFixture.Npc("npc", 40));
        int steps = 0;
        // At point depth each step plays exactly one point, so the step count can be held against
        // the statistics and the event log below.
        while (simulator.HasNext())
        {
            Assert.NotNull(simulator.Next(-1f, -1f, false, -1, true).pointLog);
            steps++;
        }
        MatchLog log = simulator.matchLog;
        PlayerStatistics statistics = log.playerStatistics!;
        int won0 = statistics[0, PlayerStatistic.StatisticType.PointWon];
        int won1 = statistics[1, PlayerStatistic.StatisticType.PointWon];
        Assert.Equal(steps, won0 + won1);
        // Points played are counted for a player whether he wins or loses them, so player 0 alone
        // reaches the full number of steps.
        Assert.Equal(steps, statistics[0, PlayerStatistic.StatisticType.PointPlayed]);
        // Every logged game must have gone to one of the two players; an unfinished game left in a
        // set would make the left side larger.
        Assert.Equal(log.setLogs.Sum(set => set.gameLogs.Count),
            statistics[0, PlayerStatistic.StatisticType.GameWon] + statistics[1, PlayerStatistic.StatisticType.GameWon]);
        Assert.Equal(2, statistics[log.winningPlayerIndex, PlayerStatistic.StatisticType.SetWon]);
        // The durations are compared to one decimal place, because summing floating point values
        // in a different order can leave a small rest.
        Assert.Equal(log.eventLogs.Sum(e => e.simulatedDuration), log.matchTotalDuration, 1);
        Assert.Equal(steps, log.eventLogs.Count(e => e.pointLog is not null));
        // The player starts at 100, so the upper bound of 99.9 demands that playing cost him
        // energy. It is read from the profile passed in, because the match works on that very
        // object for a managed player.
        Assert.InRange(managed.gameplay.energy, 0f, 99.9f);
        Assert.Equal(MatchSimulator.SimulationStatus.Complete, simulator.builder.state.status);
    }

    [Fact]
    public void GameDepthPlaysPointsWithoutPointLogs()
    {
        MatchSimulator simulator = m_Fixture.Build(MatchSimulatorFixture.Npc("a", 5), MatchSimulatorFixture.Npc("b", 200), Depth.Game);
        while (simulator.HasNext())
            Assert.Null(simulator.Next(-1f, -1f, false, -1, false).pointLog);
        MatchLog log = simulator.matchLog;
        Assert.True(log.hasAWinner);
        // The winner's match score counts sets, and two of them end the match.
        Assert.Equal(2, log.teamMatchScores![log.winningTeamIndex]);
        // Without point logs, the changes of ends are the only events left at this depth.
        Assert.All(log.eventLogs, e => Assert.Equal(EventLog.EventType.ChangeSide, e.eventType));
    }

    [Fact]
    public void ResumingAfterAFinishedSetStartsANewOne()
    {
        MatchSimulator first = m_Fixture.Build(MatchSimulatorFixture.Npc("a", 10), MatchSimulatorFixture.Npc("b", 10), Depth.Game);
        // The count is tested first because the log holds no set before the first step; indexing
        // it then would throw.
        while (first.matchLog.setLogs.Count == 0 || !first.matchLog.setLogs[0].hasAWinner)
            first.Next(-1f, -1f, false, -1, false);
        MatchLog stored = first.matchLog;

        MatchSimulator resumed = m_Fixture.Build(MatchSimulatorFixture.Npc("a", 10), MatchSimulatorFixture.Npc("b", 10), Depth.Game);
        // The stored log is handed over after Build, on a simulator that has not played a step.
        resumed.SetMatchLogs(stored);
        resumed.Next(-1f, -1f, false, -1, false);

        // The stored set is finished, so the next step has to open a second one instead of adding
        // games to the first.
        Assert.Equal(2, resumed.matchLog.setLogs.Count);
        Assert.NotSame(stored, resumed.matchLog);
        // The match score is worked out again from the stored log: its one finished set gives that
        // set's winner 1.
        Assert.Equal(1, resumed.builder.state.teamMatchScores[stored.setLogs[0].winningTeamIndex]);
        // The stored log still has its single set after the resumed match has opened another, so
        // the resumed match writes to a log of its own.
        Assert.Single(stored.setLogs);
    }

    /// <summary>
    /// A step's events are the ones it added to the match log, in order, including the change of ends its set rules
    /// add; the list is the simulator's step buffer, so the next step refills it and a listener keeps a copy.
    /// </summary>
    [Theory]
    [InlineData(Depth.Point)]
    [InlineData(Depth.Game)]
    public void EachStepHandsOutTheEventsItAddedInOneReusedBuffer(Depth depth)
    {
        // Holds one copied list per step. Keeping step.eventLogs itself would leave many
        // references to the same buffer, all showing the last step.
        var seenByCallback = new List<List<EventLog>>();
        MatchSimulator simulator = m_Fixture.Build(MatchSimulatorFixture.Npc("a", 10), MatchSimulatorFixture.Npc("b", 30), depth,
            builder => builder.AddStepCallback(step => seenByCallback.Add([.. step.eventLogs])));
        List<EventLog>? previousBuffer = null;
        // Starts empty, so on the first pass the check of the previous step compares two empty
        // ranges.
        List<EventLog> previousCopy = [];
        int changesOfEnds = 0;
        while (simulator.HasNext())
        {
            // The log only grows at its end, so the length before the step marks where that step's
            // events begin.
            int from = simulator.matchLog.eventLogs.Count;
            MatchSimulator.StepLog step = simulator.Next(-1f, -1f, false, -1, false);

            List<EventLog> added = simulator.matchLog.eventLogs.GetRange(from, simulator.matchLog.eventLogs.Count - from);
            // Compared by reference: the step has to hand out the very objects that are in the
            // log, not equal copies of them.
            Assert.Equal(added, step.eventLogs, ReferenceEqualityComparer.Instance);
            Assert.Equal(added, seenByCallback[^1], ReferenceEqualityComparer.Instance);
            Assert.Same(simulator.m_LastStepEventLogs, step.eventLogs);
            if (previousBuffer is not null)
                Assert.Same(previousBuffer, step.eventLogs);
            // what an earlier step handed out and a listener copied is still that step's
            Assert.Equal(previousCopy, simulator.matchLog.eventLogs.GetRange(from - previousCopy.Count, previousCopy.Count), ReferenceEqualityComparer.Instance);
            changesOfEnds += step.eventLogs.Count(e => e.eventType == EventLog.EventType.ChangeSide);
            previousBuffer = step.eventLogs;
            previousCopy = [.. step.eventLogs];
        }
        // Guards the loop above: if no step had changed ends, it would have passed without testing
        // that case.
        Assert.True(changesOfEnds > 0, "no step changed ends");
        // Joined together, the copies give the whole match log, so no event was left out, repeated
        // or added outside a step.
        Assert.Equal(simulator.matchLog.eventLogs, seenByCallback.SelectMany(events => events), ReferenceEqualityComparer.Instance);
    }

    /// <summary>
    /// After every step its winner alone is tagged "Winner" and the other "Loser", whoever won the step before: the point's
    /// winner, at game depth the game's (nobody while the game runs).
    /// </summary>
    [Theory]
    [InlineData(Depth.Point)]
    [InlineData(Depth.Game)]
    public void AfterEachStepOnlyItsWinnerIsTaggedWinner(Depth depth)
    {
        MatchSimulator simulator = m_Fixture.Build(MatchSimulatorFixture.Npc("a", 10), MatchSimulatorFixture.Npc("b", 30), depth);
        var winners = new HashSet<int>();
        while (simulator.HasNext())
        {
            MatchSimulator.StepLog step = simulator.Next(-1f, -1f, false, -1, false);
            // At game depth the index is neither 0 nor 1 while the game runs; the checks below
            // then expect both players to be tagged as losers.
            int winner = depth == Depth.Point ? step.pointLog!.winningPlayerIndex : step.gameLog.winningPlayerIndex;
            winners.Add(winner);
            List<HashSet<string>> tags = simulator.builder.state.playerTags;
            for (int i = 0; i < 2; i++)
            {
                Assert.Equal(i == winner, tags[i].Contains(SimulationProperties.TAG_WINNER));
                Assert.Equal(i != winner, tags[i].Contains(SimulationProperties.TAG_LOSER));
            }
        }
        // Both players must have won a step, or the tags would not have had to change sides. A
        // superset is asked for because the index for a running game may be in the set too.
        Assert.Superset(new HashSet<int> { 0, 1 }, winners);
    }

    [Fact]
    public void AFailingStepCallbackIsLoggedAndTheOthersStillRun()
    {
        int calls = 0;
        // The failing callback is added first, so a counter above zero shows that the one behind
        // it was still reached.
        MatchSimulator simulator = m_Fixture.Build(MatchSimulatorFixture.Npc("a", 10), MatchSimulatorFixture.Npc("b", 10), Depth.Game,
            builder => builder.AddStepCallback(_ => throw new InvalidOperationException("boom")).AddStepCallback(_ => calls++));
        simulator.CompleteSimulation();
        Assert.True(simulator.matchLog.hasAWinner);
        Assert.True(calls > 0);
        // Only the start of the line is compared, which leaves the rest of the message free.
        Assert.Contains(m_Fixture.log, line => line.StartsWith("An error occured during StepCallback: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// 5 - 10 gives -5 and is raised to 0, 95 + 10 gives 105 and is cut to 100, and 50 - 10 stays
    /// inside the bounds at 40.
    /// </summary>
    [Theory]
    [InlineData(5f, -10, 0f)]
    [InlineData(95f, 10, 100f)]
    [InlineData(50f, -10, 40f)]
    public void CardEnergyChangesStayWithinTheConfiguredBounds(float energy, int delta, float expected)
    {
        PlayerProfile npc = MatchSimulatorFixture.Npc("npc", 10);
        MatchSimulator simulator = m_Fixture.Build(MatchSimulatorFixture.Managed(), npc);
        // The opponent plays as a copy, so his energy has to be read from the profile inside the
        // match; the one built here does not change.
        PlayerProfile inMatch = simulator.GetPlayerProfile(npc.id)!;
        simulator.SetPlayerEnergyLevel(npc.id, energy);
        simulator.AddEnergyDelta(npc.id, delta);
        Assert.Equal(expected, inMatch.gameplay.energy);
    }

    [Fact]
    public void UnlimitedEnergyKeepsTheManagedPlayersEnergy()
    {
        PlayerProfile managed = MatchSimulatorFixture.Managed(energy: 60f);
        // While this count is above zero the loss of 20 is ignored, so 60 stays 60 instead of
        // falling to 40.
        managed.gameplay.unlimitedEnergyMatches = 2;
        MatchSimulator simulator = m_Fixture.Build(managed, MatchSimulatorFixture.Npc("npc", 10));
        simulator.AddEnergyDelta(managed.id, -20);
        Assert.Equal(60f, managed.gameplay.energy);
    }

    [Fact]
    public void GeneratedOpponentsPlayAsCopiesWithTheSkillsOfTheirRank()
    {
        PlayerProfile npc = MatchSimulatorFixture.Npc("npc", 10);
        MatchSimulator simulator = m_Fixture.Build(MatchSimulatorFixture.Managed(), npc);
        PlayerProfile inMatch = simulator.GetPlayerProfile(npc.id)!;
        Assert.NotSame(npc, inMatch);
        Assert.True(inMatch.skills[SkillType.Serve] > 0f);
        // The skills were written to the copy only. The profile passed in still has none, so it
        // can be used for another match.
        Assert.Empty(npc.skills.skills);
    }

    [Fact]
    public void NoLeaderBeforeTheFirstPoint()
    {
        MatchSimulator simulator = m_Fixture.Build(MatchSimulatorFixture.Npc("a", 10), MatchSimulatorFixture.Npc("b", 10));
        Assert.Null(((IMatchState)simulator).leadingPlayerId);
    }

    [Fact]
    public void TennisLevelOffsetsReplaceEachOtherPerSource()
    {
        PlayerProfile managed = MatchSimulatorFixture.Managed();
        MatchSimulator simulator = m_Fixture.Build(managed, MatchSimulatorFixture.Npc("npc", 10));
        // Both offsets carry the same source, so the second takes the place of the first: -3 is
        // expected, not the sum 2, and Assert.Single would fail if both were kept.
        simulator.AddPlayerTennisLevelModifier(managed.id, 5f, "CARD_SELF");
        simulator.AddPlayerTennisLevelModifier(managed.id, -3f, "CARD_SELF");
        SkillsModifier modifier = Assert.Single(simulator.GetPlayerContext(managed.id)!.m_SkillModifiers, m => m.m_Source == "CARD_SELF");
        Assert.Equal(-3f, modifier["0"].inputOffset);
        // The flag decides whether the CARD_SELF modifier counts. With it the level is lowered by
        // 3; without it no other modifier is left and the level is not low.
        Assert.True(simulator.HasPlayerLowTL(managed.id, true));
        Assert.False(simulator.HasPlayerLowTL(managed.id, false));
    }

    /// <summary>
    /// The cards ask again and again, for either player, whether his modifiers raise or lower his level: every
    /// answer follows that player's modifiers at that moment, as they are added, changed and taken out.
    /// </summary>
    [Fact]
    public void LevelComparisonsFollowEachPlayersModifiersOfTheMoment()
    {
        PlayerProfile managed = MatchSimulatorFixture.Managed();
        PlayerProfile npc = MatchSimulatorFixture.Npc("npc", 10);
        MatchSimulator simulator = m_Fixture.Build(managed, npc);
        (bool, bool) Compared(PlayerProfile player, bool withLastCardPut)
            => (simulator.HasPlayerHighTL(player.id, withLastCardPut), simulator.HasPlayerLowTL(player.id, withLastCardPut));

        // Each pair reads (raised, lowered). Without modifiers neither is true, so an unchanged
        // level counts as neither high nor low.
        Assert.Equal((false, false), Compared(managed, true));
        simulator.AddPlayerTennisLevelModifier(managed.id, 5f, "CARD_SELF");
        Assert.Equal((true, false), Compared(managed, true));
        // The managed player's modifier must not show in the opponent's answer, as it could if a
        // result were remembered without its player.
        Assert.Equal((false, false), Compared(npc, true));
        // Replaces the +5 under the same source, so the answer turns from raised to lowered;
        // adding the two would give +1 and still read as raised.
        simulator.AddPlayerTennisLevelModifier(managed.id, -4f, "CARD_SELF");
        Assert.Equal((false, true), Compared(managed, true));
        simulator.AddPlayerTennisLevelModifier(npc.id, 6f, "CARD_OTHER");
        Assert.Equal((true, false), Compared(npc, true));
        // With the flag off, CARD_OTHER is left out in the same way as CARD_SELF, and nothing else
        // raises the opponent's level.
        Assert.Equal((false, false), Compared(npc, false));
        Assert.Equal((false, true), Compared(managed, true));
        // Removed through the player's context and not through the simulator; the next comparison
        // has to notice that change as well.
        simulator.GetPlayerContext(managed.id)!.RemoveSkillModifier("CARD_SELF");
        Assert.Equal((false, false), Compared(managed, true));
        Assert.Equal((true, false), Compared(npc, true));
    }

    /// <summary>
    /// Writes the score straight into the state: 5 games to 2 and three points for the given team,
    /// so its next point wins the game and, at 6 to 2, the set. The other team's points are left as
    /// they are, so it is meant for a match that has not started.
    /// </summary>
    private static void GiveSetPointTo(MatchSimulator simulator, int team)
    {
        MatchSimulator.State state = simulator.builder.state;
        state.teamSetScores[team] = 5;
        state.teamSetScores[(team + 1) % 2] = 2;
        state.teamGameScores[team] = 3;
    }

    /// <summary>
    /// Plays a whole match and returns its log as serialized bytes, so two matches can be compared
    /// in all that the serializer writes. The seed is set before Build, so draws made while
    /// building repeat as well.
    /// </summary>
    private byte[] PlayWithSeed(int seed)
    {
        GlobalRandom.InitState(seed);
        MatchSimulator simulator = m_Fixture.Build(MatchSimulatorFixture.Managed(), MatchSimulatorFixture.Npc("npc", 25));
        while (simulator.HasNext())
            simulator.Next(-1f, -1f, false, -1, true);
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, simulator.matchLog);
        return stream.ToArray();
    }
}
