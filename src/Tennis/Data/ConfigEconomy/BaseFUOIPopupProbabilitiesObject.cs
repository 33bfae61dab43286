using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The configuration asset "default.BaseFUOIPopupProbabilities.asset", as stored, and the rules of the follow-us
/// popup that read its first row: whether it may be offered, its chance, and the weeks it then waits.
/// </summary>
public sealed class BaseFUOIPopupProbabilitiesObject
{
    public BaseFUOIPopupProbability[] m_Definitions { get; set; } = [];

    public BaseFUOIPopupProbability[] definitions => m_Definitions;

    private BaseFUOIPopupProbability? first => m_Definitions is { Length: > 0 } rows ? rows[0] : null;

    /// <summary>Whether the popup may be offered now (each refusal logged under the tag "FUOI").</summary>
    public bool CanDisplay()
    {
        if (!Game.isAvailable || Game.currentGameState is not { } state)
            return Refuse("FUOIPopup Can Display = false. !Game.isAvailable || Game.currentGameState == null ");
        if (state.socialInfo is not { } social)
            return Refuse("FUOIPopup Can Display = false. Game.currentGameState.socialInfo == null ");
        if (first is not { } rules)
            return Refuse("FUOIPopup Can Display = false. GameConfiguration.baseFUOIPopupProbability.definitions.Length == 0 || GameConfiguration.baseFUOIPopupProbability.definitions[0] == null");
        if (social.instagramPopupStatus is not { } status)
            return Refuse("FUOIPopup Can Display = false. Game.currentGameState.socialInfo.instagramPopupStatus == null ");
        LogManager.DebugLog("FUOIPopup weeks to wait: " + (status.weekToWaitBeforeDisplay - PlayerHelpers.GetTotalNumberWeekPlayed()), "FUOI");
        if (status.neverAskAgain || status.weekToWaitBeforeDisplay < rules.minimumNbWeekPlayedSinceLastFUOI
            || status.matchToWaitBeforeDisplay < rules.minimumNbMatchPlayedSinceLastFbPopup)
            return false;
        // the page-like popup must have been offered often enough, unless the player already likes the page
        int likeOffers = social.facebookLikePopupStatus?.numberOfDisplayTimes ?? 0;
        if (likeOffers < rules.minimumNbTimeFbPopupDisplayed && !(FacebookManager.Instance?.UserLikedPage ?? false))
            return false;
        if (state.currentCareer != rules.minimumCarreerBeforeDisplay)
            return state.currentCareer > rules.minimumCarreerBeforeDisplay;
        if (state.currentSeason != rules.minimumYearBeforeDisplay)
            return state.currentSeason > rules.minimumYearBeforeDisplay;
        return state.currentWeek >= rules.minimumWeekBeforeDisplay;
    }

    private static bool Refuse(string line)
    {
        LogManager.DebugLog(line, "FUOI");
        return false;
    }

    /// <summary>
    /// The chance, as a fraction, with the rating's decreases and <paramref name="nbOfPopupAboutToBeDisplayed"/>
    /// popups already shown in a row (never counted below 0); below 0 it never wins.
    /// </summary>
    public float DisplayProbability(int nbOfPopupAboutToBeDisplayed)
    {
        if (first is not { } rules || Game.currentGameState is not { } state)
        {
            LogManager.DebugLog("FUOIPopup DisplayProbability = 0. GameConfiguration.baseFUOIPopupProbability.definitions.Length == 0 || GameConfiguration.baseFUOIPopupProbability.definitions[0] == null", "FUOI");
            return 0f;
        }
        if (state.appRatingPopupStatus is not { } rating)
        {
            LogManager.DebugLog("FUOIPopup DisplayProbability = 0. Game.currentGameState.appRatingPopupStatus == null || GameConfiguration.baseFUOIPopupProbability.definitions[0] == null", "FUOI");
            return 0f;
        }
        float x = rules.baseProbabilityToDisplay;
        if (!rating.hasDisplayedAppRatingPopup)
        {
            x -= rules.userHasNotSeenRatingPopupDecrease;
        }
        else if (rating.userRating == 0)
        {
            x -= rules.userHasNotRatedDecrease;
        }
        else
        {
            if (rating.userRating <= 4)
                x -= rules.lessThanFiveStarsRatedProbabilityDecrease;
            if (rating.userRating <= 3)
                x -= rules.lessThanFourStarsRatedProbabilityDecrease;
        }
        return (x - Math.Max(0, nbOfPopupAboutToBeDisplayed) * rules.otherPopupAboutToBeDisplayedDecrease) / 100f;
    }

    /// <summary>After an offer the weeks count from 0; after a lost draw the next try comes the failed-display weeks later.</summary>
    public void UpdateWeekToWaiBeforeDisplay(bool popupDisplayed)
    {
        if (Game.currentGameState?.socialInfo?.instagramPopupStatus is not { } status || first is not { } rules)
            return;
        status.weekToWaitBeforeDisplay = popupDisplayed ? 0 : rules.minimumNbWeekPlayedSinceLastFUOI - rules.minimumNbOfWeeksToWaitIfDisplayFailed;
    }
}
