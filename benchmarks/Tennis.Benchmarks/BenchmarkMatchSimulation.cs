using _GameConfiguration;
using _MatchTacticCard;
using BenchmarkDotNet.Attributes;
using DataModel;
using Platform;
using Tennis;
using Tennis.Tests.MatchCards;

namespace Tennis.Benchmarks;

/// <summary>
/// Whole matches on the built-in configuration: best of 3 and best of 5 between two computer players of ranks 20
/// and 60, at point depth (serve, rally, events, energy, statistics) and at game depth (each point drawn from the
/// two tennis levels, computed or given as the career resolves other players' matches); and a best of 3 at point
/// depth between the managed player and a computer player of rank 30, both playing tactic cards from their
/// hands, by the engine alone and as the match screen plays it (the unfinished-match record written after every
/// game). Each call sets up and plays one match: matches per second is 1 / the mean time; the setup prints the mean
/// points per match, so that allocated / points gives the bytes per point. The records go to a data folder of the
/// benchmark's own, never the player's.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkMatchSimulation
{
    private static readonly string[] s_UserDeck = ["ID_TACTIC_BIG_SERVE", "ID_TACTIC_CHIP_RETURN_II", "ID_TACTIC_HEAVY_TOPSPIN", "ID_TACTIC_KICK_SERVE_III"];
    private static readonly string[] s_OpponentDeck = ["ID_TACTIC_AGGRESSIVE_RETURN", "ID_TACTIC_BIG_SERVE_II", "ID_TACTIC_KICK_SERVE"];

    private GameConfigurationImpl m_Configuration = null!;
    private PlayerProfile m_Strong = null!;
    private PlayerProfile m_Weak = null!;
    private string m_DataFolder = "";

    [GlobalSetup]
    public void Setup()
    {
        m_DataFolder = Path.Combine(Path.GetTempPath(), "tennis-match-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_DataFolder);
        DataFolder.SetRoot(m_DataFolder);
        Preferences.Reload();
        BuiltInConfiguration.folder = FindAssets();
        PersistentData.ResetForNewRun();
        m_Configuration = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(m_Configuration);
        GameConfiguration.Register(m_Configuration);
        Players.Register(new _Players.PlayersImpl());
        MatchTacticCard.Register(new MatchTacticCardImpl());
        m_Strong = ConfiguredMatch.NewOpponent("AIPlayer1", "A", 20);
        m_Weak = ConfiguredMatch.NewOpponent("AIPlayer2", "B", 60);

        // every case a hundred times from one seed: a case that stops early or plays no card fails here rather than
        // measuring less, and the mean points per match turn the allocated bytes per match into bytes per point
        GlobalRandom.InitState(2024);
        Report("BestOfThreePointDepth", () => Play(MatchSimulator.SimulationDepth.Point, 2));
        Report("BestOfFivePointDepth", () => Play(MatchSimulator.SimulationDepth.Point, 3));
        Report("BestOfThreePointDepthBothHands", () => PlayWithHands(false, out int cards) is var log && cards > 0 ? log
            : throw new InvalidOperationException("no tactic card was played in a match with both hands"));
        Report("BestOfThreeGameDepth", () => Play(MatchSimulator.SimulationDepth.Game, 2));
        Preferences.DeleteKey(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos);
        Report("BestOfThreePointDepthBothHandsOnScreen", () => PlayWithHands(true, out _));
        if (!Preferences.HasKey(AntiCheatMatchManager.KeyPlayerPrefsAnticheatMatchInfos))
            throw new InvalidOperationException("the match as on screen wrote no unfinished-match record");
        GlobalRandom.InitState(2024);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Preferences.Reload();
        DataFolder.SetRoot(null);
        Directory.Delete(m_DataFolder, true);
    }

    [Benchmark]
    public int BestOfThreePointDepth() => Play(MatchSimulator.SimulationDepth.Point, 2).eventLogs.Count;

    [Benchmark]
    public int BestOfFivePointDepth() => Play(MatchSimulator.SimulationDepth.Point, 3).eventLogs.Count;

    /// <summary>The managed player and his opponent each play the first card of their hand whenever none of theirs runs.</summary>
    [Benchmark]
    public int BestOfThreePointDepthBothHands() => PlayWithHands(false, out _).eventLogs.Count;

    /// <summary>As <see cref="BestOfThreePointDepthBothHands"/>, each step played as the match screen does: the unfinished-match record is written after every game.</summary>
    [Benchmark]
    public int BestOfThreePointDepthBothHandsOnScreen() => PlayWithHands(true, out _).eventLogs.Count;

    [Benchmark]
    public int BestOfThreeGameDepth() => Play(MatchSimulator.SimulationDepth.Game, 2).eventLogs.Count;

    [Benchmark]
    public int BestOfFiveGameDepth() => Play(MatchSimulator.SimulationDepth.Game, 3).eventLogs.Count;

    /// <summary>As the tournaments service resolves other players' matches: both tennis levels given to every step.</summary>
    [Benchmark]
    public int BestOfThreeGameDepthGivenLevels() => Play(MatchSimulator.SimulationDepth.Game, 2, 72f, 61f).eventLogs.Count;

    /// <summary>Plays one match to its end; returns its log, so the work cannot be dropped.</summary>
    private MatchLog Play(MatchSimulator.SimulationDepth depth, int setsToWin, float level0 = -1f, float level1 = -1f)
    {
        MatchSimulator simulator = NewBuilder(depth, setsToWin)
            .AddPlayer(m_Strong, new PlayerContext(), 0)
            .AddPlayer(m_Weak, new PlayerContext(), 1)
            .Build();
        while (simulator.HasNext())
            simulator.Next(level0, level1, false, -1, false);
        return simulator.matchLog;
    }

    private MatchLog PlayWithHands(bool asOnScreen, out int cardsPlayed)
    {
        PlayerProfile user = HandsAutoPlayer.WithDeck(NewUser(), 3, s_UserDeck);
        PlayerProfile opponent = HandsAutoPlayer.WithDeck(ConfiguredMatch.NewOpponent("AIPlayer2", "B", 30), 2, s_OpponentDeck);
        MatchSimulator simulator = NewBuilder(MatchSimulator.SimulationDepth.Point, 2)
            .AddPlayer(user, new PlayerContext(), 0)
            .AddPlayer(opponent, new PlayerContext(), 1)
            .Build();
        var hands = new HandsAutoPlayer(simulator, user, opponent, asOnScreen);
        while (simulator.HasNext())
            hands.Next();
        cardsPlayed = hands.cardsPlayed;
        return simulator.matchLog;
    }

    private MatchSimulator.Builder NewBuilder(MatchSimulator.SimulationDepth depth, int setsToWin)
        => ConfiguredMatch.NewBuilder(m_Configuration, depth)
            .SetTennisRules(m_Configuration.tennisRules with { match = new TennisRules.MatchRule { minSetToWin = setsToWin } });

    /// <summary>A managed player of even skills 62 with 80 energy.</summary>
    private static PlayerProfile NewUser()
    {
        var user = new PlayerProfile();
        user.id.id = "player";
        user.id.type = ProfileType.PLAYABLE;
        foreach (SkillType type in Enum.GetValues<SkillType>())
        {
            if (type < SkillType._NEGATIVE_STATES)
                user.skills[type] = 62f;
        }
        user.gameplay.energy = 80f;
        return user;
    }

    /// <summary>Fails unless every match was played to its end; prints the mean points per match.</summary>
    private static void Report(string name, Func<MatchLog> play)
    {
        const int Matches = 100;
        int points = 0;
        for (int i = 0; i < Matches; i++)
        {
            MatchLog log = play();
            if (!log.hasAWinner)
                throw new InvalidOperationException(name + ": a match did not reach its end");
            foreach (SetLog set in log.setLogs)
            {
                foreach (GameLog game in set.gameLogs)
                    points += game.teamGameScores![0] + game.teamGameScores[1];
            }
        }
        Console.WriteLine($"// {name}: {points / (double)Matches:F1} points per match");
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
