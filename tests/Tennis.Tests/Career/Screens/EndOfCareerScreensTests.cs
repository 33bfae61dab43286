/*
 * Drives the retirement, start-over and new-career screens through their real flows and views,
 * against a small generated career world. A test puts the requested mode in the shared
 * PersistentData, builds a view on the canvas, then dispatches a request straight to the flow,
 * which finds that view by its path. From there it turns pages by calling the view and steps
 * frames by hand where an animation has to run. Outcomes are read from three places: the routes
 * collected in m_Sent, the world's counts of saves and new careers, and the game state itself.
 * PersistentData, the router and the registered texts are static, so they are set up before each
 * test and put back after it.
 */
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Tests.Career.Screens;

/// <summary>
/// The end of a career and the new career's pages, built as the game builds them: the page sets, the carried
/// amounts, the career ended once per pass, and the step saved at each page so a restart reopens the right one.
/// </summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class EndOfCareerScreensTests : IDisposable
{
    /// <summary>
    /// Holds the state, configuration, player and game service the screens read; its saveRequests
    /// and newCareers counts show how often a screen saved or ended the career.
    /// </summary>
    private readonly CareerWorld m_World = new(npcCount: 60, playerRank: 30);
    private readonly RouterImpl m_Router = new();
    /// <summary>
    /// Routes asked for through the router, oldest first. A request dispatched directly to a flow
    /// does not pass here, so an empty list means the screen has sent the player nowhere.
    /// </summary>
    private readonly List<string> m_Sent = [];
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Screens");

    /// <summary>
    /// The router and its recorder come first, so that a route sent while a screen opens is already
    /// caught. PersistentData is cleared here as well as in Dispose, since its instance outlives a
    /// test and may hold another one's mode.
    /// </summary>
    public EndOfCareerScreensTests()
    {
        Router.Register(m_Router);
        m_Router.Register(new Recorder(m_Sent), false);
        PersistentData.ResetForNewRun();
        // The event currency percent is left out on purpose: the carry-over test needs one percent
        // that is not configured. The bonus list has three entries, so career 4 is the first one
        // past its end.
        m_World.configuration.m_EndOfCareerParameters = new EndOfCareerParametersObject
        {
            m_Definitions =
            [
                Parameter(EndOfCareerParametersObject.SoftCurrencyTransferPercent, 50),
                Parameter(EndOfCareerParametersObject.HardCurrencyTransferPercent, 50),
                Parameter(EndOfCareerParametersObject.SoftCurrencyCareerBonusPercent, 5, 10, 20),
            ],
        };
    }

    /// <summary>
    /// The canvas goes while the world still exists, and the world is disposed last, because the
    /// views and PersistentData work on its state.
    /// </summary>
    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        Router.Unregister((IRouter?)null);
        PersistentData.ResetForNewRun();
        m_World.Dispose();
    }

    /// <summary>
    /// A percent is a list of one value, while the career bonus lists one value per career; both go
    /// through the same definition type.
    /// </summary>
    private static EndOfCareerParametersDefinition Parameter(string id, params int[] values)
    {
        var definition = new EndOfCareerParametersDefinition { endOfCareerParameterId = id };
        definition.endOfCareerParameterValue.AddRange(values);
        return definition;
    }

    private sealed class Recorder(List<string> sent) : IRouteHandler
    {
        /// <summary>
        /// Notes the URL and returns false for each request, so the recorder only listens and opens
        /// nothing itself.
        /// </summary>
        public bool OnURL(Request request)
        {
            sent.Add(request.url);
            return false;
        }
    }

    /// <summary>
    /// Opens the screen in the given mode. Both PersistentData values must be set before the
    /// dispatch, because the flow chooses its pages from them while it opens. With None the flow
    /// works out the mode from the career's progress instead.
    /// </summary>
    private EndOfCareerAppFlowView EndOfCareer(PersistentData.EndOfCareerStatus mode, bool fromProfile = false)
    {
        PersistentData.Instance.EndOfCareerRequestedStatus = mode;
        PersistentData.Instance.RetirementOpenFromPlayerProfile = fromProfile;
        EndOfCareerAppFlowView view = EndOfCareerAppFlowView.Build(m_Canvas.gameObject, "EndOfCareer");
        var flow = new GameObject("Flow", m_Canvas.gameObject).AddComponent<EndOfCareerAppFlow>();
        flow.m_UseInjection = true;
        // The path is the canvas's name, then the view's name: renaming either without the other
        // leaves the flow with no view to find.
        flow.m_PathToView = "Screens/EndOfCareer";
        flow.Dispatch(new Request("/home/endOfCareer"));
        return view;
    }

    /// <summary>
    /// With the list 5, 10, 20, career 1 reads the first entry and career 3 the last. Career 7 is
    /// past the end and stays at 20, while career 0 has no entry before the first and gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 20)]
    [InlineData(7, 20)]
    [InlineData(0, -1)]
    public void TheCareerBonusIsTheCareersValueTheLastOnePastTheListAndNoneBelowCareerOne(int career, int bonus)
        => Assert.Equal(bonus, GameConfiguration.endOfCareerParameters!.GetScBonusForCareer(career));

    [Fact]
    public void WithoutABonusListTheBonusIsMinusOne()
    {
        // A fresh object has no definitions, so the lookup fails even for career 1, which the
        // constructor's list would have answered with 5.
        m_World.configuration.m_EndOfCareerParameters = new EndOfCareerParametersObject();
        Assert.Equal(-1, GameConfiguration.endOfCareerParameters!.GetScBonusForCareer(1));
    }

    /// <summary>
    /// Half of 25 is 12.5 and goes down to 12, half of 27 is 13.5 and goes up to 14. The pair is
    /// needed: cutting the fraction off would give 13 for the second, and rounding halves up would
    /// give 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(25, 12)]
    [InlineData(27, 14)]
    [InlineData(0, 0)]
    public void HalfOfAnAmountIsCarriedWithHalvesToEven(int amount, int carried)
    {
        EndOfCareerParametersObject parameters = m_World.configuration.m_EndOfCareerParameters!;
        Assert.Equal(carried, parameters.CarriedOver(EndOfCareerParametersObject.SoftCurrencyTransferPercent, amount));
        // a percent that is not configured carries nothing
        Assert.Equal(0, parameters.CarriedOver(EndOfCareerParametersObject.EventCurrencyTransferPercent, amount));
    }

    /// <summary>
    /// One season takes the singular text id and two the plural one; the test compares ids, so it
    /// needs no registered texts.
    /// </summary>
    [Theory]
    [InlineData(1, "ID_NEW_END_OF_CAREER_PLAYER_INFO_PRO_SEASON")]
    [InlineData(2, "ID_NEW_END_OF_CAREER_PLAYER_INFO_PRO_SEASONS")]
    public void OneProfessionalSeasonIsSingular(int seasons, string id) => Assert.Equal(id, EndOfCareerAppFlow.ProSeasonsId(seasons));

    [Fact]
    public void PagingPastTheLastPageGoesHomeWithoutSavingAndBeforeTheFirstDoesNothing()
    {
        EndOfCareerAppFlowView view = EndOfCareer(PersistentData.EndOfCareerStatus.CanRetire);
        // Counted after the screen has opened, so that only a save made by paging would show as a
        // difference.
        int saves = m_World.game.saveRequests;

        // At index 0 there is nothing before, so the index and the shown page must both stay as
        // they are, and no route is sent.
        view.PreviousPage();
        Assert.Equal(0, view.m_CurrentPageAnimationIndex);
        Assert.True(view.m_Pages["ShowPage1"].activeSelf);
        for (int page = 1; page < 4; page++)
            view.NextPage();
        // Three steps from index 0 reach index 3, the fourth and last page. Only there is the
        // confirm button checked, as the way on to the retirement itself.
        Assert.Equal(3, view.m_CurrentPageAnimationIndex);
        Assert.True(view.m_Pages["ShowPage4"].activeSelf);
        Assert.False(view.m_Pages["ShowPage1"].activeSelf);
        Assert.True(view.m_ConfirmButton!.gameObject.activeSelf);
        Assert.Empty(m_Sent);

        // A fourth step has no page left to show and leaves for home instead. Leaving this way is
        // a refusal: no save is asked for and the start-over flag stays down.
        view.NextPage();
        Assert.Equal(["/home"], m_Sent);
        Assert.Equal(saves, m_World.game.saveRequests);
        Assert.False(m_World.state.CareerStartOver);
    }

    // every page of each way through: as high as its words, and the column (title, bullets, page, buttons) centred on
    // the screen, a gutter apart, with no band of the screen left between the page and its buttons
    [Theory]
    [InlineData(PersistentData.EndOfCareerStatus.CanRetire)]
    [InlineData(PersistentData.EndOfCareerStatus.MustRetire)]
    [InlineData(PersistentData.EndOfCareerStatus.StartOver)]
    public void EachPageFitsItsWordsAndTheScreensColumnIsCentredOnIt(PersistentData.EndOfCareerStatus mode)
    {
        // a career saved once: its line dates the last save
        m_World.state.operationStatus.editionTimestamp = new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        EndOfCareerAppFlowView view = EndOfCareer(mode);
        Rect screen = view.GetComponent<RectTransform>()!.GetWorldRect();
        int pages = view.GetToUseAnimationTriggers().Count;
        for (int index = 0; index < pages; index++)
        {
            // the page's career line as a frame draws it
            view.Update();
            // The date line is filled in by PerformUpdate, which is called by hand here so that
            // the page is measured with its final words. The true argument also reaches the lines
            // on hidden pages.
            foreach (global::UI.SaveInfoBackupDateView saved in view.gameObject.GetComponentsInChildren<global::UI.SaveInfoBackupDateView>(true))
                saved.PerformUpdate();
            // Single also checks that exactly one page is active: it throws on none and on two.
            GameObject page = view.m_Pages.Values.Single(p => p.activeSelf);
            RectTransform rect = page.GetComponent<RectTransform>()!;
            Tennis.Tests.App.Kit.PopupBands.AssertFilled(rect);
            // World height over local height gives the canvas scale. Dividing a world distance by
            // it returns layout units, the ones Theme.Margin is in.
            float scale = rect.GetWorldRect().height / rect.rect.height;
            // The whole title block and the whole button row are measured, hence the parent of the
            // header and the grandparent of the next button rather than the controls themselves.
            Rect title = view.m_PageHeader!.gameObject.parent!.GetComponent<RectTransform>()!.GetWorldRect();
            Rect buttons = view.m_NextButton!.gameObject.parent!.parent!.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.Equal(Theme.Margin, (rect.GetWorldRect().yMin - buttons.yMax) / scale, 1f);
            // Equal space above the title and below the buttons, within one unit, is what centred
            // means here; it holds for a page of any height.
            Assert.Equal(screen.yMax - title.yMax, buttons.yMin - screen.yMin, 1f);
            // The last page is not paged past, since that would leave the screen.
            if (index < pages - 1)
                view.NextPage();
        }
    }

    /// <summary>The career line of the retirement's first page names the career from the second on, at its player's row's end.</summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(3, "Career 3")]
    public void TheCareerLineNamesTheCareerFromTheSecondOn(int career, string? named)
    {
        // The assertions compare English words, so the shipped texts must be registered before the
        // view is built. The finally takes them out again, or later tests would see words where
        // they expect ids.
        TestTexts.RegisterEnglish(TestTexts.Shipped("en"));
        try
        {
            (m_World.state.currentCareer, m_World.state.currentSeason, m_World.state.currentWeek) = (career, 14, 3);
            EndOfCareerAppFlowView view = EndOfCareer(PersistentData.EndOfCareerStatus.CanRetire);
            view.Update();

            GameObject page = view.m_Pages.Values.Single(p => p.activeSelf);
            Assert.StartsWith("Season 14, week 3 · ", page.GetComponentInChildren<EndOfCareerInfoText>()!.m_Text!.text, StringComparison.Ordinal);
            // the redraw the scheduler runs
            CareerOneLineView careerLine = page.GetComponentInChildren<CareerOneLineView>()!;
            careerLine.PerformUpdate();
            Text number = careerLine.m_OneLineText!;
            // A disabled text counts as null, so the first career passes only if its label is
            // switched off, whatever string it still holds.
            Assert.Equal(named, number.enabled ? number.text : null);
        }
        finally
        {
            I18N.Unregister(null);
        }
    }

    /// <summary>
    /// Each row sits at or near a threshold. Season 1, week 30 is before the start-over point of
    /// season 2, so nothing opens. Season 11, week 52 is the last row before retirement and still
    /// offers the start-over, while season 12, week 1 is the first to offer retirement.
    /// </summary>
    [Theory]
    // the shipped career points: starting over from season 2 of the first career, retiring from season 12
    [InlineData(1, 1, 30, null)]
    [InlineData(1, 2, 10, "ShowPage1StartOver")]
    [InlineData(1, 11, 52, "ShowPage1StartOver")]
    [InlineData(1, 12, 1, "ShowPage1FromPlayerProfile")]
    public void A_link_nobody_prepared_opens_the_screen_only_as_far_as_the_career_has_reached(int career, int season, int week, string? firstPage)
    {
        m_World.configuration.m_SectionUnlockPlaythroughObject = new SectionUnlockPlaythroughObject
        {
            m_Definitions =
            [
                new() { sectionUnlockId = EndOfCareerAppFlow.StartEndOfCareerId, yearUnlock = 12, weekUnlock = 1, careerUnlock = -1 },
                new() { sectionUnlockId = EndOfCareerAppFlow.ForceEndOfCareerId, yearUnlock = 22, weekUnlock = 1, careerUnlock = -1 },
                new() { sectionUnlockId = PlayerProfileAppFlowView.StartOverSectionId, yearUnlock = 2, weekUnlock = 1, careerUnlock = 1 },
            ],
        };
        (m_World.state.currentCareer, m_World.state.currentSeason, m_World.state.currentWeek) = (career, season, week);

        // None stands for a link followed without any screen having set a mode, which leaves the
        // flow to read the career, season and week against the unlock points above.
        EndOfCareerAppFlowView view = EndOfCareer(PersistentData.EndOfCareerStatus.None);

        if (firstPage is null)
        {
            // nothing to offer yet: home, and no page of the screen
            Assert.Equal(["/home"], m_Sent);
            Assert.False(view.gameObject.activeSelf);
        }
        else
        {
            // The first trigger tells which way through was chosen: the start-over's page or the
            // retirement's.
            Assert.Empty(m_Sent);
            Assert.Equal(firstPage, view.GetToUseAnimationTriggers()[0]);
        }
    }

    /// <summary>The confirmation of a retirement or of a start-over: its cross is its one way out, back to the page; its one button goes on.</summary>
    [Theory]
    [InlineData(PersistentData.EndOfCareerStatus.CanRetire, "ID_NEW_END_OF_CAREER_CONFIRM")]
    [InlineData(PersistentData.EndOfCareerStatus.StartOver, "ID_START_OVER_CONFIRM")]
    public void TheConfirmationLeavesByItsCrossAlone(PersistentData.EndOfCareerStatus mode, string confirm)
    {
        m_World.state.operationStatus.editionTimestamp = new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        EndOfCareerAppFlowView view = EndOfCareer(mode);
        // The next button is hidden on the last page, so this stops there without knowing the page
        // count. A start-over has a single page and does not enter the loop.
        while (view.m_NextButton!.gameObject.activeSelf)
            view.NextPage();
        view.ShowConfirmPopup();
        // Thirty frames let the popup finish opening before its parts are measured.
        new FrameDriver().Step(30);

        KitPopup popup = view.m_ConfirmPopup!;
        Assert.True(popup.isShown);
        KitButton[] buttons = popup.content.gameObject.GetComponentsInChildren<KitButton>();
        // Comparing the whole list, not just looking for the label, proves that the popup's
        // content holds no second button such as a cancel. The cross sits in the frame's title
        // band, outside that content.
        Assert.Equal([ShellText.Get(confirm)], buttons.Select(b => b.label!.text));
        Button cross = popup.gameObject.Find("Frame/TitleBand/Close")!.GetComponentInChildren<Button>()!;
        // The back key must point at the very same button as the cross, so both ways of dismissing
        // run the same code.
        Assert.Same(cross, popup.backKeyButton);
        // the career line's date of the last save, as the game shows it
        foreach (global::UI.SaveInfoBackupDateView date in popup.gameObject.GetComponentsInChildren<global::UI.SaveInfoBackupDateView>())
            date.PerformUpdate();
        Tests.App.Kit.PopupBands.AssertFitted(popup);

        cross.onClick.Invoke();
        // Closing takes frames too; the popup is still active right after the click, so its state
        // is read only once they have passed.
        new FrameDriver().Step(30);
        Assert.False(popup.gameObject.activeSelf);
        Assert.True(view.gameObject.activeSelf, "the pages stay");
        Assert.Empty(m_Sent);
    }

    /// <summary>
    /// Opened from the profile, the first page is a variant of its own and the cancel button is
    /// hidden. Paging past the end then returns to the profile, where the same paging from
    /// elsewhere goes home.
    /// </summary>
    [Fact]
    public void FromTheProfileTheLastPageLeadsBackToTheProfile()
    {
        EndOfCareerAppFlowView view = EndOfCareer(PersistentData.EndOfCareerStatus.CanRetire, fromProfile: true);
        Assert.Equal("ShowPage1FromPlayerProfile", view.GetToUseAnimationTriggers()[0]);
        Assert.False(view.m_CancelButton!.activeSelf);
        for (int page = 0; page < 4; page++)
            view.NextPage();
        Assert.Equal(["/home/playerprofile"], m_Sent);
    }

    [Fact]
    public void AMustRetireCareerHasTwoPagesAndConfirmingStartsTheFarewellAtOnce()
    {
        EndOfCareerAppFlowView view = EndOfCareer(PersistentData.EndOfCareerStatus.MustRetire);
        // ShowPage3Bis is a trigger, not a page: it shows the page stored under ShowPage3, so the
        // two names must not be taken for one key.
        Assert.Equal(["ShowPage1", "ShowPage3Bis"], view.GetToUseAnimationTriggers());
        view.NextPage();
        // This career has no choice left, so its last page offers no way to leave it.
        Assert.False(view.m_LeaveButton!.gameObject.activeSelf);
        // its second page is the one that says what carries over to the next career
        Assert.True(view.m_Pages["ShowPage3"].activeSelf, "the page of what carries over");

        // Created before the confirmation so that the first farewell sound is caught as well.
        using var audio = new Tennis.Tests.App.RecordingAudio();
        view.ShowConfirmPopup();

        // In the other modes ShowConfirmPopup opens a popup. Here it stays hidden, and the
        // farewell's animator starts within the same call, with no frame in between.
        Assert.False(view.m_ConfirmPopup!.gameObject.activeSelf);
        Assert.True(view.m_RetirementAnimatorController!.gameObject.activeSelf);
        // The extra 0.2 seconds carries the clock safely past the farewell's end, when the
        // interview route is sent.
        new FrameDriver().StepSeconds(EndOfCareerAppFlowView.FarewellSeconds + 0.2f);
        Assert.Equal([EndOfCareerAppFlowView.InterviewRoute], m_Sent);
        // the farewell's pictures and its end each sound, before the interview opens
        Assert.Equal(["ID_AUDIO_ENDOFCAREER_CINEMATIC_1", "ID_AUDIO_ENDOFCAREER_CINEMATIC_2", "ID_AUDIO_ENDOFCAREER_CINEMATIC_3", "ID_AUDIO_ENDOFCAREER_CINEMATIC_END"], audio.played);
    }

    /// <summary>The career line dates the last save with its day and time of day; a save never dated says nothing.</summary>
    [Theory]
    [InlineData(1_772_366_400L, true)]
    [InlineData(0L, false)]
    public void TheCareerLineDatesTheLastSave(long edited, bool dated)
    {
        TestTexts.RegisterEnglish(new() { [EndOfCareerAppFlowView.LastSaveTextId] = "Last saved on {0}" });
        try
        {
            // 1,772,366,400 seconds is noon UTC on 1 March 2026, and 0 is a save that was never
            // dated. Noon at that time of year keeps the year 2026 in any time zone.
            m_World.state.operationStatus.editionTimestamp = edited;
            EndOfCareerAppFlowView view = EndOfCareer(PersistentData.EndOfCareerStatus.CanRetire);
            global::UI.SaveInfoBackupDateView saved = view.m_Page1CareerInfo!.ItemInstances[0].gameObject.GetComponentInChildren<global::UI.SaveInfoBackupDateView>()!;
            saved.PerformUpdate();

            // the day, its year and the time of day, on one line
            string text = saved.m_OneLineText!.text;
            // The pattern pins the year and a time with seconds but not the order of day and
            // month. Neither the date nor the gap before the time may hold a line break, which
            // keeps them on one line.
            if (dated)
                Assert.Matches(@"^Last saved on [^\n ]*2026[^\n ]*\d{1,2}:\d{2}:\d{2}", text);
            else
                Assert.Equal("", text);
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    /// <summary>The marks under the header tell the pages apart: one per page, the shown one lit, and none for a single page.</summary>
    [Theory]
    [InlineData(PersistentData.EndOfCareerStatus.CanRetire)]
    [InlineData(PersistentData.EndOfCareerStatus.StartOver)]
    public void ThePageMarksShowOnlyWhereThereArePagesToTellApart(PersistentData.EndOfCareerStatus mode)
    {
        // A retirement has several pages and a start-over only one, so the two modes cover both
        // branches below.
        EndOfCareerAppFlowView view = EndOfCareer(mode);
        int pages = view.GetToUseAnimationTriggers().Count;

        global::UI.UILimitedListNoData marks = view.m_BulletPoints!;
        Assert.Equal(pages > 1, marks.gameObject.activeInHierarchy);
        // Only images active in the hierarchy are counted, so marks that are built but switched
        // off do not add to the number.
        if (pages > 1)
            Assert.Equal(pages, marks.gameObject.GetComponentsInChildren<Image>().Count(i => i.gameObject.activeInHierarchy));
    }

    [Fact]
    public void AStartOverIsSavedAtOnceAndLeadsToTheNewCareer()
    {
        // A start-over has one page, and the confirmation popup is passed over here by calling
        // StartRetirement directly.
        EndOfCareerAppFlowView view = EndOfCareer(PersistentData.EndOfCareerStatus.StartOver);
        Assert.Equal(["ShowPage1StartOver"], view.GetToUseAnimationTriggers());
        int saves = m_World.game.saveRequests;
        using var audio = new Tennis.Tests.App.RecordingAudio();

        view.StartRetirement();

        // The flag and the save are checked before any frame is stepped. Both must happen at the
        // start of the farewell, so that a game closed while it plays comes back with the choice
        // kept.
        Assert.True(m_World.state.CareerStartOver);
        Assert.Equal(saves + 1, m_World.game.saveRequests);
        new FrameDriver().StepSeconds(EndOfCareerAppFlowView.FarewellSeconds + 0.2f);
        Assert.Equal([EndOfCareerAppFlowView.NewCareerRoute], m_Sent);
        // Only the closing sound is expected; the three picture sounds belong to a retirement's
        // farewell.
        Assert.Equal(["ID_AUDIO_STARTOVER_CINEMATIC_END"], audio.played);
    }

    /// <summary>
    /// The world's career has won nothing, so the search for a best trophy finds none and falls
    /// back on the last category in the list.
    /// </summary>
    [Fact]
    public void WithNoTitleWonTheTrophyIsTheLastCategorys()
    {
        DataModel.TournamentCategory[] categories = Tournaments.GetAllTournamentsCategory()!;
        Assert.Equal(categories[^1].tournamentCategoryId, EndOfCareerAppFlow.BestTrophyCategoryId(m_World.state));
    }

    /// <summary>
    /// Opens the first pages of the new career. The age must be set before the dispatch, as it
    /// decides the boxes: at 31 the second one is skipped, at 32 it is shown. Opening also saves
    /// the step, which the callers count.
    /// </summary>
    private NewCareerFTUE_PreCreationAppFlowView PreCreation(int age)
    {
        m_World.player.personal.age = age;
        m_World.player.personal.firstName = "Rafa";
        m_World.player.personal.lastName = "Volley";
        var flow = new GameObject("PreFlow", m_Canvas.gameObject).AddComponent<NewCareerFTUE_PreCreationAppFlow>();
        NewCareerFTUE_PreCreationAppFlowView view = NewCareerFTUE_PreCreationAppFlowView.Build(m_Canvas.gameObject, "Pre");
        flow.m_UseInjection = true;
        flow.m_PathToView = "Screens/Pre";
        flow.Dispatch(new Request("/home/newcareerftue/pre"));
        return view;
    }

    /// <summary>
    /// The two ages take different ways through the boxes: 31 goes from state 0 to 2, while 32
    /// passes through 1, so between them each box is measured.
    /// </summary>
    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    public void TheFirstPagesBoxesEndUnderTheirWordsWithTheirButtons(int age)
    {
        NewCareerFTUE_PreCreationAppFlowView view = PreCreation(age);

        // the ranking choice, then each message box the player goes through, under the page's title
        Tennis.Tests.App.Kit.PopupBands.AssertFilled(view.m_RankingChoice!.GetComponent<RectTransform>()!);
        AssertTitledBy(view.gameObject, view.m_RankingChoice!.GetComponent<RectTransform>()!);
        // Picking a ranking replaces the choice with the first message box; either ranking would
        // do for measuring.
        view.OnClickOriginalRanking();
        RectTransform box = view.m_Box!.GetComponent<RectTransform>()!;
        while (true)
        {
            Assert.True(box.sizeDelta.Y < NewCareerBox.Height, "box " + view.m_CurrentState + " keeps the whole height");
            Tennis.Tests.App.Kit.PopupBands.AssertFilled(box);
            AssertTitledBy(view.gameObject, box);
            // State 2 is the last box. One more step would open profile creation, so the loop ends
            // before it.
            if (view.m_CurrentState >= 2)
                break;
            view.NextState();
        }
    }

    [Fact]
    public void AYoungPlayerWithoutARetiredOneSkipsTheSecondBoxAndEndsTheCareerOnce()
    {
        NewCareerFTUE_PreCreationAppFlowView view = PreCreation(31);
        // Opening the page is enough to record the step and ask for one save, before the player
        // has tapped anything.
        Assert.Equal(GameState.NTUECheckPoint.NTUEBegan, m_World.state.currentNTUEStep);
        Assert.Equal(1, m_World.game.saveRequests);
        view.OnClickCurrentRanking();
        Assert.Equal(Ranking.NewCareerRankingMode.CurrentRanking, PersistentData.Instance.m_NewCareerRankingMode);

        view.NextState();
        // State 1 is jumped over, as the player is under 32 and the history holds nobody retired.
        // The career has been ended by now, exactly once.
        Assert.Equal(2, view.m_CurrentState);
        Assert.Equal(1, m_World.game.newCareers);

        // a double tap on the last box opens profile creation once
        view.NextState();
        view.NextState();
        Assert.Equal([CreateProfileFlowNEW.EditRoute], m_Sent);
        // These two values tell profile creation that it makes a new career's player and is not
        // editing the present one from the profile.
        Assert.True(PersistentData.Instance.FTUENewCareerInProgress);
        Assert.False(PersistentData.Instance.EditPlayerFromPlayerProfile);
        Assert.Equal(1, m_World.game.newCareers);
    }

    [Fact]
    public void AnOlderPlayerIsNamedInTheSecondBoxAndReopeningDuringThePassEndsNothingMore()
    {
        NewCareerFTUE_PreCreationAppFlowView view = PreCreation(32);
        view.NextState();
        Assert.Equal(1, view.m_CurrentState);
        Assert.Equal("ID_NEWCAREERFTUE_PRE_DESC_2", view.m_ListI18NBody[1]);
        // The career is already ended at the second box, before the last one is reached, so the
        // steps that follow must not end it again.
        Assert.Equal(1, m_World.game.newCareers);

        // opened again while its boxes play: it stays where it was
        view.Initialize();
        // Initialize must not go back to state 0 while a pass is under way: doing so would replay
        // the boxes and could end the new career as well.
        Assert.Equal(1, view.m_CurrentState);
        view.NextState();
        view.NextState();
        Assert.Equal([CreateProfileFlowNEW.EditRoute], m_Sent);
        Assert.Equal(1, m_World.game.newCareers);
    }

    /// <summary>
    /// Season 17 is the first that counts. The present player is 25, so the answer can come only
    /// from the history entry.
    /// </summary>
    [Theory]
    [InlineData(16, false)]
    [InlineData(17, true)]
    public void AnEarlierCareerCountsAsARetiredPlayersFromSeasonSeventeen(int lastSeason, bool counts)
    {
        m_World.player.personal.age = 25;
        var old = new DataModel.PlayerProfile();
        old.personal.firstName = "Old";
        m_World.state.careerHistory.Add(new GameState.CareerHistory { lastSeason = lastSeason, oldPlayer = old });

        Assert.Equal(counts, NewCareerFTUE_PreCreationAppFlowView.HasARetiredPlayer());
        // The lookup follows the same limit as the check: for a career that ended in season 16 it
        // returns null, not the player found in the history.
        Assert.Equal(counts ? "Old" : null, NewCareerFTUE_PreCreationAppFlowView.GetLastPlayerRetired()?.personal.firstName);
    }

    [Fact]
    public void EachPageSavesItsStepSoARestartReopensTheRightPage()
    {
        // pre-creation opened: a restart reopens it (the save is still the ending career's)
        PreCreation(31);
        Assert.Equal(GameState.NTUECheckPoint.NTUEBegan, m_World.state.currentNTUEStep);

        // the new player created: saved as created, then the last pages
        PersistentData.Instance.FTUENewCareerInProgress = true;
        var create = new GameObject("Create", m_Canvas.gameObject).AddComponent<CreateProfileFlowNEW>();
        create.m_MainRoute = "/createprofile";
        int saves = m_World.game.saveRequests;
        // The submit fragment on the flow's own main route stands for the player confirming the
        // new profile.
        create.Dispatch(new Request("/createprofile#submit"));
        Assert.Equal(GameState.NTUECheckPoint.PlayerCreated, m_World.state.currentNTUEStep);
        Assert.Equal(saves + 1, m_World.game.saveRequests);
        Assert.Equal("/home/newcareerftue/post", m_Sent[^1]);

        // the last pages to their end: the guide is over and saved, and home
        var post = new GameObject("PostFlow", m_Canvas.gameObject).AddComponent<NewCareerFTUE_PostCreationAppFlow>();
        NewCareerFTUE_PostCreationAppFlowView view = NewCareerFTUE_PostCreationAppFlowView.Build(m_Canvas.gameObject, "Post");
        post.m_UseInjection = true;
        post.m_PathToView = "Screens/Post";
        post.Dispatch(new Request("/home/newcareerftue/post"));
        // The flag has done its work once the last pages open, and a flag left up would make a
        // later profile edit look like a new career.
        Assert.False(PersistentData.Instance.FTUENewCareerInProgress);
        Assert.Equal("CloudAndroid", view.m_ListAnimationTriggers[2]);
        for (int step = 0; step < 4; step++)
            view.NextState();
        Assert.Equal(GameState.NTUECheckPoint.NoNTUE, m_World.state.currentNTUEStep);
        Assert.Equal(saves + 2, m_World.game.saveRequests);
        Assert.Equal("/home", m_Sent[^1]);
        // A step after the end must not ask for another save, so a repeated tap on the last box is
        // harmless.
        view.NextState();
        Assert.Equal(saves + 2, m_World.game.saveRequests);
    }

    /// <summary>
    /// Season 17 in the history is just enough for a retired player, which brings in the legacy
    /// step; the states then run 0 to 3 without a gap.
    /// </summary>
    [Fact]
    public void TheNewCareersBoxEndsUnderEachStepsPartsWithItsButtonsUnderThePagesTitle()
    {
        // a retired player's legacy: its step shows the carried currencies under the body
        m_World.state.careerHistory.Add(new GameState.CareerHistory { lastSeason = 17, oldPlayer = m_World.player });
        var post = new GameObject("PostFlow", m_Canvas.gameObject).AddComponent<NewCareerFTUE_PostCreationAppFlow>();
        NewCareerFTUE_PostCreationAppFlowView view = NewCareerFTUE_PostCreationAppFlowView.Build(m_Canvas.gameObject, "Post");
        post.m_UseInjection = true;
        post.m_PathToView = "Screens/Post";
        post.Dispatch(new Request("/home/newcareerftue/post"));
        RectTransform box = view.gameObject.Find("Box")!.GetComponent<RectTransform>()!;

        var shown = new List<string>();
        for (int step = 0; step < 4; step++)
        {
            // The step is read before it is left, so four rounds record states 0 to 3. A step with
            // neither the legacy nor the cloud part active counts as a plain message.
            shown.Add(view.m_Legacy!.activeSelf ? "legacy" : view.m_Cloud!.activeSelf ? "cloud" : "message");
            Tennis.Tests.App.Kit.PopupBands.AssertFilled(box);
            AssertTitledBy(view.gameObject, box);
            view.NextState();
        }
        Assert.Equal(["message", "legacy", "cloud", "message"], shown);
    }

    // the page's title stands a margin over the box it heads
    private static void AssertTitledBy(GameObject screen, RectTransform box)
    {
        Rect title = screen.Find(NewCareerBox.TitleName)!.GetComponent<RectTransform>()!.GetWorldRect(), under = box.GetWorldRect();
        // Brings the world gap back to layout units, so the margin is compared at the size it was
        // laid out.
        float scale = under.height / box.rect.height;
        Assert.Equal(Theme.Margin, (title.yMin - under.yMax) / scale, 1f);
    }

    [Fact]
    public void AStartOverSkipsTheLegacyAndTheCloudSteps()
    {
        // Set before the dispatch. With it the pages go from state 0 straight to 3, leaving out
        // legacy at 1 and cloud at 2, and the next step goes home.
        m_World.state.CareerStartOver = true;
        var post = new GameObject("PostFlow", m_Canvas.gameObject).AddComponent<NewCareerFTUE_PostCreationAppFlow>();
        NewCareerFTUE_PostCreationAppFlowView view = NewCareerFTUE_PostCreationAppFlowView.Build(m_Canvas.gameObject, "Post");
        post.m_UseInjection = true;
        post.m_PathToView = "Screens/Post";
        post.Dispatch(new Request("/home/newcareerftue/post"));

        view.NextState();
        Assert.Equal(3, view.m_CurrentState);
        view.NextState();
        Assert.Equal("/home", m_Sent[^1]);
    }
}
