namespace Tennis;

/// <summary>How a point starts: the ace / double fault / serve-in decision, then first or second serve in, with their rally impacts.</summary>
public struct ServeSimulationConfiguration
{
    public ServeFirstDecisionRules m_ServeFirstDecision;
    public ServeSecondDecisionRules m_ServeSecondDecision;

    public readonly ServeFirstDecisionRules serveFirstDecision => m_ServeFirstDecision;
    public readonly ServeSecondDecisionRules serveSecondDecision => m_ServeSecondDecision;
}
