namespace DataModel;

public partial class BankPurchasesDefinition
{
    /// <summary>A copy the caller may change; the product holds only numbers and texts, so a field copy is a full one.</summary>
    public BankPurchasesDefinition Copy() => (BankPurchasesDefinition)MemberwiseClone();
}
