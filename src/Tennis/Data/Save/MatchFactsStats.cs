namespace DataModel;

/// <summary>The facts shown for one match (or an average of several), each for the player and the opponent. Speeds are in kilometres per hour.</summary>
[ProtoRecord]
public partial class MatchFactsStats
{
    /// <summary>Aces served by the player.</summary>
    [ProtoField(1)] public partial int acesPlayer { get; set; }

    /// <summary>Aces served by the opponent.</summary>
    [ProtoField(2)] public partial int acesOpponent { get; set; }

    /// <summary>Double faults of the player (a whole number for one match).</summary>
    [ProtoField(3)] public partial float doubleFaultsPlayer { get; set; }

    /// <summary>Double faults of the opponent.</summary>
    [ProtoField(4)] public partial float doubleFaultsOpponent { get; set; }

    /// <summary>Share of the player's first serves in, as a percentage.</summary>
    [ProtoField(5)] public partial float firstServePercentPlayer { get; set; }

    /// <summary>The same for the opponent.</summary>
    [ProtoField(6)] public partial float firstServePercentOpponent { get; set; }

    /// <summary>Share of points won on the player's first serve, as a percentage.</summary>
    [ProtoField(7)] public partial float firstServePointsWonPlayer { get; set; }

    /// <summary>The same for the opponent.</summary>
    [ProtoField(8)] public partial float firstServePointsWonOpponent { get; set; }

    /// <summary>Share of points won on the player's second serve, as a percentage.</summary>
    [ProtoField(9)] public partial float secondServePointsWonPlayer { get; set; }

    /// <summary>The same for the opponent.</summary>
    [ProtoField(10)] public partial float secondServePointsWonOpponent { get; set; }

    /// <summary>Winners hit by the player.</summary>
    [ProtoField(11)] public partial float winnersPlayer { get; set; }

    /// <summary>Winners hit by the opponent.</summary>
    [ProtoField(12)] public partial float winnersOpponent { get; set; }

    /// <summary>Unforced errors of the player.</summary>
    [ProtoField(13)] public partial int unforcedErrorsPlayer { get; set; }

    /// <summary>Unforced errors of the opponent.</summary>
    [ProtoField(14)] public partial int unforcedErrorsOpponent { get; set; }

    /// <summary>Break points won by the player.</summary>
    [ProtoField(15)] public partial int breakPointsBallsWonPlayer { get; set; }

    /// <summary>Break points the player had.</summary>
    [ProtoField(16)] public partial int breakPointsBallsTotalPlayer { get; set; }

    /// <summary>Break points won by the opponent.</summary>
    [ProtoField(17)] public partial int breakPointsBallsWonOpponent { get; set; }

    /// <summary>Break points the opponent had.</summary>
    [ProtoField(18)] public partial int breakPointsBallsTotalOpponent { get; set; }

    /// <summary>Fastest serve of the player, kilometres per hour.</summary>
    [ProtoField(19)] public partial int fastestServePlayer { get; set; }

    /// <summary>Mean speed of the player's first serves, kilometres per hour.</summary>
    [ProtoField(20)] public partial int averageFirstServePlayer { get; set; }

    /// <summary>Mean speed of the player's second serves, kilometres per hour.</summary>
    [ProtoField(21)] public partial int averageSecondServePlayer { get; set; }

    /// <summary>Fastest serve of the opponent, kilometres per hour.</summary>
    [ProtoField(22)] public partial int fastestServeOpponent { get; set; }

    /// <summary>Mean speed of the opponent's first serves, kilometres per hour.</summary>
    [ProtoField(23)] public partial int averageFirstServeOpponent { get; set; }

    /// <summary>Mean speed of the opponent's second serves, kilometres per hour.</summary>
    [ProtoField(24)] public partial int averageSecondServeOpponent { get; set; }

    /// <summary>Week of the match.</summary>
    [ProtoField(25)] public partial int weekNumber { get; set; }

    /// <summary>Season of the match.</summary>
    [ProtoField(26)] public partial int seasonNumber { get; set; }

    /// <summary>Round of the tournament in which the match was played.</summary>
    [ProtoField(27)] public partial int roundNumber { get; set; }

    /// <summary>The record is an average of several matches, not one match.</summary>
    [ProtoField(28)] public partial bool isHistory { get; set; }
}
