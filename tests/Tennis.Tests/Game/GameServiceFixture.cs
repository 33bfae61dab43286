using _Game;
using _GameConfiguration;
using _Scheduler;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace Tennis.Tests.Game;

[CollectionDefinition(Name)]
public sealed class GameServiceCollection
{
    public const string Name = "Game service";
}

/// <summary>
/// A clean engine with the scheduler, configuration and game hosts in the scene, an empty data folder, a
/// settable clock and a frame driver. Everything the game keeps between runs lives in the data folder.
/// </summary>
public sealed class GameServiceFixture : IDisposable
{
    public const string SaveId = "Mockup";
    public static readonly DateTime StartUtc = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tennis-game-" + Guid.NewGuid().ToString("N"));
    private readonly List<(LogLevel level, string message)> m_Log = new();

    public GameServiceFixture()
    {
        Engine.Reset();
        Directory.CreateDirectory(m_Folder);
        DataFolder.SetRoot(m_Folder);
        UserData.ResetLocation();
        Preferences.Reload();
        PersistentData.ResetForNewRun();
        now = StartUtc;
        SystemClock.Set(() => now);
        PlatformLog.received += OnLog;
        frames = new FrameDriver(1f / 60f);
        services = new GameObject("Services");
        // publishes the log tags: tagged lines are written only once it is enabled
        services.AddComponent<LogManager>();
        services.AddComponent<SchedulerHost>();
        services.AddComponent<GameConfigurationHost>();
        gameHost = services.AddComponent<GameHost>();
    }

    public DateTime now { get; set; }
    public FrameDriver frames { get; }
    public GameObject services { get; }
    public GameHost gameHost { get; private set; }
    public GameImpl game => gameHost.service;
    /// <summary>A copy of the lines so far: the log may grow from other threads while a test reads it.</summary>
    public IReadOnlyList<(LogLevel level, string message)> log
    {
        get { lock (m_Log) return m_Log.ToList(); }
    }

    /// <summary>
    /// Checks for a line of the tagged log (<see cref="LogManager.DebugLog"/>): only a build with tagged logging on (a
    /// debug build) writes such lines, so a release build, which writes none, is not asked for it.
    /// </summary>
    public void AssertTraced(Func<string, bool> line)
    {
        if (LogManager.ActivateLogs)
            Assert.Contains(log, l => line(l.message));
    }

    public static string SavePath(string id) => UserData.GetSavegamePath(id);

    /// <summary>Like a relaunch: a new game host over the same data folder.</summary>
    public void Relaunch()
    {
        GameObject.DestroyImmediate(gameHost);
        Preferences.Reload();
        PersistentData.ResetForNewRun();
        gameHost = services.AddComponent<GameHost>();
    }

    /// <summary>A state past the first week, with one finished week and a ranking history, so that it saves and counts as valid.</summary>
    public static GameState PlayedState(int season = 1, int week = 3, int softCurrency = 1000)
    {
        var state = new GameState { currentCareer = 1, currentSeason = season, currentWeek = week };
        var player = new PlayerProfile();
        player.id.id = GameStateGenerator.PlayerProfileIdText;
        player.id.type = ProfileType.PLAYABLE;
        player.currency.softCurrency = softCurrency;
        state.playerProfileDB.AddOrUpdateProfile(player);
        state.ranking.SetScore(player.id, 10);
        state.ranking.UpdateRanking(state.playerProfileDB);
        state.ranking.weekLogs.Add(new RankingWeekLog { seasonNumber = season, weekNumber = week - 1, profileId = player.id, rank = 1 });
        state.calendarTournaments.Add(new TournamentCalendarSave { seasonNumber = season, weekNumber = week - 1, tournamentDefinitionId = "ID_T" });
        state.notificationIds.AddRange([5, 7]);
        return state;
    }

    public void Dispose()
    {
        PlatformLog.received -= OnLog;
        UserData.SetWriteHookForTests(null);
        Engine.Reset();
        Tennis.Game.Unregister(null);
        GameConfiguration.Unregister(null);
        Scheduler.Unregister(null);
        SystemClock.Set(null);
        DataFolder.SetRoot(null);
        UserData.ResetLocation();
        Preferences.Reload();
        PersistentData.ResetForNewRun();
        TournamentSimulationToolSimulator.Instance.m_ShouldUseToolGameState = false;
        try { Directory.Delete(m_Folder, recursive: true); }
        catch (IOException) { }
    }

    private void OnLog(LogLevel level, string message)
    {
        lock (m_Log) m_Log.Add((level, message));
    }
}
