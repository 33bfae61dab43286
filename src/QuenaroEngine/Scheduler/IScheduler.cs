using System.Collections;
using Platform;

namespace _Scheduler;

public interface IScheduler
{
    /// <summary>The component that runs routines started through the scheduler.</summary>
    Component? host { get; }

    /// <summary>One <see cref="IUpdatable.PerformUpdate"/> at the next pump, however often it is asked for.</summary>
    void Schedule(IUpdatable updatable);

    /// <summary>Runs the action after <paramref name="frames"/> pumps (at least one) unless the keeper is destroyed first; replaces the keeper's pending action.</summary>
    void Schedule(EngineObject keeper, Action action, int frames);

    /// <summary>Updates at the first pump whose Unix second is past now plus the delay truncated to whole seconds.</summary>
    void ScheduleAfter(IUpdatable updatable, float delay);

    /// <summary>Runs the action at the first pump whose Unix second is past now plus the truncated delay, while the keeper lives.</summary>
    void ScheduleAfter(EngineObject keeper, Action action, float delay);

    /// <summary>Starts the routine on <see cref="host"/>; its first step runs inside this call.</summary>
    Routine? ScheduleCoroutine(IEnumerator routine);

    void StopCoroutine(Routine? routine);
}
