using Platform;

namespace Tennis;

/// <summary>
/// The debug gate. It opens in a development build and on a test device recognised by the device's own
/// identifier (a value of the save never counts), unless the current save hides the debug tools for ever.
/// On wake it shows or hides the objects listed on it, once; a change takes effect at the next wake.
/// </summary>
public sealed class DebugBuildMaster : Component
{
    /// <summary>The debug objects shown only while the gate is open.</summary>
    public List<GameObject> m_ToActivateIfDebug = new();

    /// <summary>
    /// A development build, or a device whose own identifier is in the test-device list. Debug switches act only
    /// here, so a release build on a player's device never honours one, whatever the save holds.
    /// </summary>
    public static bool IsDebugDevice => BuildInfo.isDebug || PersistentData.m_IsTestDeviceForSupportDesk;

    /// <summary>The gate rule, read at the moment of the call.</summary>
    public static bool ShouldBeActive
    {
        get
        {
            if (Game.isAvailable && Game.currentGameState is { hideDebugForever: true })
                return false;
            return IsDebugDevice;
        }
    }

    protected override void Awake()
    {
        bool open = ShouldBeActive;
        foreach (GameObject target in m_ToActivateIfDebug)
        {
            if (target && target.activeSelf != open)
                target.SetActive(open);
        }
    }
}
