using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ReputationInGameEvents", as stored.</summary>
public sealed class InGameEventReputationConfigurationObject
{
    public InGameEventReputationConfiguration[] m_Definitions { get; set; } = [];

    public InGameEventReputationConfiguration[] definitions => m_Definitions;
}
