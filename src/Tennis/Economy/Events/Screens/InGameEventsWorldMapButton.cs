using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The world map's button of the running live event: its name and look, the countdown to its end during the
/// warning phase, and one badge in the warning phase and one in the ending phase of each edition. It refreshes
/// on the frame after the world map shows, and opens the event popup.
/// </summary>
public sealed class InGameEventsWorldMapButton : Component, Platform.IUpdatable
{
    public const string PopupRoute = "/inGameEventsPopup";

    public Text? m_EventName;
    public Image? m_EventIcon;
    public Image? m_EventBackground;
    // the layout's pictures over the kit's trophy and panel, once they are on the device
    public Image? m_EventIconPicture;
    public Image? m_EventBackgroundPicture;
    public KitProgressBar? m_EventChrono;
    private readonly CountdownText m_Ends = new();
    public GameObject? m_Content;

    private bool m_Registered;
    private bool m_RefreshPending;
    // the events' refresh the button was drawn from: the events may come after the world map showed
    private DateTime m_DrawnRefresh;
    private float m_ChronoTimer;
    private readonly Action<object?> m_OnWorldMapShowed;

    public InGameEventsWorldMapButton() => m_OnWorldMapShowed = OnWorldMapShowed;

    /// <summary>Whether the button is on show (an event runs).</summary>
    public bool isShown => m_Content?.activeSelf ?? false;

    protected override void Start() => SetUp();

    /// <summary>Listens to the world map once; the first refresh comes on the next frame.</summary>
    public void SetUp()
    {
        m_RefreshPending = true;
        if (m_Registered)
            return;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        m_Registered = true;
    }

    protected override void OnDestroy()
    {
        if (m_Registered)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
    }

    public void OnWorldMapShowed(object? worldMapView) => m_RefreshPending = true;

    public void Update()
    {
        InGameEventsManager? events = InGameEventsManager.Instance;
        if (m_RefreshPending || events is { initialized: true } && events.dateSinceLastRefresh != m_DrawnRefresh)
        {
            m_RefreshPending = false;
            PerformUpdate();
            m_DrawnRefresh = events?.dateSinceLastRefresh ?? default;
        }
        if (m_EventChrono is { } chrono && chrono.gameObject.activeSelf)
        {
            m_ChronoTimer += Time.unscaledDeltaTime;
            if (m_ChronoTimer >= 1f)
            {
                m_ChronoTimer = 0f;
                ShowCountdown(InGameEventsManager.Instance?.GetFirstInGameEvent());
            }
        }
    }

    public void PerformUpdate()
    {
        if (InGameEventsManager.Instance is not { } events)
            return;
        if (events.GetFirstInGameEvent() is not { definition: { } definition } first)
        {
            m_Content?.SetActive(false);
            return;
        }
        m_Content?.SetActive(true);
        InGameEventLayoutConfiguration? layout = events.GetEventLayoutConfig(definition.campaignID);
        InGameEventTextConfiguration? text = events.GetEventTextConfig(definition.campaignID);
        if (m_EventName is not null && text is not null)
            m_EventName.text = ShellText.Get(text.worldMapEventButtonText);
        InGameEventsManager.ActivateImageForTournamentEvent(m_EventIcon, m_EventIconPicture, layout?.worldMapButtonVisual, false);
        InGameEventsManager.ActivateImageForTournamentEvent(m_EventBackground, m_EventBackgroundPicture, layout?.worldMapButtonVisualBackground, false);
        GameState? state = Game.currentGameState;
        if (InGameEventsManager.IsThisEventAboutToEndWarning(first))
        {
            if (state is { inGameEventNotificationOnWorldMapDuringWarningSeen: false })
            {
                RaiseBadge();
                state.inGameEventNotificationOnWorldMapDuringWarningSeen = true;
            }
            m_EventChrono?.gameObject.SetActive(true);
            if (m_EventChrono is not null)
                m_EventChrono.SetFraction(1f, "");
            ShowCountdown(first);
        }
        else
        {
            if (InGameEventsManager.IsThisEventInEndingPhase(first) && state is { inGameEventNotificationOnWorldMapDuringEndingSeen: false })
            {
                RaiseBadge();
                state.inGameEventNotificationOnWorldMapDuringEndingSeen = true;
            }
            m_EventChrono?.gameObject.SetActive(false);
        }
    }

    // one badge, only while the zone has none
    private static void RaiseBadge()
    {
        InGameNotificationManager badges = InGameNotificationManager.Instance;
        if (badges.GetNotificationDisplayCount(InGameNotificationZoneType.InGameEventButtonWorldMap) == 0)
            badges.AddNotification(InGameNotificationZoneType.InGameEventButtonWorldMap, 1, true);
    }

    private void ShowCountdown(InGameEvent? inGameEvent)
    {
        if (m_EventChrono is null || inGameEvent?.definition is not { } definition)
            return;
        TimeSpan left = InGameEventsManager.GetTimeRemainingBeforeEnd(inGameEvent).GetTimeLeft();
        float warning = Math.Max(1, InGameEventsManager.WarningSeconds(definition));
        m_EventChrono.SetFraction(Math.Clamp((float)left.TotalSeconds / warning, 0f, 1f), m_Ends.Of(left));
    }

    /// <summary>Loads the event's assets behind the black filter, then opens the event popup.</summary>
    public void OnClick()
    {
        if (InGameEventsManager.Instance?.GetFirstInGameEvent() is not { definition: { } definition })
        {
            PlatformLog.Error("No event !");
            return;
        }
        void Open() => InGameEventsManager.ChangeEventAssets(true, definition, () =>
        {
            Router.DispatchTo(new Request(PopupRoute), true);
            FilterSpriteOptiManager.Instance?.HideBlackFilter();
        });
        if (FilterSpriteOptiManager.Instance is { } filter)
            filter.DisplayBlackFilter(Open);
        else
            Open();
    }
}
