/*
 * Puts the static services that a simulated match reads into a known state and supplies players
 * and builders on top of them. The constructor resets the stored data, registers configuration and
 * players, seeds the random generator and starts capturing log lines; Dispose takes the
 * registrations and the subscription away again. Because that state is shared, one instance has to
 * be disposed before the next is created. Build combines Builder, the caller's configure hook and
 * two players.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using Tennis;

namespace Tennis.Tests.MatchEngine;

/// <summary>
/// The built-in configuration behind the facade, a fixed seed, captured logs, and a clean application state;
/// builds matches between a managed player and a computer opponent or between two computer opponents.
/// </summary>
public sealed class MatchSimulatorFixture : IDisposable
{
    private readonly List<string> m_Log = new();

    public MatchSimulatorFixture()
    {
        PersistentData.ResetForNewRun();
        configuration = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(configuration);
        GameConfiguration.Register(configuration);
        Players.Register(new _Players.PlayersImpl());
        // Draws repeat from run to run; a test that compares draws sets its own seed again just
        // before them.
        GlobalRandom.InitState(1234);
        PlatformLog.received += OnLog;
    }

    public GameConfigurationImpl configuration { get; }
    public IReadOnlyList<string> log => m_Log;

    public static PlayerProfile Managed(float skill = 70f, float energy = 100f)
    {
        PlayerProfile player = MatchRulesFixture.NewPlayer("player", ProfileType.PLAYABLE);
        player.skills = UniformSkills(skill);
        player.gameplay.energy = energy;
        return player;
    }

    public static PlayerProfile Npc(string id, int rank)
    {
        PlayerProfile npc = MatchRulesFixture.NewPlayer(id, ProfileType.NONPLAYABLE);
        npc.gameplay.rank = rank;
        return npc;
    }

    public static Skills UniformSkills(float value)
    {
        var skills = new Skills();
        foreach (SkillType type in Enum.GetValues<SkillType>())
        {
            // Skill types from _NEGATIVE_STATES upwards get no value here.
            if (type < SkillType._NEGATIVE_STATES)
                skills[type] = value;
        }
        return skills;
    }

    public MatchSimulator.Builder Builder(MatchSimulator.SimulationDepth depth = MatchSimulator.SimulationDepth.Point)
        => ConfiguredMatch.NewBuilder(configuration, depth);

    /// <summary>A built match between the two players, player 0 in team 0.</summary>
    public MatchSimulator Build(PlayerProfile player0, PlayerProfile player1, MatchSimulator.SimulationDepth depth = MatchSimulator.SimulationDepth.Point,
        Action<MatchSimulator.Builder>? configure = null)
    {
        MatchSimulator.Builder builder = Builder(depth);
        // The hook runs before the players are added and before Build, so a test can swap or
        // remove a configuration that building checks.
        configure?.Invoke(builder);
        builder.AddPlayer(player0, new PlayerContext(), 0).AddPlayer(player1, new PlayerContext(), 1);
        return builder.Build();
    }

    public bool Logged(string message) => m_Log.Contains(message);

    public void Dispose()
    {
        // The event outlives this object; a handler left on it would go on collecting lines.
        PlatformLog.received -= OnLog;
        GameConfiguration.Unregister(null);
        Players.Unregister(null);
        PersistentData.ResetForNewRun();
    }

    private void OnLog(LogLevel level, string message)
    {
        lock (m_Log) m_Log.Add(message);
    }
}
