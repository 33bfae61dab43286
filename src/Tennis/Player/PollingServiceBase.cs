using System.Collections;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Polls every <see cref="m_UpdateDelay"/> seconds of scaled game time while enabled; the first poll runs as
/// soon as polling starts.
/// </summary>
public abstract class PollingServiceBase
{
    /// <summary>Seconds of scaled game time between two polls.</summary>
    public float m_UpdateDelay = 1f;

    private bool m_IsEnabled;
    private Routine? m_Routine;

    public void Enable()
    {
        m_IsEnabled = true;
        Scheduler.StopCoroutine(m_Routine);
        m_Routine = Scheduler.ScheduleCoroutine(Poll());
    }

    public void Disable()
    {
        m_IsEnabled = false;
        Scheduler.StopCoroutine(m_Routine);
        m_Routine = null;
    }

    /// <summary>One poll.</summary>
    protected abstract void OnPoll();

    private IEnumerator Poll()
    {
        // the polls go on all the run: one wait serves them while the delay stays the same
        WaitSeconds? wait = null;
        while (m_IsEnabled)
        {
            OnPoll();
            if (wait is null || wait.seconds != m_UpdateDelay)
                wait = new WaitSeconds(m_UpdateDelay);
            yield return wait;
        }
    }
}
