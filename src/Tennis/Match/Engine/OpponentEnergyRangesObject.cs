using DataModel;

namespace Tennis;

/// <summary>Starting energy of computer opponents by tournament category and rank ("default.OpponentEnergyRange.asset").</summary>
public sealed class OpponentEnergyRangesObject
{
    public OpponentEnergyRange[] m_Definitions { get; set; } = [];

    public OpponentEnergyRange[] definitions => m_Definitions;
}
