namespace DataModel;

public partial class GameState
{
    /// <summary>Pacing of the popup asking to follow the game on Instagram.</summary>
    [ProtoRecord]
    public partial class InstagramPopupStatus
    {
        /// <summary>The player came back to the game after pressing the popup's follow button. The first time, the one-time hard-currency reward for following is credited and neverAskAgain is set.</summary>
        [ProtoField(1)] public partial bool instagramFollowed { get; set; }

        /// <summary>The popup is never shown again: the player chose so, or followed.</summary>
        [ProtoField(2)] public partial bool neverAskAgain { get; set; }

        /// <summary>Times the popup has been shown.</summary>
        [ProtoField(3)] public partial int numberOfTimeDisplayed { get; set; }

        /// <summary>Weeks played since the popup was last shown (a count up, not a threshold): +1 at every week advance, 0 when the popup is shown. When the world map may show the popup but its probability draw fails, it is set to the configured minimum of weeks less the configured weeks to wait after a failed draw. The popup may show only while it is at least the configured minimum.</summary>
        [ProtoField(4)] public partial int weekToWaitBeforeDisplay { get; set; }

        /// <summary>Matches played since the page-like popup was last shown: +1 when a match ends, except grinding (practice) matches; 0 when the page-like popup is shown. The follow popup needs a configured minimum.</summary>
        [ProtoField(5)] public partial int matchToWaitBeforeDisplay { get; set; }
    }
}
