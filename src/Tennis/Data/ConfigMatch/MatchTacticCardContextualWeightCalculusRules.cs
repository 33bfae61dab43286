namespace DataModel;

/// <summary>The weight of one card in the second AI hand: its base weight (its conditions are data only).</summary>
[ProtoRecord]
public partial class MatchTacticCardContextualWeightCalculusRules
{
    [ProtoField(1)] public partial string matchTacticCardClassId { get; set; }
    [ProtoField(2)] public partial float baseWeight { get; set; }
    [ProtoField(3)] public partial List<MatchTacticCardCondition> conditions { get; }
}
