using Platform;

namespace Tennis;

/// <summary>
/// Once the managed player's energy runs out, the match plays on three times faster (a time-scale request), until it
/// has a winner. A tutorial's pause holds the request back while it lasts.
/// </summary>
public sealed class EnergySpeedupEvent
{
    public float m_AccelerationFactor = 3f;

    private readonly TimeScale m_TimeScale;
    private bool m_Accelerated, m_Suspended;

    public EnergySpeedupEvent(GameObject owner)
    {
        GameObject holder = new("EnergySpeedup", owner);
        holder.SetActive(false);
        m_TimeScale = holder.AddComponent<TimeScale>();
        m_TimeScale.m_ResetTimeScale = true;
        m_TimeScale.m_ResetTimeScaleValue = 1f;
        m_TimeScale.m_Priority = 1;
    }

    /// <summary>Whether the match plays faster now.</summary>
    public bool accelerating => m_TimeScale.gameObject.activeSelf;

    /// <summary>The match plays <see cref="m_AccelerationFactor"/> times faster from now.</summary>
    public void AccelerateMatch()
    {
        m_Accelerated = true;
        m_TimeScale.SetTimeScale(m_AccelerationFactor);
        Apply();
    }

    /// <summary>After each point: the match over, it plays at its own speed again.</summary>
    public void OnStep(MatchSimulator.StepLog step)
    {
        if (step.matchLog?.hasAWinner == true)
            Stop();
    }

    /// <summary>A tutorial's pause: the speed-up waits for its end.</summary>
    public void Suspend(bool suspended)
    {
        m_Suspended = suspended;
        Apply();
    }

    /// <summary>No more speed-up: the screen leaves, or the match is over.</summary>
    public void Stop()
    {
        m_Accelerated = false;
        Apply();
    }

    private void Apply()
    {
        bool on = m_Accelerated && !m_Suspended;
        if (m_TimeScale.gameObject.activeSelf != on)
            m_TimeScale.gameObject.SetActive(on);
    }
}
