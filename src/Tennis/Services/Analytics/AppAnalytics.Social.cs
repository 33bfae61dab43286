/*
 * Reports social, advertising, crafting and offer activity, mostly by building a parameter list
 * and handing it to SendWithPlayer. Events of one family share a builder, such as FriendParams,
 * VideoParams, CraftingParams or OfferParams, so that their keys stay alike; callers then append
 * what is special to their event. A finished video sets off a chain: RewardedVideoFinished sends
 * its main event, then a viewed video goes to AdWatchedWithSuccess, which counts it and may send
 * milestones before the success event follows. The success, error and milestone events go through
 * Send with an empty list, so their names carry the whole message.
 */
using Platform;

namespace Tennis;

// The events of the Facebook account, the tennis club, rewarded videos with their milestones, tactic crafting and
// the starter-pack and special-offer popups. Every event of this share ends with the common player block.
public static partial class AppAnalytics
{
    /// <summary>
    /// The friend who sent the invitation is reported under invitingFbFriendId, although the
    /// argument has the shorter name; the same holds for FbLoginFinished and TennisClubCreated.
    /// </summary>
    public static void FbLoginStarted(string loginSource, int nbActionLifeTime, int rewardSC, int rewardHC, int nbFbFriendsInGame,
        string invitingFriendId)
        => SendWithPlayer(EventName.fbLoginStarted, Params((ParamName.loginSource, loginSource), (ParamName.nbActionLifeTime, nbActionLifeTime),
            (ParamName.rewardSC, rewardSC), (ParamName.rewardHC, rewardHC), (ParamName.nbFbFriendsInGame, nbFbFriendsInGame),
            (ParamName.invitingFbFriendId, invitingFriendId)));

    /// <summary>
    /// Carries the parameters of FbLoginStarted plus the login result, so a started and a finished
    /// login can be compared key by key.
    /// </summary>
    public static void FbLoginFinished(string loginSource, string loginResult, int nbActionLifeTime, int rewardSC, int rewardHC,
        int nbFbFriendsInGame, string invitingFriendId)
        => SendWithPlayer(EventName.fbLoginFinished, Params((ParamName.loginSource, loginSource), (ParamName.loginResult, loginResult),
            (ParamName.nbActionLifeTime, nbActionLifeTime), (ParamName.rewardSC, rewardSC), (ParamName.rewardHC, rewardHC),
            (ParamName.nbFbFriendsInGame, nbFbFriendsInGame), (ParamName.invitingFbFriendId, invitingFriendId)));

    // the days since the login travel under the total-time name and the hours under the calendar-time name
    public static void FbLogout(string logoutSource, int nbActionLifeTime, int tennisClubNbFriends, int totalTimePlayedSinceLogin,
        int calendarTimePlayedSinceLogin)
        => SendWithPlayer(EventName.fbLogout, Params((ParamName.logoutSource, logoutSource), (ParamName.nbActionLifeTime, nbActionLifeTime),
            (ParamName.nbTennisClubFriends, tennisClubNbFriends), (ParamName.totalTimePlayedSinceLogin, totalTimePlayedSinceLogin),
            (ParamName.calendarTimePlayedSinceLogin, calendarTimePlayedSinceLogin)));

    public static void FbPermissionDeclinedOnFBPopupDisplayed(int nbInstanceLifeTime)
        => SendWithPlayer(EventName.fbPermissionDeclinedOnFBPopupDisplayed, Params((ParamName.nbInstanceLifeTime, nbInstanceLifeTime)));

    /// <summary>
    /// The friend count goes out as nbFbFriends, not as nbTennisClubFriends; TennisClubCreated
    /// reports the two as separate numbers.
    /// </summary>
    public static void TennisClubScreenDisplayed(string tennisClubTriggerSource, bool unlocked, int nbFriends)
        => SendWithPlayer(EventName.tennisClubScreenDisplayed, Params((ParamName.tennisClubTriggerSource, tennisClubTriggerSource),
            (ParamName.unlocked, unlocked), (ParamName.nbFbFriends, nbFriends)));

    public static void TennisClubCreated(int nbFbFriends, int nbTennisClubFriends, string invitingFriendId)
        => SendWithPlayer(EventName.tennisClubCreated, Params((ParamName.nbFbFriends, nbFbFriends), (ParamName.nbTennisClubFriends, nbTennisClubFriends),
            (ParamName.invitingFbFriendId, invitingFriendId)));

    public static void TennisClubFriendCollected(string friendId, int friendRank, float friendTL, string friendCountry, int nbActionLifeTime,
        int nbActionForThisFriend, string collectSource, int rewardSC, int rewardHC)
    {
        // The friend block comes first and the action's own values are appended to the same list,
        // so the friend events start alike.
        List<EventParam> parameters = FriendParams(friendId, friendRank, friendTL, friendCountry);
        parameters.AddRange(Params((ParamName.nbActionLifeTime, nbActionLifeTime), (ParamName.nbActionForThisFriend, nbActionForThisFriend),
            (ParamName.collectSource, collectSource), (ParamName.rewardSC, rewardSC), (ParamName.rewardHC, rewardHC)));
        SendWithPlayer(EventName.tennisClubFriendCollected, parameters);
    }

    public static void TennisClubFriendReminded(string friendId, int friendRank, float friendTL, string friendCountry, int nbActionLifeTime,
        int nbActionForThisFriend)
    {
        // Nothing is collected with a reminder, so the collect source and the rewards are left
        // out; the two action counts remain.
        List<EventParam> parameters = FriendParams(friendId, friendRank, friendTL, friendCountry);
        parameters.AddRange(Params((ParamName.nbActionLifeTime, nbActionLifeTime), (ParamName.nbActionForThisFriend, nbActionForThisFriend)));
        SendWithPlayer(EventName.tennisClubFriendReminded, parameters);
    }

    public static void TennisClubFriendEncouraged(string friendId, int friendRank, float friendTL, string friendCountry, int friendXPLevel,
        int nbActionLifeTime, int nbActionForThisFriend)
    {
        List<EventParam> parameters = FriendParams(friendId, friendRank, friendTL, friendCountry);
        // The friend's experience level is added here and not in FriendParams, because the
        // collected and reminded events do not report it.
        parameters.AddRange(Params((ParamName.friendXPLevel, friendXPLevel), (ParamName.nbActionLifeTime, nbActionLifeTime),
            (ParamName.nbActionForThisFriend, nbActionForThisFriend)));
        SendWithPlayer(EventName.tennisClubFriendEncouraged, parameters);
    }

    /// <summary>
    /// Callers append to the list this returns, so it has to be a new one for each call; a cached
    /// or shared list would carry values from one event into the next.
    /// </summary>
    private static List<EventParam> FriendParams(string friendId, int friendRank, float friendTL, string friendCountry)
        => Params((ParamName.friendId, friendId), (ParamName.friendRank, friendRank), (ParamName.friendTL, friendTL),
            (ParamName.friendCharCountry, friendCountry));

    /// <summary>
    /// Sends the bare video block. RewardedVideoFinished sends the same block with the result in
    /// front and the series index behind it.
    /// </summary>
    public static void RewardedVideoStarted(string rewardedVideoTriggerSource, string rewardedVideoAdSource, int rewardedVideoDuration, int rewardSC,
        int rewardHC, int rewardEnergy, string rewardStaffId, int rewardStaffTime, string rewardTrainingId, int rewardTrainingTime)
        => SendWithPlayer(EventName.rewardedVideoStarted, VideoParams(rewardedVideoTriggerSource, rewardedVideoAdSource, rewardedVideoDuration,
            rewardSC, rewardHC, rewardEnergy, rewardStaffId, rewardStaffTime, rewardTrainingId, rewardTrainingTime));

    /// <summary>A video that ended, was skipped or was not available; then its success or error event and, for a viewed one, the milestones.</summary>
    public static void RewardedVideoFinished(string rewardedVideoResult, string rewardedVideoTriggerSource, string rewardedVideoAdSource,
        int rewardedVideoDuration, int rewardSC, int rewardHC, int rewardEnergy, string rewardStaffId, int rewardStaffTime, string rewardTrainingId,
        int rewardTrainingTime, int indexSerie)
    {
        // The result is placed ahead of the shared block, which is why this list is started here
        // and VideoParams is appended to it rather than the other way round.
        List<EventParam> parameters = Params((ParamName.rewardedVideoResult, rewardedVideoResult));
        parameters.AddRange(VideoParams(rewardedVideoTriggerSource, rewardedVideoAdSource, rewardedVideoDuration, rewardSC, rewardHC, rewardEnergy,
            rewardStaffId, rewardStaffTime, rewardTrainingId, rewardTrainingTime));
        parameters.Add(new(ParamName.rewardedVideoIndexSerie, indexSerie));
        // The main event is sent before the follow-up and outside the try block, so trouble with a
        // milestone cannot hold it back. An exception from this call itself does reach the caller.
        SendWithPlayer(EventName.rewardedVideoFinished, parameters);
        // The follow-up counts the video and parses event names, which can throw. Catching here
        // turns such a failure into a log entry, so the code that handles the end of the video
        // carries on.
        try
        {
            // The comparison is exact and case-sensitive. Every other result, a skipped video as
            // well as an unavailable one, is reported as an error and does not raise the watched
            // count.
            if (rewardedVideoResult == "Viewed")
            {
                // Counting comes before the success event, so if a milestone throws, the success
                // event is not sent for this video.
                AdWatchedWithSuccess();
                Send(EventName.rewardedVideoFinishedSuccess, [], Mask26);
            }
            else
                Send(EventName.rewardedVideoFinishedError, [], Mask26);
        }
        catch (Exception e)
        {
            PlatformLog.Error("AppAnalytics> Rewarded video follow-up failed: " + Failure(e));
        }
    }

    public static void SponsoredVideoPopupDisplayed(string rewardedVideoTriggerSource, string rewardedVideoAdSource, int rewardedVideoDuration,
        int rewardSC, int rewardHC, int rewardEnergy, string rewardStaffId, int rewardStaffTime, string rewardTrainingId, int rewardTrainingTime)
        => SendWithPlayer(EventName.sponsoredVideoPopupDisplayed, VideoParams(rewardedVideoTriggerSource, rewardedVideoAdSource,
            rewardedVideoDuration, rewardSC, rewardHC, rewardEnergy, rewardStaffId, rewardStaffTime, rewardTrainingId, rewardTrainingTime));

    /// <summary>
    /// The single builder for the started, finished and popup events. A key added here appears in
    /// all three. The reward arguments are a run of ints and strings, so check their order at every
    /// call when changing the signature.
    /// </summary>
    private static List<EventParam> VideoParams(string triggerSource, string adSource, int duration, int rewardSC, int rewardHC, int rewardEnergy,
        string rewardStaffId, int rewardStaffTime, string rewardTrainingId, int rewardTrainingTime)
        => Params((ParamName.rewardedVideoTriggerSource, triggerSource), (ParamName.rewardedVideoAdSource, adSource),
            (ParamName.rewardedVideoDuration, duration), (ParamName.rewardSC, rewardSC), (ParamName.rewardHC, rewardHC),
            (ParamName.rewardEnergy, rewardEnergy), (ParamName.rewardStaffId, rewardStaffId), (ParamName.rewardStaffTime, rewardStaffTime),
            (ParamName.rewardTrainingId, rewardTrainingId), (ParamName.rewardTrainingTime, rewardTrainingTime));

    /// <summary>
    /// Each number needs an EventName member called totalRvAdsWatched followed by that number,
    /// since the name is put together as text and parsed. Adding a number here without the member
    /// makes Enum.Parse throw when a player reaches it.
    /// </summary>
    private static readonly int[] s_LifetimeVideoMilestones = [5, 10, 15, 20, 30, 40, 50, 75, 100, 200, 300, 400, 500];

    /// <summary>Counts one more watched video; its lifetime milestone, then on the first calendar day its first-day milestone (2 to 20).</summary>
    public static void AdWatchedWithSuccess()
    {
        // The value is 0 on the first calendar day, which is what the first-day check below relies
        // on.
        int days = PlayerHelpers.GetCalendarTimePlayedInDays();
        // Registers the video and gives back the new total, so this method must run once per
        // watched video; an extra call would push the count past milestones too early.
        int count = PlayerHelpers.RegisterAdWatched();
        // The count has to equal a milestone, not merely pass it: 10 sends totalRvAdsWatched10,
        // while 11 to 14 send nothing.
        if (Array.IndexOf(s_LifetimeVideoMilestones, count) >= 0)
            EventTotalRVAdsWatched(Enum.Parse<EventName>("totalRvAdsWatched" + count));
        // Independent of the lifetime check, so one video can send two events. On day 0 the fifth
        // video sends totalRvAdsWatched5 and totalRvAdsWatched5_1stDay, the seventh just the
        // first-day one, and the first neither. Every number from 2 to 20 needs its own member
        // ending in _1stDay, or the parse throws.
        if (days == 0 && count is >= 2 and <= 20)
            EventTotalRVAdsWatched(Enum.Parse<EventName>("totalRvAdsWatched" + count + "_1stDay"));
    }

    /// <summary>
    /// Sends whichever event it is given, without checking that it is a video milestone; the choice
    /// is left to the caller.
    /// </summary>
    public static void EventTotalRVAdsWatched(EventName milestone) => Send(milestone, [], Mask26);

    /// <summary>
    /// No crafted count is passed, because at this point nothing has been crafted; CraftingParams
    /// then leaves that key out altogether.
    /// </summary>
    public static void TacticsCraftingPopupDisplayed(TacticsCraftingSource tacticsCraftingSource, int nbCraftableTactics, string tacticLowId,
        string tacticLowName, string tacticHighId, string tacticHighName)
        => SendWithPlayer(EventName.tacticsCraftingPopupDisplayed, CraftingParams(tacticsCraftingSource, nbCraftableTactics, tacticLowId,
            tacticLowName, tacticHighId, tacticHighName));

    public static void TacticsCraftingStarted(TacticsCraftingSource tacticsCraftingSource, int nbCraftableTactics, string tacticLowId,
        string tacticLowName, string tacticHighId, string tacticHighName, int nbCraftedTactics)
        => SendWithPlayer(EventName.tacticsCraftingStarted, CraftingParams(tacticsCraftingSource, nbCraftableTactics, tacticLowId, tacticLowName,
            tacticHighId, tacticHighName, nbCraftedTactics));

    /// <summary>
    /// Takes the same arguments as TacticsCraftingStarted, so the two events differ in name alone.
    /// </summary>
    public static void TacticsCraftingFinished(TacticsCraftingSource tacticsCraftingSource, int nbCraftableTactics, string tacticLowId,
        string tacticLowName, string tacticHighId, string tacticHighName, int nbCraftedTactics)
        => SendWithPlayer(EventName.tacticsCraftingFinished, CraftingParams(tacticsCraftingSource, nbCraftableTactics, tacticLowId, tacticLowName,
            tacticHighId, tacticHighName, nbCraftedTactics));

    /// <summary>The crafting parameters; with a crafted count, that count after them.</summary>
    private static List<EventParam> CraftingParams(TacticsCraftingSource source, int nbCraftableTactics, string tacticLowId, string tacticLowName,
        string tacticHighId, string tacticHighName, int? nbCraftedTactics = null)
    {
        // The source is an enum and is turned into its reported text by
        // GetTacticsCraftingSourceValue; the other values are sent as they come.
        List<EventParam> parameters = Params((ParamName.tacticsCraftingSource, GetTacticsCraftingSourceValue(source)),
            (ParamName.nbCraftableTactics, nbCraftableTactics), (ParamName.tacticLowId, tacticLowId), (ParamName.tacticLowName, tacticLowName),
            (ParamName.tacticHighId, tacticHighId), (ParamName.tacticHighName, tacticHighName));
        // Null means that the caller has no count, and the key is left out. A count of 0 is a real
        // value and is still sent.
        if (nbCraftedTactics is { } crafted)
            parameters.Add(new(ParamName.nbCraftedTactics, crafted));
        return parameters;
    }

    public static void StarterPackPopupDisplayed(ScreenName displayTriggerSource, string itemId, string itemName, int itemAmount, float itemStoreCost)
        => SendWithPlayer(EventName.starterPackPopupDisplayed, OfferParams(displayTriggerSource, itemId, itemName, itemAmount, itemStoreCost));

    /// <summary>
    /// Repeats the values of the displayed event. How the popup was closed is not part of the
    /// report.
    /// </summary>
    public static void StarterPackPopupClosed(ScreenName displayTriggerSource, string itemId, string itemName, int itemAmount, float itemStoreCost)
        => SendWithPlayer(EventName.starterPackPopupClosed, OfferParams(displayTriggerSource, itemId, itemName, itemAmount, itemStoreCost));

    /// <summary>
    /// Differs from the starter-pack events by the campaign id. If that id is null, the event is
    /// still sent but without the offerCampaignId key.
    /// </summary>
    public static void SpecialOfferPopupDisplayed(ScreenName displayTriggerSource, string itemId, string itemName, int itemAmount, float itemStoreCost,
        string offerCampaignId)
        => SendWithPlayer(EventName.specialOfferPopupDisplayed, OfferParams(displayTriggerSource, itemId, itemName, itemAmount, itemStoreCost, offerCampaignId));

    public static void SpecialOfferPopupClosed(ScreenName displayTriggerSource, string itemId, string itemName, int itemAmount, float itemStoreCost,
        string offerCampaignId)
        => SendWithPlayer(EventName.specialOfferPopupClosed, OfferParams(displayTriggerSource, itemId, itemName, itemAmount, itemStoreCost, offerCampaignId));

    /// <summary>The offer parameters; with a campaign id, that id after them.</summary>
    private static List<EventParam> OfferParams(ScreenName source, string itemId, string itemName, int itemAmount, float itemStoreCost,
        string? offerCampaignId = null)
    {
        // GetScreenNameValue turns the screen into its reported text, so the enum value itself
        // does not go out.
        List<EventParam> parameters = Params((ParamName.displayTriggerSource, GetScreenNameValue(source)), (ParamName.itemId, itemId),
            (ParamName.itemName, itemName), (ParamName.itemAmount, itemAmount), (ParamName.itemStoreCost, itemStoreCost));
        // The test is for null alone: an empty campaign id is still added, while the starter-pack
        // events, which pass none, have no such key.
        if (offerCampaignId is not null)
            parameters.Add(new(ParamName.offerCampaignId, offerCampaignId));
        return parameters;
    }
}
