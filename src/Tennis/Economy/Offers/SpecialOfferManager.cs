using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Special offers: packs sold for a while in the bank. It tells whether an offer is on sale to the player now (enabled,
/// purchases left, game-time, rank and spending windows, its real-time window), keeps each offer's purchase history
/// and first-seen time in the save, and counts purchases.
/// </summary>
public sealed class SpecialOfferManager
{
    private static SpecialOfferManager? s_Instance;

    // the save's own histories, by full offer id
    private readonly Dictionary<string, PlayerProfile.Inventory.SpecialOfferHistory> m_SpecialOffers = new();
    private bool m_Initialized;

    public static SpecialOfferManager Instance
    {
        get
        {
            s_Instance ??= new SpecialOfferManager();
            if (!s_Instance.m_Initialized || s_Instance.m_SpecialOffers.Count == 0)
            {
                s_Instance.InitializeData();
                s_Instance.m_Initialized = true;
            }
            return s_Instance;
        }
    }

    public IReadOnlyDictionary<string, PlayerProfile.Inventory.SpecialOfferHistory> SpecialOffers => m_SpecialOffers;

    public void Initialize() => InitializeData();

    /// <summary>Forgets the manager so that the next access reads the save again.</summary>
    internal static void ResetForTests() => s_Instance = null;

    /// <summary>Reads the histories of the save and adds one for every offer product that has none yet (written with the next save).</summary>
    public void InitializeData()
    {
        m_SpecialOffers.Clear();
        if (PlayerHelpers.GetManagedPlayerProfileDB()?.inventory is not { } inventory)
            return;
        foreach (PlayerProfile.Inventory.SpecialOfferHistory? history in inventory.listIDSpecialOffersBought)
        {
            if (history != null)
                m_SpecialOffers.TryAdd(GetFullSpecialOfferId(history.idSpecialOffer, history.offerCampaignId), history);
        }
        foreach (BankPurchasesDefinition product in GameConfiguration.bankPurchases ?? [])
        {
            if (product?.bankCategory != 3 || GetSpecialOffer(product.productId) is not { } offer || m_SpecialOffers.ContainsKey(GetFullSpecialOfferId(offer)))
                continue;
            var history = new PlayerProfile.Inventory.SpecialOfferHistory { idSpecialOffer = offer.offerUniqueID, offerCampaignId = offer.offerCampaignId };
            inventory.listIDSpecialOffersBought.Add(history);
            m_SpecialOffers[GetFullSpecialOfferId(offer)] = history;
        }
    }

    public static SpecialOffer? GetSpecialOffer(string? offerId)
        => Array.Find(GameConfiguration.specialOfferObject?.definitions ?? [], o => o != null && o.offerUniqueID == offerId);

    public static string GetFullSpecialOfferId(SpecialOffer? offer) => offer == null ? "" : GetFullSpecialOfferId(offer.offerUniqueID, offer.offerCampaignId);

    public static string GetFullSpecialOfferId(string uniqueId, string campaignId) => uniqueId + campaignId;

    public int GetRemainingAmount(SpecialOffer offer)
    {
        if (!m_SpecialOffers.TryGetValue(GetFullSpecialOfferId(offer), out PlayerProfile.Inventory.SpecialOfferHistory? history))
            return offer.maxAmount;
        int remaining = offer.maxAmount - history.numberTimeBought;
        if (remaining < 0)
            PlatformLog.Error("The player bought more offers than available");
        return remaining;
    }

    public bool IsSpecialOfferAvailable(string? offerId, bool testPushNotif)
        => GetSpecialOffer(offerId) is { } offer && IsSpecialOfferAvailable(offer, testPushNotif);

    /// <summary>Whether the offer is on sale now; an offer whose records cannot be read is not, logged.</summary>
    public bool IsSpecialOfferAvailable(SpecialOffer offer, bool testPushNotif)
    {
        try
        {
            return IsAvailable(offer, testPushNotif);
        }
        catch (Exception e)
        {
            PlatformLog.Error("An exception occured in IsSpecialOfferAvailable: " + e);
            return false;
        }
    }

    private bool IsAvailable(SpecialOffer offer, bool testPushNotif)
    {
        GameState? state = Game.currentGameState;
        if (offer.isEnabled != 1 || GetRemainingAmount(offer) <= 0 || state == null)
            return false;
        int now = state.currentSeason * QuenaroConstants.SeasonFactor + state.currentWeek;
        if (offer.firstAvailableYear != -1 && offer.firstAvailableWeek != -1 && now < offer.firstAvailableYear * QuenaroConstants.SeasonFactor + offer.firstAvailableWeek)
            return false;
        // an offer once seen stays on sale until its window closes or it is bought out
        if (FirstSeen(offer) != null)
            return testPushNotif || IsRealTimeAvailableForSpecialOffer(offer);
        int rank = PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay?.rank ?? 0;
        if (offer.firstAvailableRank != -1)
        {
            if (rank > offer.firstAvailableRank || rank < offer.lastAvailableRank)
                return false;
            if (GetLastRankSpecialOfferSeen() is { } best && best.firstAvailableRank < offer.firstAvailableRank)
                return false;
        }
        if (!MonetizationConditions(offer))
            return false;
        if (offer.lastAvailableYear != -1 && offer.lastAvailableWeek != -1 && now > offer.lastAvailableYear * QuenaroConstants.SeasonFactor + offer.lastAvailableWeek)
            return false;
        return testPushNotif || IsRealTimeAvailableForSpecialOffer(offer);
    }

    public static bool MonetizationConditions(SpecialOffer offer)
    {
        if (Game.currentGameState is not { } state)
            return false;
        float paid = state.amountPaidInApp;
        return !(offer.maxAmountSpend > -1f && paid >= offer.maxAmountSpend) && !(offer.minAmountSpend > -1f && paid <= offer.minAmountSpend);
    }

    /// <summary>The seen offer meant for the best rank band: offers for worse bands no longer show once it was seen.</summary>
    public static SpecialOffer? GetLastRankSpecialOfferSeen()
    {
        SpecialOffer? best = null;
        foreach (PlayerProfile.Inventory.TimeSeenSpecialOffer seen in PlayerHelpers.GetManagedPlayerProfileDB()?.inventory?.listTimeFirstSeenSpecialOffer ?? [])
        {
            if (GetSpecialOffer(seen?.idSpecialOffer) is { firstAvailableRank: not -1 } offer && offer.offerCampaignId == seen!.offerCampaignId
                && (best == null || offer.firstAvailableRank < best.firstAvailableRank))
                best = offer;
        }
        return best;
    }

    /// <summary>The offer's real-time window: a starter pack's opens when the player first sees it.</summary>
    public static (DateTime start, DateTime end) GetTimeSpecialOffer(SpecialOffer offer)
    {
        DateTime start = offer.isStartOffer == 1
            ? FirstSeen(offer) is { } seen ? DateTime.FromOADate(seen.seenTime) : Now(offer)
            : DateTime.FromOADate(offer.startDate);
        return (start, start.AddSeconds(offer.timeDuration));
    }

    /// <summary>The start of the offer's window, alone: an offer runs once.</summary>
    public static List<DateTime> GetTimesThisSpecialOffer(SpecialOffer offer) => [GetTimeSpecialOffer(offer).start];

    public static bool IsRealTimeAvailableForSpecialOffer(SpecialOffer offer)
    {
        (DateTime start, DateTime end) = GetTimeSpecialOffer(offer);
        DateTime now = Now(offer);
        return start <= now && now < end;
    }

    /// <summary>Records when the player first saw the offer, in the offer's own clock, once.</summary>
    public static void SpecialOfferHasBeenSeen(SpecialOffer? offer)
    {
        if (offer == null || FirstSeen(offer) != null || PlayerHelpers.GetManagedPlayerProfileDB()?.inventory is not { } inventory)
            return;
        inventory.listTimeFirstSeenSpecialOffer.Add(new PlayerProfile.Inventory.TimeSeenSpecialOffer
        {
            idSpecialOffer = offer.offerUniqueID, offerCampaignId = offer.offerCampaignId, seenTime = Now(offer).ToOADate(),
        });
        Game.SaveGameState();
    }

    /// <summary>The offers on sale now, for the bank's badge and its offers section.</summary>
    public int GetIngameNotificationCount()
        => (GameConfiguration.specialOfferObject?.definitions ?? []).Count(o => o != null && IsSpecialOfferAvailable(o, false));

    /// <summary>Whether the offer is a starter pack; an unknown id logs and is none.</summary>
    public static bool IsStarterOffer(string? offerId)
    {
        if (GetSpecialOffer(offerId) is { } offer)
            return offer.isStartOffer == 1;
        PlatformLog.Error("Cant find " + offerId);
        return false;
    }

    /// <summary>
    /// The offer to announce in its popup once the tutorial is over: of the current campaigns' offers on sale whose
    /// popup never showed, the highest priority, the earlier on a tie; empty when none.
    /// </summary>
    public string GetToDisplaySpecialOfferId()
    {
        if (!PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true))
            return "";
        SpecialOffer? best = null;
        foreach ((string fullId, PlayerProfile.Inventory.SpecialOfferHistory history) in m_SpecialOffers)
        {
            if (history == null || history.popUpDisplayedOnce || GetSpecialOffer(history.idSpecialOffer) is not { } offer
                || GetFullSpecialOfferId(offer) != fullId || !IsSpecialOfferAvailable(offer, false))
                continue;
            if (best == null || offer.displayPriority > best.displayPriority)
                best = offer;
        }
        return best?.offerUniqueID ?? "";
    }

    /// <summary>The offer on sale whose window ends first, the earlier definition on a tie; none when nothing is on sale.</summary>
    public SpecialOffer? GetNextEndedOffer()
    {
        SpecialOffer? next = null;
        foreach (SpecialOffer offer in GameConfiguration.specialOfferObject?.definitions ?? [])
        {
            if (offer == null || !IsSpecialOfferAvailable(offer, false))
                continue;
            if (next == null || (Game.currentGameState != null && GetTimeSpecialOffer(offer).end < GetTimeSpecialOffer(next).end))
                next = offer;
        }
        return next;
    }

    /// <summary>Marks the offer's popup as shown for its current campaign; the flag reaches the file with the next save.</summary>
    public void PopupDisplayed(SpecialOffer offer)
    {
        if (m_SpecialOffers.TryGetValue(GetFullSpecialOfferId(offer), out PlayerProfile.Inventory.SpecialOfferHistory? history))
            history.popUpDisplayedOnce = true;
    }

    /// <summary>Debug: every offer's popup as never shown and the offer as never bought.</summary>
    public void ResetSpecialOffersDisplayed()
    {
        foreach (PlayerProfile.Inventory.SpecialOfferHistory history in m_SpecialOffers.Values)
        {
            history.popUpDisplayedOnce = false;
            history.numberTimeBought = 0;
        }
    }

    /// <summary>Counts a purchase of the offer in its history and saves.</summary>
    public void SaveListSpecialOffersBought(string productId)
    {
        if (GetSpecialOffer(productId) is not { } offer || !m_SpecialOffers.TryGetValue(GetFullSpecialOfferId(offer), out PlayerProfile.Inventory.SpecialOfferHistory? history))
            return;
        history.numberTimeBought++;
        Game.SaveGameState();
    }

    // asked every second by the countdowns of the offer on screen: a plain search, building no id
    private static PlayerProfile.Inventory.TimeSeenSpecialOffer? FirstSeen(SpecialOffer offer)
    {
        if (PlayerHelpers.GetManagedPlayerProfileDB()?.inventory?.listTimeFirstSeenSpecialOffer is not { } seenOffers)
            return null;
        foreach (PlayerProfile.Inventory.TimeSeenSpecialOffer? seen in seenOffers)
        {
            if (seen != null && (seen.idSpecialOffer ?? "") == (offer.offerUniqueID ?? "") && (seen.offerCampaignId ?? "") == (offer.offerCampaignId ?? ""))
                return seen;
        }
        return null;
    }

    // the offer's own clock: the local one for a time reference of 1, else UTC
    private static DateTime Now(SpecialOffer offer) => offer.timeReference == 1 ? SystemClock.Now : SystemClock.UtcNow;
}
