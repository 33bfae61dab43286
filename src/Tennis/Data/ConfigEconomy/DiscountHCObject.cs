using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.DiscountsHC.asset", as stored.</summary>
public sealed class DiscountHCObject
{
    public DiscountHC[] m_Definitions { get; set; } = [];

    public DiscountHC[] definitions => m_Definitions;
}
