using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.VictoryDefinitions.asset", as stored.</summary>
public sealed class VictoryDefinitionsObject
{
    public VictoryDefinition[] m_Definitions { get; set; } = [];

    public VictoryDefinition[] definitions => m_Definitions;
}
