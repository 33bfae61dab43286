using DataModel;

namespace Tennis;

/// <summary>The victory kinds in priority order, each with the score shapes that make it ("default.VictoryDefinitions.asset").</summary>
public sealed class VictoryDefinitionsObject
{
    public VictoryDefinition[] m_Definitions { get; set; } = [];
}
