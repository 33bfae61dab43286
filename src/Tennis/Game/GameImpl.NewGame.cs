using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _Game;

public sealed partial class GameImpl
{
    /// <summary>One generation of a new world, run on a worker thread and finished on the main thread.</summary>
    public sealed class GameStateGeneratorTask(GameStateGenerator generator)
    {
        public GameStateGenerator gameStateGenerator { get; } = generator;
        public Thread? workerThread { get; set; }
        public bool isCompleted => !gameStateGenerator.hasNext && failure is null;
        public GameState? gameState => gameStateGenerator.result;
        public DataModelView.GameState? gameState2 => gameStateGenerator.result2;
        /// <summary>The exception of the step that failed, or null; a failed generation runs no further step.</summary>
        public Exception? failure { get; private set; }

        /// <summary>Runs the generator's steps until none is left; a failing step is logged and stops the run, never the process.</summary>
        public void Execute()
        {
            try
            {
                while (failure is null && gameStateGenerator.hasNext)
                    gameStateGenerator.Next();
            }
            catch (Exception e)
            {
                failure = e;
                PlatformLog.Error("GameStateGenerator> A generation step failed: " + e);
            }
        }
    }

    /// <summary>The generation under way or finished and not yet used; null when none.</summary>
    public GameStateGeneratorTask? generatorTask => m_CurrentGameStateGeneratorTask;

    // lets tests generate the world with a generator of their own (one whose step fails)
    internal void SetGeneratorTaskForTests(GameStateGenerator generator) => m_CurrentGameStateGeneratorTask = new GameStateGeneratorTask(generator);

    public void PrepareNewGameState()
    {
        if (m_CurrentGameStateGeneratorTask is not null)
        {
            PlatformLog.Warning("GameImpl> Game state already in preparation");
            return;
        }
        GameStateGenerator generator = new GameStateGenerator.Builder()
            .SetNPCs(GameConfiguration.startingPlayers)
            .SetRanking(Ranking.instance)
            .SetSkillsGeneration(GameConfiguration.skillInterpolation)
            .SetEconomicsConfiguration(GameConfiguration.economicsConfigurationObject)
            .SetTournamentPreviousWinners(GameConfiguration.firstSeasonPreviousWinners)
            .Build();
        var task = new GameStateGeneratorTask(generator);
        m_CurrentGameStateGeneratorTask = task;
        // the world is generated while the player chooses a name and a look
        task.workerThread = new Thread(task.Execute) { IsBackground = true, Name = "GameStateGenerator" };
        task.workerThread.Start();
    }

    public bool NewGameState(string saveGameId, PlayerProfile? player)
    {
        s_CurrentSavegameId = saveGameId;
        if (m_CurrentGameStateGeneratorTask is null)
            PrepareNewGameState();
        GameStateGeneratorTask task = m_CurrentGameStateGeneratorTask!;
        task.workerThread?.Join();
        GameState? state = task.gameState;
        var playerBuilder = new GameStateGenerator.Builder.PlayerBuilder(GameConfiguration.initialPlayerBuilder).SetPlayer(player);
        task.gameStateGenerator.ResetToUpdatePlayer(playerBuilder);
        task.Execute();
        m_CurrentGameStateGeneratorTask = null;
        if (task.failure is not null)
        {
            // no half-built world becomes current: the caller finds no new state and may ask again
            PlatformLog.Error("GameImpl> The new game could not be generated");
            return false;
        }

        m_CurrentGameState = state;
        m_GameState = state is null ? null : new DataModelView.GameState(state);
        // a career begun by this version has no history from before achievements: nothing to convert at start-up
        if (state is not null)
            state.achievementsRetroCompatibilteDone = state.achievementsRetrocompatibilityReputationDone = true;
        m_GameLogs = new DataModelView.GameLogs(new GameStateLogs(), saveGameId);

        if (m_OldCareerGameState is not null)
        {
            if (Game.currentGameState is not null && GameConfiguration.isAvailable)
                NewCareerCarryOver.Apply(m_OldCareerGameState, state!, m_EndOfCareerDataTransfer);
        }
        else if (state is not null)
        {
            state.adsUnitData ??= new GameState.AdsUnitData();
            state.adsUnitData.postUpdateBuffer = 100;
            // a later career gets its loot pieces with the carry-over; a first one starts every piece at zero
            PlayerHelpers.GetManagedPlayerProfile()?.inventory.InitializeLootPieces();
        }
        PerformanceOptimizer.Instance.ResetTennisLevelCached();
        PerformanceOptimizer.Instance.ResetPlayerContextCached();
        PersistentData.Instance.MustRefreshGrindingOpponents = true;
        m_OldCareerGameState = null;
        m_EndOfCareerDataTransfer = null;
        Game.gameState?.players.ResetPlayerProfileDBView();
        Tournaments.InitializeSavedData(true);
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_GAME_STATE_LOADED, state);
        return state is not null;
    }
}
