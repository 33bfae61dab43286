namespace Platform;

/// <summary>
/// Reports of earlier runs that ended in an unhandled exception, one text file each in the data folder's
/// "CrashReports" folder. The desktop writes one from its unhandled-exception handler; the game lists and
/// removes them.
/// </summary>
public static class CrashReports
{
    public const string Folder = "CrashReports";

    /// <summary>The reports' paths relative to the data folder, oldest name first.</summary>
    public static string[] reports => DataFolder.List(Folder, "*.txt");

    /// <summary>Writes a report of the exception; a failure to write is logged, never thrown.</summary>
    public static void Write(Exception exception)
    {
        try
        {
            DataFolder.CreateFolder(Folder);
            string name = Path.Combine(Folder, SystemClock.UtcNow.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8] + ".txt");
            DataFolder.WriteAtomic(name, System.Text.Encoding.UTF8.GetBytes(exception.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error("CrashReports> Cannot write a crash report: " + e.Message);
        }
    }

    /// <summary>One report's time (its file's last write, UTC) and text; null when it cannot be read. A report over 64 KB is cut there.</summary>
    public static (DateTime time, string text)? Read(string report)
    {
        const int MaxChars = 64 * 1024;
        try
        {
            string? text = DataFolder.ReadAllText(report);
            if (text is null)
                return null;
            return (DataFolder.LastWriteTimeUtc(report), text.Length > MaxChars ? text[..MaxChars] : text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning("CrashReports> Cannot read " + report + ": " + e.Message);
            return null;
        }
    }

    public static void RemoveAll()
    {
        foreach (string report in reports)
            DataFolder.Delete(report);
    }
}
