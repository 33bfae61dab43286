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

    public const string GdprAppliesKey = "IABTCF_gdprApplies";
    public const string PurposeConsentsKey = "IABTCF_PurposeConsents";
    public const string PurposeInterestsKey = "IABTCF_PurposeLegitimateInterests";

    /// <summary>The consent-management platform's own status; on this platform none is required.</summary>
    public static TCFConsentData.TCFConsentStatus ConsentManagementStatus { get; set; } = TCFConsentData.TCFConsentStatus.NotRequired;

    public static TCFConsentData ReadConsentData()
    {
        int gdprApplies = Preferences.HasKey(GdprAppliesKey) ? Preferences.GetInt(GdprAppliesKey) : -1;
        string c = Preferences.GetString(PurposeConsentsKey);
        string l = Preferences.GetString(PurposeInterestsKey);
        bool common = Purpose(c, 1) && Purpose(c, 3) && Purpose(c, 4) && (Purpose(c, 7) || Purpose(l, 7))
            && (Purpose(c, 9) || Purpose(l, 9)) && (Purpose(c, 10) || Purpose(l, 10));
        bool personalization = common && (Purpose(c, 2) || Purpose(l, 2));
        var data = new TCFConsentData(ConsentManagementStatus, gdprApplies == 1, personalization, common);
        PlatformLog.Info($"AdsMediationManager> consent {data.consentStatus}, gdprApplies {gdprApplies}, adPersonalization {personalization}, adUserData {common}");
        return data;
    }

    /// <summary>Raises the consent update, as the consent-management platform does once its form is done.</summary>
    public static void RaiseConsentUpdated() => OnConsentUpdated?.Invoke(ReadConsentData());

    /// <summary>
    /// The consent-management platform's answer at the start of the mediation: on this platform no form is shown, so
    /// consent is gathered at once; unless adverts may not be requested, the listeners are told.
    /// </summary>
    private static void GatherConsent()
    {
        PlatformLog.Info("AdsMediationManager> consent gathered");
        if (ConsentManagementStatus is not (TCFConsentData.TCFConsentStatus.NotRequired or TCFConsentData.TCFConsentStatus.Obtained))
        {
            PlatformLog.Info("AdsMediationManager> adverts may not be requested: " + ConsentManagementStatus);
            return;
        }
        RaiseConsentUpdated();
    }

    // ---- debug tools

    /// <summary>Debug: behaves as a device inside or outside the European Economic Area, and tells the listeners.</summary>
    public static void TestUpdateConsentManagement(bool isEEA)
    {
        Preferences.SetInt(GdprAppliesKey, isEEA ? 1 : 0);
        ConsentManagementStatus = isEEA ? TCFConsentData.TCFConsentStatus.Required : TCFConsentData.TCFConsentStatus.NotRequired;
        RaiseConsentUpdated();
    }

    /// <summary>Debug: forgets the consent answers stored on the device.</summary>
    public static void TestResetConsentManagement()
    {
        foreach (string key in new[] { GdprAppliesKey, PurposeConsentsKey, PurposeInterestsKey })
            Preferences.DeleteKey(key);
        ConsentManagementStatus = TCFConsentData.TCFConsentStatus.Unknown;
        Preferences.Save();
    }

    /// <summary>Debug: logs the stored consent.</summary>
    public static void DebugLogConsentData() => ReadConsentData();

    /// <summary>Whether the n-th purpose (from 1) of a TCF string is "1".</summary>
    private static bool Purpose(string values, int n) => values.Length >= n && values[n - 1] == '1';
}
