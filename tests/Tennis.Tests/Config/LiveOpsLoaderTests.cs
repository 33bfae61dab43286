/*
 * Drives a LiveOpsUpdateManager from StartUpdate to the dispatch of its boot route, stepping the
 * frames by hand, then checks what reached the configuration, the save, the bundle cache, the
 * trace and the server's request list. A test usually writes a save, sets the server's replies,
 * starts the loader through Run or Loader and asserts on statics such as GameConfiguration,
 * PersistentData and Tennis.Game. Those statics outlive a test, so they are reset both before and
 * after it. Restart followed by another Run plays a second launch over the files the first one
 * left on disk.
 */
using System.Text;
using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tennis.Tests.Services;

namespace Tennis.Tests.Config;

/// <summary>The start-up loader against a live-operations server and a content server on loopback.</summary>
[Collection(GameServiceCollection.Name)]
public sealed partial class LiveOpsLoaderTests : IDisposable
{
    private const string Suffix = "0123456789abcdefghijklmnopqrs";
    private const string NewVersion = "1.0.0.5";
    private const string ConfFolder = "/conf/App.1.0.0.0/Conf." + NewVersion + "/";

    private readonly GameServiceFixture m_Fixture = new();
    private readonly LoopbackServer m_Server = new();
    /// <summary>
    /// Shared with the RouteRecorder, which appends each url it is offered. A non-empty list is the
    /// signal that the boot was dispatched, so it must be empty before a loader starts.
    /// </summary>
    private readonly List<string> m_Routes = [];
    /// <summary>
    /// Holds the current loader's object. It is null until Loader is called, and Restart destroys
    /// it before the next launch.
    /// </summary>
    private GameObject? m_Loading;

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before each one, after the field
    /// initialisers have created the fixture and started the server. The loopback server is the
    /// default here; tests that need an offline start replace ServerSettings.current themselves.
    /// </summary>
    public LiveOpsLoaderTests()
    {
        m_Fixture.services.AddComponent<RouterHost>();
        Router.Register(new RouteRecorder(m_Routes));
        LoadableAssetDictionnaryManager.ResetForNewRun();
        PersistentData.ResetLiveOps();
        Util.BundleLogs = "";
        UseServer(m_Server.root);
    }

    /// <summary>
    /// Undoes the static state in roughly the reverse order of the set-up, with the fixture, which
    /// was created first, released last.
    /// </summary>
    public void Dispose()
    {
        m_Server.Dispose();
        ServerSettings.current = new ServerSettings();
        LoadableAssetDictionnaryManager.ResetForNewRun();
        PersistentData.ResetLiveOps();
        // The cast gives the null a type, so that the call binds to an Unregister that takes an
        // IRouter.
        Router.Unregister((_Router.IRouter?)null);
        m_Fixture.Dispose();
    }

    /// <summary>
    /// The plain path: a newer version is announced, both of its bundles are downloaded, applied
    /// and written to the cache, and the boot route follows.
    /// </summary>
    [Fact]
    public void NewerBundlesAreCachedAndUsedThenBootDispatches()
    {
        ServeNewConfiguration(numberWeekBeforeBackup: 9);
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\",\"content\":{\"segment_name\":\"whales\"}}");

        LiveOpsUpdateManager loader = Run();

        Assert.Equal(NewVersion, GameConfiguration.configurationVersion![0].bundleVersion);
        Assert.Equal(9, GameConfiguration.backupSaveObject!.definition.numberWeekBeforeBackup);
        // The cached files keep the names they are served under, platform ending included.
        Assert.True(File.Exists(CachePath("Version_ANDROID")));
        Assert.True(File.Exists(CachePath("Backup_ANDROID")));
        Assert.Equal(1f, loader.currentProgress);
        // Compares the whole list, so a second dispatch during the extra frames that Run steps
        // would fail here too.
        Assert.Equal([LiveOpsUpdateManager.BootRoute], m_Routes);
    }

    [Fact]
    public void OfflineRestartFallsBackToTheCachedBundles()
    {
        ServeNewConfiguration(numberWeekBeforeBackup: 9);
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\"}");
        Run();

        Restart();
        // The settings still name a server, so the loader tries it and fails to connect. Empty
        // settings would not do here, because the loader then skips the server stage and goes
        // straight to the save.
        UseServer("http://127.0.0.1:1/");
        Run();

        // The text is matched exactly as it is traced, the spelling "Inprogess" included.
        m_Fixture.AssertTraced(line => line.Contains("TryFallbackToSavedBundle> MatchVersionBundleDownloadInprogess fail! Falling back to saved bundle"));
        Assert.Equal(NewVersion, GameConfiguration.configurationVersion![0].bundleVersion);
        Assert.Equal(9, GameConfiguration.backupSaveObject!.definition.numberWeekBeforeBackup);
    }

    [Fact]
    public void ServerReplyIsStoredInTheSaveAndKeptWhenTheNextReplyIsUnreadable()
    {
        UserData.SaveSavegameNoFeedback(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        // The value of asset_bundles is a string that itself holds JSON, hence the double
        // escaping: the reply is parsed once, then the list inside the string is parsed again.
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\",\"content\":{\"segment_name\":\"whales\",\"country\":\"FR\",\"parameters\":{"
            + "\"asset_bundles\":\"[{\\\"filename\\\":\\\"sprites1\\\",\\\"baseURL\\\":\\\"https://cdn.example/\\\",\\\"assetName\\\":\\\"d\\\"}]\"}}}");
        Run();
        GameState.SegmentationData stored = Tennis.Game.currentGameState!.segmentationData!;
        Assert.Equal(("whales", "FR"), (stored.segmentId, stored.lastCountryCode));
        Assert.Equal("sprites1", Assert.Single(stored.serverAssetBundles).filename);
        // The reply changed the state in memory. Writing it out gives the second launch a save
        // that holds the segment, the country and the bundle list.
        UserData.SaveSavegameNoFeedback(GameServiceFixture.SaveId, Tennis.Game.currentGameState, null);

        Restart();
        // The status is still 200, so the request itself succeeds and the failure comes from
        // parsing the body.
        m_Server.Set("/sync.php", new LoopbackServer.Reply(200, "text/html", Encoding.UTF8.GetBytes("<html>busy</html>")));
        Run();

        Assert.Contains(m_Fixture.log, l => l.message.StartsWith("Server> GetResponseContent: exception while parsing"));
        stored = Tennis.Game.currentGameState!.segmentationData!;
        Assert.Equal(("whales", "FR"), (stored.segmentId, stored.lastCountryCode));
        Assert.Single(stored.serverAssetBundles);
    }

    /// <summary>
    /// Each list parameter is parsed and stored on its own, so a failure in one must not stop or
    /// undo another.
    /// </summary>
    [Fact]
    public void AMalformedListParameterKeepsItsStoredListAndTheOthersAreReplaced()
    {
        GameState state = GameServiceFixture.PlayedState();
        state.segmentationData = new GameState.SegmentationData();
        // Both lists start with an old entry, which shows afterwards whether a list was kept
        // (OLD_CHEST remains) or replaced (OLD_DISCOUNT is gone).
        state.segmentationData.serverChests.Add(new ChestClass { chestClassId = "OLD_CHEST" });
        state.segmentationData.serverDiscountsHC.Add(new DiscountHC { discountUniqueID = "OLD_DISCOUNT" });
        UserData.SaveSavegameNoFeedback(GameServiceFixture.SaveId, state, null);
        // The reply as a whole is valid JSON; only the text inside chests_complete is not. The
        // discount list parses but holds a second entry with an empty id, which is dropped, so
        // exactly D1 is left.
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\",\"content\":{\"parameters\":{\"chests_complete\":\"{not json\","
            + "\"hc_packs_discounts_complete\":\"{\\\"List\\\":[{\\\"_discountUniqueID\\\":\\\"D1\\\"},{\\\"_discountUniqueID\\\":\\\"\\\"}]}\"}}}");

        Run();

        GameState.SegmentationData stored = Tennis.Game.currentGameState!.segmentationData!;
        Assert.Equal("OLD_CHEST", Assert.Single(stored.serverChests).chestClassId);
        Assert.Equal("D1", Assert.Single(stored.serverDiscountsHC).discountUniqueID);
        Assert.Contains(m_Fixture.log, l => l.message.StartsWith("StoreConfigParameter> Failed to parse & store chests complete due to exception "));
    }

    [Fact]
    public void ABadEntryOfAServerListIsDroppedAloneOnTheWayInAndOnTheWayToTheConfiguration()
    {
        GameState state = GameServiceFixture.PlayedState();
        state.segmentationData = new GameState.SegmentationData();
        // an entry stored by an older run without its id
        state.segmentationData.serverBankPurchases.Add(new BankPurchasesDefinition { productId = "" });
        UserData.SaveSavegameNoFeedback(GameServiceFixture.SaveId, state, null);
        // The first discount has a start date that cannot be read. It is dropped as entry 0,
        // counting from zero, while D2 after it is kept.
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\",\"content\":{\"parameters\":{"
            + "\"hc_packs_discounts_complete\":\"{\\\"List\\\":[{\\\"_discountUniqueID\\\":\\\"D1\\\",\\\"_startDate\\\":\\\"abc\\\"},{\\\"_discountUniqueID\\\":\\\"D2\\\"}]}\","
            + "\"bank_purchases_complete\":\"{\\\"List\\\":[{\\\"_productId\\\":\\\"PACK_NEW\\\"}]}\"}}}");

        Run();

        GameState.SegmentationData stored = Tennis.Game.currentGameState!.segmentationData!;
        Assert.Equal("D2", Assert.Single(stored.serverDiscountsHC).discountUniqueID);
        Assert.Contains(m_Fixture.log, l => l.message.StartsWith("ServerRecordList> Dropped entry 0 of hc_packs_discounts_complete"));
        // Dropping one entry must not be reported as the failure of the whole parameter, which is
        // the outcome for text that does not parse at all.
        Assert.DoesNotContain(m_Fixture.log, l => l.message.StartsWith("StoreConfigParameter> Failed"));
        Assert.Contains(GameConfiguration.DiscountHCObject!.m_Definitions, d => d.discountUniqueID == "D2");
        // A pack whose id the configuration does not know is added at the end, so it is looked up
        // as the last element.
        Assert.Equal("PACK_NEW", GameConfiguration.bankPurchases![^1].productId);

        // the same lists from the save at the next start, one stored entry having lost its id
        Tennis.Game.currentGameState!.segmentationData!.serverBankPurchases.Insert(0, new BankPurchasesDefinition { productId = "" });
        UserData.SaveSavegameNoFeedback(GameServiceFixture.SaveId, Tennis.Game.currentGameState, null);
        Restart();
        // With no reply to be had, a PACK_NEW in the configuration of this second run can only
        // have come from the save.
        UseServer("http://127.0.0.1:1/");
        Run();

        Assert.Equal("PACK_NEW", GameConfiguration.bankPurchases![^1].productId);
        Assert.DoesNotContain(GameConfiguration.bankPurchases, p => p.productId.Length == 0);
        Assert.Contains(m_Fixture.log, l => l.message == "OverrideGameConfigurationFromSave> Dropped a stored BankPurchasesDefinition without id");
    }

    [Fact]
    public void ServerChestClassesReplaceTheConfiguredOnesOfTheirIdOrAreAddedAndTheGameFindsThem()
    {
        UserData.SaveSavegameNoFeedback(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        // a chest that replaces ID_CHEST_SILVER_R1, and one the configuration does not know, sent twice: the later wins
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\",\"content\":{\"parameters\":{"
            + "\"chests_complete\":\"{\\\"List\\\":[{\\\"_chestClassId\\\":\\\"ID_CHEST_SILVER_R1\\\",\\\"_hcMax\\\":999},"
            + "{\\\"_chestClassId\\\":\\\"ID_CHEST_SERVER\\\",\\\"_scMax\\\":10},{\\\"_chestClassId\\\":\\\"ID_CHEST_SERVER\\\",\\\"_scMax\\\":20}]}\"}}}");
        // A separate load of the built-in sections gives the chest list as it is before the
        // server's entries are merged, for comparing length and positions.
        var shipped = new _GameConfiguration.GameConfigurationImpl();
        _GameConfiguration.GameConfigurationHost.LoadBuiltInSections(shipped);
        ChestClass[] before = shipped.economicsConfigurationObject!.chestClasses;

        Run();

        ChestClass[] chests = GameConfiguration.economicsConfigurationObject!.chestClasses;
        // Three entries are sent but they carry two ids. ID_CHEST_SILVER_R1 replaces a configured
        // chest and ID_CHEST_SERVER is added once, so the list grows by one.
        Assert.Equal(before.Length + 1, chests.Length);
        // The index found in the built-in list is used on the merged one as well: a replaced chest
        // has to stay at its position, and only new ids go to the end.
        int silver = Array.FindIndex(before, c => c.chestClassId == "ID_CHEST_SILVER_R1");
        Assert.Equal(("ID_CHEST_SILVER_R1", 999), (chests[silver].chestClassId, chests[silver].hcMax));
        Assert.Equal(("ID_CHEST_SERVER", 20), (chests[^1].chestClassId, chests[^1].scMax));
        // the chest views the bank and the rewards read see the server's chests
        Assert.Equal(999, DataModelView.ChestClass.GetById("ID_CHEST_SILVER_R1")!.hcMax);
        Assert.NotNull(DataModelView.ChestClass.GetById("ID_CHEST_SERVER"));
    }

    /// <summary>
    /// Follows one reply through both of its stops: it is stored in the save's segmentation data,
    /// then applied to the configuration that the game reads.
    /// </summary>
    [Fact]
    public void StoredServerListsAndFlagsReachTheConfigurationAtStart()
    {
        UserData.SaveSavegameNoFeedback(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        // a pack that replaces ID_PACK_HC_1 and one the configuration does not know; an offer switched off, one unknown
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\",\"content\":{\"parameters\":{"
            + "\"bank_purchases_complete\":\"{\\\"List\\\":[{\\\"_productId\\\":\\\"ID_PACK_HC_1\\\",\\\"_effectValue1\\\":777},{\\\"_productId\\\":\\\"PACK_NEW\\\"}]}\","
            + "\"special_offers\":{\"ID_OFFER_STARTER_PACK\":\"0\",\"OFFER_X\":1},"
            + "\"pack_value_badge\":{\"ID_PACK_HC_2\":1,\"PACK_NEW\":1}}}}");

        Run();

        GameState.SegmentationData stored = Tennis.Game.currentGameState!.segmentationData!;
        BankPurchasesDefinition[] packs = GameConfiguration.bankPurchases!;
        // The configuration holds the very object stored in the save's list, not a copy, so a
        // change made through one is seen through the other.
        Assert.Same(stored.serverBankPurchases[0], Array.Find(packs, p => p.productId == "ID_PACK_HC_1"));
        Assert.Equal(777, stored.serverBankPurchases[0].effectValue1);
        Assert.Equal("PACK_NEW", packs[^1].productId);
        // The badge flag of the reply ends up in the pack's bestDeal.
        Assert.Equal(1, Array.Find(packs, p => p.productId == "ID_PACK_HC_2")!.bestDeal);
        // PACK_NEW was unknown when its badge arrived in the same reply: dropped then
        Assert.Equal(["ID_PACK_HC_2"], stored.serverConfigPackValueBadgeEnabled.Select(f => f.packName));
        Assert.Equal(0, Array.Find(GameConfiguration.specialOfferObject!.m_Definitions, o => o.offerUniqueID == "ID_OFFER_STARTER_PACK")!.isEnabled);
        m_Fixture.AssertTraced(line => line.Contains("ServerLiveops> Special offer not found : OFFER_X"));
    }

    /// <summary>
    /// The server takes the request but sends nothing, so the time-out is the only way out of the
    /// wait.
    /// </summary>
    [Fact]
    public void AServerThatNeverAnswersTimesOutIntoTheFallback()
    {
        m_Server.Set("/sync.php", LoopbackServer.Silent);
        LiveOpsUpdateManager loader = Loader(timeout: 15);
        loader.StartUpdate();
        // A few frames bring the loader into the wait for the server; the assertion below makes
        // sure that the time-out is tested from that state.
        m_Fixture.frames.Step(3);
        Assert.Equal(LiveOpsUpdateManager.LiveopsState.ServerUpdateInProgress, loader.liveopsCurrentState);

        // One frame of 16 passes the time-out of 15 at a stroke, so the test does not have to wait
        // in real time.
        m_Fixture.frames.Step(1, 16f);
        m_Fixture.frames.StepUntil(() => m_Routes.Count > 0, "boot dispatched", 1_000_000);

        m_Fixture.AssertTraced(line => line.Contains("ServerUpdateInProgress> TIMEOUT > TryFallbackToSavedBundle"));
        // No earlier run has filled the cache, so the fallback leaves the version at 1.0.0.0.
        Assert.Equal("1.0.0.0", GameConfiguration.configurationVersion![0].bundleVersion);
    }

    [Fact]
    public void AnUnknownBundleNameFallsBackAtOnce()
    {
        // The known bundle comes first on purpose. No request under /conf/ is expected even for
        // Backup, so the names must be checked before the first download starts.
        ServeMatchVersion("[\"Backup\",\"NoSuchBundle\"]");
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\"}");

        Run();

        m_Fixture.AssertTraced(line => line.Contains("Unknown bundle NoSuchBundle > TryFallbackToSavedBundle"));
        Assert.DoesNotContain(m_Server.requests, r => r.path.StartsWith("/conf/"));
    }

    [Fact]
    public void ABundleThatDoesNotOpenKeepsTheLastGoodCache()
    {
        ServeNewConfiguration(numberWeekBeforeBackup: 9);
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\"}");
        Run();
        // Read before the second run, so that the cached file can be compared byte for byte with
        // what the failed update leaves.
        byte[] good = File.ReadAllBytes(CachePath("Backup_ANDROID"));

        Restart();
        ServeMatchVersion("[\"Version\",\"Backup\"]", version: "1.0.0.6");
        m_Server.SetBytes("/conf/App.1.0.0.0/Conf.1.0.0.6/Version_ANDROID", VersionBundle("1.0.0.6"));
        m_Server.SetBytes("/conf/App.1.0.0.0/Conf.1.0.0.6/Backup_ANDROID", Encoding.UTF8.GetBytes("not a zip"));
        Run();

        m_Fixture.AssertTraced(line => line.Contains("BundleDownloadInProgress> AssetBundle : Backup is null, Falling back to saved bundles"));
        Assert.Equal(good, File.ReadAllBytes(CachePath("Backup_ANDROID")));
        Assert.Equal(NewVersion, GameConfiguration.configurationVersion![0].bundleVersion);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("sub/file")]
    [InlineData("/etc/passwd")]
    public void ServerBundleNamesThatAreNotPlainFileNamesAreRefused(string name)
    {
        GameState state = GameServiceFixture.PlayedState();
        state.segmentationData = new GameState.SegmentationData();
        // The base address is the test's own server, so a download of a name that was not refused
        // would show up in its request list.
        state.segmentationData.serverAssetBundles.Add(new GameState.AssetBundleConfig { filename = name, baseURL = m_Server.root, assetName = "d" });
        UserData.SaveSavegameNoFeedback(GameServiceFixture.SaveId, state, null);
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\"}");

        Run();

        Assert.Contains(m_Fixture.log, l => l.message.Contains("Refused server bundle name"));
        // The match version request also ends in ANDROID and is expected, so it is left out of the
        // check by its path.
        Assert.DoesNotContain(m_Server.requests, r => r.path.Contains("ANDROID") && !r.path.StartsWith("/match/"));
    }

    [Fact]
    public void WithoutAServerTheLoaderGoesStraightToTheSave()
    {
        ServerSettings.current = new ServerSettings();
        LiveOpsUpdateManager loader = Loader(timeout: 15);
        loader.StartUpdate();
        // No frame has been stepped yet: StartUpdate itself chooses this state when the settings
        // name no server.
        Assert.Equal(LiveOpsUpdateManager.LiveopsState.LoadSaveGame, loader.liveopsCurrentState);
        m_Fixture.frames.StepUntil(() => m_Routes.Count > 0, "boot dispatched", 2_000_000);
        Assert.Empty(m_Server.requests);
        Assert.Equal("2220.0.0.1", $"{PersistentData.PersistentSpritesVersion!.major}.{PersistentData.PersistentSpritesVersion.minor}.{PersistentData.PersistentSpritesVersion.fix}.{PersistentData.PersistentSpritesVersion.build}");
    }

    [Fact]
    public void LoadingTheSaveTurnsAnalyticsOffForTestDevicesAndResetsConsentsOfTheResetSegments()
    {
        GameState state = GameServiceFixture.PlayedState();
        // The segment id holds several segments separated by semicolons. The two reset segments
        // must be found among them although an unrelated one comes first.
        state.segmentationData = new GameState.SegmentationData
        {
            segmentId = "whales;" + PlayerHelpers.FacebookConsentResetSegmentId + ";" + PlayerHelpers.SupportDeskConsentResetSegmentId,
        };
        state.socialInfo = new GameState.SocialInfo { gdprFacebookPopupAgreed = true, gdprSupportDeskPopupAgreed = true };
        UserData.SaveSavegameNoFeedback(GameServiceFixture.SaveId, state, null);
        // The reply names no segment, so those written in the save are the ones in force when the
        // consents are looked at.
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\",\"content\":{}}");
        // The player's segments are kept in static state by PlayerHelpers. They are cleared here
        // and again at the end, so that no other test's segments are seen and none are left
        // behind.
        PlayerHelpers.ResetPlayerSegments();
        FacebookManager.Instance = new FacebookManager();
        PersistentData.m_AdvertisingId = "AD-1";
        try
        {
            LiveOpsUpdateManager loader = Loader(timeout: 1e9);
            // The entry matches this device by its advertising id alone. That is enough to turn
            // analytics off, though it does not make the device a test device.
            loader.m_ListDevicesDebugObject = new TestDevicesObject { testDevices = [new TestDeviceUUID { deviceUUID = "other", advertisingId = "AD-1", disableAnalytics = true, useLiveopsTest = false }] };
            loader.StartUpdate();
            m_Fixture.frames.StepUntil(() => m_Routes.Count > 0, "boot dispatched", 2_000_000);

            Assert.True(PersistentData.m_IsAnalyticsDisabledSecondAttribution);
            Assert.Equal(["AD-1"], PersistentData.m_TestDevicesAdvertisingIdsAnalyticsDisabled);
            GameState.SocialInfo social = Tennis.Game.currentGameState!.socialInfo!;
            Assert.False(social.gdprFacebookPopupAgreed || social.gdprSupportDeskPopupAgreed);
            Assert.True(social.hasGDPRFbConsentResetByLiveOps && social.hasGDPRSupportDeskConsentResetByLiveOps);
            // Two consents are reset, but the Facebook session is logged out just once.
            Assert.Equal(1, FacebookManager.Instance.logoutCount);
        }
        finally
        {
            // Dispose does not touch this static, so the test puts it back itself, even when an
            // assertion has failed.
            FacebookManager.Instance = null;
            PlayerHelpers.ResetPlayerSegments();
        }
    }

    // the save's state as it was left (season 1 week 1 or further on, the tutorial's world-map step done or not, the
    // computer players refreshed by this build or an older one), and what the start makes of it
    public static TheoryData<string, int, AppStatistics.FTUE.FTUEType, int, AppStatistics.FTUE.FTUEType, bool> SaveRepairs() => new()
    {
        { "the tutorial left between the map and its match, players of an older build", 1, AppStatistics.FTUE.FTUEType.TournamentSelectedOnWorldMap, 3, (AppStatistics.FTUE.FTUEType)992, true },
        { "the tutorial's match played, players of this build", 1, AppStatistics.FTUE.FTUEType.TournamentSelectedOnWorldMap | AppStatistics.FTUE.FTUEType.MatchCompleted, 27, AppStatistics.FTUE.FTUEType.TournamentSelectedOnWorldMap | AppStatistics.FTUE.FTUEType.MatchCompleted, false },
        { "past the first week, players of an older build", 4, AppStatistics.FTUE.FTUEType.TournamentSelectedOnWorldMap, -1, AppStatistics.FTUE.FTUEType.TournamentSelectedOnWorldMap, true },
    };

    /// <summary>
    /// The start's repairs of a loaded save: a tutorial left between the world map's tournament and its match goes on
    /// from the match, the computer players are refreshed once per build, and the feed's history, the computer
    /// players' loot history (once) and the pending log are let go.
    /// </summary>
    [Theory]
    [MemberData(nameof(SaveRepairs))]
    public void TheStartRepairsAndTrimsTheLoadedSave(string what, int week, AppStatistics.FTUE.FTUEType done, int npcIndex, AppStatistics.FTUE.FTUEType resumed, bool refreshed)
    {
        // With no server configured the loader goes straight to the save, so the state that comes
        // out is the work of the load alone.
        ServerSettings.current = new ServerSettings();
        GameState state = GameServiceFixture.PlayedState(week: week);
        state.appStatistics.ftue.performedActions = done;
        (state.npcRankUpdated, state.lastIndexNPCUpdated) = (true, npcIndex);
        state.tweetInstancesSaved.Add(new GameState.TweetInstanceSave { authorId = "ID_AUTHOR_3", textValue = "What a comeback!", year = 1, week = 1 });
        state.pendingLog = new GameStateLogs.Log { logType = GameStateLogs.Log.LogType.TOURNAMENT_RANKING_DELTA, seasonNumber = 1, weekNumber = 1 };
        UserData.SaveSavegameNoFeedback(GameServiceFixture.SaveId, state, null);

        LiveOpsUpdateManager loader = Loader(timeout: 15);
        loader.StartUpdate();
        // Collects the states the loader is seen in, once per check of the condition. The final
        // index is 27 in every row, so only a passage through UpdateNPCsInSave shows whether the
        // refresh ran.
        var steps = new HashSet<LiveOpsUpdateManager.LiveopsState>();
        m_Fixture.frames.StepUntil(() =>
        {
            steps.Add(loader.liveopsCurrentState);
            return m_Routes.Count > 0;
        }, "boot dispatched", 2_000_000);

        GameState loaded = Tennis.Game.currentGameState!;
        Assert.True(resumed == loaded.appStatistics.ftue.performedActions, what);
        Assert.Equal(27, loaded.lastIndexNPCUpdated);
        Assert.True(refreshed == steps.Contains(LiveOpsUpdateManager.LiveopsState.UpdateNPCsInSave), what + ": the computer players refreshed");
        Assert.Empty(loaded.tweetInstancesSaved);
        Assert.Null(loaded.pendingLog);
        Assert.Equal(1, loaded.nbTimesNpcsLootpiecesHistoryWasCleared);
    }

    // a test device is known by its own id; the advertising id kept in the save, which anyone can edit, makes none
    [Theory]
    [InlineData("listed by its device id", true, false, true)]
    [InlineData("claimed through the save's advertising id", false, true, false)]
    public void OnlyADeviceListedByItsIdIsATestDeviceAndValidatesTheAdvertsIntegration(string what, bool byDeviceId, bool bySavedAdvertisingId, bool testDevice)
    {
        GameState state = GameServiceFixture.PlayedState();
        // In the second case the save claims the same advertising id, AD-9, as the listed entry.
        // The entry's device id does not match, so the claim must have no effect.
        state.segmentationData = new GameState.SegmentationData { lastAdvertisingId = bySavedAdvertisingId ? "AD-9" : "" };
        UserData.SaveSavegameNoFeedback(GameServiceFixture.SaveId, state, null);
        var adverts = new LocalAdsMediationSdk();
        // The local SDK is handed to the manager before the loader starts, so that the test can
        // read afterwards whether the integration was validated.
        AdsMediationManager.Create(adverts);
        var log = new LogCapture();

        LiveOpsUpdateManager loader = Loader(timeout: 1e9);
        loader.m_ListDevicesDebugObject = new TestDevicesObject
        {
            testDevices = [new TestDeviceUUID { deviceUUID = byDeviceId ? DeviceInfo.deviceUniqueIdentifier : "another", advertisingId = "AD-9", disableAnalytics = true, useLiveopsTest = true }],
        };
        loader.StartUpdate();
        // Waits for the loader's own final state and not for the route, as the assertions are
        // about what the loader has done by its end.
        m_Fixture.frames.StepUntil(() => loader.liveopsCurrentState == LiveOpsUpdateManager.LiveopsState.Done, "the loader done", 2_000_000);
        // The capture is closed before the assertions; the messages it has gathered can still be
        // read.
        log.Dispose();

        Assert.True(testDevice == PersistentData.m_IsTestDevice, what);
        Assert.True(testDevice == loader.IsTestDeviceLiveops(), what);
        Assert.True(testDevice == adverts.integrationValidated, what);
        // the support campaigns' step of the load, in its place before the texts
        Assert.Contains("[VEROVOV] LiveopsUpdate Mgr: HS INIT Campaigns ", log.Messages(LogLevel.Info));
    }

    [Fact]
    public void AHandEditedBackupBehindACorruptSaveIsCheckedBeforeItIsSaved()
    {
        ServerSettings.current = new ServerSettings();
        GameState state = GameServiceFixture.PlayedState(season: 3, week: 12, softCurrency: 4321);
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        // A regular save through the game comes first, so that the files on disk are the ones the
        // game itself writes before any of them is tampered with.
        Tennis.Game.SaveGameStateNoFeedback();
        m_Fixture.frames.Step();
        m_Fixture.Relaunch();
        // the backup's coins edited by hand, its hash left as the game wrote it
        GameState edited = UserData.LoadSavegame(GameServiceFixture.SaveId)!;
        edited.playerProfileDB.player!.currency.softCurrency = 999_999;
        Assert.True(UserData.WriteGameInFile(QuenaroConstants.BackupCommonFileName, edited, null, ""));
        // Overwrites the main save with bytes that do not load, which makes the loader turn to the
        // edited backup.
        File.WriteAllBytes(GameServiceFixture.SavePath(GameServiceFixture.SaveId), [0xFF, 0xFF, 0xFF, 0xFF, 0x0F]);

        Loader(timeout: 15).StartUpdate();
        m_Fixture.frames.StepUntil(() => m_Routes.Count > 0, "boot dispatched", 2_000_000);
        // The frames after the boot let the save made from the restored state be written before it
        // is read back below.
        m_Fixture.frames.Step(2);

        // The check does not bring back the 4321 coins of the first save: a balance that fails it
        // is set to zero.
        Assert.Equal(0, Tennis.Game.currentGameState!.playerProfileDB.player!.currency.softCurrency);
        // the save written from the restored state holds what the check left, and no copy got the edited coins
        Assert.Equal(0, UserData.LoadSavegame(GameServiceFixture.SaveId)!.playerProfileDB.player!.currency.softCurrency);
        // The cloud copy may be missing. The result is then null, which also differs from the
        // edited amount.
        Assert.NotEqual(999_999, UserData.LoadSavegame(QuenaroConstants.CloudFileName)?.playerProfileDB.player!.currency.softCurrency);
    }

    /// <summary>
    /// One null is enough to refuse the whole list: in the second case it follows a valid entry,
    /// and that entry must not be used either.
    /// </summary>
    [Theory]
    [InlineData("{\"m_BundleVersionMatches\":[null]}")]
    [InlineData("{\"m_BundleVersionMatches\":[{\"_minAppVersion\":\"1.0.0.0\",\"_bundleVersion\":\"1.0.0.5\"},null]}")]
    [InlineData("{\"m_BundleVersionMatches\":null}")]
    public void AMatchVersionListHoldingNullsIsRefusedOnceAndTheLoaderFallsBack(string matchVersion)
    {
        // The bundle is built here because ServeMatchVersion can only produce a list with one
        // well-formed entry.
        m_Server.SetBytes("/match/version_ANDROID", new AssetBundleWriter("match")
            .Add(LiveOpsUpdateManager.MatchVersionAssetName, nameof(MatchVersionBundle), "match.json", Encoding.UTF8.GetBytes(matchVersion))
            .ToBytes());
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\"}");

        // no time-out: a refused list must end the wait by itself
        Run();

        m_Fixture.AssertTraced(line => line.Contains("Failed to get MatchVersionBundle > TryFallbackToSavedBundle"));
        // One request in all: a refused list must not send the loader into asking for it again.
        Assert.Single(m_Server.requests, r => r.path == "/match/version_ANDROID");
        Assert.Equal("1.0.0.0", GameConfiguration.configurationVersion![0].bundleVersion);
    }

    [Fact]
    public void AMatchVersionBundleWithANullManifestEntryIsRefusedOnce()
    {
        using var stream = new MemoryStream();
        // A zip archive writes its directory when it is disposed, so the bytes are taken only
        // after this using has ended. leaveOpen keeps the stream from being closed along with the
        // archive.
        using (var zip = new System.IO.Compression.ZipArchive(stream, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        using (Stream manifest = zip.CreateEntry(BundleManifest.FileName).Open())
            manifest.Write("{\"version\":1,\"name\":\"match\",\"assets\":[null]}"u8);
        m_Server.SetBytes("/match/version_ANDROID", stream.ToArray());
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\"}");

        Run();

        Assert.Single(m_Server.requests, r => r.path == "/match/version_ANDROID");
        Assert.Equal([LiveOpsUpdateManager.BootRoute], m_Routes);
    }

    /// <summary>
    /// A bundle that opens but holds an empty section is treated differently from one that does not
    /// open: only that section is passed over, and the Version bundle of the same set still
    /// applies.
    /// </summary>
    [Fact]
    public void ANullFilledBackupSectionKeepsTheBuiltInOneAndTheStepCompletes()
    {
        // Read before the run, while the configuration still holds the built-in section.
        int builtIn = GameConfiguration.backupSaveObject!.definition.numberWeekBeforeBackup;
        ServeMatchVersion("[\"Version\",\"Backup\"]");
        m_Server.SetBytes(ConfFolder + "Version_ANDROID", VersionBundle(NewVersion));
        m_Server.SetBytes(ConfFolder + "Backup_ANDROID", new AssetBundleWriter("Backup")
            .Add("default.Backup.asset", nameof(BackupSaveObject), "backup.json", "{\"definition\":null}"u8.ToArray())
            .ToBytes());
        m_Server.SetJson("/sync.php", "{\"code\":\"SUCCESS\"}");

        Run();

        Assert.Equal(builtIn, GameConfiguration.backupSaveObject!.definition.numberWeekBeforeBackup);
        Assert.Equal(NewVersion, GameConfiguration.configurationVersion![0].bundleVersion);
        Assert.True(PersistentData.canLoadBundleConfiguration);
    }

    [Theory]
    [InlineData("{\"liveOpsUpdateUrl\": null, \"bundleUrl\": null}")]
    [InlineData("{\"liveOpsUpdateUrl\": 42, \"bundleUrl\": [\"x\"], \"passwordSuffix\": {}}")]
    public void NullOrWrongTypedSettingsAreNotSetAndTheLoaderStartsOffline(string json)
    {
        ServerSettings.current = ServerSettings.Parse(Encoding.UTF8.GetBytes(json));
        Assert.False(ServerSettings.current.hasLiveOps);
        // One message for the whole parse, also in the second case, where three settings have the
        // wrong type.
        Assert.Single(m_Fixture.log, l => l.message.StartsWith("ServerSettings> "));

        LiveOpsUpdateManager loader = Loader(timeout: 15);
        loader.StartUpdate();
        m_Fixture.frames.StepUntil(() => m_Routes.Count > 0, "boot dispatched", 2_000_000);

        // The loopback server is up all the time, so an empty request list shows that the loader
        // did not try it.
        Assert.Empty(m_Server.requests);
    }

    // the copies at season 2, week 31 (or 15), the main save edited to a state its own logs do not bear out, with its
    // checksum file deleted (an older save) or kept stale
    public static TheoryData<string, int, int, int, bool> RaisedMainSaves() => new()
    {
        { "week 31 read as 95, stale checksum", 31, 2, 95, true },
        { "week 31 read as 95, no checksum", 31, 2, 95, false },
        { "S2W15 raised to S3W15, no checksum", 15, 3, 15, false },
        { "S2W15 raised to S2W31, no checksum", 15, 2, 31, false },
        { "S2W15 raised to S2W47, no checksum", 15, 2, 47, false },
        { "S2W15 raised to S3W15, stale checksum", 15, 3, 15, true },
    };

    [Theory]
    [MemberData(nameof(RaisedMainSaves))]
    public void AMainSaveItsLogsDoNotBearOutNeverReplacesTheGoodBackups(string name, int week, int editedSeason, int editedWeek, bool withChecksum)
    {
        ServerSettings.current = new ServerSettings();
        m_Fixture.services.AddComponent<_Tournaments.TournamentsHost>();
        // The same sound state goes into the main save, the backup and the cloud copy. Only the
        // main one is edited afterwards, and the other two serve as the reference.
        foreach (string id in new[] { GameServiceFixture.SaveId, QuenaroConstants.BackupCommonFileName, QuenaroConstants.CloudFileName })
            Assert.True(UserData.WriteGameInFile(id, GameServiceFixture.PlayedState(season: 2, week: week), null, ""));
        byte[] backup = File.ReadAllBytes(GameServiceFixture.SavePath(QuenaroConstants.BackupCommonFileName));
        byte[] cloud = File.ReadAllBytes(GameServiceFixture.SavePath(QuenaroConstants.CloudFileName));
        string main = GameServiceFixture.SavePath(GameServiceFixture.SaveId);
        GameState edited = UserData.Read<GameState>(main);
        (edited.currentSeason, edited.currentWeek) = (editedSeason, editedWeek);
        // Checks the premise: if the edited state passed as plausible, the rest of the test would
        // prove nothing.
        Assert.NotNull(BackupSaveManager.WhyImplausible(edited));
        // Serialised straight to the file, past UserData.WriteGameInFile, so the checksum file
        // next to it still belongs to the state before the edit.
        using (FileStream file = File.Create(main))
            new ProtoSerializer().Serialize(file, edited);
        if (!withChecksum)
            File.Delete(main + UserData.ChecksumExtension);
        // Taken before the run, because the loader restores a backup over the main save.
        byte[] refused = File.ReadAllBytes(main);

        Run();

        // the edited save is refused like an unreadable one: a backup is restored with its popup, the refused file kept
        Assert.Equal((2, week), (Tennis.Game.currentGameState!.currentSeason, Tennis.Game.currentGameState.currentWeek));
        Assert.True(PersistentData.BackupPopupToShow, name);
        Assert.Equal(backup, File.ReadAllBytes(GameServiceFixture.SavePath(QuenaroConstants.BackupCommonFileName)));
        Assert.Equal(cloud, File.ReadAllBytes(GameServiceFixture.SavePath(QuenaroConstants.CloudFileName)));
        // The kept copy is searched for by content, so the test does not depend on the name it is
        // given.
        Assert.Contains(Directory.GetFiles(KeptSaves.folder), f => File.ReadAllBytes(f).AsSpan().SequenceEqual(refused));
    }

    /// <summary>
    /// Runs a loader to its end. The time-out is so long that it cannot take part, so a loader that
    /// hangs fails at the frame limit instead of being rescued by the fallback. Both the Done state
    /// and a route are awaited, then 30 more frames are stepped so that late effects, such as a
    /// second dispatch, are seen by the assertions.
    /// </summary>
    private LiveOpsUpdateManager Run()
    {
        LiveOpsUpdateManager loader = Loader(timeout: 1e9);
        loader.StartUpdate();
        m_Fixture.frames.StepUntil(() => loader.liveopsCurrentState == LiveOpsUpdateManager.LiveopsState.Done && m_Routes.Count > 0, "boot dispatched", 2_000_000);
        m_Fixture.frames.Step(30);
        return loader;
    }

    /// <summary>
    /// Makes a loader that is not started yet, so a test can still set its fields, such as the test
    /// device list, before calling StartUpdate. Call Restart before asking for a second one: the
    /// field is overwritten and the earlier object would stay alive.
    /// </summary>
    private LiveOpsUpdateManager Loader(double timeout)
    {
        // The server manager is added only when it is missing; Restart removes it, so each launch
        // gets a new one.
        if (m_Fixture.services.GetComponent<QuenaroServerManager>() is null)
            m_Fixture.services.AddComponent<QuenaroServerManager>();
        m_Loading = new GameObject("Loading");
        LiveOpsUpdateManager loader = m_Loading.AddComponent<LiveOpsUpdateManager>();
        loader.m_TimeoutLiveops = timeout;
        return loader;
    }

    /// <summary>Like a new start of the application over the same data folder.</summary>
    private void Restart()
    {
        // The loader goes first, then the services it works with. The settings are left as they
        // are, so a test that wants another server must call UseServer after this.
        GameObject.DestroyImmediate(m_Loading);
        GameObject.DestroyImmediate(m_Fixture.services.GetComponent<QuenaroServerManager>());
        // The configuration host is replaced by a new one so that nothing applied by the last run
        // is carried over; what the next run shows must come from the built-in sections, the
        // cache, the save or the server.
        GameObject.DestroyImmediate(m_Fixture.services.GetComponent<GameConfigurationHost>());
        m_Fixture.services.AddComponent<GameConfigurationHost>();
        m_Fixture.Relaunch();
        LoadableAssetDictionnaryManager.ResetForNewRun();
        PersistentData.ResetLiveOps();
        // Without this the wait in Run would already find the route of the launch before.
        m_Routes.Clear();
    }

    /// <summary>
    /// The root has to end with a slash, as the paths are appended to it directly. The loader adds
    /// the platform ending to bundleUrl, so the list is served as match/version_ANDROID.
    /// </summary>
    private void UseServer(string root) => ServerSettings.current = new ServerSettings
    {
        liveOpsUpdateUrl = root + "sync.php",
        passwordSuffix = Suffix,
        bundleUrl = root + "match/version",
    };

    /// <summary>
    /// Serves the match version list and both of the bundles it names. The reply of sync.php is not
    /// set here; each test supplies its own.
    /// </summary>
    private void ServeNewConfiguration(int numberWeekBeforeBackup)
    {
        ServeMatchVersion("[\"Version\",\"Backup\"]");
        m_Server.SetBytes(ConfFolder + "Version_ANDROID", VersionBundle(NewVersion));
        m_Server.SetBytes(ConfFolder + "Backup_ANDROID", new AssetBundleWriter("Backup")
            .Add("default.Backup.asset", nameof(BackupSaveObject), "backup.json",
                Encoding.UTF8.GetBytes("{\"definition\":{\"numberWeekBeforeBackup\":" + numberWeekBeforeBackup + "}}"))
            .ToBytes());
    }

    /// <summary>
    /// The bundles argument is pasted in as JSON, so it must be a complete array with its quotes,
    /// such as ["Version","Backup"], while the version is plain text that is quoted here.
    /// </summary>
    private void ServeMatchVersion(string bundles, string version = NewVersion)
    {
        string entry = "{\"m_BundleVersionMatches\":[{\"_minAppVersion\":\"1.0.0.0\",\"_bundleVersion\":\"" + version + "\",\"_bundleURL\":\""
            + m_Server.root + "conf/\",\"_bundlesToDownload\":" + bundles + "}]}";
        m_Server.SetBytes("/match/version_ANDROID", new AssetBundleWriter("match")
            .Add(LiveOpsUpdateManager.MatchVersionAssetName, nameof(MatchVersionBundle), "match.json", Encoding.UTF8.GetBytes(entry))
            .ToBytes());
    }

    /// <summary>
    /// Builds a Version bundle whose table has one row, the row whose _bundleVersion the tests read
    /// back as configurationVersion[0].
    /// </summary>
    private static byte[] VersionBundle(string version) => new AssetBundleWriter("Version")
        .Add(LiveOpsUpdateManager.ConfigurationVersionAssetName, nameof(ConfigurationVersionTable), "version.json",
            Encoding.UTF8.GetBytes("{\"m_ConfigurationVersion\":[{\"_bundleVersion\":\"" + version + "\"}]}"))
        .ToBytes();

    private static string CachePath(string file) => Path.Combine(DataFolder.path, LiveOpsBundle.m_BundleDirectory, file);

    /// <summary>
    /// Works on the list it is given and not on a copy, so clearing that list in Restart is enough
    /// and the recorder need not be registered again. It answers true for every url, whatever the
    /// route.
    /// </summary>
    private sealed class RouteRecorder(List<string> routes) : IRouteHandler
    {
        public bool OnURL(Request request)
        {
            routes.Add(request.url);
            return true;
        }
    }
}
