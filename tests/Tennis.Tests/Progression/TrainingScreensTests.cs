/*
 * Covers the training screen from request to popup: the flows that parse and forward routes, the
 * list with its rows, the details popup, the start confirmation, and the refusal with its reasons
 * and requirements. Most tests build a view on a fresh canvas, give it the fixture's player or
 * category, then step frames, since the views redraw as frames pass and not when a value is set.
 * Time moves only through m_Fixture.Advance(). Navigation is read from what the fake router
 * recorded, money and saves from the fixture. Texts, screen size and the gift manager are
 * process-wide and are put back after use.
 */
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Reason = DataModelView.CanStartTrainingResult.Reason;
using Type = Tennis.TrainingAppFlow.RequestMatch.Type;

namespace Tennis.Tests.Progression;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because they change
/// static state such as the registered texts, the gift manager and the screen size.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class TrainingScreensTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();
    private readonly FakeRouter m_Router = new();

    /// <summary>
    /// The texts and the gift manager are static and would outlive the test: a discount left in
    /// place would change the prices the next one reads.
    /// </summary>
    public void Dispose()
    {
        QuenaroEngine.I18N.Unregister(null);
        CommunityGiftManager.Instance = null;
        m_Router.Dispose();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// A flow is a component, so it has to be added to a game object and cannot be constructed
    /// alone.
    /// </summary>
    private static T NewFlow<T>() where T : AppFlow, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>
    /// The select action takes a category's number, and its name only in the exact case: "2" gives
    /// Technical, while "technical" falls back to the main screen on the default category. A
    /// details hash with no training type posted is also read as the main screen, in the category
    /// of the path.
    /// </summary>
    [Theory]
    [InlineData("/home/training", "", Type.Main, TrainingCategory.Physical)]
    [InlineData("/home/training/Mental", "", Type.Main, TrainingCategory.Mental)]
    // a category in another case is no category: the default one shows
    [InlineData("/home/training/physical", "", Type.Main, TrainingCategory.Physical)]
    [InlineData("/home/training", "#selectCategory(2)", Type.ActionSelectCategory, TrainingCategory.Technical)]
    [InlineData("/home/training", "#selectCategory(technical)", Type.Main, TrainingCategory.Physical)]
    [InlineData("/home/training/Mental", "#details", Type.Main, TrainingCategory.Mental)]
    [InlineData("/home/training", "#speedUpTraining", Type.Main, TrainingCategory.Physical)]
    [InlineData("/home/ranking", "", Type.None, (TrainingCategory)0)]
    public void TheScreenReadsItsCategoryAndItsActionFromTheRequest(string route, string hash, Type type, TrainingCategory category)
    {
        TrainingAppFlow flow = NewFlow<TrainingAppFlow>();
        TrainingAppFlow.RequestMatch parsed = flow.ParseRequest(new Request(route + hash));
        Assert.Equal((type, category), (parsed.type, parsed.trainingCategory));
    }

    // the too-tired popup follows the energy as the header's bar writes it: "Out of energy" only over a bar reading 0
    [Theory]
    [InlineData(0f, "Out of energy", "Your player is too tired for this training.")]
    [InlineData(0.4f, "Out of energy", "Your player is too tired for this training.")]
    [InlineData(0.6f, "Not enough energy", "Your player has 1 energy left,")]
    [InlineData(6f, "Not enough energy", "Your player has 6 energy left,")]
    [InlineData(100f, "Not enough energy", "Your player has 100 energy left,")]
    public void TheTooTiredPopupSaysTheEnergyTheBarShows(float energy, string title, string bodyStart)
    {
        // Only the low-energy text has a place for the number. The energy is rounded before the
        // choice is made, so 0.4 reads as 0 and gets the first pair, while 0.6 reads as 1 and gets
        // the second.
        TestTexts.RegisterEnglish(new()
        {
            ["ID_TRAINING_NO_ENERGY_TITLE"] = "Out of energy",
            ["ID_TRAINING_NO_ENERGY_BODY"] = "Your player is too tired for this training.",
            ["ID_TRAINING_LOW_ENERGY_TITLE"] = "Not enough energy",
            ["ID_TRAINING_LOW_ENERGY_BODY"] = "Your player has {0} energy left, too little for this training.",
        });
        (string shownTitle, string body) = TrainingNoEnergyPopupAppFlow.Texts(energy);
        Assert.Equal(title, shownTitle);
        Assert.StartsWith(bodyStart, body, StringComparison.Ordinal);
    }

    [Fact]
    public void DetailsAndCategorySwitchesGoToTheirRoutes()
    {
        TrainingAppFlow flow = NewFlow<TrainingAppFlow>();
        // The details need the type in the post; the flow writes its id into the forwarded path
        // and adds the player's profile to the post.
        flow.Dispatch(new Request("/home/training/Technical#details").SetPost("trainingTypeId", ProgressionFixture.ServeType));
        Assert.Same(m_Fixture.player, m_Router.last!.GetPost<PlayerProfile?>("playerProfile"));
        flow.Dispatch(new Request("/home/training#selectCategory(Mental)"));

        Assert.Equal(["forward /home/training/Technical/details/ID_TRAINING_SERVE", "dispatch /home/training/Mental"], m_Router.sent);
        // The category is remembered by the flow as well as sent on, so both have to agree.
        Assert.Equal(TrainingCategory.Mental, flow.currentTrainingCategory);
    }

    private static DataModelView.TrainingInstance Running() => new(new DataModel.TrainingInstance { status = DataModel.TrainingInstance.Status.InProgress });

    /// <summary>
    /// The rules go in order: a maxed type, then a running training, then the reasons of the check.
    /// Missing coins or energy still count as able to start, and a missing staff member comes
    /// before a full queue.
    /// </summary>
    [Theory]
    [InlineData(false, false, Reason.NotEnoughSoftCurrency | Reason.NotEnoughEnergy, TrainingRowState.CanStart, TrainingRowState.CanStart)]
    // the row still offers the start with a full queue; the popup says why it cannot
    [InlineData(false, false, Reason.TrainingQueueFull, TrainingRowState.CanStart, TrainingRowState.TrainingSlotFull)]
    [InlineData(false, false, Reason.MissingStaffMember | Reason.TrainingQueueFull, TrainingRowState.MissingStaff, TrainingRowState.MissingStaff)]
    [InlineData(false, false, Reason.AlreadyOwned, TrainingRowState.None, TrainingRowState.None)]
    [InlineData(false, true, Reason.Invalid, TrainingRowState.InProgress, TrainingRowState.InProgress)]
    [InlineData(true, false, Reason.MissingStaffMember, TrainingRowState.Maxed, TrainingRowState.Maxed)]
    public void StatesFollowTheFirstRuleThatHolds(bool maxed, bool running, Reason reasons, TrainingRowState row, TrainingRowState popup)
    {
        var check = new DataModelView.CanStartTrainingResult { reasons = reasons };
        DataModelView.TrainingInstance? instance = running ? Running() : null;
        // The last argument asks for the popup's state instead of the row's; in these cases it
        // changes the answer only for a full queue.
        Assert.Equal((row, popup), (TrainingRowStates.Of(maxed, instance, check, false), TrainingRowStates.Of(maxed, instance, check, true)));
    }

    [Fact]
    public void TheListShowsEachTypeOfTheCategoryOnceInConfigurationOrderWithItsState()
    {
        var canvas = UIBuilder.Canvas("Sections");
        TrainingAppFlowView view = TrainingAppFlowView.Build(canvas.gameObject, "Training");
        view.gameObject.SetActive(true);
        // the second level of serve is in progress: its row shows it, not a second serve row
        Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);

        view.SetDisplayedCategory(TrainingCategory.Technical);
        m_Fixture.frames.Step(3);

        // Rows not needed stay in the list switched off, so only the active ones are compared; the
        // order is that of the configuration.
        Assert.Equal([(ProgressionFixture.ServeType, TrainingRowState.InProgress), ("ID_TRAINING_HARDWORKER", TrainingRowState.CanStart)],
            view.rows.Where(r => r.gameObject.activeSelf).Select(r => (r.value.trainingType, r.state)));
        Assert.NotNull(view.GetTrainingTypeGUIInstance("ID_TRAINING_HARDWORKER"));

        view.SetDisplayedCategory(TrainingCategory.Mental);
        m_Fixture.frames.Step(3);
        // The fixture has no mental training, so the rows of the tab before must all be switched
        // off, and a type no longer shown must not be found.
        Assert.DoesNotContain(view.rows, r => r.gameObject.activeSelf);
        Assert.Null(view.GetTrainingTypeGUIInstance("ID_TRAINING_HARDWORKER"));
    }

    // the training screen on show, on the technical tab: the fixture's serve and hard worker
    private TrainingAppFlowView TechnicalList()
    {
        var canvas = UIBuilder.Canvas("Sections");
        TrainingAppFlowView view = TrainingAppFlowView.Build(canvas.gameObject, "Training");
        view.gameObject.SetActive(true);
        view.SetDisplayedCategory(TrainingCategory.Technical);
        m_Fixture.frames.Step(3);
        return view;
    }

    [Fact]
    public void TheRowTitlesShareTheSizeTheLongestFitsAt()
    {
        // the rows' titles as the game writes them, whatever texts an earlier test left registered
        TestTexts.RegisterEnglish(new() { ["ID_TRAINING_ROW_TITLE"] = "{0} · Level {1}" });
        TrainingAppFlowView view = TechnicalList();
        Text[] titles = view.rows.Where(r => r.gameObject.activeSelf).Select(r => r.title!).ToArray();
        Assert.Equal(2, titles.Length);
        // Both titles fit at the header size to begin with, so the shrinking seen below comes from
        // the longer text alone.
        Assert.All(titles, title => Assert.Equal(Theme.HeaderSize, title.fontSizeUsedForBestFit));

        // Written straight into the label to force a title too long for its row; the frames after
        // it let the fit be worked out again for both.
        titles[1].text = "Hard worker of the whole long season · Level 12";
        m_Fixture.frames.Step(2);
        Assert.True(titles[1].fontSizeUsedForBestFit < Theme.HeaderSize, "the long title should have shrunk");
        // The short title would fit at full size but has to follow the long one down.
        Assert.Equal(titles[1].fontSizeUsedForBestFit, titles[0].fontSizeUsedForBestFit);
    }

    /// <summary>
    /// A row says the skill its type raises, from the player's value now to his value after the level on offer (the
    /// fixture's Serve: 50, then 1, 1.5 and 2 a level); a type done to its last level raises nothing more.
    /// </summary>
    [Fact]
    public void EachRowSaysTheSkillItRaisesFromNowToAfterTheLevelOnOffer()
    {
        TestTexts.RegisterEnglish(new() { ["ID_TRAINING_ROW_GAIN"] = "Skill {0} → {1}" });
        TrainingAppFlowView view = TechnicalList();
        // Looks the row up again at each call, by type, so it reads the text of whichever row
        // shows Serve at that moment.
        string Gain() => view.rows.Single(r => r.value.trainingType == ProgressionFixture.ServeType).gameObject.Find("Gain")!.GetComponent<Text>()!.text;
        Assert.Equal("Skill 50.0 → 51.0", Gain());

        // Each level adds its impact to the value reached before: 50 + 1 = 51, then 51 + 1.5 =
        // 52.5, then 52.5 + 2 = 54.5. After the third there is no level on offer and the text is
        // empty.
        string[] after = ["Skill 51.0 → 52.5", "Skill 52.5 → 54.5", ""];
        for (int level = 1; level <= 3; level++)
        {
            Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_0" + level)).reasons);
            // A day is taken as ample time for any of the three levels to finish, so that the next
            // one can be started.
            m_Fixture.Advance(TimeSpan.FromDays(1));
            m_Fixture.frames.Step(3);
            Assert.Equal(after[level - 1], Gain());
        }
    }

    /// <summary>
    /// A gift manager that answers a fixed reduction for the coin price of trainings and 0 for
    /// other gifts, whatever the categories asked about.
    /// </summary>
    private sealed class Discount(float bonus) : CommunityGiftManager
    {
        public override float GetPriceReductionBonus(CommunityGift.CommunityGiftType giftType, StaffCategory staffCategory, TrainingCategory trainingCategory, bool refresh)
            => giftType == CommunityGift.CommunityGiftType.TrainingScPriceReduction ? bonus : 0f;
    }

    [Fact]
    public void TheDiscountedPriceShownIsThePriceCharged()
    {
        m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")._source!.softCurrencyCost = 1000;
        m_Fixture.player.currency.softCurrency = 2000;
        // Not a whole percentage, so that rounding shows: 1000 * (1 - 0.254) = 746 is the price,
        // while the badge says 25.
        CommunityGiftManager.Instance = new Discount(0.254f);
        var canvas = UIBuilder.Canvas("Popups");
        TrainingDetailPopupAppFlowView popup = TrainingDetailPopupAppFlowView.Build(canvas.gameObject, "Details");
        popup.SetData(m_Fixture.view, ProgressionFixture.ServeType);
        popup.UpdateGUI(true);

        Assert.Equal((TrainingRowState.CanStart, 746, 1000, "25", true), (popup.state, popup.startPrice, popup.fullPrice, popup.discountPercent, popup.discountShown));

        StartTrainingConfirmPopupAppFlow confirm = StartPopup();
        // The confirmation works out the price for itself, apart from the popup above; the test
        // holds the two to the same 746.
        confirm.Dispatch(new Request("/start#accept").SetPost("trainingClass", m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")._source));
        Assert.Equal(2000 - 746, m_Fixture.player.currency.softCurrency);
    }

    // a steady frame of the popup, its training ready to start or running
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameOfThePopupAllocatesNothing(bool running)
    {
        // Started before the popup is built, so that its very first drawing is already that of a
        // running training.
        if (running)
            Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
        var canvas = UIBuilder.Canvas("Popups");
        TrainingDetailPopupAppFlowView popup = TrainingDetailPopupAppFlowView.Build(canvas.gameObject, "Details");
        popup.SetData(m_Fixture.view, ProgressionFixture.ServeType);
        popup.Show();
        // a running training's price is looked at again each second: these frames fall between two looks
        m_Fixture.frames.Step(30);

        // Taken after 30 frames, when one-time work such as the first layout is over. The counter
        // covers this thread only, so other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        m_Fixture.frames.Step(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // the popup leaves for its list when the countdown it shows ends while it is the screen on show, not after another screen took over
    [Theory]
    [InlineData(true, "#up")]
    [InlineData(false, "")]
    public void ThePopupLeavesWhenTheTrainingItCountsDownEnds(bool stillOnShow, string hash)
    {
        // The training runs for an hour, so the 3601 seconds advanced below end it with one to
        // spare.
        Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
        var canvas = UIBuilder.Canvas("Popups");
        TrainingDetailPopupAppFlowView popup = TrainingDetailPopupAppFlowView.Build(canvas.gameObject, "Details");
        popup.SetData(m_Fixture.view, ProgressionFixture.ServeType);
        popup.Show();
        popup.UpdateGUI(true);
        Assert.Equal(TrainingRowState.InProgress, popup.state);
        // Another screen's name in the game state stands for the player having moved on while the
        // popup still exists.
        if (!stillOnShow)
            m_Fixture.game.gameState!.screenName = nameof(AppAnalytics.ScreenName.Tactics);

        m_Fixture.Advance(TimeSpan.FromSeconds(3601));
        Assert.Equal(0, m_Fixture.inventory.inProgressTrainingCount);
        // With nothing sent the router has no last request, which is read here as an empty hash.
        Assert.Equal(hash, m_Router.last?.hash ?? "");
    }

    // the gems to finish drop with the time left while the popup stays open, and read in the refusal colour once the player cannot pay them
    [Fact]
    public void ThePopupsFinishPriceFollowsTheTimeLeftAndTheGemsInHand()
    {
        TestTexts.RegisterEnglish(new() { ["ID_TRAINING_FINISH"] = "Finish · {0} gems" });
        Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
        var canvas = UIBuilder.Canvas("Popups");
        TrainingDetailPopupAppFlowView popup = TrainingDetailPopupAppFlowView.Build(canvas.gameObject, "Details");
        popup.SetData(m_Fixture.view, ProgressionFixture.ServeType);
        popup.Show();
        m_Fixture.frames.Step(2);
        Text caption = popup.popup!.primary.label!;
        // The caption's colour at rest is kept, to tell later that the refusal colour was taken
        // off again.
        Color32 own = caption.color;
        var inProgress = new List<DataModelView.TrainingInstance>();
        m_Fixture.inventory.GetTrainingInstancesByStatus(DataModel.TrainingInstance.Status.InProgress, inProgress);
        DataModelView.TrainingInstance running = inProgress.Single();
        // The expected price comes from the training itself, so the test follows the price table
        // instead of fixing a number.
        int full = running.CalculateSpeedUpTrainingCost();
        Assert.Equal(("Finish · " + full + " gems", own), (caption.text, caption.color));
        Assert.Same(running._source, popup.GetTrainingInstanceView()?.value);

        m_Fixture.Advance(TimeSpan.FromMinutes(30));
        int half = running.CalculateSpeedUpTrainingCost();
        Assert.True(half < full, $"{half} after {full}");
        Assert.Equal("Finish · " + half + " gems", caption.text);

        // One gem short of the price just read. The popup looks at the price again each second,
        // hence the second advanced before the colour is checked.
        m_Fixture.player.currency.hardCurrency = half - 1;
        m_Fixture.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(Theme.Danger, caption.color);

        // the training over, the caption is Train again in its own colour
        m_Fixture.Advance(TimeSpan.FromMinutes(31));
        // 30 minutes, 1 second and 31 minutes make more than the training's hour, so the popup
        // offers the start again.
        popup.UpdateGUI(false);
        m_Fixture.frames.Step(1);
        Assert.Equal(("Train", own), (caption.text, caption.color));
    }

    // a row's button: a running training's Finish asks for the confirmation with the training posted, any other opens the type's details
    [Theory]
    [InlineData(true, "dispatch " + TrainingScreens.FinishConfirmRoute)]
    [InlineData(false, "dispatch-nohistory " + TrainingScreens.TrainingRoute + "/Technical" + PlayerTrainingTypeView.DetailsHash)]
    public void ARowsButtonAsksForTheFinishOfItsRunningTrainingOrItsDetails(bool running, string expected)
    {
        // The row is the same in both cases; only the running training changes what its button
        // asks for.
        if (running)
            Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
        var canvas = UIBuilder.Canvas("Sections");
        PlayerTrainingTypeView row = PlayerTrainingTypeView.Build(canvas.gameObject, "Row");
        row.value = new PlayerTrainingTypePair(m_Fixture.player, ProgressionFixture.ServeType);
        m_Fixture.frames.Step(2);

        row.actionButton!.GetComponent<KitButton>()!.onClick.Invoke();

        // The last request is taken, since the row may be preceded by others in the list of those
        // sent.
        Assert.Equal(expected, m_Router.sent[^1]);
        DataModel.TrainingInstance? posted = m_Router.last!.GetPost<DataModel.TrainingInstance?>(PlayerTrainingTypeView.TrainingInstanceKey);
        // The details are asked for with no training posted, so the key must give null there; a
        // finish posts the player's own training object.
        Assert.Same(running ? m_Fixture.player.inventory.inventoryTrainings.Single() : null, posted);
    }

    [Fact]
    public void ARowWhoseTrainingJustCompletedPlaysTrainingFinishedOnce()
    {
        Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
        m_Fixture.Advance(TimeSpan.FromSeconds(3601));
        DataModel.TrainingInstance done = m_Fixture.player.inventory.inventoryTrainings.Single();
        // Set by hand, so that the row finds a completion not yet shown, whatever ending the
        // training did to the flag.
        done.justUnlocked = true;
        var canvas = UIBuilder.Canvas("Sections");
        PlayerTrainingTypeView row = PlayerTrainingTypeView.Build(canvas.gameObject, "Row");
        row.value = new PlayerTrainingTypePair(m_Fixture.player, ProgressionFixture.ServeType);
        m_Fixture.frames.Step(2);

        // Drawing the row spends the flag, which is what keeps the animation from playing again.
        Assert.False(done.justUnlocked);
        Assert.True(row.animator!.GetCurrentAnimatorStateInfo(0).IsName(PlayerTrainingTypeView.TrainingFinishedTrigger));
        // the flag is spent: the next redraws leave the row as it is
        row.UpdateGUI();
        // The trigger itself must not be set again by the redraw, even though the animator entered
        // that state before.
        Assert.False(row.animator.GetBool(PlayerTrainingTypeView.TrainingFinishedTrigger));
    }

    [Fact]
    public void WithoutADiscountTheBadgeStaysHidden()
    {
        var canvas = UIBuilder.Canvas("Popups");
        TrainingDetailPopupAppFlowView popup = TrainingDetailPopupAppFlowView.Build(canvas.gameObject, "Details");
        popup.SetData(m_Fixture.view, ProgressionFixture.ServeType);
        popup.UpdateGUI(true);
        // With no gift manager set, the start price is the plain 150 and the badge is hidden.
        Assert.Equal((150, false), (popup.startPrice, popup.discountShown));
        // The class must promise a gain, so the level after is strictly above the one before.
        Assert.True(popup.tennisLevelAfter > popup.tennisLevelBefore);
    }

    /// <summary>The start confirmation with its view, so that it remembers what it shows.</summary>
    private static StartTrainingConfirmPopupAppFlow StartPopup()
    {
        var canvas = UIBuilder.Canvas("Popups");
        // The view comes first, and under this name, because the flow finds it by the path
        // "Popups/Start" given below.
        TrainingClassConfirmPopupAppFlowBaseView.Build(canvas.gameObject, "Start", "/start");
        StartTrainingConfirmPopupAppFlow confirm = NewFlow<StartTrainingConfirmPopupAppFlow>();
        confirm.m_MainRoute = "/start";
        // The key under which the class to start is posted; the tests use the same one in their
        // requests.
        confirm.m_PostKeyInstanceMainRequest = "trainingClass";
        confirm.m_UseInjection = true;
        confirm.m_PathToView = "Popups/Start";
        return confirm;
    }

    [Theory]
    // the energy route wins whatever the other reasons; an equal cost is an ordinary refusal
    [InlineData(5f, 10, "forward /noenergy")]
    [InlineData(10f, 10, "forward /cannotstart")]
    [InlineData(100f, 10, "forward /cannotstart")]
    [InlineData(100f, 1000, "forward /details/ID_TRAINING_SERVE")]
    public void AcceptingAStartTakesTheRouteOfItsResult(float energy, int softCurrency, string expected)
    {
        // The serve class asks for 10 energy and 150 coins: 5 energy falls short, 10 is just
        // enough, and 10 coins fail in the cases where the energy suffices.
        m_Fixture.player.gameplay.energy = energy;
        m_Fixture.player.currency.softCurrency = softCurrency;
        StartTrainingConfirmPopupAppFlow confirm = StartPopup();
        // The place in the route is filled with the id of the training's type, not of the class
        // started.
        confirm.m_DispatchRouteForSuccessOfAcceptAction = "/details/{0}";
        confirm.m_DispatchRouteForFailureOfAcceptAction = "/cannotstart";
        confirm.m_DispatchRouteForFailureOfAcceptActionNoEnergy = "/noenergy";
        DataModel.TrainingClass serve = m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")._source!;
        // Opening the popup posts the class, and the accept below posts nothing: it has to use the
        // class remembered from here.
        confirm.Dispatch(new Request("/start").SetPost("trainingClass", serve));
        // Counted after the opening, so that only a save caused by the accept makes a difference.
        int saves = m_Fixture.game.saveRequests;

        confirm.Dispatch(new Request("/start#accept"));

        Assert.Equal(expected, m_Router.sent[^1]);
        bool started = expected.StartsWith("forward /details", StringComparison.Ordinal);
        Assert.Equal(started, m_Fixture.game.saveRequests > saves);
        // A refusal carries the class along under "instance", for the popup that explains it.
        if (!started)
            Assert.Same(serve, m_Router.last!.GetPost<DataModel.TrainingClass?>("instance"));
    }

    // the refusal's second button goes where its reasons can be mended: staff first, the bank for coins alone, nowhere else
    [Theory]
    [InlineData(Reason.MissingStaffMember, "ID_NAV_STAFF")]
    [InlineData(Reason.MissingStaffMember | Reason.NotEnoughSoftCurrency, "ID_NAV_STAFF")]
    [InlineData(Reason.MissingStaffMember | Reason.NotEnoughEnergy, "ID_NAV_STAFF")]
    [InlineData(Reason.NotEnoughSoftCurrency, "ID_PROGRESSION_BANK")]
    [InlineData(Reason.NotEnoughSoftCurrency | Reason.NotEnoughEnergy, null)]
    [InlineData(Reason.NotEnoughSoftCurrency | Reason.TrainingQueueFull, null)]
    [InlineData(Reason.NotEnoughEnergy, null)]
    [InlineData(Reason.TrainingQueueFull, null)]
    [InlineData(Reason.AlreadyOwned, null)]
    [InlineData(Reason.Invalid | Reason.MissingStaffMember, null)]
    public void TheRefusalsSecondButtonLeadsWhereItsReasonsCanBeMended(Reason reasons, string? labelId)
    {
        var canvas = UIBuilder.Canvas("Popups");
        CannotStartTrainingAppFlowView view = CannotStartTrainingAppFlowView.Build(canvas.gameObject, "CannotStart", TrainingScreens.CannotStartRoute);
        view.Show();
        view.SetData(new DataModelView.CanStartTrainingResult { reasons = reasons }, m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")._source!, m_Fixture.player);
        // The button is refreshed by hand, since no frame is run between the data being set and
        // the checks.
        view.m_WayOut!.PerformUpdate();

        GameObject second = view.m_WayOut.m_Button!.gameObject;
        // A null label stands for no way out: the button is then hidden, not merely left without a
        // text.
        Assert.Equal(labelId is not null, second.activeSelf);
        if (labelId is not null)
            Assert.Equal(ShellText.Get(labelId), view.m_WayOut.m_Button.label!.text);
        // Taken in the cases without a button too, where nothing may be sent. The bank label also
        // expects no request at the router; only the staff label does.
        view.TakeWayOut();
        Assert.Equal(labelId == "ID_NAV_STAFF" ? ["forward " + StaffScreens.StaffRoute] : [], m_Router.sent);
    }

    [Fact]
    public void ARefusalsPictureStandsClearOfItsButtonsOverAOneLineReason()
    {
        var canvas = UIBuilder.Canvas("Popups");
        CannotStartTrainingAppFlowView view = CannotStartTrainingAppFlowView.Build(canvas.gameObject, "CannotStart", TrainingScreens.CannotStartRoute);
        view.Show();
        view.SetData(new DataModelView.CanStartTrainingResult { reasons = Reason.MissingStaffMember }, m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")._source!, m_Fixture.player);
        view.m_WayOut!.PerformUpdate();
        // No frame runs here, so the fitting of the body and then each layout group are brought up
        // to date by hand; without this the rectangles below would be measured too early.
        canvas.gameObject.GetComponentInChildren<KitPopupBodyFit>()!.Update();
        foreach (LayoutGroup group in canvas.gameObject.GetComponentsInChildren<LayoutGroup>())
            LayoutRebuilder.ForceRebuildLayoutImmediate(group.GetComponent<RectTransform>()!);

        RectTransform picture = canvas.gameObject.GetComponentsInChildren<RectTransform>(true).Single(r => r.gameObject.name == "ReasonPicture");
        // the picture, a row high, over the buttons with a grid step at least between them
        Rect drawnPicture = picture.GetWorldRect();
        // World units for one layout unit, found from the picture, whose height is one small row.
        // It turns the grid step into the units of the rectangles compared.
        float scale = drawnPicture.height / Theme.RowSmall;
        // Hidden buttons take no room on the screen and are left out.
        foreach (KitButton button in canvas.gameObject.GetComponentsInChildren<KitButton>(true).Where(b => b.gameObject.activeInHierarchy))
        {
            Rect drawn = button.GetComponent<RectTransform>()!.GetWorldRect();
            // The world's y axis points up, so the gap is the picture's lower edge less the
            // button's upper edge; half a unit is allowed for rounding.
            Assert.True(drawnPicture.yMin - drawn.yMax >= Theme.Grid * scale - 0.5f, $"the picture {drawnPicture} crowds {button.gameObject.name} {drawn}");
        }
    }

    [Fact]
    public void ARefusalListsEachReasonWithItsAmount()
    {
        // Two staff requirements but only one failed: the doctor is met and must not be listed
        // among the reasons.
        var result = new DataModelView.CanStartTrainingResult
        {
            reasons = Reason.MissingStaffMember | Reason.NotEnoughSoftCurrency,
            softCurrencyCostAmount = 746,
            staffRequirements = [new(StaffCategory.TENNIS_COACH, 2), new(StaffCategory.DOCTOR, 1)],
            failedStaffRequirements = [StaffCategory.TENNIS_COACH],
        };
        // The staff text puts the level before the name, so the arguments must go by their
        // numbers; the name, registered with a capital, is expected in lower case within the
        // sentence.
        TestTexts.RegisterEnglish(new Dictionary<string, string>
        {
            ["ID_TRAINING_NEEDS"] = "needs {0}", ["ID_TRAINING_NEEDS_STAFF"] = "a level {1} {0}", ["ID_TRAINING_REASON_COINS"] = "coins {0}",
            ["ID_STAFF_TENNIS_COACH"] = "Tennis coach", ["ID_STAFF_DOCTOR"] = "Doctor",
        });
        try
        {
            // the missing staff member reads inside the sentence, his level named
            Assert.Equal(["needs a level 2 tennis coach", "coins 746"], TrainingActionTexts.Reasons(result));
            // A result with no reasons set gives an empty list, not a sentence with nothing in it.
            Assert.Empty(TrainingActionTexts.Reasons(new DataModelView.CanStartTrainingResult()));
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    [Fact]
    public void TheRequirementListHasARowPerStaffRequirementTickedWhereTheStaffMeetsIt()
    {
        // A row's tick comes from its category being absent from the failed ones, so only the
        // doctor is ticked.
        var result = new DataModelView.CanStartTrainingResult
        {
            reasons = Reason.MissingStaffMember,
            staffRequirements = [new(StaffCategory.TENNIS_COACH, 2), new(StaffCategory.DOCTOR, 1), new(StaffCategory.MASSEUR, 1)],
            failedStaffRequirements = [StaffCategory.TENNIS_COACH, StaffCategory.MASSEUR],
        };
        TestTexts.RegisterEnglish(new Dictionary<string, string> { ["ID_STAFF_TENNIS_COACH"] = "coach", ["ID_STAFF_DOCTOR"] = "doctor", ["ID_STAFF_MASSEUR"] = "masseur" });
        try
        {
            List<PlayerCanStartTrainingView._RequirementItemData> rows = PlayerCanStartTrainingView.Requirements(result);

            // The rows keep the order of the requirements, and the level is the one asked for, not
            // the one hired.
            Assert.Equal([("coach", 2, false), ("doctor", 1, true), ("masseur", 1, false)], rows.Select(r => (r.name, r.level, r.isChecked)));
            // the category's first class pictured; a category without a level-1 class keeps its row, with no picture
            Assert.Equal(["COACH_1", "DOCTOR_1", null], rows.Select(r => r.staff?.staffClassId));
            // Requirements that are null are treated like none at all.
            Assert.Empty(PlayerCanStartTrainingView.Requirements(new DataModelView.CanStartTrainingResult { staffRequirements = null! }));
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    /// <summary>
    /// Read from the top down, so the order is part of the meaning: the narrower pair of staff and
    /// coins must stand before staff alone, or it would never be chosen. Equals wants exactly the
    /// given reasons, All wants each of them with others allowed, and Any is content with one.
    /// </summary>
    private static readonly CanStartTrainingResultReasonView.TriggerDefinitions[] ReasonTable =
    [
        new("Allowed", CanStartTrainingResultReasonView.CheckType.Equals, Reason.None),
        new("StaffAndCoins", CanStartTrainingResultReasonView.CheckType.All, Reason.MissingStaffMember | Reason.NotEnoughSoftCurrency),
        new("", CanStartTrainingResultReasonView.CheckType.Any, Reason.Invalid),
        new("Staff", CanStartTrainingResultReasonView.CheckType.Any, Reason.MissingStaffMember),
        new("Tired", CanStartTrainingResultReasonView.CheckType.Any, Reason.NotEnoughEnergy | Reason.TrainingQueueFull),
    ];

    /// <summary>
    /// An empty string and null are different answers: the first is a definition that matched and
    /// sets no trigger, and it still stops the search before "Staff"; the second means that none
    /// matched.
    /// </summary>
    [Theory]
    [InlineData(Reason.None, "Allowed")]
    // the first definition met wins though a later one matches too
    [InlineData(Reason.MissingStaffMember | Reason.NotEnoughSoftCurrency | Reason.NotEnoughEnergy, "StaffAndCoins")]
    [InlineData(Reason.MissingStaffMember | Reason.NotEnoughEnergy, "Staff")]
    [InlineData(Reason.TrainingQueueFull, "Tired")]
    // an empty trigger matches and sets nothing; no definition met sets nothing
    [InlineData(Reason.Invalid | Reason.MissingStaffMember, "")]
    [InlineData(Reason.AlreadyOwned, null)]
    public void TheReasonViewSetsTheTriggerOfTheFirstDefinitionMet(Reason reasons, string? trigger)
        => Assert.Equal(trigger, CanStartTrainingResultReasonView.FirstMatch(ReasonTable, reasons));

    [Fact]
    public void TheRefusalPicturesItsMainReasonAndClearsTheOneBefore()
    {
        var popup = new GameObject("Refusal");
        var body = new GameObject("Body", popup);
        CanStartTrainingResultReasonView view = TrainingRefusalPicture.Build(popup, 96f, body);
        TrainingRefusalPicture picture = popup.GetComponentInChildren<TrainingRefusalPicture>()!;

        // Sets the reasons, updates the view, then runs three engine frames of 0.05 second so that
        // the trigger reaches the animator and the picture before the icon is read.
        string Pictured(Reason reasons)
        {
            view.value = new DataModelView.CanStartTrainingResult { reasons = reasons };
            view.PerformUpdate();
            for (int frame = 0; frame < 3; frame++)
                Platform.Engine.RunFrame(0.05f);
            return picture.icon!;
        }

        // Being already owned does not change the picture here: the coins decide it.
        Assert.Equal(KitArt.Icon("coin"), Pictured(Reason.NotEnoughSoftCurrency | Reason.AlreadyOwned));
        // Staff comes before coins when both are missing, on the same view, so the earlier picture
        // has to give way.
        Assert.Equal(KitArt.Icon("nav-staff"), Pictured(Reason.MissingStaffMember | Reason.NotEnoughSoftCurrency));
        Assert.False(view.m_TargetAnimator!.GetBool("NotEnoughSoftCurrency"), "the trigger of the reason before is reset");
    }

    [Fact]
    public void EachRequirementRowShowsTheFaceOfTheMemberItPictures()
    {
        // The faces have to be loaded from the configuration before the rows draw them.
        StaffFaces.Load(m_Fixture.configuration);
        Canvas canvas = UIBuilder.Canvas("Training");
        global::UI.UILimitedList list = StaffRequirementItemView.List(UIBuilder.Rect(canvas.gameObject, "Strip").Stretch(), 96f, 3);
        var view = canvas.gameObject.AddComponent<PlayerCanStartTrainingView>();
        view.m_RequirementList = list;
        view.value = new PlayerCanStartTrainingPair(m_Fixture.player, new DataModelView.CanStartTrainingResult
        {
            staffRequirements = [new(StaffCategory.TENNIS_COACH, 2), new(StaffCategory.DOCTOR, 1)],
            failedStaffRequirements = [StaffCategory.TENNIS_COACH],
        });

        // The view first hands its rows to the list, then the list makes the cells; the other way
        // round the list would have nothing to show yet.
        view.PerformUpdate();
        list.PerformUpdate();

        // each row, copied from the template, draws its own member: the coach asked for though not hired, the doctor
        StaffRequirementItemView[] rows = canvas.gameObject.GetComponentsInChildren<StaffRequirementItemView>().Where(r => r.item is not null).ToArray();
        // Views with no item, such as the template that the rows are copied from, are left out by
        // the filter above.
        Assert.Equal(["COACH_1", "DOCTOR_1"], rows.Select(r => r.item!.Value.staff?.staffClassId));
        foreach (StaffRequirementItemView row in rows)
            StaffFaces.AssertWears(row.gameObject, row.item!.Value.staff!);
        // The canvas is destroyed at once, so that its views do not live on into later frames.
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    [Fact]
    public void TheRequirementViewReplacesTheRowsItShowedBefore()
    {
        var holder = new GameObject("Requirements");
        var list = holder.AddComponent<global::UI.UILimitedList>();
        var view = holder.AddComponent<PlayerCanStartTrainingView>();
        view.m_RequirementList = list;
        view.value = new PlayerCanStartTrainingPair(m_Fixture.player, new DataModelView.CanStartTrainingResult
        {
            staffRequirements = [new(StaffCategory.TENNIS_COACH, 2), new(StaffCategory.DOCTOR, 1)],
        });
        // The first update fills the list with two rows, so that the second has something to
        // replace.
        view.PerformUpdate();
        view.value = new PlayerCanStartTrainingPair(m_Fixture.player, new DataModelView.CanStartTrainingResult { staffRequirements = [new(StaffCategory.DOCTOR, 3)] });
        view.PerformUpdate();

        // Rows added to the old ones would make three; the level of 3 also tells the new doctor
        // row from the old one at level 1.
        Assert.Equal(1, list.dataCount);
        Assert.True(list.TryGetData(0, out object? row));
        Assert.Equal(3, ((PlayerCanStartTrainingView._RequirementItemData)row!).level);
    }

    /// <summary>
    /// Both levels are rounded to two decimals before they are subtracted: 41.2649 shows as 41.26
    /// and 41.3099 as 41.31, so the gain reads +0.05 although the raw difference is 0.045. Equal
    /// levels still get a sign.
    /// </summary>
    [Theory]
    [InlineData(41.2649f, 41.3099f, "+0.05")]
    [InlineData(41.26f, 41.26f, "+0.00")]
    public void TheGainIsTheDifferenceOfTheShownLevels(float before, float after, string delta)
        => Assert.Equal(delta, TrainingDetailPopupAppFlowView.DeltaText(before, after));

    [Theory]
    // leaving the tab marks its category; coming back to it changes nothing
    [InlineData(true, 0)]
    // tapping one item marks that training alone
    [InlineData(false, 1)]
    public void TheMarksOfTheTrainingScreenClearWhatTheNavigationCounts(bool leaveTheTab, int left)
    {
        var canvas = UIBuilder.Canvas("Sections");
        TrainingAppFlowView view = TrainingAppFlowView.Build(canvas.gameObject, "Training");
        KitBadge navigation = Kit.Badge(new GameObject("Nav", canvas.gameObject), 0);
        // The marker is put on a badge outside the training view, as a navigation bar would have
        // it, so the two counts can only agree through the inventory.
        NotificationNewTrainingView marker = PlayerMarker.Attach<NotificationNewTrainingView>(navigation);
        view.gameObject.SetActive(true);
        view.SetDisplayedCategory(TrainingCategory.Technical);
        m_Fixture.frames.Step(3);
        NotificationNewTrainingViewCategory tab = view.TabMarker(TrainingCategory.Technical)!;
        // Serve and hard worker are both new, so the navigation and the tab each count two before
        // anything is marked.
        Assert.Equal((2, 2), (navigation.count, tab.shownCount));
        PlayerTrainingTypeView serve = view.rows.Single(r => r.value.trainingType == ProgressionFixture.ServeType);
        Assert.True(serve.newMark!.shown);

        if (leaveTheTab)
        {
            // Leaving Technical is what marks its trainings; the return afterwards only brings the
            // tab back on show for the checks.
            view.SetDisplayedCategory(TrainingCategory.Mental);
            m_Fixture.frames.Step(3);
            view.SetDisplayedCategory(TrainingCategory.Technical);
        }
        else
            serve.newMark.SetTrainingClassSeen();
        // Both counts and the row's mark are refreshed as frames pass, so they are read after
        // these.
        m_Fixture.frames.Step(3);

        Assert.Equal((left, left), (navigation.count, tab.shownCount));
        Assert.False(serve.newMark.shown);
        // Holds in both cases, even when hard worker is still counted as new: having played the
        // effect is recorded apart from having been seen.
        Assert.True(m_Fixture.inventory.IsSeenTraining(DataModelView.TrainingClass.Seen.SeenFx, "ID_TRAINING_HARDWORKER_01"));
    }

    [Fact]
    public void ClosingTheScreenOnATabMarksItsCategory()
    {
        var canvas = UIBuilder.Canvas("Sections");
        TrainingAppFlowView view = TrainingAppFlowView.Build(canvas.gameObject, "Training");
        view.gameObject.SetActive(true);
        view.SetDisplayedCategory(TrainingCategory.Technical);
        m_Fixture.frames.Step(3);
        // Switching the view off is the only action after the tab was shown; it has to mark the
        // category just as a change of tab does.
        view.gameObject.SetActive(false);
        Assert.Equal(0, m_Fixture.inventory.GetNewTrainingCount(0));
    }

    // the running training's state line is the game's countdown, and it keeps counting while the popup stays open
    public enum DetailsCase { Startable, NeedsStaff, Running, LongStateLine }

    /// <summary>
    /// The details popup fits what its state shows: each part on show lies inside the frame, over the buttons and
    /// clear of the others, its text inside it; no band between them, over them or over the buttons is taller than a
    /// margin.
    /// </summary>
    [Theory]
    [InlineData(DetailsCase.Startable)]
    [InlineData(DetailsCase.NeedsStaff)]
    [InlineData(DetailsCase.Running)]
    [InlineData(DetailsCase.LongStateLine)]
    public void TheDetailsPopupFitsThePartsItsStateShows(DetailsCase shown)
    {
        // a type whose first level asks for a coach the player has not hired
        const string PowerType = "ID_TRAINING_POWER";
        // Added to the definitions already there, so that Serve stays available to the other
        // cases.
        m_Fixture.configuration.m_TrainingClassObject!.m_Definitions = [.. m_Fixture.configuration.m_TrainingClassObject.m_Definitions,
            ProgressionFixture.Training("POW_01", PowerType, 1, sc: 100, seconds: 600, energy: 5f, xp: 5, impact: 1f, staff: (StaffCategory.TENNIS_COACH, 1))];
        if (shown == DetailsCase.Running)
            Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
        // Six sentences make the line wrap, so that its row has to grow and push the parts below
        // it down.
        if (shown == DetailsCase.LongStateLine)
            TestTexts.RegisterEnglish(new() { ["ID_TRAINING_READY"] = string.Join(" ", Enumerable.Repeat("A state line long enough to wrap.", 6)) });
        var canvas = UIBuilder.Canvas("Popups");
        TrainingDetailPopupAppFlowView popup = TrainingDetailPopupAppFlowView.Build(canvas.gameObject, "Details");
        popup.SetData(m_Fixture.view, shown == DetailsCase.NeedsStaff ? PowerType : ProgressionFixture.ServeType);
        popup.Show();
        m_Fixture.frames.Step(2);
        // Makes sure that each case really brought the popup into the state it is meant to
        // measure.
        Assert.Equal(shown switch
        {
            DetailsCase.NeedsStaff => TrainingRowState.MissingStaff,
            DetailsCase.Running => TrainingRowState.InProgress,
            _ => TrainingRowState.CanStart,
        }, popup.state);

        RectTransform content = popup.popup!.frame.content;
        // a part's top and bottom edges below the content's top, in the content's units
        (float top, float bottom) Span(RectTransform part)
        {
            var corners = new System.Numerics.Vector3[4];
            part.GetWorldCorners(corners);
            // The corners are turned into the content's own space, so that the canvas's scale does
            // not enter the comparison with the theme's margin. Two corners on one side give the
            // two heights, and Max and Min make their order irrelevant.
            float a = content.InverseTransformPoint(corners[0]).Y, b = content.InverseTransformPoint(corners[1]).Y;
            // Distances are counted downwards from the content's top: a part at the very top
            // starts at 0, and larger numbers lie lower.
            return (content.rect.yMax - Math.Max(a, b), content.rect.yMax - Math.Min(a, b));
        }
        float buttonsTop = Span(content.gameObject.Find("Buttons")!.GetComponent<RectTransform>()!).top;
        // The active parts are sorted from top to bottom, because the loop below compares each
        // with the one before it; the buttons are left out and checked at the end.
        var parts = content.gameObject.children.Where(c => c.activeSelf && c.name != "Buttons")
            .Select(c => (name: c.name, rect: c.GetComponent<RectTransform>()!))
            .Select(p => (p.name, p.rect, Span(p.rect).top, Span(p.rect).bottom))
            .OrderBy(p => p.top).ToList();
        Assert.Contains(parts, p => p.name == "TennisLevel");
        Assert.Equal(shown == DetailsCase.NeedsStaff, parts.Any(p => p.name == "StaffRequirements"));
        // The lower edge of the part before, starting at the content's top, so that the first part
        // is checked against the frame as well.
        float above = 0f;
        foreach ((string name, RectTransform rect, float top, float bottom) in parts)
        {
            Assert.True(top >= above, $"{name} starts at {top}, over the part above it, which ends at {above}");
            Assert.True(top - above <= Theme.Margin, $"an empty band of {top - above} over {name}");
            // Only a part that is itself a text is measured here; the height its text would like
            // must fit into the height of its row.
            if (rect.GetComponent<Text>() is { } text)
                Assert.True(text.preferredHeight <= bottom - top, $"{name}'s text ({text.preferredHeight}) outside its row ({bottom - top})");
            above = bottom;
        }
        Assert.True(above <= buttonsTop, $"the last part ends at {above}, under the buttons' top at {buttonsTop}");
        // The last band is checked like the others, so that a popup left too tall for its parts
        // fails as well.
        Assert.True(buttonsTop - above <= Theme.Margin, $"an empty band of {buttonsTop - above} over the buttons");
    }

    /// <summary>
    /// What the age line is expected to show: nothing, a raised cap or a lowered one.
    /// </summary>
    public enum AgeLine { None, Bonus, Malus }

    // the fixture's Serve caps from season 10: 9 against a reference of 12; a reference of 5 makes the same cap a bonus
    [Theory]
    [InlineData(5, 12, false, AgeLine.None)]
    [InlineData(10, 12, false, AgeLine.Malus)]
    [InlineData(10, 5, false, AgeLine.Bonus)]
    // a malus shown only on the class at the cap of a maxed type: Serve's class of level 1 is below it
    [InlineData(10, 12, true, AgeLine.None)]
    public void ThePopupDrawsTheAgeCapsBonusAndMalusApart(int season, int reference, bool onlyMaxMalus, AgeLine shown)
    {
        TestTexts.RegisterEnglish(new() { ["ID_TRAINING_AGE_MALUS"] = "Age penalty: cap {0}", ["ID_TRAINING_AGE_BONUS"] = "Age bonus: cap {0}" });
        m_Fixture.inner.state.currentSeason = season;
        // The cap of season 10 is 9: against 12 the line reads 9 - 12 = -3, against 5 it reads 9 -
        // 5 = +4. Season 5 comes before the caps move, so no line is shown.
        m_Fixture.configuration.m_TrainingLimitsObject!.m_Definitions[0].trainingMaxLevelReference = reference;
        var canvas = UIBuilder.Canvas("Popups");
        TrainingDetailPopupAppFlowView popup = TrainingDetailPopupAppFlowView.Build(canvas.gameObject, "Details");
        popup.m_AgeLimitDisplayOnlyMaxMalus = onlyMaxMalus;
        popup.SetData(m_Fixture.view, ProgressionFixture.ServeType);
        popup.Show();
        popup.UpdateGUI(true);
        m_Fixture.frames.Step(2);

        Text line = popup.m_AgeLimitText!;
        // Without a delta the whole line is switched off, not only emptied, so that it takes no
        // room in the popup.
        Assert.Equal(shown != AgeLine.None, line.gameObject.activeSelf);
        if (shown == AgeLine.Malus)
            Assert.Equal(("Age penalty: cap -3", Theme.Danger), (line.text, line.color));
        if (shown == AgeLine.Bonus)
            Assert.Equal(("Age bonus: cap +4", Theme.Success), (line.text, line.color));
        // the cap is said once, on its own line
        Assert.DoesNotContain(canvas.gameObject.GetComponentsInChildren<Text>(true), t => t != line && t.text.Contains("cap", StringComparison.Ordinal));
        GameObject.DestroyImmediate(canvas.gameObject);
    }

    [Fact]
    public void ThePopupCountsTheRunningTrainingDownInTheGamesCountdown()
    {
        TestTexts.RegisterEnglish(new() { ["ID_TRAINING_IN_PROGRESS"] = "In training: {0} left" });
        Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
        var canvas = UIBuilder.Canvas("Popups");
        TrainingDetailPopupAppFlowView popup = TrainingDetailPopupAppFlowView.Build(canvas.gameObject, "Details");
        popup.SetData(m_Fixture.view, ProgressionFixture.ServeType);
        popup.Show();
        popup.UpdateGUI(true);
        m_Fixture.frames.Step(2);
        Text line = canvas.gameObject.GetComponentsInChildren<Text>(true).Single(t => t.text.StartsWith("In training"));
        // Right after the start the full hour is shown, although frames were stepped: those do not
        // move the training's clock far enough to be seen.
        Assert.Equal("In training: " + Numbers.Countdown(TimeSpan.FromHours(1)) + " left", line.text);

        m_Fixture.Advance(TimeSpan.FromMinutes(20));

        // The same label is read again without rebuilding the popup: 60 - 20 = 40 minutes are
        // left.
        Assert.Equal("In training: " + Numbers.Countdown(TimeSpan.FromMinutes(40)) + " left", line.text);
    }

    // Recovery and Endurance read their skill through a straight table: 100 skill points give 1 energy a second, or 1 lost a point
    [Theory]
    [InlineData("ID_TRAINING_HARDWORKER_01", 2f, 3f)]
    [InlineData("REC_01", 720f, 1080f)]
    [InlineData("END_01", 0.2f, 0.3f)]
    [InlineData("ID_TRAINING_SERVE_01", 41.26f, 41.31f)]
    public void ThePopupPreviewsWhatEachKindOfTrainingChanges(string classId, float current, float updated)
    {
        // Recovery and Endurance classes are added for this test, each raising its skill by 10
        // from the 20 set below.
        DataModel.TrainingClass recovery = ProgressionFixture.Training("REC_01", "ID_TRAINING_RECOVERY", 1, sc: 100, seconds: 300, energy: 5f, xp: 1, impact: 10f, skill: SkillType.Recovery);
        recovery.trainingEffectDisplay = TrainingEffectDisplay.EnergyGain;
        DataModel.TrainingClass endurance = ProgressionFixture.Training("END_01", "ID_TRAINING_ENDURANCE", 1, sc: 100, seconds: 300, energy: 5f, xp: 1, impact: 10f, skill: SkillType.Endurance);
        endurance.trainingEffectDisplay = TrainingEffectDisplay.EnergyLoss;
        m_Fixture.configuration.m_TrainingClassObject!.m_Definitions = [.. m_Fixture.configuration.m_TrainingClassObject.m_Definitions, recovery, endurance];
        // Hard worker is previewed by training slots, which go from 2 to 3, and not by a skill.
        m_Fixture.configuration.m_TrainingClassObject!.m_Definitions.First(c => c.trainingClassId == "ID_TRAINING_HARDWORKER_01").trainingEffectDisplay = TrainingEffectDisplay.TrainingSlots;
        // Two points for each kind make a straight line from 0 to 1 over 100 skill points.
        // Recovery of 20 gives 0.2 a second, or 0.2 * 3600 = 720 an hour, and 30 gives 1080;
        // Endurance gives 0.2 and 0.3 a point.
        m_Fixture.economics.m_Float2FloatConfiguration =
        [
            new Float2FloatConfiguration { type = Float2FloatConfigurationType.EnergyRecoveryPerSecond, threshold = 0f, amount = 0f },
            new Float2FloatConfiguration { type = Float2FloatConfigurationType.EnergyRecoveryPerSecond, threshold = 100f, amount = 1f },
            new Float2FloatConfiguration { type = Float2FloatConfigurationType.EnergyLossPerSimulatedPoint, threshold = 0f, amount = 0f },
            new Float2FloatConfiguration { type = Float2FloatConfigurationType.EnergyLossPerSimulatedPoint, threshold = 100f, amount = 1f },
        ];
        m_Fixture.player.skills[SkillType.Recovery] = 20f;
        m_Fixture.player.skills[SkillType.Endurance] = 20f;

        // The last two arguments are the tennis levels before and after. They come back unchanged
        // for Serve, and the other kinds of training leave them aside.
        TrainingClassEffectPreview.Values values = TrainingClassEffectPreview.Of(m_Fixture.TrainingClass(classId), m_Fixture.view, 41.26f, 41.31f);

        Assert.Equal(current, values.current, 3);
        Assert.Equal(updated, values.updated, 3);
        // The delta must be the difference of the two values given, whatever the kind of effect.
        Assert.Equal(updated - current, values.delta, 3);
    }

    // Serve's class is of level 1: two decimals from the level the details' configuration names for its type, one below
    // it and for a type the configuration does not list, with as many more as a gain too small for them needs; the
    // difference is the one of the levels shown
    [Theory]
    [InlineData("ID_TRAINING_SERVE", 1, 41.26f, 41.31f, "Tennis level 41.26 → 41.31 (+0.05)")]
    [InlineData("ID_TRAINING_SERVE", 2, 41.26f, 41.31f, "Tennis level 41.26 → 41.31 (+0.05)")]
    [InlineData("ID_TRAINING_SERVE", 2, 41.2504f, 41.2512f, "Tennis level 41.250 → 41.251 (+0.001)")]
    [InlineData("ID_TRAINING_SERVE", 2, 34.19f, 34.26f, "Tennis level 34.2 → 34.3 (+0.1)")]
    [InlineData("ID_TRAINING_RETURN", 1, 41.26f, 41.31f, "Tennis level 41.26 → 41.31 (+0.05)")]
    public void TheTennisLevelPreviewShowsTheDecimalsTheDetailsAskForTheClassesLevel(string listedType, int twoDecimalsFrom, float before, float after, string line)
    {
        TestTexts.RegisterEnglish(new() { ["ID_TRAINING_PREVIEW"] = "Tennis level {0} → {1} ({2})" });
        // The ribbon's own threshold is set to 99, far above the class, so the two decimals can
        // only come from the details' threshold.
        m_Fixture.configuration.m_TrainingDisplayDecimalsObject = new TrainingDisplayDecimalsObject
        {
            m_Definitions = [new DataModel.TrainingDisplayDecimals { trainingType = listedType, detailsTwoDecimalTrainingLevelMin = twoDecimalsFrom, ribbonTwoDecimalTrainingLevelMin = 99 }],
        };

        // With the threshold at 2, one decimal is tried first: 34.19 and 34.26 become 34.2 and
        // 34.3, a gain of 0.1. 41.26 and 41.31 would both read 41.3, so a second decimal is added,
        // and 41.2504 and 41.2512 need a third.
        Assert.Equal(line, TrainingClassEffectPreview.Text(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01"), m_Fixture.view, before, after));
    }

    // the energy a player reads: regained an hour, spent over a hundred points, one decimal each
    [Fact]
    public void TheEnergyPreviewsReadAnHourAndAHundredPoints()
    {
        // Each text has its own unit, so the numbers put in must already be for an hour or for a
        // hundred points and not the raw amounts of the table.
        TestTexts.RegisterEnglish(new()
        {
            ["ID_TRAINING_PREVIEW_ENERGY_GAIN"] = "Recovery {0} → {1} an hour ({2})", ["ID_TRAINING_PREVIEW_ENERGY_LOSS"] = "Used over 100 points {0} → {1} ({2})",
        });
        DataModel.TrainingClass recovery = ProgressionFixture.Training("REC_01", "ID_TRAINING_RECOVERY", 1, sc: 100, seconds: 300, energy: 5f, xp: 1, impact: 1f, skill: SkillType.Recovery);
        recovery.trainingEffectDisplay = TrainingEffectDisplay.EnergyGain;
        DataModel.TrainingClass endurance = ProgressionFixture.Training("END_01", "ID_TRAINING_ENDURANCE", 1, sc: 100, seconds: 300, energy: 5f, xp: 1, impact: 1f, skill: SkillType.Endurance);
        endurance.trainingEffectDisplay = TrainingEffectDisplay.EnergyLoss;
        m_Fixture.configuration.m_TrainingClassObject!.m_Definitions = [.. m_Fixture.configuration.m_TrainingClassObject.m_Definitions, recovery, endurance];
        // 100 skill points regain 0.01 energy a second; a point costs 0.3 energy at none and 0.2 at 100
        m_Fixture.economics.m_Float2FloatConfiguration =
        [
            new Float2FloatConfiguration { type = Float2FloatConfigurationType.EnergyRecoveryPerSecond, threshold = 0f, amount = 0f },
            new Float2FloatConfiguration { type = Float2FloatConfigurationType.EnergyRecoveryPerSecond, threshold = 100f, amount = 0.01f },
            new Float2FloatConfiguration { type = Float2FloatConfigurationType.EnergyLossPerSimulatedPoint, threshold = 0f, amount = -0.3f },
            new Float2FloatConfiguration { type = Float2FloatConfigurationType.EnergyLossPerSimulatedPoint, threshold = 100f, amount = -0.2f },
        ];
        m_Fixture.player.skills[SkillType.Recovery] = 98f;
        // With a skill of 20 the loss is a fifth of the way from 0.3 to 0.2, so 0.28 a point. It
        // is configured as a negative amount but read without the sign; the gain of one skill
        // point lowers it, hence the minus in the brackets.
        m_Fixture.player.skills[SkillType.Endurance] = 20f;

        // 98 points: 0.0098 a second, 35.28 an hour; 99: 35.64
        Assert.Equal("Recovery 35.3 → 35.6 an hour (+0.3)", TrainingClassEffectPreview.Text(m_Fixture.TrainingClass("REC_01"), m_Fixture.view, 0f, 0f));
        // 20 points: 0.28 a point, 28 over a hundred; 21: 27.9
        Assert.Equal("Used over 100 points 28.0 → 27.9 (\u22120.1)", TrainingClassEffectPreview.Text(m_Fixture.TrainingClass("END_01"), m_Fixture.view, 0f, 0f));
    }

    // the largest gem price the speed-up table can ask, and beyond
    [Theory]
    [InlineData(60)]
    [InlineData(99999)]
    public void TheRowsFinishCaptionKeepsToOneLineInsideItsButton(int gems)
    {
        TestTexts.RegisterEnglish(new() { ["ID_TRAINING_FINISH"] = "Finish · {0} gems" });
        (int width, int height) = (DeviceInfo.screenWidth, DeviceInfo.screenHeight);
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (540, 960);
        var canvas = UIBuilder.Canvas("Sections");
        TrainingAppFlowView view = TrainingAppFlowView.Build(canvas.gameObject, "Training");
        view.gameObject.SetActive(true);
        // Started before the category is displayed, so that the row is drawn with the finish
        // button at once.
        Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
        view.SetDisplayedCategory(TrainingCategory.Technical);
        m_Fixture.frames.Step(3);
        Text caption = view.rows.First(r => r.state == TrainingRowState.InProgress).actionButton!.GetComponent<KitButton>()!.label!;
        // Written over the row's own price, so that any number of gems can be tried without a
        // training that costs as much.
        caption.text = ShellText.Get("ID_TRAINING_FINISH", gems);
        try
        {
            Assert.Equal(1, caption.lineCount);
            // measured at the size best fit chose: shaped widths do not scale exactly with the size
            int used = caption.fontSizeUsedForBestFit;
            // With best fit off and the chosen size fixed, the preferred width is that of the text
            // as drawn; one unit is allowed for rounding.
            caption.resizeTextForBestFit = false;
            caption.fontSize = used;
            Assert.True(caption.preferredWidth <= caption.rectTransform.rect.width + 1f, $"{caption.preferredWidth} at {used} in {caption.rectTransform.rect.width}");
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
            // The screen size and the texts are put back even when a check fails, since later
            // tests would otherwise lay out on the small screen.
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    // a long "Finish · N gems" shrinks to its button, and the rows' other captions read at its size
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheRowsButtonsCaptionsShareTheSizeTheLongestFitsAt(int screenWidth, int screenHeight)
    {
        TestTexts.RegisterEnglish(new() { ["ID_TRAINING_FINISH"] = "Finish · {0} gems", ["ID_TRAINING_TRAIN"] = "Train" });
        (int width, int height) = (DeviceInfo.screenWidth, DeviceInfo.screenHeight);
        (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (screenWidth, screenHeight);
        try
        {
            var canvas = UIBuilder.Canvas("Sections");
            TrainingAppFlowView view = TrainingAppFlowView.Build(canvas.gameObject, "Training");
            view.gameObject.SetActive(true);
            // Running Serve gives one row with a finish caption, and hard worker, not started,
            // gives one with "Train": the two captions compared below.
            Assert.Equal(Reason.None, m_Fixture.inventory.StartTraining(m_Fixture.TrainingClass("ID_TRAINING_SERVE_01")).reasons);
            view.SetDisplayedCategory(TrainingCategory.Technical);
            m_Fixture.frames.Step(3);
            Text finish = view.rows.First(r => r.state == TrainingRowState.InProgress).actionCaption!;
            Text train = view.rows.First(r => r.state == TrainingRowState.CanStart).actionCaption!;
            Assert.StartsWith("Finish · ", finish.text, StringComparison.Ordinal);
            Assert.Equal("Train", train.text);
            // The size set on the short caption, which it would keep if it were fitted alone.
            int own = train.fontSize;

            // 99999 gems make the caption too long for its button at either screen size; the
            // frames after it let the rows agree on a size again.
            finish.text = ShellText.Get("ID_TRAINING_FINISH", 99999);
            m_Fixture.frames.Step(2);

            Assert.True(finish.fontSizeUsedForBestFit < own, $"the long caption should have shrunk from {own}");
            // The short caption is held to exactly the size of the long one, not merely to a
            // smaller one.
            Assert.Equal(finish.fontSizeUsedForBestFit, train.fontSizeUsedForBestFit);
        }
        finally
        {
            (DeviceInfo.screenWidth, DeviceInfo.screenHeight) = (width, height);
            QuenaroEngine.I18N.Unregister(null);
        }
    }
}
