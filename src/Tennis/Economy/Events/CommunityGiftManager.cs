using System.Globalization;
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using History = DataModel.PlayerProfile.Inventory.CommunityGiftHistory;

namespace Tennis;

/// <summary>
/// The community gifts: timed campaigns that lower the soft-currency price of staff and trainings or multiply a
/// match's soft currency for everybody. Each gift has one history per player in the save, keyed by its full id
/// (its id followed by its campaign); a gift is announced once on the world map and is active from then on until
/// its window ends.
/// </summary>
public class CommunityGiftManager
{
    public enum GiftRealTimeTest
    {
        BetweenStartTimeAndEndTime = 0,
        BeforeStartTime = 1,
        AfterEndTime = 2,
    }

    public enum CommunityIconContext
    {
        CommunityGiftPopup = 0,
        StaffAndTraining = 1,
        PostMatch = 2,
    }

    private static CommunityGiftManager? m_instance;
    private bool m_initialized;
    private readonly Dictionary<string, History> m_CommunityGifts = new();

    /// <summary>The manager, its data built on first use and again whenever it is empty; none (warned) before it exists.</summary>
    public static CommunityGiftManager? Instance
    {
        get
        {
            if (m_instance is not { } manager)
            {
                PlatformLog.Warning("CommunityGiftManager> Cannot access CommunityGiftManager, Not created yet.");
                return null;
            }
            if (!manager.m_initialized || manager.m_CommunityGifts.Count == 0)
                manager.InitializeData();
            return manager;
        }
        set => m_instance = value;
    }

    /// <summary>Whether a manager exists, without the warning.</summary>
    public static bool exists => m_instance is not null;

    public IReadOnlyDictionary<string, History> CommunityGifts => m_CommunityGifts;

    public void Initialize()
    {
        if (!m_initialized)
            InitializeData();
    }

    public static string GetFullCommunityGiftId(CommunityGift? gift) => gift is null ? "" : gift.communityGiftId + gift.giftCampaignId;

    /// <summary>The saved histories by full id, and a new one for every enabled gift that has none.</summary>
    private void InitializeData()
    {
        m_initialized = true;
        m_CommunityGifts.Clear();
        if (PlayerHelpers.GetManagedPlayerProfileDB()?.inventory?.listIDCommunityGiftsUsed is not { } histories)
            return;
        foreach (History history in histories)
            m_CommunityGifts.TryAdd(history.idCommunityGift + history.giftCampaignId, history);
        foreach (CommunityGift gift in GameConfiguration.communityGiftObject?.definitions ?? [])
        {
            if (gift is not { isEnabled: 1 } || m_CommunityGifts.ContainsKey(GetFullCommunityGiftId(gift)))
                continue;
            var history = new History
            {
                idCommunityGift = gift.communityGiftId,
                giftCampaignId = gift.giftCampaignId,
                communityGiftState = History.CommunityGiftState.NotStarted,
            };
            histories.Add(history);
            m_CommunityGifts[GetFullCommunityGiftId(gift)] = history;
        }
    }

    public CommunityGift? GetCommunityGift(string? id)
        => Array.Find(GameConfiguration.communityGiftObject?.definitions ?? [], gift => gift is not null && gift.communityGiftId == id);

    /// <summary>A gift's window: its start and end (both zero when unknown); a code-activated gift runs from when its code was used.</summary>
    public TimeLimit GetTimeLeftCommunityGift(CommunityGift gift)
    {
        if (PlayerHelpers.GetManagedPlayerProfileDB()?.inventory is null)
            return new TimeLimit(DateTime.MinValue, DateTime.MinValue, 0);
        if (gift.activeWithCode != 0)
        {
            if (!m_CommunityGifts.TryGetValue(GetFullCommunityGiftId(gift), out History? history))
                return new TimeLimit(DateTime.MinValue, DateTime.MinValue, 0);
            DateTime seen = FromOADate(history.seenTime);
            return new TimeLimit(seen, seen.AddSeconds(history.overrideDuration), 0);
        }
        DateTime start = FromOADate(gift.startDate);
        return new TimeLimit(start, start.AddSeconds(gift.timeDuration), 0);
    }

    private static DateTime FromOADate(double date)
    {
        try
        {
            return DateTime.FromOADate(date);
        }
        catch (ArgumentException)
        {
            PlatformLog.Warning("CommunityGiftManager> a gift's date is not a date: " + date.ToString(CultureInfo.InvariantCulture));
            return DateTime.MinValue;
        }
    }

    private static DateTime NowFor(CommunityGift gift) => gift.timeReference == 1 ? SystemClock.Now : SystemClock.UtcNow;

    public bool IsRealTimeAvailableForCommunityGift(CommunityGift gift, GiftRealTimeTest test)
    {
        TimeLimit window = GetTimeLeftCommunityGift(gift);
        DateTime now = DateTime.SpecifyKind(NowFor(gift), DateTimeKind.Unspecified);
        return test switch
        {
            GiftRealTimeTest.BetweenStartTimeAndEndTime => window.startDate <= now && now < window.endDate,
            GiftRealTimeTest.BeforeStartTime => now < window.startDate,
            _ => now > window.endDate,
        };
    }

    public bool IsCommunityGiftAvailable(string? id, bool checkPushNotif) => IsCommunityGiftAvailable(GetCommunityGift(id), checkPushNotif);

    /// <summary>Enabled, within its seasons and ranks, not yet started by the player and within its window (the last two not asked for notifications).</summary>
    public bool IsCommunityGiftAvailable(CommunityGift? gift, bool checkPushNotif)
    {
        if (GameConfiguration.communityGiftObject is null || gift is not { isEnabled: 1 } || Game.currentGameState is not { } state)
            return false;
        int now = state.currentSeason * 100 + state.currentWeek;
        if (gift.firstAvailableYear != -1 && gift.firstAvailableWeek != -1 && now < gift.firstAvailableYear * 100 + gift.firstAvailableWeek)
            return false;
        if (!checkPushNotif && (!m_CommunityGifts.TryGetValue(GetFullCommunityGiftId(gift), out History? history) || history.communityGiftState != History.CommunityGiftState.NotStarted))
            return false;
        if (gift.firstAvailableRank != -1)
        {
            int rank = PlayerHelpers.GetCurrentPlayerRank();
            if (rank < gift.lastAvailableRank || rank > gift.firstAvailableRank)
                return false;
        }
        if (gift.lastAvailableYear != -1 && gift.lastAvailableWeek != -1 && now > gift.lastAvailableYear * 100 + gift.lastAvailableWeek)
            return false;
        return checkPushNotif || IsRealTimeAvailableForCommunityGift(gift, GiftRealTimeTest.BetweenStartTimeAndEndTime);
    }

    /// <summary>The gift to announce on the world map now, or the empty text; nothing before the tutorial is done.</summary>
    public string GetToDisplayCommunityGiftId()
    {
        if (!PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true))
            return "";
        foreach ((string key, History history) in m_CommunityGifts)
        {
            if (GetCommunityGift(history.idCommunityGift) is not { } gift || GetFullCommunityGiftId(gift) != key || history.popUpDisplayedOnce || gift.activeWithCode == 1)
                continue;
            if (gift.activeWithDeepLink == 1)
            {
                if (PersistentData.CommunityGiftsToDisplay.Any(link => link.Contains(gift.communityGiftId, StringComparison.Ordinal))
                    && !IsRealTimeAvailableForCommunityGift(gift, GiftRealTimeTest.BeforeStartTime))
                    return history.idCommunityGift;
                continue;
            }
            if (IsCommunityGiftAvailable(gift, false))
                return history.idCommunityGift;
        }
        return "";
    }

    /// <summary>The gifts active for the player, of a type (or any); with the refresh, ended ones are completed and left out.</summary>
    public List<CommunityGift> GetAllActiveGifts(CommunityGift.CommunityGiftType type, bool refreshOffersAndClear)
    {
        var active = new List<CommunityGift>();
        foreach (History history in m_CommunityGifts.Values)
        {
            if (history.communityGiftState != History.CommunityGiftState.Active || GetCommunityGift(history.idCommunityGift) is not { } gift)
                continue;
            if (refreshOffersAndClear && !IsRealTimeAvailableForCommunityGift(gift, GiftRealTimeTest.BetweenStartTimeAndEndTime))
            {
                history.communityGiftState = History.CommunityGiftState.Completed;
                continue;
            }
            if (type == CommunityGift.CommunityGiftType.Any || gift.communityGiftType == type)
                active.Add(gift);
        }
        return active;
    }

    public string? GetSpriteInfo(CommunityGift.CommunityGiftType type, CommunityIconContext context)
    {
        if (GetAllActiveGifts(type, false).FirstOrDefault() is not { } gift)
            return null;
        return context switch
        {
            CommunityIconContext.CommunityGiftPopup => gift.communityIconPopUp,
            CommunityIconContext.StaffAndTraining => gift.communityIconBonus,
            _ => gift.communityIconBonusMatch,
        };
    }

    /// <summary>The fraction taken off a price by the active gifts of a type that apply, combined (20 and 20 percent give 0.36).</summary>
    public virtual float GetPriceReductionBonus(CommunityGift.CommunityGiftType giftType, StaffCategory staffCategory, TrainingCategory trainingCategory, bool refreshOffersAndClear)
    {
        float remaining = 1f;
        foreach (CommunityGift gift in GetAllActiveGifts(giftType, refreshOffersAndClear))
        {
            float percent;
            if (gift.activeWithCode != 0)
            {
                if (!m_CommunityGifts.TryGetValue(GetFullCommunityGiftId(gift), out History? history))
                    continue;
                bool applies = giftType switch
                {
                    CommunityGift.CommunityGiftType.TrainingScPriceReduction => !history.trainingCategoryOverride || history.trainingCategory == trainingCategory,
                    CommunityGift.CommunityGiftType.StaffHireScPriceReduction => !history.staffCategoryOverride || history.staffCategoryType == staffCategory,
                    _ => true,
                };
                if (!applies)
                    continue;
                percent = history.overrideDiscountAmount;
            }
            else if (!gift.TryGetArgument(out percent))
            {
                continue;
            }
            remaining *= 1f - percent / 100f;
        }
        return 1f - remaining;
    }

    /// <summary>The factor on a match's soft currency: the product of the active match bonuses, 1 with none.</summary>
    public float GetMatchScBonus() => CommunityGift.CombineFactors(GetAllActiveGifts(CommunityGift.CommunityGiftType.MatchScBonus, true));

    /// <summary>The announcement was accepted: the gift is active for the player.</summary>
    public void CommunityGiftHasBeenUsed(CommunityGift? gift)
    {
        if (gift is not null && m_CommunityGifts.TryGetValue(GetFullCommunityGiftId(gift), out History? history))
        {
            history.popUpDisplayedOnce = true;
            history.communityGiftState = History.CommunityGiftState.Active;
        }
    }

    /// <summary>
    /// A redeem code starts a code-activated gift with its own length and discount. Its history is found by the
    /// gift's full id (as every history is), so a code gift of any campaign starts.
    /// </summary>
    public void CommunityGiftHasBeenUsed(string id, int overrideDuration, float overrideDiscount, bool staffCategoryOverride, StaffCategory staffCategory,
        bool trainingCategoryOverride, TrainingCategory trainingCategory)
    {
        if (GetCommunityGift(id) is not { isEnabled: 1, activeWithCode: 1 } gift || !m_CommunityGifts.TryGetValue(GetFullCommunityGiftId(gift), out History? history))
            return;
        history.seenTime = SystemClock.Now.ToOADate();
        history.overrideDuration = overrideDuration;
        history.overrideDiscountAmount = overrideDiscount;
        history.staffCategoryOverride = staffCategoryOverride;
        history.staffCategoryType = staffCategory;
        history.trainingCategoryOverride = trainingCategoryOverride;
        history.trainingCategory = trainingCategory;
        CommunityGiftHasBeenUsed(gift);
    }

    public List<DateTime> GetTimesThisGiftStart(CommunityGift gift, DateTime maxDateWatched) => [FromOADate(gift.startDate)];

    public void ResetCommunityGiftsDisplayed()
    {
        foreach (History history in m_CommunityGifts.Values)
        {
            history.popUpDisplayedOnce = false;
            history.communityGiftState = History.CommunityGiftState.NotStarted;
        }
    }

    /// <summary>Earlier end first; a missing gift compares equal.</summary>
    public static int CompareGiftByEndDate(CommunityGift? a, CommunityGift? b)
    {
        if (a is null || b is null || Instance is not { } manager)
            return 0;
        return manager.GetTimeLeftCommunityGift(a).endDate.CompareTo(manager.GetTimeLeftCommunityGift(b).endDate);
    }

    /// <summary>The reduction through the manager, 0 while it does not exist.</summary>
    public static float PriceReductionBonus(CommunityGift.CommunityGiftType giftType, StaffCategory staffCategory, TrainingCategory trainingCategory, bool refreshOffersAndClear)
        => exists ? Instance?.GetPriceReductionBonus(giftType, staffCategory, trainingCategory, refreshOffersAndClear) ?? 0f : 0f;

    /// <summary>The match bonus through the manager, 1 while it does not exist.</summary>
    public static float MatchScBonus() => exists ? Instance?.GetMatchScBonus() ?? 1f : 1f;
}
