using System.Diagnostics;
using _GameConfiguration;
using QuenaroEngine;
using Platform;

namespace Tennis.Desktop;

/// <summary>
/// For measuring the start: with the environment variable "TENNIS_STARTUP_MARKS" set, the game writes a line to its
/// standard output as it reaches each step, "startup MARK MILLISECONDS" (the milliseconds since the process started):
/// "first-frame" once the first frame has been presented, "loader-end" once the start-up loader is done, and "home"
/// once the start-up loading screen has given way, with the route it gave way to after the milliseconds ("/home", or
/// the profile creation of a new career); then the game leaves. Without the variable nothing is hooked.
/// </summary>
public static class StartUpMarks
{
    public const string Variable = "TENNIS_STARTUP_MARKS";
    public const string Prefix = "startup ";
    public const string FirstFrame = "first-frame", LoaderEnd = "loader-end", Home = "home";

    private const string StartupLoadingPath = "LoadingCanvas/StartupLoading";

    public static bool enabled => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable));

    /// <summary>Hooks the marks into the frame loop when the variable is set; <paramref name="boot"/> runs either way.</summary>
    public static Action Wrap(Action boot) => !enabled ? boot : () =>
    {
        boot();
        Engine.Hook(FrameStage.Input, new Watch().Check);
    };

    private sealed class Watch
    {
        private int m_Frames;
        private LiveOpsUpdateManager? m_Loader;
        private bool m_LoaderEnded;
        private bool m_LoadingShown;
        private bool m_Done;

        public void Check()
        {
            if (m_Done)
                return;
            // the input stage of the second frame comes after the first frame was presented
            if (++m_Frames == 2)
                Write(FirstFrame);
            // the loader is kept once found: it goes with the loading screen, possibly in the frame it ends
            m_Loader ??= GameObject.FindAnyObjectByType<LiveOpsUpdateManager>();
            if (!m_LoaderEnded && m_Loader is { liveopsCurrentState: LiveOpsUpdateManager.LiveopsState.Done })
            {
                m_LoaderEnded = true;
                Write(LoaderEnd);
            }
            bool shown = GameObject.FindByPath(StartupLoadingPath) is not null;
            if (m_LoadingShown && !shown && m_LoaderEnded)
            {
                m_Done = true;
                Write(Home, Router.history is [.., var last] ? last.url : "none");
                Engine.Quit();
            }
            m_LoadingShown |= shown;
        }
    }

    private static void Write(string mark, string? route = null)
    {
        double milliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.Out.WriteLine(route is null ? $"{Prefix}{mark} {milliseconds:F0}" : $"{Prefix}{mark} {milliseconds:F0} {route}");
        Console.Out.Flush();
    }
}
