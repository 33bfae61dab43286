using Platform.Desktop;
using Tennis.Desktop;

if (!DesktopOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
return DesktopApp.Run(options, SplashScreen.Boot);
