using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>One dressable element of a stadium: a picture and a text that take the colours and sprite of the tournament's layout.</summary>
public sealed class LayoutStadiumItem : Component
{
    public Image? m_ImageToCustomize;
    public Text? m_TextToCustomize;
    public readonly List<GameObject> m_AdditionalsItemsToDisableIfThisDisabled = new();
    public string m_ThisItemID = "ID_TO_SET";

    public string GetIDThisItem() => m_ThisItemID;

    /// <summary>An item the layout doesn't dress (no entry, or neither sprite nor colour) is switched off.</summary>
    public void CustomizeStadiumItem(LayoutStadiumConfig.LayoutStadiumItem? config)
    {
        if (config is null || (string.IsNullOrEmpty(config.spriteID) && string.IsNullOrEmpty(config.spriteColor)))
        {
            SetItemsAsEnabled(false);
            return;
        }
        SetItemsAsEnabled(true);
        bool coloured = !string.IsNullOrEmpty(config.spriteColor);
        if (m_ImageToCustomize is not null)
        {
            if (!string.IsNullOrEmpty(config.spriteID))
            {
                if (Sprites.HasSprite(config.spriteID))
                    m_ImageToCustomize.sprite = Tennis.SpriteLookup.Optional(config.spriteID);
                else
                    PlatformLog.Warning("Cant find sprite " + config.spriteID);
            }
            m_ImageToCustomize.color = coloured ? Util.GetColorFromStringHexa(config.spriteColor) : Color32.white;
        }
        if (m_TextToCustomize is not null)
            m_TextToCustomize.color = coloured ? Util.GetColorFromStringHexa(config.spriteColor) : Color32.black;
    }

    /// <summary>Back to no dressing: the picture loses its sprite.</summary>
    public void ResetItem()
    {
        if (m_ImageToCustomize is not null)
            m_ImageToCustomize.sprite = null;
    }

    /// <summary>Back to no dressing, the picture and the text painted in <paramref name="color"/>.</summary>
    public void ResetItem(Color32 color)
    {
        ResetItem();
        if (m_ImageToCustomize is not null)
            m_ImageToCustomize.color = color;
        if (m_TextToCustomize is not null)
            m_TextToCustomize.color = color;
    }

    public void SetItemsAsEnabled(bool enabled)
    {
        if (m_ImageToCustomize is not null && m_ImageToCustomize.enabled != enabled)
            m_ImageToCustomize.enabled = enabled;
        if (m_TextToCustomize is not null && m_TextToCustomize.enabled != enabled)
            m_TextToCustomize.enabled = enabled;
        foreach (GameObject item in m_AdditionalsItemsToDisableIfThisDisabled)
        {
            if (item.activeSelf != enabled)
                item.SetActive(enabled);
        }
    }
}

/// <summary>
/// Dresses a stadium's items with a layout: each time it is enabled, with the layout of the court about to be played
/// (the practice partner's or the active tournament's), the tournament's logo shown where the layout asks for it.
/// </summary>
public sealed class LayoutStadiumManager : Component
{
    /// <summary>The layout item that asks for the tournament's logo in the stadium.</summary>
    public const string UseTournamentLogoId = "SHOULD_USE_LOGO_TOURNAMENT";

    public readonly List<LayoutStadiumItem> m_ItemsToCustomize = new();
    public Image? m_LogoTournament;

    protected override void OnEnable() => InitializeStadium();

    public void InitializeStadium()
    {
        if (GameConfiguration.TournamentLayoutObject is null)
        {
            PlatformLog.Warning("No configuration");
            return;
        }
        InitializeStadiumWithConfig(GetStadiumLayoutItems(), null);
    }

    /// <summary>Dresses the items with <paramref name="items"/>; the logo, when asked for, is <paramref name="logoOverride"/> or the tournament's own.</summary>
    public void InitializeStadiumWithConfig(IReadOnlyDictionary<string, LayoutStadiumConfig.LayoutStadiumItem>? items, string? logoOverride)
    {
        if (items is null)
        {
            PlatformLog.Warning("No itemsToCustomize ");
            return;
        }
        CustomizeItems(m_ItemsToCustomize, items);
        if (m_LogoTournament is null)
            return;
        TournamentDefinition? definition = Tournaments.GetActiveTournament()?.definition;
        bool shown = definition is not null && !PersistentData.Instance.GrindingMatchStarted && items.ContainsKey(UseTournamentLogoId);
        m_LogoTournament.enabled = shown;
        if (shown)
            m_LogoTournament.sprite = Tennis.SpriteLookup.Optional(logoOverride ?? definition!.iconId);
    }

    public static void CustomizeItems(IReadOnlyList<LayoutStadiumItem?>? items, IReadOnlyDictionary<string, LayoutStadiumConfig.LayoutStadiumItem>? layout)
    {
        if (items is null || layout is null)
            return;
        foreach (LayoutStadiumItem? item in items)
            item?.CustomizeStadiumItem(layout.GetValueOrDefault(item.GetIDThisItem()));
    }

    /// <summary>Every item back to no dressing, painted in the colour written in hexadecimal.</summary>
    public static void ResetItems(IReadOnlyList<LayoutStadiumItem?>? items, string color)
    {
        if (items is null)
            return;
        Color32 parsed = Util.GetColorFromStringHexa(color);
        foreach (LayoutStadiumItem? item in items)
            item?.ResetItem(parsed);
    }

    public static void CustomizeItemsTournament(TournamentDefinition? definition, IReadOnlyList<LayoutStadiumItem?>? items)
    {
        if (definition is not null && GameConfiguration.TournamentLayoutObject is { } layouts)
            CustomizeItems(items, layouts.GetLayoutConfigForTournament(definition));
    }

    /// <summary>The layout of a hitting partner's court: "ID_HITTING_PARTNER_" and his surface; an unknown surface logs and gives none.</summary>
    public static string GetIDFromGrinding(string? surfaceId)
    {
        string? id = surfaceId switch
        {
            "id_SURFACE_HARD" => "ID_HITTING_PARTNER_HARD",
            "id_SURFACE_CLAY" => "ID_HITTING_PARTNER_CLAY",
            "id_SURFACE_INDOOR" => "ID_HITTING_PARTNER_INDOOR",
            "id_SURFACE_GRASS" => "ID_HITTING_PARTNER_GRASS",
            _ => null,
        };
        if (id is null)
            PlatformLog.Error("grinding opponent surface unknown " + surfaceId);
        return id ?? "";
    }

    /// <summary>The items of the hitting partner's layout; a missing partner logs and gives none.</summary>
    public static Dictionary<string, LayoutStadiumConfig.LayoutStadiumItem>? GetLayoutConfigForHittingPartners(TournamentLayoutObject layouts, PersistentData.GrindingOpponent? partner)
    {
        if (partner is null)
        {
            PlatformLog.Error("Null grinding opponent");
            return null;
        }
        return layouts.GetLayoutDictionnary(GetIDFromGrinding(partner.TrainingSurfaceId));
    }

    /// <summary>
    /// The layout of the court about to be played: the partner's during a practice match, the hitting-partner court of
    /// the chosen surface during a test match (which has no partner), else the active tournament's.
    /// </summary>
    public static Dictionary<string, LayoutStadiumConfig.LayoutStadiumItem>? GetStadiumLayoutItems()
    {
        if (GameConfiguration.TournamentLayoutObject is not { } layouts)
            return null;
        PersistentData data = PersistentData.Instance;
        if (data is { GrindingMatchStarted: true, IsTestMatch: true })
            return layouts.GetLayoutDictionnary(GetIDFromGrinding(data.LastSurface));
        if (data.GrindingMatchStarted)
            return GetLayoutConfigForHittingPartners(layouts, data.GetCurrentGrindingOpponent());
        if (Tournaments.GetActiveTournament()?.definition is { } definition)
            return layouts.GetLayoutConfigForTournament(definition);
        PlatformLog.Error("No current tournament");
        return null;
    }
}
