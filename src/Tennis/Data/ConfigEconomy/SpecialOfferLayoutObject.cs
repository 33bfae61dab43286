using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.SpecialOfferLayouts.asset", as stored.</summary>
public sealed class SpecialOfferLayoutObject
{
    public SpecialOfferLayoutConfig[] m_Definitions { get; set; } = [];

    public SpecialOfferLayoutConfig[] definitions => m_Definitions;
}
