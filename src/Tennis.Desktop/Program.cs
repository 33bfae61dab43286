using Platform;
using Platform.Desktop;
using Tennis;
using Tennis.Desktop;
using Tennis.Desktop.EngineDemo;
using Tennis.Desktop.MediaDemo;

// console tools run before any window opens
if (args.Length > 0 && args[0] == MatchSimulationCommand.Argument)
    return MatchSimulationCommand.Run(args, Console.Out);

// writes the generated world into a configuration folder (the repository's by default) and exits, without a window
if (args is [WorldAssetsCommand.Option, ..])
{
    if (args.Length <= 2)
        return WorldAssetsCommand.Run(args.Length == 2 ? args[1] : Path.Combine("assets", "config"));
    Console.Error.WriteLine($"{WorldAssetsCommand.Option} takes one configuration folder at most.");
    return 2;
}
// the review options (data folder, generated career, route) are the game's own; the window's are parsed after
if (!ReviewOptions.TryTake(args, out args, out var review, out var reviewError))
{
    Console.Error.WriteLine(reviewError);
    Console.Error.WriteLine(ReviewOptions.Usage);
    return 2;
}
if (!DesktopOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
Action? boot = options.scene switch
{
    null => GameShell.Boot,
    UiDemoScene.SceneName => UiDemoScene.Boot,
    UiKitScene.SceneName => UiKitScene.Boot,
    PortraitSheetScene.SceneName => PortraitSheetScene.Boot,
    MediaDemoScene.SceneName => () =>
    {
        MediaDemoScene.Register();
        SceneManager.LoadSceneAsync(MediaDemoScene.SceneName);
    },
    EngineDemoScene.SceneName => () => EngineDemoScene.Boot(unattended: options.frames is not null),
    _ => null,
};
if (boot is null)
{
    Console.Error.WriteLine($"Unknown scene \"{options.scene}\"; known: {UiDemoScene.SceneName}, {UiKitScene.SceneName}, {PortraitSheetScene.SceneName}, {MediaDemoScene.SceneName}, {EngineDemoScene.SceneName}.");
    return 2;
}
if (!review.Prepare())
    return 1;
// a run that dies of an unhandled exception leaves a report, which the next start-up's crash check reads
AppDomain.CurrentDomain.UnhandledException += (_, e) =>
    CrashReports.Write(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()));
int exitCode = DesktopApp.Run(options, review.Wrap(boot));
// closing the window ends the game the way the quit confirmation does
if (options.scene is null && options.frames is null)
    BackButtonAndroidQuitApplication.ApplicationQuit();
return exitCode;
