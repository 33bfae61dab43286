/*
 * Setup builds one career state and serializes it into m_Bytes, the input of each load.
 * SaveGameState writes the same state into a reused stream, while LoadGameState deserializes a new
 * state from the bytes and returns its number of week logs. Setup compares that number with
 * players times weeks, so a save that loses logs fails before measuring.
 */
using BenchmarkDotNet.Attributes;
using DataModel;

namespace Tennis.Benchmarks;

/// <summary>
/// Saves and loads a career's save: the player and 999 computer players with skills and inventories,
/// their ranking and a whole season (52 weeks) of week logs for every one of them (52,000 logs).
/// </summary>
[MemoryDiagnoser]
public class GameStateSaveBenchmarks
{
    private const int Players = 1000;
    private const int Weeks = 52;

    private GameState m_State = null!;
    private byte[] m_Bytes = null!;
    private readonly MemoryStream m_Output = new();

    [GlobalSetup]
    public void Setup()
    {
        // A fixed seed gives the same ages, skills and scores in each launch, so the launches save
        // comparable data.
        var random = new Random(7);
        m_State = new GameState { currentSeason = 3, currentWeek = Weeks };
        for (int p = 0; p < Players; p++)
        {
            var id = p == 0
                ? new PlayerProfileId { id = "player", type = ProfileType.PLAYABLE }
                : new PlayerProfileId { id = "AIPlayerN" + p, type = ProfileType.NONPLAYABLE };
            var profile = new PlayerProfile { id = id, playStyle = "id_AgressiveBaseliner", potential = 580, potentialRank = random.Next(1, 1000), retirementAge = 35 };
            profile.personal.firstName = "First" + p;
            profile.personal.lastName = "Last" + p;
            profile.personal.countryCode = "FRA";
            profile.personal.age = random.Next(16, 36);
            foreach (var type in new[] { SkillType.Serve, SkillType.Return, SkillType.Forehand, SkillType.Backhand, SkillType.Volley, SkillType.Power, SkillType.Speed, SkillType.Endurance })
                profile.skills[type] = (float)(random.NextDouble() * 100);
            var deck = new MatchTacticCardDeck();
            deck.matchTacticCardIds.AddRange(["ID_CARD_LOB", "ID_CARD_SLICE", "", ""]);
            profile.inventory.matchTacticCardDecks.Add(deck);
            m_State.playerProfileDB.AddOrUpdateProfile(profile);
            m_State.ranking.SetScore(id, random.Next(0, 10000));
        }
        // The ranking is updated before the logs are added because each log copies the rank of its
        // entry.
        m_State.ranking.UpdateRanking(m_State.playerProfileDB);
        for (int week = 1; week <= Weeks; week++)
        {
            foreach (var entry in m_State.ranking.entries)
                m_State.ranking.AddWeekLog(entry.profileId!, entry.score, 3, week, entry.rank);
        }
        // The bytes must exist before LoadGameState runs, as it reads nothing else; 1000 players
        // over 52 weeks should give back 52,000 logs.
        m_Bytes = Save();
        if (LoadGameState() != Players * Weeks)
            throw new InvalidOperationException($"the save read back holds {LoadGameState()} week logs of its {Players * Weeks}");
    }

    [Benchmark]
    public int SaveGameState()
    {
        // Setting the length to zero also rewinds the stream but keeps its buffer, so later saves
        // do not pay for growing it again.
        m_Output.SetLength(0);
        new ProtoSerializer().Serialize(m_Output, m_State);
        return (int)m_Output.Length;
    }

    [Benchmark]
    public int LoadGameState()
    {
        using var input = new MemoryStream(m_Bytes, writable: false);
        var state = new ProtoSerializer().Deserialize<GameState>(input);
        return state.ranking.weekLogs.Count;
    }

    private byte[] Save()
    {
        // A stream of its own keeps this copy apart from m_Output, and ToArray cuts it to the
        // length written.
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, m_State);
        return stream.ToArray();
    }
}
