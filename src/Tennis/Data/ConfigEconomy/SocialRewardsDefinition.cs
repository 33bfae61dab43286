/*
 * One breakpoint row of the table in SocialRewardsObject, which interpolates each amount between
 * neighbouring rows.
 */
namespace DataModel;

/// <summary>Tennis-club gift amounts at a rank breakpoint; rows in ascending rank.</summary>
[ProtoRecord]
public partial class SocialRewardsDefinition
{
    [ProtoField(1)] public partial string socialRewardsId { get; set; }
    /// <summary>
    /// Must ascend from row to row, because the lookup stops at the first row whose rank reaches
    /// the requested one.
    /// </summary>
    [ProtoField(2)] public partial int socialRewardsRank { get; set; }
    [ProtoField(3)] public partial int socialRewardsBaseHC { get; set; }
    /// <summary>
    /// Interpolated at the friend's rank and rounded before multiplying: base 10 with factor 2.4
    /// gives 10 × 2 = 20.
    /// </summary>
    [ProtoField(4)] public partial float socialRewardsFriendPercentHC { get; set; }
    [ProtoField(5)] public partial int socialRewardsBaseSC { get; set; }
    [ProtoField(6)] public partial float socialRewardsFriendPercentSC { get; set; }
    [ProtoField(7)] public partial int socialFirstLoginRewardHC { get; set; }
    [ProtoField(8)] public partial int socialFirstLikeRewardHC { get; set; }
}
