using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The view of a tutorial step: the screen dimmed around the control to use, that control lifted above the dim
/// (its own canvas, tappable when it must be) in a rounded cut-out of the dim, the pointing hand beside it and a
/// short message. The view binds to the
/// screen it guides a few frames after it shows; when the control cannot be found it says so in the log and
/// stays out of the way (no dim, nothing blocked), so the player can always go on.
/// </summary>
public class FTUEStepView : BaseAnimatorAppFlowView, Platform.ILateUpdatable
{
    /// <summary>Frames between the display and the binding: the guided screen has laid itself out by then.</summary>
    public const int BindFrames = 5;

    public FTUEHand.Position m_HandPosition = FTUEHand.Position.BottomLeft;
    public int m_OverlaySortOrder = 200;
    public FTUESpotlight? m_Dim;
    public Text? m_Message;
    public RectTransform? m_MessageBox;
    protected FTUEHand? m_HandInstance;
    protected readonly List<GameObject> m_OverlayedCanvases = new();
    private bool m_Shown;
    private bool m_MessageHidden;

    /// <summary>
    /// A layer above every screen that asks the player first (the ad consent): while it shows, a step waits out of
    /// sight, and points the way once it is answered, so the two never stand on the screen together.
    /// </summary>
    public static Func<bool> modalShowing { get; set; } = () => AdsMediationManager.consentAsked;

    /// <summary>Whether the view is on screen (between its show and its dismissal).</summary>
    public bool shown => m_Shown;

    private static readonly HashSet<FTUEStepView> s_Shown = new();

    /// <summary>Whether a step guides the player now: the layers that wait for the tutorial's steps read it.</summary>
    public static bool anyShown
    {
        get
        {
            // a step dropped with its engine (a reset) never saw its dismissal
            s_Shown.RemoveWhere(v => v.destroyed);
            foreach (FTUEStepView view in s_Shown)
            {
                if (view.gameObject.activeInHierarchy)
                    return true;
            }
            return false;
        }
    }

    /// <summary>The live hand, or none.</summary>
    public FTUEHand? hand => m_HandInstance ? m_HandInstance : null;

    /// <summary>The objects lifted above the dim.</summary>
    public IReadOnlyList<GameObject> overlayedCanvases => m_OverlayedCanvases;

    /// <summary>The dim and its cut-out.</summary>
    public FTUESpotlight? spotlight => m_Dim;

    /// <summary>Builds a step view, hidden, over the whole of <paramref name="parent"/>: the dim and a message box at the top or the bottom.</summary>
    public static T Build<T>(GameObject parent, string name, string messageId, bool messageAtTop = false) where T : FTUEStepView, new()
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        T view = root.gameObject.AddComponent<T>();
        view.m_Dim = FTUESpotlight.Build(root.gameObject, Theme.WithAlpha(Color32.black, 0.62f));
        RectTransform box = UIBuilder.Rect(root.gameObject, "Message");
        view.m_MessagePlaces = [(messageAtTop, messageAtTop ? Theme.HeaderHeight + Theme.Margin : MessageBottom), (true, Theme.Gutter), (false, Theme.Gutter)];
        PlaceMessage(box, view.m_MessagePlaces[0]);
        Kit.Panel(box.gameObject, "Panel", raised: true).raycastTarget = false;
        // the guide who speaks: the coach's mark on an accent disc at the panel's left, the words beside it
        const float guideSize = Theme.RowLarge - 2f * Theme.Gutter;
        RectTransform guide = UIBuilder.Rect(box.gameObject, "Guide").Place(new Vector2(0f, 0.5f), new Vector2(guideSize, guideSize), new Vector2(Theme.Gutter, 0f),
            new Vector2(0f, 0.5f));
        Kit.Art(guide.gameObject, KitArt.Circle, "Disc").color = Theme.Accent;
        Kit.Icon(UIBuilder.Rect(guide.gameObject, "Icon").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.Gutter).gameObject, "staff-coach", Theme.TextOnAccent);
        foreach (Graphic part in guide.gameObject.GetComponentsInChildren<Graphic>())
            part.raycastTarget = false;
        view.m_Message = Kit.Label(box.gameObject, ShellText.Get(messageId), TextRole.Body, TextAnchor.MiddleCenter, "Text");
        view.m_Message.rectTransform.Stretch(2f * Theme.Gutter + guideSize, Theme.Gutter, Theme.Grid, Theme.Grid);
        view.m_Message.raycastTarget = false;
        view.m_MessageBox = box;
        // the message is read over whatever the step lifts
        UIHelpers.SetCanvasSortOrder(box.gameObject, view.m_OverlaySortOrder + 1, 0, false);
        box.gameObject.SetActive(messageId.Length > 0);
        root.gameObject.SetActive(false);
        return view;
    }

    /// <summary>Where a message at the bottom starts: clear of a hand pointing down at the navigation bar, and of its tap.</summary>
    public const float MessageBottom = Theme.NavigationHeight + FTUEHand.Size + FTUEHand.Reach + Theme.Gutter;

    // the places the message may take, each at the top or the bottom of the screen and that far from its edge: where
    // the step asks for it, then over the header, then over the navigation bar
    private (bool top, float edge)[] m_MessagePlaces = [];
    private readonly List<Rect> m_MessageClear = new();

    private static void PlaceMessage(RectTransform box, (bool top, float edge) place)
    {
        box.anchorMin = new Vector2(0f, place.top ? 1f : 0f);
        box.anchorMax = new Vector2(1f, place.top ? 1f : 0f);
        box.pivot = new Vector2(0.5f, place.top ? 1f : 0f);
        box.offsetMin = new Vector2(Theme.Margin, place.top ? -(place.edge + Theme.RowLarge) : place.edge);
        box.offsetMax = new Vector2(-Theme.Margin, place.top ? -place.edge : place.edge + Theme.RowLarge);
    }

    /// <summary>
    /// What the message keeps clear of, in pixels: what the step lifts, the band above and below the control where
    /// the hand stands and taps, the list the control lies in, and the rows of every list on screen (what the player
    /// reads while the step speaks).
    /// </summary>
    private List<Rect> MessageKeepClear()
    {
        List<Rect> clear = m_MessageClear;
        clear.Clear();
        foreach (GameObject lifted in m_OverlayedCanvases)
        {
            if (lifted && lifted.activeInHierarchy && lifted.GetComponent<RectTransform>() is { } rect)
                clear.Add(rect.GetWorldRect());
        }
        if (hand?.gameObject.parent?.GetComponent<RectTransform>() is { } anchor)
        {
            Rect control = anchor.GetWorldRect();
            float need = (FTUEHand.Size + FTUEHand.Reach) * MathF.Abs(anchor.lossyScale.Y);
            clear.Add(Rect.MinMax(control.xMin, control.yMin - need, control.xMax, control.yMax + need));
            for (GameObject? up = anchor.gameObject.parent; up is not null; up = up.parent)
            {
                if (up.GetComponent<RectMask2D>() is { enabled: true } && up.GetComponent<RectTransform>() is { } list)
                {
                    clear.Add(list.GetWorldRect());
                    break;
                }
            }
        }
        clear.AddRange(ShownRows());
        return clear;
    }

    private readonly List<Rect> m_Rows = new();
    private float m_RowsAge = float.MaxValue;

    /// <summary>
    /// The rows of the lists on screen, each cut by its list's viewport, in pixels (looked for again a few times a
    /// second): a list's rows are the children of a layout inside its clipping viewport.
    /// </summary>
    public IReadOnlyList<Rect> ShownRows()
    {
        m_RowsAge += Time.unscaledDeltaTime;
        if (m_RowsAge < FTUEHand.KeepClearRefresh)
            return m_Rows;
        m_RowsAge = 0f;
        m_Rows.Clear();
        foreach (RectMask2D mask in GameObject.FindObjectsByType<RectMask2D>())
        {
            if (!mask.enabled || !mask.gameObject.activeInHierarchy || IsWithin(mask.gameObject, gameObject) || Faded(mask.gameObject)
                || mask.GetComponent<RectTransform>() is not { } viewport)
                continue;
            Rect shown = viewport.GetWorldRect();
            foreach (RectTransform row in mask.gameObject.GetComponentsInChildren<RectTransform>())
            {
                if (row.gameObject.parent?.GetComponent<LayoutGroup>() is not null && row.gameObject.activeInHierarchy && row.GetWorldRect().Overlaps(shown))
                    m_Rows.Add(row.GetWorldRect().Intersect(shown));
            }
        }
        return m_Rows;
    }

    // faded out by a group above it: a screen that is not shown
    private static bool Faded(GameObject drawn)
    {
        for (GameObject? at = drawn; at is not null; at = at.parent)
        {
            if (at.GetComponent<CanvasGroup>() is { alpha: <= 0f })
                return true;
        }
        return false;
    }

    // the message takes the first of its places that covers nothing it keeps clear of; where the step asks for it when each does
    public void LateUpdate()
    {
        if (!m_Shown || m_MessageBox is not { gameObject.activeInHierarchy: true } box || m_MessagePlaces.Length == 0)
            return;
        List<Rect> clear = MessageKeepClear();
        foreach ((bool top, float edge) place in m_MessagePlaces)
        {
            PlaceMessage(box, place);
            if (!Covers(box.GetWorldRect(), clear))
                return;
        }
        PlaceMessage(box, m_MessagePlaces[0]);
    }

    private static bool Covers(Rect at, List<Rect> clear)
    {
        foreach (Rect kept in clear)
        {
            if (kept.Overlaps(at))
                return true;
        }
        return false;
    }

    public override void Show()
    {
        base.Show();
        m_Shown = true;
        s_Shown.Add(this);
        m_RowsAge = float.MaxValue;
        SetDim(false);
        HideMessageWhileAModalShows();
        Scheduler.Schedule(this, BindIfShown, BindFrames);
    }

    public override void DismissView()
    {
        m_Shown = false;
        s_Shown.Remove(this);
        base.DismissView();
        Release(KeepLifted);
    }

    /// <summary>The lifted objects that stay lifted when the view goes (for the next step to find them so).</summary>
    protected virtual bool KeepLifted(GameObject lifted) => false;

    private void BindIfShown()
    {
        if (!m_Shown)
            return;
        if (HideMessageWhileAModalShows())
        {
            Scheduler.Schedule(this, BindIfShown, BindFrames);
            return;
        }
        if (m_MessageHidden)
            m_MessageBox!.gameObject.SetActive(true);
        m_MessageHidden = false;
        BindGUI();
    }

    // before its binding a step shows only its message: the dim and the hand come with the binding
    private bool HideMessageWhileAModalShows()
    {
        if (!modalShowing())
            return false;
        if (m_MessageBox is { gameObject.activeSelf: true })
        {
            m_MessageBox.gameObject.SetActive(false);
            m_MessageHidden = true;
        }
        return true;
    }

    /// <summary>Finds the control to point at and lifts it; each step's own view says which.</summary>
    public virtual void BindGUI()
    {
    }

    /// <summary>
    /// Puts the hand (made when missing) under the anchor, shows it at its corner; none without an anchor, when the
    /// hand is taken away.
    /// </summary>
    public FTUEHand? ApplyAnchorTo(GameObject? anchor, FTUEHand.Position corner, Vector2 localOffset = default)
    {
        if (!anchor)
        {
            DestroyHand();
            return null;
        }
        if (!m_HandInstance)
            m_HandInstance = FTUEHand.Build(anchor!);
        else
            m_HandInstance!.gameObject.SetParent(anchor!, false);
        m_HandInstance!.Show();
        m_HandInstance.position = corner;
        m_HandInstance.offset = localOffset;
        return m_HandInstance;
    }

    /// <summary>Lifts the object above the dim (tappable with <paramref name="raycaster"/>) and remembers it; the dim shows from then on.</summary>
    public void Lift(GameObject? target, bool raycaster, int orderOffset = 0)
    {
        if (!target)
            return;
        UIHelpers.SetCanvasSortOrder(target, m_OverlaySortOrder + orderOffset, 0, raycaster);
        if (!m_OverlayedCanvases.Contains(target!))
            m_OverlayedCanvases.Add(target!);
        SetDim(true);
        m_Dim?.Light(SpotlightTarget());
    }

    /// <summary>
    /// What the cut-out lights: of the lifted objects, the outermost one holding the hand's control (a card around its
    /// button), else the first lifted.
    /// </summary>
    public GameObject? SpotlightTarget()
    {
        GameObject? anchor = hand?.gameObject.parent;
        GameObject? lit = null;
        foreach (GameObject lifted in m_OverlayedCanvases)
        {
            if (anchor is not null && IsWithin(anchor, lifted) && (lit is null || IsWithin(lit, lifted)))
                lit = lifted;
        }
        return lit ?? m_OverlayedCanvases.FirstOrDefault();
    }

    private static bool IsWithin(GameObject child, GameObject root)
    {
        for (GameObject? at = child; at is not null; at = at.parent)
        {
            if (at == root)
                return true;
        }
        return false;
    }

    /// <summary>Puts the lifted objects back (but those <paramref name="keep"/> names) and takes the hand away.</summary>
    public void Release(Predicate<GameObject>? keep = null)
    {
        for (int i = m_OverlayedCanvases.Count - 1; i >= 0; i--)
        {
            GameObject lifted = m_OverlayedCanvases[i];
            if (keep?.Invoke(lifted) == true)
                continue;
            UIHelpers.RemoveCanvas(lifted, false);
            m_OverlayedCanvases.RemoveAt(i);
        }
        DestroyHand();
        SetDim(false);
        m_Dim?.Light(null);
    }

    public void DestroyHand()
    {
        if (m_HandInstance)
            Destroy(m_HandInstance!.gameObject);
        m_HandInstance = null;
    }

    /// <summary>A control the step needs is missing: a warning, and the screen stays usable.</summary>
    protected void Missing(string what)
    {
        PlatformLog.Warning($"{GetType().Name}> {what} not found: the step shows no hand");
        Release();
    }

    /// <summary>Shows or hides the dim, which takes every tap that reaches it.</summary>
    protected void SetDim(bool on) => m_Dim?.Show(on);

    /// <summary>The navigation bar of the hub's frame, or none.</summary>
    protected static MainMenuNavigationBar? NavigationBar() => GameObject.FindAnyObjectByType<MainMenuNavigationBar>();

    /// <summary>The navigation-bar item of that name, its tutorial background on alone; none without the bar or the item.</summary>
    protected static GameObject? NavigationItem(string name)
    {
        if (NavigationBar() is not { } bar)
            return null;
        bar.ToggleFTUEBackgroundByName(name);
        return bar.m_Items.Find(item => item && item!.gameObject.name == name)?.gameObject;
    }
}
