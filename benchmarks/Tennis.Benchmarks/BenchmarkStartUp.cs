using BenchmarkDotNet.Attributes;
using RunStrategy = BenchmarkDotNet.Engines.RunStrategy;
using Platform;
using Tennis.Desktop;

namespace Tennis.Benchmarks;

/// <summary>
/// The game's start on the headless renderer, each launch a fresh process (cold: nothing compiled yet), in an
/// empty data folder, so that the loader makes a new career with its field of 1,000 computer players: from the
/// boot to the first frame drawn (the loading screen), and to the loader's end (it has sent "/boot"). Each case
/// fails when its frame or its end was not reached.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class BenchmarkStartUp
{
    private const int FrameLimit = 5000;
    private const float FrameSeconds = 1f / 60f;

    private string m_DataFolder = "";

    [IterationSetup]
    public void EmptyDataFolder()
    {
        Engine.Reset();
        DeviceInfo.screenWidth = 540;
        DeviceInfo.screenHeight = 960;
        m_DataFolder = Path.Combine(Path.GetTempPath(), "tennis-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_DataFolder);
        DataFolder.SetRoot(m_DataFolder);
    }

    [IterationCleanup]
    public void RemoveDataFolder()
    {
        Engine.Reset();
        DataFolder.SetRoot(null);
        Directory.Delete(m_DataFolder, true);
    }

    /// <summary>The boot and one frame: the boot scene's loading screen must have been drawn.</summary>
    [Benchmark]
    public int FirstFrame()
    {
        var renderer = (HeadlessRenderer)Drawing.current;
        GameShell.Boot();
        Engine.RunFrame(FrameSeconds);
        if (renderer.commands.Count == 0)
            throw new InvalidOperationException("the first frame did not draw the loading screen");
        return renderer.commands.Count;
    }

    /// <summary>The boot and every frame until the loader reaches "/boot".</summary>
    [Benchmark]
    public int LoaderEnd()
    {
        GameShell.Boot();
        _GameConfiguration.LiveOpsUpdateManager? loader = null;
        for (int frame = 1; frame <= FrameLimit; frame++)
        {
            Engine.RunFrame(FrameSeconds);
            loader ??= GameObject.FindAnyObjectByType<_GameConfiguration.LiveOpsUpdateManager>();
            if (loader is { liveopsCurrentState: _GameConfiguration.LiveOpsUpdateManager.LiveopsState.Done })
                return frame;
        }
        throw new InvalidOperationException($"the loader did not reach its end in {FrameLimit} frames");
    }
}
