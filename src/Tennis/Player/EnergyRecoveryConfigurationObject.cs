namespace Tennis;

/// <summary>The energy recovery asset ("EnergyRecoveryConfiguration.asset").</summary>
public sealed class EnergyRecoveryConfigurationObject
{
    public EnergyRecoveryConfiguration energyRecoveryConfiguration = new();
}
