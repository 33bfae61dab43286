using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.sellMultiplesTactics.asset", as stored.</summary>
public sealed class MultipleTacticsSellingObject
{
    public MultipleTacticSelling[] m_Definitions { get; set; } = [];

    public MultipleTacticSelling[] definitions => m_Definitions;

    /// <summary>The copies each sell button sells, in configuration order, for the buttons the owned copies allow.</summary>
    public List<int> GetSellableTactics(int ownedCopies)
        => m_Definitions.Where(d => d.numberTacticsRequired <= ownedCopies).Select(d => d.numberTacticsSellable).ToList();
}
