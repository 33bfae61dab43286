using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The badges refreshed on every arrival: the bank's videos, extra items and chest campaigns, the daily unlimited
// chests, the data-privacy pages of the settings and the save prepared by support. The badges themselves belong
// to the in-game notification zones; the home screen only decides when a count is added or reset.
public sealed partial class WorldMapFlowView
{
    public const string BankExtraItemSection = "ID_INGAME_NOTIFICATION_BANK_EXTRA_ITEM";
    public const string DataPrivacyBadgeSection = "ID_NOTIFICATION_DATA_PRIVACY_RED_BADGE";
    public const string DataPrivacyBlock = "ID_DATA_PRIVACY_POLICY";

    /// <summary>The support save's badge: shown while a save prepared by support waits to be downloaded.</summary>
    public GameObject? m_PastilleApplySave;

    private static InGameNotificationManager Notifications => InGameNotificationManager.Instance;

    private static void AddOne(InGameNotificationZoneType zone) => Notifications.AddNotification(zone, 1, true);

    private static void ResetAndAddOne(InGameNotificationZoneType zone)
    {
        Notifications.ResetNotification(zone, true);
        AddOne(zone);
    }

    /// <summary>One count on each bank video whose timer has run out, unless its badge already shows one.</summary>
    public static void UpdateBankAdUnitsNotifications()
    {
        if (Notifications.GetNotificationDisplayCount(InGameNotificationZoneType.BankHcAdUnitNotification) == 0 && CanDisplayAdsUnitBankByType(AdsUnitType.RVHardCurrency))
            AddOne(InGameNotificationZoneType.BankHcAdUnitNotification);
        if (Notifications.GetNotificationDisplayCount(InGameNotificationZoneType.BankScAdUnitNotification) == 0 && CanDisplayAdsUnitBankByType(AdsUnitType.RVSoftCurrency))
            AddOne(InGameNotificationZoneType.BankScAdUnitNotification);
    }

    /// <summary>The unit's countdown is over, it may still be watched today, and the tutorial is behind the player.</summary>
    public static bool CanDisplayAdsUnitBankByType(AdsUnitType type)
    {
        if (!AdsUnitTimerManager.exists)
            return false;
        AdsUnitTimerManager ads = AdsUnitTimerManager.Instance;
        return ads.GetTimerByType(type) <= SystemClock.Now && ads.PlayerCanSpeedUp(type)
            && PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true);
    }

    /// <summary>The day's unlimited chests, then one count on each extra item of the bank (reset first, so they never pile up).</summary>
    public static void UpdateBankExtraItems()
    {
        if (Game.isAvailable && Game.currentGameState is { } state)
        {
            state.dailyRewardsInfo ??= new GameState.DailyRewardsInfo();
            if (WorldMapDailyReward.IsOneDayElapsed(state.dailyRewardsInfo.unlimitedChestLastDayTicks))
                CreditDailyUnlimitedChest(state.dailyRewardsInfo);
        }
        if (GameConfiguration.sectionUnlockPlaythrough is not { } unlocks || !unlocks.IsUnlocked(BankExtraItemSection))
            return;
        ResetAndAddOne(InGameNotificationZoneType.BankSpecialCoachNotification);
        ResetAndAddOne(InGameNotificationZoneType.BankSpecialAgentNotification);
        ResetAndAddOne(InGameNotificationZoneType.BankUnlimitedChestsNotification);
    }

    /// <summary>One chest a day for each unlimited-chests item owned, of the kind the player's rank calls for; saved at once.</summary>
    public static void CreditDailyUnlimitedChest(GameState.DailyRewardsInfo info)
    {
        if (PlayerHelpers.GetManagedPlayerProfile() is not { } player)
            return;
        List<string> chests = player.inventory.GetNonConsumableIapChests();
        if (chests.Count == 0)
            return;
        int rank = player.gameplay.rank;
        int credited = 0;
        foreach (string id in chests)
        {
            string chest = GameConfiguration.economicsConfigurationObject?.GetChestIDAfterRank(id, rank) ?? id;
            if (BankManager.Instance.CreditChest(chest, true, null) is not null)
                credited++;
        }
        info.unlimitedChestLastDayTicks = SystemClock.Now.Ticks;
        if (credited > 0)
            Game.SaveGameState();
    }

    /// <summary>
    /// The bank's chest badge always counts one; the good-deal badge counts one while a premium campaign shown in the
    /// bank has no entry seen yet. Walking the saved list marks the entries passed as seen.
    /// </summary>
    public static void UpdateBankChestCategoryNotification()
    {
        AddOne(InGameNotificationZoneType.BankHeaderChestNotification);
        List<CampaignListChestInfosContainer> campaigns = ChestInBankManager.Instance?.GetCampaignsAndPremiumChestsToDisplayInBank() ?? [];
        if (campaigns.Count == 0)
        {
            Notifications.ResetNotification(InGameNotificationZoneType.BankHeaderChestGoodDeal, true);
            return;
        }
        List<GameState.ChestCampaignsSeenInBank> seen = Game.currentGameState?.listCampaignCurrentlySeen ?? [];
        foreach (CampaignListChestInfosContainer campaign in campaigns)
        {
            if (!FindSeenEntry(seen, campaign.campaign.campaignID))
            {
                AddOne(InGameNotificationZoneType.BankHeaderChestGoodDeal);
                return;
            }
        }
    }

    private static bool FindSeenEntry(List<GameState.ChestCampaignsSeenInBank> seen, string campaignId)
    {
        foreach (GameState.ChestCampaignsSeenInBank? entry in seen)
        {
            if (entry is null)
                continue;
            if (entry.campaignID == campaignId && entry.notificationSeen)
                return true;
            entry.notificationSeen = true;
        }
        return false;
    }

    /// <summary>The data-privacy pages of the settings carry a badge until the player has opened them.</summary>
    public static void UpdateDataPrivacy()
    {
        if (GameConfiguration.SettingsBlocksObject is not { } blocks || !blocks.GetIfShouldBeDisplayed(DataPrivacyBlock)
            || GameConfiguration.sectionUnlockPlaythrough is not { } unlocks || !unlocks.IsUnlocked(DataPrivacyBadgeSection)
            || Game.currentGameState is not { } state)
            return;
        if (!state.hasSeenDataPrivacy)
            ResetAndAddOne(InGameNotificationZoneType.SettingsDataPrivacy);
        if (!state.hasSeenDataPrivacySettings)
            ResetAndAddOne(InGameNotificationZoneType.SettingsDataPrivacySettings);
    }

    /// <summary>The support save's badge; without the save's address yet, asks the server once more and looks again on its answer.</summary>
    public void PastilleApplySaveManager()
    {
        GetSaveFromQuenaro transfer = GetSaveFromQuenaro.Instance;
        transfer.InitSegmentation();
        UpdatePastille();
        if (transfer.WorldMapNotificationShouldAppear && !transfer.HasPlayerAFileToDownload())
            transfer.GetURLForSettingsThenCall(UpdatePastille);
    }

    public void UpdatePastille()
    {
        GetSaveFromQuenaro transfer = GetSaveFromQuenaro.Instance;
        SetActive(m_PastilleApplySave, transfer.WorldMapNotificationShouldAppear && transfer.HasPlayerAFileToDownload());
    }
}
