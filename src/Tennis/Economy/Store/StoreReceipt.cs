namespace Tennis;

/// <summary>The store's proof of one confirmed purchase: what was bought, its transaction and the store's signature.</summary>
public sealed record StoreReceipt(string productId, string transactionId, float price, string signature);
