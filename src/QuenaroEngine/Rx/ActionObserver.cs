namespace _Rx;

/// <summary>An observer made of three actions; an empty one ignores its kind of signal.</summary>
public sealed class ActionObserver<TValue>(Action<TValue>? onNext, Action<Exception>? onError, Action? onComplete) : IObserver<TValue>
{
    private readonly Action<TValue>? m_OnNext = onNext;
    private readonly Action<Exception>? m_OnError = onError;
    private readonly Action? m_OnComplete = onComplete;

    public void OnNext(TValue value) => m_OnNext?.Invoke(value);
    public void OnError(Exception exception) => m_OnError?.Invoke(exception);
    public void OnComplete() => m_OnComplete?.Invoke();
}
