namespace DataModel;

/// <summary>One player's results in a group.</summary>
[ProtoRecord]
public partial class GroupPlayerResult
{
    /// <summary>The player.</summary>
    [ProtoField(1)] public partial PlayerProfileId? playerId { get; set; }

    /// <summary>Matches won in the group.</summary>
    [ProtoField(2)] public partial int matchesWon { get; set; }

    /// <summary>Matches lost.</summary>
    [ProtoField(3)] public partial int matchesLost { get; set; }

    /// <summary>Sets won.</summary>
    [ProtoField(4)] public partial int setsWon { get; set; }

    /// <summary>Sets lost.</summary>
    [ProtoField(5)] public partial int setsLost { get; set; }

    /// <summary>Games won.</summary>
    [ProtoField(6)] public partial int gamesWon { get; set; }

    /// <summary>Games lost.</summary>
    [ProtoField(7)] public partial int gamesLost { get; set; }
}
