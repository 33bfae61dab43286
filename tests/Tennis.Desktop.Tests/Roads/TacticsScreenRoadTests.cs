using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The tactics screen opened by its tab: reported as it shows, with the crafts the player's cards allow; a card's popups
/// close back to its details; the cards just unlocked are revealed one by one or all at once; its collection shows
/// whole rows at rest and no card under the chest button.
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

    /// <summary>The number on a card, tapped, is told in its details: the copies the player owns, and that a match uses one a play.</summary>
    [Fact]
    public void ACardsDetailsTellItsCopiesAndThatAMatchUsesThem()
    {
        using Road road = OpenTheScreen();
        GameObject card = GameObject.FindObjectsByType<TacticCellTap>().Single(t => Road.PathOf(t.gameObject).EndsWith("Collection/Viewport/Grid/Item: 0", StringComparison.Ordinal)).gameObject;
        string id = UIHelpers.GetViewValue<TacticSlot?>(card.GetComponent<RectTransform>(), null)!.tacticClass!.tacticClassId;
        int copies = Game.currentGameState!.playerProfileDB.player!.inventory.tacticInstances.Single(t => t.tacticCardClassId == id).count;
        Assert.True(copies > 0, id + " is owned");
        Assert.Contains(road.VisibleTexts(), t => t.text == copies.ToString(System.Globalization.CultureInfo.InvariantCulture)
            && t.GetComponentInParent<TacticCellTap>()?.gameObject == card);

        road.Tap(card, "the first card of the collection");
        road.WaitFor(TacticsScreens.DetailsRoute);
        road.Step(Road.SettleFrames);
        Assert.True(road.Shows("You own " + copies), "the copies in the details");
        Assert.True(road.Shows("Each play in a match uses one."), "what a match does to them");
    }

    /// <summary>
    /// The first match hands the player its scripted cards into his hand's first slot: after the tutorial, his hand
    /// on the tactics screen holds each of its cards once, every one of them with a copy to play.
    /// </summary>
    [Fact]
    public void AfterTheTutorialTheHandHoldsEachCardOnce()
    {
        using Road road = TutorialEnd.Boot();
        road.Tap("Tactics");
        road.WaitFor("/home#tactics");
        road.Step(Road.SettleFrames);
        for (int i = 0; i < 40 && road.CanTap("Next"); i++)
        {
            road.Tap("Next");
            road.Step(Road.SettleFrames);
        }
        DataModel.PlayerProfile.Inventory inventory = Game.currentGameState!.playerProfileDB.player!.inventory;
        PlayerHandView hand = GameObject.FindObjectsByType<PlayerHandView>().Single(h => h.gameObject.activeInHierarchy);
        road.WaitUntil(() => hand.instances.Count >= inventory.numberOfCardSlots, "the hand's slots");
        road.Step(Road.SettleFrames);
        string?[] shown = [.. hand.instances.Take(inventory.numberOfCardSlots)
            .Select(cell => UIHelpers.GetViewValue<TacticSlot?>(cell, null)?.tacticClass?.tacticClassId)];
        Assert.All(shown, id => Assert.NotNull(id));
        Assert.Equal(shown.Length, shown.Distinct().Count());
        Assert.All(shown, id => Assert.True(inventory.tacticInstances.Where(t => t.tacticCardClassId == id).Sum(t => t.count) > 0, id + " has a copy"));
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

    /// <summary>At rest and scrolled to its end, at both sizes, no card of the collection shows under the chest button.</summary>
    [Theory]
    [InlineData(540, 960, 1f)]
    [InlineData(540, 960, 0f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 1920, 0f)]
    public void TheCollectionShowsNoCardUnderTheChestButton(int width, int height, float scrolled)
    {
        using Road road = OpenTheScreen(width, height);
        GameObject chest = GameObject.FindObjectsByType<RegChestRecommendationTactics>().Single().m_BankButtonObject!;
        Assert.True(chest.activeInHierarchy, "the chest button");
        ScrollRect scroll = GameObject.FindByPath("Sections/Tactics/Collection/Viewport")!.GetComponent<ScrollRect>()!;
        Assert.True(scroll.content!.rect.height > scroll.viewport!.rect.height, "a collection longer than its view");
        scroll.verticalNormalizedPosition = scrolled;
        road.Step(Road.SettleFrames);

        Rect button = chest.GetComponent<RectTransform>()!.GetWorldRect(), view = scroll.viewport.GetWorldRect();
        Rect[] cards = [.. GameObject.FindObjectsByType<TacticCellTap>()
            .Where(t => t.gameObject.activeInHierarchy && Road.PathOf(t.gameObject).StartsWith("Sections/Tactics/Collection/Viewport/Grid/", StringComparison.Ordinal))
            .Select(t => t.GetComponent<RectTransform>()!.GetWorldRect())
            // what the view shows of each card
            .Select(c => Rect.MinMax(c.xMin, Math.Max(c.yMin, view.yMin), c.xMax, Math.Min(c.yMax, view.yMax)))
            .Where(c => c.height > 0f)];
        Assert.NotEmpty(cards);
        foreach (Rect card in cards)
            Assert.False(card.Overlaps(button), $"a card shows at {card} under the chest button {button}");
    }

    /// <summary>At rest, at both sizes, the collection shows whole rows of cards: none is cut by the view's foot.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheCollectionAtRestShowsItsRowsWhole(int width, int height)
    {
        using Road road = OpenTheScreen(width, height);
        ScrollRect scroll = GameObject.FindByPath("Sections/Tactics/Collection/Viewport")!.GetComponent<ScrollRect>()!;
        scroll.verticalNormalizedPosition = 1f;
        road.Step(Road.SettleFrames);

        Rect view = scroll.viewport!.GetWorldRect();
        Rect[] cards = [.. GameObject.FindObjectsByType<TacticCellTap>()
            .Where(t => t.gameObject.activeInHierarchy && Road.PathOf(t.gameObject).StartsWith("Sections/Tactics/Collection/Viewport/Grid/", StringComparison.Ordinal))
            .Select(t => t.GetComponent<RectTransform>()!.GetWorldRect())
            .Where(c => c.Overlaps(view))];
        // more cards than the view holds, so the view's foot has cards to cut
        Assert.True(scroll.content!.rect.height > scroll.viewport.rect.height, "a collection longer than its view");
        foreach (Rect card in cards)
            Assert.True(card.yMin >= view.yMin - 0.5f && card.yMax <= view.yMax + 0.5f, $"the card at {card} cut by the view {view}");
        // at least the three rows of the first families on show, each of the grid's four columns
        Assert.True(cards.Length >= 3 * TacticsAppFlowView.Columns, $"{cards.Length} cards shown whole");
        // a chevron under the view says more lie below, and goes once the grid is scrolled to its end
        GameObject more = GameObject.FindByPath("Sections/Tactics/Collection/MoreBelow")!;
        Assert.True(more.activeInHierarchy, "the cue of more cards below");
        Assert.True(more.GetComponent<RectTransform>()!.GetWorldRect().yMax <= view.yMin + 0.5f || more.GetComponent<RectTransform>()!.GetWorldRect().yMin >= view.yMax - 0.5f,
            "the cue outside the view");
        scroll.verticalNormalizedPosition = 0f;
        road.Step(Road.SettleFrames);
        Assert.False(more.activeInHierarchy, "the cue at the grid's end");
    }

    /// <summary>
    /// The cards unlocked so far wait one by one behind "Next"; "See all" marks every one of them seen at once and
    /// closes onto the collection, and the tab opens on the collection from then on. With one card left it is gone.
    /// </summary>
    [Fact]
    public void SeeAllEndsTheRevealOfTheUnlockedCardsAtOnce()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("Tactics");
        road.WaitFor("/home#tactics");
        road.Step(Road.SettleFrames);
        Assert.True(road.CanTap("Next"), "the first card unlocked on show");
        road.Tap("Next");
        road.Step(Road.SettleFrames);
        Assert.True(road.CanTap("See all"), "more cards waiting");

        road.Tap("See all");
        road.Step(Road.SettleFrames);
        Assert.False(road.CanTap("Next"), "the reveal closed");
        // none left unseen but the cards shown only once owned, which the reveal passes over
        var unseen = new List<DataModelView.TacticClass>();
        PlayerHelpers.GetManagedPlayerProfile()!.inventory.GetFilteredTactics(unseen);
        Assert.All(unseen, card => Assert.True(card._source?.showOnlyWhenPossessed, card.tacticClassId + " left unseen"));

        road.Tap("World Tour");
        road.WaitFor("/home");
        road.Tap("Tactics");
        road.WaitFor("/home#tactics");
        road.Step(Road.SettleFrames);
        Assert.False(road.CanTap("Next"), "no card left to reveal");
        Assert.True(road.Shows("Collection"), "the collection open");
    }

    [Fact]
    public void TheLastCardToRevealOffersNoSeeAll()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("Tactics");
        road.WaitFor("/home#tactics");
        road.Step(Road.SettleFrames);
        Assert.True(road.CanTap("See all"), "more than one card waiting");
        for (int i = 0; i < 40 && road.CanTap("See all"); i++)
        {
            road.Tap("Next");
            road.Step(Road.SettleFrames);
        }
        Assert.True(road.CanTap("Next"), "the last card on show");
        Assert.False(road.CanTap("See all"), "See all beside the last card");
    }

    // the tactics tab tapped, past the cards unlocked so far that it shows first, one by one
    private static Road OpenTheScreen(int width = 1080, int height = 1920)
    {
        Road road = CareerRoads.Home(new SeasonTime(2, 10), width: width, height: height);
        road.Tap("Tactics");
        road.WaitFor("/home#tactics");
        road.Step(Road.SettleFrames);
        for (int i = 0; i < 40 && road.CanTap("Next"); i++)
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
