using System.Globalization;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// Offers, popups and social prompts: the special offers one by one, the chest recommendation's counters, the
// redeem-code popup with every kind of reward, the rating popup, the page-like and follow-us prompts and badges.
public sealed partial class IsDebugBuild
{
    public const string SpecialOfferRoute = "/home/specialOffer";
    public const string CodeContentRoute = "/home/codeContentPopup";
    public const string FacebookLikePopupRoute = "/home/facebookLikePopup";
    public const string FollowUsPopupRoute = "/home/FUOIPopup";
    public const string ShareImageRoute = "/home/shareImage";

    /// <summary>The offer the special-offer popup shows instead of its own choice (development builds); empty for none.</summary>
    public static string m_IDSpecialOfferToDisplay = "";

    /// <summary>Cursor over the special offers for the next-offer control; -1 before the first press.</summary>
    public int IDSpecialOfferToDisplay = -1;

    /// <summary>The redeem-code rewards of every kind, for the code-content popup's test.</summary>
    public static IReadOnlyList<Dictionary<string, string>> CodeContentTestRecords() =>
    [
        Reward("CREDIT_SC", ("reward_value", "100000")),
        Reward("CREDIT_HC", ("reward_value", "4000")),
        Reward("CREDIT_ENERGY", ("reward_value", "100")),
        Reward("CREDIT_ENERGY_RELOAD", ("reward_value", "42")),
        Reward("CREDIT_UNLIMITED_ENERGY", ("reward_value", "33")),
        Reward("CREDIT_XP", ("reward_value", "3705")),
        Reward("SET_XP_LEVEL", ("reward_value", "12")),
        Reward("CREDIT_CHEST", ("reward_item_id", "ID_CHEST_STARTER_PACK1")),
        Reward("CREDIT_TACTICS", ("reward_item_id", "ID_AGGRESSIVERETURN"), ("reward_amount", "42")),
        Reward("SET_TRAINING_LEVEL", ("reward_value", "10"), ("reward_item_id", "ID_TRAINING_MOMENTUM")),
        Reward("DISCOUNT_STAFF", ("reward_value", "66"), ("reward_item_id", "TENNIS_COACH"), ("reward_duration", "1")),
        Reward("DISCOUNT_TRAINING_CATEGORY", ("reward_value", "24"), ("reward_item_id", "Physical"), ("reward_duration", "6")),
        Reward("DISCOUNT_STAFF_ALL", ("reward_value", "33"), ("reward_duration", "2")),
        Reward("DISCOUNT_TRAINING_ALL", ("reward_value", "42"), ("reward_duration", "7")),
        Reward("FREE_STAFF", ("reward_value", "900|500|1"), ("reward_item_id", "ID_COACH_23|ID_COACH_1|ID_COACH_16")),
    ];

    private static Dictionary<string, string> Reward(string type, params (string key, string value)[] values)
    {
        var record = new Dictionary<string, string> { ["reward_type"] = type };
        foreach ((string key, string value) in values)
            record[key] = value;
        return record;
    }

    /// <summary>Every special offer as never shown and never bought.</summary>
    public void SpecialOffer()
    {
        if (m_Allowed)
            SpecialOfferManager.Instance.ResetSpecialOffersDisplayed();
    }

    /// <summary>Shows the next enabled special offer (the first one when none is enabled).</summary>
    public void OnClickNextIDSpecialOffer()
    {
        if (!m_Allowed)
            return;
        SpecialOffer[] offers = GameConfiguration.specialOfferObject?.definitions ?? [];
        int layouts = GameConfiguration.specialOfferLayoutObject?.definitions.Length ?? 0;
        IDSpecialOfferToDisplay = NextOfferIndex(IDSpecialOfferToDisplay, offers, layouts);
        if (IDSpecialOfferToDisplay >= offers.Length)
            return;
        m_IDSpecialOfferToDisplay = offers[IDSpecialOfferToDisplay].offerUniqueID;
        Router.DispatchTo(new Request(SpecialOfferRoute), true);
    }

    /// <summary>The cursor's next place: one on (back to 0 at the number of layouts), then on to the next enabled offer, 0 past the last.</summary>
    public static int NextOfferIndex(int cursor, IReadOnlyList<SpecialOffer?> offers, int layoutCount)
    {
        cursor++;
        if (cursor >= layoutCount)
            cursor = 0;
        while (cursor < offers.Count && offers[cursor] is not { isEnabled: not 0 })
            cursor++;
        return cursor >= offers.Count ? 0 : cursor;
    }

    /// <summary>The gem discount's popup and packs offered again in its run, and every special offer reset.</summary>
    public void ResetPopUps()
    {
        if (!m_Allowed)
            return;
        DiscountBankManager.Instance.ResetHCDiscountSaved();
        SpecialOfferManager.Instance.ResetSpecialOffersDisplayed();
    }

    /// <summary>Logs the chest recommendation's scores and counters.</summary>
    public void LogEligibilityScore()
    {
        if (!m_Allowed || Game.currentGameState?.recommendationEligibilitySaved is not { } saved)
            return;
        PlatformLog.Info("Base : " + PlayerHelpers.GetEligibilityBaseScore() + ", Final : " + PlayerHelpers.GetEligibilityFinalScore()
            + ", Eligible : " + (PlayerHelpers.IsEligibleForRegularChestRecommendation() ? "True" : "False")
            + ", nbpopup : " + saved.popupCD?.nbCurrentMatchPlayed + ", nbprematch : " + saved.prematchCD?.nbCurrentMatchPlayed
            + ", nbvisual : " + saved.indicationCD?.nbCurrentMatchPlayed + ", timespop : " + saved.popupCD?.timesSeen
            + ", timesvisual : " + saved.indicationCD?.timesSeen + ", timesprematch : " + saved.prematchCD?.timesSeen
            + ", nbconditionsmet : " + saved.nbCurrentMatchPlayedWhenIneligible);
    }

    /// <summary>The chest recommendation's counters back to their first state.</summary>
    public void ResetEligibilitySavedParams()
    {
        if (!m_Allowed || Game.currentGameState?.recommendationEligibilitySaved is not { } saved)
            return;
        foreach (GameState.RecommendationEligibilityCD counter in new[] { saved.indicationCD ??= new(), saved.popupCD ??= new(), saved.prematchCD ??= new() })
        {
            counter.nbCurrentMatchPlayed = -1;
            counter.timesSeen = 0;
        }
        saved.nbCurrentMatchPlayedWhenIneligible = 1;
    }

    public void CodeContentPopup()
    {
        if (!m_Allowed)
            return;
        PersistentData.codeContentData = [.. CodeContentTestRecords()];
        Router.DispatchTo(new Request(CodeContentRoute), true);
    }

    public void ToggleCodeDebug(bool state)
    {
        if (m_Allowed)
            PersistentData.ShouldForceDisplayCode = state;
    }

    public void Rating()
    {
        if (!m_Allowed)
            return;
        RatingPopupManager.DebugForceRating = true;
        Router.DispatchTo(new Request(HomeRoute), true);
    }

    public void SkipDay()
    {
        if (m_Allowed)
            PersistentData.Instance.DebugForceTestDailyRewards = true;
    }

    public void FBLikeSend() => SetPageLiked(true);

    public void FBLikeReset() => SetPageLiked(false);

    private void SetPageLiked(bool liked)
    {
        if (!m_Allowed)
            return;
        if (Game.currentGameState?.socialInfo is { } social)
        {
            social.facebookLikePopupStatus?.neverAskAgain = liked;
            social.firstLikeHcRewardCollected = liked;
        }
        FacebookManager.Instance.UserLikedPage = liked;
    }

    /// <summary>Counts one more display of the page-like popup and opens it.</summary>
    public void FBLikePopup()
    {
        if (!m_Allowed)
            return;
        if (Game.isAvailable && Game.currentGameState is { } state)
        {
            GameState.SocialInfo social = state.socialInfo ??= new GameState.SocialInfo();
            (social.facebookLikePopupStatus ??= new GameState.FacebookLikePopupStatus()).numberOfDisplayTimes++;
        }
        Router.DispatchTo(new Request(FacebookLikePopupRoute), true);
    }

    /// <summary>Counts one more display of the follow-us popup and opens it.</summary>
    public void FUOIPopup()
    {
        if (!m_Allowed)
            return;
        if (Game.isAvailable && Game.currentGameState is { } state)
        {
            GameState.SocialInfo social = state.socialInfo ??= new GameState.SocialInfo();
            (social.instagramPopupStatus ??= new GameState.InstagramPopupStatus()).numberOfTimeDisplayed++;
        }
        Router.DispatchTo(new Request(FollowUsPopupRoute), true);
    }

    public void FUOIReset()
    {
        if (!m_Allowed || Game.currentGameState?.socialInfo?.instagramPopupStatus is not { } status)
            return;
        status.instagramFollowed = false;
        status.neverAskAgain = false;
        status.numberOfTimeDisplayed = 0;
    }

    public void OnClickInterview()
    {
        if (m_Allowed)
            Router.DispatchTo(new Request(ShareImageRoute), true);
    }

    public void SetToSize(string text)
    {
        if (m_Allowed && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int size))
            PersistentData.Instance.m_sizeImage = size;
    }

    /// <summary>Two badges on the support zone and one on the page-like zone.</summary>
    public void NotifyMailbox()
    {
        if (!m_Allowed)
            return;
        InGameNotificationManager.Instance.AddNotification(InGameNotificationZoneType.SupportDeskNotification, 2, true);
        InGameNotificationManager.Instance.AddNotification(InGameNotificationZoneType.FacebookLikeNotification, 1, true);
    }
}
