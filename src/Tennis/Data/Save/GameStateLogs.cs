namespace DataModel;

/// <summary>Root of the logs file: notable events of a career, oldest first.</summary>
[ProtoRecord]
public partial class GameStateLogs
{
    /// <summary>The entries, oldest first.</summary>
    [ProtoField(100)] public partial List<GameStateLogs.Log> logs { get; }

    /// <summary>One entry of the logs file; its type decides which fields are set.</summary>
    [ProtoRecord]
    public partial class Log
    {
        /// <summary>Kind of entry; decides which other fields are set.</summary>
        [ProtoField(1, Default = GameStateLogs.Log.LogType.CHEST_CONSUMPTION)] public partial GameStateLogs.Log.LogType logType { get; set; }

        /// <summary>Unix seconds at which the entry was made.</summary>
        [ProtoField(2)] public partial long creationTimestamp { get; set; }

        /// <summary>The player concerned.</summary>
        [ProtoField(100)] public partial PlayerProfileId? playerProfileId { get; set; }

        /// <summary>The chest concerned.</summary>
        [ProtoField(101)] public partial ChestInstance? chestInstance { get; set; }

        /// <summary>The whole tournament record, as completed.</summary>
        [ProtoField(102)] public partial Tournament? tournament { get; set; }

        /// <summary>Season of the ranking change.</summary>
        [ProtoField(103)] public partial int seasonNumber { get; set; }

        /// <summary>Week of the ranking change.</summary>
        [ProtoField(104)] public partial int weekNumber { get; set; }

        /// <summary>World rank before the tournament was scored.</summary>
        [ProtoField(105)] public partial int rankPreviousValue { get; set; }

        /// <summary>World rank after.</summary>
        [ProtoField(106)] public partial int rankNextValue { get; set; }

        /// <summary>Ranking points before.</summary>
        [ProtoField(107)] public partial int rankScorePreviousValue { get; set; }

        /// <summary>Ranking points after.</summary>
        [ProtoField(108)] public partial int rankScoreNextValue { get; set; }

        /// <summary>Ranking points of the tournament before.</summary>
        [ProtoField(109)] public partial int tournamentRankScorePreviousValue { get; set; }

        /// <summary>Ranking points of the tournament after.</summary>
        [ProtoField(110)] public partial int tournamentRankScoreNextValue { get; set; }

        /// <summary>Tournament turn (round index) before.</summary>
        [ProtoField(111)] public partial int tournamentPreviousTurn { get; set; }

        /// <summary>Tournament turn (round index) after.</summary>
        [ProtoField(112)] public partial int tournamentNextTurn { get; set; }

        /// <summary>Id of the tournament's class.</summary>
        [ProtoField(113)] public partial string tournamentClassId { get; set; }

        /// <summary>Name of the current round; never set when an entry is made, so always empty in entries this program writes.</summary>
        [ProtoField(114)] public partial string tournamentCurrentTurn { get; set; }

        /// <summary>Kind of log entry; it decides which other fields are set.</summary>
        [ProtoEnum]
        public enum LogType
        {
            /// <summary>Sets the chest and the player.</summary>
            CHEST_CONSUMPTION = 0,

            /// <summary>Sets the tournament.</summary>
            TOURNAMENT_COMPLETED = 1,

            /// <summary>Sets the player and the chest.</summary>
            TOURNAMENT_CHEST_ACQUIRED = 2,

            /// <summary>Sets the player and the rank, score and turn values before and after.</summary>
            TOURNAMENT_RANKING_DELTA = 3,
        }
    }
}
