using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.BankPurchases.asset", as stored.</summary>
public sealed class BankPurchasesObject
{
    public BankPurchasesDefinition[] m_Definitions { get; set; } = [];

    public BankPurchasesDefinition[] definitions => m_Definitions;
}
