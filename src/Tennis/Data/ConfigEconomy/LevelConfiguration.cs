/*
 * Plain data for one step of the experience ladder. Stored values are tied to the ProtoField
 * numbers, so renumbering a property would make existing data land in the wrong one.
 */
namespace DataModel;

/// <summary>One experience level; entry k describes level k + 1.</summary>
[ProtoRecord]
public partial class LevelConfiguration
{
    [ProtoField(1)] public partial int level { get; set; }
    [ProtoField(2)] public partial int xpAmount { get; set; }
    [ProtoField(3)] public partial int xpToNextLevel { get; set; }
    [ProtoField(4)] public partial int hcReward { get; set; }
    [ProtoField(5)] public partial int matchXPAfterVictory { get; set; }
    [ProtoField(6)] public partial int matchXPAfterDefeat { get; set; }
}
