/*
 * Exercises the developer test scenes headless: the synthetic career generator, the simulation
 * menu with its deck preview, the bracket focus walk, and the list, HTTP and geo-map scenes. The
 * constructor puts the tournament, ranking, economics and card services on the fixture and
 * registers a router whose recording handler appends what it receives to a shared list. Tests then
 * drive a generator or scene directly and check the resulting game state, the recorded requests or
 * the drawn rectangles. Services, router and generator state are reached through static members,
 * so Dispose has to clear them before another test builds its own.
 */
using System.Text;
using _Economics;
using _MatchTacticCard;
using _Ranking;
using _Router;
using _Tournaments;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tests;
using UI;
using UI.Test;

namespace Tennis.Tests.Tools;

/// <summary>The test scenes: the synthetic career, the decks-and-ranks menu and its preview, the bracket walk, the list and HTTP tests.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class TestScenesTests : IDisposable
{
    /// <summary>
    /// The fixture owns the services object the hosts are added to, so it has to exist before the
    /// constructor body runs and is disposed last.
    /// </summary>
    private readonly GameServiceFixture m_Fixture = new();
    private readonly RouterImpl m_Router = new();
    /// <summary>
    /// Holds the requests in the order they were routed. Tests use Assert.Single where exactly one
    /// is expected and m_Sent[^1] for the latest.
    /// </summary>
    private readonly List<Request> m_Sent = [];

    /// <summary>
    /// xUnit creates a new instance for each test case, so this setup runs afresh for each row of a
    /// theory. The hosts are added before Tournaments.Initialize, and the recorder goes onto the
    /// router instance that has just been registered as the static Router.
    /// </summary>
    public TestScenesTests()
    {
        m_Fixture.services.AddComponent<TournamentsHost>();
        m_Fixture.services.AddComponent<RankingHost>();
        m_Fixture.services.AddComponent<EconomicsHost>();
        m_Fixture.services.AddComponent<MatchTacticCardHost>();
        Tournaments.Initialize();
        Router.Register(m_Router);
        m_Router.Register(new Recorder(m_Sent), false);
    }

    /// <summary>
    /// The generator's static state is reset first, while the services are still registered, and
    /// the fixture goes last because it owns the object the hosts sit on. The cast on the first
    /// null tells the compiler which type of argument Router.Unregister is given.
    /// </summary>
    public void Dispose()
    {
        Test_GameStateGenerator.ResetForNewRun();
        Router.Unregister((IRouter?)null);
        MatchTacticCard.Unregister(null);
        Economics.Unregister(null);
        Ranking.Unregister(null);
        Tournaments.Unregister(null);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Keeps the reference to the list it is given, not a copy, so a request is visible in m_Sent
    /// as soon as it is handled. Returning true reports the request as handled, whatever its URL.
    /// </summary>
    private sealed class Recorder(List<Request> sent) : IRouteHandler
    {
        public bool OnURL(Request request)
        {
            sent.Add(request);
            return true;
        }
    }

    /// <summary>
    /// Gives the generator a named starting player, which tests can recognise: the career test
    /// expects the first name "Test" in the generated profile. Season, week and rank stay at the
    /// generator's defaults unless the test sets them.
    /// </summary>
    private static Test_GameStateGenerator NewGenerator()
    {
        Test_GameStateGenerator generator = new GameObject("Generator").AddComponent<Test_GameStateGenerator>();
        generator.UseStartingPlayer("Test", "Player");
        return generator;
    }

    // the week's normal tournament open to the lowest rank
    private static string OpenTournament(int season, int week)
        => Tournaments.GetTournaments(season, week)
            .Where(d => d.weekPlayable != 0 && Tournaments.GetTournamentType(d.categoryId) == Tournament.TournamentType.Normal)
            .MaxBy(d => d.minimumRankRequired)!.tournamentDefinitionId;

    /// <summary>
    /// Follows one round trip: a career is saved, a synthetic one replaces it in memory and saves
    /// under another id, a second synthetic one replaces the first, and Restore brings back the
    /// saved career.
    /// </summary>
    [Fact]
    public void TheSyntheticCareerIsInstalledUnderItsOwnIdAndTheCareerInUseComesBack()
    {
        // The soft currency of 777 marks this career, so the later checks can tell it from a
        // synthetic one both on disk and after Restore. Game is written with its namespace because
        // the bare name would bind to the namespace Tennis.Tests.Game here.
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(softCurrency: 777), new GameStateLogs());
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();
        Test_GameStateGenerator generator = NewGenerator();
        generator.m_SeasonNumber = 2;
        generator.m_WeekNumber = 7;
        generator.m_GamePlayedCount = 12;
        generator.m_FTUEPerformed = AppStatistics.FTUE.FTUEType.FTUECompleted;
        // The fraction is dropped, so 40.8 asks for rank 40 and not 41; the range checked below
        // ends at 40 for that reason.
        generator.SetPlayerRank(40.8f);
        var deck = new MatchTacticCardDeck();
        deck.matchTacticCardIds.Add("CARD_A");
        // The empty deck takes index 0 and the deck holding CARD_A index 1. Both are appended with
        // true, and the later one ends up equipped, which is why index 1 is expected below.
        generator.AppendDeck(true, new MatchTacticCardDeck());
        generator.AppendDeck(true, deck);

        Assert.True(generator.Generate());

        GameState state = Tennis.Game.currentGameState!;
        Assert.Same(generator.generated, state);
        Assert.Equal((2, 7, 12), (state.currentSeason, state.currentWeek, state.appStatistics.playedMatchesCount));
        Assert.Equal(AppStatistics.FTUE.FTUEType.FTUECompleted, state.appStatistics.ftue.performedActions);
        PlayerProfile player = state.playerProfileDB.player!;
        Assert.Equal("Test", player.personal.firstName);
        // he stands at the rank asked for (an NPC of equal score may keep the place above him)
        Assert.InRange(state.ranking.GetRank(player.id)!.rank, 39, 40);
        Assert.Equal(GameConfiguration.energyConfiguration!.maxEnergy, player.gameplay.energy);
        // the deck appended last is the one equipped
        Assert.Equal(1, player.inventory.equippedMatchTacticCardDeckIndex);
        Assert.Equal(["CARD_A"], player.inventory.matchTacticCardDecks[1].matchTacticCardIds);
        Assert.True(Test_GameStateGenerator.isInstalled);
        // its saves go to its own file: the player's career stays as it was on disk
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();
        Assert.True(File.Exists(GameServiceFixture.SavePath(Test_GameStateGenerator.DefaultSaveGameId)));
        // Reads the file again instead of the state in memory, so it would catch a synthetic save
        // that landed on the player's own id.
        Assert.Equal(777, UserData.LoadSavegame(GameServiceFixture.SaveId)!.playerProfileDB.player!.currency.softCurrency);

        // a second synthetic career still goes back to the player's, not to the first synthetic one
        Assert.True(NewGenerator().Generate());
        // The first Restore succeeds and clears isInstalled; the second returns false because no
        // synthetic career is installed any more.
        Assert.True(Test_GameStateGenerator.Restore());
        Assert.Equal(777, Tennis.Game.currentGameState!.playerProfileDB.player!.currency.softCurrency);
        Assert.False(Test_GameStateGenerator.isInstalled);
        Assert.False(Test_GameStateGenerator.Restore());
    }

    /// <summary>
    /// Here no career was saved before Generate, so Restore has nothing to go back to. It must
    /// return false and leave both the current state and isInstalled as they were, so that the game
    /// is not left without a state.
    /// </summary>
    [Fact]
    public void WithoutASavedCareerTheSyntheticOneStaysCurrent()
    {
        Assert.True(NewGenerator().Generate());
        GameState synthetic = Tennis.Game.currentGameState!;

        Assert.False(Test_GameStateGenerator.Restore());

        Assert.Same(synthetic, Tennis.Game.currentGameState);
        Assert.True(Test_GameStateGenerator.isInstalled);
    }

    /// <summary>
    /// Fractions are cut, so 3.9 gives 3, and 1000 is the last rank accepted. 1001 ends at 1 and
    /// not at 1000, which shows that a rank past the end is not clamped to the upper bound.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 1)]
    [InlineData(3.9f, 3)]
    [InlineData(1000f, 1000)]
    [InlineData(1001f, 1)]
    public void ThePlayerRankIsKeptWithinTheNPCDefinitions(float asked, int kept)
    {
        Test_GameStateGenerator generator = NewGenerator();
        // Starts from a known rank, so the result does not depend on the builder's default.
        generator.m_PlayerBuilder.SetPlayerRank(1);
        // The upper bound used in the rows is the number of starting players configured. If that
        // configuration changes length, this line fails first and shows that the rows need new
        // numbers.
        Assert.Equal(1000, GameConfiguration.startingPlayers!.Length);
        generator.SetPlayerRank(asked);
        Assert.Equal(kept, generator.m_PlayerBuilder.playerRank);
    }

    /// <summary>
    /// Covers the post keys sent with the route once a career is generated. Eight keys are
    /// configured but seven arrive, because the one of kind None adds no entry; the last assertion
    /// also fixes their order.
    /// </summary>
    [Fact]
    public void TheRouteCarriesTheTournamentTheSimulatedMatchAndTheConstantsInOrder()
    {
        Test_GameStateGenerator generator = NewGenerator();
        // OpenTournament takes the week's playable normal tournament with the largest
        // minimumRankRequired. Ranks count downwards, so the largest number is the easiest entry
        // condition for a low-ranked player.
        generator.m_ActiveTournamentId = OpenTournament(1, 1);
        generator.m_SimulateNextMatch = true;
        generator.m_GameStateLoadedRoute = "/somewhere";
        var built = new TournamentMatch();
        generator.m_TournamentMatch = built;
        generator.m_PostKeys =
        [
            new() { key = "t", value = Test_GameStateGenerator.PostKeyValue.ActiveTournament },
            new() { key = "m", value = Test_GameStateGenerator.PostKeyValue.NextTournamentMatch },
            new() { key = "b", value = Test_GameStateGenerator.PostKeyValue.BuildTournamentMatch },
            new() { key = "i", value = Test_GameStateGenerator.PostKeyValue.Int, intValue = 5 },
            new() { key = "s", value = Test_GameStateGenerator.PostKeyValue.String, stringValue = "x" },
            new() { key = "f", value = Test_GameStateGenerator.PostKeyValue.Float, floatValue = 0.5f },
            new() { key = "p", value = Test_GameStateGenerator.PostKeyValue.CurrentPlayerProfile },
            new() { key = "n", value = Test_GameStateGenerator.PostKeyValue.None },
        ];

        Assert.True(generator.Generate());

        Request sent = Assert.Single(m_Sent);
        Assert.Equal("/somewhere", sent.url);
        GameState state = generator.generated!;
        Tournament active = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, state)!;
        // Same, not Equal: the request has to carry the very tournament held by the generated
        // state, so that a scene receiving it works on the live career and not on a copy.
        Assert.Same(active, sent.GetPost<Tournament>("t"));
        // the player's match was simulated point by point and its result applied
        TournamentMatch played = sent.GetPost<TournamentMatch>("m");
        Assert.Same(generator.simulatedMatch, played);
        // The pattern also fails on a null matchLog, so it proves both that a log exists and that
        // it names a winner, whose index is 0 or higher.
        Assert.True(played.matchLog is { winningPlayerIndex: >= 0 });
        Assert.Contains(played.participants, p => p.profileId == state.playerProfileDB.player!.id);
        Assert.Same(built, sent.GetPost<TournamentMatch>("b"));
        Assert.Equal((5, "x", 0.5f), (sent.GetPost<int>("i"), sent.GetPost<string>("s"), sent.GetPost<float>("f")));
        Assert.Same(state.playerProfileDB.player, sent.GetPost<PlayerProfile>("p"));
        Assert.Equal(["t", "m", "b", "i", "s", "f", "p"], sent.ToDictionary()!.Keys);
    }

    /// <summary>
    /// An unknown tournament id does not make Generate fail. The career is still created, but with
    /// no active normal tournament, and so the request to simulate the next match yields no match
    /// either.
    /// </summary>
    [Fact]
    public void AMissingTournamentLeavesNoneActive()
    {
        Test_GameStateGenerator generator = NewGenerator();
        generator.m_ActiveTournamentId = "ID_NO_SUCH_TOURNAMENT";
        generator.m_SimulateNextMatch = true;

        Assert.True(generator.Generate());

        Assert.Null(Tournaments.GetActiveTournament(Tournament.TournamentType.Normal, generator.generated));
        Assert.Null(generator.simulatedMatch);
    }

    /// <summary>
    /// The two outcomes mirror each other: with hideDebugForever set the scene stays inactive and
    /// the log message appears, otherwise the scene opens and the message must be absent. The final
    /// dispatch to /home has to leave the scene inactive in both cases.
    /// </summary>
    [DebugBuildTheory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheScenesOpenOnlyBehindTheGateAndStepAsideForGameScreens(bool hiddenForEver, bool opens)
    {
        GameState state = GameServiceFixture.PlayedState();
        state.hideDebugForever = hiddenForEver;
        // The state carrying the flag is made current before the screens are built and the route
        // is dispatched, so the gate already finds it.
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, new GameStateLogs());
        TestScenesScreens.Build();
        TestScene stats = TestScenesScreens.scenes.OfType<PlayerStats_Test>().Single();

        Router.DispatchTo(new Request(PlayerStats_Test.Route), true);

        Assert.Equal(opens, stats.gameObject.activeSelf);
        Assert.Equal(!opens, m_Fixture.log.Any(l => l.message == "TestScenes> The test scenes stay closed on this device"));
        Router.DispatchTo(new Request("/home"), true);
        Assert.False(stats.gameObject.activeSelf);
    }

    /// <summary>
    /// Deck types begin at index 2, so the type is the array element at index minus 2: 2 gives
    /// element 0, "A", and 4 gives element 2, "C". Indexes 1 and 5 fall outside the three types and
    /// give an empty type instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "A")]
    [InlineData(3, "B")]
    [InlineData(4, "C")]
    [InlineData(5, "")]
    public void DeckIndexesMapToDeckTypesFromTheStartingIndex(int index, string type)
    {
        // The global:: prefix is needed because, inside Tennis.Tests.Tools, a plain Tests would
        // resolve to the namespace Tennis.Tests.
        global::Tests.SimulationMenuController menu = global::Tests.SimulationMenuController.Build(new GameObject("Canvas"));
        menu.m_DeckTypes = ["A", "B", "C"];
        Assert.Equal(type, menu.DeckType(index));
    }

    /// <summary>
    /// Traces the preview's request and its two answers. The player moves from deck 4 to deck 2,
    /// and the request carries both the new and the former indexes. Cancelling through #home sends
    /// back 4 for the player and leaves the NPC at 2; #validate sends the new 2.
    /// </summary>
    [Fact]
    public void ADeckWithCardsIsPreviewedAndCancellingGivesThePreviewedSideItsFormerDeck()
    {
        global::Tests.SimulationMenuController menu = global::Tests.SimulationMenuController.Build(new GameObject("Canvas"));
        menu.gameObject.SetActive(true);
        string style = global::Tests.SimulationMenuController.PlayStyles[0];
        // A precondition of the test: only a deck with cards leads to a preview request, so an
        // empty one here would make the later steps fail for an unrelated reason.
        Assert.NotEmpty(global::Tests.SimulationMenuController.Deck(style, menu.m_PlayerRank).matchTacticCardIds);
        menu.m_PlayerDeckIndex = 4;

        menu.SetPlayerDeckIndexAndPreview(2);

        Request preview = Assert.Single(m_Sent);
        Assert.Equal(PreviewDeckPopupController.EntryRoute, preview.url);
        Assert.Equal((2, 2, 4, 2, true), (preview.GetPost<int>("playerDeckId"), preview.GetPost<int>("NPCDeckId"),
            preview.GetPost<int>("formerPlayerDeckId"), preview.GetPost<int>("formerNPCDeckId"), preview.GetPost<bool>("isPlayer")));
        PreviewDeckPopupController popup = menu.preview;
        // The recorder only stores requests, so the test hands the recorded one to the popup
        // itself.
        Assert.True(popup.OnURL(preview));
        // the first deck type keeps the popup's own title
        Assert.Equal("Deck", popup.m_TitleText!.text);
        Assert.NotEmpty(popup.cards);
        // Card ids without a known card class are not drawn, so the expected count leaves them out
        // instead of using the deck's full length.
        Assert.Equal(preview.GetPost<MatchTacticCardDeck>("deck").matchTacticCardIds.Count(id => MatchTacticCard.GetTacticCardClass(id) is not null), popup.cards.Count);

        Assert.True(popup.OnURL(new Request(PreviewDeckPopupController.EntryRoute + "#home")));
        Request cancel = m_Sent[^1];
        Assert.Equal(global::Tests.SimulationMenuController.Route, cancel.url);
        Assert.Equal((4, 2), (cancel.GetPost<int>("playerDeckId"), cancel.GetPost<int>("NPCDeckId")));

        Assert.True(popup.OnURL(new Request(PreviewDeckPopupController.EntryRoute + "#validate")));
        Assert.Equal(2, m_Sent[^1].GetPost<int>("playerDeckId"));
        // without a deck the preview request isn't its own
        Assert.False(popup.OnURL(new Request(PreviewDeckPopupController.EntryRoute)));
    }

    /// <summary>
    /// Needs a real canvas, because positions are compared in world space. The canvas is destroyed
    /// in the finally block so that a failed assertion does not leave it behind for later tests.
    /// </summary>
    [Fact]
    public void TheDeckPreviewIsAsTallAsTheDecksRowsOverItsButtons()
    {
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Screens");
        try
        {
            global::Tests.SimulationMenuController menu = global::Tests.SimulationMenuController.Build(canvas.gameObject);
            menu.gameObject.SetActive(true);
            menu.SetPlayerDeckIndexAndPreview(2);
            PreviewDeckPopupController popup = menu.preview;
            Assert.True(popup.OnURL(m_Sent[^1]));
            Platform.UI.RectTransform grid = popup.m_GridLayoutGroup!.GetComponent<Platform.UI.RectTransform>()!;
            // Lays the cards out at once; without it the rectangles read below could still be
            // those from before the grid was arranged.
            Platform.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(grid);
            Platform.UI.RectTransform actions = popup.gameObject.GetComponentsInChildren<Platform.UI.RectTransform>(true).Single(r => r.gameObject.name == "Actions");
            Rect buttons = actions.GetWorldRect();
            Rect[] cards = popup.cards.Select(c => c.GetComponent<Platform.UI.RectTransform>()!.GetWorldRect()).ToArray();
            Assert.NotEmpty(cards);
            Assert.All(popup.cards, c => Assert.False(DrawnText.Overlap(c.GetComponent<Platform.UI.RectTransform>()!, actions), $"the card {c.name} lies over the buttons"));
            // no empty band between the last row of cards and the buttons
            float band = cards.Min(c => Math.Min(Math.Abs(buttons.yMin - c.yMax), Math.Abs(c.yMin - buttons.yMax)));
            // For each card the band takes the smaller distance between facing edges, so it works
            // whichever way the y axis runs, and the minimum picks the nearest row. With buttons
            // from 100 to 150 and a card from 160 to 260, the distances are 160 and 10, giving 10.
            // One unit beyond the gutter is tolerated.
            Assert.True(band <= Theme.Gutter + 1f, $"an empty band of {band} lies over the buttons");
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    /// <summary>
    /// The first row has a country and settings to carry over; the second has neither, so the
    /// default country and a new settings record are expected.
    /// </summary>
    [Theory]
    [InlineData("JPN", "JPN", true)]
    [InlineData("", NpcTraitTables.DefaultCountry, false)]
    public void TheMenusCareerHasTheTestersCountrySettingsAndTheSpeedChoiceOfTheGamesMatches(string testersCountry, string expected, bool testerHasSettings)
    {
        GameState tester = GameServiceFixture.PlayedState();
        tester.playerProfileDB.player!.personal.countryCode = testersCountry;
        // Music is off and sound on, so carried-over settings can be told from a new record, in
        // which both are on. That is why the expected music value below is !testerHasSettings.
        tester.settings = testerHasSettings ? new Settings { playerWantMusic = false, playerWantSound = true } : null;
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, tester, new GameStateLogs());
        global::Tests.SimulationMenuController menu = global::Tests.SimulationMenuController.Build(new GameObject("Canvas"));

        menu.GenerateCareer(false);

        GameState state = Tennis.Game.currentGameState!;
        Assert.NotSame(tester, state);
        Assert.Equal(expected, state.playerProfileDB.player!.personal.countryCode);
        // the tester's own settings go on (a copy: the synthetic career's changes stay its own), a new record without any
        Settings settings = state.settings!;
        Assert.NotSame(tester.settings, settings);
        Assert.Equal((!testerHasSettings, true), (settings.playerWantMusic, settings.playerWantSound));
        Assert.True(MatchSpeeds.Open(settings), $"the match speeds are closed in week {state.currentSeason}:{state.currentWeek}");
    }

    /// <summary>
    /// Index 0 gives a deck without cards, so nothing is sent and the choice takes effect at once.
    /// The former index moves to 0 as well, since there is no preview whose cancelling would need
    /// the earlier value.
    /// </summary>
    [Fact]
    public void AnEmptyDeckIsEquippedWithoutPreview()
    {
        global::Tests.SimulationMenuController menu = global::Tests.SimulationMenuController.Build(new GameObject("Canvas"));
        menu.SetNPCDeckIndexAndPreview(0);
        Assert.Empty(m_Sent);
        Assert.Equal((0, 0), (menu.m_NPCDeckIndex, menu.m_FormerNPCDeckIndex));
        Assert.Equal(0, menu.m_GameStateGenerator.m_DefaultInventory.equippedMatchTacticCardDeckIndex);
        Assert.Empty(menu.m_GameStateGenerator.m_DefaultInventory.matchTacticCardDecks[0].matchTacticCardIds);
    }

    /// <summary>
    /// The array holds the number of matches per round, while rounds and matches count from 1. The
    /// walk finishes the current round from the given match, then takes each later round from its
    /// first match: with 4, 2, 1 and a start at 2:2 it visits 2:2 and 3:1. A match beyond its
    /// round, such as 1:3 of two, skips on to 2:1; a round beyond the last visits nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1 }, 1, 3, "2:1")]
    [InlineData(new[] { 4, 2, 1 }, 1, 1, "1:1 1:2 1:3 1:4 2:1 2:2 3:1")]
    [InlineData(new[] { 4, 2, 1 }, 2, 2, "2:2 3:1")]
    [InlineData(new[] { 4, 2, 1 }, 4, 1, "")]
    [InlineData(new int[0], 1, 1, "")]
    public void TheFocusWalkGoesOnThroughEveryLaterRound(int[] matches, int round, int match, string visited)
        => Assert.Equal(visited, string.Join(" ", TournamentFocusMatch_Test.Walk(matches, round, match).Select(p => p.round + ":" + p.match)));

    /// <summary>
    /// Uses the component's default formats and count: ten items numbered from 0, with the number
    /// put into both the name and the description.
    /// </summary>
    [Fact]
    public void TheListTestGeneratesItsItemsFromTheFormats()
    {
        ListData_Test list = new GameObject("List").AddComponent<ListData_Test>();
        list.Generate();
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "Test " + i), list.m_Items.Select(i => i.name));
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "test" + i), list.m_Items.Select(i => i.description));
    }

    [Fact]
    public void AListTestRowsIconStandsClearOfItsName()
    {
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Rows");
        try
        {
            Platform.UI.RectTransform row = TestDataRow.Template(canvas.gameObject);
            // Both anchors on one point make sizeDelta the row's actual size, so the template is
            // measured at 900 units wide whatever the canvas size.
            row.anchorMin = row.anchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
            row.sizeDelta = new System.Numerics.Vector2(900f, Theme.RowSmall);
            Platform.UI.RectTransform icon = row.gameObject.Find("IconBox")!.GetComponent<Platform.UI.RectTransform>()!;
            Platform.UI.RectTransform name = row.gameObject.Find("Name")!.GetComponent<Platform.UI.RectTransform>()!;
            Assert.False(DrawnText.Overlap(icon, name), $"the icon {icon.GetWorldRect()} lies over the name {name.GetWorldRect()}");
            Assert.True(icon.GetWorldRect().xMin >= row.GetWorldRect().xMin, "the icon starts outside its row");
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    /// <summary>
    /// Checks margins on the drawn rectangles of a built scene, first for the band and the status
    /// line against the screen, then for the two buttons against the band.
    /// </summary>
    [Fact]
    public void AScenesBandAndStatusLineStandInsideTheScreensMargins()
    {
        Platform.UI.Canvas canvas = Platform.UI.UIBuilder.Canvas("Scenes");
        try
        {
            ListData_Test.Build(canvas.gameObject).gameObject.SetActive(true);
            Platform.UI.RectTransform screen = canvas.GetComponent<Platform.UI.RectTransform>()!;
            Rect whole = screen.GetWorldRect();
            // Converts the gutter from canvas units to world units and allows half a unit for
            // rounding. On a canvas 1000 units wide drawn 500 wide, a gutter of 20 would become
            // 10, and the gap asked for 9.5.
            float gap = Theme.Gutter * whole.width / screen.rect.width - 0.5f;
            Platform.UI.RectTransform[] parts = canvas.gameObject.GetComponentsInChildren<Platform.UI.RectTransform>(true);
            foreach (string part in new[] { "BandBox", "Status" })
            {
                Rect drawn = parts.Single(r => r.gameObject.name == part).GetWorldRect();
                Assert.True(drawn.xMin - whole.xMin >= gap && whole.xMax - drawn.xMax >= gap && drawn.yMin - whole.yMin >= gap && whole.yMax - drawn.yMax >= gap,
                    $"{part} at {drawn} touches the screen {whole}");
            }
            // the band's back and close buttons stand on it, not over its edge
            Rect band = parts.Single(r => r.gameObject.name == "BandBox").GetWorldRect();
            foreach (string button in new[] { "Back", "Close" })
            {
                // The parent is checked too, so that a Back or Close elsewhere in the scene is not
                // measured; Single throws if the top bar has none or more than one.
                Rect drawn = parts.Single(r => r.gameObject.name == button && r.gameObject.parent?.name == "TopBar").GetWorldRect();
                Assert.True(drawn.xMin >= band.xMin && drawn.xMax <= band.xMax && drawn.yMin >= band.yMin && drawn.yMax <= band.yMax, $"{button} at {drawn} over the band's edge {band}");
            }
        }
        finally
        {
            GameObject.DestroyImmediate(canvas.gameObject);
        }
    }

    /// <summary>
    /// A name is accepted only if its parts are known and it ends in _Test, so both the Diagonal
    /// name and the one lacking the suffix are refused. The last assertion ties the menu to the
    /// same format: indexes 1, 1, 1 compose Horizontal, Prepend and Reverse.
    /// </summary>
    [Theory]
    [InlineData("UIList_Vertical_Append_Forward_Test", true)]
    [InlineData("UIList_Horizontal_Prepend_Reverse_Test", true)]
    [InlineData("UIList_Diagonal_Append_Forward_Test", false)]
    [InlineData("UIList_Vertical_Append_Forward", false)]
    [InlineData("", false)]
    public void OnlyTheListScenesOfTheMenuOpen(string name, bool opens)
    {
        ListData_Test list = ListData_Test.Build(new GameObject("Canvas"));
        Assert.Equal(opens, list.Configure(name));
        Assert.Equal("UIList_Horizontal_Prepend_Reverse_Test", CanvasMenu_LoadList_Test.SceneName(1, 1, 1));
    }

    /// <summary>
    /// Covers a full object, values of the wrong type, an array at the root and text cut off in the
    /// middle. The last three must give empty settings without throwing, so a damaged file behaves
    /// like a missing one.
    /// </summary>
    [Theory]
    [InlineData("""{"testUrl":"https://t.example/u","pictureUrl":"https://t.example/p.png","user":"ann","password":"pw"}""", "https://t.example/u", "ann")]
    [InlineData("""{"testUrl":5,"user":null}""", "", "")]
    [InlineData("""["https://t.example/u"]""", "", "")]
    [InlineData("""{"testUrl":""", "", "")]
    public void TheHttpTestReadsItsSettingsOrNone(string json, string url, string user)
    {
        TestDatabaseWWW.Settings settings = TestDatabaseWWW.Settings.Parse(Encoding.UTF8.GetBytes(json));
        Assert.Equal((url, user), (settings.testUrl, settings.user));
    }

    /// <summary>
    /// The header's parameter is the Base64 form of user, colon and password, decoded here to
    /// compare it. Without a user the method returns null, so no Authorization header is made from
    /// empty credentials.
    /// </summary>
    [Fact]
    public void TheHttpTestSignsWithBasicCredentialsAndWithoutAUserSendsNothing()
    {
        var header = TestDatabaseWWW.Authorization(new TestDatabaseWWW.Settings("https://t.example", "", "ann", "pw"))!;
        Assert.Equal(("Basic", "ann:pw"), (header.Scheme, Encoding.UTF8.GetString(Convert.FromBase64String(header.Parameter!))));
        Assert.Null(TestDatabaseWWW.Authorization(TestDatabaseWWW.Settings.None));
        // without a settings file the buttons only say what is missing
        TestDatabaseWWW scene = TestDatabaseWWW.Build(new GameObject("Canvas"));
        scene.PostUser();
        Assert.StartsWith("Set testUrl", scene.statusText);
    }

    /// <summary>
    /// The markers come from the scene's own items. The second comparison is by sequence, so each
    /// marker has to carry its item's location as its name and stand in the same order as the
    /// items.
    /// </summary>
    [Fact]
    public void TheGeoMapPlacesMarkersThatAreNotTournaments()
    {
        GeoMapListDataMockup scene = GeoMapListDataMockup.Build(new GameObject("Canvas"));
        scene.gameObject.SetActive(true);
        scene.Open(new Request(GeoMapListDataMockup.Route));
        Assert.Equal(scene.m_Items.Count, scene.m_GeoMapList!.instances.Count);
        Assert.Equal(scene.m_Items.Select(i => i.location), scene.m_GeoMapList.instances.Select(i => i.name));
    }
}
