using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// An owned training for the views under it: whether there is one, its ids, status, class, start date and, while it
/// runs, its time limit (countdown views deduct the seconds taken off by videos). It also takes seconds off it.
/// </summary>
public sealed class TrainingInstanceView : ValueViewBase<TrainingInstance?>
{
    public RectTransform? m_DataExistBoolView;
    public Text? m_TrainingInstanceId;
    public Text?[] m_TrainingInstanceIds = [];
    public Text? m_TrainingClassId;
    public Text?[] m_TrainingClassIds = [];
    public RectTransform? m_Status;
    public RectTransform?[] m_Statuss = [];
    public RectTransform? m_TrainingClass;
    public RectTransform?[] m_TrainingClasss = [];
    public RectTransform? m_TrainingStartDate;
    public RectTransform?[] m_TrainingStartDates = [];
    public RectTransform? m_TrainingTimeLimit;
    public RectTransform?[] m_TrainingTimeLimits = [];

    protected override void DoPerformUpdate()
    {
        TrainingInstance? record = value;
        DataModelView.TrainingClass? trainingClass = record is null ? null : DataModelView.TrainingClass.GetById(record.trainingClassId);
        DateTime start = record is null ? SystemClock.UtcNow : Timestamp.ToDateTime(record.trainingStartTimestamp);
        TrainingInstance.Status status = record?.status ?? TrainingInstance.Status.Unavailable;
        UIHelpers.SetViewValue(m_DataExistBoolView, record is not null);
        SetText(m_TrainingInstanceId, m_TrainingInstanceIds, record?.trainingInstanceId ?? "");
        SetText(m_TrainingClassId, m_TrainingClassIds, record?.trainingClassId ?? "");
        Set(m_Status, m_Statuss, status);
        Set(m_TrainingClass, m_TrainingClasss, trainingClass?._source);
        Set(m_TrainingStartDate, m_TrainingStartDates, start);
        if (status == TrainingInstance.Status.InProgress)
            Set(m_TrainingTimeLimit, m_TrainingTimeLimits, GetTrainingTimeLimitWithoutReducingTimeInEndDate(record, start, trainingClass?._source));
    }

    /// <summary>From the start to the unreduced end, carrying the seconds taken off; a limit ending now without a class.</summary>
    public static TimeLimit GetTrainingTimeLimitWithoutReducingTimeInEndDate(TrainingInstance? record, DateTime start, DataModel.TrainingClass? trainingClass)
        => trainingClass is null ? TimeLimit.Now : new TimeLimit(start, start.AddSeconds(trainingClass.trainingTime), record?.secondsToReduceTraining ?? 0);

    /// <summary>The time left of the shown training, negative once its end has passed; zero without one.</summary>
    public TimeSpan GetRemainingTime() => GetRemainingTime(value);

    public static TimeSpan GetRemainingTime(TrainingInstance? record)
    {
        if (record is null || string.IsNullOrEmpty(record.trainingClassId) || DataModelView.TrainingClass.GetById(record.trainingClassId) is not { } trainingClass)
            return TimeSpan.Zero;
        DateTime end = Timestamp.ToDateTime(record.trainingStartTimestamp).AddSeconds(trainingClass.trainingDuration - record.secondsToReduceTraining);
        return end - SystemClock.UtcNow;
    }

    /// <summary>Takes <paramref name="seconds"/> off the shown training and its countdown at once; the caller saves.</summary>
    public void SubstractRemainingTimeToTraining(int seconds)
    {
        if (value is not { } record || !SubstractRemainingTimeToTraining(record, seconds))
            return;
        if (record.status == TrainingInstance.Status.InProgress)
            Set(m_TrainingTimeLimit, m_TrainingTimeLimits, GetTrainingTimeLimitWithoutReducingTimeInEndDate(record,
                Timestamp.ToDateTime(record.trainingStartTimestamp), DataModelView.TrainingClass.GetById(record.trainingClassId)?._source));
    }

    /// <summary>Adds <paramref name="seconds"/> to the saved training's reduction and copies the total into <paramref name="record"/>; false when neither is found.</summary>
    public static bool SubstractRemainingTimeToTraining(TrainingInstance record, int seconds)
    {
        if (DataModelView.TrainingClass.GetById(record.trainingClassId) is null)
            return false;
        TrainingInstance? saved = Game.currentGameState?.playerProfileDB?.player?.inventory.inventoryTrainings
            .Find(t => t is not null && t.trainingClassId == record.trainingClassId && t.trainingInstanceId == record.trainingInstanceId);
        if (saved is null)
            return false;
        saved.secondsToReduceTraining += seconds;
        record.secondsToReduceTraining = saved.secondsToReduceTraining;
        return true;
    }

    private static void Set<T>(RectTransform? target, RectTransform?[] targets, T shown)
    {
        UIHelpers.SetViewValue(target, shown);
        UIHelpers.SetViewValue(targets, shown);
    }

    private static void SetText(Text? target, Text?[] targets, string text)
    {
        if (target)
            target!.text = text;
        foreach (Text? each in targets)
            if (each)
                each!.text = text;
    }
}
