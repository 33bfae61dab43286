using Platform;
using Platform.Desktop;
using Tennis.Desktop;
using Tennis.Desktop.MediaDemo;

if (!DesktopOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

Action boot = SplashScreen.Boot;
if (options.scene == MediaDemoScene.SceneName)
{
    boot = () =>
    {
        MediaDemoScene.Register();
        SceneManager.LoadSceneAsync(MediaDemoScene.SceneName);
    };
}
else if (options.scene is not null)
{
    Console.Error.WriteLine($"Unknown scene \"{options.scene}\"; known: {MediaDemoScene.SceneName}.");
    return 2;
}
return DesktopApp.Run(options, boot);
