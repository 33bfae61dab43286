using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>Creates the community gifts' manager, their announcement popup and the world map's list of active gifts.</summary>
public static class CommunityGiftScreens
{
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
        if (sections.Find("WorldMap/Map") is { } map)
        {
            // under the column of today's challenges, which holds the map's top left corner
            RectTransform list = UIBuilder.Rect(map, "CommunityGifts").Place(new Vector2(0f, 1f), new Vector2(300f, 3f * (Theme.RowSmall + Theme.Grid)),
                new Vector2(Theme.Margin, -(Theme.Grid + RewardScreens.DailyChallengesHeight + Theme.Gutter)), new Vector2(0f, 1f));
            list.gameObject.AddComponent<CommunityGiftsWorldMap>();
        }
    }
}
