using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.energyRank.asset", as stored.</summary>
public sealed class EnergyPerRankObject
{
    public EnergyPerRank[] m_Definitions { get; set; } = [];

    public EnergyPerRank[] definitions => m_Definitions;
}
