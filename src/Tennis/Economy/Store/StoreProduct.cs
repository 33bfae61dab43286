namespace Tennis;

/// <summary>A product sold for real money, as the store shows it: its id, the store's own id and its price.</summary>
public sealed record StoreProduct(string productId, string storeId, float price)
{
    /// <summary>The price as the store shows it, its currency sign placed as the language writes it ("$0.99").</summary>
    public string priceText => ShellText.Get(PriceId, Numbers.Fixed(price, 2));

    public const string PriceId = "ID_STORE_PRICE";

    public static StoreProduct From(DataModel.BankPurchasesDefinition product)
        => new(product.productId, string.IsNullOrEmpty(product.storeIdANDROID) ? product.productId : product.storeIdANDROID, product.productStorePrice);
}
