using _GameConfiguration;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>What the start-up loader and the bundle downloads leave for the rest of the run.</summary>
public sealed partial class PersistentData
{
    /// <summary>This device is in the test-device list (live-operations test at first, the analytics test from the save load on).</summary>
    public static bool m_IsTestDevice { get; set; }
    /// <summary>This device's own identifier (never a value of the save) is in the test-device list.</summary>
    public static bool m_IsTestDeviceForSupportDesk { get; set; }
    /// <summary>Bundle downloads started in this run.</summary>
    public static int DownloadedAssetBundlesCount { get; set; }
    /// <summary>The localisation bundle of the loader's list, loaded from its cache after the save.</summary>
    public static LiveOpsBundle? localizationBundle { get; set; }
    /// <summary>Downloaded configuration was applied in this run, so its texts may replace the built-in ones.</summary>
    public static bool canLoadBundleConfiguration { get; set; }
    public static bool PersistentSpritesVersionInformationsFound { get; set; }
    public static string PersistentSpritesBundleUrl { get; set; } = "";
    public static VersionId? PersistentSpritesVersion { get; set; }
    /// <summary>The persistent event sprites are missing or older than the chosen version's.</summary>
    public static bool MustDownloadPersistentSprites { get; set; }
    /// <summary>The device's advertising id once known; empty on the desktop, which has none.</summary>
    public static string m_AdvertisingId { get; set; } = "";
    /// <summary>The player allows advertising tracking: only then do raw device and advertising ids and names reach analytics.</summary>
    public static bool m_AdvertisingTrackingEnabled { get; set; }
    public static bool worldMapNeedToBeReloaded { get; set; }
    private static DateTime? s_LastServerTime;
    private static long s_LastServerTimeTick;

    /// <summary>The server's date (UTC) from its last answer, or none.</summary>
    public static DateTime? LastServerTime
    {
        get => s_LastServerTime;
        set
        {
            s_LastServerTime = value;
            s_LastServerTimeTick = SystemClock.TickCountMs;
        }
    }

    /// <summary>
    /// The server's date now: its last answer carried on by the time the game has run since, which a change of the
    /// device's clock does not move; none before an answer.
    /// </summary>
    public static DateTime? RunningServerTime => s_LastServerTime?.AddMilliseconds(SystemClock.TickCountMs - s_LastServerTimeTick);

    /// <summary>Takes the server's date; text that does not parse is logged and changes nothing.</summary>
    public static void UpdateLastServerTime(string? text)
    {
        if (DateTime.TryParse(text, System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal, out DateTime parsed))
        {
            LastServerTime = parsed;
            return;
        }
        PlatformLog.Warning("UpdateLastServerTime> FAIL. Exception when parsing the ServerTime for DailyRewards validation. " + text);
    }

    /// <summary>Forgets what the loader set (a restart, in tests).</summary>
    public static void ResetLiveOps()
    {
        m_IsTestDevice = false;
        m_IsTestDeviceForSupportDesk = false;
        m_IsAnalyticsDisabledSecondAttribution = false;
        m_TestDevicesAdvertisingIdsAnalyticsDisabled.Clear();
        DownloadedAssetBundlesCount = 0;
        localizationBundle = null;
        canLoadBundleConfiguration = false;
        PersistentSpritesVersionInformationsFound = false;
        PersistentSpritesBundleUrl = "";
        PersistentSpritesVersion = null;
        MustDownloadPersistentSprites = false;
        m_AdvertisingId = "";
        m_AdvertisingTrackingEnabled = false;
        worldMapNeedToBeReloaded = false;
        LastServerTime = null;
    }
}
