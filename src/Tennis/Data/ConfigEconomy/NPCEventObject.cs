using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.NPCEvent", as stored.</summary>
public sealed class NPCEventObject
{
    public NPCEventParameters[] m_Definitions { get; set; } = [];

    public NPCEventParameters[] definitions => m_Definitions;
}
