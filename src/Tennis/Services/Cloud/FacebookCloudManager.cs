/*
 * Runs cloud saves for a Facebook player as a chain of callbacks linked by state shared through
 * PersistentData. A request stores the platform and the popup step, reads the server's metadata,
 * and the answer picks the popup from that step. The player's OK then raises the black filter,
 * whose completion starts the upload or restore, and the result ends in another popup. Automatic
 * uploads take a separate callback that opens no popup and instead sets a conflict flag for later.
 * The steps must be set before a read, a filter or a popup, because the callbacks take their
 * branch from them.
 */
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The server's cloud copy of a Facebook player's save: the player's upload and restore dialogs, the automatic
/// upload (held back when the server's copy is further on), and the restore offer after the first login. It
/// decides with the cloud conflict rule on the copy's metadata and reports through the cloud popup.
/// </summary>
public sealed partial class FacebookCloudManager : Component
{
    private static FacebookCloudManager? s_Instance;

    public CloudInfoPopup? m_CloudInfoPopup;
    /// <summary>The last metadata read that came with a player profile.</summary>
    public CloudInfoBase? m_LastMetaDataCloudInfoBase;
    /// <summary>The last upload attempt of this run (Unix seconds), 0 when none.</summary>
    public double m_lastTimeUpload;
    public int m_uploadCooldown = 60;
    public int m_uploadAutoCooldown = 86400;
    /// <summary>An automatic upload was held back because the server's copy is further on.</summary>
    public bool m_AutoSaveConflictDetected;
    /// <summary>
    /// Keeps a repeated OnEnable from adding the restore listener twice, which would handle one
    /// restore event twice. It stays set while the component is disabled, as the listener is
    /// removed in OnDestroy.
    /// </summary>
    private bool m_Registered;

    public static FacebookCloudManager? Instance
    {
        get
        {
            // The cached component is tested by its own truth value; when that fails, the scene is
            // searched and the result cached, so callers must still expect null.
            if (s_Instance)
                return s_Instance;
            s_Instance = GameObject.FindAnyObjectByType<FacebookCloudManager>();
            if (!s_Instance)
                PlatformLog.Warning("FacebookCloudManager> Cannot access FacebookCloudManager, Not created yet.");
            return s_Instance;
        }
    }

    protected override void Awake() => s_Instance = this;

    protected override void OnEnable()
    {
        if (m_Registered)
            return;
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_ICLOUD_SAVE_RESTORED, OnSaveRestored);
        m_Registered = true;
    }

    protected override void OnDestroy()
    {
        if (m_Registered)
            GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_ICLOUD_SAVE_RESTORED, OnSaveRestored);
        // Clears the shared reference only if it still points here, so destroying an earlier
        // manager does not drop one that woke after it.
        if (ReferenceEquals(s_Instance, this))
            s_Instance = null;
    }

    private static bool facebookReady => FacebookManager.Instance?.IsFacebookReady() ?? false;
    /// <summary>
    /// The last platform is shared with the other cloud paths, so this test keeps their filter and
    /// restore events from being handled here.
    /// </summary>
    private static bool isActivePlatform => PersistentData.LastCloudPlatform == CloudPlatform.Facebook;

    /// <summary>The conflict rule on the kept metadata: without it (or its player) the server's copy counts as older.</summary>
    public bool IsCloudSaveOlder()
    {
        CloudInfoBase? info = m_LastMetaDataCloudInfoBase;
        if (info?.CloudPlayerProfile is null)
            return true;
        // Career, season and week decide first, and the edition time breaks a tie. With equal
        // keys, a copy edited at 900 against a device save edited at 1000 is older; one edited at
        // 1100 is not.
        return CloudConflictRule.IsCloudCopyOlder(QuenaroConstants.ProgressKey(info.Career, info.Season, info.Week), info.LastEditionDate, Game.currentGameState);
    }

    /// <summary>Whether both upload times allow another upload (a day for the automatic one, a minute for the player's).</summary>
    public bool CheckUploadCooldown(bool autosave)
    {
        GameState.SocialInfo? social = Game.currentGameState?.socialInfo;
        if (social is null)
            return false;
        // The limit itself passes: with a cooldown of 60 and an upload at 1000, 1059 is refused
        // (1000 > 999) and 1060 is allowed (1000 <= 1000). A time of 0 means no upload and passes
        // at once.
        int cooldown = autosave ? m_uploadAutoCooldown : m_uploadCooldown;
        long now = Timestamp.Now;
        return (social.facebookCloudLastTimeUpload == 0 || social.facebookCloudLastTimeUpload <= now - cooldown)
            && (m_lastTimeUpload == 0 || m_lastTimeUpload <= now - cooldown);
    }

    public void ResetUploadCooldown()
    {
        // Both times must go back to 0, because CheckUploadCooldown refuses if either one is too
        // recent.
        m_lastTimeUpload = 0;
        if (Game.currentGameState?.socialInfo is { } social)
            social.facebookCloudLastTimeUpload = 0;
    }

    /// <summary>The player's upload: reads the copy's metadata first, then asks with the upload confirmation.</summary>
    public void RequestManualSaveToCloud(bool force) => Request(force, QuenaroCloudPopupState.MustDiplayManualSave);

    /// <summary>The player's restore: reads the copy's metadata first, then asks with the restore confirmation.</summary>
    public void RequestRestoreSaveFromCloudConfirmPopup(bool force)
    {
        PlatformLog.Info("RequestRestoreSaveFromCloudConfirmPopup> Start");
        Request(force, QuenaroCloudPopupState.MustDisplayRestore);
    }

    private void Request(bool force, QuenaroCloudPopupState state)
    {
        // The connection is checked first and force does not bypass it; force skips only the
        // Facebook readiness test below.
        if (!PersistentData.Instance.InternetAvailability)
        {
            m_CloudInfoPopup?.DisplayNoInternetPopUp(CloudPlatform.Facebook);
            return;
        }
        if (!facebookReady && !force)
        {
            m_CloudInfoPopup?.DisplayCloudNotAvailablePopUp(CloudPlatform.Facebook);
            return;
        }
        // this manager answers the filter's completion only for its own platform
        PersistentData.LastCloudPlatform = CloudPlatform.Facebook;
        // Stored before the read, since OnSavedGameMetaDataRead chooses between the upload and
        // restore dialogs by this value.
        PersistentData.CloudPopUpCurrentState = state;
        // The filter goes up only when a request was sent, because it is the metadata answer that
        // takes it down again.
        if (ReadQuenaroSaveMetaData(autosave: false))
            ICloudManager.Instance?.DisplayBlackFilter();
    }

    /// <summary>Asks the server for the copy's metadata; false when no request was sent.</summary>
    public bool ReadQuenaroSaveMetaData(bool autosave)
    {
        try
        {
            // The two callbacks differ in what they may show: the automatic one opens no popup,
            // the other reports to the player. An exception while sending counts as no request
            // sent.
            return QuenaroServerManager.Instance.GetFacebookCloudData(autosave ? OnAutoSavedGameMetaDataRead : OnSavedGameMetaDataRead);
        }
        catch (Exception e)
        {
            PlatformLog.Error("FacebookCloudManager > Sign-in exception: " + e.Message);
            return false;
        }
    }

    private void KeepMetadata(bool success, CloudInfoBase? info)
    {
        // An answer without a player profile leaves the previous metadata in place, so what is
        // kept may come from an earlier read than the latest one.
        if (info?.CloudPlayerProfile is not null)
            m_LastMetaDataCloudInfoBase = info;
        LogManager.DebugLog("FacebookCloudManager> metadata read: " + success, "Default");
    }

    /// <summary>
    /// A missing copy arrives as a failed answer whose content holds the server's no-save error.
    /// Null content gives false, so it is treated as a real failure.
    /// </summary>
    private static bool NoCopy(bool success, string? content) => !success && content?.Contains(QuenaroServerManager.ErrNoGameSaveFound) == true;

    private void OnSavedGameMetaDataRead(bool success, string? content, CloudInfoBase? info)
    {
        try
        {
            KeepMetadata(success, info);
            bool noCopy = NoCopy(success, content);
            // A missing copy is a valid outcome with its own dialogs below, so only the other
            // failures leave here.
            if (!success && !noCopy)
            {
                PlatformLog.Warning("OnSavedGameMetaDataRead> status failed what to do? ");
                OnReadMetadataError();
                return;
            }
            switch (PersistentData.CloudPopUpCurrentState)
            {
                case QuenaroCloudPopupState.MustDiplayManualSave:
                    HideBlackFilter();
                    // With no copy there is nothing to describe, so the confirmation opens without
                    // save information. Otherwise UpdateSaveInfo must succeed first; an empty copy
                    // or one without kept metadata leads to the try-again popup.
                    if (noCopy)
                    {
                        PlatformLog.Info("OnSavedGameMetaDataRead> File not in cloud, Display save to cloud pop up BUT no comparison");
                        m_CloudInfoPopup?.DisplayConfirmUploadSaveToCloudPopUp(CloudPlatform.Facebook, false);
                    }
                    else if (UpdateSaveInfo(m_CloudInfoPopup))
                        m_CloudInfoPopup!.DisplayConfirmUploadSaveToCloudPopUp(CloudPlatform.Facebook, true);
                    else
                        m_CloudInfoPopup?.DisplayCloudTryAgainLaterPopUp(CloudPlatform.Facebook);
                    break;
                case QuenaroCloudPopupState.MustDisplayRestore:
                    HideBlackFilter();
                    if (noCopy)
                        m_CloudInfoPopup?.DisplayNoFileInCloudPopUp(CloudPlatform.Facebook);
                    else if (UpdateSaveInfo(m_CloudInfoPopup))
                        m_CloudInfoPopup!.DisplayConfirmRestoreSaveFromCloudPopUp(CloudPlatform.Facebook);
                    else
                        m_CloudInfoPopup?.DisplayCloudTryAgainLaterPopUp(CloudPlatform.Facebook);
                    break;
                case QuenaroCloudPopupState.AutoRestoreFirstLogin:
                    HideBlackFilter();
                    // The offer needs a successful read and a copy that is not behind; a missing
                    // or older copy ends the first-login check without a popup.
                    if (success && !IsCloudSaveOlder())
                        ShowStartAppRestorePopUp();
                    break;
            }
        }
        catch (Exception e)
        {
            PlatformLog.Error("OnSavedGameMetaDataRead> Exception " + e.Message);
            OnReadMetadataError();
        }
    }

    private void OnReadMetadataError()
    {
        PlatformLog.Warning("OnSavedGameMetaDataRead> File not available, retry pop up");
        LogManager.DebugLog("FacebookCloudManager> state: " + PersistentData.CloudPopUpCurrentState, "Default");
        HideBlackFilter();
        // The first-login check was not requested from a dialog, so its failure just lifts the
        // filter; the player's own requests get the try-again popup.
        if (PersistentData.CloudPopUpCurrentState != QuenaroCloudPopupState.AutoRestoreFirstLogin)
            m_CloudInfoPopup?.DisplayCloudTryAgainLaterPopUp(CloudPlatform.Facebook);
    }

    /// <summary>The black filter covers the screen: restore (states 1 and 16) or upload (state 6) for this platform.</summary>
    public void OnBlackFilterShowedComplete()
    {
        if (!isActivePlatform)
            return;
        // The filter also goes up while metadata is being read, but the step is then a MustDisplay
        // or first-login one that matches no case, so nothing starts until the player confirms. An
        // upload arrives here as RequestSaveToCloud, which the popup's OK sets before raising the
        // filter.
        switch (PersistentData.CloudPopUpCurrentState)
        {
            case QuenaroCloudPopupState.ConfirmRestoreSave:
            case QuenaroCloudPopupState.AutosaveConflictDetected:
                TryRestore();
                break;
            case QuenaroCloudPopupState.RequestSaveToCloud:
                SaveToCloud(autosave: false);
                break;
        }
    }

    /// <summary>Uploads the save unless it is invalid or the cooldown has not passed; a player's upload ends in a popup either way.</summary>
    public void SaveToCloud(bool autosave)
    {
        GameState? state = Game.isAvailable ? Game.currentGameState : null;
        if (state?.socialInfo is not { } social)
        {
            if (!autosave)
                TryAgain();
            return;
        }
        try
        {
            PlatformLog.Info("SaveToCloud> Save cloud Called");
            // Validity is tested before any time is recorded, so a refused save does not use up
            // the cooldown.
            if (!BackupSaveManager.Instance.IsSaveValid(state))
            {
                PlatformLog.Error("FacebookCloud> SaveToCloud> Save file is not valid, abort upload.");
                if (!autosave)
                    TryAgain();
                return;
            }
            if (!CheckUploadCooldown(autosave))
            {
                PlatformLog.Warning("FacebookCloud> SaveToCloud> Tried to upload the gameSave too early (autosave: " + autosave + ")");
                if (!autosave)
                    TryAgain();
                return;
            }
            // Recorded before sending, so the times count attempts and a second call during the
            // transfer is refused. A failed automatic upload clears them again; a failed player's
            // upload keeps them, so a retry within the minute gets the try-again popup.
            m_lastTimeUpload = Timestamp.Now;
            social.facebookCloudLastTimeUpload = m_lastTimeUpload;
            QuenaroServerManager.Instance.SendFacebookCloudData((success, content) => OnSavedGameWritten(autosave, success));
        }
        catch (Exception e)
        {
            PlatformLog.Error("SaveToCloud> Exception " + e.Message);
            if (!autosave)
                TryAgain();
        }
    }

    private void TryAgain()
    {
        HideBlackFilter();
        m_CloudInfoPopup?.DisplayCloudTryAgainLaterPopUp(CloudPlatform.Facebook);
    }

    private void OnSavedGameWritten(bool autosave, bool success)
    {
        if (!isActivePlatform)
            return;
        PlatformLog.Info("SaveGame OnSavedGameWritten success : " + success);
        AppAnalytics.CloudSaveFinished(CloudInfoPopup.SettingsSource, success ? "OK" : "KO");
        if (!autosave)
            HideBlackFilter();
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.UpdateCurrencyHash(DeviceInfo.deviceUniqueIdentifier);
        if (autosave)
        {
            PlatformLog.Info("FacebookCloud> OnSavedGameWritten> (autosave) result = " + (success ? "OK" : "KO"));
            // Without this reset, one failed automatic upload would hold back the next for a whole
            // day.
            if (!success)
                ResetUploadCooldown();
        }
        else if (success)
            m_CloudInfoPopup?.DisplayUploadToCloudSuccess(CloudPlatform.Facebook);
        else
            m_CloudInfoPopup?.DisplayUploadToCloudFail(CloudPlatform.Facebook);
    }

    /// <summary>The automatic upload: after reading the metadata, only when the server holds no copy or an older one.</summary>
    public void TryAutoSaveToCloud()
    {
        LogManager.DebugLog("TryAutoSaveToCloud", "Default");
        GameState.SocialInfo? social = Game.currentGameState?.socialInfo;
        // A detected conflict stops further automatic uploads until AutoSaveConflictPopup clears
        // the flag. The pattern also rejects a missing social record.
        if (!facebookReady || m_AutoSaveConflictDetected || social is not { facebookCloudAutoSave: true } || !CheckUploadCooldown(autosave: true))
            return;
        ReadQuenaroSaveMetaData(autosave: true);
    }

    private void OnAutoSavedGameMetaDataRead(bool success, string? content, CloudInfoBase? info)
    {
        KeepMetadata(success, info);
        bool noCopy = NoCopy(success, content);
        // A failed read says nothing about which save is ahead, so it neither uploads nor flags a
        // conflict, and a later attempt can read again.
        if (!success && !noCopy)
            return;
        // The missing-copy test comes first because the kept metadata may still describe a copy
        // from an earlier read.
        if (noCopy || IsCloudSaveOlder())
        {
            SaveToCloud(autosave: true);
            return;
        }
        PlatformLog.Warning("OnAutoSavedGameMetaDataRead> Cannot autosave to cloud: local file is less advanced.");
        m_AutoSaveConflictDetected = true;
    }

    /// <summary>From the world map's queue: the held-back automatic upload's conflict popup.</summary>
    public void AutoSaveConflictPopup()
    {
        // Cleared as the popup opens, so automatic uploads may be tried again whatever the player
        // answers, unless the answer switches them off.
        m_AutoSaveConflictDetected = false;
        UpdateSaveInfo(m_CloudInfoPopup);
        CloudInfoBase? info = m_LastMetaDataCloudInfoBase;
        // Sends a question mark when no metadata is kept, so that a missing value can be told from
        // a real 0.
        string Known(long value) => info is null ? "?" : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        AppAnalytics.FbAutoSaveConflictPopupDisplayed(Known(info?.LastEditionDate ?? 0), Known(info?.Week ?? 0), Known(info?.Season ?? 0), Known(info?.Career ?? 0));
        m_CloudInfoPopup?.DisplayFacebookCloudAutosaveConflict();
    }

    /// <summary>After the first login: offers the server's copy when it is not behind the device's save.</summary>
    public void AutoRestoreReadData(bool force)
    {
        if (!facebookReady && !force)
            return;
        PersistentData.LastCloudPlatform = CloudPlatform.Facebook;
        // The same hand-over as in Request, but a player who is not ready is passed over without a
        // popup.
        PersistentData.CloudPopUpCurrentState = QuenaroCloudPopupState.AutoRestoreFirstLogin;
        if (ReadQuenaroSaveMetaData(autosave: false))
            ICloudManager.Instance?.DisplayBlackFilter();
    }

    /// <summary>Shows the restore offer of the first login.</summary>
    public void ShowStartAppRestorePopUp()
    {
        PlatformLog.Info("FacebookCloudManager> ShowStartAppRestorePopUp");
        PersistentData.LastCloudPlatform = CloudPlatform.Facebook;
        AppAnalytics.CloudFirstStartScreenDisplayed();
        // Filled before the display call, because the popup's view draws at the end of that call.
        // The call also moves the step to ConfirmRestoreSave, so OK continues on the same path as
        // a restore from the settings.
        UpdateSaveInfo(m_CloudInfoPopup);
        m_CloudInfoPopup?.DisplayConfirmRestoreSaveFromCloudPopUp(CloudPlatform.Facebook);
    }

    /// <summary>Restores the copy of the kept metadata; without one the restore fails at once.</summary>
    public void TryRestore()
    {
        string? url = m_LastMetaDataCloudInfoBase?.CloudFileUrl;
        if (string.IsNullOrEmpty(url))
        {
            // Reports the failure through the restore event, so that OnSaveRestored lifts the
            // filter and shows the failure popup just as for a failed download.
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ICLOUD_SAVE_RESTORED, false);
            return;
        }
        QuenaroServerManager.Instance.DownloadAndRestoreCloudSaveData(url);
    }

    private void OnSaveRestored(bool success)
    {
        if (!isActivePlatform)
            return;
        // Accepts the result only in a step that can start a restore. The result popup then moves
        // the step to SaveRestored or SaveRestorationFailed, so a repeated event is ignored.
        switch (PersistentData.CloudPopUpCurrentState)
        {
            case QuenaroCloudPopupState.None:
            case QuenaroCloudPopupState.StartAppRestoration:
            case QuenaroCloudPopupState.ConfirmRestoreSave:
            case QuenaroCloudPopupState.AutosaveConflictDetected:
                break;
            default:
                return;
        }
        HideBlackFilter();
        // The source is derived from the current step, so this must run before the result popup
        // replaces that step.
        AppAnalytics.CloudRestoreFinished(CloudInfoPopup.RestoreSource(PersistentData.CloudPopUpCurrentState), success ? "OK" : "KO");
        if (success)
            m_CloudInfoPopup?.DisplayRestoreSaveSuccess(CloudPlatform.Facebook);
        else
            m_CloudInfoPopup?.DisplayRestoreSaveFail(CloudPlatform.Facebook);
    }

    /// <summary>Fills the popup's save information from the kept metadata; false without it or for an empty copy.</summary>
    public bool UpdateSaveInfo(CloudInfoPopup? popup)
    {
        CloudInfoBase? info = m_LastMetaDataCloudInfoBase;
        if (popup is null || info?.CloudPlayerProfile is not { } player)
            return false;
        // Season and week both 0 mark an empty copy; the popup's previous save information is then
        // left untouched.
        if (info.Season == 0 && info.Week == 0)
        {
            PlatformLog.Info("UpdateSaveInfo> Empty Save");
            return false;
        }
        // Only a name of exactly two words replaces the profile's names: "Ana Silva" gives Ana and
        // Silva, while "Ana Maria Silva" leaves them as they are. The names are written into the
        // kept metadata's own profile.
        string[] names = info.Name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 2)
            (player.personal.firstName, player.personal.lastName) = (names[0], names[1]);
        popup.saveInfo = new CloudSaveInfo(player, info.Season, info.Week, CloudSaveInfo.LocalDate(info.LastEditionDate), info.Career);
        return true;
    }

    private static void HideBlackFilter() => ICloudManager.Instance?.HideBlackFilter();
}
