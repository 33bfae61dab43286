namespace DataModel;

/// <summary>One match of a tournament turn.</summary>
[ProtoRecord]
public partial class TournamentMatch
{
    /// <summary>Log of the played or simulated match; absent until the match has been played. Its winningPlayerIndex indexes participants.</summary>
    [ProtoField(1)] public partial MatchLog? matchLog { get; set; }

    /// <summary>Normally two participants, team 0 first.</summary>
    [ProtoField(2)] public partial List<TournamentMatch.Participant> participants { get; }

    /// <summary>One side of a tournament match, with its draw position.</summary>
    [ProtoRecord]
    public partial class Participant
    {
        /// <summary>The participant.</summary>
        [ProtoField(1)] public partial PlayerProfileId? profileId { get; set; }

        /// <summary>Team index in the match: 0 or 1.</summary>
        [ProtoField(2, Wire = ProtoWire.ZigZag)] public partial int teamId { get; set; }

        /// <summary>Position number the draw gave the participant; in group matches the participant's rank when the groups were made.</summary>
        [ProtoField(3, Wire = ProtoWire.ZigZag)] public partial int seed { get; set; }

        /// <summary>Seed shown for the participant: the draw position when it lies within the tournament's seed count, else 0; in group matches the rank. Winners carry both values into the next turn.</summary>
        [ProtoField(4, Wire = ProtoWire.ZigZag)] public partial int distributedSeed { get; set; }
    }
}
