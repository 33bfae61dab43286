using DataModel;
using Platform;

namespace Tennis;

/// <summary>The configuration asset "default.TournamentLayout.asset", as stored: how each stadium layout dresses its items.</summary>
public sealed class TournamentLayoutObject
{
    public LayoutStadiumConfig[] m_Definitions { get; set; } = [];

    public LayoutStadiumConfig[] definitions => m_Definitions;

    // layout id -> item id -> item; built on first use and kept
    private readonly Dictionary<string, Dictionary<string, LayoutStadiumConfig.LayoutStadiumItem>> m_Dictionnary = new(StringComparer.Ordinal);

    /// <summary>The items of a layout by item id; null (logged) for an unknown layout.</summary>
    public Dictionary<string, LayoutStadiumConfig.LayoutStadiumItem>? GetLayoutDictionnary(string? layoutId)
    {
        IntializeIfNeeded();
        if (layoutId is not null && m_Dictionnary.TryGetValue(layoutId, out var items))
            return items;
        PlatformLog.Error("Cant find |" + layoutId + "| " + m_Dictionnary.Count);
        return null;
    }

    /// <summary>
    /// The items of a tournament's layout. A saved tournament may lack its layout id: the calendar's definition of
    /// the same id in its season supplies it.
    /// </summary>
    public Dictionary<string, LayoutStadiumConfig.LayoutStadiumItem>? GetLayoutConfigForTournament(TournamentDefinition? definition)
    {
        if (definition is null)
        {
            PlatformLog.Error("Null tournament ");
            return null;
        }
        string? layoutId = definition.idLayoutTournament;
        if (string.IsNullOrEmpty(layoutId) && !string.IsNullOrEmpty(definition.tournamentDefinitionId))
            layoutId = Tournaments.GetTournament(definition.seasonNumber, definition.tournamentDefinitionId)?.idLayoutTournament;
        if (string.IsNullOrEmpty(layoutId))
        {
            if (string.IsNullOrEmpty(definition.tournamentDefinitionId))
                return null;
            PlatformLog.Error("Cant find layout, empty IdLayout |" + definition.tournamentDefinitionId + "| " + m_Dictionnary.Count);
        }
        return GetLayoutDictionnary(layoutId ?? "");
    }

    /// <summary>The first of two layouts, or of two items in a layout, with the same id wins.</summary>
    private void IntializeIfNeeded()
    {
        if (m_Dictionnary.Count > 0 || m_Definitions is not { Length: > 0 })
            return;
        foreach (LayoutStadiumConfig? layout in m_Definitions)
        {
            if (layout is null)
                continue;
            string id = layout.tournamentLayoutID ?? "";
            if (m_Dictionnary.ContainsKey(id))
            {
                PlatformLog.Error("Already contains " + id + " " + m_Dictionnary.Count);
                continue;
            }
            var items = new Dictionary<string, LayoutStadiumConfig.LayoutStadiumItem>(StringComparer.Ordinal);
            foreach (LayoutStadiumConfig.LayoutStadiumItem? item in layout.itemsLayoutList)
            {
                if (item is null)
                    continue;
                string itemId = item.idItem ?? "";
                if (!items.TryAdd(itemId, item))
                {
                    PlatformLog.Error("dico Already contains " + itemId + " " + items.Count + " " + id);
                    continue;
                }
                if (string.IsNullOrEmpty(item.spriteID) && string.IsNullOrEmpty(item.spriteColor))
                    PlatformLog.Warning("No need for " + itemId + " in " + id);
            }
            m_Dictionnary.Add(id, items);
        }
    }
}
