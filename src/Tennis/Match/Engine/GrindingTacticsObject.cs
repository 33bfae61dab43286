using DataModel;

namespace Tennis;

/// <summary>Whether tactic cards played in practice matches are taken from the collection ("default.GrindingTacticsUse.asset"); the first entry is read.</summary>
public sealed class GrindingTacticsObject
{
    public GrindingTactics[] m_Definitions { get; set; } = [];

    public GrindingTactics[] definitions => m_Definitions;
}
