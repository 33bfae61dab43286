namespace _Rx;

/// <summary>On <see cref="Trigger"/> runs its action, pushes true, then completes; an exception on the way becomes an error push before the completion.</summary>
public sealed class Triggerable(Action? constructor) : BaseObservable<bool>, ITriggerable
{
    private readonly Action? m_Constructor = constructor;

    public void Trigger()
    {
        if (m_Constructor is not null)
        {
            try
            {
                m_Constructor();
                OnNext(true);
            }
            catch (Exception exception)
            {
                OnError(exception);
            }
        }
        OnComplete();
    }
}

/// <summary>On <see cref="Trigger"/> pushes its function's result, then completes; an exception becomes an error push before the completion.</summary>
public sealed class Triggerable<TValue>(Func<TValue>? constructor) : BaseObservable<TValue>, ITriggerable<TValue>
{
    private readonly Func<TValue>? m_Constructor = constructor;

    public void Trigger()
    {
        if (m_Constructor is not null)
        {
            try
            {
                OnNext(m_Constructor());
            }
            catch (Exception exception)
            {
                OnError(exception);
            }
        }
        OnComplete();
    }
}
