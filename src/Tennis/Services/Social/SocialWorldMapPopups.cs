using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The world map's two social candidates: the page-like popup and, last of all, the follow-us popup. Each rule
/// passes, then a draw against its chance; a debug switch shows the popup at the next arrival.
/// </summary>
public static class SocialWorldMapPopups
{
    /// <summary>Debug builds: the page-like or the follow-us popup at the next arrival.</summary>
    public static bool DebugForceFacebookLikePopup { get; set; }
    public static bool DebugForceFUOIPopup { get; set; }

    /// <summary>Whether the page-like popup comes now; when it does, the offer is counted and the follow-us match count restarts.</summary>
    public static bool NeedToDisplayFacebookLikePopup()
    {
        FacebookManager.Instance.CheckSaveSocialInfo();
        if (GameConfiguration.facebookLikePopupObject is not { } popup || Game.currentGameState?.socialInfo?.facebookLikePopupStatus is not { } status)
            return false;
        popup.context ??= FacebookLikePopupContext.Instance;
        bool forced = BuildInfo.isDebug && DebugForceFacebookLikePopup;
        DebugForceFacebookLikePopup = false;
        if (!forced)
        {
            if (!popup.CanDisplay())
                return false;
            float chance = popup.DisplayProbability();
            LogManager.DebugLog("FBLikePopup probability: " + chance, "Facebook");
            if (GlobalRandom.value > chance)
                return false;
        }
        status.numberOfDisplayTimes++;
        if (FUOIPopupAppFlowView.Status() is { } follow)
            follow.matchToWaitBeforeDisplay = 0;
        return true;
    }

    /// <summary>Whether the follow-us popup comes now, <paramref name="popupsInARow"/> popups having been shown before it.</summary>
    public static bool NeedToDisplayFUOIPopup(int popupsInARow)
    {
        if (GameConfiguration.baseFUOIPopupProbabilitiesObject is not { } rules)
            return false;
        bool forced = BuildInfo.isDebug && DebugForceFUOIPopup;
        DebugForceFUOIPopup = false;
        if (!forced)
        {
            if (!rules.CanDisplay())
                return false;
            float chance = rules.DisplayProbability(popupsInARow);
            LogManager.DebugLog("FUOIPopup probability: " + chance, "FUOI");
            if (GlobalRandom.value > chance)
            {
                rules.UpdateWeekToWaiBeforeDisplay(false);
                return false;
            }
        }
        if (FUOIPopupAppFlowView.Status() is { } status)
            status.numberOfTimeDisplayed++;
        rules.UpdateWeekToWaiBeforeDisplay(true);
        return true;
    }

    /// <summary>
    /// For a career made for review: the page-like popup was offered this week, so it waits its later-choice weeks
    /// and the career's screens show without it.
    /// </summary>
    public static void AsOfferedThisWeek(DataModel.GameState state)
    {
        state.socialInfo ??= new DataModel.GameState.SocialInfo();
        int wait = GameConfiguration.facebookLikePopupObject?.laterChoiceFBLikeProbabilitiesObject?.definitions is { Count: > 0 } rows ? rows[0]?.weeksToWait ?? 0 : 0;
        state.socialInfo.facebookLikePopupStatus = new DataModel.GameState.FacebookLikePopupStatus
        {
            numberOfDisplayTimes = 1,
            weekToWaitBeforeDisplay = state.calendarTournaments.Count + wait,
        };
    }

    public static void ShowFacebookLikePopup() => Router.DispatchTo(new Request(FacebookLikePopupAppFlow.Route), true);

    public static void ShowFUOIPopup() => Router.DispatchTo(new Request(FUOIAppFlow.Route), true);
}
