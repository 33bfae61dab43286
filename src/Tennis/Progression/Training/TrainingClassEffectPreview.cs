using DataModel;
using PlayerView = DataModelView.PlayerProfile;
using SkillContext = DataModelView.PlayerProfile.Inventory.SkillContext;
using TrainingClassView = DataModelView.TrainingClass;

namespace Tennis;

/// <summary>
/// What a training changes, as the detail popup shows it: the tennis level for most classes, the training slots
/// for Hard worker, the energy regained an hour for Recovery and the energy a hundred points use for Endurance, each as the
/// current value, the value after the training and the difference.
/// </summary>
public static class TrainingClassEffectPreview
{
    /// <summary>Energy rates are per second; the popup shows them per hour.</summary>
    public const float EnergyRateUnit = 3600f;

    /// <summary>The energy a point costs is a small fraction: the popup shows what a hundred points cost.</summary>
    public const float EnergyLossPoints = 100f;

    /// <summary>Where a tennis level is shown, which decides its decimals.</summary>
    public enum DisplayDecimalContext
    {
        None = 0,
        TrainingDetails = 1,
        TrainingRibbon = 2,
    }

    /// <summary>
    /// The decimals of a tennis level shown for the class: two from the level its type's configuration names for the
    /// context, one below it, for a type it does not list, without the configuration and outside both contexts.
    /// </summary>
    public static int GetDisplayDecimalDependingOnContext(TrainingClassView trainingClass, DisplayDecimalContext context)
    {
        if (GameConfiguration.trainingDisplayDecimalsObject is not { } decimals)
            return 1;
        int? from = context switch
        {
            DisplayDecimalContext.TrainingDetails => decimals.GetTrainingDisplayDecimalsDetailsMin(trainingClass.trainingTypeId ?? ""),
            DisplayDecimalContext.TrainingRibbon => decimals.GetTrainingDisplayDecimalsRibbonMin(trainingClass.trainingTypeId ?? ""),
            _ => null,
        };
        return from is { } level && trainingClass.level >= level ? 2 : 1;
    }

    /// <summary>
    /// The decimals a tennis level and its gain are shown with: the context's, and as many more as a gain too small for
    /// them needs to show (up to <see cref="MostDecimals"/>), so that a gain never reads as none.
    /// </summary>
    public static int ShownDecimals(TrainingClassView trainingClass, DisplayDecimalContext context, float before, float after)
    {
        int decimals = GetDisplayDecimalDependingOnContext(trainingClass, context);
        while (decimals < MostDecimals && after > before && MathF.Round(after, decimals) == MathF.Round(before, decimals))
            decimals++;
        return decimals;
    }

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

    /// <summary>
    /// The popup's line for the class's effect, each value as the player reads it: the tennis level with the decimals
    /// of the details, the energy regained an hour and the energy a hundred points cost with one decimal; the
    /// difference is the one between the two values shown, so that the three agree.
    /// </summary>
    public static string Text(TrainingClassView trainingClass, PlayerView player, float tennisLevelBefore, float tennisLevelAfter)
    {
        Values values = Of(trainingClass, player, tennisLevelBefore, tennisLevelAfter);
        return trainingClass.trainingEffectDisplay switch
        {
            TrainingEffectDisplay.TrainingSlots => ShellText.Get("ID_TRAINING_PREVIEW_SLOTS", (int)values.current, (int)values.updated, Numbers.Change((int)values.delta, 0)),
            TrainingEffectDisplay.EnergyGain => ShellText.Get("ID_TRAINING_PREVIEW_ENERGY_GAIN", OneDecimal(values.current), OneDecimal(values.updated),
                Numbers.Change(MathF.Round(values.updated, 1) - MathF.Round(values.current, 1), 1, fixedPlaces: true)),
            TrainingEffectDisplay.EnergyLoss => ShellText.Get("ID_TRAINING_PREVIEW_ENERGY_LOSS", OneDecimal(-values.current * EnergyLossPoints),
                OneDecimal(-values.updated * EnergyLossPoints),
                Numbers.Change(MathF.Round(-values.updated * EnergyLossPoints, 1) - MathF.Round(-values.current * EnergyLossPoints, 1), 1, fixedPlaces: true)),
            _ => TennisLevelText(trainingClass, tennisLevelBefore, tennisLevelAfter, DisplayDecimalContext.TrainingDetails),
        };
    }

    /// <summary>The tennis level's line, "Tennis level 34.2 → 34.3 (+0.1)", with the decimals of the context.</summary>
    public static string TennisLevelText(TrainingClassView trainingClass, float before, float after, DisplayDecimalContext context)
    {
        int decimals = ShownDecimals(trainingClass, context, before, after);
        return ShellText.Get("ID_TRAINING_PREVIEW", TrainingDetailPopupAppFlowView.TennisLevelText(before, decimals),
            TrainingDetailPopupAppFlowView.TennisLevelText(after, decimals), TrainingDetailPopupAppFlowView.DeltaText(before, after, decimals));
    }

    /// <summary>The most decimals a tennis level is shown with, for a gain too small for fewer.</summary>
    public const int MostDecimals = 3;

    private static string OneDecimal(float value) => Numbers.Fixed(MathF.Round(value, 1), 1);
}
