namespace DataModel;

/// <summary>Which skill-to-energy table a point belongs to.</summary>
[ProtoEnum]
public enum Float2FloatConfigurationType
{
    EnergyLossPerSimulatedPoint = 0,
    EnergyRecoveryPerSecond = 1,
}
