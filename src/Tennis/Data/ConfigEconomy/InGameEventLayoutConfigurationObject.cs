using Platform;
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.LayoutInGameEvents", as stored.</summary>
public sealed class InGameEventLayoutConfigurationObject
{
    public InGameEventLayoutConfiguration[] m_Definitions { get; set; } = [];

    public InGameEventLayoutConfiguration[] definitions => m_Definitions;

    /// <summary>The first layout with that id; none, with an error, when no layout has it.</summary>
    public InGameEventLayoutConfiguration? GetLayoutDefinition(string? id)
    {
        InGameEventLayoutConfiguration? found = Array.Find(m_Definitions ?? [], d => d is not null && d.eventLayoutConfigID == id);
        if (found is null)
            PlatformLog.Error("InGameEventLayoutConfigurationObject: The requested config could not be returned, not ID match");
        return found;
    }
}
