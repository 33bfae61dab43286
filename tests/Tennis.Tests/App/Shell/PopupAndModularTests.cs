/*
 * Drives popup flows, modular flows and several smaller parts of the shell, and checks the routes,
 * log lines and values they leave behind. The popup tests send requests through the router and
 * read the fixture's routes and last request. The nested confirm and refusal classes give the
 * generic popup bases a fixed outcome and record what they are shown. The modular tests share one
 * helper that builds a flow with an action rule and a view rule. The others work directly on
 * static state such as the time scale, the screen size and the persistent data, so the order of
 * their statements matters.
 */
using _Router;
using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.App.Shell;

[Collection(GameServiceCollection.Name)]
public sealed class PopupAndModularTests : IDisposable
{
    private readonly AppShellFixture m_Shell = new();

    /// <summary>
    /// Runs for each test, as xUnit creates a new instance every time, so a test that replaces the
    /// state does not pass its own on to the next.
    /// </summary>
    public PopupAndModularTests() => Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);

    public void Dispose() => m_Shell.Dispose();

    [Fact]
    public void NextGoesHomeAndAPreparedRequestIsUsedOnce()
    {
        var popup = m_Shell.Flow<GenericPopupAppFlow>("popup", "/popup");
        m_Shell.Router(popup);
        AppShellFixture.Go("/popup");
        // Set once the popup is open. The first #next goes to /calendar and uses the request up;
        // the second finds none and goes to /home.
        popup.nextRequestOverride = new Request("/calendar");
        AppShellFixture.Go("/popup#next");
        AppShellFixture.Go("/popup#next");
        Assert.Equal(["/popup", "/popup#next", "/calendar", "/popup#next", "/home"], m_Shell.routes);
    }

    [Fact]
    public void ARefusedActionExitsWithoutSavingAndOpensTheRefusalPopupWithItsReason()
    {
        // accepts stays false, so TryAcceptAction returns 1, CanDo(1) is false and the popup takes
        // its failure route.
        var confirm = m_Shell.Flow<TestConfirmPopup>("confirm", "/staff/extend");
        confirm.m_DispatchRouteForFailureOfAcceptAction = "/staff/cannotextend";
        var refusal = m_Shell.Flow<TestRefusalPopup>("refusal", "/staff/cannotextend");
        m_Shell.Router(confirm, refusal);
        var exits = new List<bool>();
        confirm.onExit.AddListener(exits.Add);
        var staff = new StaffInstance();

        AppShellFixture.Go("/home");
        QuenaroEngine.Router.DispatchTo(new Request("/staff/extend").SetPost("instance", staff), true);
        // without a view the popup remembers nothing, so the accept carries the instance again
        QuenaroEngine.Router.DispatchTo(new Request("/staff/extend#accept").SetPost("instance", staff), true);

        // The accept raises a single exit; opening the popup before it raised none.
        Assert.Equal([true], exits);
        // Both values travelled in the request that opened the refusal popup: the 1 returned by
        // TryAcceptAction and the posted instance.
        Assert.Equal((1, staff), (refusal.shownResult, refusal.shownInstance));
        AppShellFixture.Go("/staff/cannotextend#back");
        // Back leads to /staff/extend, the page that was refused, and neither to its #accept
        // request nor to /home.
        Assert.Equal(["/home", "/staff/extend", "/staff/extend#accept", "/staff/cannotextend", "/staff/cannotextend#back", "/staff/extend"],
            m_Shell.routes);
    }

    [Fact]
    public void AnAcceptedActionExitsAndGoesToTheSuccessRouteWithTheInstanceAndTheProfile()
    {
        var confirm = m_Shell.Flow<TestConfirmPopup>("confirm", "/staff/extend");
        // TryAcceptAction now returns 0, which CanDo takes as success.
        confirm.accepts = true;
        confirm.m_DispatchRouteForSuccessOfAcceptAction = "/staff/extended";
        m_Shell.Router(confirm);
        var staff = new StaffInstance();
        QuenaroEngine.Router.DispatchTo(new Request("/staff/extend").SetPost("instance", staff), true);
        QuenaroEngine.Router.DispatchTo(new Request("/staff/extend#accept").SetPost("instance", staff), true);

        Assert.Equal("/staff/extended", m_Shell.routes[^1]);
        Assert.Same(staff, m_Shell.lastRequest!.GetPost<StaffInstance>("Instance"));
        // The request carries the current state's own profile object, so whatever the receiver
        // changes in it changes the game state.
        Assert.Same(Tennis.Game.currentGameState!.playerProfileDB.player, m_Shell.lastRequest.GetPost<PlayerProfile>("playerProfile"));
    }

    /// <summary>
    /// Builds a flow on /levelup with both rules on one object and registers it with the router.
    /// The object stays inactive while its fields are filled, so the components start with their
    /// route and keys in place. With a posted level of 7, the view rule binds 7 and the action rule
    /// forwards it under the key newLevel.
    /// </summary>
    private ModularAppFlow Modular(out ModularRuleActionDispatcher action, out ModularRulePrefabView view)
    {
        var holder = new GameObject("modular", m_Shell.root);
        holder.SetActive(false);
        ModularAppFlow flow = holder.AddComponent<ModularAppFlow>();
        flow.m_MainRoute = "/levelup";
        action = holder.AddComponent<ModularRuleActionDispatcher>();
        action.m_DispatchRouteForAction = "/next";
        action.m_PostKeyToForward = [new() { inputKey = "level", forwardedKey = "newLevel", typeName = TypeMap.TypeName.Integer, required = true }];
        view = holder.AddComponent<ModularRulePrefabView>();
        view.m_PostKeyToView = [new() { key = "level", typeName = TypeMap.TypeName.Integer, required = true }];
        // The fixed value is written as text and converted to the enum chosen by typeName, so it
        // has to be spelled like the enum's member.
        view.m_AdditionalDataToView = [new() { value = "DisplayNoEnergy", typeName = TypeMap.TypeName.GenericPopUpAnimationState }];
        holder.SetActive(true);
        m_Shell.Router(flow);
        return flow;
    }

    [Fact]
    public void AViewRuleBindsPostedAndFixedValuesAndRefusesWithoutARequiredKey()
    {
        Modular(out _, out ModularRulePrefabView view);
        // Both calls pass the same route and flag; only the missing level, marked as required,
        // makes this one fail.
        Assert.False(view.Match("/levelup", true, System.Text.RegularExpressions.Match.Empty, new Request("/levelup"), out _));
        Assert.True(view.Match("/levelup", true, System.Text.RegularExpressions.Match.Empty, new Request("/levelup").SetPost("level", 7), out object? data));
        // Posted values come first and fixed ones after them, each paired with the type it is
        // bound as.
        Assert.Equal([new ModularRulePrefabView.ValueToBind(typeof(int), 7),
            new ModularRulePrefabView.ValueToBind(typeof(DataModelView.GenericPopUpAnimationState), DataModelView.GenericPopUpAnimationState.DisplayNoEnergy)],
            (ModularRulePrefabView.ValueToBind[])data!);
    }

    [Fact]
    public void AnActionForwardsTheValuesOfTheShowingRequestThenToItsOverrideOnce()
    {
        ModularAppFlow flow = Modular(out ModularRuleActionDispatcher action, out ModularRulePrefabView view);
        // Only this request carries values. The #action request below has none, so the flow has to
        // keep these until then.
        QuenaroEngine.Router.DispatchTo(new Request("/levelup").SetPost("level", 7).SetPost("requestOverride", new Request("/override")), true);
        Assert.Same(view, flow.activeRule);
        AppShellFixture.Go("/levelup#action");
        Assert.Same(action, flow.activeRule);
        // The posted override takes the place of the configured /next, and the forwarded value
        // still goes along with it.
        Assert.Equal("/override", m_Shell.routes[^1]);
        Assert.Equal(7, m_Shell.lastRequest!.GetPost<int>("newLevel"));

        // the values were used up: a second action without them is refused
        AppShellFixture.Go("/levelup#action");
        // The last route is the action's own: neither /next nor /override was dispatched after it.
        Assert.Equal("/levelup#action", m_Shell.routes[^1]);
    }

    [Fact]
    public void TheTimeScaleExtensionPutsTheScaleBackWhenTheViewLeaves()
    {
        var holder = new GameObject("extension", m_Shell.root);
        var extension = holder.AddComponent<ModularRulePrefabTimeScaleExtension>();
        extension.m_TimeScale = 0f;
        // The time scale is static, so the test begins from a known value.
        Time.timeScale = 1f;
        extension.OnDispatch("/r", true, System.Text.RegularExpressions.Match.Empty, null, new Request("/r"), null);
        Assert.Equal(0f, Time.timeScale);
        extension.OnDismiss();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheHighestPriorityTimeScaleWinsAndAResetAppliesAtOnce()
    {
        // Within this test the name Request means this helper, which puts a time scale request on
        // an object of its own, and not the router's request type.
        TimeScale Request(int priority, float scale)
        {
            var request = new GameObject("scale " + priority, m_Shell.root).AddComponent<TimeScale>();
            request.m_Priority = priority;
            request.m_TimeScale = scale;
            return request;
        }
        TimeScale high = Request(5, 1f);
        Request(1, 0f);
        // Priority 5 asks for 1 and priority 1 asks for 0, so the first frame gives 1. When the
        // higher one is disabled the scale still reads 1, and the lower one's 0 arrives only with
        // the next frame.
        high.m_ResetTimeScale = true;
        m_Shell.frames.Step();
        Assert.Equal(1f, Time.timeScale);
        high.enabled = false;
        Assert.Equal(1f, Time.timeScale);
        m_Shell.frames.Step();
        Assert.Equal(0f, Time.timeScale);
        // The lower request left the static scale at 0, which would carry over into later tests.
        Time.timeScale = 1f;
    }

    /// <summary>
    /// Each row gives the career, season and week asked for, then those reached. With -1 the career
    /// holds nothing back: season 1 week 3 is closed in week 2, open in week 3, and open in week 1
    /// of season 2. With career 2, even season 22 week 52 of career 1 is too early, while the first
    /// week of career 2 opens it.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 3, 1, 1, 2, false)]
    [InlineData(-1, 1, 3, 1, 1, 3, true)]
    [InlineData(-1, 1, 3, 5, 2, 1, true)]
    [InlineData(2, 1, 1, 1, 22, 52, false)]
    [InlineData(2, 1, 1, 2, 1, 1, true)]
    public void SectionsOpenAtTheirCareerSeasonAndWeek(int careerUnlock, int yearUnlock, int weekUnlock, int career, int season, int week, bool open)
    {
        // Two definitions share the id and the second asks for season 99; the open cases show that
        // it does not keep the section closed.
        var sections = new SectionUnlockPlaythroughObject
        {
            m_Definitions = [new() { sectionUnlockId = "ID_GRINDING_BUTTON", careerUnlock = careerUnlock, yearUnlock = yearUnlock, weekUnlock = weekUnlock },
                new() { sectionUnlockId = "ID_GRINDING_BUTTON", careerUnlock = -1, yearUnlock = 99, weekUnlock = 1 }],
        };
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, new GameState { currentCareer = career, currentSeason = season, currentWeek = week }, null);
        Assert.Equal(open, sections.IsUnlocked("ID_GRINDING_BUTTON"));
        Assert.False(sections.IsUnlocked("ID_NOT_CONFIGURED"));
    }

    /// <summary>
    /// The band is 16/9 of the width, centred. For 1080 by 2400 that is 1920 high: 1920 / 2400 =
    /// 0.8, and half of the remaining 0.2 lies below it, so y is 0.1. For 2100 the height is 1920 /
    /// 2100 = 0.9142857. An exact 9:16 screen and a landscape one get no viewport, so their last
    /// two numbers are not compared.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, 0f, 1f)]
    [InlineData(1080, 2400, true, 0.1f, 0.8f)]
    [InlineData(1080, 2100, true, 0.0428571f, 0.9142857f)]
    [InlineData(1920, 1080, false, 0f, 1f)]
    public void TallScreensAreLetterboxedToSixteenByNine(int width, int height, bool letterboxed, float y, float bandHeight)
    {
        DeviceInfo.screenWidth = width;
        DeviceInfo.screenHeight = height;
        // RatioToUse is static: it is set to -1 before and after the call, so that no ratio
        // carries over from one screen size to another.
        QuenaroConstants.RatioToUse = -1f;
        Rect? viewport = global::UI.QuenaroCameraAspectRatioLimiter.Viewport(QuenaroConstants.GetRatioToUse());
        QuenaroConstants.RatioToUse = -1f;
        Assert.Equal(letterboxed, viewport is not null);
        if (viewport is { } band)
        {
            Assert.Equal(y, band.y, 4);
            Assert.Equal(bandHeight, band.height, 4);
        }
    }

    [Fact]
    public void AttributionIsStoredOnlyWithATokenAndADeviceId()
    {
        Assert.Equal(PersistentData.Unknown, PersistentData.GetAttributionData(PersistentData.AttributionData.Network));
        // A network name without a token is not stored, so the answer stays Unknown.
        PersistentData.SaveAttributionData("net", "", "", "device");
        Assert.Equal(PersistentData.Unknown, PersistentData.GetAttributionData(PersistentData.AttributionData.Network));
        // With token and device id present the data is stored, and its empty network reads Unset,
        // which differs from the Unknown given before anything was stored.
        PersistentData.SaveAttributionData("", "", "token", "device");
        Assert.Equal(PersistentData.Unset, PersistentData.GetAttributionData(PersistentData.AttributionData.Network));
        Assert.Equal("token", PersistentData.GetAttributionData(PersistentData.AttributionData.Token));
    }

    [Fact]
    public void TheHeadersTopCategoryIsCategoryZeroWithoutAConfiguredOrder()
    {
        using var log = new LogCapture();
        new HeaderActionBar().OpenTopCategory(AppAnalytics.ScreenName.Header);
        Assert.Contains(log.Lines, line => line.StartsWith("BankManager> OpenBank 0 from Header", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDragThresholdFollowsTheScreenSize()
    {
        DeviceInfo.screenWidth = 540;
        DeviceInfo.screenHeight = 960;
        var holder = new GameObject("Events", m_Shell.root);
        // Kept inactive until the threshold and the reference are set, so the scaler starts with
        // both: 10 * 960 / 1920 = 5. The width of 540 would have given less than 3.
        holder.SetActive(false);
        var events = holder.AddComponent<Platform.UI.EventSystem>();
        events.pixelDragThreshold = 10;
        holder.AddComponent<EventSystemResolutionScaler>().m_ReferenceResolution = 1920f;
        holder.SetActive(true);
        m_Shell.frames.Step();
        Assert.Equal(5, events.pixelDragThreshold);
    }

    [Fact]
    public void RetiredAndNewcomerListsOfDifferentLengthsReportNone()
    {
        PersistentData data = PersistentData.Instance;
        // Two retired against one newcomer: the ids are only usable as pairs, so the mismatch is
        // logged with both counts and none is reported.
        data.SetRetiredIDs(["a", "b"], ["c"]);
        using var log = new LogCapture();
        Assert.False(data.IsThereRetiredNPC());
        Assert.Contains("Error : not consistant number of NPCs : 1 2", log.Lines);
        data.SetRetiredIDs(["a"], ["c"]);
        Assert.True(data.IsThereRetiredNPC());
        // The list starts with an entry of its own to show that the call replaces what it is given
        // and does not add to it.
        List<string> retired = ["old"], newcomers = [];
        data.GetRetiredIDsThenClean(ref retired, ref newcomers);
        Assert.Equal(["a"], retired);
        Assert.Equal(["c"], newcomers);
        Assert.False(data.IsThereRetiredNPC());
        Assert.False(data.HasTournamentDefinitionsBeenInitialized(42));
        // Asked a second time to show that asking does not itself mark 42 as initialized.
        Assert.False(data.HasTournamentDefinitionsBeenInitialized(42));
        data.TournamentDefinitionHasBeenInitialized(42);
        Assert.True(data.HasTournamentDefinitionsBeenInitialized(42));
    }

    public sealed class TestConfirmView : InstanceConfirmPopupAppFlowBaseView<StaffInstance>
    {
        public override List<Platform.UI.RectTransform?> instanceViews { get; } = [];
    }

    /// <summary>Refuses every extension with the reason 1, or accepts them all.</summary>
    public sealed class TestConfirmPopup : InstanceConfirmPopupAppFlowBase<int, StaffInstance, TestConfirmView>
    {
        public bool accepts;

        /// <summary>
        /// The result has to agree with CanDo below, which takes 0 alone as success; the 1 is what
        /// the refusal popup is handed as its reason.
        /// </summary>
        protected override int TryAcceptAction(PlayerProfile playerProfile, StaffInstance instance) => accepts ? 0 : 1;

        protected override bool CanDo(int result) => result == 0;
    }

    public sealed class TestRefusalView : CannotPerformActionForInstancePopupAppFlowView<int, StaffInstance>
    {
        public override List<Platform.UI.RectTransform?> currentInstanceViews { get; } = [];
        public override List<Platform.UI.RectTransform?> currentResultViews { get; } = [];
    }

    public sealed class TestRefusalPopup : CannotPerformActionForInstancePopupAppFlow<int, StaffInstance, TestRefusalView>
    {
        public int shownResult;
        public StaffInstance? shownInstance;

        /// <summary>
        /// Records the result and instance before the base class handles the request. Only the
        /// request for the page itself counts: without the type check, a later #back would
        /// overwrite what the popup had been shown.
        /// </summary>
        public override void Dispatch(Request request)
        {
            RequestMatch parsed = ParseRequest(request);
            if (parsed.type == RequestMatch.Type.Main)
                (shownResult, shownInstance) = (parsed.result, parsed.Instance);
            base.Dispatch(request);
        }
    }
}
