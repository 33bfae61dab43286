using Platform;
using QuenaroEngine;

namespace Tennis;

public sealed partial class BankManager
{
    /// <summary>The bank's page and popups; none headless, where opening them is only logged.</summary>
    public IBankScreens? m_Screens;

    /// <summary>Opens the bank page on a category (the first category of the configured order for -1).</summary>
    public void OpenBank(int bankCategory, AppAnalytics.ScreenName triggerSource)
    {
        BankScreenDisplayed(triggerSource);
        if (m_Screens == null)
        {
            PlatformLog.Warning("BankManager> OpenBank " + bankCategory + " from " + triggerSource + ": no bank page in this scene");
            return;
        }
        m_Screens.ShowBank(bankCategory);
        Audio.Play("ID_AUDIO_SFX_BANK_APPEARS");
    }

    /// <summary>Whether the bank's page or one of its popups is open.</summary>
    public bool BankMainPageIsActive() => m_Screens?.isAnyShown ?? false;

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

    /// <summary>Asks for a product: priced in game currency it shows its confirmation first, paid in real money it goes to the store.</summary>
    public void RequestPurchase(string? productId)
    {
        DataModel.BankPurchasesDefinition? product = GetBankPurchaseDefinition(productId);
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        if (product == null || player == null)
            return;
        if (!IsPricedInGame(product))
        {
            if (product.bankCategory == 4 && m_Screens != null)
                m_Screens.ShowConfirm(product);
            else
                BuyProduct(product);
            return;
        }
        if (!CanPlayerBuy(product, player))
        {
            ShowNotEnoughCurrency(product.productType == (int)BankProductType.BankHC);
            return;
        }
        if (product.confirmPopup == 1 && m_Screens != null)
            m_Screens.ShowConfirm(product);
        else
            BuyWithGameCurrency(product.productId);
    }

    public void ShowNotEnoughCurrency(bool hardCurrency)
    {
        Audio.Play(hardCurrency ? "ID_AUDIO_SFX_BANK_NO_HC_APPEARS" : "ID_AUDIO_SFX_BANK_NO_SC_APPEARS");
        m_Screens?.ShowNotEnoughCurrency(hardCurrency);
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
        m_Screens?.ShowOpenedChest(chest, earnings);
        return earnings;
    }
}
