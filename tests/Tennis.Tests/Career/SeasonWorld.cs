using _Game;
using _GameConfiguration;
using _Ranking;
using _Tournaments;
using DataModel;
using Platform;

namespace Tennis.Tests.Career;

/// <summary>
/// A whole career behind the real services: the built-in configuration and calendar, the game service over a
/// state of random NPCs aged 18 to 37 and scored from their potentials, the managed player, and a seeded shared generator.
/// <see cref="PlayWeek"/> draws the player's tournament of the week, decides every match by seed and ends the
/// week headless.
/// </summary>
public sealed class SeasonWorld : IDisposable
{
    public SeasonWorld(int npcCount, int seed = 2024)
    {
        GlobalRandom.InitState(seed);
        PersistentData.ResetForNewRun();
        configuration = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(configuration);
        GameConfiguration.Register(configuration);

        state = new GameState { currentCareer = 1, currentSeason = 1, currentWeek = 1, ranking = new RankingModel(), playerProfileDB = new PlayerProfileDB(), tournamentLogsDB = new TournamentLogsDB() };
        int[] potentialScores = RankingRules.BuildReferenceScores(configuration.rankingPointsConfiguration, npcCount + 1);
        for (int i = 0; i < npcCount; i++)
        {
            DataModel.PlayerProfile npc = NPCGenerator.GenerateNewPlayer(state.playerProfileDB.GenerateNewNPCId());
            // a field of every age, so that some retire in each season change
            npc.personal.age = 18 + i % 20;
            state.playerProfileDB.AddOrUpdateProfile(npc);
            state.ranking.SetScore(npc.id, Math.Max(1, RankingRules.ReferenceOf(potentialScores, npc.potentialRank)));
        }
        var player = new DataModel.PlayerProfile();
        player.id.id = GameStateGenerator.PlayerProfileIdText;
        player.id.type = ProfileType.PLAYABLE;
        player.personal.age = 18;
        state.playerProfileDB.AddOrUpdateProfile(player);
        state.ranking.SetScore(player.id, 10);
        state.ranking.UpdateRanking(state.playerProfileDB);

        game = new GameImpl();
        Tennis.Game.Register(game);
        tournaments = new TournamentsImpl();
        TournamentsHost.LoadBuiltInCalendar(tournaments);
        // a career of five seasons, each the built-in season: no winners are logged in a career's last season
        tournaments.m_DefaultTournamentSeasonsObject = new TournamentCareerObject { m_DefinitionNames = Enumerable.Repeat("Season1.tournamentDefinition.asset", Seasons).ToArray() }
            .ResolveSeasons(name => BuiltInConfiguration.Load<TournamentDefinitionObject>(name));
        // each copy numbered as the season it stands for, as every season of a real calendar is
        for (int season = 1; season <= Seasons; season++)
            foreach (TournamentDefinition definition in tournaments.m_DefaultTournamentSeasonsObject!.definitions[season - 1].m_Definitions)
                definition.seasonNumber = season;
        tournaments.Initialize();
        Tournaments.Register(tournaments);
        game.__SetGameState("SeasonWorld", state, null);
        tournaments.InitializeSavedData(true);
        ranking = new RankingImpl();
        Ranking.Register(ranking);
    }

    public const int Seasons = 5;

    public GameConfigurationImpl configuration { get; }
    public GameState state { get; }
    public GameImpl game { get; }
    public TournamentsImpl tournaments { get; }
    public RankingImpl ranking { get; }

    /// <summary>The player's tournament of the current week (the easiest to enter), played out, then the headless end of week.</summary>
    public void PlayWeek()
    {
        PlayTournament();
        EndOfWeekAppFlow.AutoEndOfWeek();
    }

    /// <summary>
    /// The player's tournament of the current week (the easiest to enter), played out and left as the active one;
    /// with <paramref name="playerWins"/> the player wins each of his matches.
    /// </summary>
    public Tournament PlayTournament(bool playerWins = false)
    {
        List<TournamentDefinition> week = Tournaments.GetTournaments(state.currentSeason, state.currentWeek);
        TournamentDefinition definition = week.OrderByDescending(d => d.minimumRankRequired).First();
        Tournament tournament = tournaments.CreateTournamentFrom(definition, state.ranking, state.playerProfileDB, state.currentSeason,
            state.currentWeek, configuration.tournamentCategorySpecificRulesObject, 0)!;
        PlayOut(tournament, playerWins ? state.playerProfileDB.player!.id : null);
        Tournaments.SetActiveTournament(tournament, Tournament.TournamentType.Normal, state);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        return tournament;
    }

    // the better seed wins every match but the winner's given; a real match log would only cost time here
    private void PlayOut(Tournament tournament, PlayerProfileId? winnerOfAll)
    {
        for (int round = 0; round < 40 && !tournament.isOver; round++)
        {
            foreach (TournamentTurn turn in tournament.turns)
            {
                foreach (TournamentMatch match in turn.matches)
                {
                    if (match.matchLog != null || match.participants.Count < 2)
                        continue;
                    int given = winnerOfAll is null ? -1 : match.participants.FindIndex(p => p.profileId == winnerOfAll);
                    int winner = given >= 0 ? given : match.participants[0].seed <= match.participants[1].seed ? 0 : 1;
                    match.matchLog = MatchLog.New();
                    match.matchLog.winningPlayerIndex = winner;
                    match.matchLog.winningTeamIndex = match.participants[winner].teamId;
                }
            }
            tournaments.CreateNextTurn(tournament);
        }
    }

    public void Dispose()
    {
        Ranking.Unregister(null);
        Tournaments.Unregister(null);
        Tennis.Game.Unregister(null);
        GameConfiguration.Unregister(null);
        PlayerHelpers.ResetPlayerSegments();
    }
}
