/*
 * Exercises the staff screen, its hiring popup and the inventory rules behind them, from the order
 * of the rows to prices, seen marks and negotiations. Tests prepare the fixture's player and staff
 * classes, then either call a rule directly or build a view on a canvas and read what it shows.
 * Where a screen refreshes over time, the fixture's frames are stepped before the checks. Flows
 * are driven by dispatching requests, and the fake router records what they send on, so a test
 * that needs the next step dispatches it itself. Gifts, cached reductions and registered texts are
 * static state, which has to be put back after use.
 */
using _Router;
using DataModel;
using System.Numerics;
using Platform;
using Platform.UI;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Status = DataModel.StaffInstance.Status;

namespace Tennis.Tests.Progression;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// several of them change static state.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class StaffScreensTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();
    private readonly FakeRouter m_Router = new();

    /// <summary>
    /// Undoes the set-up in reverse order: the router was created after the fixture, so it goes
    /// first.
    /// </summary>
    public void Dispose()
    {
        // The gift manager is static and the gift tests leave theirs installed, so without this
        // line a discount would carry over into later tests.
        CommunityGiftManager.Instance = null;
        m_Router.Dispose();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Writes a contract straight into the player's inventory, past the price and requirement
    /// checks of a real hire. The category is the tennis coaches' whatever the class id says. The
    /// record returned is the one stored, so a test can change it afterwards.
    /// </summary>
    private StaffInstance Add(string id, string classId, Status status, int weeks, bool justUnlocked = false, StaffInstance.NotificationStatus seen = 0)
    {
        var member = new StaffInstance
        {
            staffInstanceId = id, staffClassId = classId, category = StaffCategory.TENNIS_COACH, status = status,
            simulatedWeekLeft = weeks, justUnlocked = justUnlocked, notificationSeen = seen,
        };
        m_Fixture.player.inventory.inventoryStaff.Add(member);
        return member;
    }

    [Fact]
    public void StaffShowsJustUnlockedFirstThenFewerWeeksThenHiredBeforeNegotiating()
    {
        // The members are added in an order other than the expected one, so a list left in
        // insertion order fails.
        Add("three", "COACH_1", Status.Hired, 3);
        Add("one", "COACH_1", Status.Hired, 1);
        Add("nego", "COACH_3", Status.HiringInProcess, 1);
        Add("new", "COACH_3", Status.Hired, 8, justUnlocked: true);
        Add("gone", "COACH_1", Status.OffDuty, 0);

        // "new" leads in spite of its 8 weeks because it was just unlocked. "one" and "nego" tie
        // at 1 week, where the hired contract goes first, then comes "three". "gone" is off duty
        // and is left out.
        Assert.Equal(["new", "one", "nego", "three"], StaffRows.DisplayedStaff(m_Fixture.player, StaffCategory.TENNIS_COACH).Select(s => s.staffInstanceId));
    }

    [Fact]
    public void TheCounterHoldsHiredContractsInTheirWarningWeeksNotYetSeen()
    {
        // The assignment also yields the value 2, so the contracts below are placed relative to
        // the same threshold the class uses.
        int warning = m_Fixture.StaffClass("COACH_1")._source!.contractEndingWarningBeforeWeek = 2;
        Add("ending", "COACH_1", Status.Hired, warning);
        Add("seen", "COACH_1", Status.Hired, 1, seen: StaffInstance.NotificationStatus.CloseToEnd);
        Add("far", "COACH_1", Status.Hired, warning + 1);
        Add("nego", "COACH_1", Status.HiringInProcess, 1);
        // A contract whose class is not configured has no warning period to compare with; it must
        // be passed over without an exception.
        Add("unknown", "NO_SUCH_CLASS", Status.Hired, 0);

        // Only "ending" counts, at 2 weeks of 2. "seen" is marked already, "far" has 3 weeks,
        // "nego" is not hired yet and "unknown" has no class.
        Assert.Equal(1, StaffRows.ContractsEnding(m_Fixture.player, StaffCategory.TENNIS_COACH));
    }

    /// <summary>
    /// Asks the inventory, not the row, for the coaches' contracts close to their end. The call
    /// fills the list it is given, so a new one is passed each time.
    /// </summary>
    private int ContractsEndingCounted()
    {
        var ending = new List<DataModelView.StaffInstance>();
        m_Fixture.inventory.getCloseToEndContracts(ending, StaffCategory.TENNIS_COACH, 0);
        return ending.Count;
    }

    // within its 2 warning weeks a contract's end shown on its row is seen and leaves the navigation's count; with more
    // weeks left an old seen mark is cleared, so the coming warning counts
    [Theory]
    [InlineData(2, false, true, 0)]
    [InlineData(3, true, false, 1)]
    public void AContractsEndShownOnItsRowIsSeenWithinItsWarningWeeksOnly(int weeksLeft, bool seenBefore, bool seenAfter, int countedAtTwoWeeks)
    {
        m_Fixture.StaffClass("COACH_1")._source!.contractEndingWarningBeforeWeek = 2;
        StaffInstance coach = Add("coach", "COACH_1", Status.Hired, weeksLeft);
        // Comes after Add, which writes to the player's model only, and before any seen mark is
        // set or read.
        m_Fixture.inventory.InitializeStaff();
        if (seenBefore)
            m_Fixture.inventory.SetSeenStaff(DataModelView.StaffClass.Seen.SeenWarning, "COACH_1");

        var canvas = UIBuilder.Canvas("Sections");
        StaffAppFlowView view = StaffAppFlowView.Build(canvas.gameObject, "Staff");
        view.gameObject.SetActive(true);
        view.SetCategories(StaffScreens.Categories);
        // Gives the rows two frames to show their staff, since it is the showing that sets or
        // clears the marks checked below.
        m_Fixture.frames.Step(2);

        // The plain Seen mark is set in both cases; only the warning mark depends on the weeks
        // left.
        Assert.True(m_Fixture.inventory.IsSeenStaff(DataModelView.StaffClass.Seen.Seen, "COACH_1"));
        Assert.Equal(seenAfter, m_Fixture.inventory.IsSeenStaff(DataModelView.StaffClass.Seen.SeenWarning, "COACH_1"));
        // Brings both cases to 2 weeks, inside the warning period. The contract shown at 2 weeks
        // is already seen and counts 0; the one shown at 3 had its old mark cleared, so it counts
        // 1.
        coach.simulatedWeekLeft = 2;
        Assert.Equal(countedAtTwoWeeks, ContractsEndingCounted());
    }

    [Fact]
    public void EachRowsAddButtonCountsItsCategorysNewCandidates()
    {
        // the fixture's player is level 5, rank 300
        DataModel.StaffClass coach = m_Fixture.StaffClass("COACH_3")._source!;
        (coach.isHirable, coach.requiredExperienceLevel, coach.requiredRank) = (true, 2, 1000);
        var canvas = UIBuilder.Canvas("Sections");
        StaffAppFlowView view = StaffAppFlowView.Build(canvas.gameObject, "Staff");
        view.gameObject.SetActive(true);
        view.SetCategories(StaffScreens.Categories);
        m_Fixture.frames.Step(2);

        // The first count is kept and only required to be above zero, so the test does not depend
        // on how many other coaches the fixture offers.
        int coaches = view.rows[0].m_PastilleNewStaffCategory!.shownCount;
        Assert.True(coaches > 0, "the new coach counts on the coaches' row");
        Assert.Equal(0, view.rows[1].m_PastilleNewStaffCategory!.shownCount);
        // seen in the hiring popup, he counts no more
        m_Fixture.inventory.SetSeenStaff(DataModelView.StaffClass.Seen.Seen, "COACH_3");
        // Setting the seen mark does not by itself stand for a redraw here; the row is asked to
        // count again before the badge is read.
        view.rows[0].RefreshStaff();
        m_Fixture.frames.Step(2);
        Assert.Equal(coaches - 1, view.rows[0].m_PastilleNewStaffCategory!.shownCount);
    }

    /// <summary>
    /// The count of new candidates on a row's "+" reads as every count badge of the screen does: as big as the row's
    /// own counter, inside the row's panel, clear of the counter and of the "+"'s cross, on the rim of the "+".
    /// </summary>
    [Fact]
    public void TheNewCandidatesCountIsAFullBadgeInsideItsRow()
    {
        var canvas = UIBuilder.Canvas("Sections");
        StaffAppFlowView view = StaffAppFlowView.Build(canvas.gameObject, "Staff");
        view.gameObject.SetActive(true);
        view.SetCategories(StaffScreens.Categories);
        m_Fixture.frames.Step(2);

        foreach (InventoryStaffCategoryView row in view.rows)
        {
            GameObject head = row.gameObject.Find("Head")!;
            Rect panel = row.GetComponent<RectTransform>()!.GetWorldRect();
            Rect counter = head.Find("Counter")!.GetComponent<RectTransform>()!.GetWorldRect();
            Rect plus = head.Find("Add")!.GetComponent<RectTransform>()!.GetWorldRect();
            Rect badge = row.m_PastilleNewStaffCategory!.GetComponent<RectTransform>()!.GetWorldRect();

            // Sizes and edges are compared with half a unit of tolerance, to absorb rounding in
            // the layout.
            Assert.Equal(counter.width, badge.width, 0.5f);
            Assert.True(badge.yMax <= panel.yMax + 0.5f && badge.xMax <= panel.xMax, $"{row.category}: the badge {badge} inside the row {panel}");
            Assert.True(badge.xMax <= counter.xMin + 0.5f, $"{row.category}: the badge {badge} clear of the counter {counter}");
            // the cross's arms reach a quarter of the button from its centre
            Vector2 centre = badge.center - plus.center;
            float arm = plus.width / 4f;
            // Takes the nearest point of each arm of the cross, with the badge's offset capped at
            // the arm's length on the positive side. For a "+" 40 wide the arm is 10; a badge
            // centred 18 right and 18 up is nearest to (10, 0), a distance of about 19.7.
            float nearest = MathF.Min(Vector2.Distance(badge.center, plus.center + new Vector2(MathF.Min(centre.X, arm), 0f)),
                Vector2.Distance(badge.center, plus.center + new Vector2(0f, MathF.Min(centre.Y, arm))));
            // The badge is treated as a circle, so it clears the cross when that distance is at
            // least its radius: 19.7 against 10 for a badge 20 wide.
            Assert.True(nearest >= badge.width / 2f, $"{row.category}: the badge {badge} clear of the cross of {plus}");
            // it sits on the rim of the round "+", biting no more than a sixth of its face
            float bite = plus.width / 2f + badge.width / 2f - Vector2.Distance(badge.center, plus.center);
            // The bite is the sum of the two radii less the distance between the centres. With the
            // same sizes it is 20 + 10 - 25.5, about 4.5, under the limit of 40 / 6, about 6.7.
            Assert.True(bite <= plus.width / 6f, $"{row.category}: the badge {badge} bites {bite} into the + {plus}");
        }
    }

    [Fact]
    public void AnOutOfStockLevelRefreshesTheRows()
    {
        var canvas = UIBuilder.Canvas("Sections");
        StaffAppFlowView view = StaffAppFlowView.Build(canvas.gameObject, "Staff");
        view.gameObject.SetActive(true);
        view.SetCategories(StaffScreens.Categories);
        m_Fixture.frames.Step(2);
        // Added once the rows are drawn, and the next check shows that a row keeps its old list
        // until something refreshes it.
        Add("late", "COACH_1", Status.Hired, 4);
        Assert.Empty(view.rows[0].displayedStaff);

        // The event is the only thing that happens between the empty row and the filled one, apart
        // from the two frames that let the row react.
        QuenaroEngine.GlobalEvents.PushEvent(QuenaroEngine.GlobalEventsIds.GEVENT_STAFF_OUT_OF_STOCK, new PopupOutOfStockStaff.StaffOutOfStockData("Tennis coach", "1"));
        m_Fixture.frames.Step(2);
        Assert.Equal(["late"], view.rows[0].displayedStaff.Select(s => s.staffInstanceId));
    }

    [Fact]
    public void TheScreenHasOneRowPerCategoryAndARowShowsItsStaff()
    {
        Add("one", "COACH_1", Status.Hired, 1);
        var canvas = UIBuilder.Canvas("Sections");
        StaffAppFlowView view = StaffAppFlowView.Build(canvas.gameObject, "Staff");
        view.gameObject.SetActive(true);
        view.SetCategories(StaffScreens.Categories);
        m_Fixture.frames.Step(2);

        // Compares the order as well as the number of rows, which other tests rely on when they
        // take rows[0] for the coaches.
        Assert.Equal(StaffScreens.Categories, view.rows.Select(r => r.category));
        Assert.Equal(["one"], view.rows[0].displayedStaff.Select(s => s.staffInstanceId));
        Assert.Empty(view.rows[4].displayedStaff);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void FinishingANegotiationForGemsCompletesItOrChangesNothing(int gems, bool completed)
    {
        m_Fixture.player.currency.hardCurrency = gems;
        // A real hire is made first, because only a contract in negotiation can be sped up; a
        // refusal here would make the rest of the test meaningless.
        Assert.Equal(DataModelView.CanHireStaffResult.Reason.None, m_Fixture.inventory.HireStaff(m_Fixture.StaffClass("COACH_1")).reasons);
        StaffInstance member = m_Fixture.player.inventory.inventoryStaff.Single();
        StaffAppFlow flow = new GameObject("Staff").AddComponent<StaffAppFlow>();
        // Success and failure share one route, so the route sent cannot tell them apart; the
        // member's status and the posted result do.
        flow.m_DispatchRouteForSpeedUpStaffHiringSuccess = flow.m_DispatchRouteForSpeedUpStaffHiringFailure = "/home/staff";

        // Posts the stored record itself, so the change of status can be read from the same object
        // afterwards.
        flow.Dispatch(new Request("/home/staff#speedUpStaff").SetPost("staffInstance", member));

        Assert.Equal(completed ? Status.Hired : Status.HiringInProcess, member.status);
        Assert.Equal(["forward /home/staff"], m_Router.sent);
        // Only a failed attempt carries a result for the screen to explain; a completed one
        // forwards without it.
        Assert.Equal(!completed, m_Router.last!.HasPostValue<DataModelView.CanSpeedUpHireStaffResult>("result"));
    }

    /// <summary>
    /// The category is the path segment after "hire" and the level the one after that, 1 when
    /// absent. A levelFilter in the fragment wins over the path, so DOCTOR/3 with levelFilter(2)
    /// gives 2. "CHEF" is no category, so the request matches nothing and the other values stay at
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("/home/staff/hire/TENNIS_COACH", StaffAddPopupAppFlow.RequestMatch.Type.Main, StaffCategory.TENNIS_COACH, 1)]
    [InlineData("/home/staff/hire/DOCTOR/3", StaffAddPopupAppFlow.RequestMatch.Type.Main, StaffCategory.DOCTOR, 3)]
    [InlineData("/home/staff/hire/DOCTOR/3#levelFilter(2)", StaffAddPopupAppFlow.RequestMatch.Type.Main, StaffCategory.DOCTOR, 2)]
    [InlineData("/home/staff/hire/DOCTOR#up", StaffAddPopupAppFlow.RequestMatch.Type.ActionUp, StaffCategory.DOCTOR, 1)]
    [InlineData("/home/staff/hire/CHEF", StaffAddPopupAppFlow.RequestMatch.Type.None, (StaffCategory)0, 0)]
    public void TheHiringPopupReadsItsCategoryAndLevel(string url, StaffAddPopupAppFlow.RequestMatch.Type type, StaffCategory category, int level)
    {
        StaffAddPopupAppFlow flow = new GameObject("Hire").AddComponent<StaffAddPopupAppFlow>();
        StaffAddPopupAppFlow.RequestMatch parsed = flow.ParseRequest(new Request(url));
        Assert.Equal((type, category, level), (parsed.type, parsed.staffCategory, parsed.levelFilter));
    }

    [Fact]
    public void HiringStartsANegotiationAndTheHiredClassIsNoLongerOffered()
    {
        // One class is the expected candidate; the other two differ from it in level or in
        // category, so that both filters have something to remove.
        foreach (string id in new[] { "COACH_1", "COACH_3", "DOCTOR_1" })
            m_Fixture.StaffClass(id)._source!.isHirable = true;
        m_Fixture.player.currency.softCurrency = 5000;
        var canvas = UIBuilder.Canvas("Popups");
        StaffAddPopupAppFlowView view = StaffAddPopupAppFlowView.Build(canvas.gameObject, "Hire");
        StaffAddPopupAppFlow flow = new GameObject("Hire").AddComponent<StaffAddPopupAppFlow>();
        flow.m_DispatchRouteForHireSuccess = "/home/staff";
        flow.m_UseInjection = true;
        // The path repeats the names given to the canvas and the view above; the flow finds its
        // view by them, so they must change together.
        flow.m_PathToView = "Popups/Hire";
        flow.Dispatch(new Request("/home/staff/hire/TENNIS_COACH"));
        // The request names no level, so level 1 applies: COACH_3 and DOCTOR_1 are hirable but not
        // offered.
        Assert.Equal(["COACH_1"], view.offered.Select(c => c.staffClassId));

        m_Fixture.frames.Step(1);
        // Hire asks the screen on show ("$") to hire the candidate on show, posted with the request
        view.popup!.primary.onClick.Invoke();
        Assert.Equal("dispatch $#hire", m_Router.sent[^1]);
        Assert.Same(view.displayedClass, m_Router.last!.GetPost<DataModel.StaffClass?>("staffClass"));
        // The fake router only records the button's request, so the test passes it on to the flow,
        // with the popup's full address in place of "$" and the same posted class.
        flow.Dispatch(new Request("/home/staff/hire/TENNIS_COACH#hire").SetPost("staffClass", m_Router.last.GetPost<DataModel.StaffClass?>("staffClass")));

        // The hire adds exactly one contract, still in negotiation, and the flow then goes to its
        // success route.
        Assert.Equal(Status.HiringInProcess, m_Fixture.player.inventory.inventoryStaff.Single().status);
        Assert.Equal("dispatch /home/staff", m_Router.sent[^1]);
        // COACH_1 was the only class at level 1, so opening the popup again leaves nobody to
        // offer.
        flow.Dispatch(new Request("/home/staff/hire/TENNIS_COACH"));
        Assert.True(view.outOfStock);
        // another level of the category is still offered
        flow.Dispatch(new Request("/home/staff/hire/TENNIS_COACH#levelFilter(3)"));
        Assert.Equal(["COACH_3"], view.offered.Select(c => c.staffClassId));
    }

    [Fact]
    public void AnOffDutyMemberIsOfferedAgain()
    {
        Add("old", "COACH_1", Status.OffDuty, 0);
        var classes = new List<DataModel.StaffClass> { m_Fixture.StaffClass("COACH_1")._source!, m_Fixture.StaffClass("COACH_3")._source! };
        Add("now", "COACH_3", Status.Hired, 2);
        // Edits the list in place. COACH_3 has a current contract and is removed; COACH_1's
        // contract is off duty, so the class stays available.
        StaffAddPopupAppFlow.RemoveCurrentPlayerStaffClasses(classes);
        Assert.Equal(["COACH_1"], classes.Select(c => c.staffClassId));
    }

    [Theory]
    // a required rank of 0 is no requirement: the class is seen like any other
    // (a class open from level 1 always counts as seen, so the cases ask for level 2; the player is level 5, rank 300)
    [InlineData(0, 2, true)]
    [InlineData(500, 2, true)]
    [InlineData(100, 2, false)]
    [InlineData(0, 9, false)]
    public void AShownClassThePlayerMayHireIsSeen(int requiredRank, int requiredLevel, bool seen)
    {
        // A lower rank number is the better one, so the player at 300 meets a requirement of 500
        // but not of 100, and level 5 does not reach 9.
        DataModelView.StaffClass coach = m_Fixture.StaffClass("COACH_1");
        coach._source!.requiredRank = requiredRank;
        coach._source.requiredExperienceLevel = requiredLevel;
        // Calls the rule directly, with no popup built, so only the class's requirements decide
        // the mark.
        StaffAddPopupAppFlowView.SetStaffClassSeen(m_Fixture.view, coach);
        Assert.Equal(seen, m_Fixture.inventory.IsSeenStaff(DataModelView.StaffClass.Seen.Seen, "COACH_1"));
    }

    /// <summary>
    /// Stands in for the gift manager with one fixed reduction, given as a fraction: 0.25 takes a
    /// quarter off.
    /// </summary>
    private sealed class HiringGift(float bonus) : CommunityGiftManager
    {
        /// <summary>
        /// Other gift types get 0, so a view that asked for the wrong type would show no discount.
        /// The category is ignored.
        /// </summary>
        public override float GetPriceReductionBonus(CommunityGift.CommunityGiftType giftType, StaffCategory staffCategory, TrainingCategory trainingCategory, bool refresh)
            => giftType == CommunityGift.CommunityGiftType.StaffHireScPriceReduction ? bonus : 0f;
    }

    [Theory]
    [InlineData(0.25f, true, "25")]
    [InlineData(0f, false, "")]
    public void AHiringGiftSaysWhatItTakesOffThePrice(float bonus, bool shown, string percent)
    {
        m_Fixture.StaffClass("COACH_1")._source!.isHirable = true;
        // Installed before the popup is built and filled, so that the price and the badge are
        // worked out with the gift.
        CommunityGiftManager.Instance = new HiringGift(bonus);
        var canvas = UIBuilder.Canvas("Popups");
        StaffAddPopupAppFlowView view = StaffAddPopupAppFlowView.Build(canvas.gameObject, "Hire");
        view.SetStaffItems([m_Fixture.StaffClass("COACH_1")._source!], StaffCategory.TENNIS_COACH, 1);

        global::UI.CommunityDiscountView badge = view.gameObject.GetComponentsInChildren<global::UI.CommunityDiscountView>(true).Single();
        Assert.Equal(shown, badge.shown);
        // The list price is hidden together with the badge, so without a gift no second price is
        // on show.
        Assert.Equal(shown, badge.m_InitialPrice!.gameObject.activeSelf);
        // the card's price beside its coin is the price charged, the badge the price before the gift
        Assert.Equal(shown ? "600" : "800", view.card!.price.text);
        // The texts are compared only when the badge is visible. COACH_1 costs 800, and a gift of
        // 0.25 leaves 600 on the card while the badge keeps 800.
        if (shown)
            Assert.Equal((ShellText.Get("ID_STAFF_PRICE_BEFORE_GIFT", 800), ShellText.Get(global::UI.CommunityDiscountView.DescriptionId, percent)),
                (badge.m_InitialPrice.text, badge.m_Description!.text));
    }

    // one candidate, two (the pages' arrows), a gift's reduction under the card, nobody left to hire
    [Theory]
    [InlineData(new[] { "COACH_1" }, 0f)]
    [InlineData(new[] { "COACH_1", "COACH_3" }, 0f)]
    [InlineData(new[] { "COACH_1" }, 0.25f)]
    [InlineData(new string[0], 0f)]
    public void TheHiringPopupFitsWhatItShowsOverItsButtons(string[] classIds, float gift)
    {
        // Cases without a gift use the same manager with a reduction of 0, so no other source of
        // gifts can alter the layout.
        CommunityGiftManager.Instance = new HiringGift(gift);
        // past the tutorial's first steps, where only one candidate is offered
        m_Fixture.inner.state.appStatistics.ftue.performedActions = AppStatistics.FTUE.FTUEType.TrainingStarted | AppStatistics.FTUE.FTUEType.FTUECompleted;
        List<DataModel.StaffClass> offered = classIds.Select(id => m_Fixture.StaffClass(id)._source!).ToList();
        offered.ForEach(c => c.isHirable = true);
        StaffAddPopupAppFlowView view = StaffAddPopupAppFlowView.Build(UIBuilder.Canvas("Popups").gameObject, "Hire");
        view.Show();
        // Filled after Show, so the fit is measured on a popup that is on display.
        view.SetStaffItems(offered, StaffCategory.TENNIS_COACH, 1);

        // The page arrows are needed only when there is another candidate to turn to; with one or
        // none they would take room for nothing.
        Assert.Equal(classIds.Length > 1, view.gameObject.Find("Popup/Frame/Content/Card/Page")!.activeSelf);
        PopupBands.AssertFitted(view.popup!.frame);
    }

    [Fact]
    public void ACandidateIsMarkedNewTheFirstTimeHeIsShownOnly()
    {
        DataModel.StaffClass coach = m_Fixture.StaffClass("COACH_3")._source!;
        (coach.isHirable, coach.requiredExperienceLevel) = (true, 2);
        var canvas = UIBuilder.Canvas("Popups");
        StaffAddPopupAppFlowView view = StaffAddPopupAppFlowView.Build(canvas.gameObject, "Hire");

        // The first showing turns the mark on and records Seen, but leaves SeenFx unset.
        view.SetStaffItems([coach], StaffCategory.TENNIS_COACH, 3);
        Assert.True(view.newMark!.shown);
        Assert.True(m_Fixture.inventory.IsSeenStaff(DataModelView.StaffClass.Seen.Seen, "COACH_3"));
        Assert.False(m_Fixture.inventory.IsSeenStaff(DataModelView.StaffClass.Seen.SeenFx, "COACH_3"));

        // The second showing of the same class finds it seen, so the mark goes off and SeenFx is
        // recorded.
        view.SetStaffItems([coach], StaffCategory.TENNIS_COACH, 3);
        Assert.False(view.newMark.shown);
        Assert.True(m_Fixture.inventory.IsSeenStaff(DataModelView.StaffClass.Seen.SeenFx, "COACH_3"));

        // a class the player's level does not reach yet is never marked
        coach.requiredExperienceLevel = 9;
        // Seen is cleared so that it cannot be what keeps the mark away at level 9, which is above
        // the player's 5.
        m_Fixture.inventory.UnsetSeenStaff(DataModelView.StaffClass.Seen.Seen, "COACH_3");
        view.SetStaffItems([coach], StaffCategory.TENNIS_COACH, 3);
        Assert.False(view.newMark.shown);
    }

    // the fixture's player is level 5, rank 300, with 1000 coins; COACH_3 asks 1600 coins
    [Theory]
    [InlineData("COACH_1", 1, 0, 0f, StaffHireCard.HireState.Allowed, false, false)]
    [InlineData("COACH_1", 1, 200, 0.2f, StaffHireCard.HireState.RankOrLevel, true, false)]
    [InlineData("COACH_1", 9, 0, 0.2f, StaffHireCard.HireState.RankOrLevel, false, false)]
    [InlineData("COACH_3", 1, 0, 0.2f, StaffHireCard.HireState.SoftCurrency, false, true)]
    [InlineData("COACH_1", 1, 400, 0.2f, StaffHireCard.HireState.Allowed, true, true)]
    public void TheHiringPopupShowsWhatBlocksTheHireAndTheDiscountOnlyWhenTheCoinsAreTheMatter(string classId, int requiredLevel, int requiredRank,
        float reduction, StaffHireCard.HireState state, bool rankLine, bool discount)
    {
        // The facts are compared by their displayed labels, so the texts are registered here
        // instead of depending on the game's wording.
        TestTexts.RegisterEnglish(new() { ["ID_STAFF_HIRE_FACT_LEVEL"] = "Required level", ["ID_STAFF_HIRE_FACT_RANK"] = "Required rank", ["ID_STAFF_HIRE_RANK_VALUE"] = "{0} or better" });
        DataModel.StaffClass record = m_Fixture.StaffClass(classId)._source!;
        (record.requiredExperienceLevel, record.requiredRank, record.isHirable) = (requiredLevel, requiredRank, true);
        // Sets the reduction through the static cache, so this test needs no gift manager of its
        // own.
        PlayerHelpers.CachedReductionsPerStaffCategory[StaffCategory.TENNIS_COACH] = reduction;
        try
        {
            // COACH_3 costs 1600, or 1280 after a fifth off, still above the player's 1000 coins,
            // so money is what blocks it. COACH_1 falls from 800 to 640 and is allowed unless its
            // rank or level requirement is missed.
            DataModelView.CanHireStaffResult check = m_Fixture.inventory.CanHireStaffClass(m_Fixture.StaffClass(classId));
            Assert.Equal(state, StaffHireCard.StateOf(check.reasons));

            // the card's terms: a row for the rank only when one is asked, a missed requirement marked on its value
            StaffAddPopupAppFlowView view = StaffAddPopupAppFlowView.Build(UIBuilder.Canvas("Popups").gameObject, "Hire");
            view.SetStaffItems([record], StaffCategory.TENNIS_COACH, record.level);
            List<StaffHireCard.Fact> facts = view.card!.facts.ToList();
            // The last value marks a requirement as missed: level 9 is above the player's 5, level
            // 1 is not.
            Assert.Equal(new StaffHireCard.Fact("Required level", requiredLevel.ToString(), requiredLevel > 5), facts[0]);
            // The cast to a nullable makes an absent row come back as null instead of an empty
            // Fact. Rank 200 is marked as missed for a player at 300; rank 400 is not.
            Assert.Equal(rankLine ? new StaffHireCard.Fact("Required rank", requiredRank + " or better", requiredRank < 300) : (StaffHireCard.Fact?)null,
                facts.Where(f => f.label == "Required rank").Cast<StaffHireCard.Fact?>().SingleOrDefault());

            // the badge under the card is the one place that tells the discount
            global::UI.CommunityDiscountView badge = view.gameObject.GetComponentsInChildren<global::UI.CommunityDiscountView>(true).Single();
            // A missed rank or level hides the badge even with a reduction in force, since a lower
            // price would not make the hire possible.
            Assert.Equal(discount, badge.shown);
        }
        finally
        {
            // The cache and the texts are static, so they are cleared even when a check fails;
            // otherwise later tests would see this reduction.
            PlayerHelpers.CachedReductionsPerStaffCategory.Clear();
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    [Fact]
    public void ATwentyPercentStaffDiscountOnAThousandCoinsShowsEightHundredTwentyAndTheListPrice()
    {
        // The templates hold bare placeholders, so the comma in "1,000" must come from the way the
        // price is formatted before it is inserted.
        TestTexts.RegisterEnglish(new() { ["ID_STAFF_PRICE_BEFORE_GIFT"] = "{0} coins before the gift",
            [global::UI.CommunityDiscountView.DescriptionId] = "-{0}%" });
        DataModel.StaffClass record = m_Fixture.StaffClass("COACH_1")._source!;
        (record.softCurrencyCost, record.isHirable) = (1000, true);
        // A reduction of 0.2 on 1000 coins gives three different figures to tell apart: 800 to
        // pay, 20 percent off and 1,000 before the gift.
        PlayerHelpers.CachedReductionsPerStaffCategory[StaffCategory.TENNIS_COACH] = 0.2f;
        try
        {
            StaffAddPopupAppFlowView view = StaffAddPopupAppFlowView.Build(UIBuilder.Canvas("Popups").gameObject, "Hire");
            view.SetStaffItems([record], StaffCategory.TENNIS_COACH, record.level);
            global::UI.CommunityDiscountView badge = view.gameObject.GetComponentsInChildren<global::UI.CommunityDiscountView>(true).Single();
            Assert.Equal("800", view.card!.price.text);
            Assert.True(badge.shown);
            Assert.Equal(("1,000 coins before the gift", "-20%"), (badge.m_InitialPrice!.text, badge.m_Description!.text));
        }
        finally
        {
            PlayerHelpers.CachedReductionsPerStaffCategory.Clear();
            QuenaroEngine.I18N.Unregister(null);
        }
    }
}
