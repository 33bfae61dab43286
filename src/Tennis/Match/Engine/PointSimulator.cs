using DataModel;
using Internal;
using Platform;
using _Players;

namespace Tennis;

/// <summary>
/// Decides one point: the serve outcome, then for a serve in play the serve's impact on the server's rally
/// skills, both rally weights rescaled by the tennis-level gap, and a weighted draw of the rally's winner.
/// The tutorial script and the debug switches can force the outcome. Stateless: the "Service" modifier it adds is
/// gone again when it returns, and no player carries "Current" or "Other".
/// </summary>
public static class PointSimulator
{
    private static readonly string[] s_TrainingImpactOnlyTags = [SimulationProperties.TAG_TRAINING_IMPACT_ONLY];

    // the lookups of each player's own weight, one after the other on a thread
    [ThreadStatic] private static WeightReads? s_Reads;

    public static PointLog SimulatePoint(MatchSimulator.State state, PointSimulationConfiguration pointSimulationConfig,
        PlayerProfileConfiguration? playerProfileConfiguration, MatchGameplayConfigurationObject? matchGameplayConfiguration,
        List<float> playerWeights, NumberTable? report, FTUEMatchScriptStep? FTUEStep)
    {
        var pointLog = new PointLog { isPunchPoint = false, report = report };
        int server = state.serverIndex;
        int receiver = state.receiverIndex;
        if (report)
        {
            report!.PushPrefix(SimulationProperties.REPORT_PREFIX_SERVE);
            report.PushPrefix(TraceKeys.Index(server));
        }
        pointLog.servingPlayerIndex = server;
        pointLog.receivingPlayerIndex = receiver;
        pointLog.servingTeamIndex = state.playerTeams[server];
        pointLog.receivingTeamIndex = state.playerTeams[receiver];
        ServiceResult result = ServiceSimulator.SimulateServe(state.players, state.playerContexts, state.playerTags,
            pointSimulationConfig.m_ServeConfiguration, report);
        if (report)
        {
            report!.PopPrefix();
            report.PopPrefix();
        }
        // the serve was drawn first, so forced and unforced points consume the same draws up to here
        result = ForcedResult(state, FTUEStep) ?? result;
        pointLog.serviceResult = result;

        int winner = receiver;
        switch (result)
        {
            case ServiceResult.Ace:
                winner = server;
                break;
            case ServiceResult.FirstService:
            case ServiceResult.SecondService:
                winner = PlayRally(state, pointSimulationConfig, playerProfileConfiguration, matchGameplayConfiguration, playerWeights, report,
                    result == ServiceResult.FirstService);
                break;
        }
        pointLog.winningPlayerIndex = winner;
        pointLog.winningTeamIndex = state.playerTeams[winner];
        return pointLog;
    }

    /// <summary>An ace when the managed player must win on his own serve, a double fault when he must lose it; the reverse on the opponent's serve.</summary>
    public static ServiceResult AutoWinOrLoseForPlayer(MatchSimulator.State state, bool playerMustWin)
    {
        bool playerServes = state.serverIndex == PlayerIndex(state);
        return playerServes == playerMustWin ? ServiceResult.Ace : ServiceResult.DoubleFault;
    }

    /// <summary>The server's "Service" modifier, created with the single tag "Rally" when he has none, so it counts in this point's rally.</summary>
    public static SkillsModifier GetSkillImpactModifierIn(int serverIndex, List<PlayerContext> playerContexts)
        => ContextModifiers.FindOrAdd(playerContexts[serverIndex], SimulationProperties.TAG_SERVICE_MODIFIER,
            SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY);

    /// <summary>Draws the rally's winner from both contextual rally weights, rescaled by the tennis-level modifier when there is one.</summary>
    public static int SimulateRally(MatchSimulator.State state, RallySimulationConfiguration configuration, TennisLevelModifier? tennisLevelModifier,
        List<float> playerWeights, NumberTable? report)
    {
        List<string>? reportTags = null;
        if (report)
        {
            reportTags = ListPool<string>.Get();
            foreach (HashSet<string> tags in state.playerTags)
                reportTags.Add(tags.Contains(SimulationProperties.TAG_SERVER) ? SimulationProperties.REPORT_PREFIX_ONSERVE : SimulationProperties.REPORT_PREFIX_ONRETURN);
        }
        playerWeights.Clear();
        List<float> weights = ScratchWeights.RallyList();
        CalculateContextualWeight(state.players, state.playerContexts, state.playerTags, configuration.rallyWeightDefinition, weights, report,
            SimulationProperties.REPORT_PREFIX_CONTEXTUALWEIGHT, true, reportTags);

        int player = PlayerIndex(state);
        int opponent = (player + 1) % 2;
        bool testMatch = PersistentData.Instance.IsTestMatch;
        if (tennisLevelModifier is not null)
        {
            weights[player] = weights[player] * tennisLevelModifier.factorPlayer + tennisLevelModifier.offsetPlayer;
            weights[opponent] = weights[opponent] * tennisLevelModifier.factorOpponent + tennisLevelModifier.offsetOpponent;
            if (testMatch)
            {
                PersistentData.Instance.playersWeights[player].RallyAfterTL = weights[player];
                PersistentData.Instance.playersWeights[opponent].RallyAfterTL = weights[opponent];
            }
        }
        else
        {
            PlatformLog.Error("tennisLevelModifier == null ");
        }

        if (report)
        {
            for (int i = 0; i < weights.Count; i++)
            {
                report!.PushPrefix(TraceKeys.Index(i));
                report.PushPrefix(SimulationProperties.REPORT_PREFIX_CONTEXTUALWEIGHT);
                report.PushPrefix(i == state.serverIndex ? SimulationProperties.REPORT_PREFIX_ONSERVE : SimulationProperties.REPORT_PREFIX_ONRETURN);
                report.Add(SimulationProperties.REPORT_PREFIX_TLRULECONSTANT, weights[i]);
                report.PopPrefix();
                report.PopPrefix();
                report.PopPrefix();
            }
        }

        int winner = Helpers.RandomIn(ScratchWeights.From(weights));
        playerWeights.AddRange(weights);
        if (testMatch)
        {
            for (int i = 0; i < weights.Count; i++)
                PersistentData.Instance.playersWeights[i].RallyFinal = weights[i];
        }
        if (reportTags is not null)
            ListPool<string>.Release(reportTags);
        return winner;
    }

    /// <summary>
    /// Appends each player's weight of the definition, computed with that player tagged "Current" and the
    /// others "Other": with the rally modifiers, or with the training-only ones when <paramref name="useContext"/> is false.
    /// The two tags are not written on the players for each weight: the weight's lookups take them as marked, and no
    /// player carries either afterwards.
    /// </summary>
    public static List<float> CalculateContextualWeight(List<PlayerProfile> players, List<PlayerContext> playerContexts, List<HashSet<string>> playerTags,
        SkillCalculationHelper.SkillWeightDefinition configuration, List<float> weights, NumberTable? report, string reportPrefix, bool useContext,
        List<string>? playerReportTags)
    {
        string[] includedTags = useContext ? SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY : s_TrainingImpactOnlyTags;
        bool testMatch = PersistentData.Instance.IsTestMatch;
        WeightReads reads = s_Reads ??= new WeightReads();
        for (int i = 0; i < players.Count; i++)
        {
            int pushed = 0;
            if (report)
            {
                report!.PushPrefix(TraceKeys.Index(i));
                report.PushPrefix(reportPrefix);
                pushed = 2;
                if (playerReportTags is not null && i < playerReportTags.Count)
                {
                    report.PushPrefix(playerReportTags[i]);
                    pushed++;
                }
            }
            RallyWeightStock? log = testMatch ? PersistentData.Instance.playersWeights[i] : null;
            reads.Begin(playerTags, includedTags, null, PlayerContext.SkillWeightType.All);
            PlayerTags.AssumeCurrent(reads, playerTags.Count, i);
            float weight = SkillCalculationHelper.CalculateSkillWeight(configuration, players, playerContexts, report, log, reads);
            for (int p = 0; p < pushed; p++)
                report!.PopPrefix();
            weights.Add(weight);
        }
        PlayerTags.ClearCurrent(playerTags);
        return weights;
    }

    /// <summary>Replaces each weight by a draw in its random band against the other player's raw weight (raw weights are only read).</summary>
    public static void CalculateWeightInPlace(MinMaxRandom configuration, List<float> weights, List<float> rawWeights, NumberTable? report)
    {
        for (int i = 0; i < weights.Count; i++)
        {
            if (report)
            {
                report!.PushPrefix(TraceKeys.Index(i));
                report.PushPrefix(SimulationProperties.REPORT_PREFIX_RANDOMWEIGHT);
            }
            weights[i] = configuration.CalculateWeight(weights[i], rawWeights[(i + 1) % weights.Count], report);
            if (report)
            {
                report!.PopPrefix();
                report.PopPrefix();
            }
        }
    }

    /// <summary>Index 0 when the first player is the managed one, else 1.</summary>
    internal static int PlayerIndex(MatchSimulator.State state)
        => state.players.Count > 0 && state.players[0].id?.type == ProfileType.PLAYABLE ? 0 : 1;

    private static int PlayRally(MatchSimulator.State state, PointSimulationConfiguration configuration, PlayerProfileConfiguration? playerProfileConfiguration,
        MatchGameplayConfigurationObject? matchGameplayConfiguration, List<float> playerWeights, NumberTable? report, bool firstServe)
    {
        int player = PlayerIndex(state);
        int opponent = (player + 1) % 2;
        float playerLevel = TennisLevel(state, player, playerProfileConfiguration);
        float opponentLevel = TennisLevel(state, opponent, playerProfileConfiguration);
        float difference = TennisLevelGap.Percent(playerLevel, opponentLevel);
        TennisLevelModifier? modifier = state.tennisLevelModifier;
        if (matchGameplayConfiguration is null
            || !matchGameplayConfiguration.TryGetTennisLevelModifier(TennisLevelModifierContext.CONSTANT, difference, modifier))
        {
            PlatformLog.Error("Cant find modifier " + difference + " ");
            modifier = null;
        }

        ServeSecondDecisionRules serve = configuration.m_ServeConfiguration.m_ServeSecondDecision;
        SkillCalculationHelper.SkillWeightToSkillModifierDefinition[]? impacts = firstServe ? serve._1stServeSkillImpact : serve._2ndServeSkillImpact;
        int server = state.serverIndex;
        bool serverHasContext = server >= 0 && server < state.playerContexts.Count;
        if (impacts is not null && serverHasContext)
        {
            SkillsModifier impact = GetSkillImpactModifierIn(server, state.playerContexts);
            if (report)
            {
                report!.PushPrefix(firstServe ? SimulationProperties.REPORT_PREFIX_1STSERVEIMPACT : SimulationProperties.REPORT_PREFIX_2NDSERVEIMPACT);
                report.PushPrefix(TraceKeys.Index(server));
            }
            SkillCalculationHelper.CalculateSkillModifier(impact, impacts, state.players, state.playerContexts, state.playerTags, report,
                SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY);
            if (report)
            {
                report!.PopPrefix();
                report.PopPrefix();
            }
        }

        if (report)
            report!.PushPrefix(firstServe ? SimulationProperties.REPORT_PREFIX_RALLY1STSERVE : SimulationProperties.REPORT_PREFIX_RALLY2NDSERVE);
        int winner = SimulateRally(state, configuration.m_RallyConfiguration, modifier, playerWeights, report);
        if (report)
            report!.PopPrefix();

        // the serve's impact lasts exactly one point
        if (serverHasContext)
            ContextModifiers.Remove(state.playerContexts[server], SimulationProperties.TAG_SERVICE_MODIFIER);
        return winner;
    }

    private static float TennisLevel(MatchSimulator.State state, int index, PlayerProfileConfiguration? configuration)
        => configuration is null ? 0f
            : TennisLevelCache.Get(configuration, state.players[index], state.playerContexts[index], SimulationProperties.CONTEXT_TAGS_SIMULATED_RALLY);

    /// <summary>The first forced result that applies: the tutorial step, then the debug switches; null when nothing is forced.</summary>
    private static ServiceResult? ForcedResult(MatchSimulator.State state, FTUEMatchScriptStep? FTUEStep)
    {
        if (FTUEStep is not null)
            return AutoWinOrLoseForPlayer(state, FTUEStep.playerScored);
        PersistentData data = PersistentData.Instance;
        if (data.AutoWinMatch)
            return AutoWinOrLoseForPlayer(state, true);
        if (data.AutoLoseMatch)
            return AutoWinOrLoseForPlayer(state, false);
        if (data.ForceFinalSet && ForceFinalSetOutcome(state) is { } mustWin)
            return AutoWinOrLoseForPlayer(state, mustWin);
        return null;
    }

    /// <summary>
    /// The side behind in sets must win until the sets are level, so that the match reaches its final set;
    /// null (nothing forced) at level sets or before any set is won.
    /// </summary>
    private static bool? ForceFinalSetOutcome(MatchSimulator.State state)
    {
        List<TeamScore> entries = state.teamMatchScores.scoreEntries;
        if (entries.Count == 0)
            return null;
        int player = PlayerIndex(state);
        bool firstIsPlayer = entries[0].teamNumber == player;
        if (entries.Count == 1)
            return !firstIsPlayer;
        if (entries[0].score > entries[1].score)
            return !firstIsPlayer;
        if (entries[0].score < entries[1].score)
            return firstIsPlayer;
        return null;
    }
}
