using System.Collections;
using _Scheduler;
using Platform;

namespace QuenaroEngine;

/// <summary>Facade of the scheduler service. Work queued while no scheduler is registered is dropped.</summary>
public static class Scheduler
{
    private static readonly ServiceRegistration<IScheduler> s_Registration = new("Scheduler");

    public static IScheduler? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(IScheduler value) => s_Registration.Register(value);
    public static void Unregister(IScheduler? value) => s_Registration.Unregister(value);

    /// <summary>The component that runs the scheduler's routines.</summary>
    public static Component? host => s_Registration.ForProperty()?.host;

    public static void Schedule(_Scheduler.IUpdatable updatable) => instance?.Schedule(updatable);

    public static void Schedule(EngineObject keeper, Action action, int frames = 1) => instance?.Schedule(keeper, action, frames);

    /// <summary><paramref name="delay"/> in seconds, truncated to whole seconds.</summary>
    public static void ScheduleAfter(_Scheduler.IUpdatable updatable, float delay) => instance?.ScheduleAfter(updatable, delay);

    /// <summary><paramref name="delay"/> in seconds, truncated to whole seconds.</summary>
    public static void ScheduleAfter(EngineObject keeper, Action action, float delay) => instance?.ScheduleAfter(keeper, action, delay);

    public static Routine? ScheduleCoroutine(IEnumerator routine) => instance?.ScheduleCoroutine(routine);

    public static void StopCoroutine(Routine? routine) => instance?.StopCoroutine(routine);
}
