using System.Numerics;
using Platform;
using QuenaroEngine;
using Platform.UI;
using DataModel;
using Tennis;

namespace UI;

/// <summary>
/// The markers of the geo map: one per (location, data) pair, made from a template and put on the map's anchor of
/// that location, with one off-screen indicator each. Every <see cref="m_RefreshDelay"/> it hides the markers whose
/// anchor left the screen (but while a marker is pressed); at each layout it scrolls the map to the active tournament and places the logos.
/// </summary>
public sealed class GeoMapList : UIBehaviour, _Scheduler.IUpdatable
{
    public delegate void InstanceHandler(GameObject instance);

    public GameObject? m_ItemTemplate;
    public GeoMap? m_GeoMap;
    public GeoMapPreventOverlapLayout? m_GeoMapPreventOverlapLayout;
    /// <summary>Seconds between two show/hide passes.</summary>
    public float m_RefreshDelay = 0.5f;
    /// <summary>When false, markers are never hidden for being off screen and the periodic pass stops.</summary>
    public bool m_UseDynamicLayout = true;
    public GameObject? m_OffscreenItemTemplate;
    public GameObject? m_OffscreenIconsContainer;
    public GeoMapOffscreenIndicatorsLayout? m_GeoMapOffscreenLayout;
    public ScrollRect? m_Scroll;
    public InstanceHandler? m_InstanceAdded;

    private Rect m_ScreenRect;
    private readonly List<GameObject> m_Items = new();
    private readonly Dictionary<GameObject, GameObject> m_ItemsAndOffscreenItems = new();
    // whether the first layout of the markers made since the last clearing has chosen the map's view
    private bool m_ViewChosen;

    public IReadOnlyList<GameObject> instances => m_Items;

    protected override void Awake()
    {
        base.Awake();
        m_ItemTemplate?.SetActive(false);
        m_OffscreenItemTemplate?.SetActive(false);
        m_ScreenRect = new Rect(0f, 0f, DeviceInfo.screenWidth, DeviceInfo.screenHeight);
    }

    public override bool IsActive() => base.IsActive() && m_ItemTemplate is not null && m_GeoMap;

    public void AddData(string location, object? data)
    {
        if (IsActive())
            AddOffscreenIndicator(AddItem(location, data), data);
    }

    public GameObject? AddItem(string location, object? data)
    {
        GameObject item = GameObject.Instantiate(m_ItemTemplate!, gameObject);
        item.SetActive(true);
        foreach (IListItem listItem in item.GetComponents<IListItem>())
            listItem.data = data;
        m_InstanceAdded?.Invoke(item);
        if (!m_GeoMap!.TryPlaceAt(location, item))
        {
            // not tracked by the list: it must not outlive this rebuild
            GameObject.Destroy(item);
            return null;
        }
        m_Items.Add(item);
        return item;
    }

    public void AddOffscreenIndicator(GameObject? item, object? data)
    {
        if (item is null || m_OffscreenItemTemplate is null)
            return;
        GameObject indicator = GameObject.Instantiate(m_OffscreenItemTemplate, m_OffscreenIconsContainer);
        indicator.SetActive(true);
        indicator.name = item.name;
        if (indicator.GetComponent<RectTransform>() is { } rect && item.GetComponent<RectTransform>() is { } itemRect)
            rect.position = new Vector3(rect.position.X, itemRect.position.Y, 0f);
        foreach (IListItem listItem in indicator.GetComponents<IListItem>())
            listItem.data = data;
        m_ItemsAndOffscreenItems[item] = indicator;
    }

    public void ClearData()
    {
        foreach (GameObject item in m_Items)
        {
            if (m_ItemsAndOffscreenItems.TryGetValue(item, out GameObject? indicator))
                GameObject.Destroy(indicator);
            GameObject.Destroy(item);
        }
        m_Items.Clear();
        m_ItemsAndOffscreenItems.Clear();
        m_ViewChosen = false;
    }

    public void AddAddedInstanceHandler(InstanceHandler handler) => m_InstanceAdded += handler;

    public void RemoveAddedInstanceHandler(InstanceHandler handler) => m_InstanceAdded -= handler;

    /// <summary>The labels' quadrants, the show/hide pass and its next run, the scroll to the active tournament, the logos' offsets.</summary>
    public void CalculateLayout()
    {
        // the map leaves it to the screen when labels are oriented: here, at each layout of the week's markers, once
        // the map is turned to the week's tournament, so that the labels are judged where they will show
        SetWorldMapOnCurrentTournament(false);
        if (!m_ViewChosen)
            TurnToTheWeeksTournaments();
        m_ViewChosen = true;
        GetComponent<GeoMapParallax>()?.SetParallaxedPositions();
        m_GeoMapPreventOverlapLayout?.PreventItemOverlap(m_Items, m_UseDynamicLayout);
        FindOffscreenItemsAndPreventOverlap();
        Scheduler.ScheduleAfter(this, m_RefreshDelay);
    }

    public void PerformUpdate()
    {
        if (!m_UseDynamicLayout || !this)
            return;
        // the labels glide to their places and the map turns: one that comes to cover another moves again; but none
        // moves while the player presses a card, so that the card under the finger still takes the tap as it lifts
        if (!IsAMarkerPressed())
        {
            m_GeoMapPreventOverlapLayout?.SeparateLabels();
            FindOffscreenItemsAndPreventOverlap();
        }
        Scheduler.ScheduleAfter(this, m_RefreshDelay);
    }

    private bool IsAMarkerPressed()
    {
        if (EventSystem.current?.primaryPointer.pointerPress is not { } pressed)
            return false;
        for (int i = 0; i < m_Items.Count; i++)
        {
            if (pressed.IsChildOf(m_Items[i]))
                return true;
        }
        return false;
    }

    public void SetOffscreenIcons() => m_GeoMapOffscreenLayout?.SetItems(m_ItemsAndOffscreenItems);

    /// <summary>Whether the marker's city shows: inside the map's margins where the map lays its labels, on the screen otherwise.</summary>
    public bool IsItemAnchorOnScreen(GameObject item)
    {
        if (item.GetComponent<RectTransform>() is not { } rect)
            return false;
        if (m_GeoMapPreventOverlapLayout is { } layout)
            return layout.IsCityInView(item);
        Vector3 screen = ScreenPoint(rect.position);
        return m_ScreenRect.Contains(new Vector2(screen.X, screen.Y));
    }

    /// <summary>A world point on the screen, through the main camera when there is one (screen canvases have none).</summary>
    public static Vector3 ScreenPoint(Vector3 world) => Camera.main is { } camera ? camera.WorldToScreenPoint(world) : world;

    private void FindOffscreenItemsAndPreventOverlap()
    {
        List<GameObject> toShow = ListPool<GameObject>.Get();
        List<GameObject> toHide = ListPool<GameObject>.Get();
        toShow.AddRange(m_Items);
        if (m_UseDynamicLayout)
        {
            foreach (GameObject item in m_Items)
            {
                if (!IsItemAnchorOnScreen(item))
                {
                    toHide.Add(item);
                    toShow.Remove(item);
                }
            }
        }
        m_GeoMapPreventOverlapLayout?.HideOffscreenItems(toShow, toHide);
        ListPool<GameObject>.Release(toShow);
        ListPool<GameObject>.Release(toHide);
    }

    /// <summary>
    /// The first layout of a week's markers, with no tournament under way, leaves the map where it is when its view
    /// shows a tournament open to the player (any of the week's when none is open); otherwise it turns the map to the
    /// view that shows most of those, then most of the week's, then the one whose markers stand nearest its middle.
    /// </summary>
    private void TurnToTheWeeksTournaments()
    {
        if (m_Scroll is not { content: { } content, viewport: { } viewport } || m_GeoMapPreventOverlapLayout is not { } layout || m_Items.Count == 0
            || Tournaments.GetActiveTournament(Tournament.TournamentType.Normal) is not null)
            return;
        // the screen's pixels the map moves by from one end to the other
        float travel = (content.rect.width - viewport.rect.width) * content.lossyScale.X;
        if (travel <= 0f)
            return;
        layout.FindView(m_Items);
        bool anyOpen = m_Items.Any(IsOpen);
        float now = m_Scroll.horizontalNormalizedPosition, middle = viewport.GetWorldRect().center.X;
        (int open, int all, float off) Shown(float position)
        {
            float move = (now - position) * travel;
            int open = 0, all = 0;
            float sum = 0f;
            foreach (GameObject item in m_Items)
            {
                if (!layout.IsCityInView(item, move))
                    continue;
                all++;
                open += IsOpen(item) ? 1 : 0;
                sum += item.GetComponent<RectTransform>()!.position.X + move;
            }
            return (open, all, all == 0 ? float.MaxValue : Math.Abs(sum / all - middle));
        }
        (int open, int all, float _) here = Shown(now);
        if (anyOpen ? here.open > 0 : here.all > 0)
            return;
        (float position, (int open, int all, float off) shown) best = (now, here);
        for (int step = 0; step <= ViewSteps; step++)
        {
            float position = step / (float)ViewSteps;
            var shown = Shown(position);
            if ((shown.open, shown.all).CompareTo((best.shown.open, best.shown.all)) > 0
                || (shown.open == best.shown.open && shown.all == best.shown.all && shown.off < best.shown.off))
                best = (position, shown);
        }
        m_Scroll.horizontalNormalizedPosition = best.position;
    }

    // the views tried from one end of the map to the other: about a twentieth of a screen apart
    private const int ViewSteps = 80;

    private static bool IsOpen(GameObject item)
        => item.GetComponent<SimpleTournamentDefinitionViewModel>()?.tournamentDefinition is { } definition
            && !SimpleTournamentDefinitionViewModel.IsForbiddenByRank(definition.minimumRankRequired);

    private void SetWorldMapOnCurrentTournament(bool _)
    {
        if (m_Scroll is null || Game.currentGameState is not { } state || Tournaments.GetActiveTournament(Tournament.TournamentType.Normal) is not { } active)
            return;
        GameObject? found = m_Items.FirstOrDefault(item => item.GetComponent<SimpleTournamentDefinitionViewModel>()?.tournamentDefinition?.tournamentDefinitionId
            == active.definition?.tournamentDefinitionId);
        if (found?.GetComponent<RectTransform>() is { } marker)
        {
            float width = marker.parentRect?.rect.width ?? 0f;
            if (width > 0f)
            {
                m_Scroll.horizontalNormalizedPosition = Math.Clamp(marker.localPosition.X / width + 0.5f, 0f, 1f);
                return;
            }
            PlatformLog.Error("Problem width 0 " + width + " " + found.parent?.name);
        }
        else
        {
            PlatformLog.Error("Error : active tournament but can't find it; Reset active Tournament ");
            if (active.definition is { } definition && (definition.seasonNumber != state.currentSeason || definition.weekNumber != state.currentWeek))
            {
                Tournaments.SetActiveTournament(null, Tournament.TournamentType.Normal);
                Router.DispatchTo(new _Router.Request("/home"), true);
            }
        }
        m_Scroll.horizontalNormalizedPosition = 0.5f;
    }
}
