namespace DataModel;

/// <summary>A read-only view of one AI card condition.</summary>
public interface IContextCondition
{
    MatchTacticCardClass.ConditionType conditionType { get; }
    MatchPlayerTarget player1 { get; }
    string stateId { get; }
    ComparisonOperator comparisonOperator { get; }
    int comparisonValue { get; }
    int minCount { get; }
    int maxCount { get; }
    MatchKeyMoment keyMoment { get; }
}
