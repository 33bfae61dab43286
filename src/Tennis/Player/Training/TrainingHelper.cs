using DataModelView;
using Tennis;

namespace _Training;

/// <summary>What the training screens show for one training type: the owned training, the class to train next, whether the type is maxed, and its check.</summary>
public static class TrainingHelper
{
    public static void CalculateTrainingClassAndInstance(PlayerProfile? playerProfile, string? trainingTypeId, out TrainingClass? trainingClass,
        out TrainingInstance? trainingInstance, out CanStartTrainingResult canStartTraining, out bool isMaxed)
    {
        isMaxed = false;
        canStartTraining = CanStartTrainingResult.Invalid;
        trainingClass = null;
        trainingInstance = null;
        if (playerProfile is null || string.IsNullOrEmpty(trainingTypeId))
            return;
        trainingInstance = playerProfile.inventory.GetBestLevelTrainingInstance(trainingTypeId);
        if (trainingInstance is null)
        {
            trainingClass = TrainingClass.GetByTypeAndLevel(trainingTypeId, 1);
        }
        else if (trainingInstance.status == DataModel.TrainingInstance.Status.InProgress)
        {
            // the check of a training in progress is not computed
            trainingClass = trainingInstance.trainingClass;
            return;
        }
        else
        {
            TrainingClass? owned = trainingInstance.trainingClass;
            if (owned is null)
                return;
            TrainingClass? next = TrainingClass.GetByTypeAndLevel(trainingTypeId, owned.level + 1);
            int cap = GameConfiguration.trainingLimitsObject?.GetCurrentTrainingLimitByType(trainingTypeId) ?? int.MaxValue;
            isMaxed = next is null || next.level > cap;
            trainingClass = isMaxed ? owned : next;
        }
        if (trainingClass is not null)
            canStartTraining = PerformanceOptimizer.Instance.CanStartTrainingCached(trainingClass);
    }
}
