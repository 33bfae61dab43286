using System.Diagnostics;
using Platform.Desktop;

namespace Tennis.Desktop.Tests;

/// <summary>One running game per data folder: the second is refused while the first lives, never once it has ended, however it ended.</summary>
public sealed class DataFolderLockTests : IDisposable
{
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
        Assert.Equal("held", holder.StandardOutput.ReadLine());
        Assert.Equal(DataFolderLock.Outcome.HeldByAnother, DataFolderLock.TryTake(m_Folder, out _));

        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();

        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(m_Folder, out DataFolderLock? next));
        next!.Dispose();
    }

    [Fact]
    public void ASecondGameOnAFolderInUseSaysSoAndLeavesItUntouched()
    {
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(m_Folder, out DataFolderLock? running));
        using (running)
        {
            File.WriteAllText(Path.Combine(m_Folder, "preferences.json"), "{}");
            var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tennis.Desktop.dll"), "--data", m_Folder,
                "--new-career", "5", "--frames", "30"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            start.Environment.Remove("DISPLAY");
            using Process second = Process.Start(start)!;
            string said = second.StandardError.ReadToEnd();
            second.StandardOutput.ReadToEnd();
            Assert.True(second.WaitForExit(60_000));

            Assert.Equal(1, second.ExitCode);
            Assert.Contains($"Another game is already running on the data folder {m_Folder}", said);
            Assert.Equal(["game.lock", "preferences.json"], Directory.GetFileSystemEntries(m_Folder).Select(Path.GetFileName).Order());
            Assert.Equal("{}", File.ReadAllText(Path.Combine(m_Folder, "preferences.json")));
        }
    }
}
