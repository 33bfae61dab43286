using DataModel;
using Internal;
using TrainingClass = DataModelView.TrainingClass;
using StaffClass = DataModelView.StaffClass;
using StaffInstance = DataModelView.StaffInstance;
using TrainingInstance = DataModelView.TrainingInstance;

namespace Tennis;

/// <summary>
/// The sensible manager's choices of a day, each through the game's own checks and prices: hire the staff the
/// next trainings ask for, keep their contracts, start the trainings that give the most tennis level per coin,
/// and spend gems on finishing the longest training before the day's matches.
/// </summary>
public static class CareerEconomyManager
{
    public const string Training = "training", StaffHire = "staff hire", StaffExtension = "staff extension", SpeedUp = "training speed-up";

    /// <summary>Renews a contract with this many weeks left or fewer.</summary>
    public const int RenewAtWeeksLeft = 1;

    public static void ManageStaff(DataModelView.PlayerProfile player, CareerEconomySeason season, PlayerProfile record)
    {
        List<StaffInstance> hired = ListPool<StaffInstance>.Get();
        player.inventory.GetStaffInstances(DataModel.StaffInstance.Status.Hired, hired);
        foreach (StaffInstance staff in hired)
        {
            if (staff.weekLeft <= RenewAtWeeksLeft && player.inventory.CanExtendStaffContract(staff).reasons == DataModelView.CanExtendStaffContractResult.Reason.None)
                CareerEconomyPlay.Book(season, record, StaffExtension, () => player.inventory.ExtendStaffContract(staff));
        }
        ListPool<StaffInstance>.Release(hired);
        foreach ((StaffCategory category, int level) in WantedStaff(player))
        {
            // the best member of the category he may hire now, up to the level the trainings ask for
            StaffClass? best = player.inventory.AllStaffCached
                .Where(c => c.category == category && c.level <= level && c.level > BestLevel(player, category)
                    && player.inventory.CanHireStaffClass(c).reasons == DataModelView.CanHireStaffResult.Reason.None)
                .MaxBy(c => c.level);
            if (best is not null)
                CareerEconomyPlay.Book(season, record, StaffHire, () => player.inventory.HireStaff(best));
        }
    }

    /// <summary>Starts trainings while a slot, the coins and the energy allow, best tennis level per coin first.</summary>
    public static void StartTrainings(DataModelView.PlayerProfile player, CareerEconomySeason season, PlayerProfile record)
    {
        while (player.inventory.freeTrainingSlotCount > 0)
        {
            float level = Players.CalculateTennisLevel(record, new PlayerContext(player));
            TrainingClass? best = null;
            float bestValue = 0f;
            foreach (TrainingClass candidate in NextTrainings(player))
            {
                if (player.inventory.CanStartTraining(candidate).reasons != DataModelView.CanStartTrainingResult.Reason.None)
                    continue;
                float value = Value(player, record, candidate, level);
                if (best is null || value > bestValue)
                    (best, bestValue) = (candidate, value);
            }
            if (best is null)
                return;
            CareerEconomyPlay.Book(season, record, Training, () => player.inventory.StartTraining(best));
        }
    }

    /// <summary>Finishes with gems the in-progress training with the longest time left, when the gems cover it.</summary>
    public static void SpeedUpLongestTraining(DataModelView.PlayerProfile player, CareerEconomySeason season, PlayerProfile record)
    {
        List<TrainingInstance> inProgress = ListPool<TrainingInstance>.Get();
        player.inventory.GetTrainingInstancesByStatus(DataModel.TrainingInstance.Status.InProgress, inProgress);
        TrainingInstance? longest = inProgress.MaxBy(t => t.GetTrainingDurationRemaining());
        ListPool<TrainingInstance>.Release(inProgress);
        if (longest is not null && player.inventory.CanSpeedUpTraining(longest).reasons == DataModelView.CanSpeedUpTrainingResult.Reason.None)
            CareerEconomyPlay.Book(season, record, SpeedUp, () => player.inventory.SpeedUpTraining(longest));
    }

    /// <summary>Each type's next level, up to its current cap.</summary>
    private static IEnumerable<TrainingClass> NextTrainings(DataModelView.PlayerProfile player)
    {
        TrainingLimitsObject? limits = GameConfiguration.trainingLimitsObject;
        foreach (string type in TrainingClass.TrainingTypes)
        {
            int next = (player.inventory.GetBestLevelTrainingInstance(type)?.trainingClass?.level ?? 0) + 1;
            if (next <= (limits?.GetCurrentTrainingLimitByType(type) ?? int.MaxValue) && TrainingClass.GetByTypeAndLevel(type, next) is { } trainingClass)
                yield return trainingClass;
        }
    }

    /// <summary>Tennis level per coin; a training that adds slots comes first, one that adds neither last.</summary>
    private static float Value(DataModelView.PlayerProfile player, PlayerProfile record, TrainingClass candidate, float level)
    {
        if (candidate.trainingSlotsDelta > 0)
            return float.MaxValue;
        var context = new PlayerContext(player);
        candidate.FillPlayerContext(context);
        float gain = Players.CalculateTennisLevel(record, context) - level;
        return gain / Math.Max(1, candidate.softCurrencyCost);
    }

    /// <summary>The staff level each category must reach for the next trainings.</summary>
    private static Dictionary<StaffCategory, int> WantedStaff(DataModelView.PlayerProfile player)
    {
        var wanted = new Dictionary<StaffCategory, int>();
        foreach (TrainingClass next in NextTrainings(player))
        {
            foreach (TrainingClass.StaffRequirement requirement in next.staffRequirements)
                wanted[requirement.category] = Math.Max(wanted.GetValueOrDefault(requirement.category), requirement.level);
        }
        return wanted;
    }

    private static int BestLevel(DataModelView.PlayerProfile player, StaffCategory category)
    {
        List<StaffInstance> staff = ListPool<StaffInstance>.Get();
        player.inventory.GetStaffInstances(category, staff);
        int best = staff.Where(s => s.status is DataModel.StaffInstance.Status.Hired or DataModel.StaffInstance.Status.HiringInProcess)
            .Select(s => s.staffClass?.level ?? 0).DefaultIfEmpty(0).Max();
        ListPool<StaffInstance>.Release(staff);
        return best;
    }
}
