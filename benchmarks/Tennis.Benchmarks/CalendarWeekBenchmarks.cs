/*
 * Setup loads the built-in configuration and calendar, registers the services and builds a ranked
 * world, then keeps the definitions of one week. ResolveWeek creates a fresh tournament from each
 * definition and alternates between simulating its last turn and creating the next, until no
 * further turn comes. Setup calls ResolveWeek once itself, so a week without matches, or a
 * tournament that does not finish, stops the run before anything is measured.
 */
using _GameConfiguration;
using _Tournaments;
using BenchmarkDotNet.Attributes;
using DataModel;
using Platform;

namespace Tennis.Benchmarks;

/// <summary>
/// Resolves the busiest week of the built-in calendar (week 6: seven tournaments) over a ranking of 1,000
/// players: every tournament drawn (each with the managed player, ranked 500th, in its field), then every match of
/// every round simulated by the match engine at game depth until each final is played.
/// </summary>
[MemoryDiagnoser]
public class CalendarWeekBenchmarks
{
    private const int PlayerCount = 1000;
    private const int Week = 6;

    /// <summary>The managed player's rank; the dynamic-difficulty fields are chosen for it.</summary>
    private const int PlayerRank = 500;

    private TournamentsImpl m_Tournaments = null!;
    private GameConfigurationImpl m_Configuration = null!;
    private GameState m_State = null!;
    private List<TournamentDefinition> m_Week = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Configuration = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(m_Configuration);
        GameConfiguration.Register(m_Configuration);
        Players.Register(new _Players.PlayersImpl());
        m_Tournaments = new TournamentsImpl();
        TournamentsHost.LoadBuiltInCalendar(m_Tournaments);
        m_Tournaments.Initialize();
        Tournaments.Register(m_Tournaments);

        m_State = new GameState { ranking = new RankingModel(), playerProfileDB = new PlayerProfileDB() };
        for (int rank = 1; rank <= PlayerCount; rank++)
        {
            bool managed = rank == PlayerRank;
            var profile = new PlayerProfile();
            profile.id.id = managed ? "player" : "AIPlayerN" + rank;
            profile.id.type = managed ? ProfileType.PLAYABLE : ProfileType.NONPLAYABLE;
            // Ages run from 18 to 35 and repeat every 18 ranks: rank 500 gives 18 + 14 = 32.
            profile.personal.age = 18 + rank % 18;
            profile.gameplay.rank = rank;
            m_State.playerProfileDB.AddOrUpdateProfile(profile);
            // The score drops by one per rank, from 99,999 to 99,000, so the order by score agrees
            // with the ranks written by hand here.
            m_State.ranking.entries.Add(new RankingEntry { rank = rank, score = 100000 - rank, profileId = new PlayerProfileId { id = profile.id.id, type = profile.id.type } });
        }
        m_Week = m_Tournaments.GetTournaments(1, Week)!;
        foreach (TournamentDefinition definition in m_Week)
            m_Configuration.dynamicDifficultyParticipantDistributionObject?.UpdateDistributionRanges(definition, PlayerRank);
        // The seed is set once, before the trial run; ResolveWeek does not set it again.
        GlobalRandom.InitState(2024);
        if (m_Week.Count == 0 || ResolveWeek() == 0)
            throw new InvalidOperationException($"week {Week} of the calendar holds no tournament to resolve");
    }

    [Benchmark]
    public int ResolveWeek()
    {
        int matches = 0;
        foreach (TournamentDefinition definition in m_Week)
        {
            Tournament tournament = m_Tournaments.CreateTournamentFrom(definition, m_State.ranking, m_State.playerProfileDB, 1, Week,
                m_Configuration.tournamentCategorySpecificRulesObject, 0)!;
            TennisRules rules = DataModelView.TournamentClass.GetById(1, tournament.definition!).GetTennisRules();
            // The last turn has to be simulated before CreateNextTurn is asked for another, and
            // turns[^1] is read again on each pass to pick up the turn just added. Turns of 4, 2
            // and 1 matches would add 7 to the count.
            do
            {
                TournamentTurn turn = tournament.turns[^1];
                m_Tournaments.SimulateMatches(m_State.playerProfileDB, turn, rules, tournament, false, null, 0, false);
                matches += turn.matches.Count;
            }
            while (m_Tournaments.CreateNextTurn(tournament));
            // The loop ends whenever no turn was created, so this check tells a played final from
            // a draw that stopped early.
            if (!tournament.isOver)
                throw new InvalidOperationException(definition.tournamentDefinitionId + " did not reach its final");
        }
        return matches;
    }
}
