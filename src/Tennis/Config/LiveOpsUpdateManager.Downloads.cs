/*
 * Brings configuration and sprite bundles onto the device as a state machine: a Step method
 * handles one value of m_LiveopsCurrentState and moves on by assigning the next. Slow work runs in
 * a callback or in routines, which report through m_CurrentOperationDone or flags on the bundles,
 * while the steps poll those and TimedOut. Trouble with the server's own sprite bundles only skips
 * ahead; a server request that times out, or a failure from the match-version request onwards,
 * goes to TryFallbackToSavedBundle. A complete set, fresh or cached, is applied by
 * StepBundleDownloaded; without one the fallback goes straight to LoadSaveGame. UnloadBundles
 * comes last on either route.
 */
using System.Collections;
using _Sprites;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _GameConfiguration;

// States 1 to 10: the server request, the server-named sprite bundles, the match-version bundle, the choice of
// the configuration version, the configuration downloads and their application, and the fallback to the
// bundles an earlier run cached.
public sealed partial class LiveOpsUpdateManager
{
    public const string MatchVersionAssetName = "default.MatchVersionBundle.asset";
    public const string ConfigurationVersionAssetName = "default.ConfigurationVersion.asset";
    /// <summary>
    /// Asset name LoadEmergencySpritesBundle uses for a bundle that carries none of its own;
    /// server-named bundles bring theirs from the save entry.
    /// </summary>
    private const string EmergencySpritesDictionaryName = "EmergencySpritesdefault-dictionary";
    private const string TestSuffix = "_Test";

    // --- state 1 and 2: the server request -------------------------------------------------------

    private void StepStartServerUpdate()
    {
        PlatformLog.Info("[VEROVOV] StartServerUpdate " + Time.frameCount);
        // Cleared before the request goes out, because SendServerLiveopsUpdateCallback sets it;
        // clearing it afterwards could wipe out a reply that had already come in.
        m_CurrentOperationDone = false;
        m_TargetProgressBarValue = 0.2f;
        m_LoadGameStateSuccess = Game.LoadGameState(m_SavegameId);
        List<KeyValuePair<string, string?>> data;
        if (m_LoadGameStateSuccess)
        {
            data = AppAnalytics.GetUserParameters();
        }
        else
        {
            PlatformLog.Warning("Unable to load GameSave !");
            // Without a loaded save the request is still sent, carrying only the test-device entry
            // added below.
            data = [];
        }
        PersistentData.m_IsTestDevice = IsTestDeviceLiveops();
        // The || binds tighter than the ?:, so a debug build reports "1" even when the device is
        // not a test device. The last argument of the request below does not include the debug
        // case.
        data.Add(new("test_device_liveops", PersistentData.m_IsTestDevice || BuildInfo.isDebug ? "1" : "0"));
        QuenaroServerManager.Instance.SendServerLiveopsUpdateRequest(SendServerLiveopsUpdateCallback, data, IsTestDeviceLiveops());
        m_StopWatch = new EngineStopwatch();
        m_StopWatch.Start();
        m_LiveopsCurrentState = LiveopsState.ServerUpdateInProgress;
    }

    private void StepServerUpdateInProgress()
    {
        // Completion is looked at before the time-out, so a reply that arrives just in time still
        // counts. The callback raises the flag for a failed reply too; the next state then works
        // with the bundle entries the save already holds.
        if (m_CurrentOperationDone)
        {
            m_StopWatch.Restart();
            m_LiveopsCurrentState = LiveopsState.StartServerBundlesDownload;
        }
        else if (TimedOut)
        {
            Log("ServerUpdateInProgress> TIMEOUT > TryFallbackToSavedBundle");
            TryFallbackToSavedBundle();
        }
    }

    // --- states 3 and 4: bundles the server names ------------------------------------------------

    private string ServerBundlesFolder => Path.Combine(m_LiveopsBundlesFolder, m_ServerBundlesFolder);

    /// <summary>
    /// Brings the cache folder in line with the save's entries, then downloads what is missing. If
    /// the save names a and b and the folder holds b and c, then c is deleted, b is kept and only a
    /// is downloaded.
    /// </summary>
    private void StepStartServerBundlesDownload()
    {
        List<GameState.AssetBundleConfig> entries = ServerBundleEntries();
        m_ToDownloadServerBundlesNames.Clear();
        // Distinct matters because Remove below takes out one occurrence only: a name listed twice
        // would otherwise be downloaded again although its file is already cached.
        m_ToDownloadServerBundlesNames.AddRange(entries.Select(e => e.filename).Distinct());
        CreateAssetBundlesDirectoryIfNeeded();
        foreach (string file in DataFolder.List(ServerBundlesFolder))
        {
            string name = Path.GetFileName(file);
            if (entries.Exists(e => e.filename == name))
            {
                if (m_ToDownloadServerBundlesNames.Remove(name))
                    Log("ServerBundle already existing, do not download again: " + name);
            }
            else
            {
                Log("Deleting ServerBundle: " + name);
                DataFolder.Delete(file);
            }
        }
        m_ToDownloadServerBundles.Clear();
        foreach (string name in m_ToDownloadServerBundlesNames)
        {
            if (GetServerAssetBundle(name) is { } entry)
                m_ToDownloadServerBundles.Add(CreateServerAssetBundle(entry));
        }
        if (m_ToDownloadServerBundles.Count == 0)
        {
            Log("StartServerBundlesDownload> No ServerBundle to download => skip to StartUpdate");
            // m_ServerBundlesLoaded stays unset on this route, so the cached server bundles are
            // opened later by LoadServerBundlesFromGameSave.
            m_LiveopsCurrentState = LiveopsState.StartUpdate;
            return;
        }
        m_CurrentOperationDone = false;
        m_TargetProgressBarValue = 0.2f;
        foreach (LiveOpsBundle bundle in m_ToDownloadServerBundles)
            StartRoutine(bundle.DownloadAndCacheBundle());
        m_LiveopsCurrentState = LiveopsState.ServerBundlesDownloadInProgress;
    }

    private void StepServerBundlesDownloadInProgress()
    {
        // The time-out comes first here and is no reason to fall back: the sprite bundles are
        // optional, and the configuration update still gets its turn with a restarted stopwatch.
        if (TimedOut)
        {
            Log("ServerBundlesDownloadInProgress> TIMEOUT > Skipping to StartUpdate");
            m_StopWatch.Restart();
            m_LiveopsCurrentState = LiveopsState.StartUpdate;
            return;
        }
        // a failed download is finished too: waiting for it would only spend the allowance
        if (m_ToDownloadServerBundles.Exists(b => !b.IsDownloadCompleted && !b.IsDownloadFailed))
            return;
        // Each bundle is judged alone: one that does not open is deleted and left out of
        // m_ServerBundles, and the others are still used.
        foreach (LiveOpsBundle bundle in m_ToDownloadServerBundles)
        {
            bundle.WriteAndUseBundle();
            if (bundle.IsBundleValid)
            {
                m_ServerBundles.Add(bundle);
                continue;
            }
            PlatformLog.Error("BundleDownloadInProgress> AssetBundle : " + bundle.LiveOpsBundleType + " is not valid");
            bundle.DeleteSavedBundle();
        }
        // Keeps LoadServerBundlesFromGameSave, which later steps call, from adding these same
        // bundles to m_ServerBundles a second time.
        m_ServerBundlesLoaded = true;
        m_StopWatch.Restart();
        m_LiveopsCurrentState = LiveopsState.StartUpdate;
    }

    /// <summary>The save's server-bundle entries whose file name is a plain file name; others are logged and ignored.</summary>
    private static List<GameState.AssetBundleConfig> ServerBundleEntries()
    {
        var entries = new List<GameState.AssetBundleConfig>();
        foreach (GameState.AssetBundleConfig entry in Game.currentGameState?.segmentationData?.serverAssetBundles ?? [])
        {
            // The name becomes part of a path below the cache folder, hence the test on every read
            // of the save. An empty name is passed over without a log line.
            if (BundleFileName.IsPlain(entry.filename))
                entries.Add(entry);
            else if (!string.IsNullOrEmpty(entry.filename))
                PlatformLog.Error("LiveOpsUpdateManager> Refused server bundle name \"" + entry.filename + "\": not a plain file name");
        }
        return entries;
    }

    /// <summary>
    /// Searches the filtered entries, so a refused name gives null. When two entries share a file
    /// name the first one decides the URL and the asset name.
    /// </summary>
    public GameState.AssetBundleConfig? GetServerAssetBundle(string fileName) => ServerBundleEntries().Find(e => e.filename == fileName);

    public LiveOpsBundle CreateServerAssetBundle(GameState.AssetBundleConfig entry)
    {
        // Server bundles share the EmergencySprites type but live in m_ServerBundles, so the
        // searches by type through m_LiveOpsBundles in this class do not come across them.
        var bundle = new LiveOpsBundle(LiveOpsConfigurationBundle.EmergencySprites, -1, entry.filename, entry.filename)
        {
            bundleSubDirectory = m_ServerBundlesFolder,
            AssetName = entry.assetName,
        };
        bundle.SetBundleUrlRoot(entry.baseURL);
        return bundle;
    }

    public void CreateAssetBundlesDirectoryIfNeeded() => DataFolder.CreateFolder(ServerBundlesFolder);

    /// <summary>Adds and opens the cached server bundles of the save, once per run; a cached file that does not open is deleted.</summary>
    public void LoadServerBundlesFromGameSave()
    {
        // Without segmentation data the flag stays unset, so a later call can still load the
        // bundles once the save has them.
        if (m_ServerBundlesLoaded || Game.currentGameState?.segmentationData is null)
            return;
        foreach (GameState.AssetBundleConfig entry in ServerBundleEntries())
            m_ServerBundles.Add(CreateServerAssetBundle(entry));
        // A bundle that fails to open keeps its place in the list although its file is deleted.
        // Callers still pass it to LoadEmergencySpritesBundle, which logs and returns when there
        // is no opened bundle.
        for (int i = 0; i < m_ServerBundles.Count; i++)
        {
            m_ServerBundles[i].LoadBundleFromSave();
            if (m_ServerBundles[i].IsBundleValid)
                continue;
            PlatformLog.Error("ServerBundle " + i + " is invalid => deleting");
            m_ServerBundles[i].DeleteSavedBundle();
        }
        m_ServerBundlesLoaded = true;
    }

    /// <summary>Registers the sprite dictionary of an opened sprite bundle with the sprite service, keeping older dictionaries.</summary>
    public void LoadEmergencySpritesBundle(LiveOpsBundle? bundle)
    {
        if (bundle?.AssetBundle is not { } opened)
        {
            PlatformLog.Error("LiveopsUpdateManager> LoadEmergencySpritesBundle> Bundle is null");
            return;
        }
        string name = string.IsNullOrEmpty(bundle.AssetName) ? EmergencySpritesDictionaryName : bundle.AssetName;
        // Starts as null and is passed by reference, so the registration below happens only if the
        // load has put a dictionary here.
        SpriteDictionaryObject? dictionary = null;
        BundleAssets.LoadAssetFromBundle(opened, name, ref dictionary);
        if (dictionary is not null)
            Sprites.LoadDictionary(dictionary.m_Dictionary, false);
    }

    /// <summary>
    /// Call this only after the configuration and the sprite dictionaries have been read, since
    /// LoadEmergencySpritesBundle and the configuration loaders take their assets from the opened
    /// bundles.
    /// </summary>
    public void UnloadBundles()
    {
        foreach (LiveOpsBundle bundle in m_LiveOpsBundles)
            bundle.UnloadBundle();
        foreach (LiveOpsBundle bundle in m_ServerBundles)
            bundle.UnloadBundle();
    }

    // --- the fallback ----------------------------------------------------------------------------

    /// <summary>
    /// Uses the bundles the last complete download cached when all of them still open (state 10); otherwise
    /// deletes them and keeps the built-in configuration (state 11).
    /// </summary>
    public void TryFallbackToSavedBundle()
    {
        Log("TryFallbackToSavedBundle> " + m_LiveopsCurrentState + " fail! Falling back to saved bundle");
        int valid = 0;
        foreach (LiveOpsBundle bundle in m_LiveOpsBundles)
        {
            bundle.LoadBundleFromSave();
            if (bundle.IsBundleValid)
                valid++;
        }
        LoadServerBundlesFromGameSave();
        // The cached set is used only as a whole. With 3 recorded by the last complete download, 3
        // opened bundles are accepted and 2 are not. The test for more than zero is needed because
        // 0 opened and 0 recorded would otherwise pass as a match. On success the bundles stay
        // open, as state 10 reads from them.
        if (valid > 0 && valid == Util.LastNumberOfBundlesDownloaded)
        {
            m_LiveopsCurrentState = LiveopsState.BundleDownloaded;
            return;
        }
        foreach (LiveOpsBundle bundle in m_LiveOpsBundles)
            bundle.DeleteSavedBundle();
        LoadServerBundlesFromGameSave();
        // This route skips StepBundleDownloaded, which normally registers the server sprites, so
        // that is done here before the unload.
        foreach (LiveOpsBundle bundle in m_ServerBundles)
            LoadEmergencySpritesBundle(bundle);
        UnloadBundles();
        m_LiveopsCurrentState = LiveopsState.LoadSaveGame;
    }

    // --- states 5 and 6: the match-version bundle --------------------------------------------------

    private void StepStartUpdate()
    {
        if (TimedOut)
        {
            Log("StartUpdate> TIMEOUT > TryFallbackToSavedBundle");
            TryFallbackToSavedBundle();
            return;
        }
        m_TargetProgressBarValue = 0.3f;
        m_CurrentOperationDone = false;
        CreateAssetBundlesDirectoryIfNeeded();
        bool testDevice = IsTestDeviceLiveops();
        string url = BundleURL + LiveOpsBundle.PlatformSuffix + (testDevice ? TestSuffix : "");
        Log("StartUpdate> Test DEVICE : " + (testDevice ? "True" : "False"));
        // Cleared so that a table left by an earlier attempt cannot pass for the result of this
        // request.
        m_MatchVersionBundle = null;
        // Assigned before the routine starts, because the routine discards its outcome whenever it
        // finds the loader in another state.
        m_LiveopsCurrentState = LiveopsState.MatchVersionBundleDownloadInprogess;
        StartRoutine(DownloadAndCacheMatchBundleVersion(url));
    }

    /// <summary>
    /// Ends in one of three ways: with the table in m_MatchVersionBundle and the done flag set,
    /// with the flag set and no table, which the polling step turns into a fallback, or, for an
    /// empty body, with the fallback called from here.
    /// </summary>
    private IEnumerator DownloadAndCacheMatchBundleVersion(string url)
    {
        while (!BundleCache.ready)
            yield return null;
        BundleCache.ClearCache();
        using WebRequest request = WebRequest.Get(url);
        yield return request;
        // an outcome after the loader gave up changes nothing
        if (m_LiveopsCurrentState != LiveopsState.MatchVersionBundleDownloadInprogess)
            yield break;
        if (request.isNetworkError || request.isHttpError)
        {
            LogManager.DebugLog("DownloadAndCacheMatchBundleVersion> " + request.error, "LiveOps");
            m_CurrentOperationDone = true;
            yield break;
        }
        if (request.bytes.Length == 0)
        {
            Log("DownloadAndCacheMatchBundleVersion> No bytes received > TryFallbackToSavedBundle");
            TryFallbackToSavedBundle();
            yield break;
        }
        // No yield stands inside this block, as C# forbids yield return in a try that has a catch;
        // the request is therefore awaited above it.
        try
        {
            AssetBundle? bundle = AssetBundle.LoadFromMemory(request.bytes);
            if (bundle is not null)
            {
                BundleAssets.LoadAssetFromBundle(bundle, MatchVersionAssetName, ref m_MatchVersionBundle);
                // The table is read in later states, after this bundle is gone. Passing false asks
                // for the bundle to be released without the assets already loaded from it.
                bundle.Unload(false);
            }
        }
        catch (Exception e)
        {
            LogManager.DebugLog("DownloadAndCacheMatchBundleVersion> " + e.Message, "LiveOps");
            // A broken bundle thus ends like a failed request: the done flag is set and the
            // polling step finds no table.
            m_MatchVersionBundle = null;
        }
        m_CurrentOperationDone = true;
    }

    private void StepMatchVersionBundleDownloadInProgress()
    {
        if (!m_CurrentOperationDone)
        {
            if (TimedOut)
            {
                Log("MatchVersionBundleDownloadInprogess> TIMEOUT > TryFallbackToSavedBundle");
                TryFallbackToSavedBundle();
            }
            return;
        }
        Log("MatchVersionBundleDownloadInprogess> Done");
        // A missing table and a table without a list are both refused here. An empty list passes,
        // and is turned into a fallback when ChooseVersionEntry returns null.
        if (m_MatchVersionBundle?.m_BundleVersionMatches is not null)
        {
            m_LiveopsCurrentState = LiveopsState.MatchVersionBundleDownloaded;
            return;
        }
        Log("MatchVersionBundleDownloadInprogess> Failed to get MatchVersionBundle > TryFallbackToSavedBundle");
        TryFallbackToSavedBundle();
    }

    // --- state 7: which configuration -------------------------------------------------------------

    private void StepMatchVersionBundleDownloaded()
    {
        if (TimedOut)
        {
            Log("MatchVersionBundleDownloaded> TIMEOUT > TryFallbackToSavedBundle");
            TryFallbackToSavedBundle();
            return;
        }
        Log("MatchVersionBundleDownloaded> Trying to get BundleURLRoot");
        // False means the fallback has already run and chosen the next state, so nothing may be
        // assigned here.
        if (!ExtractMatchVersionBundleInformations(out string configurationRoot, out string spritesRoot))
            return;
        if (configurationRoot.Length == 0)
        {
            Log("MatchVersionBundleDownloaded> Bundle urlRoot not found");
            return;
        }
        foreach (LiveOpsBundle bundle in m_ToDownloadLiveOpsBundles)
            bundle.SetBundleUrlRoot(bundle.UseSpriteBundleUrlRool ? spritesRoot : configurationRoot);
        m_LiveopsCurrentState = LiveopsState.GettingBundleUrl;
    }

    /// <summary>
    /// Chooses the version entry of this application and the bundles to download. False once it has fallen
    /// back: no match-version asset, no entry for this version, the configuration already in use, or a bundle
    /// name that is no bundle type (at once, instead of waiting out the allowance).
    /// </summary>
    public bool ExtractMatchVersionBundleInformations(out string configurationRoot, out string spritesRoot)
    {
        configurationRoot = "";
        spritesRoot = "";
        // A new list rather than Clear: further down this field may be set to m_LiveOpsBundles
        // itself, and clearing it would then empty the full set.
        m_ToDownloadLiveOpsBundles = [];
        string id = "0.0.0.0";
        if (GameConfiguration.configurationVersion is [{ bundleVersion.Length: > 0 } first, ..])
        {
            id = first.bundleVersion;
            Log("BundleUrl> Found Initial BundleId: " + id);
        }
        LiveOpsBundle? versionBundle = GetLiveOpsBundle(LiveOpsConfigurationBundle.Version);
        // Opened only to read the cached version, which takes precedence over the one in the
        // running configuration. The ways out of this method therefore unload it, through
        // FallBackFromChoice or just before the end.
        versionBundle?.LoadBundleFromSave();
        if (CachedConfigurationVersion(versionBundle) is { } cached)
        {
            id = cached;
            Log("BundleUrl> Found BundleId from saved bundle: " + id);
        }
        Log("BundleUrl> Found BundleId: " + id);

        if (m_MatchVersionBundle is null)
            return FallBackFromChoice(versionBundle, "TryGetBundleURLRoot> No matchVersionBundle > TryFallbackToSavedBundle");
        BundleVersionMatch? chosen = ChooseVersionEntry(m_MatchVersionBundle.m_BundleVersionMatches);
        if (chosen is null)
            return FallBackFromChoice(versionBundle, "TryGetBundleURLRoot> No lastBundleVersionMatch > TryFallbackToSavedBundle");
        Log("TryGetBundleURLRoot> lastBundleVersionMatch: " + chosen.bundleVersion + " for min app version " + chosen.minAppVersion);
        // Recorded before the version comparison below, so news about the persistent sprites is
        // kept even when no configuration needs downloading. An unreadable version leaves the
        // three values untouched.
        if (chosen.persistentSpritesBundleURL.Length > 0 && chosen.persistentSpritesBundleVersion.Length > 0 && TryVersion(chosen.persistentSpritesBundleVersion) is { } spritesVersion)
        {
            PersistentData.PersistentSpritesVersionInformationsFound = true;
            PersistentData.PersistentSpritesBundleUrl = chosen.persistentSpritesBundleURL;
            PersistentData.PersistentSpritesVersion = spritesVersion;
        }
        Log("lastBundleVersionMatch> " + chosen.bundleVersion + " != " + id + " ?");
        // Compares text, not order: any difference, even a lower version, starts a download.
        // StepBundleDownloaded later compares the version codes and applies only a higher one.
        if (chosen.bundleVersion == id)
            return FallBackFromChoice(versionBundle, "TryGetBundleURLRoot> No need to use the downloaded version: fallback to save bundle");

        string folder = "App." + chosen.minAppVersion + "/Conf." + chosen.bundleVersion + "/";
        if (chosen.bundleSpritesURL.Length == 0)
        {
            LiveOpsBundle? sprites = m_LiveOpsBundles.Find(b => b.LiveOpsBundleType == LiveOpsConfigurationBundle.EmergencySprites);
            // Taken out of the full set and not just skipped, because the choices below can use
            // the full set as the download list, and there is no sprite URL to fetch this bundle
            // from.
            if (sprites is not null)
                m_LiveOpsBundles.Remove(sprites);
        }
        else
        {
            spritesRoot = chosen.bundleSpritesURL + folder;
            Log("LiveOpsUpdateManager> Sprite Bundle url found : " + spritesRoot);
        }
        foreach (string name in chosen.bundlesToDownload)
        {
            if (name.Length == 0)
                continue;
            // Checked against the names first, because Enum.Parse throws on an unknown name and
            // would accept a number written as text, such as "3".
            if (!Enum.GetNames<LiveOpsConfigurationBundle>().Contains(name))
                return FallBackFromChoice(versionBundle, "MatchVersionBundleDownloaded> Unknown bundle " + name + " > TryFallbackToSavedBundle");
            var type = Enum.Parse<LiveOpsConfigurationBundle>(name);
            if (type == LiveOpsConfigurationBundle.AllBundles)
            {
                // Both fields now refer to one list, and the names after this one are not
                // examined.
                m_ToDownloadLiveOpsBundles = m_LiveOpsBundles;
                break;
            }
            foreach (LiveOpsBundle bundle in m_LiveOpsBundles.Where(b => b.LiveOpsBundleType == type))
            {
                Log("LiveOpsUpdateManager> Bundle todownload found : " + name);
                m_ToDownloadLiveOpsBundles.Add(bundle);
            }
        }
        // No names, or names that match none of the configured bundles, mean the whole set.
        if (m_ToDownloadLiveOpsBundles.Count == 0)
            m_ToDownloadLiveOpsBundles = m_LiveOpsBundles;
        versionBundle?.UnloadBundle();
        configurationRoot = chosen.bundleURL + folder;
        Log("LiveOpsUpdateManager> Bundle url Root found : " + configurationRoot);
        return true;
    }

    /// <summary>The last entry whose minimum version this application reaches, walking in order until one it does not.</summary>
    private static BundleVersionMatch? ChooseVersionEntry(List<BundleVersionMatch> entries)
    {
        VersionId application = ApplicationVersion();
        BundleVersionMatch? chosen = null;
        foreach (BundleVersionMatch entry in entries)
        {
            if (TryVersion(entry.minAppVersion) is not { } minimum || minimum.CompareTo(application) > 0)
                break;
            chosen = entry;
        }
        return chosen;
    }

    /// <summary>The application's version as four parts ("1.2.3" is 1.2.3.0).</summary>
    private static VersionId ApplicationVersion()
    {
        string[] parts = BuildInfo.version.Split('.');
        return TryVersion(string.Join('.', parts.Concat(Enumerable.Repeat("0", Math.Max(0, 4 - parts.Length))))) ?? new VersionId("0.0.0.0");
    }

    /// <summary>
    /// Null stands for text that is no version; callers decide what that means. Exceptions other
    /// than the two named ones are passed on.
    /// </summary>
    private static VersionId? TryVersion(string text)
    {
        try
        {
            return new VersionId(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            PlatformLog.Warning("LiveOpsUpdateManager> Not a version: \"" + text + "\"");
            return null;
        }
    }

    /// <summary>
    /// Reads from a bundle that is already open, so the caller has to open it first. Null when it
    /// is not open, lacks the asset, or its version list is empty.
    /// </summary>
    private static string? CachedConfigurationVersion(LiveOpsBundle? versionBundle)
    {
        if (versionBundle?.AssetBundle is not { } opened || !opened.Contains(ConfigurationVersionAssetName))
            return null;
        return opened.LoadAsset<ConfigurationVersionTable>(ConfigurationVersionAssetName)?.m_ConfigurationVersion is [{ } first, ..] ? first.bundleVersion : null;
    }

    private bool FallBackFromChoice(LiveOpsBundle? versionBundle, string message)
    {
        // Unloaded first, since the fallback opens the saved bundles again, this one among them.
        versionBundle?.UnloadBundle();
        Log(message);
        TryFallbackToSavedBundle();
        return false;
    }

    // --- states 8 and 9: the configuration bundles -------------------------------------------------

    private void StepGettingBundleUrl()
    {
        m_CurrentOperationDone = false;
        m_TargetProgressBarValue = 0.5f;
        Log("GettingBundleUrl> Starting bundles download");
        m_StopWatch.Restart();
        // The downloads all start here without waiting for one another; the next step watches the
        // flags of each bundle and not m_CurrentOperationDone.
        foreach (LiveOpsBundle bundle in m_ToDownloadLiveOpsBundles)
            StartRoutine(bundle.DownloadAndCacheBundle());
        m_LiveopsCurrentState = LiveopsState.BundleDownloadInProgress;
    }

    private void StepBundleDownloadInProgress()
    {
        if (TimedOut)
        {
            Log("BundleDownloadInProgress> TIMEOUT > TryFallbackToSavedBundle");
            TryFallbackToSavedBundle();
            return;
        }
        // One failed download gives up the whole set at once, without waiting for the rest.
        if (m_ToDownloadLiveOpsBundles.Find(b => b.IsDownloadFailed) is { } failed)
        {
            Log("BundleDownloadInProgress> AssetBundle : " + failed.LiveOpsBundleType + " could not be downloaded, Falling back to saved bundles");
            TryFallbackToSavedBundle();
            return;
        }
        if (m_ToDownloadLiveOpsBundles.Exists(b => !b.IsDownloadCompleted))
            return;
        // every download must open before any replaces the cache: a bad set leaves the last good one
        foreach (LiveOpsBundle bundle in m_ToDownloadLiveOpsBundles)
        {
            if (bundle.OpenDownloadedBundle())
                continue;
            Log("BundleDownloadInProgress> AssetBundle : " + bundle.LiveOpsBundleType + " is null, Falling back to saved bundles");
            TryFallbackToSavedBundle();
            return;
        }
        // Files left from an earlier set would be counted by a later fallback. If 2 of 5 bundles
        // were downloaded, the other 3 are deleted, so that fallback opens 2 and matches the
        // number recorded below.
        foreach (LiveOpsBundle bundle in m_LiveOpsBundles)
        {
            if (!m_ToDownloadLiveOpsBundles.Contains(bundle))
                bundle.DeleteSavedBundle();
        }
        foreach (LiveOpsBundle bundle in m_ToDownloadLiveOpsBundles)
        {
            bundle.WriteAndUseBundle();
            if (bundle.IsBundleValid)
                continue;
            Log("BundleDownloadInProgress> AssetBundle : " + bundle.LiveOpsBundleType + " could not be cached, Falling back to saved bundles");
            TryFallbackToSavedBundle();
            return;
        }
        m_newBundleDownloaded = true;
        // Written only once every bundle of the set is cached and open, because
        // TryFallbackToSavedBundle takes this number as the mark of a complete set.
        Util.LastNumberOfBundlesDownloaded = m_ToDownloadLiveOpsBundles.Count;
        Preferences.Save();
        m_LiveopsCurrentState = LiveopsState.BundleDownloaded;
    }

    // --- state 10: applying the configuration ---------------------------------------------------------

    private void StepBundleDownloaded()
    {
        m_TargetProgressBarValue = 0.7f;
        long current = VersionCode(GameConfiguration.configurationVersion is [{ } first, ..] ? first.bundleVersion : null);
        long downloaded = VersionCode(CachedConfigurationVersion(GetLiveOpsBundle(LiveOpsConfigurationBundle.Version)));
        Log(current + " vs " + downloaded);
        // Strictly higher only: a cached set with the same version as the running configuration is
        // not applied again. A missing or unreadable version counts as 0 on either side.
        if (current < downloaded)
        {
            Log("BundleDownloaded> Updating configuration and localization!");
            Util.BundleLogging = true;
            ConfigurationBundleLoaders.LoadAll(type => GetLiveOpsBundle(type)?.AssetBundle);
            PersistentData.canLoadBundleConfiguration = true;
            LoadEmergencySpritesBundle(m_LiveOpsBundles.Find(b => b.LiveOpsBundleType == LiveOpsConfigurationBundle.EmergencySprites));
            Log("BundleDownloaded> Result : \n" + Util.BundleLogs);
        }
        // The server sprites do not depend on the version comparison, so they are registered even
        // when the configuration is left as it is.
        LoadServerBundlesFromGameSave();
        foreach (LiveOpsBundle bundle in m_ServerBundles)
            LoadEmergencySpritesBundle(bundle);
        UnloadBundles();
        m_LiveopsCurrentState = LiveopsState.LoadSaveGame;
    }

    private static long VersionCode(string? text) => string.IsNullOrEmpty(text) ? 0 : TryVersion(text)?.confVersionCode ?? 0;

    private static void Log(string message) => LogManager.DebugLog(message, "LiveOps", true);
}
