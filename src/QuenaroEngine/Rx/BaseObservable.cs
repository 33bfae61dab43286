namespace _Rx;

/// <summary>
/// Holds the observers and pushes to them. A push walks the live list by position without copying it: an
/// observer added during a push receives it too, one that unsubscribes during a push makes the next one
/// miss it, and an exception thrown by an observer ends the push and reaches the pusher. Completion drops
/// the observers; the observable keeps working for new subscribers.
/// </summary>
public class BaseObservable<TValue> : IObservable<TValue>
{
    /// <summary>The handle of one subscription; disposing it removes that observer once.</summary>
    public sealed class Subscription(IObserver<TValue> observer, BaseObservable<TValue>? owner) : IDisposable
    {
        private readonly IObserver<TValue> m_Observer = observer;
        private readonly BaseObservable<TValue>? m_Owner = owner;
        private bool m_Disposed;

        public void Dispose()
        {
            if (m_Disposed)
                return;
            m_Disposed = true;
            m_Owner?.m_Observers.Remove(m_Observer);
        }
    }

    protected readonly List<IObserver<TValue>> m_Observers = new();

    public IDisposable Subscribe(IObserver<TValue> observer)
    {
        m_Observers.Add(observer);
        return new Subscription(observer, this);
    }

    public IDisposable Subscribe(Action<TValue>? onNext, Action<Exception>? onError, Action? onComplete)
        => Subscribe(new ActionObserver<TValue>(onNext, onError, onComplete));

    /// <summary>Drops every observer; handles that still point here remove nothing later.</summary>
    public virtual void Dispose() => m_Observers.Clear();

    protected void OnNext(TValue value)
    {
        for (int i = 0; i < m_Observers.Count; i++)
            m_Observers[i].OnNext(value);
    }

    protected void OnError(Exception exception)
    {
        for (int i = 0; i < m_Observers.Count; i++)
            m_Observers[i].OnError(exception);
    }

    protected void OnComplete()
    {
        for (int i = 0; i < m_Observers.Count; i++)
            m_Observers[i].OnComplete();
        Dispose();
    }
}
