using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.LayoutInGameEvents", as stored.</summary>
public sealed class InGameEventLayoutConfigurationObject
{
    public InGameEventLayoutConfiguration[] m_Definitions { get; set; } = [];

    public InGameEventLayoutConfiguration[] definitions => m_Definitions;
}
