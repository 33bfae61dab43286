using System.Globalization;
using System.Text.RegularExpressions;
using Platform;

namespace QuenaroEngine;

/// <summary>
/// Switches the engine profiler's log file on when the game starts, or through an on-screen button.
/// Only the release options are read, in every build.
/// </summary>
public sealed partial class ProfilerOptions : Component, IOnGui
{
    [Serializable]
    public sealed class Options
    {
        public bool m_EnableBinaryLog;
        /// <summary>A file-name format: {0} is the UTC time, {1} the device model.</summary>
        public string m_LogFile = "";
        public bool m_EnableBinaryLogWithGUI;

        /// <summary>Without the button the component has nothing left to do once started.</summary>
        public bool shouldDestroy => !m_EnableBinaryLogWithGUI;
        public bool useGUI => m_EnableBinaryLogWithGUI;
    }

    private static readonly Rect s_ButtonRect = new(0f, 0f, 200f, 50f);

    public Options m_DebugOptions = new();
    public Options m_ReleaseOptions = new();

    public Options GetOptions() => m_ReleaseOptions;

    protected override void Start()
    {
        Options options = GetOptions();
        Profiler.enableBinaryLog = options.m_EnableBinaryLog && !options.m_EnableBinaryLogWithGUI;
        if (Profiler.enableBinaryLog)
            SetLogFile(options);
        if (options.shouldDestroy)
            Destroy(this);
    }

    public void OnGUI()
    {
        if (!GUI.Button(s_ButtonRect, Profiler.enableBinaryLog ? "Stop Profiler" : "Start Profiler"))
            return;
        Profiler.enableBinaryLog = !Profiler.enableBinaryLog;
        if (Profiler.enableBinaryLog)
            SetLogFile(GetOptions());
    }

    /// <summary>The profiler's file for these options, under the data folder; null when the options name none or a bad one.</summary>
    public static string? LogFilePath(Options options, DateTime utcNow, string deviceModel)
    {
        if (string.IsNullOrEmpty(options.m_LogFile))
            return null;
        string name;
        try
        {
            name = string.Format(CultureInfo.InvariantCulture, options.m_LogFile,
                utcNow.ToString("yyyy-MM-ddTHH-mm-ss", CultureInfo.InvariantCulture), NotInFileNames().Replace(deviceModel, ""));
        }
        catch (FormatException e)
        {
            PlatformLog.Error($"ProfilerOptions> The log file format \"{options.m_LogFile}\" is not valid: {e.Message}");
            return null;
        }
        return Path.Combine(DataFolder.path, name);
    }

    private static void SetLogFile(Options options)
    {
        string? path = LogFilePath(options, SystemClock.UtcNow, DeviceInfo.deviceModel);
        if (path is null)
            return;
        PlatformLog.Info("Logfile path: " + path);
        Profiler.logFile = path;
    }

    // only letters, digits, "_" and "." are kept from the device model
    [GeneratedRegex(@"(?:[^\w_\.]|[/\:])", RegexOptions.CultureInvariant)]
    private static partial Regex NotInFileNames();
}
