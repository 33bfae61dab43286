namespace Tennis;

public sealed partial class PersistentData
{
    /// <summary>Analytics are off for this device (a listed test device); once set, it stays for the run.</summary>
    public static bool m_IsAnalyticsDisabledSecondAttribution { get; set; }

    /// <summary>Whether the second attribution service's analytics are off: for a listed test device, unless a debug switch forces them on.</summary>
    public static bool IsAnalyticsDisabledSecondAttribution => m_IsAnalyticsDisabledSecondAttribution && !m_ForceAnalyticsEnabledSecondAttribution;

    /// <summary>Advertising ids of the test devices whose analytics must be off, from the loader's test-device list.</summary>
    public static List<string> m_TestDevicesAdvertisingIdsAnalyticsDisabled { get; } = [];

    /// <summary>Turns analytics off when this device's advertising id is one of the test devices'; never turns them back on.</summary>
    public static void UpdateAnalyticsDisabledState()
    {
        if (m_AdvertisingId.Length > 0 && m_TestDevicesAdvertisingIdsAnalyticsDisabled.Contains(m_AdvertisingId))
            m_IsAnalyticsDisabledSecondAttribution = true;
    }
}
