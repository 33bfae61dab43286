namespace Tennis;

// What the consent popups, the bank's promotions and the end of the week ask of analytics beyond the catalogue:
// the consent screens' events, the promotion popup, the attribution conversion value and the analytics switch.
public static partial class AppAnalytics
{
    /// <summary>Analytics is off for this device (a test device of the live operations).</summary>
    public static bool IsAnalyticsDisabled() => PersistentData.IsAnalyticsDisabledSecondAttribution;

    /// <summary>Moves the attribution service's conversion value to the event's; nothing while the service is not started.</summary>
    public static void UpdateConversionValue(EventName eventName)
    {
        Initialize();
        if (PersistentData.Instance.m_IfAttributionSdkInitialized)
            AnalyticsServices.attribution.Record("conversionValue", m_MatchEventNames[eventName], []);
    }

    public static void fbGDPRPopupDisplayed(string gdprPopupTriggerSource) => SendConsentScreen(EventName.fbGDPRPopupDisplayed, gdprPopupTriggerSource);

    public static void fbGDPROptInChecked(string gdprPopupTriggerSource) => SendConsentScreen(EventName.fbGDPROptInChecked, gdprPopupTriggerSource);

    public static void supportdeskGDPRPopupDisplayed(string gdprPopupTriggerSource)
        => SendConsentScreen(EventName.supportdeskGDPRPopupDisplayed, gdprPopupTriggerSource);

    public static void supportdeskGDPROptInChecked(string gdprPopupTriggerSource)
        => SendConsentScreen(EventName.supportdeskGDPROptInChecked, gdprPopupTriggerSource);

    private static void SendConsentScreen(EventName eventName, string source)
        => SendWithPlayer(eventName, Params((ParamName.gdprPopupTriggerSource, source)));

    public static void iapPromotionPurchaseConfirmPopupDisplayed(string iapPromotionSource)
        => SendWithPlayer(EventName.iapPromotionPurchaseConfirmPopupDisplayed, Params((ParamName.iapPromotionSource, iapPromotionSource)));
}
