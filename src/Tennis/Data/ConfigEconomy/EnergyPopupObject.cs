using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.EnergyPopupLayout.asset", as stored.</summary>
public sealed class EnergyPopupObject
{
    public EnergyPopupLayout[] m_Definitions { get; set; } = [];

    public EnergyPopupLayout[] definitions => m_Definitions;
}
