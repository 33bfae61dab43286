using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.NPCEventPortrait", as stored.</summary>
public sealed class NPCEventPortraitObject
{
    public NPCEventPortrait[] m_Definitions { get; set; } = [];

    public NPCEventPortrait[] definitions => m_Definitions;
}
