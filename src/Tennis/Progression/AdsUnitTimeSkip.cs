using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>The rules every rewarded video that shortens a running timer (a training, a negotiation) follows.</summary>
public static class AdsUnitTimeSkip
{
    public const string AdSource = "TBD : rewardedVideoAdSource";

    /// <summary>Whole seconds one video of <paramref name="type"/> takes off <paramref name="timeLeft"/>; nothing without a usable skip table.</summary>
    public static int GetTimeToSubstractInSecond(TimeSpan timeLeft, AdsUnitType type)
    {
        AdsUnitSkipTime? table = GameConfiguration.adsUnitObject?.GetConfigSkipTime(type);
        if (table is null || table.timeRemaining.Count == 0 || table.timeRemaining.Count != table.skipTime.Count)
        {
            PlatformLog.Warning($"AdsUnitTimeSkip> no usable skip table for {type}: a video skips nothing");
            return 0;
        }
        return table.GetSkipTime(WholeSeconds(timeLeft));
    }

    /// <summary>The video is offered: the day's videos of the unit are not used up, enough time is left and the tutorial is over.</summary>
    public static bool IsOffered(AdsUnitType type, TimeSpan? timeLeft)
        => timeLeft is { } left && AdsUnitTimerManager.Instance.PlayerCanSpeedUp(type) && PlayerHasEnoughTimeRemaining(type, left)
            && PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true);

    /// <summary>The time left reaches the unit's minimum for its current position in its series.</summary>
    public static bool PlayerHasEnoughTimeRemaining(AdsUnitType type, TimeSpan timeLeft)
        => AdsUnitTimerManager.Instance.PlayerHasEnoughTimeRemaining(type, WholeSeconds(timeLeft));

    /// <summary>The state of a video button whose offer stands: watch, loading while no video is ready, or the cooldown bar.</summary>
    public static AdsUnitOfferState ButtonState(AdsUnitType type)
    {
        if (!AdsUnitTimerManager.Instance.PlayerCanSeeNextVideoOfThisType(type))
            return AdsUnitOfferState.Cooldown;
        return AdsMediationManager.IsInitialized && AdsMediationManager.Instance.RewardVideoAvailable() ? AdsUnitOfferState.Watch : AdsUnitOfferState.Loading;
    }

    public static int WholeSeconds(TimeSpan timeLeft)
    {
        double seconds = Math.Abs(timeLeft.TotalSeconds);
        return seconds < int.MaxValue ? (int)seconds : int.MaxValue;
    }
}

/// <summary>
/// Shortening one running timer with a rewarded video: the launch and its reward. A launcher listens for the end of
/// its own video only, from the launch to the result, and stops listening when its popup goes away.
/// </summary>
public abstract class AdsUnitTimeSkip<TRecord> where TRecord : class
{
    private readonly AdsUnitType m_Type;
    private readonly AdsMediationManager.PlacementName m_Placement;
    private readonly string m_TriggerSource;
    private readonly Action<bool> m_OnAdsUnit;
    private TRecord? m_Launched;

    /// <param name="keeper">The popup offering the video: the result is handled on the main thread while it lives.</param>
    protected AdsUnitTimeSkip(EngineObject keeper, AdsUnitType type, AdsMediationManager.PlacementName placement, string triggerSource)
    {
        m_Type = type;
        m_Placement = placement;
        m_TriggerSource = triggerSource;
        // the advert network may answer from its own thread: the save is touched on the next frame
        m_OnAdsUnit = skipVideo => Scheduler.Schedule(keeper, () => GiveRewardAdsUnit(skipVideo));
    }

    /// <summary>Raised on the main thread once a watched video has taken its time off.</summary>
    public event Action? rewarded;

    /// <summary>A video was launched and its result has not come yet.</summary>
    public bool waiting => m_Launched is not null;

    /// <summary>The time left of the record's timer, or null when the player no longer owns it.</summary>
    protected abstract TimeSpan? RemainingTime(TRecord record);

    /// <summary>Takes the seconds off the saved record; the caller saves.</summary>
    protected abstract void Substract(TRecord record, int seconds);

    /// <summary>What the video's analytics name: the staff or the training it shortens ("NA" and 0 for the other kind) and by how much.</summary>
    protected abstract (string staffId, int staffTime, string trainingId, int trainingTime) RewardValues(TRecord record, int seconds);

    /// <summary>Shows the video for <paramref name="record"/> when the next one may be shown now; false otherwise.</summary>
    public bool Launch(TRecord record)
    {
        if (!AdsUnitTimerManager.Instance.PlayerCanSeeNextVideoOfThisType(m_Type))
            return false;
        (string staffId, _, string trainingId, _) = RewardValues(record, 0);
        AppAnalytics.RewardedVideoStarted(m_TriggerSource, AdsUnitTimeSkip.AdSource, -1, 0, 0, 0, staffId, 0, trainingId, 0);
        if (m_Launched is null)
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_ADS_UNIT, m_OnAdsUnit);
        m_Launched = record;
        AdsMediationManager.Instance.LaunchAdUnitRewardedVideo(m_Placement);
        return true;
    }

    /// <summary>Forgets a video still running: its result rewards nobody.</summary>
    public void Cancel()
    {
        if (m_Launched is null)
            return;
        m_Launched = null;
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_ADS_UNIT, m_OnAdsUnit);
    }

    /// <summary>The result of the launched video: a watched one takes its time off the record and saves; true when it did.</summary>
    public bool GiveRewardAdsUnit(bool skipVideo)
    {
        if (m_Launched is not { } record)
            return false;
        Cancel();
        int seconds = RemainingTime(record) is { } left ? AdsUnitTimeSkip.GetTimeToSubstractInSecond(left, m_Type) : 0;
        AdsUnitTimerManager pacing = AdsUnitTimerManager.Instance;
        int index = pacing.GetCurrentAdUnitIndex(m_Type);
        if (skipVideo)
        {
            (string skippedStaff, _, string skippedTraining, _) = RewardValues(record, 0);
            AppAnalytics.RewardedVideoFinished("Skipped", m_TriggerSource, AdsUnitTimeSkip.AdSource, -1, 0, 0, 0, skippedStaff, 0, skippedTraining, 0, index);
            return false;
        }
        (string staffId, int staffTime, string trainingId, int trainingTime) = RewardValues(record, seconds);
        AppAnalytics.RewardedVideoFinished("Viewed", m_TriggerSource, AdsUnitTimeSkip.AdSource, -1, 0, 0, 0, staffId, staffTime, trainingId, trainingTime, index);
        Substract(record, seconds);
        pacing.ShowNextVideo(m_Type);
        pacing.SaveAllTimers();
        rewarded?.Invoke();
        return true;
    }
}
