using _Ranking;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace Tests;

/// <summary>
/// Builds a synthetic career for a test scene from the generator of new games, installs it as the current game
/// under its own save id (the player's career is left on disk untouched) and opens a route with the values the
/// scene asks for. <see cref="Restore"/> goes back to the career that was current before.
/// </summary>
public sealed class Test_GameStateGenerator : Component
{
    public enum PostKeyValue
    {
        None = 0,
        ActiveTournament = 1,
        NextTournamentMatch = 2,
        BuildTournamentMatch = 3,
        Bool = 4,
        Float = 5,
        String = 6,
        Int = 7,
        CurrentPlayerProfile = 8,
    }

    /// <summary>One value posted with the route once the state is installed.</summary>
    public sealed class PostKeys
    {
        public string key = "";
        public PostKeyValue value;
        public bool boolValue;
        public float floatValue;
        public int intValue;
        public string stringValue = "";
    }

    public const string DefaultSaveGameId = "TESTING";

    public string m_SaveGameId = DefaultSaveGameId;
    public NPCDefinitionObject? m_NPCS;
    public PlayerProfile.Inventory m_DefaultInventory = new();
    public string m_DefaultNPCPlayStyle = "";
    public GameStateGenerator.Builder.PlayerBuilder m_PlayerBuilder = new();
    public SkillInterpolationObject? m_SkillGenerationObject;
    public int m_SeasonNumber = 1;
    public int m_WeekNumber = 1;
    public List<GameStateGenerator.Builder.TournamentSimulationBuilder> m_TournamentSimulations = new();
    public string m_ActiveTournamentId = "";
    public bool m_SimulateNextMatch;
    /// <summary>The energy mode of the simulated match: the energy followed and taken from the players' records.</summary>
    public EnergySimulator.SimulationMode m_EnergySimulationMode = EnergySimulator.SimulationMode.Simulate | EnergySimulator.SimulationMode.UpdatePlayer;
    public TournamentMatch? m_TournamentMatch;
    public List<GameStateGenerator.Builder.StaffHiringBuilder> m_StaffHirings = new();
    public List<GameStateGenerator.Builder.TrainingBuilder> m_TrainingBuilder = new();
    public AppStatistics.FTUE.FTUEType m_FTUEPerformed;
    public int m_GamePlayedCount;
    public string m_GameStateLoadedRoute = "";
    public List<PostKeys> m_PostKeys = new();
    public readonly EngineEvent m_OnGameStateLoaded = new();

    // the career that was current before the first synthetic one, to go back to
    private static string? s_PreviousSaveGameId;

    /// <summary>A synthetic career is the current game.</summary>
    public static bool isInstalled => s_PreviousSaveGameId is not null;

    /// <summary>The state installed by the last <see cref="Generate"/>, or null.</summary>
    public GameState? generated { get; private set; }

    /// <summary>The player's match simulated by the last run, or null.</summary>
    public TournamentMatch? simulatedMatch { get; private set; }

    /// <summary>Sets the managed player's rank, from 1 to the number of NPC definitions; the value is truncated.</summary>
    public void SetPlayerRank(float rank)
    {
        int count = npcDefinitions?.Length ?? 0;
        int wanted = (int)rank;
        if (wanted >= 1 && wanted <= count)
            m_PlayerBuilder.SetPlayerRank(wanted);
    }

    public void SetPlayerPlayStyle(string playStyle) => m_PlayerBuilder.m_PlayerPlayStyle = playStyle;

    public void SetNPCPlayStyle(string playStyle) => m_DefaultNPCPlayStyle = playStyle;

    /// <summary>
    /// Starts the managed player from the game's own starting player (currencies, looks) under a name, with full
    /// energy; his inventory is left to the scene's decks.
    /// </summary>
    public void UseStartingPlayer(string firstName, string lastName)
    {
        m_PlayerBuilder = new GameStateGenerator.Builder.PlayerBuilder(GameConfiguration.initialPlayerBuilder)
        {
            m_UseInitialPlayerCurrency = true,
            m_UseInitialPlayerInventory = false,
            // the scene sets the rank
            m_UseInitialPlayerScore = false,
        };
        SetPlayerName(firstName, lastName);
        // rested, as a new career's player
        playerTemplate.gameplay.energy = GameConfiguration.energyConfiguration?.maxEnergy ?? 100f;
    }

    public void SetPlayerName(string firstName, string lastName)
    {
        PlayerProfile template = playerTemplate;
        template.personal.firstName = firstName;
        template.personal.lastName = lastName;
    }

    /// <summary>The managed player's country, whose flag his lines show.</summary>
    public void SetPlayerCountry(string countryCode) => playerTemplate.personal.countryCode = countryCode;

    public void SetPlayerCardSlots(int slots) => playerTemplate.inventory.numberOfCardSlots = Math.Max(0, slots);

    /// <summary>Appends a deck to the player's or the NPCs' inventory and equips it as the last deck.</summary>
    public void AppendDeck(bool isPlayer, MatchTacticCardDeck deck)
    {
        PlayerProfile.Inventory inventory = isPlayer ? playerTemplate.inventory : m_DefaultInventory;
        inventory.matchTacticCardDecks.Add(deck);
        inventory.equippedMatchTacticCardDeckIndex = inventory.matchTacticCardDecks.Count - 1;
    }

    private PlayerProfile playerTemplate
    {
        get
        {
            m_PlayerBuilder.m_PlayerProfile ??= new PlayerProfile();
            return m_PlayerBuilder.m_PlayerProfile;
        }
    }

    private NPCDefinition[]? npcDefinitions => m_NPCS?.definitions ?? GameConfiguration.startingPlayers;

    /// <summary>Generates, installs and announces the synthetic career; false when no state could be built.</summary>
    public bool Generate()
    {
        GameStateGenerator.Builder builder = new GameStateGenerator.Builder()
            .SetPlayerBuilder(m_PlayerBuilder)
            .SetRanking(new RankingImpl())
            .SetEconomicsConfiguration(GameConfiguration.economicsConfigurationObject)
            .SetSkillsGeneration(m_SkillGenerationObject ?? GameConfiguration.skillInterpolation)
            .SetNPCs(npcDefinitions)
            .SetNPCDefaultInventory(m_DefaultInventory);
        if (!string.IsNullOrEmpty(m_DefaultNPCPlayStyle))
            builder.SetNPCDefaultPlayStyle(m_DefaultNPCPlayStyle);
        m_TournamentSimulations.ForEach(s => builder.AddTournamentSimulation(s));
        m_StaffHirings.ForEach(s => builder.AddStaffHiring(s));
        m_TrainingBuilder.ForEach(t => builder.AddTraining(t));
        GameStateGenerator generator = builder.Build();
        try
        {
            while (generator.hasNext)
                generator.Next();
        }
        catch (Exception e)
        {
            PlatformLog.Error("Test_GameStateGenerator> The synthetic career could not be generated: " + e.Message);
            return false;
        }
        if (generator.result is not { } state)
            return false;

        state.currentSeason = m_SeasonNumber;
        state.currentWeek = m_WeekNumber;
        state.appStatistics.ftue.performedActions = m_FTUEPerformed;
        state.appStatistics.playedMatchesCount = m_GamePlayedCount;
        if (state.playerProfileDB.player is { } player && !string.IsNullOrEmpty(m_PlayerBuilder.playerPlayStyle))
            player.playStyle = m_PlayerBuilder.playerPlayStyle;

        state.adsUnitData ??= new GameState.AdsUnitData();
        // the tester's settings (sound, music, units, match speed) go on in the synthetic career; without any, a new record
        state.settings ??= Game.currentGameState?.settings is { } own ? new ProtoSerializer().DeepClone(own) : null;

        // installed first: the tournament service keeps its slots on the current game
        Install(state);
        PlayerPreferences.SetPlayerSettingsIfNull();
        generated = state;
        simulatedMatch = null;
        Tournament? active = StartTournament(state);
        if (m_SimulateNextMatch && active is not null)
            simulatedMatch = SimulateNextMatch(state, active, m_EnergySimulationMode, m_GamePlayedCount);
        m_OnGameStateLoaded.Invoke();
        if (!string.IsNullOrEmpty(m_GameStateLoadedRoute))
            Router.DispatchTo(RouteRequest(state), true);
        return true;
    }

    /// <summary>The route of the installed state with one posted value per key, in order.</summary>
    public Request RouteRequest(GameState state)
    {
        var request = new Request(m_GameStateLoadedRoute);
        Tournament? active = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, state);
        foreach (PostKeys post in m_PostKeys)
        {
            switch (post.value)
            {
                case PostKeyValue.ActiveTournament:
                    request.SetPost(post.key, active);
                    break;
                case PostKeyValue.NextTournamentMatch:
                    if ((simulatedMatch ?? (state.playerProfileDB.player is { } p ? active?.GetNextMatchToPlayFor(p.id) : null)) is { } next)
                        request.SetPost(post.key, next);
                    break;
                case PostKeyValue.BuildTournamentMatch:
                    request.SetPost(post.key, m_TournamentMatch);
                    break;
                case PostKeyValue.Bool:
                    request.SetPost(post.key, post.boolValue);
                    break;
                case PostKeyValue.Float:
                    request.SetPost(post.key, post.floatValue);
                    break;
                case PostKeyValue.String:
                    request.SetPost(post.key, post.stringValue);
                    break;
                case PostKeyValue.Int:
                    request.SetPost(post.key, post.intValue);
                    break;
                case PostKeyValue.CurrentPlayerProfile:
                    request.SetPost(post.key, state.playerProfileDB.player);
                    break;
            }
        }
        return request;
    }

    /// <summary>Forgets the career to go back to, as at a new launch.</summary>
    public static void ResetForNewRun() => s_PreviousSaveGameId = null;

    /// <summary>Loads back the career that was current before the first synthetic one; false when it can't be read.</summary>
    public static bool Restore()
    {
        if (s_PreviousSaveGameId is not { } previous)
            return false;
        if (!Game.LoadGameState(previous))
        {
            // the synthetic career stays the current game rather than leaving none
            PlatformLog.Warning("Test_GameStateGenerator> No career to go back to under " + previous);
            return false;
        }
        s_PreviousSaveGameId = null;
        ResetCaches();
        return true;
    }

    private Tournament? StartTournament(GameState state)
    {
        // an id the season doesn't define gives an empty placeholder definition, not none
        if (string.IsNullOrEmpty(m_ActiveTournamentId)
            || Tournaments.GetTournament(state.currentSeason, m_ActiveTournamentId) is not { tournamentDefinitionId.Length: > 0 } definition)
        {
            if (!string.IsNullOrEmpty(m_ActiveTournamentId))
                PlatformLog.Warning("Test_GameStateGenerator> No tournament " + m_ActiveTournamentId + " in season " + state.currentSeason);
            return null;
        }
        return ReviewCareer.EnterTournament(state, definition);
    }

    // the match is played with the energy mode given and the difficulty of a player who played that many matches
    private static TournamentMatch? SimulateNextMatch(GameState state, Tournament tournament, EnergySimulator.SimulationMode energyMode, int playedMatches)
    {
        if (state.playerProfileDB.player is not { } player || tournament.GetNextMatchToPlayFor(player.id) is not { } match || tournament.definition is not { } definition)
            return null;
        TennisRules rules = DataModelView.TournamentClass.GetById(state.currentSeason, definition).GetTennisRules();
        MatchSimulator.Builder builder = _Tournaments.TournamentsImpl.NewMatchBuilder(rules, definition).SetEnergySimulationMode(energyMode)
            .SetDifficultyConfiguration(GameConfiguration.GetMatchDifficultyConfiguration(playedMatches));
        match.matchLog = Tournaments.SimulateMatch(state.playerProfileDB, match, rules, builder, definition, null);
        if (match.matchLog is null)
            return null;
        MatchSimulationFlow.ApplyMatchOverRules(match, state);
        return match;
    }

    private void Install(GameState state)
    {
        // the career in use is remembered once: a second synthetic career replaces the first, not the player's
        if (s_PreviousSaveGameId is null)
            s_PreviousSaveGameId = BootGame.savegameId;
        Game.__SetGameState(m_SaveGameId, state, new GameStateLogs());
        ResetCaches();
    }

    private static void ResetCaches()
    {
        PerformanceOptimizer.Instance.ResetTennisLevelCached();
        PerformanceOptimizer.Instance.ResetPlayerContextCached();
        Game.gameState?.players.ResetPlayerProfileDBView();
        Tournaments.InitializeSavedData(true);
    }
}
