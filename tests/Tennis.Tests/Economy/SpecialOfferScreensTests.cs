/*
 * Drives the offer popup, the bank page's offer panels and the world map button, and checks what
 * they show, sell and close. The constructor sets the common state: purchases confirm at once, the
 * game is in week 5 and the clay offer started a day ago, so two offers are on sale. Tests then
 * move the player's clock or press a button, and step frames so the screens react before the
 * asserts read them. The starter pack's window counts from its first sight, so it must be shown or
 * marked as seen before the clock moves past its end.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

/// <summary>The special-offer popup, the bank's offer panels and the world map's offer button, over the game's own offers.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class SpecialOfferScreensTests : IDisposable
{
    private const string Starter = "ID_OFFER_STARTER_PACK";
    private const string Clay = "ID_OFFER_CLAY_SEASON";
    /// <summary>
    /// The remaining text starts with a space because it is joined straight onto the title: "Clay"
    /// with two purchases left reads "Clay (2 left)".
    /// </summary>
    private readonly BankScreensHost m_Host = new(new() { ["ID_SPECIAL_OFFER_REMAINING"] = " ({0} left)", ["ID_OFFER_CLAY_SEASON_TITLE"] = "Clay" });

    public SpecialOfferScreensTests()
    {
        // Confirms within the request itself, so a purchase is complete once the click has been
        // handled and the frames stepped.
        m_Bank.store.purchaseRequested += _ => m_Bank.store.Confirm();
        m_Bank.player.state.currentWeek = 5;
        // the clay season's pack (two purchases, priority 5) runs from yesterday; the starter pack has priority 10
        SpecialOfferManager.GetSpecialOffer(Clay)!.startDate = m_Bank.player.now.AddDays(-1).ToOADate();
    }

    public void Dispose() => m_Host.Dispose();

    private BankFixture m_Bank => m_Host.bank;
    private FrameDriver m_Frames => m_Host.frames;
    private Canvas m_Canvas => m_Host.canvas;
    private BankScreens m_Screens => m_Host.screens;

    private SpecialOfferPopup popup => m_Screens.specialOffer;

    /// <summary>
    /// Finds the buy button by the price written on it, so the popup must already show this offer:
    /// the price comes from the offer's own purchase definition, and First throws if no label
    /// matches. The four frames let the popup redraw or close before the caller looks.
    /// </summary>
    private void Buy(string offerId)
    {
        string price = BankItemViews.PriceText(m_Bank.bank.GetBankPurchaseDefinition(offerId)!);
        popup.gameObject.GetComponentsInChildren<KitButton>().First(b => b.label?.text == price).onClick.Invoke();
        m_Frames.Step(4);
    }

    [Fact]
    public void Each_offer_is_announced_once_the_highest_priority_first()
    {
        // The empty id closes the list: once both offers have been announced, none is left to
        // display. Initialize followed by "maybe later" is what moves the choice on, from priority
        // 10 to priority 5 and then to nothing.
        string[] expected = [Starter, Clay, ""];
        foreach (string offerId in expected)
        {
            Assert.Equal(offerId, SpecialOfferManager.Instance.GetToDisplaySpecialOfferId());
            popup.Initialize();
            popup.OnMaybeLater();
            m_Frames.Step(4);
        }
        Assert.False(popup.isShown);
        // With nothing left to announce, the world map has no popup to route to either.
        Assert.Null(WorldMapOfferPopups.PopupRoute());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_popup_fits_the_offer_and_the_sponsors_post_when_the_feed_is_configured(bool feed)
    {
        // The configured object decides whether the post is present; null stands for a feed
        // without configuration. The frame's fit is checked in both cases, since the post changes
        // what the content holds.
        m_Bank.player.configuration.m_ZazededObject = feed ? new ZazededObject() : null;
        popup.Initialize();
        m_Frames.Step(1);

        Assert.Equal(feed, popup.gameObject.Find("Popup/Frame/Content/Post")!.activeSelf);
        PopupBands.AssertFitted(popup.GetComponent<BaseAnimatorAppFlowView>()!.m_Frame!);
    }

    [Fact]
    public void A_purchase_redraws_the_offer_while_some_are_left_and_the_last_one_closes_it()
    {
        // Counts the starter pack as already announced, so the popup opens on the clay offer,
        // which allows two purchases.
        SpecialOfferManager.Instance.PopupDisplayed(SpecialOfferManager.GetSpecialOffer(Starter)!);
        popup.Initialize();
        Assert.Equal(Clay, popup.lastDisplayedOfferId);
        Assert.Equal("Clay (2 left)", popup.title);
        Assert.Equal(SpecialOfferManager.GetSpecialOffer(Clay)!.item.Count, popup.itemsShown);

        Buy(Clay);
        Assert.True(popup.isShown);
        // One purchase is left, and the title drops its count: the "left" suffix appears at two
        // but not at one.
        Assert.Equal("Clay", popup.title);

        Buy(Clay);
        Assert.False(popup.isShown);
        Assert.Equal(0, SpecialOfferManager.Instance.GetRemainingAmount(SpecialOfferManager.GetSpecialOffer(Clay)!));
    }

    [Fact]
    public void The_end_of_its_window_closes_the_popup()
    {
        popup.Initialize();
        Assert.True(popup.isShown);

        // Opening the popup above was the first sight, so three days later the two-day window is
        // over.
        m_Bank.player.now = m_Bank.player.now.AddDays(3);   // the starter pack lasts two days from its first sight
        m_Frames.Step(8);

        Assert.False(popup.isShown);
    }

    /// <summary>
    /// Searches the page afresh on each call, because a purchase or an ended window makes the page
    /// redraw its panels; a panel kept from before could be stale.
    /// </summary>
    private List<SpecialOfferLayout> BankPanels() => [.. m_Screens.page.gameObject.GetComponentsInChildren<SpecialOfferLayout>()];

    private SpecialOfferLayout BankPanel(string offerId) => BankPanels().Single(p => p.offer?.offerUniqueID == offerId);

    [Fact]
    public void The_bank_lists_each_offer_on_sale_as_its_panel_bought_with_the_banks_sound_and_gone_when_its_window_ends()
    {
        using var audio = new Tennis.Tests.App.RecordingAudio();
        // Starts the starter pack's two-day window now, so that the jump of three days further
        // down ends it. The clay offer's window is still open after the same jump.
        SpecialOfferManager.SpecialOfferHasBeenSeen(SpecialOfferManager.GetSpecialOffer(Starter));
        BankManager.Instance.OpenBank(3, AppAnalytics.ScreenName.Header);
        m_Frames.Step(2);
        // Sorting the ids makes the check independent of the order in which the page lays its
        // panels out.
        Assert.Equal([Clay, Starter], BankPanels().Select(p => p.offer?.offerUniqueID).Order());
        Assert.Equal("Clay (2 left)", BankPanel(Clay).title);
        Assert.Equal(SpecialOfferManager.GetSpecialOffer(Clay)!.item.Count, BankPanel(Clay).itemsShown);

        // a purchase from the bank plays the bank's sound, and the page redraws the offer with one left
        BankPanel(Clay).OnItemPurchaseRequested();
        m_Frames.Step(2);
        Assert.Contains(BankMainPage.OfferClickSound, audio.played);
        // The popup has a click sound of its own, so this tells a purchase made from the bank
        // apart from one made in the popup.
        Assert.DoesNotContain(SpecialOfferPopup.ClickSound, audio.played);
        Assert.Equal(1, SpecialOfferManager.Instance.GetRemainingAmount(SpecialOfferManager.GetSpecialOffer(Clay)!));
        Assert.Equal("Clay", BankPanel(Clay).title);

        // the starter pack lasts two days from its first sight: its end sounds, and the page redraws without it
        m_Bank.player.now = m_Bank.player.now.AddDays(3);
        m_Frames.Step(8);
        // Distinct allows the end sound to play more than once during the eight frames; what
        // matters is that the bank's id is the only timer-end sound heard.
        Assert.Equal([BankMainPage.OfferTimerEndSound], audio.played.Where(id => id.Contains("TIMER_END", StringComparison.Ordinal)).Distinct());
        Assert.Equal([Clay], BankPanels().Select(p => p.offer?.offerUniqueID));

        // The recorder only proves that the ids were requested. Looking them up in the built-in
        // audio table proves that they have a definition to play.
        var table = BuiltInConfiguration.Load<AudioConfigurationObject>("default.Audio.asset")!;
        Assert.All([BankMainPage.OfferClickSound, BankMainPage.OfferTimerEndSound], id => Assert.Contains(table.m_Definitions, row => row.audioID == id));
    }

    [Fact]
    public void A_tap_on_the_world_map_button_hides_its_badge_for_the_offer_loop()
    {
        SpecialOfferNotificationButton button = SpecialOfferNotificationButton.Build(m_Canvas.gameObject);
        button.Initialize();
        Assert.True(button.isShown);
        Assert.True(button.badgeShown);
        // The badge counts the offers on sale: the starter pack and the clay offer.
        Assert.Equal(2, button.m_RedDotText!.count);

        button.OnClick();
        Assert.False(button.badgeShown);
        Assert.True(m_Screens.page.isShown);

        // the offer ending first is the starter pack, whose badge rests four hours
        m_Bank.player.now = m_Bank.player.now.AddHours(4).AddMinutes(-1);
        button.Initialize();
        Assert.False(button.badgeShown);
        // One minute short of four hours plus two minutes makes four hours and one minute since
        // the tap, just past the badge's rest.
        m_Bank.player.now = m_Bank.player.now.AddMinutes(2);
        button.Initialize();
        Assert.True(button.badgeShown);

        foreach (SpecialOffer offer in GameConfiguration.specialOfferObject!.definitions)
            offer.isEnabled = 0;
        button.Initialize();
        Assert.False(button.isShown);
    }

    public static TheoryData<string, string, string, string> OfferCountdowns => new()
    {
        { "world map button", "en", "1d 0h", "23h 59m" },
        { "world map button", "fr", "1 j 0 h", "23 h 59 min" },
        { "offer popup", "en", "Ends in 1d 0h", "Ends in 23h 59m" },
        { "offer popup", "fr", "Se termine dans 1 j 0 h", "Se termine dans 23 h 59 min" },
    };

    // opens the view that counts the starter pack down and gives its countdown text
    private Func<string> ShowStarterCountdown(string view)
    {
        // Both branches return a reader, not a string, so the caller can read the current text
        // again after moving the clock.
        if (view == "offer popup")
        {
            popup.Initialize();
            return () => popup.layout.chrono;
        }
        SpecialOfferNotificationButton button = SpecialOfferNotificationButton.Build(m_Canvas.gameObject);
        button.Initialize();
        Text chrono = button.m_ChronoText!;
        return () => chrono.text;
    }

    // the starter pack runs two days from its first sight: a second before a day is left a countdown reads the last
    // hour of its days, written once, and a second after it reads hours and minutes
    [Theory]
    [MemberData(nameof(OfferCountdowns))]
    public void An_offers_countdown_is_written_only_when_it_reads_differently(string view, string language, string lastDay, string lastHours)
    {
        TestTexts.Register(language, TestTexts.Shipped(language));
        var uiux = new _UIUX.UIUXImpl { m_Configuration = BuiltInConfiguration.Load<_UIUX.UIUXConfigurationObject>(_UIUX.UIUXImpl.AssetName) };
        UIUX.Register(uiux);
        try
        {
            Func<string> chrono = ShowStarterCountdown(view);
            // Showing the view opened the two-day window, so one day and three seconds remain
            // here, which reads as "1d 0h".
            m_Bank.player.now = m_Bank.player.now.AddDays(1).AddSeconds(-3);
            m_Frames.Step(5);
            Assert.Equal(lastDay, chrono());

            m_Bank.player.now = m_Bank.player.now.AddSeconds(2);
            // One second above a full day remains, so the text is the same as before. Zero bytes
            // allocated over these frames shows that the unchanged countdown is not formatted
            // again.
            long allocated = Allocations.Cleanest(() => m_Frames.Step(4));
            Assert.Equal(lastDay, chrono());
            Assert.Equal(0, allocated);

            // Crosses the boundary: 23 hours, 59 minutes and 59 seconds remain, so the unit pair
            // changes from days and hours to hours and minutes.
            m_Bank.player.now = m_Bank.player.now.AddSeconds(2);
            m_Frames.Step(5);
            Assert.Equal(lastHours, chrono());
        }
        finally
        {
            // The interface configuration and the language choice outlive the test's own objects,
            // so they are undone even when an assert fails.
            UIUX.Unregister(uiux);
            TestTexts.ForgetLanguageChoice();
        }
    }
}
