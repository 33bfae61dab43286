using Platform;
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.NPCEventPortrait", as stored.</summary>
public sealed class NPCEventPortraitObject
{
    public NPCEventPortrait[] m_Definitions { get; set; } = [];

    public NPCEventPortrait[] definitions => m_Definitions;

    private Dictionary<string, NPCEventPortrait>? m_DicoCached;

    /// <summary>The portrait with that id (the first record of an id counts); none, with an error, when there is none.</summary>
    public NPCEventPortrait? GetNPCEventPortrait(string? id)
    {
        m_DicoCached ??= NPCEventTables.Cache(m_Definitions, p => p.eventPortraitID, "Error : 2 NPC portrait same ID ");
        if (id is not null && m_DicoCached.TryGetValue(id, out NPCEventPortrait? found))
            return found;
        PlatformLog.Error("Error : cant find " + id + " " + m_DicoCached.Count);
        return null;
    }
}
