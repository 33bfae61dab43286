using _Router;
using DataModel;
using Platform;

namespace Tennis.Desktop;

/// <summary>
/// Review requests for the rewarded videos: "/home/bank#videos" opens the bank on its coins as a device that is online (the review
/// machine has no probe address), with the coin videos of a series just watched from their row (its badge gone) so their offer shows
/// its cooldown bar next to the gem video's watch button. "/home#adbuttons"
/// shows the world map again, online, with the offer, sponsor and offerwall buttons, no offer or discount popup over them; "/home#rating"
/// the same with the rating question's stars popup, four stars picked. "/home/specialOffer" and "/home/HCDiscount" announce again
/// what a review career has seen. "/home#customconsent" asks the game's own consent question over the world map.
/// </summary>
public static class ReviewAds
{
    public const string BankVideosHash = "#videos";
    public const string MapButtonsHash = "#adbuttons";
    public const string RatingHash = "#rating";
    public const string CustomConsentHash = "#customconsent";

    public static Request RequestFor(Request request)
    {
        request = ReviewShopReminders.RequestFor(request);
        // a review career has seen the announcements of its offers and discount; their popups' own lines announce them again
        if (request.baseURL == SpecialOfferPopup.Route)
        {
            foreach (PlayerProfile.Inventory.SpecialOfferHistory history in SpecialOfferManager.Instance.SpecialOffers.Values)
                history.popUpDisplayedOnce = false;
            return request;
        }
        if (request.baseURL == HCDiscountAppFlowView.Route)
        {
            if (Game.currentGameState?.discountHCsaved is { } discount)
                discount.popUpDisplayedOnce = false;
            return request;
        }
        if (request.baseURL == "/home" && request.hash == CustomConsentHash)
        {
            CustomConsentManager.Instance.TriggerCustomConsentFlow();
            return new Request("/home");
        }
        if (request.baseURL == "/home" && request.hash is MapButtonsHash or RatingHash && Game.currentGameState is { } map)
        {
            // the gem discount's popup counts as shown (a review career has seen its offers already), so the map comes back with its buttons alone
            DiscountBankManager.Instance.SavedHCDiscountPopUpHasBeenSeen();
            // online, the offerwall's campaign window shows its button too
            PersistentData.Instance.InternetAvailability = true;
            GameObject.FindAnyObjectByType<OfferWallButtonView>()?.Refresh();
            if (BankManager.Instance.m_Screens is BankScreens { specialOffer.isShown: true } screens)
                screens.specialOffer.Exit();
            if (request.hash == RatingHash)
            {
                RatingPopupManager.DebugForceRating = true;
                RatingPopupManager.Instance.AppRatingDisplay(AppAnalytics.ScreenName.WorldMap, AppAnalytics.ScreenName.WorldMap);
                RatingPopupManager.Instance.SetSelectedItemIndex(4);
            }
            return new Request("/home");
        }
        if (request.baseURL != BankScreens.BankRoute || request.hash != BankVideosHash || Game.currentGameState is not { } state)
            return request;
        PersistentData.Instance.InternetAvailability = true;
        AdsUnitTimerManager pacing = AdsUnitTimerManager.Instance;
        // the videos of a series follow each other at once: the cooldown starts after the series' last
        for (int video = 0; video < 10 && pacing.PlayerCanSeeNextVideoOfThisType(AdsUnitType.RVSoftCurrency); video++)
            pacing.ShowNextVideo(AdsUnitType.RVSoftCurrency);
        // the player watched them from the offer's row, whose tap takes its badge away
        InGameNotificationManager.Instance.ResetNotification(InGameNotificationZoneType.BankScAdUnitNotification, true);
        return new Request(BankScreens.BankRoute + "#category(1)");
    }
}
