using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The chest offer above the home screen's footer: it shows a running premium campaign's line and opens the bank's premium chests in place.</summary>
public sealed class ChestOfferRoadTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void AnUnseenChestCampaignIsOfferedAboveTheFooterAndATapOpensItsChestsInTheBank(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), width: width, height: height);
        GameObject offer = GameObject.FindByPath("Frame/MainMenu")!.Find("ChestOffer/Panel")!;
        Assert.False(offer.activeInHierarchy, "an offer without a campaign running");

        ReviewShopReminders.RunChestCampaign(Game.currentGameState!);
        Router.DispatchTo(new Request("/home"), true);
        road.WaitUntil(() => offer.activeInHierarchy, "the chest offer");
        road.Step(30);
        Text caption = offer.Find("Caption")!.GetComponentInChildren<Text>()!;
        Assert.Equal(ShellText.Get("ID_CHEST_CAMPAIGN_BEST_DEAL"), caption.text);
        // a pill's line: never broken in two at either size
        Assert.Equal(1, caption.lineCount);
        Rect shown = offer.GetComponent<RectTransform>()!.GetWorldRect();
        Rect footer = GameObject.FindByPath("Frame/MainMenu/Navigation")!.GetComponent<RectTransform>()!.GetWorldRect();
        // like the gem discount facing it, it hangs on the footer's top edge, nothing over it
        Assert.InRange(shown.center.Y, footer.yMax, footer.yMax + shown.height);
        Assert.Null(road.Blocker(offer, Road.ClickTarget));
        // it came in over the footer's drawing order
        Assert.Equal(HCDiscountNotificationButton.FooterSortingOrder, offer.GetComponent<Canvas>()!.sortingOrder);

        road.Tap(Road.ControlOf(offer)!, "the chest offer");
        BankScreens bank = GameObject.FindAnyObjectByType<BankScreens>()!;
        road.WaitUntil(() => bank.page.isShown, "the bank");
        road.Step(60);
        Assert.True(road.Shows("Chests"), "the bank on its chests");
    }
}
