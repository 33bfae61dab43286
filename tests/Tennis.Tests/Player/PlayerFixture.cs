/*
 * Builds the surroundings the player tests need and takes them down again. The constructor points
 * the data folder to an empty temporary one, resets the persistent data, takes over the clock,
 * starts recording logs and events, and then registers a game and a configuration. Tests change
 * state, player, now or configuration directly and read the recorded lists afterwards. These
 * services are static, so a fixture must be disposed before the next one is built.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.PlayerModel;

/// <summary>
/// A game state with a managed player installed behind the game facade, the configuration service with an
/// economics table and the match's energy defaults, a settable clock, an empty data folder, and captured logs
/// and currency events. The game service is a stand-in that counts save requests.
/// </summary>
public sealed class PlayerFixture : IDisposable
{
    public static readonly DateTime StartUtc = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The random part of the name keeps two fixtures from sharing files.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tennis-player-" + Guid.NewGuid().ToString("N"));
    private readonly List<(LogLevel level, string message)> m_Log = new();
    /// <summary>
    /// Kept in a field because removing a listener takes the same delegate that was added.
    /// </summary>
    private readonly Action<int> m_OnCurrency;
    private readonly Action<float> m_OnEnergy;

    public PlayerFixture()
    {
        Directory.CreateDirectory(m_Folder);
        // The root has to be set before the preferences are reloaded, so that they are read from
        // the empty folder.
        DataFolder.SetRoot(m_Folder);
        Preferences.Reload();
        PersistentData.ResetForNewRun();
        now = StartUtc;
        // The lambda reads the property at each call, so a test moves the clock simply by setting
        // now.
        SystemClock.Set(() => now);
        PlatformLog.received += OnLog;
        m_OnCurrency = amount => currencyEvents.Add(amount);
        m_OnEnergy = value => energyEvents.Add(value);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, m_OnCurrency);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, m_OnEnergy);

        state = new GameState { currentCareer = 1, currentSeason = 1, currentWeek = 1 };
        player = NewProfile("player", ProfileType.PLAYABLE);
        state.playerProfileDB.AddOrUpdateProfile(player);
        game = new FakeGame(state);
        Tennis.Game.Register(game);
        configuration = new GameConfigurationImpl { m_EconomicsConfigurationObject = economics, m_MatchConfigurationSimulation = new() };
        GameConfiguration.Register(configuration);
    }

    public DateTime now { get; set; }
    public GameState state { get; }
    public DataModel.PlayerProfile player { get; }
    public FakeGame game { get; }
    public GameConfigurationImpl configuration { get; }
    public EconomicsConfigurationObject economics { get; } = new();
    public List<int> currencyEvents { get; } = new();
    public List<float> energyEvents { get; } = new();
    public IReadOnlyList<(LogLevel level, string message)> log => m_Log;

    /// <summary>The managed player's view, as the game hands it out.</summary>
    public DataModelView.PlayerProfile view => PlayerHelpers.GetManagedPlayerProfile()!;

    /// <summary>
    /// Compares the whole message, not a part of it.
    /// </summary>
    public bool Logged(string message) => m_Log.Any(line => line.message == message);

    /// <summary>
    /// The profile is not in the database until the caller adds it.
    /// </summary>
    public static DataModel.PlayerProfile NewProfile(string id, ProfileType type)
    {
        var profile = new DataModel.PlayerProfile();
        profile.id.id = id;
        profile.id.type = type;
        return profile;
    }

    /// <summary>A computer-controlled player added to the database, with his ranking position.</summary>
    public DataModel.PlayerProfile AddNpc(string id, int rank = 0)
    {
        var npc = NewProfile(id, ProfileType.NONPLAYABLE);
        // Only the profile gets the rank. The ranking entries of the state are left alone, so a
        // test that needs standings adds them itself.
        npc.gameplay.rank = rank;
        state.playerProfileDB.AddOrUpdateProfile(npc);
        return npc;
    }

    /// <summary>
    /// Also unregisters services that tests register on their own, such as the calendar, so none is
    /// carried into the next test.
    /// </summary>
    public void Dispose()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, m_OnCurrency);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, m_OnEnergy);
        PlatformLog.received -= OnLog;
        Tennis.Game.Unregister(null);
        GameConfiguration.Unregister(null);
        Tournaments.Unregister(null);
        Economics.Unregister(null);
        PersistentData.ResetForNewRun();
        PersistentData.ResetLiveOps();
        PlayerHelpers.m_BootDate = default;
        SystemClock.Set(null);
        Preferences.Reload();
        DataFolder.SetRoot(null);
        // A file still in use leaves the folder behind instead of failing the test.
        try { Directory.Delete(m_Folder, recursive: true); }
        catch (IOException) { }
    }

    private void OnLog(LogLevel level, string message)
    {
        // The lock keeps the list intact when messages arrive from several threads.
        lock (m_Log) m_Log.Add((level, message));
    }
}
