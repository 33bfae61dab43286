using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The hard-currency discounts: which campaign applies now, the discounted pack that replaces a gem pack, how many of
/// each remain in the run, and the run kept in the save (its dates, its purchase counts and whether its popup showed).
/// </summary>
public sealed partial class DiscountBankManager
{
    private static DiscountBankManager? s_Instance;

    public static DiscountBankManager Instance => s_Instance ??= new DiscountBankManager();

    /// <summary>The campaign of the saved run while it lasts (none once its packs are used up), else the first that applies now.</summary>
    public DiscountHC? GetCurrentAppliableDiscountDefinition(bool _ = true)
    {
        DiscountHC[]? campaigns = GameConfiguration.DiscountHCObject?.definitions;
        if (campaigns == null)
            return null;
        GameState? state = Game.currentGameState;
        if (state?.discountHCsaved is { } saved)
        {
            DiscountHC? current = SavedCampaign(campaigns, saved.discountCampaignID);
            if (current != null && saved.timeThisCampaignEnd > Now(current.timeReference).ToOADate())
                return IsThisDiscountRemainingItemsAvailable(current) ? current : null;
            state.discountHCsaved = null;
        }
        // the buttons ask every second on every screen: plain loops, no lambda to allocate
        foreach (DiscountHC? campaign in campaigns)
        {
            if (IsThisDiscountAppliable(campaign, true))
            {
                RefreshDiscountInSave(campaign!);
                return campaign;
            }
        }
        return null;
    }

    private static DiscountHC? SavedCampaign(DiscountHC?[] campaigns, string? id)
    {
        foreach (DiscountHC? campaign in campaigns)
        {
            if (campaign != null && campaign.isEnabled == 1 && campaign.discountUniqueID == id)
                return campaign;
        }
        return null;
    }

    public bool IsThisDiscountAppliable(DiscountHC? campaign, bool checkRealTime)
        => campaign != null && campaign.isEnabled != 0
            && (string.IsNullOrEmpty(campaign.segment) || PlayerHelpers.PlayerHasSegmentation(campaign.segment))
            && IsThisDiscountRemainingItemsAvailable(campaign)
            && IsThisDiscountSeasonWeekCareerRankAvailable(campaign)
            && MonetizationConditions(campaign)
            && (!checkRealTime || IsRealTimeAvailableForDiscount(campaign));

    public bool IsThisDiscountRemainingItemsAvailable(DiscountHC campaign)
    {
        GameState? state = Game.currentGameState;
        if (state == null)
            return false;
        if (state.discountHCsaved is not { } saved || saved.discountCampaignID != campaign.discountUniqueID)
            return true;
        foreach (DiscountHC.Discount? line in campaign.item)
        {
            if (line != null && GetRemainingAmount(line) > 0)
                return true;
        }
        return false;
    }

    public bool IsThisDiscountSeasonWeekCareerRankAvailable(DiscountHC campaign)
    {
        GameState? state = Game.currentGameState;
        if (state == null)
            return false;
        int rank = PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay?.rank ?? 0;
        int gameTime = state.currentWeek + state.currentSeason * QuenaroConstants.SeasonFactor;
        return (campaign.firstAvailableCareer <= 0 || state.currentCareer >= campaign.firstAvailableCareer)
            && (campaign.lastAvailableCareer <= 0 || state.currentCareer <= campaign.lastAvailableCareer)
            && (campaign.firstAvailableWeek < 0 || campaign.firstAvailableYear < 0 || gameTime >= campaign.firstAvailableWeek + campaign.firstAvailableYear * QuenaroConstants.SeasonFactor)
            && (campaign.lastAvailableWeek < 0 || campaign.lastAvailableYear < 0 || gameTime <= campaign.lastAvailableWeek + campaign.lastAvailableYear * QuenaroConstants.SeasonFactor)
            && (campaign.firstAvailableRank < 0 || rank <= campaign.firstAvailableRank)
            && (campaign.lastAvailableRank < 0 || rank >= campaign.lastAvailableRank);
    }

    public bool MonetizationConditions(DiscountHC campaign)
    {
        float paid = Game.currentGameState?.amountPaidInApp ?? 0f;
        return (campaign.maxAmountSpend <= -1f || paid < campaign.maxAmountSpend) && (campaign.minAmountSpend <= -1f || paid > campaign.minAmountSpend);
    }

    public bool IsRealTimeAvailableForDiscount(DiscountHC campaign)
    {
        (DateTime start, DateTime end) = GetLastTimeThisDiscountStarted(campaign);
        DateTime now = campaign.timeReference == 1 ? SystemClock.Now : SystemClock.UtcNow;
        return start <= now && now < end;
    }

    /// <summary>The start and end of the campaign's current run (its start now for a start date of -1).</summary>
    public static (DateTime start, DateTime end) GetLastTimeThisDiscountStarted(DiscountHC campaign)
    {
        DateTime now = Now(campaign.timeReference);
        DateTime start;
        if (campaign.startDate == -1d)
        {
            start = SystemClock.UtcNow;
        }
        else
        {
            start = DateTime.FromOADate(campaign.startDate);
            if (campaign.timeRecurrency > 0)
                start = start.AddSeconds(Math.Floor((now - start).TotalSeconds / campaign.timeRecurrency) * campaign.timeRecurrency);
        }
        return (start, start.AddSeconds(campaign.timeDuration));
    }

    /// <summary>A discount's run starts: the current one, then one every recurrence while before <paramref name="limit"/>.</summary>
    public static List<DateTime> GetTimesResetThisDiscount(DiscountHC campaign, DateTime limit)
        => RecurringDates.From(GetLastTimeThisDiscountStarted(campaign).start, campaign.timeRecurrency, limit);

    /// <summary>The discount line that replaces a gem pack, or null.</summary>
    public DiscountHC.Discount? TranslateProductIDToDiscounted(string? productId, DiscountHC? campaign)
        => campaign?.item.Find(line => line != null && line.packOriginalID == productId && !string.IsNullOrEmpty(line.packNewID));

    /// <summary>
    /// The pack that the bank's tile of a product sells during a discount campaign: the campaign's discounted pack with
    /// its line while units of it are left, else nothing (the product itself is sold).
    /// </summary>
    public (BankPurchasesDefinition pack, DiscountHC.Discount line)? PackOnSale(string? productId, DiscountHC? campaign)
    {
        DiscountHC.Discount? line = TranslateProductIDToDiscounted(productId, campaign);
        return line != null && GetRemainingAmount(line) > 0 && BankManager.Instance.GetBankPurchaseDefinition(line.packNewID) is { } pack
            ? (pack, line) : null;
    }

    /// <summary>Purchases left of a discounted pack in the run; -1 (logged) without a line.</summary>
    public int GetRemainingAmount(DiscountHC.Discount? line)
    {
        if (line == null)
        {
            PlatformLog.Warning("No argument");
            return -1;
        }
        return line.maxPurchasable - (GetDiscountedPackInSaveFromDiscountItem(line)?.currentAmountBought ?? 0);
    }

    public GameState.DiscountHCInSave.DiscountsHCBought? GetDiscountedPackInSaveFromDiscountItem(DiscountHC.Discount line)
    {
        if (Game.currentGameState?.discountHCsaved is not { } saved)
            return null;
        foreach (GameState.DiscountHCInSave.DiscountsHCBought? entry in saved.currentAmountsBought)
        {
            if (entry != null && entry.newIdItem == line.packNewID && entry.oldItem == line.packOriginalID)
                return entry;
        }
        return null;
    }

    /// <summary>Counts the purchase of a discounted pack and saves; true when it took the pack's last unit.</summary>
    public bool BuyHCAndGetIfWasLast(string? productId)
    {
        DiscountHC.Discount? line = GetCurrentAppliableDiscountDefinition()?.item.Find(l => l != null && !string.IsNullOrEmpty(l.packNewID) && l.packNewID == productId);
        if (line == null)
            return false;
        int remaining = GetRemainingAmount(line);
        SaveDiscountAndItems(line, line.maxPurchasable - remaining + 1);
        return remaining - 1 < 1;
    }

    public void SaveDiscountAndItems(DiscountHC.Discount line, int count)
    {
        if (Game.currentGameState is not { } state)
            return;
        RefreshCurrentDiscountInSave();
        state.discountHCsaved ??= new GameState.DiscountHCInSave();
        GameState.DiscountHCInSave.DiscountsHCBought? entry = GetDiscountedPackInSaveFromDiscountItem(line);
        if (entry == null)
        {
            entry = new GameState.DiscountHCInSave.DiscountsHCBought { newIdItem = line.packNewID, oldItem = line.packOriginalID };
            state.discountHCsaved.currentAmountsBought.Add(entry);
        }
        entry.currentAmountBought = count;
        Game.SaveGameState();
    }

    /// <summary>Starts the campaign's run in the save: its dates, purchase counts at 0 and its popup not shown yet.</summary>
    public void RefreshDiscountInSave(DiscountHC campaign)
    {
        if (Game.currentGameState is not { } state)
            return;
        GameState.DiscountHCInSave saved = state.discountHCsaved ??= new GameState.DiscountHCInSave();
        if (!string.IsNullOrEmpty(saved.discountCampaignID) && saved.discountCampaignID == campaign.discountUniqueID)
            return;
        (DateTime start, DateTime end) = GetLastTimeThisDiscountStarted(campaign);
        saved.discountCampaignID = campaign.discountUniqueID;
        saved.timeThisCampaignStarted = start.ToOADate();
        saved.timeThisCampaignEnd = end.ToOADate();
        foreach (GameState.DiscountHCInSave.DiscountsHCBought entry in saved.currentAmountsBought)
            entry.currentAmountBought = 0;
        saved.popUpDisplayedOnce = false;
    }

    public void RefreshCurrentDiscountInSave()
    {
        if (Game.currentGameState != null && GetCurrentAppliableDiscountDefinition() is { } campaign)
            RefreshDiscountInSave(campaign);
    }

    /// <summary>The current campaign while its popup has not shown in this run; none before the first-time tutorial ends.</summary>
    public DiscountHC? GetToDisplayDiscountDefinition()
    {
        if (!PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true))
            return null;
        DiscountHC? current = GetCurrentAppliableDiscountDefinition();
        return current != null && Game.currentGameState?.discountHCsaved is { popUpDisplayedOnce: false } ? current : null;
    }

    public void SavedHCDiscountPopUpHasBeenSeen()
    {
        if (Game.currentGameState?.discountHCsaved is not { } saved)
            return;
        saved.popUpDisplayedOnce = true;
        Game.SaveGameState();
    }

    private static DateTime Now(int timeReference) => timeReference != 0 ? SystemClock.Now : SystemClock.UtcNow;
}
