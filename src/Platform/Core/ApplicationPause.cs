namespace Platform;

/// <summary>
/// The application going to the background and coming back, and its close. On the desktop the window losing
/// focus or being minimised is going to the background; the host reports it each frame and when it closes.
/// </summary>
public static class ApplicationPause
{
    private static readonly List<Action<bool>> s_PauseListeners = new();
    private static readonly List<Action> s_QuitListeners = new();

    /// <summary>The application is in the background.</summary>
    public static bool isPaused { get; private set; }

    public static void AddPauseListener(Action<bool> listener) => s_PauseListeners.Add(listener);
    public static void RemovePauseListener(Action<bool> listener) => s_PauseListeners.Remove(listener);
    public static void AddQuitListener(Action listener) => s_QuitListeners.Add(listener);
    public static void RemoveQuitListener(Action listener) => s_QuitListeners.Remove(listener);

    /// <summary>Tells the listeners when the state changes (true: to the background).</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == isPaused)
            return;
        isPaused = paused;
        TellListeners(paused);
    }

    // apart from the check above: the window asks every frame, and the listeners' closure would be made on each ask
    private static void TellListeners(bool paused)
    {
        foreach (Action<bool> listener in s_PauseListeners.ToArray())
            Guard(() => listener(paused));
    }

    /// <summary>The application is closing.</summary>
    public static void Quit()
    {
        foreach (Action listener in s_QuitListeners.ToArray())
            Guard(listener);
    }

    internal static void Reset()
    {
        isPaused = false;
        s_PauseListeners.Clear();
        s_QuitListeners.Clear();
    }

    private static void Guard(Action action)
    {
        try { action(); }
        catch (Exception e) { PlatformLog.Error("ApplicationPause> a listener failed: " + e); }
    }
}
