using DataModel;
using Platform;

namespace Tennis;

public sealed partial class BankManager
{
    /// <summary>
    /// Gives the managed player a new chest of that class. Its contents are drawn from a fresh seed when it is opened,
    /// never from the running tournament's. Null, with nothing changed, for an unknown class. The caller saves.
    /// </summary>
    public DataModelView.ChestInstance? CreditChest(string? chestID, bool overridingSeeds, string? chestIconOverride)
    {
        DataModelView.ChestClass? chestClass = DataModelView.ChestClass.GetById(chestID);
        DataModelView.PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        if (chestClass == null || inventory?._source == null)
            return null;
        var chest = new DataModelView.ChestInstance(chestClass, true, chestIconOverride);
        inventory._source.inventory.availableChests.Add(chest._source!);
        inventory.InitializeChests();
        return inventory.GetAvailableChestInstance(chest.chestInstanceId);
    }

    /// <summary>Whether the price can be paid; shows the missing-currency popup when not.</summary>
    public bool CanBuyChestAndDisplayNotEnoughXPopups(ChestCostContainer? cost, DataModelView.PlayerProfile? profile)
    {
        if (cost == null || profile == null)
            return false;
        switch (cost.currency)
        {
            case EffectTypes.HC when profile.inventory.hardCurrency >= cost.currencyValue:
            case EffectTypes.SC when profile.inventory.softCurrency >= cost.currencyValue:
                return true;
            case EffectTypes.HC:
            case EffectTypes.SC:
                ShowNotEnoughCurrency(cost.currency == EffectTypes.HC, missing: cost.currencyValue
                    - (cost.currency == EffectTypes.HC ? profile.inventory.hardCurrency : profile.inventory.softCurrency));
                return false;
            default:
                PlatformLog.Error("Problem currenccy " + cost.currency);
                return false;
        }
    }

    /// <summary>
    /// Pays a bank chest and credits the chest class it gives at the player's rank. The class is found before anything
    /// is debited: a class that does not exist at this rank, an unpayable currency or a short balance debit nothing
    /// and give null. The caller records the purchase and saves.
    /// </summary>
    public DataModelView.ChestInstance? BuyChestInBank(ChestCostContainer? cost, DataModelView.PlayerProfile? profile)
    {
        if (cost == null || profile == null)
        {
            PlatformLog.Error("Problem ");
            return null;
        }
        if (cost.currency is not (EffectTypes.HC or EffectTypes.SC))
        {
            PlatformLog.Error("Problem currenccy " + cost.currency);
            return null;
        }
        string rankedId = GameConfiguration.economicsConfigurationObject?.GetChestIDAfterRank(cost.idChest, profile.gameplay.rank) ?? "";
        if (DataModelView.ChestClass.GetById(rankedId) == null)
        {
            PlatformLog.Error("BankManager> No chest class " + cost.idChest + " at rank " + profile.gameplay.rank + ": nothing bought");
            return null;
        }
        bool paid = cost.currency == EffectTypes.HC ? profile.inventory.DebitHC(cost.currencyValue) : profile.inventory.DebitSC(cost.currencyValue);
        return paid ? CreditChest(rankedId, false, null) : null;
    }

    /// <summary>
    /// The whole purchase of a bank chest from its confirmation popup: pay and credit it, count the purchase, save, and
    /// open that very chest. A refusal changes nothing; a failed purchase also tells the player.
    /// </summary>
    public DataModelView.ChestInstance.Earnings? BuyBankChest(NormalChestInfosContainer chest, string campaignId)
    {
        ChestInBankManager? manager = ChestInBankManager.Instance;
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        if (manager == null || player == null || chest.PerPurchaseInfos == null)
            return null;
        if (manager.GetChestDisplayState(chest, campaignId) != ChestStateInBank.BUYABLE)
            return null;
        ChestCostContainer? cost = manager.GetChestContentAndCost(chest.PerPurchaseInfos, campaignId);
        if (!CanBuyChestAndDisplayNotEnoughXPopups(cost, player))
            return null;
        DataModelView.ChestInstance? bought = BuyChestInBank(cost, player);
        if (bought == null)
        {
            m_Screens?.ShowError("ID_BANK_PURCHASE_FAILED");
            return null;
        }
        manager.ChestBought(chest.UIInfos.chestGlobalID, campaignId);
        Game.SaveGameState();
        return OpenChest(player.inventory, bought);
    }
}
