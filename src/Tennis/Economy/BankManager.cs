using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The bank: its products, their price at the player's rank, what they cost and credit, the chests it credits, and
/// the way to its page and popups. Real-money products go through the store and are credited only on a receipt the
/// store confirmed.
/// </summary>
public sealed partial class BankManager
{
    public enum BankProductType
    {
        BankSC = -2,
        BankHC = -1,
        ConsumableIAP = 0,
        NonConsumableIAP = 1,
    }

    public enum BankTriggerSourceType
    {
        None = 0,
        Header = 1,
        Footer = 2,
    }

    public enum SportAgentBonus
    {
        DailyReward = 0,
        TennisClub = 1,
    }

    private static BankManager? s_Instance;

    public static BankManager Instance => s_Instance ??= new BankManager();

    /// <summary>Whether start-up has set the bank up; the price views show nothing before.</summary>
    public bool Initialized { get; private set; }

    /// <summary>The trigger source recorded when the bank was last shown; null until then.</summary>
    public static string? m_BankScreenTriggerSourceName;

    public void Initialize() => Initialized = true;

    /// <summary>Forgets the bank so that the next access makes a new one.</summary>
    internal static void ResetForTests() => s_Instance = null;

    /// <summary>A copy of the configured product priced at the managed player's rank, or null (logged) for an unknown id.</summary>
    public BankPurchasesDefinition? GetBankPurchaseDefinition(string? productId)
    {
        BankPurchasesDefinition? product = Array.Find(GameConfiguration.bankPurchases ?? [], p => p != null && p.productId == productId);
        if (product == null)
        {
            if (!string.IsNullOrEmpty(productId))
                PlatformLog.Error("Cant find " + productId);
            return null;
        }
        BankPurchasesDefinition copy = product.Copy();
        copy.productPrice = GetPriceFromDefinitionAndRank(copy);
        return copy;
    }

    /// <summary>The product's price for the managed player's rank: energy products follow the rank table, others keep their price.</summary>
    public static int GetPriceFromDefinitionAndRank(BankPurchasesDefinition? product)
    {
        if (product == null)
            return -1;
        EnergyPerRankObject? prices = GameConfiguration.energyPerRankObject;
        DataModel.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        if (prices == null || player?.gameplay == null || product.productId == null)
            return product.productPrice;
        int rank = player.gameplay.rank;
        return product.productId switch
        {
            "ID_ENERGY_DRINK" => prices.GetPriceEnergyDrink(rank),
            "ID_ENERGY_MATCH_3" => prices.GetPriceEnergy3Matches(rank),
            "ID_ENERGY_MATCH_10" => prices.GetPriceEnergy10Matches(rank),
            _ => product.productPrice,
        };
    }

    /// <summary>Whether the profile can pay the product now; products paid in real money always can.</summary>
    /// <summary>How much of its currency the player lacks for a product priced in game currency; 0 when he has enough.</summary>
    public static long MissingFor(BankPurchasesDefinition product, DataModelView.PlayerProfile? profile)
    {
        if (profile?.inventory is not { } inventory)
            return 0;
        long held = (BankProductType)product.productType switch
        {
            BankProductType.BankHC => inventory.hardCurrency,
            BankProductType.BankSC => inventory.softCurrency,
            _ => product.productPrice,
        };
        return Math.Max(0L, product.productPrice - held);
    }

    public bool CanPlayerBuy(BankPurchasesDefinition? product, DataModelView.PlayerProfile? profile)
    {
        if (product == null || profile?.inventory is not { } inventory)
            return false;
        return (BankProductType)product.productType switch
        {
            BankProductType.BankHC => inventory.hardCurrency >= product.productPrice,
            BankProductType.BankSC => inventory.softCurrency >= product.productPrice,
            _ => true,
        };
    }

    /// <summary>
    /// Buys a product priced in game currency: debits it, credits its effect and asks for the save, in that order and
    /// in this one call. Not enough currency opens the missing-currency popup and changes nothing.
    /// </summary>
    public bool BuyWithGameCurrency(string? productId)
    {
        BankPurchasesDefinition? product = GetBankPurchaseDefinition(productId);
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        if (product == null || player == null || !IsPricedInGame(product))
            return false;
        if (!CanPlayerBuy(product, player))
        {
            bool hard = product.productType == (int)BankProductType.BankHC;
            ShowNotEnoughCurrency(hard, GetBankScreenTriggerSource(product.productId, hard), MissingFor(product, player));
            return false;
        }
        if (!DebitMoney(product))
            return false;
        ApplyBankPurchaseEffect(product);
        OnPurchaseComplete(product.productId);
        return true;
    }

    public static bool IsPricedInGame(BankPurchasesDefinition product)
        => product.productType is (int)BankProductType.BankHC or (int)BankProductType.BankSC;

    /// <summary>Debits the product's price; false, with nothing debited, when the balance is short.</summary>
    public bool DebitMoney(BankPurchasesDefinition? product)
    {
        DataModelView.PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        if (product == null || inventory == null)
            return false;
        return (BankProductType)product.productType switch
        {
            BankProductType.BankHC => inventory.DebitHC(product.productPrice),
            BankProductType.BankSC => inventory.DebitSC(product.productPrice),
            _ => false,
        };
    }

    /// <summary>Credits what the product gives and asks for the save.</summary>
    public void ApplyBankPurchaseEffect(BankPurchasesDefinition? product)
    {
        DataModelView.PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        if (product == null || inventory == null)
            return;
        LogManager.DebugLog("[Bank] Apply Effect: (False) " + product.effectType + " for " + product.productId, "Bank");
        switch (product.effectType)
        {
            case EffectTypes.HC:
                inventory.CreditHC(product.effectValue1);
                Game.SaveGameState();
                break;
            case EffectTypes.SC:
                inventory.CreditSC(product.effectValue1);
                Game.SaveGameState();
                break;
            case EffectTypes.ENERGY_DRINK:
                // reported before the credit, so the report holds the drinks owned before
                SendEnergyReloadPurchased(product);
                // saved here, with its debit, so that closing the game right after the purchase loses nothing
                inventory.buyEnergyDrink(product.effectValue1);
                Game.SaveGameState();
                break;
            case EffectTypes.UNLIMITED_ENERGY:
                inventory.CreditUnlimitedEnergyMatch(product.effectValue1);
                inventory.SendAnalyticsUnlimitedEnergyBought(product.effectValue1, product);
                inventory.CreditEnergy(GameConfiguration.energyConfiguration?.m_BaseEnergy ?? 0f);
                Game.SaveGameState();
                break;
            case EffectTypes.SPECIAL_OFFER_EFFECT:
                SpecialOfferManager.Instance.SaveListSpecialOffersBought(product.productId);
                SetPackEffect(SpecialOfferManager.GetSpecialOffer(product.productId)?.item ?? []);
                break;
            case EffectTypes.SPECIAL_COACH:
            case EffectTypes.UNLIMITED_CHESTS:
            case EffectTypes.SPORT_AGENT:
                inventory.CreditNonConsumableIap(product.productId);
                break;
            default:
                LogManager.DebugLog("ApplyBankPurchaseEffect> Effect Not handled : " + product.effectType, "Bank");
                break;
        }
        m_Screens?.RefreshHeaderInformations();
    }

    /// <summary>Credits an offer's items in their order, then asks for one save.</summary>
    public void SetPackEffect(IEnumerable<SpecialOffer.SpecialOfferItem?> items)
    {
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        if (player == null)
            return;
        foreach (SpecialOffer.SpecialOfferItem? item in items)
        {
            switch (item?.typeItem)
            {
                case EffectTypes.HC:
                    player.inventory.CreditHC(item.amount);
                    break;
                case EffectTypes.SC:
                    player.inventory.CreditSC(item.amount);
                    break;
                case EffectTypes.ENERGY_DRINK:
                    player.inventory.buyEnergyDrink(item.amount);
                    break;
                case EffectTypes.UNLIMITED_ENERGY:
                    player.inventory.CreditUnlimitedEnergyMatch(item.nbMatches);
                    player.inventory.CreditEnergy(GameConfiguration.energyConfiguration?.m_BaseEnergy ?? 0f);
                    break;
                case EffectTypes.CHEST:
                    string chestId = GameConfiguration.economicsConfigurationObject?.GetChestIDAfterRank(item.chestSpecialID, player.gameplay.rank) ?? "";
                    CreditChest(chestId, false, item.icon);
                    break;
            }
        }
        Game.SaveGameState();
    }

    /// <summary>Tells the screens that a product was credited.</summary>
    public void OnPurchaseComplete(string productId) => GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PURCHASE_COMPLETE, productId);

    /// <summary>Hires the special coaches of the one-time products owned, once each, after the first-time tutorial.</summary>
    public void ApplySpecialCoach()
    {
        DataModelView.PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        if (inventory == null || !PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true))
            return;
        foreach (string productId in inventory.GetNonConsumableIap().ToList())
        {
            BankPurchasesDefinition? product = GetBankPurchaseDefinition(productId);
            if (product is not { effectType: EffectTypes.SPECIAL_COACH } || string.IsNullOrEmpty(product.effectStringValue1))
                continue;
            if (DataModelView.StaffClass.GetById(product.effectStringValue1) is not { } staffClass)
                continue;
            if (inventory.GetOwnedStaff().Exists(s => s.staffClass?.staffClassId == staffClass.staffClassId && s.status == DataModel.StaffInstance.Status.Hired))
                continue;
            inventory.HireStaff(staffClass, default, true);
            if (inventory.GetStaffInstanceFromStaffClassID(staffClass.staffClassId) is { } hired)
                inventory.SpeedUpHireStaff(hired, true);
        }
    }

    /// <summary>The chest ids of the owned unlimited-chest products, in the order bought.</summary>
    public List<string> GetUnlimitedChestIds()
        => OwnedProducts(EffectTypes.UNLIMITED_CHESTS).Select(p => p.effectStringValue1).ToList();

    /// <summary>The owned sports agents' bonus of that kind, as a fraction (0.25 for 25 %).</summary>
    public float GetSportAgentBonus(SportAgentBonus kind)
        => OwnedProducts(EffectTypes.SPORT_AGENT).Sum(p => kind == SportAgentBonus.DailyReward ? p.effectValue1 : p.effectValue2) / 100f;

    /// <summary>The id of the extra product of that effect and value (a coach's staff class, a chest id), or null.</summary>
    public string? FindProductByTypeAndValue(EffectTypes effectType, string? value)
        => Array.Find(GameConfiguration.bankPurchases ?? [], p => p != null && p.effectType == effectType && p.effectStringValue1 == value && p.bankCategory == 4)?.productId;

    private List<BankPurchasesDefinition> OwnedProducts(EffectTypes effect)
    {
        var products = new List<BankPurchasesDefinition>();
        DataModelView.PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        if (inventory == null)
            return products;
        foreach (string productId in inventory.GetNonConsumableIap())
        {
            if (GetBankPurchaseDefinition(productId) is { } product && product.effectType == effect)
                products.Add(product);
        }
        return products;
    }
}
