using System.Globalization;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The one gateway to the ads mediation service: readiness, rewarded videos per placement with one completion signal
/// ("ADS_UNIT", true when the video did not earn its reward), interstitials, and the game's own ad-consent popup.
/// </summary>
public sealed partial class AdsMediationManager
{
    public enum PlacementName
    {
        WorldMap = 0,
        PostMatch = 1,
        Staff = 2,
        Training = 3,
        Energy = 4,
        BankHC = 5,
        BankSC = 6,
    }

    public enum AdType
    {
        AdRewardedVideo = 0,
        Interstitial = 1,
        Banner = 2,
    }

    public const string m_PlayerPrefsKey_AdConsentValue = "AD_CONSENT_VALUE";
    public const string m_PlayerPrefsKey_LastTimeGdprConsentKey = "GDPR_CONSENT_LAST_TIME";
    public const string m_PlayerPrefsKey_AdConsentAdvertisingId = "AD_CONSENT_ADVERTISING_ID";
    public const string m_PlayerPrefsKey_ConsentPopupAnalyticsSent = "AD_CONSENT_POPUP_ANALYTICS_SENT";

    /// <summary>Consent popup positions in the consent configuration.</summary>
    public const int ID_POPUP_ADINCUBE_LAUNCH = 2;
    public const int ID_POPUP_ADINCUBE_FIRST_VIDEO = 3;

    /// <summary>An accepted consent is asked again after this many days.</summary>
    public const int ConsentRenewalDays = 180;

    /// <summary>A video closed without its reward is given this long for a late reward before it counts as skipped.</summary>
    public const float RewardGraceSeconds = 2.0f;

    /// <summary>Seconds of game time the cover takes to fade in over the screen before an ad-unit video, and to fade out after it.</summary>
    public const float TransitionSeconds = 0.25f;

    public static readonly IReadOnlyList<string> PlacementNameValues =
        ["RV-WM", "RV-PostMatch", "RV-Staff", "RV-Training", "RV-Energy", "RV-BankHC", "RV-BankSC"];

    private static AdsMediationManager? m_Instance;
    private readonly IAdsMediationSdk m_Sdk;

    private bool m_ShowAdAfterConsentPopup;
    private string m_placementNameForAdUnit = "unknown";
    private bool m_AdUnitLaunch;
    private bool m_AdUnitVideoCompleted;
    private bool m_AdUnitCountdownStarted;
    private float m_AdUnitCurrentTime;
    // the display transition: its trigger (set until dismissed), how far it covers the screen, and whether the video still waits for it
    private bool m_TransitionDisplayed;
    private float m_TransitionCover;
    private bool m_LaunchAfterTransition;

    public AdsMediationManager(IAdsMediationSdk sdk)
    {
        m_Sdk = sdk;
        m_Sdk.rewarded += OnRewarded;
        m_Sdk.closed += OnClosed;
        m_Sdk.showFailed += OnShowFailed;
        m_Sdk.interstitialClosed += OnInterstitialClosed;
        m_Sdk.interstitialShown += () => AppAnalytics.SimpleEvent(AppAnalytics.EventName.interstitialDisplayedSuccess, false);
        m_Sdk.interstitialShowFailed += OnInterstitialShowFailed;
        m_Sdk.impressionDataReady += OnImpressionDataReady;
    }

    /// <summary>Currency of every revenue the mediation reports.</summary>
    public const string ImpressionCurrency = "USD";

    // every advert shown is reported to analytics with its revenue
    private void OnImpressionDataReady(AdImpression impression)
        => AppAnalytics.EventAdImpression(new AppAnalytics.ImpressionData(impression.revenue, impression.lifetimeRevenue, impression.adNetwork,
            impression.adUnit, impression.instanceName, m_Sdk.platformName, ImpressionCurrency, impression.placement));

    public static AdsMediationManager Instance
    {
        get
        {
            if (m_Instance == null)
            {
                PlatformLog.Error("AdsMediationManager>Error AdsMediationManager creating an instance (called too soon)");
                m_Instance = new AdsMediationManager(new LocalAdsMediationSdk());
            }
            return m_Instance;
        }
    }

    public static bool IsInitialized => m_Instance != null;

    // the networks are told where the player came from; a service that refuses it leaves the adverts running
    private void SendSegment()
    {
        try
        {
            m_Sdk.SetSegment(new Dictionary<string, string> { ["attributionSource"] = GetAttributionSource() });
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            PlatformLog.Error("AdsMediationManager> segment not sent: " + e.Message);
        }
    }

    /// <summary>Makes the run's manager over the given service and asks the launch consent when it is due.</summary>
    public static AdsMediationManager Create(IAdsMediationSdk sdk)
    {
        m_Instance = new AdsMediationManager(sdk);
        m_Instance.SendSegment();
        if (Preferences.GetInt(m_PlayerPrefsKey_AdConsentValue, -1) == 1)
            sdk.SetConsent(true);
        GatherConsent();
        m_Instance.ShowConsentPopupIfNeeded();
        return m_Instance;
    }

    /// <summary>Whether the run's manager has the consent popup on screen: the screens under it wait until it is answered.</summary>
    public static bool consentAsked => IsInitialized && Instance.ConsentPopupShown;

    /// <summary>Whether the consent popup is on screen; the popup's view follows it.</summary>
    public bool ConsentPopupShown { get; private set; }

    /// <summary>An ad-unit video is under way (its cover is up).</summary>
    public bool AdUnitLaunched => m_AdUnitLaunch;

    /// <summary>How far the display transition covers the screen, from 0 (not at all) to 1 (covered).</summary>
    public float TransitionCover => m_TransitionCover;

    public void OnApplicationPause(bool paused) => m_Sdk.OnApplicationPause(paused);

    /// <summary>On a test device: switches the ad adapters' debug mode on and validates the integration.</summary>
    public void DebugValidateIntegration() => m_Sdk.DebugValidateIntegration();

    // ---- consent

    /// <summary>Shows the ad-consent popup when the configuration asks it and the answer is missing or too old.</summary>
    public bool ShowConsentPopupIfNeeded()
    {
        GDPRPopupsObject? popups = GameConfiguration.GDPRPopupsObject;
        if (popups == null || !(popups.IsActive(ID_POPUP_ADINCUBE_LAUNCH) || (m_ShowAdAfterConsentPopup && popups.IsActive(ID_POPUP_ADINCUBE_FIRST_VIDEO))))
            return false;
        string advertisingId = PersistentData.m_AdvertisingId;
        if (!Preferences.HasKey(m_PlayerPrefsKey_AdConsentAdvertisingId)
            || (Preferences.HasKey(m_PlayerPrefsKey_AdConsentValue) && Preferences.GetString(m_PlayerPrefsKey_AdConsentAdvertisingId) != advertisingId))
            Preferences.DeleteKey(m_PlayerPrefsKey_AdConsentValue);
        if (!Preferences.HasKey(m_PlayerPrefsKey_AdConsentValue))
        {
            ShowConsentPopup();
            return true;
        }
        if (Preferences.GetInt(m_PlayerPrefsKey_AdConsentValue) == 1 && LastConsentDate().AddDays(ConsentRenewalDays) < SystemClock.Now)
        {
            ShowConsentPopup();
            return true;
        }
        return false;
    }

    // an unreadable date counts as today: the answer is then kept rather than asked again at every start
    private static DateTime LastConsentDate()
        => DateTime.TryParseExact(Preferences.GetString(m_PlayerPrefsKey_LastTimeGdprConsentKey), "yyyy-MM-dd", CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeLocal, out DateTime date) ? date : SystemClock.Now.Date;

    /// <summary>Whether the popup on screen may be closed with the answer kept: it was asked again by the player, not by the rules.</summary>
    public bool ConsentPopupClosable { get; private set; }

    public void ShowConsentPopup() => (ConsentPopupShown, ConsentPopupClosable) = (true, false);

    /// <summary>The question asked again at the player's wish (the settings' ad choices): closing it keeps the answer given.</summary>
    public void AskConsentAgain() => (ConsentPopupShown, ConsentPopupClosable) = (true, true);

    public void HideConsentPopup() => (ConsentPopupShown, ConsentPopupClosable) = (false, false);

    /// <summary>Keeps the player's answer for the current advertising id; the next launch asks again only when the id changed.</summary>
    public static void StoreConsentAnswer(bool accepted)
    {
        Preferences.SetString(m_PlayerPrefsKey_AdConsentAdvertisingId, PersistentData.m_AdvertisingId);
        Preferences.SetInt(m_PlayerPrefsKey_AdConsentValue, accepted ? 1 : 0);
    }

    /// <summary>The popup's accept and decline buttons.</summary>
    public void OnSubmitConsentPopup(bool accepted)
    {
        HideConsentPopup();
        StoreConsentAnswer(accepted);
        Preferences.SetInt(m_PlayerPrefsKey_ConsentPopupAnalyticsSent, 0);
        Preferences.Save();
        m_Sdk.SetConsent(accepted);
        AppAnalytics.adNetworkConsentPopupDisplayed(accepted);
        Preferences.SetInt(m_PlayerPrefsKey_ConsentPopupAnalyticsSent, 1);
        if (accepted)
            Preferences.SetString(m_PlayerPrefsKey_LastTimeGdprConsentKey, SystemClock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        else
            m_Sdk.SetMetaData("do_not_sell", "true");
        Preferences.Save();
        PersistentData.RenewGdprConsent(accepted);
        if (m_ShowAdAfterConsentPopup)
            LaunchRewardedVideoPlacement(m_placementNameForAdUnit);
    }

    // ---- rewarded videos

    /// <summary>Whether a rewarded video is ready; in development builds the debug tools may force the answer.</summary>
    public bool RewardVideoAvailable() => (BuildInfo.isDebug ? PersistentData.Instance.m_DebugAdRewardedVideoAvailability : 0) switch
    {
        1 => true,
        2 => false,
        _ => m_Sdk.IsRewardedVideoAvailable(),
    };

    /// <summary>Shows a rewarded video of the placement, after the consent popup when one is due; false when none is ready.</summary>
    public bool LaunchRewardedVideoPlacement(string placementName)
    {
        if (!RewardVideoAvailable())
            return false;
        m_placementNameForAdUnit = placementName;
        m_ShowAdAfterConsentPopup = true;
        if (!ShowConsentPopupIfNeeded())
            m_Sdk.ShowRewardedVideo(placementName);
        return true;
    }

    /// <summary>Starts an ad-unit video; its end is the "ADS_UNIT" event (true when no reward was earned).</summary>
    public void LaunchAdUnitRewardedVideo(PlacementName placementID)
    {
        m_AdUnitCountdownStarted = false;
        m_AdUnitLaunch = true;
        m_AdUnitVideoCompleted = false;
        if (PersistentData.Instance.DebugSkipAdsUnit)
        {
            // the debug tools skip the advert: the video counts as watched to the end
            m_AdUnitVideoCompleted = true;
            HandleVideoCompleted();
            return;
        }
        int index = (int)placementID;
        m_placementNameForAdUnit = index >= 0 && index < PlacementNameValues.Count ? PlacementNameValues[index] : "unknown";
        // the video starts once the cover is over the screen
        m_TransitionDisplayed = true;
        m_LaunchAfterTransition = true;
    }

    /// <summary>Called once the display transition covers the screen: the ad-unit video starts.</summary>
    public void LaunchAdUnitAfterTransition()
    {
        if (!m_AdUnitLaunch)
            return;
        Audio.instance?.PauseImmediatlyAllMusics();
        Audio.instance?.PauseImmediatlyAllSFXAmbiance();
        if (!LaunchRewardedVideoPlacement(m_placementNameForAdUnit))
        {
            // nothing to show: the offer ends as skipped and the sound comes back
            PlatformLog.Warning("AdsMediationManager> no rewarded video ready for " + m_placementNameForAdUnit);
            HandleVideoCompleted();
        }
    }

    /// <summary>Runs the display transition and the grace countdown of a video closed without its reward; called every frame.</summary>
    public void Update(float unscaledDeltaTime)
    {
        RunTransition(unscaledDeltaTime);
        if (!m_AdUnitLaunch || !m_AdUnitCountdownStarted)
            return;
        m_AdUnitCurrentTime += unscaledDeltaTime;
        if (m_AdUnitCurrentTime > RewardGraceSeconds)
            HandleVideoCompleted();
    }

    // the cover fades towards its trigger's state; the video waiting for it starts the frame it covers the screen
    private void RunTransition(float unscaledDeltaTime)
    {
        float step = unscaledDeltaTime / TransitionSeconds;
        m_TransitionCover = m_TransitionDisplayed ? Math.Min(1f, m_TransitionCover + step) : Math.Max(0f, m_TransitionCover - step);
        if (m_LaunchAfterTransition && m_TransitionDisplayed && m_TransitionCover >= 1f)
        {
            m_LaunchAfterTransition = false;
            LaunchAdUnitAfterTransition();
        }
    }

    private void DismissTransition() => (m_TransitionDisplayed, m_LaunchAfterTransition) = (false, false);

    /// <summary>The service's rewarded and closed events, for the flows that launch a placement themselves.</summary>
    public event Action? videoRewarded;
    public event Action? videoClosed;

    private void OnRewarded()
    {
        videoRewarded?.Invoke();
        if (m_AdUnitLaunch)
            m_AdUnitVideoCompleted = true;
        HandleVideoCompleted();
    }

    private void OnClosed()
    {
        videoClosed?.Invoke();
        if (!m_AdUnitLaunch)
            return;
        if (m_AdUnitVideoCompleted)
        {
            HandleVideoCompleted();
            return;
        }
        m_AdUnitCountdownStarted = true;
        m_AdUnitCurrentTime = 0;
    }

    private void OnShowFailed(string error)
    {
        PlatformLog.Error("RewardedVideoAdShowFailedEvent error: " + error);
        HandleVideoCompleted();
    }

    private void HandleVideoCompleted()
    {
        Audio.instance?.ResumeImmediatlyAllSFXAmbiance();
        Audio.instance?.ResumeImmediatlyAllMusics();
        bool skipped = !m_AdUnitVideoCompleted;
        // an ad-unit video closes with its sound; the flows that launch a placement themselves play their own
        if (m_AdUnitLaunch)
            Audio.Play(skipped ? RewardedVideoPostMatch.SkippedSound : RewardedVideoPostMatch.CompletedSound);
        m_AdUnitLaunch = false;
        m_AdUnitVideoCompleted = false;
        m_AdUnitCountdownStarted = false;
        DismissTransition();
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_ADS_UNIT, skipped);
    }

    // ---- interstitials

    /// <summary>Whether an interstitial is ready; in development builds the debug tools may force the answer.</summary>
    public bool InterstitialAvailable() => (BuildInfo.isDebug ? PersistentData.Instance.m_DebugAdInterstitialAvailability : 0) switch
    {
        1 => true,
        2 => false,
        _ => m_Sdk.IsInterstitialReady(),
    };

    public bool IsInterstitialCapped(string placementName) => m_Sdk.IsInterstitialCapped(placementName);

    public void LoadNextInterstitial() => m_Sdk.LoadInterstitial();

    /// <summary>Shows the interstitial; while the debug tools skip adverts it counts as closed at once.</summary>
    public void DisplayInterstitial()
    {
        if (PersistentData.Instance.DebugSkipAdsUnit)
            OnInterstitialClosed();
        else
            m_Sdk.ShowInterstitial();
    }

    private static void OnInterstitialShowFailed(int code, string description)
    {
        PlatformLog.Error("InterstitialAdShowFailedEvent error: [" + code + "] (" + code + ") " + description);
        AppAnalytics.SimpleEvent(AppAnalytics.EventName.interstitialDisplayedError, false);
    }

    private void OnInterstitialClosed()
    {
        Audio.instance?.ResumeImmediatlyAllSFXAmbiance();
        Audio.instance?.ResumeImmediatlyAllMusics();
        m_AdUnitLaunch = false;
        DismissTransition();
        LoadNextInterstitial();
    }
}
