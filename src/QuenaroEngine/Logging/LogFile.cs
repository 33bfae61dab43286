using System.Globalization;
using Platform;

namespace QuenaroEngine;

/// <summary>
/// Copies every line of the engine log, as plain text without colour tags, into "Logs/game.log" in the
/// data folder; the file of the run before is kept as "Logs/game.previous.log".
/// </summary>
internal static class LogFile
{
    public const string FolderName = "Logs";
    public const string FileName = "Logs/game.log";
    public const string PreviousFileName = "Logs/game.previous.log";

    private static bool s_Attached;

    public static void Attach()
    {
        if (s_Attached)
            return;
        try
        {
            DataFolder.CreateFolder(FolderName);
            if (DataFolder.Exists(FileName))
            {
                DataFolder.Copy(FileName, PreviousFileName, true);
                DataFolder.Delete(FileName);
            }
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"LogFile> Cannot start the log file: {exception.Message}");
            return;
        }
        PlatformLog.received += Write;
        s_Attached = true;
    }

    /// <summary>Stops copying (tests that point the data folder elsewhere).</summary>
    public static void Detach()
    {
        PlatformLog.received -= Write;
        s_Attached = false;
    }

    // a failed write is told once on the console, never through the engine log (that would call this again), and the
    // file is detached: the game goes on without it
    private static void Write(LogLevel level, string message)
    {
        // dated in the invariant calendar, whatever the player's culture (an Arabic one counts years from the Hijra)
        string line = string.Create(CultureInfo.InvariantCulture, $"{SystemClock.UtcNow:yyyy-MM-dd HH:mm:ss} {level}: {PlatformLog.PlainText(message)}\n");
        if (DataFolder.TryAppendAllText(FileName, line) is not { } error)
            return;
        Console.Error.WriteLine($"LogFile> Cannot write the log file: {error}");
        Detach();
    }
}
