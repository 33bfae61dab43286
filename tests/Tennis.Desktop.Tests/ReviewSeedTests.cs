using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests;

/// <summary>A review career and what its route plays headless come out the same on every run of one seed.</summary>
public sealed class ReviewSeedTests : IDisposable
{
    private readonly List<string> m_Folders = [];

    public void Dispose()
    {
        Engine.Reset();
        InGameEventsManager.Instance = null;
        CommunityGiftManager.Instance = null;
        LiveEventsServer.folderOverride = null;
        DataFolder.SetRoot(null);
        UserData.ResetLocation();
        foreach (string folder in m_Folders)
            Directory.Delete(folder, true);
    }

    internal static string RepositoryRoot()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Tennis.slnx")))
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("Tennis.slnx");
        return root;
    }

    /// <summary>
    /// Boots the game on a new data folder with the career of the seed, plays the running event's tournament and describes
    /// its matches. <paramref name="startUpDraws"/> stands for the start-up's own draws, which follow the window's real
    /// frame times and so differ from run to run.
    /// </summary>
    private string PlayTheEventTournament(int seed, int startUpDraws)
    {
        string folder = NewRun();
        var frames = new FrameDriver();
        var options = new ReviewOptions(folder, seed, new SeasonTime(1, 3), "/inGameEventsPopup#endofweek",
            liveEvents: Path.Combine(RepositoryRoot(), "screenshots", "live-events"));
        Assert.True(options.Prepare());
        options.Wrap(GameShell.Boot)();
        for (int draw = 0; draw < startUpDraws; draw++)
            GlobalRandom.Range(0, 100);
        // the start-up reads on worker threads: its frames go by time until the boot
        frames.StepUntilStarted(() => Router.history is { Count: > 0 }, "the boot");
        frames.StepUntil(() => Router.history is { Count: > 0 } history && history[^1].url == CalendarDetailsPageAppFlowView.EndOfWeekRoute
            && Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament) is { isOver: true }, "the event tournament's end of week", 3000);

        Tournament tournament = Tournaments.GetActiveTournament(Tournament.TournamentType.EventTournament)!;
        var text = new StringBuilder();
        foreach (TournamentMatch match in tournament.turns.SelectMany(turn => turn.matches))
        {
            text.Append(string.Join(" v ", match.participants.Select(p => p.profileId?.id)));
            foreach (SetLog set in match.matchLog?.setLogs ?? [])
                text.Append(' ').Append(set.teamSetScores?[0]).Append('-').Append(set.teamSetScores?[1]);
            text.AppendLine();
        }
        return text.ToString();
    }

    /// <summary>A new run of the game on a new data folder; gives the folder.</summary>
    private string NewRun()
    {
        Engine.Reset();
        // the router of the run before stays registered past the reset: the new boot registers its own
        Router.Unregister((IRouter?)null);
        PersistentData.ResetForNewRun();
        SendSaveToQuenaro.ResetForNewRun();
        // a new run: the events and gifts managers of a game booted before are not this one's
        InGameEventsManager.Instance = null;
        CommunityGiftManager.Instance = null;
        // play time counts from the run's start
        AppStatisticHelper.m_RecordOriginDate = 0;
        string folder = Path.Combine(Path.GetTempPath(), "tennis-review-seed-" + Guid.NewGuid().ToString("N"));
        m_Folders.Add(folder);
        return folder;
    }

    /// <summary>
    /// Writes the career of the seed to <paramref name="week"/> on a new data folder, boots the game on it as the window
    /// does (the start-up's reads on worker threads) until home, and saves it there. Gives the save's bytes and what
    /// they read back as. The day and the device are the same for every run: the save keeps the day and hashes the
    /// currencies with the device's id.
    /// </summary>
    private (byte[] bytes, GameState state) SaveTheCareerAtHome(int seed, SeasonTime week)
    {
        string folder = NewRun();
        SystemClock.Set(() => new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, DeviceInfo.DeviceIdFileName), "0123456789abcdef0123456789abcdef");
        var frames = new FrameDriver();
        var options = new ReviewOptions(folder, seed, week, null);
        Assert.True(options.Prepare());
        options.Wrap(GameShell.Boot)();
        // the start-up's reads on worker threads take what time they take: their frames take no time, so the play time
        // the save keeps is the same on every run
        frames.frameSeconds = 0;
        frames.StepUntilStarted(() => GameObject.FindByPath("Services") is not null, "the start-up's reads");
        frames.frameSeconds = 1f / 60f;
        frames.StepUntilStarted(() => Router.history is { Count: > 0 } history && history[^1].url.StartsWith("/home", StringComparison.Ordinal), "home");
        // home's arrival settles (its popups and draws) before the save
        frames.Step(120);
        Tennis.Game.SaveGameStateNoFeedback();
        frames.StepUntil(() => Tennis.Game.instance is _Game.GameImpl { pendingOperations: _Game.GameImpl.PendingOperations.None }, "the save");
        return (File.ReadAllBytes(UserData.GetSavegamePath(ReviewOptions.SaveId)), UserData.LoadSavegame(ReviewOptions.SaveId)!);
    }

    /// <summary>Every value of a save by its path of field names ("playerProfileDB.pcs[0].currency.softCurrency").</summary>
    private static Dictionary<string, string> Fields(GameState state)
    {
        var fields = new Dictionary<string, string>();
        void Walk(JsonNode? node, string path)
        {
            switch (node)
            {
                case JsonObject record:
                    // the JSON form names each field after its member, with a leading underscore
                    foreach ((string name, JsonNode? value) in record)
                        Walk(value, path.Length == 0 ? name.TrimStart('_') : path + "." + name.TrimStart('_'));
                    break;
                case JsonArray list:
                    for (int i = 0; i < list.Count; i++)
                        Walk(list[i], $"{path}[{i}]");
                    fields[path + ".Count"] = list.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    break;
                default:
                    fields[path] = node?.ToJsonString() ?? "null";
                    break;
            }
        }
        Walk(JsonNode.Parse(JsonSerializer.Serialize(state)), "");
        return fields;
    }

    [Fact]
    public void OneSeedWritesTheSameCareerOnEveryRun()
    {
        // past a season change, whose equal scores come in a random order
        var week = new SeasonTime(2, 2);
        (byte[] first, GameState firstState) = SaveTheCareerAtHome(7, week);
        // the run before left a pre-match without playing: its staff bonus was still added to the player
        SkillCalculationHelper.m_OffsetToTennisLevel = 10.5f;
        (byte[] second, GameState secondState) = SaveTheCareerAtHome(7, week);

        Dictionary<string, string> a = Fields(firstState), b = Fields(secondState);
        Assert.Equal("2", a["currentSeason"]);
        List<string> differences = [.. a.Keys.Union(b.Keys).Where(path => a.GetValueOrDefault(path) != b.GetValueOrDefault(path)).Order(StringComparer.Ordinal)
            .Select(path => $"{path}: {a.GetValueOrDefault(path) ?? "(none)"} | {b.GetValueOrDefault(path) ?? "(none)"}")];
        Assert.True(differences.Count == 0, $"{differences.Count} fields differ:\n" + string.Join("\n", differences.Take(30)));
        Assert.Equal(first, second);
    }

    [Fact]
    public void OneSeedPlaysTheSameEventTournamentOnEveryRun()
    {
        string first = PlayTheEventTournament(7, 0);
        string second = PlayTheEventTournament(7, 3);

        Assert.Contains(" v ", first);
        Assert.Equal(first, second);
    }
}
