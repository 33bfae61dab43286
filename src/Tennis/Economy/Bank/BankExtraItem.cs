using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// One product of the extras' section (the sports agent, the unlimited chests, a special coach): the product it sells,
/// and its price's press, which opens the extra's own confirmation.
/// </summary>
public sealed class BankExtraItem : Component
{
    private BankPurchasesDefinition? m_Product;

    public BankPurchasesDefinition? product => m_Product;

    public void Initialize(BankPurchasesDefinition item) => m_Product = item;

    public void OnItemPurchaseRequested() => BankManager.Instance.RequestPurchase(m_Product?.productId);
}
