using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The persistence component: every file of the "Savegames" folder of the data folder. Each file holds
/// records in the save encoding with nothing around them. Every write goes to a new file that replaces the
/// old one only once complete and flushed, so a failed write leaves the previous file as it was.
/// Main thread only.
/// </summary>
public sealed partial class UserData : Component
{
    public const string SavegamesFolder = "Savegames";
    public const string SaveExtension = ".save";
    public const string LogsExtension = ".save.logs";
    public const string CareerBackupPrefix = "VEL_MORA_SAVE_CAREER_";
    public const string IgnoreCurrencyHashKey = "IGNORE_CURRENCY_HASH";

    /// <summary>Added to a set's tie-break points in the compact match scores.</summary>
    public const int TieBreakScoreLimit = 100000;
    public const string m_PushNotifDataFileId = "pushNotifs";
    public const string DOWNLOADED_SAVEGAME_LOCATION = "DownloadedSave";

    private static string? s_SavegameLocation;

    public static UserData? instance { get; private set; }

    /// <summary>Full path of the Savegames folder.</summary>
    public static string SAVEGAME_LOCATION => s_SavegameLocation ??= Path.Combine(DataFolder.path, SavegamesFolder);

    /// <summary>Forgets the computed folder, after the data folder was moved (tests).</summary>
    public static void ResetLocation() => s_SavegameLocation = null;

    protected override void OnEnable()
    {
        instance = this;
        ResetLocation();
    }

    protected override void OnDisable()
    {
        if (instance == this)
            instance = null;
    }

    public static string GetSavegamePath(string saveId) => Path.Combine(SAVEGAME_LOCATION, saveId + SaveExtension);

    public static string GetSavegameLogsPath(string saveId) => Path.Combine(SAVEGAME_LOCATION, saveId + LogsExtension);

    public static bool HasSavegameAt(string id) => !string.IsNullOrEmpty(id) && File.Exists(GetSavegamePath(id));

    public static bool DeleteSavegameAt(string id)
    {
        if (!HasSavegameAt(id))
            return false;
        try
        {
            File.Delete(GetSavegamePath(id));
            File.Delete(GetSavegamePath(id) + ChecksumExtension);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"UserData> Failed to delete save {id} due to exception: {e.Message}");
            return false;
        }
    }

    public static GameState? LoadSavegame(string id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        string path = GetSavegamePath(id);
        if (!File.Exists(path))
        {
            PlatformLog.Warning("UserData> LoadSavegame: unable to find the crypted, nor the uncrypted save files");
            return null;
        }
        GameState state;
        try
        {
            state = Read<GameState>(path);
        }
        catch (Exception e)
        {
            PlatformLog.Error($"UserData> Failed to load uncrypted game {id} due to exception: {e.Message}");
            return null;
        }

        try
        {
            if (Preferences.HasKey(IgnoreCurrencyHashKey) && Preferences.GetInt(IgnoreCurrencyHashKey) == 1)
            {
                // honoured on a debug device only: a player's device always checks the hashes it loads
                if (DebugBuildMaster.IsDebugDevice && state.playerProfileDB.player is { } player)
                {
                    player.currency.experienceHash = "";
                    player.currency.softCurrencyHash = "";
                    player.currency.hardCurrencyHash = "";
                    player.currency.experienceLevelHash = "";
                }
                // honoured for the one load that follows the restore that set it: later loads, backups
                // included, are checked like any save
                Preferences.DeleteKey(IgnoreCurrencyHashKey);
                Preferences.Save();
            }
        }
        catch (Exception e)
        {
            PlatformLog.Error($"UserData> Failed to reset currency hash due to exception: {e.Message}");
        }

        try
        {
            // the notification-id file may be newer than the save: it wins
            List<int>? ids = LoadPushNotifData();
            if (ids is not null)
            {
                state.notificationIds.Clear();
                state.notificationIds.AddRange(ids);
            }
        }
        catch (Exception e)
        {
            PlatformLog.Error($"UserData> Failed to load pushNotifIds due to exception: {e.Message}");
        }
        return state;
    }

    public static List<int>? LoadPushNotifData()
    {
        string path = GetSavegamePath(m_PushNotifDataFileId);
        if (!File.Exists(path))
        {
            PlatformLog.Warning("UserData> LoadSavegame: unable to find the pushNotif save files");
            return null;
        }
        try
        {
            return Read<List<int>>(path);
        }
        catch (Exception e)
        {
            PlatformLog.Error($"UserData> Failed to load save file {m_PushNotifDataFileId} due to exception: {e.Message}");
            return null;
        }
    }

    /// <summary>The logs file of a save id, or null; an unreadable one is deleted so it cannot fail again.</summary>
    public static GameStateLogs? LoadGameLogs(string id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        string path = GetSavegameLogsPath(id);
        if (!File.Exists(path))
            return null;
        try
        {
            return Read<GameStateLogs>(path);
        }
        catch (Exception e)
        {
            PlatformLog.Error($"UserData> Failed to load game {id} due to exception: {e.Message}");
        }
        try
        {
            File.Delete(path);
        }
        catch (Exception e)
        {
            PlatformLog.Error($"UserData> Failed to delete logs {path} due to exception: {e.Message}");
        }
        return null;
    }

    /// <summary>
    /// Writes the save, with the save indicator when a state is current, the boot has ended, the tutorial is
    /// done and an indicator listens; otherwise at once. <paramref name="written"/> hears whether the write
    /// succeeded, once it has run.
    /// </summary>
    public static void SaveSavegame(string id, GameState? gameState, GameStateLogs? gameLogs, Action<bool>? written = null)
    {
        bool withFeedback = Game.isAvailable && Game.instance!.currentGameState is not null && gameState is not null
            && PersistentData.BootEnded
            && PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true);
        // without an indicator in the scene, the write carried by the event would never run
        if (withFeedback && GlobalEvents.GetEvent<Action>(GlobalEventsIds.GEVENT_SAVE_BEGIN).listenerCount > 0)
        {
            GlobalEvents.PushEvent<Action>(GlobalEventsIds.GEVENT_SAVE_BEGIN, () => OnFeedbackSaveDisplayed(id, gameState, gameLogs, written));
            return;
        }
        bool done = SaveSavegameNoFeedback(id, gameState, gameLogs);
        written?.Invoke(done);
    }

    public static bool SaveSavegameNoFeedback(string id, GameState? gameState, GameStateLogs? gameLogs)
        => WriteGameInFile(id, gameState, gameLogs, DeviceInfo.deviceUniqueIdentifier);

    public static void OnFeedbackSaveDisplayed(string id, GameState? gameState, GameStateLogs? gameLogs, Action<bool>? written = null)
    {
        bool done = WriteGameInFile(id, gameState, gameLogs, DeviceInfo.deviceUniqueIdentifier);
        // its end says whether the state is in the file, as a write without the indicator's does: a match's record
        // waits for that, and a silent request made alongside is served by this write
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_SAVE_END, done);
        written?.Invoke(done);
    }

    /// <summary>
    /// The write itself; the logs argument is not used (nothing in the game writes the logs file). A failure in any of
    /// its steps, the hash refresh and the notifications' rebuild included, is logged and reported as false with the
    /// previous save file left as it was, so the caller's retry still comes.
    /// </summary>
    public static bool WriteGameInFile(string id, GameState? gameState, GameStateLogs? gameLogs, string deviceID)
    {
        try
        {
            PlayerHelpers.GetManagedPlayerProfile()?.inventory.UpdateCurrencyHash(deviceID);
            InGameNotificationManager notifications = InGameNotificationManager.Instance;
            if (notifications.initialized)
                notifications.ReconstructEntitiesForSave();
            if (gameState is null || string.IsNullOrEmpty(id))
                return false;
            ShrinkWeekLogs(gameState.ranking.weekLogs);
            Directory.CreateDirectory(SAVEGAME_LOCATION);
            OptimizeDoneTournaments(gameState);
            gameState.operationStatus.editionTimestamp = Timestamp.Now;
            string path = GetSavegamePath(id);
            if (!Write(gameState, path))
                throw new IOException("the save file could not be written");
            LogManager.DebugLog($"GameSaved at {path}", "Save");
            SavePushNotifData(gameState);
            return true;
        }
        catch (Exception e)
        {
            PlatformLog.Error($"UserData> Failed to save game {id} due to exception: {e.Message}");
            return false;
        }
    }

    public static void SavePushNotifData(GameState gameState)
    {
        try
        {
            Write(gameState.notificationIds, GetSavegamePath(m_PushNotifDataFileId));
        }
        catch (Exception e)
        {
            PlatformLog.Error("UserData> Unable to write save file for pushNotifIds due to exception: " + e.Message);
        }
    }

    /// <summary>Writes the state of the career that ends; a backup of the same career number is replaced.</summary>
    public static bool BackupOldCareer(GameState gameState)
    {
        try
        {
            Directory.CreateDirectory(SAVEGAME_LOCATION);
            string path = GetSavegamePath(CareerBackupPrefix + gameState.currentCareer);
            gameState.operationStatus.editionTimestamp = Timestamp.Now;
            if (!Write(gameState, path))
                throw new IOException("the career backup could not be written");
            LogManager.DebugLog($"NewCareerSavegame at {path}", "Save");
            return true;
        }
        catch (Exception e)
        {
            PlatformLog.Error($"UserData> Failed to NewCareerSavegame due to exception: {e.Message}");
            return false;
        }
    }
}
