namespace Tennis;

/// <summary>The energy recovery settings; only the delay is read, the rate comes from the Recovery skill.</summary>
public sealed class EnergyRecoveryConfiguration
{
    /// <summary>Seconds between two recovery passes.</summary>
    public float delayBetweenRecoveryTics = 10f;

    public float basicRecovery = 0.1f;
    public float skillsImpactFactor = 3f;
    public SkillCalculationHelper.SkillWeightDefinition skillFactors;
}
