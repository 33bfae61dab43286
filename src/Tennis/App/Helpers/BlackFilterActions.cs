using Platform;

namespace Tennis;

/// <summary>On the black filter: the action to run once the filter covers the screen.</summary>
public sealed class BlackFilterActions : Component
{
    public Action? m_TodoAfterDisplay;

    /// <summary>The end of the filter's show animation: runs the stored action once.</summary>
    public void BlackFilterHasBeenShown()
    {
        Action? todo = m_TodoAfterDisplay;
        m_TodoAfterDisplay = null;
        todo?.Invoke();
    }
}
