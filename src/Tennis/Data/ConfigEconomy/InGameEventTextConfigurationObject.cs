using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.TextInGameEvents", as stored.</summary>
public sealed class InGameEventTextConfigurationObject
{
    public InGameEventTextConfiguration[] m_Definitions { get; set; } = [];

    public InGameEventTextConfiguration[] definitions => m_Definitions;
}
