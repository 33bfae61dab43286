using System.Globalization;
using Platform;

namespace Tennis.Desktop;

/// <summary>
/// Options for opening any screen for review: <c>--data DIR</c> (the data folder to use), <c>--new-career SEED</c>
/// (a generated career written into it, played headless to <c>--week S:W</c>, week 1 of season 1 by default) and
/// <c>--route URL</c> (dispatched once the boot has finished). With <c>--frames</c> and <c>--screenshot</c> they give
/// a picture of any screen.
/// </summary>
/// <param name="dataFolder">The data folder to use instead of the one under $XDG_DATA_HOME.</param>
/// <param name="newCareerSeed">Seed of a career to generate before the game starts.</param>
/// <param name="week">The week the generated career is played to.</param>
/// <param name="route">The URL dispatched once the boot has dispatched its first route.</param>
/// <param name="rounds">Rounds of the target week's tournament played before the save (<c>--rounds N</c>): the
/// player stands in that tournament, its draw on the bracket; none entered without it.</param>
/// <param name="rank">The rank whose skills the generated career's player plays his weeks with, in the tournaments that rank enters
/// (<c>--rank N</c>): his own rank, points and record come from those games, and the season finals let in only their qualifiers.</param>
/// <param name="liveEvents">A folder of live-event configuration standing in for the live-event server (<c>--live-events DIR</c>).</param>
/// <param name="logControls">Log the controls a tap reaches each time they change (<c>--log-controls</c>), for scripts that drive the window.</param>
/// <param name="memoryReport">Print the resident memory at home and its parts, then leave (<c>--memory-report</c>).</param>
public sealed record ReviewOptions(string? dataFolder, int? newCareerSeed, SeasonTime? week, string? route, int? rounds = null, string? liveEvents = null,
    bool logControls = false, int? rank = null, bool memoryReport = false)
{
    /// <summary>Each option with what it does, as the help lists them.</summary>
    public static readonly (string option, string meaning)[] helpLines =
    [
        ("--data DIR", "use DIR as the data folder (instead of the one under $XDG_DATA_HOME)"),
        ("--new-career SEED", "start on a career generated from SEED, written into a data folder without a save"),
        ("--week S:W", "play that career headless to week W of season S first (1:1 by default)"),
        ("--route URL", "open a screen by its URL once the game has booted"),
        ("--rounds N", "enter the target week's tournament (the finals when the week holds them) and play N of its rounds"),
        ("--rank N", "play the career's weeks with the skills of rank N, in the tournaments that rank enters"),
        ("--live-events DIR", "read the live events from the configuration files of DIR instead of the live-event server"),
        ("--log-controls", "log the centre and rectangle of every control a tap reaches, each time they change"),
        ("--memory-report", "once home has shown and settled, print the resident memory and its parts, then leave"),
    ];

    public static string Usage => "Review options: " + string.Join(", ", helpLines.Select(o => $"{o.option} ({o.meaning})"));

    /// <summary>The save a generated career is written as: the one the game loads at start.</summary>
    public const string SaveId = "Mockup";

    /// <summary>Takes the review options out of <paramref name="args"/>; <paramref name="rest"/> holds the others, in order.</summary>
    public static bool TryTake(string[] args, out string[] rest, out ReviewOptions options, out string error)
    {
        var others = new List<string>();
        options = new ReviewOptions(null, null, null, null);
        error = "";
        rest = [];
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--data" when !string.IsNullOrWhiteSpace(value):
                    options = options with { dataFolder = Path.GetFullPath(value) };
                    i++;
                    break;
                case "--new-career" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed):
                    options = options with { newCareerSeed = seed };
                    i++;
                    break;
                case "--week" when TryParseWeek(value, out SeasonTime week):
                    options = options with { week = week };
                    i++;
                    break;
                case "--rounds" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int rounds):
                    options = options with { rounds = rounds };
                    i++;
                    break;
                case "--rank" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int rank) && rank >= 1:
                    options = options with { rank = rank };
                    i++;
                    break;
                case "--route" when value is ['/', ..] or ['#', ..]:
                    options = options with { route = value };
                    i++;
                    break;
                case "--live-events" when !string.IsNullOrWhiteSpace(value):
                    options = options with { liveEvents = Path.GetFullPath(value) };
                    i++;
                    break;
                case "--log-controls":
                    options = options with { logControls = true };
                    break;
                case "--memory-report":
                    options = options with { memoryReport = true };
                    break;
                case "--data" or "--new-career" or "--week" or "--route" or "--rounds" or "--rank" or "--live-events":
                    error = $"{args[i]} needs a value: {args[i] switch { "--data" => "a folder", "--new-career" => "a whole number seed", "--week" => $"SEASON:WEEK, a season from 1 and a week from 1 to {ReviewCareer.MaxWeek}", "--rounds" => "a number of rounds from 0", "--rank" => "a place of the ranking from 1", "--live-events" => "a folder", _ => "a URL starting with / or #" }}.";
                    return false;
                default:
                    others.Add(args[i]);
                    break;
            }
        }
        if (options.rounds is not null && options.newCareerSeed is null)
        {
            error = "--rounds needs --new-career SEED: it enters the generated career's tournament.";
            return false;
        }
        if (options.rank is not null && options.newCareerSeed is null)
        {
            error = "--rank needs --new-career SEED: it plays the generated career's weeks.";
            return false;
        }
        if (options.week is not null && options.newCareerSeed is null)
        {
            error = "--week needs --new-career SEED: it says how far the generated career is played.";
            return false;
        }
        rest = others.ToArray();
        return true;
    }

    private bool m_DataFolderSet;

    /// <summary>Points the game at the data folder given, when one is; false (logged) when it cannot be made.</summary>
    public bool UseDataFolder()
    {
        if (dataFolder is null || m_DataFolderSet)
            return true;
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"ReviewOptions> Cannot use {dataFolder} as the data folder: {e.Message}");
            return false;
        }
        DataFolder.SetRoot(dataFolder);
        UserData.ResetLocation();
        Preferences.Reload();
        m_DataFolderSet = true;
        return true;
    }

    /// <summary>Points the game at the data folder and writes the generated career; false (logged) when that failed.</summary>
    /// <remarks>Runs before the window opens, so the game's start reads what this wrote.</remarks>
    public bool Prepare()
    {
        if (liveEvents is not null)
            LiveEventsServer.folderOverride = liveEvents;
        if (!UseDataFolder())
            return false;
        if (newCareerSeed is not { } seed)
            return true;
        // a review career never replaces a save someone plays
        if (UserData.HasSavegameAt(SaveId))
        {
            PlatformLog.Error($"ReviewOptions> {UserData.GetSavegamePath(SaveId)} exists; --new-career writes only into a data folder without a save (give an empty one with --data).");
            return false;
        }
        return ReviewCareer.Write(seed, week ?? SeasonTime.Origin, SaveId, rounds, rank);
    }

    /// <summary>The game's boot, followed by the route's dispatch, the controls' log and the memory report when asked for.</summary>
    public Action Wrap(Action boot) => route is null && !logControls && !memoryReport ? boot : () =>
    {
        boot();
        if (route is { } url)
            ReviewRoute.Watch(url, newCareerSeed);
        if (logControls)
            ControlsLog.Begin();
        if (memoryReport)
            MemoryReport.Begin();
    };

    private static bool TryParseWeek(string? value, out SeasonTime week)
    {
        week = default;
        string[] parts = value?.Split(':') ?? [];
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int season)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int weekNumber)
            || season < 1 || weekNumber < 1 || weekNumber > ReviewCareer.MaxWeek)
            return false;
        week = new SeasonTime(season, weekNumber);
        return true;
    }
}
