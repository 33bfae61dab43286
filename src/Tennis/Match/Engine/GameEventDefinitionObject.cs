namespace Tennis;

/// <summary>The display-event definitions asset.</summary>
public sealed class GameEventDefinitionObject
{
    public GameEventSimulator.EventDefinitions m_Definitions;

    /// <summary>A copy of the definitions.</summary>
    public GameEventSimulator.EventDefinitions definitions => m_Definitions;
}
