using System.Globalization;
using System.Text;

namespace Platform;

/// <summary>
/// The engine profiler's log: while <see cref="enableBinaryLog"/> is on and a <see cref="logFile"/> is set,
/// each frame's number and real duration in milliseconds are written to the file, one line a frame,
/// a second's worth at a time and whenever the log is switched off or moved. A file that cannot be
/// written is reported once and the log switches off.
/// </summary>
public static class Profiler
{
    private const int FramesPerWrite = 60;
    private static readonly StringBuilder s_Pending = new();
    private static int s_PendingFrames;
    private static bool s_Enabled;
    private static string s_LogFile = "";

    public static bool enableBinaryLog
    {
        get => s_Enabled;
        set
        {
            if (!value) Flush();
            s_Enabled = value;
        }
    }

    /// <summary>An absolute path; empty writes nothing.</summary>
    public static string logFile
    {
        get => s_LogFile;
        set
        {
            Flush();
            s_LogFile = value ?? "";
        }
    }

    internal static void EndFrame()
    {
        if (!s_Enabled || s_LogFile.Length == 0) return;
        s_Pending.Append(CultureInfo.InvariantCulture, $"{Time.frameCount} {Time.unscaledDeltaTime * 1000f:0.###}\n");
        if (++s_PendingFrames >= FramesPerWrite) Flush();
    }

    internal static void Reset()
    {
        s_Pending.Clear();
        s_PendingFrames = 0;
        s_Enabled = false;
        s_LogFile = "";
    }

    private static void Flush()
    {
        if (s_Pending.Length == 0 || s_LogFile.Length == 0) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(s_LogFile)!);
            File.AppendAllText(s_LogFile, s_Pending.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            s_Enabled = false;
            PlatformLog.Error($"Profiler> Cannot write the profiler log \"{s_LogFile}\", so it is switched off: {e.Message}");
        }
        s_Pending.Clear();
        s_PendingFrames = 0;
    }
}
