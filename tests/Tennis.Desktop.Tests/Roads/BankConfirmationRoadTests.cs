using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The bank opened by taps from the header's gems: an extra's own confirmation and a chest's, each used and left by taps and the back key, an offer's panel, and a gem pack's price straight to the store's own purchase window. Nothing is bought for real money: the store's stand-in is answered no.</summary>
public sealed class BankConfirmationRoadTests
{
    private static BankScreens Bank() => GameObject.FindAnyObjectByType<BankScreens>()!;

    // the reveal tapped through to its contents, then collected, as a player does
    private static void CollectTheReveal(Road road)
    {
        for (int tap = 0; tap < 40 && !road.Shows("Collect"); tap++)
        {
            road.Tap("ChestReveal");
            road.Step(10);
        }
        road.Tap("Collect");
        road.WaitUntil(() => !Bank().reveal.isShown, "the reveal closed");
        road.Step(30);
    }

    private static void OpenBankOn(Road road, string tab)
    {
        road.Tap(Road.ControlOf(GameObject.FindByPath("Frame/MainMenu/Header/Right/Pills/Gems")!)!, "the gems' pill");
        road.WaitUntil(() => Bank().page.isShown, "the bank");
        road.Step(30);
        road.Tap(tab);
        road.Step(60);
    }

    // the bank's chests, opened by taps, for a player whose purse is set first
    private static Road ChestsFor(Action<DataModel.PlayerProfile> purse)
    {
        Road road = CareerRoads.Home(new SeasonTime(2, 10));
        try
        {
            purse(Game.currentGameState!.playerProfileDB.player!);
            OpenBankOn(road, "Chests");
            return road;
        }
        catch
        {
            road.Dispose();
            throw;
        }
    }

    [Fact]
    public void AnExtraAsksOnItsOwnConfirmationAndTheStoreIsOnlyReachedFromItsBuyButton()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        OpenBankOn(road, "Extras");
        int bought = Game.currentGameState!.playerProfileDB.player!.inventory.nonConsumableIapList.Count;

        road.Tap("ID_EXTRA_SPORT_AGENT");
        road.WaitUntil(() => Bank().confirmAgent.isShown, "the sports agent's confirmation");
        road.Step(30);
        Assert.True(road.Shows("Daily rewards +25%"));
        Assert.True(road.Shows("Tennis club rewards +20%"));
        Assert.False(Bank().store.gameObject.activeSelf);

        // the back key closes the confirmation alone
        road.Back();
        road.WaitUntil(() => !Bank().confirmAgent.isShown, "the confirmation closed");
        Assert.True(Bank().page.isShown);

        road.Tap("ID_EXTRA_SPECIAL_COACH");
        road.WaitUntil(() => Bank().confirmCoach.isShown, "the coach's confirmation");
        road.Step(30);
        Assert.Equal("ID_STAFF_SPECIAL_COACH", Bank().confirmCoach.coach?.staffClassId);
        // the player is Spanish: the coach comes under his Spanish identity
        Assert.Contains(road.VisibleTexts(), t => t.text.Contains("Javier Morales", StringComparison.Ordinal));
        Assert.True(road.Shows("No salary") && road.Shows("Unlimited contract") && road.Shows("Instant"), "the terms of a coach from the shop");
        road.Tap(Road.ControlOf(Bank().confirmCoach.view.gameObject.Find("Popup/Frame/Content/Buttons/Primary")!)!, "the coach's price");
        road.WaitUntil(() => Bank().store.gameObject.activeSelf, "the store's stand-in");
        road.Step(30);
        road.Tap(Road.ControlOf(Bank().store.gameObject.Find("Popup/Frame/Content/Buttons/Secondary")!)!, "the store's cancel");
        road.WaitUntil(() => !Bank().store.gameObject.activeSelf, "the store closed");
        Assert.Equal(bought, Game.currentGameState!.playerProfileDB.player!.inventory.nonConsumableIapList.Count);
    }

    [Fact]
    public void AGemPacksPriceOpensTheStoresOwnPurchaseWindowWithTheGemPacksSoundAndItsCancelBuysNothing()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        using var heard = new HeardSounds();
        OpenBankOn(road, "Gems");
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        int gems = player.currency.hardCurrency;
        // a pack the weekend's gem discount leaves as it is: the test passes whatever the day
        GameObject pack = Bank().gameObject.GetComponentsInChildren<RectTransform>(true).Select(r => r.gameObject).Single(g => g.name == "ID_PACK_HC_5");

        // no confirmation of the game's own comes first: the price is the purchase
        road.Tap(Road.ControlOf(pack.Find("Price")!)!, "the pack's price");
        road.WaitUntil(() => Bank().store.gameObject.activeSelf, "the store's purchase window");
        Assert.Contains("ID_AUDIO_SFX_BANK_HC_ITEM_CLICKED", heard.played);
        road.Step(30);
        Assert.True(road.Shows(ShellText.Get("ID_STORE_PURCHASE_BODY", ShellText.Get("ID_PACK_HC_5_TITLE"), "$49.99")));
        // this machine's store takes no money, and its window says so before Buy is tapped
        Assert.Contains(road.VisibleTexts(), t => t.text.Contains("test purchase: no money is charged", StringComparison.Ordinal));
        Assert.True(Bank().page.isShown);

        road.Tap(Road.ControlOf(Bank().store.gameObject.Find("Popup/Frame/Content/Buttons/Secondary")!)!, "the store's cancel");
        road.WaitUntil(() => !Bank().store.gameObject.activeSelf, "the store closed");
        road.Step(30);
        Assert.Equal(gems, player.currency.hardCurrency);
        Assert.True(Bank().page.isShown, "the bank stays open behind the window");
    }

    [Fact]
    public void AnOfferOnSaleShowsAsItsPanelWhosePriceReachesTheStoreWithTheBanksSound()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        using var heard = new HeardSounds();
        OpenBankOn(road, "Offers");
        SpecialOfferLayout starter = Bank().page.gameObject.GetComponentsInChildren<SpecialOfferLayout>()
            .Single(panel => panel.offer?.offerUniqueID == "ID_OFFER_STARTER_PACK");
        Assert.True(road.Shows("Starter Pack"));
        Assert.Equal(SpecialOfferManager.GetSpecialOffer("ID_OFFER_STARTER_PACK")!.item.Count, starter.itemsShown);
        Assert.StartsWith("Ends in", starter.chrono);

        road.Tap(Road.ControlOf(starter.gameObject.Find("Price/Buy")!)!, "the starter pack's price");
        road.WaitUntil(() => Bank().store.gameObject.activeSelf, "the store's stand-in");
        Assert.Contains(BankMainPage.OfferClickSound, heard.played);
        road.Step(30);
        road.Tap(Road.ControlOf(Bank().store.gameObject.Find("Popup/Frame/Content/Buttons/Secondary")!)!, "the store's cancel");
        road.WaitUntil(() => !Bank().store.gameObject.activeSelf, "the store closed");
        Assert.Equal(1, SpecialOfferManager.Instance.GetRemainingAmount(SpecialOfferManager.GetSpecialOffer("ID_OFFER_STARTER_PACK")!));
    }

    [Fact]
    public void AChestIsBoughtFromItsConfirmationWhichStaysWhileTheChestCanBeBoughtAgain()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        Game.currentGameState!.playerProfileDB.player!.currency.hardCurrency = 1000;
        OpenBankOn(road, "Chests");

        road.Tap("ID_BANK_CHEST_SILVER");
        BankChestConfirmPopup popup = Bank().confirmChest;
        road.WaitUntil(() => popup.view.gameObject.activeSelf, "the chest's confirmation");
        road.Step(30);
        Assert.True(road.Shows("1 chest"));
        Assert.True(road.Shows("3/3 left this week"));
        Assert.StartsWith("chests/", popup.m_ChestIcon.GetComponent<ArtImage>()!.art);

        road.Tap(Road.ControlOf(popup.view.gameObject.Find("Popup/Frame/Content/Buttons/Primary")!)!, "Open");
        road.WaitUntil(() => Bank().reveal.isShown, "the chest's reveal");
        CollectTheReveal(road);
        // the confirmation is still there for the next one, counting what is left
        Assert.True(popup.view.gameObject.activeSelf);
        Assert.True(road.Shows("2/3 left this week"));

        road.Back();
        road.WaitUntil(() => !popup.view.gameObject.activeSelf, "the confirmation closed");
        road.Back();
        road.WaitUntil(() => !Bank().page.isShown, "the bank closed");
    }

    [Fact]
    public void TheSilverChestPaidInCoinsTakesCoinsAndNoGemsAndAsksForCoinsWhenThePurseIsShort()
    {
        using Road road = ChestsFor(player => player.currency.softCurrency = 20_000);
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        int price = ChestInBankManager.Instance!.GetChestContentAndCost("ID_BANK_CHEST_SILVER_COINS", "")!.currencyValue;
        Assert.Equal(DataModel.EffectTypes.SC, ChestInBankManager.Instance.GetChestContentAndCost("ID_BANK_CHEST_SILVER_COINS", "")!.currency);
        Assert.InRange(price, 1, 10_000);

        road.Tap("ID_BANK_CHEST_SILVER_COINS");
        BankChestConfirmPopup popup = Bank().confirmChest;
        road.WaitUntil(() => popup.view.gameObject.activeSelf, "the chest's confirmation");
        road.Step(30);
        // the price reads as the bank's: the coin's icon and the amount
        Assert.Equal(price.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), popup.m_PriceText.text);
        Assert.True(popup.m_CurrencyIcon.gameObject.activeInHierarchy);
        Assert.Equal(KitArt.Icon("coin"), popup.m_CurrencyIcon.GetComponent<ArtImage>()!.art);
        Assert.True(popup.m_CurrencyIcon.rectTransform.GetWorldRect().xMax <= popup.m_PriceText.rectTransform.GetWorldRect().xMin, "the icon runs into the amount");
        Assert.Equal(Theme.Text, popup.m_PriceText.color);

        int gems = player.currency.hardCurrency;
        DataModelView.ChestClass chest = DataModelView.ChestClass.GetById(
            GameConfiguration.economicsConfigurationObject!.GetChestIDAfterRank("ID_CHEST_SILVER", player.gameplay.rank))!;
        road.Tap(Road.ControlOf(popup.view.gameObject.Find("Popup/Frame/Content/Buttons/Primary")!)!, "Open");
        road.WaitUntil(() => Bank().reveal.isShown, "the chest's reveal");
        // paid in coins and opened at once: the purse holds what was left and the chest's own coins; no gem went
        Assert.InRange(player.currency.softCurrency, 20_000 - price + chest.scMin, 20_000 - price + chest.scMax);
        Assert.True(player.currency.hardCurrency >= gems);
        CollectTheReveal(road);
        Assert.True(road.Shows("2/3 left this week"));

        // a purse below the next price: the price reads red, and Open asks for coins and buys nothing
        player.currency.softCurrency = 100;
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, 0);
        road.Step(5);
        Assert.Equal(Theme.Danger, popup.m_PriceText.color);
        road.Tap(Road.ControlOf(popup.view.gameObject.Find("Popup/Frame/Content/Buttons/Primary")!)!, "Open");
        road.WaitUntil(() => Bank().isNotEnoughShown, "the missing coins' popup");
        road.Step(30);
        Assert.True(road.Shows("Not enough coins"));
        Assert.Equal(100, player.currency.softCurrency);
        Assert.Equal(2, ChestInBankManager.Instance.GetNumberOfRemainingChests("ID_BANK_CHEST_SILVER_COINS", ""));
    }

    [Fact]
    public void AChestOutOfReachOffersAnOutlineOpenWhoseTapLeadsToMoreGems()
    {
        using Road road = ChestsFor(player => player.currency.hardCurrency = 10);
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;

        road.Tap("ID_BANK_CHEST_GOLD");
        BankChestConfirmPopup popup = Bank().confirmChest;
        road.WaitUntil(() => popup.view.gameObject.activeSelf, "the gold chest's confirmation");
        road.Step(30);
        // not a greyed button: an outline, the price in red beside it
        Assert.Equal((ButtonStyle.Secondary, false), (popup.buyButton.style, popup.buyButton.looksDisabled));
        Assert.Equal(Theme.Danger, popup.m_PriceText.color);

        road.Tap(Road.ControlOf(popup.view.gameObject.Find("Popup/Frame/Content/Buttons/Primary")!)!, "Open");
        road.WaitUntil(() => Bank().isNotEnoughShown, "the missing gems' popup");
        road.Step(30);
        Assert.True(road.Shows("Not enough gems"));
        road.Tap("Get more");
        road.WaitUntil(() => !Bank().isNotEnoughShown && !popup.view.gameObject.activeSelf, "the popups closed");
        road.Step(60);
        Assert.True(Bank().page.isShown);
        Assert.Equal(0, Bank().page.activeCategory);
        Assert.Equal(10, player.currency.hardCurrency);
    }

    /// <summary>The drink's confirmation stays up for one more drink while the gems pay for it, and closes with the last one it can pay.</summary>
    [Fact]
    public void TheDrinksConfirmationStaysUpWhileAnotherDrinkCanBePaid()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        int price = BankManager.Instance.GetBankPurchaseDefinition(BankScreens.EnergyDrinkProductId)!.productPrice;
        // the gems of two drinks
        DataModelView.PlayerProfile.Inventory wallet = PlayerHelpers.GetManagedPlayerProfile()!.inventory;
        int gems = wallet.hardCurrency;
        Assert.True(gems > 2 * price ? wallet.DebitHC(gems - 2 * price) : wallet.CreditHC(2 * price - gems) || gems == 2 * price);
        OpenBankOn(road, "Energy");
        road.Tap(BankScreens.EnergyDrinkProductId);
        road.WaitUntil(() => road.Shows("Drink now (0)"), "the drink's confirmation");
        GameObject buy = GameObject.FindByPath("Popups/Bank/ConfirmEnergy/Popup/Frame/Content/Buttons/Primary")!;

        road.Tap(Road.ControlOf(buy)!, "the drink's price");
        road.WaitUntil(() => player.inventory.energyDrinkCount == 1, "the first drink bought");
        road.Step(Road.SettleFrames);
        Assert.True(road.Shows("Drink now (1)"), "the confirmation up for another drink");

        road.Tap(Road.ControlOf(buy)!, "the drink's price again");
        road.WaitUntil(() => player.inventory.energyDrinkCount == 2, "the second drink bought");
        road.WaitUntil(() => !Bank().confirmEnergy.popup!.isShown, "the confirmation closed with no gems for a third");
        Assert.Equal(0, player.currency.hardCurrency);
    }

    [Fact]
    public void DrinkNowTakesTapsOnlyWithADrinkOwnedAndTheEnergyNotFull()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        DataModel.PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        Assert.Equal((100f, 0), (player.gameplay.energy, player.inventory.energyDrinkCount));
        OpenBankOn(road, "Energy");
        road.Tap("ID_ENERGY_DRINK");
        road.WaitUntil(() => road.Shows("Drink now (0)"), "the drink's confirmation");
        Platform.UI.Selectable drink = Road.ControlOf(GameObject.FindByPath("Popups/Bank/ConfirmEnergy/Popup/Frame/Content/Buttons/Secondary")!)!.GetComponent<Platform.UI.Selectable>()!;
        Assert.False(drink.IsInteractable(), "no drink owned");
        // the question under the energy bar keeps a readable size: the popup makes room for the bar; its price is the buy button
        Platform.UI.Text question = GameObject.FindByPath("Popups/Bank/ConfirmEnergy/Popup/Frame/Content/Body")!.GetComponent<Platform.UI.Text>()!;
        Assert.Single(question.text.Split('\n'));
        Assert.True(question.fontSizeUsedForBestFit >= Theme.CaptionSize, $"\"{question.text}\" shrunk to {question.fontSizeUsedForBestFit}");
        GameObject buy = GameObject.FindByPath("Popups/Bank/ConfirmEnergy/Popup/Frame/Content/Buttons/Primary")!;
        int drinkPrice = BankManager.Instance.GetBankPurchaseDefinition("ID_ENERGY_DRINK")!.productPrice;
        Assert.Equal(drinkPrice.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Road.ControlOf(buy)!.GetComponent<KitButton>()!.label!.text);

        // a drink bought at full energy cannot be taken: the button stays off
        road.Tap(Road.ControlOf(buy)!, "the drink's price");
        road.WaitUntil(() => player.inventory.energyDrinkCount == 1, "the drink bought");
        road.Step(10);
        Assert.True(road.Shows("Drink now (1)"));
        Assert.False(drink.IsInteractable(), "the energy is full");

        // once the energy falls the drink can be taken, and the button goes off with the last drink
        player.gameplay.energy = 50f;
        road.Step(2);
        road.Tap("Drink now (1)");
        road.WaitUntil(() => player.inventory.energyDrinkCount == 0, "the drink taken");
        Assert.True(player.gameplay.energy > 50f);
        road.Step(10);
        Assert.False(drink.IsInteractable(), "no drink left");
    }
}
