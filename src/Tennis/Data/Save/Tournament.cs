namespace DataModel;

/// <summary>A tournament instance while it is played and after it ends.</summary>
[ProtoRecord]
public partial class Tournament
{
    /// <summary>Unique id of this tournament instance; the career rules set a new random GUID when they create the tournament, as text in the usual hyphenated form (8-4-4-4-12 lower-case hexadecimal digits).</summary>
    [ProtoField(1)] public partial string tournamentId { get; set; }

    /// <summary>Creation and edition stamps. Nothing in the game sets it on a tournament; a value read from a save is kept and written back.</summary>
    [ProtoField(2)] public partial OperationStatus? operationStatus { get; set; }

    /// <summary>Season in which the tournament is played.</summary>
    [ProtoField(3)] public partial int season { get; set; }

    /// <summary>Week of that season in which it starts.</summary>
    [ProtoField(4)] public partial int startWeek { get; set; }

    [ProtoField(5)] public partial TournamentDefinition? definition { get; set; }

    /// <summary>The turns in order: with a group phase, first one group turn per group (group 1 first), then the knockout rounds as they are created; without, the knockout rounds from the first round on.</summary>
    [ProtoField(6)] public partial List<TournamentTurn> turns { get; }

    /// <summary>Earnings (currency, experience) recorded per profile for this tournament.</summary>
    [ProtoField(7)] public partial List<PlayerProfile.PlayerEarning> playerEarnings { get; }

    /// <summary>Chest rewards won in this tournament.</summary>
    [ProtoField(8)] public partial List<Tournament.Earnings> earnings { get; }

    /// <summary>Seed of the random draw of this tournament's chest contents; 0 means none drawn yet. When it is 0, the chest feature draws a seed from 1 to 999 on its first use for the active tournament and stores it here; later draws for the same tournament reuse it.</summary>
    [ProtoField(10)] public partial int chestSeed { get; set; }

    /// <summary>Number of group-phase days simulated so far; the career rules add 1 each time they simulate a day of the group phase (that day's matches of every group).</summary>
    [ProtoField(11)] public partial int groupDayCount { get; set; }

    /// <summary>Number, from 1, of the group that holds the playable player; 0 without a group phase.</summary>
    [ProtoField(12)] public partial int playerGroup { get; set; }

    /// <summary>Standings of each group, in group order.</summary>
    [ProtoField(13)] public partial List<GroupPlayerResults> groupPhaseResults { get; }

    /// <summary>The value of groupDayCount for which groupPhaseResults were last computed; the career rules recompute the standings when the two differ or the list is empty.</summary>
    [ProtoField(14)] public partial int savedGroupDay { get; set; }

    /// <summary>One chest won in a tournament.</summary>
    [ProtoRecord]
    public partial class Earnings
    {
        /// <summary>Profile that won the chest.</summary>
        [ProtoField(1)] public partial PlayerProfileId? playerProfileId { get; set; }

        /// <summary>Unix seconds when the earning was created.</summary>
        [ProtoField(2)] public partial long creationTimestamp { get; set; }

        /// <summary>Unix seconds when it was taken.</summary>
        [ProtoField(3)] public partial long consumedTimestamp { get; set; }

        /// <summary>The reward has been taken; it can be taken only while this is false.</summary>
        [ProtoField(4)] public partial bool isConsumed { get; set; }

        /// <summary>Id of the chest class won.</summary>
        [ProtoField(5)] public partial string chestClassId { get; set; }

        /// <summary>Id of the chest instance made for this earning: while the earning can still be taken, each request makes a new chest instance and stores its id here; once it is taken, requests return the inventory's chest with this id.</summary>
        [ProtoField(6)] public partial string chestInstanceId { get; set; }

        /// <summary>Written and read; nothing else sets or reads it.</summary>
        [ProtoField(9)] public partial bool chestConsumed { get; set; }

        /// <summary>Id of the live-event chest that comes with this earning, when there is one.</summary>
        [ProtoField(10)] public partial string eventChestId { get; set; }
    }

    /// <summary>The kinds of tournament the career rules tell apart.</summary>
    public enum TournamentType
    {
        Normal = 0,
        FinalsNormal = 1,
        FinalsNextGen = 2,
        EventTournament = 3,
    }
}
