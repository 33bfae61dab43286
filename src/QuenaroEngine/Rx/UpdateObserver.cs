using QuenaroEngine;

namespace _Rx;

/// <summary>Pushes 0, 1, 2, … at consecutive scheduler pumps until disposed; never completes by itself.</summary>
public sealed class UpdateObserver : BaseObservable<int>, _Scheduler.IUpdatable
{
    private int m_Counter;
    private bool m_Disposed;

    public UpdateObserver()
    {
        Scheduler.Schedule(this);
    }

    public void PerformUpdate()
    {
        OnNext(m_Counter);
        m_Counter++;
        // read after the push: an observer that disposes the ticker while receiving stops it here
        if (!m_Disposed)
            Scheduler.Schedule(this);
    }

    public override void Dispose()
    {
        base.Dispose();
        m_Disposed = true;
    }
}
