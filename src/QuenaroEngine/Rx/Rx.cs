namespace _Rx;

/// <summary>Entry points of the observable library: sources to start a chain with.</summary>
public static class Rx
{
    public static ITriggerable Triggerable(Action constructor) => new _Rx.Triggerable(constructor);

    public static ITriggerable<TValue> Triggerable<TValue>(Func<TValue> constructor) => new Triggerable<TValue>(constructor);

    /// <summary>Pushes 0, 1, 2, … at every scheduler pump until disposed.</summary>
    public static IObservable<int> ObserveEveryUpdate() => new UpdateObserver();

    public static IObservable<bool> WaitForFrames(int frames) => new WaitForFramesObserver(frames);

    /// <summary><paramref name="seconds"/> counted by whole Unix seconds, as the scheduler does.</summary>
    public static IObservable<bool> WaitForSeconds(float seconds) => new WaitForSecondsObserver(seconds);
}
