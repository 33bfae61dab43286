using _Game;
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Plays one match on the match screen: builds the match simulator from the participants and the tournament,
/// then simulates one point at a time, each held on screen before the next for its own match time at one pace (see
/// <see cref="SecondsPerMatchMinute"/>), scaled by the player's speed setting and the delay scale.
/// </summary>
public sealed partial class SimulationRunner : Component, Platform.IUpdatable, IMatchState
{
    /// <summary>The step event's own type, so scene hooks can name it.</summary>
    public sealed class SimulationStepEvent : EngineEvent<MatchSimulator.StepLog>;

    public bool m_StartOnStart;
    public Color32 m_MyPointColor = new(0, 255, 0, 255);
    public Color32 m_OtherPointColor = new(255, 0, 0, 255);
    public EnergySimulator.SimulationMode m_EnergySimulationMode = EnergySimulator.SimulationMode.Simulate | EnergySimulator.SimulationMode.UpdatePlayer;
    public bool m_AlwaysShowEvents;
    public float m_DelayScale = 1f;

    /// <summary>
    /// Real seconds a minute of the match takes at the first speed: each point is held for its own match time at this
    /// pace, times the speed setting and the delay scale, whether it shows a line or not.
    /// </summary>
    public const float SecondsPerMatchMinute = 1f;

    /// <summary>
    /// How late a frame may come and the match keep its pace: the next point is due from when the last one was, not
    /// from the late frame; later than this (a pause, a stall) the pace starts again from the frame.
    /// </summary>
    public const float CatchUpSeconds = 0.5f;

    /// <summary>Receives each shown line, newest first; none when the screen shows no list.</summary>
    public Action<GameEventViewModel>? m_EventList;

    /// <summary>Receives each point that queued no line, so the screen can still say who won it.</summary>
    public Action<MatchSimulator.StepLog>? m_SilentPoint;

    /// <summary>Shows or hides the freeze feedback of a side: (playable side, shown).</summary>
    public Action<bool, bool>? m_FreezeFeedback;

    public readonly List<TournamentMatch.Participant> m_Participants = new();
    public Tournament? m_Tournament;
    public bool m_IsFTUE;
    public bool m_NpcDisabledTactics;
    public MatchDifficultyConfiguration? m_DifficultyConfigurationOverride;

    private readonly List<PlayerProfile> m_ParticipantProfiles = new();
    private readonly List<PlayerProfile> m_ParticipantProfilesClone = new();
    /// <summary>The participants' full names, as the lines name them: made once when the match starts.</summary>
    private readonly List<string> m_ParticipantNames = new();
    private readonly List<PlayerContext> m_ParticipantContexts = new();
    private readonly object?[] m_StepFormatValues = new object?[GameEventTexts.ValueCount];
    private readonly GameEventTexts m_LineTexts = new();
    /// <summary>The set number last boxed into the line values, boxed again only when it changes.</summary>
    private int m_BoxedSetNumber = -1;
    private readonly List<MatchKeyMoment> m_currentKeyMoments = new();
    /// <summary>The display events of the last point, refilled each point.</summary>
    private readonly List<GameEventSimulator.Event> m_StepEvents = new();
    private MatchSimulator? m_Simulator;
    private GameEventSimulator? m_GameEventSimulator;
    private MatchSimulator.StepLog? mLogs;
    private int m_MyPlayerIndex;
    private float m_NextEventInsertDate = float.MinValue;
    private bool m_ShouldTriggerEventComplete;
    private bool m_SimulationRunning;
    private bool m_SimulationPaused;
    private bool m_Started;

    private readonly EngineEvent m_OnSimulationStart = new();
    private readonly SimulationStepEvent m_OnStepSimulated = new();
    private readonly EngineEvent m_OnSimulationEventEnd = new();
    private readonly EngineEvent m_OnSimulationEnd = new();

    /// <summary>The clock the line delays run on: the engine's scaled time.</summary>
    public Func<float> clock { get; set; } = () => Time.time;

    /// <summary>The configuration's numbers in use: the registered game configuration unless a test gives its own.</summary>
    public IGameConfiguration? configuration { get; set; }

    public MatchLog? StartingMatchLogs { get; set; }
    public List<TournamentMatch.Participant> participants => m_Participants;
    public float delayScale { get => m_DelayScale; set => m_DelayScale = value; }
    public int simulatedStepDate { get; private set; }
    public bool IsFTUE { get => m_IsFTUE; set => m_IsFTUE = value; }
    public bool NpcDisabledTactics { get => m_NpcDisabledTactics; set => m_NpcDisabledTactics = value; }
    public int PlayerFreezeEffectCount { get; private set; }
    public int NpcFreezeEffectCount { get; private set; }
    public bool isRunning => m_SimulationRunning;
    public bool isPaused => m_SimulationPaused;
    public MatchSimulator? simulator => m_Simulator;
    public MatchSimulator.StepLog? lastStepLog => mLogs;

    public EngineEvent onSimulationStart => m_OnSimulationStart;
    public SimulationStepEvent onStepSimulated => m_OnStepSimulated;
    public EngineEvent onSimulationEventEnd => m_OnSimulationEventEnd;
    /// <summary>Raised by the game-set-match banner when it has been seen, never by the runner.</summary>
    public EngineEvent onSimulationEnd => m_OnSimulationEnd;

    public void TogglePause() => m_SimulationPaused = !m_SimulationPaused;
    public void TogglePause(bool paused) => m_SimulationPaused = paused;

    public void SetTournamentClass(Tournament? tournament)
    {
        if (tournament is not null)
            m_Tournament = tournament;
    }

    public Tournament? GetTournament() => m_Tournament;

    public void SetMatchDifficultyOverride(MatchDifficultyConfiguration? difficulty) => m_DifficultyConfigurationOverride = difficulty;

    public MatchLog? GetMatchLog() => m_Simulator?.matchLog;
    public MatchLog? matchLog => GetMatchLog();

    public void Update()
    {
        if (!m_Started)
        {
            m_Started = true;
            if (m_StartOnStart)
                StartSimulation();
        }
        if (m_SimulationPaused)
            return;
        float multiplier = SpeedMultiplier();
        float now = clock();
        if (m_ShouldTriggerEventComplete)
        {
            m_ShouldTriggerEventComplete = false;
            m_OnSimulationEventEnd.Invoke();
        }
        if (m_SimulationRunning && m_Simulator is not null && PersistentData.Instance.SkipMatch)
        {
            SkipToTheEnd();
            return;
        }
        if (!m_SimulationRunning || m_Simulator is null)
            return;
        // the shown line, or the point that showed none, is still held: the score moves with what is shown
        if (now <= m_NextEventInsertDate)
            return;
        if (m_Simulator.HasNext())
        {
            float before = m_Simulator.matchLog?.matchTotalDuration ?? 0f;
            bool told = SimulateStep(out GameEventViewModel line);
            float played = Math.Max(0f, (m_Simulator.matchLog?.matchTotalDuration ?? before) - before);
            float due = now - m_NextEventInsertDate <= CatchUpSeconds ? m_NextEventInsertDate : now;
            m_NextEventInsertDate = due + multiplier * m_DelayScale * SecondsPerMatchMinute * played / 60f;
            // the point's line shows with its score, even when a listener of the point has just paused the match
            if (told)
                m_EventList?.Invoke(line);
            else if (mLogs is { } silent)
                m_SilentPoint?.Invoke(silent);
        }
        else
            FinishSimulation();
    }

    /// <summary>The stored speed setting: the inverse of the chosen speed, 1 without a game state.</summary>
    private static float SpeedMultiplier() => Game.currentGameState?.settings?.simulationSpeedMultiplier ?? 1f;

    // the debug skip: every remaining point in this frame, none of them shown, then the usual end
    private void SkipToTheEnd()
    {
        while (m_Simulator!.HasNext())
        {
            simulatedStepDate++;
            MatchSimulator.StepLog step = m_Simulator.Next(-1f, -1f, false, m_IsFTUE ? simulatedStepDate : -1, true);
            mLogs = step;
            m_OnStepSimulated.Invoke(step);
        }
        FinishSimulation();
    }

    private void FinishSimulation()
    {
        m_ShouldTriggerEventComplete = true;
        m_SimulationRunning = false;
        EnergyRecovery.PauseRecovery(false);
        m_FreezeFeedback?.Invoke(true, false);
        m_FreezeFeedback?.Invoke(false, false);
    }

    /// <summary>
    /// Simulates the next point and hands its log to the listeners; gives its line when its event is shown, false when
    /// the point shows no line.
    /// </summary>
    private bool SimulateStep(out GameEventViewModel line)
    {
        line = default;
        simulatedStepDate++;
        MatchSimulator.StepLog step = m_Simulator!.Next(-1f, -1f, false, m_IsFTUE ? simulatedStepDate : -1, true);
        mLogs = step;
        SetCurrenKeyMoments(step);
        m_OnStepSimulated.Invoke(step);
        if (m_GameEventSimulator is null)
            return false;
        List<GameEventSimulator.Event> events = m_StepEvents;
        m_GameEventSimulator.CalculateEvents(step, m_MyPlayerIndex, null, events);
        if (events.Count == 0)
            return false;
        GameEventSimulator.Event best = events[0];
        foreach (GameEventSimulator.Event candidate in events)
        {
            if (candidate.priority > best.priority)
                best = candidate;
        }
        FillFormatValues(step);
        if (!m_AlwaysShowEvents && !(GlobalRandom.Range(0f, 100f) < best.displayPercentage))
            return false;
        bool wonByMe = step.pointLog is { } point && point.winningPlayerIndex == m_MyPlayerIndex;
        line = GameEventViewModel.From(best, best.realtimeDelay, wonByMe, m_MyPointColor, m_OtherPointColor, step.gameLog.hasAWinner,
            m_StepFormatValues, m_LineTexts);
        return true;
    }

    /// <summary>The nine values every line's texts are formatted with.</summary>
    private void FillFormatValues(MatchSimulator.StepLog step)
    {
        PointLog? point = step.pointLog;
        int serving = point?.servingTeamIndex ?? 0;
        (string server, string receiver) = GameLogView.GetScoreFromLog(step.gameLog, Math.Max(0, serving));
        bool gameOver = step.gameLog.hasAWinner;
        TeamScores? games = step.setLog.teamSetScores;
        // the set's games in the board's order: the near team's first
        int near = NearTeam(m_Participants);
        m_StepFormatValues[0] = server;
        m_StepFormatValues[1] = receiver;
        m_StepFormatValues[2] = gameOver && games is not null ? games[near].ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        m_StepFormatValues[3] = gameOver && games is not null ? games[1 - near].ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        int setNumber = step.matchLog.setLogs.Count;
        if (setNumber != m_BoxedSetNumber)
        {
            m_BoxedSetNumber = setNumber;
            m_StepFormatValues[4] = setNumber;
        }
        m_StepFormatValues[5] = FullName(point?.servingPlayerIndex ?? -1);
        m_StepFormatValues[6] = FullName(point?.receivingPlayerIndex ?? -1);
        int winner = point?.winningPlayerIndex ?? -1;
        m_StepFormatValues[7] = FullName(winner);
        m_StepFormatValues[8] = FullName(m_ParticipantProfiles.Count == 0 || winner < 0 ? -1 : (winner + 1) % m_ParticipantProfiles.Count);
    }

    private string FullName(int index) => index >= 0 && index < m_ParticipantNames.Count ? m_ParticipantNames[index] : "";

    /// <summary>The key moments of the step: a tie-break game, then the deciding set.</summary>
    private void SetCurrenKeyMoments(MatchSimulator.StepLog step)
    {
        List<MatchKeyMoment> moments = m_currentKeyMoments;
        moments.Clear();
        if (step.gameLog.gameType == GameLog.GameType.TieBreak)
            moments.Add(MatchKeyMoment.TieBreak);
        if (IsFinalSet(step, m_Simulator?.GetRules().match.minSetToWin ?? 0))
            moments.Add(MatchKeyMoment.FinalSet);
    }

    /// <summary>Whether the step lies in the deciding set, neither it nor the match being decided yet.</summary>
    public static bool IsFinalSet(MatchSimulator.StepLog step, int setsToWin)
        => !step.matchLog.hasAWinner && !step.setLog.hasAWinner && step.matchLog.setLogs.Count == 2 * setsToWin - 1;
}
