using DataModel;

namespace Tennis;

/// <summary>The configuration asset "Default.EnergyEconomics.asset", as stored.</summary>
public sealed class EnergyEconomicsConfiguration
{
    public EnergyEconomics[] m_Definitions { get; set; } = [];

    public EnergyEconomics[] definitions => m_Definitions;
}
