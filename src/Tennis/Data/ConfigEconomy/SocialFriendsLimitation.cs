namespace DataModel;

/// <summary>A tier of friends by the friend's rank and the share of their gifts.</summary>
[ProtoRecord]
public partial class SocialFriendsLimitation
{
    [ProtoField(1)] public partial string socialFriendsLimitationId { get; set; }
    [ProtoField(2)] public partial int socialFriendsLimitationRankMin { get; set; }
    [ProtoField(3)] public partial int socialFriendsLimitationRankMax { get; set; }
    [ProtoField(4)] public partial float percentReward { get; set; }
    [ProtoField(5)] public partial string socialTierTitleLocalizationId { get; set; }
    [ProtoField(6)] public partial string socialRewardDescriptionLocalizationId { get; set; }
    [ProtoField(7)] public partial string socialRewardBackgroundSpriteId { get; set; }
}
