/*
 * Isolates tests that share static engine state, through a constructor that runs before the
 * derived one and a Dispose that undoes it.
 */
using Platform;

namespace Platform.Tests;

/// <summary>A clean engine, a frame driver at 60 frames a second and a fresh data folder per test.</summary>
public abstract class EngineTestBase : IDisposable
{
    protected readonly FrameDriver frames;
    protected readonly List<string> errors = new();
    private readonly string m_DataRoot;

    protected EngineTestBase()
    {
        Engine.Reset();
        Probe.log.Clear();
        m_DataRoot = Path.Combine(Path.GetTempPath(), "platform-tests-" + Guid.NewGuid().ToString("N"));
        DataFolder.SetRoot(m_DataRoot);
        PlatformLog.received += (level, message) =>
        {
            // Lower levels are ignored, so tests can count failures exactly.
            if (level == LogLevel.Error) errors.Add(message);
        };
        frames = new FrameDriver(1f / 60f);
    }

    public void Dispose()
    {
        Engine.Reset();
        DataFolder.SetRoot(null);
        // The folder may not exist when a test has stored nothing, and deleting a missing folder
        // would throw.
        if (Directory.Exists(m_DataRoot)) Directory.Delete(m_DataRoot, recursive: true);
        GC.SuppressFinalize(this);
    }
}
