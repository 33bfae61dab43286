using Platform;

namespace _Rx;

/// <summary>
/// For each value of its source, attaches a one-shot listener to the engine event that the constructor
/// function returns, and pushes the event's argument when it fires. Completion of the source is handed on
/// after the next firing of a pending listener, so a waiter with nothing pending never completes.
/// </summary>
public sealed class WaitForEngineEventObserver<TSource, TEvent>(Func<TSource, EngineEvent<TEvent>?>? constructor)
    : BaseObservable<TEvent>, IObserver<TSource>
{
    private readonly Func<TSource, EngineEvent<TEvent>?>? m_Constructor = constructor;
    private int m_Counter;
    private bool m_IsComplete;
    private readonly Dictionary<int, EngineEvent<TEvent>> m_Events = new();
    private readonly Dictionary<int, Action<TEvent>> m_Callbacks = new();

    void IObserver<TSource>.OnNext(TSource value)
    {
        if (m_Constructor is null)
            return;
        try
        {
            EngineEvent<TEvent>? engineEvent = m_Constructor(value);
            if (engineEvent is null)
                return;
            int id = ++m_Counter;
            Action<TEvent> listener = GenerateHandler(id);
            m_Events[id] = engineEvent;
            m_Callbacks[id] = listener;
            engineEvent.AddListener(listener);
        }
        catch (Exception exception)
        {
            OnError(exception);
        }
    }

    void IObserver<TSource>.OnError(Exception exception) => OnError(exception);

    void IObserver<TSource>.OnComplete() => m_IsComplete = true;

    /// <summary>Drops the observers and detaches every pending listener.</summary>
    public override void Dispose()
    {
        base.Dispose();
        foreach (KeyValuePair<int, EngineEvent<TEvent>> pair in m_Events)
        {
            if (m_Callbacks.TryGetValue(pair.Key, out Action<TEvent>? listener))
                pair.Value.RemoveListener(listener);
        }
        m_Events.Clear();
        m_Callbacks.Clear();
    }

    private Action<TEvent> GenerateHandler(int id) => argument => OnEvent(id, argument);

    private void OnEvent(int id, TEvent argument)
    {
        if (m_Events.TryGetValue(id, out EngineEvent<TEvent>? engineEvent) && m_Callbacks.TryGetValue(id, out Action<TEvent>? listener))
            engineEvent.RemoveListener(listener);
        m_Events.Remove(id);
        m_Callbacks.Remove(id);
        OnNext(argument);
        if (m_IsComplete)
            OnComplete();
    }
}

/// <summary>
/// For each value of its source, attaches a one-shot listener to the engine event that the constructor
/// function returns, and pushes true when it fires. Completion and errors of the source pass on at once;
/// disposing only drops the observers, and listeners still attached detach themselves when they fire.
/// </summary>
public sealed class WaitForEngineEventObserver<TSource>(Func<TSource, EngineEvent?>? constructor)
    : BaseObservable<bool>, IObserver<TSource>
{
    private readonly Func<TSource, EngineEvent?>? m_Constructor = constructor;
    private int m_Counter;
    private readonly Dictionary<int, EngineEvent> m_Events = new();
    private readonly Dictionary<int, Action> m_Callbacks = new();

    void IObserver<TSource>.OnNext(TSource value)
    {
        if (m_Constructor is null)
            return;
        try
        {
            EngineEvent? engineEvent = m_Constructor(value);
            if (engineEvent is null)
                return;
            int id = ++m_Counter;
            Action listener = GenerateHandler(id);
            m_Events[id] = engineEvent;
            m_Callbacks[id] = listener;
            engineEvent.AddListener(listener);
        }
        catch (Exception exception)
        {
            OnError(exception);
        }
    }

    void IObserver<TSource>.OnError(Exception exception) => OnError(exception);

    void IObserver<TSource>.OnComplete() => OnComplete();

    private Action GenerateHandler(int id) => () => OnEvent(id);

    private void OnEvent(int id)
    {
        if (m_Events.TryGetValue(id, out EngineEvent? engineEvent) && m_Callbacks.TryGetValue(id, out Action? listener))
            engineEvent.RemoveListener(listener);
        m_Events.Remove(id);
        m_Callbacks.Remove(id);
        OnNext(true);
    }
}
