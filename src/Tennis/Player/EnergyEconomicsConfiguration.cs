using DataModel;

namespace Tennis;

/// <summary>The energy constants by id ("Default.EnergyEconomics.asset"), copied into the match's energy configuration.</summary>
public sealed class EnergyEconomicsConfiguration
{
    public EnergyEconomics[] m_Definitions { get; set; } = [];

    public EnergyEconomics[] definitions => m_Definitions;
}
