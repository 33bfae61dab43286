using Platform;
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.TextInGameEvents", as stored.</summary>
public sealed class InGameEventTextConfigurationObject
{
    public InGameEventTextConfiguration[] m_Definitions { get; set; } = [];

    public InGameEventTextConfiguration[] definitions => m_Definitions;

    /// <summary>The first text set with that id; none, with an error, when no set has it.</summary>
    public InGameEventTextConfiguration? GetTextDefinition(string? id)
    {
        InGameEventTextConfiguration? found = Array.Find(m_Definitions ?? [], d => d is not null && d.eventTextConfigID == id);
        if (found is null)
            PlatformLog.Error("InGameEventTextConfigurationObject: The requested config could not be returned, not ID match");
        return found;
    }
}
