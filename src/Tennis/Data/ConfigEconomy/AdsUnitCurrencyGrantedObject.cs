using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class AdsUnitCurrencyGrantedObject
{
    public AdsUnitCurrencyGranted[] m_Definitions { get; set; } = [];

    public AdsUnitCurrencyGranted[] definitions => m_Definitions;
}
