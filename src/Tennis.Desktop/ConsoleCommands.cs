/*
 * Chooses a console command by the first argument alone and hands back its exit code, or null so
 * that the caller goes on to the window. Help and world generation are carried out here, while the
 * match and career commands receive the whole argument array, their own name included. In the
 * world command, 2 means wrong arguments and 1 a folder that is unfit or cannot be written.
 */
using Platform.Desktop;

namespace Tennis.Desktop;

/// <summary>The executable's commands that run in the console, before any window opens: the help, a match and the world generator.</summary>
public static class ConsoleCommands
{
    public const string Help = "--help";
    /// <summary>
    /// Relative, so it is resolved against the current directory and is found only when the program
    /// runs from the repository's root.
    /// </summary>
    private static readonly string DefaultConfigurationFolder = Path.Combine("assets", "config");

    /// <summary>The exit code of the console command the arguments name; null when they name none (the window starts).</summary>
    public static int? Run(string[] args, TextWriter output, TextWriter errors) => args switch
    {
        [Help or "-h", ..] => PrintHelp(output),
        [MatchSimulationCommand.Argument, ..] => MatchSimulationCommand.Run(args, output, errors),
        [WorldAssetsCommand.Option, ..] => GenerateWorld(args, errors),
        [CareerEconomyCommand.Argument, ..] => CareerEconomyCommand.Run(args, output, errors),
        _ => null,
    };

    public static int PrintHelp(TextWriter output)
    {
        output.WriteLine("Tennis Career. Run: dotnet run --project src/Tennis.Desktop -- [OPTIONS]");
        output.WriteLine();
        output.WriteLine("Window options:");
        // The option is padded to 22 characters on the right so that the meanings line up; a
        // longer one is not cut but pushes its meaning along.
        foreach ((string option, string meaning) in DesktopOptions.helpLines)
            output.WriteLine($"  {option,-22}{meaning}");
        output.WriteLine();
        output.WriteLine("Review options (open any screen; with --frames and --screenshot, a picture of it):");
        foreach ((string option, string meaning) in ReviewOptions.helpLines)
            output.WriteLine($"  {option,-22}{meaning}");
        output.WriteLine();
        output.WriteLine("Scenes for --scene (without it the game starts):");
        foreach (StartScenes.Entry scene in StartScenes.all)
            output.WriteLine($"  {scene.name,-22}{scene.description}");
        output.WriteLine();
        output.WriteLine("Console commands (no window):");
        // The seed and ranks are typed into this text, unlike the career defaults below, which
        // come from constants; keep them in step with the match command.
        output.WriteLine($"  {MatchSimulationCommand.Usage,-40}plays a best-of-3 match between two computer players and prints every point (seed 1, ranks 20 and 60 by default)");
        output.WriteLine($"  {WorldAssetsCommand.Option + " [FOLDER]",-40}writes the generated world of a new career into a configuration folder ({DefaultConfigurationFolder} by default, from the repository's root)");
        output.WriteLine($"  {CareerEconomyCommand.Usage,-40}plays whole careers of a sensible manager and of a passive player for SEEDS seeds ({CareerEconomyCommand.DefaultSeeds} by default) from FIRST (1), at most SEASONS seasons ({CareerEconomyCommand.DefaultSeasons}), and prints a line per season");
        output.WriteLine($"  {Help,-40}this text");
        return 0;
    }

    /// <summary>
    /// The option itself is args[0], so two arguments mean that a folder was named and three are
    /// refused.
    /// </summary>
    private static int GenerateWorld(string[] args, TextWriter errors)
    {
        if (args.Length > 2)
        {
            errors.WriteLine($"{WorldAssetsCommand.Option} takes one configuration folder at most.");
            return 2;
        }
        string folder = args.Length == 2 ? args[1] : DefaultConfigurationFolder;
        // The first season's file serves as the sign of a configuration folder, so a mistyped path
        // is refused before anything is written there.
        string firstSeason = Path.Combine(folder, CalendarSeasons.SeasonAssetName(1) + ".json");
        if (!File.Exists(firstSeason))
        {
            errors.WriteLine($"\"{Path.GetFullPath(folder)}\" holds no game configuration: run {WorldAssetsCommand.Option} from the repository's root, or name the configuration folder.");
            return 1;
        }
        try
        {
            return WorldAssetsCommand.Run(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only input/output and access errors end here with exit code 1; any other exception
            // passes to the caller.
            errors.WriteLine($"Cannot write the world into \"{Path.GetFullPath(folder)}\": {e.Message}");
            return 1;
        }
    }
}
