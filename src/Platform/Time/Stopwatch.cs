/*
 * Banks the real seconds of each finished Start–Stop span and adds the open one on reading, so
 * Start after Stop continues the total.
 */
namespace Platform;

/// <summary>Real-time stopwatch in milliseconds, following the frame driver's real clock in tests.</summary>
public sealed class EngineStopwatch
{
    private double m_Accumulated;
    private double m_StartedAt;

    public void Start()
    {
        // Moving the start mark while running would lose the time since the first call.
        if (IsRunning) return;
        IsRunning = true;
        m_StartedAt = RealClock.seconds;
    }

    public void Stop()
    {
        if (!IsRunning) return;
        m_Accumulated += RealClock.seconds - m_StartedAt;
        IsRunning = false;
    }

    public void Reset()
    {
        m_Accumulated = 0;
        IsRunning = false;
    }

    public void Restart()
    {
        Reset();
        Start();
    }

    /// <summary>
    /// 1.5 s banked plus 0.25 s running reads 1750; fractions of a millisecond are cut off.
    /// </summary>
    public long ElapsedMilliseconds =>
        (long)((m_Accumulated + (IsRunning ? RealClock.seconds - m_StartedAt : 0)) * 1000.0);

    public bool IsRunning { get; private set; }
}
