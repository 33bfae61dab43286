/*
 * Rolls the start of a point in up to two weighted draws and returns a ServiceResult, leaving the
 * rally to its caller. SimulateServe looks up players and modifiers once, then has
 * SkillCalculationHelper turn each definition into a weight and Helpers.RandomIn pick an index.
 * The second draw happens only when the first picks a serve in play. Lookup and draw arrays are
 * reused per thread, so one call must finish with them before the next starts.
 */
using DataModel;

namespace Tennis;

/// <summary>
/// Decides how a point starts by two weighted draws: ace, double fault or serve in play; then first or second
/// serve in. Only modifiers tagged "Serve" take part.
/// </summary>
public static class ServiceSimulator
{
    // the server and receiver and their serve modifiers, looked up once for the five weights of a serve
    [ThreadStatic] private static WeightReads? s_Reads;

    public static ServiceResult SimulateServe(List<PlayerProfile> players, List<PlayerContext> playerContexts, List<HashSet<string>> playerTags,
        ServeSimulationConfiguration configuration, NumberTable? report)
    {
        ServeFirstDecisionRules first = configuration.m_ServeFirstDecision;
        // Begin must run before the first Weight call, because all the weights below read players
        // and the "Serve" filter from this one object.
        WeightReads reads = (s_Reads ??= new WeightReads()).Begin(playerTags, SimulationProperties.CONTEXT_TAGS_SIMULATED_SERVE, null,
            PlayerContext.SkillWeightType.All);
        if (report)
            report!.PushPrefix(SimulationProperties.REPORT_PREFIX_ACE);
        float ace = Weight(first.aceWeightDefinition, players, playerContexts, reads, report);
        // Swaps the prefix instead of nesting it, so one push before the first weight and one pop
        // after the last stay balanced.
        Replace(report, SimulationProperties.REPORT_PREFIX_DOUBLEFAULT);
        float doubleFault = Weight(first.doubleFaultWeightDefinition, players, playerContexts, reads, report);
        Replace(report, SimulationProperties.REPORT_PREFIX_NORMAL);
        float normal = Weight(first.normalServeWeightDefinition, players, playerContexts, reads, report);
        if (report)
            report!.PopPrefix();

        // The array still holds the previous draw's values, so every slot is written before the
        // pick.
        float[] firstDraw = ScratchWeights.Get(3);
        firstDraw[0] = ace;
        firstDraw[1] = doubleFault;
        firstDraw[2] = normal;
        // The index follows the fill order above; 2, a serve in play, matches no case and goes on
        // to the second draw.
        switch (Helpers.RandomIn(firstDraw))
        {
            case 0:
                return ServiceResult.Ace;
            case 1:
                return ServiceResult.DoubleFault;
        }

        ServeSecondDecisionRules second = configuration.m_ServeSecondDecision;
        if (report)
            report!.PushPrefix(SimulationProperties.REPORT_PREFIX_FIRSTSERVE);
        float firstIn = Weight(second._1stServeWeightDefinition, players, playerContexts, reads, report);
        Replace(report, SimulationProperties.REPORT_PREFIX_SECONDSERVE);
        float secondIn = Weight(second._2ndServeWeightDefinition, players, playerContexts, reads, report);
        if (report)
            report!.PopPrefix();

        float[] secondDraw = ScratchWeights.Get(2);
        secondDraw[0] = firstIn;
        secondDraw[1] = secondIn;
        return Helpers.RandomIn(secondDraw) == 0 ? ServiceResult.FirstService : ServiceResult.SecondService;
    }

    /// <summary>
    /// The null is the rally weight log: serve weights must not be recorded as rally weights.
    /// </summary>
    private static float Weight(SkillCalculationHelper.SkillWeightDefinition definition, List<PlayerProfile> players,
        List<PlayerContext> playerContexts, WeightReads reads, NumberTable? report)
        => SkillCalculationHelper.CalculateSkillWeight(definition, players, playerContexts, report, null, reads);

    private static void Replace(NumberTable? report, string prefix)
    {
        if (!report)
            return;
        report!.PopPrefix();
        report.PushPrefix(prefix);
    }
}
