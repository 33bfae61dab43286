/*
 * Builds the service stack that career tests run on and plays tournaments to their end on it. The
 * constructor seeds the shared generator, registers the configuration, fills one GameState with
 * profiles and ranking entries, then registers the game, the players and the tournaments over that
 * state. Tests pick a calendar entry with Definition, turn it into a Tournament with Draw, and may
 * pass that to PlayOut. The registrations are global, so a world has to be disposed before another
 * test registers its own.
 */
using _GameConfiguration;
using _Tournaments;
using DataModel;
using Platform;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Career;

/// <summary>
/// A career behind the facades: the built-in configuration and calendar, a ranking of NPCs "npc1" (rank 1) to
/// "npcN" with ages cycling 18 to 35, the managed player "player" at a chosen rank, and a seeded shared generator.
/// </summary>
public sealed class CareerWorld : IDisposable
{
    public CareerWorld(int npcCount = 1000, int playerRank = 500, int seed = 12345)
    {
        GlobalRandom.InitState(seed);
        configuration = new GameConfigurationImpl();
        GameConfigurationHost.LoadBuiltInSections(configuration);
        GameConfiguration.Register(configuration);

        state = new GameState { currentCareer = 1, currentSeason = 1, currentWeek = 1, ranking = new RankingModel(), playerProfileDB = new PlayerProfileDB() };
        // The loop makes npcCount + 1 profiles, and npc advances only on ranks the player does not
        // take. With playerRank 3 the order is npc1, npc2, player, npc3, so npc3 holds rank 4. A
        // playerRank outside 1 to npcCount + 1 would leave the world without a managed player.
        for (int rank = 1, npc = 1; rank <= npcCount + 1; rank++)
        {
            bool isPlayer = rank == playerRank;
            var profile = new DataModel.PlayerProfile();
            profile.id.id = isPlayer ? "player" : "npc" + npc++;
            profile.id.type = isPlayer ? ProfileType.PLAYABLE : ProfileType.NONPLAYABLE;
            profile.personal.age = 18 + rank % 18;
            profile.gameplay.rank = rank;
            // Scores fall by one per rank, so sorting by score gives the same order as the ranks.
            profile.gameplay.score = 100000 - rank;
            state.playerProfileDB.AddOrUpdateProfile(profile);
            state.ranking.entries.Add(new RankingEntry { rank = rank, score = profile.gameplay.score, profileId = new PlayerProfileId { id = profile.id.id, type = profile.id.type } });
        }
        game = new FakeGame(state);
        Tennis.Game.Register(game);
        Players.Register(new _Players.PlayersImpl());

        tournaments = new TournamentsImpl();
        TournamentsHost.LoadBuiltInCalendar(tournaments);
        tournaments.Initialize();
        Tournaments.Register(tournaments);
        // Saved data comes last, once the game state, the players and the calendar are all
        // registered.
        tournaments.InitializeSavedData(true);
    }

    public GameConfigurationImpl configuration { get; }
    public GameState state { get; }
    public FakeGame game { get; }
    public TournamentsImpl tournaments { get; }
    public DataModel.PlayerProfile player => state.playerProfileDB.player!;

    /// <summary>The first calendar definition of that category configuration in season 1.</summary>
    public TournamentDefinition Definition(string categoryConfigurationId)
        => tournaments.GetAllTournaments()![0].CompletedDefinitions(tournaments).First(d => d.categoryConfigurationID == categoryConfigurationId);

    public Tournament Draw(TournamentDefinition definition, int groupNamesSeed = 0, bool playerEnters = true)
        => tournaments.CreateTournamentFrom(definition, state.ranking, state.playerProfileDB, 1, definition.weekNumber,
            configuration.tournamentCategorySpecificRulesObject, groupNamesSeed, playerEnters)!;

    /// <summary>Plays every round of the tournament with the match engine, the managed player's matches included.</summary>
    public void PlayOut(Tournament tournament)
    {
        TennisRules rules = DataModelView.TournamentClass.GetById(1, tournament.definition!).GetTennisRules();
        // The cap of 20 rounds stops a tournament that never finishes from hanging the test;
        // callers check isOver themselves.
        for (int round = 0; round < 20 && !tournament.isOver; round++)
        {
            TournamentTurn turn = tournament.turns[tournament.GetCurrentPlayerTurnIndex()];
            if (turn.isGroupTurn)
            {
                // the managed player's group match of the day, then the day of every group
                if (tournament.playerGroup > 0)
                    PlayPlayerGroupMatch(tournament, rules);
                tournaments.SimulateMatches(state.playerProfileDB, turn, rules, tournament, true, null, 0, false);
            }
            else
            {
                // Outside the group phase the newest turn is the one still to be played.
                tournaments.SimulateMatches(state.playerProfileDB, tournament.turns[^1], rules, tournament, true, null, 0, true);
            }
            tournaments.CreateNextTurn(tournament);
        }
    }

    private void PlayPlayerGroupMatch(Tournament tournament, TennisRules rules)
    {
        TournamentMatch? match = tournament.GetNextMatchToPlayFor(player.id);
        if (match is not null)
            match.matchLog = tournaments.SimulateMatch(state.playerProfileDB, match, rules, null, tournament.definition, null);
    }

    public void Dispose()
    {
        // Services are released in the reverse order of their registration.
        Tournaments.Unregister(null);
        Players.Unregister(null);
        Tennis.Game.Unregister(null);
        GameConfiguration.Unregister(null);
    }
}
