/*
 * Covers the way into the game and the home screen around it: the two boot steps, the popup
 * offered after crashed start-ups, the hub's states with their sections and popups, the navigation
 * bar, and the Android back key. Hub tests set currentState or send a URL, step a frame so that
 * the change is carried out, then read the calls noted by RecordingFlow objects. Back key tests
 * send URLs first, then press Escape through PressBack and look at the routes or clicks that
 * follow. Static managers replaced by a test are put back in a finally block, since they outlive
 * the fixture.
 */
using _Router;
using DataModel;
using Platform;
using Tennis.Tests.Game;

namespace Tennis.Tests.App.Shell;

/// <summary>
/// Sharing the collection keeps these tests from running beside others that use the same static
/// game and engine state.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class BootAndHubTests : IDisposable
{
    private readonly AppShellFixture m_Shell = new();

    public void Dispose() => m_Shell.Dispose();

    /// <summary>
    /// With no game state the first "/boot" sends "/createprofile"; once a state is set the second
    /// sends "/home". The recorder notes both the URLs sent by the test and those sent by the flow,
    /// hence four entries.
    /// </summary>
    [Fact]
    public void BootLeadsHomeWithASaveAndToProfileCreationWithout()
    {
        BootAppFlow boot = m_Shell.Flow<BootAppFlow>("boot", "/boot");
        m_Shell.Router(boot);
        AppShellFixture.Go("/boot");
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        AppShellFixture.Go("/boot");
        Assert.Equal(["/boot", "/createprofile", "/boot", "/home"], m_Shell.routes);
    }

    /// <summary>
    /// The simpler start step: with its save loaded, energy comes back and the home route follows; a save that does not
    /// load sends profile creation, with no energy recovery started.
    /// </summary>
    [Theory]
    [InlineData(true, "/home", 1)]
    [InlineData(false, "/createprofile", 0)]
    public void TheSimpleStartStepLoadsItsSaveOrSendsProfileCreation(bool saved, string route, int recoveries)
    {
        if (saved)
        {
            // The save must lie under BootGame.savegameId, the id this step loads, and not under
            // the fixture's usual one.
            m_Shell.game.game.__SetGameState(BootGame.savegameId, GameServiceFixture.PlayedState(), null);
            m_Shell.game.game.SaveGameStateNoFeedback();
            // The save gets two frames to settle before the start step looks for it.
            m_Shell.frames.Step(2);
        }
        var recovery = new CountedRecovery();
        EnergyRecovery.Register(recovery);
        try
        {
            var start = new GameObject("Boot", m_Shell.root);
            // BootGame is added while its object is inactive, so its start-up begins at
            // SetActive(true), after the save and the counter are in place.
            start.SetActive(false);
            start.AddComponent<BootGame>();
            start.SetActive(true);
            m_Shell.frames.Step();

            Assert.Equal([route], m_Shell.routes);
            Assert.Equal(recoveries, recovery.inits);
        }
        finally
        {
            // The registration is static and would otherwise reach later tests.
            EnergyRecovery.Unregister(recovery);
        }
    }

    /// <summary>
    /// Counts how often recovery is started; pausing is accepted and ignored.
    /// </summary>
    private sealed class CountedRecovery : _EnergyRecovery.IEnergyRecovery
    {
        public int inits;

        public void Init(GameState.Flow? flow, PlayerProfileDB? playerDB) => inits++;

        public void PauseRecovery(bool pauseStatus) { }

        public void OnApplicationPause(bool pauseStatus) { }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheSendSavePopupShowsAfterTwoCrashedStartUps(int crashedStarts, bool popupShown)
    {
        // The crashed start-ups below happen to a player who already has a stored save.
        m_Shell.game.game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        m_Shell.game.game.SaveGameStateNoFeedback();
        m_Shell.frames.Step(2);
        CrashReports.Write(new InvalidOperationException("a crash during start-up"));
        SendSavePopupBoot? popup = null;
        // Each turn plays one start-up after a crash: the in-memory state is reset while the
        // stored point says that the last run got no further than EndLiveOps. The count survives
        // the reset, so one turn leaves 1 and no popup, and two turns leave 2 and the popup shown.
        for (int start = 0; start < crashedStarts; start++)
        {
            // the run before stopped during the loader
            SendSaveToQuenaro.ResetForNewRun();
            Preferences.SetInt(SendSaveToQuenaro.BootPointKey, (int)SendSaveToQuenaro.BootPointAchieved.EndLiveOps);
            var first = new GameObject("Boot " + start);
            // Kept inactive until both popups are assigned, because BootApplication needs them
            // when it wakes.
            first.SetActive(false);
            (popup, GetSavePopupBoot get) = SupportScreens.BuildBootPopups(first);
            BootApplication application = first.AddComponent<BootApplication>();
            (application.m_SendSavePopup, application.m_GetSavePopupBoot) = (popup, get);
            first.SetActive(true);
            // the boot first asks the support server for a prepared save (offline: a failure on the next frames)
            m_Shell.frames.Step(3);
        }
        Assert.Equal(crashedStarts, SendSaveToQuenaro.Instance.NumberTimeCrahsedSinceSentSave);
        Assert.Equal(popupShown, popup!.gameObject.activeSelf);

        // Showing the first flow means the start-up succeeded: the count returns to 0 and the
        // stored point moves to the final one, so the next run does not count a crash.
        PersistentData.Instance.FirstFlowIsDisplayed();
        Assert.Equal(0, SendSaveToQuenaro.Instance.NumberTimeCrahsedSinceSentSave);
        Assert.Equal((int)SendSaveToQuenaro.BootPointAchieved.FirstFlowInitialisationFinished, Preferences.GetInt(SendSaveToQuenaro.BootPointKey));
    }

    [Fact]
    public void BootPointsAreStoredOnlyBeyondTheFurthestOfTheRun()
    {
        SendSaveToQuenaro support = SendSaveToQuenaro.Instance;
        // The 4 stands for what an earlier run stored. Reaching Boot leaves it alone, but the two
        // later calls leave 2 there although 2 is lower: the comparison is with the furthest point
        // of this run, not with the stored number. BeginningLiveOps comes after EndLiveOps to show
        // that a step back is not stored.
        Preferences.SetInt(SendSaveToQuenaro.BootPointKey, 4);
        support.SetPlayerPrefAsPointAttained(SendSaveToQuenaro.BootPointAchieved.Boot);
        Assert.Equal(4, Preferences.GetInt(SendSaveToQuenaro.BootPointKey));
        support.SetPlayerPrefAsPointAttained(SendSaveToQuenaro.BootPointAchieved.EndLiveOps);
        support.SetPlayerPrefAsPointAttained(SendSaveToQuenaro.BootPointAchieved.BeginningLiveOps);
        Assert.Equal(2, Preferences.GetInt(SendSaveToQuenaro.BootPointKey));
    }

    /// <summary>
    /// Builds a hub with three recording sections, handed out so that tests can read their calls.
    /// Only the hub is a rule of the router, so the sections get their requests through it. Other
    /// flows, such as popups, are assigned by the tests that need them.
    /// </summary>
    private MainMenuAppFlow Hub(out RecordingFlow staff, out RecordingFlow training, out RecordingFlow ranking)
    {
        MainMenuAppFlow hub = m_Shell.Flow<MainMenuAppFlow>("hub", "/home");
        staff = m_Shell.Flow<RecordingFlow>("staff", "/home/staff");
        training = m_Shell.Flow<RecordingFlow>("training", "/home/training");
        ranking = m_Shell.Flow<RecordingFlow>("ranking", "/home/ranking");
        hub.m_StaffAppFlow = staff;
        hub.m_TrainingAppFlow = training;
        hub.m_RankingAppFlow = ranking;
        m_Shell.Router(hub);
        return hub;
    }

    [Fact]
    public void ASectionFragmentReachesItsFlowAsReceivedOrThroughItsOwnRoute()
    {
        MainMenuAppFlow hub = Hub(out RecordingFlow staff, out _, out RecordingFlow ranking);
        AppShellFixture.Go("/home#staff");
        // Staff gets the request unchanged, fragment included.
        Assert.Equal(["dispatch /home#staff"], staff.calls);
        Assert.Equal(MainMenuAppFlow.State.Staff, hub.currentState);

        AppShellFixture.Go("/home#ranking");
        // Ranking is reached in two steps: the hub answers the fragment by sending
        // "/home/ranking", which is why that route appears as a third entry in the list below.
        Assert.Equal(["dispatch /home/ranking"], ranking.calls);
        Assert.Equal(MainMenuAppFlow.State.Ranking, hub.currentState);
        Assert.Equal(["/home#staff", "/home#ranking", "/home/ranking"], m_Shell.routes);
    }

    [Theory]
    [InlineData("/home")]
    [InlineData("/home#worldtour")]
    [InlineData("/home#nosuchsection")]
    public void TheHomeRouteWithoutASectionOpensTheWorldMap(string url)
    {
        MainMenuAppFlow hub = Hub(out _, out _, out _);
        // Only the parsing is checked; no state changes. A missing section, the world tour by name
        // and an unknown section all lead to the map.
        Assert.Equal(MainMenuAppFlow.RequestMatch.Type.ShowWorldmap, hub.ParseRequest(new Request(url)).type);
    }

    [Fact]
    public void TwoStatesInOneFrameEndThePreviousOnceAndStartTheLast()
    {
        MainMenuAppFlow hub = Hub(out RecordingFlow staff, out RecordingFlow training, out _);
        hub.currentState = MainMenuAppFlow.State.Staff;
        m_Shell.frames.Step();
        hub.currentState = MainMenuAppFlow.State.Training;
        // Going back and forth within one frame must not be played out step by step: if it were,
        // staff would be dismissed twice and training once on the way. Only the state before the
        // frame and the last one count.
        hub.currentState = MainMenuAppFlow.State.Staff;
        hub.currentState = MainMenuAppFlow.State.Training;
        m_Shell.frames.Step();

        Assert.Equal(["dismiss"], staff.calls);
        // Setting currentState directly sends no request to a section, so a section left alone has
        // an empty list.
        Assert.Empty(training.calls);
    }

    [Fact]
    public void LeavingTheNewCategoryStateLeavesItsPopupToCloseItself()
    {
        MainMenuAppFlow hub = Hub(out RecordingFlow staff, out _, out _);
        RecordingFlow popup = m_Shell.Flow<RecordingFlow>("newcategory", "/home/newcategory");
        hub.m_NewTournamentCategoryUnlockedAppFlow = popup;
        hub.currentState = MainMenuAppFlow.State.NewTournamentCategoryUnlocked;
        m_Shell.frames.Step();
        // Leaving this state must not dismiss the popup, which closes itself. The further change
        // to Training shows that an ordinary section is still dismissed when the hub leaves it.
        hub.currentState = MainMenuAppFlow.State.Staff;
        m_Shell.frames.Step();
        hub.currentState = MainMenuAppFlow.State.Training;
        m_Shell.frames.Step();

        Assert.Empty(popup.calls);
        Assert.Equal(["dismiss"], staff.calls);
    }

    /// <summary>
    /// Each row holds the section first shown, the states that follow with a frame after each, the
    /// calls expected on that section, and the calls expected on the last popup reached.
    /// </summary>
    public static TheoryData<MainMenuAppFlow.State, MainMenuAppFlow.State[], string[], string[]> PopupOverSectionCases => new()
    {
        // the section stays under its popup, and is the screen again once the popup closes
        { MainMenuAppFlow.State.Worldmap, [MainMenuAppFlow.State.BackupRestoredPopup], [], [] },
        { MainMenuAppFlow.State.Worldmap, [MainMenuAppFlow.State.BackupRestoredPopup, MainMenuAppFlow.State.Worldmap], [], ["dismiss"] },
        { MainMenuAppFlow.State.Worldmap, [MainMenuAppFlow.State.Sponsors, MainMenuAppFlow.State.Worldmap], [], ["dismiss"] },
        { MainMenuAppFlow.State.Training, [MainMenuAppFlow.State.LevelUpMainMenu, MainMenuAppFlow.State.Training], [], ["dismiss"] },
        { MainMenuAppFlow.State.Staff, [MainMenuAppFlow.State.GDPRPopup, MainMenuAppFlow.State.Staff], [], ["dismiss"] },
        // the hub moving on from the popup to another section closes the one under it too, once
        { MainMenuAppFlow.State.Worldmap, [MainMenuAppFlow.State.BackupRestoredPopup, MainMenuAppFlow.State.Staff], ["dismiss"], ["dismiss"] },
        { MainMenuAppFlow.State.Training, [MainMenuAppFlow.State.LevelUpMainMenu, MainMenuAppFlow.State.Worldmap], ["dismiss"], ["dismiss"] },
        // a popup taking the place of another keeps the section under them both
        { MainMenuAppFlow.State.Worldmap, [MainMenuAppFlow.State.AdWorldMap, MainMenuAppFlow.State.BackupRestoredPopup, MainMenuAppFlow.State.Staff], ["dismiss"], ["dismiss"] },
        { MainMenuAppFlow.State.Training, [MainMenuAppFlow.State.Sponsors, MainMenuAppFlow.State.LevelUpMainMenu, MainMenuAppFlow.State.Training], [], ["dismiss"] },
        // a section that is no popup replaces the one on the screen
        { MainMenuAppFlow.State.Worldmap, [MainMenuAppFlow.State.Staff], ["dismiss"], [] },
        // the settings, which go back home, stand over the world map (another section goes), and stay under a popup
        // opened over them, the map under both
        { MainMenuAppFlow.State.Worldmap, [MainMenuAppFlow.State.Settings, MainMenuAppFlow.State.GDPRPopup, MainMenuAppFlow.State.Settings], [], ["dismiss"] },
        { MainMenuAppFlow.State.Worldmap, [MainMenuAppFlow.State.Settings, MainMenuAppFlow.State.GDPRPopup, MainMenuAppFlow.State.Settings, MainMenuAppFlow.State.Training], ["dismiss"], ["dismiss"] },
        { MainMenuAppFlow.State.Staff, [MainMenuAppFlow.State.Settings], ["dismiss"], [] },
    };

    /// <summary>The calls of the section first shown, and those of the last popup reached (none when no popup is).</summary>
    [Theory]
    [MemberData(nameof(PopupOverSectionCases))]
    public void APopupKeepsTheSectionUnderItUntilTheHubMovesOn(MainMenuAppFlow.State first, MainMenuAppFlow.State[] after, string[] sectionCalls, string[] popupCalls)
    {
        MainMenuAppFlow hub = Hub(out RecordingFlow staff, out RecordingFlow training, out _);
        // Only states that need a recorder are listed. Settings has none, so a row passing through
        // it is judged by the section and by the popup opened over it.
        var flows = new Dictionary<MainMenuAppFlow.State, RecordingFlow>
        {
            [MainMenuAppFlow.State.Worldmap] = m_Shell.Flow<RecordingFlow>("map", "/home/map"),
            [MainMenuAppFlow.State.Staff] = staff,
            [MainMenuAppFlow.State.Training] = training,
            [MainMenuAppFlow.State.BackupRestoredPopup] = m_Shell.Flow<RecordingFlow>("backup", "/home/backupsave"),
            [MainMenuAppFlow.State.AdWorldMap] = m_Shell.Flow<RecordingFlow>("video", "/home/adWorldMap"),
            [MainMenuAppFlow.State.Sponsors] = m_Shell.Flow<RecordingFlow>("sponsors", "/home/sponsors"),
            [MainMenuAppFlow.State.LevelUpMainMenu] = m_Shell.Flow<RecordingFlow>("levelup", "/home/levelup"),
            [MainMenuAppFlow.State.GDPRPopup] = m_Shell.Flow<RecordingFlow>("consent", "/home/GDPRPopup"),
        };
        hub.m_WorldMapFlow = flows[MainMenuAppFlow.State.Worldmap];
        hub.m_BackupSaveRestoredPopup = flows[MainMenuAppFlow.State.BackupRestoredPopup];
        hub.m_AdWorldMapFlow = flows[MainMenuAppFlow.State.AdWorldMap];
        hub.m_SponsorsAppFlow = flows[MainMenuAppFlow.State.Sponsors];
        hub.m_LevelUpMainMenuFlow = flows[MainMenuAppFlow.State.LevelUpMainMenu];
        hub.m_GDPRPopupAppFlow = flows[MainMenuAppFlow.State.GDPRPopup];
        // The section needs a frame on its own, so that it is on screen before a popup opens over
        // it.
        hub.currentState = first;
        m_Shell.frames.Step();

        foreach (MainMenuAppFlow.State state in after)
        {
            hub.currentState = state;
            // One frame for each state makes the hub carry out each change, unlike the test above
            // where changes in a single frame are merged.
            m_Shell.frames.Step();
        }

        Assert.Equal(sectionCalls, flows[first].calls);
        // Picks out the states that stand over a section and judges the last one. For Settings,
        // GDPRPopup, Settings, Training that is GDPRPopup, since Settings is not among the keys;
        // for a lone Staff the list is empty and no calls are expected.
        MainMenuAppFlow.State[] popups = [.. after.Where(MainMenuAppFlow.PopupsOverSection.ContainsKey)];
        Assert.Equal(popupCalls, popups.Length > 0 ? flows[popups[^1]].calls : []);
    }

    /// <summary>A popup opened over a section takes the place of the section's own popup (a training's details), not of its screen.</summary>
    [Fact]
    public void APopupOverASectionClosesTheSectionsOwnPopupAndKeepsItsScreen()
    {
        MainMenuAppFlow hub = Hub(out _, out RecordingFlow training, out _);
        RecordingFlow details = m_Shell.Flow<RecordingFlow>("details", "/home/training/details", training.gameObject);
        // As a subflow, details is the training section's own popup and is closed separately from
        // the section's screen.
        training.subflows.Add(details);
        hub.m_LevelUpMainMenuFlow = m_Shell.Flow<RecordingFlow>("levelup", "/home/levelup");
        hub.currentState = MainMenuAppFlow.State.Training;
        m_Shell.frames.Step();
        hub.currentState = MainMenuAppFlow.State.LevelUpMainMenu;
        m_Shell.frames.Step();

        // The hub's popup dismisses the inner popup only; an entry on training would mean that the
        // screen beneath had gone too.
        Assert.Equal(["dismiss"], details.calls);
        Assert.Empty(training.calls);
    }

    /// <summary>
    /// The language list always goes back to the settings: opened over the world map it brings the settings under
    /// it, the map staying under both; opened from them it leaves them as they are; its way back closes it alone.
    /// </summary>
    [Theory]
    [InlineData(MainMenuAppFlow.State.Worldmap, new[] { "dispatch /home/settings", "dispatch /home/settings" }, new string[0])]
    [InlineData(MainMenuAppFlow.State.Settings, new[] { "dispatch /home/settings" }, new string[0])]
    public void TheLanguageListStandsOverTheSettings(MainMenuAppFlow.State first, string[] settingsCalls, string[] mapCalls)
    {
        MainMenuAppFlow hub = Hub(out _, out _, out _);
        RecordingFlow map = m_Shell.Flow<RecordingFlow>("map", "/home/map");
        RecordingFlow settings = m_Shell.Flow<RecordingFlow>("settings", "/home/settings");
        RecordingFlow language = m_Shell.Flow<RecordingFlow>("language", "/home/changelanguage");
        (hub.m_WorldMapFlow, hub.m_SettingsAppFlow, hub.m_ChangeLanguageAppFlow) = (map, settings, language);
        hub.currentState = first;
        m_Shell.frames.Step();

        // Opened over the map, the language list first dispatches the settings beneath it, giving
        // the first of the two settings entries. Opened from the settings, which are already
        // there, it adds none.
        AppShellFixture.Go("/home#changelanguage");
        m_Shell.frames.Step();
        Assert.Equal(MainMenuAppFlow.State.ChangeLanguage, hub.currentState);
        Assert.Equal(["dispatch /home/changelanguage"], language.calls);
        // The way back is a request of its own, so it adds one settings dispatch in both rows and
        // dismisses the language list.
        AppShellFixture.Go("/home/settings");
        m_Shell.frames.Step();

        Assert.Equal(settingsCalls, settings.calls);
        // The map stands at the bottom throughout and must be neither dispatched nor dismissed.
        Assert.Equal(mapCalls, map.calls);
        Assert.Equal(["dispatch /home/changelanguage", "dismiss"], language.calls);
    }

    /// <summary>
    /// The support's save popups and the gift's announcement, opened by their links with no section on the screen,
    /// open over the world map, which stays under them; their way back home leaves the map on the screen. Opened over
    /// a section, they leave the map alone.
    /// </summary>
    [Theory]
    [InlineData("/home/settings/sendsave", MainMenuAppFlow.State.None, new[] { "dispatch /home/map" })]
    [InlineData("/home/settings/downloadsave", MainMenuAppFlow.State.None, new[] { "dispatch /home/map" })]
    [InlineData("/home/communityGift", MainMenuAppFlow.State.None, new[] { "dispatch /home/map" })]
    [InlineData("/home/settings/sendsave", MainMenuAppFlow.State.Staff, new string[0])]
    public void APopupOpenedOverNoSectionOpensOverTheWorldMap(string route, MainMenuAppFlow.State first, string[] mapCalls)
    {
        MainMenuAppFlow hub = Hub(out RecordingFlow staff, out _, out _);
        RecordingFlow map = m_Shell.Flow<RecordingFlow>("map", "/home/map");
        // One recorder can fill all three popup fields below, because each row sends a single
        // route.
        RecordingFlow popup = m_Shell.Flow<RecordingFlow>("popup", route);
        hub.m_WorldMapFlow = map;
        (hub.m_SendSaveAppFlow, hub.m_DownloadSaveFromQuenaroAppFlow, hub.m_CommunityGiftAppFlow) = (popup, popup, popup);
        // With None the state is left untouched, so the hub has no section on screen when the link
        // arrives.
        if (first != MainMenuAppFlow.State.None)
        {
            hub.currentState = first;
            m_Shell.frames.Step();
        }

        AppShellFixture.Go(route);
        m_Shell.frames.Step();
        Assert.Equal(["dispatch " + route], popup.calls);
        // Over no section the hub dispatches the map first, so the popup has a screen beneath it.
        // Over staff it must not, or the map would replace the section the player was in.
        Assert.Equal(mapCalls, map.calls);
        Assert.Empty(staff.calls);

        // the popup's way out, home: the map it stood over is the screen
        hub.currentState = MainMenuAppFlow.State.Worldmap;
        m_Shell.frames.Step();
        Assert.Equal(["dispatch " + route, "dismiss"], popup.calls);
        // Going home replaces staff, so it is dismissed now and not when the popup opened. With no
        // section at the start, staff is untouched.
        Assert.Equal(first == MainMenuAppFlow.State.Staff ? ["dismiss"] : [], staff.calls);
        // The map has become the screen, so closing the popup above must not close it too.
        Assert.DoesNotContain("dismiss", map.calls);
    }

    /// <summary>
    /// Each row holds the state shown before, the state shown now, and the buttons expected to be
    /// lit in the order world tour, staff, training.
    /// </summary>
    public static TheoryData<MainMenuAppFlow.State, MainMenuAppFlow.State, bool[]> NavigationBarCases => new()
    {
        // a section with a button lights it alone
        { MainMenuAppFlow.State.Worldmap, MainMenuAppFlow.State.Training, [false, false, true] },
        // a popup over a section leaves its button lit
        { MainMenuAppFlow.State.Staff, MainMenuAppFlow.State.Settings, [false, true, false] },
        // a page of its own with no button lights none: the player is no longer in the section lit before
        { MainMenuAppFlow.State.Staff, MainMenuAppFlow.State.Ranking, [false, false, false] },
        { MainMenuAppFlow.State.Worldmap, MainMenuAppFlow.State.CalendarMainPage, [false, false, false] },
        { MainMenuAppFlow.State.Worldmap, MainMenuAppFlow.State.PlayerProfile, [false, false, false] },
        // and back from it, the section's button lights again
        { MainMenuAppFlow.State.Ranking, MainMenuAppFlow.State.Worldmap, [true, false, false] },
    };

    [Theory]
    [MemberData(nameof(NavigationBarCases))]
    public void TheNavigationBarLightsTheSectionButtonAndOnlyIt(MainMenuAppFlow.State before, MainMenuAppFlow.State now, bool[] lit)
    {
        var bar = new GameObject("Bar", m_Shell.root).AddComponent<MainMenuNavigationBar>();
        // The bar's items are added in the order of the expected flags, and each object takes the
        // button's constant as its name.
        foreach (string name in new[] { MainMenuAppFlowView.NAVBUTTON_WORLDTOUR, MainMenuAppFlowView.NAVBUTTON_STAFF, MainMenuAppFlowView.NAVBUTTON_TRAINING })
        {
            Animator animator = new GameObject(name, bar.gameObject).AddComponent<Animator>();
            // A bare controller with the two parameters the bar drives, IsOn and the pressed
            // trigger, and one idle state, enough for the flag to be set and read back.
            animator.runtimeAnimatorController = new AnimatorController("Nav").AddParameter("IsOn", AnimatorControllerParameterType.Bool)
                .AddParameter(MainMenuNavigationBar.PressedTrigger, AnimatorControllerParameterType.Trigger);
            animator.runtimeAnimatorController.AddLayer().AddState("Idle", ClipLibrary.Hidden());
            bar.m_Items.Add(animator);
        }
        var view = new GameObject("Frame", m_Shell.root).AddComponent<MainMenuAppFlowView>();
        view.m_MainMenuNavigationBar = bar;

        // The earlier state is applied first, so a button it lit must be put out by the next one
        // or shown to stay lit under a popup.
        view.SetNavigationBarState(before);
        view.SetNavigationBarState(now);

        Assert.Equal(lit, bar.m_Items.Select(item => item!.GetBool("IsOn")));
        // the button lit again when a screen that hid the bar goes is the one lit now, or none
        Assert.Equal(bar.m_Items.Where((_, i) => lit[i]).Select(item => item!.gameObject.name).SingleOrDefault(), bar.lastButtonSelected?.gameObject.name);
    }

    /// <summary>
    /// Holds Escape for one frame and releases it for another. Without the released frame, two
    /// presses in a row would look like one key held down. A press thus takes two frames, far less
    /// than the waits the tests rely on.
    /// </summary>
    private void PressBack()
    {
        var input = (ScriptedInput)Input.source;
        input.SetKeyHeld(Key.Escape, true);
        m_Shell.frames.Step();
        input.SetKeyHeld(Key.Escape, false);
        m_Shell.frames.Step();
    }

    [Fact]
    public void BackOnHomeOpensTheQuitPopupAgainClosesItAndConfirmQuits()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        var popup = new GameObject("QuitPopup", m_Shell.root);
        // The popup starts closed, since its active flag is what the back key is expected to turn
        // on and off.
        popup.SetActive(false);
        var quit = m_Shell.root.AddComponent<BackButtonAndroidQuitApplication>();
        quit.m_EnableOnURL.Add("/home");
        quit.m_PopupQuitApplication = popup;
        m_Shell.Router(m_Shell.Flow<RecordingFlow>("home", "/home"));
        // This URL is not the one enabled, so the press opens nothing. It still counts: of the
        // four presses in this test, all but the one during the wait make up the 3 expected below.
        AppShellFixture.Go("/home/elsewhere");
        PressBack();
        Assert.False(popup.activeSelf);

        AppShellFixture.Go("/home");
        PressBack();
        Assert.True(popup.activeSelf);
        // a second press within the wait is ignored
        PressBack();
        Assert.True(popup.activeSelf);
        // Half a second outlasts the wait between presses, so the next one closes the popup; the
        // same time afterwards lets it finish closing.
        m_Shell.frames.StepSeconds(0.5f);
        PressBack();
        m_Shell.frames.StepSeconds(0.5f);
        Assert.False(popup.activeSelf);
        // the press during the wait is not counted either
        Assert.Equal(3, Tennis.Game.currentGameState!.backButtonAndroidNbActionLifeTime);

        // Opening and closing the popup must not quit; only the confirm click does.
        Assert.False(Engine.quitRequested);
        quit.OnClickApplicationQuit();
        Assert.True(Engine.quitRequested);
    }

    /// <summary>
    /// From "/home#staff" the usual route is sent. Coming from "/special" the alternate at the same
    /// index as that condition replaces it. "/tournament" contains neither enabled part, so the
    /// press sends nothing.
    /// </summary>
    [Theory]
    [InlineData("/home#staff", "/calendar", "/home")]
    [InlineData("/home/ranking", "/special", "/from-special")]
    [InlineData("/tournament", "/calendar", null)]
    public void BackFromASectionSendsItsRouteOrTheAlternateOfThePreviousScreen(string current, string previous, string? sent)
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        var back = m_Shell.root.AddComponent<BackButtonAndroid>();
        back.m_EnableOnURLS.AddRange(["/home#", "/home/"]);
        // Lets an entry match a part of the URL: "/home#" covers "/home#staff" and "/home/" covers
        // "/home/ranking".
        back.m_CanContainOnlyPartOfURL = true;
        back.URL = "/home";
        back.m_AlternateUrls = ["/from-special"];
        // Conditions and alternates are paired by index, so both arrays must keep the same order
        // and length.
        back.m_AlternateUrlsHistoryConditions = ["/special"];
        m_Shell.Router(m_Shell.Flow<RecordingFlow>("any", ".*"));
        // As a regex, ".*" takes every URL, so the screens visited are accepted by the router and
        // can serve as history.
        m_Shell.root.GetComponentInChildren<RecordingFlow>()!.m_IsMainRouteRegex = true;
        AppShellFixture.Go(previous);
        AppShellFixture.Go(current);
        // Counted after both visits, so only what the press itself sends is looked at.
        // SingleOrDefault gives null for no route and throws if more than one was sent.
        int before = m_Shell.routes.Count;
        PressBack();
        Assert.Equal(sent, m_Shell.routes.Skip(before).SingleOrDefault());
    }

    /// <summary>A screen's back route, acting on "/home#staff" and sending "/home", over a router that takes any route.</summary>
    private BackButtonAndroid StaffBack()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        var back = m_Shell.root.AddComponent<BackButtonAndroid>();
        back.m_EnableOnURLS.Add("/home#staff");
        back.URL = "/home";
        m_Shell.Router(m_Shell.Flow<RecordingFlow>("any", ".*"));
        m_Shell.root.GetComponentInChildren<RecordingFlow>()!.m_IsMainRouteRegex = true;
        return back;
    }

    /// <summary>The route a back press on "/home#staff" (come from "/home") sends, if any.</summary>
    private string? SentByBackOnStaff()
    {
        // Home is visited first so that the staff screen has a previous one. The result is null
        // when something kept the key.
        AppShellFixture.Go("/home");
        AppShellFixture.Go("/home#staff");
        int before = m_Shell.routes.Count;
        PressBack();
        return m_Shell.routes.Skip(before).SingleOrDefault();
    }

    /// <summary>A button with a back-key invoker of type <typeparamref name="T"/> on a new object under <paramref name="parent"/>, counting its clicks.</summary>
    private static (T invoker, Func<int> clicks) CountingInvoker<T>(GameObject parent, string name) where T : BackButtonAndroidInvokeButton, new()
    {
        var holder = new GameObject(name, parent);
        var button = holder.AddComponent<Platform.UI.Button>();
        // The count is a local captured by both lambdas, so the returned function reads the
        // current number each time it is called.
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        T invoker = holder.AddComponent<T>();
        invoker.m_ButtonToInvoke = button;
        return (invoker, () => clicks);
    }

    /// <summary>
    /// With the screen's matching check on, the overlay keeps the key and nothing is sent; with it
    /// off, the press on staff sends "/home". In all four rows the quit popup must stay closed.
    /// </summary>
    [Theory]
    [InlineData("feed", true)]
    [InlineData("feed", false)]
    [InlineData("facebook", true)]
    [InlineData("facebook", false)]
    public void TheFeedAndAFacebookPopupKeepTheKeyFromTheScreensBackRouteWhenItChecksThemAndFromTheQuitPopup(string shown, bool checkedByTheScreen)
    {
        BackButtonAndroid back = StaffBack();
        back.m_CheckZazeded = checkedByTheScreen && shown == "feed";
        back.m_CheckFacebook = checkedByTheScreen && shown == "facebook";
        var quitPopup = new GameObject("QuitPopup", m_Shell.root);
        quitPopup.SetActive(false);
        var quit = m_Shell.root.AddComponent<BackButtonAndroidQuitApplication>();
        quit.m_EnableOnURL.Add("/home");
        quit.m_PopupQuitApplication = quitPopup;

        // the feed's close control, or a Facebook popup, shown without a back-key invoker of its own: only the checks keep the key
        var overlay = new GameObject("Overlay", m_Shell.root);
        overlay.SetActive(false);
        (BackButtonAndroidZazededInvokeButton feed, _) = CountingInvoker<BackButtonAndroidZazededInvokeButton>(overlay, "FeedClose");
        // The overlay doubles as the Facebook popup, so one object can play either part; the lines
        // below switch off the part that the row does not test.
        var facebook = new FacebookManager { m_LogOutPopUpAppFlowView = overlay.AddComponent<BaseAnimatorAppFlowView>() };
        FacebookManager.Instance = facebook;
        try
        {
            overlay.SetActive(true);
            m_Shell.frames.Step();
            // Hiding the feed's button leaves the Facebook popup as the only thing shown in these
            // rows.
            if (shown == "facebook")
                feed.m_ButtonToInvoke!.gameObject.SetActive(false);
            // A disabled invoker cannot take the press itself, so a route held back below is due
            // to the screen's check. The feed's flag stays true all the same, as long as its
            // button shows.
            feed.enabled = false;
            Assert.Equal(shown == "feed", BackButtonAndroidZazededInvokeButton.ZazededBackButtonEnable);
            // In the feed rows the overlay must not pass for a Facebook popup as well.
            if (shown == "feed")
                facebook.m_LogOutPopUpAppFlowView = null;
            Assert.Equal(shown == "facebook", facebook.FacebookPopupsActive());

            Assert.Equal(checkedByTheScreen ? null : "/home", SentByBackOnStaff());

            AppShellFixture.Go("/home");
            PressBack();
            // The quit component has no check to set here, so the outcome must be the same whether
            // the screen's own check is on or off.
            Assert.False(quitPopup.activeSelf, "no offer to quit over the " + shown);
        }
        finally
        {
            // The instance is static; left in place it would keep reporting a popup to later
            // tests.
            FacebookManager.Instance = null;
        }
    }

    /// <summary>A shop that only tells which of its parts show.</summary>
    private sealed class ShownBank(bool page, bool confirm, bool notEnough) : IBankScreens
    {
        /// <summary>
        /// Tied to the main page alone, so a row that shows a popup leaves this false and only that
        /// popup's own check can keep the key.
        /// </summary>
        public bool isAnyShown => page;
        public bool isConfirmBuyShown => confirm;
        public bool isNotEnoughShown => notEnough;
        public void ShowBank(int bankCategory, bool instant = false) { }
        public void DismissBank() { }
        public void ShowNotEnoughCurrency(bool hardCurrency, AppAnalytics.ScreenName triggerSource, long missing) { }
        public void ShowConfirm(BankPurchasesDefinition product) { }
        public void ShowConfirmEnergy(BankPurchasesDefinition product) { }
        public void ShowConfirmChest(NormalChestInfosContainer chest, string campaignId) { }
        public void ShowOpenedChest(DataModelView.ChestInstance chest, DataModelView.ChestInstance.Earnings earnings) { }
        public void ShowError(string textId) { }
        public void ShowConfirmExtra(EffectTypes effect, string productId, bool notOwned, DataModelView.StaffClass? coach) { }
        public void RefreshHeaderInformations() { }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    public void EachPartOfTheShopKeepsTheKeyFromAScreenThatChecksIt(int part, bool checkedByTheScreen)
    {
        BackButtonAndroid back = StaffBack();
        // At most one check is on, the one for the part that shows, so no other check can explain
        // a press being held back.
        back.m_CheckBankMainPage = checkedByTheScreen && part == 0;
        back.m_CheckConfirmBuyPopup = checkedByTheScreen && part == 1;
        back.m_CheckNotEnoughSCPopup = checkedByTheScreen && part == 2;
        BankManager bank = BankManager.Instance;
        // The bank manager is shared beyond this test, so its screens are kept here and put back
        // in the finally block.
        IBankScreens? screens = bank.m_Screens;
        bank.m_Screens = new ShownBank(part == 0, part == 1, part == 2);
        try
        {
            Assert.Equal(checkedByTheScreen ? null : "/home", SentByBackOnStaff());
        }
        finally
        {
            bank.m_Screens = screens;
        }
    }

    [Fact]
    public void WhileAFacebookPopupShowsOnlyItsOwnInvokersClick()
    {
        var facebookPopup = new GameObject("FacebookPopup", m_Shell.root);
        facebookPopup.SetActive(false);
        (BackButtonAndroidInvokeButton own, Func<int> ownClicks) = CountingInvoker<BackButtonAndroidInvokeButton>(facebookPopup, "Close");
        // Marks the invoker as the Facebook popup's own, the only one allowed to click while such
        // a popup shows.
        own.m_IsFacebookPopup = true;
        var other = new GameObject("OtherPopup", m_Shell.root);
        (_, Func<int> otherClicks) = CountingInvoker<BackButtonAndroidInvokeButton>(other, "Close");
        FacebookManager.Instance = new FacebookManager { m_LogOutPopUpAppFlowView = facebookPopup.AddComponent<BaseAnimatorAppFlowView>() };
        try
        {
            // The other popup gets a frame alone so that the Facebook popup counts as opened last.
            m_Shell.frames.Step();
            // the other popup, opened after, would take the key; the Facebook popup, opened last, takes it now
            facebookPopup.SetActive(true);
            m_Shell.frames.Step();
            // With the popup's own invoker off, nobody may take the press: the other one stays
            // blocked as long as the Facebook popup shows, hence no clicks on either side.
            own.enabled = false;
            PressBack();
            Assert.Equal((0, 0), (ownClicks(), otherClicks()));
            own.enabled = true;
            m_Shell.frames.Step();
            PressBack();
            Assert.Equal((1, 0), (ownClicks(), otherClicks()));
            facebookPopup.SetActive(false);
            // An invoker clicks at most once a second, so 1.1 seconds must pass before the next
            // press can count. With the Facebook popup gone, the other invoker gets it.
            m_Shell.frames.StepSeconds(1.1f);
            PressBack();
            Assert.Equal((1, 1), (ownClicks(), otherClicks()));
        }
        finally
        {
            FacebookManager.Instance = null;
        }
    }

    [Fact]
    public void APopupsBackKeyClicksItsButtonOnceASecondAndAMainFlowLetsAnOpenChildGoFirst()
    {
        // Both invokers are built under an inactive main object, so they wake together and the
        // m_IsMainFlow mark is set before either can see a key.
        var main = new GameObject("Main", m_Shell.root);
        main.SetActive(false);
        var child = new GameObject("Child", main);
        int mainClicks = 0, childClicks = 0;
        BackButtonAndroidInvokeButton Invoker(GameObject holder, Action click)
        {
            var button = holder.AddComponent<Platform.UI.Button>();
            button.onClick.AddListener(click);
            var invoker = holder.AddComponent<BackButtonAndroidInvokeButton>();
            invoker.m_ButtonToInvoke = button;
            return invoker;
        }
        // A main flow's invoker gives way while a child with its own invoker is open; without the
        // mark the press might close the parent first.
        Invoker(main, () => mainClicks++).m_IsMainFlow = true;
        Invoker(child, () => childClicks++);
        main.SetActive(true);
        m_Shell.frames.Step();

        PressBack();
        // The second press falls within a second of the first, so it clicks nothing and does not
        // pass on to the main flow either.
        PressBack();
        Assert.Equal((0, 1), (mainClicks, childClicks));
        m_Shell.frames.StepSeconds(1.1f);
        // Once the child is closed and the second is over, the main flow's button takes the press.
        child.SetActive(false);
        PressBack();
        Assert.Equal((1, 1), (mainClicks, childClicks));
    }

    [Fact]
    public void BackInAPopupOverASectionClosesThatPopupOnlyTheLastOpenedFirstAndAHiddenButtonIsNotClicked()
    {
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        var back = m_Shell.root.AddComponent<BackButtonAndroid>();
        back.m_EnableOnURLS.Add("/home#");
        back.m_CanContainOnlyPartOfURL = true;
        back.URL = "/home";
        m_Shell.Router(m_Shell.Flow<RecordingFlow>("any", ".*"));
        m_Shell.root.GetComponentInChildren<RecordingFlow>()!.m_IsMainRouteRegex = true;
        AppShellFixture.Go("/home");
        AppShellFixture.Go("/home#staff");
        var clicks = new List<string>();
        // The button sits on a child object and the invoker on the popup itself, so hiding the
        // button later leaves the invoker active. The popup is built inactive and joins the order
        // of open popups only when a test step activates it.
        GameObject Popup(string name)
        {
            var popup = new GameObject(name, m_Shell.root);
            popup.SetActive(false);
            var button = new GameObject("Close", popup).AddComponent<Platform.UI.Button>();
            button.onClick.AddListener(() => clicks.Add(name));
            popup.AddComponent<BackButtonAndroidInvokeButton>().m_ButtonToInvoke = button;
            return popup;
        }
        GameObject first = Popup("First"), second = Popup("Second");
        first.SetActive(true);
        // A frame after each opening keeps them apart, so Second clearly counts as the last one
        // opened.
        m_Shell.frames.Step();
        second.SetActive(true);
        m_Shell.frames.Step();
        // Any route sent after this point comes from a back press, so an unchanged count means the
        // section was not left.
        int before = m_Shell.routes.Count;

        // the popup opened last takes the press; the section stays
        PressBack();
        Assert.Equal(["Second"], clicks);
        second.SetActive(false);
        // Gets past the one-second limit between clicks; otherwise the press meant for First would
        // be ignored.
        m_Shell.frames.StepSeconds(1.1f);
        PressBack();
        Assert.Equal(["Second", "First"], clicks);
        Assert.Equal(before, m_Shell.routes.Count);

        // a popup whose way out is hidden (a tutorial step's) keeps the key and is not closed
        m_Shell.frames.StepSeconds(1.1f);
        // Only the button is hidden; the popup and its invoker stay active. The press then clicks
        // nothing and sends no route, so a step that hides its way out cannot be skipped with the
        // back key.
        first.GetComponentInChildren<Platform.UI.Button>()!.gameObject.SetActive(false);
        PressBack();
        Assert.Equal(["Second", "First"], clicks);
        Assert.Equal(before, m_Shell.routes.Count);

        // with every popup closed, back leaves the section
        first.SetActive(false);
        PressBack();
        // Single demands exactly one route since the count was taken: the earlier presses sent
        // none, and this one sends the section's way home.
        Assert.Equal("/home", m_Shell.routes.Skip(before).Single());
    }
}
