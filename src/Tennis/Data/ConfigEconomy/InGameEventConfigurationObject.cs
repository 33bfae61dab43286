using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.MainInGameEvents", as stored.</summary>
public sealed class InGameEventConfigurationObject
{
    public InGameEventConfiguration[] m_Definitions { get; set; } = [];

    public InGameEventConfiguration[] definitions => m_Definitions;
}
