using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.NPCResultsEstim.asset", as stored.</summary>
public sealed class NPCResultsEstimObject
{
    public SimulatePositionNPCTournament[] m_Definitions { get; set; } = [];

    public SimulatePositionNPCTournament[] definitions => m_Definitions;
}
