using Platform;
using QuenaroEngine;

namespace Tennis;

public sealed partial class BankManager
{
    /// <summary>The bank's page and popups; none headless, where opening them is only logged.</summary>
    public IBankScreens? m_Screens;

    /// <summary>Opens the bank page on a category (the first category of the configured order for -1).</summary>
    public void OpenBank(int bankCategory, AppAnalytics.ScreenName triggerSource) => OpenBank(bankCategory, triggerSource, false);

    /// <summary>Opens the bank page on a category already in place, without its opening motion (under a black filter).</summary>
    public void OpenBankInstant(int bankCategory, AppAnalytics.ScreenName triggerSource) => OpenBank(bankCategory, triggerSource, true);

    private void OpenBank(int bankCategory, AppAnalytics.ScreenName triggerSource, bool instant)
    {
        BankScreenDisplayed(triggerSource);
        if (m_Screens == null)
        {
            PlatformLog.Warning("BankManager> OpenBank " + bankCategory + " from " + triggerSource + ": no bank page in this scene");
            return;
        }
        m_Screens.ShowBank(bankCategory, instant);
        Audio.Play("ID_AUDIO_SFX_BANK_APPEARS");
    }

    /// <summary>Whether the bank's page or one of its popups is open.</summary>
    public bool BankMainPageIsActive() => m_Screens?.isAnyShown ?? false;

    public bool BankConfirmBuyPopupIsActive() => m_Screens?.isConfirmBuyShown ?? false;

    public bool BankNotEnoughSCPopupIsActive() => m_Screens?.isNotEnoughShown ?? false;

    public void Dismiss()
    {
        m_Screens?.DismissBank();
        Audio.Play("ID_AUDIO_SFX_BANK_DISAPPEARS");
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_BANK_DISMISSED, false);
    }

    /// <summary>Records where the bank was opened from: the current screen, with " Header" or " Footer" when opened there.</summary>
    public static void BankScreenDisplayed(AppAnalytics.ScreenName triggerSource)
    {
        DataModelView.IGameState? state = Game.gameState;
        if (state == null)
            return;
        string name = state.screenName;
        if (triggerSource is AppAnalytics.ScreenName.Header or AppAnalytics.ScreenName.Footer)
            name += " " + triggerSource;
        LogManager.DebugLog("BankScreenDisplayed> " + name, "Bank");
        AppAnalytics.bankScreenDisplayed(name);
        m_BankScreenTriggerSourceName = name;
    }

    /// <summary>
    /// A bank item's button: a product priced in game currency that asks for confirmation (or any, over the energy
    /// popup) shows its confirmation first, one that does not is bought at once; a product paid in real money goes to
    /// the store, the extras after their own confirmation. A discounted gem pack goes to the store as every gem pack does.
    /// </summary>
    public void RequestPurchase(string? productId, bool isDiscounted = false)
    {
        DataModel.BankPurchasesDefinition? product = GetBankPurchaseDefinition(productId);
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        if (product == null || player == null)
            return;
        bool buyNow = IsPricedInGame(product) && (product.confirmPopup != 1 || m_Screens == null);
        if (CanBuy(product, player, buyNow, false, isDiscounted) && buyNow)
            BuyWithGameCurrency(product.productId);
    }

    /// <summary>
    /// Whether the purchase goes on. A short balance opens the missing-currency popup (false). With
    /// <paramref name="finalBuy"/> the caller pays and credits; otherwise gem packs, offers and discounted packs go to
    /// the store at once and the rest shows its confirmation (the basic one over the energy popup).
    /// </summary>
    public bool CanBuy(DataModel.BankPurchasesDefinition? product, DataModelView.PlayerProfile? profile, bool finalBuy, bool basicPopup, bool isHCiscounted)
    {
        if (product == null)
            return false;
        if (IsPricedInGame(product) && !CanPlayerBuy(product, profile))
        {
            // a drink already owned is taken from its confirmation: that opens, and only its buy button asks for currency
            if (!finalBuy && m_Screens != null && PurchaseView.IsDrink(product.productId) && PlayerHelpers.GetManagedPlayerProfileDB()?.inventory?.energyDrinkCount > 0)
            {
                ShowConfirmPopup(product, false);
                return true;
            }
            bool hard = product.productType == (int)BankProductType.BankHC;
            ShowNotEnoughCurrency(hard, GetBankScreenTriggerSource(product.productId, hard), MissingFor(product, profile));
            return false;
        }
        if (finalBuy)
            return true;
        if (Game.gameState?.screenName == nameof(AppAnalytics.ScreenName.GetMoreEnergyPopup) && product.confirmPopup == 1)
            ShowConfirmPopup(product, true);
        else if (isHCiscounted || product.bankCategory is 0 or 3 || (!IsPricedInGame(product) && m_Screens == null))
            BuyProduct(product);
        else
            ShowConfirmPopup(product, basicPopup);
        return true;
    }

    /// <summary>The confirmation of a product: the energy one for energy products unless asked for the basic one.</summary>
    public void ShowConfirmPopup(DataModel.BankPurchasesDefinition product, bool basicPopup)
    {
        if (m_Screens == null)
        {
            PlatformLog.Warning("BankManager> No confirmation popup for " + product.productId + " in this scene");
            return;
        }
        if (product.bankCategory == 4)
            ShowConfirmExtra(product);
        else if (product.productId.Contains("ENERGY", StringComparison.Ordinal) && !basicPopup)
            m_Screens.ShowConfirmEnergy(product);
        else
            m_Screens.ShowConfirm(product);
    }

    /// <summary>An extra's own confirmation: the sports agent's, the unlimited chests' or the special coach's (with his card); other extras show none.</summary>
    private void ShowConfirmExtra(DataModel.BankPurchasesDefinition product)
    {
        bool notOwned = PlayerHelpers.GetManagedPlayerProfile()?.inventory.PossessNonConsumableIap(product.productId) != true;
        switch (product.effectType)
        {
            case DataModel.EffectTypes.SPORT_AGENT:
                LogManager.DebugLog("BankManager> Confirm Pop up for sport agent", "Bank");
                m_Screens!.ShowConfirmExtra(product.effectType, product.productId, notOwned, null);
                break;
            case DataModel.EffectTypes.UNLIMITED_CHESTS:
                LogManager.DebugLog("BankManager> Confirm Pop up for chests", "Bank");
                m_Screens!.ShowConfirmExtra(product.effectType, product.productId, notOwned, null);
                break;
            case DataModel.EffectTypes.SPECIAL_COACH:
                LogManager.DebugLog("BankManager> Confirm Pop up for coach", "Bank");
                // a coach without his staff class has nobody to show
                if (DataModelView.StaffClass.GetById(product.effectStringValue1) is { } coach)
                    m_Screens!.ShowConfirmExtra(product.effectType, product.productId, true, coach);
                break;
            default:
                return;
        }
        AppAnalytics.iapPromotionPurchaseConfirmPopupDisplayed("Bank");
    }

    /// <summary>Where the missing-currency popup of a product says the bank was opened from: the energy popup's own sources for its three products.</summary>
    public static AppAnalytics.ScreenName GetBankScreenTriggerSource(string? productId, bool isHC) => productId switch
    {
        "ID_ENERGY_MATCH_3" => AppAnalytics.ScreenName.NotEnoughHCPopupEnergyPopupMassage,
        "ID_ENERGY_MATCH_10" => AppAnalytics.ScreenName.NotEnoughHCPopupEnergyPopupCryotherapy,
        "ID_ENERGY_DRINK" => AppAnalytics.ScreenName.NotEnoughSCPopupEnergyPopup,
        _ => isHC ? AppAnalytics.ScreenName.NotEnoughHCPopup : AppAnalytics.ScreenName.NotEnoughSCPopup,
    };

    /// <summary>The missing-hard-currency popup; its bank button opens the bank as from <paramref name="triggerSource"/>.</summary>
    public void ShowNoHCPopup(AppAnalytics.ScreenName triggerSource) => ShowNotEnoughCurrency(true, triggerSource);

    /// <summary>The missing-soft-currency popup; its bank button opens the bank as from <paramref name="triggerSource"/>.</summary>
    public void ShowNoSCPopup(AppAnalytics.ScreenName triggerSource) => ShowNotEnoughCurrency(false, triggerSource);

    /// <summary>The missing-currency popup; with <paramref name="missing"/> known it says how much the player lacks.</summary>
    public void ShowNotEnoughCurrency(bool hardCurrency, AppAnalytics.ScreenName triggerSource = AppAnalytics.ScreenName.NotEnoughSCPopup, long missing = 0)
    {
        Audio.Play(hardCurrency ? "ID_AUDIO_SFX_BANK_NO_HC_APPEARS" : "ID_AUDIO_SFX_BANK_NO_SC_APPEARS");
        m_Screens?.ShowNotEnoughCurrency(hardCurrency, triggerSource, missing);
    }

    /// <summary>Opens the player's last chest: its contents are credited and the reveal shows them. Nothing without a chest.</summary>
    public DataModelView.ChestInstance.Earnings? OpenChestShowPopup()
    {
        DataModelView.PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        if (inventory == null || inventory.availableChests.Count == 0)
            return null;
        return OpenChest(inventory, inventory.availableChests[^1]);
    }

    private DataModelView.ChestInstance.Earnings? OpenChest(DataModelView.PlayerProfile.Inventory inventory, DataModelView.ChestInstance chest)
    {
        DataModelView.ChestInstance.Earnings? earnings = CollectChest(inventory, chest);
        if (earnings != null)
            m_Screens?.ShowOpenedChest(chest, earnings);
        return earnings;
    }

    /// <summary>
    /// Takes an owned chest: its contents are drawn (once) and credited, loot included, and the chest leaves the
    /// inventory. Nothing is saved here. Null, logged, when the chest gives nothing.
    /// </summary>
    public static DataModelView.ChestInstance.Earnings? CollectChest(DataModelView.PlayerProfile.Inventory inventory, DataModelView.ChestInstance chest)
    {
        DataModelView.ChestInstance.Earnings? earnings = inventory.Collect(chest);
        if (earnings == null)
        {
            PlatformLog.Error("BankManager> The chest " + chest.chestInstanceId + " gave no contents");
            return null;
        }
        // the chest's loot is credited with the rest of its contents
        foreach (DataModelView.ChestInstance.Earnings.EarningLootItem item in earnings.m_LootItems)
            inventory.CreditLootItem(item.LootPieceId);
        foreach (DataModelView.ChestInstance.Earnings.EarningLootPiece piece in earnings.m_LootPieces)
            inventory.CreditLootPiece(piece.LootPieceId, piece.LootPieceAmount);
        return earnings;
    }
}
