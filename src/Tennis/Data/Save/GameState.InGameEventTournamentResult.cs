namespace DataModel;

public partial class GameState
{
    /// <summary>The result of one live-event tournament.</summary>
    [ProtoRecord]
    public partial class InGameEventTournamentResult
    {
        /// <summary>Id of the event tournament.</summary>
        [ProtoField(1)] public partial string tournamentID { get; set; }

        /// <summary>Rounds won: the index of the round the player was in when the tournament ended, plus 1 when the player won the tournament.</summary>
        [ProtoField(2)] public partial int turnsWon { get; set; }

        /// <summary>Id of the event's campaign.</summary>
        [ProtoField(3)] public partial string campaignID { get; set; }

        /// <summary>Id of the campaign's configuration.</summary>
        [ProtoField(4)] public partial string eventCampaignConfigID { get; set; }
    }
}
