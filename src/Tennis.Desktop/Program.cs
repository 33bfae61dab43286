using Platform;
using Platform.Desktop;
using Tennis.Desktop;
using Tennis.Desktop.MediaDemo;

// console tools run before any window opens
if (args.Length > 0 && args[0] == MatchSimulationCommand.Argument)
    return MatchSimulationCommand.Run(args, Console.Out);

if (!DesktopOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
Action? boot = options.scene switch
{
    null => SplashScreen.Boot,
    UiDemoScene.SceneName => UiDemoScene.Boot,
    MediaDemoScene.SceneName => () =>
    {
        MediaDemoScene.Register();
        SceneManager.LoadSceneAsync(MediaDemoScene.SceneName);
    },
    _ => null,
};
if (boot is null)
{
    Console.Error.WriteLine($"Unknown scene \"{options.scene}\"; known: {UiDemoScene.SceneName}, {MediaDemoScene.SceneName}.");
    return 2;
}
return DesktopApp.Run(options, boot);
