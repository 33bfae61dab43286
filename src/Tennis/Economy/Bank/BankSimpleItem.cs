using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// One product of the gem, coin or energy sections, or a discounted pack of the discount popup: the product it sells,
/// the discount entry that put it on sale in its place, the click of its kind on its price, and the purchase its price
/// asks for.
/// </summary>
public sealed class BankSimpleItem : Component
{
    private BankPurchasesDefinition? m_LinkedItemPurchaseDefinition;
    private DiscountHC.Discount? m_DiscountHCItem;

    public BankPurchasesDefinition? product => m_LinkedItemPurchaseDefinition;

    /// <summary>The discount entry of a discounted pack; null for a product at its own price.</summary>
    public DiscountHC.Discount? discount => m_DiscountHCItem;

    public bool isDiscounted => m_DiscountHCItem != null;

    /// <summary>Takes the product (and the discount entry of a discounted pack) and gives its price the click of its kind.</summary>
    public void Initialize(BankPurchasesDefinition item, DiscountHC.Discount? discountEntry, KitButton price)
    {
        m_LinkedItemPurchaseDefinition = item;
        m_DiscountHCItem = discountEntry;
        BankItemViews.SetClickSound(price, item.productId);
    }

    /// <summary>
    /// The price's press: the bank takes the purchase (a confirmation, the missing-currency popup or the store); a
    /// discounted pack goes to the store at once, as the pack it stands in for does.
    /// </summary>
    public void OnItemPurchaseRequested() => BankManager.Instance.RequestPurchase(m_LinkedItemPurchaseDefinition?.productId, isDiscounted);
}
