namespace DataModel;

public partial class GameState
{
    /// <summary>Advert cooldowns, series and daily counts per advert unit. Tick fields hold local-time ticks.</summary>
    [ProtoRecord]
    public partial class AdsUnitData
    {
        /// <summary>Staff video: local ticks until which the unit is cooling down; the next video is available from then.</summary>
        [ProtoField(1)] public partial long ticksStaff { get; set; }

        /// <summary>Staff video: position in the configured series of cooldowns; each view adds 1, and the series restarts at 0 (with field 7 set to now) when it reaches the series length, or the limit of the player's advert segmentation entry when that is smaller.</summary>
        [ProtoField(2)] public partial int indexStaff { get; set; }

        /// <summary>Training video: as field 1.</summary>
        [ProtoField(3)] public partial long ticksTraining { get; set; }

        /// <summary>Training video: as field 2.</summary>
        [ProtoField(4)] public partial int indexTraining { get; set; }

        /// <summary>Energy video: as field 1.</summary>
        [ProtoField(5)] public partial long ticksEnergy { get; set; }

        /// <summary>Energy video: as field 2.</summary>
        [ProtoField(6)] public partial int indexEnergy { get; set; }

        /// <summary>Staff video: local ticks when the current series of cooldowns began.</summary>
        [ProtoField(7)] public partial long ticksStaffTimerStart { get; set; }

        /// <summary>Training video: as field 7.</summary>
        [ProtoField(8)] public partial long ticksTrainingTimerStart { get; set; }

        /// <summary>Energy video: as field 7.</summary>
        [ProtoField(9)] public partial long ticksEnergyTimerStart { get; set; }

        /// <summary>Hard-currency video: as field 1.</summary>
        [ProtoField(10)] public partial long ticksHardCurrency { get; set; }

        /// <summary>Hard-currency video: as field 2.</summary>
        [ProtoField(11)] public partial int indexHardCurrency { get; set; }

        /// <summary>Soft-currency video: as field 1.</summary>
        [ProtoField(12)] public partial long ticksSoftCurrency { get; set; }

        /// <summary>Soft-currency video: as field 2.</summary>
        [ProtoField(13)] public partial int indexSoftCurrency { get; set; }

        /// <summary>Hard-currency video: as field 7.</summary>
        [ProtoField(14)] public partial long ticksHardCurrencyTimerStart { get; set; }

        /// <summary>Soft-currency video: as field 7.</summary>
        [ProtoField(15)] public partial long ticksSoftCurrencyTimerStart { get; set; }

        /// <summary>Local ticks of the last daily reset. When the ads timer manager checks, on a later calendar day than this one, whether a unit may be watched, fields 17 to 23 and 25 go back to 0 and this field becomes the current time.</summary>
        [ProtoField(16)] public partial long lastDayTicks { get; set; }

        /// <summary>Staff videos watched today.</summary>
        [ProtoField(17)] public partial int nbViewsForDayStaff { get; set; }

        /// <summary>Training videos watched today.</summary>
        [ProtoField(18)] public partial int nbViewsForDayTraining { get; set; }

        /// <summary>Energy videos watched today.</summary>
        [ProtoField(19)] public partial int nbViewsForDayEnergy { get; set; }

        /// <summary>Hard-currency videos watched today.</summary>
        [ProtoField(20)] public partial int nbViewsForDayHardCurrency { get; set; }

        /// <summary>Soft-currency videos watched today.</summary>
        [ProtoField(21)] public partial int nbViewsForDaySoftCurrency { get; set; }

        /// <summary>World-map interstitials shown today.</summary>
        [ProtoField(22)] public partial int nbViewsForDayInterWordMap { get; set; }

        /// <summary>Post-match interstitials shown today.</summary>
        [ProtoField(23)] public partial int nbViewsForDayInterPostMatch { get; set; }

        /// <summary>Relief of the post-update spacing of interstitials: after the first interstitial of the day, the matches needed before the next one are the larger of the configured spacing and the configured post-update spacing less this value. +1 for each interstitial shown (not the day's first of its unit) while the post-update spacing less this value is still larger than the configured spacing. A game state made for a new player, without a previous career, sets it to 100.</summary>
        [ProtoField(24)] public partial int postUpdateBuffer { get; set; }

        /// <summary>Matches ended since the last interstitial: +1 when a match ends, 0 when an interstitial is shown and at the daily reset. The day's first interstitial needs the configured number of matches before the first display of the day.</summary>
        [ProtoField(25)] public partial int matchToWaitBeforeNextInter { get; set; }
    }
}
