namespace DataModel;

/// <summary>One point: what was at stake, who served, received and won.</summary>
[ProtoRecord]
public partial class PointLog
{
    /// <summary>The DataModel.PointLog.PointType flags of the point (what was at stake), as one number.</summary>
    [ProtoField(1)] public partial uint pointTypeFlags { get; set; }

    /// <summary>Player index of the point winner.</summary>
    [ProtoField(2, Wire = ProtoWire.ZigZag, Default = -1)] public partial int winningPlayerIndex { get; set; }

    /// <summary>Team index of the point winner.</summary>
    [ProtoField(3, Wire = ProtoWire.ZigZag, Default = -1)] public partial int winningTeamIndex { get; set; }

    /// <summary>Player index of the receiver.</summary>
    [ProtoField(4, Wire = ProtoWire.ZigZag, Default = -1)] public partial int receivingPlayerIndex { get; set; }

    /// <summary>Team index of the receiver.</summary>
    [ProtoField(5, Wire = ProtoWire.ZigZag, Default = -1)] public partial int receivingTeamIndex { get; set; }

    /// <summary>Player index of the server.</summary>
    [ProtoField(6, Wire = ProtoWire.ZigZag, Default = -1)] public partial int servingPlayerIndex { get; set; }

    /// <summary>Team index of the server.</summary>
    [ProtoField(7, Wire = ProtoWire.ZigZag, Default = -1)] public partial int servingTeamIndex { get; set; }

    /// <summary>How the service went: Ace 0, DoubleFault 1, FirstService 2 or SecondService 3 (a rally after the first or the second service).</summary>
    [ProtoField(9)] public partial ServiceResult serviceResult { get; set; }

    /// <summary>How the rally was won, as chosen by the match engine after a rally: the name of a statistic type such as WinnerForehand or UnforcedErrorBackhand, or another id of a way to win a point; empty for aces and double faults.</summary>
    [ProtoField(10)] public partial string pointWonTypeId { get; set; }

    /// <summary>The match screen shows its punch-point effect for such a point; the match engine always stores false.</summary>
    [ProtoField(11)] public partial bool isPunchPoint { get; set; }

    /// <summary>What was at stake on a point, one bit per kind; a point may carry several. The stand-alone codec accepts single members only.</summary>
    [ProtoEnum]
    public enum PointType
    {
        Normal = 0,
        BreakPoint = 1,
        GamePoint = 2,
        SetPoint = 4,
        MatchPoint = 8,
        DoubleBreakPoint = 16,
        DoubleGamePoint = 32,
        DoubleSetPoint = 64,
        DoubleMatchPoint = 128,
        TripleBreakPoint = 256,
        TripleGamePoint = 512,
        TripleSetPoint = 1024,
        TripleMatchPoint = 2048,
    }
}
