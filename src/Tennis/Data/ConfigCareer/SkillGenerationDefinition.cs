/*
 * Stores one band of the skill curve, which SkillInterpolationObject searches by place and
 * interpolates between its two ends.
 */
namespace DataModel;

/// <summary>One rank band of the skill curve: values and rewards at both ends of the band.</summary>
[ProtoRecord]
public partial class SkillGenerationDefinition
{
    /// <summary>
    /// Included in the band, while minRank is excluded: 10 and 20 cover places 10 to 19.
    /// </summary>
    [ProtoField(1)] public partial int maxRank { get; set; }
    [ProtoField(2)] public partial int minRank { get; set; }
    /// <summary>
    /// Reached at maxRank; with ranks 10 and 20 and values 50 and 40, place 15 gives 45.
    /// </summary>
    [ProtoField(3)] public partial float maxValue { get; set; }
    [ProtoField(4)] public partial float minValue { get; set; }
    [ProtoField(5)] public partial List<SkillType> skills { get; }
    [ProtoField(6)] public partial float rewardVictorySCMaxValue { get; set; }
    [ProtoField(7)] public partial float rewardVictorySCMinValue { get; set; }
    [ProtoField(8)] public partial float rewardDefeatSCMaxValue { get; set; }
    [ProtoField(9)] public partial float rewardDefeatSCMinValue { get; set; }
    [ProtoField(10)] public partial float rewardXPMaxValue { get; set; }
    [ProtoField(11)] public partial float rewardXPMinValue { get; set; }
}
