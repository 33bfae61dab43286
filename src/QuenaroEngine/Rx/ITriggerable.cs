/*
 * Observables whose push is started by Trigger, so subscribe before calling it.
 */
namespace _Rx;

public interface ITriggerable<TValue> : IObservable<TValue>
{
    void Trigger();
}

public interface ITriggerable : IObservable<bool>
{
    void Trigger();
}
