/*
 * Checks how a running event's layout changes screens outside its popup: sprites, colours,
 * particles and button texts, each with its fallback to the normal look. A typical test calls
 * Running to open edition E1, writes ids or colours into Layout, registers a sprite dictionary,
 * builds a view and compares which images are enabled. Layout exists only while an event runs, so
 * Running comes before the first use of it. The sprite registry, InGameEventsManager.Instance,
 * PersistentData and ParticleSystemManager.Instance are shared beyond one test, which is why
 * sprites are unregistered in finally blocks and Dispose resets the loaded dictionaries.
 */
using _Sprites;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy.LiveEvents;

/// <summary>The event's look away from its popup: pictures switched on the device's sprites, the loading bar and the end-of-week entry.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class EventTournamentLookTests : IDisposable
{
    /// <summary>
    /// Tests that need a picture on the device register a sprite under this id and write the same
    /// id into the layout.
    /// </summary>
    private const string KnownSprite = "ID_EVENT_SPRITE_TEST_HEADER";

    private readonly LiveEventWorld m_World = new();
    private readonly GameObject m_Root = new("Widgets");
    /// <summary>
    /// Stays null in tests that hang their widgets on m_Root alone; Dispose checks for that.
    /// </summary>
    private Canvas? m_Canvas;

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Root);
        if (m_Canvas is not null)
            GameObject.DestroyImmediate(m_Canvas.gameObject);
        // The picture test marks the event dictionary as loaded in a shared manager. Left that
        // way, a missing picture in a later test would be logged as an error instead of being
        // expected.
        LoadableAssetDictionnaryManager.ResetForNewRun();
        m_World.Dispose();
    }

    /// <summary>
    /// The edition is set before the manager is read. A manager that already stands has to be
    /// dropped before new editions count, as the test of the ended event does.
    /// </summary>
    private InGameEventsManager Running()
    {
        m_World.SetEditions(m_World.Edition("E1"));
        return m_World.manager;
    }

    private string EventTournamentId => m_World.Edition("E1").eventTournamentID;

    /// <summary>
    /// Tests write settings through this property and the views read them later, so it has to lead
    /// to the same configuration object each time. Without a running event there is no layout to
    /// write to.
    /// </summary>
    private InGameEventLayoutConfiguration Layout => m_World.manager.GetFirstEventLayoutConfig()!;

    /// <summary>
    /// Expected colours pass through the parser of the manager itself, so a comparison tests which
    /// layout field was used. An unreadable value fails here with its text rather than giving a
    /// default colour.
    /// </summary>
    private static Color32 Parsed(string hex)
    {
        Assert.True(InGameEventsManager.TryParseColor(hex, out Color32 color), hex);
        return color;
    }

    // ---- pictures -------------------------------------------------------------------------------

    public static TheoryData<string, string, bool, bool, bool, string?> Pictures => new()
    {
        { "no event picture", "", false, false, true, null },
        // the event's pictures are not downloaded yet, or the edition has none: the normal ones, as expected
        { "a picture not downloaded yet", "ID_EVENT_SPRITE_NOT_DOWNLOADED", false, false, true, null },
        { "a picture the downloaded ones lack", "ID_EVENT_SPRITE_NOT_DOWNLOADED", true, false, true, "No sprite for event : need to DL it ? ID_EVENT_SPRITE_NOT_DOWNLOADED" },
        { "a picture on the device", KnownSprite, true, true, false, null },
    };

    /// <summary>
    /// The two pictures exclude each other, and the child of the normal image must follow its
    /// parent. Whether a missing sprite is an error depends on the event dictionary: before it is
    /// loaded the absence is normal and silent, afterwards it is logged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void AnEventPictureReplacesTheNormalOneOnlyWhenItIsOnTheDevice(string name, string spriteId, bool eventPicturesLoaded, bool eventShown, bool normalShown,
        string? error)
    {
        LoadableAssetDictionnaryManager.ResetForNewRun();
        // The dictionary added is empty. It only records that the event's pictures have arrived,
        // which turns the missing id of the third row into a logged error.
        if (eventPicturesLoaded)
            LoadableAssetDictionnaryManager.Instance.AddDictionnaryAsLoaded(new _Sprites.SpriteDictionaryObject(), LoadableAssetDictionnaryManager.DictionnaryType.Event);
        var sprites = new SpritesImpl();
        Sprite known = Sprite.Create(new Texture2D(1, 1) { name = "header" });
        var dictionary = new SpriteDictionary { m_Entries = [new SpriteDictionary._Entry(KnownSprite, known)] };
        // The dictionary is assembled in code, so the test makes the after-load call itself before
        // handing it to the sprites.
        dictionary.OnAfterLoad();
        sprites.LoadDictionary(dictionary, false);
        Sprites.Register(sprites);
        try
        {
            Image normal = UIBuilder.Panel(m_Root, "Normal", Theme.Panel);
            Image normalChild = UIBuilder.Panel(normal.gameObject, "Child", Theme.Panel);
            Image picture = UIBuilder.Panel(m_Root, "Event", Theme.Panel);
            using var log = new LogCapture();

            InGameEventsManager.ActivateImageForTournamentEvent(normal, picture, spriteId, findChild: true);

            // Compared as a tuple inside Assert.True so that the case name appears in a failure.
            Assert.True((eventShown, normalShown, normalShown) == (picture.enabled, normal.enabled, normalChild.enabled), name);
            // Holds in both directions: the registered sprite is on the image when the event
            // picture shows, and is not there otherwise.
            Assert.Equal(eventShown, ReferenceEquals(known, picture.sprite));
            Assert.Equal(error is null ? [] : [error], log.Messages(LogLevel.Error));
        }
        finally
        {
            // The registry outlives the test, so the sprites are taken out even when an assertion
            // fails.
            Sprites.Unregister(sprites);
        }
    }

    [Fact]
    public void WithoutFindChildOnlyTheImageItselfIsSwitchedAndAMissingImageIsSkipped()
    {
        Image normal = UIBuilder.Panel(m_Root, "Normal", Theme.Panel);
        Image child = UIBuilder.Panel(normal.gameObject, "Child", Theme.Panel);
        // Both start switched off, so the image coming on and the child staying off can both be
        // seen. The null event picture in the call must not throw.
        normal.enabled = child.enabled = false;

        InGameEventsManager.ActivateImageForTournamentEvent(normal, null, "", findChild: false);

        Assert.Equal((true, false), (normal.enabled, child.enabled));
    }

    public static TheoryData<string, bool, bool> WorldMapPictures => new()
    {
        { "the layout's pictures on the device", true, false },
        { "none of them: the kit's trophy, panel and token", false, false },
        { "the layout's currency icon missing: the default one", false, true },
    };

    /// <summary>
    /// The button has one source for its pictures, the layout, while the currency has two: the
    /// layout's icon, then the default icon. In the third row the button therefore falls back to
    /// the kit although the currency still shows a picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorldMapPictures))]
    public void TheWorldMapsEventButtonAndCurrencyTakeTheLayoutsPicturesOnTheDevice(string name, bool layoutPictures, bool defaultCurrencyIcon)
    {
        Running();
        Layout.worldMapButtonVisual = "ID_EVENT_SPRITE_TEST_BUTTON";
        Layout.worldMapButtonVisualBackground = "ID_EVENT_SPRITE_TEST_BUTTON_BACKGROUND";
        Layout.eventCurrencyIcon = "ID_EVENT_SPRITE_TEST_CURRENCY";
        var entries = new List<SpriteDictionary._Entry>();
        // Each texture is named after its id, or "default" for the default icon, so the assertion
        // at the end can tell by name which sprite was chosen.
        if (layoutPictures)
        {
            foreach (string id in new[] { Layout.worldMapButtonVisual, Layout.worldMapButtonVisualBackground, Layout.eventCurrencyIcon })
                entries.Add(new SpriteDictionary._Entry(id, Sprite.Create(new Texture2D(1, 1) { name = id })));
        }
        if (defaultCurrencyIcon)
            entries.Add(new SpriteDictionary._Entry(InGameEventsManager.DefaultEventCurrencyIcon, Sprite.Create(new Texture2D(1, 1) { name = "default" })));
        var sprites = new SpritesImpl();
        var dictionary = new SpriteDictionary { m_Entries = [.. entries] };
        dictionary.OnAfterLoad();
        sprites.LoadDictionary(dictionary, false);
        Sprites.Register(sprites);
        try
        {
            (InGameEventsWorldMapButton button, InGameEventCurrencyWorldMapDisplay currency) = LiveEventScreens.BuildWorldMapWidgets(m_Root);

            // The updates are called directly, since this test steps no frames.
            button.PerformUpdate();
            currency.PerformUpdate();

            Assert.True((layoutPictures, !layoutPictures) == (button.m_EventIconPicture!.enabled, button.m_EventIcon!.enabled), name + ": the icon");
            Assert.True((layoutPictures, !layoutPictures) == (button.m_EventBackgroundPicture!.enabled, button.m_EventBackground!.enabled), name + ": the background");
            // Holds in every row: the event picture lies in its own image and leaves the kit's
            // background colour alone.
            Assert.Equal(Theme.PanelRaised, button.m_EventBackground.color);
            bool ownToken = layoutPictures || defaultCurrencyIcon;
            Assert.True((ownToken, !ownToken) == (currency.m_IconPicture!.enabled, currency.m_Icon!.enabled), name + ": the currency");
            // The layout's icon takes precedence. No row registers both icons here; the chest test
            // covers that combination.
            if (ownToken)
                Assert.Equal(layoutPictures ? Layout.eventCurrencyIcon : "default", currency.m_IconPicture.sprite!.texture!.name);
        }
        finally
        {
            Sprites.Unregister(sprites);
        }
    }

    public static TheoryData<string, bool, bool, bool, string?> ChestCurrencyPictures => new()
    {
        // an edition running?, the layout's icon on the device?, the default icon on the device?, the picture shown (none: the kit's token)
        { "the running event's icon", true, true, true, "ID_EVENT_SPRITE_TEST_CURRENCY" },
        { "its icon missing: the default one", true, false, true, "default" },
        { "neither on the device: the kit's token", true, false, false, null },
        { "no event at all: the default one", false, true, true, "default" },
    };

    // a chest's event tokens show the currency of the event they belong to, in the reveal and in its recap
    [Theory]
    [MemberData(nameof(ChestCurrencyPictures))]
    public void AChestsEventTokensShowTheRunningEventsCurrency(string name, bool running, bool layoutIcon, bool defaultIcon, string? shown)
    {
        // An empty list stands for a time without any event. The discarded read on the next line
        // is made for its effect, since reading the property brings up the manager that the chest
        // view relies on.
        m_World.SetEditions(running ? [m_World.Edition("E1")] : []);
        _ = m_World.manager;
        const string icon = "ID_EVENT_SPRITE_TEST_CURRENCY";
        // Only a running event has a layout to write to.
        if (running)
            Layout.eventCurrencyIcon = icon;
        var entries = new List<SpriteDictionary._Entry>();
        if (layoutIcon)
            entries.Add(new SpriteDictionary._Entry(icon, Sprite.Create(new Texture2D(1, 1) { name = icon })));
        if (defaultIcon)
            entries.Add(new SpriteDictionary._Entry(InGameEventsManager.DefaultEventCurrencyIcon, Sprite.Create(new Texture2D(1, 1) { name = "default" })));
        var sprites = new SpritesImpl();
        var dictionary = new SpriteDictionary { m_Entries = [.. entries] };
        dictionary.OnAfterLoad();
        sprites.LoadDictionary(dictionary, false);
        Sprites.Register(sprites);
        m_Canvas = UIBuilder.Canvas("Popups");
        try
        {
            ChestRevealView reveal = ChestRevealView.Build(m_Canvas.gameObject, "ChestReveal");
            var chest = new DataModelView.ChestInstance(DataModelView.ChestClass.GetById("ID_CHEST_SILVER_R1"), true, null);
            // Of the amounts only the third, 40, is not zero. It leads to the EC step of the
            // reveal and to the event-token cell of the recap.
            reveal.Show(chest, new DataModelView.ChestInstance.Earnings(0, 0, 40, 0, [], [], []));
            // Bounded to ten steps, so a reveal that never reaches EC fails at the next assertion
            // instead of looping forever.
            for (int i = 0; i < 10 && reveal.steps.currentStep != ChestInstanceEarningsAnimation.Steps.EC; i++)
                reveal.steps.ShowNext();
            Assert.Equal(ChestInstanceEarningsAnimation.Steps.EC, reveal.steps.currentStep);

            // The search includes inactive objects, and Single also fails if the view holds two
            // images of that name.
            Image picture = reveal.gameObject.GetComponentsInChildren<Image>(true).Single(i => i.gameObject.name == "EventCurrencyIcon");
            Image token = reveal.gameObject.GetComponentsInChildren<Image>(true).Single(i => i.gameObject.name == "IconArt");
            Assert.True((shown is not null, shown is null) == (picture.enabled, token.enabled), name);
            if (shown is not null)
                Assert.Equal(shown, picture.sprite!.texture!.name);

            GameObject grid = reveal.gameObject.GetComponentsInChildren<RectTransform>(true).Single(r => r.gameObject.name == "Grid").gameObject;
            // All is true for an empty grid, so the steps go on until the recap has placed its
            // event-token cell, again for ten steps at most.
            for (int i = 0; i < 10 && grid.children.All(c => c.name != "event-token"); i++)
                reveal.steps.ShowNext();
            GameObject cell = grid.children.Single(c => c.name == "event-token");
            // Only an enabled picture counts. With the kit's token there is none, the
            // null-conditional chain gives null, and that equals the null expected by the third
            // row.
            Image? recapPicture = cell.GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.gameObject.name == "Picture" && i.enabled);
            Assert.Equal(shown, recapPicture?.sprite!.texture!.name);
        }
        finally
        {
            Sprites.Unregister(sprites);
        }
    }

    // two and a half stars of reputation: two full, one half filled, two empty; the event that owns the achievement
    // gives its pictures, an achievement no event owns keeps the kit's stars and says so
    [Theory]
    [InlineData("ID_ACHIEVEMENT_EVENT_SUMMER_REPUTATION", true)]
    [InlineData("ID_ACHIEVEMENT_OF_NO_EVENT", false)]
    public void AReputationsStarsTakeTheOwningEventsPictures(string achievementId, bool owned)
    {
        Running();
        string[] ids = [Layout.eventReputationIconEmpty, Layout.eventReputationIconInProgress, Layout.eventReputationIconFull];
        // The layout must really name three icons; otherwise the expected values below would be
        // empty ids and would prove nothing.
        Assert.All(ids, id => Assert.False(string.IsNullOrEmpty(id)));
        var sprites = new SpritesImpl();
        var dictionary = new SpriteDictionary { m_Entries = [.. ids.Select(id => new SpriteDictionary._Entry(id, Sprite.Create(new Texture2D(1, 1) { name = id })))] };
        dictionary.OnAfterLoad();
        sprites.LoadDictionary(dictionary, false);
        Sprites.Register(sprites);
        try
        {
            using var log = new LogCapture();
            AchievementItemDisplayer row = AchievementItemDisplayer.Build(m_Root, "Row");
            var definition = new VelmoraAchievement { achievementId = achievementId, displayType = VelmoraAchievement.DisplayType.Reputation };
            // A star stands for 100 points: 250 fills two stars, puts the third at 50 / 100 = 0.5
            // and leaves two empty.
            row.SetAchievementItemStateAndInfos(new GameState.AchievementData { achievementId = achievementId, savedArgInt = 250, achievementActive = true }, definition, false);

            ReputationAchievementDisplay[] stars = row.gameObject.GetComponentsInChildren<ReputationAchievementDisplay>(true);
            Assert.Equal(5, stars.Length);
            // what each star shows over its empty look: the full star, the star in progress with its fill, or nothing
            var shown = stars.Select(star => (star.m_ImageReputationFull!.enabled, star.m_ImageReputationInProgress!.enabled ? star.m_ImageReputationInProgress.fillAmount : 0f)).ToArray();
            Assert.Equal([(true, 0f), (true, 0f), (false, 0.5f), (false, 0f), (false, 0f)], shown);
            // The empty look stays on under all five stars, so the full star and the filling one
            // are drawn over it.
            Assert.All(stars, star => Assert.True(star.m_ImageReputationEmpty!.enabled));
            // Gives the texture name only when the image has no kit art set. Null therefore means
            // that the kit's own star is still in use, which is the expected result for an
            // achievement no event owns.
            string? Picture(Image image) => image.GetComponent<ArtImage>()!.art.Length == 0 ? image.sprite?.texture?.name : null;
            // Stars 0, 2 and 4 are one of each kind: full, in progress and empty.
            Assert.Equal(owned ? Layout.eventReputationIconFull : null, Picture(stars[0].m_ImageReputationFull!));
            Assert.Equal(owned ? Layout.eventReputationIconInProgress : null, Picture(stars[2].m_ImageReputationInProgress!));
            Assert.Equal(owned ? Layout.eventReputationIconEmpty : null, Picture(stars[4].m_ImageReputationEmpty!));
            Assert.Equal(!owned, log.Lines.Contains("Cant find achievement reputation " + achievementId));
        }
        finally
        {
            Sprites.Unregister(sprites);
        }
    }

    /// <summary>
    /// The first three are event tournaments that differ in the texts they find; the last one is
    /// the ordinary career case.
    /// </summary>
    public enum NextWeekCase { EventWithItsTitle, EventWithoutTextConfiguration, EventWithAnEmptyTitle, CareerTournament }

    // the end of the week's button: an event tournament names the event's way on, or the way back to the bracket when
    // its texts name none; any other tournament the next week
    [Theory]
    [InlineData(NextWeekCase.EventWithItsTitle, "Back to the Summer Cup")]
    [InlineData(NextWeekCase.EventWithoutTextConfiguration, "To the bracket")]
    [InlineData(NextWeekCase.EventWithAnEmptyTitle, "To the bracket")]
    [InlineData(NextWeekCase.CareerTournament, "Next week")]
    public void TheEndOfTheWeeksButtonNamesTheWayOn(NextWeekCase kind, string label)
    {
        // Three distinct texts, one for each possible label, so a wrong choice cannot read the
        // same as the right one.
        TestTexts.RegisterEnglish(new()
        {
            ["ID_TEST_NEXT_WEEK_SUMMER"] = "Back to the Summer Cup", ["ID_POSTMATCH_GO_TO_BRACKET"] = "To the bracket", ["ID_ENDOFWEEK_BUTTON_NEXT_LABEL"] = "Next week",
        });
        try
        {
            Running();
            // The tournament without a text configuration is made up here with an id no event
            // uses. The lookup below then finds nothing and no title is written.
            TournamentDefinition definition = kind switch
            {
                NextWeekCase.CareerTournament => m_World.career.Definition("ID_CATEGORY_CONFIGURATION_A250"),
                NextWeekCase.EventWithoutTextConfiguration => new TournamentDefinition { tournamentDefinitionId = "ID_TOURNAMENT_OF_NO_EVENT" },
                _ => InGameEventsManager.FindEventTournament(EventTournamentId)!,
            };
            // The title is overwritten in the configuration found for this tournament, with a
            // known text id or with an empty string. The empty one has to lead to the bracket
            // label just as a missing configuration does.
            if (kind != NextWeekCase.CareerTournament && m_World.manager.GetFirstTextConfigurationForThisTournament(definition.tournamentDefinitionId) is { } texts)
                texts.nextWeekTitle = kind == NextWeekCase.EventWithItsTitle ? "ID_TEST_NEXT_WEEK_SUMMER" : "";

            // The first argument says that this is an event tournament, so the made-up definition
            // is treated as one although no edition knows its id.
            Assert.Equal(label, EndOfWeekAppFlowView.NextWeekLabel(kind != NextWeekCase.CareerTournament, definition));
        }
        finally
        {
            QuenaroEngine.I18N.Unregister(null);
        }
    }

    public static TheoryData<string, bool, bool, bool, bool, bool> PostMatchResults => new()
    {
        // ..., whether the event's victory picture shows, whether its two pictures stand behind the reward
        { "a victory in the event's tournament shows the event's victory picture", true, true, false, true, true },
        { "a defeat whose picture is empty keeps the trophy", false, true, false, false, true },
        { "a career tournament keeps the trophy", true, false, false, false, false },
        { "a practice match keeps the trophy", true, true, true, false, false },
    };

    /// <summary>
    /// The result picture and the pictures behind the reward are decided separately. In the second
    /// row the empty defeat picture brings back the trophy while the reward pictures, which have
    /// their own layout field, still show. In the last row the practice flag outweighs both the win
    /// and the event tournament.
    /// </summary>
    [Theory]
    [MemberData(nameof(PostMatchResults))]
    public void ThePostMatchResultTakesTheEventsPictureOfAVictoryOrADefeatAndItsPicturesBehindTheReward(string name, bool won, bool eventTournament,
        bool practice, bool eventShown, bool rewardPictures)
    {
        Running();
        Layout.postMatchAssetAbovePlayerVictory = KnownSprite;
        Layout.postMatchAssetAbovePlayerDefeat = "";
        Layout.horizontalMediumAsset1 = KnownSprite;
        // This flag lives in a shared instance, so it is set for each row and put back to false in
        // the finally block.
        PersistentData.Instance.GrindingMatchStarted = practice;
        var sprites = new SpritesImpl();
        var dictionary = new SpriteDictionary { m_Entries = [new SpriteDictionary._Entry(KnownSprite, Sprite.Create(new Texture2D(1, 1) { name = "victory" }))] };
        dictionary.OnAfterLoad();
        sprites.LoadDictionary(dictionary, false);
        Sprites.Register(sprites);
        try
        {
            PostMatchFlowView view = PostMatchFlowView.Build(m_Root, () => { }, () => { }, () => { });
            TournamentDefinition definition = eventTournament
                ? InGameEventsManager.FindEventTournament(EventTournamentId)!
                : m_World.career.tournaments.GetAllTournaments()![0].CompletedDefinitions(m_World.career.tournaments).First();
            Image picture = view.gameObject.GetComponentsInChildren<Image>(true).Single(i => i.gameObject.name == "EventResult");
            // Found by position: the first image under the common parent that is not the event's.
            // Adding another image ahead of the trophy in the view would make this pick the wrong
            // one.
            Image trophy = picture.gameObject.parent!.GetComponentsInChildren<Image>(true).First(i => i != picture);

            view.ShowEventResult(won, definition);

            Assert.True((eventShown, !eventShown) == (picture.enabled, trophy.enabled), name);
            // Found by the beginning of the name, because two pictures share it. The count is
            // checked first, since Assert.All would pass on an empty array.
            Image[] behindTheReward = view.gameObject.GetComponentsInChildren<Image>(true).Where(i => i.gameObject.name.StartsWith("EventAboveReward", StringComparison.Ordinal)).ToArray();
            Assert.Equal(2, behindTheReward.Length);
            Assert.All(behindTheReward, reward => Assert.True(reward.enabled == rewardPictures, name));
        }
        finally
        {
            PersistentData.Instance.GrindingMatchStarted = false;
            Sprites.Unregister(sprites);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachShowingOfTheWorldMapPutsTheRunningEventsStripAboveTheFooter(bool eventRunning)
    {
        // Without an event the layout is not touched, because there is none.
        if (eventRunning)
        {
            Running();
            Layout.horizontalLargeAsset1Bot = KnownSprite;
        }
        var sprites = new SpritesImpl();
        // The strip is registered in both cases, so when it stays hidden the reason is the missing
        // event and not a missing picture.
        Sprite strip = Sprite.Create(new Texture2D(1, 1) { name = "strip" });
        var dictionary = new SpriteDictionary { m_Entries = [new SpriteDictionary._Entry(KnownSprite, strip)] };
        dictionary.OnAfterLoad();
        sprites.LoadDictionary(dictionary, false);
        Sprites.Register(sprites);
        try
        {
            MainMenuNavigationBar bar = m_Root.AddComponent<MainMenuNavigationBar>();
            bar.m_EventImageAboveFooter = EventTournamentLook.Picture(m_Root, "Strip");
            // One frame runs between adding the component and pushing the event, so that the bar
            // has started up before the showing of the map is announced.
            new FrameDriver().Step();

            // No map view is needed: the bar must react to the announcement alone, with a null
            // view.
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, (WorldMapFlowView?)null);

            Assert.Equal(eventRunning, bar.m_EventImageAboveFooter.enabled);
            // Checks the sprite as well as the switch: without an event the strip's sprite must
            // not even be assigned.
            Assert.Equal(eventRunning, ReferenceEquals(strip, bar.m_EventImageAboveFooter.sprite));
        }
        finally
        {
            Sprites.Unregister(sprites);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePreMatchScreenOfAnEventTournamentTakesTheEventsPicturesAndSpeedTitleColour(bool eventTournament)
    {
        InGameEventsManager manager = Running();
        // All four fields share one id, so the assertions tell the places apart by object name and
        // not by sprite.
        Layout.genericBackground = KnownSprite;
        Layout.horizontalLargeAsset1Bot = KnownSprite;
        Layout.horizontalMediumAsset1 = KnownSprite;
        Layout.startTournamentTitleBackground = KnownSprite;
        Layout.matchSpeedTextColor = "#FFAA00FF";
        var sprites = new SpritesImpl();
        var dictionary = new SpriteDictionary { m_Entries = [new SpriteDictionary._Entry(KnownSprite, Sprite.Create(new Texture2D(1, 1) { name = "art" }))] };
        dictionary.OnAfterLoad();
        sprites.LoadDictionary(dictionary, false);
        Sprites.Register(sprites);
        try
        {
            PreMatchFlowView view = PreMatchFlowView.Build(m_Root);
            // The event tournament is entered through the manager, while the career one is drawn
            // from the first completed definition. The same event runs in both cases, so only the
            // kind of tournament may change the look.
            Tournament tournament = eventTournament
                ? manager.EnterEventTournament(manager.GetFirstInGameEvent())!
                : m_World.career.Draw(m_World.career.tournaments.GetAllTournaments()![0].CompletedDefinitions(m_World.career.tournaments).First());
            Image Named(string name) => view.gameObject.GetComponentsInChildren<Image>(true).First(i => i.gameObject.name == name);

            // Everything checked here is applied by SetTournament; the view is not shown in this
            // test.
            view.SetTournament(tournament);

            // The first three pictures belong to the event. The normal background is the opposite
            // of them, so exactly one background is visible.
            Assert.Equal((eventTournament, eventTournament, eventTournament, !eventTournament),
                (Named("EventBackground").enabled, Named("EventBottomStrip").enabled, Named("EventFooterBackground").enabled, Named("Background").enabled));
            // a picture across the foot of each player's half, and the speed title in the event's colour
            Image[] footers = view.gameObject.GetComponentsInChildren<Image>(true).Where(i => i.gameObject.name == "EventFooter").ToArray();
            Assert.Equal(2, footers.Length);
            Assert.All(footers, footer => Assert.Equal(eventTournament, footer.enabled));
            // The speed title is found by its place, a text below "Title" below "Speed", because
            // its own name does not single it out.
            Text speedTitle = view.gameObject.GetComponentsInChildren<Text>(true).Single(t => t.gameObject.parent?.name == "Title" && t.gameObject.parent.parent?.name == "Speed");
            Assert.Equal(eventTournament ? Parsed("#FFAA00FF") : Theme.Text, speedTitle.color);
        }
        finally
        {
            Sprites.Unregister(sprites);
        }
    }

    // ---- loading bar ----------------------------------------------------------------------------

    private EventProgressBar Bar()
    {
        // The fields are wired by hand to plain kit widgets. The label also gets an Outline, which
        // the tests read back for the outline colour.
        EventProgressBar bar = m_Root.AddComponent<EventProgressBar>();
        bar.m_ProgressBarBackground = UIBuilder.Panel(m_Root, "Track", Theme.Panel);
        bar.m_ProgressBar = Kit.ProgressBar(m_Root, "Fill", Theme.Accent);
        bar.m_LoadingText = Kit.Label(m_Root, "Loading");
        bar.m_LoadingText.gameObject.AddComponent<Outline>();
        return bar;
    }

    [Fact]
    public void TheLoadingBarTakesTheEventsColoursAndAnEmptyOneKeepsItsNormalColour()
    {
        Running();
        // Emptied before the colours are applied, so one call covers both an empty colour and
        // three filled ones.
        Layout.gameLoadingLoadingBarColor = "";
        EventProgressBar bar = Bar();

        bar.SetTournamentEventParametersInHeader(EventTournamentId);

        Assert.Equal(Parsed(Layout.gameLoadingLoadingBarBackgroundColor), bar.m_ProgressBarBackground!.color);
        // The empty field must give the bar's remembered normal colour, while its neighbours take
        // the event's colours.
        Assert.Equal(bar.normalColorProgressBar, bar.m_ProgressBar!.color);
        Assert.Equal(Parsed(Layout.gameLoadingLoadingTextColor), bar.m_LoadingText!.color);
        Assert.Equal(Parsed(Layout.gameLoadingLoadingTextOutlineColor), bar.m_LoadingText.GetComponent<Outline>()!.effectColor);

        // An id that belongs to no event has to undo the colours set by the call above; otherwise
        // the bar would carry the event's look into the next ordinary loading.
        bar.SetTournamentEventParametersInHeader("ID_TOURNAMENT_NOT_AN_EVENT");

        Assert.Equal((bar.normalColorProgressBarBackground, bar.normalColorText, bar.normalColorOutlineText),
            (bar.m_ProgressBarBackground.color, bar.m_LoadingText.color, bar.m_LoadingText.GetComponent<Outline>()!.effectColor));
    }

    // ---- end-of-week entry ----------------------------------------------------------------------

    private CalendarDisplayEvent Entry()
    {
        // The text starts with a recognisable sentence and the normal colours are set explicitly,
        // so a test can tell an entry left alone from one that was reset and from one in the
        // event's colours.
        CalendarDisplayEvent entry = m_Root.AddComponent<CalendarDisplayEvent>();
        entry.m_HeaderResultTop = UIBuilder.Panel(m_Root, "Top", Theme.Panel);
        entry.m_HeaderResultBot = UIBuilder.Panel(m_Root, "Bottom", Theme.Panel);
        entry.m_TextResultHeader = Kit.Label(m_Root, "Header");
        entry.m_TextResult = Kit.Label(m_Root, "as the screen left it");
        entry.m_HeaderResultsImageTopNormalColor = entry.m_HeaderResultsBotImageNormalColor = Theme.Panel;
        entry.m_HeaderTextResultsNormalColor = entry.m_FooterTextResultsNormalColor = Theme.TextSecondary;
        return entry;
    }

    [Fact]
    public void WithoutAnEventTournamentTheEntryIsLeftAsItIs()
    {
        Running();
        CalendarDisplayEvent entry = Entry();
        // Differs from the normal text colour given in Entry, so even a reset to normal would be
        // noticed. The event is running, but no event tournament has been entered.
        entry.m_TextResult!.color = Theme.Accent;

        entry.HandleEvent();

        Assert.Equal(("as the screen left it", Theme.Accent), (entry.m_TextResult.text, entry.m_TextResult.color));
    }

    [Fact]
    public void AnEventTournamentUnderWayShowsTheRoundInTheEventsColours()
    {
        InGameEventsManager manager = Running();
        // Entering makes this the active event tournament, and HandleEvent, which takes no
        // argument, has to find it from there.
        Tournament tournament = manager.EnterEventTournament(manager.GetFirstInGameEvent())!;
        CalendarDisplayEvent entry = Entry();

        entry.HandleEvent();

        Assert.True(entry.isEventLook);
        Assert.Equal(PlayerHelpers.GetCurrentRoundName(Tournaments.GetActiveTournamentInstance(Tournament.TournamentType.EventTournament)), entry.m_TextResult!.text);
        // Guards against the winner text passing as a round name. The check of isOver at the end
        // confirms that the tournament was still under way.
        Assert.NotEqual(ShellText.Get(CalendarDisplayEvent.WinnerId), entry.m_TextResult.text);
        Assert.Equal(Parsed(Layout.eOTResultSubPart1Background), entry.m_HeaderResultTop!.color);
        Assert.Equal(Parsed(Layout.eOTResultSubPart2Background), entry.m_HeaderResultBot!.color);
        Assert.Equal(Parsed(Layout.eOTResultSubPart2TextColor), entry.m_TextResult.color);
        Assert.False(tournament.isOver);
    }

    [Fact]
    public void AnEventTournamentThePlayerWonReadsWinner()
    {
        InGameEventsManager manager = Running();
        Tournament tournament = manager.EnterEventTournament(manager.GetFirstInGameEvent())!;
        // The simulation needs the rules of this very tournament, which are looked up from its
        // definition and the current season.
        TennisRules rules = DataModelView.TournamentClass.GetById(m_World.state.currentSeason, tournament.definition!).GetTennisRules();
        // Each pass plays the newest turn, then CreateNextTurn adds the following one. It returns
        // false when no turn is left to add, so the loop ends with the final as the last turn.
        do
            Tournaments.SimulateMatches(m_World.state.playerProfileDB, tournament.turns[^1], rules, tournament, false, null, 0, true);
        while (Tournaments.CreateNextTurn(tournament));
        // the final goes to the player, whoever the simulation made win it
        TournamentMatch final = tournament.turns[^1].matches[0];
        // The player is put in place 0 and place 0 is made the winner. Both changes are needed,
        // since the winner is stored as an index into the participants.
        final.participants[0].profileId = m_World.state.playerProfileDB.player!.id;
        final.matchLog!.winningPlayerIndex = 0;
        Assert.True(tournament.isOver);
        CalendarDisplayEvent entry = Entry();

        entry.HandleEvent();

        Assert.Equal(ShellText.Get(CalendarDisplayEvent.WinnerId), entry.m_TextResult!.text);
    }

    [Fact]
    public void AnEndedEventKeepsTheEntrysNormalColours()
    {
        InGameEventsManager manager = Running();
        // Entered while the edition still exists, because it could not be entered afterwards. The
        // tournament is kept in the game state and outlives the manager.
        manager.EnterEventTournament(manager.GetFirstInGameEvent());
        // the edition is gone: the tournament stays under way without its event's look
        m_World.SetEditions();
        // Dropping the instance makes the next read of the property build a manager from the now
        // empty list of editions.
        InGameEventsManager.Instance = null;
        _ = m_World.manager;
        CalendarDisplayEvent entry = Entry();

        entry.HandleEvent();

        Assert.False(entry.isEventLook);
        // The active tournament alone does not bring the event's look: without a layout the entry
        // takes the normal colours given in Entry.
        Assert.Equal((Theme.Panel, Theme.TextSecondary), (entry.m_HeaderResultTop!.color, entry.m_TextResultHeader!.color));
    }

    /// <summary>
    /// The end of an event tournament's week: no ranking change, the week it was played, and its column laid down the
    /// screen block under block (the event's description right under the week's row, the chest's room taken by what
    /// follows when none was won). However short the column, the room it leaves spreads over it: no empty band above,
    /// between or below its blocks grows past a large row, and none is narrower than its gap.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheEndOfWeekOfAnEventTournamentShowsTheWeekItWasPlayedAndNoRankingChangeInOneColumn(bool chestWon, bool described)
    {
        InGameEventsManager manager = Running();
        // Set before the tournament is entered, because the cell later has to show this week and
        // the definition cannot supply one.
        m_World.state.currentWeek = 10;
        manager.EnterEventTournament(manager.GetFirstInGameEvent());
        // the screen at the reference size, as the window's canvas holds it
        m_Canvas = UIBuilder.Canvas("Screens");
        EndOfWeekAppFlowView view = EndOfWeekAppFlowView.Build(m_Canvas.gameObject, "EndOfWeek");

        view.Show();
        TournamentSimpleView cell = view.GetComponentInChildren<TournamentSimpleView>(true)!;
        // Brings the cell to its state after the tournament, which the week, the round lines and
        // the card's height below depend on.
        cell.ForceActualTournamentEnded();
        GameObject about = view.m_TextEventDescriptionEotAbout!.gameObject.parent!;
        // Checked before the rows hide anything: the description has to be there at the first
        // tournament for hiding it to mean something.
        Assert.True(about.activeSelf && view.m_TextEventDescriptionEotAbout.text.Length > 0, "the event's description at its first tournament");
        // a later tournament of the event goes without its description
        about.SetActive(described);
        // Block 3 is the chest's. It is switched directly, so the layout can be tested without
        // winning a chest.
        view.m_Column[3].block.gameObject.SetActive(chestWon);
        // Called by hand because no frame runs here; the column is laid out again for the blocks
        // that are now active.
        view.LateUpdate();

        // the event's tournament gives no ranking points, and its definition has no calendar week
        Assert.False(view.m_RankingBlock!.activeSelf);
        Assert.Equal(ShellText.Get("ID_CALENDAR_MAIN_WEEK", 10), cell.m_Week!.text);

        var shown = view.m_Column.Where(c => c.block.gameObject.activeSelf).ToList();
        // The description closes the column when it is shown, otherwise block 4 does.
        Assert.Equal(described ? about : view.m_Column[4].block.gameObject, shown[^1].block.gameObject);
        // Positions run upwards, so a block 120 below the top has Y = -120 and Top gives 120.
        static float Top(RectTransform block) => -block.anchoredPosition.Y;
        // The lower end of the column: the height of the view less the button's touch height and
        // three margins.
        float bottom = view.GetComponent<RectTransform>()!.rect.height - 3f * Theme.Margin - Theme.MinTouch;
        // Each band is an empty stretch with the least height it may have. The first runs from two
        // margins below the top down to the first visible block and may shrink to zero.
        var bands = new List<(string where, float height, float least)> { ("above " + shown[0].block.gameObject.name, Top(shown[0].block) - 2f * Theme.Margin, 0f) };
        // A band between blocks is the top of one less the end of the one before. With a block at
        // 100 that is 50 high and the next at 170, it is 170 - 150 = 20, which must not be less
        // than the gap of the lower block.
        for (int i = 1; i < shown.Count; i++)
            bands.Add(("above " + shown[i].block.gameObject.name, Top(shown[i].block) - (Top(shown[i - 1].block) + shown[i - 1].block.sizeDelta.Y), shown[i].gap));
        bands.Add(("over the button", bottom - (Top(shown[^1].block) + shown[^1].block.sizeDelta.Y), 0f));
        // One unit of tolerance absorbs rounding at the lower limit. The upper limit is what shows
        // that the free room was spread out and not left in one place.
        Assert.All(bands, band => Assert.True(band.height >= band.least - 1f && band.height <= Theme.RowLarge, $"{band.height:0} {band.where}"));
        // The description takes just the height of its lines, so the spare room goes to the bands
        // and does not stretch the block.
        if (described)
            Assert.Equal(KitPopup.LinesHeight(view.m_TextEventDescriptionEotAbout, Theme.RowSmall / 2f), shown[^1].block.sizeDelta.Y);
        // the tournament's card ends under its round, with no line for the category the event's tournaments lack
        RectTransform round = view.m_ResultLines[^1].line;
        // The last result line must end one gutter above the card's lower edge, within one unit. A
        // line kept for a missing category would leave a larger rest.
        Assert.Equal(view.m_Column[1].block.sizeDelta.Y - Theme.Gutter, Top(round) + round.sizeDelta.Y, 1f);
    }

    [Fact]
    public void TheEndOfWeeksCellOfAnEventTournamentWearsTheEventsResultColourAndAMalformedOneKeepsTheCourts()
    {
        InGameEventsManager manager = Running();
        manager.EnterEventTournament(manager.GetFirstInGameEvent());
        m_Canvas = UIBuilder.Canvas("Screens");
        EndOfWeekAppFlowView view = EndOfWeekAppFlowView.Build(m_Canvas.gameObject, "EndOfWeek");
        view.Show();
        TournamentSimpleView cell = view.GetComponentInChildren<TournamentSimpleView>(true)!;
        // An empty colour comes first, because it leaves the court's own colour on the cell and
        // that is the reference for the later comparisons.
        Layout.eOTResultSubPart1Background = "";
        cell.ForceActualTournamentEnded();
        Color32 court = cell.m_BackgroundSurface!.color;

        Layout.eOTResultSubPart1Background = "#2E7D32";
        // The cell reads the layout only when it is brought to its ended state, so each new colour
        // needs this call again.
        cell.ForceActualTournamentEnded();
        Assert.Equal(Parsed("#2E7D32"), cell.m_BackgroundSurface.color);
        Assert.NotEqual(court, cell.m_BackgroundSurface.color);

        // A colour name is not a value the parser takes. The cell has to go back to the court's
        // colour, not keep the green from the step before, and the error has to quote the text.
        Layout.eOTResultSubPart1Background = "green";
        using var log = new LogCapture();
        cell.ForceActualTournamentEnded();
        Assert.Equal(court, cell.m_BackgroundSurface.color);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("\"green\""));
    }

    // ---- event particles ------------------------------------------------------------------------

    public static TheoryData<string, bool, bool> Particles => new()
    {
        { "", false, false },
        { "ID_EVENT_SPRITE_FX_PARTICLE_SUMMER_001", true, false },
        { ParticleSystemManager.ChristmasParticles, true, true },
    };

    /// <summary>
    /// An empty effect id means no particles, any other id switches them on, and the Christmas id
    /// adds the snow. The particles are held under the name of the screen that asked, and hiding
    /// them under another name has no effect.
    /// </summary>
    [Theory]
    [MemberData(nameof(Particles))]
    public void TheRunningEventsLookDecidesTheParticlesAndOnlyTheScreenThatAskedHidesThem(string fx, bool active, bool snow)
    {
        Running();
        // Set before Build, because the effect is expected to be decided as soon as the manager is
        // built.
        Layout.FXParticule = fx;
        ParticleSystemManager particles = ParticleSystemManager.Build(m_Root);

        Assert.Same(particles, ParticleSystemManager.Instance);
        Assert.Equal((active, snow), (particles.fxActive, particles.m_SnowEffect!.activeSelf));

        particles.DisplayParticles("InGameEventPopup");
        // With the empty effect the camera stays off, yet the name is registered all the same, as
        // the check after the next call shows for each row.
        Assert.Equal(active, particles.m_ParticleCamera!.activeSelf);
        particles.HideParticles("WorldMap");
        Assert.Equal((active, "InGameEventPopup"), (particles.m_ParticleCamera.activeSelf, particles.registered));
        particles.HideParticles("InGameEventPopup");
        // Giving up under the right name clears both the camera and the registration, which leaves
        // the particles free for the next screen.
        Assert.Equal((false, ""), (particles.m_ParticleCamera.activeSelf, particles.registered));
    }

    // the event's particles over the end of an event tournament's week, gone once it is dismissed; none over a career week
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEventTournamentsEndOfWeekShowsTheEventsParticlesUntilItIsDismissed(bool eventTournament)
    {
        InGameEventsManager manager = Running();
        // The event has an effect in both cases, so a career week without particles shows that the
        // kind of tournament decides, not the layout.
        Layout.FXParticule = "ID_EVENT_SPRITE_FX_PARTICLE_SUMMER_001";
        ParticleSystemManager particles = ParticleSystemManager.Build(m_Root);
        if (eventTournament)
        {
            Assert.NotNull(manager.EnterEventTournament(manager.GetFirstInGameEvent()));
        }
        else
        {
            Tournament week = m_World.career.Draw(m_World.career.Definition("ID_CATEGORY_CONFIGURATION_A250"));
            // Two steps are needed: the first stores the tournament as the active one of its type,
            // the second makes that type the current one.
            Tournaments.SetActiveTournament(week, Tournament.TournamentType.Normal, m_World.state);
            Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
        }
        m_Canvas = UIBuilder.Canvas("Sections");
        EndOfWeekAppFlowView view = EndOfWeekAppFlowView.Build(m_Canvas.gameObject, "EndOfWeek");

        view.Show();
        // Compares the registered name too, since the view can take the particles away later only
        // under the name it gave.
        Assert.Equal(eventTournament ? (true, EndOfWeekAppFlowView.ParticlesName) : (false, ""), (particles.m_ParticleCamera!.activeSelf, particles.registered));

        view.DismissView();
        Assert.Equal((false, ""), (particles.m_ParticleCamera.activeSelf, particles.registered));
    }

    [Fact]
    public void AnEventTournamentsPreMatchBringsTheEventsParticlesAndItsPostMatchTakesThemAway()
    {
        InGameEventsManager manager = Running();
        Layout.FXParticule = "ID_EVENT_SPRITE_FX_PARTICLE_SUMMER_001";
        ParticleSystemManager particles = ParticleSystemManager.Build(m_Root);
        Tournament tournament = manager.EnterEventTournament(manager.GetFirstInGameEvent())!;
        // A precondition of the test: the pre-match is expected to ask for particles only when the
        // current tournament is an event's.
        Assert.True(Tournaments.IsEventTournament());
        PreMatchFlowView preMatch = PreMatchFlowView.Build(m_Root);
        preMatch.SetTournament(tournament);

        preMatch.Show();
        // They appear with Show. SetTournament, called before it, prepares the screen's pictures.
        Assert.Equal((true, PreMatchFlowView.ParticlesName), (particles.m_ParticleCamera!.activeSelf, particles.registered));

        // The particles are registered under the pre-match's name and a hide under another name is
        // ignored, so the post-match has to release them under that name. Changing the name on one
        // side only would leave them running.
        PostMatchFlowView.Build(m_Root, () => { }, () => { }, () => { }).Dismiss();
        Assert.Equal((false, ""), (particles.m_ParticleCamera.activeSelf, particles.registered));
    }
}
