using DataModel;

namespace Tennis;

/// <summary>The practice-match kinds by a hitting partner's energy-loss index ("default.GrindingEnergyUsage.asset").</summary>
public sealed class GrindingEnergyUsageObject
{
    public GrindingEnergyUsageDefinition[] m_Definitions { get; set; } = [];

    public GrindingEnergyUsageDefinition[] definitions => m_Definitions;
}
