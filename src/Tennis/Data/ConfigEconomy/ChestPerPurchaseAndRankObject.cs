using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ChestPerPurchaseAndRank.asset", as stored.</summary>
public sealed class ChestPerPurchaseAndRankObject
{
    public ChestPerPurchaseAndRank[] m_Definitions { get; set; } = [];

    public ChestPerPurchaseAndRank[] definitions => m_Definitions;
}
