/*
 * Checks which display events a simulated point produces, in what order, and how likely each is to
 * be shown. Step builds the log of one point with the chosen winners, and Simulator supplies named
 * definitions for the events to be looked up in. CalculateEvents then fills a list that the caller
 * owns, and most checks compare the names in it. The last two tests go below that level, to the
 * lookup of a missing definition and to the display chance of a single event.
 */
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;
using Definition = Tennis.GameEventSimulator.EventDisplayDefinition;
using PointType = DataModel.PointLog.PointType;

namespace Tennis.Tests.MatchEngine;

[Collection("Game service")]
public sealed class GameEventSimulatorTests
{
    /// <summary>
    /// Score events are looked up by these names, so a name missing here would not give the event a
    /// test expects.
    /// </summary>
    private static readonly string[] s_ScoreNames =
    [
        "GamePointWon", "DoubleGamePointWon", "TripleGamePointWon", "BreakPointWon", "DoubleBreakPointWon", "TripleBreakPointWon",
        "SetPointWon", "DoubleSetPointWon", "TripleSetPointWon", "MatchPointWon", "DoubleMatchPointWon", "TripleMatchPointWon",
        "GamePoint", "BreakPoint", "SetPoint", "MatchPoint", "DoubleMatchPoint",
    ];

    /// <summary>
    /// Both curves add 0 everywhere, so the score and rally length have no influence on the display
    /// chance in tests that only compare names.
    /// </summary>
    private static GameEventSimulator Simulator() => new GameEventSimulator().SetEventDefinitions(new GameEventSimulator.EventDefinitions
    {
        m_RallyPointsBasicDisplayAlteration = new StepCurve { m_Steps = [new(0f, 0f)] },
        m_PointDifferenceBasicDisplayAlteration = new StepCurve { m_Steps = [new(0f, 0f)] },
        m_Serve = [new Definition { m_Name = "Ace" }, new Definition { m_Name = "DoubleFault" }],
        m_PointsWon = [new Definition { m_Name = "WinnerForehand" }],
        m_Score = s_ScoreNames.Select(name => new Definition { m_Name = name }).ToList(),
    });

    /// <summary>A step whose game (and optionally set and match) was won on this point.</summary>
    private static MatchSimulator.StepLog Step(PointLog point, bool gameWon, bool setWon = false, bool matchWon = false)
    {
        // A new log counts as not won until winningTeamIndex is set, so each flag marks just its
        // own level. Winning a set here does not imply winning the game, and callers must pass
        // both.
        var game = GameLog.New();
        var set = SetLog.New();
        var match = MatchLog.New();
        if (gameWon)
            game.winningTeamIndex = 1;
        if (setWon)
            set.winningTeamIndex = 1;
        if (matchWon)
            match.winningTeamIndex = 1;
        return new MatchSimulator.StepLog(point, game, set, match, new List<EventLog>());
    }

    private static List<GameEventSimulator.Event> Events(MatchSimulator.StepLog step)
    {
        var events = new List<GameEventSimulator.Event>();
        Simulator().CalculateEvents(step, 0, null, events);
        return events;
    }

    [Fact]
    public void TheKeptListHoldsOnlyTheLastStepsEvents()
    {
        GameEventSimulator simulator = Simulator();
        var events = new List<GameEventSimulator.Event>();
        simulator.CalculateEvents(Step(new PointLog { serviceResult = ServiceResult.Ace, pointType = PointType.GamePoint }, gameWon: true), 0, null, events);
        // The same list is passed again without being cleared by the test. Ace and GamePointWon
        // from the first step must be gone, since CalculateEvents empties the list itself.
        simulator.CalculateEvents(Step(new PointLog { serviceResult = ServiceResult.DoubleFault }, gameWon: false), 0, null, events);
        Assert.Equal(new[] { "DoubleFault" }, events.Select(e => e.name));
        // Without a point there is nothing to report, even though the game was won. The list must
        // still be cleared, or the double fault would be shown again.
        simulator.CalculateEvents(Step(null!, gameWon: true), 0, null, events);
        Assert.Empty(events);
    }

    [Fact]
    public void ABreakConvertedWithAForehandWinner()
    {
        var point = new PointLog { serviceResult = ServiceResult.FirstService, pointWonTypeId = "WinnerForehand", pointType = PointType.BreakPoint | PointType.GamePoint };
        List<GameEventSimulator.Event> events = Events(Step(point, gameWon: true));
        // The order is part of the contract: how the point was won, then what it won, then the
        // situation it was played in. A plain first service adds no event, and BreakPoint stands
        // alone at the end although the GamePoint flag is set too.
        Assert.Equal(new[] { "WinnerForehand", "GamePointWon", "BreakPointWon", "BreakPoint" }, events.Select(e => e.name));
    }

    [Fact]
    public void ASetWonWithoutSetPointFlagsShowsTheSetOnceThenTheGame()
    {
        var point = new PointLog { serviceResult = ServiceResult.Ace };
        List<GameEventSimulator.Event> events = Events(Step(point, gameWon: true, setWon: true));
        // No point flags are set, so both wins are taken from the logs alone, the set before the
        // game.
        Assert.Equal(new[] { "Ace", "SetPointWon", "GamePointWon" }, events.Select(e => e.name));
    }

    [Fact]
    public void ADoubleMatchPointWonIsShownTwice()
    {
        var point = new PointLog { serviceResult = ServiceResult.DoubleFault, pointType = PointType.MatchPoint | PointType.DoubleMatchPoint };
        List<GameEventSimulator.Event> events = Events(Step(point, true, true, true));
        // The double form takes the place of MatchPointWon and appears twice, whereas the closing
        // DoubleMatchPoint appears once. The set and game that ended on the same point follow the
        // match.
        Assert.Equal(new[] { "DoubleFault", "DoubleMatchPointWon", "DoubleMatchPointWon", "SetPointWon", "GamePointWon", "DoubleMatchPoint" },
            events.Select(e => e.name));
    }

    [Fact]
    public void APointsEventsAreCalculatedAgainWithoutAllocating()
    {
        // every flag test of a point: a double match point won, ending the game and the set with a break
        var point = new PointLog
        {
            serviceResult = ServiceResult.FirstService,
            pointWonTypeId = "WinnerForehand",
            pointType = PointType.MatchPoint | PointType.DoubleMatchPoint | PointType.BreakPoint | PointType.GamePoint,
        };
        MatchSimulator.StepLog step = Step(point, true, true, true);
        GameEventSimulator simulator = Simulator();
        var events = new List<GameEventSimulator.Event>();
        // This first call is a warm-up: it lets the list grow and one-time setup happen, so that
        // the measurement below covers only the repeated work.
        simulator.CalculateEvents(step, 0, null, events);

        // The counter belongs to the current thread, so work on other threads does not disturb it.
        // The names are compared only after the measurement, because the LINQ query allocates.
        long before = GC.GetAllocatedBytesForCurrentThread();
        simulator.CalculateEvents(step, 0, null, events);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "WinnerForehand", "DoubleMatchPointWon", "DoubleMatchPointWon", "SetPointWon", "GamePointWon", "BreakPointWon", "DoubleMatchPoint" },
            events.Select(e => e.name));
    }

    [Fact]
    public void AnEventWithoutDefinitionIsTheEmptyOne()
    {
        var definitions = new GameEventSimulator.EventDefinitions { m_Score = [] };
        // A name that is not found gives the Empty value instead of an exception, so the caller
        // needs no check beforehand.
        Assert.Equal(GameEventSimulator.Event.Empty, definitions.GenerateScoreEvent("MatchPointWon", Step(new PointLog(), true)));
    }

    [Fact]
    public void TheDisplayChanceAddsBothCurves()
    {
        GlobalRandom.InitState(3);
        var definition = new Definition { m_Name = "Ace", m_DisplayWeight = 40f, m_RealtimeDelayMin = 1f, m_RealtimeDelayMax = 2f };
        var game = GameLog.New();
        // The scores add up to 4 and differ by 2, the very inputs at which the two curves below
        // have their steps.
        game.teamGameScores![0] = 3;
        game.teamGameScores![1] = 1;
        var step = new MatchSimulator.StepLog(null, game, SetLog.New(), MatchLog.New(), new List<EventLog>());

        GameEventSimulator.Event shown = definition.GenerateEvent(new StepCurve { m_Steps = [new(4f, 10f)] }, new StepCurve { m_Steps = [new(2f, -5f)] }, step);

        // The weight and both curve values are added: 40 + 10 - 5 = 45.
        Assert.Equal(45f, shown.displayPercentage);
        // The delay is drawn at random between the two limits, so only the range is checked.
        Assert.InRange(shown.realtimeDelay, 1f, 2f);
        Assert.True(shown.wonByPlayer);
        Assert.Null(shown.commentId);
    }
}
