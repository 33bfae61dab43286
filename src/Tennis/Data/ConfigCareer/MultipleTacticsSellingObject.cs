using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.sellMultiplesTactics.asset", as stored.</summary>
public sealed class MultipleTacticsSellingObject
{
    public MultipleTacticSelling[] m_Definitions { get; set; } = [];

    public MultipleTacticSelling[] definitions => m_Definitions;
}
