using Tennis;

namespace DataModelView;

public sealed partial class TacticClass
{
    /// <summary>
    /// Fills the list with one view per class id, in configuration order. showOnlyObtainable keeps unowned cards
    /// only when their trainings are within the current training limits; event cards (listed only when owned)
    /// come first when showEventTacticAtStart; hideTacticUnavailable leaves out cards without art.
    /// </summary>
    public static void GetAllTacticsClasses(List<TacticClass>? list, bool showOnlyObtainable, bool showEventTacticAtStart, bool hideTacticUnavailable)
    {
        if (list is null)
            return;
        InitializeIfNecessary();
        list.Clear();
        PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        TrainingLimitsObject? limits = GameConfiguration.isAvailable ? GameConfiguration.trainingLimitsObject : null;
        var others = new List<TacticClass>();
        var visited = new HashSet<string>(StringComparer.Ordinal);
        foreach (TacticClass view in s_TacticClassStorage)
        {
            if (!visited.Add(view.tacticClassId) || GetById(view.tacticClassId) is not { } resolved)
                continue;
            int owned = inventory?.GetManagedTacticNumber(resolved.tacticClassId) ?? 0;
            bool obtainable = !showOnlyObtainable || owned >= 1 || resolved.m_RequiredTrainingClasses.TrueForAll(
                training => limits is not null && training.level <= limits.GetCurrentTrainingLimitByType(training.trainingTypeId));
            bool eventCard = resolved.m_Source!.showOnlyWhenPossessed;
            bool hidden = eventCard && owned < 1;
            bool unavailable = hideTacticUnavailable && !resolved.isTacticSpriteAvailable;
            if (!obtainable || hidden || unavailable)
                continue;
            (eventCard && showEventTacticAtStart ? list : others).Add(resolved);
        }
        list.AddRange(others);
    }

    /// <summary>
    /// The required trainings not met by the managed player's available trainings together with the trainings
    /// that will have finished by then (same category and level).
    /// </summary>
    public List<TrainingClass> GetMissingRequirements(IReadOnlyList<TrainingInstance>? futureTrainings)
    {
        var candidates = new List<TrainingInstance>();
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.GetTrainingInstancesByStatus(DataModel.TrainingInstance.Status.Available, candidates);
        if (futureTrainings is not null)
            candidates.AddRange(futureTrainings);
        return m_RequiredTrainingClasses.FindAll(required => !candidates.Exists(candidate =>
            candidate.trainingClass is { } owned && owned.category == required.category && owned.level == required.level));
    }
}
