using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

/// <summary>The view of one training the player has started.</summary>
public sealed class TrainingInstance : DataModelViewBase<TrainingInstance, DataModel.TrainingInstance>
{
    private const string InvalidState = "Invalid state";

    private TrainingClass? m_TrainingClass;
    private bool m_TrainingClassResolved;

    public TrainingInstance(DataModel.TrainingInstance? source) : base(source)
    {
    }

    public DataModel.TrainingInstance.Status status => m_Source?.status ?? DataModel.TrainingInstance.Status.Unavailable;

    public string trainingInstanceId => m_Source?.trainingInstanceId ?? "";

    /// <summary>The class of the record's id, looked up once; the owned-list rebuild replaces it by a collapsed copy.</summary>
    public TrainingClass? trainingClass
    {
        get
        {
            if (!m_TrainingClassResolved && m_Source is not null)
            {
                m_TrainingClass = TrainingClass.GetById(m_Source.trainingClassId);
                m_TrainingClassResolved = true;
            }
            return m_TrainingClass;
        }
        set
        {
            m_TrainingClass = value;
            m_TrainingClassResolved = true;
        }
    }

    /// <summary>
    /// Start + duration − the seconds taken off by adverts, UTC. A start that lies ahead of the clock (the clock set
    /// back since) counts as now, so the time left never exceeds the training's own.
    /// </summary>
    private DateTime endDate => Timestamp.ToDateTime(Math.Min(m_Source!.trainingStartTimestamp, Timestamp.Now))
        .AddSeconds(trainingClass!.trainingDuration - m_Source.secondsToReduceTraining);

    /// <summary>Completes the training once its end has come; true when it completed in this call.</summary>
    public bool UpdateInProgressStatus()
    {
        if (!IsValid())
        {
            PlatformLog.Warning(InvalidState);
            return false;
        }
        if (trainingClass is null)
            return false;
        // a start ahead of the clock is brought back to it: the training then runs its own length from now
        m_Source!.trainingStartTimestamp = Math.Min(m_Source.trainingStartTimestamp, Timestamp.Now);
        DateTime end = endDate;
        if (SystemClock.UtcNow < end || PlayerHelpers.GetManagedPlayerProfile() is null)
            return false;
        AppAnalytics.TrainingCompleted(trainingClass);
        AppAnalytics.TrainingCompletedWithTime(PlayerHelpers.GetTimeCompletionContext(end), trainingClass);
        SetAsAvailable();
        MarkUnlocked();
        return true;
    }

    /// <summary>Seconds left, negative once the end has passed; int.MaxValue at most.</summary>
    public int GetTrainingDurationRemaining()
    {
        if (!IsValid() || trainingClass is null)
            return 0;
        double remaining = (endDate - SystemClock.UtcNow).TotalSeconds;
        return remaining < int.MaxValue ? (int)remaining : int.MaxValue;
    }

    /// <summary>The hard-currency price of finishing now, which follows the remaining time.</summary>
    public int CalculateSpeedUpTrainingCost()
    {
        if (!IsValid())
        {
            PlatformLog.Warning(InvalidState);
            return 0;
        }
        if (trainingClass is null)
        {
            PlatformLog.Warning(string.Format("Invalid trainingClass: {0}", m_Source!.trainingClassId));
            return 0;
        }
        return Economics.CalculateTime2Currency(GetTrainingDurationRemaining(), Time2CurrencyConfigurationType.HCSpeedUp);
    }

    public void SetAsAvailable()
    {
        if (!IsValid())
        {
            PlatformLog.Warning(InvalidState);
            return;
        }
        m_Source!.status = DataModel.TrainingInstance.Status.Available;
        // the finished training counts in the player's skills from now on: his tennis level is worked out again
        PerformanceOptimizer.Instance.ResetPlayerContextCached();
        PerformanceOptimizer.Instance.ResetCanStartTrainingCached();
        PlayerHelpers.UpdateNotification(PlayerHelpers.OptimizedNotifications.Tactic_Slot);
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

    /// <summary>The flags and achievement refreshes of a completion, by time or by speed-up.</summary>
    internal void MarkUnlocked()
    {
        SetJustUnlocked(true);
        AchievementsManager.Instance.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.BringAllCategorySkillsToMaxLevelBeforeAge, 0);
        AchievementsManager.Instance.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.BringAllSkillsToMaxLevel, 0);
        m_Source!.justUnlockedPopup = true;
    }
}
