namespace Tennis;

/// <summary>The platform's store of real-money purchases.</summary>
public interface IStore
{
    /// <summary>Starts a purchase; <paramref name="onResult"/> is called once, when the store answers.</summary>
    void Purchase(StoreProduct product, Action<StorePurchaseResult> onResult);

    /// <summary>Whether the receipt was signed by this store for that product.</summary>
    bool Verify(StoreReceipt receipt);
}
