/*
 * Exercises the staff screens' popups and rows: the member's details, the extension and
 * termination confirmations, the ended-contract alert, the category rows with their ribbons, and
 * the shop card. A typical test puts StaffInstance records into the fixture's player, builds a
 * view, and either dispatches requests to a flow or sets the view's data and updates it by hand. A
 * fake router keeps what the flows forward, so a test reads the next address and its posted values
 * there and may dispatch that request on. Texts and listeners registered through static calls are
 * taken back in finally blocks.
 */
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.App.Kit;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Status = DataModel.StaffInstance.Status;
using Seen = DataModel.StaffInstance.NotificationStatus;
using DetailType = Tennis.StaffDetailPopupAppFlow.RequestMatch.Type;

namespace Tennis.Tests.Progression;

/// <summary>
/// Classes of one xUnit collection do not run in parallel with each other, which matters here
/// because texts, events and the UIUX service are registered through static calls.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class StaffDetailTests : IDisposable
{
    private readonly ProgressionFixture m_Fixture = new();
    /// <summary>
    /// No flow is handed this router; the tests read sent for the address of the latest forward and
    /// last for the request that carries its posted values.
    /// </summary>
    private readonly FakeRouter m_Router = new();
    /// <summary>
    /// The canvas's name is the first part of the paths given to m_PathToView, such as
    /// "Popups/Details", so renaming it here means changing those too.
    /// </summary>
    private readonly GameObject m_Popups = UIBuilder.Canvas("Popups").gameObject;

    public void Dispose()
    {
        m_Router.Dispose();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Puts a member straight into the player's inventory data, with a hiring start at the
    /// fixture's current time. The category follows the class; an id that names no class, such as
    /// "NO_SUCH_CLASS", falls back to tennis coach so that the record can still be made.
    /// </summary>
    private StaffInstance Add(string id, Status status, int weeks, string classId = "COACH_1", Seen seen = Seen.None)
    {
        var member = new StaffInstance
        {
            staffInstanceId = id, staffClassId = classId, category = DataModelView.StaffClass.GetById(classId)?.category ?? StaffCategory.TENNIS_COACH, status = status,
            simulatedWeekLeft = weeks, notificationSeen = seen, hiringStartTimestamp = Timestamp.FromDateTime(m_Fixture.now),
        };
        m_Fixture.player.inventory.inventoryStaff.Add(member);
        // The list was changed directly and not through the inventory, so the inventory has to
        // initialise its staff again before lookups are made.
        m_Fixture.inventory.InitializeStaff();
        return member;
    }

    /// <summary>
    /// Builds the details view and a flow that finds it by path. Each route is different, so the
    /// forwarded address tells which branch ran; the {0} of the two outcome routes is filled with
    /// the member's instance id, which turns "/done/{0}" into "/done/coach".
    /// </summary>
    private StaffDetailPopupAppFlow Details()
    {
        StaffDetailPopupAppFlowView.Build(m_Popups, "Details");
        StaffDetailPopupAppFlow flow = new GameObject("Details").AddComponent<StaffDetailPopupAppFlow>();
        flow.m_DispatchRouteForExtendContract = "/extend";
        flow.m_DispatchRouteForTerminateContract = "/terminate";
        flow.m_DispatchRouteForSpeedUpAction = "/finish";
        flow.m_DispatchRouteForSuccessOfImmediateSpeedUpAcceptAction = "/done/{0}";
        flow.m_DispatchRouteForFailureOfImmediateSpeedUpAcceptAction = "/refused/{0}";
        flow.m_UseInjection = true;
        flow.m_PathToView = "Popups/Details";
        return flow;
    }

    [Theory]
    [InlineData("#extendContract", "forward /extend")]
    [InlineData("#terminateContract", "forward /terminate")]
    [InlineData("#speedup", "forward /finish")]
    public void AnActionOnTheMemberShownLastCarriesHimToItsConfirmation(string hash, string expected)
    {
        StaffInstance member = Add("coach", Status.Hired, 5);
        StaffDetailPopupAppFlow flow = Details();
        // Showing the member first is a precondition: the flow keeps him, and the hash request
        // that follows relies on it.
        flow.Dispatch(new Request("/home/staff/details").SetPost("staffInstance", member));

        // no member posted: the one shown last
        flow.Dispatch(new Request("/home/staff/details" + hash));

        Assert.Equal(expected, m_Router.sent[^1]);
        Assert.Same(member, m_Router.last!.GetPost<StaffInstance?>("staffInstance"));
    }

    [Fact]
    public void UpLeavesWithoutAMemberAndAnEndedContractIsNoLongerShown()
    {
        StaffInstance member = Add("coach", Status.Hired, 5);
        StaffDetailPopupAppFlow flow = Details();
        Assert.Equal(DetailType.Main, flow.ParseRequest(new Request("/home/staff/details").SetPost("staffInstance", member)).type);
        flow.Dispatch(new Request("/home/staff/details").SetPost("staffInstance", member));

        flow.Dispatch(new Request("/home/staff/details#up"));
        Assert.Equal("forward /home/staff", m_Router.sent[^1]);
        Assert.False(m_Router.last!.HasPostValue<StaffInstance>("staffInstance"));

        // The request posts nobody, and the member shown before is now off duty, so nothing is
        // left to show. The next check posts a hired member, but his class id resolves to no
        // class, which gives None as well.
        member.status = Status.OffDuty;
        Assert.Equal(DetailType.None, flow.ParseRequest(new Request("/home/staff/details")).type);
        Assert.Equal(DetailType.None, flow.ParseRequest(new Request("/home/staff/details").SetPost("staffInstance", Add("ghost", Status.Hired, 5, "NO_SUCH_CLASS"))).type);
    }

    /// <summary>
    /// Finishing at once costs gems: with none the negotiation stays open and the refused route is
    /// taken, with 500 the member is hired on the spot.
    /// </summary>
    [Theory]
    [InlineData(0, "forward /refused/coach", Status.HiringInProcess)]
    [InlineData(500, "forward /done/coach", Status.Hired)]
    public void CompletingAtOnceForwardsItsOutcomeWithTheMemberAndThePlayer(int gems, string expected, Status after)
    {
        m_Fixture.player.currency.hardCurrency = gems;
        StaffInstance member = Add("coach", Status.HiringInProcess, 8);
        StaffDetailPopupAppFlow flow = Details();

        flow.Dispatch(new Request("/home/staff/details#speedupImmediate").SetPost("staffInstance", member));

        Assert.Equal((expected, after), (m_Router.sent[^1], member.status));
        // The outcome request posts the member under "Instance", where the forwards to the
        // confirmations use "staffInstance"; whoever receives it has to read that key.
        Assert.Same(member, m_Router.last!.GetPost<StaffInstance?>("Instance"));
        Assert.True(m_Router.last.HasPostValue<DataModelView.PlayerProfile>("playerProfile"));
        // The check's result travels with a refusal and is absent after a success.
        Assert.Equal(after == Status.HiringInProcess, m_Router.last.HasPostValue<DataModelView.CanSpeedUpHireStaffResult>("result"));
    }

    /// <summary>
    /// Three weeks lie outside the window and two lie inside, so its bound is inclusive. A member
    /// bought in the shop is not warned, even with one week left, and gets a state of his own.
    /// </summary>
    [Theory]
    // the warning window of the fixture's classes is 2 weeks
    [InlineData(Status.Hired, 3, false, StaffDetailPopupAppFlowView.DetailState.Hired, false)]
    [InlineData(Status.Hired, 2, false, StaffDetailPopupAppFlowView.DetailState.Hired, true)]
    [InlineData(Status.HiringInProcess, 8, false, StaffDetailPopupAppFlowView.DetailState.Hiring, false)]
    [InlineData(Status.Hired, 1, true, StaffDetailPopupAppFlowView.DetailState.InAppHired, false)]
    public void TheDetailShowsTheStateOfTheMember(Status status, int weeks, bool inApp, StaffDetailPopupAppFlowView.DetailState state, bool nearEnd)
    {
        m_Fixture.StaffClass("COACH_1")._source!.isFromInAppPurchase = inApp;
        StaffInstance member = Add("coach", status, weeks);
        StaffDetailPopupAppFlowView view = StaffDetailPopupAppFlowView.Build(m_Popups, "Details");
        view.SetData(member, m_Fixture.StaffClass("COACH_1")._source, m_Fixture.player);
        view.PerformUpdate();
        Assert.Equal((state, nearEnd), (view.state, view.nearContractEnd));
    }

    // the popup looks again every second: a member whose contract stands still rewrites nothing
    [Theory]
    [InlineData(Status.Hired, true)]
    [InlineData(Status.Hired, false)]
    public void ALookAgainAtAMemberWhoseContractStandsStillAllocatesNothing(Status status, bool renewable)
    {
        m_Fixture.StaffClass("COACH_1")._source!.canRenewTerminate = renewable;
        StaffInstance member = Add("coach", status, 5);
        StaffDetailPopupAppFlowView view = StaffDetailPopupAppFlowView.Build(m_Popups, "Details");
        view.Show();
        view.SetData(member, m_Fixture.StaffClass("COACH_1")._source, m_Fixture.player);
        view.PerformUpdate();
        // With no delay left, Update looks again at once instead of after a second.
        view.m_RefreshDelay = 0f;
        // One pass before the count takes the cost of first-time work, so that the two passes
        // measured show the steady state.
        view.Update();
        view.PerformUpdate();

        // The counter covers the current thread and grows with each allocation, whatever the
        // garbage collector does, so other threads' work does not blur the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        view.Update();
        view.PerformUpdate();
        view.Update();
        view.PerformUpdate();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // a negotiation of days reads in days and hours: the look every second redoes nothing within the hour, and the
    // hour's change is told
    [Theory]
    [InlineData("en", "1d 0h", "23h 59m")]
    [InlineData("fr", "1 j 0 h", "23 h 59 min")]
    public void ALookAgainAtANegotiationOfDaysRedoesItsTextsOnlyWhenItsCountdownReadsDifferently(string language, string lastDay, string lastHours)
    {
        TestTexts.Register(language, TestTexts.Shipped(language));
        var uiux = new _UIUX.UIUXImpl { m_Configuration = BuiltInConfiguration.Load<_UIUX.UIUXConfigurationObject>(_UIUX.UIUXImpl.AssetName) };
        UIUX.Register(uiux);
        try
        {
            // Two days are 172800 seconds. The clock then moves on by a day less 6 seconds, which
            // leaves 86406: one day and six seconds, read as one day and no hours.
            m_Fixture.StaffClass("COACH_1")._source!.negociationTime = 2 * 86400;
            StaffInstance member = Add("coach", Status.HiringInProcess, 5);
            m_Fixture.now = m_Fixture.now.AddDays(1).AddSeconds(-6);
            StaffDetailPopupAppFlowView view = StaffDetailPopupAppFlowView.Build(m_Popups, "Details");
            view.Show();
            view.SetData(member, m_Fixture.StaffClass("COACH_1")._source, m_Fixture.player);
            view.PerformUpdate();
            view.m_RefreshDelay = 0f;
            // Single also proves the setup: it throws if no text, or more than one, shows the
            // expected countdown.
            Text status = m_Popups.GetComponentsInChildren<Text>().Single(t => t.text.Contains(lastDay, StringComparison.Ordinal));
            string negotiating = status.text;

            // Each run of the action takes one second off the 86406. The runs must not go past
            // six, or the text would change during the count, and need at least three, or the four
            // seconds added afterwards would not bring the countdown under 86400.
            long allocated = Allocations.Cleanest(() =>
            {
                m_Fixture.now = m_Fixture.now.AddSeconds(1);
                view.Update();
                view.PerformUpdate();
            });

            Assert.Equal(0, allocated);
            Assert.Equal(negotiating, status.text);
            m_Fixture.now = m_Fixture.now.AddSeconds(4);
            view.Update();
            view.PerformUpdate();
            Assert.Contains(lastHours, status.text, StringComparison.Ordinal);
        }
        finally
        {
            // The service, the texts and the chosen language would outlive the test, so they are
            // removed even when an assertion fails.
            UIUX.Unregister(uiux);
            QuenaroEngine.I18N.Unregister(null);
            TestTexts.ForgetLanguageChoice();
        }
    }

    // a hired member with his contract's prices, one whose class may not renew (two lines fewer), one in negotiation
    [Theory]
    [InlineData(Status.Hired, true, true)]
    [InlineData(Status.Hired, false, false)]
    [InlineData(Status.HiringInProcess, true, false)]
    public void TheDetailFitsItsLinesAndStatusOverTheButtons(Status status, bool renewable, bool contract)
    {
        m_Fixture.StaffClass("COACH_1")._source!.canRenewTerminate = renewable;
        StaffInstance member = Add("coach", status, 5);
        StaffDetailPopupAppFlowView view = StaffDetailPopupAppFlowView.Build(m_Popups, "Details");
        view.Show();
        view.SetData(member, m_Fixture.StaffClass("COACH_1")._source, m_Fixture.player);
        view.PerformUpdate();

        PopupBands.AssertFitted(view.m_Frame!);
        // the contract's prices, each on its row beside the coin, only while the contract may change
        GameObject panel = view.m_Frame!.content.gameObject.Find("Contract")!;
        Assert.Equal(contract, panel.activeSelf);
        if (contract)
        {
            // The expected prices come from the model's own calculations and number format, so the
            // test checks that each reaches its row and not what the price should be.
            DataModelView.StaffInstance owned = m_Fixture.inventory.GetStaffInstance("coach")!;
            Assert.Equal(Numbers.Count(owned.CalculateExtendStaffContractCost()), panel.Find("Extend/Price")!.GetComponentInChildren<Text>()!.text);
            Assert.Equal(Numbers.Count(owned.CalculateTerminateContractPenalty()), panel.Find("Terminate/Price")!.GetComponentInChildren<Text>()!.text);
        }
    }

    /// <summary>
    /// Five members with two weeks left make two pages, of three and two ribbons. Showing the first
    /// page marks three warnings as seen and leaves 5 - 3 = 2 to count; the second page clears
    /// those.
    /// </summary>
    [Fact]
    public void ARowPagesItsRibbonsThreeAtATimeAndOnlyShownWarningsCountAsSeen()
    {
        for (int i = 0; i < 5; i++)
            Add("coach" + i, Status.Hired, 2);
        InventoryStaffCategoryView row = InventoryStaffCategoryView.Build(UIBuilder.Canvas("Staff").gameObject, StaffCategory.TENNIS_COACH);
        m_Fixture.frames.Step(2);
        Assert.Equal((0, 2), (row.page, row.pageCount));
        // the three members on the first page have had their warning seen
        Assert.Equal(2, row.contractsEnding);

        // Page 5 does not exist, so the row stops at its last page, index 1, which holds coach4.
        row.DisplayPage(5);
        m_Fixture.frames.Step(1);
        Assert.Equal((1, 0), (row.page, row.contractsEnding));
        Assert.NotNull(row.GetRibbonOf("coach4"));
        Assert.Null(row.GetRibbonOf("coach0"));

        // firing one of the row's own category brings it back to its first page
        row.OnFiringComplete(StaffCategory.TENNIS_COACH);
        m_Fixture.frames.Step(1);
        Assert.Equal(0, row.page);
    }

    [Theory]
    // nobody in the category: its first level-1 class on the placeholder card, beside the empty line
    [InlineData(StaffCategory.TENNIS_COACH, 0, "COACH_1", true)]
    // no level-1 class to show: the empty line alone
    [InlineData(StaffCategory.MASSEUR, 0, null, true)]
    // staff shown: neither
    [InlineData(StaffCategory.TENNIS_COACH, 2, null, false)]
    public void ARowWithoutStaffShowsItsFirstCandidateOnAPlaceholderCard(StaffCategory category, int hired, string? placeholder, bool emptyLine)
    {
        for (int i = 0; i < hired; i++)
            Add("coach" + i, Status.Hired, 5);
        InventoryStaffCategoryView row = InventoryStaffCategoryView.Build(UIBuilder.Canvas("Staff").gameObject, category);
        m_Fixture.frames.Step(2);
        Assert.Equal((placeholder, emptyLine, hired), (row.placeholderClass?.staffClassId, row.m_ActiveIfNoStaffInstance[0].activeSelf, row.displayedStaff.Count));
        Assert.Equal(0, row.page);
        if (placeholder is null)
            return;
        Text[] shown = row.gameObject.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy).ToArray();
        Assert.Contains(shown, t => t.text == StaffClassView.GetFullName(row.placeholderClass!));
        // beside "nobody hired", the candidate reads as one to hire, not as a member at his level
        Assert.Contains(shown, t => t.text == ShellText.Get(InventoryStaffCategoryView.PlaceholderLevelId, 1));
        Assert.DoesNotContain(shown, t => t.text == ShellText.Get("ID_STAFF_RIBBON_LEVEL", 1));
    }

    [Fact]
    public void TheLastMemberFiredEmptiesTheRibbonsAndBringsThePlaceholderBack()
    {
        StaffInstance member = Add("coach", Status.Hired, 5);
        InventoryStaffCategoryView row = InventoryStaffCategoryView.Build(UIBuilder.Canvas("Staff").gameObject, StaffCategory.TENNIS_COACH);
        m_Fixture.frames.Step(2);
        Assert.NotNull(row.GetRibbonOf("coach"));
        Assert.Null(row.placeholderClass);

        // The status is changed on the record and the row is told by a direct call, in place of
        // the termination flow and its event.
        member.status = Status.OffDuty;
        row.OnFiringComplete(StaffCategory.TENNIS_COACH);
        m_Fixture.frames.Step(1);
        Assert.Null(row.GetRibbonOf("coach"));
        // Passing true includes inactive ribbons: a hidden one must let go of the fired member
        // too, or it could show him again later.
        Assert.All(row.gameObject.GetComponentsInChildren<StaffRibbonView>(true), r => Assert.Null(r.value));
        Assert.Equal("COACH_1", row.placeholderClass?.staffClassId);
    }

    [Theory]
    // a shop staff member goes by his identity for the player's country, on the detail popup's title as on the cards
    [InlineData(true, "ESP", "Javier Morales", "ESP", "Legend staff")]
    // no identity for that country: his own
    [InlineData(true, "FRA", "Marc Delorme", "FRA", "Tennis coach")]
    // a class hired for coins keeps his own even where an identity names his class
    [InlineData(false, "ESP", "Marc Delorme", "FRA", "Tennis coach")]
    public void AShopStaffMemberGoesByHisIdentityForThePlayersCountry(bool fromShop, string playerCountry, string name, string flag, string role)
    {
        TestTexts.RegisterEnglish(new()
        {
            ["COACH_FIRST"] = "Marc", ["COACH_LAST"] = "Delorme", ["ESP_FIRST"] = "Javier", ["ESP_LAST"] = "Morales", ["USA_FIRST"] = "Mike", ["USA_LAST"] = "Harper",
            ["ID_STAFF_TENNIS_COACH"] = "Tennis coach", ["LEGEND"] = "Legend staff",
        });
        // under his shop identity his category reads as the bought-staff title
        m_Fixture.configuration.m_BankExtraItemInformations = new BankExtraItemInformations
        {
            m_Definitions = [new BankExtraItemInformationDefinition { bankExtraItemInformationId = "ID_BANK_EXTRA_ITEM_STAFF_CATEGORY_TITLE", bankExtraItemInformationValue = "LEGEND" }],
        };
        // The name fields of a class hold text ids, not names: "COACH_FIRST" resolves to "Marc".
        DataModel.StaffClass coach = m_Fixture.StaffClass("COACH_1")._source!;
        (coach.firstName, coach.lastName, coach.countryCode, coach.isFromInAppPurchase) = ("COACH_FIRST", "COACH_LAST", "FRA", fromShop);
        m_Fixture.player.personal.countryCode = playerCountry;
        // The order and mix of entries matter: the first fits the class but not the country, the
        // second fits the country "ESP" but not the class, and both resolve to "Mike Harper". A
        // lookup that tests just one of the two would show that name and fail.
        m_Fixture.configuration.m_StaffClassLocalizedObject = new StaffClassLocalizedObject
        {
            m_Definitions =
            [
                new StaffClassLocalized { linkedStaffClassId = "COACH_1", countryCode = "USA", firstName = "USA_FIRST", lastName = "USA_LAST" },
                new StaffClassLocalized { linkedStaffClassId = "COACH_3", countryCode = "ESP", firstName = "USA_FIRST", lastName = "USA_LAST" },
                new StaffClassLocalized { linkedStaffClassId = "COACH_1", countryCode = "ESP", firstName = "ESP_FIRST", lastName = "ESP_LAST" },
            ],
        };
        try
        {
            StaffInstance member = Add("coach", Status.Hired, 5);
            StaffDetailPopupAppFlowView view = StaffDetailPopupAppFlowView.Build(m_Popups, "Details");
            view.SetData(member, coach, m_Fixture.player);
            view.Show();
            view.PerformUpdate();
            m_Fixture.frames.Step(2);
            Assert.Equal(name, view.gameObject.GetComponentInChildren<global::UI.TextStringView>(true)!.textComponent!.text);
            // These helpers get the class alone, yet must reach the same identity as the popup;
            // the player's country comes from shared state.
            Assert.Equal((name, flag), (global::UI.StaffNameView.GetFullName(coach), global::UI.StaffNameView.CountryOf(coach)));
            Assert.StartsWith("<b>" + name + "</b>", StaffHireCard.NameText(coach));
            Assert.Equal(role, StaffClassView.CategoryTitle(coach));
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    /// <summary>
    /// Each row holds a label, the configuration as a flat array of id and text id in turn, or null
    /// for none, and the three texts expected in the order salary, contract, negotiation.
    /// </summary>
    public static TheoryData<string, string[]?, string[]> ShopTerms => new()
    {
        // the configuration names each term's text
        { "configured", [StaffIapClassView.SalaryId, "SALARY", StaffIapClassView.ContractId, "CONTRACT", StaffIapClassView.NegotiationId, "NEGOTIATION"], ["No salary", "Unlimited contract", "Instant"] },
        // a term the configuration leaves out reads empty
        { "no contract entry", [StaffIapClassView.SalaryId, "SALARY", StaffIapClassView.NegotiationId, "NEGOTIATION"], ["No salary", "", "Instant"] },
        // without the configuration the card's texts stay as they are
        { "no configuration", null, ["before", "before", "before"] },
    };

    [Theory]
    [MemberData(nameof(ShopTerms))]
    public void TheShopsCardGivesTheTermsTheExtraItemConfigurationNames(string _, string[]? informations, string[] expected)
    {
        TestTexts.RegisterEnglish(new() { ["SALARY"] = "No salary", ["CONTRACT"] = "Unlimited contract", ["NEGOTIATION"] = "Instant" });
        // Chunk(2) turns the flat array into pairs, so six strings become three definitions and
        // four strings become two.
        m_Fixture.configuration.m_BankExtraItemInformations = informations is null ? null : new BankExtraItemInformations
        {
            m_Definitions = informations.Chunk(2).Select(pair => new BankExtraItemInformationDefinition { bankExtraItemInformationId = pair[0], bankExtraItemInformationValue = pair[1] }).ToArray(),
        };
        try
        {
            GameObject card = UIBuilder.Canvas("Card").gameObject;
            StaffIapClassView view = card.AddComponent<StaffIapClassView>();
            // The text starts as "before" so that a field left alone can be told from one that was
            // set to empty.
            Text Term(string name)
            {
                Text text = UIBuilder.Rect(card, name).gameObject.AddComponent<Text>();
                text.text = "before";
                return text;
            }
            (view.m_SalaryIapStaff, view.m_ContractDurationIapStaff, view.m_NegociationTimeIapStaff) = (Term("Salary"), Term("Contract"), Term("Negotiation"));
            view.value = m_Fixture.StaffClass("COACH_1")._source;
            m_Fixture.frames.Step(1);
            Assert.Equal(expected, new[] { view.m_SalaryIapStaff.text, view.m_ContractDurationIapStaff.text, view.m_NegociationTimeIapStaff.text });
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    /// <summary>
    /// Makes a flag on an object of its own; the check view is given its RectTransform, and the
    /// test reads the result back from the returned TextBoolView.
    /// </summary>
    private static global::UI.TextBoolView Flag(GameObject parent, string name)
    {
        RectTransform target = UIBuilder.Rect(parent, name);
        target.gameObject.AddComponent<Text>();
        return target.gameObject.AddComponent<global::UI.TextBoolView>();
    }

    /// <summary>
    /// Eight weeks is the full contract, so extending is closed and the full flag is raised. With
    /// two weeks left it is open, and the coins flag is reported apart from it.
    /// </summary>
    [Theory]
    // the fixture's coaches sign for 8 weeks
    [InlineData(8, 5000, false, true, true)]
    [InlineData(2, 5000, true, false, true)]
    // missing coins leave the extension open: the refusal explains them
    [InlineData(2, 0, true, false, false)]
    public void TheExtensionCheckTellsAFullContractAndMissingCoinsApart(int weeks, int coins, bool open, bool full, bool enough)
    {
        m_Fixture.player.currency.softCurrency = coins;
        StaffInstance member = Add("coach", Status.Hired, weeks);
        GameObject root = UIBuilder.Canvas("Check").gameObject;
        CheckCanExtendStaffContractView check = root.AddComponent<CheckCanExtendStaffContractView>();
        global::UI.TextBoolView canExtend = Flag(root, "Open"), isFull = Flag(root, "Full"), hasCoins = Flag(root, "Coins");
        check.m_CanExtendBoolViews = [canExtend.rectTransform];
        check.m_IsRemainingTimeFullIntViews = [isFull.rectTransform];
        check.m_EnoughMoney = [hasCoins.rectTransform];
        check.value = member;
        check.value2 = m_Fixture.player;
        m_Fixture.frames.Step(1);
        Assert.Equal((open, full, enough), (canExtend.value, isFull.value, hasCoins.value));

        // coins coming in turn the flag at once
        m_Fixture.player.currency.softCurrency = 100000;
        // The balance was written straight into the data, so the event has to be pushed to tell
        // the check. The row that starts without coins is the one where the flag turns.
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, 0);
        m_Fixture.frames.Step(1);
        Assert.True(hasCoins.value);
    }

    /// <summary>
    /// Builds a confirmation popup and its flow for either contract action. TCan has to be the
    /// result type that T's base is made with. The post key "staffInstance" must match the one used
    /// in the tests' requests, and the view keeps the extension's text even when T is the
    /// termination flow.
    /// </summary>
    private T Confirm<T, TCan>() where T : InstanceConfirmPopupAppFlowBase<TCan, StaffInstance, StaffInstanceConfirmPopupAppFlowBaseView>, new()
    {
        StaffInstanceConfirmPopupAppFlowBaseView.Build<StaffExtendConfirmText>(m_Popups, "Confirm", "/confirm", "ID_STAFF_CONFIRM_EXTEND_TITLE");
        T flow = new GameObject("Confirm").AddComponent<T>();
        T confirm = flow;
        confirm.m_MainRoute = "/confirm";
        confirm.m_PostKeyInstanceMainRequest = "staffInstance";
        confirm.m_DispatchRouteForSuccessOfAcceptAction = "/ok";
        confirm.m_DispatchRouteForFailureOfAcceptAction = "/refused";
        confirm.m_UseInjection = true;
        confirm.m_PathToView = "Popups/Confirm";
        return flow;
    }

    [Theory]
    [InlineData(5000, "forward /ok")]
    [InlineData(0, "forward /refused")]
    public void AnAcceptedExtensionRestoresTheFullContractAndARefusalChangesNothing(int coins, string expected)
    {
        m_Fixture.player.currency.softCurrency = coins;
        StaffInstance member = Add("coach", Status.Hired, 2);
        var flow = Confirm<ExtendStaffContractConfirmPopupAppFlow, DataModelView.CanExtendStaffContractResult>();
        flow.Dispatch(new Request("/confirm").SetPost("staffInstance", member));
        // Counted after the popup is shown, so that a save found later comes from the acceptance.
        int saves = m_Fixture.game.saveRequests;

        flow.Dispatch(new Request("/confirm#accept"));

        bool extended = expected == "forward /ok";
        Assert.Equal(expected, m_Router.sent[^1]);
        // Extending puts the contract back to the class's full 8 weeks and does not add them to
        // the 2 that are left.
        Assert.Equal(extended ? 8 : 2, member.simulatedWeekLeft);
        Assert.Equal(extended, m_Fixture.player.currency.softCurrency < coins);
        Assert.Equal(extended, m_Fixture.game.saveRequests > saves);
    }

    [Theory]
    [InlineData(5000, true)]
    [InlineData(0, false)]
    public void AnAcceptedTerminationSendsTheMemberOffTellsTheRowsAndNeedsNoAlert(int coins, bool terminated)
    {
        m_Fixture.player.currency.softCurrency = coins;
        StaffInstance member = Add("coach", Status.Hired, 6);
        var fired = new List<StaffCategory>();
        // Kept in a variable so that the same delegate is added and removed; left in place it
        // would go on collecting events after the test.
        Action<StaffCategory> listener = fired.Add;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_STAFF_FIRING_COMPLETE, listener);
        try
        {
            var flow = Confirm<TerminateStaffContractConfirmPopupAppFlow, DataModelView.CanTerminateStaffContractResult>();
            flow.Dispatch(new Request("/confirm").SetPost("staffInstance", member));
            flow.Dispatch(new Request("/confirm#accept"));
        }
        finally
        {
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_STAFF_FIRING_COMPLETE, listener);
        }

        Assert.Equal(terminated ? Status.OffDuty : Status.Hired, member.status);
        Assert.Equal(terminated ? [StaffCategory.TENNIS_COACH] : [], fired);
        // Termination itself marks the end as seen, which is why the alert search below finds
        // nobody. In the refused row it finds nobody because the member is still hired.
        Assert.Equal(terminated ? Seen.Ended : Seen.None, member.notificationSeen);
        Assert.Null(StaffEndedContractAlertAppFlow.GetUnseenStaffInstance(m_Fixture.player, out _));
    }

    [Fact]
    public void AnExtensionRefusalListsEachReason()
    {
        TestTexts.RegisterEnglish(new Dictionary<string, string>
        {
            ["ID_TRAINING_REASON_COINS"] = "coins {0}", ["ID_STAFF_REASON_FULL_CONTRACT"] = "full", ["ID_STAFF_REASON_INVALID"] = "invalid",
        });
        try
        {
            var text = new GameObject("Reasons").AddComponent<CanExtendStaffContractReasonsText>();
            text.gameObject.AddComponent<Text>();
            // Reason is a set of flags, so one result can carry both, and each gets a line of its
            // own. The 400 passed to the result is the amount that fills {0}.
            var reasons = DataModelView.CanExtendStaffContractResult.Reason.RequiredSoftCurrency | DataModelView.CanExtendStaffContractResult.Reason.AlreadyAtMaxWeek;
            text.value = new DataModelView.CanExtendStaffContractResult(reasons, 10, 400);
            text.PerformUpdate();
            Assert.Equal("coins 400\nfull", text.GetComponent<Text>()!.text);
            text.value = DataModelView.CanExtendStaffContractResult.Invalid;
            text.PerformUpdate();
            Assert.Equal("invalid", text.GetComponent<Text>()!.text);
        }
        finally
        {
            I18N.Unregister(null);
        }
    }

    [Fact]
    public void EndedContractsAreAnnouncedOneByOneUntilTheStaffScreenIsReached()
    {
        // Of the four members, two count as news: a and b are off duty and unseen. The one already
        // marked Ended and the one still hired are left out, which gives the total of 2.
        StaffInstance a = Add("a", Status.OffDuty, 0);
        Add("told", Status.OffDuty, 0, seen: Seen.Ended);
        Add("hired", Status.Hired, 4);
        StaffInstance b = Add("b", Status.OffDuty, 0, "DOCTOR_1");
        StaffEndedContractAlertAppFlowView view = StaffEndedContractAlertAppFlowView.Build(m_Popups, "Ended", "/home/staff/ended");
        StaffEndedContractAlertAppFlow alert = new GameObject("Ended").AddComponent<StaffEndedContractAlertAppFlow>();
        alert.m_UseInjection = true;
        alert.m_PathToView = "Popups/Ended";

        // the plain staff screen is caught and turned into the alert
        alert.Dispatch(new Request("/home/staff"));
        Assert.Equal("forward /home/staff/ended", m_Router.sent[^1]);
        Assert.Same(a, m_Router.last!.GetPost<StaffInstance?>("staffInstance"));
        Assert.Equal(2, m_Router.last.GetPost<int>("totalEnded"));

        using (AnalyticsSink.Capture capture = AnalyticsSink.CaptureCalls())
        {
            // The test passes the forwarded request on itself; this is what opens the alert for
            // the first member.
            alert.Dispatch(m_Router.last);
            // the expired member's values and the player's staff counts of each category
            IReadOnlyList<AppAnalytics.EventParam> sent = capture.dispatched.Single(e => e.name == AppAnalytics.EventName.staffContractExpired).parameters;
            object? Param(string name) => sent.Single(p => p.name.ToString() == name).paramValue;
            // The values arrive as object, where a cast to int works only on a boxed int, so
            // Convert accepts other number types as well.
            Assert.Equal(("COACH_1", m_Fixture.inventory.GetStaffCountOfCategory(StaffCategory.TENNIS_COACH), 1),
                ((string?)Param("staffMemberId"), Convert.ToInt32(Param("playerTotalCoach")), Convert.ToInt32(Param("playerTotalDoctor"))));
        }
        Assert.Equal((a, false), (alert.currentStaffInstance, view.isLast));
        int saves = m_Fixture.game.saveRequests;

        // Going on marks the shown member as seen, saves once and forwards to the next one. The
        // total is carried over from the request: just one contract is unseen by now, yet 2 is
        // posted again.
        alert.Dispatch(new Request("/home/staff/ended#next").SetPost("totalEnded", 2));
        Assert.Equal((Seen.Ended, saves + 1), (a.notificationSeen, m_Fixture.game.saveRequests));
        Assert.Same(b, m_Router.last!.GetPost<StaffInstance?>("staffInstance"));
        Assert.Equal(2, m_Router.last.GetPost<int>("totalEnded"));

        alert.Dispatch(m_Router.last);
        Assert.Equal((b, true), (alert.currentStaffInstance, view.isLast));

        alert.Dispatch(new Request("/home/staff/ended#next"));
        Assert.Equal(("forward /home/staff/", Seen.Ended), (m_Router.sent[^1], b.notificationSeen));
        // Nothing is unseen any more, so the alert lets both forms of the address through; a match
        // here would catch the staff screen again.
        Assert.False(alert.Match(new Request("/home/staff/")));
        Assert.False(alert.Match(new Request("/home/staff")));
    }

    [Fact]
    public void AContractWarningShownOnARibbonIsSeenAndLeavesTheCounter()
    {
        // four hired coaches in their warning weeks: a row has three ribbons, the fourth is not on screen
        StaffInstance[] coaches = [Add("c1", Status.Hired, 1), Add("c2", Status.Hired, 1), Add("c3", Status.Hired, 2), Add("c4", Status.Hired, 2, "COACH_3")];
        var canvas = UIBuilder.Canvas("Sections");
        StaffAppFlowView view = StaffAppFlowView.Build(canvas.gameObject, "Staff");
        view.gameObject.SetActive(true);
        view.SetCategories(StaffScreens.Categories);
        m_Fixture.frames.Step(3);

        // All four are within the two-week window, and the three on ribbons have been marked seen,
        // which leaves 4 - 3 = 1 on the counter.
        Assert.Equal(1, view.rows[0].contractsEnding);
        Assert.Equal(3, coaches.Count(c => (c.notificationSeen & Seen.CloseToEnd) != 0));
    }
}
