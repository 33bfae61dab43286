using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

/// <summary>The view of one staff member of the player, reused for every later hire of the same class.</summary>
public sealed class StaffInstance : DataModelViewBase<StaffInstance, DataModel.StaffInstance>
{
    private const string InvalidState = "Invalid state";

    public StaffInstance(DataModel.StaffInstance? source) : base(source)
    {
    }

    /// <summary>A new record of the class with a new id, its negotiation started at the date.</summary>
    public StaffInstance(StaffClass mStaffClass, DateTime hiringDate)
        : base(new DataModel.StaffInstance
        {
            staffInstanceId = GlobalRandom.NewUuid(),
            staffClassId = mStaffClass.staffClassId,
            category = mStaffClass.category,
        })
    {
        HireAt(hiringDate);
    }

    public string staffInstanceId => m_Source?.staffInstanceId ?? "";
    public DataModel.StaffInstance.Status status => m_Source?.status ?? DataModel.StaffInstance.Status.Unavailable;
    public StaffCategory category => m_Source?.category ?? StaffCategory.DOCTOR;
    public int weekLeft => m_Source?.simulatedWeekLeft ?? 0;
    public StaffClass? staffClass => m_Source is null ? null : StaffClass.GetById(m_Source.staffClassId);

    /// <summary>
    /// Starts a negotiation at the date: hired at once (without the effects of a completion) when it would already
    /// be over, otherwise in process; the contract gets its full weeks and its notices are cleared.
    /// </summary>
    public void HireAt(DateTime hiringDate)
    {
        StaffClass? mStaffClass = staffClass;
        if (!IsValid() || mStaffClass is null)
        {
            PlatformLog.Warning(InvalidState);
            return;
        }
        if (hiringDate.AddSeconds(mStaffClass.hiringDuration) < SystemClock.UtcNow)
            SetAsHired();
        else
            m_Source!.status = DataModel.StaffInstance.Status.HiringInProcess;
        m_Source!.hiringStartTimestamp = Timestamp.FromDateTime(hiringDate);
        m_Source.simulatedWeekLeft = mStaffClass.contractWeekDuration;
        m_Source.notificationSeen = DataModel.StaffInstance.NotificationStatus.None;
    }

    /// <summary>Completes the negotiation once its end has come; true when it completed in this call.</summary>
    public bool UpdateHiringStatus()
    {
        if (!IsValid())
        {
            PlatformLog.Warning(InvalidState);
            return false;
        }
        StaffClass? mStaffClass = staffClass;
        if (mStaffClass is null)
            return false;
        DateTime end = EndDate(mStaffClass);
        if (SystemClock.UtcNow < end)
            return false;
        AppAnalytics.StaffNegoCompletedWithTime(PlayerHelpers.GetTimeCompletionContext(end), mStaffClass);
        AppAnalytics.StaffNegoCompleted(mStaffClass);
        MarkHiredAndUnlocked();
        return true;
    }

    /// <summary>Counts one contract week down; the last week sends the member off duty. False when no week was left.</summary>
    public bool DecrementWeek()
    {
        if (!IsValid())
        {
            PlatformLog.Warning(InvalidState);
            return false;
        }
        if (m_Source!.simulatedWeekLeft > 1)
        {
            m_Source.simulatedWeekLeft--;
            return true;
        }
        if (m_Source.simulatedWeekLeft == 1)
        {
            SetOffDuty();
            return true;
        }
        return false;
    }

    public void SetAsHired() => SetStatus(DataModel.StaffInstance.Status.Hired);

    public void SetOffDuty()
    {
        if (IsValid())
            m_Source!.simulatedWeekLeft = 0;
        SetStatus(DataModel.StaffInstance.Status.OffDuty);
    }

    public void SetJustUnlocked(bool justUnlocked)
    {
        if (!IsValid())
        {
            PlatformLog.Warning(InvalidState);
            return;
        }
        m_Source!.justUnlocked = justUnlocked;
    }

    public void ResetContractDuration()
    {
        if (!IsValid())
        {
            PlatformLog.Warning(InvalidState);
            return;
        }
        m_Source!.simulatedWeekLeft = staffClass?.contractWeekDuration ?? 0;
    }

    public void ResetSecondsToReduceNegociationAfterAdUnitForNewNegociation()
    {
        if (!IsValid())
        {
            PlatformLog.Warning(InvalidState);
            return;
        }
        m_Source!.secondsToReduceStaffNegociation = 0;
    }

    public bool IsNotificationSeen(DataModel.StaffInstance.NotificationStatus status)
    {
        if (!IsValid())
        {
            PlatformLog.Warning(InvalidState);
            return false;
        }
        return (m_Source!.notificationSeen & status) != 0;
    }

    public void SetSeenNotification(DataModel.StaffInstance.NotificationStatus status)
    {
        if (!IsValid())
        {
            PlatformLog.Warning(InvalidState);
            return;
        }
        m_Source!.notificationSeen |= status;
        PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Staff);
    }

    /// <summary>The hard-currency price of ending the negotiation now, which follows the remaining time.</summary>
    public int CalculateSpeedUpHiringCost()
    {
        if (!TryGetClass(out StaffClass? mStaffClass, "Invalid staffClassId: {0}"))
            return 0;
        return Economics.CalculateTime2Currency(Remaining(mStaffClass!), Time2CurrencyConfigurationType.HCSpeedUp);
    }

    /// <summary>Seconds left in the negotiation, negative once its end has passed; int.MaxValue at most.</summary>
    public int GetNegoDurationRemaining()
    {
        if (!TryGetClass(out StaffClass? mStaffClass, "Invalid staffClassId: {0}"))
            return 0;
        return Remaining(mStaffClass!);
    }

    /// <summary>The price of restoring the full contract: the share of the contract already used, priced by the extension factor.</summary>
    public int CalculateExtendStaffContractCost()
    {
        if (!TryGetClass(out StaffClass? mStaffClass, "Invalid staffClassId: {0}"))
            return 0;
        return Economics.CalculateStaffContractCost(mStaffClass!.contractWeekDuration, weekLeft, mStaffClass.contractSCCost, StaffContractEconomicsType.Extend);
    }

    /// <summary>The penalty of ending the contract now: the share of the contract left, priced by the termination factor.</summary>
    public int CalculateTerminateContractPenalty()
    {
        if (!TryGetClass(out StaffClass? mStaffClass, "Invalid arguments"))
            return 0;
        return Economics.CalculateStaffContractCost(mStaffClass!.contractWeekDuration, weekLeft, mStaffClass.contractSCCost, StaffContractEconomicsType.Terminate);
    }

    /// <summary>The effects of a completed negotiation, by time or by speed-up.</summary>
    internal void MarkHiredAndUnlocked()
    {
        SetAsHired();
        SetJustUnlocked(true);
        AchievementsManager.Instance.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.AssembleFullStaffOfLevel, 0);
        m_Source!.justUnlockedPopup = true;
    }

    private DateTime EndDate(StaffClass mStaffClass) => Timestamp.ToDateTime(m_Source!.hiringStartTimestamp)
        .AddSeconds(mStaffClass.hiringDuration - m_Source.secondsToReduceStaffNegociation);

    private int Remaining(StaffClass mStaffClass)
    {
        double remaining = (EndDate(mStaffClass) - SystemClock.UtcNow).TotalSeconds;
        return remaining < int.MaxValue ? (int)remaining : int.MaxValue;
    }

    private bool TryGetClass(out StaffClass? mStaffClass, string missingClassFormat)
    {
        mStaffClass = null;
        if (!IsValid())
        {
            PlatformLog.Warning(InvalidState);
            return false;
        }
        mStaffClass = staffClass;
        if (mStaffClass is null)
        {
            PlatformLog.Warning(string.Format(missingClassFormat, m_Source!.staffClassId));
            return false;
        }
        return true;
    }

    /// <summary>Trainings depend on hired staff: a status change drops their cached checks and refreshes their badge.</summary>
    private void SetStatus(DataModel.StaffInstance.Status status)
    {
        if (!IsValid())
        {
            PlatformLog.Warning(InvalidState);
            return;
        }
        m_Source!.status = status;
        PerformanceOptimizer.Instance.ResetCanStartTrainingCached();
        PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Trainings);
    }
}
