using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The two local copies of the save ("Backup" and "VelmoraSave"): whether a state is plausible, loading a copy
/// only when it is, whether a copy should be replaced, and writing the current state over a copy.
/// </summary>
public sealed class BackupSaveManager
{
    private static BackupSaveManager? s_Instance;

    public static BackupSaveManager Instance => s_Instance ??= new BackupSaveManager();

    /// <summary>Week advances since the last weekly backup in this run; not saved.</summary>
    public int m_NumberOfWeekSinceBackup;

    public bool IsSaveValid(GameState? state)
    {
        try
        {
            if (state is null || state.currentWeek <= 0 || state.currentSeason <= 0)
                return false;
            bool firstWeekOfFirstSeason = state.currentWeek == 1 && state.currentSeason == 1;
            if (!firstWeekOfFirstSeason && state.calendarTournaments.Count == 0)
                return false;
            if (firstWeekOfFirstSeason)
                return true;
            return state.ranking is { weekLogs.Count: > 0 };
        }
        catch (Exception e)
        {
            PlatformLog.Exception(e);
            return false;
        }
    }

    /// <summary>The copy of that save id when its file exists, reads and is valid.</summary>
    public GameState? GetSaveIfValid(string saveId)
    {
        try
        {
            if (!File.Exists(UserData.GetSavegamePath(saveId)))
                return null;
            GameState? state = UserData.LoadSavegame(saveId);
            if (!IsSaveValid(state))
                return null;
            LogManager.DebugLog("Valid save " + saveId, "Default", true);
            return state;
        }
        catch (Exception e)
        {
            PlatformLog.Exception(e);
            return null;
        }
    }

    /// <summary>True when the copy is missing or invalid, or behind the current state; a bad state never replaces a copy.</summary>
    public bool ShouldBackupBeOverrided(GameState? localBackupGameState, GameState? currentGameState)
    {
        if (!IsSaveValid(currentGameState))
            return false;
        if (!IsSaveValid(localBackupGameState))
            return true;
        int backupProgress = QuenaroConstants.ProgressKey(localBackupGameState!);
        int currentProgress = QuenaroConstants.ProgressKey(currentGameState!);
        if (backupProgress > currentProgress)
        {
            LogManager.DebugLog("Backup is better, should NOT be overrided", "Default", true);
            return false;
        }
        if (backupProgress == currentProgress
            && localBackupGameState!.operationStatus.editionTimestamp >= currentGameState!.operationStatus.editionTimestamp)
        {
            LogManager.DebugLog("Backup is equal, should NOT be overrided", "Default", true);
            return false;
        }
        LogManager.DebugLog("Backup should be overrided", "Default", true);
        return true;
    }

    public void OverrideBackupWithMockup(GameStateLogs? gameLogs, GameState currentGameState, string pathBackup)
    {
        LogManager.DebugLog("Override " + pathBackup, "Default", true);
        UserData.SaveSavegameNoFeedback(pathBackup, currentGameState, gameLogs);
    }

    /// <summary>
    /// After a good start-up load: refreshes the "VelmoraSave" copy, then the "Backup" copy, from a valid
    /// current state.
    /// </summary>
    public void RefreshBackups(GameState currentGameState)
    {
        if (!IsSaveValid(currentGameState))
            return;
        foreach (string id in new[] { QuenaroConstants.CloudFileName, QuenaroConstants.BackupCommonFileName })
        {
            GameState? copy = GetSaveIfValid(id);
            if (copy is null || ShouldBackupBeOverrided(copy, currentGameState))
                OverrideBackupWithMockup(null, currentGameState, id);
        }
    }

    /// <summary>
    /// After a failed start-up load: installs the first valid copy ("Backup", then "VelmoraSave") as the
    /// current state under the save's own id and marks its popup; false when neither copy is valid.
    /// </summary>
    public bool RestoreFromBackups(string saveId)
    {
        foreach (string id in new[] { QuenaroConstants.BackupCommonFileName, QuenaroConstants.CloudFileName })
        {
            GameState? copy = GetSaveIfValid(id);
            if (copy is null)
                continue;
            Game.__SetGameState(saveId, copy, UserData.LoadGameLogs(id));
            PersistentData.BackupLastDate = File.GetLastWriteTimeUtc(UserData.GetSavegamePath(id));
            PersistentData.BackupPopupToShow = true;
            return true;
        }
        return false;
    }

    /// <summary>One week advance: every configured number of weeks, a valid current state is written over "Backup".</summary>
    public void OnWeekAdvanced(GameState? currentGameState)
    {
        m_NumberOfWeekSinceBackup++;
        BackupSaveParameters? parameters = GameConfiguration.backupSaveObject?.definition;
        if (parameters is null || m_NumberOfWeekSinceBackup < parameters.numberWeekBeforeBackup || !IsSaveValid(currentGameState))
            return;
        m_NumberOfWeekSinceBackup = 0;
        OverrideBackupWithMockup(null, currentGameState!, QuenaroConstants.BackupCommonFileName);
    }
}
