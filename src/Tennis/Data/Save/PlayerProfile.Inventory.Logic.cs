/*
 * Adds, finds and filters the staff and trainings held in a player's inventory, and derives how
 * many training slots are open. Each query scans inventoryStaff or inventoryTrainings from the
 * start, so a changed status shows in the next call with no cached count to refresh. Lookups by
 * class id return the first match in list order, while lookups by instance id only tell whether
 * one exists. The filling methods write into a list that the caller supplies and keep inventory
 * order.
 */
namespace DataModel;

public partial class PlayerProfile
{
    public partial class Inventory
    {
        /// <summary>Trainings whose status is exactly <see cref="TrainingInstance.Status.InProgress"/>.</summary>
        public int trainingInProgressCount
        {
            get
            {
                int count = 0;
                foreach (var training in inventoryTrainings)
                {
                    // Equality, not the bit test of the filters below: a status combining
                    // InProgress with another bit is not counted here.
                    if (training.status == TrainingInstance.Status.InProgress)
                        count++;
                }
                return count;
            }
        }

        /// <summary>
        /// Clamped at zero: capacity 2 with 3 trainings in progress gives 0, not -1.
        /// </summary>
        public int freeTrainingSlotCount => Math.Max(trainingQueueCapacity - trainingInProgressCount, 0);

        /// <summary>
        /// Appends without looking for duplicates; with two entries of one class id,
        /// GetStaffInstance reaches only the earlier.
        /// </summary>
        public void AddStaffInstance(StaffInstance staffInstance) => inventoryStaff.Add(staffInstance);

        public StaffInstance? GetStaffInstance(string staffClassId)
        {
            foreach (var staff in inventoryStaff)
            {
                if (string.Equals(staff.staffClassId, staffClassId, StringComparison.Ordinal))
                    return staff;
            }
            return null;
        }

        /// <summary>Fills <paramref name="staff"/> (cleared first) with the members of the category whose status shares a bit with <paramref name="status"/>.</summary>
        public void GetStaffInstances(StaffInstance.Status status, StaffCategory category, List<StaffInstance> staff)
        {
            // Drops whatever the caller's list held, so never pass inventoryStaff itself: it would
            // be emptied before the scan.
            staff.Clear();
            foreach (var entry in inventoryStaff)
            {
                // The status argument is a mask: 3 accepts entries with status 1, 2 or 3. A mask
                // of 0, or an entry whose status is 0, matches nothing.
                if (entry.category == category && (entry.status & status) != 0)
                    staff.Add(entry);
            }
        }

        public void GetStaffInstances(StaffInstance.Status status, List<StaffInstance> staff)
        {
            staff.Clear();
            foreach (var entry in inventoryStaff)
            {
                if ((entry.status & status) != 0)
                    staff.Add(entry);
            }
        }

        public bool HasStaffInstance(string staffInstanceId)
        {
            foreach (var staff in inventoryStaff)
            {
                if (string.Equals(staff.staffInstanceId, staffInstanceId, StringComparison.Ordinal))
                    return true;
            }
            return false;
        }

        public void AddTrainingInstance(TrainingInstance value) => inventoryTrainings.Add(value);

        public bool HasTrainingInstance(string trainingInstanceId)
        {
            foreach (var training in inventoryTrainings)
            {
                if (string.Equals(training.trainingInstanceId, trainingInstanceId, StringComparison.Ordinal))
                    return true;
            }
            return false;
        }

        /// <summary>
        /// Status plays no part in the choice; null means that no training has this class id.
        /// </summary>
        public TrainingInstance? GetTrainingInstance(string trainingClassId)
        {
            foreach (var training in inventoryTrainings)
            {
                if (string.Equals(training.trainingClassId, trainingClassId, StringComparison.Ordinal))
                    return training;
            }
            return null;
        }

        /// <summary>Fills <paramref name="trainings"/> (cleared first) with the trainings of the category whose status shares a bit with <paramref name="status"/>.</summary>
        public void GetTrainingInstances(TrainingInstance.Status status, TrainingCategory category, List<TrainingInstance> trainings)
        {
            trainings.Clear();
            foreach (var entry in inventoryTrainings)
            {
                if (entry.category == category && (entry.status & status) != 0)
                    trainings.Add(entry);
            }
        }

        public void GetTrainingInstances(TrainingInstance.Status status, List<TrainingInstance> trainings)
        {
            trainings.Clear();
            foreach (var entry in inventoryTrainings)
            {
                if ((entry.status & status) != 0)
                    trainings.Add(entry);
            }
        }

        /// <summary>
        /// Expects a class id, unlike HasTrainingInstance, and is true whatever the training's
        /// status.
        /// </summary>
        public bool HasTraining(string trainingClassId) => GetTrainingInstance(trainingClassId) != null;
    }
}
