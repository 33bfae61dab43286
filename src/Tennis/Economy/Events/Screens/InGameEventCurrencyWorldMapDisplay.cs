using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The world map's balance of the collectable live event's currency; its children are hidden while no event
/// currency can be earned. It refreshes on the frame after the world map or the practice list shows, or the
/// balance changes.
/// </summary>
public sealed class InGameEventCurrencyWorldMapDisplay : Component, Platform.IUpdatable
{
    public CurrencyPill? m_Currency;
    // the event currency's own picture over the kit's token, once it is on the device
    public Platform.UI.Image? m_Icon;
    public Platform.UI.Image? m_IconPicture;

    private bool m_Registered;
    private bool m_RefreshPending;
    private readonly Action<object?> m_OnShowed;
    private readonly Action<bool> m_OnECChanged;

    public InGameEventCurrencyWorldMapDisplay()
    {
        m_OnShowed = _ => m_RefreshPending = true;
        m_OnECChanged = _ => m_RefreshPending = true;
    }

    /// <summary>The balance shown; -1 while hidden.</summary>
    public long shownAmount { get; private set; } = -1;

    protected override void Start() => SetUp();

    public void SetUp()
    {
        if (m_Registered)
            return;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnShowed);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_GRINDINGS_SHOWED, m_OnShowed);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_PLAYER_EC_CHANGED, m_OnECChanged);
        m_Registered = true;
        PerformUpdate();
    }

    protected override void OnDestroy()
    {
        if (!m_Registered)
            return;
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnShowed);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_GRINDINGS_SHOWED, m_OnShowed);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_PLAYER_EC_CHANGED, m_OnECChanged);
    }

    public void Update()
    {
        if (!m_RefreshPending)
            return;
        m_RefreshPending = false;
        PerformUpdate();
    }

    public void PerformUpdate()
    {
        if (InGameEventsManager.Instance is not { } events)
            return;
        if (events.GetFirstCollectableInGameEvent()?.definition is not { } definition)
        {
            ToggleChildren(false);
            shownAmount = -1;
            return;
        }
        InGameEventsManager.ActivateImageForTournamentEvent(m_Icon, m_IconPicture, InGameEventsManager.EventCurrencySprite(events.GetEventLayoutConfig(definition.campaignID)), false);
        shownAmount = events.GetECAmount(definition.eventCurrencyID);
        m_Currency?.ShowAt(shownAmount);
        ToggleChildren(true);
    }

    public void ToggleChildren(bool active)
    {
        foreach (GameObject child in gameObject.children.ToArray())
            child.SetActive(active);
    }
}
