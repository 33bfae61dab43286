/*
 * Reads the live game state at each call and keeps nothing itself; a missing record reads as 0 or
 * false.
 */
using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>What the page-like popup's rule reads of the running game.</summary>
public sealed class FacebookLikePopupContext : IFacebookLikePopupContext
{
    public static readonly FacebookLikePopupContext Instance = new();

    public bool TryGetLikePopupStatus(out bool neverAskAgain, out int weekToWaitBeforeDisplay)
    {
        GameState.FacebookLikePopupStatus? status = Game.isAvailable ? Game.currentGameState?.socialInfo?.facebookLikePopupStatus : null;
        neverAskAgain = status?.neverAskAgain ?? false;
        // An absolute week, not a delay: dismissing at week 40 with 4 weeks to wait stores 44, on
        // the same scale as totalWeeksPlayed.
        weekToWaitBeforeDisplay = status?.weekToWaitBeforeDisplay ?? 0;
        return status is not null;
    }

    public int totalWeeksPlayed => PlayerHelpers.GetTotalNumberWeekPlayed();
    public int currentCareer => Game.currentGameState?.currentCareer ?? 0;
    public int currentSeason => Game.currentGameState?.currentSeason ?? 0;
    public int currentWeek => Game.currentGameState?.currentWeek ?? 0;

    public bool TryGetUserRating(out int stars)
    {
        stars = Game.currentGameState?.appRatingPopupStatus?.userRating ?? 0;
        // Zero stars can mean a stored 0 or no record; only the result tells them apart.
        return Game.currentGameState?.appRatingPopupStatus is not null;
    }

    public bool isFacebookReady => FacebookManager.Instance.IsFacebookReady();

    /// <summary>
    /// The arguments swap places here; both are strings, so the compiler would not catch a wrong
    /// order.
    /// </summary>
    public void DebugLog(string tag, string message) => LogManager.DebugLog(message, tag);
}
