using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The progress queue of a player: one row per training in progress and per staff member in negotiation, the one
/// that ends first first. Rows are made from their templates when a timer starts and destroyed when it leaves the
/// queue; their own views count down.
/// </summary>
public sealed class InventoryProgressQueuePlayerView : ValueViewBase<PlayerProfile?>
{
    public RectTransform? m_StaffTemplate;
    public RectTransform? m_TrainingTemplate;
    public RectTransform? m_Content;

    private readonly Dictionary<StaffInstance, GameObject> m_RunningStaffInstances = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<TrainingInstance, GameObject> m_RunningTrainingInstances = new(ReferenceEqualityComparer.Instance);

    public RectTransform contentRect => m_Content ??= GetComponent<RectTransform>()!;

    /// <summary>The rows in their order under the content, for checks.</summary>
    public int rowCount => m_RunningStaffInstances.Count + m_RunningTrainingInstances.Count;

    // the templates are set once the view is built: hidden before its first frame
    protected override void Start()
    {
        base.Start();
        m_StaffTemplate?.gameObject.SetActive(false);
        m_TrainingTemplate?.gameObject.SetActive(false);
    }

    protected override void DoPerformUpdate()
    {
        if (value is null)
        {
            ClearInstances(m_RunningStaffInstances);
            ClearInstances(m_RunningTrainingInstances);
            return;
        }
        List<TrainingInstance> trainings = Internal.ListPool<TrainingInstance>.Get();
        value.inventory.GetTrainingInstances(TrainingInstance.Status.InProgress, trainings);
        CreateOrUpdateInstances(trainings, m_TrainingTemplate, m_RunningTrainingInstances);
        Internal.ListPool<TrainingInstance>.Release(trainings);
        List<StaffInstance> staff = Internal.ListPool<StaffInstance>.Get();
        value.inventory.GetStaffInstances(StaffInstance.Status.HiringInProcess, staff);
        CreateOrUpdateInstances(staff, m_StaffTemplate, m_RunningStaffInstances);
        Internal.ListPool<StaffInstance>.Release(staff);
        SortInstances(m_RunningStaffInstances, m_RunningTrainingInstances);
    }

    /// <summary>Drops the rows of records no longer listed, makes rows for new ones and hands each listed record to its row's views.</summary>
    public void CreateOrUpdateInstances<T>(List<T> running, RectTransform? template, Dictionary<T, GameObject> rows) where T : class
    {
        List<T> gone = Internal.ListPool<T>.Get();
        foreach (T record in rows.Keys)
            if (!running.Exists(r => ReferenceEquals(r, record)))
                gone.Add(record);
        foreach (T record in gone)
        {
            Destroy(rows[record]);
            rows.Remove(record);
        }
        Internal.ListPool<T>.Release(gone);
        foreach (T record in running)
        {
            if (!rows.TryGetValue(record, out GameObject? row))
            {
                if (template is null)
                    continue;
                row = GameObject.Instantiate(template.gameObject, contentRect.gameObject, false);
                row.SetActive(true);
                rows[record] = row;
            }
            UIHelpers.SetViewValue<T?>(row.GetComponent<RectTransform>(), record);
        }
    }

    public void ClearInstances<T>(Dictionary<T, GameObject> rows) where T : class
    {
        foreach (GameObject row in rows.Values)
            Destroy(row);
        rows.Clear();
    }

    /// <summary>
    /// Orders the rows by whole seconds left (the seconds taken off by videos deducted, as the rows count down),
    /// trainings and negotiations together; an unknown class leaves its row unsorted.
    /// </summary>
    public void SortInstances(Dictionary<StaffInstance, GameObject> staff, Dictionary<TrainingInstance, GameObject> trainings)
    {
        var scored = new List<(long seconds, GameObject row)>();
        DateTime now = SystemClock.UtcNow;
        foreach ((TrainingInstance record, GameObject row) in trainings)
        {
            if (DataModelView.TrainingClass.GetById(record.trainingClassId) is not { } trainingClass)
                PlatformLog.Warning($"Missing trainingClass for {record.trainingClassId}");
            else
                scored.Add((SecondsLeft(record.trainingStartTimestamp, trainingClass.trainingDuration - record.secondsToReduceTraining, now), row));
        }
        foreach ((StaffInstance record, GameObject row) in staff)
        {
            if (DataModelView.StaffClass.GetById(record.staffClassId) is not { } staffClass)
                PlatformLog.Warning($"Missing staffClass for {record.staffClassId}");
            else
                scored.Add((SecondsLeft(record.hiringStartTimestamp, staffClass.hiringDuration - record.secondsToReduceStaffNegociation, now), row));
        }
        scored.Sort((l, r) => l.seconds.CompareTo(r.seconds));
        for (int index = 0; index < scored.Count; index++)
            scored[index].row.SetSiblingIndex(index);
    }

    private static long SecondsLeft(long startTimestamp, int duration, DateTime now)
        => (long)(Timestamp.ToDateTime(startTimestamp).AddSeconds(duration) - now).TotalSeconds;
}
