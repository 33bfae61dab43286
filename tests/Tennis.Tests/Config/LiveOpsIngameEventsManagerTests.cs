/*
 * Drives LiveOpsIngameEventsManager through HTTP downloads from a LoopbackServer, with bundles
 * built in memory by AssetBundleWriter. The constructor registers one event bundle and the
 * persistent sprites' bundle. A test then sets the server's replies, asks for a download and steps
 * frames until the manager reports success or failure. The outcome is read from the state, the
 * progress, the cached files, the log and the game's sprite and sound services. PersistentData,
 * LoadableAssetDictionnaryManager and WebRequest.StallTimeout are static, so Dispose puts them
 * back for the next test.
 */
using System.Text;
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tennis.Tests.Services;
using State = _GameConfiguration.LiveOpsIngameEventsManager.LiveOpsIngameEventDownloadState;

namespace Tennis.Tests.Config;

/// <summary>Live-event bundles against a content server on loopback.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class LiveOpsIngameEventsManagerTests : IDisposable
{
    private const int EventId = 7;
    /// <summary>
    /// Hides System.IO.File inside this class, which is why that one is spelled out in full below.
    /// The same name ends the download address and names the cached file.
    /// </summary>
    private const string File = "summer_ANDROID";
    /// <summary>
    /// Used both to register the bundle and to build it: the manager looks the dictionaries up by
    /// these names, so the two sides must agree.
    /// </summary>
    private const string Pictures = "summer-dictionary", Sounds = "summer-sounds";

    private readonly GameServiceFixture m_Fixture = new();
    private readonly LoopbackServer m_Server = new();
    private readonly LiveOpsIngameEventsManager m_Manager;

    public LiveOpsIngameEventsManagerTests()
    {
        ConfigurationAssetTypes.Register();
        m_Manager = m_Fixture.services.AddComponent<LiveOpsIngameEventsManager>();
        m_Manager.m_PersistentSpriteBundle = new LiveOpsBundle(LiveOpsConfigurationBundle.PersistentSprites, -1, "persistent", "persistent_ANDROID");
        // The root ends with a slash and the file name is put right after it, so the server is
        // asked for /events/summer_ANDROID.
        m_Manager.AddEventBundle(EventId, "summer", File, m_Server.root + "events/", Pictures, Sounds);
        // HasEventSprites must start out false, or the failure tests could see the pictures of an
        // earlier test.
        LoadableAssetDictionnaryManager.ResetForNewRun();
    }

    public void Dispose()
    {
        LoadableAssetDictionnaryManager.ResetForNewRun();
        PersistentData.ResetLiveOps();
        // Two tests cut the time-out to half a second. Left so, a slow reply in a later test could
        // pass for a stall.
        WebRequest.StallTimeout = WebRequest.DefaultStallTimeout;
        m_Server.Dispose();
        m_Fixture.Dispose();
    }

    // a picture two pixels wide, and a short tone
    private static readonly byte[] s_Png = new Texture2D(2, 1).EncodeToPng();
    /// <summary>
    /// One test makes the same tone again to compare the samples, so a change to the pitch or the
    /// length has to be made there too.
    /// </summary>
    private static readonly byte[] s_Wav = WavCodec.Encode(AudioSynth.Tone("tone", 440f, 0.05f));

    /// <summary>The event's bundle with its pictures and sounds, or the persistent sprites' with their pictures.</summary>
    private static byte[] Bundle(string name, string version = "1.0.0.1") => name == "persistent"
        ? Versioned(name, version).AddSprites(LiveOpsIngameEventsManager.PersistentSpritesDictionaryName, [("persistent_star", s_Png)]).ToBytes()
        : Versioned(name, version).AddSprites(Pictures, [("summer_banner", s_Png)]).AddSounds(Sounds, [("summer_crowd", s_Wav)]).ToBytes();

    /// <summary>
    /// Starts a bundle that holds only its version table; the callers chain their dictionaries onto
    /// it. The version goes into the JSON text unescaped, so it must hold no quote or backslash.
    /// </summary>
    private static AssetBundleWriter Versioned(string name, string version) => new AssetBundleWriter(name)
        .Add(LiveOpsIngameEventsManager.PersistentVersionAssetName, nameof(ConfigurationVersionTable), "version.json",
            Encoding.UTF8.GetBytes("{\"m_ConfigurationVersion\":[{\"_bundleVersion\":\"" + version + "\"}]}"));

    /// <summary>The game's own sprite and sound services, started.</summary>
    private GameObject ScreenServices()
    {
        var services = new GameObject("Screen services", m_Fixture.services);
        // The components are added while the object is inactive and start when it is activated,
        // with the whole set in place. The object stays under the fixture's services until the
        // test destroys it.
        services.SetActive(false);
        GameScreenServices.AddTo(services);
        services.SetActive(true);
        return services;
    }

    /// <summary>
    /// Gives the path only. The folder may not exist yet, so a test that writes there itself
    /// creates it first.
    /// </summary>
    private static string Cached(string file) => Path.Combine(DataFolder.path, LiveOpsBundle.m_BundleDirectory, file);

    // empty frames are cheap: a stalled download needs many of them before its time-out, which runs on the wall clock
    private void RunUntilSettled() => m_Fixture.frames.StepUntil(
        () => m_Manager.currentState is State.AllDownloadsCompletedSuccess or State.DownloadFailed, "download settled", 50_000_000);

    [Fact]
    public void ADownloadedEventBundleIsCachedAndTakenOver()
    {
        m_Server.SetBytes("/events/summer_ANDROID", Bundle("summer"));
        // Nothing is cached beforehand, so the true further down can come only from the download.
        Assert.False(m_Manager.IsBundleExistant(EventId));

        m_Manager.DownloadAndLoadBundle(EventId);
        RunUntilSettled();

        Assert.Equal(State.AllDownloadsCompletedSuccess, m_Manager.currentState);
        Assert.Equal(1f, m_Manager.GetDownloadProgress());
        Assert.True(m_Manager.IsBundleExistant(EventId));
        // taken over, then closed
        Assert.False(m_Manager.IsBundleLoaded(EventId));
        // The closed bundle opens again from its cached file.
        Assert.True(m_Manager.TryLoadBundleFromSave(EventId));
    }

    /// <summary>The event's pictures and sounds come out of its downloaded bundle through the game's sprite and sound services.</summary>
    [Fact]
    public void ADownloadedEventBundleGivesTheGameItsPicturesAndSounds()
    {
        // The services must be there before the download ends, because the manager hands them the
        // dictionaries as it takes the bundle over.
        GameObject services = ScreenServices();
        m_Server.SetBytes("/events/summer_ANDROID", Bundle("summer"));

        m_Manager.DownloadAndLoadBundle(EventId);
        RunUntilSettled();

        Assert.Equal(State.AllDownloadsCompletedSuccess, m_Manager.currentState);
        Sprite banner = Sprites.GetSprite("summer_banner")!;
        Assert.Equal((2, 1), (banner.texture.width, banner.texture.height));
        AudioClip crowd = Audio.GetAudioClipFromName("summer_crowd")!;
        // The clip bears the key it was stored under in the bundle, not the "tone" it was made
        // with, and its samples come through the WAV encoding unchanged.
        Assert.Equal(("summer_crowd", AudioSynth.Tone("tone", 440f, 0.05f).samples), (crowd.name, crowd.samples));
        Assert.True(LoadableAssetDictionnaryManager.Instance.HasEventSprites);
        GameObject.DestroyImmediate(services);
    }

    /// <summary>
    /// Each bundle has one flaw and is sound otherwise, so a case fails for the reason its label
    /// gives. In the PNG case a good picture stands beside the bad one: a single bad entry spoils
    /// the whole bundle. In the case of pictures stored as sounds the name is right and only the
    /// kind is wrong. The long silence unpacks to 24 x 60 x 48,000 x 2 = 138,240,000 values over
    /// both channels, though the file itself is small.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableEventBundles() => new()
    {
        { "no pictures", Versioned("summer", "1.0.0.1").AddSounds(Sounds, [("summer_crowd", s_Wav)]).ToBytes() },
        { "pictures listing nothing", Versioned("summer", "1.0.0.1").Add(Pictures, "SpriteDictionaryObject", "p.json", "{}"u8.ToArray()).AddSounds(Sounds, [("summer_crowd", s_Wav)]).ToBytes() },
        { "pictures that are not JSON", Versioned("summer", "1.0.0.1").Add(Pictures, "SpriteDictionaryObject", "p.json", "PNG"u8.ToArray()).AddSounds(Sounds, [("summer_crowd", s_Wav)]).ToBytes() },
        { "a picture that is no PNG", Versioned("summer", "1.0.0.1").AddSprites(Pictures, [("summer_banner", s_Png), ("summer_flag", s_Wav)]).AddSounds(Sounds, [("summer_crowd", s_Wav)]).ToBytes() },
        { "a picture without a key", Versioned("summer", "1.0.0.1").AddSprites(Pictures, [("", s_Png)]).AddSounds(Sounds, [("summer_crowd", s_Wav)]).ToBytes() },
        { "a sound that is no sound", Versioned("summer", "1.0.0.1").AddSprites(Pictures, [("summer_banner", s_Png)]).AddSounds(Sounds, [("summer_crowd", s_Png)]).ToBytes() },
        { "pictures stored as sounds", Versioned("summer", "1.0.0.1").AddSounds(Pictures, [("summer_banner", s_Wav)]).AddSounds(Sounds, [("summer_crowd", s_Wav)]).ToBytes() },
        { "sounds that unpack to more samples than a bundle may hold", Versioned("summer", "1.0.0.1").AddSprites(Pictures, [("summer_banner", s_Png)]).AddSounds(Sounds, [("summer_crowd", s_Wav), ("summer_silence", s_LongSilence)]).ToBytes() },
    };

    // twenty-four minutes of stereo silence at 48 kHz: more samples than a bundle's sounds may hold, in 40 kB
    private static readonly byte[] s_LongSilence = System.IO.File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Config", "LongSilence.ogg"));

    /// <summary>
    /// A downloaded event bundle whose pictures or sounds do not read is a failed download: said so in the log, nothing
    /// handed to the services, the event's pictures not taken for loaded, and no cached copy left to pass for them.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableEventBundles))]
    public void AnEventBundleWhoseDictionariesDoNotReadIsAFailedDownload(string what, byte[] bundle)
    {
        GameObject services = ScreenServices();
        m_Server.SetBytes("/events/summer_ANDROID", bundle);
        using var log = new LogCapture();

        m_Manager.DownloadAndLoadBundle(EventId);
        RunUntilSettled();

        // Compared inside Assert.True so that the label of the case appears in the failure
        // message, which Assert.Equal would not show.
        Assert.True(m_Manager.currentState == State.DownloadFailed, what);
        Assert.Contains("LiveOpsEventManager> The bundle of event 7 holds no readable sprite or audio dictionary: its assets are not loaded", log.Messages(LogLevel.Error));
        // In several cases this picture is readable, yet it must not arrive: the dictionaries are
        // handed over all together or not at all.
        Assert.False(Sprites.HasSprite("summer_banner"), what);
        Assert.False(Audio.HasAudioClip("summer_crowd"), what);
        Assert.False(LoadableAssetDictionnaryManager.Instance.HasEventSprites, what);
        Assert.False(m_Manager.IsBundleExistant(EventId), what);
        GameObject.DestroyImmediate(services);
    }

    /// <summary>
    /// Each case breaks the download at a different point. Three of them come with status 200 (not
    /// a bundle, empty, a null manifest entry), so the content has to be checked and not only the
    /// status. The redirect must be refused before it is followed, and the stalling reply ends only
    /// through the time-out.
    /// </summary>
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
        // Only the stalling case waits for this; it would otherwise hold the test up for the whole
        // default time-out.
        WebRequest.StallTimeout = TimeSpan.FromMilliseconds(500);
        m_Server.Set("/events/summer_ANDROID", reply);

        m_Manager.DownloadAndLoadBundle(EventId);
        RunUntilSettled();
        // Counted once the download has settled, then compared after thirty more frames: a retry
        // started in that time would raise the number.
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

        // Opened only now, so that it holds the lines of the second download alone.
        var log = new LogCapture();
        // Takes the place of the stalling reply at the same path, so the second attempt differs
        // only in what the server gives.
        m_Server.SetBytes("/events/summer_ANDROID", Bundle("summer"));
        m_Manager.DownloadAndLoadBundle(EventId);
        RunUntilSettled();
        log.Dispose();

        Assert.Equal(State.AllDownloadsCompletedSuccess, m_Manager.currentState);
        // The manager turns a download away while another is under way. This line would appear if
        // the stalled one still counted as running after its failure.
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
        // The archive writes its directory of entries when it is disposed, so the bytes are taken
        // only after the inner block has closed it. leaveOpen keeps the stream from being closed
        // along with it.
        return stream.ToArray();
    }

    [Fact]
    public void RegistrationsAndRequestsThatCannotBeHonouredChangeNothing()
    {
        var log = new LogCapture();
        // the same registration again, as each refresh of the events makes it, is no fault
        m_Manager.AddEventBundle(EventId, "summer", File, m_Server.root + "events/", Pictures, Sounds);
        // Event 7 is already registered with another name and file: the first registration stays
        // and one warning is logged.
        m_Manager.AddEventBundle(EventId, "other", "other_ANDROID", m_Server.root, "x", "");
        // The file name climbs out of the bundle folder, so it must not become a place to write
        // to. Event 8 has no bundle afterwards.
        m_Manager.AddEventBundle(8, "escape", "../../escape", m_Server.root, "x", "");
        m_Manager.DownloadAndLoadBundle(99);

        Assert.Equal(State.Waiting, m_Manager.currentState);
        // The whole list is compared, so the identical registration and the escaping one must log
        // no warning of their own.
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

        // The notification manager is a single shared instance, so counts left by other tests
        // would spoil the exact ones checked below.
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
        // InitializePersistentAssetsBundle is not called in this test, so the bundle is given its
        // address here and not from PersistentData.
        m_Manager.m_PersistentSpriteBundle.SetBundleUrlRoot(PersistentData.PersistentSpritesBundleUrl);
        m_Server.SetBytes("/events/summer_ANDROID", Bundle("summer"));
        if (spritesServed)
            m_Server.SetBytes("/sprites/persistent_ANDROID", Bundle("persistent", "1.0.0.6"));
        else
            m_Server.Set("/sprites/persistent_ANDROID", new LoopbackServer.Reply(404, "text/plain", Encoding.UTF8.GetBytes("no")));

        m_Manager.DownloadAndLoadBundle(EventId);
        // No frame is stepped between the two calls, so the event download is still under way when
        // the sprites are asked for.
        m_Manager.DownloadPersistentSprites();
        var progress = new List<float>();
        m_Fixture.frames.StepUntil(() =>
        {
            // Sampled before the state is looked at, so the last entry belongs to the settled
            // state. The check at the end leaves out that one entry, the only one that may be 1.
            progress.Add(m_Manager.GetDownloadProgress());
            return m_Manager.currentState is State.AllDownloadsCompletedSuccess or State.DownloadFailed;
        }, "download settled", 50_000_000);

        Assert.True(m_Manager.currentState == settled, what);
        // One flag decides both files: when the sprites fail, the event bundle that was cut short
        // is not on the device either.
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
        // This first download is of the sprites alone. It has to fail and settle before the event
        // download, whose progress must then not be measured on the scale of the sprites alone.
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
        // Assert.All passes on an empty list, so the sprites step must be shown to have been seen
        // at least once.
        Assert.NotEmpty(spritesStep);
        // The event bundle comes first and has the range below 0.5. A sprites step that showed
        // only its own progress would begin near 0 and fail here.
        Assert.All(spritesStep, p => Assert.InRange(p, 0.5f, 1f));
    }
}
