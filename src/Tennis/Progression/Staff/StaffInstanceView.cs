using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// One staff member for the views under it: whether there is one, his id, status, class, the start and time limit of
/// his negotiation (countdown views deduct the seconds taken off by videos) and the weeks left of his contract. It
/// also takes seconds off the negotiation.
/// </summary>
public sealed class StaffInstanceView : ValueViewBase<StaffInstance?>
{
    public RectTransform? m_DataExistBoolView;
    public Text? m_StaffInstanceId;
    public Text?[] m_StaffInstanceIds = [];
    public RectTransform? m_Status;
    public RectTransform?[] m_Statuss = [];
    public RectTransform? m_StaffClass;
    public RectTransform?[] m_StaffClasss = [];
    public RectTransform? m_HiringStartDate;
    public RectTransform?[] m_HiringStartDates = [];
    public RectTransform? m_HiringTimeLimit;
    public RectTransform?[] m_HiringTimeLimits = [];
    public RectTransform? m_SimulatedWeekLeft;
    public RectTransform?[] m_SimulatedWeekLefts = [];

    protected override void DoPerformUpdate()
    {
        StaffInstance? record = value;
        StaffClass? staffClass = record is null ? null : DataModelView.StaffClass.GetById(record.staffClassId)?._source;
        DateTime start = record is null ? SystemClock.UtcNow : Timestamp.ToDateTime(record.hiringStartTimestamp);
        UIHelpers.SetViewValue(m_DataExistBoolView, record is not null);
        string id = record?.staffInstanceId ?? "";
        if (m_StaffInstanceId)
            m_StaffInstanceId!.text = id;
        foreach (Text? text in m_StaffInstanceIds)
            if (text)
                text!.text = id;
        Set(m_Status, m_Statuss, record?.status ?? StaffInstance.Status.Unavailable);
        Set(m_StaffClass, m_StaffClasss, staffClass);
        Set(m_HiringStartDate, m_HiringStartDates, start);
        Set(m_HiringTimeLimit, m_HiringTimeLimits, record is null ? TimeLimit.Now : GetHiringTimeLimitWithoutReducingTimeInEndDate(record, start, staffClass));
        Set(m_SimulatedWeekLeft, m_SimulatedWeekLefts, record?.simulatedWeekLeft ?? 0);
    }

    /// <summary>From the start of the negotiation to its unreduced end, carrying the seconds taken off; a limit ending now without a class.</summary>
    public static TimeLimit GetHiringTimeLimitWithoutReducingTimeInEndDate(StaffInstance record, DateTime start, StaffClass? staffClass)
        => staffClass is null ? TimeLimit.Now : new TimeLimit(start, start.AddSeconds(staffClass.negociationTime), record.secondsToReduceStaffNegociation);

    /// <summary>The time left of the shown negotiation, negative once its end has passed; zero without one.</summary>
    public TimeSpan GetRemainingTime() => GetRemainingTime(value);

    public static TimeSpan GetRemainingTime(StaffInstance? record)
    {
        if (record is null || string.IsNullOrEmpty(record.staffClassId) || DataModelView.StaffClass.GetById(record.staffClassId) is not { } staffClass)
            return TimeSpan.Zero;
        DateTime end = Timestamp.ToDateTime(record.hiringStartTimestamp).AddSeconds(staffClass.hiringDuration - record.secondsToReduceStaffNegociation);
        return end - SystemClock.UtcNow;
    }

    /// <summary>Takes <paramref name="seconds"/> off the shown negotiation and its countdown at once; the caller saves.</summary>
    public void SubstractRemainingTimeToNegociation(int seconds)
    {
        if (value is not { } record || !SubstractRemainingTimeToNegociation(record, seconds))
            return;
        if (record.status == StaffInstance.Status.HiringInProcess)
            Set(m_HiringTimeLimit, m_HiringTimeLimits, GetHiringTimeLimitWithoutReducingTimeInEndDate(record,
                Timestamp.ToDateTime(record.hiringStartTimestamp), DataModelView.StaffClass.GetById(record.staffClassId)?._source));
    }

    /// <summary>Adds <paramref name="seconds"/> to the saved member's reduction and copies the total into <paramref name="record"/>; false when neither is found.</summary>
    public static bool SubstractRemainingTimeToNegociation(StaffInstance record, int seconds)
    {
        if (DataModelView.StaffClass.GetById(record.staffClassId) is null)
            return false;
        StaffInstance? saved = Game.currentGameState?.playerProfileDB?.player?.inventory.inventoryStaff
            .Find(s => s is not null && s.staffClassId == record.staffClassId && s.staffInstanceId == record.staffInstanceId);
        if (saved is null)
            return false;
        saved.secondsToReduceStaffNegociation += seconds;
        record.secondsToReduceStaffNegociation = saved.secondsToReduceStaffNegociation;
        return true;
    }

    private static void Set<T>(RectTransform? target, RectTransform?[] targets, T shown)
    {
        UIHelpers.SetViewValue(target, shown);
        UIHelpers.SetViewValue(targets, shown);
    }
}
