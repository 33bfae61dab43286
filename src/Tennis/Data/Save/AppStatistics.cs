namespace DataModel;

/// <summary>Usage counters kept in the save, with the first-time tutorial's progress.</summary>
[ProtoRecord]
public partial class AppStatistics
{
    /// <summary>First-time tutorial progress.</summary>
    [ProtoField(1, Created = true)] public partial AppStatistics.FTUE ftue { get; set; }

    /// <summary>Tournament matches played to the end; the match screens choose the difficulty entry by it.</summary>
    [ProtoField(2)] public partial int playedMatchesCount { get; set; }

    /// <summary>Seconds the application has been running, summed over every run.</summary>
    [ProtoField(3)] public partial double totalUpTime { get; set; }

    /// <summary>Tournaments the player has played to their end.</summary>
    [ProtoField(4)] public partial int totalTournamentCompleted { get; set; }

    /// <summary>Local-time ticks of the first launch; set once.</summary>
    [ProtoField(5)] public partial long firstLaunchTickDate { get; set; }

    /// <summary>Local-time ticks of the last Facebook login.</summary>
    [ProtoField(6)] public partial long facebookLoginTickDate { get; set; }

    /// <summary>Whole hours played since the Facebook login.</summary>
    [ProtoField(7)] public partial int totalPlayTimeSinceFacebookLogin { get; set; }

    /// <summary>Rewarded adverts watched.</summary>
    [ProtoField(8)] public partial int nbRvAdsWatched { get; set; }

    /// <summary>Steps of the first-time tutorial already done.</summary>
    [ProtoRecord]
    public partial class FTUE
    {
        /// <summary>Set of tutorial steps done, as bits of DataModel.AppStatistics.FTUE.FTUEType.</summary>
        [ProtoField(1, Wire = ProtoWire.ZigZag)] public partial int intPerformedFTUEs { get; set; }

        /// <summary>First-time tutorial steps, one bit each.</summary>
        [Flags]
        public enum FTUEType
        {
            TournamentSelectedOnWorldMap = 1,
            TournamentStarted = 2,
            TournamentMatchStarted = 4,
            MatchTacticUsed = 8,
            MatchEnergyDrinkUsed = 16,
            StaffHiringNegociationStarted = 32,
            StaffHiringNegociationCompleted = 64,
            TrainingStarted = 128,
            TrainingCompleted = 256,
            NotificationRequestAnswered = 512,
            StaffAndTrainingCompletedPopupRead = 1024,
            FTUECompleted = 2048,
            MatchCompleted = 4096,
        }
    }
}
