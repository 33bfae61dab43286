using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Tells before the window opens whether there is a display to open it on: the window library cannot
/// recover from a missing one and takes the process down.
/// </summary>
/// <remarks>
/// The connection that asked stays open until the window has its own: an X server left by its last client
/// resets, and a connection made during the reset fails, which the window library answers with a crash
/// (virtual displays started for one run, as <c>xvfb-run</c> does, reset that way). For the same reason a display
/// whose last client has just left is asked a few times before it counts as missing.
/// </remarks>
internal static partial class DisplayCheck
{
    public const string NoDisplay =
        "There is no X display to open the game's window on; run it under a virtual one, for example: xvfb-run -a dotnet run --project src/Tennis.Desktop";

    /// <summary>An open connection to the display, or none where the system has no X display to hold.</summary>
    public sealed class Connection : IDisposable
    {
        private IntPtr m_Display;

        internal Connection(IntPtr display) => m_Display = display;

        public void Dispose()
        {
            if (m_Display != IntPtr.Zero)
                XCloseDisplay(m_Display);
            m_Display = IntPtr.Zero;
        }
    }

    /// <summary>The display's connection, held until disposed, where the window can open; null with the sentence that says why not.</summary>
    public static Connection? Connect(out string why)
    {
        why = "";
        // other systems always have a desktop; a Wayland session serves X programs through its own bridge
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new Connection(IntPtr.Zero);
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return new Connection(IntPtr.Zero);
        IntPtr display = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? IntPtr.Zero : OpenDisplay();
        if (display == IntPtr.Zero)
        {
            why = NoDisplay;
            return null;
        }
        return new Connection(display);
    }

    private const int Attempts = 5;
    private static readonly TimeSpan s_BetweenAttempts = TimeSpan.FromMilliseconds(100);

    private static IntPtr OpenDisplay()
    {
        try
        {
            for (int attempt = 1; ; attempt++)
            {
                IntPtr display = XOpenDisplay(IntPtr.Zero);
                if (display != IntPtr.Zero || attempt == Attempts)
                    return display;
                Thread.Sleep(s_BetweenAttempts);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // without the X library the window library fails the same way
            return IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
