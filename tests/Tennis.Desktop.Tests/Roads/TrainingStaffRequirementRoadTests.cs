/*
 * Drives the training section through taps on a booted career and checks what it does when a level
 * lacks its coach, when coins or gems run short, and when a video shortens a running training.
 * Each test boots its own road, prepares the player by calling the inventory directly where the
 * case needs it, and then walks to the technical list with ToTheTechnicalTrainings, which the
 * three classes share. From there it finds Serve's row, or the first active one, waits for the
 * expected state and taps on. State changes are followed by a wait or some settling frames,
 * because the views catch up over later frames.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A training level that asks for staff: its popup, opened by taps, shows whom it needs and that the player lacks him.</summary>
public sealed class TrainingStaffRequirementRoadTests
{
    /// <summary>Serve trained, completed at once, to its level 3: its level 4 asks for a tennis coach of level 1, whom the career has not hired.</summary>
    internal static void TrainServeToLevel3()
    {
        // The levels are trained through the inventory and not by taps, with the checks disabled
        // so that neither price nor requirements can stop them. Callers run this before they open
        // the list, so that Serve's row comes up at level 4.
        DataModelView.PlayerProfile player = Game.gameState!.players.firstPlayer!;
        for (int level = 1; level <= 3; level++)
        {
            // Each level has to be started before it is sped up: the instance looked up on the
            // next line is the one just started, since the levels climb 1, 2, 3 and the highest is
            // the newest.
            player.inventory.StartTraining(DataModelView.TrainingClass.GetByTypeAndLevel("ID_TRAINING_SERVE", level), disableCheck: true);
            player.inventory.SpeedUpTraining(player.inventory.GetBestLevelTrainingInstance("ID_TRAINING_SERVE"), disableCheck: true);
        }
    }

    /// <summary>
    /// Levels 1 to 3 are complete and no coach is hired, so the row offers level 4 in the
    /// MissingStaff state. The details still open from it, and they show the requirement with a
    /// disabled start button.
    /// </summary>
    [Fact]
    public void TheDetailsOfALevelThatNeedsACoachShowHimUnticked()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        TrainServeToLevel3();
        TrainingPaymentRoadTests.ToTheTechnicalTrainings(road);
        road.WaitUntil(() => GameObject.FindObjectsByType<PlayerTrainingTypeView>().Any(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE"), "the Serve row");
        PlayerTrainingTypeView serve = GameObject.FindObjectsByType<PlayerTrainingTypeView>().Single(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE");
        // State and label are awaited together: the state alone would not prove which level the
        // row is offering.
        road.WaitUntil(() => serve.state == TrainingRowState.MissingStaff && road.Shows("Serve · Level 4"), "the row of the level that needs a coach");
        road.Tap(serve.actionButton!, "Serve's details");

        TrainingDetailPopupAppFlowView popup = GameObject.FindObjectsByType<TrainingDetailPopupAppFlowView>().Single();
        // The pattern also fails on a null requirements view, so the wait goes on until the strip
        // exists and is active.
        road.WaitUntil(() => popup.requirements is { gameObject.activeInHierarchy: true }, "the staff the level asks for");
        road.Step(Road.SettleFrames);
        StaffRequirementItemView row = GameObject.FindObjectsByType<StaffRequirementItemView>().Single(r => r.gameObject.activeInHierarchy);
        // The expected item borrows the row's own staff, so this equality really tests the level
        // 1, the name and the false tick. The staff's category is checked separately on the next
        // line, which also fails if the staff is null.
        Assert.Equal(new PlayerCanStartTrainingView._RequirementItemData(1, "Tennis coach", false, row.item!.Value.staff), row.item);
        Assert.Equal(DataModel.StaffCategory.TENNIS_COACH, row.item!.Value.staff?.category);
        Assert.True(road.Shows("Level 1"), "the level asked for");
        Assert.False(popup.popup!.primary.interactable, "no start without the coach");

        road.Tap("Close");
        road.WaitUntil(() => !popup.requirements!.gameObject.activeInHierarchy, "the popup closed");
    }

    /// <summary>
    /// The coach leaves while the player confirms Serve's level 4: its refusal offers "Staff", which opens the staff screen in
    /// the refusal's place, so the back key leaves the staff screen for the one before the trainings, never for the refusal.
    /// </summary>
    [Fact]
    public void ARefusalForAMissingCoachLeadsToTheStaffInItsPlace()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        // The coach is hired before the list opens so that level 4 reads CanStart and the
        // confirmation can be reached. The instance is kept because the same one is taken out of
        // the staff list later.
        DataModel.StaffInstance coach = ReviewStaff.HireCoach(DataModel.StaffInstance.Status.Hired)!;
        TrainServeToLevel3();
        TrainingPaymentRoadTests.ToTheTechnicalTrainings(road);
        road.WaitUntil(() => GameObject.FindObjectsByType<PlayerTrainingTypeView>().Any(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE"
            && r.state == TrainingRowState.CanStart), "Serve's level 4 ready with the coach");
        PlayerTrainingTypeView serve = GameObject.FindObjectsByType<PlayerTrainingTypeView>().Single(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE");
        road.Tap(serve.actionButton!, "Serve's details");
        TrainingDetailPopupAppFlowView details = GameObject.FindObjectsByType<TrainingDetailPopupAppFlowView>().Single();
        road.WaitUntil(() => details.popup!.frame.isShown, "Serve's details");
        road.Step(Road.SettleFrames);
        road.Tap(details.popup!.primary.gameObject, "the details' Train");
        road.WaitFor(TrainingScreens.StartConfirmRoute);
        // The confirmation must already be open when the coach goes; removed earlier, he would
        // leave the row at MissingStaff and the start button disabled, and the refusal would never
        // be reached.
        road.Step(Road.SettleFrames);
        // he leaves meanwhile
        DataModelView.PlayerProfile player = Game.gameState!.players.firstPlayer!;
        // The removal is made on the source list, and the assertion proves the coach was in it.
        // The inventory view then has its staff initialized again, so that the confirm that
        // follows is judged without him.
        Assert.True(player._source!.inventory.inventoryStaff.Remove(coach));
        player.inventory.InitializeStaff();
        road.Tap(ShellText.Get("ID_PROGRESSION_CONFIRM"));

        CannotStartTrainingAppFlowView refusal = GameObject.FindObjectsByType<CannotStartTrainingAppFlowView>().Single();
        road.WaitUntil(() => refusal.gameObject.activeInHierarchy && road.Shows("Needs a level 1 tennis coach"), "the refusal for the coach");
        road.Step(Road.SettleFrames);
        Assert.False(road.CanTap(ShellText.Get("ID_PROGRESSION_BANK")), "a bank that hires no coach");
        road.Tap(ShellText.Get("ID_NAV_STAFF"));
        // The route, the visible section and the hidden refusal are all required, since a route
        // can change before the screens have finished swapping.
        road.WaitUntil(() => road.route == StaffScreens.StaffRoute && GameObject.FindByPath("Sections/Staff") is { activeInHierarchy: true } && !refusal.gameObject.activeInHierarchy,
            "the staff screen in the refusal's place");
        // The refusal must have left the history as well as the screen: an entry still there is
        // what the back key below would return to.
        Assert.DoesNotContain(road.routes, r => r.StartsWith(TrainingScreens.CannotStartRoute, StringComparison.Ordinal));

        road.Back();
        road.WaitUntil(() => road.route != StaffScreens.StaffRoute, "the back key off the staff screen");
        road.Step(Road.SettleFrames);
        // Checked after the settling frames, so a refusal or another popup that reappears a little
        // after the route change is still caught.
        Assert.False(refusal.gameObject.activeInHierarchy, "the refusal back");
        Assert.False(KitPopup.anyShown, $"a popup over {road.route}");
    }

    /// <summary>The room between the state line and the price: the strip's height where staff is asked for, next to none otherwise.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStateLineSitsOverThePriceUnlessStaffIsAskedFor(bool asksForStaff)
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        // Without this step Serve stays at the level the career gives it, which can be started
        // with no staff; with it the row is at level 4, which needs the coach.
        if (asksForStaff)
            TrainServeToLevel3();
        TrainingPaymentRoadTests.ToTheTechnicalTrainings(road);
        road.WaitUntil(() => GameObject.FindObjectsByType<PlayerTrainingTypeView>().Any(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE"), "the Serve row");
        PlayerTrainingTypeView serve = GameObject.FindObjectsByType<PlayerTrainingTypeView>().Single(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE");
        road.WaitUntil(() => serve.state == (asksForStaff ? TrainingRowState.MissingStaff : TrainingRowState.CanStart), "Serve's row");
        road.Tap(serve.actionButton!, "Serve's details");
        TrainingDetailPopupAppFlowView popup = GameObject.FindObjectsByType<TrainingDetailPopupAppFlowView>().Single();
        road.WaitUntil(() => road.Shows(asksForStaff ? "Needs a level 1 tennis coach" : "Ready to train"), "the details' state line");
        road.Step(Road.SettleFrames);

        Assert.Equal(asksForStaff, popup.requirements!.gameObject.activeInHierarchy);
        Rect body = popup.popup!.body.rectTransform.GetWorldRect();
        Rect price = popup.popup.frame.content.gameObject.Find("Price")!.GetComponent<RectTransform>()!.GetWorldRect();
        // The strip is measured in both cases, even when it is hidden, because its height is the
        // yardstick for the gap.
        Rect strip = popup.requirements.GetComponent<RectTransform>()!.GetWorldRect();
        // One of the two differences is the gap whichever of the rectangles is higher, and both
        // are negative when they overlap. With the state line at 300 to 340 and the price at 200
        // to 240, they are -140 and 60, so the room is 60: enough for a strip of 50, but too much
        // where no staff is asked for, as the limit is then 25.
        float room = Math.Max(price.yMin - body.yMax, body.yMin - price.yMax);
        if (asksForStaff)
            Assert.True(room >= strip.height, $"the strip's room: {room} for a strip of {strip.height}");
        else
            Assert.True(room >= 0f && room < strip.height / 2f, $"no band where no staff is asked for: {room} between the state line and the price");
        // A wide gap could also come from a line pushed out of the popup, so its centre must lie
        // within the frame's content.
        Assert.True(popup.popup.frame.content.GetWorldRect().Contains(body.center), "the state line inside the frame");
    }
}

/// <summary>Training actions the player cannot pay for: the refusal pictures its reason, the completion asks in the danger colour.</summary>
public sealed class TrainingPaymentRoadTests
{
    /// <summary>
    /// Throws when no row is active, so it is called only once the list has settled.
    /// </summary>
    private static PlayerTrainingTypeView FirstRow() => GameObject.FindObjectsByType<PlayerTrainingTypeView>().First(r => r.gameObject.activeInHierarchy);

    /// <summary>From home by taps: the training section (the feed come over it closed), its technical trainings.</summary>
    internal static void ToTheTechnicalTrainings(Road road)
    {
        road.WaitForControl(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.Tap(MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.WaitUntil(() => road.Shows("Training slots"), "the training section");
        // The feed can arrive a little after the section, so frames pass before the first look and
        // again after each closing; the loop ends when a look finds nothing to close. Left open,
        // it could take the tap on the tab.
        road.Step(Road.SettleFrames);
        while (TournamentWalk.CloseTheFeed(road))
            road.Step(Road.SettleFrames);
        road.Tap("Technical");
        // Callers look up rows right after this returns, so the wait is for the category really
        // displayed and not just for the tap.
        road.WaitUntil(() => GameObject.FindObjectsByType<TrainingAppFlowView>().Single().m_DisplayedCategory == DataModel.TrainingCategory.Technical, "the technical trainings");
        road.Step(Road.SettleFrames);
    }

    [Fact]
    public void AStartThePlayerCannotPayForIsRefusedWithTheCoinPictured()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        DataModelView.PlayerProfile player = Game.gameState!.players.firstPlayer!;
        // Debits all but 100 coins: a balance of 5,000 loses 4,900. The test relies on the first
        // row costing more than that.
        Assert.True(player.inventory.DebitSC(player.inventory.softCurrency - 100));
        ToTheTechnicalTrainings(road);
        road.Tap(FirstRow().actionButton!, "Train on the first row");
        // The details still read as ready with too few coins; the refusal comes only after the
        // confirmation, so the whole path has to be walked.
        road.WaitUntil(() => road.Shows("Ready to train"), "the training's details");
        road.Tap("Train");
        road.WaitFor(TrainingScreens.StartConfirmRoute);
        road.Tap("Confirm");
        road.WaitFor(TrainingScreens.CannotStartRoute);
        TrainingRefusalPicture picture = GameObject.FindObjectsByType<TrainingRefusalPicture>().Single();
        road.WaitUntil(() => picture.gameObject.activeInHierarchy && picture.icon == KitArt.Icon("coin"), "the coin pictured");
        road.Tap("OK");
        road.WaitUntil(() => !picture.gameObject.activeInHierarchy, "the refusal closed");
    }

    [Fact]
    public void CompletingATrainingWithTooFewGemsAsksInTheDangerColour()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        DataModelView.PlayerProfile player = Game.gameState!.players.firstPlayer!;
        // Debiting the whole balance leaves 0 gems, so any finish with a price is out of reach.
        Assert.True(player.inventory.DebitHC(player.inventory.hardCurrency));
        // Started but not sped up, so the row stays InProgress and its button asks to finish.
        player.inventory.StartTraining(DataModelView.TrainingClass.GetByTypeAndLevel("ID_TRAINING_SERVE", 1), disableCheck: true);
        ToTheTechnicalTrainings(road);
        PlayerTrainingTypeView serve = GameObject.FindObjectsByType<PlayerTrainingTypeView>().Single(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE");
        road.WaitUntil(() => serve.state == TrainingRowState.InProgress, "Serve in training");
        road.Tap(serve.actionButton!, "Finish on Serve's row");
        road.WaitFor(TrainingScreens.FinishConfirmRoute);
        CanCompleteTrainingView check = GameObject.FindObjectsByType<CanCompleteTrainingView>().Single();
        Text question = check.GetComponent<Text>()!;
        // The colour is read only once the question is active and has text, as before that it may
        // not be the one set for this training.
        road.WaitUntil(() => question.gameObject.activeInHierarchy && question.text.Length > 0, "the question");
        road.Step(Road.SettleFrames);
        Assert.Equal(Theme.Danger, question.color);
        // The rule behind the colour is asked directly, on the source profile and training, so the
        // red is tied to the missing gems.
        Assert.False(CanCompleteTrainingView.Check(player._source, player.inventory.GetBestLevelTrainingInstance("ID_TRAINING_SERVE")!._source).enough);
    }

    /// <summary>A finish the gems do not cover, asked from its row: the refusal's OK leaves the list once in the history, so one back key leaves it.</summary>
    [Fact]
    public void ARowsRefusedFinishLeavesTheListOnceInTheHistory()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        DataModelView.PlayerProfile player = Game.gameState!.players.firstPlayer!;
        Assert.True(player.inventory.DebitHC(player.inventory.hardCurrency));
        player.inventory.StartTraining(DataModelView.TrainingClass.GetByTypeAndLevel("ID_TRAINING_SERVE", 1), disableCheck: true);
        ToTheTechnicalTrainings(road);
        // The category's name is the route's last segment, and the same string serves to count the
        // list's entries in the history.
        string listRoute = TrainingScreens.TrainingRoute + "/" + DataModel.TrainingCategory.Technical;
        PlayerTrainingTypeView serve = GameObject.FindObjectsByType<PlayerTrainingTypeView>().Single(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE");
        road.WaitUntil(() => serve.state == TrainingRowState.InProgress, "Serve in training");
        road.Tap(serve.actionButton!, "Finish on Serve's row");
        road.WaitFor(TrainingScreens.FinishConfirmRoute);
        road.Step(Road.SettleFrames);
        road.Tap(ShellText.Get("ID_PROGRESSION_CONFIRM"));
        road.WaitFor(TrainingScreens.CannotFinishRoute);
        road.Step(Road.SettleFrames);
        road.Tap(ShellText.Get("ID_PROGRESSION_OK"));
        road.WaitUntil(() => road.route == listRoute && !KitPopup.anyShown, "the list again");
        road.Step(Road.SettleFrames);
        // Fails on no entry as well as on two. With two, the first back key would only lead from
        // the list to the list.
        Assert.Single(road.routes, r => r == listRoute);

        road.Back();
        road.WaitUntil(() => road.route != listRoute, "the back key off the list");
        road.Step(Road.SettleFrames);
        Assert.False(GameObject.FindByPath("Sections/Training") is { activeInHierarchy: true }, $"the training list still on show at {road.route}");
    }
}

/// <summary>A running training's row offers the video that shortens it, and a watched one takes its time off.</summary>
public sealed class TrainingRowVideoRoadTests
{
    [Fact]
    public void TheRowsVideoButtonShortensTheTrainingItRunsFor()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        DataModelView.PlayerProfile player = Game.gameState!.players.firstPlayer!;
        // Serve's first level long enough for a video: the levels before it completed at once
        for (int level = 1; ; level++)
        {
            DataModelView.TrainingClass serve = DataModelView.TrainingClass.GetByTypeAndLevel("ID_TRAINING_SERVE", level)!;
            player.inventory.StartTraining(serve, disableCheck: true);
            if (serve.trainingDuration >= 1800)
                break;
            player.inventory.SpeedUpTraining(player.inventory.GetBestLevelTrainingInstance("ID_TRAINING_SERVE"), disableCheck: true);
        }
        TrainingPaymentRoadTests.ToTheTechnicalTrainings(road);
        road.WaitUntil(() => GameObject.FindObjectsByType<PlayerTrainingTypeView>().Any(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE"
            && r.state == TrainingRowState.InProgressWithAdUnit), "Serve's row offering a video");
        PlayerTrainingTypeView row = GameObject.FindObjectsByType<PlayerTrainingTypeView>().Single(r => r.gameObject.activeInHierarchy && r.value.trainingType == "ID_TRAINING_SERVE");
        // The row can offer a video before its launcher is ready to play one, so the launcher's
        // own state is awaited before the tap.
        road.WaitUntil(() => row.adsUnitLauncher!.state == AdsUnitOfferState.Watch, "the video ready");
        // Read before the tap, as both later checks compare with it. They ask for a fall of more
        // than 60 seconds, so that the countdown's own last few seconds do not pass for the
        // reward.
        int before = player.inventory.GetBestLevelTrainingInstance("ID_TRAINING_SERVE")!.GetTrainingDurationRemaining();

        road.Tap(row.adsUnitLauncher!.m_Button!.gameObject, "the row's video");
        // the advert's cover fades in over the screen first; the video starts once it covers it, and the cover goes after
        GameObject advert = GameObject.FindAnyObjectByType<AdvertOverlayView>()!.gameObject;
        GameObject transition = advert.Find("Transition")!, video = advert.Find("Cover")!;
        // A single frame catches the fade while its alpha is still below 1; a longer step could
        // find it finished.
        road.Step(1);
        Assert.True(transition.activeInHierarchy && transition.GetComponent<CanvasGroup>()!.alpha < 1f, "the transition fading in");
        Assert.False(video.activeInHierarchy, "no video before the screen is covered");
        road.WaitUntil(() => video.activeInHierarchy, "the video");
        // The video's first visible frame must find the transition fully opaque, or the screen
        // beneath would show through.
        Assert.Equal(1f, transition.GetComponent<CanvasGroup>()!.alpha);
        road.WaitUntil(() => player.inventory.GetBestLevelTrainingInstance("ID_TRAINING_SERVE")!.GetTrainingDurationRemaining() < before - 60, "the video's minutes taken off", 2000);
        road.WaitUntil(() => !transition.activeInHierarchy, "the transition gone after the video");
        // the video pulses its reward and the row counts down from the shorter time
        Text timeLeft = row.gameObject.Find("Detail")!.GetComponent<Text>()!;
        // Takes the number before the first "m": "25m 10s" gives 25, or 1500 seconds, which passes
        // against a start of 1800 because it is below 1740. A text that does not begin with plain
        // minutes, such as "1h 05m" or "45s", fails to parse and the wait goes on.
        road.WaitUntil(() => int.TryParse(timeLeft.text.Split('m')[0], out int minutes) && minutes * 60 < before - 60, "the row's shorter time");
    }
}
