using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The chests sold in the bank: the catalogue with its price tables, each chest's state, price and weekly limit,
/// and the purchase records kept in the save (a record is dropped once its reset date has passed).
/// </summary>
public sealed partial class ChestInBankManager
{
    private static ChestInBankManager? s_Instance;

    private readonly List<int> m_ListRanksThreshold = new();
    private readonly Dictionary<string, NormalChestInfosContainer> m_DefinitionsAllChests = new();
    private bool m_Initialized;
    private int m_CapWeightChest = -1;

    /// <summary>The manager, created at first use and set up at the first use that finds a game state.</summary>
    public static ChestInBankManager? Instance
    {
        get
        {
            s_Instance ??= new ChestInBankManager();
            if (!s_Instance.m_Initialized && Game.currentGameState != null)
                s_Instance.Initialize();
            return s_Instance;
        }
        set => s_Instance = value;
    }

    public bool Initialized => m_Initialized;

    public IReadOnlyList<int> ranksThreshold => m_ListRanksThreshold;

    /// <summary>Builds the catalogue from the chest and price assets; without either the manager stays unset.</summary>
    public void Initialize()
    {
        ChestInBank[]? chests = GameConfiguration.chestInBankObject?.definitions;
        ChestPerPurchaseAndRank[]? prices = GameConfiguration.chestPerPurchaseAndRankObject?.definitions;
        if (chests == null || prices == null)
            return;
        m_DefinitionsAllChests.Clear();
        if (chests.Length != prices.Length)
            PlatformLog.Warning("Problem between configs chests " + chests.Length + " VS " + prices.Length);
        foreach (ChestInBank chest in chests)
        {
            if (chest == null)
                continue;
            if (!m_DefinitionsAllChests.TryAdd(chest.chestGlobalID, new NormalChestInfosContainer(chest, null)))
                PlatformLog.Error("[CRITICAL] " + chest.chestGlobalID + " double in chestInBankObject");
        }
        foreach (ChestPerPurchaseAndRank price in prices)
        {
            if (price == null)
                continue;
            if (m_DefinitionsAllChests.TryGetValue(price.chestGlobalID, out NormalChestInfosContainer? container))
                m_DefinitionsAllChests[price.chestGlobalID] = container with { PerPurchaseInfos = price };
            else
                PlatformLog.Error("[CRITICAL] " + price.chestGlobalID + " not existant in chestInBankObject");
        }
        ReadRankThresholds();
        ResetBoughtAndExpiredChest();
        m_Initialized = true;
    }

    private void ReadRankThresholds()
    {
        m_ListRanksThreshold.Clear();
        string? text = BankExtraItemInformations.GetBankExtraItemInformation("ID_BANK_EXTRA_ITEM_LIST_RANKS_CHEST");
        if (text == null)
        {
            PlatformLog.Error("error ID_BANK_EXTRA_ITEM_LIST_RANKS_CHEST \\ no value");
            return;
        }
        foreach (string piece in text.Split('|'))
        {
            if (!int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int threshold))
            {
                PlatformLog.Error("error ID_BANK_EXTRA_ITEM_LIST_RANKS_CHEST \\ not a number: " + piece);
                return;
            }
            m_ListRanksThreshold.Add(threshold);
        }
    }

    /// <summary>The purchase count that stands for the limit of an unlimited chest in the remaining score; -1 until read.</summary>
    public int capWeightsChest
    {
        get
        {
            if (m_CapWeightChest >= 0)
                return m_CapWeightChest;
            string? text = BankExtraItemInformations.GetBankExtraItemInformation("ID_BANK_EXTRA_ITEM_CAP_WEIGHTS_CHESTS");
            if (text != null && !int.TryParse(text, out m_CapWeightChest))
            {
                PlatformLog.Error("ChestInBankManager> ID_BANK_EXTRA_ITEM_CAP_WEIGHTS_CHESTS is not a number: " + text);
                m_CapWeightChest = -1;
            }
            return m_CapWeightChest;
        }
    }

    public NormalChestInfosContainer? GetChestDefinitionFromID(string? chestId)
    {
        if (chestId != null && m_DefinitionsAllChests.TryGetValue(chestId, out NormalChestInfosContainer? container))
            return container;
        PlatformLog.Warning("Cant find " + chestId);
        return null;
    }

    /// <summary>The normal chests, in configuration order.</summary>
    public List<NormalChestInfosContainer> GetNormalChestsToDisplayInBank()
        => m_DefinitionsAllChests.Values.Where(c => c.UIInfos.isChestNormal).ToList();

    public bool IsChestDisplayableAsNormalChest(string chestId) => GetChestDefinitionFromID(chestId)?.UIInfos.isChestNormal ?? false;

    public bool IsThereAnyChestsToDisplayInBank() => GetNormalChestsToDisplayInBank().Count > 0 || IsThereAnyCampaignToDisplay();

    /// <summary>Locked when the player's rank number is above the chest's minimum rank, else buyable while purchases remain.</summary>
    public ChestStateInBank GetChestDisplayState(string? chestId, string campaignId)
        => GetChestDefinitionFromID(chestId) is { } chest ? GetChestDisplayState(chest, campaignId) : ChestStateInBank.NONE;

    public ChestStateInBank GetChestDisplayState(NormalChestInfosContainer chest, string campaignId)
    {
        DataModel.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        if (Game.currentGameState == null || player?.gameplay == null)
            return ChestStateInBank.NONE;
        if (player.gameplay.rank > chest.UIInfos.minimumRank)
            return ChestStateInBank.LOCKED_RANK;
        return GetNumberOfRemainingChests(chest.UIInfos.chestGlobalID, campaignId) != 0 ? ChestStateInBank.BUYABLE : ChestStateInBank.COOLDOWN;
    }

    public int GetNumberOfChestBought(string chestId, string campaignId)
    {
        ResetBoughtAndExpiredChest();
        return FindRecord(chestId, campaignId)?.numberOfTimeThisChestBought ?? 0;
    }

    /// <summary>Purchases left in the period; -1 for a chest without limit.</summary>
    public int GetNumberOfRemainingChests(string chestId, string campaignId)
    {
        ChestInBank? chest = GetChestDefinitionFromID(chestId)?.UIInfos;
        if (chest == null)
            return 0;
        return chest.maxNumberPurchasable < 0 ? -1 : chest.maxNumberPurchasable - GetNumberOfChestBought(chestId, campaignId);
    }

    /// <summary>The chest class, currency and price of the next purchase at the player's rank; null when it cannot be priced.</summary>
    public ChestCostContainer? GetChestContentAndCost(string? chestId, string campaignId)
        => GetChestDefinitionFromID(chestId) is { PerPurchaseInfos: { } prices } ? GetChestContentAndCost(prices, campaignId) : null;

    public ChestCostContainer? GetChestContentAndCost(ChestPerPurchaseAndRank prices, string campaignId)
    {
        int rank = PlayerHelpers.GetManagedPlayerProfileDB()?.gameplay?.rank ?? 0;
        int bought = GetNumberOfChestBought(prices.chestGlobalID, campaignId);
        if (prices.GetItemForPurchase(bought) is not { } item || item.GetPrice(m_ListRanksThreshold, rank) is not int price)
            return null;
        int limit = GetChestDefinitionFromID(prices.chestGlobalID)?.UIInfos.maxNumberPurchasable ?? 0;
        return new ChestCostContainer(item.idChest, item.typeCurrency, price, limit - bought, bought);
    }

    /// <summary>Counts a purchase in the save, with the date its period ends; the caller saves.</summary>
    public void ChestBought(string chestId, string campaignId)
    {
        GameState? state = Game.currentGameState;
        if (state == null)
            return;
        DateTime lastReset, nextReset;
        if (campaignId.Length > 0)
        {
            if (GetChestCampaignFromDefinition(campaignId) is not { } campaign)
            {
                PlatformLog.Warning("Cant find campaign " + campaignId);
                return;
            }
            lastReset = GetTimeBeganThisCampaign(campaign);
            nextReset = GetNextTimeHideThisCampaign(campaign);
        }
        else
        {
            if (GetChestDefinitionFromID(chestId)?.UIInfos is not { } chest)
            {
                PlatformLog.Warning("Cant find chestDefinition " + chestId);
                return;
            }
            lastReset = GetLastTimeResetThisNormalChest(chest);
            nextReset = lastReset.AddDays(7);
        }
        GameState.ChestBoughInBank? record = FindRecord(chestId, campaignId);
        if (record == null)
        {
            record = new GameState.ChestBoughInBank();
            state.listChestsBought.Add(record);
        }
        record.numberOfTimeThisChestBought++;
        record.campaignChestID = campaignId;
        record.chestID = chestId;
        record.isNormalChest = campaignId.Length > 0;
        record.timeThisChestWillBeResetted = nextReset.ToOADate();
        record.lastTimeThisChestWasResetted = lastReset.ToOADate();
    }

    /// <summary>The saved end of the chest's current period; the local now (logged) without a purchase record.</summary>
    public DateTime GetTimeRemainingBeforeResetFromSave(string chestId, string campaignId)
        => FindLastRecord(chestId, campaignId) is { } record ? DateTime.FromOADate(record.timeThisChestWillBeResetted) : SystemClock.Now;

    /// <summary>The saved start of the chest's current period; the local now (logged) without a purchase record.</summary>
    public DateTime GetTimeSinceLastResetFromSave(string chestId, string campaignId)
        => FindLastRecord(chestId, campaignId) is { } record ? DateTime.FromOADate(record.lastTimeThisChestWasResetted) : SystemClock.Now;

    /// <summary>The last weekly reset of a normal chest (its weekday and time of day, on its clock), at or before now.</summary>
    public static DateTime GetLastTimeResetThisNormalChest(ChestInBank chest)
    {
        DateTime now = Now(chest.resetTimeReference);
        if (chest.resetDay is < 1 or > 7)
        {
            PlatformLog.Error("error normal chest " + chest.chestGlobalID + " " + chest.resetDay);
            return SystemClock.UtcNow;
        }
        int back = (int)now.DayOfWeek - chest.resetDay % 7;
        if (back < 0)
            back += 7;
        DateTime day = now.AddDays(-back);
        DateTime reset = day.Date.AddSeconds(chest.resetTime).AddTicks(now.Ticks % TimeSpan.TicksPerSecond);
        return reset > now ? reset.AddDays(-7) : reset;
    }

    public static DateTime GetNextTimeResetThisNormalChest(ChestInBank chest) => GetLastTimeResetThisNormalChest(chest).AddDays(7);

    /// <summary>A normal chest's weekly resets: the last one, then every 7 days while before <paramref name="limit"/>.</summary>
    public static List<DateTime> GetTimesResetThisNormalChest(ChestInBank chest, DateTime limit)
        => RecurringDates.From(GetLastTimeResetThisNormalChest(chest), TimeSpan.FromDays(7).TotalSeconds, limit);

    /// <summary>Drops the purchase records whose period has ended: the chest then counts as never bought in the new one.</summary>
    public void ResetBoughtAndExpiredChest()
    {
        GameState? state = Game.currentGameState;
        if (state == null)
            return;
        for (int i = state.listChestsBought.Count - 1; i >= 0; i--)
        {
            GameState.ChestBoughInBank record = state.listChestsBought[i];
            if (record == null || !m_DefinitionsAllChests.TryGetValue(record.chestID, out NormalChestInfosContainer? chest))
                continue;
            int clock;
            if (record.campaignChestID.Length > 0)
            {
                ChestInBankPremiumCampaign? campaign = FindCampaign(record.campaignChestID);
                if (campaign is { timeRecurrency: < 1 })
                    continue;
                clock = campaign?.timeReference ?? 1;
            }
            else
            {
                clock = chest.UIInfos.resetTimeReference;
            }
            if (Now(clock).ToOADate() >= record.timeThisChestWillBeResetted)
                state.listChestsBought.RemoveAt(i);
        }
    }

    /// <summary>Some normal chest still has purchases left this period for the player's rank (chests without limit do not count).</summary>
    public bool HasWeeklyChestRemaining()
    {
        DataModel.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        if (player?.gameplay == null)
            return false;
        return GetNormalChestsToDisplayInBank().Exists(chest => chest.UIInfos.minimumRank >= player.gameplay.rank
            && GetNumberOfRemainingChests(chest.UIInfos.chestGlobalID, "") > 0);
    }

    /// <summary>The clock a time reference names: 0 the UTC clock, anything else the local one.</summary>
    private static DateTime Now(int timeReference) => timeReference != 0 ? SystemClock.Now : SystemClock.UtcNow;

    private static GameState.ChestBoughInBank? FindRecord(string chestId, string campaignId)
        => Game.currentGameState?.listChestsBought.Find(r => r != null && r.campaignChestID == campaignId && r.chestID == chestId);

    // asked every second by a chest tile counting down to its delivery: a plain search from the end, building no closure
    private static GameState.ChestBoughInBank? FindLastRecord(string chestId, string campaignId)
    {
        if (Game.currentGameState?.listChestsBought is { } records)
        {
            for (int i = records.Count - 1; i >= 0; i--)
            {
                if (records[i] is { } record && record.campaignChestID == campaignId && record.chestID == chestId)
                    return record;
            }
        }
        PlatformLog.Warning("Cant find chest bought " + chestId + " " + campaignId);
        return null;
    }
}
