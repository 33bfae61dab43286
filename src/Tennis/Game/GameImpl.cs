using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _Game;

/// <summary>
/// Owns the one current game state: loads it, installs a given one, creates a new game, forgets it when a
/// career ends, and turns any number of save requests in a frame into one write on the next frame.
/// </summary>
public sealed partial class GameImpl : IGame, _Scheduler.IUpdatable
{
    [Flags]
    public enum PendingOperations
    {
        None = 0,
        SaveGameState = 1,
        SaveGameStateNoFeedback = 2,
    }

    /// <summary>Seconds before a save write that failed is tried again.</summary>
    public const float SaveRetrySeconds = 5f;

    private EndOfCareerDataTransfer? m_EndOfCareerDataTransfer;
    private GameState? m_CurrentGameState;
    private DataModelView.GameState? m_GameState;
    private DataModelView.GameLogs? m_GameLogs;
    private PendingOperations m_PendingOperations;
    private string s_CurrentSavegameId = "";
    private GameStateGeneratorTask? m_CurrentGameStateGeneratorTask;
    private GameState? m_OldCareerGameState;

    public GameState? currentGameState => m_CurrentGameState;
    public DataModelView.IGameState? gameState => m_GameState;
    public DataModelView.IGameLogs? gameLogs => m_GameLogs;

    /// <summary>The save requests not yet served.</summary>
    public PendingOperations pendingOperations => m_PendingOperations;

    /// <summary>True from a save write that failed until one succeeds: the game could not save, and tries again.</summary>
    public bool isSaveFailing { get; private set; }

    public bool hasActiveTournament => m_CurrentGameState is not null && Tournaments.GetActiveTournament() is not null;

    public bool isActiveTournamentOver
        => m_CurrentGameState is not null && Tournaments.GetActiveTournament() is { isOver: true };

    public bool hasOfficialActiveTournament
        => m_CurrentGameState is not null && Tournaments.GetActiveTournament(Tournament.TournamentType.Normal) is not null;

    public bool isOfficialActiveTournamentOver
        => m_CurrentGameState is not null && Tournaments.GetActiveTournament(Tournament.TournamentType.Normal) is { isOver: true };

    public void SaveGameState() => RequestSave(PendingOperations.SaveGameState);

    public void SaveGameStateNoFeedback() => RequestSave(PendingOperations.SaveGameStateNoFeedback);

    private void RequestSave(PendingOperations operation)
    {
        // the balancing tool is working on its own copy of the save
        if (TournamentSimulationToolSimulator.Instance.m_ShouldUseToolGameState)
            return;
        m_PendingOperations |= operation;
        // scheduling twice in a frame adds nothing: one write serves every request of the frame
        Scheduler.Schedule(this);
    }

    /// <summary>The deferred write, run by the scheduler on the frame after the request.</summary>
    public void PerformUpdate()
    {
        // the flags stay until a state and a save id exist
        if (m_CurrentGameState is null || string.IsNullOrEmpty(s_CurrentSavegameId))
            return;
        bool allowed = IsSaveAllowed(m_CurrentGameState);
        if ((m_PendingOperations & PendingOperations.SaveGameState) != 0)
        {
            m_PendingOperations &= ~PendingOperations.SaveGameState;
            if (allowed)
                UserData.SaveSavegame(s_CurrentSavegameId, m_CurrentGameState, null, written => OnWritten(written, PendingOperations.SaveGameState));
            return;
        }
        if ((m_PendingOperations & PendingOperations.SaveGameStateNoFeedback) != 0)
        {
            m_PendingOperations &= ~PendingOperations.SaveGameStateNoFeedback;
            if (allowed)
                OnWritten(UserData.SaveSavegameNoFeedback(s_CurrentSavegameId, m_CurrentGameState, null), PendingOperations.SaveGameStateNoFeedback);
        }
    }

    // a failed write (a full disk) keeps its request and tries again a few seconds later
    private void OnWritten(bool written, PendingOperations operation)
    {
        isSaveFailing = !written;
        // a write without the indicator tells its end as well, with whether it succeeded
        if (operation == PendingOperations.SaveGameStateNoFeedback)
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_SAVE_END, written);
        if (written)
            return;
        m_PendingOperations |= operation;
        Scheduler.ScheduleAfter(this, SaveRetrySeconds);
    }

    /// <summary>
    /// Whether the state may be written now. The tutorial's steps are kept as they are taken, so a game closed during
    /// the tutorial starts again where it was; only from the start of the tutorial's tournament to the end of its
    /// scripted match are writes held back: a game closed meanwhile starts again at the choice of that tournament,
    /// with the coach, the training and the money of the steps before.
    /// </summary>
    private static bool IsSaveAllowed(GameState state)
    {
        if (state.currentSeason > 1 || state.currentWeek > 1
            || PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true)
            || PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.MatchCompleted, true))
            return true;
        return !PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.TournamentSelectedOnWorldMap, true)
            && !PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.TournamentStarted, true);
    }

    public bool LoadGameState(string? saveGameId)
    {
        string id = saveGameId ?? s_CurrentSavegameId;
        if (string.IsNullOrEmpty(id) || !UserData.HasSavegameAt(id))
            return false;
        GameState? loaded;
        try
        {
            loaded = UserData.LoadSavegame(id);
        }
        catch (Exception e)
        {
            PlatformLog.Error("GameImpl> Can't parse file " + id + " " + e.Message);
            return false;
        }
        if (loaded is null)
        {
            PlatformLog.Error("GameImpl> Can't parse file " + id);
            return false;
        }
        // raised before the state becomes current: listeners still see the previous one
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_GAME_STATE_LOADED, loaded);
        m_CurrentGameState = loaded;
        m_GameState = new DataModelView.GameState(loaded);
        s_CurrentSavegameId = id;
        ValidateCurrency();
        MendPlayerName(loaded);
        UserData.LoadGameLogs(id);
        m_GameLogs = new DataModelView.GameLogs(null, id);
        return true;
    }

    public void __SetGameState(string saveGameId, GameState? gameState, GameStateLogs? gameStateLogs)
    {
        m_CurrentGameState = gameState;
        m_GameState = gameState is null ? null : new DataModelView.GameState(gameState);
        s_CurrentSavegameId = saveGameId;
        m_GameLogs = new DataModelView.GameLogs(null, saveGameId);
        // an installed state (a restored backup) is checked like a loaded save, before anything re-hashes it
        ValidateCurrency();
        if (gameState is not null)
            MendPlayerName(gameState);
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_GAME_STATE_LOADED, m_CurrentGameState);
    }

    // a name read from a save is shown as a typed one would be: nothing invisible in it, and neither part empty
    private static void MendPlayerName(GameState state)
    {
        if (state.playerProfileDB?.player?.personal is not { } personal)
            return;
        if (personal.DropInvisibleCharacters())
            PlatformLog.Warning("GameImpl> The player's name held control or format characters: they are dropped");
        if (personal.FillEmptyNames())
            PlatformLog.Warning("GameImpl> The player's first or last name is empty: the name reads \"" + personal.fullName + "\"");
    }

    // the currency integrity check of the managed player, resetting values whose hash does not match; the backups
    // that still hold sound values are copied aside first, since the reset state will be written over them
    private void ValidateCurrency()
    {
        var inventory = m_GameState?.firstPlayer?.inventory;
        inventory?.InitializeCurrencyValidation();
        if (inventory is { resetByCheck: true })
            BackupSaveManager.Instance.KeepBackupsWithSoundCurrencies();
    }

    public bool DeleteGameState(string saveGameId)
    {
        if (!UserData.HasSavegameAt(saveGameId))
            return false;
        UserData.DeleteSavegameAt(saveGameId);
        return true;
    }

    public void UpdateGameState() => m_GameState = m_CurrentGameState is null ? null : new DataModelView.GameState(m_CurrentGameState);

    public void ResetGameState()
    {
        m_CurrentGameState = null;
        m_GameState = null;
        m_GameLogs = null;
    }

    public void ForceImmediatelySavePushNotifs()
    {
        if (m_CurrentGameState is null)
        {
            PlatformLog.Error("GameImpl> ERROR : can't save immediatly the game state for pushNotifs");
            return;
        }
        UserData.SavePushNotifData(m_CurrentGameState);
    }
}
