using System.Collections;
using Platform;
using QuenaroEngine;

namespace _Scheduler;

/// <summary>
/// Deferred work on the main thread, driven by <see cref="Pump"/> once per frame. Each pump runs, in order:
/// delayed updatables that fell due (moved to the next-frame set), delayed keeper actions, the next-frame
/// set, and the keeper frame countdowns. Walking a set first copies it into a reused scratch array, so a
/// pump allocates nothing once the arrays have grown to the largest size seen.
/// </summary>
public sealed class SchedulerImpl : IScheduler
{
    /// <summary>A delayed updatable, due at a Unix second.</summary>
    public readonly struct UpdatableDateKeyValue(IUpdatable updatable, long date) : IEquatable<UpdatableDateKeyValue>
    {
        public readonly IUpdatable updatable = updatable;
        /// <summary>Unix seconds at which the entry is due.</summary>
        public readonly long date = date;

        public bool Equals(UpdatableDateKeyValue other) => ReferenceEquals(updatable, other.updatable) && date == other.date;
        public override bool Equals(object? obj) => obj is UpdatableDateKeyValue other && Equals(other);
        public override int GetHashCode() => HashCode.Combine(updatable, date);
    }

    /// <summary>A delayed action bound to a keeper, due at a Unix second.</summary>
    public readonly struct UpdatableDateKeyValueWithKeeper(EngineObject keeper, Action action, long date) : IEquatable<UpdatableDateKeyValueWithKeeper>
    {
        public readonly EngineObject keeper = keeper;
        public readonly Action action = action;
        /// <summary>Unix seconds at which the entry is due.</summary>
        public readonly long date = date;

        public bool Equals(UpdatableDateKeyValueWithKeeper other)
            => ReferenceEquals(keeper, other.keeper) && Equals(action, other.action) && date == other.date;
        public override bool Equals(object? obj) => obj is UpdatableDateKeyValueWithKeeper other && Equals(other);
        public override int GetHashCode() => HashCode.Combine(keeper, action, date);
    }

    /// <summary>A keeper's pending action and the pumps still to wait.</summary>
    public sealed class KeeperUpdate(int framesLeft, Action action)
    {
        public int framesLeft = framesLeft;
        public readonly Action action = action;
    }

    private readonly HashSet<IUpdatable> m_NextFrame = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<UpdatableDateKeyValue> m_Delayed = new();
    private readonly HashSet<UpdatableDateKeyValueWithKeeper> m_DelayedWithKeeper = new();
    private readonly Dictionary<EngineObject, KeeperUpdate> m_Keepers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineObject, KeeperUpdate> m_KeepersScratch = new(ReferenceEqualityComparer.Instance);

    private IUpdatable[] m_NextFrameScratch = [];
    private UpdatableDateKeyValue[] m_DelayedScratch = [];
    private UpdatableDateKeyValueWithKeeper[] m_DelayedWithKeeperScratch = [];

    public Component? host { get; set; }

    public void Schedule(IUpdatable updatable) => m_NextFrame.Add(updatable);

    public void Schedule(EngineObject keeper, Action action, int frames)
    {
        if (!keeper)
            return;
        m_Keepers[keeper] = new KeeperUpdate(Math.Max(1, frames), action);
    }

    public void ScheduleAfter(IUpdatable updatable, float delay)
        => m_Delayed.Add(new UpdatableDateKeyValue(updatable, DueDate(delay)));

    public void ScheduleAfter(EngineObject keeper, Action action, float delay)
        => m_DelayedWithKeeper.Add(new UpdatableDateKeyValueWithKeeper(keeper, action, DueDate(delay)));

    public Routine? ScheduleCoroutine(IEnumerator routine) => host ? host!.StartRoutine(routine) : null;

    public void StopCoroutine(Routine? routine)
    {
        if (host)
            host!.StopRoutine(routine);
    }

    /// <summary>The per-frame step, called by the host (or by a test moving the clock).</summary>
    public void Pump()
    {
        long now = Timestamp.Now;
        UpdateDelayed(now);
        UpdateDelayedWithKeeper(now);
        UpdateUpdate();
        UpdateKeppers();
    }

    // the delay is cut toward zero: 1.7 waits past one whole second, -1.5 is due a second ago
    private static long DueDate(float delay) => Timestamp.Now + (long)delay;

    private void UpdateDelayed(long now)
    {
        int count = CopyToScratch(m_Delayed, ref m_DelayedScratch);
        for (int i = 0; i < count; i++)
        {
            UpdatableDateKeyValue entry = m_DelayedScratch[i];
            if (entry.date < now)
            {
                m_NextFrame.Add(entry.updatable);
                m_Delayed.Remove(entry);
            }
        }
        Array.Clear(m_DelayedScratch, 0, count);
    }

    private void UpdateDelayedWithKeeper(long now)
    {
        int count = CopyToScratch(m_DelayedWithKeeper, ref m_DelayedWithKeeperScratch);
        for (int i = 0; i < count; i++)
        {
            UpdatableDateKeyValueWithKeeper entry = m_DelayedWithKeeperScratch[i];
            if (entry.date >= now)
                continue;
            // removed before the call so an action that throws is not retried every pump
            m_DelayedWithKeeper.Remove(entry);
            if (entry.keeper)
                RunKeeperAction(entry.action);
        }
        Array.Clear(m_DelayedWithKeeperScratch, 0, count);
    }

    private void UpdateUpdate()
    {
        // the set is emptied before the calls: whatever they schedule waits for the next pump
        int count = CopyToScratch(m_NextFrame, ref m_NextFrameScratch);
        m_NextFrame.Clear();
        for (int i = 0; i < count; i++)
        {
            IUpdatable updatable = m_NextFrameScratch[i];
            if (updatable is null || (updatable is EngineObject engineObject && !engineObject))
                continue;
            try
            {
                updatable.PerformUpdate();
            }
            catch (Exception exception)
            {
                PlatformLog.Error($"An error occured while processing update: {exception}");
            }
        }
        Array.Clear(m_NextFrameScratch, 0, count);
    }

    private void UpdateKeppers()
    {
        m_KeepersScratch.Clear();
        foreach (KeyValuePair<EngineObject, KeeperUpdate> pair in m_Keepers)
            m_KeepersScratch.Add(pair.Key, pair.Value);
        m_Keepers.Clear();

        foreach (KeyValuePair<EngineObject, KeeperUpdate> pair in m_KeepersScratch)
        {
            KeeperUpdate entry = pair.Value;
            if (!pair.Key || entry.action is null)
                continue;
            entry.framesLeft--;
            if (entry.framesLeft <= 0)
                RunKeeperAction(entry.action);
            else
                // a request made meanwhile by an action for this keeper is overwritten by its running countdown
                m_Keepers[pair.Key] = entry;
        }
        m_KeepersScratch.Clear();
    }

    private static void RunKeeperAction(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            PlatformLog.Error($"SchedulerImpl> A scheduled action failed: {exception}");
        }
    }

    private static int CopyToScratch<T>(HashSet<T> set, ref T[] scratch)
    {
        int count = set.Count;
        if (scratch.Length < count)
            scratch = new T[Math.Max(count, scratch.Length * 2)];
        set.CopyTo(scratch);
        return count;
    }
}
