namespace DataModel;

public partial class BankPurchasesDefinition : IServerRecord
{
    /// <summary>A negative price would pay the buyer.</summary>
    public string? refusal => productPrice < 0 ? "negative price " + productPrice.ToString(System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>A copy the caller may change; the product holds only numbers and texts, so a field copy is a full one.</summary>
    public BankPurchasesDefinition Copy() => (BankPurchasesDefinition)MemberwiseClone();
}
