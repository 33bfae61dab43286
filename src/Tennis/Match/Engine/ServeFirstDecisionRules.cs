namespace Tennis;

/// <summary>Weights of a serve in play, an ace and a double fault; entries pick players by "Server" and "Receiver".</summary>
public struct ServeFirstDecisionRules
{
    public SkillCalculationHelper.SkillWeightDefinition normalServeWeightDefinition;
    public SkillCalculationHelper.SkillWeightDefinition aceWeightDefinition;
    public SkillCalculationHelper.SkillWeightDefinition doubleFaultWeightDefinition;
}
