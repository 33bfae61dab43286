using DataModel;
using Platform;
using QuenaroEngine;
using OwnedTraining = DataModelView.TrainingInstance;

namespace Tennis;

/// <summary>Shortening a training in progress with a rewarded video of the training unit.</summary>
public sealed class TrainingAdvertSpeedUp : AdsUnitTimeSkip<TrainingInstance>
{
    public const AdsUnitType Unit = AdsUnitType.RVTraining;

    /// <param name="keeper">The popup offering the video: the result is handled on the main thread while it lives.</param>
    public TrainingAdvertSpeedUp(EngineObject keeper) : base(keeper, Unit, AdsMediationManager.PlacementName.Training, "Training")
    {
    }

    /// <summary>The video is offered for a training in progress, cooldown or not.</summary>
    public static bool IsOffered(OwnedTraining? instance)
        => instance?.status == TrainingInstance.Status.InProgress && AdsUnitTimeSkip.IsOffered(Unit, TrainingInstanceView.GetRemainingTime(instance._source));

    /// <summary>The video is offered and the next one may be shown now (no cooldown running).</summary>
    public static bool IsOfferedNow(OwnedTraining? instance)
        => IsOffered(instance) && AdsUnitTimerManager.Instance.PlayerCanSeeNextVideoOfThisType(Unit);

    protected override TimeSpan? RemainingTime(TrainingInstance record)
        => Game.gameState?.players.firstPlayer?.inventory.GetTrainingInstanceById(record.trainingInstanceId) is { } owned
            ? TrainingInstanceView.GetRemainingTime(owned._source) : null;

    protected override void Substract(TrainingInstance record, int seconds) => TrainingInstanceView.SubstractRemainingTimeToTraining(record, seconds);

    protected override (string staffId, int staffTime, string trainingId, int trainingTime) RewardValues(TrainingInstance record, int seconds)
        => ("NA", 0, record.trainingClassId, seconds);
}
