namespace _Rx;

/// <summary>Maps each value; a selector or observer that throws turns into an error push, and the next value is mapped again.</summary>
public sealed class SelectObservable<TSource, TReturn>(Func<TSource, TReturn>? selector) : BaseObservable<TReturn>, IObserver<TSource>
{
    private readonly Func<TSource, TReturn>? m_Selector = selector;

    void IObserver<TSource>.OnNext(TSource value)
    {
        if (m_Selector is null)
            return;
        try
        {
            OnNext(m_Selector(value));
        }
        catch (Exception exception)
        {
            OnError(exception);
        }
    }

    void IObserver<TSource>.OnError(Exception exception) => OnError(exception);

    void IObserver<TSource>.OnComplete() => OnComplete();
}
