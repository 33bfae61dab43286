using DataModelView;
using QuenaroEngine;
using UI;
using StartReason = DataModelView.CanStartTrainingResult.Reason;
using SpeedUpReason = DataModelView.CanSpeedUpTrainingResult.Reason;

namespace Tennis;

/// <summary>What the confirmation and refusal popups of the training actions say.</summary>
public static class TrainingActionTexts
{
    public static string TrainingName(DataModel.TrainingClass? trainingClass)
        => trainingClass is null ? "" : ShellText.Get("ID_TRAINING_ROW_TITLE", I18N.GetFormat(trainingClass.trainingTypeId) ?? trainingClass.trainingTypeId, trainingClass.level);

    /// <summary>One line per reason of a refused start, with the amounts involved.</summary>
    public static IEnumerable<string> Reasons(CanStartTrainingResult result)
    {
        if ((result.reasons & StartReason.Invalid) != 0)
            yield return ShellText.Get("ID_TRAINING_REASON_INVALID");
        if ((result.reasons & StartReason.MissingStaffMember) != 0)
            yield return ShellText.Get("ID_TRAINING_NEEDS", PlayerCanStartTrainingView.MissingStaff(result));
        if ((result.reasons & StartReason.NotEnoughSoftCurrency) != 0)
            yield return ShellText.Get("ID_TRAINING_REASON_COINS", result.softCurrencyCostAmount);
        if ((result.reasons & StartReason.NotEnoughEnergy) != 0)
            yield return ShellText.Get("ID_TRAINING_REASON_ENERGY", result.energyCostAmount);
        if ((result.reasons & StartReason.AlreadyOwned) != 0)
            yield return ShellText.Get("ID_TRAINING_REASON_OWNED");
        if ((result.reasons & StartReason.TrainingQueueFull) != 0)
            yield return ShellText.Get("ID_TRAINING_SLOT_FULL");
    }

    /// <summary>One line per reason of a refused completion.</summary>
    public static IEnumerable<string> Reasons(CanSpeedUpTrainingResult result)
    {
        if ((result.reasons & SpeedUpReason.Invalid) != 0)
            yield return ShellText.Get("ID_TRAINING_REASON_INVALID");
        if ((result.reasons & SpeedUpReason.NotEnoughHardCurrency) != 0)
            yield return ShellText.Get("ID_TRAINING_REASON_GEMS", result.requiredHardCurrencyAmount, result.playerHardCurrencyAmount);
    }
}

/// <summary>The confirmation text of a training start: the class, its price for the player, its energy.</summary>
public sealed class TrainingClassConfirmText : ComposedTextView<DataModel.TrainingClass>
{
    protected override string Compose(DataModel.TrainingClass? value)
    {
        var trainingClass = value is null ? null : TrainingClass.GetById(value.trainingClassId);
        CanStartTrainingResult check = Game.gameState?.players.firstPlayer?.inventory.CanStartTraining(trainingClass, false, true) ?? CanStartTrainingResult.Invalid;
        return ShellText.Get("ID_TRAINING_CONFIRM_START", TrainingActionTexts.TrainingName(value), check.softCurrencyCostAmount, value?.energyCost ?? 0f);
    }
}

/// <summary>The confirmation text of completing a training now: the class and its price in gems.</summary>
public sealed class TrainingInstanceConfirmText : ComposedTextView<DataModel.TrainingInstance>
{
    protected override string Compose(DataModel.TrainingInstance? value)
    {
        TrainingInstance? owned = value is null ? null : Game.gameState?.players.firstPlayer?.inventory.GetTrainingInstanceById(value.trainingInstanceId);
        return ShellText.Get("ID_TRAINING_CONFIRM_FINISH", TrainingActionTexts.TrainingName(owned?.trainingClass?._source), owned?.CalculateSpeedUpTrainingCost() ?? 0);
    }
}

/// <summary>Why a start was refused, one reason a line.</summary>
public sealed class CanStartTrainingReasonsText : ComposedTextView<CanStartTrainingResult>
{
    protected override string Compose(CanStartTrainingResult value) => string.Join("\n", TrainingActionTexts.Reasons(value));
}

/// <summary>Why a completion was refused.</summary>
public sealed class CanSpeedUpTrainingReasonsText : ComposedTextView<CanSpeedUpTrainingResult>
{
    protected override string Compose(CanSpeedUpTrainingResult value) => string.Join("\n", TrainingActionTexts.Reasons(value));
}

/// <summary>A text view whose text is composed from its value.</summary>
public abstract class ComposedTextView<TType> : TextValueView<TType>
{
    protected abstract string Compose(TType value);

    protected override void DoPerformUpdate() => textComponent!.text = Compose(value);
}
