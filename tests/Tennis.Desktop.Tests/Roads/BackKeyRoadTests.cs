using _Router;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The back key in the game, pressed as a player presses it: a popup closes alone, a section goes home, home offers to quit.</summary>
public sealed class BackKeyRoadTests
{
    private static List<string> OpenPopups() =>
        GameObject.FindObjectsByType<KitPopup>().Where(p => p.isShown && p.gameObject.activeInHierarchy).Select(p => p.gameObject.name).ToList();

    /// <summary>The popups shown, by the name of the screen each belongs to.</summary>
    private static List<string> PopupsShown() =>
        GameObject.FindObjectsByType<KitPopup>().Where(p => p.isShown && p.gameObject.activeInHierarchy).Select(p => p.gameObject.parent!.name).ToList();

    [Fact]
    public void BackClosesThePopupOnTopThenTheSectionThenOffersToQuit()
    {
        using Road road = Road.Boot(() => Assert.True(ReviewCareer.Write(7, new SeasonTime(1, 4), ReviewOptions.SaveId)));
        road.WaitFor("/home");

        // a tournament's start popup on the world map
        WorldMapWalk.TapTheCity(road, "Heraklion");
        road.WaitUntil(() => OpenPopups().Count == 1, "the tournament popup");
        road.Back();
        road.WaitUntil(() => OpenPopups().Count == 0, "the tournament popup closed by the back key");
        Assert.Equal("/home", road.route);

        // a popup inside a section closes alone; the section then goes home
        road.Step(60);
        road.Tap("Staff");
        road.WaitFor("/home#staff");
        road.Tap("Add");
        road.WaitUntil(() => OpenPopups().Count == 1, "the hiring popup");
        road.Back();
        road.WaitUntil(() => OpenPopups().Count == 0, "the hiring popup closed by the back key");
        road.Step(60);
        Assert.True(GameObject.FindByPath("Sections/Staff") is { activeInHierarchy: true }, "the staff section stays: " + road.route);
        road.Back();
        road.WaitFor("/home");

        // home offers to quit; back again closes the offer
        road.Step(60);
        road.Back();
        road.WaitUntil(() => road.Shows("Leave the game?"), "the quit popup");
        road.Step(30);
        road.Back();
        road.WaitUntil(() => !road.Shows("Leave the game?"), "the quit popup closed");
        Assert.False(Engine.quitRequested);
    }

    /// <summary>The world map of a season-2 career with the ad consent answered, its opening over.</summary>
    private static Road Home()
    {
        Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.Step(Road.SettleFrames);
        return road;
    }

    private static bool ShopShown() => BankManager.Instance.BankMainPageIsActive();

    /// <summary>
    /// A tired player taps Play on the continue popup of his tournament: the energy popup opens over it, and the back
    /// key closes the energy popup alone, the continue popup still there on its route; the key again closes that one.
    /// </summary>
    [Fact]
    public void BackOnTheEnergyPopupOverTheContinuePopupClosesTheEnergyPopupAlone()
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 5), 0);
        PlayerHelpers.GetManagedPlayerProfileDB()!.gameplay!.energy = ReviewEnergy.TiredEnergy;
        road.Step(Road.SettleFrames);
        Router.DispatchTo(new Request(WorldMapFlow.URL_SHOW_TOURNAMENT_IN_PROGRESS), true);
        road.WaitUntil(() => PopupsShown() is ["WorldMapContinueTournament"], "the continue popup");
        string continueRoute = road.route;
        road.Tap(GameObject.FindByPath("Popups/WorldMapContinueTournament")!.GetComponentsInChildren<Button>().Single(b => Road.PathOf(b.gameObject).Contains("/Actions/Play", StringComparison.Ordinal)).gameObject, "Play");
        road.WaitUntil(() => PopupsShown().Order().SequenceEqual(["WorldMapContinueTournament", "WorldMapEnergyPopup"]), "the energy popup over the continue popup");
        Assert.Equal(WorldMapScreens.EnergyPopupRoute, road.route);
        road.Step(60);

        road.Back();
        road.WaitUntil(() => !PopupsShown().Contains("WorldMapEnergyPopup"), "the energy popup closed by the back key");
        road.Step(60);
        Assert.Equal(["WorldMapContinueTournament"], PopupsShown());
        Assert.Equal(continueRoute, road.route);

        road.Back();
        road.WaitUntil(() => PopupsShown().Count == 0, "the continue popup closed by the back key");
        Assert.Equal("/home", road.route);
    }

    [Fact]
    public void BackOnTheShopOverASectionClosesTheShopAlone()
    {
        using Road road = Home();
        road.Tap("Training");
        road.WaitFor("/home#training");
        road.Step(Road.SettleFrames);
        road.Tap("Coins");
        road.WaitUntil(ShopShown, "the shop");
        road.Back();
        road.WaitUntil(() => !ShopShown(), "the shop closed by the back key");
        road.Step(60);
        Assert.Equal("/home#training", road.route);
        Assert.True(road.Shows("Training slots"), "the training section stays");
    }

    /// <summary>
    /// The shop opened over the staff, its social connect tapped: the back key closes the popup the connect opened
    /// (the data-privacy consent, or the network's sign-in window once the consent was given, and the failure that
    /// answers it), then the shop, and the staff stay.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackOnAPopupOpenedFromTheShopClosesThatPopupAlone(bool consentGiven)
    {
        using Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
            DataModel.GameState state = UserData.LoadSavegame(ReviewOptions.SaveId)!;
            state.socialInfo!.gdprFacebookPopupAgreed = consentGiven;
            Assert.True(UserData.SaveSavegameNoFeedback(ReviewOptions.SaveId, state, null));
        });
        road.Step(Road.SettleFrames);
        road.Tap("Staff");
        road.WaitFor("/home#staff");
        road.Step(Road.SettleFrames);
        road.Tap("Coins");
        road.WaitUntil(ShopShown, "the shop");
        GameObject connect = GameObject.FindObjectsByType<BankMainPage>().Single().gameObject.Find("FacebookLogin/Buttons/Connect")!;
        road.WaitUntil(() => connect.activeInHierarchy, "the shop's connect button");
        road.Tap(connect, "the shop's connect button");
        string opened = consentGiven ? "Sign in with Facebook" : "I agree that my data is used as described above.";
        road.WaitUntil(() => road.Shows(opened), "the popup of the connect");
        road.Step(60);
        road.Back();
        road.WaitUntil(() => !road.Shows(opened), "the popup closed by the back key");
        GameObject failure = FacebookManager.Instance.m_LoginFailurePopupAppFlowView!.gameObject;
        road.Step(60);
        if (failure.activeInHierarchy)
        {
            // the sign-in refused: its failure takes the window's place, and closes alone too
            road.Back();
            road.WaitUntil(() => !failure.activeInHierarchy, "the login failure closed by the back key");
            road.Step(60);
        }
        Assert.True(ShopShown(), "the shop stays");
        Assert.Equal("/home#staff", road.route);
        road.Back();
        road.WaitUntil(() => !ShopShown(), "the shop closed by the back key");
        road.Step(60);
        Assert.Equal("/home#staff", road.route);
        Assert.True(GameObject.FindByPath("Sections/Staff") is { activeInHierarchy: true }, "the staff section stays: " + road.route);
    }

    [Fact]
    public void TheShopOpenedFromTheWorldMapClosesByItsButtonAndByTheBackKey()
    {
        using Road road = Home();
        // from the header's two pills
        foreach (string opener in new[] { "Coins", "Gems" })
        {
            road.Tap(opener);
            road.WaitUntil(ShopShown, "the shop opened by " + opener);
            road.Tap("Close");
            road.WaitUntil(() => !ShopShown(), "the shop closed by its button");
            road.Step(60);
            Assert.Equal("/home", road.route);
        }
        road.Tap("Coins");
        road.WaitUntil(ShopShown, "the shop again");
        road.Back();
        road.WaitUntil(() => !ShopShown(), "the shop closed by the back key");
        road.Step(60);
        Assert.Equal("/home", road.route);
        Assert.False(road.Shows("Leave the game?"));
    }

    [Fact]
    public void BackOnAPopupOpenedFromTheSettingsGoesBackToTheSettings()
    {
        using Road road = SettingsRoadTests.OpenSettings();
        road.Tap("Support");
        road.Tap("SendSave");
        road.WaitFor(SupportScreens.SendSaveRoute);
        road.Step(60);
        road.Back();
        road.WaitFor(SupportScreens.SettingsRoute);
        road.Step(60);
        Assert.Equal(SupportScreens.SettingsRoute, road.route);
        Assert.True(road.Shows("Contact support"), "the settings stay, on the tab the popup was opened from");
    }

    [Fact]
    public void BackOnAPopupWithoutCloseButtonAnswersAsItsButtonAndKeepsTheSection()
    {
        using Road road = Home();
        road.Tap("Tactics");
        road.WaitFor("/home#tactics");
        road.WaitUntil(() => road.Shows("New card unlocked!"), "the unlocked cards");
        string left = road.VisibleTexts().Select(t => t.text).First(t => t.EndsWith(" more to see", StringComparison.Ordinal));
        road.Step(60);
        road.Back();
        road.WaitUntil(() => !road.Shows(left), "the next card shown by the back key");
        road.Step(60);
        Assert.Equal("/home#tactics", road.route);
        Assert.True(road.Shows("New card unlocked!"));
        Assert.True(road.Shows("Your hand"), "the tactics section stays");
    }

    [Fact]
    public void BackOnACalendarWeekGoesBackToTheCalendarThenHome()
    {
        using Road road = Home();
        road.Tap("SeasonLine");
        road.WaitFor(CalendarMainPageAppFlow.Route);
        road.Step(Road.SettleFrames);
        TournamentSimpleView week = GameObject.FindObjectsByType<TournamentSimpleView>()
            .First(row => row.gameObject.activeInHierarchy && road.Blocker(row.gameObject, Road.ClickTarget) is null);
        road.Tap(week.gameObject, "a week of the calendar");
        road.WaitFor(CalendarMainPageAppFlowView.DetailsRoute);
        road.Step(60);
        road.Back();
        road.WaitFor(CalendarMainPageAppFlow.Route);
        road.Step(60);
        Assert.Equal(CalendarMainPageAppFlow.Route, road.route);
        road.Back();
        road.WaitFor("/home");
        road.Step(60);
        Assert.Equal("/home", road.route);
        Assert.False(road.Shows("Leave the game?"));
    }

    [Fact]
    public void APopupClosedByTheBackKeyAndOpenedAgainClosesByTheKeyAtOnce()
    {
        using Road road = Home();
        for (int showing = 1; showing <= 3; showing++)
        {
            // a tournament of the week in view on the map as it opens, centred on the prime meridian
            WorldMapWalk.TapTheCity(road, "Antalya");
            road.WaitUntil(() => OpenPopups().Count == 1, "the tournament popup, showing " + showing);
            // shown again well within the second the key rests after a click
            road.Step(20);
            road.Back();
            road.WaitUntil(() => OpenPopups().Count == 0, "the tournament popup closed by the back key, showing " + showing, 30);
            road.Step(10);
            Assert.Equal("/home", road.route);
        }
    }

    /// <summary>The training section's first training: its details, Start, then the start confirmed.</summary>
    private static void ConfirmTheFirstTraining(Road road)
    {
        road.Tap("Training");
        road.WaitFor("/home#training");
        road.Step(60);
        road.Tap(Road.ControlOf(GameObject.FindByPath("Sections/Training/List/Viewport/Content/Row0/Action")!)!, "the first row's Train");
        road.WaitUntil(() => PopupsShown().SequenceEqual(["TrainingDetails"]), "the training's details");
        road.Tap(Road.ControlOf(GameObject.FindByPath("Popups/TrainingDetails/Popup/Frame/Content/Buttons/Primary")!)!, "Start");
        road.WaitUntil(() => PopupsShown().SequenceEqual(["StartTraining"]), "the start confirmation");
        road.Tap(Road.ControlOf(GameObject.FindByPath("Popups/StartTraining/Popup/Frame/Content/Buttons/Primary")!)!, "the confirmation");
    }

    /// <summary>A running training's finish popup, opened from its row, closes by the back key onto the training list (it went home).</summary>
    [Fact]
    public void BackOnATrainingsFinishPopupGoesBackToTheTrainingList()
    {
        using Road road = Home();
        ConfirmTheFirstTraining(road);
        road.WaitUntil(() => Game.gameState!.players.firstPlayer!.inventory.inProgressTrainingCount == 1, "the training started");
        road.Step(60);
        road.Back();
        road.WaitUntil(() => OpenPopups().Count == 0, "the details closed");
        string list = road.route;
        Assert.StartsWith("/home/training/", list);

        road.Step(60);
        road.Tap(Road.ControlOf(GameObject.FindByPath("Sections/Training/List/Viewport/Content/Row0/Action")!)!, "the running training's Finish");
        road.WaitUntil(() => PopupsShown().SequenceEqual(["FinishTraining"]), "the finish popup");
        road.Step(60);
        road.Back();
        road.WaitUntil(() => OpenPopups().Count == 0, "the finish popup closed");
        road.Step(60);
        Assert.Equal(list, road.route);
        Assert.True(road.Shows("Training slots"), "the training list stays");
    }

    /// <summary>
    /// A training started with no coins: the refusal's shop button opens the shop over it. The back key closes the
    /// shop alone, the refusal stays, and the key then closes the refusal.
    /// </summary>
    [Fact]
    public void BackOnTheShopOpenedFromAPopupClosesTheShopAndLeavesThePopup()
    {
        using Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
            DataModel.GameState state = UserData.LoadSavegame(ReviewOptions.SaveId)!;
            state.playerProfileDB.player!.currency.softCurrency = 0;
            Assert.True(UserData.SaveSavegameNoFeedback(ReviewOptions.SaveId, state, null));
        });
        road.Step(Road.SettleFrames);
        ConfirmTheFirstTraining(road);
        road.WaitUntil(() => PopupsShown().SequenceEqual(["CannotStartTraining"]), "the refusal");
        road.Step(60);
        road.Tap(Road.ControlOf(GameObject.FindByPath("Popups/CannotStartTraining/Popup/Frame/Content/Buttons/Secondary")!)!, "the refusal's shop button");
        road.WaitUntil(ShopShown, "the shop");
        road.Step(60);

        road.Back();
        road.WaitUntil(() => !ShopShown(), "the shop closed by the back key");
        road.Step(60);
        Assert.Equal(["CannotStartTraining"], PopupsShown());
        road.Back();
        road.WaitUntil(() => OpenPopups().Count == 0, "the refusal closed by the back key");
        road.Step(60);
        Assert.False(ShopShown(), "the shop stays closed");
    }

    /// <summary>
    /// The support's no-connection note over its consent (the road runs offline): the back key closes the note alone,
    /// again the consent, back to the settings; the note's OK closes both, as it says.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSupportsNoConnectionNoteClosesAloneByTheBackKey(bool byBackKey)
    {
        using Road road = SettingsRoadTests.OpenSettings();
        road.Tap("Support");
        road.Tap("Contact support");
        // the consent stands over the settings
        road.WaitUntil(() => PopupsShown().Order().SequenceEqual(["GDPRPopup", "Settings"]), "the support's consent");
        road.Tap(Road.ControlOf(GameObject.FindByPath("Popups/GDPRPopup/Popup/Frame/Content/OptIn/Box")!)!, "the consent's box");
        road.Tap("Write to support");
        road.WaitUntil(() => road.Shows("Connect to the internet, then try again."), "the no-connection note");
        road.Step(60);
        if (!byBackKey)
        {
            road.Tap("OK");
            road.WaitFor(SupportScreens.SettingsRoute);
            road.WaitUntil(() => PopupsShown().SequenceEqual(["Settings"]), "the settings back, the consent closed with the note");
            return;
        }
        road.Back();
        road.WaitUntil(() => !road.Shows("Connect to the internet, then try again."), "the note closed");
        road.Step(60);
        Assert.Equal(["GDPRPopup", "Settings"], PopupsShown().Order());
        road.Back();
        road.WaitFor(SupportScreens.SettingsRoute);
        road.WaitUntil(() => PopupsShown().SequenceEqual(["Settings"]), "the settings back");
    }

    /// <summary>
    /// The pre-match screen, before the match: the back key goes back to the bracket (a tournament's match) or to the
    /// practice partner's details (a practice match), from where the same match can be started again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackOnThePreMatchScreenGoesBackToWhereTheMatchWasStarted(bool tournament)
    {
        using Road road = CareerRoads.Home(new SeasonTime(1, 30));
        road.Step(Road.SettleFrames);
        string from, start;
        if (tournament)
        {
            CareerRoads.ToTheBracket(road, "Kassel");
            (from, start) = (TournamentBracketAppFlowView.BracketRoute, "Play");
        }
        else
        {
            CareerRoads.ToTheFirstPracticePartner(road);
            (from, start) = (GrindingScreens.DetailsRoute, "Start");
        }
        for (int time = 0; time < 2; time++)
        {
            road.Tap(start);
            road.WaitForControl("Play the match");
            road.Step(60);
            road.Back();
            road.WaitFor(from);
            road.WaitForControl(start);
            Assert.False(road.Shows("Play the match"), "the pre-match screen left");
        }
        Assert.False(GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "no match started");
    }

    /// <summary>
    /// A season's last week played to its end: the end of the season and the retirements after it go on by the back
    /// key as by their Continue, to the world map of the new season's first week, which the key then leaves alone.
    /// </summary>
    [Fact]
    public void TheSeasonsEndScreensGoOnByTheBackKey()
    {
        using Road road = Road.Boot(() =>
        {
            // a season played with the skills of rank 8 takes the player into the finals
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 47), ReviewOptions.SaveId, rounds: 9, rank: 8));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        road.WaitFor("/tournament/resolved");
        road.WaitForControl("Continue");
        road.Tap("Continue");
        EndOfWeekChestRoadTests.OpenTheChestAndGoOn(road);
        var leftByTheKey = new List<string>();
        for (int step = 0; step < 100 && road.route != "/home"; step++)
        {
            if (TournamentWalk.CloseTheAdvert(road))
                continue;
            string shown = road.route;
            if (shown is "/endofseason" or "/npcretirement" && road.Shows("Continue"))
            {
                road.WaitForControl("Continue");
                road.Step(60);
                road.Back();
                road.WaitUntil(() => road.route != shown, "the back key going on from " + shown);
                leftByTheKey.Add(shown);
            }
            else
                road.Step(10);
        }
        road.WaitFor("/home");
        Assert.Equal(["/endofseason", "/npcretirement"], leftByTheKey);
        Assert.Equal((3, 1), (Game.currentGameState!.currentSeason, Game.currentGameState.currentWeek));
        road.Step(60);
        Assert.Equal("/home", road.route);
    }

    /// <summary>
    /// The save cut short, its backup restored at the next start: with no support address set, the popup's "Contact
    /// support" says support cannot be written to; the notice closes alone by the back key and by its OK, the
    /// backup's popup staying.
    /// </summary>
    [Fact]
    public void TheRestoredBackupsContactSupportWithNoAddressSaysSoAndClosesAlone()
    {
        Road road = CareerRoads.Home(() =>
        {
            Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
            AdsMediationManager.StoreConsentAnswer(false);
        });
        try
        {
            road.Step(240);
            CrawlCareerStates.SaveCutShort(road);
            road = road.Reboot();
            string backup = ShellText.Get("ID_SHELL_BACKUP_TITLE");
            road.WaitUntil(() => road.Shows(backup) && OpenPopups().Count == 1, "the restored backup's popup");
            road.Step(60);
            string notice = ShellText.Get("ID_SUPPORT_NO_ADDRESS_BODY");
            foreach (bool byBackKey in new[] { true, false })
            {
                road.Tap("Contact support");
                road.WaitUntil(() => road.Shows(notice), "the notice of no support address");
                road.Step(60);
                if (byBackKey)
                    road.Back();
                else
                    road.Tap(GameObject.FindObjectsByType<KitPopup>().Single(p => p.gameObject.parent?.name == "SupportUnavailable").gameObject.Find("Frame/TitleBand/Close/Button")!,
                        "the notice's cross");
                road.WaitUntil(() => !road.Shows(notice), "the notice closed");
                road.Step(60);
                Assert.True(road.Shows(backup) && OpenPopups().Count == 1, "the backup's popup stays alone");
            }
        }
        finally
        {
            road.Dispose();
        }
    }
}
