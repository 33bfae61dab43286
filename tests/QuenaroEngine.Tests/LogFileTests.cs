using Platform;
using QuenaroEngine;

namespace QuenaroEngine.Tests;

/// <summary>
/// The log file's lines are dated in the invariant calendar, whatever the player's culture; it never logs its own
/// failure: one console line, the file detached, the engine log going on.
/// </summary>
public sealed class LogFileTests : IDisposable
{
    private readonly string m_DataRoot = Path.Combine(Path.GetTempPath(), "quenaro-logfile-" + Guid.NewGuid().ToString("N"));
    private readonly TextWriter m_Error = Console.Error;

    public LogFileTests()
    {
        Directory.CreateDirectory(Path.Combine(m_DataRoot, LogFile.FolderName));
        DataFolder.SetRoot(m_DataRoot);
    }

    public void Dispose()
    {
        Console.SetError(m_Error);
        LogFile.Detach();
        DataFolder.SetRoot(null);
        Directory.Delete(m_DataRoot, true);
    }

    // what "Logs/game.log" is once the file is attached: a file that refuses writes (read-only), a full disk, a folder
    [Theory]
    [InlineData("Logs/ read-only", "/proc/version")]
    [InlineData("disk full", "/dev/full")]
    [InlineData("Logs/game.log is a folder", null)]
    public void AFailedWriteIsToldOnceAndTheFileIsDetached(string what, string? target)
    {
        LogFile.Attach();
        string file = DataFolder.Resolve(LogFile.FileName);
        if (target is null)
            Directory.CreateDirectory(file);
        else
            File.CreateSymbolicLink(file, target);
        var console = new StringWriter();
        Console.SetError(console);
        var heard = new List<string>();
        void Listen(LogLevel level, string message) => heard.Add(message);
        PlatformLog.received += Listen;
        try
        {
            PlatformLog.Error("first");
            PlatformLog.Error("second");
        }
        finally
        {
            PlatformLog.received -= Listen;
        }

        string[] lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.StartsWith("LogFile> Cannot write the log file: ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("DataFolder>", StringComparison.Ordinal));
        Assert.Equal(["first", "second"], heard);
        // detached: with the file writable again, later lines no longer reach it
        if (target is null)
            Directory.Delete(file);
        else
            File.Delete(file);
        PlatformLog.Error("third");
        Assert.False(File.Exists(file), what);
    }

    // cultures whose own calendar would date 2030 in another year (1451, 2573, 1409)
    [Theory]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    [InlineData("fa-IR")]
    public void ALineIsDatedInTheGregorianCalendarUnderAnyCulture(string culture)
    {
        System.Globalization.CultureInfo player = System.Globalization.CultureInfo.CurrentCulture;
        SystemClock.Set(() => new DateTime(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        LogFile.Attach();
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(culture);
            PlatformLog.Info("a line");
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = player;
            SystemClock.Set(null);
        }

        Assert.Equal(["2030-05-01 12:00:00 Info: a line"], File.ReadAllLines(DataFolder.Resolve(LogFile.FileName)));
    }
}
