namespace Tennis;

/// <summary>What the mediation tells of one advert shown: its revenue (and the player's lifetime revenue), the network, unit, instance and placement.</summary>
public sealed record AdImpression(double? revenue, double? lifetimeRevenue, string adNetwork, string adUnit, string instanceName, string placement);

/// <summary>
/// The ads mediation service as the game uses it. Answers arrive through the events, on the main thread.
/// </summary>
public interface IAdsMediationSdk
{
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo(string placementName);
    bool IsInterstitialReady();
    bool IsInterstitialCapped(string placementName);
    void LoadInterstitial();
    void ShowInterstitial();
    void SetConsent(bool consent);
    void SetMetaData(string key, string value);
    /// <summary>The player's segment: custom parameters the mediation uses to target its networks.</summary>
    void SetSegment(IReadOnlyDictionary<string, string> customParameters);
    void OnApplicationPause(bool paused);
    /// <summary>On a test device: the networks' adapters in debug mode, and a check that each is integrated.</summary>
    void DebugValidateIntegration();
    /// <summary>The mediation platform's name, as the impression reports give it.</summary>
    string platformName { get; }

    /// <summary>The rewarded video earned its reward.</summary>
    event Action? rewarded;
    /// <summary>The rewarded video closed, rewarded or not.</summary>
    event Action? closed;
    /// <summary>The rewarded video could not be shown: the error text.</summary>
    event Action<string>? showFailed;
    event Action? interstitialClosed;
    /// <summary>The interstitial is on screen.</summary>
    event Action? interstitialShown;
    /// <summary>The interstitial could not be shown: its error code and description.</summary>
    event Action<int, string>? interstitialShowFailed;
    /// <summary>An advert was shown: its impression data.</summary>
    event Action<AdImpression>? impressionDataReady;
}
