namespace Tennis;

// The install's attribution network, as the mediation service's segment receives it.
public sealed partial class AdsMediationManager
{
    private static readonly Dictionary<string, string> s_AttributionKeys = new()
    {
        ["Organic"] = "organic",
        ["Google Organic Search"] = "googleOrganicSearch",
        ["Adwords UAC Installs"] = "adwordsUAC",
        ["Apple Search Ads"] = "appleSearchAds",
        ["Instagram Installs"] = "InstagramInstalls",
        ["Facebook Messenger Installs"] = "facebookMessenger",
        ["Unattributed"] = "unattributed",
        ["Snapchat Installs"] = "snapchatInstalls",
        ["Google Ads UAC"] = "googleAdsUAC",
        ["Imported Devices"] = "importedDevices",
        ["Off-Facebook Installs"] = "offFacebookInstalls",
        ["Facebook Installs"] = "facebookInstalls",
    };

    /// <summary>The segment value "attributionSource": the network's key, the name itself when it has none, "unknown" without one.</summary>
    public static string GetAttributionSource(string? network)
    {
        if (string.IsNullOrEmpty(network))
            return "unknown";
        return s_AttributionKeys.TryGetValue(network, out string? key) ? key : network;
    }

    public string GetAttributionSource() => GetAttributionSource(PersistentData.GetAttributionData(PersistentData.AttributionData.Network));
}
