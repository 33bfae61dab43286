/*
 * Drives the cloud save dialogs, restores, uploads and the automatic save through real managers
 * and popups, with a loopback server giving canned replies. A typical test loads a player, lets
 * Dialog set the reply and step frames until the answer is in, then presses a popup button and
 * steps again. Outcomes are read from PersistentData.CloudPopUpCurrentState, the popup's fields,
 * the save files and m_Restored, which the restore event fills. The popup state, the running game
 * and the event listeners are static, so a test must set what it depends on, and Dispose must undo
 * the constructor's registrations.
 */
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests need that, because they
/// change static state such as PersistentData and Tennis.Game.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class CloudSaveTests : IDisposable
{
    private readonly ServerFixture m_Server = new();
    private readonly CloudInfoPopup m_Popup;
    private readonly FacebookCloudManager m_Manager;
    private readonly ICloudManager m_Shared;
    /// <summary>
    /// Gets one entry for each restore event, so comparing the whole list with [true] or [false]
    /// checks both the result and that it was reported once.
    /// </summary>
    private readonly List<bool> m_Restored = [];
    private readonly CloudFirstLoadingPopup m_FirstLoading;

    public CloudSaveTests()
    {
        // All the components sit on one object and are linked by hand here, as no scene does it.
        var cloud = new GameObject("Cloud");
        m_Popup = cloud.AddComponent<CloudInfoPopup>();
        m_Shared = cloud.AddComponent<ICloudManager>();
        m_Shared.m_BlackFilter = new GameObject("Filter");
        m_Manager = cloud.AddComponent<FacebookCloudManager>();
        m_Manager.m_CloudInfoPopup = m_Popup;
        m_FirstLoading = cloud.AddComponent<CloudFirstLoadingPopup>();
        // Both managers get the same first-loading popup, so a test can read it from one field
        // whichever manager shows it.
        m_Manager.m_CloudFirstLoadingPopup = m_Shared.m_CloudFirstLoadingPopup = m_FirstLoading;
        // Tests start online; the one about missing internet overrides this after loading its
        // player.
        PersistentData.Instance.InternetAvailability = true;
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_ICLOUD_SAVE_RESTORED, OnRestored);
        TestTexts.RegisterKeyNames();
    }

    /// <summary>
    /// The listener must go, or the static event table would keep this instance and go on calling
    /// it in later tests.
    /// </summary>
    public void Dispose()
    {
        GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_ICLOUD_SAVE_RESTORED, OnRestored);
        I18N.Unregister(null);
        m_Server.Dispose();
    }

    private void OnRestored(bool success) => m_Restored.Add(success);

    /// <summary>The server's metadata of a copy at career 1, that season and week, edited at that time, downloaded from <paramref name="url"/>.</summary>
    private static string Metadata(int season, int week, long edition, string url) =>
        "{\"code\":\"SUCCESS\",\"content\":{\"url\":\"" + url + "\",\"save_data\":{\"fb_id\":\"1000123\",\"name\":\"Ana Ruiz\",\"age\":\"22\",\"xp\":\"9\",\"rank\":\"120\","
        + "\"tennis_level\":\"4567\",\"career\":\"1\",\"season\":\"" + season + "\",\"week\":\"" + week + "\",\"last_edition_ticks_local\":\"" + edition + "\"}}}";

    /// <summary>
    /// The server's answer when the player has no copy. The theories below send it for their rows
    /// with season 0.
    /// </summary>
    private const string NoCopy = "{\"code\":\"ERR_NO_GAMESAVE_FOUND\",\"content\":\"ERR_NO_GAMESAVE_FOUND\"}";

    /// <summary>Asks with the server answering <paramref name="reply"/>, then waits for the dialog's popup.</summary>
    private void Dialog(Action request, string reply)
    {
        // The reply has to be in place before the request goes out, since the first frames stepped
        // may already fetch it.
        m_Server.server.SetJson("/api.php", reply);
        request();
        // The filter must be up as soon as the request returns. Otherwise the wait below could end
        // at once, before any answer came.
        Assert.True(m_Shared.isBlackFilterShown);
        // Waits for both the filter to go down and the state to leave the two "must display"
        // values, so that the checks see the final popup and not the step before it.
        m_Server.StepUntil(() => !m_Shared.isBlackFilterShown && PersistentData.CloudPopUpCurrentState is not (QuenaroCloudPopupState.MustDiplayManualSave
            or QuenaroCloudPopupState.MustDisplayRestore), "dialog answered");
    }

    /// <summary>
    /// Week 2 of season 1 is behind the device's week 3, so the OK button is yellow, the
    /// recommended look. Season 2, week 5 is ahead, so uploading is still possible but not
    /// highlighted. Season 0 means no copy: uploading is recommended and there is no save info to
    /// show.
    /// </summary>
    [Theory]
    // device: season 1, week 3
    [InlineData(1, 2, "ID_FACEBOOK_CLOUD_UPLOAD_SAVE_DESCR_DEVICE_RECENT", true, true)]
    [InlineData(2, 5, "ID_FACEBOOK_CLOUD_UPLOAD_SAVE_DESCR_ICLOUD_RECENT", false, true)]
    [InlineData(0, 0, "ID_FACEBOOK_CLOUD_UPLOAD_SAVE_DESCR_DEVICE_RECENT", true, false)]
    public void TheUploadDialogRecommendsUploadingOverAnOlderOrMissingCopy(int season, int week, string description, bool yellow, bool withInfo)
    {
        m_Server.LoadPlayer();
        // No button is pressed in this test, so the address "x" is never downloaded.
        Dialog(() => m_Manager.RequestManualSaveToCloud(force: true), season == 0 ? NoCopy : Metadata(season, week, 100, "x"));

        Assert.Equal(QuenaroCloudPopupState.ConfirmUploadSaveToCloud, PersistentData.CloudPopUpCurrentState);
        Assert.Equal((TestTexts.NameOf("ID_FACEBOOK_CLOUD_UPLOAD_SAVE_TITLE"), TestTexts.NameOf(description), TestTexts.NameOf("ID_ICLOUD_UPLOAD_SAVE_BUTTON_OK")), (m_Popup.titleText, m_Popup.descriptionText, m_Popup.okText));
        // The plain cloud image takes the place of the save info: exactly one of the two is shown.
        Assert.Equal((yellow, withInfo, !withInfo, true), (m_Popup.okYellow, m_Popup.saveInfoShown, m_Popup.cloudImageShown, m_Popup.cancelShown));
        // The server sends the full name "Ana Ruiz"; the popup's player must have "Ana" split off
        // as the first name.
        if (withInfo)
            Assert.Equal((season, week, "Ana"), (m_Popup.saveInfo!.season, m_Popup.saveInfo.week, m_Popup.saveInfo.player!.personal.firstName));
    }

    /// <summary>
    /// The mirror of the upload dialog: the same older copy now gives a plain button and the newer
    /// one a yellow button. With no copy the state is NoFileInCloud, so there is nothing to
    /// confirm.
    /// </summary>
    [Theory]
    [InlineData(1, 2, QuenaroCloudPopupState.ConfirmRestoreSave, "ID_FACEBOOK_CLOUD_CONFIRM_RESTORE_SAVE_DEVICE_RECENT", false)]
    [InlineData(2, 5, QuenaroCloudPopupState.ConfirmRestoreSave, "ID_FACEBOOK_CLOUD_CONFIRM_RESTORE_SAVE_ICLOUD_RECENT", true)]
    [InlineData(0, 0, QuenaroCloudPopupState.NoFileInCloud, "ID_FACEBOOK_CLOUD_NO_FILE_IN_CLOUD_DESCR", false)]
    public void TheRestoreDialogRecommendsRestoringOnlyANewerCopy(int season, int week, QuenaroCloudPopupState state, string description, bool yellow)
    {
        m_Server.LoadPlayer();
        Dialog(() => m_Manager.RequestRestoreSaveFromCloudConfirmPopup(force: true), season == 0 ? NoCopy : Metadata(season, week, 100, "x"));

        Assert.Equal(state, PersistentData.CloudPopUpCurrentState);
        Assert.Equal((TestTexts.NameOf(description), yellow), (m_Popup.descriptionText, m_Popup.okYellow));
    }

    [Theory]
    [InlineData(false, QuenaroCloudPopupState.NoInternet, "ID_ICLOUD_NO_INTERNET_TITLE")]
    [InlineData(true, QuenaroCloudPopupState.CloudNotAvailable, "ID_FACEBOOK_CLOUD_NOT_AVAILABLE_TITLE")]
    public void WithoutInternetOrFacebookTheDialogSaysSoAndAsksNothing(bool internet, QuenaroCloudPopupState state, string title)
    {
        m_Server.LoadPlayer();
        PersistentData.Instance.InternetAvailability = internet;
        // the desktop build is never logged in to Facebook: only a forced request goes on
        m_Manager.RequestManualSaveToCloud(force: false);
        // Steps a few frames before checking, so that the empty request list also covers work put
        // off to a later frame.
        m_Server.frames.Step(3);
        Assert.Equal((state, TestTexts.NameOf(title), false), (PersistentData.CloudPopUpCurrentState, m_Popup.titleText, m_Popup.okYellow));
        Assert.Empty(m_Server.server.requests);
    }

    /// <summary>Device at season 1, week 3: only a copy at least as far on is offered after the first login.</summary>
    [Theory]
    [InlineData(2, 5, true)]
    [InlineData(1, 2, false)]
    public void TheFirstLoginOffersACopyNotBehindTheDeviceAndItsRestoreIsReportedAsAFirstStart(int season, int week, bool offered)
    {
        // this test's own calls: the tests running beside it fill the shared list of recent ones too
        using var calls = AnalyticsSink.CaptureCalls();
        m_Server.LoadPlayer();
        // no download address: the restore fails at once
        Dialog(() => m_Manager.AutoRestoreReadData(force: true), Metadata(season, week, 100, ""));
        // A copy at season 1, week 2 is behind the device's week 3, so no popup may appear and the
        // rest of the test doesn't apply.
        Assert.Equal(offered, m_FirstLoading.isShown);
        if (!offered)
            return;
        Assert.Equal((TestTexts.NameOf("ID_FACEBOOK_CLOUD_START_APP_TITLE"), CloudPlatform.Facebook, week), (m_FirstLoading.titleText, PersistentData.LastCloudPlatform, m_FirstLoading.saveInfo!.week));
        Assert.Contains(calls.records, r => r.name == "cloudFirstStartScreenDisplayed");

        // Accepting starts the restore with the empty address from the metadata, so the failure is
        // reported without a download.
        m_FirstLoading.OnStartAppRestoreCareerRequested();
        m_Server.StepUntil(() => m_Restored.Count > 0, "restore reported");
        Assert.Equal([false], m_Restored);
        Assert.Equal(QuenaroCloudPopupState.SaveRestorationFailed, PersistentData.CloudPopUpCurrentState);
        AnalyticsRecord finished = calls.records.Last(r => r.name == "cloudRestoreFinished");
        // The source must be FirstStart and not Settings, which is what the settings dialog's
        // restore reports.
        Assert.Equal(("FirstStart", "KO"), (finished["cloudRestoreSource"], finished["cloudRestoreResult"]));
    }

    [Fact]
    public void ARestoreRewritesTheSaveLoadsItAndReportsOnce()
    {
        GameState device = m_Server.LoadPlayer();
        // Taken before the restore, to prove later that the replaced save was put aside byte for
        // byte.
        byte[] before = File.ReadAllBytes(GameServiceFixture.SavePath(GameServiceFixture.SaveId));
        GameState copy = GameServiceFixture.PlayedState(season: 2, week: 5, softCurrency: 4321);
        copy.socialInfo = new GameState.SocialInfo { quenaroId = ServerFixture.ServerId, quenaroUserCreated = true };
        // a cloud copy goes up without its currency hashes
        m_Server.server.SetBytes("/cloud/copy.save", Encode(copy));

        // The address lies under the fixture server's own root, which the restore accepts; the
        // bad-restore test shows another server's root being refused.
        Dialog(() => m_Manager.RequestRestoreSaveFromCloudConfirmPopup(force: true), Metadata(2, 5, 100, m_Server.server.root + "cloud/copy.save"));
        m_Popup.OnConfirmButtonPressed();
        m_Server.StepUntil(() => m_Restored.Count > 0, "restore reported");
        // Runs on after the first report, so that a second one would show up in m_Restored.
        m_Server.frames.Step(5);

        Assert.Equal([true], m_Restored);
        Assert.Equal(QuenaroCloudPopupState.SaveRestored, PersistentData.CloudPopUpCurrentState);
        Assert.True(PersistentData.Instance.IsCloudSaveCurrentlyLoaded);
        Assert.False(m_Shared.isBlackFilterShown);
        // the running game took the copy at once, its coins kept; the replaced save was put aside
        Assert.Equal((2, 5, 4321), (Tennis.Game.currentGameState!.currentSeason, Tennis.Game.currentGameState.currentWeek,
            Tennis.Game.currentGameState.playerProfileDB.player!.currency.softCurrency));
        // Reads the file again, because the running game could hold the copy while the disk still
        // had the old save.
        Assert.Equal(2, UserData.Read<GameState>(GameServiceFixture.SavePath(GameServiceFixture.SaveId)).currentSeason);
        Assert.Equal(before, File.ReadAllBytes(GameServiceFixture.SavePath(SaveReplacement.ReplacedSaveId)));
        // A restore puts a new GameState in place of the old one, so a reference taken before it
        // no longer points at the running game.
        Assert.NotSame(device, Tennis.Game.currentGameState);
    }

    /// <summary>
    /// Each row breaks a different step: bytes that can't be decoded, a state that decodes but has
    /// no player, and an address on another server. Null bytes mark the address row, where the test
    /// serves a good copy from elsewhere.
    /// </summary>
    public static TheoryData<string, byte[]?> BadRestores => new()
    {
        { "garbage bytes", [0xFF, 0x01, 0x02, 0x03, 0x7F] },
        { "a state without a player", Encode(new GameState { currentCareer = 1, currentSeason = 2, currentWeek = 5 }) },
        { "an address that is not ours", null },
    };

    [Theory]
    [MemberData(nameof(BadRestores))]
    public void ABadRestoreLeavesTheSaveAloneAndReportsAFailureOnce(string what, byte[]? bytes)
    {
        m_Server.LoadPlayer();
        byte[] before = File.ReadAllBytes(GameServiceFixture.SavePath(GameServiceFixture.SaveId));
        // Has its own root and holds a valid copy, so in the address row only the address can make
        // the restore fail.
        using var elsewhere = new LoopbackServer();
        elsewhere.SetBytes("/copy.save", Encode(GameServiceFixture.PlayedState(season: 2, week: 5)));
        string url = bytes is null ? elsewhere.root + "copy.save" : m_Server.server.root + "cloud/copy.save";
        if (bytes is not null)
            m_Server.server.SetBytes("/cloud/copy.save", bytes);

        // The metadata promises season 2, week 5 in every row, so the dialog gets as far as
        // confirming and the failure comes from the restore itself.
        Dialog(() => m_Manager.RequestRestoreSaveFromCloudConfirmPopup(force: true), Metadata(2, 5, 100, url));
        m_Popup.OnConfirmButtonPressed();
        m_Server.StepUntil(() => m_Restored.Count > 0, "restore reported: " + what);
        m_Server.frames.Step(5);

        Assert.Equal([false], m_Restored);
        Assert.Equal(QuenaroCloudPopupState.SaveRestorationFailed, PersistentData.CloudPopUpCurrentState);
        Assert.Equal(before, File.ReadAllBytes(GameServiceFixture.SavePath(GameServiceFixture.SaveId)));
        // A failed restore must not leave this preference set, where it would still apply to later
        // reads of a save.
        Assert.False(Preferences.HasKey(UserData.IgnoreCurrencyHashKey));
        // The address is refused before any connection is made; a download that was thrown away
        // afterwards would leave a request here.
        Assert.Empty(elsewhere.requests);
        Assert.False(m_Shared.isBlackFilterShown);
    }

    [Fact]
    public void AnUploadEndsInItsPopupAndThePlayerWaitsAMinuteForTheNext()
    {
        m_Server.LoadPlayer();
        Dialog(() => m_Manager.RequestManualSaveToCloud(force: true), NoCopy);
        // The metadata read and the upload use the same path, so the reply is swapped between the
        // two steps.
        m_Server.server.SetJson("/api.php", "{\"code\":\"SUCCESS\"}");
        m_Popup.OnConfirmButtonPressed();
        m_Server.StepUntil(() => PersistentData.CloudPopUpCurrentState == QuenaroCloudPopupState.UploadToCloudSuccess, "upload answered");
        // Request 0 was the dialog's metadata read, so request 1 is the upload; its second form
        // field carries the save.
        Assert.Equal("cloud_file", ServerFixture.Fields(m_Server.Request(1).body)[1].name);

        m_Server.game.now += TimeSpan.FromSeconds(30);
        // Half a minute after the upload the player must still wait; the next 30 seconds complete
        // the minute.
        Assert.False(m_Manager.CheckUploadCooldown(autosave: false));
        m_Server.game.now += TimeSpan.FromSeconds(30);
        Assert.True(m_Manager.CheckUploadCooldown(autosave: false));
        // a player's upload also puts the next automatic one off by a day
        Assert.False(m_Manager.CheckUploadCooldown(autosave: true));
    }

    [Fact]
    public void AFailedAutomaticUploadLetsTheNextTriggerTryAgain()
    {
        m_Server.LoadPlayer();
        PersistentData.LastCloudPlatform = CloudPlatform.Facebook;
        m_Server.server.SetJson("/api.php", "{\"code\":\"ERR_SERVER\"}");
        m_Manager.SaveToCloud(autosave: true);
        // Kept as a reference to the live object, so the wait below sees the upload time change
        // when the reply is handled.
        GameState.SocialInfo social = Tennis.Game.currentGameState!.socialInfo!;
        // The cooldown starts when the upload is sent, not when it is answered, so a second
        // trigger can't send another meanwhile.
        Assert.False(m_Manager.CheckUploadCooldown(autosave: true));
        // The error reply sets the upload time back to 0, which opens the cooldown again.
        m_Server.StepUntil(() => social.facebookCloudLastTimeUpload == 0, "upload times reset");
        Assert.True(m_Manager.CheckUploadCooldown(autosave: true));
        // A failure doesn't retry by itself: only the next trigger sends again.
        Assert.Single(m_Server.server.requests);
    }

    [Theory]
    [InlineData(false, "ID_FACEBOOK_AUTOSAVE_POPUP_DESCR3_ENABLE")]
    [InlineData(true, "ID_FACEBOOK_AUTOSAVE_POPUP_DESCR3_DISABLE")]
    public void TheAutoSavePopupTellsWhatTheSwitchDoesAndSwitchesOnlyOnConfirmation(bool on, string description)
    {
        m_Server.LoadPlayer();
        GameState.SocialInfo social = Tennis.Game.currentGameState!.socialInfo!;
        social.facebookCloudAutoSave = on;
        m_Manager.BuildAutoSavePopup(new GameObject("Popups"));
        int refreshed = 0;
        // Held in a variable because the same delegate has to be passed to RemoveListener in the
        // finally block.
        Action<bool> refresh = _ => refreshed++;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_REFRESH_FACEBOOK_SETTINGS, refresh);
        try
        {
            m_Manager.DisplayAutoSavePopup();
            Assert.Equal(ShellText.Get(description), m_Manager.m_AutoSavePopup!.body!.text);
            // Showing the popup must not change the setting; only OnAutoSaveConfirmed flips it,
            // and it raises one refresh event.
            Assert.Equal(on, social.facebookCloudAutoSave);

            m_Manager.OnAutoSaveConfirmed();
            Assert.Equal((!on, 1), (social.facebookCloudAutoSave, refreshed));
        }
        finally
        {
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_REFRESH_FACEBOOK_SETTINGS, refresh);
        }
    }

    [Theory]
    [InlineData(QuenaroCloudPopupState.AutosaveConflictDetected, true, "cloudRestoreStarted", "cloudRestoreSource=AutoSaveConflictSource cloudSavePlatform=Facebook")]
    [InlineData(QuenaroCloudPopupState.ConfirmRestoreSave, true, "cloudRestoreStarted", "cloudRestoreSource=Settings cloudSavePlatform=Facebook")]
    [InlineData(QuenaroCloudPopupState.ConfirmUploadSaveToCloud, true, "cloudSaveStarted", "cloudSaveSource=Settings cloudSavePlatform=Facebook")]
    [InlineData(QuenaroCloudPopupState.AutosaveConflictDetected, false, "fbAutoSaveStateChanged",
        "fbAutoSaveStateOld=Enabled fbAutoSaveStateNew=Disabled fbAutoSaveTriggerSource=AutoSaveConflictSource")]
    public void ThePopupsButtonsReportWhatTheyStart(QuenaroCloudPopupState state, bool confirm, string reported, string leading)
    {
        m_Server.LoadPlayer();
        // The state is set by hand with no dialog before it, since the button handlers choose
        // their action and event from this value.
        PersistentData.CloudPopUpCurrentState = state;
        // The platform is static, so it is saved here and put back in the finally block even if a
        // button throws.
        CloudPlatform platform = PersistentData.LastCloudPlatform;
        PersistentData.LastCloudPlatform = CloudPlatform.Facebook;
        Tennis.Game.currentGameState!.socialInfo!.facebookCloudAutoSave = true;
        using var calls = AnalyticsSink.CaptureCalls();
        try
        {
            if (confirm)
                m_Popup.OnConfirmButtonPressed();
            else
                m_Popup.OnCancelButtonPressed();
        }
        finally
        {
            PersistentData.LastCloudPlatform = platform;
        }
        // the button's own event, its parameters first and in order (the player's common block follows)
        var sent = Assert.Single(calls.dispatched, d => d.name.ToString() == reported);
        string[] expected = leading.Split(' ');
        // Compares only as many leading parameters as the row names. "cloudSaveSource=Settings
        // cloudSavePlatform=Facebook" splits into two, so the first two must match in that order.
        Assert.Equal(expected, sent.parameters.Take(expected.Length).Select(p => p.name + "=" + p.paramValue));
    }

    [Fact]
    public void TheConflictPopupLoadsTheServerCopyOrTurnsTheAutomaticSaveOff()
    {
        m_Server.LoadPlayer();
        Tennis.Game.currentGameState!.socialInfo!.facebookCloudAutoSave = true;
        // Filled in by hand in place of a metadata read, as the conflict popup takes its cloud
        // side from the last metadata.
        m_Manager.m_LastMetaDataCloudInfoBase = new CloudInfoBase { CloudPlayerProfile = new PlayerProfile(), Season = 2, Week = 5, Career = 1, Name = "Ana Ruiz" };
        m_Manager.AutoSaveConflictPopup();

        Assert.Equal(QuenaroCloudPopupState.AutosaveConflictDetected, PersistentData.CloudPopUpCurrentState);
        // Back is disabled, so the player has to choose between loading the copy and turning the
        // automatic save off.
        Assert.Equal((TestTexts.NameOf("ID_FACEBOOK_AUTOSAVE_CONFLICT_LOAD"), TestTexts.NameOf("ID_FACEBOOK_AUTOSAVE_CONFLICT_DISABLE"), true, false, true),
            (m_Popup.okText, m_Popup.cancelText, m_Popup.okYellow, m_Popup.backEnabled, m_Popup.conflictInfoShown));
        // Cancel carries the "disable" text here, so it does more than close the popup: it also
        // switches the automatic save off.
        m_Popup.OnCancelButtonPressed();
        Assert.False(Tennis.Game.currentGameState.socialInfo.facebookCloudAutoSave);
        Assert.False(m_Popup.isShown);
    }

    /// <summary>
    /// Serializes the state directly and not through the game's own save writing, so the bytes
    /// carry only what the state holds.
    /// </summary>
    private static byte[] Encode(GameState state)
    {
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, state);
        return stream.ToArray();
    }
}
