namespace Tennis;

/// <summary>The rally weight of a player, evaluated for each player in turn tagged "Current", the other "Other".</summary>
public struct RallySimulationConfiguration
{
    public SkillCalculationHelper.SkillWeightDefinition rallyWeightDefinition;
}
