using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>Cooldown, series position and views of the day of one ad unit.</summary>
public sealed class AdsUnitTimer
{
    private DateTime m_Timer;
    private DateTime m_TimerStart;
    private int m_IndexSerie;
    private readonly AdsUnitConfig? m_Config;
    private int m_NbViewsThisDay;
    private readonly AdsUnitSegmentation? m_SegmentationConfig;

    /// <summary>Ticks are local-time ticks; 0 stands for now.</summary>
    public AdsUnitTimer(long ticks, long ticksTimerStart, int index, AdsUnitConfig? config, AdsUnitSegmentation? segmentation, int nbViewsThisDay)
    {
        DateTime now = SystemClock.Now;
        m_Timer = ticks == 0 ? now : TicksToDate(ticks, now);
        m_TimerStart = ticksTimerStart == 0 ? now : TicksToDate(ticksTimerStart, now);
        m_IndexSerie = index;
        m_Config = config;
        m_SegmentationConfig = segmentation;
        m_NbViewsThisDay = nbViewsThisDay;
    }

    public DateTime Timer => m_Timer;
    public DateTime TimerStart => m_TimerStart;
    public long Ticks => m_Timer.Ticks;
    public long TicksTimerStart => m_TimerStart.Ticks;
    public AdsUnitConfig? Config => m_Config;
    public AdsUnitSegmentation? SegmentationConfig => m_SegmentationConfig;
    public int IndexSerie { get => m_IndexSerie; set => m_IndexSerie = value; }
    public int NbViewsThisDay { get => m_NbViewsThisDay; set => m_NbViewsThisDay = value; }

    /// <summary>The unit's own daily cap; a missing entry or a negative cap means no cap.</summary>
    public bool HasRemainingForThisDay()
        => m_SegmentationConfig == null || m_SegmentationConfig.maxPerDay < 0 || m_NbViewsThisDay < m_SegmentationConfig.maxPerDay;

    /// <summary>The energy the series' next video gives (an energy unit's), 0 past the configured grants.</summary>
    public int energyGranted => m_Config?.energyGranted is { } energy && m_IndexSerie >= 0 && m_IndexSerie < energy.Count ? energy[m_IndexSerie] : 0;

    public bool PlayerCanSeeNextVideo()
    {
        AdsUnitTimerManager manager = AdsUnitTimerManager.Instance;
        return HasRemainingForThisDay() && manager.HasRemainingForAllRVAdsUnitThisDay() && manager.HasRemainingForAllAdsUnitThisDay()
            && (m_Timer <= SystemClock.Now || m_IndexSerie != 0);
    }

    /// <summary>Advances the series after a video watched to its end: each view pushes the cooldown end further.</summary>
    public void ShowNextVideo()
    {
        if (!PlayerCanSeeNextVideo())
        {
            PlatformLog.Error("You can't see next video");
            return;
        }
        List<int>? timeToAdd = m_Config?.timeToAdd;
        if (timeToAdd == null || timeToAdd.Count == 0)
        {
            // without a series there is nothing to advance: the unit stays as it is
            PlatformLog.Warning("AdsUnitTimer> no timeToAdd for " + (m_Config?.idField.ToString() ?? "a unit without configuration"));
            return;
        }
        int seconds = m_IndexSerie >= 0 && m_IndexSerie < timeToAdd.Count ? timeToAdd[m_IndexSerie] : timeToAdd[0];
        m_IndexSerie++;
        int limit = timeToAdd.Count;
        if (m_SegmentationConfig != null && m_SegmentationConfig.clientParameter < limit)
            limit = m_SegmentationConfig.clientParameter;
        if (m_IndexSerie >= limit)
        {
            m_IndexSerie = 0;
            m_TimerStart = SystemClock.Now;
        }
        AddSeconds(seconds);
        m_NbViewsThisDay++;
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ADS_UNIT_UPDATED, true);
    }

    public void AddSeconds(int seconds)
    {
        DateTime now = SystemClock.Now;
        if (m_Timer < now)
            m_Timer = now;
        m_Timer = m_Timer.AddSeconds(seconds);
    }

    /// <summary>Moves the cooldown end to the next local midnight; never shortens a longer cooldown.</summary>
    public void SetTimerToTomorrowMidnight()
    {
        DateTime now = SystemClock.Now;
        DateTime midnight = now.Date.AddDays(1);
        if (m_Timer > midnight)
            return;
        m_Timer = midnight;
        m_TimerStart = now;
    }

    public void ResetTimer()
    {
        m_NbViewsThisDay = 0;
        m_IndexSerie = 0;
        m_Timer = m_TimerStart = SystemClock.Now;
    }

    /// <summary>The interstitial spacing: matches counted since the day began or since the last interstitial.</summary>
    public bool PlayerCanSeeNextInterstitial(int nbViewsAllInter)
    {
        GameState? state = Game.isAvailable ? Game.currentGameState : null;
        if (state == null)
        {
            PlatformLog.Error("<color=yellow>[Int]</color> -- Can't see next interstitial : !Game.isAvailable || Game.currentGameState == null");
            return false;
        }
        GameState.AdsUnitData? data = state.adsUnitData;
        if (data == null)
        {
            PlatformLog.Error("<color=yellow>[Int]</color> -- Can't see next interstitial : Game.currentGameState.adsUnitData == null");
            return false;
        }
        AdsUnitSegmentation? segment = m_SegmentationConfig;
        if (segment == null)
            return false;
        if (m_NbViewsThisDay > segment.maxPerDay)
            return Refuse($"views today {m_NbViewsThisDay} above the cap {segment.maxPerDay}");
        int views = nbViewsAllInter == 0 ? m_NbViewsThisDay : nbViewsAllInter;
        int matches = data.matchToWaitBeforeNextInter;
        if (views < 1)
        {
            return matches >= segment.nbOfMatchesBeforeFirstDisplayOfTheDay
                || Refuse($"first of the day needs {segment.nbOfMatchesBeforeFirstDisplayOfTheDay} matches, {matches} played");
        }
        int gap = Math.Max(segment.nbOfMatchesBetweenDisplays, segment.nbOfMatchesBetweenDisplaysPostUpdate - data.postUpdateBuffer);
        return matches >= gap || Refuse($"needs {gap} matches since the last one, {matches} played");
    }

    private static bool Refuse(string reason)
    {
        if (PersistentData.m_IsTestDevice)
            PlatformLog.Info("<color=yellow>[Int]</color> refused: " + reason);
        return false;
    }

    /// <summary>
    /// Writes <paramref name="seconds"/> on the launcher's main text: under a minute in seconds, under an hour in
    /// minutes, whole hours in hours, each through <paramref name="idOneParameter"/>; hours and minutes through
    /// <paramref name="idMultipleParameters"/>.
    /// </summary>
    public static void SetTextToButtton(AdsUnitLauncher? launcher, string idOneParameter, string idMultipleParameters, int seconds)
    {
        if (launcher?.m_TopText is { } text)
            text.text = DurationText(idOneParameter, idMultipleParameters, seconds);
    }

    public static string DurationText(string idOneParameter, string idMultipleParameters, int seconds)
    {
        seconds = Math.Max(0, seconds);
        if (seconds < 60)
            return ShellText.Get(idOneParameter, Unit(seconds, "ID_ADS_UNIT_SECOND", "ID_ADS_UNIT_SECONDS"));
        if (seconds < 3600)
            return ShellText.Get(idOneParameter, Unit(seconds / 60, "ID_ADS_UNIT_MINUTE", "ID_ADS_UNIT_MINUTES"));
        int hours = seconds / 3600, minutes = seconds % 3600 / 60;
        string hoursText = Unit(hours, "ID_ADS_UNIT_HOUR", "ID_ADS_UNIT_HOURS");
        return minutes == 0 ? ShellText.Get(idOneParameter, hoursText)
            : ShellText.Get(idMultipleParameters, hoursText, Unit(minutes, "ID_ADS_UNIT_MINUTE", "ID_ADS_UNIT_MINUTES"));
    }

    private static string Unit(int count, string idOne, string idMany) => ShellText.Get(PlayerHelpers.GetSinglOrPluralByValue(count, idOne, idMany), count);

    // a tick count outside the calendar comes from a damaged save: the unit then starts free at once
    private static DateTime TicksToDate(long ticks, DateTime now)
        => ticks is > 0 and <= 3155378975999999999 ? new DateTime(ticks, DateTimeKind.Local) : now;
}
