/*
 * Keeps one AdsUnitTimer for each AdsUnitType and combines it with the player's segmentation to
 * decide what may be offered, watched or shown. After Create, LoadFromSave fills the timers from
 * the current game state, or CreateTimers starts them afresh; before that, TimerOf finds nothing.
 * A rewarded video is checked with PlayerCanSpeedUp and PlayerCanSeeNextVideoOfThisType, then
 * recorded with ShowNextVideo and SaveAllTimers. TryShowNextInterstitial does the checks, the
 * count, the save and the display in one call. Timers are the working copy and adsUnitData the
 * stored one, so a change to a timer lasts only once it is copied back.
 */
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Pacing of every ad unit: whether a unit may be offered today, whether its next rewarded video may be watched now,
/// and whether an interstitial may be shown now. The state lives in the save's ad-unit record.
/// </summary>
public sealed class AdsUnitTimerManager
{
    private static AdsUnitTimerManager? m_Instance;

    /// <summary>The units whose button shows a countdown when a cap is reached, in this order.</summary>
    private readonly List<AdsUnitType> m_AdsUnitTypeWithDisplayedTimer =
        [AdsUnitType.RVEnergy, AdsUnitType.RVHardCurrency, AdsUnitType.RVSoftCurrency, AdsUnitType.RVStaff, AdsUnitType.RVTraining];

    /// <summary>
    /// Null means not loaded yet, which LoadFromSave relies on. Once filled it has an entry for
    /// each enum value, the group units All, AllRV and AllInter included.
    /// </summary>
    private SortedDictionary<AdsUnitType, AdsUnitTimer>? m_AdsUnitTimers;
    private int m_PostUpdateBuffer;

    /// <summary>Seconds after the first world-map display of the run before any interstitial.</summary>
    public int m_InterstitialCooldownAfterWMDisplay { get; set; } = 60;

    /// <summary>
    /// A read before Create logs an error and makes a manager without timers, so lookups find
    /// nothing until LoadFromSave runs. A later Create replaces that manager and whatever it had
    /// loaded.
    /// </summary>
    public static AdsUnitTimerManager Instance
    {
        get
        {
            if (m_Instance == null)
            {
                PlatformLog.Error("AdsUnitTimerManager>Error AdsUnitTimerManager creating an instance (called too soon)");
                m_Instance = new AdsUnitTimerManager();
            }
            return m_Instance;
        }
    }

    /// <summary>Whether the boot made the run's manager.</summary>
    public static bool exists => m_Instance != null;

    /// <summary>Makes the run's manager; the boot builds it before the save loads.</summary>
    public static AdsUnitTimerManager Create() => m_Instance = new AdsUnitTimerManager();

    /// <summary>
    /// A numeric range, so it depends on the enum's order: a rewarded unit numbered outside it
    /// would not count towards the AllRV cap.
    /// </summary>
    public static bool IsRewardedVideo(AdsUnitType type) => type is >= AdsUnitType.RVStaff and <= AdsUnitType.RVPostMatch;

    public static bool IsInterstitial(AdsUnitType type) => type is AdsUnitType.InterWorldMap or AdsUnitType.InterPostMatch;

    private static IEnumerable<AdsUnitType> AllTypes => Enum.GetValues<AdsUnitType>().Order();

    /// <summary>
    /// Null both when nothing is loaded and when the unit has no entry; callers pick their own
    /// fallback.
    /// </summary>
    private AdsUnitTimer? TimerOf(AdsUnitType type) => m_AdsUnitTimers != null && m_AdsUnitTimers.TryGetValue(type, out AdsUnitTimer? timer) ? timer : null;

    // ---- load, creation and saving

    public void LoadFromSave()
    {
        GameState? state = Game.currentGameState;
        if (state == null)
            return;
        // A save without a record gets a new one, even when timers are already in memory.
        if (state.adsUnitData == null)
        {
            CreateTimers();
            return;
        }
        // A second load keeps the timers in memory, so views not yet copied to the record survive;
        // ResetAll clears the field to force a fresh read.
        if (m_AdsUnitTimers != null)
            return;
        GameState.AdsUnitData data = state.adsUnitData;
        m_AdsUnitTimers = new SortedDictionary<AdsUnitType, AdsUnitTimer>();
        // Zero ticks mean now to AdsUnitTimer. Interstitials store only their views, and units
        // without fields in the record start from zero at each load.
        foreach (AdsUnitType type in AllTypes)
        {
            (long ticks, long start, int index, int views) = type switch
            {
                AdsUnitType.RVStaff => (data.ticksStaff, data.ticksStaffTimerStart, data.indexStaff, data.nbViewsForDayStaff),
                AdsUnitType.RVTraining => (data.ticksTraining, data.ticksTrainingTimerStart, data.indexTraining, data.nbViewsForDayTraining),
                AdsUnitType.RVEnergy => (data.ticksEnergy, data.ticksEnergyTimerStart, data.indexEnergy, data.nbViewsForDayEnergy),
                AdsUnitType.RVHardCurrency => (data.ticksHardCurrency, data.ticksHardCurrencyTimerStart, data.indexHardCurrency, data.nbViewsForDayHardCurrency),
                AdsUnitType.RVSoftCurrency => (data.ticksSoftCurrency, data.ticksSoftCurrencyTimerStart, data.indexSoftCurrency, data.nbViewsForDaySoftCurrency),
                AdsUnitType.InterWorldMap => (0L, 0L, 0, data.nbViewsForDayInterWordMap),
                AdsUnitType.InterPostMatch => (0L, 0L, 0, data.nbViewsForDayInterPostMatch),
                _ => (0L, 0L, 0, 0),
            };
            // A negative saved position becomes 0, since PlayerHasEnoughTimeRemaining uses it as a
            // list index with only an upper check. The timer keeps the configuration and
            // segmentation found here, so a later change reaches it only when the timers are
            // rebuilt.
            m_AdsUnitTimers[type] = new AdsUnitTimer(ticks, start, Math.Max(0, index), GetConfigByType(type), GetSegmentationConfigByType(type), views);
        }
        m_PostUpdateBuffer = data.postUpdateBuffer;
    }

    /// <summary>
    /// Replaces the record and every timer. Each cooldown ends now, so no unit waits, and nothing
    /// is written to the save until a save method runs.
    /// </summary>
    public void CreateTimers()
    {
        GameState? state = Game.currentGameState;
        if (state == null)
            return;
        state.adsUnitData = new GameState.AdsUnitData();
        m_AdsUnitTimers = new SortedDictionary<AdsUnitType, AdsUnitTimer>();
        foreach (AdsUnitType type in AllTypes)
            m_AdsUnitTimers[type] = new AdsUnitTimer(0, 0, 0, GetConfigByType(type), GetSegmentationConfigByType(type), 0);
        m_PostUpdateBuffer = 0;
    }

    /// <summary>
    /// Copies one timer into the record; saveModification also writes the game state, so a caller
    /// with several units passes false and saves once at the end.
    /// </summary>
    public void SaveTimer(AdsUnitType type, bool saveModification)
    {
        AdsUnitTimer? timer = TimerOf(type);
        GameState.AdsUnitData? data = Game.currentGameState?.adsUnitData;
        if (timer == null || data == null)
        {
            PlatformLog.Error("Timer Dictionary problem");
            return;
        }
        // Mirrors the switch in LoadFromSave: a value handled on one side only would be lost at
        // the next load. Units without a case are left out without an error.
        switch (type)
        {
            case AdsUnitType.RVStaff:
                (data.ticksStaff, data.ticksStaffTimerStart, data.indexStaff, data.nbViewsForDayStaff) = (timer.Ticks, timer.TicksTimerStart, timer.IndexSerie, timer.NbViewsThisDay);
                break;
            case AdsUnitType.RVTraining:
                (data.ticksTraining, data.ticksTrainingTimerStart, data.indexTraining, data.nbViewsForDayTraining) = (timer.Ticks, timer.TicksTimerStart, timer.IndexSerie, timer.NbViewsThisDay);
                break;
            case AdsUnitType.RVEnergy:
                (data.ticksEnergy, data.ticksEnergyTimerStart, data.indexEnergy, data.nbViewsForDayEnergy) = (timer.Ticks, timer.TicksTimerStart, timer.IndexSerie, timer.NbViewsThisDay);
                break;
            case AdsUnitType.RVHardCurrency:
                (data.ticksHardCurrency, data.ticksHardCurrencyTimerStart, data.indexHardCurrency, data.nbViewsForDayHardCurrency) = (timer.Ticks, timer.TicksTimerStart, timer.IndexSerie, timer.NbViewsThisDay);
                break;
            case AdsUnitType.RVSoftCurrency:
                (data.ticksSoftCurrency, data.ticksSoftCurrencyTimerStart, data.indexSoftCurrency, data.nbViewsForDaySoftCurrency) = (timer.Ticks, timer.TicksTimerStart, timer.IndexSerie, timer.NbViewsThisDay);
                break;
            case AdsUnitType.InterWorldMap:
                // Views are all an interstitial timer has to store; its spacing is counted in
                // matches, directly in the record.
                data.nbViewsForDayInterWordMap = timer.NbViewsThisDay;
                break;
            case AdsUnitType.InterPostMatch:
                data.nbViewsForDayInterPostMatch = timer.NbViewsThisDay;
                break;
        }
        if (saveModification)
            Game.SaveGameState();
    }

    /// <summary>Writes every unit back, after a rewarded video watched to its end.</summary>
    public void SaveAllTimers()
    {
        GameState.AdsUnitData? data = Game.currentGameState?.adsUnitData;
        if (data == null)
            return;
        // the buffer in memory follows the save: an interstitial raises both, so neither is written back stale
        data.postUpdateBuffer = m_PostUpdateBuffer;
        // False for each unit, so the game state is written once after the loop and not once per
        // unit.
        foreach (AdsUnitType type in AllTypes)
            SaveTimer(type, false);
        Game.SaveGameState();
    }

    // ---- configuration lookups

    public AdsUnitConfig? GetConfigByType(AdsUnitType type) => GameConfiguration.adsUnitObject?.GetConfigVideos(type);

    /// <summary>
    /// Looked up at each call, unlike the copy held by a timer. All, AllRV and AllInter give the
    /// caps shared by several units.
    /// </summary>
    public AdsUnitSegmentation? GetSegmentationConfigByType(AdsUnitType type) => PlayerHelpers.GetPlayerSegmentationDataForAdUnit(type);

    // ---- daily caps

    public bool PlayerCanSpeedUp(AdsUnitType type)
    {
        // Asking has a side effect: the first call of a new day clears the view counts before it
        // answers.
        GameState.AdsUnitData? data = Game.currentGameState?.adsUnitData;
        if (TimerOf(type) == null || data == null)
            return false;
        // The reset comes before the cap check, so yesterday's views do not refuse today's video.
        // The new stamp keeps later calls from clearing the counts again; series positions and
        // cooldowns are not touched.
        if (PlayerHelpers.IsNewDay(data.lastDayTicks))
        {
            ResetNbViewsPerDay();
            data.lastDayTicks = SystemClock.Now.Ticks;
        }
        return HasRemainingForThisDay(type) && PlayerHelpers.PlayerHasSegmentationForAdsUnit(type);
    }

    public bool HasRemainingForThisDay(AdsUnitType type)
    {
        if (m_AdsUnitTimers == null || m_AdsUnitTimers.Count == 0)
            return false;
        AdsUnitSegmentation? all = GetSegmentationConfigByType(AdsUnitType.All);
        AdsUnitSegmentation? allRV = GetSegmentationConfigByType(AdsUnitType.AllRV);
        AdsUnitTimer? own = TimerOf(type);
        // units with a countdown stay offered: their caps act through the cooldown set when a video is watched
        if (m_AdsUnitTypeWithDisplayedTimer.Contains(type) && all is { maxPerDay: >= 1 } && allRV is { maxPerDay: >= 1 }
            && own?.SegmentationConfig is { maxPerDay: >= 1 })
            return true;
        // In this method a missing or zero overall cap means no offer, whereas
        // HasRemainingForAllAdsUnitThisDay reads it as no limit.
        if (all == null || all.maxPerDay <= 0)
            return false;
        if (SumReaches(AllTypes, all.maxPerDay))
            return false;
        if (IsRewardedVideo(type))
        {
            // A rewarded unit must also fit the cap shared by the rewarded videos; without a cap
            // of at least 1 it is refused.
            if (allRV == null || allRV.maxPerDay < 1 || SumReaches(RewardedTypes, allRV.maxPerDay))
                return false;
        }
        else if (IsInterstitial(type))
        {
            AdsUnitSegmentation? allInter = GetSegmentationConfigByType(AdsUnitType.AllInter);
            if (allInter == null || allInter.maxPerDay < 1)
                return false;
            // This timer carries the total of both interstitials, which
            // PlayerCanSeeNextInterstitial reads afterwards. With 1 world-map view, 2 post-match
            // views and a cap of 4, it ends at 3 and the check passes.
            AdsUnitTimer? allInterTimer = TimerOf(AdsUnitType.AllInter);
            int sum = 0;
            foreach (AdsUnitType inter in new[] { AdsUnitType.InterWorldMap, AdsUnitType.InterPostMatch })
            {
                sum += TimerOf(inter)?.NbViewsThisDay ?? 0;
                if (allInterTimer != null)
                    allInterTimer.NbViewsThisDay = sum;
                if (sum >= allInter.maxPerDay)
                    return false;
            }
        }
        // The unit's own cap comes last, and there a negative value means no limit.
        return own?.HasRemainingForThisDay() ?? false;
    }

    /// <summary>
    /// A missing, zero or negative cap means no limit here. AdsUnitTimer asks this before a video,
    /// and ShowNextVideo asks it again after the view is counted.
    /// </summary>
    public bool HasRemainingForAllRVAdsUnitThisDay()
    {
        AdsUnitSegmentation? allRV = GetSegmentationConfigByType(AdsUnitType.AllRV);
        return allRV == null || allRV.maxPerDay <= 0 || !SumReaches(RewardedTypes, allRV.maxPerDay);
    }

    public bool HasRemainingForAllAdsUnitThisDay()
    {
        AdsUnitSegmentation? all = GetSegmentationConfigByType(AdsUnitType.All);
        return all == null || all.maxPerDay < 1 || !SumReaches(AllTypes, all.maxPerDay);
    }

    private static IEnumerable<AdsUnitType> RewardedTypes => AllTypes.Where(IsRewardedVideo);

    /// <summary>
    /// True as soon as the running sum equals the cap, so the cap is the number of views allowed:
    /// counts of 2 and 1 reach a cap of 3. A cap of 0 or less would be reached at the first unit,
    /// so callers rule it out first.
    /// </summary>
    private bool SumReaches(IEnumerable<AdsUnitType> types, int cap)
    {
        int sum = 0;
        foreach (AdsUnitType type in types)
        {
            sum += TimerOf(type)?.NbViewsThisDay ?? 0;
            if (sum >= cap)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Clears the record and the timers together; with the record alone, the next SaveTimer would
    /// copy the old counts back.
    /// </summary>
    public void ResetNbViewsPerDay()
    {
        GameState.AdsUnitData? data = Game.currentGameState?.adsUnitData;
        if (data == null)
            return;
        data.nbViewsForDayStaff = data.nbViewsForDayTraining = data.nbViewsForDayEnergy = 0;
        data.nbViewsForDayHardCurrency = data.nbViewsForDaySoftCurrency = 0;
        data.nbViewsForDayInterWordMap = data.nbViewsForDayInterPostMatch = 0;
        // The first interstitial of the day waits for a number of matches, counted from this zero.
        data.matchToWaitBeforeNextInter = 0;
        foreach (AdsUnitTimer timer in m_AdsUnitTimers?.Values ?? Enumerable.Empty<AdsUnitTimer>())
            timer.NbViewsThisDay = 0;
    }

    // ---- rewarded series

    public bool PlayerCanSeeNextVideoOfThisType(AdsUnitType type) => TimerOf(type)?.PlayerCanSeeNextVideo() ?? false;

    public void ShowNextVideo(AdsUnitType type)
    {
        AdsUnitTimer? timer = TimerOf(type);
        if (timer == null)
            return;
        // The timer may refuse and log, leaving its position and count unchanged; the cap checks
        // below run either way.
        timer.ShowNextVideo();
        // Units without a countdown need no new end time: HasRemainingForThisDay refuses them once
        // a cap is reached.
        if (!m_AdsUnitTypeWithDisplayedTimer.Contains(type))
            return;
        // Checked after the view is counted, so the video that reaches a cap starts the wait. With
        // a shared rewarded cap of 10, the tenth view sends every countdown unit to midnight; a
        // unit's own cap sends only that unit.
        if (!HasRemainingForAllRVAdsUnitThisDay() || !HasRemainingForAllAdsUnitThisDay())
            SetAllDisaplyedAdsUnitTimerToTomorrowMidnight();
        else if (!timer.HasRemainingForThisDay())
            timer.SetTimerToTomorrowMidnight();
    }

    /// <summary>
    /// Counts a view without moving the series or the cooldown. It stays in memory until SaveTimer
    /// or SaveAllTimers copies it.
    /// </summary>
    public void IncrementDailyCounter(AdsUnitType type)
    {
        if (TimerOf(type) is { } timer)
            timer.NbViewsThisDay++;
    }

    public void SetAllDisaplyedAdsUnitTimerToTomorrowMidnight()
    {
        foreach (AdsUnitType type in m_AdsUnitTypeWithDisplayedTimer)
            TimerOf(type)?.SetTimerToTomorrowMidnight();
    }

    /// <summary>
    /// Falls back to the present for a unit without a timer, so its cooldown reads as already over.
    /// </summary>
    public DateTime GetTimerByType(AdsUnitType type) => TimerOf(type)?.Timer ?? SystemClock.Now;

    public DateTime GetStartTimerByType(AdsUnitType type) => TimerOf(type)?.TimerStart ?? SystemClock.Now;

    /// <summary>
    /// Zero-based position of the next video to watch, and also 0 for a unit without a timer.
    /// </summary>
    public int GetCurrentAdUnitIndex(AdsUnitType type) => TimerOf(type)?.IndexSerie ?? 0;

    public int GetIndexByType(AdsUnitType type) => GetCurrentAdUnitIndex(type);

    public int GetWMDisplayNumberByIndex(AdsUnitType type) => TimerOf(type)?.SegmentationConfig?.nbOfWMDisplayBeforeFirstDisplayOfTheSession ?? 0;

    /// <summary>Whether the wait left is long enough for the unit's speed-up video at its series position.</summary>
    public bool PlayerHasEnoughTimeRemaining(AdsUnitType type, double timeRemainingInSecond)
    {
        AdsUnitTimer? timer = TimerOf(type);
        List<int>? minimum = timer?.Config?.minimumTime;
        // A position past the end of the list means no speed-up: with minimums of 300 and 600
        // seconds, position 1 needs 600 left and position 2 is refused.
        if (timer == null || minimum == null || timer.IndexSerie >= minimum.Count)
            return false;
        return timeRemainingInSecond >= minimum[timer.IndexSerie];
    }

    public int GetEnergyGrantedForCurrentIndexVideo() => TimerOf(AdsUnitType.RVEnergy)?.energyGranted ?? 0;

    /// <summary>An energy video watched to its end: its energy credited to the managed player (up to full), the unit moved on and saved; the energy it gave.</summary>
    public int CreditEnergyVideo()
    {
        // Read before ShowNextVideo moves the position: with grants of 5 then 3, the first video
        // credits 5, and reading later would give 3.
        int amount = GetEnergyGrantedForCurrentIndexVideo();
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.CreditEnergy(amount);
        ShowNextVideo(AdsUnitType.RVEnergy);
        SaveAllTimers();
        return amount;
    }

    // ---- interstitials

    public bool PlayerCanSeeNextInterstitial(AdsUnitType type)
        => TimerOf(type)?.PlayerCanSeeNextInterstitial(TimerOf(AdsUnitType.AllInter)?.NbViewsThisDay ?? 0) ?? false;

    /// <summary>The match flow counts each finished tournament match towards the next interstitial.</summary>
    public void OnTournamentMatchFinished()
    {
        // Raises the record directly, with no save of its own. The count returns to 0 at each
        // interstitial shown and at the day's first reset.
        if (Game.currentGameState?.adsUnitData is { } data)
            data.matchToWaitBeforeNextInter++;
    }

    public void TryShowNextInterstitial(AdsUnitType type)
    {
        GameState? state = Game.currentGameState;
        // A player who has paid anything gets no interstitial from here, and no counter changes.
        if (state == null || state.amountPaidInApp > 0)
            return;
        AdsUnitTimer? timer = TimerOf(type);
        if (timer == null)
        {
            PlatformLog.Error("<color=yellow>[Int]</color> Try: AdsUnitTimers invalid or doesn't contains " + type);
            return;
        }
        // The order matters: PlayerCanSpeedUp starts the new day and refreshes the AllInter total,
        // and the second check reads both results.
        if (!PlayerCanSpeedUp(type) || !PlayerCanSeeNextInterstitial(type))
            return;
        // The limit itself is still too soon: with the default of 60, a display at exactly 60
        // seconds is refused.
        if (PersistentData.Instance.TimeSinceFirstWorldMapDisplay() <= m_InterstitialCooldownAfterWMDisplay)
        {
            TestDeviceLog($"too soon after the first world map ({PersistentData.Instance.TimeSinceFirstWorldMapDisplay():0} s)");
            return;
        }
        AdsMediationManager ads = AdsMediationManager.Instance;
        if (ads.IsInterstitialCapped(type.ToString()))
        {
            TestDeviceLog("placement capped");
            return;
        }
        // Asks for an ad and gives up this occasion. The match count stays as it is, so a later
        // call can still show one.
        if (!ads.InterstitialAvailable())
        {
            ads.LoadNextInterstitial();
            TestDeviceLog("none ready, loading one");
            return;
        }
        AdsUnitSegmentation? segment = timer.SegmentationConfig;
        AppAnalytics.interstitialDisplayed(type.ToString(), segment?.segmentationID ?? PlayerHelpers.UnknownText);
        // Cannot be null here, because PlayerCanSpeedUp has already refused a state without this
        // record.
        GameState.AdsUnitData data = state.adsUnitData!;
        data.matchToWaitBeforeNextInter = 0;
        // Shortens the post-update gap one match at a time, down to the normal gap. With a normal
        // gap of 2 and a post-update gap of 5, displays raise the buffer to 1, 2, then 3, where 2
        // < 5 - 3 fails and it stops. The view count is read before it rises, so the unit's first
        // display of the day leaves the buffer alone.
        if (segment != null && segment.nbOfMatchesBetweenDisplays < segment.nbOfMatchesBetweenDisplaysPostUpdate - data.postUpdateBuffer
            && timer.NbViewsThisDay > 0)
        {
            data.postUpdateBuffer++;
            m_PostUpdateBuffer = data.postUpdateBuffer;
        }
        timer.NbViewsThisDay++;
        // the view is counted in the save too, so a restart the same day does not give the view back
        SaveTimer(type, false);
        // Called before the ad opens, so the new counts do not depend on the player coming back
        // from it.
        Game.SaveGameState();
        ads.DisplayInterstitial();
    }

    private static void TestDeviceLog(string reason)
    {
        if (PersistentData.m_IsTestDevice)
            PlatformLog.Info("<color=yellow>[Int]</color> Try stopped: " + reason);
    }

    // ---- debug

    public void ResetAll()
    {
        // Null makes LoadFromSave read the record again; changes held only in the timers are
        // dropped.
        m_AdsUnitTimers = null;
        LoadFromSave();
    }

    /// <summary>
    /// Resets the timers in memory only. The record keeps its old values until a save method runs,
    /// so calling ResetAll first would bring them back.
    /// </summary>
    public void ResetAllTimers()
    {
        foreach (AdsUnitTimer timer in m_AdsUnitTimers?.Values ?? Enumerable.Empty<AdsUnitTimer>())
            timer.ResetTimer();
    }
}
