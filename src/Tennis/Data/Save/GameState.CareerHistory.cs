namespace DataModel;

public partial class GameState
{
    /// <summary>One finished career.</summary>
    [ProtoRecord]
    public partial class CareerHistory
    {
        /// <summary>The finished career's calendar of tournaments played, copied whole.</summary>
        [ProtoField(1)] public partial List<TournamentCalendarSave> calendarTournaments { get; }

        /// <summary>One entry, the average of the career's match statistics; empty when the career had none.</summary>
        [ProtoField(2)] public partial List<MatchFactsStats> matchFactsCareer { get; }

        [ProtoField(3)] public partial PlayerProfile? oldPlayer { get; set; }

        /// <summary>At most three opponents: those the player met most often, in ascending order of matches played.</summary>
        [ProtoField(4)] public partial List<GameState.MostFacedOpponent> mostFacedOpponents { get; }

        /// <summary>Season number when the career ended.</summary>
        [ProtoField(5)] public partial int lastSeason { get; set; }

        /// <summary>Week number when the career ended.</summary>
        [ProtoField(6)] public partial int lastWeek { get; set; }

        /// <summary>Local date and time, in ticks, at which the next career was started.</summary>
        [ProtoField(7)] public partial long restartDateTicks { get; set; }

        /// <summary>Best tennis level reached during the career.</summary>
        [ProtoField(8)] public partial float bestTennisLevel { get; set; }

        /// <summary>Tennis level at the end of the career.</summary>
        [ProtoField(9)] public partial float endTennisLevel { get; set; }

        /// <summary>The player's ranking positions over the career, in time order, as the end-of-career flow collected them.</summary>
        [ProtoField(10)] public partial List<int> rankHistory { get; }

        /// <summary>Smallest value of rankHistory; 1000 when rankHistory is empty.</summary>
        [ProtoField(11)] public partial int bestRank { get; set; }

        /// <summary>The career's match statistics in compressed form; written when the career ends, read back by no rule.</summary>
        [ProtoField(12)] public partial List<MatchFactsStats> compressedMatchFactsCareer { get; }
    }
}
