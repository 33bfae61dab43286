using Platform.Desktop;
using Tennis.Desktop;

// console tools run before any window opens
if (ConsoleCommands.Run(args, Console.Out, Console.Error) is { } exitCode)
    return exitCode;

if (!DesktopOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}
if (StartScenes.BootFor(options) is not { } boot)
{
    Console.Error.WriteLine($"Unknown scene \"{options.scene}\"; known: {string.Join(", ", StartScenes.all.Select(scene => scene.name))}.");
    return 2;
}
return DesktopApp.Run(options, boot);
