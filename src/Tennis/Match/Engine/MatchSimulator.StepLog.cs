using DataModel;

namespace Tennis;

public sealed partial class MatchSimulator
{
    /// <summary>
    /// What one step produced: its point (none at game depth), the game and set it was played in (finished ones
    /// when the step finished them), the match log and the step's events. All are the live log objects; the events'
    /// list is the simulator's step buffer, refilled by the next step (the events themselves stay in the match log).
    /// </summary>
    public readonly struct StepLog(PointLog? pointLog, GameLog gameLog, SetLog setLog, MatchLog matchLog, List<EventLog> eventLogs)
    {
        public readonly PointLog? m_PointLog = pointLog;
        public readonly GameLog m_GameLog = gameLog;
        public readonly SetLog m_SetLog = setLog;
        public readonly MatchLog m_MatchLog = matchLog;
        public readonly List<EventLog> m_EventLogs = eventLogs;

        public PointLog? pointLog => m_PointLog;
        public GameLog gameLog => m_GameLog;
        public SetLog setLog => m_SetLog;
        public MatchLog matchLog => m_MatchLog;
        public List<EventLog> eventLogs => m_EventLogs;
    }
}
