using DataModel;

namespace Tennis;

/// <summary>NPC retirement ages in years with their weights ("default.RetirementAge.asset").</summary>
public sealed class RetirementAgeObject
{
    public RetirementAge[] m_Definitions { get; set; } = [];

    public RetirementAge[] definitions => m_Definitions;

    /// <summary>An age drawn by weight; 35 for an empty list.</summary>
    public int GetRandomRetirementAge() => NpcTraitTables.DrawRetirementAge(m_Definitions, GlobalRandomDraw.Instance);
}
