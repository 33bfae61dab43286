using Platform.Desktop;
using Tennis.Desktop;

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
    _ => null,
};
if (boot is null)
{
    Console.Error.WriteLine($"Unknown scene \"{options.scene}\"; known: {UiDemoScene.SceneName}.");
    return 2;
}
return DesktopApp.Run(options, boot);
