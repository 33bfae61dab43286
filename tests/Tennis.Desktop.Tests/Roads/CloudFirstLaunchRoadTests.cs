using DataModel;
using Platform;
using Platform.UI;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// A player back on a new device: the first launch finds his career in the games service's slot and offers it
/// at the new career's first home, to restore or to leave in the cloud.
/// </summary>
public sealed class CloudFirstLaunchRoadTests : IDisposable
{
    private const string SlotPath = "SavedGames/VelmoraSave.slot";

    public CloudFirstLaunchRoadTests() => LocalSavedGames.service = new LocalSavedGames(hasAccount: true);

    public void Dispose()
    {
        LocalSavedGames.service = new LocalSavedGames(hasAccount: false);
        PersistentData.GoogleSignedIn = false;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCareerFoundInTheCloudIsOfferedAtTheFirstHome(bool restore)
    {
        using Road road = Road.Boot(PutACareerInTheSlotOnly);
        road.WaitFor(GameShell.CreateProfileRoute);
        road.WaitForControl("Accept");
        road.Tap("Accept");
        road.WaitUntil(() => !road.Shows("Accept"), "the consent popup closed");
        // the player fills the form while the slot is searched
        road.WaitUntil(() => GoogleCloudManager.ToRestoreFileFound, "the copy found in the slot");
        FirstLaunchRoadTests.CreateTheoMarlow(road);

        road.WaitForControl("Restore it");
        Assert.Contains("Welcome back!", road.VisibleTexts().Select(t => t.text));
        // the copy's season and week, drawn by its line at the next frame
        road.Step(2);
        Assert.Contains(road.VisibleTexts(), t => t.text == "Season 1, week 3");
        Assert.Contains(road.VisibleTexts(), t => t.text == "Career 2");
        Assert.Contains(AnalyticsSink.recent, call => call.name == "cloudFirstStartScreenDisplayed");
        if (restore)
        {
            road.Tap("Restore it");
            road.WaitUntil(() => PersistentData.CloudPopUpCurrentState == QuenaroCloudPopupState.SaveRestored, "the restore-success popup");
            Assert.Contains(AnalyticsSink.recent, call => call.name == "cloudRestoreFinished");
            CloudInfoPopup popup = GameObject.FindAnyObjectByType<CloudInfoPopup>()!;
            road.Tap(popup.okText);
            road.WaitFor("/home");
            GameState state = Game.currentGameState!;
            Assert.Equal((2, 1, 3), (state.currentCareer, state.currentSeason, state.currentWeek));
            Assert.NotEqual("Marlow", state.playerProfileDB.player!.personal.lastName);
            GameState onDisk = SaveReplacement.Decode(File.ReadAllBytes(UserData.GetSavegamePath(ReviewOptions.SaveId)), out _)!;
            Assert.Equal((1, 3), (onDisk.currentSeason, onDisk.currentWeek));
            // the new career's tutorial went with it (the restored career's own popups may come)
            road.Step(60);
            Assert.Empty(FirstLaunchRoadTests.Hands());
            Assert.DoesNotContain("Tutorial/", road.Blocker(road.Control(MainMenuAppFlowView.NAVBUTTON_STAFF), Road.ClickTarget) ?? "", StringComparison.Ordinal);
        }
        else
        {
            road.Tap("Play the new career");
            road.WaitUntil(() => !road.Shows("Restore it"), "the offer closed");
            Assert.True(ICloudManager.Instance!.StartAppLoadingDone);
            Assert.Equal("Marlow", Game.currentGameState!.playerProfileDB.player!.personal.lastName);
            Assert.True(DataFolder.Exists(SlotPath), "the copy stays in the cloud");
            // the tutorial goes on where it waited
            GameObject staff = FirstLaunchRoadTests.HandOn(road, MainMenuAppFlowView.NAVBUTTON_STAFF);
            Assert.Null(road.Blocker(staff, Road.ClickTarget));
        }
    }

    // a career of another device, in the slot only: no save, no backup, no consent answer on this one
    private static void PutACareerInTheSlotOnly()
    {
        const string elsewhere = "OtherDevice";
        Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 3), elsewhere));
        // his second career, which the offer names
        GameState second = UserData.LoadSavegame(elsewhere)!;
        second.currentCareer = 2;
        Assert.True(UserData.SaveSavegameNoFeedback(elsewhere, second, UserData.LoadGameLogs(elsewhere)));
        byte[] copy = File.ReadAllBytes(UserData.GetSavegamePath(elsewhere));
        Assert.True(UserData.DeleteSavegameAt(elsewhere));
        DataFolder.CreateFolder("SavedGames");
        Assert.True(DataFolder.WriteAtomic(SlotPath, copy));
        Preferences.DeleteKey(AdsMediationManager.m_PlayerPrefsKey_AdConsentValue);
        Preferences.DeleteKey(AdsMediationManager.m_PlayerPrefsKey_AdConsentAdvertisingId);
        Preferences.Save();
    }
}
