namespace _Rx;

/// <summary>Passes the values its clause accepts; a clause or observer that throws turns into an error push.</summary>
public sealed class WhereObservable<TSource>(Func<TSource, bool>? clause) : BaseObservable<TSource>, IObserver<TSource>
{
    private readonly Func<TSource, bool>? m_Clause = clause;

    void IObserver<TSource>.OnNext(TSource value)
    {
        if (m_Clause is null)
            return;
        try
        {
            if (m_Clause(value))
                OnNext(value);
        }
        catch (Exception exception)
        {
            OnError(exception);
        }
    }

    void IObserver<TSource>.OnError(Exception exception) => OnError(exception);

    void IObserver<TSource>.OnComplete() => OnComplete();
}
