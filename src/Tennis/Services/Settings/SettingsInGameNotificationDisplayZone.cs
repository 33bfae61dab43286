using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The badge of a settings tab. It listens to its zone from creation to destruction (a tab's badge never clears
/// itself), reports the settings screen with its tab and count each time it comes into view, and leaves its
/// badge alone while its own tab is the one open, unless the count fell to 0.
/// </summary>
public sealed class SettingsInGameNotificationDisplayZone : InGameNotificationDisplayZone
{
    /// <summary>The analytics names of the screen's origin and tabs, by tab number.</summary>
    public static readonly string[] Sources = ["World Map", "Tab_GameOptions", "Tab_GameSave", "Tab_CustomerSupport"];

    public SettingsTab m_Tab;
    public SettingsAppFlowView? m_SettingsFlowView;

    private bool m_Subscribed;
    private string m_SubscribedEvent = "";
    private readonly Action<int> m_OnNotificationReceived;

    public SettingsInGameNotificationDisplayZone() => m_OnNotificationReceived = OnNotificationReceived;

    protected override void Awake() => Subscribe();

    protected override void OnEnable()
    {
        // not bound to a zone yet (the screen is being built)
        if (m_Type == DataModel.InGameNotificationZoneType.Invalid)
            return;
        Subscribe();
        m_Count = InGameNotificationManager.Instance.GetNotificationDisplayCount(m_Type);
        (string source, string tab) = AnalyticsNames(m_Tab, m_SettingsFlowView?.openedFromWorldMap ?? false);
        AppAnalytics.ShowScreen(AppAnalytics.ScreenName.Settings, source, tab, m_Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        InitializeDisplay(m_Count);
    }

    // the badge stays subscribed while hidden and is never cleared by going out of view
    protected override void OnDisable()
    {
    }

    protected override void OnDestroy()
    {
        if (m_Subscribed)
            GlobalEvents.RemoveListener(m_SubscribedEvent, m_OnNotificationReceived);
        m_Subscribed = false;
    }

    /// <summary>The open tab keeps its badge as it is for a new count; a count of 0 hides it everywhere.</summary>
    public override void InitializeDisplay(int notifCount)
    {
        if (notifCount != 0 && PersistentData.currentSettingsTab == m_Tab)
            return;
        Display(notifCount);
    }

    public void OnNotificationReceived(int notifCount) => OnZoneUpdated(notifCount);

    /// <summary>
    /// The origin and tab reported with the screen: the world map when the screen opened on this tab, else the
    /// tab itself; a badge of no tab reports the world map and the game options.
    /// </summary>
    public static (string source, string tab) AnalyticsNames(SettingsTab tab, bool openedFromWorldMap)
    {
        int index = (int)tab is >= 0 and < 4 ? (int)tab : 0;
        return (openedFromWorldMap ? Sources[0] : Sources[index], Sources[tab == SettingsTab.None ? 1 : index]);
    }

    private void Subscribe()
    {
        if (m_Subscribed || m_Type == DataModel.InGameNotificationZoneType.Invalid)
            return;
        InGameNotificationManager manager = InGameNotificationManager.Instance;
        string eventName = manager.initialized ? manager.GetNotificationEventName(m_Type) : "";
        if (eventName.Length == 0)
            return;
        m_SubscribedEvent = eventName;
        GlobalEvents.AddListener(m_SubscribedEvent, m_OnNotificationReceived);
        m_Subscribed = true;
    }
}
