namespace Tennis;

/// <summary>How a purchase ended; only a confirmed one carries a receipt.</summary>
public sealed record StorePurchaseResult(StorePurchaseResult.Outcome outcome, StoreProduct product, StoreReceipt? receipt = null)
{
    public enum Outcome
    {
        Confirmed = 0,
        Cancelled = 1,
        Failed = 2,
    }
}
