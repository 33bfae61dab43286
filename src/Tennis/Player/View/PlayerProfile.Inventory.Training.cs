using DataModel;
using Internal;
using Platform;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    // Trainings: the owned list (collapsed at each rebuild), slots, the start and speed-up checks and actions,
    // and the seen flags behind the new-training badges.
    public sealed partial class Inventory
    {
        private const string InvalidStateCapital = "Invalid State";
        private const string InvalidArguments = "Invalid arguments";

        /// <summary>Types whose completed levels keep one entry each: every level's impacts and slots count.</summary>
        private static readonly HashSet<string> m_IgnoreOptimizationTrainingType = new(StringComparer.Ordinal)
        {
            "ID_TRAINING_HARDWORKER", "ID_TRAINING_RECOVERY", "ID_TRAINING_ENDURANCE",
        };

        private readonly List<TrainingInstance> m_OwnedTrainings = new();
        private readonly Dictionary<string, int> m_BestOwnedTrainingLevelByType = new(StringComparer.Ordinal);
        private readonly Dictionary<string, TrainingInstance> m_OwnedBestTraining = new(StringComparer.Ordinal);
        private readonly Dictionary<string, float> m_CumulatedImpact = new(StringComparer.Ordinal);
        private readonly List<TrainingInstance> m_OwnedNotAvailableTraining = new();

        partial void FillTrainingCache() => InitializeTrainings();

        /// <summary>Clears the list, then adds the owned trainings of exactly that status.</summary>
        public void GetTrainingInstancesByStatus(DataModel.TrainingInstance.Status status, List<TrainingInstance>? list)
        {
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid data");
                return;
            }
            if (list is null)
            {
                PlatformLog.Warning("Invalid Argument");
                return;
            }
            list.Clear();
            foreach (TrainingInstance training in m_OwnedTrainings)
            {
                if (training.status == status)
                    list.Add(training);
            }
        }

        public void GetTrainingInstancesByStatusAndCategory(DataModel.TrainingInstance.Status status, TrainingCategory category, List<TrainingInstance> list)
        {
            GetTrainingInstancesByStatus(status, list);
            list.RemoveAll(training => training.trainingClass?.category != category);
        }

        public TrainingInstance? GetTrainingInstanceById(string instanceId) => m_OwnedTrainings.Find(training => training.trainingInstanceId == instanceId);

        public TrainingInstance? GetTrainingInstanceFor(TrainingClass? trainingClass) => trainingClass is null ? null : GetTrainingInstanceFor(trainingClass.trainingClassId);

        public TrainingInstance? GetTrainingInstanceFor(string trainingClassId) => m_OwnedTrainings.Find(training => training._source?.trainingClassId == trainingClassId);

        /// <summary>The owned training of the type with the highest level, the first one on a tie.</summary>
        public TrainingInstance? GetBestLevelTrainingInstance(string trainingTypeId)
        {
            TrainingInstance? best = null;
            foreach (TrainingInstance training in m_OwnedTrainings)
            {
                TrainingClass? trainingClass = training.trainingClass;
                if (trainingClass is null || trainingClass.trainingTypeId != trainingTypeId)
                    continue;
                if (best is null || trainingClass.level > best.trainingClass!.level)
                    best = training;
            }
            return best;
        }

        /// <summary>Fills <paramref name="into"/> (emptied first) with the trainings flagged for their unlock popup.</summary>
        public void GetJustUnlockedTrainings(List<TrainingInstance> into)
        {
            into.Clear();
            foreach (TrainingInstance training in m_OwnedTrainings)
                if (training._source?.justUnlockedPopup == true)
                    into.Add(training);
        }

        /// <summary>The base slots plus the slots of every completed training.</summary>
        public int trainingQueueCapacity
        {
            get
            {
                if (!IsValid())
                {
                    PlatformLog.Warning(InvalidState);
                    return 0;
                }
                return GetActualNumberOfTrainingSlots();
            }
        }

        public int GetActualNumberOfTrainingSlots()
        {
            if (!IsValid())
                return 0;
            int slots = m_Source!.inventory.trainingQueueCapacity;
            foreach (TrainingInstance training in m_OwnedTrainings)
            {
                if (training.status == DataModel.TrainingInstance.Status.Available && training.trainingClass is { } trainingClass)
                    slots += trainingClass.trainingSlotsDelta;
            }
            return slots;
        }

        public int inProgressTrainingCount => IsValid() ? m_OwnedTrainings.Count(training => training.status == DataModel.TrainingInstance.Status.InProgress) : 0;

        public int freeTrainingSlotCount => Math.Max(0, GetActualNumberOfTrainingSlots() - inProgressTrainingCount);

        /// <summary>Whether the hired staff meets every staff requirement of the class (a higher level meets a lower requirement).</summary>
        public bool ValidStaffRequierement(TrainingClass? trainingClass)
        {
            if (trainingClass is null || !IsValid())
                return false;
            foreach (TrainingClass.StaffRequirement requirement in trainingClass.staffRequirements)
            {
                if (BestHiredStaffLevel(requirement.category) < requirement.level)
                    return false;
            }
            return true;
        }

        /// <summary>
        /// Every reason against starting the class now, with the discounted price; with checks disabled nothing is
        /// tested and the result carries the amounts alone.
        /// </summary>
        public CanStartTrainingResult CanStartTraining(TrainingClass? trainingClass, bool refreshCommunityGiftAndClear = false, bool disableCheck = false)
        {
            if (trainingClass is null)
                return CanStartTrainingResult.Invalid;
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return CanStartTrainingResult.Invalid;
            }
            var result = new CanStartTrainingResult { energyCostAmount = trainingClass.energyCost };
            if (!disableCheck && energy < trainingClass.energyCost)
                result.reasons |= CanStartTrainingResult.Reason.NotEnoughEnergy;
            float bonus = CommunityGiftManager.PriceReductionBonus(CommunityGift.CommunityGiftType.TrainingScPriceReduction, StaffCategory.DOCTOR,
                trainingClass.category, refreshCommunityGiftAndClear);
            result.discountPercent = Util.Round(bonus * 100f);
            result.softCurrencyCostAmount = Util.Round((1f - bonus) * trainingClass.softCurrencyCost);
            if (!disableCheck && softCurrency < result.softCurrencyCostAmount)
                result.reasons |= CanStartTrainingResult.Reason.NotEnoughSoftCurrency;
            if (!disableCheck)
            {
                var requirements = new List<CanStartTrainingResult.StaffMemberRequirement>();
                var failed = new List<StaffCategory>();
                foreach (TrainingClass.StaffRequirement requirement in trainingClass.staffRequirements)
                {
                    requirements.Add(new CanStartTrainingResult.StaffMemberRequirement(requirement.category, requirement.level));
                    if (BestHiredStaffLevel(requirement.category) < requirement.level)
                        failed.Add(requirement.category);
                }
                result.staffRequirements = requirements.ToArray();
                result.failedStaffRequirements = failed.ToArray();
                if (failed.Count > 0)
                    result.reasons |= CanStartTrainingResult.Reason.MissingStaffMember;
                if (GetTrainingInstanceFor(trainingClass) is not null)
                    result.reasons |= CanStartTrainingResult.Reason.AlreadyOwned;
                if (freeTrainingSlotCount < 1)
                    result.reasons |= CanStartTrainingResult.Reason.TrainingQueueFull;
            }
            result.trainingSlotLeft = freeTrainingSlotCount;
            return result;
        }

        /// <summary>
        /// Starts the class when the check finds nothing against it: pays soft currency and energy, credits the
        /// experience and raises "TRAINING_STARTED". The result is the check's; nothing changes when it has a reason.
        /// </summary>
        public CanStartTrainingResult StartTraining(TrainingClass? trainingClass, DateTime startDate = default, bool disableCheck = false)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return CanStartTrainingResult.Invalid;
            }
            if (startDate == default)
                startDate = SystemClock.UtcNow;
            if (trainingClass is null)
            {
                PlatformLog.Warning(InvalidArguments);
                return CanStartTrainingResult.Invalid;
            }
            CanStartTrainingResult result = CanStartTraining(trainingClass, false, disableCheck);
            if (result.reasons != CanStartTrainingResult.Reason.None)
                return result;
            var record = new DataModel.TrainingInstance
            {
                category = trainingClass.category,
                status = DataModel.TrainingInstance.Status.InProgress,
                trainingClassId = trainingClass.trainingClassId,
                trainingInstanceId = GlobalRandom.NewUuid(),
                trainingStartTimestamp = Timestamp.FromDateTime(startDate),
                secondsToReduceTraining = 0,
            };
            PerformanceOptimizer.Instance.ResetCanStartTrainingCached();
            m_OwnedTrainings.Add(new TrainingInstance(record) { trainingClass = trainingClass });
            m_Source!.inventory.inventoryTrainings.Add(record);
            if (!disableCheck)
            {
                DebitSC(result.softCurrencyCostAmount);
                DebitEnergy(trainingClass.energyCost);
                CreditXP(trainingClass.experienceEarnedOnStart);
            }
            AppAnalytics.TrainingStarted(trainingClass, result.discountPercent);
            CountStartedTimer();
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_TRAINING_STARTED, trainingClass._source);
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_TRAINING_STARTED, trainingClass);
            // during the first week of the first career the tutorial saves once its training step is recorded
            if (PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.TrainingStarted, true))
                Game.SaveGameState();
            return result;
        }

        public CanSpeedUpTrainingResult CanSpeedUpTraining(TrainingInstance? trainingInstance, bool disableCheck = false)
        {
            if (trainingInstance is null)
                return CanSpeedUpTrainingResult.Invalid;
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return CanSpeedUpTrainingResult.Invalid;
            }
            // without a price table the speed-up would be free: refuse it instead
            if (!m_OwnedTrainings.Contains(trainingInstance) || !PriceTables.HasSpeedUpTable())
                return CanSpeedUpTrainingResult.Invalid;
            var result = new CanSpeedUpTrainingResult
            {
                requiredHardCurrencyAmount = trainingInstance.CalculateSpeedUpTrainingCost(),
                playerHardCurrencyAmount = hardCurrency,
            };
            if (!disableCheck && result.playerHardCurrencyAmount < result.requiredHardCurrencyAmount)
                result.reasons = CanSpeedUpTrainingResult.Reason.NotEnoughHardCurrency;
            return result;
        }

        /// <summary>Completes the training at once for its hard-currency price; saves.</summary>
        public CanSpeedUpTrainingResult SpeedUpTraining(TrainingInstance? trainingInstance, bool disableCheck = false)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return CanSpeedUpTrainingResult.Invalid;
            }
            CanSpeedUpTrainingResult result = CanSpeedUpTraining(trainingInstance, disableCheck);
            if (trainingInstance is null || result.reasons != CanSpeedUpTrainingResult.Reason.None)
                return result;
            if (!disableCheck && !DebitHC(result.requiredHardCurrencyAmount))
                return result;
            int remaining = trainingInstance.GetTrainingDurationRemaining();
            trainingInstance.SetAsAvailable();
            UpdateBestOwnedTrainingLevel(trainingInstance.trainingClass);
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_TRAINING_SPEED_UP, trainingInstance);
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_TRAINING_SPEED_UP, trainingInstance._source);
            trainingInstance.MarkUnlocked();
            if (trainingInstance.trainingClass is { } trainingClass)
            {
                AppAnalytics.TrainingCompleted(trainingClass);
                AppAnalytics.TrainingCompletedWithHC(trainingClass, remaining, result.requiredHardCurrencyAmount);
            }
            Game.SaveGameState();
            return result;
        }

        /// <summary>Raises "TRAINING_UPDATE", keeps the best level per type, and refreshes an open training screen.</summary>
        public void UpdateBestOwnedTrainingLevel(TrainingClass? trainingClass)
        {
            if (trainingClass is null)
            {
                PlatformLog.Warning(InvalidArguments);
                return;
            }
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_TRAINING_UPDATE, trainingClass);
            string type = trainingClass.trainingTypeId;
            m_BestOwnedTrainingLevelByType[type] = Math.Max(m_BestOwnedTrainingLevelByType.GetValueOrDefault(type), trainingClass.level);
        }

        /// <summary>
        /// Rebuilds the owned list from the save: drops saved trainings above their type's current cap, then
        /// collapses the completed levels of each type into one entry, the highest, whose first impact is the sum
        /// of the first impacts of all of them. In-progress trainings and the types that are never collapsed keep
        /// one entry per saved training.
        /// </summary>
        public void InitializeTrainings()
        {
            if (!IsValid())
                return;
            RemoveTrainingsAboveCap();
            m_OwnedTrainings.Clear();
            m_BestOwnedTrainingLevelByType.Clear();
            m_OwnedBestTraining.Clear();
            m_OwnedNotAvailableTraining.Clear();
            m_CumulatedImpact.Clear();
            foreach (DataModel.TrainingInstance record in m_Source!.inventory.inventoryTrainings)
            {
                var view = new TrainingInstance(record);
                TrainingClass? trainingClass = view.trainingClass;
                if (trainingClass is null)
                {
                    // kept in the save as it is: a later configuration may know its class again
                    PlatformLog.Warning("Inventory> Unknown training class " + record.trainingClassId + ", training kept");
                    m_OwnedNotAvailableTraining.Add(view);
                    continue;
                }
                UpdateBestOwnedTrainingLevel(trainingClass);
                string type = trainingClass.trainingTypeId;
                if (view.status != DataModel.TrainingInstance.Status.Available || m_IgnoreOptimizationTrainingType.Contains(type)
                    || trainingClass._source!.skillImpacts.Count == 0)
                {
                    m_OwnedNotAvailableTraining.Add(view);
                    continue;
                }
                float firstImpact = trainingClass._source.skillImpacts[0].impact;
                if (m_OwnedBestTraining.TryGetValue(type, out TrainingInstance? best))
                {
                    m_CumulatedImpact[type] += firstImpact;
                    if (trainingClass.level > best.trainingClass!.level)
                        m_OwnedBestTraining[type] = view;
                }
                else
                {
                    m_OwnedBestTraining[type] = view;
                    m_CumulatedImpact[type] = firstImpact;
                }
            }
            var serializer = new ProtoSerializer();
            foreach ((string type, TrainingInstance best) in m_OwnedBestTraining)
            {
                DataModel.TrainingClass copy = serializer.DeepClone(best.trainingClass!._source!);
                copy.skillImpacts[0].impact = m_CumulatedImpact[type];
                best.trainingClass = new TrainingClass(copy);
                m_OwnedTrainings.Add(best);
            }
            m_OwnedTrainings.AddRange(m_OwnedNotAvailableTraining);
        }

        public void UpdateTrainingsEndOfCareer() => InitializeTrainings();

        /// <summary>The seen record of the class, or a new one that is not stored.</summary>
        public DataModel.PlayerProfile.Inventory.TrainingClassMeta? GetTrainingClassMetaByID(string trainingClassId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return null;
            }
            return FindTrainingMeta(trainingClassId) ?? new DataModel.PlayerProfile.Inventory.TrainingClassMeta { trainingClassId = trainingClassId };
        }

        public bool TrainingClassMetaExists(string trainingClassId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return false;
            }
            return FindTrainingMeta(trainingClassId) is not null;
        }

        public void SetSeenTraining(TrainingClass.Seen seen, string trainingClassId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            DataModel.PlayerProfile.Inventory.TrainingClassMeta? meta = FindTrainingMeta(trainingClassId);
            if (meta is null)
            {
                meta = new DataModel.PlayerProfile.Inventory.TrainingClassMeta { trainingClassId = trainingClassId };
                m_Source!.inventory.trainingClassMeta.Add(meta);
            }
            meta.seenStatus |= (int)seen;
            PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Trainings);
        }

        public void UnsetSeenTraining(TrainingClass.Seen seen, string trainingClassId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            DataModel.PlayerProfile.Inventory.TrainingClassMeta? meta = FindTrainingMeta(trainingClassId);
            if (meta is null)
                return;
            meta.seenStatus &= ~(int)seen;
            PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Trainings);
        }

        public bool IsSeenTraining(TrainingClass.Seen seen, string trainingClassId)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return false;
            }
            DataModel.PlayerProfile.Inventory.TrainingClassMeta? meta = FindTrainingMeta(trainingClassId);
            return meta is not null && (meta.seenStatus & (int)seen) != 0;
        }

        /// <summary>
        /// Marks Seen what <see cref="GetNewTrainingCount"/> counts in the category (0: every category), so that the
        /// badges it feeds are clear once the category has been looked at.
        /// </summary>
        public void SetCategoryAsSeen(int category)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            foreach (string type in TrainingClass.TrainingTypes)
            {
                if (NewTrainingOfType(type, category) is { } next)
                    SetSeenTraining(TrainingClass.Seen.Seen, next.trainingClassId);
            }
            PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Trainings);
        }

        /// <summary>The types of the category (0: every category) whose next class, up to the cap, is unseen and staffed.</summary>
        public int GetNewTrainingCount(int category)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return 0;
            }
            int count = 0;
            foreach (string type in TrainingClass.TrainingTypes)
            {
                if (NewTrainingOfType(type, category) is not null)
                    count++;
            }
            return count;
        }

        /// <summary>
        /// The one class of a type that the training badges count as new: the class above the best owned level (the
        /// class at the type's cap once it is reached), when it belongs to the category (0: any), is not seen and its
        /// staff is hired; none otherwise.
        /// </summary>
        private TrainingClass? NewTrainingOfType(string type, int category)
        {
            int cap = GameConfiguration.trainingLimitsObject?.GetCurrentTrainingLimitByType(type) ?? int.MaxValue;
            int level = Math.Min(m_BestOwnedTrainingLevelByType.GetValueOrDefault(type) + 1, cap);
            TrainingClass? next = TrainingClass.GetByTypeAndLevel(type, level);
            if (next is null || (category != 0 && category != (int)next.category))
                return null;
            return IsSeenTraining(TrainingClass.Seen.Seen, next.trainingClassId) || !ValidStaffRequierement(next) ? null : next;
        }

        /// <summary>Saved trainings of the category whose level is exactly the current cap of their type.</summary>
        public int GetNumberOfMaxTrainingFromCategory(TrainingCategory category)
        {
            if (!IsValid())
                return 0;
            TrainingLimitsObject? limits = GameConfiguration.trainingLimitsObject;
            int count = 0;
            foreach (DataModel.TrainingInstance record in m_Source!.inventory.inventoryTrainings)
            {
                TrainingClass? trainingClass = TrainingClass.GetById(record.trainingClassId);
                if (trainingClass is null || trainingClass.category != category)
                    continue;
                if (trainingClass.level == (limits?.GetCurrentTrainingLimitByType(trainingClass.trainingTypeId) ?? int.MaxValue))
                    count++;
            }
            return count;
        }

        /// <summary>
        /// Removes, last first, the saved trainings above their type's current cap; this loss becomes permanent at
        /// the next save. Without the end-of-career section the caps cannot be told, so nothing is removed.
        /// </summary>
        private void RemoveTrainingsAboveCap()
        {
            TrainingLimitsObject? limits = GameConfiguration.trainingLimitsObject;
            if (limits is null || !TrainingLimitsObject.HasEndOfCareerSection)
            {
                PlatformLog.Warning("Inventory> No training caps configured, saved trainings kept");
                return;
            }
            List<DataModel.TrainingInstance> trainings = m_Source!.inventory.inventoryTrainings;
            for (int i = trainings.Count - 1; i >= 0; i--)
            {
                TrainingClass? trainingClass = TrainingClass.GetById(trainings[i].trainingClassId);
                if (trainingClass is not null && limits.GetCurrentTrainingLimitByType(trainingClass.trainingTypeId) < trainingClass.level)
                    trainings.RemoveAt(i);
            }
        }

        /// <summary>The highest class level among the hired staff of the category; 0 without one.</summary>
        private int BestHiredStaffLevel(StaffCategory category)
        {
            int best = 0;
            List<StaffInstance> hired = ListPool<StaffInstance>.Get();
            GetStaffInstances(DataModel.StaffInstance.Status.Hired, category, hired);
            foreach (StaffInstance staff in hired)
            {
                if (staff.staffClass is { } staffClass)
                    best = Math.Max(best, staffClass.level);
            }
            ListPool<StaffInstance>.Release(hired);
            return best;
        }

        /// <summary>Counts a started timer for the popup that asks to allow notifications.</summary>
        private static void CountStartedTimer()
        {
            DataModel.GameState? state = Game.isAvailable ? Game.currentGameState : null;
            if (state is null)
                return;
            state.notificationPopupStatus ??= new DataModel.GameState.NotificationPopupStatus();
            state.notificationPopupStatus.numbersOfTimersStartedSinceLastNotif++;
            state.notificationPopupStatus.hasStartedNewTimer = true;
        }

        // asked every second by the "new" marks of the training rows on screen: a plain search, building no closure
        private DataModel.PlayerProfile.Inventory.TrainingClassMeta? FindTrainingMeta(string trainingClassId)
        {
            foreach (DataModel.PlayerProfile.Inventory.TrainingClassMeta meta in m_Source!.inventory.trainingClassMeta)
            {
                if (meta.trainingClassId == trainingClassId)
                    return meta;
            }
            return null;
        }
    }
}
