using DataModel;
using Platform;
using _Players;

namespace Tennis;

/// <summary>
/// Scores points into games: the game score, game points and break points, the server changes, the per-point
/// statistics, the game-point tennis-level shift, and the game-depth draw of a point from the tennis levels.
/// Stateless: everything lives in the match state and the logs.
/// </summary>
public static partial class GameRulesSimulator
{
    /// <summary>Source of the modifiers that shift the tennis levels on a game point of the weaker player.</summary>
    public const string GamePointTennisLevelImpactSkillSource = "GamePointTennisLevelImpact";

    private const string OnlySingleGames = "Only single games are supported";
    private const string GameSimulationPrefix = "GameSimulation";
    private const string RawTennisLevelKey = "RawTennisLevel";
    private const string ActualTennisLevelKey = "ActualTennisLevel";

    /// <summary>The tags the game-point tennis levels are computed with: the rally's.</summary>
    public static readonly string[] TennisLevelImpactTags = [SimulationProperties.StepToString(SimulationProperties.Step.Rally)];

    /// <summary>No tag filter: the game-depth level counts every modifier.</summary>
    private static readonly string[] s_AllModifiers = [];

    /// <summary>The game-point modifiers carry no tags.</summary>
    private static readonly string[] s_NoTags = [];

    /// <summary>Every skill type: what the game-point modifiers act on.</summary>
    public static readonly SkillType[] TennisLevelImpactSkils = Enum.GetValues<SkillType>();

    /// <summary>Two players in two different teams.</summary>
    public static bool IsSingleGame(MatchSimulator.State state)
        => state.players.Count == 2 && state.playerTeams.Count == 2 && state.playerTeams[0] != state.playerTeams[1];

    /// <summary>Both teams hold the tie-break limit of games, unless this is a deciding set played without tie-break.</summary>
    public static bool IsSingleTieBreak(MatchSimulator.State state, in TennisRules rules)
    {
        if (!state.tieBreakEnabledLastSet && SetRulesSimulator.IsDecidingSet(state, rules))
            return false;
        int limit = rules.set.gameLimitForTieBreak;
        return state.teamSetScores[0] == limit && state.teamSetScores[1] == limit;
    }

    /// <summary>Whether the team would win the current game with the next point.</summary>
    public static bool IsGamePointFor(MatchSimulator.State state, in TennisRules rules, int teamIndex)
        => IsGamePointFor(state, IsSingleTieBreak(state, rules) ? rules.tieBreakGame : rules.normalGame, teamIndex);

    private static bool IsGamePointFor(MatchSimulator.State state, TennisRules.GameRule rule, int teamIndex)
    {
        int points = state.teamGameScores[teamIndex];
        int other = state.teamGameScores[(teamIndex + 1) % 2];
        return points >= rule.minPointToWin - 1 && points - other >= rule.minPointDeltaToWin - 1;
    }

    /// <summary>A game point for the receiver's team.</summary>
    public static bool IsBreakPoint(MatchSimulator.State state, in TennisRules rules)
        => IsGamePointFor(state, rules, TeamOf(state, state.receiverIndex));

    /// <summary>A game point for the receiver's team or for the server's.</summary>
    public static bool IsGamePoint(MatchSimulator.State state, in TennisRules rules)
        => IsBreakPoint(state, rules) || IsGamePointFor(state, rules, TeamOf(state, state.serverIndex));

    public static bool HasTeamWonGame(MatchSimulator.State state, in TennisRules rules, int teamIndex, bool isTieBreak)
    {
        int points = state.teamGameScores[teamIndex];
        // a hard stop for rule values under which a game could never end
        if (points > 9999)
            return true;
        TennisRules.GameRule rule = isTieBreak ? rules.tieBreakGame : rules.normalGame;
        if (points < rule.minPointToWin)
            return false;
        // a team that has not scored in this game has no entry and is not checked
        foreach (TeamScore entry in state.teamGameScores.scoreEntries)
        {
            if (entry.teamNumber != teamIndex && points - entry.score < rule.minPointDeltaToWin)
                return false;
        }
        return true;
    }

    /// <summary>Whether the server changes inside a game at this score.</summary>
    public static bool IsServerSwap(TeamScores teamGameScores, TennisRules.GameRule rule)
        => IsServerSwapAfter(ScoreTables.Total(teamGameScores), rule);

    /// <summary>
    /// Scores one point: the game score; a won game clears the score and hands the serve to the player who received
    /// the game's first point, so the set after a tie-break opens with the tie-break's first receiver; then any
    /// in-game server change.
    /// </summary>
    public static void ApplyTennisRules(MatchSimulator.State state, in TennisRules rules, GameLog gameLog, int winningPlayerIndex)
        => ApplyTennisRules(state, rules, gameLog, winningPlayerIndex, IsSingleTieBreak(state, rules));

    /// <summary>As the public form, for a step that has already told whether this game is a tie-break.</summary>
    private static void ApplyTennisRules(MatchSimulator.State state, in TennisRules rules, GameLog gameLog, int winningPlayerIndex, bool tieBreak)
    {
        TennisRules.GameRule rule = tieBreak ? rules.tieBreakGame : rules.normalGame;
        int team = state.playerTeams[winningPlayerIndex];
        ScoreTables.AddOne(state.teamGameScores, team, state.spareScores);
        ScoreTables.CopyInto(state.teamGameScores, gameLog.teamGameScores ??= new TeamScores());
        if (HasTeamWonGame(state, rules, team, tieBreak))
        {
            gameLog.winningTeamIndex = team;
            gameLog.winningPlayerIndex = winningPlayerIndex;
            int played = ScoreTables.Total(state.teamGameScores);
            ScoreTables.ClearInto(state.teamGameScores, state.spareScores);
            // the current server is the game's first server when the serve changed an even number of times in it
            if (ServerSwapsBefore(played, rule) % 2 == 0)
                state.SwapServerAndReceiver();
        }
        if (IsServerSwap(state.teamGameScores, rule))
            state.SwapServerAndReceiver();
    }

    private static bool IsServerSwapAfter(int pointsPlayed, TennisRules.GameRule rule)
    {
        if (rule.changeServerEvery < 0 || rule.changeServerAfter < 0)
            return false;
        return rule.changeServerAfter == 0 ? pointsPlayed == rule.changeServerEvery : pointsPlayed % rule.changeServerAfter == rule.changeServerEvery;
    }

    /// <summary>The in-game server changes made after the points before the last of <paramref name="pointsPlayed"/>.</summary>
    private static int ServerSwapsBefore(int pointsPlayed, TennisRules.GameRule rule)
    {
        int swaps = 0;
        for (int point = 1; point < pointsPlayed; point++)
        {
            if (IsServerSwapAfter(point, rule))
                swaps++;
        }
        return swaps;
    }

    /// <summary>Flags the break points and game points of a point, on the score before the point.</summary>
    public static void UpdatePointLog(MatchSimulator.State state, in TennisRules rules, PointLog lastPointLog, GameLog lastGameLog)
        => UpdatePointLog(state, rules, lastPointLog, lastGameLog, IsSingleTieBreak(state, rules));

    private static void UpdatePointLog(MatchSimulator.State state, in TennisRules rules, PointLog lastPointLog, GameLog lastGameLog, bool tieBreak)
    {
        int gap = PointGap(lastGameLog);
        PointLog.PointType flags = lastPointLog.pointType;
        // the rule of the game is looked up once for the receiver's and the server's game point
        TennisRules.GameRule rule = tieBreak ? rules.tieBreakGame : rules.normalGame;
        bool breakPoint = IsGamePointFor(state, rule, TeamOf(state, state.receiverIndex));
        if (breakPoint)
            flags |= Graded(gap, PointLog.PointType.BreakPoint, PointLog.PointType.DoubleBreakPoint, PointLog.PointType.TripleBreakPoint);
        if (breakPoint || IsGamePointFor(state, rule, TeamOf(state, state.serverIndex)))
            flags |= Graded(gap, PointLog.PointType.GamePoint, PointLog.PointType.DoubleGamePoint, PointLog.PointType.TripleGamePoint);
        lastPointLog.pointType = flags;
    }

    /// <summary>Counts one point in the game's statistics.</summary>
    public static void LogGameStatistics(MatchSimulator.State state, PointLog lastPointLog, GameLog lastGameLog, bool isTieBreak, in TennisRules rules)
    {
        PlayerStatistics statistics = lastGameLog.playerStatistics ??= new PlayerStatistics();
        int server = state.serverIndex;
        int receiver = state.receiverIndex;
        int winner = lastPointLog.winningPlayerIndex;
        bool serverWon = winner == server;
        bool firstPoint = lastGameLog.pointEventIndexes.Count == 0;
        int playerCount = state.players.Count;

        if (!isTieBreak && (lastPointLog.pointType & PointLog.PointType.BreakPoint) == PointLog.PointType.BreakPoint)
        {
            statistics.AddOne(receiver, PlayerStatistic.StatisticType.BreakPointPlayed);
            if (winner == receiver)
                statistics.AddOne(receiver, PlayerStatistic.StatisticType.BreakPointWon);
        }
        for (int i = 0; i < playerCount; i++)
        {
            if (!isTieBreak)
                statistics.AddOne(i, PlayerStatistic.StatisticType.NormalPointPlayed);
        }
        for (int i = 0; i < playerCount; i++)
            statistics.AddOne(i, PlayerStatistic.StatisticType.PointPlayed);
        statistics.AddOne(winner, PlayerStatistic.StatisticType.PointWon);
        if (firstPoint)
        {
            for (int i = 0; i < playerCount; i++)
                statistics.AddOne(i, isTieBreak ? PlayerStatistic.StatisticType.TieBreakGamePlayed : PlayerStatistic.StatisticType.NormalGamePlayed);
            statistics.AddOne(server, PlayerStatistic.StatisticType.NormalGameServed);
        }
        statistics.AddOne(server, PlayerStatistic.StatisticType.Serve);
        if (!isTieBreak)
            statistics.AddOne(server, PlayerStatistic.StatisticType.ServeWithoutTieBreak);
        switch (lastPointLog.serviceResult)
        {
            case ServiceResult.Ace:
                statistics.AddOne(server, PlayerStatistic.StatisticType.Ace);
                break;
            case ServiceResult.DoubleFault:
                statistics.AddOne(server, PlayerStatistic.StatisticType.DoubleFault);
                break;
            case ServiceResult.FirstService:
                statistics.AddOne(server, PlayerStatistic.StatisticType.NormalServes);
                statistics.AddOne(server, PlayerStatistic.StatisticType.FirstServe);
                if (serverWon)
                    statistics.AddOne(server, PlayerStatistic.StatisticType.FirstServeWon);
                break;
            case ServiceResult.SecondService:
                statistics.AddOne(server, PlayerStatistic.StatisticType.NormalServes);
                statistics.AddOne(server, PlayerStatistic.StatisticType.SecondServe);
                if (serverWon)
                    statistics.AddOne(server, PlayerStatistic.StatisticType.SecondServeWon);
                break;
        }
    }

    /// <summary>
    /// After a point: when the weaker player (or one of equal level) has a game point, both players get the
    /// game-point modifiers of the tennis-level table for their gap; otherwise every such modifier is removed.
    /// </summary>
    public static void ApplyTennisLevelGameImpact(MatchSimulator.State state, in TennisRules rules, PointLog? lastPointLog, GameLog lastGameLog,
        PlayerProfileConfiguration? playerProfileConfiguration, MatchGameplayConfigurationObject? matchGameplayConfiguration)
    {
        if (playerProfileConfiguration is not null && matchGameplayConfiguration is not null
            && FindWeakestWithGamePoint(state, rules, playerProfileConfiguration, out float weakestTennisLevel, out int candidate, out float otherLevel))
        {
            int other = (candidate + 1) % 2;
            // the modifiers added here carry no tags, so the levels computed above (rally tags) still hold
            SkillsModifier candidateModifier = GetOrAddGamePointModifier(state.playerContexts[candidate]);
            SkillsModifier otherModifier = GetOrAddGamePointModifier(state.playerContexts[other]);
            bool candidateIsManaged = state.players[candidate].id?.type == ProfileType.PLAYABLE;
            float managedLevel = candidateIsManaged ? weakestTennisLevel : otherLevel;
            float opponentLevel = candidateIsManaged ? otherLevel : weakestTennisLevel;
            float differencePercent = TennisLevelGap.Percent(managedLevel, opponentLevel);
            TennisLevelModifier found = state.tennisLevelModifier;
            if (matchGameplayConfiguration.TryGetTennisLevelModifier(TennisLevelModifierContext.GAMEPOINT, differencePercent, found))
            {
                SkillsModifier managed = candidateIsManaged ? candidateModifier : otherModifier;
                SkillsModifier opponent = candidateIsManaged ? otherModifier : candidateModifier;
                managed["0"].SetSkills(TennisLevelImpactSkils).SetOffset(found.offsetPlayer).SetScale(found.factorPlayer);
                opponent["0"].SetSkills(TennisLevelImpactSkils).SetOffset(found.offsetOpponent).SetScale(found.factorOpponent);
                return;
            }
        }
        foreach (PlayerContext context in state.playerContexts)
            ContextModifiers.Remove(context, GamePointTennisLevelImpactSkillSource);
    }

    /// <summary>
    /// The candidate is the first player whose team has a game point; it is the case when no other player's
    /// tennis level is strictly below the candidate's (equal levels count as weakest).
    /// </summary>
    public static bool HasTheWeakestPlayerAGamePoint(MatchSimulator.State state, in TennisRules rules, PlayerProfileConfiguration playerProfileConfiguration,
        out float weakestTennisLevel, out int candidatePlayerIndex)
        => FindWeakestWithGamePoint(state, rules, playerProfileConfiguration, out weakestTennisLevel, out candidatePlayerIndex, out _);

    /// <summary>As <see cref="HasTheWeakestPlayerAGamePoint"/>, also giving the level of the candidate's opponent when it is the case.</summary>
    private static bool FindWeakestWithGamePoint(MatchSimulator.State state, in TennisRules rules, PlayerProfileConfiguration playerProfileConfiguration,
        out float weakestTennisLevel, out int candidatePlayerIndex, out float otherTennisLevel)
    {
        weakestTennisLevel = otherTennisLevel = 0f;
        candidatePlayerIndex = -1;
        for (int i = 0; i < state.players.Count; i++)
        {
            if (IsGamePointFor(state, rules, state.playerTeams[i]))
            {
                candidatePlayerIndex = i;
                break;
            }
        }
        if (candidatePlayerIndex < 0)
            return false;
        weakestTennisLevel = TennisLevelForGameImpact(state, candidatePlayerIndex, playerProfileConfiguration);
        int opponent = (candidatePlayerIndex + 1) % 2;
        for (int i = 0; i < state.players.Count; i++)
        {
            if (i == candidatePlayerIndex)
                continue;
            float level = TennisLevelForGameImpact(state, i, playerProfileConfiguration);
            if (i == opponent)
                otherTennisLevel = level;
            if (level < weakestTennisLevel)
                return false;
        }
        return true;
    }

    /// <summary>Point depth: flags, statistics and scoring of the simulated point found in the step's events.</summary>
    public static void SimulateGameFromPointLog(MatchSimulator.State state, in TennisRules rules, MatchGameplayConfigurationObject? matchGameplayConfiguration,
        PlayerProfileConfiguration? playerProfileConfiguration, GameLog lastGameLog, List<EventLog> eventLogs, List<EventLog> outEventLogs)
    {
        if (!IsSingleGame(state))
        {
            PlatformLog.Error(OnlySingleGames);
            return;
        }
        PointLog? point = FirstPointLog(eventLogs);
        if (point is null)
            return;
        // whether the game is a tie-break is told once for the point: nothing before the scoring changes the set or match score
        bool tieBreak = IsSingleTieBreak(state, rules);
        UpdatePointLog(state, rules, point, lastGameLog, tieBreak);
        lastGameLog.gameType = tieBreak ? GameLog.GameType.TieBreak : GameLog.GameType.Normal;
        LogGameStatistics(state, point, lastGameLog, tieBreak, rules);
        ApplyTennisRules(state, rules, lastGameLog, point.winningPlayerIndex, tieBreak);
        ApplyTennisLevelGameImpact(state, rules, point, lastGameLog, playerProfileConfiguration, matchGameplayConfiguration);
    }

    /// <summary>Game depth: draws the point's winner from the two tennis levels and scores it; no statistics or events.</summary>
    public static void SimulateGame(MatchSimulator.State state, GameSimulationConfiguration? configuration, PlayerProfileConfiguration? playerProfileConfiguration,
        in TennisRules rules, GameLog gameLog, SetLog? setLog, List<EventLog> stepEventLogs, List<EventLog> outEventLogs, int bestPlayerIndex,
        NumberTable? report, float cachedTennisLevelGameSimulatedPlayer0, float cachedTennisLevelGameSimulatedPlayer1)
    {
        if (!IsSingleGame(state))
        {
            PlatformLog.Error(OnlySingleGames);
            return;
        }
        bool tieBreak = IsSingleTieBreak(state, rules);
        gameLog.gameType = tieBreak ? GameLog.GameType.TieBreak : GameLog.GameType.Normal;
        // two players here, and a weight each: the draw's weights live on the stack, not in a pooled list
        Span<float> weights = stackalloc float[2];
        if (report)
            report!.PushPrefix(GameSimulationPrefix);
        FillGameWonWeights(state, configuration, playerProfileConfiguration, setLog, bestPlayerIndex, weights, report,
            cachedTennisLevelGameSimulatedPlayer0, cachedTennisLevelGameSimulatedPlayer1);
        if (report)
            report!.PopPrefix();
        int winner = Helpers.RandomIn(weights);
        ApplyTennisRules(state, rules, gameLog, winner, tieBreak);
    }

    /// <summary>
    /// The game-depth draw weights: the cached levels when given, else each player's tennis level; the
    /// strongest player's weight grows by the per-game bonus for every game log of the current set.
    /// </summary>
    public static void CalculateGameWonWeights(MatchSimulator.State state, GameSimulationConfiguration? configuration,
        PlayerProfileConfiguration? playerProfileConfiguration, SetLog? setLog, int bestPlayerIndex, List<float> playerTennisLevel,
        NumberTable? report, float cachedTennisLevelGameSimulatedPlayer0, float cachedTennisLevelGameSimulatedPlayer1, NPCWinTag tag0, NPCWinTag tag1)
    {
        int count = cachedTennisLevelGameSimulatedPlayer0 != -1f ? 2 : state.players.Count;
        float[] levels = new float[count];
        FillGameWonWeights(state, configuration, playerProfileConfiguration, setLog, bestPlayerIndex, levels, report,
            cachedTennisLevelGameSimulatedPlayer0, cachedTennisLevelGameSimulatedPlayer1);
        playerTennisLevel.Clear();
        playerTennisLevel.AddRange(levels);
    }

    /// <summary>
    /// <see cref="CalculateGameWonWeights"/> into <paramref name="levels"/>: two entries for cached levels, else one per player.
    /// </summary>
    private static void FillGameWonWeights(MatchSimulator.State state, GameSimulationConfiguration? configuration,
        PlayerProfileConfiguration? playerProfileConfiguration, SetLog? setLog, int bestPlayerIndex, Span<float> levels,
        NumberTable? report, float cachedTennisLevelGameSimulatedPlayer0, float cachedTennisLevelGameSimulatedPlayer1)
    {
        if (cachedTennisLevelGameSimulatedPlayer0 != -1f)
        {
            levels[0] = cachedTennisLevelGameSimulatedPlayer0;
            levels[1] = cachedTennisLevelGameSimulatedPlayer1;
        }
        else
        {
            for (int i = 0; i < levels.Length; i++)
            {
                levels[i] = playerProfileConfiguration is null ? 0f
                    : TennisLevelCache.Get(playerProfileConfiguration, state.players[i], ContextAt(state, i), s_AllModifiers);
            }
        }
        TraceLevels(report, levels, RawTennisLevelKey);

        float best = -1f;
        for (int i = 0; i < levels.Length; i++)
        {
            if (levels[i] > best)
            {
                best = levels[i];
                bestPlayerIndex = i;
            }
        }
        float bonus = (configuration?.m_BestPlayerGamePerSetBonus ?? 0f) * 0.01f * (setLog?.gameLogs.Count ?? 0);
        if (bestPlayerIndex >= 0 && bonus > 0f && bestPlayerIndex < levels.Length)
            levels[bestPlayerIndex] *= 1f + bonus;
        TraceLevels(report, levels, ActualTennisLevelKey);
    }

    /// <summary>The skill-based game-won weight of one player, with that player tagged "Current" and the others "Other".</summary>
    public static float CalculateGameWonWeight(MatchSimulator.State state, GameSimulationConfiguration configuration, int currentIndex, NumberTable? report)
    {
        if (report)
            report!.PushPrefix(TraceKeys.Index(currentIndex));
        PlayerTags.MarkCurrent(state.playerTags, currentIndex);
        float weight = SkillCalculationHelper.CalculateSkillWeight(configuration.m_GameWonWeight, state.players, state.playerContexts, state.playerTags,
            report, null, null, null, PlayerContext.SkillWeightType.All);
        PlayerTags.ClearCurrent(state.playerTags);
        if (report)
            report!.PopPrefix();
        return weight;
    }

    /// <summary>A rally modifier scaling every skill by 1 + the bonus.</summary>
    public static SkillsModifier CalculateBestPlayerModifier(float bestPlayerBonus)
    {
        var modifier = new SkillsModifier(SimulationProperties.MODIFIERID_BEST_PLAYER_BONUS, SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY);
        modifier[SimulationProperties.MODIFIERID_BEST_PLAYER_BONUS].SetSkills(TennisLevelImpactSkils).SetScale(1f + bestPlayerBonus);
        return modifier;
    }

    /// <summary>The point log of the first event that carries one.</summary>
    internal static PointLog? FirstPointLog(List<EventLog> eventLogs)
    {
        foreach (EventLog log in eventLogs)
        {
            if (log.pointLog is not null)
                return log.pointLog;
        }
        return null;
    }

    /// <summary>The absolute difference between the two teams' points in the game log.</summary>
    internal static int PointGap(GameLog? gameLog)
    {
        if (gameLog?.teamGameScores is not { } scores)
            return 0;
        return Math.Abs(scores[0] - scores[1]);
    }

    /// <summary>The single flag, plus the double one from a gap of 2 and the triple one from 3.</summary>
    internal static PointLog.PointType Graded(int gap, PointLog.PointType single, PointLog.PointType twice, PointLog.PointType thrice)
    {
        PointLog.PointType flags = single;
        if (gap >= 2)
            flags |= twice;
        if (gap >= 3)
            flags |= thrice;
        return flags;
    }

    private static int TeamOf(MatchSimulator.State state, int playerIndex)
        => playerIndex >= 0 && playerIndex < state.playerTeams.Count ? state.playerTeams[playerIndex] : -1;

    private static PlayerContext? ContextAt(MatchSimulator.State state, int index)
        => index < state.playerContexts.Count ? state.playerContexts[index] : null;

    private static float TennisLevelForGameImpact(MatchSimulator.State state, int index, PlayerProfileConfiguration configuration)
        => TennisLevelCache.Get(configuration, state.players[index], ContextAt(state, index), TennisLevelImpactTags);

    private static SkillsModifier GetOrAddGamePointModifier(PlayerContext context)
        => ContextModifiers.FindOrAdd(context, GamePointTennisLevelImpactSkillSource, s_NoTags);

    private static void TraceLevels(NumberTable? report, ReadOnlySpan<float> levels, string key)
    {
        if (!report)
            return;
        for (int i = 0; i < levels.Length; i++)
        {
            report!.PushPrefix(TraceKeys.Index(i));
            report.Add(key, levels[i]);
            report.PopPrefix();
        }
    }
}
