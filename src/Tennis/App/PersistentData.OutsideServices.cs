using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The start of the outside services: event analytics with push messages and remote configuration, games
/// analytics, a second analytics service and attribution. On the desktop each of them is a local recorder
/// (<see cref="AnalyticsServices"/>): starting one marks it ready, and push messages and remote configuration stay
/// off. The install's attribution is kept in the preferences.
/// </summary>
public sealed partial class PersistentData
{
    public enum AttributionData
    {
        Network = 0,
        Campaign = 1,
        Token = 2,
        DeviceId = 3,
    }

    public const string Unknown = "unknown";
    public const string Unset = "unset";

    public static readonly IReadOnlyDictionary<AttributionData, string> m_AttributionDataPlayerPrefsKeys = new Dictionary<AttributionData, string>
    {
        [AttributionData.Network] = "ga_attr_data_network",
        [AttributionData.Campaign] = "ga_attr_data_campaign",
        [AttributionData.Token] = "ga_attr_data_token",
        [AttributionData.DeviceId] = "ga_attr_data_device_id",
    };

    /// <summary>The event analytics service has been started.</summary>
    public bool m_EventAnalyticsInitialized;
    /// <summary>The attribution service has been started.</summary>
    public bool m_IfAttributionSdkInitialized;

    public void InitializeEventAnalytics()
    {
        m_EventAnalyticsInitialized = true;
        NotOnThisPlatform("push messages and remote configuration");
    }

    public void InitializeGamesAnalyticsSdk() => LogManager.DebugLog("PersistentData> Games analytics records locally", "Attribution");

    public void InitializeSecondAnalytics() => LogManager.DebugLog("PersistentData> Second analytics records locally", "Attribution");

    /// <summary>
    /// Starts attribution and has it follow the advertising consent: at once when the mediation has already gathered
    /// it, and at every update from then on.
    /// </summary>
    public void InitializeAttributionSdk()
    {
        m_IfAttributionSdkInitialized = true;
        AdsMediationManager.OnConsentUpdated -= TCFConsentUpdated;
        AdsMediationManager.OnConsentUpdated += TCFConsentUpdated;
        if (AdsMediationManager.IsInitialized)
            TCFConsentUpdated(AdsMediationManager.ReadConsentData());
    }

    /// <summary>The advertising consent, given to attribution as its settings for sharing data with partners once it is settled.</summary>
    public static void TCFConsentUpdated(AdsMediationManager.TCFConsentData data)
    {
        LogManager.DebugLog("PersistentData> TCF consent " + data.consentStatus + ", isEEA " + data.isEEA + ", adPersonalization " + data.AdPersonalization
            + ", adUserData " + data.AdUserData, "Attribution");
        if (data.consentStatus is not (AdsMediationManager.TCFConsentData.TCFConsentStatus.NotRequired or AdsMediationManager.TCFConsentData.TCFConsentStatus.Obtained))
            return;
        AnalyticsServices.attribution.Record("partnerSharing", "consent",
            [new("isEEA", data.isEEA), new("adPersonalization", data.AdPersonalization), new("adUserData", data.AdUserData)]);
    }

    /// <summary>The player's ad-consent answer, passed to the attribution service as its measurement consent.</summary>
    public static void RenewGdprConsent(bool agree)
        => AnalyticsServices.attribution.Record("measurementConsent", agree ? "granted" : "refused", []);

    /// <summary>
    /// Asks the device to let the game track the player across apps, and calls back with the answer (3 authorised). The
    /// desktop has no such prompt and no tracking to withhold: the request is recorded and authorised at once.
    /// </summary>
    public static void RequestTrackingAuthorisation(Action<int> callback)
    {
        AnalyticsServices.attribution.Record("trackingAuthorisation", "requested", []);
        callback((int)CustomConsentManager.ATTStatusType.Authorized);
    }

    /// <summary>Starts the social network's manager (on the desktop, over the local stand-in network).</summary>
    public void InitializeFacebook() => FacebookManager.CreateIfMissing();

    /// <summary>Reads the advertising id. The desktop has none: the id stays empty and tracking stays off.</summary>
    public void InitializeAdvertisingId() => NotOnThisPlatform("advertising id");

    /// <summary>The stored attribution value, "unknown" when none was stored.</summary>
    public static string GetAttributionData(AttributionData key)
        => m_AttributionDataPlayerPrefsKeys.TryGetValue(key, out string? pref) && Preferences.HasKey(pref) ? Preferences.GetString(pref) : Unknown;

    /// <summary>Stores the install's attribution; nothing without a token and a device id. An empty network or campaign is stored as "unset".</summary>
    public static void SaveAttributionData(string network, string campaign, string token, string deviceId)
    {
        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(deviceId))
            return;
        Preferences.SetString(m_AttributionDataPlayerPrefsKeys[AttributionData.Network], string.IsNullOrEmpty(network) ? Unset : network);
        Preferences.SetString(m_AttributionDataPlayerPrefsKeys[AttributionData.Campaign], string.IsNullOrEmpty(campaign) ? Unset : campaign);
        Preferences.SetString(m_AttributionDataPlayerPrefsKeys[AttributionData.Token], token);
        Preferences.SetString(m_AttributionDataPlayerPrefsKeys[AttributionData.DeviceId], deviceId);
        Preferences.Save();
    }

    private static void NotOnThisPlatform(string service)
        => LogManager.DebugLog("PersistentData> No " + service + " service on this platform: it stays off", "Attribution");
}
