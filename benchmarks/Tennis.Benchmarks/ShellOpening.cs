using _Game;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Desktop;

namespace Tennis.Benchmarks;

/// <summary>
/// The game as the window starts it, on the headless renderer, for the screen benchmarks: a generated career written into
/// a data folder of its own, the shell booted on it and a screen opened by its route once the boot has settled.
/// </summary>
internal static class ShellOpening
{
    public const int Seed = 7;

    /// <summary>A new data folder holding the career of <see cref="Seed"/> played to <paramref name="week"/>.</summary>
    public static string WriteCareer(SeasonTime week, int? rounds)
    {
        string folder = NewFolder();
        if (!ReviewCareer.Write(Seed, week, ReviewOptions.SaveId, rounds))
            throw new InvalidOperationException($"the career of seed {Seed} could not be played to {week.season}:{week.week}");
        return folder;
    }

    /// <summary>
    /// Boots the shell on the data folder in use at the portrait reference size and dispatches <paramref name="route"/>
    /// (after <paramref name="prepare"/> changed the loaded career) once the boot has settled.
    /// </summary>
    public static FrameDriver Boot(string route, Action<GameState>? prepare = null)
    {
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        var driver = new FrameDriver();
        GameShell.Boot();
        QuietRouteDispatch watcher = QuietRouteDispatch.Watch(() =>
        {
            GlobalRandom.InitState(Seed);
            if (Game.currentGameState is { } state)
                prepare?.Invoke(state);
            return ReviewMatch.RequestFor(route);
        }, true, "ShellOpening> Opening " + route);
        // the configuration is read on workers while the frames go on
        driver.StepUntil(() =>
        {
            Thread.Sleep(1);
            return watcher.dispatched;
        }, "the route dispatched", 30_000);
        return driver;
    }

    public static string LastRoute() => Router.history is [.., var last] ? last.url : "none";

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
