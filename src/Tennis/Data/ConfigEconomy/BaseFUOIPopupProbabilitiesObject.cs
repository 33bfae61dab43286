using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.BaseFUOIPopupProbabilities.asset", as stored.</summary>
public sealed class BaseFUOIPopupProbabilitiesObject
{
    public BaseFUOIPopupProbability[] m_Definitions { get; set; } = [];

    public BaseFUOIPopupProbability[] definitions => m_Definitions;
}
