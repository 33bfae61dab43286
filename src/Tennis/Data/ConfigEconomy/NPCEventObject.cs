using DataModel;

namespace Tennis;

/// <summary>Live-event computer players ("default.NPCEvent").</summary>
public sealed class NPCEventObject
{
    private Dictionary<string, NPCEventParameters>? m_DicoCached;

    public NPCEventParameters[] m_Definitions { get; set; } = [];

    public NPCEventParameters[] definitions => m_Definitions;

    /// <summary>The live-event parameters of a computer player of the configuration; null when he has none.</summary>
    public static NPCEventParameters? GetNPCParametersFromConfig(string? npcId)
        => npcId is not null && GameConfiguration.NPCEventObject is { } events && events.ById().TryGetValue(npcId, out NPCEventParameters? found) ? found : null;

    /// <summary>
    /// The players of a recurring event's pool by id, in the asset's order; unless <paramref name="findAll"/>, only
    /// the bosses or only the others. The first record of an id counts.
    /// </summary>
    public Dictionary<string, NPCEventParameters> GetAllNPCsFromEvent(string? eventID, bool findAll, bool findBosses)
    {
        var found = new Dictionary<string, NPCEventParameters>(StringComparer.Ordinal);
        foreach (NPCEventParameters? parameters in m_Definitions ?? [])
        {
            if (parameters?.NPCConfigID is { } id && parameters.eventCampaignConfigID == eventID && (findAll || parameters.isABossOfEvent == findBosses))
                found.TryAdd(id, parameters);
        }
        return found;
    }

    public Dictionary<string, NPCEventParameters> GetAllNormalNPCsFromEvent(string? eventID) => GetAllNPCsFromEvent(eventID, false, false);

    public Dictionary<string, NPCEventParameters> GetAllBossesNPCsFromEvent(string? eventID) => GetAllNPCsFromEvent(eventID, false, true);

    private Dictionary<string, NPCEventParameters> ById()
        => m_DicoCached ??= NPCEventTables.Cache(m_Definitions, p => p.NPCConfigID, "Error : 2 NPC same ID ");
}
