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

    /// <summary>Writes the current state over a backup copy, unless the state is implausible (a damaged save keeps the copies it would spoil).</summary>
    public void OverrideBackupWithMockup(GameStateLogs? gameLogs, GameState currentGameState, string pathBackup)
    {
        if (WhyImplausible(currentGameState) is { } reason)
        {
            PlatformLog.Error($"BackupSaveManager> The current state does not replace {pathBackup}: {reason}");
            return;
        }
        LogManager.DebugLog("Override " + pathBackup, "Default", true);
        UserData.SaveSavegameNoFeedback(pathBackup, currentGameState, gameLogs);
    }

    /// <summary>
    /// Why a state cannot be trusted to replace a backup, or null when it can: its week follows from its own logs
    /// (<see cref="WhyOutOfStep"/>) and its player's currencies match their integrity hashes.
    /// </summary>
    public static string? WhyImplausible(GameState state)
    {
        if (WhyOutOfStep(state) is { } reason)
            return reason;
        if (state.playerProfileDB?.player is { } player && !CurrenciesMatchTheirHashes(player))
            return "its currencies do not match their integrity hashes";
        return null;
    }

    /// <summary>
    /// Why the season and week of a state do not follow from its own logs, or null when they do: they lie inside the
    /// calendar, nothing in its logs comes after its current week, and its logs reach the playable week before its
    /// current week (the previous season, in a season's first weeks).
    /// </summary>
    public static string? WhyOutOfStep(GameState state)
    {
        int season = state.currentSeason;
        int week = state.currentWeek;
        if (Tournaments.maxSeason > 0 && (season > Tournaments.maxSeason || week > Tournaments.GetSeasonMaxWeek(season)))
            return $"season {season}, week {week} is outside the calendar";
        int now = QuenaroConstants.ProgressKey(0, season, week);
        int latestLog = 0;
        foreach (RankingWeekLog log in state.ranking?.weekLogs ?? [])
            latestLog = Math.Max(latestLog, QuenaroConstants.ProgressKey(0, log.seasonNumber, log.weekNumber));
        foreach (TournamentLogsDB.TournamentWeekLog log in state.tournamentLogsDB?.weekLogs ?? [])
            latestLog = Math.Max(latestLog, QuenaroConstants.ProgressKey(0, log.seasonNumber, log.weekNumber));
        foreach (TournamentCalendarSave done in state.calendarTournaments)
            latestLog = Math.Max(latestLog, QuenaroConstants.ProgressKey(0, done.seasonNumber, done.weekNumber));
        foreach (Tournament done in state.doneTournaments)
            latestLog = Math.Max(latestLog, QuenaroConstants.ProgressKey(0, done.season, 0));
        if (latestLog > now)
            return $"its logs go beyond season {season}, week {week}";
        if (state.ranking is not { weekLogs.Count: > 0 })
            return null;
        if (season > 1 && latestLog < QuenaroConstants.ProgressKey(0, season - 1, 0))
            return $"its logs stop before season {season - 1}";
        // the week a season starts on has no playable week before it in that season
        int previousWeek = week > 1 ? PlayerHelpers.GetPrevWeekJumpHole(season, week) : 1;
        if (previousWeek > 1 && latestLog < QuenaroConstants.ProgressKey(0, season, previousWeek))
            return $"its logs stop before season {season}, week {previousWeek}";
        return null;
    }

    // an empty hash is one that was cleared on purpose (an old save, a restore by support)
    private static bool CurrenciesMatchTheirHashes(PlayerProfile player)
        => new DataModelView.PlayerProfile(player).inventory.StoredHashesMatch();

    /// <summary>
    /// Copies aside each backup whose currencies match their hashes, before a state whose currencies were reset by the
    /// integrity check is written over it.
    /// </summary>
    public void KeepBackupsWithSoundCurrencies()
    {
        foreach (string id in new[] { QuenaroConstants.BackupCommonFileName, QuenaroConstants.CloudFileName })
        {
            if (GetSaveIfValid(id)?.playerProfileDB?.player is { } player && CurrenciesMatchTheirHashes(player))
                KeptSaves.KeepCopy(id, "holds currencies the loaded save lost");
        }
    }

    /// <summary>
    /// After a good start-up load: refreshes the "VelmoraSave" copy, then the "Backup" copy, from a valid
    /// current state. A copy further on than the state is kept, and the popup is asked for to tell the player that
    /// he goes on with his save.
    /// </summary>
    public void RefreshBackups(GameState currentGameState)
    {
        if (!IsSaveValid(currentGameState))
            return;
        foreach (string id in new[] { QuenaroConstants.CloudFileName, QuenaroConstants.BackupCommonFileName })
        {
            GameState? copy = GetSaveIfValid(id);
            if (copy is not null && QuenaroConstants.ProgressKey(copy) > QuenaroConstants.ProgressKey(currentGameState))
                TellOfCopyAhead(id, copy, currentGameState);
            if (copy is not null && !ShouldBackupBeOverrided(copy, currentGameState))
                continue;
            if (copy is not null && IsAnotherCareer(copy, currentGameState))
                KeptSaves.KeepCopy(id, "holds another career than the save");
            OverrideBackupWithMockup(null, currentGameState, id);
        }
    }

    // the furthest copy ahead is the one the popup names
    private static void TellOfCopyAhead(string id, GameState copy, GameState current)
    {
        PlatformLog.Warning($"BackupSaveManager> The save (career {current.currentCareer}, season {current.currentSeason}, week {current.currentWeek}) "
            + $"is behind {id} (career {copy.currentCareer}, season {copy.currentSeason}, week {copy.currentWeek}): the game goes on with the save, the copy is kept");
        if (PersistentData.BackupAhead is { } named && QuenaroConstants.ProgressKey(named) >= QuenaroConstants.ProgressKey(copy))
            return;
        PersistentData.BackupAhead = copy;
        PersistentData.BackupPopupToShow = true;
    }

    /// <summary>
    /// Whether two states are two careers, not two moments of one: each game dates its first launch, which every later
    /// state and every new career of that game keeps, and each career dates its own creation. Unknown (not yet dated)
    /// counts as the same.
    /// </summary>
    public static bool IsAnotherCareer(GameState backup, GameState current)
        => Differ(backup.appStatistics?.firstLaunchTickDate ?? 0, current.appStatistics?.firstLaunchTickDate ?? 0)
            || Differ(backup.operationStatus?.creationTimestamp ?? 0, current.operationStatus?.creationTimestamp ?? 0);

    private static bool Differ(long first, long second) => first != 0 && second != 0 && first != second;

    /// <summary>
    /// After a refused start-up load: installs the first valid copy ("Backup", then "VelmoraSave") as the current
    /// state under the save's own id, marks its popup and returns the copy's id; null when neither copy is valid. A
    /// copy that is there but refused is kept aside first, since the state that goes on would be written over it:
    /// <paramref name="refused"/> tells whether one was, and whether a newer version of the game wrote one of those.
    /// </summary>
    public string? RestoreFromBackups(string saveId, out (bool keptAside, bool fromNewerVersion) refused)
    {
        refused = (false, false);
        foreach (string id in new[] { QuenaroConstants.BackupCommonFileName, QuenaroConstants.CloudFileName })
        {
            GameState? copy = GetSaveIfValid(id);
            if (copy is null)
            {
                bool newer = File.Exists(UserData.GetSavegamePath(id)) && KeptSaves.Inspect(id).fromNewerVersion;
                bool kept = KeptSaves.KeepAside(id);
                refused = (refused.keptAside || kept, refused.fromNewerVersion || newer);
                continue;
            }
            Game.__SetGameState(saveId, copy, UserData.LoadGameLogs(id));
            PersistentData.BackupLastDate = File.GetLastWriteTimeUtc(UserData.GetSavegamePath(id));
            PersistentData.BackupPopupToShow = true;
            LogManager.DebugLog("Liveops> Backup " + id + " load File succeded ", "LiveOps", true);
            return id;
        }
        return null;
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
