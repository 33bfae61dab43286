using QuenaroEngine;

namespace _Rx;

/// <summary>Pushes true and completes at the N-th scheduler pump after its creation (the first for 0 or 1).</summary>
public sealed class WaitForFramesObserver : BaseObservable<bool>, _Scheduler.IUpdatable
{
    private int m_FramesLeft;

    public WaitForFramesObserver(int frames)
    {
        m_FramesLeft = frames;
        Scheduler.Schedule(this);
    }

    public void PerformUpdate()
    {
        m_FramesLeft--;
        if (m_FramesLeft > 0)
        {
            Scheduler.Schedule(this);
            return;
        }
        OnNext(true);
        OnComplete();
    }
}
