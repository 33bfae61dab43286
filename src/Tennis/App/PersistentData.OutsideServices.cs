using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The start of the outside services: event analytics with push messages and remote configuration, games
/// analytics, a second analytics service and attribution. The desktop has none of them: each start says so and
/// leaves its service unused, so the analytics hub sends only to the local file. The install's attribution is
/// kept in the preferences.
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

    /// <summary>The event analytics service resolved its dependencies; never on the desktop.</summary>
    public bool m_EventAnalyticsInitialized;
    /// <summary>The attribution service was started; never on the desktop.</summary>
    public bool m_IfAttributionSdkInitialized;

    public void InitializeEventAnalytics() => NotOnThisPlatform("event analytics, push messages and remote configuration");

    public void InitializeGamesAnalyticsSdk() => NotOnThisPlatform("games analytics");

    public void InitializeSecondAnalytics() => NotOnThisPlatform("second event analytics");

    public void InitializeAttributionSdk() => NotOnThisPlatform("attribution");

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
