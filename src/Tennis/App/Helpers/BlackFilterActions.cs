using Platform;

namespace Tennis;

/// <summary>On the black filter: the action to run once the filter covers the screen.</summary>
public sealed class BlackFilterActions : Component
{
    /// <summary>Where the filter is since it was last shown.</summary>
    public enum Phase { FadingIn, Covering, FadingOut }

    public Action? m_TodoAfterDisplay;

    public Phase phase { get; private set; }

    /// <summary>A new show begins: <paramref name="afterDisplay"/> waits for its end.</summary>
    public void Arm(Action? afterDisplay)
    {
        m_TodoAfterDisplay = afterDisplay;
        phase = Phase.FadingIn;
    }

    /// <summary>The filter was told to go: the action still stored will not run.</summary>
    public void Disarm()
    {
        m_TodoAfterDisplay = null;
        phase = Phase.FadingOut;
    }

    /// <summary>The end of the filter's show animation: runs the stored action once.</summary>
    public void BlackFilterHasBeenShown()
    {
        if (phase == Phase.FadingIn)
            phase = Phase.Covering;
        Action? todo = m_TodoAfterDisplay;
        m_TodoAfterDisplay = null;
        todo?.Invoke();
    }
}
