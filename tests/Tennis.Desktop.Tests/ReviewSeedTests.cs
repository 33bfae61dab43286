using System.Text;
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
        LiveEventsServer.folderOverride = null;
        DataFolder.SetRoot(null);
        UserData.ResetLocation();
        foreach (string folder in m_Folders)
            Directory.Delete(folder, true);
    }

    private static string RepositoryRoot()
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
        Engine.Reset();
        // the router of the run before stays registered past the reset: the new boot registers its own
        Router.Unregister((IRouter?)null);
        PersistentData.ResetForNewRun();
        SendSaveToQuenaro.ResetForNewRun();
        // a new run: the events manager of a game booted before is not this one's
        InGameEventsManager.Instance = null;
        string folder = Path.Combine(Path.GetTempPath(), "tennis-review-seed-" + Guid.NewGuid().ToString("N"));
        m_Folders.Add(folder);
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

    [Fact]
    public void OneSeedPlaysTheSameEventTournamentOnEveryRun()
    {
        string first = PlayTheEventTournament(7, 0);
        string second = PlayTheEventTournament(7, 3);

        Assert.Contains(" v ", first);
        Assert.Equal(first, second);
    }
}
