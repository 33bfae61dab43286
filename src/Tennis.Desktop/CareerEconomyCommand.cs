using System.Globalization;
using Platform;
using Tennis;

namespace Tennis.Desktop;

/// <summary>
/// "--career-economy [SEEDS] [SEASONS] [FIRST]": plays, for each of SEEDS seeds from FIRST (1 by default), the career of the sensible manager and
/// of the passive player on the built-in configuration, headless, and prints one line per season; the same table
/// goes to "CareerEconomy/" in a temporary data folder of its own.
/// </summary>
public static class CareerEconomyCommand
{
    public const string Argument = "--career-economy";
    public const string Usage = Argument + " [SEEDS] [SEASONS] [FIRST]";
    public const int DefaultSeeds = 3, DefaultSeasons = 22;

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        int[] values = [DefaultSeeds, DefaultSeasons, 1];
        for (int i = 1; i < args.Length; i++)
        {
            if (i > values.Length || !int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i - 1]) || values[i - 1] < 1)
            {
                errors.WriteLine($"{Argument} takes a number of seeds, a number of seasons and a first seed, whole numbers from 1; not \"{args[i]}\".");
                errors.WriteLine("Usage: " + Usage);
                return 2;
            }
        }
        // the careers' saves and tables never touch a player's data
        string folder = Path.Combine(Path.GetTempPath(), "career-economy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        DataFolder.SetRoot(folder);
        UserData.ResetLocation();
        string report = CareerEconomyReport.Measure(Enumerable.Range(values[2], values[0]), values[1]);
        output.Write(report);
        if (BalancingFiles.Write(CareerEconomyReport.Folder, "_career_economy.txt", report) is { } path)
            output.WriteLine("Written to " + path);
        return 0;
    }
}
