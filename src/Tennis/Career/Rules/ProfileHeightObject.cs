using DataModel;

namespace Tennis;

/// <summary>Newcomer heights in centimetres with their weights ("default.ProfileHeight.asset").</summary>
public sealed class ProfileHeightObject
{
    public ProfileHeight[] m_Definitions { get; set; } = [];

    /// <summary>A height drawn by weight; 185 cm for an empty list.</summary>
    public int GetRandomHeight() => NpcTraitTables.DrawHeight(m_Definitions, GlobalRandomDraw.Instance);
}
