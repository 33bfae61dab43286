using DataModel;

namespace Tennis;

/// <summary>The configuration asset "Default.CountryDefinition.asset", as stored.</summary>
public sealed class CountryDefinitionObject
{
    public CountryDefinition[] m_Definitions { get; set; } = [];

    public CountryDefinition[] definitions => m_Definitions;
}
