using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The offerwall's timed campaigns: which window runs now, how much the player may collect in it, and the crediting of
/// soft currency earned on the offerwall. Campaign times are OLE Automation dates on the device's local clock.
/// </summary>
public sealed class OfferWallManager
{
    private static OfferWallManager? s_Instance;

    public static OfferWallManager Instance => s_Instance ??= new OfferWallManager();

    /// <summary>A campaign window runs now (and the device is online).</summary>
    public static bool IsThereAnyCampaign()
        => PersistentData.Instance.InternetAvailability && !string.IsNullOrEmpty(GetOfferwallInProgress().offerWallCampaignID);

    /// <summary>
    /// The start of the campaign's window holding now: its first start, or the latest period start not after now for a
    /// recurring one. A recurring campaign has no window before its first start.
    /// </summary>
    public static DateTime GetTimeThisOfferwallStarted(OfferwallCampaign campaign)
    {
        DateTime first = FromOADate(campaign.startDate);
        DateTime now = SystemClock.Now;
        if (campaign.recurrency < 1 || now <= first)
            return first;
        long periods = (long)Math.Floor((now - first).TotalSeconds / campaign.recurrency);
        return first.AddSeconds((double)periods * campaign.recurrency);
    }

    public static bool IsThisCampaignAvailable(OfferwallCampaign campaign)
    {
        GameState? state = Game.currentGameState;
        if (state == null)
            return false;
        if (!string.IsNullOrEmpty(campaign.segmentofferWallCampaignID) && !PlayerHelpers.PlayerHasSegmentation(campaign.segmentofferWallCampaignID))
            return false;
        long playerPoint = (long)state.currentCareer * QuenaroConstants.CareerFactor + state.currentSeason * QuenaroConstants.SeasonFactor + state.currentWeek;
        long campaignPoint = (long)Math.Max(1, campaign.careerMinimumNumber) * QuenaroConstants.CareerFactor
            + Math.Max(1, campaign.seasonMinimumNumber) * QuenaroConstants.SeasonFactor + Math.Max(1, campaign.weekMinimumNumber);
        if (playerPoint < campaignPoint)
            return false;
        DateTime start = GetTimeThisOfferwallStarted(campaign);
        DateTime now = SystemClock.Now;
        return start <= now && now <= start.AddSeconds(Math.Max(0, campaign.timeDuration));
    }

    /// <summary>What the player may collect in a window at his rank: the closest entry at or above his rank number; -1 below every entry.</summary>
    public static int GetOfferwallMax(OfferwallCampaign campaign)
    {
        DataModel.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        if (Game.currentGameState == null || player == null)
            return -1;
        int rank = player.gameplay.rank;
        int remembered = -1;
        foreach (MaxCollectOfferwallPerRank entry in campaign.maxToBeCollected)
        {
            if (entry == null)
                continue;
            if (entry.rank == rank)
                return entry.max;
            if (entry.rank < rank)
                return remembered;
            remembered = entry.max;
        }
        PlatformLog.Warning("Should not be here " + rank + " " + remembered);
        return remembered;
    }

    /// <summary>The running window's progress: the saved one when it is the same window, else a new one at 0.</summary>
    public static GameState.OfferwallInSave GetOfferwallInProgress()
    {
        var progress = new GameState.OfferwallInSave { offerWallCampaignID = "" };
        OfferwallCampaign[]? campaigns = GameConfiguration.offerwallCampaignObject?.definitions;
        OfferwallCampaign? running = campaigns == null ? null : Array.Find(campaigns, c => c != null && IsThisCampaignAvailable(c));
        if (running == null)
            return progress;
        DateTime start = GetTimeThisOfferwallStarted(running);
        progress.offerWallCampaignID = running.offerWallCampaignID ?? "";
        progress.maxCollected = GetOfferwallMax(running);
        progress.timeThisCampaignStarted = start.ToOADate();
        progress.timeThisCampaignEnd = start.AddSeconds(Math.Max(0, running.timeDuration)).ToOADate();
        GameState.OfferwallInSave? saved = Game.currentGameState?.offerWallSaved;
        return saved != null && saved.offerWallCampaignID == progress.offerWallCampaignID && saved.timeThisCampaignStarted == progress.timeThisCampaignStarted
            ? saved
            : progress;
    }

    /// <summary>Asks the service for the balance and spends it; run each time the world map is shown.</summary>
    public void GetBalanceThenSpendCurrency()
    {
        OfferwallSdkManager sdk = OfferwallSdkManager.Instance;
        sdk.BeginTimerGetBalance();
        sdk.SetCallbackAfterGettingBalance(CallbackGetBalance);
        sdk.GetBalance();
    }

    /// <summary>A balance that came back late is left for the next world-map visit.</summary>
    public void CallbackGetBalance()
    {
        if (OfferwallSdkManager.Instance.IsTimerOK())
            OfferwallSdkManager.Instance.SpendCurrencyFromBalanceCached();
    }

    /// <summary>Credits soft currency earned on the offerwall and counts it towards the window's progress.</summary>
    public void OnSCGained(int amount)
    {
        if (amount < 1)
        {
            PlatformLog.Warning("No SC Gained !");
            return;
        }
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.CreditSC(amount);
        if (Game.currentGameState?.offerWallSaved is { } saved)
        {
            saved.currentCollected += amount;
            AppAnalytics.offerwallRewardCollected(saved.offerWallCampaignID, OfferwallSdkManager.PlacementOfferwall, "SC", amount, saved.maxCollected, true);
        }
        if (PersistentData.Instance.AllowTopNotificationDisplay)
            Game.SaveGameState();
        else
            Game.SaveGameStateNoFeedback();
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_OFFERWALL_FEEDBACK_NEEDED, amount);
    }

    /// <summary>An OLE Automation date; one outside the calendar comes from a broken configuration or save and counts as never.</summary>
    public static DateTime FromOADate(double date)
        => date is > -657435.0 and < 2958466.0 ? DateTime.FromOADate(date) : DateTime.MaxValue;
}
