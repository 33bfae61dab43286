namespace DataModel;

/// <summary>What the page-like popup rule reads of the current game, the Facebook login and the log.</summary>
public interface IFacebookLikePopupContext
{
    /// <summary>
    /// The saved progress of the popup; false while there is no game service, no current game state, no social
    /// information or no like-popup status.
    /// </summary>
    bool TryGetLikePopupStatus(out bool neverAskAgain, out int weekToWaitBeforeDisplay);

    /// <summary>Weeks played in the current career: the number of calendar entries of the game state.</summary>
    int totalWeeksPlayed { get; }

    int currentCareer { get; }
    int currentSeason { get; }
    int currentWeek { get; }

    /// <summary>Stars the player gave in the rating popup; false without a game state or a rating status.</summary>
    bool TryGetUserRating(out int stars);

    bool isFacebookReady { get; }

    /// <summary>An on-screen debug line under a log tag.</summary>
    void DebugLog(string tag, string message);
}
