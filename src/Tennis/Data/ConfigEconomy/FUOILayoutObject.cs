using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.FUOILayout.asset", as stored.</summary>
public sealed class FUOILayoutObject
{
    public FUOILayout[] m_Definitions { get; set; } = [];

    public FUOILayout[] definitions => m_Definitions;
}
