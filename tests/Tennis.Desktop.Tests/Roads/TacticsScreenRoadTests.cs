using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The tactics screen opened by its tab: reported as it shows, with the crafts the player's cards allow; a card's popups
/// close back to its details; its collection's end rests clear of the chest button.
/// </summary>
public sealed class TacticsScreenRoadTests
{
    [Fact]
    public void TheScreenIsReportedWithItsCraftsWhenOpenedByItsTab()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("Tactics");
        road.WaitFor("/home#tactics");
        road.WaitUntil(() => AnalyticsSink.recent.Any(call => call.name == "tacticsScreenDisplayed"), "the tactics screen's report");
        int crafts = PlayerHelpers.GetManagedPlayerProfile()!.inventory.GetNbCraftableTactics(null);
        Assert.Equal(crafts, Convert.ToInt32(AnalyticsSink.recent.Last(call => call.name == "tacticsScreenDisplayed")["nbCraftableTactics"], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("Craft", "TacticCrafting", false)]
    [InlineData("Craft", "TacticCrafting", true)]
    [InlineData("Sell", "TacticSelling", false)]
    public void ACardsCraftingOrSellingClosesBackToItsDetails(string button, string popup, bool byClose)
    {
        using Road road = OpenTheScreen();
        GameObject card = GameObject.FindObjectsByType<TacticCellTap>().Single(t => Road.PathOf(t.gameObject).EndsWith("Collection/Viewport/Grid/Item: 0", StringComparison.Ordinal)).gameObject;
        road.Tap(card, "the first card of the collection");
        road.WaitFor(TacticsScreens.DetailsRoute);
        road.WaitForControl(button);
        road.Tap(button);
        road.WaitUntil(() => Shown().Contains(popup), "the card's " + popup);
        road.Step(Road.SettleFrames);
        Assert.True(ScreenShown(), "the tactics screen under the card's " + popup);
        if (byClose)
            road.Tap(GameObject.FindObjectsByType<KitPopup>().Single(p => p.gameObject.parent?.name == popup).gameObject.Find("Frame/TitleBand/Close/Button")!, "its close button");
        else
            road.Back();
        road.WaitFor(TacticsScreens.DetailsRoute);
        road.Step(Road.SettleFrames);
        Assert.Equal(["TacticDetails"], Shown());
        Assert.True(ScreenShown(), "the tactics screen under the details");
    }

    [Fact]
    public void ALockedHandSlotsPopupStandsOverTheScreenAndTheBackKeyClosesItOntoIt()
    {
        using Road road = OpenTheScreen();
        GameObject slot = GameObject.FindObjectsByType<TacticCellTap>()
            .Where(t => t.gameObject.activeInHierarchy && Road.PathOf(t.gameObject).StartsWith("Sections/Tactics/", StringComparison.Ordinal))
            .First(t => UIHelpers.GetViewValue<TacticSlot?>(t.GetComponent<RectTransform>(), null) is { animationState: TacticSlot.AnimationState.SlotLockedSC or TacticSlot.AnimationState.SlotLockedPL })
            .gameObject;
        road.Tap(slot, "a locked hand slot");
        road.WaitUntil(() => Shown().Contains("TacticSlot"), "the slot's popup");
        road.Step(Road.SettleFrames);
        Assert.True(ScreenShown(), "the tactics screen under the slot's popup");

        road.Back();
        road.WaitUntil(() => Shown().Length == 0, "the slot's popup closed");
        road.Step(Road.SettleFrames);
        Assert.True(ScreenShown(), "the tactics screen after the slot's popup");
    }

    [Fact]
    public void ScrolledToItsEndTheCollectionRestsClearOfTheChestButton()
    {
        using Road road = OpenTheScreen();
        GameObject chest = GameObject.FindObjectsByType<RegChestRecommendationTactics>().Single().m_BankButtonObject!;
        Assert.True(chest.activeInHierarchy, "the chest button");
        ScrollRect scroll = GameObject.FindByPath("Sections/Tactics/Collection/Viewport")!.GetComponent<ScrollRect>()!;
        Assert.True(scroll.content!.rect.height > scroll.viewport!.rect.height, "a collection longer than its view");
        scroll.verticalNormalizedPosition = 0f;
        road.Step(Road.SettleFrames);

        Rect button = chest.GetComponent<RectTransform>()!.GetWorldRect();
        Rect[] cards = [.. GameObject.FindObjectsByType<TacticCellTap>()
            .Where(t => t.gameObject.activeInHierarchy && Road.PathOf(t.gameObject).StartsWith("Sections/Tactics/Collection/Viewport/Grid/", StringComparison.Ordinal))
            .Select(t => t.GetComponent<RectTransform>()!.GetWorldRect())];
        Assert.NotEmpty(cards);
        // the last row rests above the button, whichever columns it fills
        Assert.True(cards.Min(c => c.yMin) >= button.yMax, $"the collection ends at {cards.Min(c => c.yMin)}, under the chest button's top {button.yMax}");
    }

    // the tactics tab tapped, past the cards unlocked so far that it shows first, one by one
    private static Road OpenTheScreen()
    {
        Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("Tactics");
        road.WaitFor("/home#tactics");
        for (int i = 0; i < 40 && road.Shows("Next"); i++)
        {
            road.Tap("Next");
            road.Step(Road.SettleFrames);
        }
        return road;
    }

    private static bool ScreenShown() => GameObject.FindByPath("Sections/Tactics") is { activeInHierarchy: true }
        && GameObject.FindObjectsByType<TacticCellTap>().Any(t => t.gameObject.activeInHierarchy);

    private static string[] Shown() =>
        [.. GameObject.FindObjectsByType<KitPopup>().Where(p => p.isShown && p.gameObject.activeInHierarchy).Select(p => p.gameObject.parent?.name ?? "")];
}
