/*
 * These panel handlers reach outside services through their managers, and the engine through
 * sprite bundles, a test scene and particles. Each one acts only when m_Allowed is set, which
 * Start decides from the debug gate, so a handler that runs before Start does nothing. Most then
 * make a single call or flip a single value, and the advert handlers that cycle a value also
 * relabel the control that was pressed. The sprite test is the only flow with several steps:
 * LoadSpritesFromBundle starts a routine that registers a dictionary and keeps it in
 * PersistentData, and UnloadSpritesBundle later takes it from there to undo the load.
 */
using _GameConfiguration;
using _Sprites;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

// Adverts and the offerwall, consent and analytics, leaderboards, the social network and mail, and the sprite
// bundles, scenes and particles: each control exercises one outside service or one piece of the engine.
public sealed partial class IsDebugBuild
{
    public const int OfferwallTestEarnings = 111;
    public const string TestSpritesBundle = "testtournamentsprites";
    public const string TestSpritesAsset = "tournament-default-dictionary";
    public const string TestSceneName = "MainMenu";
    public const string TestMailSubject = "Test Email VM";
    /// <summary>
    /// The \n is a real line feed in this string, so the body mixes a raw line break with two
    /// spellings of the br tag and an html element.
    /// </summary>
    public const string TestMailHtmlBody = "Test body <html>InHTML: Test body <br /> Line 2 \n Line 3 <br> Line 4</html>";
    public const string TestMailBody = "Test body <br /> Line 2 \n Line 3 <br> Line 4";

    /// <summary>
    /// Set only while LoadSpritesBundle is working on an open bundle; it returns to null once the
    /// bundle is unloaded.
    /// </summary>
    public AssetBundle? m_loadedAssetBundle;
    public SpriteDictionaryObject? m_spritesDictionaryObject;
    /// <summary>
    /// The index Sprites.LoadDictionary returned for the test dictionary; -1 before the first load
    /// and again after an unload.
    /// </summary>
    public int m_spriteDicoIndex = -1;
    /// <summary>
    /// Filled by the first successful search in SwitchParticleSystem and kept, so later presses
    /// switch the same object.
    /// </summary>
    public GameObject? particleSystemHolder;

    // ---- adverts and the offerwall

    public void SkipAdsUnit()
    {
        if (!m_Allowed)
            return;
        PersistentData.Instance.DebugSkipAdsUnit = !PersistentData.Instance.DebugSkipAdsUnit;
        PlatformLog.Info("SkipAds");
    }

    /// <summary>Steps the rewarded-video answer through automatic, always and never; the last two are announced.</summary>
    public void ToggleRewardedVideoAvailable(GameObject? control = null)
    {
        if (!m_Allowed)
            return;
        PersistentData data = PersistentData.Instance;
        // The remainder keeps the value within 0 to 2: 0 becomes 1, 1 becomes 2, and 2 becomes 3 %
        // 3 = 0, which is automatic again.
        data.m_DebugAdRewardedVideoAvailability = (data.m_DebugAdRewardedVideoAvailability + 1) % 3;
        SetLabel(control, RewardedVideoLabel(data.m_DebugAdRewardedVideoAvailability));
        // Value 1 is announced as true and 2 as false. Going back to 0 pushes nothing, since
        // automatic has no fixed answer to announce.
        if (data.m_DebugAdRewardedVideoAvailability != 0)
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_RV_FETCHED, data.m_DebugAdRewardedVideoAvailability == 1);
    }

    /// <summary>Steps the interstitial answer through automatic, always and never.</summary>
    public void ToggleInterstitialReady(GameObject? control = null)
    {
        if (!m_Allowed)
            return;
        PersistentData data = PersistentData.Instance;
        // Same cycle of three as the rewarded videos, but no event is pushed here; only the stored
        // value and the label change.
        data.m_DebugAdInterstitialAvailability = (data.m_DebugAdInterstitialAvailability + 1) % 3;
        SetLabel(control, InterstitialLabel(data.m_DebugAdInterstitialAvailability));
    }

    public static string RewardedVideoLabel(int availability) => AvailabilityLabel("Rewarded videos", availability);

    public static string InterstitialLabel(int availability) => AvailabilityLabel("Interstitials", availability);

    /// <summary>
    /// The switch binds tighter than the plus signs, so it picks only the last word:
    /// InterstitialLabel(1) gives "Interstitials: on". A value other than 1 or 2 reads as "auto".
    /// </summary>
    private static string AvailabilityLabel(string adverts, int availability) => adverts + ": " + availability switch
    {
        1 => "on",
        2 => "off",
        _ => "auto",
    };

    /// <summary>Puts the next interstitial 100 matches away.</summary>
    public void ToggleInterstitialAvailable()
    {
        // The count is assigned, not added, so pressing twice still leaves 100. Without a game
        // state or its advert data nothing is changed.
        if (m_Allowed && Game.isAvailable && Game.currentGameState?.adsUnitData is { } ads)
            ads.matchToWaitBeforeNextInter = 100;
    }

    public void ShowInterstitial()
    {
        if (m_Allowed && AdsMediationManager.IsInitialized)
            AdsMediationManager.Instance.DisplayInterstitial();
    }

    public void ResetAdUnitsTimers()
    {
        // The manager's existence is tested before Instance is touched, so without one the press
        // does nothing.
        if (m_Allowed && AdsUnitTimerManager.exists)
            AdsUnitTimerManager.Instance.ResetAllTimers();
    }

    public void ConnectOfferwallSdk()
    {
        if (m_Allowed)
            OfferwallSdkManager.Instance.Connect();
    }

    public void DisplayPlacementOfferwallSdk()
    {
        if (m_Allowed)
            OfferwallSdkManager.Instance.DisplayPlacement();
    }

    public void GetCurrencyOfferwallSdk()
    {
        if (m_Allowed)
            OfferwallSdkManager.Instance.GetBalance();
    }

    public void PreparePlacementOfferwallSdk()
    {
        // The callback only logs whether the placement is ready; showing it is left to
        // DisplayPlacementOfferwallSdk.
        if (m_Allowed)
            OfferwallSdkManager.Instance.PreparePlacement(ready => PlatformLog.Info("IsDebugBuild> Offerwall placement ready: " + ready));
    }

    public void SpendCurrencyOfferwallSdk()
    {
        if (m_Allowed)
            OfferwallSdkManager.Instance.SpendCurrency(1);
    }

    /// <summary>Closes the menu the panel sits on and plays the offerwall's earnings of 111 coins: credit, campaign, save and feedback.</summary>
    public void TriggerFeedbackOfferwall()
    {
        if (!m_Allowed)
            return;
        // The panel is switched off first, so it is already inactive when the earnings are
        // handled.
        gameObject.SetActive(false);
        // Calls the earnings handler directly, so the reward path can be exercised without an
        // answer from the offerwall SDK.
        OfferWallManager.Instance.OnSCGained(OfferwallTestEarnings);
    }

    // ---- consent and analytics

    public void ToggleForceAnalyticsEnableSA(GameObject? control = null)
    {
        if (!m_Allowed)
            return;
        // The flag is static, so it belongs to the run and not to this panel. It is inverted
        // before the label is built, which therefore shows the new state.
        PersistentData.m_ForceAnalyticsEnabledSecondAttribution = !PersistentData.m_ForceAnalyticsEnabledSecondAttribution;
        SetLabel(control, "Force SA Analytics: " + (PersistentData.m_ForceAnalyticsEnabledSecondAttribution ? "ON" : "OFF"));
    }

    public void ResetGDPRPopups()
    {
        // Both agreements live in the game state's social information; without a loaded state
        // there is nothing to reset.
        if (!m_Allowed || Game.currentGameState?.socialInfo is not { } social)
            return;
        social.gdprFacebookPopupAgreed = false;
        social.gdprSupportDeskPopupAgreed = false;
    }

    /// <summary>Forgets the advert consent, so the consent popup asks again.</summary>
    public void ResetCustomConsentPopup()
    {
        if (!m_Allowed)
            return;
        // The stored answer, the advertising id kept with it and the marker that the popup's
        // analytics were sent are removed together, so no part of the old consent outlives the
        // others.
        Preferences.DeleteKey(AdsMediationManager.m_PlayerPrefsKey_AdConsentValue);
        Preferences.DeleteKey(AdsMediationManager.m_PlayerPrefsKey_AdConsentAdvertisingId);
        Preferences.DeleteKey(AdsMediationManager.m_PlayerPrefsKey_ConsentPopupAnalyticsSent);
        Preferences.Save();
    }

    /// <summary>The game's own consent sequence, from its first question to the advertising consent.</summary>
    public void CustomConsentFlow()
    {
        if (m_Allowed)
            CustomConsentManager.Instance.TriggerCustomConsentFlow();
    }

    public void CMP_TestUpdateConsentManagement(bool isEEA)
    {
        if (m_Allowed)
            AdsMediationManager.TestUpdateConsentManagement(isEEA);
    }

    public void CMP_TestResetConsentManagement()
    {
        if (m_Allowed)
            AdsMediationManager.TestResetConsentManagement();
    }

    public void CMP_DebugLogConsentData()
    {
        if (m_Allowed)
            AdsMediationManager.DebugLogConsentData();
    }

    // ---- leaderboards, the social network and mail

    public void SetScoreToLeaderBoard()
    {
        if (m_Allowed)
            LeaderBoardManager.Instance.UpdateCachedScoreAndAllLeaderBoards();
    }

    public void ShowLeaderBoardAll() => ShowLeaderBoard(LeaderBoardManager.LeaderBoards.ALL_CAREERS);

    public void ShowLeaderBoardBest() => ShowLeaderBoard(LeaderBoardManager.LeaderBoards.BEST_CAREER);

    public void ShowLeaderBoardHome() => ShowLeaderBoard(LeaderBoardManager.LeaderBoards.HOME_PAGE);

    /// <summary>
    /// The three board handlers meet here, so the gate is tested once for all of them and they
    /// differ only in the board they pass.
    /// </summary>
    private void ShowLeaderBoard(LeaderBoardManager.LeaderBoards board)
    {
        if (m_Allowed)
            LeaderBoardManager.Instance.ShowLeaderBoard(board, AchievementsSource, null);
    }

    public void ShowLeaderBoardDirect()
    {
        // Goes straight to the games service and not through LeaderBoardManager, so no board is
        // chosen here.
        if (m_Allowed)
            LocalGamesServiceLeaderboards.service.ShowLeaderboardUI(null);
    }

    public void FacebookTest2()
    {
        if (m_Allowed)
            FacebookManager.Instance.sdk.AppRequest("Message !", null, null, "title !!", null, result => PlatformLog.Info(result.RawResult));
    }

    public void FacebookTest5()
    {
        // Reads the user's app requests, the kind FacebookTest2 sends, and logs the raw answer.
        if (m_Allowed)
            FacebookManager.Instance.sdk.Api("/me/apprequests", SocialHttpMethod.GET, result => PlatformLog.Info(result.RawResult));
    }

    public void ShareEmailTest() => SendTestMail(TestMailHtmlBody);

    public void ShareEmailTestComplex() => SendTestMail(TestMailBody);

    private void SendTestMail(string body)
    {
        // The recipient comes from the current server settings, so the test mail goes to the
        // support address configured there. Both bodies are sent with the same last argument; only
        // the text differs.
        if (m_Allowed)
            SendMailCrossPlatform.SendEmail(ServerSettings.current.supportEmailAddress, TestMailSubject, body, true);
    }

    // ---- sprite bundles, scenes and rendering

    /// <summary>Shows the number of downloaded bundles on the control (the panel's own object without one) and logs it.</summary>
    public void OnRefreshBundleCount(GameObject? control = null)
    {
        if (!m_Allowed)
            return;
        int count = PersistentData.DownloadedAssetBundlesCount;
        SetLabel(control ?? gameObject, "Bundle Count : " + count);
        PlatformLog.Info("OnRefreshBundleCount> Bundle count : " + count);
    }

    public void LoadSpritesFromBundle()
    {
        // The gate is tested here, before the routine starts; LoadSpritesBundle has no test of its
        // own.
        if (m_Allowed)
            StartRoutine(LoadSpritesBundle(LoadableAssetDictionnaryManager.GetBundlePathForLoadFromFile(TestSpritesBundle), TestSpritesAsset));
    }

    /// <summary>Opens a sprite bundle file, adds its sprite dictionary to the sprites and closes the bundle, keeping the sprites.</summary>
    public System.Collections.IEnumerator LoadSpritesBundle(string filePath, string assetName)
    {
        PlatformLog.Info("SPRITES> Loading Asset bundle from file " + filePath);
        AssetBundleCreateRequest opening = AssetBundle.LoadFromFileAsync(filePath);
        // The routine pauses until the file is opened; the bundle is read from the request only
        // after that.
        yield return opening;
        m_loadedAssetBundle = opening.assetBundle;
        // When the file could not be opened the routine ends here, with the field left null and no
        // bundle to unload.
        if (m_loadedAssetBundle is null)
        {
            PlatformLog.Error("SPRITES> Failed to load AssetBundle!");
            yield break;
        }
        PlatformLog.Info("SPRITES> Loading dictionnary '" + assetName + "' from assetBundle ");
        AssetBundleRequest loading = m_loadedAssetBundle.LoadAssetAsync<SpriteDictionaryObject>(assetName);
        yield return loading;
        PlatformLog.Info("SPRITES> Finished assetLoadRequest");
        // The dictionary is kept in a static field because UnloadSpritesBundle looks for it there,
        // even when another panel instance handles that press.
        if (loading.asset is SpriteDictionaryObject dictionary)
            PersistentData.m_spritesDictionaryObject = dictionary;
        m_spritesDictionaryObject = PersistentData.m_spritesDictionaryObject;
        if (m_spritesDictionaryObject is not null)
        {
            m_spriteDicoIndex = Sprites.LoadDictionary(m_spritesDictionaryObject.m_Dictionary, false);
            PlatformLog.Info("SPRITES> dictionnary loaded");
        }
        else
            PlatformLog.Error("SPRITES> Could not load dictionnary");
        PlatformLog.Info("SPRITES> Finished loading assetbundle " + PersistentData.m_spritesDictionaryObject);
        // False frees the bundle but keeps the objects loaded from it; true would destroy the
        // sprites that were just registered.
        m_loadedAssetBundle.Unload(false);
        m_loadedAssetBundle = null;
        PlatformLog.Info("SPRITES> " + PersistentData.m_spritesDictionaryObject + " SPRITES> Finished unloading assetbundle");
    }

    public void UnloadSpritesBundle()
    {
        if (!m_Allowed)
            return;
        // The shared reference is tested, not this panel's own field, so a dictionary loaded
        // through an earlier panel can still be removed.
        if (PersistentData.m_spritesDictionaryObject is not { } loaded)
        {
            PlatformLog.Error("No m_spritesDictionaryObject");
            return;
        }
        PlatformLog.Info(loaded + " SPRITES> Unloading Sprites Dictionnary");
        // The dictionary leaves the sprite registry before its sprites are unloaded, so the
        // registry does not go on offering sprites that are gone.
        Sprites.UnloadDictionary(loaded.m_Dictionary);
        loaded.m_Dictionary.UnloadSprites();
        PersistentData.m_spritesDictionaryObject = null;
        m_spritesDictionaryObject = null;
        m_spriteDicoIndex = -1;
        // Comes after both references are cleared, because an asset that is still referenced
        // counts as used and would stay in memory.
        BuiltInAssets.UnloadUnusedAssets();
        PlatformLog.Info("SPRITES> Finished unloading sprites dictionnary");
    }

    public void SwitchParticleSystemCamera()
    {
        // The camera is looked for on the parent of whichever particle system is found; if the
        // system, its parent or the camera is missing, nothing happens.
        if (m_Allowed && GameObject.FindAnyObjectByType<ParticleSystem>()?.gameObject.parent?.GetComponent<Camera>() is { } camera)
            camera.enabled = !camera.enabled;
    }

    public void SwitchParticleSystem()
    {
        if (!m_Allowed)
            return;
        particleSystemHolder ??= GameObject.FindAnyObjectByType<ParticleSystem>()?.gameObject.parent;
        // Inverts the holder's own active flag; with no holder found the press has no effect.
        particleSystemHolder?.SetActive(!particleSystemHolder.activeSelf);
    }

    public void LoadScene()
    {
        // Additive loading keeps the scenes already open, so the current one is not replaced.
        if (m_Allowed)
            SceneManager.LoadSceneAsync(TestSceneName, LoadSceneMode.Additive);
    }

    public void UnloadScene()
    {
        if (m_Allowed && SceneManager.GetSceneByName(TestSceneName) is { } scene)
            SceneManager.UnloadSceneAsync(scene);
    }
}
