using DataModel;

namespace Tennis;

/// <summary>The NPC play styles with their generation weights ("default.AIConfig.asset").</summary>
public sealed class AIBehaviourDefinitionObject
{
    public AIBehaviour[] m_Definitions { get; set; } = [];
}
