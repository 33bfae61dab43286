using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>A place on the screen that takes the taps for a moment, then lets them through again.</summary>
public sealed class LateTapGuard : Component, IUpdatable
{
    private float m_Until;

    /// <summary>Takes the taps at its place for <paramref name="seconds"/> of real time.</summary>
    public void Hold(float seconds)
    {
        m_Until = Time.realtimeSinceStartup + seconds;
        gameObject.SetActive(true);
    }

    public void Update()
    {
        if (Time.realtimeSinceStartup >= m_Until)
            gameObject.SetActive(false);
    }
}
