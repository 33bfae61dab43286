namespace DataModel;

public partial class GameState
{
    /// <summary>The daily-reward streak and the reward prepared for the day.</summary>
    [ProtoRecord]
    public partial class DailyRewardsInfo
    {
        /// <summary>A daily reward has been prepared and waits to be shown and credited on the world map; cleared when it is credited.</summary>
        [ProtoField(1)] public partial bool mustDisplay { get; set; }

        /// <summary>Position in the five-day daily-reward cycle, 0 to 4 (reported as day 1 to 5). When the world map starts a new reward day (by its own test that a day has passed since field 3), this goes back to 0 if the current local time is more than two days after the start of field 3's day and otherwise adds 1; on reaching 5 it goes back to 0.</summary>
        [ProtoField(2)] public partial int consecutiveDayCount { get; set; }

        /// <summary>Local ticks of the moment the last daily reward was prepared.</summary>
        [ProtoField(3)] public partial long lastDayTicks { get; set; }

        /// <summary>A random number from 0 to 99999 drawn when the reward is prepared; no feature reads it back.</summary>
        [ProtoField(4)] public partial int tacticsDailyRewardSeed { get; set; }

        /// <summary>Soft currency of the prepared reward (configured by day and rank); credited with it.</summary>
        [ProtoField(5)] public partial int ScDailyRewardValue { get; set; }

        /// <summary>Hard currency of the prepared reward; credited with it.</summary>
        [ProtoField(6)] public partial int HcDailyRewardValue { get; set; }

        /// <summary>Local ticks of the last time the player's unlimited-chest items credited their daily chest (one chest each, chosen by rank); the world map credits them again once its day test finds a day passed since then.</summary>
        [ProtoField(7)] public partial long unlimitedChestLastDayTicks { get; set; }
    }
}
