using DataModel;

namespace Tennis;

/// <summary>
/// Decides how a point starts by two weighted draws: ace, double fault or serve in play; then first or second
/// serve in. Only modifiers tagged "Serve" take part.
/// </summary>
public static class ServiceSimulator
{
    public static ServiceResult SimulateServe(List<PlayerProfile> players, List<PlayerContext> playerContexts, List<HashSet<string>> playerTags,
        ServeSimulationConfiguration configuration, NumberTable? report)
    {
        ServeFirstDecisionRules first = configuration.m_ServeFirstDecision;
        if (report)
            report!.PushPrefix(SimulationProperties.REPORT_PREFIX_ACE);
        float ace = Weight(first.aceWeightDefinition, players, playerContexts, playerTags, report);
        Replace(report, SimulationProperties.REPORT_PREFIX_DOUBLEFAULT);
        float doubleFault = Weight(first.doubleFaultWeightDefinition, players, playerContexts, playerTags, report);
        Replace(report, SimulationProperties.REPORT_PREFIX_NORMAL);
        float normal = Weight(first.normalServeWeightDefinition, players, playerContexts, playerTags, report);
        if (report)
            report!.PopPrefix();

        float[] firstDraw = ScratchWeights.Get(3);
        firstDraw[0] = ace;
        firstDraw[1] = doubleFault;
        firstDraw[2] = normal;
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
        float firstIn = Weight(second._1stServeWeightDefinition, players, playerContexts, playerTags, report);
        Replace(report, SimulationProperties.REPORT_PREFIX_SECONDSERVE);
        float secondIn = Weight(second._2ndServeWeightDefinition, players, playerContexts, playerTags, report);
        if (report)
            report!.PopPrefix();

        float[] secondDraw = ScratchWeights.Get(2);
        secondDraw[0] = firstIn;
        secondDraw[1] = secondIn;
        return Helpers.RandomIn(secondDraw) == 0 ? ServiceResult.FirstService : ServiceResult.SecondService;
    }

    private static float Weight(SkillCalculationHelper.SkillWeightDefinition definition, List<PlayerProfile> players,
        List<PlayerContext> playerContexts, List<HashSet<string>> playerTags, NumberTable? report)
        => SkillCalculationHelper.CalculateSkillWeight(definition, players, playerContexts, playerTags, report,
            SimulationProperties.CONTEXT_TAGS_SIMULATED_SERVE, null, null, PlayerContext.SkillWeightType.All);

    private static void Replace(NumberTable? report, string prefix)
    {
        if (!report)
            return;
        report!.PopPrefix();
        report.PushPrefix(prefix);
    }
}
