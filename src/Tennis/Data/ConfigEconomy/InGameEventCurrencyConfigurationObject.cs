using Platform;
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.CurrencyInGameEvents", as stored.</summary>
public sealed class InGameEventCurrencyConfigurationObject
{
    public InGameEventCurrencyConfiguration[] m_Definitions { get; set; } = [];

    public InGameEventCurrencyConfiguration[] definitions => m_Definitions;

    /// <summary>The first currency rules with that id; none, with an error, when none has it.</summary>
    public InGameEventCurrencyConfiguration? GetCurrencyDefinition(string? id)
    {
        InGameEventCurrencyConfiguration? found = Array.Find(m_Definitions ?? [], d => d is not null && d.eventCurrencyConfigID == id);
        if (found is null)
            PlatformLog.Error("InGameEventCurrencyConfigurationObject: The requested config could not be returned, no ID match: " + id);
        return found;
    }
}
