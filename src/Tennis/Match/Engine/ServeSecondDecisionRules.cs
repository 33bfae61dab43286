namespace Tennis;

/// <summary>Weights of a first and a second serve in, and what each does to the server's rally skills.</summary>
public struct ServeSecondDecisionRules
{
    public SkillCalculationHelper.SkillWeightDefinition _1stServeWeightDefinition;
    public SkillCalculationHelper.SkillWeightToSkillModifierDefinition[]? _1stServeSkillImpact;
    public SkillCalculationHelper.SkillWeightDefinition _2ndServeWeightDefinition;
    public SkillCalculationHelper.SkillWeightToSkillModifierDefinition[]? _2ndServeSkillImpact;
}
