using DataModel;
using Internal;

namespace Tennis;

/// <summary>
/// Turns a finished step into the display events of the match screen: the serve or the way the point was
/// won, the game, break, set and match points won, and what was at stake. Each event has a display chance, a
/// delay, and possibly a comment and an icon; the runner orders them and shows the first.
/// </summary>
public sealed partial class GameEventSimulator
{
    /// <summary>The stakes of a point, most important first; a step shows at most one of them.</summary>
    public static readonly (PointLog.PointType flag, string name)[] s_ScoreEvents =
    [
        (PointLog.PointType.TripleMatchPoint, SimulationProperties.EVENT_TYPE_TRIPLEMATCHPOINT),
        (PointLog.PointType.DoubleMatchPoint, SimulationProperties.EVENT_TYPE_DOUBLEMATCHPOINT),
        (PointLog.PointType.MatchPoint, SimulationProperties.EVENT_TYPE_MATCHPOINT),
        (PointLog.PointType.TripleSetPoint, SimulationProperties.EVENT_TYPE_TRIPLESETPOINT),
        (PointLog.PointType.DoubleSetPoint, SimulationProperties.EVENT_TYPE_DOUBLESETPOINT),
        (PointLog.PointType.SetPoint, SimulationProperties.EVENT_TYPE_SETPOINT),
        (PointLog.PointType.TripleBreakPoint, SimulationProperties.EVENT_TYPE_TRIPLEBREAKPOINT),
        (PointLog.PointType.DoubleBreakPoint, SimulationProperties.EVENT_TYPE_DOUBLEBREAKPOINT),
        (PointLog.PointType.BreakPoint, SimulationProperties.EVENT_TYPE_BREAKPOINT),
        (PointLog.PointType.TripleGamePoint, SimulationProperties.EVENT_TYPE_TRIPLEGAMEPOINT),
        (PointLog.PointType.DoubleGamePoint, SimulationProperties.EVENT_TYPE_DOUBLEGAMEPOINT),
        (PointLog.PointType.GamePoint, SimulationProperties.EVENT_TYPE_GAMEPOINT),
    ];

    public readonly List<PlayerProfile> m_Players = new();
    public readonly List<int> m_PlayerTeams = new();
    public readonly List<HashSet<string>> m_PlayerTags = new();
    public EventDefinitions m_EventDefinitions;

    public GameEventSimulator AddPlayer(PlayerProfile player, int playerTeam)
    {
        m_Players.Add(player);
        m_PlayerTeams.Add(playerTeam);
        m_PlayerTags.Add(new HashSet<string>(StringComparer.Ordinal));
        return this;
    }

    public GameEventSimulator SetEventDefinitions(EventDefinitions definitions)
    {
        m_EventDefinitions = definitions;
        return this;
    }

    /// <summary>
    /// Fills <paramref name="events"/> (cleared first) with the display events of a step played at point depth, in the
    /// order they are generated; the caller keeps the list from step to step.
    /// </summary>
    public void CalculateEvents(MatchSimulator.StepLog stepLog, int myPlayerIndex, NumberTable? report, List<Event> events)
    {
        events.Clear();
        PointLog? point = stepLog.pointLog;
        if (point is null)
            return;
        switch (point.serviceResult)
        {
            case ServiceResult.DoubleFault:
                events.Add(m_EventDefinitions.GenerateServeEvent(SimulationProperties.EVENT_TYPE_DOUBLEFAULT, stepLog));
                break;
            case ServiceResult.Ace:
                events.Add(m_EventDefinitions.GenerateServeEvent(SimulationProperties.EVENT_TYPE_ACE, stepLog));
                break;
            default:
                if (!string.IsNullOrEmpty(point.pointWonTypeId))
                    events.Add(m_EventDefinitions.GeneratePointWonEvent(point.pointWonTypeId, stepLog));
                break;
        }
        // flags are tested by mask on every point: Enum.HasFlag boxes both values until the JIT has optimised the caller
        PointLog.PointType flags = point.pointType;
        if (stepLog.matchLog.hasAWinner)
        {
            events.Add(LastOfWonBlock(flags, stepLog, SimulationProperties.EVENT_TYPE_MATCHPOINTWON, PointLog.PointType.DoubleMatchPoint,
                SimulationProperties.EVENT_TYPE_DOUBLEMATCHPOINTWON, PointLog.PointType.TripleMatchPoint, SimulationProperties.EVENT_TYPE_TRIPLEMATCHPOINTWON, events));
        }
        if (stepLog.setLog.hasAWinner)
        {
            events.Add(LastOfWonBlock(flags, stepLog, SimulationProperties.EVENT_TYPE_SETPOINTWON, PointLog.PointType.DoubleSetPoint,
                SimulationProperties.EVENT_TYPE_DOUBLESETPOINTWON, PointLog.PointType.TripleSetPoint, SimulationProperties.EVENT_TYPE_TRIPLESETPOINTWON, events));
        }
        if (stepLog.gameLog.hasAWinner)
        {
            events.Add(Score(SimulationProperties.EVENT_TYPE_GAMEPOINTWON, stepLog));
            AddWhen(flags, PointLog.PointType.DoubleGamePoint, SimulationProperties.EVENT_TYPE_DOUBLEGAMEPOINTWON, stepLog, events);
            AddWhen(flags, PointLog.PointType.TripleGamePoint, SimulationProperties.EVENT_TYPE_TRIPLEGAMEPOINTWON, stepLog, events);
            if ((flags & PointLog.PointType.BreakPoint) == PointLog.PointType.BreakPoint)
            {
                events.Add(Score(SimulationProperties.EVENT_TYPE_BREAKPOINTWON, stepLog));
                AddWhen(flags, PointLog.PointType.DoubleBreakPoint, SimulationProperties.EVENT_TYPE_DOUBLEBREAKPOINTWON, stepLog, events);
                AddWhen(flags, PointLog.PointType.TripleBreakPoint, SimulationProperties.EVENT_TYPE_TRIPLEBREAKPOINTWON, stepLog, events);
            }
        }
        foreach ((PointLog.PointType flag, string name) in s_ScoreEvents)
        {
            if ((flags & flag) == flag)
            {
                events.Add(Score(name, stepLog));
                break;
            }
        }
    }

    /// <summary>
    /// The match-won (or set-won) block: the single event is generated, the double and triple ones added when
    /// the point carried them, and the last generated is then added once more — so the single event alone
    /// when neither flag is set.
    /// </summary>
    private Event LastOfWonBlock(PointLog.PointType flags, MatchSimulator.StepLog stepLog, string single, PointLog.PointType doubleFlag, string doubleName,
        PointLog.PointType tripleFlag, string tripleName, List<Event> events)
    {
        Event last = Score(single, stepLog);
        if ((flags & doubleFlag) == doubleFlag)
        {
            last = Score(doubleName, stepLog);
            events.Add(last);
        }
        if ((flags & tripleFlag) == tripleFlag)
        {
            last = Score(tripleName, stepLog);
            events.Add(last);
        }
        return last;
    }

    private void AddWhen(PointLog.PointType flags, PointLog.PointType flag, string name, MatchSimulator.StepLog stepLog, List<Event> events)
    {
        if ((flags & flag) == flag)
            events.Add(Score(name, stepLog));
    }

    private Event Score(string name, MatchSimulator.StepLog stepLog) => m_EventDefinitions.GenerateScoreEvent(name, stepLog);
}
