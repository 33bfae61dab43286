using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ContextualBehaviourAITactics.asset", as stored.</summary>
public sealed class ContextualBehaviourAITacticObject
{
    public ContextualBehaviour[] m_Definitions { get; set; } = [];

    public ContextualBehaviour[] definitions => m_Definitions;
}
