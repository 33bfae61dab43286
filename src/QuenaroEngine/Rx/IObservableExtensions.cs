/*
 * Chains observables: each operator creates a stage that observes the source and is itself
 * observable, and Attach subscribes it. Attach drops the subscription handle, so disposing a
 * returned stage clears its observers but leaves it subscribed to the source.
 */
using Platform;

namespace _Rx;

/// <summary>Operators: each builds its stage and subscribes it to the source at once.</summary>
public static class IObservableExtensions
{
    public static IObservable<TReturn> Select<TSource, TReturn>(this IObservable<TSource> source, Func<TSource, TReturn> selector)
        => Attach(source, new SelectObservable<TSource, TReturn>(selector));

    public static IObservable<TSource> Where<TSource>(this IObservable<TSource> source, Func<TSource, bool> clause)
        => Attach(source, new WhereObservable<TSource>(clause));

    /// <summary>Runs the action for every value; its exceptions, and the source's errors and completion, go nowhere.</summary>
    public static void Do<TSource>(this IObservable<TSource> source, Action<TSource> selector)
        => Attach(source, new SelectObservable<TSource, bool>(value =>
        {
            selector(value);
            return true;
        }));

    public static IObservable<TValue> WaitForEndOfFrame<TValue>(this IObservable<TValue> source, int frameCount)
        => Attach(source, new WaitForEndOfFrameObservable<TValue>(frameCount));

    public static IObservable<bool> WaitForEngineEvent<TSource>(this IObservable<TSource> source, Func<TSource, EngineEvent?> constructor)
        => Attach(source, new WaitForEngineEventObserver<TSource>(constructor));

    /// <summary>
    /// Unlike the overload without an argument, which passes completion on at once, this stage
    /// holds it until a pending event next fires. A null event from the constructor skips that
    /// value.
    /// </summary>
    public static IObservable<TEventType> WaitForEngineEvent<TSource, TEventType>(this IObservable<TSource> source, Func<TSource, EngineEvent<TEventType>?> constructor)
        => Attach(source, new WaitForEngineEventObserver<TSource, TEventType>(constructor));

    /// <summary>
    /// Returning TStage keeps the concrete type, so callers can hand back as an observable what
    /// Subscribe took as an observer.
    /// </summary>
    private static TStage Attach<TSource, TStage>(IObservable<TSource> source, TStage stage) where TStage : IObserver<TSource>
    {
        source.Subscribe(stage);
        return stage;
    }
}
