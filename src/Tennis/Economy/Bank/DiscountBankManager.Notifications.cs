using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

// The discount's buttons on the world map and in the footer: when a reminder of the run is due, where the button
// shows (the campaign's notification type against the chest good-deal badge), and the player's tap that silences it
// until the next reminder. Also the lookups by id and the debug reset.
public sealed partial class DiscountBankManager
{
    /// <summary>Notification types: never shown, on the map only, beside the chest good-deal badge, on the map always.</summary>
    public const int NotificationNone = 0, NotificationWorldMap = 1, NotificationBesideGoodDeal = 2, NotificationWorldMapAlways = 3;

    /// <summary>Whether a campaign applies now, by id; false without the asset, logged for an unknown id.</summary>
    public bool IsThisDiscountAppliable(string? campaignId)
    {
        if (GameConfiguration.DiscountHCObject is not { } asset)
            return false;
        return asset.GetDiscount(campaignId) is { } campaign && IsThisDiscountAppliable(campaign, true);
    }

    public bool IsThereAnyDiscountAppliable() => GetCurrentAppliableDiscountDefinition() != null;

    /// <summary>
    /// Whether a reminder of the campaign's current run is due: one that passed since the player last tapped the
    /// button in this run, or, without a tap in this run, any that passed since the run started.
    /// </summary>
    public bool CheckTimeNotification(DiscountHC campaign)
    {
        DateTime start = GetLastTimeThisDiscountStarted(campaign).start;
        DateTime now = Now(campaign.timeReference);
        // the last tap of this run, if any: a reminder already answered no longer counts
        DateTime? tapped = Game.currentGameState?.discountHCsaved is { } saved && saved.discountCampaignID == campaign.discountUniqueID
            && saved.timeThisCampaignStarted == start.ToOADate() && saved.feedbackHasBeenClickedLastTime > 0
            ? FromOADate(saved.feedbackHasBeenClickedLastTime)
            : null;
        // asked every second by the buttons on screen: a plain search, building no closure
        foreach (int reminder in campaign.remindersDisplay)
        {
            DateTime due = start.AddSeconds(reminder);
            if (due < now && (tapped is null || due > tapped))
                return true;
        }
        return false;
    }

    /// <summary>The player tapped a discount button: its reminder is answered until the next one (the caller's save writes it).</summary>
    public void OnNotificationClicked()
    {
        if (GetCurrentAppliableDiscountDefinition() is not { } campaign || !CheckTimeNotification(campaign)
            || Game.currentGameState?.discountHCsaved is not { } saved)
            return;
        saved.feedbackHasBeenClickedLastTime = Now(campaign.timeReference).ToOADate();
    }

    /// <summary>
    /// Whether the discount's button shows in the footer (<paramref name="isFooter"/>) or on the world map: a
    /// campaign runs, its reminder is due, and its notification type places it there, some types beside the chest
    /// good-deal badge and not with it. A given text receives the campaign's button text.
    /// </summary>
    public bool ShouldBeDisplayed(bool isFooter, Text? feedbackText = null)
    {
        if (GetCurrentAppliableDiscountDefinition() is not { } campaign)
            return false;
        if (feedbackText != null)
            feedbackText.text = I18N.GetFormat(campaign.worldMapLoca) ?? campaign.worldMapLoca;
        if (campaign.worldMapNotificationType == NotificationNone || !CheckTimeNotification(campaign))
            return false;
        int goodDeals = InGameNotificationManager.Instance.GetNotificationDisplayCount(InGameNotificationZoneType.BankWorldMapChestGoodDeal);
        switch (campaign.worldMapNotificationType)
        {
            case NotificationWorldMap:
                return !isFooter;
            case NotificationBesideGoodDeal:
                return isFooter ? goodDeals == 0 : goodDeals > 0;
            case NotificationWorldMapAlways:
                return !isFooter || goodDeals < 1;
            default:
                PlatformLog.Warning("Missing case " + campaign.worldMapNotificationType);
                return false;
        }
    }

    /// <summary>Every purchase count of the saved run back to 0.</summary>
    public void ResetAmountsBoughtOfHCSaved()
    {
        foreach (GameState.DiscountHCInSave.DiscountsHCBought entry in Game.currentGameState?.discountHCsaved?.currentAmountsBought ?? [])
            entry.currentAmountBought = 0;
    }

    /// <summary>Debug tools: the run's popup may show again and its packs sell again.</summary>
    public void ResetHCDiscountSaved()
    {
        if (Game.currentGameState?.discountHCsaved is { } saved)
            saved.popUpDisplayedOnce = false;
        ResetAmountsBoughtOfHCSaved();
        PlatformLog.Info("discountHCsaved reset.");
    }

    // a saved date out of the calendar's range is read as its nearest end
    private static DateTime FromOADate(double date) => DateTime.FromOADate(Math.Clamp(date, -657434.0, 2958465.0));
}
