using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The bank's tab bar lights the category the player has scrolled to, by drags and by taps on its tabs; a tab's badge keeps off its label.</summary>
public sealed class BankTabsRoadTests
{
    [Fact]
    public void TheLitTabFollowsTheSectionInViewDownToTheLastOne()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("Gems");
        road.WaitUntil(() => GameObject.FindObjectsByType<BankMainPage>().Any(p => p.isShown), "the bank");
        road.Step(Road.SettleFrames);
        BankMainPage page = GameObject.FindObjectsByType<BankMainPage>().Single(p => p.isShown);
        KitTabs tabs = page.gameObject.GetComponentInChildren<KitTabs>()!;
        string Lit() => ShellText.Get("ID_BANK_CATEGORY_" + page.placedCategories[tabs.selected]);
        Assert.Equal(4, page.placedCategories[^1]);

        // dragged up, a screen at a time, to the end of the page: the extras, the last section, are in view
        RectTransform list = page.gameObject.Find("List")!.GetComponent<RectTransform>()!;
        GameObject scroll = Road.DragTarget(page.gameObject.Find("List/Viewport/Content/Section0")!)!;
        GameObject title = page.gameObject.Find("Top")!;
        RectTransform content = page.gameObject.Find("List/Viewport/Content")!.GetComponent<RectTransform>()!;
        float last = float.NaN;
        for (int i = 0; i < 20 && content.anchoredPosition.Y != last; i++)
        {
            last = content.anchoredPosition.Y;
            road.Drag(scroll, title, 20);
            road.Step(Road.SettleFrames);
        }
        RectTransform extras = page.gameObject.Find("List/Viewport/Content/Section4")!.GetComponent<RectTransform>()!;
        Assert.True(extras.GetWorldRect().yMin >= list.GetWorldRect().yMin, "the extras are in view at the end of the page");
        Assert.Equal(ShellText.Get("ID_BANK_CATEGORY_4"), Lit());
        Assert.Equal(4, page.activeCategory);

        // a tab tapped scrolls to its section and stays lit there
        string coins = ShellText.Get("ID_BANK_CATEGORY_1");
        road.Tap(Road.ControlOf(tabs.gameObject.Find("Segments/Tab" + page.placedCategories.ToList().IndexOf(1))!)!, coins);
        road.Step(Road.SettleFrames);
        Assert.Equal(coins, Lit());

        // and dragged back down to the top of the page, the first section's tab
        for (int i = 0; i < 20 && content.anchoredPosition.Y > 0f; i++)
        {
            road.Drag(scroll, road.Control("Connect"), 20);
            road.Step(Road.SettleFrames);
        }
        Assert.Equal(ShellText.Get("ID_BANK_CATEGORY_" + page.placedCategories[0]), Lit());
    }

    /// <summary>The map's gift button, the countdown of the offers on sale, opens the bank on its offers: that tab lit, their section in view.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheMapsOfferButtonOpensTheBankOnItsOffers(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 3), width: width, height: height);
        road.WaitUntil(() => GameObject.FindAnyObjectByType<SpecialOfferNotificationButton>() is { isShown: true }, "the map's offer button");
        road.Step(Road.SettleFrames);
        road.Tap(GameObject.FindByPath("Sections/WorldMap/SpecialOffer/Content/Buy")!);
        road.WaitUntil(() => GameObject.FindObjectsByType<BankMainPage>().Any(p => p.isShown), "the bank");
        road.Step(Road.SettleFrames);
        BankMainPage page = GameObject.FindObjectsByType<BankMainPage>().Single(p => p.isShown);
        KitTabs tabs = page.gameObject.GetComponentInChildren<KitTabs>()!;
        Assert.Equal(ShellText.Get("ID_BANK_CATEGORY_" + SpecialOfferNotificationButton.OffersCategory), ShellText.Get("ID_BANK_CATEGORY_" + page.placedCategories[tabs.selected]));
        Assert.Equal(SpecialOfferNotificationButton.OffersCategory, page.activeCategory);
        RectTransform list = page.gameObject.Find("List")!.GetComponent<RectTransform>()!;
        Rect offers = page.gameObject.Find("List/Viewport/Content/Section" + SpecialOfferNotificationButton.OffersCategory)!.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(offers.yMax <= list.GetWorldRect().yMax + 0.5f && offers.yMax > list.GetWorldRect().yMin, $"the offers' section at {offers}, the list at {list.GetWorldRect()}");
    }

    /// <summary>
    /// The last offer on sale bought from the bank the map's button opened: back on the map the button no longer offers
    /// it, so no tap on it leads to a bank without offers, opened on its gems.
    /// </summary>
    [Fact]
    public void TheMapsOfferButtonGoesWithTheLastOfferBought()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 3));
        road.WaitUntil(() => GameObject.FindAnyObjectByType<SpecialOfferNotificationButton>() is { isShown: true }, "the map's offer button");
        Assert.Equal(1, SpecialOfferManager.Instance.GetIngameNotificationCount());
        road.Step(Road.SettleFrames);
        road.Tap(GameObject.FindByPath("Sections/WorldMap/SpecialOffer/Content/Buy")!);
        road.WaitUntil(() => GameObject.FindObjectsByType<BankMainPage>().Any(p => p.isShown), "the bank");
        road.Step(Road.SettleFrames);
        BankScreens bank = GameObject.FindAnyObjectByType<BankScreens>()!;
        SpecialOfferLayout starter = bank.page.gameObject.GetComponentsInChildren<SpecialOfferLayout>().Single(panel => panel.offer?.offerUniqueID == "ID_OFFER_STARTER_PACK");
        road.Tap(Road.ControlOf(starter.gameObject.Find("Price/Buy")!)!, "the starter pack's price");
        road.WaitUntil(() => bank.store.gameObject.activeSelf, "the store's stand-in");
        road.Step(30);
        road.Tap(Road.ControlOf(bank.store.gameObject.Find("Popup/Frame/Content/Buttons/Primary")!)!, "the store's buy");
        road.WaitUntil(() => SpecialOfferManager.Instance.GetRemainingAmount(SpecialOfferManager.GetSpecialOffer("ID_OFFER_STARTER_PACK")!) == 0, "the pack bought");
        road.Step(Road.SettleFrames);
        Assert.Equal(0, SpecialOfferManager.Instance.GetIngameNotificationCount());
        Assert.False(GameObject.FindAnyObjectByType<SpecialOfferNotificationButton>()!.isShown, "the map's offer button, with no offer left on sale");
    }

    [Fact]
    public void TheChestsTabsBadgeStandsBesideItsLabel()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("Gems");
        road.WaitUntil(() => GameObject.FindObjectsByType<BankMainPage>().Any(p => p.isShown), "the bank");
        road.Step(Road.SettleFrames);
        BankMainPage page = GameObject.FindObjectsByType<BankMainPage>().Single(p => p.isShown);
        GameObject tab = page.gameObject.Find("Tabs/Tabs/Segments/Tab" + page.placedCategories.ToList().IndexOf(HeaderActionBar.PremiumChestsCategory))!;
        Text label = tab.GetComponentsInChildren<Text>().Single(t => t.text == ShellText.Get("ID_BANK_CATEGORY_" + HeaderActionBar.PremiumChestsCategory));
        KitBadge[] badges = [.. tab.GetComponentsInChildren<KitBadge>().Where(b => b.gameObject.activeInHierarchy)];
        Assert.NotEmpty(badges);
        Rect text = label.rectTransform.GetWorldRect();
        Assert.All(badges, badge => Assert.False(badge.GetComponent<RectTransform>()!.GetWorldRect().Overlaps(text),
            $"the badge at {badge.GetComponent<RectTransform>()!.GetWorldRect()} over the label {text}"));
    }

    /// <summary>On the offers and scrolled to the page's end, at both sizes, nothing of the list shows under the login bar at its foot.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheOffersShowAboveTheLoginBar(int width, int height)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10), width: width, height: height);
        road.Tap("Gems");
        road.WaitUntil(() => GameObject.FindObjectsByType<BankMainPage>().Any(p => p.isShown), "the bank");
        road.Step(Road.SettleFrames);
        BankMainPage page = GameObject.FindObjectsByType<BankMainPage>().Single(p => p.isShown);
        road.Tap(ShellText.Get("ID_BANK_CATEGORY_3"));
        road.Step(Road.SettleFrames);
        Rect bar = page.gameObject.Find("FacebookLogin")!.GetComponent<RectTransform>()!.GetWorldRect();
        ScrollRect scroll = page.gameObject.Find("List/Viewport")!.GetComponent<ScrollRect>()!;
        void AssertAboveTheBar(string where)
        {
            Rect view = scroll.viewport!.GetWorldRect();
            foreach (RectTransform section in scroll.content!.gameObject.children.Select(c => c.GetComponent<RectTransform>()!).Where(r => r.gameObject.activeInHierarchy))
            {
                Rect at = section.GetWorldRect();
                // what the list's view shows of the section
                Rect shown = Rect.MinMax(at.xMin, Math.Max(at.yMin, view.yMin), at.xMax, Math.Min(at.yMax, view.yMax));
                Assert.False(shown.height > 0f && shown.Overlaps(bar), $"{section.gameObject.name} shows at {shown} under the login bar {bar} {where}");
            }
        }
        AssertAboveTheBar("on the offers");
        scroll.verticalNormalizedPosition = 0f;
        road.Step(Road.SettleFrames);
        AssertAboveTheBar("at the page's end");
    }

    /// <summary>Once its badges are cleared (the tab tapped), the chests' label stands in its pill's centre, no longer kept aside for them.</summary>
    [Fact]
    public void TheChestsLabelCentresInItsPillOnceItsBadgesGo()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("Gems");
        road.WaitUntil(() => GameObject.FindObjectsByType<BankMainPage>().Any(p => p.isShown), "the bank");
        road.Step(Road.SettleFrames);
        BankMainPage page = GameObject.FindObjectsByType<BankMainPage>().Single(p => p.isShown);
        GameObject tab = page.gameObject.Find("Tabs/Tabs/Segments/Tab" + page.placedCategories.ToList().IndexOf(HeaderActionBar.PremiumChestsCategory))!;
        string chests = ShellText.Get("ID_BANK_CATEGORY_" + HeaderActionBar.PremiumChestsCategory);
        road.Tap(Road.ControlOf(tab)!, chests);
        road.Step(Road.SettleFrames);
        Assert.All(tab.GetComponentsInChildren<KitBadge>(), badge => Assert.Equal(0, badge.count));
        Text label = tab.GetComponentsInChildren<Text>().Single(t => t.text == chests);
        float pill = tab.Find("Fill")!.GetComponent<RectTransform>()!.GetWorldRect().center.X;
        float text = label.rectTransform.GetWorldRect().center.X;
        Assert.True(Math.Abs(text - pill) <= 1f, $"the label's centre at {text}, its pill's at {pill}");
    }

    /// <summary>The login bar at the bank's foot: its offer stands on its reward, and its connect leaves the accent to the prices.</summary>
    [Fact]
    public void TheLoginBarsOfferStandsOnItsRewardBesideAnOutlineConnect()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        road.Tap("Gems");
        road.WaitUntil(() => GameObject.FindObjectsByType<BankMainPage>().Any(p => p.isShown), "the bank");
        road.Step(Road.SettleFrames);
        GameObject bar = GameObject.FindObjectsByType<BankMainPage>().Single(p => p.isShown).gameObject.Find("FacebookLogin")!;
        Text offer = bar.Find("Text")!.GetComponent<Text>()!;
        Text reward = bar.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Reward" && t.gameObject.activeInHierarchy);
        Assert.NotEmpty(reward.text);
        float gap = TextBlocks.GapUnder(offer, reward);
        Assert.True(gap is >= 0f and <= Theme.Grid, $"{gap} between the offer and its reward");
        Assert.Equal(ButtonStyle.Secondary, Road.ControlOf(bar.Find("Buttons/Connect")!)!.GetComponent<KitButton>()!.style);
    }
}
