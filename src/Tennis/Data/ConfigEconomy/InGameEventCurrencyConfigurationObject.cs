using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.CurrencyInGameEvents", as stored.</summary>
public sealed class InGameEventCurrencyConfigurationObject
{
    public InGameEventCurrencyConfiguration[] m_Definitions { get; set; } = [];

    public InGameEventCurrencyConfiguration[] definitions => m_Definitions;
}
