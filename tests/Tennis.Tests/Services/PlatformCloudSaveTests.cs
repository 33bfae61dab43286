/*
 * Drives saving to and restoring from the cloud slot through the popups a player would use, with a
 * local saved-games service in place of the real one. The constructor builds the cloud components,
 * writes a local save of season 1, week 3, and steps frames until the manager has signed in and
 * opened its slot. Requests then run over several frames, so each test steps until the popup state
 * or a flag shows the outcome. Slot content is written straight to its file, and sign-in and
 * first-launch flags are static, so Dispose resets them.
 */
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

[Collection(GameServiceCollection.Name)]
public sealed class PlatformCloudSaveTests : IDisposable
{
    private readonly GameServiceFixture m_Game = new();
    private readonly CloudInfoPopup m_Popup;
    private readonly GoogleCloudManager m_Manager;
    private readonly ICloudManager m_Shared;
    private readonly CloudFirstLoadingPopup m_FirstLoading;
    private readonly GameObject m_Cloud;

    public PlatformCloudSaveTests()
    {
        // An account must exist before the manager is added, since it signs in when it starts.
        LocalSavedGames.service = new LocalSavedGames(hasAccount: true);
        var cloud = m_Cloud = new GameObject("Cloud");
        m_Popup = cloud.AddComponent<CloudInfoPopup>();
        m_Shared = cloud.AddComponent<ICloudManager>();
        m_Manager = cloud.AddComponent<GoogleCloudManager>();
        m_Manager.m_CloudInfoPopup = m_Popup;
        m_FirstLoading = cloud.AddComponent<CloudFirstLoadingPopup>();
        // Both components get the same popup, because the offer is shown by one and its outcome is
        // read through the other.
        m_Manager.m_CloudFirstLoadingPopup = m_Shared.m_CloudFirstLoadingPopup = m_FirstLoading;
        PersistentData.Instance.InternetAvailability = true;
        // Season 1, week 3 is the device's copy in all tests. Later checks for week 3 mean that
        // the local save was left alone.
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(season: 1, week: 3), null);
        m_Game.game.SaveGameStateNoFeedback();
        // the manager signs in and opens its slot when it starts
        m_Game.frames.StepUntil(() => m_Manager.IsSaveGameOpened, "slot open", 100);
        TestTexts.RegisterKeyNames();
    }

    public void Dispose()
    {
        // its listeners go with it: a later test's world map speaks to that test's manager only
        GameObject.DestroyImmediate(m_Cloud);
        LocalSavedGames.service = new LocalSavedGames(hasAccount: false);
        PersistentData.GoogleSignedIn = false;
        // A search left running, or a found copy left waiting, would show up in the next test's
        // first launch.
        GoogleCloudManager.TryGettingRestoreFileFirstLaunch = GoogleCloudManager.ToRestoreFileFound = false;
        I18N.Unregister(null);
        m_Game.Dispose();
    }

    /// <summary>
    /// Requests hold a black filter while they wait for the cloud. The dialog counts as shown once
    /// the filter is gone, within 100 frames at most.
    /// </summary>
    private void Dialog(Action request)
    {
        request();
        m_Game.frames.StepUntil(() => !m_Shared.isBlackFilterShown, "dialog shown", 100);
    }

    /// <summary>
    /// Serialises a state in the form the restore can read, so a test can place a copy without an
    /// upload.
    /// </summary>
    private static byte[] Encode(GameState state)
    {
        using var stream = new MemoryStream();
        new ProtoSerializer().Serialize(stream, state);
        return stream.ToArray();
    }

    [Fact]
    public void AnUploadWritesTheSlotWithoutCurrencyHashesAndARestoreOfANewerCopyIsRecommended()
    {
        Dialog(m_Manager.RequestManualSaveToCloud);
        // an empty slot: the upload is recommended, without save information
        Assert.Equal((QuenaroCloudPopupState.ConfirmUploadSaveToCloud, true, false), (PersistentData.CloudPopUpCurrentState, m_Popup.okYellow, m_Popup.saveInfoShown));
        using (AnalyticsSink.Capture calls = AnalyticsSink.CaptureCalls())
        {
            // The capture starts before the confirmation and lasts until the upload is done, so a
            // second report in between would be caught.
            m_Popup.OnConfirmButtonPressed();
            m_Game.frames.StepUntil(() => PersistentData.CloudPopUpCurrentState == QuenaroCloudPopupState.UploadToCloudSuccess, "uploaded", 100);
            // one upload, one report
            Assert.Single(calls.dispatched, d => d.name == AppAnalytics.EventName.cloudSaveFinished);
        }

        GameState uploaded = SaveReplacement.Decode(DataFolder.ReadAllBytes("SavedGames/VelmoraSave.slot"), out _)!;
        // The hash is emptied in the uploaded copy only; the running game must keep its own, as
        // the next line checks.
        Assert.Equal("", uploaded.playerProfileDB.player!.currency.softCurrencyHash);
        Assert.NotEqual("", Tennis.Game.currentGameState!.playerProfileDB.player!.currency.softCurrencyHash);

        // the same copy is not newer than the device: restoring it is not recommended
        Dialog(m_Manager.RequestRestoreSaveFromCloudConfirmPopup);
        Assert.Equal((QuenaroCloudPopupState.ConfirmRestoreSave, TestTexts.NameOf("ID_GOOGLE_CLOUD_CONFIRM_RESTORE_SAVE_DEVICE_RECENT"), false),
            (PersistentData.CloudPopUpCurrentState, m_Popup.descriptionText, m_Popup.okYellow));

        // Season 2, week 5 is ahead of the device's season 1, week 3, which turns the
        // recommendation round. The 777 coins show later that the whole state was taken over, not
        // just the season.
        DataFolder.WriteAtomic("SavedGames/VelmoraSave.slot", Encode(GameServiceFixture.PlayedState(season: 2, week: 5, softCurrency: 777)));
        Dialog(m_Manager.RequestRestoreSaveFromCloudConfirmPopup);
        Assert.Equal((TestTexts.NameOf("ID_GOOGLE_CLOUD_CONFIRM_RESTORE_SAVE_ICLOUD_RECENT"), true, 2), (m_Popup.descriptionText, m_Popup.okYellow, m_Popup.saveInfo!.season));
        m_Popup.OnConfirmButtonPressed();
        m_Game.frames.StepUntil(() => PersistentData.CloudPopUpCurrentState == QuenaroCloudPopupState.SaveRestored, "restored", 100);
        Assert.Equal((2, 777), (Tennis.Game.currentGameState!.currentSeason, Tennis.Game.currentGameState.playerProfileDB.player!.currency.softCurrency));
    }

    [Fact]
    public void AnEmptyOrUnreadableSlotOffersNoRestore()
    {
        DataFolder.CreateFolder("SavedGames");
        // Bytes that do not decode to a state are treated like an empty slot: no file to restore.
        DataFolder.WriteAtomic("SavedGames/VelmoraSave.slot", [0xFF, 0x00, 0x13]);
        Dialog(m_Manager.RequestRestoreSaveFromCloudConfirmPopup);
        Assert.Equal(QuenaroCloudPopupState.NoFileInCloud, PersistentData.CloudPopUpCurrentState);
        // A restore called without the dialog must also leave the local save untouched.
        m_Manager.TryRestore();
        Assert.Equal(3, UserData.Read<GameState>(GameServiceFixture.SavePath(GameServiceFixture.SaveId)).currentWeek);
    }

    [Fact]
    public void WithoutASignedInPlayerTheCloudIsNotAvailable()
    {
        // The constructor has already signed in, so the flag is taken back here.
        PersistentData.GoogleSignedIn = false;
        // Not sent through Dialog: the answer is there at once, and the filter must not be left
        // on.
        m_Manager.RequestManualSaveToCloud();
        Assert.Equal((QuenaroCloudPopupState.CloudNotAvailable, TestTexts.NameOf("ID_GOOGLE_CLOUD_NOT_AVAILABLE_TITLE")), (PersistentData.CloudPopUpCurrentState, m_Popup.titleText));
        Assert.False(m_Shared.isBlackFilterShown);
    }

    /// <summary>
    /// Columns: label, season, week, whether a copy is offered, and the least number of seconds the
    /// search takes. Season -1 writes no slot. Season 0 with week 5 is still offered, while season
    /// 0 with week 0 ends the search without an offer.
    /// </summary>
    public static TheoryData<string, int, int, bool, float> FirstLaunchSlots => new()
    {
        { "a played copy", 2, 5, true, 3f },
        { "a copy of season 0 and a later week", 0, 5, true, 3f },
        { "an empty copy", 0, 0, false, 3f },
        // 61 looks 3 s apart: about three minutes before it gives up
        { "no copy", -1, -1, false, 180f },
    };

    /// <summary>The search looks every 3 s: a copy read ends it, offered only with a season or a week; without one it gives up after 61 looks.</summary>
    [Theory]
    [MemberData(nameof(FirstLaunchSlots))]
    public void AFirstLaunchSearchesTheSlotForAWhileAndOffersOnlyACopyWithAWeek(string _, int season, int week, bool found, float seconds)
    {
        if (season >= 0)
            DataFolder.WriteAtomic("SavedGames/VelmoraSave.slot", Encode(GameServiceFixture.PlayedState(season: season, week: week)));
        GoogleCloudManager.TryGettingRestoreFileFirstLaunch = true;
        int frames = 0;
        // The cap of 12000 frames is 200 s at 60 frames a second, above the 190 s allowed for the
        // longest case, so a search that never ends fails the assert below instead of hanging.
        while (GoogleCloudManager.TryGettingRestoreFileFirstLaunch && frames++ < 60 * 200)
            m_Game.frames.Step();
        Assert.False(GoogleCloudManager.TryGettingRestoreFileFirstLaunch);
        Assert.Equal(found, GoogleCloudManager.ToRestoreFileFound);
        Assert.InRange(frames / 60f, seconds, seconds + 10f);

        // The world map's event is what brings up the offer. It also uses up the found flag, so
        // the offer is made once.
        GlobalEvents.PushEvent<WorldMapFlowView>(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, null!);
        Assert.Equal((found, false), (m_FirstLoading.isShown, GoogleCloudManager.ToRestoreFileFound));
        if (found)
            Assert.Equal((TestTexts.NameOf("ID_GOOGLE_CLOUD_START_APP_TITLE"), TestTexts.NameOf("ID_GOOGLE_CLOUD_START_APP_RESTORE_NEW"), week),
                (m_FirstLoading.titleText, m_FirstLoading.restoreText, m_FirstLoading.saveInfo!.week));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstLaunchOfferRestoresTheCopyOrLeavesIt(bool restore)
    {
        using AnalyticsSink.Capture calls = AnalyticsSink.CaptureCalls();
        DataFolder.WriteAtomic("SavedGames/VelmoraSave.slot", Encode(GameServiceFixture.PlayedState(season: 4, week: 9)));
        GoogleCloudManager.TryGettingRestoreFileFirstLaunch = true;
        // 600 frames are 10 s, enough for the first looks, which come every 3 s.
        m_Game.frames.StepUntil(() => GoogleCloudManager.ToRestoreFileFound, "copy found", 60 * 10);
        m_Manager.ShowStartAppRestorePopUp();
        Assert.Equal(CloudPlatform.GoogleCloud, PersistentData.LastCloudPlatform);
        Assert.Contains(calls.records, r => r.name == "cloudFirstStartScreenDisplayed");

        if (restore)
        {
            m_FirstLoading.OnStartAppRestoreCareerRequested();
            m_Game.frames.StepUntil(() => PersistentData.CloudPopUpCurrentState == QuenaroCloudPopupState.SaveRestored, "restored", 100);
            // Read from the save on disk, so the restore must have been written and not only
            // loaded.
            Assert.Equal(4, UserData.Read<GameState>(GameServiceFixture.SavePath(GameServiceFixture.SaveId)).currentSeason);
            AnalyticsRecord finished = calls.records.Last(r => r.name == "cloudRestoreFinished");
            Assert.Equal(("FirstStart", "OK"), (finished["cloudRestoreSource"], finished["cloudRestoreResult"]));
            Assert.False(m_Shared.isBlackFilterShown);
        }
        else
        {
            // Declining finishes the start without any cloud popup, and the save on disk keeps
            // week 3.
            m_FirstLoading.OnStartAppNewCareerRequested();
            m_Game.frames.Step(10);
            Assert.Equal((true, QuenaroCloudPopupState.None), (m_Shared.StartAppLoadingDone, PersistentData.CloudPopUpCurrentState));
            Assert.Equal(3, UserData.Read<GameState>(GameServiceFixture.SavePath(GameServiceFixture.SaveId)).currentWeek);
        }
        Assert.False(m_FirstLoading.isShown);
    }
}
