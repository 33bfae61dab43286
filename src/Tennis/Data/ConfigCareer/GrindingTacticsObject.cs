using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.GrindingTacticsUse.asset", as stored.</summary>
public sealed class GrindingTacticsObject
{
    public GrindingTactics[] m_Definitions { get; set; } = [];

    public GrindingTactics[] definitions => m_Definitions;
}
