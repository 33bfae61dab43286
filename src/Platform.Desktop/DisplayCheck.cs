using System.Runtime.InteropServices;

namespace Platform.Desktop;

/// <summary>
/// Tells before the window opens whether there is a display to open it on: the window library cannot
/// recover from a missing one and takes the process down.
/// </summary>
internal static partial class DisplayCheck
{
    public const string NoDisplay =
        "There is no X display to open the game's window on; run it under a virtual one, for example: xvfb-run -a dotnet run --project src/Tennis.Desktop";

    /// <summary>True where the window can open; false with the sentence that says why not.</summary>
    public static bool CanOpenWindow(out string why)
    {
        why = "";
        // other systems always have a desktop; a Wayland session serves X programs through its own bridge
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !XServerAnswers())
        {
            why = NoDisplay;
            return false;
        }
        return true;
    }

    private static bool XServerAnswers()
    {
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // without the X library the window library fails the same way
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
