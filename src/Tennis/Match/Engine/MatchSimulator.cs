using System.Diagnostics.CodeAnalysis;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Plays one tennis match, one point per step. At point depth (a match on screen) a point is a serve and a
/// rally with its events, energy and statistics, and the difficulty entry may decide the opponent's set and
/// match points; at game depth (a match only resolved) each point is drawn from the two tennis levels. After
/// every step the caller holds the point, game, set and match logs of the match so far.
/// </summary>
public sealed partial class MatchSimulator : IMatchState, IPlayerProfileDB, IPlayerContextDB
{
    /// <summary>The tags the ways of winning a point are weighed with: only modifiers carrying the empty tag count.</summary>
    private static readonly string[] s_PointWonTags = [string.Empty];

    /// <summary>Each player's rally weight in the last simulated rally point.</summary>
    public readonly List<float> m_LastPlayerRallyWeight = new();

    // the logs and the event simulator are made by Initialize, which the constructor runs
    public MatchLog m_LastMatchLog;
    public readonly Builder m_Builder;
    public PointLog? m_LastPointLog;
    public GameLog m_LastGameLog;
    public SetLog m_LastSetLog;
    public EventSimulator m_EventSimulator;

    /// <summary>
    /// The events of the last step, in the order they were added to the match log. One buffer for the whole match:
    /// each step clears and refills it, so the <see cref="StepLog.eventLogs"/> a step hands out hold that step's
    /// events only until the next step. A listener that keeps events copies them, or reads the match log.
    /// </summary>
    public readonly List<EventLog> m_LastStepEventLogs = new(4);

    // the set and match rules' events of a step, held apart until the stage before them has recorded its own
    private readonly List<EventLog> m_ExtraEvents = new(2);
    public int m_BestPlayerIndex = -1;

    // the contexts a player's trained and current levels are compared through, refilled at each comparison: the cards'
    // triggers ask at every step, and new contexts would build their combined-modifier tables anew each time
    private readonly PlayerContext m_TrainedLevelContext = new();
    private readonly PlayerContext m_CurrentLevelContext = new();

    /// <summary>A simulator over the builder's state, initialised.</summary>
    private MatchSimulator(Builder builder)
    {
        m_Builder = builder;
        Initialize();
    }

    public MatchLog matchLog => m_LastMatchLog;
    public Builder builder => m_Builder;

    public PlayerProfile[] players => m_Builder.m_State.players.ToArray();
    public PlayerContext[] playerContexts => m_Builder.m_State.playerContexts.ToArray();
    public int[] playerTeams => m_Builder.m_State.playerTeams.ToArray();

    private State state => m_Builder.m_State;

    public bool HasNext() => state.status == SimulationStatus.Running;

    /// <summary>Initialises when needed, then plays every remaining point without cached levels.</summary>
    public void CompleteSimulation()
    {
        if (state.status == SimulationStatus.None)
            Initialize();
        while (HasNext())
            Next(-1f, -1f, false, -1, false);
    }

    /// <summary>Fresh logs and event simulator, the energy modifiers, the scoreboard, and the player of highest raw tennis level.</summary>
    [MemberNotNull(nameof(m_EventSimulator), nameof(m_LastGameLog), nameof(m_LastSetLog), nameof(m_LastMatchLog))]
    public void Initialize()
    {
        m_EventSimulator = new EventSimulator().SetTimeSimulationConfiguration(m_Builder.m_TimeConfiguration);
        if (m_Builder.m_EnergySimulationMode.HasFlag(EnergySimulator.SimulationMode.Simulate) && m_Builder.m_EnergySimulationConfiguration is { } energy)
        {
            foreach (PlayerProfile player in state.players)
            {
                if (player.id?.type == ProfileType.NONPLAYABLE)
                    player.gameplay.energy = energy.m_BaseEnergy;
            }
            for (int i = 0; i < state.players.Count; i++)
                EnergySimulator.AddEnergyModifier(state.players[i], state.playerContexts[i], energy, -1f);
        }
        m_LastPointLog = null;
        m_LastGameLog = GameLog.New();
        m_LastSetLog = SetLog.New();
        m_LastMatchLog = MatchLog.New();
        if (m_Builder.m_SimulationDepth == SimulationDepth.Point)
        {
            LogCapacities.Reserve(m_LastGameLog);
            LogCapacities.Reserve(m_LastSetLog);
            LogCapacities.Reserve(m_LastMatchLog, m_Builder.m_Rules.match.minSetToWin);
        }
        state.Initialize();

        bool missingConfiguration = m_Builder.m_SimulationDepth == SimulationDepth.Game
            ? m_Builder.m_GameSimulationConfiguration is null || m_Builder.m_PlayerProfileConfiguration is null
            : m_Builder.m_PointSimulationConfiguration is null;
        if (missingConfiguration)
            state.status = SimulationStatus.InvalidState;

        if (m_Builder.m_PlayerProfileConfiguration is { } formula)
        {
            float best = 0f;
            for (int i = 0; i < state.players.Count; i++)
            {
                float level = formula.CalculateTennisLevel(state.players[i], null, false, null, null, false);
                if (level > best)
                {
                    best = level;
                    m_BestPlayerIndex = i;
                }
            }
        }
    }

    /// <summary>
    /// Plays one point and applies the game, set and match rules; the stages run in a fixed order because each
    /// reads what the one before wrote. Cached levels of -1 mean none is given.
    /// </summary>
    public StepLog Next(float cachedTennisLevelGameSimulatedPlayer0, float cachedTennisLevelGameSimulatedPlayer1, bool skipEnergy,
        int ftueSimulationStep, bool hasPlayablePlayer)
    {
        if (!HasNext())
            return new StepLog(m_LastPointLog, m_LastGameLog, m_LastSetLog, m_LastMatchLog, new List<EventLog>());

        List<EventLog> stepEvents = m_LastStepEventLogs;
        List<EventLog> extra = m_ExtraEvents;
        stepEvents.Clear();
        extra.Clear();
        int eventStart = m_LastMatchLog.eventLogs.Count;
        int winner;
#if DEBUG
        NumberTable? report = new NumberTable();
#else
        NumberTable? report = null;
#endif
        // a point reads the players' tags while it is played: the last step's winner must not count in it (a game-depth
        // draw reads none, and its winner's tags replace the last ones)
        if (m_Builder.m_SimulationDepth == SimulationDepth.Point)
            PlayerTags.ClearWinner(state.playerTags);
        NPCWinTag tag0 = state.players[0].npcWinTag;
        NPCWinTag tag1 = state.players[1].npcWinTag;
        float level0 = cachedTennisLevelGameSimulatedPlayer0;
        float level1 = cachedTennisLevelGameSimulatedPlayer1;

        if (m_Builder.m_SimulationDepth == SimulationDepth.Point)
        {
            FTUEMatchScriptStep? scriptStep = ScriptStep(ftueSimulationStep);
            PointLog point = SimulatePointFromDifficulty()
                ?? PointSimulator.SimulatePoint(state, m_Builder.m_PointSimulationConfiguration!, m_Builder.m_PlayerProfileConfiguration,
                    m_Builder.m_MatchGameplayConfiguration, m_LastPlayerRallyWeight, report, scriptStep);
            m_LastPointLog = point;
            m_EventSimulator.SimulatePointEvent(point, scriptStep, stepEvents);
            winner = point.winningPlayerIndex;
            PlayerTags.MarkWinner(state.playerTags, winner);
            GameRulesSimulator.SimulateGameFromPointLog(state, m_Builder.m_Rules, m_Builder.m_MatchGameplayConfiguration,
                m_Builder.m_PlayerProfileConfiguration, m_LastGameLog, stepEvents, extra);
        }
        else
        {
            GameRulesSimulator.SimulateGame(state, m_Builder.m_GameSimulationConfiguration, m_Builder.m_PlayerProfileConfiguration, m_Builder.m_Rules,
                m_LastGameLog, m_LastSetLog, stepEvents, extra, m_BestPlayerIndex, report, level0, level1);
            winner = m_LastGameLog.winningPlayerIndex;
            PlayerTags.MarkWinner(state.playerTags, winner);
        }
        MoveInto(extra, stepEvents);
        m_LastGameLog.AddEventIndexesRange(eventStart, stepEvents);

        SetRulesSimulator.ApplySetRules(state, m_Builder.m_Rules, m_LastGameLog, m_LastSetLog, stepEvents, extra, m_EventSimulator,
            level0, level1, tag0, tag1);
        MoveInto(extra, stepEvents);
        m_LastSetLog.AddEventIndexesRange(eventStart, stepEvents);

        MatchRulesSimulator.ApplyMatchRules(state, m_Builder.m_Rules, m_LastGameLog, m_LastSetLog, m_LastMatchLog, stepEvents, m_EventSimulator,
            level0, level1, tag0, tag1);
        m_LastMatchLog.AddLogs(stepEvents);

        if (!skipEnergy && m_Builder.m_SimulationDepth == SimulationDepth.Point)
        {
            EnergySimulator.ApplyEnergyRules(state, stepEvents, m_Builder.m_EnergySimulationConfiguration, m_Builder.m_EconomicsConfigurationObject,
                m_Builder.m_EnergySimulationMode);
        }

        var stepLog = new StepLog(m_LastPointLog, m_LastGameLog, m_LastSetLog, m_LastMatchLog, stepEvents);
        DecidePointWon(stepLog, winner, report);
        bool gameWon = m_LastGameLog.hasAWinner;
        RollUpLogs(stepLog);

        RunStepCallbacks(stepLog);
        if (gameWon && hasPlayablePlayer && ftueSimulationStep == -1 && !PersistentData.Instance.GrindingMatchStarted)
        {
            int managed = state.players[0].id?.type == ProfileType.PLAYABLE ? 0 : 1;
            AntiCheatMatchManager.SaveAtEachGameWonInPlayerPrefs(m_LastMatchLog, state.players[managed].gameplay.energy,
                state.players[(managed + 1) % 2].gameplay.energy);
        }
        return stepLog;
    }

    /// <summary>
    /// The difficulty help on a set point or match point of the managed player's opponent: the point is
    /// decided by the entry (automatic win, or a probability in percent against a draw 0..99) with no rally.
    /// </summary>
    public PointLog? SimulatePointFromDifficulty()
    {
        int managed = GetPlayablePlayerIndex();
        MatchDifficultyConfiguration? entry = m_Builder.m_DifficultyConfiguration;
        // the score checks only read: between computer players, or without a difficulty entry, they are not made
        if (managed == -1 || entry is null)
            return null;
        int opponent = (managed + 1) % 2;
        int opponentTeam = state.playerTeams[opponent];
        bool setPoint = SetRulesSimulator.IsSetPointFor(state, m_Builder.m_Rules, opponentTeam);
        bool matchPoint = MatchRulesSimulator.IsMatchPointFor(state, m_Builder.m_Rules, opponentTeam);
        if (!setPoint && !matchPoint)
            return null;

        bool managedWins = false;
        if (setPoint)
            managedWins = entry.setPointAutomaticWin || entry.setPointWinProbability > GlobalRandom.Range(0, 100);
        // the set-point draw above is made even when a match point replaces its decision
        if (matchPoint)
            managedWins = entry.matchPointAutomaticWin || entry.matchPointWinProbability > GlobalRandom.Range(0, 100);
        int winner = managedWins ? managed : opponent;
        return new PointLog
        {
            receivingPlayerIndex = state.receiverIndex,
            receivingTeamIndex = state.playerTeams[state.receiverIndex],
            servingPlayerIndex = state.serverIndex,
            servingTeamIndex = state.playerTeams[state.serverIndex],
            isPunchPoint = false,
            // no rally was played: the point is told as an ace when the server took it, as a double fault when the
            // receiver did, so that the statistics credit the side that actually won it
            serviceResult = winner == state.serverIndex ? ServiceResult.Ace : ServiceResult.DoubleFault,
            winningPlayerIndex = winner,
            winningTeamIndex = state.playerTeams[winner],
        };
    }

    /// <summary>
    /// Resumes from a stored match log: the sets won and the set in progress with its games. The game restarts
    /// at 0-0 with player 0 serving; the record is stored when a game ends, so no game score is lost.
    /// </summary>
    public void SetMatchLogs(MatchLog storedMatchLog)
    {
        var serializer = new ProtoSerializer();
        MatchLog copy = serializer.DeepClone(storedMatchLog);
        m_LastMatchLog = copy;
        state.teamMatchScores = copy.teamMatchScores is null ? new TeamScores() : serializer.DeepClone(copy.teamMatchScores);
        if (copy.setLogs.Count > 0 && !copy.setLogs[^1].hasAWinner)
        {
            m_LastSetLog = copy.setLogs[^1];
            state.teamSetScores = m_LastSetLog.teamSetScores is null ? new TeamScores() : serializer.DeepClone(m_LastSetLog.teamSetScores);
        }
    }

    public int GetPlayerIndex(PlayerProfileId? playerId)
    {
        if (playerId is null)
            return -1;
        for (int i = 0; i < state.players.Count; i++)
        {
            if (state.players[i].id == playerId)
                return i;
        }
        return -1;
    }

    public PlayerProfile? GetPlayerProfile(PlayerProfileId? playerId)
    {
        int index = GetPlayerIndex(playerId);
        return index < 0 ? null : state.players[index];
    }

    public PlayerContext? GetPlayerContext(PlayerProfileId? playerId)
    {
        int index = GetPlayerIndex(playerId);
        return index < 0 || index >= state.playerContexts.Count ? null : state.playerContexts[index];
    }

    /// <summary>The managed player's index, or -1.</summary>
    public int GetPlayablePlayerIndex()
    {
        for (int i = 0; i < state.players.Count; i++)
        {
            if (state.players[i].id?.type == ProfileType.PLAYABLE)
                return i;
        }
        return -1;
    }

    /// <summary>The player's weight in the last rally; 0 for an id not in the match or no rally yet.</summary>
    public float GetLastPlayerRallyWeight(PlayerProfileId? playerId)
    {
        int index = GetPlayerIndex(playerId);
        return index < 0 || index >= m_LastPlayerRallyWeight.Count ? 0f : m_LastPlayerRallyWeight[index];
    }

    public TennisRules GetRules() => m_Builder.m_Rules;

    /// <summary>
    /// The side ahead in sets, then in games of the last set, then in points of its last game, as player index;
    /// -1 at a complete tie or without the logs to compare.
    /// </summary>
    public int GetLeadingPlayerIndex()
    {
        MatchLog log = m_LastMatchLog;
        if (Ahead(log.teamMatchScores) is { } bySets)
            return bySets;
        if (log.setLogs.Count == 0)
            return -1;
        SetLog set = log.setLogs[^1];
        if (Ahead(set.teamSetScores) is { } byGames)
            return byGames;
        if (set.gameLogs.Count == 0)
            return -1;
        return Ahead(set.gameLogs[^1].teamGameScores) ?? -1;
    }

    public PlayerProfileId? leadingPlayerId
    {
        get
        {
            int index = GetLeadingPlayerIndex();
            return index < 0 || index >= state.players.Count ? null : state.players[index].id;
        }
    }

    /// <summary>The step index of the player's energy on the configured visual impact curve; -1 without configuration or player.</summary>
    public int GetPlayerEnergyLevel(PlayerProfileId? playerId)
    {
        if (!GameConfiguration.isAvailable)
            return -1;
        PlayerProfile? player = GetPlayerProfile(playerId);
        if (player is null || GameConfiguration.energyConfiguration is not { } energy)
            return -1;
        return energy.m_VisualImpactCurve.EvaluateStepIndex(player.gameplay.energy);
    }

    /// <summary>
    /// A tactic card's energy change, as a whole number. Nothing for the managed player while he has
    /// unlimited-energy matches; a loss in a practice match is eased by the hitting partner's factor. The
    /// result stays within 0 and the configured maximum energy.
    /// </summary>
    public void AddEnergyDelta(PlayerProfileId? playerId, int energyDelta)
    {
        PlayerProfile? player = GetPlayerProfile(playerId);
        if (player is null)
            return;
        if (player.id.type == ProfileType.PLAYABLE && player.gameplay.unlimitedEnergyMatches >= 1)
            return;
        float factor = 1f;
        if (energyDelta < 1 && PersistentData.Instance.GrindingMatchStarted)
            factor = 1f - GrindingEnergyLossFactor();
        float maximum = m_Builder.m_EnergySimulationConfiguration?.m_MaxEnergy ?? 100f;
        player.gameplay.energy = Math.Clamp(factor * energyDelta + player.gameplay.energy, 0f, maximum);
    }

    /// <summary>Sets the player's energy to the value as given (no clamp).</summary>
    public void SetPlayerEnergyLevel(PlayerProfileId? playerId, float energyValue)
    {
        if (GetPlayerProfile(playerId) is { } player)
            player.gameplay.energy = energyValue;
    }

    /// <summary>
    /// A tactic card's tennis-level offset under its source: one rally-and-serve modifier per source whose
    /// input offset is replaced by each call, never stacked.
    /// </summary>
    public void AddPlayerTennisLevelModifier(PlayerProfileId? playerId, float tennisLevelOffset, string source)
    {
        if (GetPlayerContext(playerId) is not { } context)
            return;
        SkillsModifier? modifier = context.GetUniqueSkillModifier(source);
        if (modifier is null)
        {
            modifier = new SkillsModifier(source, [.. SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY, .. SimulationProperties.CONTEXT_TAGS_SIMULATED_SERVE]);
            modifier["0"].SetSkills(SimulationProperties.TennisLevelImpactSkills);
            context.AddSkillModifier(modifier);
        }
        modifier["0"].SetInputOffset(tennisLevelOffset);
    }

    /// <summary>Whether the player's modifiers (without the last one unless <paramref name="withLastCardPut"/>) lower his level below his trained level.</summary>
    public bool HasPlayerLowTL(PlayerProfileId? playerId, bool withLastCardPut)
        => CompareWithBaseLevel(playerId, withLastCardPut, out float withModifiers, out float baseLevel) && withModifiers < baseLevel;

    /// <summary>Whether the player's modifiers raise his level above his trained level.</summary>
    public bool HasPlayerHighTL(PlayerProfileId? playerId, bool withLastCardPut)
        => CompareWithBaseLevel(playerId, withLastCardPut, out float withModifiers, out float baseLevel) && baseLevel < withModifiers;

    IPlayerProfileDB IMatchState.playerProfiles => this;
    IPlayerContextDB IMatchState.playerContextsDB => this;
    List<MatchKeyMoment> IMatchState.currentKeyMoments => new();
    string? IMatchState.surfaceId => m_Builder.m_SurfaceId;
    PlayerProfile? IPlayerProfileDB.this[PlayerProfileId? playerId] => GetPlayerProfile(playerId);
    PlayerContext? IPlayerContextDB.this[PlayerProfileId? playerId] => GetPlayerContext(playerId);

    private bool CompareWithBaseLevel(PlayerProfileId? playerId, bool withLastCardPut, out float withModifiers, out float baseLevel)
    {
        withModifiers = baseLevel = 0f;
        PlayerProfile? player = GetPlayerProfile(playerId);
        PlayerContext? context = GetPlayerContext(playerId);
        if (player is null || context is null)
            return false;
        PlayerContext trained = Refill(m_TrainedLevelContext, context.m_BaseSkillModifiers, context.m_BaseSkillModifiers.Count);
        int count = context.m_SkillModifiers.Count;
        if (!withLastCardPut && count > 0)
            count--;
        PlayerContext current = Refill(m_CurrentLevelContext, context.m_SkillModifiers, count);
        baseLevel = Players.CalculateTennisLevel(player, trained);
        withModifiers = Players.CalculateTennisLevel(player, current);
        return true;
    }

    /// <summary>The scratch context made to hold the first <paramref name="count"/> modifiers of the list, as a new context they were added to would.</summary>
    private static PlayerContext Refill(PlayerContext scratch, List<SkillsModifier> modifiers, int count)
    {
        scratch.m_SkillModifiers.Clear();
        scratch.m_BaseSkillModifiers.Clear();
        scratch.m_AdditionalSkillModifiers.Clear();
        for (int i = 0; i < count; i++)
            scratch.AddSkillModifier(modifiers[i]);
        return scratch;
    }

    private float GrindingEnergyLossFactor()
    {
        GrindingEnergyUsageDefinition[]? table = GameConfiguration.grindingEnergyUsage;
        int index = PersistentData.Instance.GetCurrentGrindingOpponent()?.EnergyLossIndex ?? -1;
        return table is not null && index >= 0 && index < table.Length ? table[index].grindingEnergyLossFactor : 0f;
    }

    private FTUEMatchScriptStep? ScriptStep(int ftueSimulationStep)
    {
        if (ftueSimulationStep <= 0 || GameConfiguration.FTUEMatchScriptObject is not { } script)
            return null;
        FTUEMatchScriptStep? step = script.GetStep(ftueSimulationStep);
        if (step is null)
            PlatformLog.Error("PointSimulator> Unable to find FTUE Step " + ftueSimulationStep);
        return step;
    }

    /// <summary>How a rally point was won, drawn among the configured decisions and counted in the game's statistics.</summary>
    private void DecidePointWon(StepLog stepLog, int winner, NumberTable? report)
    {
        if (!m_Builder.m_PointWonDecision || stepLog.pointLog is not { } point
            || point.serviceResult is not (ServiceResult.FirstService or ServiceResult.SecondService) || !string.IsNullOrEmpty(point.pointWonTypeId))
            return;
        if (report)
        {
            report!.PushPrefix("PointWon");
            report.PushPrefix(TraceKeys.Index(winner));
        }
        GameEventSimulator.EventDecisions decisions = m_Builder.m_PointWonDecision!;
        int decision = decisions.CalculateEventIndex(state.players, state.playerContexts, state.playerTags, stepLog, report, s_PointWonTags);
        if (report)
        {
            report!.PopPrefix();
            report.PopPrefix();
        }
        string id = decision < 0 ? string.Empty : decisions.m_EventDecisions[decision].m_Name;
        if (string.IsNullOrEmpty(id))
            return;
        point.pointWonTypeId = id;
        PointWonStatistics.Count(stepLog.gameLog.playerStatistics ??= new PlayerStatistics(), decisions.StatisticTypeOf(decision), winner);
    }

    /// <summary>Adds finished games to their set and finished sets to the match, and starts the next game and set.</summary>
    private void RollUpLogs(StepLog stepLog)
    {
        if (stepLog.pointLog is not null)
            m_LastGameLog.AggregatePlayerStatistics(stepLog.pointLog);
        // the logs after the match's last point are never played in: they get no room
        bool roomForNext = m_Builder.m_SimulationDepth == SimulationDepth.Point && !m_LastMatchLog.hasAWinner;
        if (m_LastGameLog.hasAWinner)
        {
            m_LastSetLog.AggregatePlayerStatistics(m_LastGameLog);
            GameLog finished = m_LastGameLog;
            m_LastGameLog = roomForNext ? LogCapacities.Reserve(GameLog.New()) : GameLog.New();
            HandIndex(finished.playerStatistics, m_LastGameLog.playerStatistics);
        }
        if (m_LastSetLog.hasAWinner)
        {
            m_LastMatchLog.AggregatePlayerStatistics(m_LastSetLog);
            SetLog finished = m_LastSetLog;
            m_LastSetLog = roomForNext ? LogCapacities.Reserve(SetLog.New()) : SetLog.New();
            HandIndex(finished.playerStatistics, m_LastSetLog.playerStatistics);
        }
        if (m_LastMatchLog.hasAWinner)
            state.status = SimulationStatus.Complete;
    }

    // the finished log's counters are in its set's or match's now: its index of counter positions serves the next one
    private static void HandIndex(PlayerStatistics? finished, PlayerStatistics? next)
    {
        if (finished is not null && next is not null)
            finished.HandIndexTo(next);
    }

    private void RunStepCallbacks(StepLog stepLog)
    {
        foreach (Builder.StepCallback callback in m_Builder.m_StepCallbacks)
        {
            try
            {
                callback(stepLog);
            }
            catch (Exception e)
            {
                PlatformLog.Warning("An error occured during StepCallback: " + e);
            }
        }
    }

    private static void MoveInto(List<EventLog> extra, List<EventLog> stepEvents)
    {
        // most steps end no game: nothing to move
        if (extra.Count == 0)
            return;
        stepEvents.AddRange(extra);
        extra.Clear();
    }

    /// <summary>0 or 1 for the team ahead, null when level.</summary>
    private static int? Ahead(TeamScores? scores)
    {
        if (scores is null)
            return null;
        int team0 = scores[0];
        int team1 = scores[1];
        return team0 == team1 ? null : team0 > team1 ? 0 : 1;
    }
}
