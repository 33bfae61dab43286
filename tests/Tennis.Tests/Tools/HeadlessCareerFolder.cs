using Platform;
using QuenaroEngine;

namespace Tennis.Tests.Tools;

/// <summary>
/// The classes that play careers headless: each resets the engine and points the data folder at its own, and a career
/// played raises the game's events into whatever views stand in the scene, so they run alone, never beside the
/// screens' tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeadlessCareerCollection
{
    public const string Name = "Headless career";
}

/// <summary>
/// A clean engine over a data folder of its own, for careers played headless; both go at the end. The game's events
/// are emptied too: the views of a screen's test, gone with the engine, still listened to them.
/// </summary>
public sealed class HeadlessCareerFolder : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "headless-career-" + Guid.NewGuid().ToString("N"));

    public HeadlessCareerFolder()
    {
        Engine.Reset();
        GlobalEvents.ResetForNewRun();
        Directory.CreateDirectory(m_Folder);
        DataFolder.SetRoot(m_Folder);
        UserData.ResetLocation();
        Preferences.Reload();
    }

    public void Dispose()
    {
        Engine.Reset();
        GlobalEvents.ResetForNewRun();
        DataFolder.SetRoot(null);
        UserData.ResetLocation();
        Directory.Delete(m_Folder, recursive: true);
    }
}
