namespace DataModel;

public partial class GameState
{
    /// <summary>A computer player's matches of the season in the draws the game plays out (the player's tournaments).</summary>
    [ProtoRecord]
    public partial class NPCSeasonRecord
    {
        /// <summary>The id text of the computer player's profile.</summary>
        [ProtoField(1)] public partial string profileId { get; set; }

        /// <summary>Matches he won.</summary>
        [ProtoField(2)] public partial int matchesWon { get; set; }

        /// <summary>Matches he played to a result.</summary>
        [ProtoField(3)] public partial int matchesPlayed { get; set; }
    }
}
