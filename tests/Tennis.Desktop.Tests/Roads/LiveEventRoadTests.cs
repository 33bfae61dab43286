using _Audio;
using _GameConfiguration;
using _Sprites;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>A live event's tournament entered from the world map's event button, and its next match started from the event's popup.</summary>
public sealed class LiveEventRoadTests : IDisposable
{
    // the sprite service standing in for the event's downloaded pictures, when a test registers one
    private SpritesImpl? m_Sprites;

    public void Dispose()
    {
        Sprites.Unregister(m_Sprites);
        LiveEventsServer.folderOverride = null;
        InGameEventsManager.Instance = null;
        LoadableAssetDictionnaryManager.ResetForNewRun();
    }

    private static string RepositoryRoot()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Tennis.slnx")))
            root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("Tennis.slnx");
        return root;
    }

    /// <summary>A season-2 career with the review's live event running, on the world map with the event's button.</summary>
    private static Road EventRunning() => EventButtonShown(EventBooted("live-events"));

    /// <summary>The booted road once the map offers the event's button.</summary>
    private static Road EventButtonShown(Road road)
    {
        road.Step(Road.SettleFrames);
        // a post of the social feed may come over the map as it first shows: closed as a player leaves it
        road.WaitUntil(() =>
        {
            if (road.CanTap("Summer Cup"))
                return true;
            TournamentWalk.CloseTheFeed(road);
            return false;
        }, "a tappable \"Summer Cup\"");
        return road;
    }

    /// <summary>A season-2 career booted to the world map with the live events of the review's folder <paramref name="folder"/>.</summary>
    private static Road EventBooted(string folder) => EventBootedFrom(Path.Combine(RepositoryRoot(), "screenshots", folder));

    private static Road EventBootedFrom(string path, string eventServer = "") => CareerRoads.Home(() =>
    {
        if (eventServer.Length > 0)
            ServerSettings.current = new ServerSettings { eventBundleRootUrl = eventServer };
        Assert.True(ReviewCareer.Write(7, new SeasonTime(2, 10), ReviewOptions.SaveId));
        AdsMediationManager.StoreConsentAnswer(false);
        LiveEventsServer.folderOverride = path;
        // the events manager of a game booted before is not this one's
        InGameEventsManager.Instance = null;
    });

    /// <summary>The running event's tournament entered by taps, back on the event's popup.</summary>
    private static Road EventEntered()
    {
        Road road = EventRunning();
        road.Tap("Summer Cup");
        road.WaitForControl("Enter");
        road.Tap("Enter");
        road.WaitFor("/tournament/bracket");
        road.Tap("Back to home");
        road.WaitForControl("Play the next match");
        return road;
    }

    private static DataModel.InGameEventLayoutConfiguration EventLayout => InGameEventsManager.Instance!.GetFirstEventLayoutConfig()!;

    /// <summary>The event's pictures downloaded and opened; the artwork of the picture <paramref name="art"/> of its layout.</summary>
    private Sprite EventArtworkDownloaded(string art)
    {
        Sprite artwork = Sprite.Create(new Texture2D(1, 1) { name = "artwork" });
        var dictionary = new SpriteDictionary { m_Entries = [new SpriteDictionary._Entry(art, artwork)] };
        dictionary.OnAfterLoad();
        var sprites = new SpritesImpl();
        sprites.LoadDictionary(dictionary, false);
        Sprites.Register(sprites);
        m_Sprites = sprites;
        LoadableAssetDictionnaryManager.Instance.AddDictionnaryAsLoaded(new SpriteDictionaryObject { m_Dictionary = dictionary },
            LoadableAssetDictionnaryManager.DictionnaryType.Event);
        return artwork;
    }

    private static bool EventPreMatchShown(Road road) =>
        road.route is PreMatchFlow.PreparationRoute or PreMatchFlow.TournamentPlayRoute && road.Shows("Summer Cup") && road.Shows("Play the match");

    /// <summary>
    /// The event's chest unlocked: the map opens its popup, whose one control is Collect; Collect says the chest is
    /// the player's and goes back to the event's popup, where the chest waits unopened in the reward list.
    /// </summary>
    [Fact]
    public void AnUnlockedChestIsCollectedAndWaitsUnopenedInTheEventsRewards()
    {
        using Road road = EventBooted("live-events-chest");
        road.WaitUntil(() =>
        {
            if (road.CanTap("Collect"))
                return true;
            TournamentWalk.CloseTheFeed(road);
            return false;
        }, "the unlocked chest's Collect");
        LootPieceUnlockedAppFlowView popup = GameObject.FindAnyObjectByType<LootPieceUnlockedAppFlowView>()!;
        Assert.Equal([popup.m_TapButton], popup.gameObject.GetComponentsInChildren<Selectable>().Where(c => c.isActiveAndEnabled));
        // the review's event gives its chest before any reputation is won: no row of empty stars under the congratulations
        Assert.False(road.Shows("Your reputation in the event"), "the reputation's row with no star won");
        Assert.False(road.Shows("Tap to open"), "the popup's chest asks for no tap");

        road.Tap("Collect");
        road.WaitUntil(() => road.Shows("It is yours!"), "\"It is yours!\"");
        road.WaitFor(InGameEventsWorldMapButton.PopupRoute);
        road.WaitUntil(() => road.Shows("Tap to open"), "the chest to open in the event's rewards");

        var chest = (ChestReward)PlayerHelpers.GetManagedPlayerProfile()!.inventory.GetLootPiece(popup.shownPieceId)!;
        Assert.Equal((true, false), (chest.history!.lootPieceCollected, chest.history.lootPieceOpened));
    }

    /// <summary>
    /// The running event in its last hours: back on the world map, its button counts down to the end and carries
    /// one badge; coming back to the map again adds no second badge.
    /// </summary>
    [Fact]
    public void InItsLastHoursTheEventsButtonCountsDownAndCarriesOneBadge()
    {
        Road road = EventRunning();
        try
        {
            InGameEventsWorldMapButton button = GameObject.FindAnyObjectByType<InGameEventsWorldMapButton>()!;
            Assert.False(button.m_EventChrono!.gameObject.activeInHierarchy, "no countdown while the end is far off");
            DataModel.InGameEventConfiguration definition = InGameEventsManager.Instance!.GetFirstInGameEvent()!.definition!;
            definition.startDate += (InGameEventsManager.Now(definition) + TimeSpan.FromHours(5) - InGameEventsManager.End(definition)).TotalDays;
            int Badges() => InGameNotificationManager.Instance.GetNotificationDisplayCount(DataModel.InGameNotificationZoneType.InGameEventButtonWorldMap);
            foreach (int visit in new[] { 1, 2 })
            {
                road.Tap("Training");
                road.WaitUntil(() => road.Shows("Physical"), "the training list");
                road.Step(30);
                road.Tap("World Tour");
                road.WaitUntil(() => button.m_EventChrono.gameObject.activeInHierarchy, "the event's countdown");
                road.Step(Road.SettleFrames);
                TimeSpan left = InGameEventsManager.GetTimeRemainingBeforeEnd(InGameEventsManager.Instance.GetFirstInGameEvent()).GetTimeLeft();
                Assert.True(left > TimeSpan.FromHours(4) && left <= TimeSpan.FromHours(5), $"{left} left");
                Assert.Equal(Numbers.Countdown(left), button.m_EventChrono.valueText!.text);
                Assert.True(Badges() == 1, $"{Badges()} badges on visit {visit}");
            }
        }
        finally
        {
            road.Dispose();
        }
    }

    /// <summary>
    /// The event's tile stands over the city of the week's Futures in Antalya: the tournament keeps its card on the map
    /// beside the tile, and a tap on it opens the tournament's start popup.
    /// </summary>
    [Fact]
    public void TheWeeksTournamentUnderTheEventsTileKeepsItsCardAndItsTap()
    {
        using Road road = EventRunning();
        road.WaitUntil(() => road.CanTap("Antalya"), "a tappable \"Antalya\" beside the event's tile");
        road.Tap("Antalya");
        road.WaitUntil(() => road.Shows("Play"), "the tournament's start popup");
    }

    /// <summary>The event's button and the popup's close both go under the black filter, and neither leaves it up.</summary>
    [Fact]
    public void TheEventsButtonAndThePopupsCloseLeaveNoBlackFilterUp()
    {
        using Road road = EventRunning();
        road.Tap("Summer Cup");
        road.Step(4);
        Assert.True(BlackFilterRoadTests.HomeFilter().gameObject.activeSelf, "the filter covers the event's opening");
        road.WaitForControl("Enter");
        road.WaitUntil(() => !BlackFilterRoadTests.AnyFilterUp(), "the filter lifted over the event's popup");

        road.Back();
        road.WaitFor("/home");
        road.WaitUntil(() => !BlackFilterRoadTests.AnyFilterUp(), "the filter lifted over the map");
        road.Tap("Summer Cup");
        road.WaitForControl("Enter");
    }

    /// <summary>The event's popup, its entry page and then its next match's, between the hub's header and navigation bar, both in view around it.</summary>
    [Fact]
    public void TheEventsPopupPagesFitBetweenTheHeaderAndTheNavigationBar()
    {
        using Road road = EventRunning();
        road.Tap("Summer Cup");
        road.WaitForControl("Enter");
        road.Step(Road.SettleFrames);
        AssertBetweenTheBars("the entry page");
        road.Tap("Enter");
        road.WaitFor("/tournament/bracket");
        road.Tap("Back to home");
        road.WaitForControl("Play the next match");
        road.Step(Road.SettleFrames);
        AssertBetweenTheBars("the next match's page");
    }

    /// <summary>The next match's two lines name each player's country under his name, in the event's colour for them.</summary>
    [Fact]
    public void TheNextMatchsLinesNameTheCountriesInTheEventsColour()
    {
        using Road road = EventEntered();
        road.Step(Road.SettleFrames);
        InGameEventPopupAppFlowView view = GameObject.FindObjectsByType<InGameEventPopupAppFlowView>().Single(v => v.gameObject.activeInHierarchy);
        UI.PlayerLineView[] lines = [.. view.gameObject.GetComponentsInChildren<UI.PlayerLineView>().Where(l => l.gameObject.activeInHierarchy)];
        Assert.Equal(2, lines.Length);
        Assert.True(InGameEventsManager.TryParseColor(EventLayout.nextMatchCountryNamesColor, out Color32 colour));
        foreach (UI.PlayerLineView line in lines)
        {
            DataModel.PlayerProfile player = line.value!;
            Assert.Equal(PlayerHelpers.GetCountryNameLocalized(player.personal.countryCode), line.m_CountryName!.text);
            Assert.True(road.Shows(line.m_CountryName.text), line.m_CountryName.text + " on screen");
            Assert.Equal(colour, line.m_CountryName.color);
        }
    }

    /// <summary>
    /// A season-2 career booted to the world map with the review's live event, whose edition names only its bundle on
    /// the server: the loopback server answers that bundle with <paramref name="bundle"/> (given the event's layout),
    /// and the persistent event sprites, which every first event download fetches after the event's own bundle.
    /// </summary>
    private static Road RemoteEventRunning(string folder, Func<DataModel.InGameEventLayoutConfiguration, byte[]> bundle)
    {
        string server = LoopbackServer.Start(async (context, _) =>
        {
            byte[] reply = context.Request.Url?.AbsolutePath switch
            {
                "/events/event_summer_cup_ANDROID" => bundle(EventLayout),
                "/events/eventpersistentsprites_ANDROID" => new AssetBundleWriter("eventpersistentsprites")
                    .AddSprites(LiveOpsIngameEventsManager.PersistentSpritesDictionaryName, [("ID_EVENT_SPRITE_PERSISTENT", Picture(1))]).ToBytes(),
                _ => [],
            };
            context.Response.StatusCode = reply.Length > 0 ? 200 : 404;
            context.Response.ContentType = "application/octet-stream";
            await context.Response.OutputStream.WriteAsync(reply);
            context.Response.Close();
        });
        string main = File.ReadAllText(Path.Combine(RepositoryRoot(), "screenshots", "live-events", "default.MainInGameEvents.json"));
        File.WriteAllText(Path.Combine(folder, "default.MainInGameEvents.json"), main
            .Replace("\"_remoteAssetBundleName\": \"\"", "\"_remoteAssetBundleName\": \"event_summer_cup\"", StringComparison.Ordinal)
            .Replace("\"_distantServerURL\": \"\"", "\"_distantServerURL\": \"" + server + "events/\"", StringComparison.Ordinal));
        return EventButtonShown(EventBootedFrom(folder, server + "events/"));
    }

    /// <summary>The event's popup opened on the map, which offers the download before the tournament; its button starts it.</summary>
    private static InGameEventPopupAppFlowView DownloadTapped(Road road)
    {
        road.Tap("Summer Cup");
        road.WaitForControl(ShellText.Get("ID_EVENT_DOWNLOAD"));
        Assert.False(road.CanTap("Enter"), "the tournament offered before the download");
        road.Tap(ShellText.Get("ID_EVENT_DOWNLOAD"));
        return GameObject.FindObjectsByType<InGameEventPopupAppFlowView>().Single(v => v.gameObject.activeInHierarchy);
    }

    // a picture of its own size, to be told from any other, and a short tone
    private static byte[] Picture(int width) => new Texture2D(width, 1).EncodeToPng();

    private static readonly byte[] s_Cheer = WavCodec.Encode(AudioSynth.Tone("cheer", 660f, 0.1f));

    private static readonly string EventSounds = "SummerCupAudio", EventPictures = "SummerCupSprites", EventCheer = "summer_cup_cheer";

    /// <summary>
    /// The event's own bundle, downloaded from its server when the player taps the popup's download: its pictures and
    /// sounds are the game's sprite and sound services' at once; let go as he leaves the event, they come back from the
    /// device's copy as he opens it again, and its bracket wears the bundle's header picture.
    /// </summary>
    [Fact]
    public void AnEventsDownloadedBundleGivesTheGameItsPicturesAndSounds()
    {
        string folder = Directory.CreateTempSubdirectory("live-events-remote").FullName;
        try
        {
            using Road road = RemoteEventRunning(folder, layout => new AssetBundleWriter("event_summer_cup")
                .AddSprites(EventPictures, [(layout.tournamentBracketHeaderAsset!, Picture(3)), (layout.eventReputationIconFull!, Picture(5))])
                .AddSounds(EventSounds, [(EventCheer, s_Cheer)]).ToBytes());
            InGameEventPopupAppFlowView popup = DownloadTapped(road);
            road.WaitUntil(() => road.CanTap("Enter"), "the tournament offered once the download is done");

            Assert.Equal(LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState.AllDownloadsCompletedSuccess, LiveOpsIngameEventsManager.Instance!.currentState);
            Assert.Equal(5, Sprites.GetSprite(EventLayout.eventReputationIconFull!)!.texture.width);
            Assert.Equal(EventCheer, Audio.GetAudioClipFromName(EventCheer)!.name);
            Assert.False(popup.firedTriggers.Contains("RetryDownload"));

            road.Back();
            road.WaitFor("/home");
            road.WaitUntil(() => !Sprites.HasSprite(EventLayout.tournamentBracketHeaderAsset!), "the event's pictures let go off the event");
            road.Tap("Summer Cup");
            road.WaitForControl("Enter");
            road.Tap("Enter");
            road.WaitFor("/tournament/bracket");
            road.Step(Road.SettleFrames);
            Sprite header = Sprites.GetSprite(EventLayout.tournamentBracketHeaderAsset!)!;
            Assert.Equal(3, header.texture.width);
            Assert.Equal(EventCheer, Audio.GetAudioClipFromName(EventCheer)!.name);
            IReadOnlyList<RectTransform> headers = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!.headers;
            Assert.NotEmpty(headers);
            Assert.All(headers, h => Assert.Same(header, h.gameObject.children.First(c => c.name == TournamentBracketGUI.EventBandName).GetComponent<Image>()!.sprite));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The event's bundle downloaded from its server, its tournament's last round played by taps: the week's end
    /// in the event opens the tournament's chest, whose event tokens come out in the bundle's currency picture.
    /// </summary>
    [Fact]
    public void AnEventTournamentsChestShowsItsTokensInTheCurrencyPictureOfTheEventsDownloadedBundle()
    {
        string folder = Directory.CreateTempSubdirectory("live-events-tokens").FullName;
        try
        {
            using Road road = RemoteEventRunning(folder, layout => new AssetBundleWriter("event_summer_cup")
                .AddSprites(EventPictures, [(layout.eventCurrencyIcon, Picture(7))])
                .AddSounds(EventSounds, [(EventCheer, s_Cheer)]).ToBytes());
            DownloadTapped(road);
            road.WaitUntil(() => road.CanTap("Enter"), "the tournament offered once the download is done");
            road.Tap("Enter");
            road.WaitFor("/tournament/bracket");
            road.Tap("Back to home");
            road.WaitForControl("Play the next match");
            // the rounds before the last decided for him, as a generated career's are
            CrawlCareerStates.EventTournamentAtItsLastRound(Game.currentGameState!);
            road.Tap("Play the next match");
            var walk = new TournamentWalk(road);
            walk.PlayToTheEnd();
            walk.LeaveForTheEndOfTheWeek();

            EndOfWeekAppFlowView screen = GameObject.FindAnyObjectByType<EndOfWeekAppFlowView>()!;
            Sprite token = Sprites.GetSprite(EventLayout.eventCurrencyIcon)!;
            Assert.Equal(7, token.texture.width);
            road.WaitForControl("Tap to open");
            road.Tap("Tap to open");
            road.WaitUntil(() => screen.m_Reveal!.isShown, "the chest's reveal");
            ChestRevealView reveal = screen.m_Reveal!;
            Image picture = reveal.gameObject.GetComponentsInChildren<Image>(true).Single(i => i.gameObject.name == "EventCurrencyIcon");
            bool seen = false;
            for (int tap = 0; tap < 40 && !road.Shows("Collect"); tap++)
            {
                if (reveal.steps.currentStep == ChestInstanceEarningsAnimation.Steps.EC)
                {
                    road.Step(10);
                    seen = true;
                    Assert.True(picture.isActiveAndEnabled && picture.sprite == token, "the event's currency picture on the tokens");
                }
                road.Tap("ChestReveal");
                road.Step(10);
            }
            Assert.True(seen, "the chest's event tokens");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// An event bundle whose pictures do not read: the popup offers the download again rather than the tournament, the
    /// log says why, and nothing passes for the event's pictures.
    /// </summary>
    [Fact]
    public void AnEventBundleWhosePicturesDoNotReadOffersTheDownloadAgain()
    {
        string folder = Directory.CreateTempSubdirectory("live-events-unreadable").FullName;
        try
        {
            using Road road = RemoteEventRunning(folder, _ => new AssetBundleWriter("event_summer_cup")
                .Add(EventPictures, nameof(SpriteDictionaryObject), "pictures.json", "{\"entries\":[{\"key\":\"x\",\"file\":\"AAAA\"}]}"u8.ToArray())
                .AddSounds(EventSounds, [(EventCheer, s_Cheer)]).ToBytes());
            using var log = new LogCapture();
            InGameEventPopupAppFlowView popup = DownloadTapped(road);
            road.WaitUntil(() => popup.firedTriggers.Contains("RetryDownload"), "the download offered again");

            Assert.Equal(LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState.DownloadFailed, LiveOpsIngameEventsManager.Instance!.currentState);
            Assert.Contains(log.Messages(LogLevel.Error), line => line.Contains("LiveOpsEventManager> The bundle of event 1 holds no readable sprite or audio dictionary", StringComparison.Ordinal));
            Assert.False(road.CanTap("Enter"), "the tournament offered after a failed download");
            Assert.False(LoadableAssetDictionnaryManager.Instance.HasEventSprites);
            Assert.Null(Audio.GetAudioClipFromName(EventCheer));
            Assert.Equal(DataModel.InGameEventStatus.ToBeDownloaded, InGameEventsManager.Instance!.GetFirstInGameEvent()!.eventStatus);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static void AssertBetweenTheBars(string page)
    {
        GameObject popup = GameObject.FindObjectsByType<InGameEventPopupAppFlowView>().Single(view => view.gameObject.activeInHierarchy).gameObject;
        Rect at = popup.Find("Popup/Frame")!.GetComponent<RectTransform>()!.GetWorldRect();
        GameObject frame = GameObject.FindAnyObjectByType<MainMenuFrameView>()!.gameObject;
        Rect header = frame.Find("Header")!.GetComponent<RectTransform>()!.GetWorldRect(), navigation = frame.Find("Navigation")!.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.True(at.yMax <= header.yMin + 0.5f && at.yMin >= navigation.yMax - 0.5f,
            $"{page} {at} reaches over the header {header} or the navigation bar {navigation}");
    }

    [Fact]
    public void NextMatchWithoutEnergyOpensTheEnergyPopupWhosePlayStartsTheEventMatch()
    {
        using Road road = EventEntered();
        Game.currentGameState!.playerProfileDB.player!.gameplay.energy = 0f;
        road.Tap("Play the next match");
        road.WaitUntil(() => road.Shows("You are too tired to play a match. Get your energy back first."), "the energy popup");

        // the energy comes back (as rest brings it): the popup offers to play, and plays the event's match
        Assert.True(Game.gameState!.players.firstPlayer!.inventory.CreditEnergy(100f));
        road.WaitForControl("Play");
        road.Tap("Play");
        road.WaitUntil(() => EventPreMatchShown(road), "the event match's pre-match");
    }

    /// <summary>The event match loads in the event's look: its bar, track and caption in the event's colours, its card the event's header.</summary>
    [Fact]
    public void AnEventMatchLoadsInTheEventsLook()
    {
        using Road road = EventEntered();
        road.Tap("Play the next match");
        GameLoadingView? loading = null;
        road.WaitUntil(() => (loading = GameObject.FindObjectsByType<GameLoadingView>().FirstOrDefault(v => v.gameObject.activeInHierarchy
            && v.GetComponent<TransitionTournamentInfosSetter>() is not null)) is not null, "the match's loading screen");
        road.Step(2); // the card is filled as the screen starts

        DataModel.InGameEventLayoutConfiguration layout = EventLayout;
        Color32 Parsed(string colour) => InGameEventsManager.TryParseColor(colour, out Color32 parsed) ? parsed : throw new ArgumentException(colour);
        Assert.Equal(Parsed(layout.gameLoadingLoadingBarColor), loading!.bar!.color);
        Assert.Equal(Parsed(layout.gameLoadingLoadingBarBackgroundColor), loading.bar.gameObject.Find("Track")!.GetComponent<Image>()!.color);
        Assert.Equal(Parsed(layout.gameLoadingLoadingTextColor), loading.m_LoadingText!.color);
        Assert.True(loading.GetComponent<HeaderTournamentEvent>()!.isEventLook);
        Assert.True(road.Shows(ShellText.Get(InGameEventsManager.Instance!.GetFirstInGameEvent()!.definition!.campaignID is { } campaign
            ? InGameEventsManager.Instance.GetEventTextConfig(campaign)!.mainHeaderText1 : "")), "the event's name on the card");
    }

    [Fact]
    public void TheEventMatchsPreMatchChangeTakesTapsOverTheTouchSize()
    {
        using Road road = EventEntered();
        road.Tap("Play the next match");
        road.WaitUntil(() => EventPreMatchShown(road), "the event match's pre-match");
        road.WaitForControl(ShellText.Get("ID_PREMATCH_CHANGE_TACTICS"));
        road.Step(Road.SettleFrames);

        System.Numerics.Vector2 size = Road.TouchSize(road.Control(ShellText.Get("ID_PREMATCH_CHANGE_TACTICS")));
        Assert.True(size.X >= Theme.MinTouch && size.Y >= Theme.MinTouch, $"\"Change\" takes taps over {size.X} x {size.Y}, under {Theme.MinTouch}");
        road.Tap(ShellText.Get("ID_PREMATCH_CHANGE_TACTICS"));
        road.WaitUntil(() => road.Shows(ShellText.Get("ID_PREMATCH_TACTIC_PICKER")), "the tactic picker");
    }

    [Fact]
    public void AnEventMatchShowsTheEventsArtworkBehindTheFooterOnceItsPicturesAreOnTheDevice()
    {
        using Road road = EventEntered();
        road.Tap("Play the next match");
        road.WaitUntil(() => EventPreMatchShown(road), "the event match's pre-match");
        Sprite artwork = EventArtworkDownloaded(EventLayout.horizontalMediumAsset1);

        road.Tap("Play the match");
        road.WaitUntil(() => GameObject.FindAnyObjectByType<MatchSimulationFlowView>() is { runner.isRunning: true }, "the event match");

        Image footer = GameObject.FindAnyObjectByType<MatchSimulationFlowView>()!.eventImageTopFooter!;
        Assert.True(footer.enabled);
        Assert.Same(artwork, footer.sprite);
    }

    /// <summary>
    /// The event's bundle downloaded from its popup, the popup left: the profile's achievements opened by taps load the
    /// event's pictures again, so its reputation's full stars wear the event's own star, the star in progress filled as
    /// far as it goes; leaving the profile lets go of them.
    /// </summary>
    [Fact]
    public void TheEventsReputationStarsWearTheEventsStar()
    {
        string folder = Directory.CreateTempSubdirectory("live-events-remote").FullName;
        try
        {
            using Road road = RemoteEventRunning(folder, layout => new AssetBundleWriter("event_summer_cup")
                .AddSprites(EventPictures, [(layout.eventReputationIconFull!, Picture(5))])
                .AddSounds(EventSounds, [(EventCheer, s_Cheer)]).ToBytes());
            DownloadTapped(road);
            road.WaitUntil(() => road.CanTap("Enter"), "the tournament offered once the download is done");
            road.Back();
            road.WaitFor("/home");
            string full = EventLayout.eventReputationIconFull!;
            road.WaitUntil(() => !Sprites.HasSprite(full), "the event's pictures let go off the event");
            // two and a half stars earned in the event
            const string reputation = "ID_ACHIEVEMENT_EVENT_SUMMER_REPUTATION";
            DataModel.GameState.AchievementData earned = Game.currentGameState!.achievementData.Single(a => a.achievementId == reputation);
            earned.savedArgInt = 250;

            road.Tap(GameObject.FindByPath("Frame/MainMenu/Header/Left/Portrait")!);
            road.WaitFor("/home/playerprofile");
            road.WaitForControl("Achievements");
            road.Tap("Achievements");
            AchievementItemDisplayer? Row() => GameObject.FindObjectsByType<AchievementItemDisplayer>().FirstOrDefault(r => r.gameObject.activeInHierarchy && r.shownDefinition?.achievementId == reputation);
            road.WaitUntil(() => Row() is { } row && row.gameObject.GetComponentsInChildren<ReputationAchievementDisplay>()[0].m_ImageReputationFull!.sprite is { texture.width: 5 },
                "the reputation's stars in the event's star");
            ReputationAchievementDisplay[] stars = Row()!.gameObject.GetComponentsInChildren<ReputationAchievementDisplay>();
            Assert.Equal(5, stars.Length);
            Sprite star = Sprites.GetSprite(full)!;
            Assert.All(stars.Take(2), s => Assert.True(s.m_ImageReputationFull!.isActiveAndEnabled && s.m_ImageReputationFull.sprite == star));
            Assert.True(stars[2].m_ImageReputationInProgress!.isActiveAndEnabled);
            Assert.Equal(0.5f, stars[2].m_ImageReputationInProgress!.fillAmount, 3);
            Assert.All(stars.Skip(2), s => Assert.False(s.m_ImageReputationFull!.enabled));

            road.Back();
            road.WaitFor("/home");
            road.WaitUntil(() => !Sprites.HasSprite(full), "the event's pictures let go off the profile");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// A chest bought in the bank while the event runs, opened and tapped through: its event tokens come out with the
    /// event's own currency picture once it is on the device, and the recap shows it again.
    /// </summary>
    [Fact]
    public void AChestsEventTokensComeOutWithTheEventsCurrencyPicture()
    {
        using Road road = EventRunning();
        Sprite token = EventArtworkDownloaded(EventLayout.eventCurrencyIcon);
        Game.currentGameState!.playerProfileDB.player!.currency.hardCurrency = 1000;
        BankScreens bank = GameObject.FindAnyObjectByType<BankScreens>()!;
        road.Tap(Road.ControlOf(GameObject.FindByPath("Frame/MainMenu/Header/Right/Pills/Gems")!)!, "the gems' pill");
        road.WaitUntil(() => bank.page.isShown, "the bank");
        road.Step(30);
        road.Tap("Chests");
        road.Step(60);
        road.Tap("ID_BANK_CHEST_SILVER");
        road.WaitUntil(() => bank.confirmChest.view.gameObject.activeSelf, "the chest's confirmation");
        road.Step(30);
        road.Tap(Road.ControlOf(bank.confirmChest.view.gameObject.Find("Popup/Frame/Content/Buttons/Primary")!)!, "Open");
        ChestRevealView reveal = bank.reveal;
        road.WaitUntil(() => reveal.isShown, "the chest's reveal");

        Image picture = reveal.gameObject.GetComponentsInChildren<Image>(true).Single(i => i.gameObject.name == "EventCurrencyIcon");
        bool seen = false;
        for (int tap = 0; tap < 40 && !road.Shows("Collect"); tap++)
        {
            if (reveal.steps.currentStep == ChestInstanceEarningsAnimation.Steps.EC)
            {
                road.Step(10);
                seen = picture.isActiveAndEnabled && picture.sprite == token;
                Assert.True(seen, "the event's currency picture on the tokens");
            }
            road.Tap("ChestReveal");
            road.Step(10);
        }
        Assert.True(seen, "the chest's event tokens");
        GameObject cell = reveal.gameObject.GetComponentsInChildren<RectTransform>().Single(r => r.gameObject.name == "Grid").gameObject.children.Single(c => c.name == "event-token");
        Assert.Contains(cell.GetComponentsInChildren<Image>(), i => i.isActiveAndEnabled && i.sprite == token);
        road.Tap("Collect");
        road.WaitUntil(() => !reveal.isShown, "the reveal closed");
    }

    [Fact]
    public void TheSeasonLineCarriesTheEventsBannerOnceItsPictureIsOnTheDevice()
    {
        using Road road = EventRunning();
        Image banner = GameObject.FindAnyObjectByType<WorldMapFlowView>()!.m_TopOfSeasonEventImage!;
        Assert.False(banner.enabled, "no banner before the event's pictures are on the device");

        Sprite artwork = EventArtworkDownloaded(EventLayout.horizontalMediumAsset1);
        // the next arrival on the map, back from the calendar, dresses the season line
        road.Tap("SeasonLine");
        road.WaitFor(CalendarMainPageAppFlow.Route);
        road.Step(60);
        road.Back();
        road.WaitFor("/home");
        road.Step(60);

        Assert.True(banner.enabled);
        Assert.Same(artwork, banner.sprite);
    }

    [Fact]
    public void TheEventsBracketHeadersTakeItsHeaderPictureAndTextColours()
    {
        using Road road = EventRunning();
        Sprite artwork = EventArtworkDownloaded(EventLayout.tournamentBracketHeaderAsset);
        road.Tap("Summer Cup");
        road.WaitForControl("Enter");
        road.Tap("Enter");
        road.WaitFor("/tournament/bracket");
        road.Step(Road.SettleFrames);

        IReadOnlyList<RectTransform> headers = GameObject.FindAnyObjectByType<TournamentBracketGUI>()!.headers;
        Assert.NotEmpty(headers);
        Color32 text = QuenaroEngine.Util.GetColorFromStringHexa(EventLayout.specialTextColor);
        Color32 outline = QuenaroEngine.Util.GetColorFromStringHexa(EventLayout.specialTextOutlineColor);
        foreach (RectTransform header in headers)
        {
            Image band = header.gameObject.children.First(c => c.name == TournamentBracketGUI.EventBandName).GetComponent<Image>()!;
            Assert.True(band.enabled, "the event's header picture over the band");
            Assert.Same(artwork, band.sprite);
            Assert.False(header.gameObject.children.First(c => c.name == "Band").activeSelf, "the normal band gives way");
            Text name = header.gameObject.GetComponentsInChildren<Text>(true).Single();
            Assert.Contains("<color=#" + Theme.RichHex(text) + ">", name.text, StringComparison.Ordinal);
            Assert.Equal(outline, name.GetComponent<Outline>()!.effectColor);
        }
    }
}
