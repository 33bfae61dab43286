using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.OpponentEnergyRange.asset", as stored.</summary>
public sealed class OpponentEnergyRangesObject
{
    public OpponentEnergyRange[] m_Definitions { get; set; } = [];

    public OpponentEnergyRange[] definitions => m_Definitions;
}
