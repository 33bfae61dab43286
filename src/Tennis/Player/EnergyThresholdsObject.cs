using DataModel;

namespace Tennis;

/// <summary>The energy states and their impacts in ascending energy ("default.EnergyThresholds.asset").</summary>
public sealed class EnergyThresholdsObject
{
    public EnergyThreshold[] m_EnergyThresholds { get; set; } = [];

    public EnergyThreshold[] energyThresholds => m_EnergyThresholds;
}
