using _Game;
using _GameConfiguration;
using _Ranking;
using _Tournaments;
using BenchmarkDotNet.Attributes;
using DataModel;
using Platform;
using Tennis;

namespace Tennis.Benchmarks;

/// <summary>
/// One whole season advanced without screens for a field of 1,000 NPCs: each week the player's tournament is
/// drawn and decided, then the weekly ranking update, the week's other winners and the calendar advance run.
/// The season change (retirements and newcomers) is in the last week. Divide by <see cref="weeksPerSeason"/> for the time per week.
/// The setup plays one season first and fails unless the week's other winners were drawn.
/// </summary>
[MemoryDiagnoser]
public class CareerSeasonBenchmarks
{
    private const int NpcCount = 1000;

    private GameConfigurationImpl m_Configuration = null!;
    private TournamentsImpl m_Tournaments = null!;
    private GameState m_State = null!;

    public int weeksPerSeason { get; private set; }

    [GlobalSetup]
    public void LoadServices()
    {
        BuiltInConfiguration.folder = Path.Combine(AppContext.BaseDirectory, "assets", "config");
        m_Configuration = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(m_Configuration);
        GameConfiguration.Register(m_Configuration);
        Ranking.Register(new RankingImpl());
        Tennis.Game.Register(new GameImpl());

        NewCareer();
        int weeks = AdvanceOneSeason();
        // without the current tournament the end of the week draws no other winner: the player's tournament at most is logged
        int logs = m_State.tournamentLogsDB.weekLogs.Count(log => log.seasonNumber == 1);
        if (logs <= weeks)
            throw new InvalidOperationException($"the week's other winners were not drawn: {logs} winners logged in {weeks} weeks");
    }

    [IterationSetup]
    public void NewCareer()
    {
        GlobalRandom.InitState(2024);
        m_State = new GameState { currentCareer = 1, currentSeason = 1, currentWeek = 1, tournamentLogsDB = new TournamentLogsDB() };
        int[] potentialScores = RankingRules.BuildReferenceScores(m_Configuration.rankingPointsConfiguration, NpcCount + 1);
        for (int i = 0; i < NpcCount; i++)
        {
            DataModel.PlayerProfile npc = NPCGenerator.GenerateNewPlayer(m_State.playerProfileDB.GenerateNewNPCId());
            npc.personal.age = 18 + i % 20;
            m_State.playerProfileDB.AddOrUpdateProfile(npc);
            m_State.ranking.SetScore(npc.id, Math.Max(1, RankingRules.ReferenceOf(potentialScores, npc.potentialRank)));
        }
        var player = new DataModel.PlayerProfile();
        player.id.id = GameStateGenerator.PlayerProfileIdText;
        player.id.type = ProfileType.PLAYABLE;
        m_State.playerProfileDB.AddOrUpdateProfile(player);
        m_State.ranking.SetScore(player.id, 10);
        m_State.ranking.UpdateRanking(m_State.playerProfileDB);

        // a calendar of two seasons, so that the first season logs its winners and ends in a season change
        m_Tournaments = new TournamentsImpl();
        TournamentsHost.LoadBuiltInCalendar(m_Tournaments);
        m_Tournaments.m_DefaultTournamentSeasonsObject = new TournamentCareerObject { m_DefinitionNames = ["Season1.tournamentDefinition.asset", "Season1.tournamentDefinition.asset"] }
            .ResolveSeasons(name => BuiltInConfiguration.Load<TournamentDefinitionObject>(name));
        m_Tournaments.Initialize();
        Tournaments.Register(m_Tournaments);
        Tennis.Game.__SetGameState("benchmark", m_State, null);
        m_Tournaments.InitializeSavedData(true);
        weeksPerSeason = m_Tournaments.GetSeasonMaxWeekNoHole(1);
    }

    [Benchmark]
    public int AdvanceOneSeason()
    {
        int weeks = 0;
        while (m_State.currentSeason == 1)
        {
            List<TournamentDefinition> week = Tournaments.GetTournaments(m_State.currentSeason, m_State.currentWeek);
            TournamentDefinition definition = week.OrderByDescending(d => d.minimumRankRequired).First();
            Tournament tournament = m_Tournaments.CreateTournamentFrom(definition, m_State.ranking, m_State.playerProfileDB, m_State.currentSeason,
                m_State.currentWeek, m_Configuration.tournamentCategorySpecificRulesObject, 0)!;
            Decide(tournament);
            Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, m_State);
            Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
            EndOfWeekAppFlow.AutoEndOfWeek();
            weeks++;
        }
        return weeks;
    }

    // the better seed wins every match: the benchmark measures the week's rules, not the match engine
    private void Decide(Tournament tournament)
    {
        for (int round = 0; round < 40 && !tournament.isOver; round++)
        {
            foreach (TournamentTurn turn in tournament.turns)
            {
                foreach (TournamentMatch match in turn.matches)
                {
                    if (match.matchLog != null || match.participants.Count < 2)
                        continue;
                    int winner = match.participants[0].seed <= match.participants[1].seed ? 0 : 1;
                    match.matchLog = MatchLog.New();
                    match.matchLog.winningPlayerIndex = winner;
                    match.matchLog.winningTeamIndex = match.participants[winner].teamId;
                }
            }
            m_Tournaments.CreateNextTurn(tournament);
        }
    }
}
