namespace DataModel;

public partial class GameState
{
    /// <summary>Progress of one achievement or daily challenge.</summary>
    [ProtoRecord]
    public partial class AchievementData
    {
        /// <summary>Id of the achievement or daily challenge in the achievements configuration.</summary>
        [ProtoField(1)] public partial string achievementId { get; set; }

        /// <summary>Its goal has been reached.</summary>
        [ProtoField(2)] public partial bool achievementDone { get; set; }

        /// <summary>Progress towards the goal.</summary>
        [ProtoField(3)] public partial float achievementProgress { get; set; }

        /// <summary>Its reward has been collected.</summary>
        [ProtoField(4)] public partial bool achievementRewardCollected { get; set; }

        /// <summary>It is currently offered: set for ordinary achievements when reset; daily challenges start inactive and are activated by the daily refresh.</summary>
        [ProtoField(5)] public partial bool achievementActive { get; set; }

        /// <summary>The full-screen completion animation has been shown.</summary>
        [ProtoField(6)] public partial bool allScreenAnimationPlayed { get; set; }

        /// <summary>It can no longer be reached.</summary>
        [ProtoField(7)] public partial bool hasFailed { get; set; }

        /// <summary>Progress value kept between checks.</summary>
        [ProtoField(8)] public partial int savedArgInt { get; set; }

        /// <summary>Progress values kept between checks, for example the ids of the tournaments already counted.</summary>
        [ProtoField(9)] public partial List<string> savedArgsString { get; }

        /// <summary>Progress values kept between checks.</summary>
        [ProtoField(10)] public partial List<int> savedArgsInt { get; }

        /// <summary>Id of the chest drawn as the daily challenge's reward.</summary>
        [ProtoField(11)] public partial string dailyAchievementRandomChest { get; set; }

        /// <summary>Target value drawn for a daily challenge whose configured target is negative (drawn when the challenge is reset).</summary>
        [ProtoField(12)] public partial int dailyValidationArgInt { get; set; }
    }
}
