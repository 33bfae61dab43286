/*
 * Carries one set of event-currency rules, found by id through GetCurrencyDefinition;
 * GetParticipationCost then turns the number of earlier results into an entry price.
 */
namespace DataModel;

/// <summary>What matches earn in event currency and what entering the event tournament costs.</summary>
[ProtoRecord]
public partial class InGameEventCurrencyConfiguration
{
    /// <summary>
    /// Compared exactly, case included; if two rows share an id, the earlier one is used.
    /// </summary>
    [ProtoField(1)] public partial string eventCurrencyConfigID { get; set; }
    [ProtoField(2)] public partial int officialMinVictory { get; set; }
    [ProtoField(3)] public partial int officialMaxVictory { get; set; }
    [ProtoField(4)] public partial int officialMinDefeat { get; set; }
    [ProtoField(5)] public partial int officialMaxDefeat { get; set; }
    [ProtoField(6)] public partial int trainingMinVictory { get; set; }
    [ProtoField(7)] public partial int trainingMaxVictory { get; set; }
    [ProtoField(8)] public partial int trainingMinDefeat { get; set; }
    [ProtoField(9)] public partial int trainingMaxDefeat { get; set; }
    /// <summary>
    /// Order matters, as the index is the number of earlier results: with 10, 20, 30 the first
    /// entry costs 10 and the third and later ones 30. An empty list costs 0.
    /// </summary>
    [ProtoField(10)] public partial List<int> participationCost { get; }
    [ProtoField(11)] public partial int initialAmount { get; set; }
    [ProtoField(12)] public partial int excessPercentageKeptOnReset { get; set; }
    [ProtoField(13)] public partial int officialPercentageVictory { get; set; }
    [ProtoField(14)] public partial int officialPercentageDefeat { get; set; }
    [ProtoField(15)] public partial int trainingPercentageVictory { get; set; }
    [ProtoField(16)] public partial int trainingPercentageDefeat { get; set; }
}
