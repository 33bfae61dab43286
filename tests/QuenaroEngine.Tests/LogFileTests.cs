using Platform;
using QuenaroEngine;

namespace QuenaroEngine.Tests;

/// <summary>The log file never logs its own failure: one console line, the file detached, the engine log going on.</summary>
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
}
