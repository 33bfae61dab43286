using DataModelView;
using Internal;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _Training;

/// <summary>
/// Completes the managed player's trainings when their time is up, polling every <see cref="m_UpdateDelay"/>
/// seconds of scaled game time while enabled; the first poll runs as soon as polling starts.
/// </summary>
public sealed class TrainingImpl : PollingServiceBase, ITraining
{
    /// <summary>One poll: every in-progress training whose end has come completes; one save and one "TRAINING_COMPLETE" for all of them.</summary>
    public void UpdateTrainingStatus()
    {
        PlayerProfile? player = Game.isAvailable ? Game.gameState?.players?.firstPlayer : null;
        if (player is null)
            return;
        List<TrainingInstance> inProgress = ListPool<TrainingInstance>.Get();
        player.inventory.GetTrainingInstancesByStatus(DataModel.TrainingInstance.Status.InProgress, inProgress);
        bool completed = false;
        foreach (TrainingInstance training in inProgress)
        {
            if (training is not null && training.UpdateInProgressStatus())
            {
                player.inventory.UpdateBestOwnedTrainingLevel(training.trainingClass);
                completed = true;
            }
        }
        if (completed)
        {
            Game.SaveGameState();
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_TRAINING_COMPLETE, true);
        }
        ListPool<TrainingInstance>.Release(inProgress);
    }

    /// <summary>Gives the context one modifier per completed training (a collapsed type counts once, with its summed impact).</summary>
    public void FillPlayerContextWithTrainings(PlayerProfile? playerProfile, PlayerContext? playerContext)
    {
        if (playerProfile is null || playerContext is null)
        {
            PlatformLog.Warning("Invalid arguments");
            return;
        }
        List<TrainingInstance> completed = ListPool<TrainingInstance>.Get();
        playerProfile.inventory.GetTrainingInstancesByStatus(DataModel.TrainingInstance.Status.Available, completed);
        foreach (TrainingInstance training in completed)
            training.trainingClass?.FillPlayerContext(playerContext);
        ListPool<TrainingInstance>.Release(completed);
    }

    protected override void OnPoll() => UpdateTrainingStatus();
}
