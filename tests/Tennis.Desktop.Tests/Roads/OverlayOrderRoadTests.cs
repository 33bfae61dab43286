using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The layers over the screens stand one at a time: a layer that asks the player, a popup's backdrop, the debug tab under it.</summary>
public sealed class OverlayOrderRoadTests
{
    [Fact]
    public void TheTutorialsFirstHintWaitsForTheAdConsentAnswer()
    {
        using Road road = CareerRoads.Home(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 1), ReviewOptions.SaveId)));
        road.WaitUntil(() => AdsMediationManager.Instance.ConsentPopupShown, "the ad-consent popup");
        // long enough for a tutorial step to have bound itself to the screen
        for (int frame = 0; frame < 3 * Road.SettleFrames; frame++)
        {
            road.Step();
            Assert.Empty(FirstLaunchRoadTests.Hands());
            Assert.DoesNotContain(GameObject.FindObjectsByType<FTUEStepView>(), step => step.m_MessageBox is { gameObject.activeInHierarchy: true });
        }
        road.Tap("Accept");
        FirstLaunchRoadTests.HandOn(road, MainMenuAppFlowView.NAVBUTTON_STAFF);
        Assert.Contains(GameObject.FindObjectsByType<FTUEStepView>(), step => step.m_MessageBox is { gameObject.activeInHierarchy: true });
    }

    /// <summary>
    /// At first launch the consent question shows alone over the background; the profile creation comes once it is
    /// answered, and its name rules only once a refused name has been typed.
    /// </summary>
    [Fact]
    public void TheFirstLaunchAsksTheConsentAloneThenTheCreationWarnsOnlyOfATypedName()
    {
        using Road road = Road.Boot();
        road.WaitFor(GameShell.CreateProfileRoute);
        road.WaitForControl("Accept");
        string title = ShellText.Get("ID_CREATEPROFILE_TITLE"), firstRule = ShellText.Get("ID_CREATEPROFILE_FIRST_NAME_HELP"),
            lastRule = ShellText.Get("ID_CREATEPROFILE_LAST_NAME_HELP");
        for (int frame = 0; frame < Road.SettleFrames; frame++)
        {
            road.Step();
            Assert.False(road.Shows(title) || road.Shows(firstRule) || road.CanTap("FirstName"), "the profile creation under the consent question");
        }

        road.Tap("Accept");
        road.WaitUntil(() => road.CanTap("FirstName") && road.Shows(title), "the profile creation after the answer");
        road.Step(Road.SettleFrames);
        Assert.False(road.Shows(firstRule) || road.Shows(lastRule), "a name rule before anything was typed");

        road.Type("FirstName", "Theo1");
        road.WaitUntil(() => road.Shows(firstRule), "the first name's rule for a refused name");
        Assert.False(road.Shows(lastRule), "the last name's rule while nothing was typed there");
    }

    [Fact]
    public void APopupsBackdropCoversTheDebugTab()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        GameObject tab = road.Control("DebugEntry");
        road.Step(Road.SettleFrames);
        Assert.Null(road.Blocker(tab, Road.ClickTarget));
        // the back key at home asks whether to quit
        road.Back();
        road.WaitForControl(ShellText.Get("ID_SHELL_QUIT_STAY"));
        Assert.NotNull(road.Blocker(tab, Road.ClickTarget));
    }

    /// <summary>
    /// A training that ended unnoticed before the first match: its "just unlocked" banner waits under the
    /// tutorial's congratulations and shows once the player has gone on from them.
    /// </summary>
    [Fact]
    public void TheUnlockedTrainingsBannerWaitsForTheCongratulationsToClose()
    {
        using Road road = Road.Boot(() =>
        {
            Assert.True(ReviewCareer.Write(7, SeasonTime.Origin, ReviewOptions.SaveId));
            ReviewRoute.Watch("/home#ftue(played)");
        });
        road.WaitUntil(() => road.Shows(ShellText.Get("ID_FTUE_CONGRATS_TITLE")), "the congratulations");
        static bool BannerShown() => GameObject.FindObjectsByType<NotificationPopupView>().Any(banner => banner.isShown);
        // longer than the queue's one-second check
        for (int frame = 0; frame < 3 * Road.SettleFrames; frame++)
        {
            road.Step();
            Assert.False(BannerShown(), "a banner under the congratulations");
        }
        road.Tap(ShellText.Get("ID_FTUE_CONGRATS_NEXT"));
        road.WaitUntil(BannerShown, "the training's banner after the congratulations");
    }

    private static NotificationPopupView Banner() => GameObject.FindAnyObjectByType<NotificationPopupView>()!;

    /// <summary>
    /// An unlock's banner on the training list: the training's details opened by a tap take it away, no banner
    /// shows under the popup, and the same banner comes back once the popup is closed.
    /// </summary>
    [Fact]
    public void AnUnlockBannerCutShortByTheTrainingDetailsShowsAgainAfterThem()
    {
        // a career whose save holds a finished training, its unlock announced later
        using Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            DataModel.GameState state = UserData.LoadSavegame(ReviewOptions.SaveId)!;
            state.playerProfileDB.player!.inventory.inventoryTrainings.Add(new DataModel.TrainingInstance
            {
                trainingInstanceId = Guid.NewGuid().ToString(), trainingClassId = "ID_TRAINING_SERVE_01",
                status = DataModel.TrainingInstance.Status.Available, category = DataModel.TrainingCategory.Technical,
            });
            Assert.True(UserData.SaveSavegameNoFeedback(ReviewOptions.SaveId, state, null));
        });
        road.Tap(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.WaitUntil(() => road.Shows("Training slots"), "the training section");
        road.Step(Road.SettleFrames);
        while (TournamentWalk.CloseTheFeed(road))
            road.Step(Road.SettleFrames);

        DataModel.TrainingInstance unlocked = Game.currentGameState!.playerProfileDB.player!.inventory.inventoryTrainings[^1];
        unlocked.justUnlockedPopup = true;
        road.WaitUntil(() => Banner().isShown, "the unlock's banner");
        string announced = Banner().m_Text!.text;

        // a row in view once the list has come down under the banner
        NotificationBannerSlot slot = GameObject.FindAnyObjectByType<TrainingAppFlowView>()!.GetComponent<NotificationBannerSlot>()!;
        road.WaitUntil(() => slot.shift == NotificationPopupView.SlotHeight, "the list down under the banner");
        PlayerTrainingTypeView row = GameObject.FindObjectsByType<PlayerTrainingTypeView>()
            .Last(r => r.gameObject.activeInHierarchy && road.Blocker(r.actionButton!, Road.ClickTarget) is null);
        road.Tap(row.actionButton!, "the details of " + row.value.trainingType);
        road.WaitUntil(() => KitPopup.anyShown, "the training's details");
        for (int frame = 0; frame < 3 * Road.SettleFrames; frame++)
        {
            Assert.False(Banner().isShown, "a banner under the training's details");
            road.Step();
        }

        road.Tap(ShellText.Get("ID_TRAINING_CLOSE"));
        road.WaitUntil(() => !KitPopup.anyShown, "the details closed");
        road.WaitUntil(() => Banner().isShown, "the banner after the details");
        Assert.Equal(announced, Banner().m_Text!.text);
        road.WaitUntil(() => !Banner().isShown, "the banner gone after its time", 1200);
        Assert.False(unlocked.justUnlockedPopup);
    }
}
