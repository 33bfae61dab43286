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
