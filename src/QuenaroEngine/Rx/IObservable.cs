namespace _Rx;

/// <summary>A push source: pushes reach the observers subscribed at that moment, synchronously, in subscription order.</summary>
public interface IObservable<TValue> : IDisposable
{
    IDisposable Subscribe(IObserver<TValue> observer);
    IDisposable Subscribe(Action<TValue>? onNext, Action<Exception>? onError, Action? onComplete);
}
