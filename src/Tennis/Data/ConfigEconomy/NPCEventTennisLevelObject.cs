using Platform;
using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.NPCEventTennisLevel", as stored.</summary>
public sealed class NPCEventTennisLevelObject
{
    public NPCEventTennisLevel[] m_Definitions { get; set; } = [];

    public NPCEventTennisLevel[] definitions => m_Definitions;

    private Dictionary<string, NPCEventTennisLevel>? m_DicoCached;

    /// <summary>The level table of a recurring event (the first record of an id counts); none, with an error, when there is none.</summary>
    public NPCEventTennisLevel? GetNPCEventTennisLevel(string? id)
    {
        m_DicoCached ??= NPCEventTables.Cache(m_Definitions, t => t.eventCampaignID, "Error : 2 NPC tennis level same ID ");
        if (id is not null && m_DicoCached.TryGetValue(id, out NPCEventTennisLevel? found))
            return found;
        PlatformLog.Error("Error : cant find " + id + " " + m_DicoCached.Count);
        return null;
    }

    /// <summary>The level of an event player at that position of the table against a player of that level; 0 without a table.</summary>
    public static float GetTennisLevelFromNPC(NPCEventTennisLevel? table, int npcPosition, float playerLevel)
        => table is null ? 0f : table.GetTennisLevel(playerLevel, npcPosition);
}
