using System.Globalization;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using FTUEType = DataModel.AppStatistics.FTUE.FTUEType;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A new player's first launch, by taps: consent, profile creation, the whole tutorial with its match, home.</summary>
public sealed class FirstLaunchRoadTests
{
    /// <summary>A first start, before any save, sends the tutorial's keep-alive every five seconds from the profile's creation screen.</summary>
    [Fact]
    public void AFirstStartKeepsReportingItsTutorialBeforeAnySave()
    {
        using Road road = Road.Boot();
        road.WaitFor(GameShell.CreateProfileRoute);
        using AnalyticsSink.Capture calls = AnalyticsSink.CaptureCalls();
        road.Step(11 * 60);

        var reports = calls.dispatched.Where(d => d.name == AppAnalytics.EventName.keepAlive).ToList();
        Assert.True(reports.Count >= 2, $"{reports.Count} keep-alive reports in 11 seconds");
        Assert.All(reports, r => Assert.Contains(r.parameters, p => p.name == AppAnalytics.ParamName.stepName && Equals(p.paramValue, "ftueCreatePlayerScreen")));
        Assert.False(File.Exists(UserData.GetSavegamePath(ReviewOptions.SaveId)), "a save written");
    }

    private static GameObject? TennisLevelPulse() => GameObject.FindObjectsByType<Animator>()
        .FirstOrDefault(a => a.gameObject.name == "Pulse" && a.gameObject.parent?.name == "TennisLevel")?.gameObject;

    private static FTUEType Bits => Game.currentGameState?.appStatistics?.ftue?.performedActions ?? 0;

    /// <param name="emptyWallet">The player spends his coins before the tutorial: the hiring step gives him the coach's whole cost.</param>
    [Theory]
    [InlineData(false, 1080, 1920)]
    [InlineData(true, 1080, 1920)]
    [InlineData(false, 540, 960)]
    public void ANewPlayerIsLedFromTheConsentToTheEndOfTheTutorial(bool emptyWallet, int width, int height)
    {
        using Road road = Road.Boot(width: width, height: height);
        road.WaitFor(GameShell.CreateProfileRoute);
        road.WaitForControl("Accept");
        road.Tap("Accept");
        Assert.False(AdsMediationManager.Instance.ConsentPopupShown);
        road.WaitUntil(() => !road.Shows("Accept"), "the consent popup closed");

        CreateTheoMarlow(road);
        PlayerProfile player = Game.currentGameState!.playerProfileDB.player!;
        Assert.Equal(("Theo", "Marlow", "AUS"), (player.personal.firstName, player.personal.lastName, player.personal.countryCode));

        Assert.Equal((FTUEType)0, Bits);
        var wallet = Game.gameState!.players.firstPlayer!.inventory;
        if (emptyWallet)
            wallet.DebitSC(wallet.softCurrency);
        int coins = wallet.softCurrency, gems = wallet.hardCurrency;
        Assert.False(UserData.HasSavegameAt(ReviewOptions.SaveId) && SavedBits() != 0, "nothing of the road reaches the save before the first match");

        // home → staff → hire the guided coach (his cost given when short) → finish his hiring (paid in gems)
        Tap(road, HandOn(road, MainMenuAppFlowView.NAVBUTTON_STAFF));
        GameObject add = HandOn(road, "Add");
        // the coach's row shows above the dim around its add button
        GameObject firstRow = GameObject.FindObjectsByType<StaffAppFlowView>().Single(v => v.gameObject.activeInHierarchy).GetFTUEFirstStaffLayout()!.gameObject;
        Assert.Null(road.Blocker(firstRow, hit => IsWithin(hit, firstRow) ? firstRow : hit));
        Tap(road, add);
        road.WaitUntil(() => road.route.Contains("/home/staff/hire/TENNIS_COACH", StringComparison.Ordinal), "the coach's hiring popup");
        GameObject hire = HandOn(road, "PrimaryButton");
        // the step hides the popup's ways out: the back key does not close it either
        road.Back();
        road.Step(30);
        Assert.Null(road.Blocker(hire, Road.ClickTarget));
        int coachCost = GameObject.FindObjectsByType<StaffAddPopupAppFlowView>().Single(v => v.gameObject.activeInHierarchy).displayedClass!.softCurrencyCost;
        Tap(road, hire);
        Assert.True(Bits.HasFlag(FTUEType.StaffHiringNegociationStarted));
        Assert.Contains(player.inventory.inventoryStaff, s => s.status == StaffInstance.Status.HiringInProcess);
        // short of the cost, the player is given all of it and keeps what he had
        Assert.Equal(coins < coachCost ? coins : coins - coachCost, wallet.softCurrency);
        Assert.Equal(gems, wallet.hardCurrency);
        gems = PayInGems(road, HandOn(road, "SecondaryButton"), gems);
        road.WaitUntil(() => Bits.HasFlag(FTUEType.StaffHiringNegociationCompleted), "the hiring completed");
        Assert.Equal(gems, wallet.hardCurrency);
        coins = wallet.softCurrency;

        // staff → training → the forehand → train → finish at once (paid in gems)
        Tap(road, HandOn(road, MainMenuAppFlowView.NAVBUTTON_TRAINING));
        road.WaitFor("/home/training/Technical");
        Tap(road, HandOn(road, PlayerTrainingTypeView.ActionButtonName));
        GameObject train = HandOn(road, "PrimaryButton");
        Text price = GameObject.FindObjectsByType<TrainingDetailPopupAppFlowView>().Single(v => v.gameObject.activeInHierarchy)
            .gameObject.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Amount" && t.gameObject.parent?.name == "Price");
        // the start is paid in coins, the step giving the whole price to a player short of it
        int trainingCost = NumberIn(price.text);
        coins = coins < trainingCost ? coins : coins - trainingCost;
        // the header's preview of the level the training brings, which the header shows once it is done
        string promised = TennisLevelText("Preview/After");
        Tap(road, train);
        road.WaitUntil(() => Bits.HasFlag(FTUEType.TrainingStarted), "the training started");
        Assert.Contains(player.inventory.inventoryTrainings, t => t.status == TrainingInstance.Status.InProgress);
        gems = PayInGems(road, HandOn(road, PlayerTrainingTypeView.ActionButtonName), gems);
        road.WaitUntil(() => Bits.HasFlag(FTUEType.TrainingCompleted), "the training completed");
        Assert.Equal((coins, gems), (wallet.softCurrency, wallet.hardCurrency));
        // the preview speaks in the decimals of the training's details, the header's level in its own
        int promisedDecimals = promised.Length - promised.IndexOf('.') - 1;
        road.WaitUntil(() => TennisLevelText("Value") is { Length: > 0 } shown
            && Math.Round(double.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), promisedDecimals, MidpointRounding.ToEven).ToString("F" + promisedDecimals, System.Globalization.CultureInfo.InvariantCulture) == promised,
            $"the header's tennis level at {promised}, the level the training promised");
        // the tennis level the training raised pulses while the hand points the way on, its ring inside the screen
        // however far it swells
        road.WaitUntil(() => TennisLevelPulse() is { activeInHierarchy: true }, "the tennis level's pulse");
        Rect ring = TennisLevelPulse()!.GetComponent<RectTransform>()!.GetWorldRect(), shown = ScreenOf(TennisLevelPulse()!);
        float grownX = ring.width * (Kit.PulseScale - 1f) / 2f;
        Assert.True(ring.xMin - grownX >= shown.xMin && ring.xMax + grownX <= shown.xMax, $"the swollen ring round {ring} leaves the screen {shown}");

        // training → world map → a tutorial tournament, whose first match starts at once
        Tap(road, HandOn(road, MainMenuAppFlowView.NAVBUTTON_WORLDTOUR));
        road.WaitUntil(() => TennisLevelPulse() is null, "the pulse gone with its step");
        // one hand, on the tournament the tutorial has the player choose
        HandOn(road, "ItemRect");
        Assert.Equal(TutorialScreens.FirstTournamentId,
            (Hands().Single().gameObject.GetComponentInParent<UI.IListItem>()?.data as TournamentDefinition)?.tournamentDefinitionId);
        // under them, the card of the configured first opponent: his portrait and his name
        DataModel.PlayerProfile rival = Game.currentGameState!.playerProfileDB.GetPlayerProfile(GameConfiguration.firstOpponent![0].id, DataModel.ProfileType.NONPLAYABLE)!;
        Assert.True(road.Shows(ShellText.Get("ID_FTUE_WM_FIRST_TOURNAMENT_SELECT_TITLE")), "the first opponent's card");
        Assert.True(road.Shows(ShellText.Get("ID_FTUE_WM_FIRST_TOURNAMENT_SELECT_BODY", PlayerHelpers.GetFullShortName(rival.personal, true))), "his name on it");
        road.WaitUntil(() => PostMatchRoadTests.DrawsPortrait(GameObject.FindAnyObjectByType<TennisPlayerView>()!.playerLineView!), "his portrait on it", 10);
        Tap(road, HandOn(road, "ItemRect"));
        road.WaitUntil(() => Router.history?.Any(r => r.baseURL == MatchScreens.PlayRoute && r.GetPost("FTUE", false)) == true, "the tutorial match");
        PlayTheScriptedMatch(road);

        // post-match → home: the congratulations, then the end of the tutorial
        road.WaitUntil(() => road.route.StartsWith(MatchScreens.GameOverRoute, StringComparison.Ordinal), "the post-match screen", 6000);
        Assert.True(Bits.HasFlag(FTUEType.MatchCompleted));
        // the match facts open by a tap and close by the back key
        road.Tap("Match facts");
        road.WaitUntil(() => FactsShown(), "the match facts");
        road.Back();
        road.WaitUntil(() => !FactsShown(), "the match facts closed by the back key");
        road.Tap("Continue");
        road.WaitUntil(() => Bits.HasFlag(FTUEType.StaffAndTrainingCompletedPopupRead), "the congratulations");
        Assert.True(GameObject.FindAnyObjectByType<MainMenuNavigationBar>()?.m_PostFTUEArrow is null or { activeSelf: true });
        road.Tap("Let's go");
        road.WaitUntil(() => Bits.HasFlag(FTUEType.FTUECompleted), "the end of the tutorial");
        Assert.Equal(AppAnalytics.StepName.ftueWMTutorialCompleted, KeepAliveAnalytics.Instance.m_CurrentFtueStepName);
        Assert.Contains(AnalyticsSink.recent, call => call.name == "ftueCompleted");
        Assert.Equal(1, Preferences.GetInt(PlayerHelpers.m_KeyPlayerPref));

        // the typed name and the chosen country, on home and on the player's profile
        road.WaitFor("/home");
        Assert.Contains(ShownTexts(road), t => t.Contains("Marlow", StringComparison.Ordinal));
        road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
        road.WaitFor("/home/playerprofile");
        road.WaitUntil(() => ShownFlags().Contains(KitArt.Flag("AUS")), "the profile with the chosen country's flag");
        Assert.Contains("Theo Marlow", ShownTexts(road));
        Assert.Contains(KitArt.Flag("AUS"), ShownFlags());
    }

    private static List<string> ShownFlags() =>
        GameObject.FindObjectsByType<ArtImage>().Where(a => a.gameObject.activeInHierarchy && a.art.StartsWith("flags/", StringComparison.Ordinal)).Select(a => a.art).ToList();

    private static List<string> ShownTexts(Road road) => road.VisibleTexts().Select(t => t.text).ToList();

    // each paused step is tapped away, a card handed to the player is dragged onto the court, the drink is tapped
    internal static void PlayTheScriptedMatch(Road road)
    {
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the match started");
        MatchSimulationFlowView view = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!;
        MatchSimulationFlow flow = view.owner!;
        Assert.Contains(ShownTexts(road), t => t.Contains("Marlow", StringComparison.Ordinal));
        // the managed player's row is the near one, whichever team he plays on, and the lessons lift it
        Assert.Contains("/NearEnergy/", Road.PathOf(view.energyBar));
        foreach (var element in new[] { FTUEFirstMatchFlowView.GUIElementOverride.PlayerInfos, FTUEFirstMatchFlowView.GUIElementOverride.PlayerScores,
                     FTUEFirstMatchFlowView.GUIElementOverride.PlayerGameScore })
            Assert.Contains("/Near/", Road.PathOf(view.GetTutorialElement(element)) + "/");
        int handedCards = 0, stepsRead = 0;
        bool notified = false;
        var tipsSeen = new HashSet<string>();
        for (int frame = 0; frame < 60_000 && view.runner!.matchLog is not { hasAWinner: true }; frame++)
        {
            road.Step();
            notified |= GameObject.FindObjectsByType<NotificationPopupView>().Any(popup => popup.isShown);
            tipsSeen.UnionWith(MatchOverlays.AssertClear(view).Select(o => o.name).Where(n => !MatchOverlays.SlotLayers.Contains(n)));
            if (flow.ftuePlayerCard is { } card)
            {
                Assert.True(view.runner.isPaused, "the match waits for the handed card");
                GameObject slot = view.playerHand!.gameObject.children.First(c => c.activeInHierarchy && c.name.StartsWith("Card", StringComparison.Ordinal));
                // the dim lets through the card it points at and nothing else
                Assert.Contains("FTUEFirstMatch/Background", road.Blocker(Road.ControlOf(view.drinkButton!)!, Road.ClickTarget));
                road.Drag(slot, view.gameObject.GetComponentInChildren<DropZone>()!.gameObject);
                road.Step(3);
                Assert.NotEqual(card, flow.ftuePlayerCard);
                // the match waits for the card while it flies, under the all but stopped clock, and goes on as it lands
                GameObject flights = view.cardsInPlay!.gameObject.children.First(c => c.name == "Flights");
                Assert.True(flow.mustWaitForFTUETactic && view.runner.isPaused && flights.children.Any(c => c.activeSelf), "the dropped card flies");
                road.WaitUntil(() => !flow.mustWaitForFTUETactic, "the dropped card landed");
                Assert.False(view.runner.isPaused);
                Assert.DoesNotContain(flights.children, c => c.activeSelf);
                handedCards++;
            }
            else if (GameObject.FindByPath(MatchTutorialScreens.CanvasName + "/FTUEFirstMatch/TapArea") is { activeInHierarchy: true } tap)
            {
                road.Tap(tap);
                stepsRead++;
            }
            else if (GameObject.FindByPath(MatchTutorialScreens.CanvasName + "/FTUEEnergy") is { activeInHierarchy: true } lesson && !Bits.HasFlag(FTUEType.MatchEnergyDrinkUsed)
                && view.drinkButton is { } drink && road.Blocker(Road.ControlOf(drink)!, Road.ClickTarget) is null)
            {
                // the lesson lights the player's energy bar with its words: his name and his tired state over it
                int lit = lesson.GetComponent<FTUEEnergyMatchFlowView>()!.m_OverlaySortOrder;
                foreach (Text word in view.energyBar!.parent!.parent!.GetComponentsInChildren<Text>())
                    Assert.True(word.GetComponentInParent<Canvas>() is { overrideSorting: true } canvas && canvas.sortingOrder >= lit,
                        $"\"{word.text}\" ({Road.PathOf(word.gameObject)}) stays under the lesson's dim");
                road.Tap(Road.ControlOf(drink)!, "the drink");
            }
        }
        Assert.True(view.runner!.matchLog?.hasAWinner);
        Assert.False(notified, "no \"just unlocked\" popup over the match");
        Assert.Equal(2, handedCards);
        Assert.True(stepsRead >= 3, "the paused steps were read: " + stepsRead);
        Assert.True(Bits.HasFlag(FTUEType.MatchEnergyDrinkUsed), "the energy lesson was taken");
        // the words looked at: the opponent's, the middle one, the tennis-level notes, the player's and the energy lesson's
        Assert.Superset(new HashSet<string> { "MessageTop", "MessageMiddleBottom", "TLIndicatorTop", "TLIndicatorBottom", "MessageBottom", "Message" }, tipsSeen);
    }

    /// <summary>
    /// The step that sends the player from the staff to the training brings its hand a moment after it shows: until
    /// then its dim takes every tap, so the header's coins cannot open a bank the hand's dim would then lie over.
    /// </summary>
    [Fact]
    public void TheStepToTheTrainingLetsNoTapThroughBeforeItsHandComes()
    {
        using Road road = Road.Boot();
        ToTheTutorialsCoachHired(road);

        // a step binds a few frames after it shows (a popup closing may still be over it); from then on, and until its
        // hand comes, the coins take no tap
        GameObject coins = road.Control("Coins");
        int looked = 0;
        for (int shownFor = 0, frame = 0; frame < 600 && !Hands().Any(h => h.gameObject.parent?.name == MainMenuAppFlowView.NAVBUTTON_TRAINING); frame++)
        {
            road.Step();
            shownFor = GameObject.FindObjectsByType<FTUENavigationStepView>().Any(v => v.shown) ? shownFor + 1 : 0;
            if (shownFor > FTUEStepView.BindFrames + 1)
            {
                Assert.NotNull(road.Blocker(coins, Road.ClickTarget));
                looked++;
            }
        }
        Assert.True(looked > 5, "the hand came with the binding: the wait before it was not looked at");
        Assert.NotNull(road.Blocker(coins, Road.ClickTarget));
        road.Tap(HandOn(road, MainMenuAppFlowView.NAVBUTTON_TRAINING), MainMenuAppFlowView.NAVBUTTON_TRAINING);
        road.WaitFor("/home/training/Technical");
    }

    /// <summary>
    /// While the tutorial's steps guide the player, the coach's "just unlocked" banner waits: it shows neither under the
    /// step's dim on the staff screen nor on the training list, which stays where it is under the hand on the
    /// forehand's "Train"; the unlock is still to be announced, and the control the hand points at takes the tap.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheTutorialsStepsShowNoUnlockBannerAndKeepTheirListsStill(int width, int height)
    {
        using Road road = Road.Boot(width: width, height: height);
        ToTheTutorialsCoachHired(road);
        NotificationPopupView banner = GameObject.FindAnyObjectByType<NotificationPopupView>()!;
        GameObject toTraining = HandOn(road, MainMenuAppFlowView.NAVBUTTON_TRAINING);
        Assert.False(banner.isShown, "a banner under the step to the training");
        Tap(road, toTraining);
        road.WaitFor("/home/training/Technical");
        GameObject train = HandOn(road, PlayerTrainingTypeView.ActionButtonName);
        NotificationBannerSlot slot = GameObject.FindAnyObjectByType<TrainingAppFlowView>()!.GetComponent<NotificationBannerSlot>()!;
        Rect row = train.GetComponent<RectTransform>()!.GetWorldRect();
        // longer than the queue's check and the banner's time
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            road.Step();
            Assert.False(banner.isShown, $"frame {frame}: a banner under the step on the training list");
        }
        Assert.Equal((0f, row), (slot.shift, train.GetComponent<RectTransform>()!.GetWorldRect()));
        Assert.Contains(Game.currentGameState!.playerProfileDB.player!.inventory.inventoryStaff, s => s.status == StaffInstance.Status.Hired && s.justUnlockedPopup);
        AssertPointsBeside(Hands().Single());

        Tap(road, train);
        road.WaitUntil(() => road.route.Contains("/details/ID_TRAINING_FOREHAND", StringComparison.Ordinal), "the forehand's details");
    }

    /// <summary>
    /// The tutorial's training done, the player goes to the world map with the coach and the forehand's next level still
    /// to announce: the map's arrival lets the banner come, but the step choosing the first tournament comes in the same
    /// frame, so the banner is taken away before it is drawn and the map makes no room for it: the map stays where it
    /// is, the hand stands beside the tutorial's tournament and stays there, and the marker takes the tap.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void OnTheWayToTheFirstTournamentTheBannerLeavesTheMapAndItsHandStill(int width, int height)
    {
        using Road road = Road.Boot(width: width, height: height);
        ToTheTutorialsCoachHired(road);
        Tap(road, HandOn(road, MainMenuAppFlowView.NAVBUTTON_TRAINING));
        road.WaitFor("/home/training/Technical");
        Tap(road, HandOn(road, PlayerTrainingTypeView.ActionButtonName));
        Tap(road, HandOn(road, "PrimaryButton"));
        road.WaitUntil(() => Bits.HasFlag(FTUEType.TrainingStarted), "the training started");
        Tap(road, HandOn(road, PlayerTrainingTypeView.ActionButtonName));
        road.WaitUntil(() => Bits.HasFlag(FTUEType.TrainingCompleted), "the training completed");
        NotificationPopupView banner = GameObject.FindAnyObjectByType<NotificationPopupView>()!;
        NotificationBannerSlot slot = GameObject.FindAnyObjectByType<WorldMapFlowView>()!.GetComponent<NotificationBannerSlot>()!;
        GameObject worldTour = HandOn(road, MainMenuAppFlowView.NAVBUTTON_WORLDTOUR);
        // the queue's check, once a second of the frames' clock, may fall between the training's end and the step that
        // follows on a slow run: a banner shown then leaves with that step, before the player goes on
        road.WaitUntil(() => !banner.isShown, "no banner over the training's last step");

        road.Tap(worldTour, MainMenuAppFlowView.NAVBUTTON_WORLDTOUR);
        // longer than the queue's check and the banner's time
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            road.Step();
            Assert.False(banner.isShown, $"frame {frame}: a banner over the map's step");
            Assert.True(slot.shift == 0f, $"frame {frame}: the map {slot.shift} down under the step");
        }
        GameObject marker = HandOn(road, "ItemRect");
        Assert.Equal(TutorialScreens.FirstTournamentId,
            (Hands().Single().gameObject.GetComponentInParent<UI.IListItem>()?.data as TournamentDefinition)?.tournamentDefinitionId);
        road.Step(Road.SettleFrames);
        AssertPointsBeside(Hands().Single());
        // the unlocks are still to announce, after the tutorial
        PlayerProfile.Inventory inventory = Game.currentGameState!.playerProfileDB.player!.inventory;
        Assert.True(inventory.inventoryStaff.Exists(s => s.justUnlockedPopup) || inventory.inventoryTrainings.Exists(t => t.justUnlockedPopup), "no unlock left to announce");

        Tap(road, marker);
        road.WaitUntil(() => Router.history?.Any(r => r.baseURL == MatchScreens.PlayRoute && r.GetPost("FTUE", false)) == true, "the tutorial match");
    }

    private static bool FactsShown() => GameObject.FindObjectsByType<MatchFactsPopupView>().Any(v => v.isShown);

    /// <summary>
    /// A first launch by taps up to the tutorial's coach hired: the consent accepted, Theo Marlow created, the coach's
    /// hiring started and finished where the tutorial's hands point.
    /// </summary>
    internal static void ToTheTutorialsCoachHired(Road road)
    {
        road.Tap(ToTheCoachsFinish(road), "SecondaryButton");
        road.WaitUntil(() => Bits.HasFlag(FTUEType.StaffHiringNegociationCompleted), "the hiring completed");
    }

    /// <summary>A first launch by taps up to the coach's negotiation started; the Finish button the hand points at.</summary>
    private static GameObject ToTheCoachsFinish(Road road)
    {
        road.WaitFor(GameShell.CreateProfileRoute);
        road.WaitForControl("Accept");
        road.Tap("Accept");
        CreateTheoMarlow(road);
        road.Tap(HandOn(road, MainMenuAppFlowView.NAVBUTTON_STAFF), MainMenuAppFlowView.NAVBUTTON_STAFF);
        road.Tap(HandOn(road, "Add"), "Add");
        road.WaitUntil(() => road.route.Contains("/home/staff/hire/TENNIS_COACH", StringComparison.Ordinal), "the coach's hiring popup");
        road.Tap(HandOn(road, "PrimaryButton"), "PrimaryButton");
        return HandOn(road, "SecondaryButton");
    }

    /// <summary>
    /// While the coach negotiates, the hand points up at his ribbon's "Finish · 4 gems" from below: none of it stands
    /// level with his name or his negotiation's time above the button, where it would seem to point at them.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void TheHandOnTheCoachsFinishPointsAtItFromBelowHisName(int width, int height)
    {
        using Road road = Road.Boot(width: width, height: height);
        GameObject finish = ToTheCoachsFinish(road);
        FTUEHand hand = Hands().Single();
        Rect placed = hand.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(hand.below, $"the hand at {placed} stands above the Finish button");
        foreach (Text words in finish.GetComponentInParent<StaffRibbonView>()!.gameObject.GetComponentsInChildren<Text>().Where(t => Shown(t) && !IsWithin(t.gameObject, finish)))
        {
            Rect ink = FTUEHand.Ink(words);
            Assert.False(placed.yMin < ink.yMax && placed.yMax > ink.yMin, $"the hand at {placed} stands level with \"{words.text}\" at {ink}");
        }
        road.Tap(finish, "SecondaryButton");
        road.WaitUntil(() => Bits.HasFlag(FTUEType.StaffHiringNegociationCompleted), "the hiring completed");
    }

    /// <summary>Profile creation by taps: Theo Marlow of Australia, right-handed with a two-handed backhand; then home.</summary>
    internal static void CreateTheoMarlow(Road road)
    {
        SubmitTheoMarlow(road);
        road.WaitFor("/home");
    }

    /// <summary>The creation form filled in for Theo Marlow and submitted.</summary>
    internal static void SubmitTheoMarlow(Road road)
    {
        road.Type("FirstName", "Theo");
        road.Type("LastName", "Marlow");
        road.Tap("Country");
        road.WaitForControl("Australia");
        road.Tap("Australia");
        road.Step(5);
        road.Tap("Right");
        road.Tap("Two-handed");
        road.Step(5);
        road.Tap("Start my career");
    }

    /// <summary>The live hands of the tutorial, on screen.</summary>
    internal static List<FTUEHand> Hands() => GameObject.FindObjectsByType<FTUEHand>().Where(h => h.gameObject.activeInHierarchy).ToList();

    /// <summary>
    /// Waits for a hand to point at the object of that name, and checks how it points (<see cref="AssertPointsBeside"/>);
    /// the control that takes a tap there.
    /// </summary>
    internal static GameObject HandOn(Road road, string anchorName)
    {
        road.WaitUntil(() => Hands().Any(h => h.gameObject.parent?.name == anchorName && h.pendingOperations == FTUEHand.PendingOperations.None),
            $"a hand on {anchorName} (hands on {string.Join(", ", Hands().Select(h => Road.PathOf(h.gameObject.parent)))})");
        // the screen left behind fades out under the new one: the hand keeps clear of what stays, once it has gone
        // (some words stay dimmed by a group of their own: the wait ends with the transitions' time)
        for (int frame = 0; frame < 60 && GameObject.FindObjectsByType<Text>().Any(t => t.isActiveAndEnabled && Fading(t.gameObject)); frame++)
            road.Step();
        road.Step((int)(FTUEHand.KeepClearRefresh * 60f) + 2);
        FTUEHand hand = Hands().First(h => h.gameObject.parent?.name == anchorName);
        AssertPointsBeside(hand);
        AssertOneWordAtATime();
        GameObject anchor = hand.gameObject.parent!;
        return Road.ControlOf(anchor) ?? anchor;
    }

    /// <summary>Whether <paramref name="drawn"/> is partly faded by a group above it (a screen coming or going).</summary>
    private static bool Fading(GameObject drawn)
    {
        for (GameObject? at = drawn; at is not null; at = at.parent)
        {
            if (at.GetComponent<CanvasGroup>() is { alpha: > 0f and < 1f })
                return true;
        }
        return false;
    }

    /// <summary>
    /// The tutorial says one thing at a time: of the shown steps' messages and the first opponent's card, one shows at
    /// most (a step going away may still fade out).
    /// </summary>
    private static void AssertOneWordAtATime()
    {
        List<GameObject> words = [.. GameObject.FindObjectsByType<FTUEStepView>().Where(v => v.shown)
            .SelectMany(v => new[] { v.m_MessageBox?.gameObject, v.GetComponentInChildren<TennisPlayerView>()?.gameObject }).OfType<GameObject>()
            .Where(w => w.activeInHierarchy)];
        Assert.True(words.Count <= 1, "shown at once: " + string.Join(", ", words.Select(Road.PathOf)));
    }

    /// <summary>
    /// The corner radius of what each step lights, by the name of the control its hand points at: a navigation item's
    /// rounded fill, else the card or the popup around the control.
    /// </summary>
    private static float LitRadius(string anchorName) => anchorName is MainMenuAppFlowView.NAVBUTTON_STAFF or MainMenuAppFlowView.NAVBUTTON_TRAINING
        or MainMenuAppFlowView.NAVBUTTON_WORLDTOUR ? Theme.ButtonRadius : Theme.PanelRadius;

    /// <summary>A text of the training screen's tennis-level header, by its path under the header.</summary>
    private static string TennisLevelText(string path) => GameObject.FindObjectsByType<Text>()
        .Single(t => t.gameObject.activeInHierarchy && Road.PathOf(t.gameObject).EndsWith("TennisLevel/" + path, StringComparison.Ordinal)).text;

    private static Rect ScreenOf(GameObject drawn) => drawn.GetComponentInParent<Canvas>()!.rootCanvas.GetComponent<RectTransform>()!.GetWorldRect();

    /// <summary>Where <paramref name="drawn"/> shows: the screen, cut by every list and mask above it.</summary>
    private static Rect ShownArea(GameObject drawn)
    {
        Rect area = ScreenOf(drawn);
        for (GameObject? up = drawn.parent; up is not null; up = up.parent)
        {
            if (up.GetComponent<RectMask2D>() is { enabled: true } || up.GetComponent<Mask>() is { enabled: true, graphic.enabled: true })
                area = area.Intersect(up.GetComponent<RectTransform>()!.GetWorldRect());
        }
        return area;
    }

    /// <summary>
    /// The one hand on screen stands beside its control: wholly where it shows (on the screen, inside the list it
    /// points into), over none of the words shown, those of the control and of what is lit around it as those dimmed
    /// around them (the step's own message included); the dim's cut-out is round what the step lights, that control
    /// inside, with the corners of its rounded shape. It touches no other control. The step's message covers neither
    /// what it lights nor the rows of the lists on screen.
    /// </summary>
    private static void AssertPointsBeside(FTUEHand hand)
    {
        GameObject anchor = hand.gameObject.parent!;
        Assert.True(Hands().Count == 1, "one hand on screen: " + string.Join(", ", Hands().Select(h => Road.PathOf(h.gameObject.parent))));
        Rect placed = hand.GetComponent<RectTransform>()!.GetWorldRect();
        Rect screen = ShownArea(hand.gameObject);
        Assert.True(placed.xMin >= screen.xMin - 0.5f && placed.xMax <= screen.xMax + 0.5f && placed.yMin >= screen.yMin - 0.5f && placed.yMax <= screen.yMax + 0.5f,
            $"the hand on {anchor.name} at {placed} leaves where it shows {screen}");

        // the fingertip at the control's edge: the hand beside it, none of it over the control
        Rect control = anchor.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.False(Rect.MinMax(placed.xMin + 0.5f, placed.yMin + 0.5f, placed.xMax - 0.5f, placed.yMax - 0.5f).Overlaps(control),
            $"the hand at {placed} lies over {anchor.name} at {control}");

        FTUESpotlight spotlight = GameObject.FindObjectsByType<FTUEStepView>()
            .Select(v => v.spotlight).Single(s => s is { on: true, target: not null } && IsWithin(anchor, s.target!.gameObject))!;
        GameObject lit = spotlight.target!.gameObject;
        Rect litRect = lit.GetComponent<RectTransform>()!.GetWorldRect();
        foreach (Text text in GameObject.FindObjectsByType<Text>().Where(t => Shown(t) && (IsWithin(t.gameObject, lit) || !Ink(t).Overlaps(litRect))))
            Assert.False(placed.Overlaps(Ink(text)), $"the hand on {anchor.name} at {placed} covers \"{text.text}\" ({Road.PathOf(text.gameObject)}) at {Ink(text)}");
        // it touches no other control, lit or dimmed (the next row's button)
        foreach (Selectable other in GameObject.FindObjectsByType<Selectable>().Where(c => c.isActiveAndEnabled && !FTUEHand.IsOwnControl(c.gameObject, anchor) && Shown(c.gameObject)))
        {
            Rect at = other.GetComponent<RectTransform>()!.GetWorldRect();
            if (IsWithin(other.gameObject, lit) || !at.Overlaps(litRect))
                Assert.False(Inner(placed).Overlaps(at), $"the hand on {anchor.name} at {placed} touches {Road.PathOf(other.gameObject)} at {at}");
        }

        Rect hole = spotlight.hole;
        Assert.True(hole.xMin <= control.xMin && hole.xMax >= control.xMax && hole.yMin <= control.yMin && hole.yMax >= control.yMax,
            $"the cut-out {hole} is not round {anchor.name} {control}");
        Assert.Equal(LitRadius(anchor.name) + FTUESpotlight.Padding, spotlight.cornerRadius, 3);

        // the step's message, when the step whose hand this is has one (the tournament's choice speaks by its rival's card)
        FTUEStepView? step = GameObject.FindObjectsByType<FTUEStepView>().FirstOrDefault(v => v.shown && v.hand == hand);
        if (step?.m_MessageBox is not { gameObject.activeInHierarchy: true } box)
            return;
        Rect message = box.GetWorldRect();
        Assert.True(ScreenOf(box.gameObject).Contains(message.min) && ScreenOf(box.gameObject).Contains(message.max), $"the message at {message} leaves the screen");
        foreach (GameObject shownLit in step.overlayedCanvases.Where(o => o.activeInHierarchy))
        {
            Rect at = shownLit.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.False(message.Overlaps(at), $"the message of {anchor.name}'s step at {message} covers {Road.PathOf(shownLit)} it lights at {at}");
        }
        // nor the rows of any list on screen, the one it points into or another the step speaks of
        foreach (RectTransform list in GameObject.FindObjectsByType<RectMask2D>().Where(m => m.enabled && m.gameObject.activeInHierarchy && Shown(m.gameObject)
            && !IsWithin(m.gameObject, step.gameObject)).Select(m => m.GetComponent<RectTransform>()!))
        {
            foreach (RectTransform row in list.gameObject.GetComponentsInChildren<RectTransform>().Where(r => r.gameObject.parent?.GetComponent<LayoutGroup>() is not null
                && r.gameObject.activeInHierarchy && r.GetWorldRect().Overlaps(list.GetWorldRect())))
            {
                Rect at = row.GetWorldRect().Intersect(list.GetWorldRect());
                Assert.False(message.Overlaps(at), $"the message of {anchor.name}'s step at {message} covers the row {Road.PathOf(row.gameObject)} at {at}");
            }
        }
    }

    // a rectangle less half a pixel all round: two that only meet at an edge do not overlap
    private static Rect Inner(Rect r) => Rect.MinMax(r.xMin + 0.5f, r.yMin + 0.5f, r.xMax - 0.5f, r.yMax - 0.5f);

    private static Rect Ink(Text text) => FTUEHand.Ink(text);

    /// <summary>A text the player sees (behind the lit object it is hidden): active, with words, and not faded out.</summary>
    private static bool Shown(Text text) => text.isActiveAndEnabled && text.text.Length > 0 && text.color.a > 0f && Shown(text.gameObject);

    // not faded out by a group above it
    private static bool Shown(GameObject drawn)
    {
        for (GameObject? at = drawn; at is not null; at = at.parent)
        {
            if (at.GetComponent<CanvasGroup>() is { alpha: <= 0f })
                return false;
        }
        return true;
    }

    private static bool IsWithin(GameObject? hit, GameObject root)
    {
        for (GameObject? at = hit; at is not null; at = at.parent)
        {
            if (at == root)
                return true;
        }
        return false;
    }

    internal static void Tap(Road road, GameObject control)
    {
        road.Tap(control);
        road.Step(3);
    }

    /// <summary>Taps a finish button showing its price in gems: the player pays it, the step giving only what he lacks.</summary>
    private static int PayInGems(Road road, GameObject finish, int gems)
    {
        string label = finish.GetComponentInChildren<Text>()!.text;
        int price = NumberIn(label);
        Assert.True(price > 0, "the finish shows its price: " + label);
        Tap(road, finish);
        return Math.Max(0, gems - price);
    }

    private static int NumberIn(string shown) => int.Parse(new string(shown.Where(char.IsDigit).ToArray()), CultureInfo.InvariantCulture);

    private static int SavedBits() => UserData.LoadSavegame(ReviewOptions.SaveId)?.appStatistics?.ftue?.intPerformedFTUEs ?? 0;
}
