using Platform;
using Platform.UI;
using DataModel;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Economy;

[Collection(GameServiceCollection.Name)]
public sealed class BankScreensTests : IDisposable
{
    private readonly BankScreensHost m_Host = new(new() { ["ID_CHEST_IN_BANK_FORMAT_REMAINING"] = "{0}/{1} left this week" });
    private BankFixture m_Bank => m_Host.bank;
    private FrameDriver m_Frames => m_Host.frames;
    private Canvas m_Canvas => m_Host.canvas;
    private BankScreens m_Screens => m_Host.screens;

    public void Dispose() => m_Host.Dispose();

    private static void Press(KitPopupAppFlowView popup, string label)
        => popup.gameObject.GetComponentsInChildren<KitButton>().First(b => b.label?.text == ShellText.Get(label)).onClick.Invoke();

    // a drink kept up while the gems left pay another; any other product, or no purchase, as the rule says
    [Theory]
    [InlineData("ID_ENERGY_DRINK", 0, false)]
    [InlineData("ID_ENERGY_DRINK", -1, true)]
    [InlineData("ID_ENERGY_MATCH_3", 1000, true)]
    [InlineData("", 1000, false)]
    public void A_confirmation_closes_after_a_purchase_unless_it_is_kept_up_for_one_more(string bought, int gemsOverADrink, bool closes)
    {
        int gemsLeft = BankManager.Instance.GetBankPurchaseDefinition("ID_ENERGY_DRINK")!.productPrice + gemsOverADrink;
        var holder = new GameObject("Popup", m_Canvas.gameObject);
        BaseAnimatorAppFlowView popup = holder.AddComponent<BaseAnimatorAppFlowView>();
        popup.m_HideDelay = 0f;
        global::UI.DismissManager rule = holder.AddComponent<global::UI.DismissManager>();
        rule.baseAnimatorAppFlowView = popup;
        rule.m_KeepConfirmPopupUp.Add("ID_ENERGY_DRINK");
        m_Bank.player.player.currency.hardCurrency = gemsLeft;
        popup.Show();

        rule.value = bought;
        rule.ConditionalDismiss();
        m_Frames.Step(2);

        Assert.Equal(!closes, holder.activeSelf);
    }

    [Fact]
    public void The_page_shows_the_configured_sections_and_each_chest_in_its_state()
    {
        BankManager.Instance.OpenBank(-1, AppAnalytics.ScreenName.Header);
        m_Frames.Step(2);

        Assert.True(m_Screens.page.isShown);
        // gems, offers (not on sale), chests, coins, energy, extras
        Assert.Equal([0, 5, 1, 2, 4], m_Screens.page.placedCategories);
        Assert.Equal(0, m_Screens.page.activeCategory);
        Assert.Equal(
            [("ID_BANK_CHEST_SILVER", ChestStateInBank.BUYABLE), ("ID_BANK_CHEST_SILVER_COINS", ChestStateInBank.BUYABLE), ("ID_BANK_CHEST_GOLD", ChestStateInBank.BUYABLE), ("ID_BANK_CHEST_PLATINUM", ChestStateInBank.LOCKED_RANK)],
            m_Screens.page.chestTiles.Select(t => (t.chestId, t.state)));

        BankManager.Instance.Dismiss();
        m_Frames.Step(4);
        Assert.False(m_Screens.page.isShown);
    }

    /// <summary>A price in game currency on the page (a pack's card, an energy row, a chest's tile): one button, its icon and amount side by side, centred together.</summary>
    [Theory]
    [InlineData("ID_TRADE_HC_FOR_SC_4", 5000)]
    [InlineData("ID_TRADE_HC_FOR_SC_4", 0)]
    [InlineData("ID_ENERGY_DRINK", 5000)]
    [InlineData("ID_ENERGY_MATCH_10", 0)]
    [InlineData("ID_BANK_CHEST_GOLD", 5000)]
    public void A_price_on_the_page_reads_as_its_icon_and_amount_centred_together(string item, int gems)
    {
        m_Bank.player.player.currency.hardCurrency = gems;
        BankManager.Instance.OpenBank(-1, AppAnalytics.ScreenName.Header);
        m_Frames.Step(20);

        GameObject host = item.StartsWith("ID_BANK_CHEST", StringComparison.Ordinal)
            ? m_Screens.page.chestTiles.Single(t => t.chestId == item).gameObject
            : m_Screens.page.gameObject.GetComponentsInChildren<RectTransform>().Select(r => r.gameObject).Single(g => g.name == item);
        KitButton buy = host.GetComponentsInChildren<KitButton>().Single();
        Assert.Equal(gems > 0 ? ButtonStyle.Primary : ButtonStyle.Secondary, buy.style);
        if (gems == 0)
            Assert.Equal(Theme.Danger, buy.label!.color);
        Rect button = buy.GetComponent<RectTransform>()!.GetWorldRect();
        Rect icon = buy.gameObject.GetComponentsInChildren<Image>().Single(i => i.gameObject.parent?.name == "Currency").rectTransform.GetWorldRect();
        float scale = button.height / buy.GetComponent<RectTransform>()!.rect.height;
        // the amount where its text draws, centred in its box
        Rect box = buy.label!.rectTransform.GetWorldRect();
        float drawn = MathF.Min(buy.label.preferredWidth * scale, box.width);
        Rect amount = new(box.center.X - drawn / 2f, box.yMin, drawn, box.height);
        Assert.Equal(TextAnchor.MiddleCenter, buy.label.alignment);
        Assert.True(icon.xMin >= button.xMin && amount.xMax <= button.xMax, $"the icon {icon} and the amount {amount} inside {button}");
        Assert.True(amount.xMin - icon.xMax >= 0f && (amount.xMin - icon.xMax) / scale <= Theme.Gutter, $"the icon {icon} beside the amount {amount}");
        Assert.InRange((icon.xMin + amount.xMax) / 2f - button.center.X, -Theme.Grid * scale, Theme.Grid * scale);
    }

    // the texts of buttons that only leave a popup
    private static readonly string[] s_WaysOut = ["ID_PROGRESSION_CANCEL", "ID_PROGRESSION_OK", "ID_ENERGY_POPUP_CLOSE", "ID_SPECIALOFFER_LATER", "ID_HCDISCOUNT_LATER"];

    public static TheoryData<string> BankPopups => new() { "Confirm", "ConfirmEnergy", "ConfirmChest", "ConfirmAgent", "ConfirmUnlimitedChests", "ConfirmCoach", "SpecialOffer",
        "NotEnough", "HCDiscount", "Error", "TestStore" };

    /// <summary>A popup offers one way out besides the back key, which takes that same way: its cross or one button, never both.</summary>
    [Theory]
    [MemberData(nameof(BankPopups))]
    public void A_popup_has_one_way_out_which_the_back_key_takes(string name)
    {
        KitPopup popup = m_Canvas.gameObject.Find("Bank/" + name)!.GetComponentInChildren<KitPopup>(true)!;
        Button? cross = popup.gameObject.Find("Frame/TitleBand/Close")?.GetComponentInChildren<KitButton>(true);
        string[] waysOut = s_WaysOut.Select(id => ShellText.Get(id)).ToArray();
        KitButton[] leave = popup.content.gameObject.GetComponentsInChildren<KitButton>(true).Where(b => waysOut.Contains(b.label?.text)).ToArray();
        Assert.Equal(1, (cross is null ? 0 : 1) + leave.Length);
        Assert.Same(cross ?? leave[0], popup.backKeyButton);
    }

    [Fact]
    public void A_failed_purchase_is_told_in_a_popup_fitted_to_its_text_over_its_ok()
    {
        BankManager.Instance.OpenBank(0, AppAnalytics.ScreenName.None);
        m_Screens.ShowError("ID_BANK_PURCHASE_FAILED");
        m_Frames.Step(20);

        KitPopupAppFlowView error = m_Screens.error;
        PopupBands.AssertFitted(error.popup!);
        Assert.Equal([ShellText.Get("ID_PROGRESSION_OK")], error.popup!.content.gameObject.GetComponentsInChildren<KitButton>().Select(b => b.label!.text));
        Assert.Equal(ButtonStyle.Primary, error.primary!.style);
        Assert.True(error.primary.GetComponent<RectTransform>()!.rect.height >= Theme.MinTouch - 0.5f, "the OK as tall as a touch");
    }

    [Fact]
    public void The_chests_names_read_at_one_size_along_their_row()
    {
        BankManager.Instance.OpenBank(-1, AppAnalytics.ScreenName.Header);
        m_Frames.Step(4);

        int[] sizes = m_Screens.page.chestTiles.Select(t => t.title.fontSizeUsedForBestFit).ToArray();
        Assert.True(sizes.Distinct().Count() == 1, "the names at " + string.Join(", ", sizes));
        Assert.True(sizes[0] > Theme.MinTextSize, "the names at " + sizes[0]);
    }

    // a one-line description never reads larger than its neighbour's two lines
    [Theory]
    [InlineData(540, 960, 2)]
    [InlineData(1080, 1920, 2)]
    [InlineData(540, 960, 4)]
    [InlineData(1080, 1920, 4)]
    public void The_descriptions_of_a_sections_rows_read_at_one_size(int screenWidth, int screenHeight, int category)
    {
        TestTexts.Register("en", TestTexts.Shipped("en"));
        (int width, int height) = (DeviceInfo.screenWidth, DeviceInfo.screenHeight);
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (screenWidth, screenHeight);
        try
        {
            BankManager.Instance.OpenBank(category, AppAnalytics.ScreenName.None);
            m_Frames.Step(4);

            Text[] descriptions = m_Screens.page.gameObject.GetComponentsInChildren<Text>()
                .Where(t => t.name == "Description" && t.gameObject.activeInHierarchy && t.gameObject.parent?.parent?.name == "Section" + category).ToArray();
            Assert.True(descriptions.Length > 1, $"{descriptions.Length} rows in the section");
            int[] sizes = descriptions.Select(t => t.fontSizeUsedForBestFit).ToArray();
            Assert.True(sizes.Distinct().Count() == 1, "the descriptions at " + string.Join(", ", sizes));
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
        }
    }

    public static TheoryData<string, string?> ClickSounds => new()
    {
        { "ID_PACK_HC_1", "ID_AUDIO_SFX_BANK_HC_ITEM_CLICKED" },
        { "ID_TRADE_HC_FOR_SC_2", "ID_AUDIO_SFX_BANK_SC_ITEM_CLICKED" },
        { "ID_ENERGY_DRINK", "ID_AUDIO_SFX_BANK_ENERGY_ITEM_CLICKED" },
        { "ID_ENERGY_MATCH_10", "ID_AUDIO_SFX_BANK_ENERGY_ITEM_CLICKED" },
        // an extra is no simple item: its price keeps the generic click of every button
        { "ID_EXTRA_SPORT_AGENT", QuenaroEngine.SoundIds.ButtonGeneric },
    };

    [Theory]
    [MemberData(nameof(ClickSounds))]
    public void A_simple_items_price_clicks_with_the_sound_of_its_kind(string productId, string? sound)
    {
        using var log = new LogCapture();
        BankManager.Instance.OpenBank(-1, AppAnalytics.ScreenName.Header);
        m_Frames.Step(2);

        GameObject item = m_Screens.page.gameObject.GetComponentsInChildren<RectTransform>().Select(r => r.gameObject).Single(g => g.name == productId);
        Assert.Equal(sound, item.GetComponentInChildren<QuenaroEngine.ButtonAudio>()?.sfxClicId);
        Assert.DoesNotContain(log.Messages(LogLevel.Error), line => line.EndsWith(" sound unfound", StringComparison.Ordinal));
        if (sound != null)
            Assert.Contains(BuiltInConfiguration.Load<AudioConfigurationObject>("default.Audio.asset")!.m_Definitions, row => row.audioID == sound);
    }

    [Fact]
    public void An_extras_price_opens_its_own_confirmation_and_a_simple_items_price_its_purchase()
    {
        BankManager.Instance.OpenBank(-1, AppAnalytics.ScreenName.Header);
        m_Frames.Step(2);
        GameObject Item(string productId) => m_Screens.page.gameObject.GetComponentsInChildren<RectTransform>().Select(r => r.gameObject).Single(g => g.name == productId);
        void PressPrice(GameObject item) => item.GetComponentsInChildren<KitButton>().Single().onClick.Invoke();

        GameObject agent = Item("ID_EXTRA_SPORT_AGENT");
        Assert.Null(agent.GetComponent<BankSimpleItem>());
        Assert.Equal("ID_EXTRA_SPORT_AGENT", agent.GetComponent<BankExtraItem>()!.product!.productId);
        PressPrice(agent);
        Assert.True(m_Screens.confirmAgent.view.gameObject.activeSelf, "the sports agent's confirmation");
        m_Screens.confirmAgent.view.DismissView();
        m_Frames.Step(4);

        // a drink paid in gems asks to confirm it, with the drink's own popup
        GameObject drink = Item("ID_ENERGY_DRINK");
        Assert.Null(drink.GetComponent<BankExtraItem>());
        Assert.False(drink.GetComponent<BankSimpleItem>()!.isDiscounted);
        m_Bank.player.player.currency.hardCurrency = 1000;
        PressPrice(drink);
        Assert.True(m_Screens.isConfirmBuyShown, "the drink's confirmation");
        Assert.False(m_Screens.confirmAgent.view.gameObject.activeSelf);
    }

    [Fact]
    public void A_product_id_of_no_kind_is_logged_and_its_button_keeps_its_sound()
    {
        using var log = new LogCapture();
        KitButton button = Kit.Button(m_Canvas.gameObject, "Buy", "1", ButtonStyle.Primary, () => { });

        BankItemViews.SetClickSound(button, "ID_MYSTERY_BOX");

        Assert.Equal(QuenaroEngine.SoundIds.ButtonGeneric, Assert.Single(button.gameObject.GetComponents<QuenaroEngine.ButtonAudio>()).sfxClicId);
        Assert.Contains("ID_MYSTERY_BOX sound unfound", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Gems_are_credited_only_when_the_test_purchase_is_confirmed()
    {
        BankManager.Instance.RequestPurchase("ID_PACK_HC_2");
        Assert.True(m_Screens.store.gameObject.activeSelf);
        Press(m_Screens.store, "ID_PROGRESSION_CANCEL");
        Assert.Equal(0, m_Bank.inventory.hardCurrency);

        BankManager.Instance.RequestPurchase("ID_PACK_HC_2");
        Press(m_Screens.store, "ID_STORE_PURCHASE_CONFIRM");

        Assert.Equal(550, m_Bank.inventory.hardCurrency);
        Assert.Equal(4.99f, m_Bank.player.state.amountPaidInApp, 3);
    }

    [Fact]
    public void A_trade_asks_first_and_a_short_balance_opens_the_missing_currency_popup()
    {
        BankManager.Instance.RequestPurchase("ID_TRADE_HC_FOR_SC_1");
        Assert.False(m_Screens.confirm.gameObject.activeSelf);
        Assert.True(m_Screens.notEnough.gameObject.activeSelf);

        m_Bank.inventory.CreditHC(100);
        BankManager.Instance.RequestPurchase("ID_TRADE_HC_FOR_SC_1");
        Assert.True(m_Screens.confirm.gameObject.activeSelf);
        Assert.Equal(0, m_Bank.inventory.softCurrency);
        // the buy button reads the price
        KitButton buy = m_Screens.confirm.gameObject.GetComponentsInChildren<KitButton>().Single(b => b.gameObject.parent?.name == "Primary");
        Assert.Equal("20", buy.label!.text);
        buy.onClick.Invoke();

        Assert.Equal(5000, m_Bank.inventory.softCurrency);
        Assert.Equal(80, m_Bank.inventory.hardCurrency);
    }

    [Fact]
    public void Buying_a_bank_chest_plays_its_reveal_to_the_recap()
    {
        m_Bank.inventory.CreditHC(1000);
        BankManager.Instance.OpenBank(5, AppAnalytics.ScreenName.None);
        m_Screens.ShowConfirmChest(ChestInBankManager.Instance!.GetChestDefinitionFromID("ID_BANK_CHEST_SILVER")!, "");
        Assert.Equal("3/3 left this week", m_Screens.confirmChest.m_RemainingText.text);
        Press(m_Screens.confirmChest.view, "ID_BANK_CHEST_BUY");

        Assert.True(m_Screens.reveal.isShown);
        Assert.Equal(ChestInstanceEarningsAnimation.Steps.ChestAppear, m_Screens.reveal.steps.currentStep);
        for (int i = 0; i < 20 && m_Screens.reveal.steps.currentStep != ChestInstanceEarningsAnimation.Steps.Recap; i++)
            m_Screens.reveal.steps.ShowNext();
        Assert.Equal(ChestInstanceEarningsAnimation.Steps.Recap, m_Screens.reveal.steps.currentStep);

        m_Screens.reveal.steps.ShowNext();
        m_Frames.Step(4);
        Assert.False(m_Screens.reveal.isShown);
        // still buyable this week: the confirmation stays for another purchase
        Assert.True(m_Screens.confirmChest.view.gameObject.activeSelf);
        Assert.Equal("2/3 left this week", m_Screens.page.chestTiles[0].stateText);
        Assert.Equal("2/3 left this week", m_Screens.confirmChest.m_RemainingText.text);
    }

    [Fact]
    public void A_chest_the_player_cannot_pay_shows_an_outline_button_whose_tap_says_what_is_missing()
    {
        m_Screens.ShowConfirmChest(ChestInBankManager.Instance!.GetChestDefinitionFromID("ID_BANK_CHEST_GOLD")!, "");
        BankChestConfirmPopup popup = m_Screens.confirmChest;
        Assert.Equal((Theme.Danger, ButtonStyle.Secondary, false), (popup.m_PriceText.color, popup.buyButton.style, popup.buyButton.looksDisabled));
        string remaining = popup.m_RemainingText.text;

        popup.buyButton.onClick.Invoke();
        Assert.True(m_Screens.notEnough.gameObject.activeSelf);
        Assert.False(m_Screens.reveal.isShown);
        Assert.Equal(remaining, popup.m_RemainingText.text);
        m_Screens.notEnough.DismissView();

        // paid for by gems won elsewhere: the same popup turns buyable at once
        m_Bank.inventory.CreditHC(1000);
        Assert.Equal((Theme.Text, ButtonStyle.Primary), (popup.m_PriceText.color, popup.buyButton.style));
    }

    [Fact]
    public void The_back_key_closes_the_topmost_bank_screen_and_the_bank_holds_it_back_from_the_quit_popup()
    {
        m_Bank.inventory.CreditHC(100);
        BankManager.Instance.OpenBank(1, AppAnalytics.ScreenName.Header);
        BankManager.Instance.RequestPurchase("ID_TRADE_HC_FOR_SC_1");
        Assert.True(BankManager.Instance.BankMainPageIsActive());

        m_Screens.Back();
        m_Frames.Step(4);
        Assert.False(m_Screens.confirm.gameObject.activeSelf);
        Assert.True(m_Screens.page.isShown);

        m_Screens.Back();
        m_Frames.Step(4);
        Assert.False(BankManager.Instance.BankMainPageIsActive());
        Assert.Equal(0, m_Bank.inventory.softCurrency);
    }

    private BankExtraConfirmPopup ExtraPopup(string productId) => productId switch
    {
        "ID_EXTRA_SPORT_AGENT" => m_Screens.confirmAgent,
        "ID_EXTRA_UNLIMITED_CHESTS" => m_Screens.confirmUnlimitedChests,
        _ => m_Screens.confirmCoach,
    };

    [Theory]
    [InlineData("ID_EXTRA_SPORT_AGENT")]
    [InlineData("ID_EXTRA_UNLIMITED_CHESTS")]
    [InlineData("ID_EXTRA_SPECIAL_COACH")]
    public void Each_extra_asks_on_its_own_confirmation_and_only_its_buy_button_goes_to_the_store(string productId)
    {
        m_Bank.player.configuration.m_StaffClassObject = BuiltInConfiguration.Load<_Staff.StaffClassObject>("default.staffClass.asset");
        DataModelView.StaffClass.ResetForTests();
        var requested = new List<string>();
        m_Bank.store.purchaseRequested += product => requested.Add(product.productId);
        using var calls = AnalyticsSink.CaptureCalls();

        BankManager.Instance.RequestPurchase(productId);

        BankExtraConfirmPopup popup = ExtraPopup(productId);
        Assert.Equal([popup], new[] { m_Screens.confirmAgent, m_Screens.confirmUnlimitedChests, m_Screens.confirmCoach }.Where(p => p.isShown));
        Assert.False(m_Screens.confirm.gameObject.activeSelf);
        Assert.Single(calls.dispatched, d => d.name == AppAnalytics.EventName.iapPromotionPurchaseConfirmPopupDisplayed);
        Assert.Empty(requested);
        if (productId == "ID_EXTRA_SPORT_AGENT")
            Assert.Equal(("Daily rewards +25%", "Tennis club rewards +20%"), (popup.m_PurchaseView.m_SponsorShipBonus!.text, popup.m_PurchaseView.m_TennisClubBonus!.text));
        if (productId == "ID_EXTRA_SPECIAL_COACH")
            Assert.Equal("ID_STAFF_SPECIAL_COACH", popup.coach?.staffClassId);

        popup.view.gameObject.GetComponentsInChildren<KitButton>().First(b => b.gameObject.parent?.name == "Primary").onClick.Invoke();
        Assert.Equal([productId], requested);
        m_Frames.Step(4);
        Assert.False(popup.isShown);
        DataModelView.StaffClass.ResetForTests();
    }

    [Fact]
    public void The_special_coachs_confirmation_shows_his_own_face()
    {
        m_Bank.player.configuration.m_StaffClassObject = BuiltInConfiguration.Load<_Staff.StaffClassObject>("default.staffClass.asset");
        StaffFaces.Load(m_Bank.player.configuration);
        DataModelView.StaffClass.ResetForTests();

        BankManager.Instance.RequestPurchase("ID_EXTRA_SPECIAL_COACH");

        BankExtraConfirmPopup popup = ExtraPopup("ID_EXTRA_SPECIAL_COACH");
        StaffFaces.AssertWears(popup.m_CoachPortrait!.gameObject, popup.coach!._source!);
        DataModelView.StaffClass.ResetForTests();
    }

    [Fact]
    public void The_agents_confirmation_names_its_bonuses_once_on_its_own_lines_in_a_fitted_popup()
    {
        BankManager.Instance.RequestPurchase("ID_EXTRA_SPORT_AGENT");
        m_Frames.Step(20);

        BankExtraConfirmPopup popup = m_Screens.confirmAgent;
        Assert.True(popup.isShown);
        Assert.False(popup.view.body!.gameObject.activeInHierarchy, "the description repeats the bonus lines");
        string[] shown = popup.view.gameObject.GetComponentsInChildren<Text>(true).Where(t => t.gameObject.activeInHierarchy).Select(t => t.text).ToArray();
        Assert.Single(shown, text => text.Contains("Daily rewards", StringComparison.Ordinal));
        Assert.Single(shown, text => text.Contains("Tennis club rewards", StringComparison.Ordinal));
        PopupBands.AssertFitted(popup.view.popup!);
    }

    [Fact]
    public void Listing_offers_in_the_bank_marks_none_of_them_seen()
    {
        m_Bank.player.state.currentWeek = 5;
        Assert.True(SpecialOfferManager.Instance.IsSpecialOfferAvailable("ID_OFFER_STARTER_PACK", false));

        BankManager.Instance.OpenBank(3, AppAnalytics.ScreenName.None);
        m_Frames.Step(2);

        Assert.Contains(3, m_Screens.page.placedCategories);
        Assert.Empty(m_Bank.player.player.inventory.listTimeFirstSeenSpecialOffer);
    }

    [Theory]
    [InlineData("ID_ENERGY_MATCH_3", true, AppAnalytics.ScreenName.NotEnoughHCPopupEnergyPopupMassage)]
    [InlineData("ID_ENERGY_MATCH_10", true, AppAnalytics.ScreenName.NotEnoughHCPopupEnergyPopupCryotherapy)]
    [InlineData("ID_ENERGY_DRINK", false, AppAnalytics.ScreenName.NotEnoughSCPopupEnergyPopup)]
    [InlineData("ID_TRADE_HC_FOR_SC_1", true, AppAnalytics.ScreenName.NotEnoughHCPopup)]
    [InlineData("ID_TRADE_HC_FOR_SC_1", false, AppAnalytics.ScreenName.NotEnoughSCPopup)]
    public void The_missing_currency_popup_says_which_product_sent_the_player(string productId, bool isHC, AppAnalytics.ScreenName source)
        => Assert.Equal(source, BankManager.GetBankScreenTriggerSource(productId, isHC));

    [Theory]
    [InlineData("ID_BANK_CHEST_SILVER")]
    [InlineData("ID_BANK_CHEST_SILVER_COINS")]
    [InlineData("ID_BANK_CHEST_GOLD")]
    public void The_chest_confirmation_fits_its_parts_with_the_price_beside_the_purchases_left(string chestId)
    {
        m_Screens.ShowConfirmChest(ChestInBankManager.Instance!.GetChestDefinitionFromID(chestId)!, "");
        m_Frames.Step(20);

        BankChestConfirmPopup popup = m_Screens.confirmChest;
        PopupBands.AssertFitted(popup.view.popup!);
        Rect remaining = popup.m_RemainingText.rectTransform.GetWorldRect(), price = popup.m_PriceText.rectTransform.GetWorldRect();
        Assert.True(MathF.Abs(remaining.center.Y - price.center.Y) < 1f && remaining.xMax <= price.xMin, $"the count {remaining} and the price {price} on one line");
    }

    [Theory]
    [InlineData("ID_BANK_CHEST_SILVER", 500, "chests/silver", null)]
    [InlineData("ID_BANK_CHEST_GOLD", 500, "chests/gold", PositionChestThematicImage.TOP_RIGHT_POPUP_CHEST)]
    public void The_chest_confirmation_shows_the_chest_of_the_players_rank_its_quantity_and_its_thematic_image(string chestId, int rank, string art,
        PositionChestThematicImage? thematic)
    {
        m_Bank.player.player.gameplay.rank = rank;
        using var calls = AnalyticsSink.CaptureCalls();

        m_Screens.ShowConfirmChest(ChestInBankManager.Instance!.GetChestDefinitionFromID(chestId)!, "");

        BankChestConfirmPopup popup = m_Screens.confirmChest;
        Assert.True(popup.view.gameObject.activeSelf);
        Assert.Equal(art, popup.m_ChestIcon.GetComponent<ArtImage>()!.art);
        Assert.Equal("1 chest", popup.m_ChestQuantity.text);
        Assert.Equal(thematic, popup.thematicPosition);
        Assert.Equal(thematic != null, popup.m_ThematicImagePopup.gameObject.activeSelf);
        Assert.Equal(Theme.Danger, popup.m_PriceText.color);
        var sent = calls.dispatched.Single(d => d.name == AppAnalytics.EventName.bankConfirmPopupDisplayed).parameters.ToDictionary(p => p.name, p => p.paramValue);
        Assert.Equal(chestId, sent[AppAnalytics.ParamName.itemId]);
        Assert.Equal(1, sent[AppAnalytics.ParamName.itemAmount]);

        m_Bank.inventory.CreditHC(1000);
        Assert.Equal(Theme.Text, popup.m_PriceText.color);
    }

    [Fact]
    public void A_premium_campaign_stands_above_the_weekly_chests_and_leaves_the_bank_at_its_end()
    {
        var campaign = new ChestInBankPremiumCampaign
        {
            campaignID = "ID_CAMPAIGN", firstSeason = -1, firstWeek = -1, lastSeason = -1, lastWeek = -1, firstRank = -1, lastRank = -1,
            startDate = m_Bank.player.now.AddDays(-30).AddMinutes(-15).ToOADate(), timeDuration = 3600, timeRecurrency = 86400, chestNumber = 1, cooldown = 7200,
        };
        campaign.chestIDs.AddRange(["ID_BANK_CHEST_GOLD"]);
        m_Bank.player.configuration.m_ChestInBankPremiumCampaignObject = new ChestInBankPremiumCampaignObject { m_Definitions = [campaign] };
        BankManager.Instance.OpenBank(5, AppAnalytics.ScreenName.None);
        m_Frames.Step(8);
        // the page is drawn again when the campaign ends: its section is looked up each time
        GameObject Section() => m_Screens.page.gameObject.GetComponentsInChildren<RectTransform>().Single(r => r.name == "Section5").gameObject;
        string[] Places() => Section().children.Where(c => c.activeSelf).Select(c => c.name).ToArray();
        int weekly = m_Screens.page.chestTiles.Count - 1;

        Assert.Equal(["Header", "Campaign", "Chests", "Chests"], Places());
        Assert.Equal("ID_BANK_CHEST_GOLD", m_Screens.page.chestTiles[0].chestId);
        Assert.Equal(["ID_BANK_CHEST_GOLD"], Section().children[2].GetComponentsInChildren<ChestInBankItemDisplayer>().Select(t => t.chestId));

        m_Bank.player.now = m_Bank.player.now.AddMinutes(46);
        m_Frames.Step(8);

        Assert.Equal(["Header", "Chests"], Places());
        Assert.Empty(m_Screens.page.campaignBars);
        Assert.Equal(weekly, m_Screens.page.chestTiles.Count);
    }
}
