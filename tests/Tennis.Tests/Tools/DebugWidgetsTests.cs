/*
 * Checks the debug widgets, the scene control for the debug mode, the developer-tools service and
 * several small tools, each built on bare objects over a fresh GameServiceFixture. A test usually
 * installs a played state through Played, adds the hosts its widget depends on, sets the widget's
 * fields and then clicks or steps frames before reading the result. Hosts come before the
 * components that register with them or listen to them, and an object whose component reads its
 * fields on waking stays inactive until they are set. The scripted pointer,
 * FacebookManager.Instance and the debug mode are static, so Dispose resets them between tests.
 */
using _DebugMode;
using _DevTools;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Game;
using UI;

namespace Tennis.Tests.Tools;

/// <summary>The debug widgets over the screens, the debug-mode control for scenes and the developer-tools service.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class DebugWidgetsTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();

    /// <summary>
    /// Undoes what a test may have left in static places: a held secondary button would keep the
    /// currency buttons subtracting, and a leftover friend list or debug-mode host would answer in
    /// the next test. The fixture goes last.
    /// </summary>
    public void Dispose()
    {
        ((ScriptedInput)Input.source).SetPointerHeld(false, 1);
        FacebookManager.Instance = null;
        DebugMode.Unregister(null);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Installs a new played state as the current game and returns that same object, so a test can
    /// change it or read it directly while the widgets work on it.
    /// </summary>
    private GameState Played(int softCurrency = 60)
    {
        GameState state = GameServiceFixture.PlayedState(softCurrency: softCurrency);
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        return state;
    }

    /// <summary>
    /// Sets pointer button 1 and steps a frame, so that code reading the input sees the new state
    /// before the next call.
    /// </summary>
    private void HoldSecondaryButton(bool held)
    {
        ((ScriptedInput)Input.source).SetPointerHeld(held, 1);
        m_Fixture.frames.Step();
    }

    [DebugBuildFact]
    public void QuickCurrencyButtonsAddOrTakeAwayAndNeverGoBelowZero()
    {
        GameState state = Played(softCurrency: 60);
        DataModel.PlayerProfile record = state.playerProfileDB.player!;
        DataModelView.PlayerProfile view = PlayerHelpers.GetManagedPlayerProfile()!;
        // An energy of 5 is less than one step of 10, so taking a step away must stop at zero
        // instead of giving -5.
        record.gameplay.energy = 5f;
        var quick = new GameObject("Quick").AddComponent<DebugCurrencyScript>();
        int hard = record.currency.hardCurrency, experience = record.currency.experience;

        // One credit adds 100, from 60 to 160. With the secondary button held, two more calls take
        // it to 60 and then to 0, not to -40.
        quick.CreditSCDebug();
        Assert.Equal(160, record.currency.softCurrency);
        HoldSecondaryButton(true);
        Assert.True(DebugCurrencyScript.ShouldSubstract);
        quick.CreditSCDebug();
        quick.CreditSCDebug();
        Assert.Equal(0, record.currency.softCurrency);
        quick.CreditHCDebug();
        // The starting number of gems belongs to the fixture, so the expected value is worked out
        // with the same floor at zero.
        Assert.Equal(Math.Max(hard - 100, 0), record.currency.hardCurrency);
        quick.CreditEnergyDebug();
        Assert.Equal(0f, record.gameplay.energy);
        // experience has no subtract mode
        quick.CreditXPDebug();
        Assert.Equal(experience + 10, record.currency.experience);
        HoldSecondaryButton(false);
        // With the button released the steps add again: from 0, two credits of 10 give 20.
        quick.CreditEnergyDebug();
        quick.CreditEnergyDebug();
        Assert.Equal(20f, record.gameplay.energy);

        // coins and gems keep their integrity hashes, so the next load keeps them
        Assert.Equal(view.inventory.ComputeSoftCurrencyHash(), record.currency.softCurrencyHash);
        Assert.Equal(view.inventory.ComputeHardCurrencyHash(), record.currency.hardCurrencyHash);
    }

    /// <summary>
    /// Runs the same click for four currencies. Energy has a test of its own below because it has a
    /// ceiling.
    /// </summary>
    [Theory]
    [InlineData(AddCurrencyButton.CurrencyType.SoftCurrency, 250)]
    [InlineData(AddCurrencyButton.CurrencyType.HardCurrency, 25)]
    [InlineData(AddCurrencyButton.CurrencyType.Experience, 40)]
    [InlineData(AddCurrencyButton.CurrencyType.ExperienceLevel, 2)]
    public void AnAddCurrencyButtonCreditsItsCurrencyThroughTheInventory(AddCurrencyButton.CurrencyType type, int amount)
    {
        GameState state = Played();
        PlayerProfile.CurrencyState currency = state.playerProfileDB.player!.currency;
        // Picks a reader rather than a value, so the same field can be read before and after the
        // click. The last arm serves ExperienceLevel.
        Func<int> read = type switch
        {
            AddCurrencyButton.CurrencyType.SoftCurrency => () => currency.softCurrency,
            AddCurrencyButton.CurrencyType.HardCurrency => () => currency.hardCurrency,
            AddCurrencyButton.CurrencyType.Experience => () => currency.experience,
            _ => () => currency.experienceLevel,
        };
        int before = read();
        var holder = new GameObject("Add");
        // The Button is added first so that the component finds it on the same object and can
        // listen to it; the click below goes only through the button.
        Button button = holder.AddComponent<Button>();
        AddCurrencyButton add = holder.AddComponent<AddCurrencyButton>();
        add.m_CurrencyType = type;
        add.m_CurrencyAmount = amount;

        button.onClick.Invoke();

        Assert.Equal(before + amount, read());
        DataModelView.PlayerProfile.Inventory inventory = PlayerHelpers.GetManagedPlayerProfile()!.inventory;
        // A credit written straight into the record would leave the integrity hashes behind. This
        // check fails if the amount did not go through the inventory.
        Assert.True(inventory.IsValidCurrency);
    }

    [Fact]
    public void AnEnergyButtonStopsAtTheBaseEnergy()
    {
        GameState state = Played();
        state.playerProfileDB.player!.gameplay.energy = 95f;
        var add = new GameObject("Add").AddComponent<AddCurrencyButton>();
        add.m_CurrencyType = AddCurrencyButton.CurrencyType.Energy;
        add.m_CurrencyAmount = 50;
        // Called directly, as this object has no Button. 95 + 50 would be 145, and the credit
        // stops at 100.
        add.OnClick();
        Assert.Equal(100f, state.playerProfileDB.player.gameplay.energy);
    }

    /// <summary>
    /// Records each address the router hands it, and is registered only while it is enabled.
    /// </summary>
    private sealed class RouteSpy : Component, IRouteHandler
    {
        public readonly List<string> urls = new();

        protected override void OnEnable() => Router.Register(this);

        protected override void OnDisable() => Router.Unregister(this);

        public bool OnURL(Request request)
        {
            urls.Add(request.url);
            return true;
        }
    }

    [Fact]
    public void TheWeekSkipperNeedsBothNumbersThenSkipsThroughTheEndOfWeek()
    {
        Played();
        // The router's host is added before the spy, because the spy registers with the router as
        // soon as it is enabled.
        m_Fixture.services.AddComponent<RouterHost>();
        RouteSpy spy = new GameObject("Spy").AddComponent<RouteSpy>();
        var holder = new GameObject("SkipWeek");
        DebugButtonSkipWeek skip = holder.AddComponent<DebugButtonSkipWeek>();
        skip.m_Label = new GameObject("Label", holder).AddComponent<Text>();
        PersistentData data = PersistentData.Instance;

        skip.SetToWeekSkiped("12");
        // "three" is not a number, so the season stays at -1 while the week is already 12. The
        // label gives the season first, then the week.
        skip.SetToSeasonSkiped("three");
        Assert.Equal(("Go to -1 12", -1), (skip.m_Label.text, data.SkipYearToNumber));
        skip.SkipToWeek();
        // The frames give a wrongly sent request time to arrive; without them the empty list would
        // prove little.
        m_Fixture.frames.Step(2);
        Assert.Equal("Problem inputs -1 12", skip.m_Label.text);
        Assert.Empty(spy.urls);
        Assert.False(data.MustSkipNarration);

        skip.SetToSeasonSkiped("3");
        Assert.Equal("Go to 3 12", skip.m_Label.text);
        skip.SkipToWeek();
        m_Fixture.frames.Step(2);
        // With both numbers present the skip marks the narration to be skipped, sets the
        // tournament type to normal and sends a single request to the end of the week.
        Assert.True(data.MustSkipNarration);
        Assert.Equal(Tournament.TournamentType.Normal, Tournaments.GetCurrentActiveTournamentType());
        // the end of the week acts on its own "#next" only
        Assert.Equal(["/endofweek" + EndOfWeekAppFlow.HASH_NEXT], spy.urls);
        // The control forgets its inputs after a skip, so a second press needs both numbers again.
        // The targets live on in the persistent data.
        Assert.Equal("Go to -1 -1", skip.m_Label.text);
        Assert.Equal((12, 3), (data.SkipWeekToNumber, data.SkipYearToNumber));
    }

    [Fact]
    public void TheBracketTriggerKeepsItsLastNumbersAndDoesNothingWithoutABracket()
    {
        var trigger = new GameObject("Trigger").AddComponent<DebugButtonTournamentBracketAnimations>();
        trigger.SetRoundIndex("2");
        trigger.SetMatchIndex("5");
        // Text that cannot be read as a number, or no text, leaves the last good number in place.
        trigger.SetRoundIndex("x");
        trigger.SetMatchIndex("");
        Assert.Equal((2, 5), (trigger.m_RoundIndex, trigger.m_MatchIndex));

        // With no bracket in the scene the trigger logs a warning naming the path it searched, and
        // throws nothing.
        trigger.StartTournamentBracketDefeatAnimation();
        Assert.Contains(m_Fixture.log, l => l.level == LogLevel.Warning && l.message.Contains("No bracket at " + DebugButtonTournamentBracketAnimations.DefaultBracketPath));
    }

    /// <summary>
    /// Both ends of the range are allowed. A refused number leaves the three friends made
    /// beforehand, so 1001 and -1 both end with 3.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("1000", 1000)]
    [InlineData("1001", 3)]
    [InlineData("-1", 3)]
    [InlineData("lots", 3)]
    public void TheFakeFriendGeneratorTakesZeroToAThousand(string typed, int friends)
    {
        FacebookManager.Instance = new FacebookManager();
        // Three friends exist at the start. An accepted number replaces them rather than adding to
        // them: "0" ends with none and "1000" with exactly 1000.
        FacebookManager.Instance.__DEBUG_InstantiateFriends(3);
        var holder = new GameObject("FakeFriends");
        FacebookDebugGenerateFakeFriend generator = holder.AddComponent<FacebookDebugGenerateFakeFriend>();
        generator.m_NumberFakeFriend = UIBuilder.InputField(holder, "Count", "");
        generator.m_NumberFakeFriend.text = typed;

        generator.OnClickGenerateFakeFriend();

        Assert.Equal(friends, FacebookManager.Instance.AllFacebookFriendsIds.Count);
        // The log must have the error for "lots" and must not have it for the other cases; a
        // number out of range is refused without that message.
        Assert.Equal(typed == "lots", m_Fixture.log.Any(l => l.level == LogLevel.Error && l.message.Contains("Not a number")));
        // every fake friend shows the fans' picture, asked of no missing service
        Assert.All(FacebookManager.Instance.AllFacebookFriendsIds, id => Assert.True(FacebookManager.Instance.AllFacebookFriendsPictures.ContainsKey(id), id));
        Assert.DoesNotContain(m_Fixture.log, l => l.level == LogLevel.Warning && l.message.Contains("unavailable service"));
    }

    [DebugBuildFact]
    public void TheOverallOverlayShowsOnlyInDebugModeAndWaitsForANewContext()
    {
        GameState state = Played();
        m_Fixture.services.AddComponent<DebugModeHost>();
        var holder = new GameObject("Overall");
        DebugContextualOverall overlay = holder.AddComponent<DebugContextualOverall>();
        overlay.m_DebugOverallText = new GameObject("InMatch", holder).AddComponent<Text>();
        overlay.m_DebugBaseOverallText = new GameObject("Base", holder).AddComponent<Text>();
        DataModel.PlayerProfile player = state.playerProfileDB.player!;
        overlay.playerProfile = player;
        var context = new PlayerContext(player);
        // The context is handed over while the mode is still off. It must wait unused, with the
        // text empty, until the mode comes on.
        overlay.playerContext = context;

        m_Fixture.frames.Step(2);
        Assert.False(overlay.IsActive);
        Assert.Equal("", overlay.m_DebugOverallText.text);

        DebugMode.Toggle(true);
        Assert.True(overlay.isActiveAndEnabled, "enabled");
        Assert.True(DebugMode.debugModeActive, "mode");
        Assert.NotNull(overlay.playerContext);
        Assert.True(overlay.IsActive);
        overlay.PerformUpdate();
        _Players.PlayerProfileConfiguration configuration = GameConfiguration.playerProfileConfiguration!;
        // The first figure uses the player's context and the second passes null for the plain one.
        // Both are written in the invariant culture, so the test does not depend on the machine's
        // decimal sign.
        Assert.Equal(configuration.CalculateOverall(player, context, ["Rally"]).ToString(System.Globalization.CultureInfo.InvariantCulture), overlay.m_DebugOverallText.text);
        Assert.Equal(configuration.CalculateOverall(player, null, ["Rally"]).ToString(System.Globalization.CultureInfo.InvariantCulture), overlay.m_DebugBaseOverallText.text);
        // the context is used once
        Assert.Null(overlay.playerContext);
        // The mode is still on here. The overlay goes inactive because it has used up its context,
        // and stays so until it is given another.
        Assert.False(overlay.IsActive);
    }

    [DebugBuildFact]
    public void TheWidgetsBarFollowsTheDebugMode()
    {
        Played();
        m_Fixture.services.AddComponent<DebugModeHost>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        DebugWidgetsOverlay bar = DebugWidgetsOverlay.Build(canvas);
        // The bar is built while the mode is off, so it starts hidden. It still has to hear the
        // later toggle although its object is inactive.
        Assert.False(bar.gameObject.activeSelf);
        DebugMode.Toggle(true);
        Assert.True(bar.gameObject.activeSelf);
        DebugMode.Toggle(false);
        Assert.False(bar.gameObject.activeSelf);
        // its start-up probes told the scene's start-up
        Assert.Contains(m_Fixture.log, l => l.message.Contains(" first Awake "));
        Assert.Contains(m_Fixture.log, l => l.message.Contains(" last Awake "));
    }

    [DebugBuildFact]
    public void BehindAClosedGateAStoredDebugModeShowsNoWidget()
    {
        GameState state = Played();
        state.hideDebugForever = true;
        // The stored 1 would turn the mode on at start-up. It is written before the host is added,
        // because the host reads it then; the closed gate must win over it.
        Preferences.SetInt(DebugModeImpl.DEBUG_MODE_KEY, 1);
        m_Fixture.services.AddComponent<DebugModeHost>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();

        DebugWidgetsOverlay bar = DebugWidgetsOverlay.Build(canvas);

        Assert.False(DebugMode.debugModeActive);
        Assert.False(bar.gameObject.activeSelf);
        // the same save without the flag opens the gate again
        state.hideDebugForever = false;
        // The flag was cleared on the live state, so the gate is judged anew at the toggle. The
        // bar built behind the closed gate still answers.
        DebugMode.Toggle(true);
        Assert.True(bar.gameObject.activeSelf);
    }

    [DebugBuildFact]
    public void TheSceneDebugControlTellsWhichWayTheModeWent()
    {
        m_Fixture.services.AddComponent<DebugModeHost>();
        var holder = new GameObject("DebugSwitch");
        holder.SetActive(false);
        Button button = holder.AddComponent<Button>();
        DebugModeEditorAPI api = holder.AddComponent<DebugModeEditorAPI>();
        // The control decides on waking whether to listen to the button, so this is set while the
        // holder is inactive.
        api.m_ListenToButton = true;
        var heard = new List<string>();
        api.onDebugActive.AddListener(() => heard.Add("on"));
        api.onDebugInactive.AddListener(() => heard.Add("off"));
        holder.SetActive(true);

        button.onClick.Invoke();
        Assert.True(DebugMode.debugModeActive);
        button.onClick.Invoke();
        // The second click has already turned the mode off, yet asking for off again is announced
        // again. That is why "off" stands twice in the expected list.
        api.ToggleDebug(false);
        api.ToggleDebug(true);
        Assert.Equal(["on", "off", "off", "on"], heard);
        // Disabling the object must detach it from the button: the click that follows leaves the
        // mode on.
        holder.SetActive(false);
        button.onClick.Invoke();
        Assert.True(DebugMode.debugModeActive);
    }

    [Theory]
    [InlineData(120, false)]       // the skipped frames count nothing
    [InlineData(120 + 15, false)]  // a quarter second measured, the first figure not yet made
    [InlineData(120 + 16, true)]
    [InlineData(120 + 60, true)]
    public void TheFrameRateReadsOnlyMeasuredFigures(int frames, bool measured)
    {
        var display = new GameObject("Fps").AddComponent<FpsDisplay>();
        // At 60 frames a second, 15 measured frames make a quarter of a second and give no figure
        // yet; the sixteenth goes past it and gives the first.
        for (int frame = 0; frame < frames; frame++)
            display.Measure(1f / 60f);
        if (measured)
        {
            // "min - max (current)", each near the 60 frames a second it was given
            System.Text.RegularExpressions.Match figures = System.Text.RegularExpressions.Regex.Match(display.text, @"^(\d+) - (\d+) \((\d+)\)$");
            Assert.True(figures.Success, display.text);
            // Group 0 is the whole match, so it is skipped and only the three numbers are checked.
            Assert.All(figures.Groups.Values.Skip(1), g => Assert.InRange(int.Parse(g.Value, System.Globalization.CultureInfo.InvariantCulture), 50, 60));
        }
        else
            Assert.Equal("", display.text);
        EngineObject.DestroyImmediate(display.gameObject);
    }

    [Theory]
    [InlineData(60, 60, "60 - 60 (60)")]
    [InlineData(30, 30, "30 - 30 (30)")]
    [InlineData(60, 30, "30 - 60 (30)")]
    [InlineData(30, 60, "30 - 60 (60)")]
    public void ASteadyFrameRateReadsAsItselfAtEveryMeasurement(int firstRate, int thenRate, string expected)
    {
        var display = new GameObject("Fps").AddComponent<FpsDisplay>();
        // These 120 frames fall in the stretch the display skips. They last a whole second each,
        // so counting even a few of them would pull the minimum far below the expected rate.
        for (int frame = 0; frame < 120; frame++)
            display.Measure(1f);
        // ten seconds at each rate: a measurement that mixed the time carried over with a fresh count would read low
        for (int frame = 0; frame < 10 * firstRate; frame++)
            display.Measure(1f / firstRate);
        // Going from 60 to 30 must leave 60 as the maximum and make 30 both the minimum and the
        // current figure, hence "30 - 60 (30)".
        for (int frame = 0; frame < 10 * thenRate; frame++)
            display.Measure(1f / thenRate);
        Assert.Equal(expected, display.text);
        EngineObject.DestroyImmediate(display.gameObject);
    }

    [Fact]
    public void TheDeveloperToolsServiceIsAvailableWhileItsHostIsEnabled()
    {
        DevToolsHost host = m_Fixture.services.AddComponent<DevToolsHost>();
        Assert.True(DevTools.isAvailable);
        // Disabling the host is enough to withdraw the service; the component need not be
        // destroyed.
        host.enabled = false;
        Assert.False(DevTools.isAvailable);
        // Compares by value, so this fixes what the defaults are: all three switches off.
        Assert.Equal(new DevToolsSettings(new DevToolsSettings.Router(false, false), new DevToolsSettings.MatchSimulationSettings(false)), DevToolsSettings.Default);
    }

    [Fact]
    public void TheMemoryLogGivesTheHeapInMegabytes()
    {
        RAMProfiler.TryUnloadUnusedAssets();
        // A single call must write two such lines, each with a whole number of megabytes.
        Assert.Equal(2, m_Fixture.log.Count(l => System.Text.RegularExpressions.Regex.IsMatch(l.message, @"^Total allocated memory : \d+ mo$")));
    }

    [Fact]
    public void TheCollisionProbeLogsEachContactWithTheOtherObjectsPlace()
    {
        var court = new GameObject("Court");
        // The court stands off the origin while the ball stays at its default place, so the logged
        // position shows whose place was reported.
        var place = new System.Numerics.Vector3(0f, 0.5f, 0f);
        court.AddComponent<Transform>().position = place;
        court.AddComponent<BoxCollider>();
        var ball = new GameObject("Ball");
        ball.AddComponent<Transform>();
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        ball.AddComponent<DebugBalls>();

        // The two colliders already overlap, so one frame is enough for the contact. Single also
        // fails if the same contact is logged twice.
        m_Fixture.frames.Step();

        Assert.Single(m_Fixture.log, l => l.message == "enter : " + place);
    }

    [Fact]
    public void TheSurfaceChooserGetsTheFourSurfacesUnlessGivenItsOwnAndAClickPicksOne()
    {
        // Set before the chooser wakes, because it takes its first choice from the last surface
        // played.
        PersistentData.Instance.LastSurface = "id_SURFACE_CLAY";
        var holder = new GameObject("Surfaces");
        holder.SetActive(false);
        UILimitedListNoData list = holder.AddComponent<UILimitedListNoData>();
        list.content = new GameObject("Content", holder);
        RectTransform template = UIBuilder.Rect(holder, "Item");
        template.gameObject.AddComponent<Image>();
        template.gameObject.AddComponent<Button>();
        // The template serves only as a pattern for the list's items, so it is hidden itself.
        template.gameObject.SetActive(false);
        list.itemTemplate = template;
        SurfaceChose chooser = holder.AddComponent<SurfaceChose>();
        chooser.m_ListSurfaces = list;
        holder.SetActive(true);
        m_Fixture.frames.Step();

        Assert.Equal(SurfaceChose.StandardSurfaces, chooser.m_Surfaces.Select(s => s.m_SurfaceId));
        Assert.Equal("id_SURFACE_CLAY", chooser.m_Surface);
        // Index 3 is the fourth and last standard surface. The click goes through the item the
        // list made, which shows that each item's button is tied to its own surface.
        list.GetInstanceAtDataIndex(3)!.gameObject.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal("id_SURFACE_GRASS", chooser.m_Surface);

        var own = new GameObject("Own");
        own.SetActive(false);
        SurfaceChose custom = own.AddComponent<SurfaceChose>();
        // A list filled beforehand must be kept as it is, with no standard surface added. This
        // chooser also has to start without a list view.
        custom.m_Surfaces.Add(new TournamentSurfaceSkin { m_SurfaceId = "id_SURFACE_MOON" });
        own.SetActive(true);
        m_Fixture.frames.Step();
        Assert.Equal(["id_SURFACE_MOON"], custom.m_Surfaces.Select(s => s.m_SurfaceId));
    }

    [Fact]
    public void TheResetButtonDeletesTheCareersSaveAndAsksForTheGameToStartAgain()
    {
        Played();
        Tennis.Game.SaveGameState();
        // The save has to be on disk before the click, or its absence afterwards would prove
        // nothing; a few frames pass before the check.
        m_Fixture.frames.Step(3);
        Assert.True(File.Exists(GameServiceFixture.SavePath(GameServiceFixture.SaveId)));
        var holder = new GameObject("Reset");
        Button button = holder.AddComponent<Button>();
        holder.AddComponent<ResetButton>();

        // Shows that adding the button asks for nothing by itself, so the request seen below comes
        // from the click.
        Assert.False(Engine.restartRequested);

        button.onClick.Invoke();

        Assert.False(File.Exists(GameServiceFixture.SavePath(GameServiceFixture.SaveId)));
        Assert.True(Engine.restartRequested);
    }

    [Fact]
    public void ADebugRectangleIsMadeOnceByIdAndPlacedWhereAsked()
    {
        Image first = DebugUI.GetDebugImage("widgets-test");
        // The id is the key: asking again with the same one returns the same image instead of
        // stacking a second on top.
        Assert.Same(first, DebugUI.GetDebugImage("widgets-test"));
        Assert.Equal("DEBUG: widgets-test", first.gameObject.name);
        RectTransform parent = UIBuilder.Rect(new GameObject("Canvas"), "Panel");

        // Drawing moves the existing image under the given parent and then sets its position and
        // size, so the reference taken earlier stays good.
        DebugUI.DrawImage("widgets-test", parent, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, new System.Numerics.Vector2(4f, 5f), new System.Numerics.Vector2(10f, 20f), Color32.white);

        Assert.Same(parent.gameObject, first.gameObject.parent);
        Assert.Equal((new System.Numerics.Vector2(4f, 5f), new System.Numerics.Vector2(10f, 20f)), (first.rectTransform.anchoredPosition, first.rectTransform.sizeDelta));
        // Without this a layout group on the parent would move the rectangle away from the place
        // asked for.
        Assert.True(first.gameObject.GetComponent<LayoutElement>()!.ignoreLayout);

        // gone with the panel it was drawn on, it is made again for the next one
        GameObject.DestroyImmediate(parent.gameObject);
        RectTransform next = UIBuilder.Rect(new GameObject("Canvas"), "Next");
        DebugUI.DrawImage("widgets-test", next, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(10f, 20f), Color32.white);
        Image again = DebugUI.GetDebugImage("widgets-test");
        // The first image was destroyed along with its parent. Returning it from the lookup by id
        // would hand out a dead object.
        Assert.NotSame(first, again);
        Assert.Same(next.gameObject, again.gameObject.parent);
    }

    [Fact]
    public void TheDebugMenusBandAndStatusLineStandInsideTheScreensMargins()
    {
        Played();
        Canvas canvas = UIBuilder.Canvas("Tools");
        // The canvas is destroyed even when an assertion fails, so it does not stay behind for
        // later tests.
        try
        {
            DebugMenuView menu = DebugMenuView.Build(canvas.gameObject);
            menu.Open();
            Rect screen = canvas.GetComponent<RectTransform>()!.GetWorldRect();
            // World units for each canvas unit. The gutter is given in canvas units and the
            // rectangles below in world units, so the gutter has to be scaled before they are
            // compared.
            float scale = screen.width / canvas.GetComponent<RectTransform>()!.rect.width;
            foreach (string part in new[] { "TopBar/BandBox/Band", "Status" })
            {
                // a rounded panel whose corners the screen's edge would cut: it keeps a margin on every side
                Rect drawn = menu.gameObject.Find(part)!.GetComponent<RectTransform>()!.GetWorldRect();
                // Half a unit is allowed for rounding.
                float gap = Theme.Gutter * scale - 0.5f;
                // Checks all four sides. The message names the part and gives both rectangles,
                // since the loop covers two parts.
                Assert.True(drawn.xMin - screen.xMin >= gap && screen.xMax - drawn.xMax >= gap && drawn.yMin - screen.yMin >= gap && screen.yMax - drawn.yMax >= gap,
                    $"{part} at {drawn} touches the screen {screen}");
            }
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }
}
