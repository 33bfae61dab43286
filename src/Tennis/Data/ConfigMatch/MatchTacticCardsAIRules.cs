using DataModel;

namespace Tennis;

/// <summary>
/// The configuration asset "default.MatchTacticCardsAIRules.asset": the weight of each card for the simpler card
/// AI (<see cref="MatchTacticCardsHandAI"/>), and the computer play styles that play their cards by it; every other
/// play style plays by <see cref="AIMatchBehaviour"/>.
/// </summary>
public sealed class MatchTacticCardsAIRules
{
    private MatchTacticCardContextualWeightCalculusRules[] m_Records = [];
    private Dictionary<string, MatchTacticCardContextualWeightCalculusRules>? m_Rules;

    public MatchTacticCardsAIRules()
    {
    }

    /// <summary>Rules made from these records, their map built at once.</summary>
    public MatchTacticCardsAIRules(MatchTacticCardContextualWeightCalculusRules[] configurations, string[]? playStyles = null)
    {
        m_PlayStyles = playStyles ?? [];
        m_Records = configurations;
        m_Rules = null;
        OnAfterDeserialize();
    }

    /// <summary>The weight rules, one a card class; setting them builds the map again.</summary>
    public MatchTacticCardContextualWeightCalculusRules[] m_Configurations
    {
        get => m_Records;
        set
        {
            m_Records = value ?? [];
            OnAfterDeserialize();
        }
    }

    /// <summary>The computer play styles (behaviour ids) whose cards this AI plays.</summary>
    public string[] m_PlayStyles { get; set; } = [];

    /// <summary>
    /// Builds the map of the rules by card class id (kept when it exists): a later rule of the same id replaces an
    /// earlier one; missing rules are skipped.
    /// </summary>
    public void OnAfterDeserialize()
    {
        m_Rules ??= new Dictionary<string, MatchTacticCardContextualWeightCalculusRules>();
        foreach (MatchTacticCardContextualWeightCalculusRules? rules in m_Records)
        {
            if (rules?.matchTacticCardClassId is { } id)
                m_Rules[id] = rules;
        }
    }

    /// <summary>Whether the computer player of that play style plays his cards by these rules.</summary>
    public bool Drives(string? playStyle) => playStyle is not null && Array.IndexOf(m_PlayStyles ?? [], playStyle) >= 0;

    /// <summary>The card's weight: its rule's base weight, 0 without card, without map or without a rule for it.</summary>
    public float GetTacticCardClassWeight(MatchTacticCardClass? card, object? matchState, PlayerProfileId? userId, PlayerProfileId? aiId)
    {
        if (card is null || m_Rules is null || !m_Rules.TryGetValue(card.matchTacticCardClassId ?? "", out MatchTacticCardContextualWeightCalculusRules? rules))
            return 0f;
        return rules.conditions is null ? 0f : rules.TotalWeight(matchState, userId, aiId);
    }

    /// <summary>
    /// The card of greatest weight, the first of them on a tie, among those weighing more than 0; the first card when
    /// none does; none from an empty list.
    /// </summary>
    public string? ChooseTacticCard(IReadOnlyList<string> cards, object? matchState, PlayerProfileId? userId, PlayerProfileId? aiId)
    {
        string? chosen = null;
        float best = 0f;
        for (int i = 0; i < cards.Count; i++)
        {
            float weight = GetTacticCardClassWeight(MatchTacticCard.GetTacticCardClass(cards[i]), matchState, userId, aiId);
            if (weight > best)
                (chosen, best) = (cards[i], weight);
        }
        return chosen ?? (cards.Count > 0 ? cards[0] : null);
    }
}
