/*
 * Runs the settings screen and its three tabs. Initialize resets the state of an opening and picks
 * a tab; DisplayTab then prepares that tab's content, swaps it in, clears its badge and reports it
 * to analytics. Handlers write straight into the current game state and set m_SettingsChanged,
 * which decides whether closing saves. The asset download is the one process spanning frames: a
 * click starts it, Update polls it, and finishing or disabling the view lifts the black screen.
 * Most panel parts are optional, so missing ones are skipped.
 */
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using _Router;

namespace Tennis;

/// <summary>
/// The settings screen: one tab at a time (game options, game save, customer support), chosen at each opening
/// by the tabs' badges or the tab left last time. The toggles edit the save's settings in place and the screen
/// asks for one save when it closes after a change.
/// </summary>
public sealed partial class SettingsAppFlowView : BaseAnimatorAppFlowView, IUpdatable
{
    public const string ChangeLanguageRoute = "/home#changelanguage";
    public const string ArabicId = "ID_Arabic";
    public const string DataPrivacyBlock = "ID_DATA_PRIVACY_POLICY";
    public const string MailingListBlock = "ID_MAILING_LIST";
    public const string AnalyticsSource = "Settings";

    private bool m_Registered;
    /// <summary>
    /// The tab on screen, None until the first one of an opening is shown; m_TargetTab instead
    /// outlives an opening and remembers where to return.
    /// </summary>
    private SettingsTab m_CurrentTab = SettingsTab.None;
    private SettingsTab m_TargetTab = SettingsTab.GameOptions;
    /// <summary>
    /// One-time set-up guards for an opening, cleared in Initialize, so returning to a tab doesn't
    /// rebuild everything.
    /// </summary>
    private bool m_GameOptionsInitialized, m_GameSaveInitialized;
    /// <summary>
    /// True from the start of the download until EndPersistentAssetsDownload; both Update and
    /// OnDisable act only while it is set.
    /// </summary>
    private bool m_IsDownloadingPersistentAssets;
    /// <summary>
    /// True when the tab on screen is the first of this opening; it turns false as soon as the
    /// player switches to another tab.
    /// </summary>
    private bool m_OpenedFromWorldMap;
    /// <summary>
    /// Kept in a field so that Start and OnDestroy pass the same delegate instance; a fresh lambda
    /// at removal would not match the one registered.
    /// </summary>
    private readonly Action<bool> m_OnRefreshFacebook;

    /// <summary>A saved setting changed during this opening.</summary>
    public bool m_SettingsChanged;

    /// <summary>What the screen shows; built by <see cref="SettingsPanel.Build"/>, parts may be missing.</summary>
    public SettingsPanel? m_Panel;

    public SettingsAppFlowView() => m_OnRefreshFacebook = _ => RefreshFacebookSettings();

    public SettingsTab currentTab => m_CurrentTab;
    public SettingsTab targetTab => m_TargetTab;
    public bool openedFromWorldMap => m_OpenedFromWorldMap;
    /// <summary>
    /// Null when the owner isn't a SettingsAppFlow; the sound and music toggles then still edit the
    /// save but leave the audio alone.
    /// </summary>
    public SettingsAppFlow? towner => owner as SettingsAppFlow;

    protected override void Start()
    {
        base.Start();
        if (!m_Registered)
        {
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_REFRESH_FACEBOOK_SETTINGS, m_OnRefreshFacebook);
            m_Registered = true;
        }
    }

    protected override void OnDestroy()
    {
        if (m_Registered)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_REFRESH_FACEBOOK_SETTINGS, m_OnRefreshFacebook);
        m_Registered = false;
        base.OnDestroy();
    }

    /// <summary>Each opening: nothing changed yet, no tab on screen, then the tab the badges or the last visit ask for.</summary>
    public void Initialize()
    {
        m_SettingsChanged = false;
        // Must be None before DisplayTab runs, which otherwise returns at once when the chosen tab
        // equals the one left last time and would leave every content hidden.
        m_CurrentTab = SettingsTab.None;
        m_GameOptionsInitialized = m_GameSaveInitialized = false;
        foreach (GameObject? content in m_Panel?.m_TabContents ?? [])
            content?.SetActive(false);
        PersistentData.Instance.UpdateInternetAvaibility();
        RefreshFacebookSettings();
        // Comes before the tab is displayed, because the game-options tab reads the saved settings
        // to position its switches.
        PlayerPreferences.SetPlayerSettingsIfNull();
        RefreshTabBadges();
        // Badges are consulted here, before DisplayTab resets the chosen tab's own. With badges on
        // game save and customer support, game save opens now and customer support keeps its
        // badge.
        DisplayTab(ChooseTab(m_TargetTab));
    }

    /// <summary>The tab to open: the first badged one (game options, game save, customer support), else the one asked for.</summary>
    public static SettingsTab ChooseTab(SettingsTab target)
    {
        InGameNotificationManager badges = InGameNotificationManager.Instance;
        if (badges.GetNotificationDisplayCount(InGameNotificationZoneType.SettingsTabGameOptions) > 0)
            return SettingsTab.GameOptions;
        if (badges.GetNotificationDisplayCount(InGameNotificationZoneType.SettingsTabGameSave) >= 1)
            return SettingsTab.GameSave;
        if (badges.GetNotificationDisplayCount(InGameNotificationZoneType.SettingsTabCustomerSupport) >= 1)
            return SettingsTab.CustomerSupport;
        // With no badge, anything other than customer support or game save, including None, falls
        // back to game options.
        return target is SettingsTab.CustomerSupport or SettingsTab.GameSave ? target : SettingsTab.GameOptions;
    }

    public void DisplayGameOptions() => DisplayTab(SettingsTab.GameOptions);

    public void DisplayGameSave() => DisplayTab(SettingsTab.GameSave);

    public void DisplayCustomerSupport() => DisplayTab(SettingsTab.CustomerSupport);

    private void DisplayTab(SettingsTab tab)
    {
        // Choosing the tab already on screen does nothing, so it neither repeats the set-up nor
        // sends a second screen event.
        if (tab == m_CurrentTab || tab == SettingsTab.None)
            return;
        // Has to be read before m_CurrentTab is overwritten below.
        m_OpenedFromWorldMap = m_CurrentTab == SettingsTab.None;
        switch (tab)
        {
            // The content is prepared while still hidden and only activated after the switch, so
            // the player doesn't see stale values.
            case SettingsTab.GameOptions:
                InitializeGameOptions();
                break;
            case SettingsTab.GameSave:
                InitializeGameSave();
                RefreshFacebookSettings();
                break;
            default:
                InitializeCustomerSupport();
                break;
        }
        // On the first tab of an opening there is no previous content to hide; Initialize has
        // already hidden them all.
        if (m_CurrentTab != SettingsTab.None)
            TabContent(m_CurrentTab)?.SetActive(false);
        TabContent(tab)?.SetActive(true);
        // Tab controls and contents are indexed from zero, one below the enum's number: a tab
        // numbered 2 selects entry 1.
        m_Panel?.m_Tabs?.Select((int)tab - 1);
        // Three copies move together: the tab on screen, the one to reopen, and the one kept in
        // PersistentData.
        m_CurrentTab = m_TargetTab = PersistentData.currentSettingsTab = tab;
        InGameNotificationManager.Instance.ResetNotification(ZoneOf(tab), true);
        // Happens once per save: the first visit to customer support sets the flag and clears the
        // data-privacy badge, and later visits skip the block.
        if (tab == SettingsTab.CustomerSupport && Game.currentGameState is { hasSeenDataPrivacySettings: false } state)
        {
            state.hasSeenDataPrivacySettings = true;
            InGameNotificationManager.Instance.ResetNotification(InGameNotificationZoneType.SettingsDataPrivacySettings, true);
        }
        // Runs after the resets above, so the badges are recounted with this tab's notification
        // already cleared.
        RefreshTabBadges();
        AppAnalytics.SendShowScreenEvent(tab switch
        {
            SettingsTab.GameOptions => AppAnalytics.ScreenName.Settings_GameOptions,
            SettingsTab.GameSave => AppAnalytics.ScreenName.Settings_GameSave,
            _ => AppAnalytics.ScreenName.Settings_CustomerSupport,
        });
    }

    /// <summary>The badge zone of a tab.</summary>
    public static InGameNotificationZoneType ZoneOf(SettingsTab tab) => tab switch
    {
        SettingsTab.GameOptions => InGameNotificationZoneType.SettingsTabGameOptions,
        SettingsTab.GameSave => InGameNotificationZoneType.SettingsTabGameSave,
        _ => InGameNotificationZoneType.SettingsTabCustomerSupport,
    };

    /// <summary>
    /// Returns null for a missing panel, a missing array or a number outside it; None, if numbered
    /// 0, gives index -1 and so null. Callers use ?. on the result.
    /// </summary>
    private GameObject? TabContent(SettingsTab tab)
        => m_Panel?.m_TabContents is { } contents && (int)tab - 1 is var index && index >= 0 && index < contents.Length ? contents[index] : null;

    private void RefreshTabBadges()
    {
        foreach (KitBadge? badge in m_Panel?.m_TabBadges ?? [])
        {
            // The count belongs to the display zone above the badge in the hierarchy. Setting the
            // zone's own type again makes it update its count; a badge without such a zone is
            // skipped.
            if (badge?.GetComponentInParent<SettingsInGameNotificationDisplayZone>() is { } zone)
                zone.SetTypeAndUpdateCount(zone.m_Type);
        }
    }

    /// <summary>Back to the world map: the next opening starts on game options.</summary>
    public void DismissAndResetTab()
    {
        // The remembered tab is reset before the view is dismissed. A plain close leaves
        // m_TargetTab alone, so the next opening of the same view returns to the last tab unless a
        // badge overrides it.
        m_CurrentTab = SettingsTab.None;
        m_TargetTab = SettingsTab.GameOptions;
        PersistentData.currentSettingsTab = SettingsTab.None;
        DismissView();
        Router.DispatchTo(new Request("/home"), true);
    }

    public void OnDismiss()
    {
        if (m_SettingsChanged)
            Game.SaveGameState();
    }

    // ---- game options ----

    private void InitializeGameOptions()
    {
        Settings? settings = Game.currentGameState?.settings;
        SettingsPanel? panel = m_Panel;
        // These three follow the save on every display of the tab, ahead of the one-time part.
        // Without settings they fall back to music on, sound on and km/h.
        ShowSwitch(panel?.m_MusicButton, settings?.playerWantMusic ?? true);
        ShowSwitch(panel?.m_SoundButton, settings?.playerWantSound ?? true);
        ShowSpeedUnit(settings?.playerWantMPH ?? false);
        // The language, notification switch, match speed and mailing list below are filled once
        // per opening only.
        if (m_GameOptionsInitialized)
            return;
        m_GameOptionsInitialized = true;
        if (I18N.GetCurrentLanguageObject() is { } language)
            panel?.m_CurrentLanguage?.SetFlagAndTraducedName(LanguageDisplayView.NameOf(language), language.IDFlag);
        else
            PlatformLog.Warning("Could not load the current language for settings initialization");
        ShowSwitch(panel?.m_NotificationButton, settings?.playerWantNotification ?? true);
        panel?.m_SpeedChoice?.SetActive(true);
        if (panel?.m_SpeedChoiceGroup is { } group)
        {
            // A choice that isn't open yet stays visible, but at half opacity and without reacting
            // to taps.
            bool unlocked = MatchSpeeds.Open(settings);
            group.interactable = unlocked;
            group.alpha = unlocked ? 1f : 0.5f;
        }
        panel?.m_SpeedTabs?.Select(MatchSpeeds.IndexOf(settings));
        ShowDetailedSpeed(settings);
        InitializeMailingList(GameConfiguration.SettingsBlocksMailingListObject?.GetConfiguration());
    }

    /// <summary>A match-speed tab chosen: the save takes it and the description follows.</summary>
    public void ChooseMatchSpeed(int index)
    {
        // Without settings there is nowhere to store the choice, so neither the description nor
        // the changed flag moves.
        if (Game.currentGameState?.settings is not { } settings)
            return;
        MatchSpeeds.Choose(settings, index);
        m_SettingsChanged = true;
        // Follows Choose because the description is looked up from the stored speed, not from the
        // index.
        ShowDetailedSpeed(settings);
    }

    /// <summary>The chosen speed's description; before the choice opens, when it opens.</summary>
    private void ShowDetailedSpeed(Settings? settings) =>
        m_Panel?.m_DetailedSpeedText?.text = !MatchSpeeds.Open(settings) ? MatchSpeeds.WhenItOpens()
            : MatchSpeeds.Current(settings) is { } chosen ? ShellText.Get(chosen.localizationId) : "";

    /// <summary>The saved value on a switch's view, and on its toggle, which takes the taps; then the switch is initialised.</summary>
    private static void ShowSwitch(UI.AnimatorBoolView? button, bool value)
    {
        if (button is null)
        {
            PlatformLog.Warning("Link with button missing");
            return;
        }
        // The value drives the look, while the toggle underneath holds its own state for taps;
        // both have to agree or the next tap would send the wrong value.
        button.value = value;
        // Set without notification, since showing a saved value must not run the toggle's handler
        // as if the player had tapped it.
        if (button.GetComponent<Platform.UI.Toggle>() is { } toggle && toggle.isOn != value)
            toggle.SetIsOnWithoutNotify(value);
        // Fired last, once the value is in place.
        button.GetComponent<LateUpdateAnimatorTrigger>()?.SetTrigger(KitSwitch.InitializedTrigger);
    }

    /// <summary>The chosen unit's segment filled.</summary>
    private void ShowSpeedUnit(bool mph)
    {
        // Segment 1 is miles per hour and segment 0 kilometres per hour.
        if (m_Panel?.m_SpeedUnitChoice is { } choice)
            choice.Select(mph ? 1 : 0);
        else
            PlatformLog.Warning("Link with button missing");
    }

    public void ToggleSounds(bool on)
    {
        // Called first so the edit has a settings object to land in; with no current game state
        // the edit is still skipped.
        PlayerPreferences.SetPlayerSettingsIfNull();
        if (Game.currentGameState?.settings is { } settings && settings.playerWantSound != on)
        {
            settings.playerWantSound = on;
            m_SettingsChanged = true;
        }
        // Outside the comparison on purpose of effect: the audio is told even when the saved value
        // already matches. The sign flips because the switch says "on" while the flow expects
        // "mute".
        towner?.ToggleSounds(!on);
    }

    public void ToggleMusic(bool on)
    {
        PlayerPreferences.SetPlayerSettingsIfNull();
        if (Game.currentGameState?.settings is { } settings && settings.playerWantMusic != on)
        {
            settings.playerWantMusic = on;
            m_SettingsChanged = true;
        }
        // Inverted as for sounds; the owner also ensures its view instance stays live after muting
        // or unmuting.
        towner?.ToggleMusic(!on);
    }

    /// <summary>Turning notifications off cancels what is scheduled at once; turning them on schedules nothing now.</summary>
    public void ToggleNotif(bool on)
    {
        PlayerPreferences.SetPlayerSettingsIfNull();
        // A value equal to the saved one stops here, so notifications are cancelled only on a real
        // change from on to off.
        if (Game.currentGameState?.settings is not { } settings || settings.playerWantNotification == on)
            return;
        settings.playerWantNotification = on;
        m_SettingsChanged = true;
        if (!on)
            PushNotificationManager.Instance.CancelAllScheduledNotifications(true);
    }

    public void ToggleMPH(bool mph)
    {
        PlayerPreferences.SetPlayerSettingsIfNull();
        // Stops on an unchanged unit, which keeps the analytics event to real changes.
        if (Game.currentGameState?.settings is not { } settings || settings.playerWantMPH == mph)
            return;
        settings.playerWantMPH = mph;
        m_SettingsChanged = true;
        ShowSpeedUnit(mph);
        AppAnalytics.UnitSpeedUpdated(mph ? "MPH" : "KPH");
    }

    /// <summary>Opens the language popup.</summary>
    public void OnClickChangeLanguage() => Router.DispatchTo(new Request(ChangeLanguageRoute), true);

    private void InitializeMailingList(SettingsBlocksMailingList? entry)
    {
        // Kept before the panel check, because OnClickMailingList reads it later and does nothing
        // while it is null.
        m_MailingList = entry;
        if (m_Panel?.m_MailingListBlock is null)
            return;
        // Needs both an entry and a configuration that displays the block. Since visible implies a
        // non-null entry, the entry! below holds.
        bool visible = entry is not null && GameConfiguration.SettingsBlocksObject is { } blocks && blocks.GetIfShouldBeDisplayed(MailingListBlock);
        m_Panel.ShowMailingList(visible);
        if (visible)
            m_Panel.ShowMailingListEntry(entry!);
    }

    private SettingsBlocksMailingList? m_MailingList;

    /// <summary>The mailing-list button opens its address.</summary>
    public void OnClickMailingList()
    {
        if (m_MailingList is not { } entry)
            return;
        AppAnalytics.mailingListURLDisplayed(AnalyticsSource);
        OpenLocalisedAddress(entry.URLMailingList);
    }

    private static void OpenLocalisedAddress(string id)
    {
        // The id is a localisation key, so the address can differ by language. A null or empty
        // text opens nothing.
        string address = I18N.FormatWithoutFix(id) ?? "";
        if (address.Length > 0)
            ExternalLink.Open(address);
    }

    // ---- game save ----

    private void InitializeGameSave()
    {
        // Both refreshes run at every display of the tab, as the login and the assets can change
        // while the screen is open; only the cloud block's activation is limited to once per
        // opening.
        RefreshFacebookSettings();
        RefreshPersistentAssets();
        if (!m_GameSaveInitialized)
        {
            m_GameSaveInitialized = true;
            m_Panel?.m_CloudSettings?.SetActive(true);
        }
    }

    private void RefreshPersistentAssets()
    {
        // Nothing to download wins over the connection state: a player who is offline but has the
        // sprites sees "up to date", not "unavailable".
        if (!PersistentData.MustDownloadPersistentSprites)
            ShowAssetsHolder(0);
        else if (PersistentData.Instance.InternetAvailability)
            ShowAssetsHolder(1);
        else
            ShowAssetsHolder(2);
    }

    // 0 up to date, 1 download button, 2 unavailable
    private void ShowAssetsHolder(int which)
    {
        if (m_Panel is null)
            return;
        // For 0, 1 or 2 exactly one comparison is true, so showing one holder hides the other two.
        m_Panel.m_AssetsUpToDate?.SetActive(which == 0);
        m_Panel.m_AssetsDownload?.SetActive(which == 1);
        m_Panel.m_AssetsUnavailable?.SetActive(which == 2);
    }

    /// <summary>The download runs under the black screen, lifted when it ends or when the settings go.</summary>
    public void OnClickDownloadPersistentAssets()
    {
        // Checked before the black screen is requested, so this failure needs no filter to be
        // lifted.
        if (LiveOpsIngameEventsManager.Instance is null)
        {
            ShowAssetsHolder(2);
            return;
        }
        // The start is handed to the filter as a callback; with no black-screen manager the
        // download starts directly.
        if (BlackScreenManager.Instance is { } filter)
            filter.DisplayBlackFilter(StartPersistentAssetsDownload);
        else
            StartPersistentAssetsDownload();
    }

    private void StartPersistentAssetsDownload()
    {
        // the settings went while the filter came: nothing to download for
        if (!isActiveAndEnabled)
        {
            EndPersistentAssetsDownload();
            return;
        }
        // Looked up again because the manager may have gone between the click and this callback.
        // The filter can be up by now, so this exit has to lift it.
        if (LiveOpsIngameEventsManager.Instance is not { } events)
        {
            ShowAssetsHolder(2);
            EndPersistentAssetsDownload();
            return;
        }
        events.DownloadPersistentSprites();
        // From here Update watches the state each frame; the exits above return before the flag is
        // set, so they leave nothing to poll.
        m_IsDownloadingPersistentAssets = true;
    }

    private void EndPersistentAssetsDownload()
    {
        // Cleared first, so later frames and OnDisable don't end the same download twice.
        m_IsDownloadingPersistentAssets = false;
        BlackScreenManager.Instance?.HideBlackFilter();
    }

    // a download still running when the settings go would never lift the filter
    protected override void OnDisable()
    {
        if (m_IsDownloadingPersistentAssets)
            EndPersistentAssetsDownload();
    }

    public void Update()
    {
        if (!m_IsDownloadingPersistentAssets)
            return;
        // A state other than failure or success matches no case, so polling simply continues next
        // frame.
        switch (LiveOpsIngameEventsManager.Instance?.currentState)
        {
            // A manager that has disappeared yields null and counts as a failure, otherwise the
            // filter would wait for a state that can't arrive.
            case LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState.DownloadFailed or null:
                EndPersistentAssetsDownload();
                ShowAssetsHolder(2);
                break;
            case LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState.AllDownloadsCompletedSuccess:
                EndPersistentAssetsDownload();
                // Asks again whether sprites are missing instead of assuming success, so the
                // holder reflects what PersistentData reports.
                RefreshPersistentAssets();
                break;
        }
    }

    public void SaveToCloud()
    {
        PlatformLog.Info("SettingsAppFlowView> SaveToCloud");
        AppAnalytics.CloudSavePopupDisplayed(AnalyticsSource);
        GoogleCloudManager.Instance?.RequestManualSaveToCloud();
    }

    public void LoadFromCloud()
    {
        PlatformLog.Info("SettingsAppFlowView> LoadFromCloud");
        AppAnalytics.CloudRestorePopupDisplayed(AnalyticsSource);
        GoogleCloudManager.Instance?.RequestRestoreSaveFromCloudConfirmPopup();
    }

    public void OnManualSaveFacebookButtonPressed() => FacebookCloudManager.Instance?.RequestManualSaveToCloud(false);

    public void OnManualLoadFacebookButtonPressed() => FacebookCloudManager.Instance?.RequestRestoreSaveFromCloudConfirmPopup(false);

    /// <summary>The Facebook auto-save switch: the popup tells what the change does and makes it; until then the switch stays.</summary>
    public void OnAutoSaveFacebookCloudButtonPressed(bool on)
    {
        if (Game.currentGameState?.socialInfo is not { } social)
            return;
        // Set before the badge update, which reads it: the count then becomes 0 rather than 1.
        social.facebookCloudAutoSaveEnableSeen = true;
        UpdateFacebookCloudBadge();
        // The tap has already moved the toggle, so it is put back to the saved value, silently.
        // The requested value isn't applied here; the popup handles the change.
        m_Panel?.m_FacebookAutoSave?.SetIsOnWithoutNotify(social.facebookCloudAutoSave);
        FacebookCloudManager.Instance?.DisplayAutoSavePopup();
        m_SettingsChanged = true;
    }

    /// <summary>The Facebook block follows the login; its auto-save switch follows the save.</summary>
    private void RefreshFacebookSettings()
    {
        // Runs from Initialize, from the game-save tab and from the global refresh event, so it
        // must cope with any tab being on screen.
        bool connected = FacebookManager.Instance.IsFacebookReady();
        m_Panel?.m_FacebookConnected?.SetActive(connected);
        m_Panel?.m_FacebookDisconnected?.SetActive(!connected);
        m_Panel?.m_FacebookReward?.UpdateData();
        m_Panel?.m_FacebookRewardAmount?.UpdateData();
        LogManager.DebugLog("InitializeFacebookCloudSettings", "Settings");
        // The login blocks above are updated even without social data; the auto-save parts below
        // need it.
        if (Game.currentGameState?.socialInfo is not { } social)
            return;
        // Silent, since a notification would run the auto-save handler and bring up its popup
        // during a mere refresh.
        if (m_Panel?.m_FacebookAutoSave is { } autoSave)
            autoSave.SetIsOnWithoutNotify(social.facebookCloudAutoSave);
        m_Panel?.m_FacebookAutoSaveText?.text = ShellText.Get("ID_FACEBOOK_AUTOSAVE_SETTINGS_TITLE") + "\n      "
            + ShellText.Get(social.facebookCloudAutoSave ? "ID_FACEBOOK_AUTOSAVE_SETTINGS_SUBTITLE_ENABLED" : "ID_FACEBOOK_AUTOSAVE_SETTINGS_SUBTITLE_DISABLED");
        UpdateFacebookCloudBadge();
    }

    private void UpdateFacebookCloudBadge()
    {
        // Unless the save asks for this in-game notification, the badge is left untouched and no
        // reminder is checked.
        if (Game.currentGameState?.socialInfo is not { facebookCloudAutoSaveMustDiplayIngameNotification: true } social)
            return;
        // Set before the reminders are checked again, so their conditions see the new value.
        social.facebookCloudAutoSaveSettingsSeen = true;
        ReminderManager.Instance.CheckConditionForAllReminderOnWorldMapShow();
        m_Panel?.m_FacebookCloudBadge?.SetCount(social.facebookCloudAutoSaveEnableSeen ? 0 : 1);
    }

    // ---- customer support ----

    private void InitializeCustomerSupport()
    {
        InitializeCodeArea();
        // Shows the button from what is known now; the same method is passed as a callback below,
        // to redo it once the file address request finishes.
        UpdateSendSaveButtons();
        GetSaveFromQuenaro getSave = GetSaveFromQuenaro.Instance;
        // The address is requested only for a player in the segment who has no file yet; one with
        // a file already got the download button above.
        if (getSave.CanPlayerSeeSettingsToGetSaveSegmentation && !getSave.HasPlayerAFileToDownload())
            getSave.GetURLForSettingsThenCall(UpdateSendSaveButtons);
        if (m_Panel?.m_DataPrivacyBlock is { } privacy)
            privacy.SetActive(GameConfiguration.SettingsBlocksObject is { } blocks && blocks.GetIfShouldBeDisplayed(DataPrivacyBlock));
        ShowFacebookAgreement();
    }

    /// <summary>The advert-consent question asked again; the answer given replaces the one kept.</summary>
    public void OnClickAdChoices()
    {
        if (AdsMediationManager.IsInitialized)
            AdsMediationManager.Instance.AskConsentAgain();
    }

    /// <summary>
    /// Withdraws the Facebook data agreement: a connected player is logged out, since sharing needs it, and the
    /// next Facebook connection asks it again.
    /// </summary>
    public void OnClickWithdrawFacebookAgreement()
    {
        if (Game.currentGameState?.socialInfo is not { gdprFacebookPopupAgreed: true } social)
            return;
        // Cleared before the logout and the button refresh, so the withdraw button goes
        // non-interactable. A player who isn't connected only loses the stored agreement.
        social.gdprFacebookPopupAgreed = false;
        m_SettingsChanged = true;
        if (FacebookManager.Instance.IsFacebookReady())
            FacebookManager.Instance.FacebookLogout();
        ShowFacebookAgreement();
    }

    private void ShowFacebookAgreement() =>
        m_Panel?.m_WithdrawFacebookAgreement?.interactable = Game.currentGameState?.socialInfo is { gdprFacebookPopupAgreed: true };

    /// <summary>What the save button offers: take a save support prepared, send the save, or contact support.</summary>
    private void UpdateSendSaveButtons()
    {
        // Comes first because the send-save visibility read further down belongs to this same
        // object.
        SendSaveToQuenaro.Instance.InitSegmentation();
        GetSaveFromQuenaro getSave = GetSaveFromQuenaro.Instance;
        SettingsPanel? panel = m_Panel;
        // The order sets the priority: a file waiting for the player beats sending a save, and
        // contacting support is left for when neither applies.
        if (getSave.CanPlayerSeeSettingsToGetSaveSegmentation && getSave.HasPlayerAFileToDownload())
        {
            InGameNotificationManager.Instance.ResetNotification(InGameNotificationZoneType.SupportDeskNotification, true);
            panel?.SetSaveButton(ShellText.Get("ID_SETTINGS_GET_SAVE_BUTTON"), SupportScreens.DownloadSaveRoute, null);
            // Shows 1 or nothing; the badge doesn't count files. The other two outcomes clear it
            // to 0.
            panel?.m_PastilleRetreiveSave?.SetCount(getSave.SettingsNotificationShouldAppear ? 1 : 0);
            return;
        }
        panel?.m_PastilleRetreiveSave?.SetCount(0);
        if (SendSaveToQuenaro.Instance.CanPlayerSeeButtonOnSettingsToSendSave)
        {
            // Both outcomes lead to the same route; only the text and the last argument differ,
            // null before a save was sent this session and false after.
            if (!PersistentData.PlayerHasSentSaveThisSession)
                panel?.SetSaveButton(ShellText.Get("ID_SETTINGS_SEND_SAVE_BUTTON_SEND"), SupportScreens.SendSaveRoute, null);
            else
                panel?.SetSaveButton(ShellText.Get("ID_SETTINGS_SEND_SAVE_BUTTON_SENT"), SupportScreens.SendSaveRoute, false);
            return;
        }
        // Reaching the contact case forgets that a save was sent, so if sending becomes available
        // again the button starts from its "send" text.
        PersistentData.PlayerHasSentSaveThisSession = false;
        panel?.SetSaveButton(ShellText.Get("ID_SEND_SAVE_BUTTON_SETTINGS_OPEN_POPUP_CONTACT"), SupportScreens.SendSaveRoute, true);
    }

    /// <summary>The data-privacy link: marks it seen and opens the privacy address.</summary>
    public void OnClickDataPrivacy()
    {
        if (GameConfiguration.SettingsBlocksMailingListObject is not { } configuration)
            return;
        // Marked as seen as soon as the configuration exists, even if it then yields no entry and
        // no address opens. This flag is separate from hasSeenDataPrivacySettings, which
        // DisplayTab sets.
        if (Game.currentGameState is { hasSeenDataPrivacy: false } state)
            state.hasSeenDataPrivacy = true;
        if (configuration.GetConfiguration() is not { } entry)
            return;
        AppAnalytics.gDPRDataPrivacyPolicyURL(AnalyticsSource);
        OpenLocalisedAddress(entry.URLPrivacy);
    }

    /// <summary>
    /// The callback is built at the click, so it targets the login row present then, and is null
    /// without such a row or when the leaderboard isn't the Android one.
    /// </summary>
    public void OnClickLeaderBoard() =>
        LeaderBoardManager.Instance.ShowLeaderBoard(LeaderBoardManager.LeaderBoards.HOME_PAGE, AnalyticsSource, AfterGamesServiceSignIn());

    public void OnClickAchievements() => AchievementsManager.Instance.DisplayAchievementsUI(AnalyticsSource, AfterGamesServiceSignIn());

    // a sign-in asked by the boards or the achievements shows on the games service's row as soon as it is over
    private Action? AfterGamesServiceSignIn()
        => m_Panel?.m_GoogleLoginLeaderBoard is { } login && LeaderBoardManager.IsAndroidLeaderBoard() ? login.RefreshAnimators : null;

    /// <summary>The support contact, behind the data-privacy consent.</summary>
    public void OnClickContactSupport() => SupportDeskLauncher.OnClickContactUs(AnalyticsSource);

    public void OnClickSupportFAQ() => SupportDeskLauncher.OnClickLaunchFAQ(AnalyticsSource);

    public void OnClickSupportInbox() => SupportDeskLauncher.OnClickOpenInBox(AnalyticsSource);
}
