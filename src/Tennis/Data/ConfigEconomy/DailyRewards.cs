namespace DataModel;

/// <summary>One rank anchor of the daily rewards, one value per day of the cycle; anchors in ascending rank.</summary>
[ProtoRecord]
public partial class DailyRewards
{
    [ProtoField(1)] public partial string dailyRewardsId { get; set; }
    [ProtoField(2)] public partial int dailyRewardsRank { get; set; }
    [ProtoField(3)] public partial List<int> dailyRewardsSC { get; }
    [ProtoField(4)] public partial List<int> dailyRewardsHC { get; }
    [ProtoField(5)] public partial List<string> audioIDAppears { get; }
    [ProtoField(6)] public partial List<string> audioIDInPosition { get; }
    [ProtoField(7)] public partial List<string> audioIDNextAppears { get; }
    [ProtoField(8)] public partial List<string> audioIDNextInPosition { get; }
}
