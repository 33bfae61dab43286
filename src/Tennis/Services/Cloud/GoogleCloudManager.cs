using System.Globalization;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The copy of the save in the platform games service's slot "VelmoraSave": the player's upload and restore
/// dialogs from the settings, decided with the cloud conflict rule on the slot's content and reported through
/// the cloud popup. There is no automatic upload to the games service. At a first launch without any save it
/// looks for a copy in the slot for a while and offers it at the next world map.
/// </summary>
public sealed class GoogleCloudManager : Component, IUpdatable
{
    public const string RefusedKey = "refusedConnectToGameCenter";
    public const string MetadataTextId = "ID_GOOGLE_CLOUD_METADATA";
    /// <summary>Real seconds between two looks for a copy at a first launch.</summary>
    public const float m_RetryTimer = 3f;
    /// <summary>Looks after the first: the search gives up after about three minutes.</summary>
    public const int m_RetryNumber = 60;

    private static GoogleCloudManager? s_Instance;

    public CloudInfoPopup? m_CloudInfoPopup;
    public CloudFirstLoadingPopup? m_CloudFirstLoadingPopup;
    private SavedGameSlot? m_SaveGameOpenedData;
    private byte[]? m_SaveGameBinaryData;
    private bool m_Registered;
    private float m_CurrentRetryTimer;
    private int m_CurrentRetryNumber;

    /// <summary>Set by the loader when neither the save nor a local copy loaded: the slot is searched for a copy to offer.</summary>
    public static bool TryGettingRestoreFileFirstLaunch { get; set; }
    /// <summary>The search found a readable copy: it is offered at the next world map.</summary>
    public static bool ToRestoreFileFound { get; set; }

    public static GoogleCloudManager? Instance
    {
        get
        {
            if (s_Instance)
                return s_Instance;
            s_Instance = GameObject.FindAnyObjectByType<GoogleCloudManager>();
            if (!s_Instance)
                PlatformLog.Warning("GoogleCloudManager> Cannot access GoogleCloudManager, Not created yet.");
            return s_Instance;
        }
    }

    public bool IsSaveGameOpened => m_SaveGameOpenedData is not null;

    private static ISavedGames games => LocalSavedGames.service;
    private static bool isActivePlatform => PersistentData.LastCloudPlatform == CloudPlatform.GoogleCloud;

    protected override void Awake() => s_Instance = this;

    protected override void Start()
    {
        if (!m_Registered)
        {
            GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_ICLOUD_SAVE_RESTORED, OnSaveRestored);
            GlobalEvents.AddListener<WorldMapFlowView>(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, OnWorldMapShowed);
            m_Registered = true;
        }
        if (!UserHasRefusedConnectToGameCenter())
            SignIn();
    }

    protected override void OnDestroy()
    {
        if (m_Registered)
        {
            GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_ICLOUD_SAVE_RESTORED, OnSaveRestored);
            GlobalEvents.RemoveListener<WorldMapFlowView>(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, OnWorldMapShowed);
        }
        if (ReferenceEquals(s_Instance, this))
            s_Instance = null;
    }

    public void Update()
    {
        if (TryGettingRestoreFileFirstLaunch)
            SearchFirstLaunchCopy();
        // the first-launch offer's restore button asked for the copy, behind the black filter
        if (isActivePlatform && PersistentData.CloudPopUpCurrentState == QuenaroCloudPopupState.StartAppRestoration)
        {
            PersistentData.CloudPopUpCurrentState = QuenaroCloudPopupState.None;
            TryRestore();
        }
    }

    // one look every few seconds: signed in with the slot open, its bytes are read, then judged
    private void SearchFirstLaunchCopy()
    {
        m_CurrentRetryTimer += Time.unscaledDeltaTime;
        if (m_CurrentRetryTimer <= m_RetryTimer)
            return;
        m_CurrentRetryTimer = 0f;
        LogManager.DebugLog("GoogleCloudManager> Update PersistentData.Instance.GoogleSignedIn : " + PersistentData.GoogleSignedIn + " attempt " + m_CurrentRetryNumber, "Default");
        if (PersistentData.GoogleSignedIn && m_SaveGameOpenedData is not null)
        {
            if (m_SaveGameBinaryData is not null)
            {
                TryGettingRestoreFileFirstLaunch = false;
                ToRestoreFileFound = FillFirstLoadingPopup();
            }
            else
                RefreshSaveBinary();
        }
        if (++m_CurrentRetryNumber > m_RetryNumber)
            TryGettingRestoreFileFirstLaunch = false;
    }

    private void OnWorldMapShowed(WorldMapFlowView _)
    {
        if (!ToRestoreFileFound)
            return;
        ToRestoreFileFound = false;
        ShowStartAppRestorePopUp();
    }

    /// <summary>Offers the slot's copy in place of the new career; no conflict rule applies to it.</summary>
    public void ShowStartAppRestorePopUp()
    {
        PlatformLog.Info("GoogleCloudManager> ShowStartAppRestorePopUp");
        PersistentData.LastCloudPlatform = CloudPlatform.GoogleCloud;
        AppAnalytics.CloudFirstStartScreenDisplayed();
        if (FillFirstLoadingPopup())
            m_CloudFirstLoadingPopup!.Show();
    }

    private bool FillFirstLoadingPopup()
    {
        if (m_CloudFirstLoadingPopup is null || SlotSaveInfo() is not { } info)
            return false;
        m_CloudFirstLoadingPopup.saveInfo = info;
        m_CloudFirstLoadingPopup.UpdateFirstLoadingContextualLocalization(CloudPlatform.GoogleCloud);
        return true;
    }

    public static bool UserHasRefusedConnectToGameCenter() => Preferences.HasKey(RefusedKey);

    public static void UpdateRefusedConnectToGameCenter(bool success)
    {
        if (success)
            Preferences.DeleteKey(RefusedKey);
        else
            Preferences.SetInt(RefusedKey, 1);
        Preferences.Save();
    }

    public void SignIn()
    {
        LogManager.DebugLog("GoogleCloudManager> Google Sign-in request...", "Default");
        games.SignIn(success =>
        {
            PersistentData.GoogleSignedIn = success;
            LogManager.DebugLog("GoogleCloudManager> Google Sign-in result : " + success, "Default");
            if (success)
                OpenGoogleCloudSaveFile();
            UpdateRefusedConnectToGameCenter(success);
        });
    }

    public void OpenGoogleCloudSaveFile()
    {
        LogManager.DebugLog("OpenWithAutomaticConflictResolution Called", "Default");
        games.Open(QuenaroConstants.CloudFileName, (success, slot) => m_SaveGameOpenedData = success ? slot : null);
    }

    /// <summary>The conflict rule on the slot's content; nothing held, or nothing readable, counts as older.</summary>
    public bool IsCloudSaveOlder()
    {
        if (m_SaveGameBinaryData is null)
            return true;
        GameState? cloud = SaveReplacement.Decode(m_SaveGameBinaryData, out _);
        if (cloud is null)
            PlatformLog.Warning("UpdateSaveInfo> Could not read cloudGameState!");
        return CloudConflictRule.IsCloudCopyOlder(cloud, Game.currentGameState);
    }

    /// <summary>Fills the popup's save information from the slot's content; false without a readable, non-empty copy.</summary>
    public bool UpdateSaveInfo(CloudInfoPopup? popup)
    {
        if (popup is null || SlotSaveInfo() is not { } info)
            return false;
        popup.saveInfo = info;
        return true;
    }

    private CloudSaveInfo? SlotSaveInfo()
    {
        if (SaveReplacement.Decode(m_SaveGameBinaryData, out _) is not { } cloud)
            return null;
        if (cloud.currentSeason == 0 && cloud.currentWeek == 0)
        {
            PlatformLog.Info("UpdateSaveInfo> Empty Save");
            return null;
        }
        return new CloudSaveInfo(cloud.playerProfileDB?.player, cloud.currentSeason, cloud.currentWeek,
            CloudSaveInfo.LocalDate(cloud.operationStatus?.editionTimestamp ?? 0), cloud.currentCareer);
    }

    public void RequestManualSaveToCloud() => Request(QuenaroCloudPopupState.MustDiplayManualSave);

    public void RequestRestoreSaveFromCloudConfirmPopup()
    {
        PlatformLog.Info("RequestRestoreSaveFromCloudConfirmPopup> Start");
        Request(QuenaroCloudPopupState.MustDisplayRestore);
    }

    private void Request(QuenaroCloudPopupState state)
    {
        if (!PersistentData.Instance.InternetAvailability)
            m_CloudInfoPopup?.DisplayNoInternetPopUp(CloudPlatform.GoogleCloud);
        else if (!PersistentData.GoogleSignedIn)
            m_CloudInfoPopup?.DisplayCloudNotAvailablePopUp(CloudPlatform.GoogleCloud);
        else if (m_SaveGameOpenedData is null)
        {
            PlatformLog.Warning("GoogleCloudManager> File not available, retry pop up");
            m_CloudInfoPopup?.DisplayCloudTryAgainLaterPopUp(CloudPlatform.GoogleCloud);
            OpenGoogleCloudSaveFile();
        }
        else
        {
            PersistentData.LastCloudPlatform = CloudPlatform.GoogleCloud;
            PersistentData.CloudPopUpCurrentState = state;
            ICloudManager.Instance?.DisplayBlackFilter();
        }
    }

    /// <summary>The black filter covers the screen: restore (1), upload (6) or read the slot for a dialog (13, 14).</summary>
    public void OnBlackFilterShowedComplete()
    {
        if (!isActivePlatform)
            return;
        switch (PersistentData.CloudPopUpCurrentState)
        {
            case QuenaroCloudPopupState.ConfirmRestoreSave: TryRestore(); break;
            case QuenaroCloudPopupState.RequestSaveToCloud: SaveToCloud(); break;
            case QuenaroCloudPopupState.MustDiplayManualSave:
            case QuenaroCloudPopupState.MustDisplayRestore: RefreshSaveBinary(); break;
        }
    }

    /// <summary>Reads the slot, then opens the dialog the state asked for.</summary>
    public void RefreshSaveBinary()
    {
        if (m_SaveGameOpenedData is not { } slot)
            return;
        LogManager.DebugLog("GoogleCloudManager> RefreshSaveBinary Called ", "Default");
        games.Read(slot, (success, bytes) =>
        {
            if (!success)
            {
                PlatformLog.Warning("OnSavedGameDataRead> status failed what to do? ");
                HideBlackFilter();
                m_CloudInfoPopup?.DisplayCloudTryAgainLaterPopUp(CloudPlatform.GoogleCloud);
                OpenGoogleCloudSaveFile();
                return;
            }
            m_SaveGameBinaryData = bytes is { Length: > 0 } ? bytes : null;
            switch (PersistentData.CloudPopUpCurrentState)
            {
                case QuenaroCloudPopupState.MustDiplayManualSave:
                    m_CloudInfoPopup?.DisplayConfirmUploadSaveToCloudPopUp(CloudPlatform.GoogleCloud, UpdateSaveInfo(m_CloudInfoPopup));
                    HideBlackFilter();
                    break;
                case QuenaroCloudPopupState.MustDisplayRestore:
                    if (UpdateSaveInfo(m_CloudInfoPopup))
                        m_CloudInfoPopup!.DisplayConfirmRestoreSaveFromCloudPopUp(CloudPlatform.GoogleCloud);
                    else
                        m_CloudInfoPopup?.DisplayNoFileInCloudPopUp(CloudPlatform.GoogleCloud);
                    HideBlackFilter();
                    break;
            }
        });
    }

    /// <summary>Writes the current state to the slot, without its currency hashes, so the copy loads on another device.</summary>
    public void SaveToCloud()
    {
        GameState? state = Game.isAvailable ? Game.currentGameState : null;
        if (state is null || m_SaveGameOpenedData is not { } slot)
        {
            HideBlackFilter();
            m_CloudInfoPopup?.DisplayUploadToCloudFail(CloudPlatform.GoogleCloud);
            return;
        }
        PlatformLog.Info("SaveToCloud> Save cloud Called");
        byte[] bytes = EncodeWithoutHashes(state);
        string name = state.playerProfileDB?.player is { } player ? PlayerHelpers.GetFullShortName(player.personal, false) : "";
        string description = ShellText.Get(MetadataTextId, name, state.currentSeason, state.currentWeek, SystemClock.Now.ToString("g", CultureInfo.CurrentCulture));
        games.Commit(slot, bytes, description, TimeSpan.FromSeconds(state.appStatistics?.totalUpTime ?? 0), (success, _) =>
        {
            if (!isActivePlatform)
                return;
            LogManager.DebugLog("SaveGame OnSavedGameWritten " + success, "Default");
            HideBlackFilter();
            AppAnalytics.CloudSaveFinished(QuenaroConstants.SettingsSource, success ? "OK" : "KO");
            if (success)
                m_CloudInfoPopup?.DisplayUploadToCloudSuccess(CloudPlatform.GoogleCloud);
            else
                m_CloudInfoPopup?.DisplayUploadToCloudFail(CloudPlatform.GoogleCloud);
        });
        OpenGoogleCloudSaveFile();
    }

    // the four hashes are left out of the copy only: the running state keeps its own
    private static byte[] EncodeWithoutHashes(GameState state)
    {
        PlayerProfile.CurrencyState? currency = state.playerProfileDB?.player?.currency;
        (string, string, string, string)? kept = currency is null ? null
            : (currency.softCurrencyHash, currency.hardCurrencyHash, currency.experienceHash, currency.experienceLevelHash);
        try
        {
            if (currency is not null)
                (currency.softCurrencyHash, currency.hardCurrencyHash, currency.experienceHash, currency.experienceLevelHash) = ("", "", "", "");
            using var stream = new MemoryStream();
            new ProtoSerializer().Serialize(stream, state);
            return stream.ToArray();
        }
        finally
        {
            if (currency is not null && kept is { } hashes)
                (currency.softCurrencyHash, currency.hardCurrencyHash, currency.experienceHash, currency.experienceLevelHash) = hashes;
        }
    }

    /// <summary>Puts the slot's copy in place of the save when it is a valid save; "ICLOUD_SAVE_RESTORED" carries the result once.</summary>
    public void TryRestore()
    {
        PlatformLog.Info("TryRestore> TryRestore iCloud File");
        bool restored = false;
        try
        {
            if (SaveReplacement.Decode(m_SaveGameBinaryData, out string why) is not { } state || !SaveReplacement.IsValid(state))
                PlatformLog.Warning("TryRestore> Could not load file " + QuenaroConstants.CloudFileName + " " + why);
            else if (SaveReplacement.ReplaceSave(state))
            {
                PlatformLog.Info("TryRestore> Restore complete, filestream written from mockup : " + m_SaveGameBinaryData!.Length);
                restored = true;
                SaveReplacement.LoadReplacedSave();
            }
        }
        catch (Exception e)
        {
            PlatformLog.Error("TryRestore> Exception " + e.Message);
        }
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ICLOUD_SAVE_RESTORED, restored);
    }

    private void OnSaveRestored(bool success)
    {
        if (!isActivePlatform || CloudInfoPopup.RestoreSource(PersistentData.CloudPopUpCurrentState) is not { } source)
            return;
        HideBlackFilter();
        AppAnalytics.CloudRestoreFinished(source, success ? "OK" : "KO");
        if (success)
            m_CloudInfoPopup?.DisplayRestoreSaveSuccess(CloudPlatform.GoogleCloud);
        else
            m_CloudInfoPopup?.DisplayRestoreSaveFail(CloudPlatform.GoogleCloud);
    }

    private static void HideBlackFilter() => ICloudManager.Instance?.HideBlackFilter();
}
