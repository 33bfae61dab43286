using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>Creates the community gifts' manager, their announcement popup and the world map's list of active gifts.</summary>
public static class CommunityGiftScreens
{
    // the list on the map, under the column of today's challenges: room for three gifts
    private const float WorldMapListTop = Theme.Grid + RewardScreens.DailyChallengesHeight + Theme.Gutter, WorldMapListHeight = 3f * (Theme.RowSmall + Theme.Grid);
    /// <summary>How far under the world map screen's top (the map starts under the season line) the list of gifts ends.</summary>
    public const float WorldMapListFoot = Theme.RowSmall + WorldMapListTop + WorldMapListHeight;

    public static void Build(MainMenuAppFlow hub, GameObject shell, GameObject sections, GameObject popups)
    {
        // made here once; reading the instance first would warn that it does not exist yet
        if (!CommunityGiftManager.exists)
            CommunityGiftManager.Instance = new CommunityGiftManager();
        CommunityGiftAppFlow flow = new GameObject("CommunityGift", shell).AddComponent<CommunityGiftAppFlow>();
        flow.m_UseInjection = true;
        flow.m_PathToView = popups.name + "/CommunityGift";
        CommunityGiftAppFlowView.Build(popups, "CommunityGift");
        hub.m_CommunityGiftAppFlow = flow;
        if (sections.Find("WorldMap") is { } worldMap)
            AddWorldMapList(worldMap);
    }

    /// <summary>
    /// The list of active gifts on the world map screen, under the column of today's challenges, which holds the map's
    /// top left corner: a column of chips over the map, which the markers' cards keep out from under while it shows.
    /// </summary>
    public static CommunityGiftsWorldMap AddWorldMapList(GameObject worldMap)
    {
        GameObject map = worldMap.Find("Map")!;
        RectTransform list = UIBuilder.Rect(map, "CommunityGifts")
            .Place(new Vector2(0f, 1f), new Vector2(300f, WorldMapListHeight), new Vector2(Theme.Margin, -WorldMapListTop), new Vector2(0f, 1f));
        map.GetComponentInChildren<GeoMapPreventOverlapLayout>(true)?.m_CoverColumns.Add(list);
        return list.gameObject.AddComponent<CommunityGiftsWorldMap>();
    }
}
