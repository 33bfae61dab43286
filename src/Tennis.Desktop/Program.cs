using Platform;
using Tennis;
using Platform.Desktop;
using Tennis.Desktop;

// console tools run before any window opens
if (ConsoleCommands.Run(args, Console.Out, Console.Error) is { } exitCode)
    return exitCode;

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
if (StartScenes.BootFor(options) is not { } boot)
{
    Console.Error.WriteLine($"Unknown scene \"{options.scene}\"; known: {string.Join(", ", StartScenes.all.Select(scene => scene.name))}.");
    return 2;
}
DebugScreens.showEntry = options.screenshotPath is null;
// a run that ends in a picture keeps one steady clock from here: the career written for it is dated on that clock too
if (options.screenshotPath is not null)
    DesktopApp.UseSteadyClock();
// one running game per data folder: a second start says so and exits before it reads or writes anything of the first's
if (!review.UseDataFolder())
    return 1;
// a folder that cannot be made (a plain file in its way) takes no lock: the boot then says why the game cannot start
DataFolderLock? folderLock = null;
DataFolderLock.Outcome held = FolderOrNull() is { } folder ? DataFolderLock.TryTake(folder, out folderLock) : DataFolderLock.Outcome.Unavailable;
if (held == DataFolderLock.Outcome.HeldByAnother)
{
    string inUse = GameShell.InUseMessage(DataFolder.path);
    Console.Error.WriteLine(inUse);
    DesktopApp.Run(options with { frames = Math.Min(options.frames ?? GameShell.InUseFrames, GameShell.InUseFrames), screenshotPath = options.screenshotPath },
        GameShell.BootInUse(inUse));
    return 1;
}
using DataFolderLock? heldLock = folderLock;
if (!review.Prepare())
    return 1;
// the game's own start only: a demo scene's methods would be compiled ahead in vain at the next start. Nothing touches
// the data folder before it is checked: without a usable one the start goes without its profile, the boot says why
bool folderUsable = GameShell.DataFolderProblem() is null;
if (options.scene is null && folderUsable)
    StartUpCompilation.Start();
// a run that dies of an unhandled exception leaves a report, which the next start-up's crash check reads
AppDomain.CurrentDomain.UnhandledException += (_, e) =>
    CrashReports.Write(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()));
int windowExitCode = DesktopApp.Run(options, StartUpMarks.Wrap(review.Wrap(NativeHeapTrim.Wrap(boot))));
// closing the window ends the game the way the quit confirmation does
if (options.scene is null && options.frames is null)
    BackButtonAndroidQuitApplication.ApplicationQuit();
// the debug tools' start-over: the new run starts once this one has let go of the data folder
if (Engine.restartRequested)
{
    heldLock?.Dispose();
    GameRestart.StartAgain();
}
// a game that could only say why it cannot use its data folder ends as a failed start
return options.scene is null && !folderUsable ? 1 : windowExitCode;

static string? FolderOrNull()
{
    try
    {
        return DataFolder.path;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        return null;
    }
}
