using _Game;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Desktop;
using Tennis.Desktop.Tests.Frames;

namespace Tennis.Benchmarks;

/// <summary>
/// The game as the window starts it, on the headless renderer, for the screen benchmarks: a generated career written into
/// a data folder of its own, the shell booted on it and a screen opened by its route once the boot has settled.
/// </summary>
internal static class ShellOpening
{
    /// <summary>A new data folder holding the career <paramref name="screen"/> is opened in.</summary>
    public static string WriteCareer(SteadyScreenCase screen)
    {
        string folder = NewFolder();
        screen.WriteCareer();
        return folder;
    }

    /// <summary>
    /// Boots the shell on the data folder in use at the portrait reference size and dispatches the screen's route once
    /// the boot has settled.
    /// </summary>
    public static FrameDriver Boot(SteadyScreenCase screen)
    {
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        var driver = new FrameDriver();
        GameShell.Boot();
        QuietRouteDispatch watcher = screen.WatchTheBoot();
        // the configuration is read on workers while the frames go on
        driver.StepUntil(() =>
        {
            Thread.Sleep(1);
            return watcher.dispatched;
        }, "the route dispatched", 30_000);
        return driver;
    }

    public static void Remove(string folder)
    {
        DataFolder.SetRoot(null);
        UserData.ResetLocation();
        if (folder.Length > 0 && Directory.Exists(folder))
            Directory.Delete(folder, true);
    }

    private static string NewFolder()
    {
        Engine.Reset();
        string folder = Path.Combine(Path.GetTempPath(), "tennis-screens-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        DataFolder.SetRoot(folder);
        UserData.ResetLocation();
        Preferences.Reload();
        return folder;
    }
}
