using DataModel;
using Platform;
using QuenaroEngine;
using TrainingInstanceView = DataModelView.TrainingInstance;

namespace Tennis;

/// <summary>
/// Shortening a training in progress with a rewarded video: whether the offer stands, how much one video takes
/// off, and the launch with its reward. A launcher listens for the end of its own video only, from the launch
/// to the result, and stops listening when its popup goes away.
/// </summary>
public sealed class TrainingAdvertSpeedUp
{
    private const string TriggerSource = "Training";
    private const string AdSource = "TBD : rewardedVideoAdSource";

    private readonly Action<bool> m_OnAdsUnit;
    private TrainingInstance? m_Launched;

    /// <param name="keeper">The popup offering the video: the result is handled on the main thread while it lives.</param>
    public TrainingAdvertSpeedUp(EngineObject keeper)
    {
        // the advert network may answer from its own thread: the save is touched on the next frame
        m_OnAdsUnit = skipVideo => Scheduler.Schedule(keeper, () => GiveRewardAdsUnit(skipVideo));
    }

    /// <summary>A video was launched and its result has not come yet.</summary>
    public bool waiting => m_Launched is not null;

    /// <summary>Whole seconds one video takes off <paramref name="timeLeft"/>; nothing without a skip table for the unit.</summary>
    public static int GetTimeToSubstractInSecond(TimeSpan timeLeft, AdsUnitType type)
    {
        AdsUnitSkipTime? table = GameConfiguration.adsUnitObject?.GetConfigSkipTime(type);
        if (table is null || table.timeRemaining.Count == 0 || table.timeRemaining.Count != table.skipTime.Count)
        {
            PlatformLog.Warning($"TrainingAdvertSpeedUp> no usable skip table for {type}: a video skips nothing");
            return 0;
        }
        return table.GetSkipTime((int)Math.Abs(timeLeft.TotalSeconds));
    }

    /// <summary>The video is offered: the day's videos are not used up, enough time is left and the tutorial is over.</summary>
    public static bool IsOffered(TrainingInstanceView? instance)
        => AdsUnitTimerManager.Instance.PlayerCanSpeedUp(AdsUnitType.RVTraining) && PlayerHasEnoughTimeRemaining(instance)
            && PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true);

    /// <summary>The video is offered and the next one may be shown now (no cooldown running).</summary>
    public static bool IsOfferedNow(TrainingInstanceView? instance)
        => instance?.status == TrainingInstance.Status.InProgress && IsOffered(instance)
            && AdsUnitTimerManager.Instance.PlayerCanSeeNextVideoOfThisType(AdsUnitType.RVTraining);

    public static bool PlayerHasEnoughTimeRemaining(TrainingInstanceView? instance)
        => instance is not null && AdsUnitTimerManager.Instance.PlayerHasEnoughTimeRemaining(AdsUnitType.RVTraining, (int)Math.Abs(instance.GetTrainingDurationRemaining()));

    /// <summary>Takes <paramref name="seconds"/> off the saved training; the caller saves.</summary>
    public static void SubstractRemainingTimeToTraining(TrainingInstance record, int seconds)
    {
        if (DataModelView.TrainingClass.GetById(record.trainingClassId) is null)
            return;
        TrainingInstance? saved = Game.currentGameState?.playerProfileDB?.player?.inventory.inventoryTrainings
            .Find(t => t is not null && t.trainingClassId == record.trainingClassId && t.trainingInstanceId == record.trainingInstanceId);
        if (saved is null)
            return;
        saved.secondsToReduceTraining += seconds;
        record.secondsToReduceTraining = saved.secondsToReduceTraining;
    }

    /// <summary>Shows the video for <paramref name="instance"/> when the next one may be shown now; false otherwise.</summary>
    public bool Launch(TrainingInstance instance)
    {
        if (!AdsUnitTimerManager.Instance.PlayerCanSeeNextVideoOfThisType(AdsUnitType.RVTraining))
            return false;
        AppAnalytics.RewardedVideoStarted(TriggerSource, AdSource, -1, 0, 0, 0, "NA", 0, instance.trainingClassId, 0);
        if (m_Launched is null)
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_ADS_UNIT, m_OnAdsUnit);
        m_Launched = instance;
        AdsMediationManager.Instance.LaunchAdUnitRewardedVideo(AdsMediationManager.PlacementName.Training);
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

    /// <summary>The result of the launched video: a watched one takes its time off the training and saves.</summary>
    public void GiveRewardAdsUnit(bool skipVideo)
    {
        if (m_Launched is not { } instance)
            return;
        Cancel();
        DataModelView.TrainingInstance? owned = Game.gameState?.players.firstPlayer?.inventory.GetTrainingInstanceById(instance.trainingInstanceId);
        int seconds = owned is null ? 0 : GetTimeToSubstractInSecond(TimeSpan.FromSeconds(owned.GetTrainingDurationRemaining()), AdsUnitType.RVTraining);
        AdsUnitTimerManager pacing = AdsUnitTimerManager.Instance;
        int index = pacing.GetCurrentAdUnitIndex(AdsUnitType.RVTraining);
        if (skipVideo)
        {
            AppAnalytics.RewardedVideoFinished("Skipped", TriggerSource, AdSource, -1, 0, 0, 0, "NA", 0, instance.trainingClassId, 0, index);
            return;
        }
        AppAnalytics.RewardedVideoFinished("Viewed", TriggerSource, AdSource, -1, 0, 0, 0, "NA", 0, instance.trainingClassId, seconds, index);
        SubstractRemainingTimeToTraining(instance, seconds);
        pacing.ShowNextVideo(AdsUnitType.RVTraining);
        pacing.SaveAllTimers();
    }
}
