using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.tacticsCraftingDefinition.asset", as stored.</summary>
public sealed class TacticsCraftingDefinitionObject
{
    public TacticsCraftingDefinition[] m_Definitions { get; set; } = [];

    public TacticsCraftingDefinition[] definitions => m_Definitions;
}
