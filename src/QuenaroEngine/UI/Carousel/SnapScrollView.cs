using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine;

/// <summary>
/// A scroll view that snaps: once released and slowed below the settings' speed limit, it picks the
/// item nearest to where the content stopped (whole item pitches travelled, halves to the even count)
/// and glides the content until that item sits at the snap point. A click on an item's button glides
/// to that item. Horizontally, dragging to the left selects later items; vertically, dragging up does.
/// Idle, dragging, waiting for the inertia to slow, snapping, idle again.
/// </summary>
public class SnapScrollView : ScrollRect
{
    // a glide this close to its target (local units, under a pixel) has arrived; it closes a share of the
    // distance each frame and would otherwise step for ever
    private const float ArrivedDistance = 0.5f;

    [NonSerialized] private SnapScrollViewSettings? m_SnapSettings;
    [NonSerialized] private HorizontalOrVerticalLayoutGroup? m_LayoutGroup;
    [NonSerialized] private float m_OffsetBetweenEachItem;
    [NonSerialized] private Vector2 m_iItemSize;
    [NonSerialized] private int m_IndexItemTargeted;
    [NonSerialized] private Vector2 m_ContentInitPosition;
    [NonSerialized] private int m_RealContentChildCount;
    [NonSerialized] private Vector2 m_StartDragPosition;
    [NonSerialized] private Vector2 m_EndDragPosition;
    [NonSerialized] private bool m_UpdatePosition;
    [NonSerialized] private bool m_UpdateSnapping;
    [NonSerialized] private Button[] m_ItemsButtons = [];
    [NonSerialized] private Vector3 m_OldPosition;
    [NonSerialized] private Vector2 m_MinPosition;
    [NonSerialized] private Vector2 m_MaxPosition;
    [NonSerialized] private float m_CurrentTime;

    public int indexItemTargeted => m_IndexItemTargeted;
    public bool isSnapping => m_UpdateSnapping;
    public bool isWaitingToSnap => m_UpdatePosition;
    public float itemPitch => m_OffsetBetweenEachItem;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_SnapSettings is null || m_LayoutGroup is null)
        {
            InitScript();
            SetButtonItem();
            SetContentPosition();
            return;
        }
        m_UpdatePosition = false;
        m_UpdateSnapping = false;
        m_CurrentTime = 0f;
        SetContentPosition(m_IndexItemTargeted);
    }

    protected override void Start()
    {
        base.Start();
        if (m_SnapSettings is null || m_LayoutGroup is null)
        {
            InitScript();
            SetButtonItem();
            SetContentPosition();
        }
    }

    /// <summary>Reads the settings and the items again and rebinds their buttons; for screens that showed or hid items.</summary>
    public void UpdateContent()
    {
        InitScript();
        SetButtonItem();
    }

    /// <summary>The object of the targeted item's button, or null.</summary>
    public GameObject? GetCurrentElementSnap() =>
        m_IndexItemTargeted >= 0 && m_IndexItemTargeted < m_ItemsButtons.Length ? m_ItemsButtons[m_IndexItemTargeted].gameObject : null;

    /// <summary>Glides to the item at a sibling index of the content.</summary>
    public void OnClickSnapTo(int indexToTarget) => SetIndexItemTargeted(ClampIndex(indexToTarget));

    /// <summary>Places the content at once with the first targeted item (by sibling index) at the snap point.</summary>
    public void SetContentPosition()
    {
        if (m_SnapSettings?.GetFirstItemTarget() is { } first)
            SetContentPosition(first.gameObject.GetSiblingIndex());
    }

    public void SetContentPosition(int index)
    {
        if (m_SnapSettings is null || m_LayoutGroup is null || content is null)
            return;
        Vector3 at = content.localPosition;
        int axis = Axis();
        content.localPosition = axis == 0 ? new Vector3(ItemPosition(index, axis), at.Y, 0f) : new Vector3(at.X, ItemPosition(index, axis), 0f);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        if (content is null)
            return;
        m_StartDragPosition = Local2(content);
        m_UpdatePosition = false;
        m_UpdateSnapping = false;
        m_CurrentTime = 0f;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        if (content is null)
            return;
        m_UpdatePosition = true;
        m_OldPosition = content.localPosition;
    }

    public override void LateUpdate()
    {
        base.LateUpdate();
        if (content is null || m_SnapSettings is null)
            return;
        int axis = Axis();
        float dt = Time.unscaledDeltaTime;
        if (m_UpdatePosition && dt > 0f)
        {
            Vector3 current = content.localPosition;
            float speed = MathF.Abs(Get(m_OldPosition, axis) - Get(current, axis)) / dt;
            m_OldPosition = current;
            if (speed < m_SnapSettings.GetLimitSpeedBeforeSnap())
            {
                m_UpdatePosition = false;
                m_EndDragPosition = Local2(content);
                UpdateItemSelected();
            }
        }
        if (m_UpdateSnapping)
            Snap(axis);
        ClampedPosition(axis);
    }

    /// <summary>The position of an item among the active ones, discounting the inactive children before it; below 1 unchanged.</summary>
    public int ClampIndex(int index)
    {
        if (index < 1 || content is null)
            return index;
        int inactive = 0;
        for (int i = 0; i < index && i < content.gameObject.childCount; i++)
            if (!content.gameObject.GetChild(i).activeSelf)
                inactive++;
        return index - inactive;
    }

    private void InitScript()
    {
        m_SnapSettings = GetComponent<SnapScrollViewSettings>();
        m_LayoutGroup = content?.GetComponent<HorizontalOrVerticalLayoutGroup>();
        movementType = MovementType.Unrestricted;
        if (m_SnapSettings is null || content is null)
            return;
        int axis = Axis();
        LayoutElement? item = m_SnapSettings.GetItemLayoutElement();
        m_iItemSize = item is null ? Vector2.Zero : new Vector2(item.preferredWidth, item.preferredHeight);
        if (m_LayoutGroup is not null)
            m_OffsetBetweenEachItem = m_LayoutGroup.spacing + Axes.Get(m_iItemSize, axis);
        m_IndexItemTargeted = ClampIndex(m_SnapSettings.GetFirstItemTarget()?.gameObject.GetSiblingIndex() ?? 0);
        m_StartDragPosition = Vector2.Zero;
        m_EndDragPosition = Vector2.Zero;
        m_ContentInitPosition = Local2(content);
        m_RealContentChildCount = 0;
        foreach (GameObject child in content.gameObject.children)
            if (child.activeSelf)
                m_RealContentChildCount++;
        m_MinPosition = Axes.With(Vector2.Zero, axis, ItemPosition(0, axis));
        m_MaxPosition = Axes.With(Vector2.Zero, axis, ItemPosition(m_RealContentChildCount - 1, axis));
    }

    private void SetButtonItem()
    {
        if (content is null)
            return;
        m_ItemsButtons = content.gameObject.GetComponentsInChildren<Button>();
        foreach (Button button in m_ItemsButtons)
        {
            if (!button.gameObject.activeInHierarchy)
                continue;
            button.onClick.RemoveAllListeners();
            GameObject item = ItemOf(button.gameObject);
            button.onClick.AddListener(() => OnClickSnapTo(item.GetSiblingIndex()));
        }
    }

    /// <summary>The content's child that holds <paramref name="control"/>: an item's button may lie deeper in it.</summary>
    private GameObject ItemOf(GameObject control)
    {
        GameObject item = control;
        while (item.parent is { } parent && parent != content!.gameObject)
            item = parent;
        return item;
    }

    /// <summary>Picks the item the content stopped nearest to, by whole pitches travelled since the drag began.</summary>
    private void UpdateItemSelected()
    {
        int axis = Axis();
        float travelled = Axes.Get(m_EndDragPosition - m_StartDragPosition, axis);
        // halves go to the even number of pitches
        int pitches = m_OffsetBetweenEachItem > 0f ? (int)MathF.Round(travelled / m_OffsetBetweenEachItem, MidpointRounding.ToEven) : 0;
        int n = Math.Clamp(m_IndexItemTargeted + ItemSign(axis) * pitches, 0, Math.Max(0, m_RealContentChildCount - 1));
        m_IndexItemTargeted = n;
        if (n < m_ItemsButtons.Length)
            m_ItemsButtons[n].onClick.Invoke();
        else
            // items without buttons snap all the same
            SetIndexItemTargeted(n);
    }

    private void SetIndexItemTargeted(int newIndex)
    {
        if (content is null)
            return;
        int axis = Axis();
        m_IndexItemTargeted = newIndex;
        m_EndDragPosition = Axes.With(Local2(content), axis, ItemPosition(newIndex, axis));
        // an item chosen ends the wait for a released drag to slow, which would pick another
        m_UpdatePosition = false;
        m_UpdateSnapping = true;
        m_CurrentTime = 0f;
        // what is left of the release's inertia would carry the item off the snap point after the glide
        StopMovement();
    }

    private void Snap(int axis)
    {
        float target = Axes.Get(m_EndDragPosition, axis);
        float before = Get(content!.localPosition, axis);
        if (MathF.Abs(before - target) <= ArrivedDistance)
        {
            SetAxis(axis, target);
            m_UpdateSnapping = false;
            return;
        }
        InterpolateContentPosition();
        float after = Get(content.localPosition, axis);
        if (before > target ? after <= target : after >= target)
        {
            SetAxis(axis, target);
            m_UpdateSnapping = false;
        }
    }

    private void InterpolateContentPosition()
    {
        m_CurrentTime += Time.unscaledDeltaTime;
        float t = Math.Clamp(m_CurrentTime / MathF.Max(1e-6f, m_SnapSettings!.GetTotalTimeRatioLerp()), 0f, 1f);
        float r = Math.Clamp(m_SnapSettings.GetRatioOfInterpolation(), 0f, 1f);
        Vector3 at = content!.localPosition;
        content.localPosition = Vector3.Lerp(at, new Vector3(m_EndDragPosition, 0f), t * r);
    }

    /// <summary>Keeps the content between the first and the last item's snap positions.</summary>
    private void ClampedPosition(int axis)
    {
        if (m_SnapSettings is null || m_LayoutGroup is null)
            return;
        float a = Axes.Get(m_MinPosition, axis), b = Axes.Get(m_MaxPosition, axis);
        float value = Get(content!.localPosition, axis);
        float clamped = Math.Clamp(value, MathF.Min(a, b), MathF.Max(a, b));
        if (clamped != value)
            SetAxis(axis, clamped);
    }

    /// <summary>The content position on the axis that puts item <paramref name="n"/> at the snap point.</summary>
    private float ItemPosition(int n, int axis)
    {
        float snap = m_SnapSettings?.GetSnapPosition() is { } point ? Get(point.localPosition, axis) : 0f;
        // later items lie right of the first, or below it
        return snap + ItemSign(axis) * (Axes.Get(m_iItemSize, axis) * 0.5f + m_OffsetBetweenEachItem * n);
    }

    private static int ItemSign(int axis) => axis == 0 ? -1 : 1;

    private int Axis() => m_SnapSettings is null || m_SnapSettings.ScrollingIsHorizontal() ? 0 : 1;

    private void SetAxis(int axis, float value)
    {
        Vector3 at = content!.localPosition;
        content.localPosition = axis == 0 ? new Vector3(value, at.Y, 0f) : new Vector3(at.X, value, 0f);
    }

    private static float Get(Vector3 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 Local2(RectTransform rect) => new(rect.localPosition.X, rect.localPosition.Y);
}
