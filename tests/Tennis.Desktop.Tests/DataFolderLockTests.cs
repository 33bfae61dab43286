/*
 * Checks the lock on a data folder at three levels: two holds within one process, a hold by
 * another process that is killed, and the game's own executable started on a folder in use or on
 * one that cannot be made. Each test works in a temporary folder of its own, removed afterwards
 * with all it holds. The killed holder relies on the flock command and a shell, the started game
 * on the dotnet command.
 */
using System.Diagnostics;
using Platform.Desktop;

namespace Tennis.Desktop.Tests;

/// <summary>One running game per data folder: the second is refused while the first lives, never once it has ended, however it ended.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each gets a fresh name, also among
    /// worker processes running side by side.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tennis-lock-" + Guid.NewGuid().ToString("N"));

    public DataFolderLockTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose()
    {
        Directory.Delete(m_Folder, true);
    }

    [Fact]
    public void ASecondHoldIsRefusedUntilTheFirstIsLetGo()
    {
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(m_Folder, out DataFolderLock? first));
        Assert.Equal(DataFolderLock.Outcome.HeldByAnother, DataFolderLock.TryTake(m_Folder, out DataFolderLock? second));
        // A refused hold hands back null: there is nothing to dispose, and the first hold stays as
        // it was.
        Assert.Null(second);

        first!.Dispose();

        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(m_Folder, out DataFolderLock? third));
        third!.Dispose();
    }

    [Fact]
    public void AFolderHeldByAKilledProcessIsFreeForTheNextStart()
    {
        string lockFile = Path.Combine(m_Folder, DataFolderLock.FileName);
        // another process holds the folder as the game does (an exclusive lock on the file; its command does not
        // inherit it), then is killed
        using Process holder = Process.Start(new ProcessStartInfo("flock", ["-o", "-x", lockFile, "-c", "echo held; sleep 60"])
        {
            RedirectStandardOutput = true,
        })!;
        // The shell prints "held" once flock has the lock, so waiting for that line keeps the next
        // check from running too early.
        Assert.Equal("held", holder.StandardOutput.ReadLine());
        Assert.Equal(DataFolderLock.Outcome.HeldByAnother, DataFolderLock.TryTake(m_Folder, out _));

        holder.Kill(entireProcessTree: true);
        // Kill only asks for the end; the lock is sure to be gone once the process has exited.
        holder.WaitForExit();

        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(m_Folder, out DataFolderLock? next));
        next!.Dispose();
    }

    [Fact]
    public void ASecondGameOnAFolderInUseSaysSoAndLeavesItUntouched()
    {
        // The test process itself plays the running game and keeps the hold until the started one
        // has ended.
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(m_Folder, out DataFolderLock? running));
        using (running)
        {
            // Known content in the folder shows whether the refused game wrote anything: a career
            // or changed preferences would break the checks below.
            File.WriteAllText(Path.Combine(m_Folder, "preferences.json"), "{}");
            (int exitCode, string said) = StartGame(null, "--data", m_Folder, "--new-career", "5", "--frames", "30");

            Assert.Equal(1, exitCode);
            Assert.Contains($"Another game is already running on the data folder {m_Folder}", said);
            Assert.Equal(["game.lock", "preferences.json"], Directory.GetFileSystemEntries(m_Folder).Select(Path.GetFileName).Order());
            Assert.Equal("{}", File.ReadAllText(Path.Combine(m_Folder, "preferences.json")));
        }
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeTakesNoLockAndEndsAsAFailedStart()
    {
        // the game's folder would be made inside a plain file
        string plainFile = Path.Combine(m_Folder, "data-home");
        File.WriteAllText(plainFile, "");

        (int exitCode, string said) = StartGame(plainFile, "--frames", "30");

        // The runtime prints these words when a program crashes, so their absence tells an orderly
        // refusal from a crash that also ends in a failure.
        Assert.DoesNotContain("Unhandled exception", said);
        Assert.Equal(1, exitCode);
        Assert.Equal("", File.ReadAllText(plainFile));
    }

    /// <summary>Runs the game's executable without a display (XDG_DATA_HOME set when given); its exit code and all it printed.</summary>
    private static (int ExitCode, string Said) StartGame(string? dataHome, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tennis.Desktop.dll"), .. arguments])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // This changes the environment of the started game alone, not that of the test process.
        start.Environment.Remove("DISPLAY");
        if (dataHome is not null)
            start.Environment["XDG_DATA_HOME"] = dataHome;
        using Process game = Process.Start(start)!;
        // Both streams are drained at once: read one after the other, the game could block on a
        // full pipe while the test waits for the other to end.
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        string said = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(60_000));
        return (game.ExitCode, said + output.Result);
    }
}
