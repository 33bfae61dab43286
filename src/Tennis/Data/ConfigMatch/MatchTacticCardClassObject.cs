using DataModel;

namespace Tennis;

/// <summary>The tactic card asset ("Default.tacticCardClass.asset"): every card class and the context catalogue.</summary>
public sealed class MatchTacticCardClassObject
{
    public MatchTacticCardClass[] m_Definitions { get; set; } = [];

    public TacticContext[] m_TacticContextDefinitions { get; set; } = [];

    /// <summary>The first class in asset order with this class id, or null.</summary>
    public MatchTacticCardClass? GetClass(string classId) =>
        Array.Find(m_Definitions, c => c.matchTacticCardClassId == classId);

    /// <summary>The class id of a card at a level; empty when no class has both.</summary>
    public string GetClassId(string cardId, int level) =>
        Array.Find(m_Definitions, c => c.matchTacticCardId == cardId && c.level == level)?.matchTacticCardClassId ?? string.Empty;

    /// <summary>
    /// The catalogue entry that describes a trigger: surfaces by surface id, low energy by level and target, the
    /// other kinds by kind and target; none for <see cref="MatchTacticCardClass.ContextTriggerType.None"/>.
    /// </summary>
    public TacticContext? FindContext(MatchTacticCardClass.ContextTrigger trigger)
    {
        return trigger.trigger switch
        {
            MatchTacticCardClass.ContextTriggerType.None => null,
            MatchTacticCardClass.ContextTriggerType.Surface => Array.Find(m_TacticContextDefinitions,
                c => c.type == MatchTacticCardClass.ContextTriggerType.Surface && c.surfaceId == trigger.surfaceId),
            MatchTacticCardClass.ContextTriggerType.LowEnergy => Array.Find(m_TacticContextDefinitions,
                c => c.type == MatchTacticCardClass.ContextTriggerType.LowEnergy && c.energyLevel == trigger.energyLevel && c.target == trigger.target),
            _ => Array.Find(m_TacticContextDefinitions, c => c.type == trigger.trigger && c.target == trigger.target),
        };
    }
}
