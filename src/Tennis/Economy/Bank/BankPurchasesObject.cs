/*
 * Plain data holder for product definitions, with no lookup of its own.
 */
using DataModel;

namespace Tennis;

/// <summary>The bank's products ("default.BankPurchases.asset").</summary>
public sealed class BankPurchasesObject
{
    /// <summary>
    /// Starts empty, not null, until assigned.
    /// </summary>
    public BankPurchasesDefinition[] m_Definitions { get; set; } = [];
}
