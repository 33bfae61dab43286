using Platform;

namespace Tennis;

// The consent stored by a consent-management platform under the IAB TCF v2 keys.
public sealed partial class AdsMediationManager
{
    public readonly record struct TCFConsentData(TCFConsentData.TCFConsentStatus consentStatus, bool isEEA, bool adPersonalization, bool adUserData)
    {
        public enum TCFConsentStatus
        {
            NotRequired = 0,
            Obtained = 1,
            Required = 2,
            Unknown = 3,
        }

        public bool AdPersonalization => consentStatus == TCFConsentStatus.NotRequired || adPersonalization;

        public bool AdUserData => consentStatus == TCFConsentStatus.NotRequired || adUserData;
    }

    /// <summary>Raised when the consent-management platform has gathered consent.</summary>
    public static event Action<TCFConsentData>? OnConsentUpdated;

    /// <summary>The consent-management platform's own status; on this platform none is required.</summary>
    public static TCFConsentData.TCFConsentStatus ConsentManagementStatus { get; set; } = TCFConsentData.TCFConsentStatus.NotRequired;

    public static TCFConsentData ReadConsentData()
    {
        int gdprApplies = Preferences.HasKey("IABTCF_gdprApplies") ? Preferences.GetInt("IABTCF_gdprApplies") : -1;
        string c = Preferences.GetString("IABTCF_PurposeConsents");
        string l = Preferences.GetString("IABTCF_PurposeLegitimateInterests");
        bool common = Purpose(c, 1) && Purpose(c, 3) && Purpose(c, 4) && (Purpose(c, 7) || Purpose(l, 7))
            && (Purpose(c, 9) || Purpose(l, 9)) && (Purpose(c, 10) || Purpose(l, 10));
        bool personalization = common && (Purpose(c, 2) || Purpose(l, 2));
        var data = new TCFConsentData(ConsentManagementStatus, gdprApplies == 1, personalization, common);
        PlatformLog.Info($"AdsMediationManager> consent {data.consentStatus}, gdprApplies {gdprApplies}, adPersonalization {personalization}, adUserData {common}");
        return data;
    }

    /// <summary>Raises the consent update, as the consent-management platform does once its form is done.</summary>
    public static void RaiseConsentUpdated() => OnConsentUpdated?.Invoke(ReadConsentData());

    /// <summary>Whether the n-th purpose (from 1) of a TCF string is "1".</summary>
    private static bool Purpose(string values, int n) => values.Length >= n && values[n - 1] == '1';
}
