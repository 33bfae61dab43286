/*
 * Checks how a player's inventory counts training slots and finds staff and training entries. Each
 * test fills a fresh inventory through AddStaffInstance or AddTrainingInstance, then queries it,
 * so no state passes between tests. The filter methods write into a list the caller supplies,
 * which the tests reuse from one query to the next. The single lookups go by class id or by
 * instance id, and the tests keep those two keys distinct.
 */
using DataModel;
using Status = DataModel.StaffInstance.Status;

namespace Tennis.Tests.Data.Save;

public class InventoryTests
{
    private static PlayerProfile.Inventory WithStaff(params (string classId, StaffCategory category, Status status)[] staff)
    {
        var inventory = new PlayerProfile.Inventory();
        foreach (var (classId, category, status) in staff)
            inventory.AddStaffInstance(new StaffInstance { staffClassId = classId, category = category, status = status });
        return inventory;
    }

    /// <summary>
    /// Free slots are the capacity less the trainings in progress, held at zero: capacity 1 with
    /// two in progress gives 0, not -1. An Available training takes no slot, so capacity 2 with one
    /// of each status leaves 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { TrainingInstance.Status.InProgress, TrainingInstance.Status.InProgress }, 2, 0)]
    [InlineData(2, new[] { TrainingInstance.Status.InProgress, TrainingInstance.Status.Available }, 1, 1)]
    [InlineData(1, new TrainingInstance.Status[0], 0, 1)]
    public void FreeTrainingSlotsNeverGoBelowZero(int capacity, TrainingInstance.Status[] statuses, int inProgress, int free)
    {
        var inventory = new PlayerProfile.Inventory { trainingQueueCapacity = capacity };
        foreach (var status in statuses)
            inventory.AddTrainingInstance(new TrainingInstance { status = status });
        Assert.Equal(inProgress, inventory.trainingInProgressCount);
        Assert.Equal(free, inventory.freeTrainingSlotCount);
    }

    [Fact]
    public void StaffFilterTakesStatusUnionAndCategoryInInventoryOrder()
    {
        var inventory = WithStaff(
            ("M1", StaffCategory.MASSEUR, Status.Hired),
            ("C1", StaffCategory.TENNIS_COACH, Status.Hired),
            ("M2", StaffCategory.MASSEUR, Status.OffDuty),
            ("M3", StaffCategory.MASSEUR, Status.HiringInProcess));
        // The list starts with a stray entry, so the first query also shows that earlier contents
        // are dropped rather than appended to.
        var found = new List<StaffInstance> { new() };

        // Status values are flags: an entry passes if its status is any of those combined. M2 is
        // off duty and C1 is a coach, which leaves M1 and M3.
        inventory.GetStaffInstances(Status.HiringInProcess | Status.Hired, StaffCategory.MASSEUR, found);
        Assert.Equal(new[] { "M1", "M3" }, found.Select(s => s.staffClassId));

        inventory.GetStaffInstances(Status.Hired, found);
        Assert.Equal(new[] { "M1", "C1" }, found.Select(s => s.staffClassId));

        // A status of 0 has no flag to match, so the result is empty rather than unfiltered.
        inventory.GetStaffInstances(0, found);
        Assert.Empty(found);
    }

    [Fact]
    public void StaffLookupsReturnTheEarlierOfTwoSameClassMembers()
    {
        var inventory = WithStaff(("C1", StaffCategory.TENNIS_COACH, Status.OffDuty), ("C1", StaffCategory.TENNIS_COACH, Status.Hired));
        // Only the second member gets this instance id, so finding it means the search goes past
        // the first member although both share class C1.
        inventory.inventoryStaff[1].staffInstanceId = "second";
        Assert.Same(inventory.inventoryStaff[0], inventory.GetStaffInstance("C1"));
        Assert.True(inventory.HasStaffInstance("second"));
        Assert.False(inventory.HasStaffInstance("third"));
        // Class ids are compared with case, so "c1" does not find "C1".
        Assert.Null(inventory.GetStaffInstance("c1"));
    }

    [Fact]
    public void TrainingFilterAndLookups()
    {
        var inventory = new PlayerProfile.Inventory();
        inventory.AddTrainingInstance(new TrainingInstance { trainingClassId = "T1", trainingInstanceId = "a", category = TrainingCategory.Mental, status = TrainingInstance.Status.InProgress });
        inventory.AddTrainingInstance(new TrainingInstance { trainingClassId = "T2", trainingInstanceId = "b", category = TrainingCategory.Physical, status = TrainingInstance.Status.Available });
        var found = new List<TrainingInstance>();

        // Both statuses are allowed here, so the category alone has to exclude T1.
        inventory.GetTrainingInstances(TrainingInstance.Status.InProgress | TrainingInstance.Status.Available, TrainingCategory.Physical, found);
        Assert.Equal(new[] { "T2" }, found.Select(t => t.trainingClassId));
        inventory.GetTrainingInstances(TrainingInstance.Status.InProgress, found);
        Assert.Equal(new[] { "T1" }, found.Select(t => t.trainingClassId));
        // HasTraining takes a class id, while HasTrainingInstance takes an instance id.
        Assert.True(inventory.HasTraining("T2"));
        Assert.True(inventory.HasTrainingInstance("b"));
        Assert.Null(inventory.GetTrainingInstance("T3"));
    }
}
