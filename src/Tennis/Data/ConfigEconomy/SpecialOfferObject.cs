using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.SpecialOffer.asset", as stored.</summary>
public sealed class SpecialOfferObject
{
    public SpecialOffer[] m_Definitions { get; set; } = [];

    public SpecialOffer[] definitions => m_Definitions;
}
