/*
 * Carries ten float figures under field numbers 1 to 10, with no calculation or range check of its
 * own. Stored data is matched by field number and not by name, so renumbering a property would
 * load old values into the wrong figure.
 */
namespace DataModel;

/// <summary>The user's career averages shown on the profile screen.</summary>
[ProtoRecord]
public partial class MatchFactsPlayerProfile
{
    [ProtoField(1)] public partial float firstServePercent { get; set; }
    [ProtoField(2)] public partial float firstServePointsWon { get; set; }
    [ProtoField(3)] public partial float secondServePointsWon { get; set; }
    [ProtoField(4)] public partial float aces { get; set; }
    [ProtoField(5)] public partial float doubleFaults { get; set; }
    [ProtoField(6)] public partial float winners { get; set; }
    [ProtoField(7)] public partial float unforcedErrors { get; set; }
    [ProtoField(8)] public partial float fastestServe { get; set; }
    [ProtoField(9)] public partial float averageSpeedFirstServe { get; set; }
    [ProtoField(10)] public partial float averageSpeedSecondServe { get; set; }
}
