/*
 * Drives the bank's purchase confirmations from the request to the tap: a test credits the wallet,
 * calls RequestPurchase on the shared BankFixture, then reads which popup opened, what it shows
 * and what analytics it sent. The bank, canvas and screens are made anew for each test, and the
 * buying, drinking and closing steps act on those same objects. Wallet, drinks and energy are set
 * before the request, because the popup reads them as it opens. Geometry is read only after frames
 * have been stepped, once the layout has run.
 */
using Platform;
using Platform.UI;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

/// <summary>The product view of the bank's confirmations: what it reports, what it buys, drinks and saves.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class PurchaseViewTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the bank's services already exist
    /// when the screens are built on the canvas below.
    /// </summary>
    private readonly BankFixture m_Bank = new();
    private readonly FrameDriver m_Frames = new(0.25f);
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Popups");
    private readonly BankScreens m_Screens;

    /// <summary>
    /// The English texts are registered before the screens are built, so a text looked up during
    /// building already resolves. The expected strings of the tests are these English ones.
    /// </summary>
    public PurchaseViewTests()
    {
        TestTexts.RegisterEnglish(Tennis.Tests.Data.Assets.Texts());
        m_Screens = BankScreens.Build(m_Canvas.gameObject);
    }

    /// <summary>
    /// Undone in the reverse order of the set-up: the canvas goes while the texts and the bank it
    /// may still use exist. The text registration is static, so without the Unregister it would
    /// reach into the next test.
    /// </summary>
    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        QuenaroEngine.I18N.Unregister(null);
        m_Bank.Dispose();
    }

    /// <summary>
    /// A running count read afresh on each access. Tests keep its value before a step and compare
    /// the difference, so earlier saves don't matter.
    /// </summary>
    private int saves => m_Bank.player.game.saveRequests;

    /// <summary>
    /// Single throws when the event was sent twice or not at all during the capture, so reading an
    /// event's parameters also checks that it went out exactly once.
    /// </summary>
    private static Dictionary<AppAnalytics.ParamName, object> Sent(AnalyticsSink.Capture calls, AppAnalytics.EventName name)
        => calls.dispatched.Single(d => d.name == name).parameters.ToDictionary(p => p.name, p => p.paramValue);

    /// <summary>
    /// Finds the button by its exact label and runs its click handlers directly, with no pointer
    /// involved. It throws when no button carries the label, so a wrong or missing text fails the
    /// test here.
    /// </summary>
    private static void Press(KitPopupAppFlowView popup, string label)
        => popup.gameObject.GetComponentsInChildren<KitButton>().First(b => b.label?.text == label).onClick.Invoke();

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding: against an outer edge at 10, an inner
    /// edge at 9.6 passes and one at 9.4 fails.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer)
        => inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;

    /// <summary>
    /// Found by the name of its slot, since its label is the price and changes with the product.
    /// Single also makes sure that slot holds one button only.
    /// </summary>
    private static KitButton BuyButton(KitPopupAppFlowView popup)
        => popup.gameObject.GetComponentsInChildren<KitButton>().Single(b => b.gameObject.parent?.name == "Primary");

    private int drinks => m_Bank.player.player.inventory.energyDrinkCount;

    [Fact]
    public void An_energy_product_asks_on_the_energy_confirmation_and_reports_it_with_the_rank_price()
    {
        m_Bank.inventory.CreditHC(200);
        // The price is read from the bank's own definition, so a change in the product's price
        // doesn't break the test.
        int price = m_Bank.bank.GetBankPurchaseDefinition("ID_ENERGY_DRINK")!.productPrice;
        using var calls = AnalyticsSink.CaptureCalls();

        // The request only opens the question. Nothing is bought until the buy button is pressed,
        // which is why the drink count below is still 0.
        m_Bank.bank.RequestPurchase("ID_ENERGY_DRINK");

        Assert.True(m_Screens.confirmEnergy.gameObject.activeSelf);
        Assert.False(m_Screens.confirm.gameObject.activeSelf);
        Assert.Equal(0, drinks);
        Dictionary<AppAnalytics.ParamName, object> shown = Sent(calls, AppAnalytics.EventName.bankConfirmPopupDisplayed);
        Assert.Equal("ID_ENERGY_DRINK", shown[AppAnalytics.ParamName.itemId]);
        Assert.Equal(price, shown[AppAnalytics.ParamName.itemCost]);
        // The parameter holds a number boxed as an object, and an int equals only another int
        // there, so the enum member is cast before the comparison.
        Assert.Equal((int)DataModel.EffectTypes.ENERGY_DRINK, shown[AppAnalytics.ParamName.itemCostCurrency]);
        Assert.Equal((-1, -1), ((int)shown[AppAnalytics.ParamName.itemPurchaseRemainingNb], (int)shown[AppAnalytics.ParamName.itemPurchaseTotalNb]));
    }

    /// <summary>
    /// A null title, as in the trade row, means the popup's title isn't checked. The last value
    /// names the icon of the currency the price is paid in, not of what the product gives.
    /// </summary>
    [Theory]
    [InlineData("ID_ENERGY_MATCH_3", true, "Massage", "gem")]
    [InlineData("ID_ENERGY_DRINK", true, "Energy drink", "gem")]
    [InlineData("ID_TRADE_HC_FOR_SC_1", false, null, "gem")]
    public void A_confirmation_asks_its_question_and_reads_its_price_on_the_buy_button_as_the_bank_does(string productId, bool energy, string? title, string currency)
    {
        // Both currencies are credited well above the price. Without enough of them the bank would
        // open the missing-currency message in place of the confirmation.
        m_Bank.inventory.CreditHC(2000);
        m_Bank.inventory.CreditSC(20000);
        DataModel.BankPurchasesDefinition product = m_Bank.bank.GetBankPurchaseDefinition(productId)!;

        m_Bank.bank.RequestPurchase(productId);

        KitPopupAppFlowView popup = energy ? m_Screens.confirmEnergy : m_Screens.confirm;
        Assert.True(popup.gameObject.activeSelf);
        if (title is not null)
            Assert.Equal(title, popup.popup!.title.text);
        // the question alone: the price is not repeated in words under it
        Assert.DoesNotContain("Price", popup.body!.text);
        Assert.DoesNotContain("\n", popup.body.text);

        KitButton buy = BuyButton(popup);
        // The expected amount is grouped with the invariant culture, so 1200 would read "1,200"
        // whatever the culture of the machine running the test.
        Assert.Equal(product.productPrice.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), buy.label!.text);
        // Inactive images are searched too, so a hidden icon is found here and then fails on the
        // clear assertion that it is active, not inside Single.
        Image icon = buy.gameObject.GetComponentsInChildren<Image>(true).Single(i => i.gameObject.parent?.name == "Currency");
        Assert.True(icon.gameObject.activeInHierarchy);
        Assert.Equal(KitArt.Icon(currency), icon.GetComponent<ArtImage>()!.art);
        // laid out and shown: the icon, then the amount, both inside the button
        m_Frames.Step(20);
        Rect button = buy.GetComponent<RectTransform>()!.GetWorldRect(), iconRect = icon.rectTransform.GetWorldRect(), amount = buy.label.rectTransform.GetWorldRect();
        Assert.True(Inside(iconRect, button) && Inside(amount, button), $"{iconRect} and {amount} in {button}");
        Assert.True(iconRect.xMax <= amount.xMin, $"the icon {iconRect} runs into the amount {amount}");
    }

    /// <summary>
    /// A drink adds 20 energy, capped at 100: 12 reads "12 → 32", while 85 would give 105 and so
    /// reads "85 → 100". The match product shows the present energy alone, and a null bar stands
    /// for the basic confirmation, which has none. The owned drinks vary between 0, 1 and 2 so the
    /// fit is checked with each.
    /// </summary>
    [Theory]
    [InlineData("ID_ENERGY_DRINK", 2, "12 \u2192 32")]
    [InlineData("ID_ENERGY_DRINK", 0, "12 \u2192 32")]
    [InlineData("ID_ENERGY_DRINK", 1, "85 \u2192 100")]
    [InlineData("ID_ENERGY_MATCH_3", 0, "12")]
    [InlineData("ID_TRADE_HC_FOR_SC_1", 0, null)]
    public void A_confirmation_fits_its_parts_with_the_price_beside_its_icon(string productId, int drinksOwned, string? bar)
    {
        m_Bank.inventory.CreditHC(2000);
        m_Bank.player.player.inventory.energyDrinkCount = drinksOwned;
        // The starting energy follows from the expected text: a row beginning with 85 starts
        // there, and the others, the null one included, start at 12.
        m_Bank.player.player.gameplay.energy = bar?.StartsWith("85", StringComparison.Ordinal) == true ? 85f : 12f;

        m_Bank.bank.RequestPurchase(productId);
        m_Frames.Step(20);

        KitPopupAppFlowView popup = bar is null ? m_Screens.confirm : m_Screens.confirmEnergy;
        PopupBands.AssertFitted(popup.popup!);
        if (bar is not null)
            Assert.Equal(bar, m_Screens.confirmEnergyView.m_BarView!.valueText!.text);
        // the icon and the amount stand together, centred on the button, whatever the button's width
        KitButton buy = BuyButton(popup);
        Rect button = buy.GetComponent<RectTransform>()!.GetWorldRect();
        Rect icon = buy.gameObject.GetComponentsInChildren<Image>(true).Single(i => i.gameObject.parent?.name == "Currency").rectTransform.GetWorldRect();
        Rect amount = buy.label!.rectTransform.GetWorldRect();
        // World units per unit of the button's own layout. The theme's sizes are layout units, so
        // gaps measured in world space are divided by this, or the theme's size is multiplied by
        // it, before comparing.
        float scale = button.height / buy.GetComponent<RectTransform>()!.rect.height;
        // The gap must not be negative, which would be an overlap, nor wider than one gutter,
        // which would pull the amount away from its icon.
        Assert.True(amount.xMin - icon.xMax >= 0f && (amount.xMin - icon.xMax) / scale <= Theme.Gutter, $"the icon {icon} and the amount {amount} on {button}");
        // The middle of the pair lies halfway between the icon's left edge and the amount's right
        // edge. It may be off the button's centre by one grid step either way.
        Assert.InRange((icon.xMin + amount.xMax) / 2f - button.center.X, -Theme.Grid * scale, Theme.Grid * scale);
    }

    /// <summary>
    /// The preview ends at the energy after the drink, as a share of 100: 12 + 20 gives 0.32, and
    /// 85 + 20 is capped to 1. A full bar has nothing to add and the match product gives no energy
    /// to preview, so both expect no preview.
    /// </summary>
    [Theory]
    [InlineData("ID_ENERGY_DRINK", 12f, 0.32f)]
    [InlineData("ID_ENERGY_DRINK", 85f, 1f)]
    [InlineData("ID_ENERGY_DRINK", 100f, null)]
    [InlineData("ID_ENERGY_MATCH_3", 12f, null)]
    public void The_energy_confirmation_of_a_drink_shows_the_energy_it_adds_ahead_of_the_bar(string productId, float energy, float? previewTo)
    {
        m_Bank.inventory.CreditHC(2000);
        m_Bank.player.player.gameplay.energy = energy;

        m_Bank.bank.RequestPurchase(productId);
        m_Frames.Step(20);

        KitProgressBar bar = m_Screens.confirmEnergyView.m_BarView!;
        Assert.Equal(previewTo is not null, bar.showsPreview);
        // Rows without a preview end here, having proved that it is off.
        if (previewTo is not { } to)
            return;
        Assert.Equal(to, bar.previewFraction, 3);
        // the band runs from the bar's start to where the drink would bring the energy, in a paler colour than the fill
        Rect track = bar.GetComponent<RectTransform>()!.GetWorldRect();
        Image band = bar.gameObject.Find("PreviewArea")!.GetComponentInChildren<Image>()!;
        Rect preview = band.rectTransform.GetWorldRect();
        // The band's right edge is the track's start plus the fraction of its width, so for 0.32
        // it stops about a third of the way along.
        Assert.Equal(track.xMin + to * track.width, preview.xMax, 1);
        Assert.True(band.color.a is > 0 and < 255, $"a paler band than the fill: alpha {band.color.a}");
    }

    /// <summary>
    /// With 0 missing the message names no number; with a count it does, and 2500 is grouped as
    /// "2,500".
    /// </summary>
    [Theory]
    [InlineData(true, 0, "Get more gems in the shop.")]
    [InlineData(true, 12, "You need 12 more gems. Get them in the shop.")]
    [InlineData(false, 2500, "You need 2,500 more coins. Trade gems for coins in the shop.")]
    public void The_missing_currency_message_says_what_is_missing_and_fits_its_line(bool hard, long missing, string body)
    {
        // Shown directly, without a purchase, so the missing amount can be chosen freely, zero
        // included.
        m_Screens.ShowNotEnoughCurrency(hard, AppAnalytics.ScreenName.NotEnoughSCPopup, missing);
        m_Frames.Step(20);

        // The canvas carries several popups, so the one on show is picked by its state. Single
        // fails if a second one is open at the same time.
        KitPopup popup = m_Canvas.gameObject.GetComponentsInChildren<KitPopup>().Single(p => p.isShown);
        Assert.Equal(ShellText.Get(hard ? "ID_BANK_NOT_ENOUGH_HC_TITLE" : "ID_BANK_NOT_ENOUGH_SC_TITLE"), popup.title.text);
        Assert.Equal(body, popup.content.gameObject.Find("Body")!.GetComponent<Text>()!.text);
        PopupBands.AssertFitted(popup);
    }

    [Fact]
    public void A_product_the_player_cannot_pay_says_how_many_gems_he_lacks()
    {
        // Five gems are less than the price, so the bank refuses, and the shortfall it reports is
        // the price minus 5.
        m_Bank.inventory.CreditHC(5);
        int price = m_Bank.bank.GetBankPurchaseDefinition("ID_ENERGY_MATCH_3")!.productPrice;

        m_Bank.bank.RequestPurchase("ID_ENERGY_MATCH_3");

        Assert.True(m_Screens.isNotEnoughShown);
        Assert.False(m_Screens.confirmEnergy.gameObject.activeSelf);
        Assert.Contains(m_Canvas.gameObject.GetComponentsInChildren<Text>(), t => t.text == ShellText.Get("ID_BANK_NOT_ENOUGH_HC_MISSING", Numbers.Count(price - 5)));
    }

    [Fact]
    public void Over_the_energy_popup_an_energy_product_asks_on_the_basic_confirmation()
    {
        m_Bank.inventory.CreditHC(200);
        // The screen name is stored as text, so nameof ties it to the enum member. This name alone
        // sends the product to the basic popup: the same product opens the energy confirmation
        // when it isn't set.
        m_Bank.player.game.gameState!.screenName = nameof(AppAnalytics.ScreenName.GetMoreEnergyPopup);

        m_Bank.bank.RequestPurchase("ID_ENERGY_MATCH_3");

        Assert.True(m_Screens.confirm.gameObject.activeSelf);
        Assert.False(m_Screens.confirmEnergy.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void Closing_the_energy_confirmation_saves_once_after_drinks_were_bought_there(int bought, int closingSaves)
    {
        m_Bank.inventory.CreditHC(500);
        m_Bank.bank.RequestPurchase("ID_ENERGY_DRINK");
        for (int i = 0; i < bought; i++)
            BuyButton(m_Screens.confirmEnergy).onClick.Invoke();
        // the popup stays open for another drink
        Assert.True(m_Screens.confirmEnergy.gameObject.activeSelf);
        Assert.Equal(bought, drinks);
        // Read after the drinks were bought, so only the saves made by closing are counted: one
        // after two drinks, none when nothing was bought.
        int before = saves;

        m_Screens.Back();
        // A few frames let the closing finish before the popup's active flag is read.
        m_Frames.Step(4);

        Assert.False(m_Screens.confirmEnergy.gameObject.activeSelf);
        Assert.Equal(closingSaves, saves - before);
    }

    [Fact]
    public void A_drink_bought_is_reported_with_the_drinks_and_gems_held_before_it()
    {
        m_Bank.inventory.CreditHC(100);
        m_Bank.player.player.inventory.energyDrinkCount = 1;
        int price = m_Bank.bank.GetBankPurchaseDefinition("ID_ENERGY_DRINK")!.productPrice;
        m_Bank.bank.RequestPurchase("ID_ENERGY_DRINK");
        using var calls = AnalyticsSink.CaptureCalls();

        BuyButton(m_Screens.confirmEnergy).onClick.Invoke();

        Dictionary<AppAnalytics.ParamName, object> bought = Sent(calls, AppAnalytics.EventName.energyReloadPurchased);
        // The values sent are those from before the purchase: 1 drink and 100 gems. The wallet and
        // the count checked further down have already moved on to 100 minus the price and 2
        // drinks.
        Assert.Equal(1, bought[AppAnalytics.ParamName.energyReloadNb]);
        Assert.Equal(100, bought[AppAnalytics.ParamName.playerHC]);
        // outside a match
        Assert.Equal((-1, "N/A"), ((int)bought[AppAnalytics.ParamName.scoreCurrentSet], (string)bought[AppAnalytics.ParamName.scoreIsLeading]));
        Assert.Equal(100 - price, m_Bank.inventory.hardCurrency);
        Assert.Equal(2, drinks);
    }

    [Fact]
    public void A_drink_taken_from_the_confirmation_gives_its_energy_reported_with_the_energy_before_it()
    {
        m_Bank.inventory.CreditHC(100);
        m_Bank.player.player.inventory.energyDrinkCount = 2;
        // Ten below the maximum, so a full drink doesn't fit and the cap is put to the test.
        m_Bank.player.player.gameplay.energy = 90f;
        m_Bank.bank.RequestPurchase("ID_ENERGY_DRINK");
        int before = saves;
        using var calls = AnalyticsSink.CaptureCalls();

        // The label is built with the 2 drinks owned, so finding the button also proves that it
        // shows that count.
        Press(m_Screens.confirmEnergy, ShellText.Get("ID_BANK_ENERGY_DRINK_NOW", 2));

        Dictionary<AppAnalytics.ParamName, object> used = Sent(calls, AppAnalytics.EventName.energyReloadUsed2);
        // The energy is kept as a float but reported as an int, taken before the drink raised it
        // to 100.
        Assert.Equal(90, used[AppAnalytics.ParamName.playerEnergy]);
        Assert.Equal(("N/A", 0, "None"), ((string)used[AppAnalytics.ParamName.matchType], (int)used[AppAnalytics.ParamName.scoreCurrentSet],
            (string)used[AppAnalytics.ParamName.scoreIsLeading]));
        // capped at the maximum, one drink spent, saved at once
        Assert.Equal(100f, m_Bank.player.player.gameplay.energy);
        Assert.Equal(1, drinks);
        Assert.Equal(1, saves - before);

        // full: the next tap does nothing
        Assert.False(m_Screens.confirmEnergyView.consumeEnergyDrink());
        Assert.Equal(1, drinks);
    }

    [Fact]
    public void A_product_the_bank_does_not_know_is_still_reported_as_unknown()
    {
        // The view stands alone, without popup or canvas, because only its report and its answer
        // for an unknown id are wanted.
        var view = new GameObject("View").AddComponent<PurchaseView>();
        view.value = "ID_NOT_A_PRODUCT";
        using var calls = AnalyticsSink.CaptureCalls();

        view.SendbankConfirmPopupEvent();

        Dictionary<AppAnalytics.ParamName, object> shown = Sent(calls, AppAnalytics.EventName.bankConfirmPopupDisplayed);
        Assert.Equal(("<unkown>", "<unkown>", 0, 0), ((string)shown[AppAnalytics.ParamName.itemId], (string)shown[AppAnalytics.ParamName.itemName],
            (int)shown[AppAnalytics.ParamName.itemAmount], (int)shown[AppAnalytics.ParamName.itemCost]));
        Assert.False(view.ApplyEffectSwitch(true));
        // This object isn't on the test's canvas, so Dispose wouldn't remove it.
        GameObject.DestroyImmediate(view.gameObject);
    }
}
