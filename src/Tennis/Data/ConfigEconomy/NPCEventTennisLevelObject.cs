using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.NPCEventTennisLevel", as stored.</summary>
public sealed class NPCEventTennisLevelObject
{
    public NPCEventTennisLevel[] m_Definitions { get; set; } = [];

    public NPCEventTennisLevel[] definitions => m_Definitions;
}
