using Platform;
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ReputationInGameEvents", as stored.</summary>
public sealed class InGameEventReputationConfigurationObject
{
    public InGameEventReputationConfiguration[] m_Definitions { get; set; } = [];

    public InGameEventReputationConfiguration[] definitions => m_Definitions;

    /// <summary>The first reputation scale with that id; none, with an error, when none has it.</summary>
    public InGameEventReputationConfiguration? GetReputationDefinition(string? id)
    {
        InGameEventReputationConfiguration? found = Array.Find(m_Definitions ?? [], d => d is not null && d.eventReputationConfigID == id);
        if (found is null)
            PlatformLog.Error("InGameEventReputationConfigurationObject: The requested config could not be returned, no ID matched");
        return found;
    }
}
