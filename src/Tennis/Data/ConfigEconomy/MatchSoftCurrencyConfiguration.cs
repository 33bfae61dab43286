/*
 * Supplies the inputs of a match payout and computes nothing itself: two base amounts, then
 * separate result and round factors for victory and defeat.
 */
namespace DataModel;

/// <summary>Soft currency paid for a match, by configuration key and rank band.</summary>
[ProtoRecord]
public partial class MatchSoftCurrencyConfiguration
{
    /// <summary>
    /// Not unique by itself: records can share this key and differ in the band from minRank to
    /// maxRank.
    /// </summary>
    [ProtoField(1)] public partial string matchSCConfigurationID { get; set; }
    [ProtoField(2)] public partial float victoryFactor { get; set; }
    [ProtoField(3)] public partial float defeatFactor { get; set; }
    [ProtoField(4)] public partial float minimalBaseReward { get; set; }
    [ProtoField(5)] public partial float resultBaseReward { get; set; }
    [ProtoField(6)] public partial float victoryRoundFactor { get; set; }
    [ProtoField(7)] public partial float defeatRoundFactor { get; set; }
    [ProtoField(8)] public partial int minRank { get; set; }
    [ProtoField(9)] public partial int maxRank { get; set; }
}
