using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The regular chest recommended to a player whose collection is thin: the bank's entry in the header is lit from the hub.</summary>
public sealed class ChestRecommendationBadgeRoadTests
{
    [Fact]
    public void TheRecommendedChestLightsTheBanksEntryOnceAsThePlayerMovesAroundTheHubAndGoesWithTheRecommendation()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 30));
        InGameNotificationManager notifications = InGameNotificationManager.Instance;
        int Recommended() => notifications.GetNotificationDisplayCount(InGameNotificationZoneType.RegChestRecommendationNotification);
        road.WaitForControl(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        Assert.Equal(0, Recommended());

        // the player's collection thin for his rank after many matches: the chest is due
        ReviewShopReminders.RequestFor(new _Router.Request("/home" + ReviewShopReminders.RecommendationHash));
        Assert.True(PlayerHelpers.ShouldDisplayRegChestRecommendation(RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_POPUP_INDEX));
        VisitTheHub(road);

        // one count however many screens the hub showed, and the header's bank entry lit by it
        Assert.Equal(1, Recommended());
        InGameNotificationDisplayZone badge = GameObject.FindObjectsByType<InGameNotificationDisplayZone>()
            .Single(z => z.m_Type == InGameNotificationZoneType.BankWorldmapButton && z.gameObject.activeInHierarchy);
        Assert.True(badge.gameObject.GetComponent<KitBadge>()!.count >= 1, "the bank's entry lit");

        // both places shown as often as allowed: the recommendation is over and its count goes
        GameState.RecommendationEligibility saved = Game.currentGameState!.recommendationEligibilitySaved!;
        RecommendationEligibilityDisplayParams[] places = GameConfiguration.RecommendationEligibilityDisplayParamsObject!.m_Definitions;
        saved.popupCD!.timesSeen = places[RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_POPUP_INDEX].timesMax;
        saved.indicationCD!.timesSeen = places[RecommendationEligibilityDisplayParamsObject.ID_TACTIC_MAIN_SCREEN_VISUAL_INDEX].timesMax;
        VisitTheHub(road);
        Assert.Equal(0, Recommended());
    }

    private static void VisitTheHub(Road road)
    {
        foreach (string section in new[] { MainMenuAppFlowView.NAVBUTTON_TRAINING, MainMenuAppFlowView.NAVBUTTON_STAFF, MainMenuAppFlowView.NAVBUTTON_WORLDTOUR })
        {
            road.WaitForControl(section);
            road.Tap(section);
            road.Step(10);
        }
    }
}
