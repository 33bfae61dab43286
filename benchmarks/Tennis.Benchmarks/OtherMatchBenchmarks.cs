using _GameConfiguration;
using _Tournaments;
using BenchmarkDotNet.Attributes;
using DataModel;
using Platform;

namespace Tennis.Benchmarks;

/// <summary>
/// One best-of-3 match between two computer players of a career, resolved as the tournaments service resolves the
/// matches the player does not play (set-up included: the players' copies, their skills and contexts, the levels).
/// The players are random newcomers, as a career generates them, with their names and portrait parts; each call
/// plays the next of 32 pairings of ranks 1 to 448. The setup plays every pairing once and fails unless each
/// reached its end.
/// </summary>
[MemoryDiagnoser]
public class OtherMatchBenchmarks
{
    private const int Pairings = 32;

    private readonly List<TournamentMatch> m_Matches = new();
    private TournamentsImpl m_Tournaments = null!;
    private PlayerProfileDB m_Players = null!;
    private TennisRules m_Rules;
    private int m_Next;

    [GlobalSetup]
    public void Setup()
    {
        BuiltInConfiguration.folder = Path.Combine(AppContext.BaseDirectory, "assets", "config");
        PersistentData.ResetForNewRun();
        var configuration = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(configuration);
        GameConfiguration.Register(configuration);
        Players.Register(new _Players.PlayersImpl());
        GlobalRandom.InitState(2024);

        m_Players = new PlayerProfileDB();
        for (int i = 0; i < Pairings; i++)
        {
            var match = new TournamentMatch();
            for (int side = 0; side < 2; side++)
            {
                PlayerProfile npc = NPCGenerator.GenerateNewPlayer(m_Players.GenerateNewNPCId());
                npc.gameplay.rank = 1 + (2 * i + side) * 7;
                m_Players.AddOrUpdateProfile(npc);
                match.AddParticipant(npc.id, side, 0, 0);
            }
            m_Matches.Add(match);
        }
        m_Tournaments = new TournamentsImpl();
        m_Rules = configuration.tennisRules with { match = new TennisRules.MatchRule { minSetToWin = 2 } };
        for (int i = 0; i < Pairings; i++)
        {
            if (ResolveMatch() is not { hasAWinner: true })
                throw new InvalidOperationException("pairing " + i + " did not reach its end");
        }
    }

    [Benchmark]
    public MatchLog? ResolveMatch()
    {
        TournamentMatch match = m_Matches[m_Next];
        m_Next = (m_Next + 1) % Pairings;
        return m_Tournaments.SimulateMatch(m_Players, match, m_Rules, null, null, null);
    }
}
