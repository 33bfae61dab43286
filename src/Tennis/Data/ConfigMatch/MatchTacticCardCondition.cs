/*
 * Stores one condition as general-purpose fields, which MatchTacticCardConditionWrapper presents
 * under clearer names. TotalWeight does not read these records, so editing them leaves a card's
 * weight as it is.
 */
namespace DataModel;

/// <summary>One condition on the match state, carried with a weight rule.</summary>
[ProtoRecord]
public partial class MatchTacticCardCondition
{
    [ProtoField(1, Default = MatchTacticCardClass.ConditionType.PlayerStateValue)] public partial MatchTacticCardClass.ConditionType conditionType { get; set; }
    [ProtoField(2, Default = MatchPlayerTarget.Self)] public partial MatchPlayerTarget player1 { get; set; }
    [ProtoField(3)] public partial string stateId { get; set; }
    [ProtoField(4, Default = ComparisonOperator.Equal)] public partial ComparisonOperator @operator { get; set; }
    [ProtoField(5, Wire = ProtoWire.ZigZag)] public partial int value { get; set; }
    /// <summary>
    /// Read through the wrapper as minCount, with value3 as maxCount, while value is the comparison
    /// value.
    /// </summary>
    [ProtoField(6, Wire = ProtoWire.ZigZag)] public partial int value2 { get; set; }
    [ProtoField(7, Wire = ProtoWire.ZigZag)] public partial int value3 { get; set; }
    [ProtoField(8)] public partial float weight { get; set; }
    [ProtoField(9, Default = MatchKeyMoment.TieBreak)] public partial MatchKeyMoment keyMoment { get; set; }
}
