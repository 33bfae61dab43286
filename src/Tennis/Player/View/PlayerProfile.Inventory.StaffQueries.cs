/*
 * Answers queries about the player's staff from two places: the live views in m_OwnedStaff, and
 * the saved records under m_Source, which hold the staff list and one seen-flag record per staff
 * class. List queries write into a list the caller supplies, often through CheckStaffQuery for the
 * guards and FillStaff for the scan. Code that reads m_Source has to pass IsValid first, since
 * FindStaffMeta does not check it. The seen flags belong to a staff class, while notificationSeen
 * belongs to a single contract, so the two warning queries can give different answers.
 */
using System.Text;
using DataModel;
using Internal;
using Platform;
using Tennis;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    // Questions about the owned staff: lists and counts by status and category, the seen flags behind the staff
    // badges, the contract notifications not yet seen, and the staff summaries of support requests.
    public sealed partial class Inventory
    {
        /// <summary>The five categories in the order every listing over them uses.</summary>
        private static readonly StaffCategory[] s_StaffCategories =
            [StaffCategory.TENNIS_COACH, StaffCategory.FITNESS_TRAINER, StaffCategory.MASSEUR, StaffCategory.PSYCHOLOGIST, StaffCategory.DOCTOR];

        /// <summary>
        /// Matched by index with s_StaffCategories: entry i labels category i, so a change of order
        /// or length there has to be repeated here and in the support desk prefixes.
        /// </summary>
        private static readonly string[] s_EmailPrefixes =
            ["Staff - Coach: ", "Staff - Fitness Trainer: ", "Staff - Masseur: ", "Staff - Psychologist: ", "Staff - Doctor: "];

        private static readonly string[] s_SupportDeskPrefixes = ["Coach: ", "Fitness Trainer: ", "Masseur: ", "Psychologist: ", "Doctor: "];

        /// <summary>
        /// Hands out the live list, not a copy. Passing it as the target of one of the fill queries
        /// would clear the owned staff itself.
        /// </summary>
        public List<StaffInstance> GetOwnedStaff() => m_OwnedStaff;

        /// <summary>Fills <paramref name="into"/> (emptied first) with the staff flagged for their unlock popup.</summary>
        public void GetJustUnlockedStaff(List<StaffInstance> into)
        {
            into.Clear();
            // A member without a source record compares null with true, which is false, so it is
            // left out.
            foreach (StaffInstance staff in m_OwnedStaff)
                if (staff._source?.justUnlockedPopup == true)
                    into.Add(staff);
        }

        /// <summary>
        /// On an invalid view the list keeps its former content, because the clearing comes after
        /// both checks.
        /// </summary>
        public void GetStaffInstancesByStatus(DataModel.StaffInstance.Status status, List<StaffInstance>? mstaffInstances)
        {
            if (!IsValid())
            {
                PlatformLog.Warning("Invalid data");
                return;
            }
            if (mstaffInstances is null)
            {
                PlatformLog.Warning("Invalid Argument");
                return;
            }
            // asked every second by the staff poll: a loop, no closure over the status
            mstaffInstances.Clear();
            foreach (StaffInstance staff in m_OwnedStaff)
                if (staff.status == status)
                    mstaffInstances.Add(staff);
        }

        public void GetStaffInstances(StaffCategory category, List<StaffInstance>? list)
        {
            // The check has ruled out null by the time FillStaff runs; when it fails, the list is
            // left as it was.
            if (CheckStaffQuery(list))
                FillStaff(list!, staff => staff.category == category);
        }

        public void GetStaffInstances(DataModel.StaffInstance.Status status, List<StaffInstance>? list)
        {
            if (CheckStaffQuery(list))
                FillStaff(list!, staff => staff.status == status);
        }

        public void GetStaffInstances(DataModel.StaffInstance.Status status, StaffCategory category, List<StaffInstance>? list)
        {
            if (CheckStaffQuery(list))
                FillStaff(list!, staff => staff.status == status && staff.category == category);
        }

        /// <summary>
        /// The owned list is passed only to satisfy the null check. Null can mean an invalid view
        /// or no member of that class; with several members of the class, the first in owned order
        /// is returned.
        /// </summary>
        public StaffInstance? GetStaffInstanceFromStaffClassID(string staffClassId)
            => CheckStaffQuery(m_OwnedStaff) ? m_OwnedStaff.Find(staff => staff._source?.staffClassId == staffClassId) : null;

        // asked every second by the staff ribbons and details on screen: a plain search, with no closure to build
        public StaffInstance? GetStaffInstance(string staffInstanceId)
        {
            if (!CheckStaffQuery(m_OwnedStaff))
                return null;
            foreach (StaffInstance staff in m_OwnedStaff)
                if (staff.staffInstanceId == staffInstanceId)
                    return staff;
            return null;
        }

        /// <summary>
        /// Counts members whatever their status, so one whose contract has ended still counts here
        /// and in HasStaffInstanceOfCategory.
        /// </summary>
        public int GetStaffCountOfCategory(StaffCategory category) => CheckStaffQuery(m_OwnedStaff) ? m_OwnedStaff.Count(staff => staff.category == category) : 0;

        public bool HasStaffInstanceOfCategory(StaffCategory category) => GetStaffCountOfCategory(category) > 0;

        /// <summary>Ended contracts whose notice is unseen (bit 2 asked) plus contracts close to their end whose warning is unseen (bit 1 asked).</summary>
        public int GetUnseenStaffContractNotifications(DataModel.StaffInstance.NotificationStatus notifications)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return 0;
            }
            int count = 0;
            foreach (StaffInstance staff in m_OwnedStaff)
            {
                // The two tests need different statuses, OffDuty and Hired, so a member adds at
                // most one. With both bits asked, one unseen ended contract and two unseen
                // warnings give 3.
                if (IsUnseenEnded(staff, notifications) || IsUnseenCloseToEnd(staff, notifications))
                    count++;
            }
            return count;
        }

        public void GetUnseenEndedStaffContracts(List<StaffInstance>? unseenEndedContract)
        {
            // Null is handled first, so the shared check below can only fail on an invalid view.
            if (unseenEndedContract is null)
            {
                PlatformLog.Warning("Invalid Arguments");
                return;
            }
            if (CheckStaffQuery(unseenEndedContract))
                FillStaff(unseenEndedContract, staff => IsUnseenEnded(staff, DataModel.StaffInstance.NotificationStatus.Ended));
        }

        /// <summary>Contracts (also still negotiating) within their warning weeks whose warning was not seen, filtered by category and level (0: any).</summary>
        public void getCloseToEndContracts(List<StaffInstance>? mCloseToEndStaff, StaffCategory mStaffCathegory, int level)
        {
            if (mCloseToEndStaff is null)
                return;
            // Cleared before the validity check, so an invalid view yields an empty list rather
            // than stale entries.
            mCloseToEndStaff.Clear();
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            foreach (StaffInstance staff in m_OwnedStaff)
            {
                StaffClass? staffClass = staff.staffClass;
                // The limit is inclusive: with a warning at 2 weeks, a contract with 2 weeks left
                // goes on and one with 3 is skipped.
                if (staff.status == DataModel.StaffInstance.Status.OffDuty || staffClass is null || staff.weekLeft > staffClass.contractEndingWarningBeforeWeek)
                    continue;
                // The seen test reads the flag of the class, not notificationSeen of the contract,
                // so marking a class as warned hides every member of that class here.
                if ((level != 0 && level != staffClass.level) || IsSeenStaff(StaffClass.Seen.SeenWarning, staffClass.staffClassId))
                    continue;
                if (mStaffCathegory == 0 || mStaffCathegory == staffClass.category)
                    mCloseToEndStaff.Add(staff);
            }
        }

        /// <summary>
        /// Classes newly within the player's reach and not yet seen (all classes with <paramref name="noHiringVerification"/>),
        /// filtered by category and level (0: any); stops at the first when asked.
        /// </summary>
        public void GetFileteredStaffClasses(List<StaffClass> mListStaffClasses, StaffCategory mStaffCathegory, int level, bool noHiringVerification, bool returnFirstFound)
        {
            mListStaffClasses.Clear();
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            // The reductions are cached for the whole scan and dropped after it. The loop must be
            // left with break, not return, or the cache would outlive the call.
            PlayerHelpers.CreateCachedReductionsPerStaffCategory();
            foreach (StaffClass? staffClass in AllStaffCached)
            {
                // A null entry ends the scan; entries after it are not looked at.
                if (staffClass is null)
                    break;
                if (!noHiringVerification)
                {
                    // A lower rank number is the better one. With check.rank 100, a player ranked
                    // 50 passes and one ranked 150 is skipped. A missing profile counts as rank 0.
                    CanHireStaffResult check = CanHireStaffClass(staffClass);
                    if (experienceLevel < check.experienceLevel || check.rank < (m_PlayerProfile?.gameplay.rank ?? 0)
                        || IsSeenStaff(StaffClass.Seen.Seen, staffClass.staffClassId))
                        continue;
                }
                if ((level != 0 && level != staffClass.level) || (mStaffCathegory != 0 && mStaffCathegory != staffClass.category))
                    continue;
                mListStaffClasses.Add(staffClass);
                if (returnFirstFound)
                    break;
            }
            PlayerHelpers.DestroyCachedReductionsPerStaffCategory();
        }

        public DataModel.PlayerProfile.Inventory.StaffClassMeta? GetStaffClassMetaByID(string mStaffClassID)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return null;
            }
            // For a class without a record the caller gets a blank one that is not stored:
            // changing it has no effect on the save. SetSeenStaff is the way to keep a flag.
            return FindStaffMeta(mStaffClassID) ?? new DataModel.PlayerProfile.Inventory.StaffClassMeta { staffClassId = mStaffClassID };
        }

        public bool StaffClassMetaExists(string mStaffClassID)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return false;
            }
            return FindStaffMeta(mStaffClassID) is not null;
        }

        public void SetSeenStaff(StaffClass.Seen mSeen, string mStaffClassID)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            DataModel.PlayerProfile.Inventory.StaffClassMeta? meta = FindStaffMeta(mStaffClassID);
            // The record is created on the first flag set for the class and added to the saved
            // inventory.
            if (meta is null)
            {
                meta = new DataModel.PlayerProfile.Inventory.StaffClassMeta { staffClassId = mStaffClassID };
                m_Source!.inventory.staffClassMeta.Add(meta);
            }
            // Only the given bits are added; flags set earlier stay.
            meta.seenStatus |= (int)mSeen;
        }

        public void UnsetSeenStaff(StaffClass.Seen mSeen, string mStaffClassID)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return;
            }
            // Without a record there is no bit to clear, so none is created.
            if (FindStaffMeta(mStaffClassID) is { } meta)
                meta.seenStatus &= ~(int)mSeen;
        }

        /// <summary>Classes open from the first level never show as new; their contract warning still can.</summary>
        public bool IsSeenStaff(StaffClass.Seen mSeen, string mStaffClassID)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidStateCapital);
                return false;
            }
            StaffClass? staffClass = StaffClass.GetById(mStaffClassID);
            // An unknown class counts as unseen even if a saved record for it exists.
            if (staffClass is null)
                return false;
            // Decided before the record is read: for a class required at level 1, asking for Seen
            // gives true with no record, while SeenWarning goes on to the saved bits.
            if (mSeen != StaffClass.Seen.SeenWarning && staffClass.requiredExperienceLevel == 1)
                return true;
            return FindStaffMeta(mStaffClassID) is { } meta && (meta.seenStatus & (int)mSeen) != 0;
        }

        /// <summary>The number of categories whose best hired member has at least that level.</summary>
        public int GetCategoryStaffNumberOfMinStaffLevel(int staffLevel)
            => s_StaffCategories.Count(category => BestHiredStaffLevel(category) >= staffLevel);

        /// <summary>Per category, the last hired member (in owned order) whose class has exactly that level, or null.</summary>
        public Dictionary<StaffCategory, StaffInstance?> GetStaffInstanceEachCategoryWithLevel(int staffLevel)
        {
            // Every category gets a key up front, so callers can index the result without a lookup
            // test. The ContainsKey test below keeps members of other categories from adding keys.
            var result = s_StaffCategories.ToDictionary(category => category, _ => (StaffInstance?)null);
            foreach (StaffInstance staff in m_OwnedStaff)
            {
                if (staff.status == DataModel.StaffInstance.Status.Hired && staff.staffClass?.level == staffLevel && result.ContainsKey(staff.category))
                    result[staff.category] = staff;
            }
            return result;
        }

        /// <summary>
        /// Counts categories, not members: two hired coaches of level 3 count once.
        /// </summary>
        public int GetCategoryStaffNumberOfExactStaffLevel(int staffLevel)
            => GetStaffInstanceEachCategoryWithLevel(staffLevel).Values.Count(staff => staff is not null);

        /// <summary>One line per category: the levels of its members, then the highest level the player has unlocked.</summary>
        public string GetStaffDataForEmail()
        {
            string[] texts = StaffLevelTexts(s_EmailPrefixes);
            var email = new StringBuilder();
            // Each level already ends in a blank, so coaches of levels 3 and 5 with a maximum of 6
            // give "Staff - Coach: 3 5  (Max : 6)<br/>", with two blanks before the bracket.
            for (int i = 0; i < s_StaffCategories.Length; i++)
                email.Append(texts[i]).Append(" (Max : ").Append(PlayerHelpers.GetStaffMaxUnlockedLevel(s_StaffCategories[i])).Append(")<br/>").Append('\n');
            return email.ToString();
        }

        public void FillStaffDataForSupportDesk(IDictionary<string, object> configMap)
        {
            string[] texts = StaffLevelTexts(s_SupportDeskPrefixes);
            var parts = new string[s_StaffCategories.Length];
            for (int i = 0; i < s_StaffCategories.Length; i++)
                parts[i] = texts[i] + " - (Max : " + PlayerHelpers.GetStaffMaxUnlockedLevel(s_StaffCategories[i]) + ")";
            // Replaces an existing "Staff" entry in the map; the five parts become one string.
            configMap["Staff"] = string.Join(" \u25AE ", parts);
        }

        /// <summary>Each prefix followed by the class level and a blank of every saved member of its category, whatever the status.</summary>
        private string[] StaffLevelTexts(string[] prefixes)
        {
            // The levels are appended to a copy, because the prefix arrays are static and would
            // otherwise grow with each call. An invalid view returns the bare prefixes.
            var texts = (string[])prefixes.Clone();
            if (!IsValid())
                return texts;
            foreach (DataModel.StaffInstance record in m_Source!.inventory.inventoryStaff)
            {
                // A category outside the five gives -1 and the record is skipped.
                int index = Array.IndexOf(s_StaffCategories, record.category);
                // a member whose class left the configuration has no level to report
                if (index >= 0 && StaffClass.GetById(record.staffClassId) is { } staffClass)
                    texts[index] += staffClass.level + " ";
            }
            return texts;
        }

        /// <summary>
        /// The source record is read only after the asked bit and the status have matched; it must
        /// exist for an OffDuty member.
        /// </summary>
        private static bool IsUnseenEnded(StaffInstance staff, DataModel.StaffInstance.NotificationStatus asked)
            => (asked & DataModel.StaffInstance.NotificationStatus.Ended) != 0 && staff.status == DataModel.StaffInstance.Status.OffDuty
                && (staff._source!.notificationSeen & DataModel.StaffInstance.NotificationStatus.Ended) == 0;

        /// <summary>
        /// Weeks left equal to the warning weeks already count. A member whose class is not found
        /// never does.
        /// </summary>
        private static bool IsUnseenCloseToEnd(StaffInstance staff, DataModel.StaffInstance.NotificationStatus asked)
            => (asked & DataModel.StaffInstance.NotificationStatus.CloseToEnd) != 0 && staff.status == DataModel.StaffInstance.Status.Hired
                && (staff._source!.notificationSeen & DataModel.StaffInstance.NotificationStatus.CloseToEnd) == 0
                && staff.staffClass is { } staffClass && staffClass.contractEndingWarningBeforeWeek >= staff.weekLeft;

        /// <summary>
        /// Validity is tested before the list, so an invalid view with a null list logs only the
        /// state warning.
        /// </summary>
        private bool CheckStaffQuery(List<StaffInstance>? list)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return false;
            }
            if (list is null)
            {
                PlatformLog.Warning(InvalidArguments);
                return false;
            }
            return true;
        }

        private void FillStaff(List<StaffInstance> list, Predicate<StaffInstance> match)
        {
            // The list must not be m_OwnedStaff, which would be emptied before it is read.
            list.Clear();
            foreach (StaffInstance staff in m_OwnedStaff)
            {
                if (match(staff))
                    list.Add(staff);
            }
        }

        /// <summary>
        /// Returns the first record with the id. Callers check IsValid beforehand, as m_Source is
        /// dereferenced directly.
        /// </summary>
        private DataModel.PlayerProfile.Inventory.StaffClassMeta? FindStaffMeta(string staffClassId)
            => m_Source!.inventory.staffClassMeta.Find(meta => meta.staffClassId == staffClassId);
    }
}
