using System.Text.Json.Serialization;

namespace DataModel;

/// <summary>
/// Configuration of the Facebook page-like popup and its display rule. The world map asks <see cref="CanDisplay"/>,
/// draws a number from 0 to 1 and shows the popup when the draw is at most <see cref="DisplayProbability"/>.
/// </summary>
public class FacebookLikePopupObject
{
    public BaseFBLikePopupProbabilitiesObject? baseFBLikePopupProbabilitiesObject { get; set; }

    public LaterChoiceFBLikeProbabilitiesObject? laterChoiceFBLikeProbabilitiesObject { get; set; }

    /// <summary>The game the rule reads; set by the game when the asset is loaded. Without it the popup is never offered.</summary>
    [JsonIgnore]
    public IFacebookLikePopupContext? context { get; set; }

    private BaseFBLikePopupProbability? settings =>
        baseFBLikePopupProbabilitiesObject is { definitions.Count: > 0 } holder ? holder.definitions[0] : null;

    /// <summary>Whether the popup may be offered now.</summary>
    public bool CanDisplay()
    {
        if (context == null || !context.TryGetLikePopupStatus(out bool neverAskAgain, out int weekToWait))
        {
            return false;
        }
        int weeksPlayed = context.totalWeeksPlayed;
        context.DebugLog("Facebook", "FbLikePopup weeks to wait: " + (weekToWait - weeksPlayed));
        if (neverAskAgain || weeksPlayed < weekToWait)
        {
            return false;
        }
        if (context.currentCareer > 1)
        {
            return true;
        }
        var minimums = settings;
        if (minimums == null)
        {
            return false;
        }
        // the week and the season each against their own minimum: in every season the popup waits for the minimum week
        return context.currentWeek >= minimums.minimumWeekBeforeDisplay && context.currentSeason >= minimums.minimumYearBeforeDisplay;
    }

    /// <summary>
    /// The chance, as a fraction, that the popup is shown once it may be offered. Not clamped: above 1 it always
    /// shows, below 0 it never does.
    /// </summary>
    public float DisplayProbability()
    {
        var chances = settings;
        if (chances == null)
        {
            return 0f;
        }
        float percent = chances.baseProbabilityToDisplay;
        if (context != null && context.TryGetUserRating(out int stars) && stars == 5)
        {
            percent += chances.fiveStarRatedProbabilityIncrease;
        }
        if (context is { isFacebookReady: true })
        {
            percent += chances.facebookLoginProbabilityIncrease;
        }
        return percent / 100f;
    }
}
