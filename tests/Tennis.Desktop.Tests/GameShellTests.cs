using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests;

/// <summary>The game started as the window starts it, headless, in an empty data folder.</summary>
public sealed class GameShellTests : IDisposable
{
    private readonly FrameDriver m_Frames;
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tennis-shell-" + Guid.NewGuid().ToString("N"));

    public GameShellTests()
    {
        Engine.Reset();
        Directory.CreateDirectory(m_Folder);
        DataFolder.SetRoot(m_Folder);
        Preferences.Reload();
        PersistentData.ResetForNewRun();
        SendSaveToQuenaro.ResetForNewRun();
        m_Frames = new FrameDriver();
    }

    public void Dispose()
    {
        Engine.Reset();
        DataFolder.SetRoot(null);
        Directory.Delete(m_Folder, true);
    }

    [Fact]
    public void WithoutASaveTheLoadingScreenLeadsToProfileCreation()
    {
        var warnings = new List<string>();
        void Record(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning)
                lock (warnings)
                    warnings.Add(message);
        }
        PlatformLog.received += Record;
        try
        {
            BootToProfileCreation();
        }
        finally
        {
            PlatformLog.received -= Record;
        }
        // every manager is made before anything asks for it
        lock (warnings)
            Assert.DoesNotContain(warnings, w => w.Contains("Not created yet", StringComparison.Ordinal));
    }

    private void BootToProfileCreation()
    {
        GameShell.Boot();
        m_Frames.Step();
        Assert.NotNull(GameObject.FindByPath("BootCanvas/BootLoading"));
        m_Frames.StepUntilStarted(() => Router.history is { Count: > 0 } history && history[^1].url == GameShell.CreateProfileRoute, "profile creation reached");
        m_Frames.Step(30);
        Assert.True(GameObject.FindByPath("Sections/CreateProfile") is { activeSelf: true });
        Assert.Null(GameObject.FindByPath("LoadingCanvas/StartupLoading"));
    }
}
