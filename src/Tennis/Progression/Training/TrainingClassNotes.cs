using _Training;
using DataModel;
using QuenaroEngine;
using PlayerView = DataModelView.PlayerProfile;
using TacticClassView = DataModelView.TacticClass;
using TrainingClassView = DataModelView.TrainingClass;

namespace Tennis;

/// <summary>
/// What the training popup says of a class beside its effect: the age cap of its type (how far the cap has moved from
/// its reference level late in a career) and the tactic cards it helps to unlock.
/// </summary>
public static class TrainingClassNotes
{
    public const string AgeHidden = "AgeHidden", AgeBonus = "AgeBonus", AgeMalus = "AgeMalus";

    /// <summary>The type's current level cap minus its reference cap; 0 for a type without limits.</summary>
    public static int AgeLimitDelta(TrainingClassView trainingClass)
        => GameConfiguration.trainingLimitsObject?.GetCurrentTrainingLimitDeltaByType(trainingClass.trainingTypeId) ?? 0;

    /// <summary>
    /// The age cap's state: with <paramref name="onlyMaxMalus"/>, a malus only on the class at the cap of a type the player
    /// has maxed; otherwise a bonus or a malus whenever the cap has moved.
    /// </summary>
    public static string AgeLimitState(TrainingClassView trainingClass, bool onlyMaxMalus)
    {
        int delta = AgeLimitDelta(trainingClass);
        if (!onlyMaxMalus)
            return delta == 0 ? AgeHidden : delta < 0 ? AgeMalus : AgeBonus;
        int cap = GameConfiguration.trainingLimitsObject?.GetCurrentTrainingLimitByType(trainingClass.trainingTypeId) ?? 0;
        bool maxed = false;
        if (Game.gameState?.players.firstPlayer is { } player)
            TrainingHelper.CalculateTrainingClassAndInstance(player, trainingClass.trainingTypeId, out _, out _, out _, out maxed);
        return cap == trainingClass.level && delta < 0 && maxed ? AgeMalus : AgeHidden;
    }

    /// <summary>The age cap's line ("" while the cap has not moved): the delta signed, "+3" or "-2".</summary>
    public static string AgeLimitText(int delta)
        => delta == 0 ? "" : ShellText.Get(delta < 0 ? "ID_TRAINING_AGE_MALUS" : "ID_TRAINING_AGE_BONUS", delta.ToString("+0;-#"));

    /// <summary>
    /// Whether the class's tactic hints show: once the tutorial's popup about completed staff and trainings has been
    /// read, not on the last class the age cap allows once the player owns it, and only while every hinted tactic can
    /// still be reached under the current caps. Without a game state, null: nothing to change.
    /// </summary>
    public static bool? ShowsHints(TrainingClassView trainingClass)
    {
        if (Game.currentGameState?.appStatistics?.ftue is null)
            return null;
        if (!PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.StaffAndTrainingCompletedPopupRead, true) || trainingClass._source is not { } record
            || record.tacticClassHintIds.Count == 0)
            return false;
        TrainingLimitsObject? limits = GameConfiguration.trainingLimitsObject;
        int cap = limits?.GetCurrentTrainingLimitByType(trainingClass.trainingTypeId) ?? 0;
        if (cap == trainingClass.level && Game.gameState?.players.firstPlayer?._source?.inventory.GetTrainingInstance(trainingClass.trainingClassId) is
            { status: TrainingInstance.Status.Available })
            return false;
        if (!record.tacticClassHintIds.Any(id => !string.IsNullOrEmpty(id)))
            return false;
        foreach (string id in record.tacticClassHintIds)
        {
            if (TacticClassView.GetById(id) is not { } tactic)
                continue;
            if (tactic.requiredTrainingClasses.Any(required => required.level > (limits?.GetCurrentTrainingLimitByType(required.trainingTypeId) ?? 0)))
                return false;
        }
        return true;
    }

    /// <summary>The hinted tactics that exist, in the reverse of the configured order (each is put first in turn).</summary>
    public static List<TacticClassView> HintedTactics(TrainingClassView trainingClass)
    {
        var tactics = new List<TacticClassView>();
        foreach (string id in trainingClass._source?.tacticClassHintIds ?? [])
        {
            if (!string.IsNullOrEmpty(id) && TacticClassView.GetById(id) is { } tactic)
                tactics.Insert(0, tactic);
        }
        return tactics;
    }

    /// <summary>The hints' line: the tactic cards the class helps to unlock, or "" when none shows.</summary>
    public static string HintsText(TrainingClassView trainingClass)
        => ShowsHints(trainingClass) == true && HintedTactics(trainingClass) is { Count: > 0 } tactics
            ? ShellText.Get("ID_TRAINING_HINT_TACTICS", string.Join(", ", tactics.Select(t => t.title ?? t.tacticClassId)))
            : "";
}
