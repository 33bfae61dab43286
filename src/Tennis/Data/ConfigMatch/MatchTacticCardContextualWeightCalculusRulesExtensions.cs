namespace DataModel;

/// <summary>The weight rule of the second AI hand component.</summary>
public static class MatchTacticCardContextualWeightCalculusRulesExtensions
{
    /// <summary>
    /// The rule's base weight when the rule is there (its conditions list always is), else 0; the match state and
    /// the players take no part, and the conditions neither raise nor lower it.
    /// </summary>
    public static float TotalWeight(this MatchTacticCardContextualWeightCalculusRules? rules, object? matchState, PlayerProfileId? playerId, PlayerProfileId? npcId) =>
        rules != null ? rules.baseWeight : 0f;

    /// <summary>Presents one condition record as an <see cref="IContextCondition"/>.</summary>
    public readonly struct MatchTacticCardConditionWrapper(MatchTacticCardCondition condition) : IContextCondition
    {
        public MatchTacticCardClass.ConditionType conditionType => condition.conditionType;
        public MatchPlayerTarget player1 => condition.player1;
        public string stateId => condition.stateId;
        public ComparisonOperator comparisonOperator => condition.@operator;
        public int comparisonValue => condition.value;
        public int minCount => condition.value2;
        public int maxCount => condition.value3;
        public MatchKeyMoment keyMoment => condition.keyMoment;
    }
}
