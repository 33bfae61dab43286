namespace DataModel;

/// <summary>One past match of the playable player. Score lists hold, per set, the games won, followed after a tie-break by the tie-break points plus 100000.</summary>
[ProtoRecord]
public partial class TournamentMatchCalendarSave
{
    /// <summary>The playable participant.</summary>
    [ProtoField(1)] public partial PlayerProfileId? player { get; set; }

    /// <summary>The opponent.</summary>
    [ProtoField(2)] public partial PlayerProfileId? npc { get; set; }

    [ProtoField(3)] public partial List<int> playerScore { get; }

    /// <summary>The opponent's score, in the same layout.</summary>
    [ProtoField(4)] public partial List<int> npcScore { get; }

    /// <summary>The player won the match.</summary>
    [ProtoField(5)] public partial bool playerWon { get; set; }
}
