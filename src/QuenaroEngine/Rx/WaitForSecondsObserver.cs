using QuenaroEngine;

namespace _Rx;

/// <summary>
/// Pushes true and completes once the scheduler's whole-second delay has passed: more than the whole part
/// of the delay and at most one second more; under a second, at the first pump after the Unix second changes.
/// </summary>
public sealed class WaitForSecondsObserver : BaseObservable<bool>, _Scheduler.IUpdatable
{
    public WaitForSecondsObserver(float seconds)
    {
        Scheduler.ScheduleAfter(this, seconds);
    }

    public void PerformUpdate()
    {
        OnNext(true);
        OnComplete();
    }
}
