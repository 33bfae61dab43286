using System.Collections;
using Platform;
using QuenaroEngine;

namespace _Rx;

/// <summary>
/// Hands every signal on after <c>frameCount</c> end-of-frame points, each in a routine of its own on the
/// scheduler's host: a signal arriving in frame F leaves at the end of frame F + frameCount − 1, or at once
/// for a count of 0 or less. Signals leave in the order they arrived.
/// </summary>
public sealed class WaitForEndOfFrameObservable<TValue>(int frameCount) : BaseObservable<TValue>, IObserver<TValue>
{
    private readonly int m_FrameCount = frameCount;

    void IObserver<TValue>.OnNext(TValue value) => Scheduler.ScheduleCoroutine(Delay(() => OnNext(value)));

    void IObserver<TValue>.OnError(Exception exception) => Scheduler.ScheduleCoroutine(Delay(() => OnError(exception)));

    void IObserver<TValue>.OnComplete() => Scheduler.ScheduleCoroutine(Delay(OnComplete));

    private IEnumerator Delay(Action push)
    {
        for (int count = 0; count < m_FrameCount; count++)
            yield return WaitEndOfFrame.Instance;
        push();
    }
}
