using _GameConfiguration;
using BenchmarkDotNet.Attributes;
using DataModel;
using Platform;
using Tennis;

namespace Tennis.Benchmarks;

/// <summary>
/// Whole matches between two computer players of ranks 20 and 60 on the built-in configuration: best of 3
/// and best of 5, at point depth (serve, rally, events, energy, statistics) and at game depth (each point
/// drawn from the two tennis levels, computed or given as the career resolves other players' matches). Each call plays one
/// match; matches per second is 1 / the mean time.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkMatchSimulation
{
    private GameConfigurationImpl m_Configuration = null!;
    private PlayerProfile m_Strong = null!;
    private PlayerProfile m_Weak = null!;

    [GlobalSetup]
    public void Setup()
    {
        BuiltInConfiguration.folder = FindAssets();
        m_Configuration = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(m_Configuration);
        GameConfiguration.Register(m_Configuration);
        m_Strong = ConfiguredMatch.NewOpponent("AIPlayer1", "A", 20);
        m_Weak = ConfiguredMatch.NewOpponent("AIPlayer2", "B", 60);
        GlobalRandom.InitState(2024);
    }

    [Benchmark]
    public int BestOfThreePointDepth() => Play(MatchSimulator.SimulationDepth.Point, 2);

    [Benchmark]
    public int BestOfFivePointDepth() => Play(MatchSimulator.SimulationDepth.Point, 3);

    [Benchmark]
    public int BestOfThreeGameDepth() => Play(MatchSimulator.SimulationDepth.Game, 2);

    [Benchmark]
    public int BestOfFiveGameDepth() => Play(MatchSimulator.SimulationDepth.Game, 3);

    /// <summary>As the tournaments service resolves other players' matches: both tennis levels given to every step.</summary>
    [Benchmark]
    public int BestOfThreeGameDepthGivenLevels() => Play(MatchSimulator.SimulationDepth.Game, 2, 72f, 61f);

    /// <summary>Plays one match to its end; returns the number of events, so the work cannot be dropped.</summary>
    private int Play(MatchSimulator.SimulationDepth depth, int setsToWin, float level0 = -1f, float level1 = -1f)
    {
        TennisRules rules = m_Configuration.tennisRules;
        rules.match = new TennisRules.MatchRule { minSetToWin = setsToWin };
        MatchSimulator simulator = ConfiguredMatch.NewBuilder(m_Configuration, depth)
            .SetTennisRules(rules)
            .AddPlayer(m_Strong, new PlayerContext(), 0)
            .AddPlayer(m_Weak, new PlayerContext(), 1)
            .Build();
        while (simulator.HasNext())
            simulator.Next(level0, level1, false, -1, false);
        return simulator.matchLog.eventLogs.Count;
    }

    /// <summary>The repository's configuration assets, found upwards from the working folder (benchmarks run from generated folders).</summary>
    private static string FindAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "assets", "config");
            if (File.Exists(Path.Combine(candidate, "Default Match Configuration.asset.json")))
                return candidate;
        }
        throw new DirectoryNotFoundException("assets/config not found above " + AppContext.BaseDirectory);
    }
}
