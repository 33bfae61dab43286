using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.EnergyThresholds.asset", as stored.</summary>
public sealed class EnergyThresholdsObject
{
    public EnergyThreshold[] m_EnergyThresholds { get; set; } = [];
}
