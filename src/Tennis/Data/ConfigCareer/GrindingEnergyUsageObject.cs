using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.GrindingEnergyUsage.asset", as stored.</summary>
public sealed class GrindingEnergyUsageObject
{
    public GrindingEnergyUsageDefinition[] m_Definitions { get; set; } = [];

    public GrindingEnergyUsageDefinition[] definitions => m_Definitions;
}
