using Platform;

namespace Tennis;

/// <summary>
/// The desktop's advert network: an advert is a full-screen overlay with a countdown that then rewards and closes.
/// <see cref="mode"/> makes the next adverts be skipped (closed early), fail to show, or never be ready.
/// </summary>
public sealed class LocalAdsMediationSdk : IAdsMediationSdk
{
    public enum Mode
    {
        Watch = 0,
        Skip = 1,
        Fail = 2,
        Unavailable = 3,
    }

    public const float AdvertSeconds = 5f;
    public const string NetworkName = "local";

    private bool m_ShowingRewarded;
    private bool m_InterstitialLoaded = true;

    public Mode mode { get; set; } = Mode.Watch;

    /// <summary>The advert on screen, or null: its placement and whether it is an interstitial.</summary>
    public (string placement, bool interstitial)? showing { get; private set; }

    /// <summary>Seconds left on the advert's countdown.</summary>
    public float secondsLeft { get; private set; }

    public event Action? rewarded;
    public event Action? closed;
    public event Action<string>? showFailed;
    public event Action? interstitialClosed;
    public event Action? interstitialShown;
    public event Action<int, string>? interstitialShowFailed;
    public event Action<AdImpression>? impressionDataReady;

    public string platformName => NetworkName;

    public bool IsRewardedVideoAvailable() => mode != Mode.Unavailable && showing == null;

    public void ShowRewardedVideo(string placementName)
    {
        if (mode == Mode.Fail || showing != null)
        {
            showFailed?.Invoke("[1] (1) the advert could not be shown");
            return;
        }
        Show(placementName, interstitial: false);
    }

    public bool IsInterstitialReady() => mode != Mode.Unavailable && m_InterstitialLoaded && showing == null;

    public bool IsInterstitialCapped(string placementName) => false;

    public void LoadInterstitial() => m_InterstitialLoaded = true;

    public void ShowInterstitial()
    {
        if (mode == Mode.Fail || showing != null)
        {
            interstitialShowFailed?.Invoke(1, "the advert could not be shown");
            return;
        }
        m_InterstitialLoaded = false;
        Show("DefaultInterstitial", interstitial: true);
        interstitialShown?.Invoke();
    }

    public void SetConsent(bool consent) => PlatformLog.Info("LocalAds> consent " + consent);

    public void SetMetaData(string key, string value) => PlatformLog.Info("LocalAds> meta-data " + key + " = " + value);

    public IReadOnlyDictionary<string, string>? segment { get; private set; }

    public void SetSegment(IReadOnlyDictionary<string, string> customParameters) => segment = customParameters;

    public void OnApplicationPause(bool paused) { }

    /// <summary>Whether a test device asked for the integration check.</summary>
    public bool integrationValidated { get; private set; }

    // one network, the game's own: its debug mode is the log line, and it is always integrated
    public void DebugValidateIntegration()
    {
        integrationValidated = true;
        PlatformLog.Info("LocalAds> debug mode on; integration: " + NetworkName + " adverts only, nothing missing");
    }

    /// <summary>Runs the countdown; the video rewards and closes when it ends, or closes early in skip mode.</summary>
    public void Tick(float unscaledDeltaTime)
    {
        if (showing == null)
            return;
        secondsLeft -= unscaledDeltaTime;
        if (mode == Mode.Skip && secondsLeft <= AdvertSeconds / 2)
            Close(rewardFirst: false);
        else if (secondsLeft <= 0)
            Close(rewardFirst: !showing.Value.interstitial);
    }

    /// <summary>The overlay's close button: closes before the reward when the countdown still runs.</summary>
    public void CloseNow()
    {
        if (showing != null)
            Close(rewardFirst: !showing.Value.interstitial && secondsLeft <= 0);
    }

    private void Show(string placement, bool interstitial)
    {
        showing = (placement, interstitial);
        secondsLeft = AdvertSeconds;
        m_ShowingRewarded = !interstitial;
        // the desktop's adverts earn nothing
        impressionDataReady?.Invoke(new AdImpression(0, 0, NetworkName, interstitial ? "interstitial" : "rewarded_video", NetworkName, placement));
    }

    private void Close(bool rewardFirst)
    {
        showing = null;
        if (!m_ShowingRewarded)
        {
            interstitialClosed?.Invoke();
            return;
        }
        if (rewardFirst)
            rewarded?.Invoke();
        closed?.Invoke();
    }
}
