/*
 * Checks the gem discount campaigns: when one runs and for whom, how its packs replace the normal
 * ones in the bank, and when its popup and its buttons show. Tests install a single campaign with
 * Campaign or RunningCampaign, set the clock or the week, then ask DiscountBankManager or build
 * the screens on a canvas. Looking up the current campaign also saves it in state.discountHCsaved,
 * where units sold, the popup already seen and the last tap are kept, so the order of lookups,
 * purchases and taps matters. The fixture's store confirms each purchase at once, so a purchase is
 * complete when the call returns.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

[Collection(GameServiceCollection.Name)]
public sealed class DiscountTests : IDisposable
{
    private readonly BankFixture m_Bank = new();

    /// <summary>
    /// Confirms within the request itself, so a test can read the balance right after BuyProduct.
    /// Handlers run in the order they were added: one that a test adds later hears of a product
    /// once it has already been confirmed.
    /// </summary>
    public DiscountTests() => m_Bank.store.purchaseRequested += _ => m_Bank.store.Confirm();

    public void Dispose() => m_Bank.Dispose();

    /// <summary>
    /// Gives a time on one fixed day, in UTC, so that window edges and countdowns can be written as
    /// plain hours.
    /// </summary>
    private static DateTime At(int hour, int minute = 0) => new(2030, 5, 1, hour, minute, 0, DateTimeKind.Utc);

    /// <summary>
    /// Builds the campaign and makes it the only one configured. A bound of -1 sets no limit, on
    /// the calendar, the rank or the money spent. Tests to which the hour does not matter pass a
    /// start of -1 with no recurrence, and find the campaign running.
    /// </summary>
    private DiscountHC Campaign(double startDate, int recurrence, int duration, float minSpend = -1f, float maxSpend = -1f)
    {
        var campaign = new DiscountHC
        {
            discountUniqueID = "ID_DISCOUNT_TEST", isEnabled = 1, startDate = startDate, timeRecurrency = recurrence, timeDuration = duration,
            firstAvailableYear = -1, firstAvailableWeek = -1, lastAvailableYear = -1, lastAvailableWeek = -1, firstAvailableRank = -1, lastAvailableRank = -1,
            minAmountSpend = minSpend, maxAmountSpend = maxSpend,
        };
        // One pack with a single unit: the first purchase uses up the whole campaign, which the
        // tests about selling out depend on.
        campaign.item.Add(new DiscountHC.Discount { packOriginalID = "ID_PACK_HC_2", packNewID = "ID_PACK_HC_2_DISCOUNT", discount = 50, maxPurchasable = 1, labelLoca = "ID_DISCOUNT_LABEL_50" });
        m_Bank.player.configuration.m_DiscountHCObject = new DiscountHCObject { m_Definitions = [campaign] };
        return campaign;
    }

    [Theory]
    [InlineData("inside today's run", 11, 30, true)]
    [InlineData("after today's run", 13, 0, false)]
    [InlineData("at the start of the run", 10, 0, true)]
    [InlineData("at its end", 12, 0, false)]
    public void A_daily_campaign_runs_two_hours_from_its_start_time(string _, int hour, int minute, bool inRun)
    {
        // The first run began thirty days earlier at 10:00 and repeats after 86400 seconds for
        // 7200 seconds, so today's lasts from 10:00 to 12:00. The start belongs to the run and the
        // end does not.
        DiscountHC campaign = Campaign(At(10).AddDays(-30).ToOADate(), 86400, 7200);
        m_Bank.player.now = At(hour, minute);

        // The last start is the same at all four times, also at 13:00 when the run is over: being
        // in the run is a separate question.
        Assert.Equal((At(10), At(12)), DiscountBankManager.GetLastTimeThisDiscountStarted(campaign));
        Assert.Equal(inRun, DiscountBankManager.Instance.IsRealTimeAvailableForDiscount(campaign));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.99f, true)]
    public void A_campaign_for_spenders_needs_more_than_its_minimum(float paid, bool applies)
    {
        // The minimum must be exceeded and not just reached: with a minimum of 0, a player who
        // paid 0 is left out and one who paid 0.99 is in.
        DiscountHC campaign = Campaign(-1d, 0, 3600, minSpend: 0f);
        m_Bank.player.state.amountPaidInApp = paid;

        Assert.Equal(applies, DiscountBankManager.Instance.IsThisDiscountAppliable(campaign, true));
    }

    /// <summary>The bank buttons of every screen ask for the campaign once a second: the lookup allocates nothing.</summary>
    [Theory]
    [InlineData("no campaign applies to a player who spent nothing", 0f)]
    [InlineData("the running campaign is read back from the save", 0.99f)]
    public void Looking_up_the_campaign_allocates_nothing(string _, float paid)
    {
        Campaign(-1d, 0, 3600, minSpend: 0f);
        m_Bank.player.state.amountPaidInApp = paid;
        // The first lookup may allocate, as it is the one that saves the campaign; only the
        // repeated one is measured.
        DiscountHC? first = DiscountBankManager.Instance.GetCurrentAppliableDiscountDefinition();

        // The counter belongs to the current thread, and it is read again before any assertion,
        // because the assertions may allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        DiscountHC? again = DiscountBankManager.Instance.GetCurrentAppliableDiscountDefinition();
        bool footer = DiscountBankManager.Instance.ShouldBeDisplayed(true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(paid > 0f, first is not null);
        Assert.Same(first, again);
        Assert.False(footer);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_discounted_pack_sells_until_its_last_unit_and_the_campaign_then_stops()
    {
        Campaign(-1d, 0, 3600);
        // This call is needed for more than its result: it writes the saved campaign the next line
        // reads, and against which the purchase is counted.
        DiscountHC current = DiscountBankManager.Instance.GetCurrentAppliableDiscountDefinition()!;
        Assert.Equal("ID_DISCOUNT_TEST", m_Bank.player.state.discountHCsaved!.discountCampaignID);
        Assert.Equal("ID_PACK_HC_2_DISCOUNT", DiscountBankManager.Instance.TranslateProductIDToDiscounted("ID_PACK_HC_2", current)!.packNewID);

        m_Bank.bank.BuyProduct(m_Bank.bank.GetBankPurchaseDefinition("ID_PACK_HC_2_DISCOUNT"));
        Assert.Equal(825, m_Bank.inventory.hardCurrency);
        Assert.Null(DiscountBankManager.Instance.GetCurrentAppliableDiscountDefinition());

        // used up: not on sale any more, even asked for by id
        m_Bank.bank.BuyProduct(m_Bank.bank.GetBankPurchaseDefinition("ID_PACK_HC_2_DISCOUNT"));
        Assert.Equal(825, m_Bank.inventory.hardCurrency);
    }

    [Fact]
    public void A_discounted_pack_is_not_sold_without_its_campaign()
    {
        // No campaign is installed here, so nothing puts the pack on sale. As the store confirms
        // whatever reaches it, a request let through would show up as gems in the balance.
        m_Bank.bank.BuyProduct(m_Bank.bank.GetBankPurchaseDefinition("ID_PACK_HC_3_DISCOUNT"));

        Assert.Equal(0, m_Bank.inventory.hardCurrency);
        Assert.Null(m_Bank.store.pendingProduct);
    }

    [Fact]
    public void The_discount_popup_shows_once_per_run_and_closes_on_its_last_pack()
    {
        Campaign(-1d, 0, 3600);
        // past the first week: the first-time tutorial is behind the player
        m_Bank.player.state.currentWeek = 5;
        Canvas canvas = UIBuilder.Canvas("Popups");
        HCDiscountAppFlowView popup = HCDiscountAppFlowView.Build(canvas.gameObject, "HCDiscount");
        // Both recorders must be in place before the popup opens, or the sounds and the report of
        // its opening would be missed.
        using var audio = new Tennis.Tests.App.RecordingAudio();
        using var calls = AnalyticsSink.CaptureCalls();

        Assert.True(popup.Open());
        // one opening, one report of the screen
        Assert.Single(calls.dispatched, d => d.name == AppAnalytics.EventName.showScreen
            && d.parameters[0].paramValue as string == AppAnalytics.GetScreenNameValue(AppAnalytics.ScreenName.discountHCPackPopup));
        Assert.True(popup.isShown);
        Assert.Equal(1, popup.packsShown);
        Assert.True(m_Bank.player.state.discountHCsaved!.popUpDisplayedOnce);
        Assert.Equal([StarterPackAudio.PopupAppears, StarterPackAudio.PopupMusic, StarterPackAudio.LaterAppears], audio.played);
        // purchases from the popup are reported as made there
        Assert.Equal("discountHCPackPopup", BankManager.m_BankScreenTriggerSourceName);
        Assert.Contains(calls.dispatched, d => d.parameters.Any(p => p.paramValue as string == "discountHCPackPopup"));
        // a campaign without a header picture shows none; its backgrounds fall back to the default art
        Assert.False(popup.layout.popUpHasAHeaderImage);
        Assert.False(popup.layout.m_HeaderHolder.activeSelf);
        Assert.True(popup.layout.m_GlobalBackground.gameObject.activeSelf);

        // The only unit is sold, and four steps of a quarter of a second give the popup the time
        // to notice and close. Closing also clears the source name, so later purchases are not
        // reported as made in the popup.
        m_Bank.bank.BuyProduct(m_Bank.bank.GetBankPurchaseDefinition("ID_PACK_HC_2_DISCOUNT"));
        new FrameDriver(0.25f).Step(4);
        Assert.False(popup.isShown);
        Assert.Equal("", BankManager.m_BankScreenTriggerSourceName);
        // Refused for two reasons by now: the popup was seen in this run and its last pack is
        // gone.
        Assert.False(popup.Open());
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    [Fact]
    public void The_bank_hands_the_discount_route_to_its_flow_which_opens_the_popup_only_while_one_is_due()
    {
        Campaign(-1d, 0, 3600);
        m_Bank.player.state.currentWeek = 5;
        Canvas canvas = UIBuilder.Canvas("Popups");
        BankScreens screens = BankScreens.Build(canvas.gameObject);
        var request = new _Router.Request(HCDiscountAppFlow.Route);

        Assert.True(screens.discountFlow.Match(request));
        // The route has to match as a whole: a longer one that merely begins the same belongs to
        // someone else.
        Assert.False(screens.discountFlow.Match(new _Router.Request(HCDiscountAppFlow.Route + "Later")));
        Assert.True(screens.OnURL(request));
        Assert.True(screens.discount.isShown);
        Assert.Same(screens.discountFlow, screens.discount.owner);
        // Only closes the popup. It was marked as seen when it opened, so the second request finds
        // nothing due, yet still returns true because the route was handled.
        screens.discount.Exit();
        new FrameDriver(0.25f).Step(4);

        // seen in this run: the route is answered and nothing shows
        Assert.True(screens.OnURL(request));
        Assert.False(screens.discount.isShown);
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    [Fact]
    public void The_bank_route_asking_for_a_pack_asks_for_what_its_tile_sells()
    {
        Campaign(-1d, 0, 3600);
        Canvas canvas = UIBuilder.Canvas("Popups");
        BankScreens screens = BankScreens.Build(canvas.gameObject);
        var asked = new List<string>();
        // Added after the fixture's own confirming handler, so the list records products in the
        // order they were asked for, while each purchase is already settled.
        m_Bank.store.purchaseRequested += product => asked.Add(product.productId);
        // The request names the normal pack both times. The first one buys the only discounted
        // unit, so the same request then leads to the normal pack.
        var request = new _Router.Request(BankScreens.BankRoute + "#product(ID_PACK_HC_2)");

        // during the discount, the discounted pack (bought at once by the store here), then, used up, the pack itself
        Assert.True(screens.OnURL(request));
        Assert.True(screens.OnURL(request));
        Assert.Equal(["ID_PACK_HC_2_DISCOUNT", "ID_PACK_HC_2"], asked);
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    [Fact]
    public void The_bank_sells_the_discounted_pack_in_the_place_of_its_pack()
    {
        Campaign(-1d, 0, 3600);
        Canvas canvas = UIBuilder.Canvas("Popups");
        BankScreens screens = BankScreens.Build(canvas.gameObject);
        var frames = new FrameDriver(0.25f);
        BankManager.Instance.OpenBank(0, AppAnalytics.ScreenName.Header);
        // The tiles are looked up once the bank has had two frames to build them.
        frames.Step(2);
        BankSimpleItem[] items = screens.page.gameObject.GetComponentsInChildren<BankSimpleItem>();

        Assert.DoesNotContain(items, i => i.product!.productId == "ID_PACK_HC_2");
        BankSimpleItem discounted = items.Single(i => i.isDiscounted);
        Assert.Equal(("ID_PACK_HC_2_DISCOUNT", "ID_PACK_HC_2"), (discounted.product!.productId, discounted.discount!.packOriginalID));
        var asked = new List<string>();
        m_Bank.store.purchaseRequested += product => asked.Add(product.productId);
        // Presses the tile's real button instead of calling the bank, so the test covers the
        // product the tile passes on.
        discounted.gameObject.GetComponentsInChildren<KitButton>().Single().onClick.Invoke();
        // the store is asked for the discounted pack at once, as for any gem pack, not for the pack it stands in for
        Assert.Equal(["ID_PACK_HC_2_DISCOUNT"], asked);
        Assert.False(screens.isConfirmBuyShown);
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    /// <summary>
    /// One pack, three packs and four packs try different rows, with the header and the subtitle
    /// each present and absent. The fourth card repeats the first pack's id and still counts as a
    /// card of its own.
    /// </summary>
    [Theory]
    [InlineData("", "ID_DISCOUNT_SUBTITLE", new[] { "ID_PACK_HC_2_DISCOUNT" })]
    [InlineData("ID_DISCOUNT_HEADER_GEMS", "", new[] { "ID_PACK_HC_2_DISCOUNT", "ID_PACK_HC_3_DISCOUNT", "ID_PACK_HC_4_DISCOUNT" })]
    [InlineData("ID_DISCOUNT_HEADER_GEMS", "ID_DISCOUNT_SUBTITLE", new[] { "ID_PACK_HC_2_DISCOUNT", "ID_PACK_HC_3_DISCOUNT", "ID_PACK_HC_4_DISCOUNT", "ID_PACK_HC_2_DISCOUNT" })]
    public void The_discount_popup_fits_its_header_subtitle_and_rows_of_packs(string header, string subTitle, string[] packs)
    {
        DiscountHC campaign = Campaign(-1d, 0, 3600);
        campaign.headerImageID = header;
        campaign.subTitle = subTitle;
        // Removes the pack that Campaign added, so that the popup holds exactly the packs of the
        // row.
        campaign.item.Clear();
        foreach (string pack in packs)
            campaign.item.Add(new DiscountHC.Discount { packNewID = pack, discount = 50, maxPurchasable = 1, labelLoca = "ID_DISCOUNT_LABEL_50" });
        m_Bank.player.state.currentWeek = 5;
        Canvas canvas = UIBuilder.Canvas("Popups");
        HCDiscountAppFlowView popup = HCDiscountAppFlowView.Build(canvas.gameObject, "HCDiscount");

        Assert.True(popup.Open());

        Assert.Equal(packs.Length, popup.packsShown);
        // the pack cards keep the bank's layout (their ribbon over their top edge): the popup is measured by what they hold
        PopupBands.AssertFilled(popup.GetComponent<BaseAnimatorAppFlowView>()!.m_Frame!.content);
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    /// <summary>
    /// With 1 the picture shows even beside an offer, with 2 only when no offer is on sale, and
    /// with 0 not at all.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(2, false, true)]
    [InlineData(0, false, false)]
    public void The_bank_shows_the_discounts_picture_as_the_discount_asks(int display, bool offerOnSale, bool shown)
    {
        DiscountHC campaign = Campaign(-1d, 0, 3600);
        campaign.shouldImageBeDisplayedInBank = display;
        campaign.headerImageID = "ID_DISCOUNT_HEADER_GEMS";
        // the starter pack is on sale from the third week
        m_Bank.player.state.currentWeek = offerOnSale ? 5 : 2;
        Canvas canvas = UIBuilder.Canvas("Popups");
        BankScreens screens = BankScreens.Build(canvas.gameObject);

        BankManager.Instance.OpenBank(0, AppAnalytics.ScreenName.None);

        // Confirms that the chosen week really brought the offer's category into the bank or kept
        // it out; without this the picture could be right for the wrong reason.
        Assert.Equal(offerOnSale, screens.page.placedCategories.Contains(3));
        Assert.Equal(shown, screens.page.discountHeaderImageShown);
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    /// <summary>The in-game badge zones with their events, so a chest good-deal badge can be counted.</summary>
    private void Badges()
    {
        var zones = Enum.GetValues<InGameNotificationZoneType>().Where(z => z != InGameNotificationZoneType.Invalid)
            .Select(z => new InGameNotificationConfiguration { notificationType = z, onUpdateEventName = "ZONE_" + z, notificationCountLimit = -1 }).ToArray();
        // The configuration is set before the manager is reset, so that the manager starts again
        // from these zones and without badges from an earlier test.
        m_Bank.player.configuration.m_notificationConfigurationObject = new InGameNotificationConfigurationObject { m_Definitions = zones };
        InGameNotificationManager.ResetForTests();
    }

    /// <summary>
    /// A run of one day from midnight, seen at 00:10, so 23 hours and 50 minutes remain. The
    /// reminders are seconds from the start of the run: 0 is due at once and 3600 at 01:00. The
    /// clock is set last, so a test that needs another time must set it after this call.
    /// </summary>
    private DiscountHC RunningCampaign(int notificationType, params int[] reminders)
    {
        DiscountHC campaign = Campaign(At(0).ToOADate(), 0, 86400);
        campaign.worldMapNotificationType = notificationType;
        campaign.worldMapLoca = "ID_DISCOUNT_GEMS_WEEKEND_WORLDMAP";
        campaign.remindersDisplay.AddRange(reminders);
        m_Bank.player.now = At(0, 10);
        return campaign;
    }

    [Fact]
    public void A_tap_silences_the_button_until_the_next_reminder_of_the_run()
    {
        // The reminder of 00:00 is due, so the button shows. The tap at 00:30 answers it, and the
        // button stays hidden at 00:59 and returns at 01:01, once the reminder of 01:00 has
        // passed.
        RunningCampaign(DiscountBankManager.NotificationWorldMap, 0, 3600);
        Assert.True(DiscountBankManager.Instance.ShouldBeDisplayed(false));

        m_Bank.player.now = At(0, 30);
        DiscountBankManager.Instance.OnNotificationClicked();
        Assert.Equal(At(0, 30).ToOADate(), m_Bank.player.state.discountHCsaved!.feedbackHasBeenClickedLastTime, 6);
        Assert.False(DiscountBankManager.Instance.ShouldBeDisplayed(false));

        m_Bank.player.now = At(0, 59);
        Assert.False(DiscountBankManager.Instance.ShouldBeDisplayed(false));
        m_Bank.player.now = At(1, 1);
        Assert.True(DiscountBankManager.Instance.ShouldBeDisplayed(false));
    }

    [Fact]
    public void A_reminder_not_yet_due_keeps_the_button_hidden_and_a_tap_records_nothing()
    {
        // The only reminder is due at 01:00 and it is 00:10. A tap counts only while the button is
        // on show: recorded now, it would stand for an answer to a reminder the player has not
        // seen.
        RunningCampaign(DiscountBankManager.NotificationWorldMap, 3600);

        Assert.False(DiscountBankManager.Instance.ShouldBeDisplayed(false));
        DiscountBankManager.Instance.OnNotificationClicked();
        Assert.Equal(0d, m_Bank.player.state.discountHCsaved!.feedbackHasBeenClickedLastTime);
    }

    [Theory]
    // type, chest good-deal badge showing, on the map, in the footer
    [InlineData(DiscountBankManager.NotificationNone, false, false, false)]
    [InlineData(DiscountBankManager.NotificationWorldMap, false, true, false)]
    [InlineData(DiscountBankManager.NotificationWorldMap, true, true, false)]
    [InlineData(DiscountBankManager.NotificationBesideGoodDeal, false, false, true)]
    [InlineData(DiscountBankManager.NotificationBesideGoodDeal, true, true, false)]
    [InlineData(DiscountBankManager.NotificationWorldMapAlways, false, true, true)]
    [InlineData(DiscountBankManager.NotificationWorldMapAlways, true, true, false)]
    [InlineData(7, false, false, false)]
    public void The_notification_type_places_the_button_on_the_map_or_in_the_footer(int type, bool goodDeal, bool onMap, bool inFooter)
    {
        // The zones must exist before a badge is added, as AddNotification below counts on the
        // configuration made here.
        Badges();
        RunningCampaign(type, 0);
        if (goodDeal)
            InGameNotificationManager.Instance.AddNotification(InGameNotificationZoneType.BankWorldMapChestGoodDeal, 1, false);

        // The badge matters for two types. Beside the good deal, the button is in the footer
        // without a badge and moves to the map with one; the always type stays on the map and is
        // in the footer too while there is no badge.
        Assert.Equal((onMap, inFooter), (DiscountBankManager.Instance.ShouldBeDisplayed(false), DiscountBankManager.Instance.ShouldBeDisplayed(true)));
        // A type that is not known shows the button nowhere and leaves a message in the log, which
        // the known types must not do.
        Assert.Equal(type == 7, m_Bank.player.Logged("Missing case 7"));
    }

    [Fact]
    public void The_footer_bank_button_opens_the_gem_packs_and_answers_the_reminder_only_while_it_advertises_the_discount()
    {
        Badges();
        RunningCampaign(DiscountBankManager.NotificationBesideGoodDeal, 0);
        var actions = new HeaderActionBar();

        // the discount is advertised in the footer: its tap is recorded
        actions.OpenBankFromFooter();
        Assert.True(m_Bank.player.state.discountHCsaved!.feedbackHasBeenClickedLastTime > 0);

        // on the map (the good-deal badge shows) the footer's tap leaves the reminder alone
        m_Bank.player.state.discountHCsaved.feedbackHasBeenClickedLastTime = 0;
        // The badge moves the advertised discount from the footer to the map, so from here on only
        // the map's button answers the reminder.
        InGameNotificationManager.Instance.AddNotification(InGameNotificationZoneType.BankWorldMapChestGoodDeal, 1, false);
        actions.OpenBankFromFooter();
        Assert.Equal(0d, m_Bank.player.state.discountHCsaved.feedbackHasBeenClickedLastTime);
        actions.OpenBankFromWorldMap();
        Assert.True(m_Bank.player.state.discountHCsaved.feedbackHasBeenClickedLastTime > 0);
    }

    [Fact]
    public void The_world_map_button_shows_the_campaign_s_text_and_hides_once_tapped()
    {
        TestTexts.RegisterEnglish(new Dictionary<string, string> { ["ID_DISCOUNT_GEMS_WEEKEND_WORLDMAP"] = "+50% gems" });
        RunningCampaign(DiscountBankManager.NotificationWorldMap, 0);
        Canvas canvas = UIBuilder.Canvas("Map");
        HCDiscountNotificationButton button = HCDiscountNotificationButton.BuildOnWorldMap(canvas.gameObject);
        HCDiscountNotificationButton footer = HCDiscountNotificationButton.BuildOnFooter(canvas.gameObject);
        // One frame lets both buttons decide whether they show and fill in their texts.
        new FrameDriver().Step();

        Assert.True(button.isShown);
        Assert.False(footer.isShown);
        Assert.Equal("+50% gems", button.m_FeedbackText!.text);
        Assert.Equal("23h 50m", button.m_ChronoText!.text);

        // The button hides within the click itself: no frame runs between the tap and the check.
        button.OnClick();
        Assert.False(button.isShown);
        GameObject.DestroyImmediate(canvas.gameObject);
        // The texts are registered for the whole process, so they are taken out again by hand.
        QuenaroEngine.I18N.Unregister(null);
    }

    public static TheoryData<string, string, string, string> DiscountCountdowns => new()
    {
        { "world map button", "en", "1d 0h", "23h 59m" },
        { "world map button", "fr", "1 j 0 h", "23 h 59 min" },
        { "discount popup", "en", "Ends in 1d 0h", "Ends in 23h 59m" },
        { "discount popup", "fr", "Fin dans 1 j 0 h", "Fin dans 23 h 59 min" },
    };

    // a two-day run seen a second before a day is left: a countdown reads the last hour of its days, written once, and
    // a second after it reads hours and minutes
    [Theory]
    [MemberData(nameof(DiscountCountdowns))]
    public void A_discounts_countdown_is_written_only_when_it_reads_differently(string view, string language, string lastDay, string lastHours)
    {
        TestTexts.Register(language, TestTexts.Shipped(language));
        var uiux = new _UIUX.UIUXImpl { m_Configuration = BuiltInConfiguration.Load<_UIUX.UIUXConfigurationObject>(_UIUX.UIUXImpl.AssetName) };
        UIUX.Register(uiux);
        Canvas canvas = UIBuilder.Canvas("Map");
        try
        {
            // Lengthens the run from one day to two after it was installed, which works because
            // the configuration holds this same object.
            RunningCampaign(DiscountBankManager.NotificationWorldMap, 0).timeDuration = 2 * 86400;
            m_Bank.player.state.currentWeek = 5;
            // Three seconds short of one day into a run of two days: one day and three seconds are
            // left, read as "1d 0h".
            m_Bank.player.now = At(0).AddDays(1).AddSeconds(-3);
            if (view == "discount popup")
            {
                HCDiscountAppFlowView popup = HCDiscountAppFlowView.Build(canvas.gameObject, "HCDiscount");
                Assert.True(popup.Open());
            }
            else
                HCDiscountNotificationButton.BuildOnWorldMap(canvas.gameObject);
            var frames = new FrameDriver(0.25f);
            frames.Step(5);
            // the text that reads the countdown
            Text chrono = canvas.gameObject.GetComponentsInChildren<Text>().Single(t => t.text == lastDay);

            // One second more than a day is left now, so the text must stay as it was. The four
            // frames cover a second of updates, and none of them may build a new string.
            m_Bank.player.now = m_Bank.player.now.AddSeconds(2);
            long allocated = Allocations.Cleanest(() => frames.Step(4));
            Assert.Equal(lastDay, chrono.text);
            Assert.Equal(0, allocated);

            // One second less than a day is left, 23:59:59, and the units change to hours and
            // minutes with the seconds cut off.
            m_Bank.player.now = m_Bank.player.now.AddSeconds(2);
            frames.Step(5);
            Assert.Equal(lastHours, chrono.text);
        }
        finally
        {
            // Language, texts and interface settings are shared by the process, so they are put
            // back even when an assertion fails; otherwise the French rows could change what other
            // tests read.
            GameObject.DestroyImmediate(canvas.gameObject);
            UIUX.Unregister(uiux);
            QuenaroEngine.I18N.Unregister(null);
            TestTexts.ForgetLanguageChoice();
        }
    }

    [Fact]
    public void The_footer_pill_s_gem_is_at_least_half_as_tall_as_the_pill()
    {
        Canvas canvas = UIBuilder.Canvas("Frame");
        HCDiscountNotificationButton footer = HCDiscountNotificationButton.BuildOnFooter(canvas.gameObject);
        SquareToHeight gem = footer.m_Content!.Find("Button/Buy/Currency")!.GetComponent<SquareToHeight>()!;
        // No frame is run in this test, so the component is updated by hand before its height is
        // read.
        gem.Update();

        Assert.True(gem.GetComponent<RectTransform>()!.rect.height >= HCDiscountNotificationButton.FooterHeight / 2f, "the gem shrinks to a speck in the slim pill");
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    [Fact]
    public void The_debug_reset_lets_the_run_s_popup_and_packs_come_back()
    {
        RunningCampaign(DiscountBankManager.NotificationWorldMap, 0);
        m_Bank.player.state.currentWeek = 5;
        Assert.NotNull(DiscountBankManager.Instance.GetToDisplayDiscountDefinition());
        // Seeing the popup and buying the last unit are each enough to stop the popup, so the
        // reset has to undo both before a definition comes back.
        DiscountBankManager.Instance.SavedHCDiscountPopUpHasBeenSeen();
        Assert.True(DiscountBankManager.Instance.BuyHCAndGetIfWasLast("ID_PACK_HC_2_DISCOUNT"));
        Assert.Null(DiscountBankManager.Instance.GetToDisplayDiscountDefinition());

        DiscountBankManager.Instance.ResetHCDiscountSaved();

        Assert.NotNull(DiscountBankManager.Instance.GetToDisplayDiscountDefinition());
        Assert.True(m_Bank.player.Logged("discountHCsaved reset."));
    }

    [Fact]
    public void Campaigns_are_found_by_id_and_an_unknown_id_is_logged()
    {
        RunningCampaign(DiscountBankManager.NotificationWorldMap, 0);

        // Asked by id, the manager has to look the campaign up first. An id it does not know gives
        // false and a message in the log, not an exception.
        Assert.True(DiscountBankManager.Instance.IsThisDiscountAppliable("ID_DISCOUNT_TEST"));
        Assert.False(DiscountBankManager.Instance.IsThisDiscountAppliable("ID_NONE"));
        Assert.True(m_Bank.player.Logged("Cant find ID_NONE"));
    }
}
