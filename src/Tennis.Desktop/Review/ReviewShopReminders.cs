using _Router;
using DataModel;
using Platform;

namespace Tennis.Desktop;

/// <summary>
/// Review requests for the shop's reminders, a fragment on any route: "#chestrecommendation" makes the player's
/// collection thin for his rank after many matches (his unlocked cards all shown), so the chest recommendation shows
/// with its popup; "#chestindication" the same with the popup's times used up, so only the chest button's pulse
/// shows. "#gemdiscount" runs the first gem discount from an hour ago with its popup already seen, so its world-map
/// button shows; "#gemdiscountfooter" the same for a discount advertised in the footer. "/home/HCDiscount" runs that
/// discount too, so its popup shows whatever the day. "#chestoffer" runs the first premium chest campaign of the bank
/// from an hour ago, unseen, so the chest offer shows above the footer.
/// </summary>
public static class ReviewShopReminders
{
    public const string RecommendationHash = "#chestrecommendation";
    public const string IndicationHash = "#chestindication";
    public const string DiscountHash = "#gemdiscount";
    public const string DiscountFooterHash = "#gemdiscountfooter";
    public const string ChestOfferHash = "#chestoffer";

    public static Request RequestFor(Request request)
    {
        if (Game.currentGameState is not { } state)
            return request;
        switch (request.hash)
        {
            case RecommendationHash or IndicationHash:
                MakeEligible(state, request.hash == IndicationHash);
                return new Request(request.baseURL);
            case DiscountHash or DiscountFooterHash:
                if (RunDiscount(state, request.hash == DiscountFooterHash ? DiscountBankManager.NotificationBesideGoodDeal : null))
                    DiscountBankManager.Instance.SavedHCDiscountPopUpHasBeenSeen();
                return new Request(request.baseURL);
        }
        if (request.hash == ChestOfferHash)
        {
            RunChestCampaign(state);
            return new Request(request.baseURL);
        }
        if (request.baseURL == HCDiscountAppFlowView.Route)
            RunDiscount(state, null);
        return request;
    }

    private static void MakeEligible(GameState state, bool popupUsedUp)
    {
        int rank = PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay?.rank ?? 0;
        if (GameConfiguration.RecommendationEligibilityTacticsObject?.GetRecommendationObjectByRank(rank) is { } rule)
        {
            for (int level = 0; level < rule.listOfTacticMinimums.Count; level++)
                rule.listOfTacticMinimums[level] = 999;
        }
        MakeDue(state, 20, popupUsedUp);
    }

    /// <summary>
    /// A player whose collection is thin for his rank has played <paramref name="matches"/> matches since: the
    /// recommendation is due (his unlocked cards all seen, so their popup does not cover it), its popup's times used
    /// up when <paramref name="popupUsedUp"/>, so only the chest button's pulse shows.
    /// </summary>
    public static void MakeDue(GameState state, int matches, bool popupUsedUp)
    {
        ReviewCardsSeen.MarkUnlockedSeen();
        state.recommendationEligibilitySaved = PlayerHelpers.NewRecommendationEligibilityParams();
        state.recommendationEligibilitySaved.nbCurrentMatchPlayedWhenIneligible = matches;
        if (popupUsedUp && GameConfiguration.RecommendationEligibilityDisplayParamsObject?.definitions is { Length: > 0 } places)
            state.recommendationEligibilitySaved.popupCD!.timesSeen = places[0].timesMax;
        PlatformLog.Info("ReviewShopReminders> The chest recommendation is due");
    }

    /// <summary>Runs the first gem discount from an hour ago, advertised as <paramref name="notificationType"/> says (the world map's button when null); true when it applies now.</summary>
    public static bool RunDiscount(GameState state, int? notificationType)
    {
        if (GameConfiguration.DiscountHCObject?.definitions is not [{ } campaign, ..])
            return false;
        campaign.startDate = SystemClock.UtcNow.AddHours(-1).ToOADate();
        campaign.timeReference = 0;
        campaign.timeRecurrency = 0;
        campaign.timeDuration = 2 * 24 * 3600;
        campaign.firstAvailableYear = -1;
        if (notificationType is { } type)
        {
            campaign.worldMapNotificationType = type;
            InGameNotificationManager.Instance.ResetNotification(InGameNotificationZoneType.BankWorldMapChestGoodDeal, true);
        }
        state.discountHCsaved = null;
        return DiscountBankManager.Instance.GetCurrentAppliableDiscountDefinition() != null;
    }

    /// <summary>Runs the first premium chest campaign from an hour ago for three days, open to the player and none of it seen yet.</summary>
    public static void RunChestCampaign(GameState state)
    {
        if (GameConfiguration.chestInBankPremiumCampaignObject?.definitions is not [{ } campaign, ..])
            return;
        campaign.startDate = SystemClock.UtcNow.AddHours(-1).ToOADate();
        campaign.timeReference = 0;
        campaign.timeRecurrency = 0;
        campaign.timeDuration = 3 * 24 * 3600;
        // whatever the season's conditions and the last campaign's cooldown
        campaign.campaignConditionsWatched.Clear();
        campaign.isCooldownIgnored = true;
        state.listCampaignCurrentlySeen.Clear();
    }
}
