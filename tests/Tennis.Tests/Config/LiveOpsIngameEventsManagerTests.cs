using System.Text;
using _GameConfiguration;
using DataModel;
using Platform;
using Tennis.Tests.Game;
using Tennis.Tests.Services;
using State = _GameConfiguration.LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState;

namespace Tennis.Tests.Config;

/// <summary>Live-event bundles against a content server on loopback.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class LiveOpsIngameEventsManagerTests : IDisposable
{
    private const int EventId = 7;
    private const string File = "summer_ANDROID";

    private readonly GameServiceFixture m_Fixture = new();
    private readonly LoopbackServer m_Server = new();
    private readonly LiveOpsIngameEventsManager m_Manager;

    public LiveOpsIngameEventsManagerTests()
    {
        ConfigurationAssetTypes.Register();
        m_Manager = m_Fixture.services.AddComponent<LiveOpsIngameEventsManager>();
        m_Manager.m_PersistentSpriteBundle = new LiveOpsBundle(LiveOpsConfigurationBundle.PersistentSprites, -1, "persistent", "persistent_ANDROID");
        m_Manager.AddEventBundle(EventId, "summer", File, m_Server.root + "events/", "summer-dictionary", "");
    }

    public void Dispose()
    {
        PersistentData.ResetLiveOps();
        WebRequest.StallTimeout = WebRequest.DefaultStallTimeout;
        m_Server.Dispose();
        m_Fixture.Dispose();
    }

    private static byte[] Bundle(string name, string version = "1.0.0.1") => new AssetBundleWriter(name)
        .Add(LiveOpsIngameEventsManager.PersistentVersionAssetName, nameof(ConfigurationVersionTable), "version.json",
            Encoding.UTF8.GetBytes("{\"m_ConfigurationVersion\":[{\"_bundleVersion\":\"" + version + "\"}]}"))
        .ToBytes();

    private static string Cached(string file) => Path.Combine(DataFolder.path, LiveOpsBundle.m_BundleDirectory, file);

    // empty frames are cheap: a stalled download needs many of them before its time-out, which runs on the wall clock
    private void RunUntilSettled() => m_Fixture.frames.StepUntil(
        () => m_Manager.currentState is State.AllDownloadsCompletedSuccess or State.DownloadFailed, "download settled", 50_000_000);

    [Fact]
    public void ADownloadedEventBundleIsCachedAndTakenOver()
    {
        m_Server.SetBytes("/events/summer_ANDROID", Bundle("summer"));
        Assert.False(m_Manager.IsBundleExistant(EventId));

        m_Manager.DownloadAndLoadBundle(EventId);
        RunUntilSettled();

        Assert.Equal(State.AllDownloadsCompletedSuccess, m_Manager.currentState);
        Assert.Equal(1f, m_Manager.GetDownloadProgress());
        Assert.True(m_Manager.IsBundleExistant(EventId));
        // taken over, then closed
        Assert.False(m_Manager.IsBundleLoaded(EventId));
        Assert.True(m_Manager.TryLoadBundleFromSave(EventId));
    }

    public static TheoryData<string, LoopbackServer.Reply> BadDownloads() => new()
    {
        { "not a bundle", Bytes(Encoding.UTF8.GetBytes("<html>maintenance</html>")) },
        { "empty", Bytes([]) },
        { "missing", new LoopbackServer.Reply(404, "text/plain", Encoding.UTF8.GetBytes("no")) },
        { "a null manifest entry", Bytes(NullEntryBundle()) },
        { "a redirect to a refused host", LoopbackServer.Reply.Redirect(302, "http://203.0.113.5/events/summer_ANDROID") },
        { "stalls after its headers", LoopbackServer.Stalling },
    };

    [Theory]
    [MemberData(nameof(BadDownloads))]
    public void ADownloadThatDoesNotGiveABundleFailsOnceAndCachesNothing(string what, LoopbackServer.Reply reply)
    {
        WebRequest.StallTimeout = TimeSpan.FromMilliseconds(500);
        m_Server.Set("/events/summer_ANDROID", reply);

        m_Manager.DownloadAndLoadBundle(EventId);
        RunUntilSettled();
        int requests = m_Server.requests.Count;
        m_Fixture.frames.Step(30);

        // failed for good: nothing asked again
        Assert.True(m_Manager.currentState == State.DownloadFailed, what);
        Assert.Equal(requests, m_Server.requests.Count);
        Assert.False(System.IO.File.Exists(Cached(File)), what);
    }

    [Fact]
    public void AfterAStalledDownloadTheNextOneIsAccepted()
    {
        WebRequest.StallTimeout = TimeSpan.FromMilliseconds(500);
        m_Server.Set("/events/summer_ANDROID", LoopbackServer.Stalling);
        m_Manager.DownloadAndLoadBundle(EventId);
        RunUntilSettled();
        Assert.Equal(State.DownloadFailed, m_Manager.currentState);

        var log = new LogCapture();
        m_Server.SetBytes("/events/summer_ANDROID", Bundle("summer"));
        m_Manager.DownloadAndLoadBundle(EventId);
        RunUntilSettled();
        log.Dispose();

        Assert.Equal(State.AllDownloadsCompletedSuccess, m_Manager.currentState);
        Assert.DoesNotContain("LiveOpsEventManager> Error can't download 2 bundles at the same time!", log.Messages(LogLevel.Error));
        Assert.True(m_Manager.IsBundleExistant(EventId));
    }

    private static LoopbackServer.Reply Bytes(byte[] body) => new(200, "application/octet-stream", body);

    // a zip whose manifest lists a null entry
    private static byte[] NullEntryBundle()
    {
        using var stream = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(stream, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        {
            using Stream manifest = zip.CreateEntry(BundleManifest.FileName).Open();
            manifest.Write(Encoding.UTF8.GetBytes("{\"version\":1,\"name\":\"summer\",\"assets\":[null]}"));
        }
        return stream.ToArray();
    }

    [Fact]
    public void RegistrationsAndRequestsThatCannotBeHonouredChangeNothing()
    {
        var log = new LogCapture();
        // the same registration again, as each refresh of the events makes it, is no fault
        m_Manager.AddEventBundle(EventId, "summer", File, m_Server.root + "events/", "summer-dictionary", "");
        m_Manager.AddEventBundle(EventId, "other", "other_ANDROID", m_Server.root, "x", "");
        m_Manager.AddEventBundle(8, "escape", "../../escape", m_Server.root, "x", "");
        m_Manager.DownloadAndLoadBundle(99);

        Assert.Equal(State.Waiting, m_Manager.currentState);
        Assert.Equal(["LiveOpsEventManager> Error can't add 2 bundles of the same type!"], log.Messages(LogLevel.Warning));
        Assert.Contains("LiveOpsEventManager> Could not find bundle 99 in the list of bundles !", log.Messages(LogLevel.Error));
        Assert.False(m_Manager.IsBundleExistant(8));
        log.Dispose();
    }

    [Fact]
    public void AnOlderCachedPersistentBundleAsksForTheDownloadAndTheSettingsDownloadReplacesIt()
    {
        DataFolder.CreateFolder(LiveOpsBundle.m_BundleDirectory);
        System.IO.File.WriteAllBytes(Cached("persistent_ANDROID"), Bundle("persistent", "1.0.0.5"));
        PersistentData.PersistentSpritesVersionInformationsFound = true;
        PersistentData.PersistentSpritesVersion = new QuenaroEngine.VersionId("1.0.0.6");
        PersistentData.PersistentSpritesBundleUrl = m_Server.root + "sprites/";

        InGameNotificationManager.ResetForTests();
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null);
        // a badge at the settings' download button, counted once on the settings however many start-ups asked
        m_Manager.InitializePersistentAssetsBundle();
        m_Manager.InitializePersistentAssetsBundle();
        Assert.True(PersistentData.MustDownloadPersistentSprites);
        InGameNotificationManager notifications = InGameNotificationManager.Instance;
        Assert.Equal((1, 1), (notifications.GetNotificationDisplayCount(InGameNotificationZoneType.SettingsDownloadPersistentAssets),
            notifications.GetNotificationDisplayCount(InGameNotificationZoneType.SettingsTabGameSave)));

        m_Server.SetBytes("/sprites/persistent_ANDROID", Bundle("persistent", "1.0.0.6"));
        m_Manager.DownloadPersistentSprites();
        RunUntilSettled();

        Assert.Equal(State.AllDownloadsCompletedSuccess, m_Manager.currentState);
        Assert.False(PersistentData.MustDownloadPersistentSprites);
        Assert.Equal(1f, m_Manager.GetDownloadProgress());
    }

    public static TheoryData<string, bool, State> SettingsDownloadsDuringAnEventDownload() => new()
    {
        { "both served", true, State.AllDownloadsCompletedSuccess },
        { "the sprites missing", false, State.DownloadFailed },
    };

    // the settings' download button pressed while an event bundle is on its way: the event bundle is on the
    // device before success is reported, and a failed sprites download is never reported as a success
    [Theory]
    [MemberData(nameof(SettingsDownloadsDuringAnEventDownload))]
    public void ASettingsDownloadThatCutsAnEventDownloadShortEndsOnlyOnceTheEventBundleIsTakenOver(string what, bool spritesServed, State settled)
    {
        PersistentData.PersistentSpritesBundleUrl = m_Server.root + "sprites/";
        m_Manager.m_PersistentSpriteBundle.SetBundleUrlRoot(PersistentData.PersistentSpritesBundleUrl);
        m_Server.SetBytes("/events/summer_ANDROID", Bundle("summer"));
        if (spritesServed)
            m_Server.SetBytes("/sprites/persistent_ANDROID", Bundle("persistent", "1.0.0.6"));
        else
            m_Server.Set("/sprites/persistent_ANDROID", new LoopbackServer.Reply(404, "text/plain", Encoding.UTF8.GetBytes("no")));

        m_Manager.DownloadAndLoadBundle(EventId);
        m_Manager.DownloadPersistentSprites();
        var progress = new List<float>();
        m_Fixture.frames.StepUntil(() =>
        {
            progress.Add(m_Manager.GetDownloadProgress());
            return m_Manager.currentState is State.AllDownloadsCompletedSuccess or State.DownloadFailed;
        }, "download settled", 50_000_000);

        Assert.True(m_Manager.currentState == settled, what);
        Assert.Equal(spritesServed, m_Manager.IsBundleExistant(EventId));
        Assert.Equal(spritesServed, System.IO.File.Exists(Cached("persistent_ANDROID")));
        // the event's watcher takes a progress of 1 as "downloaded": it is shown only at the very end
        Assert.DoesNotContain(1f, progress.SkipLast(1));
    }

    [Fact]
    public void AnEventDownloadAfterASettingsDownloadShowsTheSpritesStepAsItsSecondHalf()
    {
        PersistentData.PersistentSpritesBundleUrl = m_Server.root + "sprites/";
        m_Manager.m_PersistentSpriteBundle.SetBundleUrlRoot(PersistentData.PersistentSpritesBundleUrl);
        m_Server.Set("/sprites/persistent_ANDROID", new LoopbackServer.Reply(404, "text/plain", Encoding.UTF8.GetBytes("no")));
        m_Manager.DownloadPersistentSprites();
        RunUntilSettled();
        Assert.Equal(State.DownloadFailed, m_Manager.currentState);

        // the sprites are still wanted: the next event download fetches them after its own bundle
        PersistentData.MustDownloadPersistentSprites = true;
        m_Server.SetBytes("/events/summer_ANDROID", Bundle("summer"));
        m_Server.SetBytes("/sprites/persistent_ANDROID", Bundle("persistent", "1.0.0.6"));
        m_Manager.DownloadAndLoadBundle(EventId);
        var spritesStep = new List<float>();
        m_Fixture.frames.StepUntil(() =>
        {
            if (m_Manager.currentState == State.PersistentSpritesDownloadInProgress)
                spritesStep.Add(m_Manager.GetDownloadProgress());
            return m_Manager.currentState is State.AllDownloadsCompletedSuccess or State.DownloadFailed;
        }, "download settled", 50_000_000);

        Assert.Equal(State.AllDownloadsCompletedSuccess, m_Manager.currentState);
        Assert.NotEmpty(spritesStep);
        Assert.All(spritesStep, p => Assert.InRange(p, 0.5f, 1f));
    }
}
