using DataModel;

namespace Tennis;

/// <summary>Live-event computer players ("default.NPCEvent").</summary>
public sealed class NPCEventObject
{
    private Dictionary<string, NPCEventParameters>? m_ById;

    public NPCEventParameters[] m_Definitions { get; set; } = [];

    public NPCEventParameters[] definitions => m_Definitions;

    /// <summary>The live-event parameters of a computer player of the configuration; null when he has none.</summary>
    public static NPCEventParameters? GetNPCParametersFromConfig(string? npcId)
        => npcId is not null && GameConfiguration.NPCEventObject is { } events && events.ById().TryGetValue(npcId, out NPCEventParameters? found) ? found : null;

    // built on first use; a later duplicate id wins
    private Dictionary<string, NPCEventParameters> ById()
    {
        if (m_ById is not null)
            return m_ById;
        m_ById = new Dictionary<string, NPCEventParameters>(StringComparer.Ordinal);
        foreach (NPCEventParameters? parameters in m_Definitions)
            if (parameters?.NPCConfigID is { } id)
                m_ById[id] = parameters;
        return m_ById;
    }
}
