namespace DataModel;

/// <summary>One counter of one player.</summary>
[ProtoRecord]
public partial class PlayerStatistic
{
    /// <summary>Player index the counter belongs to.</summary>
    [ProtoField(1, Wire = ProtoWire.ZigZag)] public partial int playerIndex { get; set; }

    /// <summary>What is counted; omitted when Ace (1).</summary>
    [ProtoField(2, Default = PlayerStatistic.StatisticType.Ace)] public partial PlayerStatistic.StatisticType type { get; set; }

    /// <summary>The count.</summary>
    [ProtoField(3, Wire = ProtoWire.ZigZag)] public partial int value { get; set; }

    /// <summary>What a player statistic counts; there is no member 0.</summary>
    [ProtoEnum]
    public enum StatisticType
    {
        Ace = 1,
        DoubleFault = 2,
        UnforcedError = 3,
        PointWon = 4,
        BreakPointPlayed = 5,
        BreakPointWon = 6,
        GameWon = 7,
        TieBreakWon = 8,
        SetWon = 9,
        MatchWon = 10,
        PointPlayed = 11,
        BasicPointWon = 12,
        NormalServes = 13,
        FirstServe = 14,
        SecondServe = 15,
        WinnerPoint = 16,
        Serve = 17,
        MatchPlayed = 18,
        FirstServeWon = 19,
        SecondServeWon = 20,
        WinnerForehand = 21,
        WinnerBackhand = 22,
        WinnerVolley = 23,
        WinnerDropshot = 24,
        UnforcedErrorForehand = 25,
        UnforcedErrorBackhand = 26,
        UnforcedErrorVolley = 27,
        UnforcedErrorDropshot = 28,
        ServeWithoutTieBreak = 29,
        NormalGamePlayed = 30,
        TieBreakGamePlayed = 31,
        NormalGameServed = 32,
        NormalPointPlayed = 33,
    }
}
