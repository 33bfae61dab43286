using DataModel;

namespace Tennis;

/// <summary>The configuration asset "Default.CityDefinition.asset", as stored.</summary>
public sealed class CityDefinitionObject
{
    public CityDefinition[] m_Definitions { get; set; } = [];

    public CityDefinition[] definitions => m_Definitions;
}
