using DataModel;

namespace Tennis;

/// <summary>The crafting rules of tactic cards ("default.tacticsCraftingDefinition.asset").</summary>
public sealed class TacticsCraftingDefinitionObject
{
    public TacticsCraftingDefinition[] m_Definitions { get; set; } = [];
}
