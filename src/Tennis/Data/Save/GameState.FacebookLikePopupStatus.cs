namespace DataModel;

public partial class GameState
{
    /// <summary>Pacing of the popup asking to like the game's Facebook page.</summary>
    [ProtoRecord]
    public partial class FacebookLikePopupStatus
    {
        /// <summary>Times the popup has been shown (+1 when the world map decides to show it).</summary>
        [ProtoField(1)] public partial int numberOfDisplayTimes { get; set; }

        /// <summary>The popup is never shown again. Set by the popup's never-again choice, and when the game regains focus while the settings screen's like entry is shown.</summary>
        [ProtoField(2)] public partial bool neverAskAgain { get; set; }

        /// <summary>Total number of weeks played from which the popup may show again (it compares with the player's total weeks played, not a countdown). On closing the popup: weeks played so far plus the configured wait for the current display count, or the last configured wait when the count has no entry of its own. Set to 8 when a new career starts from a previous one.</summary>
        [ProtoField(3)] public partial int weekToWaitBeforeDisplay { get; set; }
    }
}
