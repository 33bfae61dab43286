using DataModel;
using Platform;

namespace Tennis;

public sealed partial class BankManager
{
    // transactions already credited in this run: a receipt is worth one crediting
    private readonly HashSet<string> m_CreditedTransactions = new();

    /// <summary>
    /// Buys a product paid in real money through the store. Nothing is credited here: the goods come only with a
    /// confirmed purchase whose receipt the store signed for this very product (see <see cref="OnStorePurchase"/>).
    /// A product owned once and already owned is not sold again.
    /// </summary>
    public void BuyProduct(BankPurchasesDefinition? product)
    {
        if (product == null || IsPricedInGame(product))
            return;
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        if (player == null)
            return;
        if (product.productType == (int)BankProductType.NonConsumableIAP && player.inventory.PossessNonConsumableIap(product.productId))
        {
            PlatformLog.Warning("BankManager> " + product.productId + " is already owned");
            return;
        }
        if (!IsOnSale(product))
        {
            PlatformLog.Warning("BankManager> " + product.productId + " is not on sale");
            return;
        }
        if (product.effectType == EffectTypes.SPECIAL_OFFER_EFFECT && !SpecialOfferManager.Instance.IsSpecialOfferAvailable(product.productId, false))
        {
            PlatformLog.Warning("BankManager> The offer " + product.productId + " is not available");
            return;
        }
        Store.service.Purchase(StoreProduct.From(product), OnStorePurchase);
    }

    /// <summary>A product of the bank's categories, or a discounted pack of the current discount with units left.</summary>
    public static bool IsOnSale(BankPurchasesDefinition product)
    {
        if (product.bankCategory is >= 0 and <= 5)
            return true;
        DiscountBankManager discounts = DiscountBankManager.Instance;
        DiscountHC.Discount? line = discounts.GetCurrentAppliableDiscountDefinition()?.item.Find(l => l != null && l.packNewID == product.productId);
        return line != null && discounts.GetRemainingAmount(line) > 0;
    }

    /// <summary>The store's answer: a confirmed purchase with a receipt for the product asked credits it once and saves.</summary>
    public void OnStorePurchase(StorePurchaseResult result)
    {
        if (result.outcome != StorePurchaseResult.Outcome.Confirmed)
        {
            PlatformLog.Info("BankManager> Purchase of " + result.product.productId + " " + result.outcome);
            if (result.outcome == StorePurchaseResult.Outcome.Failed)
                m_Screens?.ShowError("ID_BANK_PURCHASE_FAILED");
            return;
        }
        if (result.receipt is not { } receipt || receipt.productId != result.product.productId || !Store.service.Verify(receipt)
            || !m_CreditedTransactions.Add(receipt.transactionId))
        {
            PlatformLog.Error("BankManager> Refused a receipt for " + result.product.productId + ": not one the store signed for it, or already used");
            m_Screens?.ShowError("ID_BANK_PURCHASE_FAILED");
            return;
        }
        BankPurchasesDefinition? product = GetBankPurchaseDefinition(receipt.productId);
        GameState? state = Game.currentGameState;
        if (product == null || state == null || PlayerHelpers.GetManagedPlayerProfile() == null)
        {
            PlatformLog.Error("BankManager> Nothing to credit " + receipt.productId + " to");
            return;
        }
        ApplyBankPurchaseEffect(product);
        DiscountBankManager.Instance.BuyHCAndGetIfWasLast(product.productId);
        state.amountPaidInApp += receipt.price;
        Game.SaveGameState();
        OnPurchaseComplete(product.productId);
    }
}
