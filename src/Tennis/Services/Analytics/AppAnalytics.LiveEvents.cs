/*
 * Turns player actions in these features into named events, each with its own parameter list. Most
 * methods are a single expression: Params builds the list from name and value pairs, and
 * SendWithPlayer sends it. The in-game event methods for starting and rating go through
 * SendWithEventStatistics, which extends the list in two steps before sending.
 * achievementRewardCollected is the one that makes a decision, since its event may be followed by
 * a milestone sent with an empty list. No field is kept here, so how often an event goes out
 * depends on how often the caller calls.
 */
namespace Tennis;

// The events of achievements, live events, tactic selling, the offerwall, the follow-us popup, the settings'
// links, final-set tactics, interstitial adverts and the ads consent popup. Every one ends with the common
// player block.
public static partial class AppAnalytics
{
    /// <summary>
    /// The source is sent only on completion; achievementRewardCollected reports the same id and
    /// level without it.
    /// </summary>
    public static void achievementCompleted(string achievementId, int achievementLevel, string achievementCompleteSource)
        => SendWithPlayer(EventName.achievementCompleted, Params((ParamName.achievementId, achievementId), (ParamName.achievementLevel, achievementLevel),
            (ParamName.achievementCompleteSource, achievementCompleteSource)));

    /// <summary>A collected achievement reward; on the first two calendar days, the milestone of the 1st, 2nd, 3rd and 5th collection.</summary>
    public static void achievementRewardCollected(string achievementId, int achievementLevel, int nbAchievementsCollected)
    {
        // The reward event goes out before any check, so it is sent whatever the day or the count.
        // nbAchievementsCollected is not among its parameters; it only selects the milestone
        // below.
        SendWithPlayer(EventName.achievementRewardCollected, Params((ParamName.achievementId, achievementId),
            (ParamName.achievementLevel, achievementLevel)), 27);
        // Day values 0 and 1 pass and 2 stops here, so a D1 milestone can also go out on the
        // second calendar day.
        if (PlayerHelpers.GetCalendarTimePlayedInDays() > 1)
            return;
        // The count must match exactly: 3 gives achievementRewardCollected_D1_3, while 4, or 6 and
        // above, gives null. A caller that jumps from 2 to 4 therefore sends no milestone for the
        // third reward. The declared nullable type is what lets the null arm stand beside the enum
        // arms.
        EventName? milestone = nbAchievementsCollected switch
        {
            1 => EventName.achievementRewardCollected_D1_1,
            2 => EventName.achievementRewardCollected_D1_2,
            3 => EventName.achievementRewardCollected_D1_3,
            5 => EventName.achievementRewardCollected_D1_5,
            _ => null,
        };
        // The pattern both tests for null and unwraps the value, so counts without a milestone end
        // quietly here.
        if (milestone is { } name)
            Send(name, [], Mask26);
    }

    /// <summary>
    /// The three bundle popup events share only igEventId, so the same id has to be passed at each
    /// stage for them to be matched up.
    /// </summary>
    public static void inGameEventBundlePopupDisplayed(string igEventId)
        => SendWithPlayer(EventName.inGameEventBundlePopupDisplayed, Params((ParamName.igEventId, igEventId)));

    public static void inGameEventBundlePopupStarted(string igEventId)
        => SendWithPlayer(EventName.inGameEventBundlePopupStarted, Params((ParamName.igEventId, igEventId)));

    /// <summary>
    /// The result is a parameter, so this can be called only once the outcome of the download is
    /// known, for failure as well as success.
    /// </summary>
    public static void inGameEventBundlePopupFinished(string igEventId, bool downloadResult)
        => SendWithPlayer(EventName.inGameEventBundlePopupFinished, Params((ParamName.igEventId, igEventId), (ParamName.downloadResult, downloadResult)));

    /// <summary>
    /// Goes through SendWithEventStatistics, as the two rating events do, so the in-game event
    /// statistics are added to the id given here.
    /// </summary>
    public static void inGameEventStarted(string igEventId)
        => SendWithEventStatistics(EventName.inGameEventStarted, Params((ParamName.igEventId, igEventId)));

    /// <summary>
    /// nbDisplayed is the caller's own count; nothing here increments or stores it.
    /// </summary>
    public static void inGameEventRatingPopupDisplayed(string igEventId, int nbDisplayed)
        => SendWithEventStatistics(EventName.inGameEventRatingPopupDisplayed, Params((ParamName.igEventId, igEventId), (ParamName.nbDisplayed, nbDisplayed)));

    public static void inGameEventRated(string igEventId, int igEventRating)
        => SendWithEventStatistics(EventName.inGameEventRated, Params((ParamName.igEventId, igEventId), (ParamName.igEventRating, igEventRating)));

    /// <summary>
    /// Takes ownership of the list it is given and extends it, so pass one built for this call and
    /// not one used again elsewhere.
    /// </summary>
    private static void SendWithEventStatistics(EventName eventName, List<EventParam> parameters)
    {
        // The helpers' results are not used: they work by adding to the list itself, so both must
        // run before Send.
        AddPlayerCommonParams(parameters);
        // The flag is false here, while the match and tournament events pass true to the same
        // helper.
        AddInGameEventStatistics(parameters, false);
        // Plain Send is used because the player block is already in the list by now.
        Send(eventName, parameters);
    }

    /// <summary>
    /// A summary of one in-game event, with the totals worked out by the caller. Reputation is an
    /// int here but a float in inGameEventItemsChangeState, under the same parameter name.
    /// </summary>
    public static void inGameEventCollectInfo(string igEventId, int igEventReputation, string igEventbestResult, int igEventBestResultNbTimes,
        int igEventNbAchievementsComplete, int igEventNbTournamentsPlayed, int igEventNbMatchesPlayed)
        => SendWithPlayer(EventName.inGameEventCollectInfo, Params((ParamName.igEventId, igEventId), (ParamName.igEventReputation, igEventReputation),
            (ParamName.igEventbestResult, igEventbestResult), (ParamName.igEventBestResultNbTimes, igEventBestResultNbTimes),
            (ParamName.igEventNbAchievementsComplete, igEventNbAchievementsComplete), (ParamName.igEventNbTournamentsPlayed, igEventNbTournamentsPlayed),
            (ParamName.igEventNbMatchesPlayed, igEventNbMatchesPlayed)));

    /// <summary>
    /// One call describes one item, so an in-game event with three items takes three calls with the
    /// same igEventId.
    /// </summary>
    public static void inGameEventItemsCollectInfo(string igEventId, string itemId, string itemName, int itemAmount, string igEventItemState)
        => SendWithPlayer(EventName.inGameEventItemsCollectInfo, Params((ParamName.igEventId, igEventId), (ParamName.itemId, itemId),
            (ParamName.itemName, itemName), (ParamName.itemAmount, itemAmount), (ParamName.igEventItemState, igEventItemState)));

    /// <summary>
    /// Repeats the item fields of inGameEventItemsCollectInfo and adds the progress at the moment
    /// of the change. The tournament count goes under nbTournamentsPlayed, not the
    /// igEventNbTournamentsPlayed that inGameEventCollectInfo uses.
    /// </summary>
    public static void inGameEventItemsChangeState(string igEventId, string itemId, string itemName, int itemAmount, string igEventItemState,
        int nbTournamentsPlayed, float igEventReputation, string igEventbestResult, int igEventBestResultNbTimes, int igEventNbAchievementsComplete)
        => SendWithPlayer(EventName.inGameEventItemsChangeState, Params((ParamName.igEventId, igEventId), (ParamName.itemId, itemId),
            (ParamName.itemName, itemName), (ParamName.itemAmount, itemAmount), (ParamName.igEventItemState, igEventItemState),
            (ParamName.nbTournamentsPlayed, nbTournamentsPlayed), (ParamName.igEventReputation, igEventReputation),
            (ParamName.igEventbestResult, igEventbestResult), (ParamName.igEventBestResultNbTimes, igEventBestResultNbTimes),
            (ParamName.igEventNbAchievementsComplete, igEventNbAchievementsComplete)));

    /// <summary>
    /// The price is sent as given and is not multiplied by the copies or the number sold, so the
    /// caller decides what it covers. The last four arguments are all int, and the compiler would
    /// not notice two of them swapped.
    /// </summary>
    public static void tacticSold(string tacticSellingSource, string tacticId, string tacticName, bool tacticUnlocked, string tacticSellingPriceCur,
        int tacticSellingPrice, int nbTacticCopies, int nbTacticsSold, int tacticsSellingButtonNb)
        => SendWithPlayer(EventName.tacticSold, Params((ParamName.tacticSellingSource, tacticSellingSource), (ParamName.tacticId, tacticId),
            (ParamName.tacticName, tacticName), (ParamName.tacticUnlocked, tacticUnlocked), (ParamName.tacticSellingPriceCur, tacticSellingPriceCur),
            (ParamName.tacticSellingPrice, tacticSellingPrice), (ParamName.nbTacticCopies, nbTacticCopies), (ParamName.nbTacticsSold, nbTacticsSold),
            (ParamName.tacticsSellingButtonNb, tacticsSellingButtonNb)));

    /// <summary>
    /// The segment is read from PlayerHelpers at the time of the call, in all three offerwall
    /// events, so callers do not pass it.
    /// </summary>
    public static void offerwallLoadingDisplayed(string offerwallCampaignId)
        => SendWithPlayer(EventName.offerwallLoadingDisplayed, Params((ParamName.offerwallCampaignId, offerwallCampaignId),
            (ParamName.segmentId, PlayerHelpers.GetSegmentationId())));

    /// <summary>
    /// The loading time is measured by the caller and sent without conversion.
    /// </summary>
    public static void offerwallDisplayed(string offerwallCampaignId, float offerwallLoadingTime)
        => SendWithPlayer(EventName.offerwallDisplayed, Params((ParamName.offerwallCampaignId, offerwallCampaignId),
            (ParamName.segmentId, PlayerHelpers.GetSegmentationId()), (ParamName.offerwallLoadingTime, offerwallLoadingTime)));

    /// <summary>
    /// The amount, the maximum and allCollected are passed separately; the flag is not worked out
    /// from the two numbers.
    /// </summary>
    public static void offerwallRewardCollected(string offerwallCampaignId, string offerwallOfferId, string currentType, int currencyAmount,
        int currencyMax, bool allCollected)
        => SendWithPlayer(EventName.offerwallRewardCollected, Params((ParamName.offerwallCampaignId, offerwallCampaignId),
            (ParamName.offerwallOfferId, offerwallOfferId), (ParamName.segmentId, PlayerHelpers.GetSegmentationId()), (ParamName.currentType, currentType),
            (ParamName.currencyAmount, currencyAmount), (ParamName.currencyMax, currencyMax), (ParamName.allCollected, allCollected)));

    /// <summary>
    /// The event and its parameters start with insta, not instagram, so search for instaFollow to
    /// find them in the catalogue.
    /// </summary>
    public static void instagramPopupDisplayed(string instaFollowPopupSource)
        => SendWithPlayer(EventName.instaFollowPopupDisplayed, Params((ParamName.instaFollowPopupSource, instaFollowPopupSource)));

    public static void instagramFollowButtonClicked(string instaFollowPopupSource, string instaFollowPopupResult)
        => SendWithPlayer(EventName.instaFollowButtonClicked, Params((ParamName.instaFollowPopupSource, instaFollowPopupSource),
            (ParamName.instaFollowPopupResult, instaFollowPopupResult)));

    /// <summary>
    /// Has nothing of its own to report, so it starts from an empty list.
    /// </summary>
    public static void tacticRecommendationPopupDisplayed() => SendWithPlayer(EventName.tacticRecommendationPopupDisplayed, []);

    public static void gDPRDataPrivacyPolicyURL(string dataPrivacyPolicyURLSource)
        => SendWithPlayer(EventName.gDPRDataPrivacyPolicyURL, Params((ParamName.dataPrivacyPolicyURLSource, dataPrivacyPolicyURLSource)));

    public static void mailingListURLDisplayed(string mailingListURLTriggerSource)
        => SendWithPlayer(EventName.mailingListURLDisplayed, Params((ParamName.mailingListURLTriggerSource, mailingListURLTriggerSource)));

    public static void finalSetTacticPicked(string matchType, string tacticId, string tacticName)
        => SendWithPlayer(EventName.finalSetTacticPicked, Params((ParamName.matchType, matchType), (ParamName.tacticId, tacticId),
            (ParamName.tacticName, tacticName)));

    /// <summary>
    /// Both counts are totals for the whole sequence, so this belongs after the last pick, whereas
    /// finalSetTacticPicked is called for a single tactic.
    /// </summary>
    public static void finalSetSequenceEnded(string matchType, int nbFinalSetTacticsPickable, int nbFinalSetTacticsPicked)
        => SendWithPlayer(EventName.finalSetSequenceEnded, Params((ParamName.matchType, matchType),
            (ParamName.nbFinalSetTacticsPickable, nbFinalSetTacticsPickable), (ParamName.nbFinalSetTacticsPicked, nbFinalSetTacticsPicked)));

    /// <summary>
    /// Sent under the name showInterstitial, which differs from the method's name.
    /// </summary>
    public static void interstitialDisplayed(string interstitialTriggerSource, string userSegment)
        => SendWithPlayer(EventName.showInterstitial, Params((ParamName.interstitialTriggerSource, interstitialTriggerSource),
            (ParamName.userSegment, userSegment)));

    /// <summary>
    /// Carries the player's answer as adConsentStatus, so it has to be called once the choice is
    /// made, not when the popup opens.
    /// </summary>
    public static void adNetworkConsentPopupDisplayed(bool accepted)
        => SendWithPlayer(EventName.adNetworkConsentPopupDisplayed, Params((ParamName.adConsentStatus, accepted)));
}
