/*
 * Runs the employment of staff for a player profile, from negotiation through contract renewal to
 * dismissal. Each paying action first calls its matching Can method, which returns reason flags
 * together with the price, and goes on only when no reason is set. It then debits that same price
 * and only afterwards changes the member, so a refusal leaves the member as it was. The members in
 * m_OwnedStaff are views over the records in the saved inventory, and InitializeStaff has to build
 * them before the actions can recognise a member. Only the speed-up saves the game itself.
 */
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

public sealed partial class PlayerProfile
{
    // Staff: the owned staff members and the four actions on them (hire, speed up a negotiation, extend and
    // terminate a contract) with their permission checks.
    public sealed partial class Inventory
    {
        /// <summary>
        /// One view per saved staff record. InitializeStaff fills it in the order of the saved list
        /// and HireStaff appends to both, so the two must be changed together or a member would be
        /// lost at the next rebuild.
        /// </summary>
        private readonly List<StaffInstance> m_OwnedStaff = new();
        /// <summary>
        /// Filled on the first read of AllStaffCached. InitializeStaff leaves it alone, since it
        /// holds configured classes and not the player's own members.
        /// </summary>
        private readonly List<StaffClass> m_AllStaffCached = new();

        partial void FillStaffCache() => InitializeStaff();

        /// <summary>Every configured class, listed once.</summary>
        public List<StaffClass> AllStaffCached
        {
            get
            {
                // An empty list means not loaded yet, so if the configuration yields no class, the
                // next read tries again.
                if (m_AllStaffCached.Count == 0)
                    StaffClass.GetAllStaffClasses(m_AllStaffCached);
                // Hands out the cache itself: a caller that sorts or edits the list changes it for
                // later readers too.
                return m_AllStaffCached;
            }
        }

        public void InitializeStaff()
        {
            // Cleared before the validity test, so an invalid profile ends with no members instead
            // of keeping those of an earlier fill. A second run replaces the views with new
            // objects over the saved records.
            m_OwnedStaff.Clear();
            if (!IsValid())
                return;
            foreach (DataModel.StaffInstance record in m_Source!.inventory.inventoryStaff)
                m_OwnedStaff.Add(new StaffInstance(record));
        }

        /// <summary>
        /// The requirements and discounted price of hiring the class. A class whose member is already hired or
        /// negotiating cannot be hired again, nor can a class that is not for hire unless checks are disabled.
        /// </summary>
        public CanHireStaffResult CanHireStaffClass(StaffClass? mStaffClass, bool refreshCommunityGiftAndClear = false, bool disableCheck = false)
        {
            if (mStaffClass is null || !IsValid())
                return CanHireStaffResult.Invalid;
            // Stands outside disableCheck, so even an unchecked hire cannot start a second
            // contract for the same class.
            if (IsEngaged(mStaffClass))
                return CanHireStaffResult.Invalid;
            // A cached reduction for the category wins, and then refreshCommunityGiftAndClear has
            // no effect; the gift manager is asked only when the cache has no entry.
            float reduction = PlayerHelpers.CachedReductionsPerStaffCategory.TryGetValue(mStaffClass.category, out float cached)
                ? cached
                : CommunityGiftManager.PriceReductionBonus(CommunityGift.CommunityGiftType.StaffHireScPriceReduction, mStaffClass.category,
                    TrainingCategory.Mental, refreshCommunityGiftAndClear);
            int discountPercent = Util.Round(reduction * 100f);
            // The reduction is a fraction: 0.25 on a cost of 1000 gives a discount of 25 percent
            // and a price of 750.
            int price = Util.Round((1f - reduction) * mStaffClass.contractSCCost);
            var reasons = CanHireStaffResult.Reason.None;
            // The reasons are flags and add up, so a caller can show every unmet requirement at
            // once. A class not for hire is refused outright instead, without a price.
            if (!disableCheck)
            {
                if (!mStaffClass.isHirable)
                    return CanHireStaffResult.Invalid;
                if (softCurrency < price)
                    reasons |= CanHireStaffResult.Reason.RequiredSoftCurrency;
                // A smaller rank number is better: with a required rank of 100, rank 150 is
                // refused and rank 100 passes. A required rank of 0 means no rank condition.
                if (mStaffClass.requiredRank != 0 && m_PlayerProfile?.gameplay.rank > mStaffClass.requiredRank)
                    reasons |= CanHireStaffResult.Reason.RequiredRank;
                if (experienceLevel < mStaffClass.requiredExperienceLevel)
                    reasons |= CanHireStaffResult.Reason.RequiredExperienceLevel;
            }
            return new CanHireStaffResult(reasons, mStaffClass.requiredRank, mStaffClass.requiredExperienceLevel, price, discountPercent);
        }

        /// <summary>Pays and starts the negotiation when the check finds nothing against it; the caller saves.</summary>
        public CanHireStaffResult HireStaff(StaffClass? mStaffClass, DateTime hireDate = default, bool disableCheck = false)
        {
            if (mStaffClass is null)
            {
                PlatformLog.Warning(InvalidArguments);
                return CanHireStaffResult.Invalid;
            }
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return CanHireStaffResult.Invalid;
            }
            // The default DateTime stands for no date given, and the negotiation then starts now.
            if (hireDate == default)
                hireDate = SystemClock.UtcNow;
            CanHireStaffResult result = CanHireStaffClass(mStaffClass, false, disableCheck);
            // This test alone stops a refused hire, so CanHireStaffResult.Invalid must carry a
            // reason other than None.
            if (result.reasons != CanHireStaffResult.Reason.None)
                return result;
            // disableCheck waives the payment as well as the requirements. The debit is the last
            // step that can refuse, so it comes before any change to the inventory.
            if (!disableCheck && !DebitSC(result.softCurrencyAmount))
                return result;
            // A member found here is neither hired nor negotiating, as the check has refused
            // those. Its record is used again, which keeps one record per class.
            StaffInstance? instance = GetStaffInstanceFromStaffClassID(mStaffClass.staffClassId);
            if (instance is null)
            {
                instance = new StaffInstance(mStaffClass, hireDate);
                m_Source!.inventory.inventoryStaff.Add(instance._source!);
                m_OwnedStaff.Add(instance);
            }
            // Done for new and reused members alike, so that no reduction left in a record from an
            // earlier negotiation shortens this one.
            instance._source!.secondsToReduceStaffNegociation = 0;
            instance.HireAt(hireDate);
            AppAnalytics.StaffNegoStarted(mStaffClass, result.discountPercent);
            CountStartedTimer();
            // Pushed twice under one id, first with the view and then with its data record, so
            // handlers must expect either type.
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_STAFF_HIRED, mStaffClass);
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_STAFF_HIRED, mStaffClass._source);
            return result;
        }

        public CanSpeedUpHireStaffResult CanSpeedUpStaffHiring(StaffInstance? mStaffInstance, bool disableCheck = false)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return CanSpeedUpHireStaffResult.Invalid;
            }
            if (mStaffInstance is null || !m_OwnedStaff.Contains(mStaffInstance))
            {
                PlatformLog.Warning(InvalidArguments);
                return CanSpeedUpHireStaffResult.Invalid;
            }
            // never for free for want of a price table
            if (!PriceTables.HasSpeedUpTable())
                return CanSpeedUpHireStaffResult.Invalid;
            int required = mStaffInstance.CalculateSpeedUpHiringCost();
            int owned = hardCurrency;
            // With 30 owned and 50 required the reason is NotEnoughHardCurrency; with disableCheck
            // it is None, though both amounts are still reported.
            var reasons = !disableCheck && owned < required ? CanSpeedUpHireStaffResult.Reason.NotEnoughHardCurrency : CanSpeedUpHireStaffResult.Reason.None;
            return new CanSpeedUpHireStaffResult(reasons, owned, required);
        }

        /// <summary>Ends the negotiation at once for its hard-currency price; saves.</summary>
        public CanSpeedUpHireStaffResult SpeedUpHireStaff(StaffInstance? mStaffInstance, bool disableCheck = false)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return CanSpeedUpHireStaffResult.Invalid;
            }
            CanSpeedUpHireStaffResult result = CanSpeedUpStaffHiring(mStaffInstance, disableCheck);
            if (result.reasons != CanSpeedUpHireStaffResult.Reason.None)
                return result;
            if (!disableCheck && !DebitHC(result.requiredHardCurrencyAmount))
                return result;
            // Read before the member is marked hired, because the analytics need the time that was
            // left when the player paid.
            int remaining = mStaffInstance!.GetNegoDurationRemaining();
            mStaffInstance.MarkHiredAndUnlocked();
            if (mStaffInstance.staffClass is { } staffClass)
            {
                AppAnalytics.StaffNegoCompletedWithHC(staffClass, remaining, result.requiredHardCurrencyAmount);
                AppAnalytics.StaffNegoCompleted(staffClass);
            }
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_STAFF_SPEED_UP, mStaffInstance);
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_STAFF_SPEED_UP, mStaffInstance._source);
            // Comes last, so the save holds both the debit and the hired status.
            Game.SaveGameState();
            return result;
        }

        /// <summary>The price of restoring the full contract of a hired member; refused without an active contract.</summary>
        public CanExtendStaffContractResult CanExtendStaffContract(StaffInstance? mStaffInstance, bool disableCheck = false)
        {
            StaffClass? staffClass = mStaffInstance?.staffClass;
            if (staffClass is null)
            {
                PlatformLog.Warning(InvalidArguments);
                return CanExtendStaffContractResult.Invalid;
            }
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return CanExtendStaffContractResult.Invalid;
            }
            // These conditions hold even with disableCheck, which lifts only the price and
            // full-length tests below.
            if (!m_OwnedStaff.Contains(mStaffInstance!) || !staffClass.canRenewTerminate
                || mStaffInstance!.status != DataModel.StaffInstance.Status.Hired || !PriceTables.HasContractTable(StaffContractEconomicsType.Extend))
                return CanExtendStaffContractResult.Invalid;
            int required = mStaffInstance.CalculateExtendStaffContractCost();
            int owned = softCurrency;
            var reasons = CanExtendStaffContractResult.Reason.None;
            if (!disableCheck)
            {
                if (owned < required)
                    reasons |= CanExtendStaffContractResult.Reason.RequiredSoftCurrency;
                // Both flags can be set together: 10 weeks left of 10, with 50 owned and 80
                // required, gives both reasons.
                if (mStaffInstance.weekLeft >= staffClass.contractWeekDuration)
                    reasons |= CanExtendStaffContractResult.Reason.AlreadyAtMaxWeek;
            }
            return new CanExtendStaffContractResult(reasons, owned, required);
        }

        /// <summary>Pays and gives the contract its full length again; the caller saves.</summary>
        public CanExtendStaffContractResult ExtendStaffContract(StaffInstance? mStaffInstance, bool disableCheck = false)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return CanExtendStaffContractResult.Invalid;
            }
            CanExtendStaffContractResult result = CanExtendStaffContract(mStaffInstance, disableCheck);
            if (result.reasons != CanExtendStaffContractResult.Reason.None)
                return result;
            if (!disableCheck && !DebitSC(result.requiredSoftCurrencyAmount))
                return result;
            // Reported before the reset, which would otherwise replace the weeks left with the
            // full length.
            AppAnalytics.StaffContractExtended(mStaffInstance!.staffClass!, mStaffInstance.weekLeft, result.requiredSoftCurrencyAmount);
            mStaffInstance.ResetContractDuration();
            return result;
        }

        /// <summary>The penalty of ending the contract now, from the weeks left.</summary>
        public CanTerminateStaffContractResult CanTerminateStaffContract(StaffInstance? mStaffInstance)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return CanTerminateStaffContractResult.Invalid;
            }
            StaffClass? staffClass = mStaffInstance?.staffClass;
            if (staffClass is null || !m_OwnedStaff.Contains(mStaffInstance!))
            {
                PlatformLog.Warning(InvalidArguments);
                return CanTerminateStaffContractResult.Invalid;
            }
            if (!staffClass.canRenewTerminate || !PriceTables.HasContractTable(StaffContractEconomicsType.Terminate))
                return CanTerminateStaffContractResult.Invalid;
            int owned = softCurrency;
            int required = mStaffInstance!.CalculateTerminateContractPenalty();
            // There is no disableCheck here, so a player who cannot pay the penalty cannot end the
            // contract.
            var reasons = owned < required ? CanTerminateStaffContractResult.Reason.RequiredSoftCurrency : CanTerminateStaffContractResult.Reason.None;
            return new CanTerminateStaffContractResult(reasons, owned, required);
        }

        /// <summary>Pays the penalty and sends the member off duty; the caller saves.</summary>
        public CanTerminateStaffContractResult TerminateStaffContract(StaffInstance? mStaffInstance)
        {
            if (!IsValid())
            {
                PlatformLog.Warning(InvalidState);
                return CanTerminateStaffContractResult.Invalid;
            }
            CanTerminateStaffContractResult result = CanTerminateStaffContract(mStaffInstance);
            if (result.reasons != CanTerminateStaffContractResult.Reason.None)
                return result;
            if (!DebitSC(result.requiredSoftCurrencyAmount))
                return result;
            // Reported while the contract still stands, so the weeks left are those the penalty
            // was worked out from.
            AppAnalytics.StaffContractTerminated(mStaffInstance!.staffClass!, mStaffInstance.weekLeft, result.requiredSoftCurrencyAmount);
            mStaffInstance.SetOffDuty();
            return result;
        }

        /// <summary>A member of the class is hired or negotiating: hiring it again would charge twice for one contract.</summary>
        private bool IsEngaged(StaffClass mStaffClass)
            => GetStaffInstanceFromStaffClassID(mStaffClass.staffClassId)?.status is DataModel.StaffInstance.Status.Hired or DataModel.StaffInstance.Status.HiringInProcess;
    }
}
