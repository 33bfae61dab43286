using DataModel;
using PlayerView = DataModelView.PlayerProfile;
using SkillContext = DataModelView.PlayerProfile.Inventory.SkillContext;
using TrainingClassView = DataModelView.TrainingClass;

namespace Tennis;

/// <summary>
/// What a training changes, as the detail popup shows it: the tennis level for most classes, the training slots
/// for Hard worker, the energy regained an hour for Recovery and the energy lost a point for Endurance, each as the
/// current value, the value after the training and the difference.
/// </summary>
public static class TrainingClassEffectPreview
{
    /// <summary>Energy rates are per second; the popup shows them per hour.</summary>
    public const float EnergyRateUnit = 3600f;

    public readonly record struct Values(float current, float updated, float delta);

    /// <summary>The class's effect on the player; the tennis level comes from the popup's own preview.</summary>
    public static Values Of(TrainingClassView trainingClass, PlayerView player, float tennisLevelBefore, float tennisLevelAfter)
    {
        switch (trainingClass.trainingEffectDisplay)
        {
            case TrainingEffectDisplay.TrainingSlots:
                int slots = player.inventory.trainingQueueCapacity;
                return new Values(slots, slots + trainingClass.trainingSlotsDelta, trainingClass.trainingSlotsDelta);
            case TrainingEffectDisplay.EnergyGain:
                float gain = MathF.Round(player.inventory.GetEnergyGainRate(SkillContext.Training), 4) * EnergyRateUnit;
                float gainAfter = MathF.Round(player.inventory.GetEnergyGainRate(SkillContext.Training, [trainingClass]), 4) * EnergyRateUnit;
                return new Values(gain, gainAfter, gainAfter - gain);
            case TrainingEffectDisplay.EnergyLoss:
                float loss = MathF.Round(player.inventory.GetEnergyLossDeltaNoUnlimited(SkillContext.Training), 4);
                float lossAfter = MathF.Round(player.inventory.GetEnergyLossDeltaNoUnlimited(SkillContext.Training, [trainingClass]), 4);
                return new Values(loss, lossAfter, lossAfter - loss);
            default:
                return new Values(tennisLevelBefore, tennisLevelAfter, tennisLevelAfter - tennisLevelBefore);
        }
    }

    /// <summary>The popup's line for the class's effect.</summary>
    public static string Text(TrainingClassView trainingClass, PlayerView player, float tennisLevelBefore, float tennisLevelAfter)
    {
        Values values = Of(trainingClass, player, tennisLevelBefore, tennisLevelAfter);
        return trainingClass.trainingEffectDisplay switch
        {
            TrainingEffectDisplay.TrainingSlots => ShellText.Get("ID_TRAINING_PREVIEW_SLOTS", (int)values.current, (int)values.updated, Numbers.Change((int)values.delta, 0)),
            TrainingEffectDisplay.EnergyGain => ShellText.Get("ID_TRAINING_PREVIEW_ENERGY_GAIN", Numbers.Decimal(values.current), Numbers.Decimal(values.updated),
                Numbers.Change(values.delta, 2)),
            TrainingEffectDisplay.EnergyLoss => ShellText.Get("ID_TRAINING_PREVIEW_ENERGY_LOSS", Numbers.Decimal(-values.current, 4), Numbers.Decimal(-values.updated, 4),
                Numbers.Change(-values.delta, 4)),
            _ => ShellText.Get("ID_TRAINING_PREVIEW", TrainingDetailPopupAppFlowView.TennisLevelText(tennisLevelBefore),
                TrainingDetailPopupAppFlowView.TennisLevelText(tennisLevelAfter), TrainingDetailPopupAppFlowView.DeltaText(tennisLevelBefore, tennisLevelAfter)),
        };
    }
}
