using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.AIConfig.asset", as stored.</summary>
public sealed class AIBehaviourDefinitionObject
{
    public AIBehaviour[] m_Definitions { get; set; } = [];

    public AIBehaviour[] definitions => m_Definitions;
}
