/*
 * Collects the children to lay out, stores the group's total sizes and offers subclasses the
 * arithmetic for placing children. In a pass, LayoutRebuilder calls the horizontal calculation,
 * the horizontal placement, then the vertical pair. The child list is refilled only in the
 * horizontal calculation and serves all four steps, so an override of that method must call the
 * base before reading rectChildren. Subclasses store totals with SetLayoutInputForAxis and place
 * with GetStartOffset and the SetChild methods, which also record in m_Tracker what they drive.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>Where children sit inside a layout's free space, and where text sits in its rectangle.</summary>
public enum TextAnchor
{
    /// <summary>
    /// The numbers encode row * 3 + column, which GetAlignmentOnAxis takes apart, so they must keep
    /// this order. MiddleRight is 5: 5 % 3 = 2 gives 1 across, and 5 / 3 = 1 gives 0.5 down.
    /// </summary>
    UpperLeft = 0, UpperCenter = 1, UpperRight = 2,
    MiddleLeft = 3, MiddleCenter = 4, MiddleRight = 5,
    LowerLeft = 6, LowerCenter = 7, LowerRight = 8,
}

/// <summary>
/// Base of the layout groups: gathers the children that take part (active, with a rectangle, not ignoring
/// layout), reports the group's own sizes and places children inside the padding.
/// </summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    private RectOffset m_Padding = new();
    private TextAnchor m_ChildAlignment = TextAnchor.UpperLeft;
    [NonSerialized]
    private readonly List<RectTransform> m_RectChildren = new();
    /// <summary>
    /// One component per axis, 0 for horizontal and 1 for vertical. They keep the last stored
    /// result between passes, and the size properties below only read them.
    /// </summary>
    private Vector2 m_TotalMin, m_TotalPreferred, m_TotalFlexible;
    [NonSerialized]
    protected DrivenRectTransformTracker m_Tracker;

    /// <summary>
    /// Assigning padding queues a pass even when the value is the same, while childAlignment
    /// compares first.
    /// </summary>
    public RectOffset padding { get => m_Padding; set { m_Padding = value; SetDirty(); } }
    public TextAnchor childAlignment { get => m_ChildAlignment; set { if (m_ChildAlignment != value) { m_ChildAlignment = value; SetDirty(); } } }

    /// <summary>The children laid out in the last pass, in sibling order.</summary>
    protected List<RectTransform> rectChildren => m_RectChildren;

    public virtual void CalculateLayoutInputHorizontal()
    {
        m_RectChildren.Clear();
        List<ILayoutIgnorer> ignorers = ListPool<ILayoutIgnorer>.Get();
        foreach (GameObject child in gameObject.m_Children)
        {
            if (!child.activeInHierarchy)
                continue;
            RectTransform? rt = child.GetComponent<RectTransform>();
            if (rt is null)
                continue;
            child.GetComponents(ignorers);
            bool ignored = false;
            // One raised flag is enough to leave the child out, but a component counts only while
            // enabled: a disabled LayoutElement with ignoreLayout set keeps its child in the
            // layout.
            foreach (ILayoutIgnorer ig in ignorers)
                if (ig.ignoreLayout && (ig is not Component c || c.isActiveAndEnabled))
                    ignored = true;
            // The list is shared by all children of the loop, so it is emptied before the next one
            // is examined.
            ignorers.Clear();
            if (!ignored)
                m_RectChildren.Add(rt);
        }
        ListPool<ILayoutIgnorer>.Release(ignorers);
        // Drops the claims of the previous pass. The placement steps claim again for the children
        // they place, so a child that has left the list is not claimed anew.
        m_Tracker.Clear();
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public virtual float minWidth => GetTotalMinSize(0);
    public virtual float preferredWidth => GetTotalPreferredSize(0);
    public virtual float flexibleWidth => GetTotalFlexibleSize(0);
    public virtual float minHeight => GetTotalMinSize(1);
    public virtual float preferredHeight => GetTotalPreferredSize(1);
    public virtual float flexibleHeight => GetTotalFlexibleSize(1);
    /// <summary>
    /// Lowest of the priorities used here, so that a LayoutElement on the same object, 1 by
    /// default, can override single sizes.
    /// </summary>
    public virtual int layoutPriority => 0;

    protected float GetTotalMinSize(int axis) => RectTransform.Get(m_TotalMin, axis);
    protected float GetTotalPreferredSize(int axis) => RectTransform.Get(m_TotalPreferred, axis);
    protected float GetTotalFlexibleSize(int axis) => RectTransform.Get(m_TotalFlexible, axis);

    /// <summary>
    /// Replaces one axis of the three totals and leaves the other alone, so the vertical
    /// calculation does not disturb the widths stored before it.
    /// </summary>
    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        m_TotalMin = RectTransform.With(m_TotalMin, axis, totalMin);
        m_TotalPreferred = RectTransform.With(m_TotalPreferred, axis, totalPreferred);
        m_TotalFlexible = RectTransform.With(m_TotalFlexible, axis, totalFlexible);
    }

    /// <summary>0, 0.5 or 1: where the alignment puts the children's block along an axis (vertical counts from the top).</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)m_ChildAlignment % 3) * 0.5f : ((int)m_ChildAlignment / 3) * 0.5f;

    /// <summary>The offset from the leading padding edge at which a block of <paramref name="requiredSpaceWithoutPadding"/> starts.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        float available = RectTransform.Get(rectTransform.rectSize, axis);
        // With a width of 200, padding of 10 left and 20 right and a block of 100, the surplus is
        // 70: the block starts at 10, 45 or 80 for left, centre or right. The surplus goes
        // negative when the block does not fit; left alignment then still starts at the padding,
        // while centre and right move the start before it.
        float surplus = available - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> units from the left (horizontal) or top (vertical) edge.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size)
    {
        m_Tracker.Add(this, rect, DrivenTransformProperties.Anchors |
            (axis == 0 ? DrivenTransformProperties.AnchoredPositionX | DrivenTransformProperties.SizeDeltaX
                       : DrivenTransformProperties.AnchoredPositionY | DrivenTransformProperties.SizeDeltaY));
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);
    }

    /// <summary>Places a child without changing its size; a scale factor counts in its footprint.</summary>
    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float scaleFactor)
    {
        // The size is not claimed here, because this overload leaves it to the child.
        m_Tracker.Add(this, rect, DrivenTransformProperties.Anchors |
            (axis == 0 ? DrivenTransformProperties.AnchoredPositionX : DrivenTransformProperties.AnchoredPositionY));
        // sizeDelta equals the size only when both anchors meet on the axis, which the next
        // assignments bring about.
        float size = RectTransform.Get(rect.sizeDelta, axis);
        float pivot = RectTransform.Get(rect.pivot, axis);
        // Positions count from the left or the top edge, and y grows upwards, so the vertical
        // anchor is 1 and the offsets below it are negative.
        float anchor = axis == 0 ? 0f : 1f;
        rect.anchorMin = RectTransform.With(rect.anchorMin, axis, anchor);
        rect.anchorMax = RectTransform.With(rect.anchorMax, axis, anchor);
        // Scaling happens around the pivot, so the pivot's distance from the edge is scaled too.
        // With pos 10, size 100, pivot 0.5 and scale 2, x is 10 + 100 = 110, and the scaled left
        // edge, 100 further left, lands on 10.
        float p = axis == 0 ? pos + size * pivot * scaleFactor : -pos - size * (1f - pivot) * scaleFactor;
        rect.anchoredPosition = RectTransform.With(rect.anchoredPosition, axis, p);
    }

    /// <summary>
    /// Here size is the unscaled size written to the child; it covers size * scaleFactor on the
    /// axis.
    /// </summary>
    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        m_Tracker.Add(this, rect, DrivenTransformProperties.Anchors |
            (axis == 0 ? DrivenTransformProperties.AnchoredPositionX | DrivenTransformProperties.SizeDeltaX
                       : DrivenTransformProperties.AnchoredPositionY | DrivenTransformProperties.SizeDeltaY));
        float pivot = RectTransform.Get(rect.pivot, axis);
        float anchor = axis == 0 ? 0f : 1f;
        rect.anchorMin = RectTransform.With(rect.anchorMin, axis, anchor);
        rect.anchorMax = RectTransform.With(rect.anchorMax, axis, anchor);
        rect.sizeDelta = RectTransform.With(rect.sizeDelta, axis, size);
        float p = axis == 0 ? pos + size * pivot * scaleFactor : -pos - size * (1f - pivot) * scaleFactor;
        rect.anchoredPosition = RectTransform.With(rect.anchoredPosition, axis, p);
    }

    /// <summary>True when this group's own size is not set by a parent layout group.</summary>
    public bool isRootLayoutGroup
    {
        get
        {
            // Only the direct parent is examined, so a group further up, beyond a plain object,
            // does not count, nor does a disabled one.
            RectTransform? parent = rectTransform.parentRect;
            return parent is null || !LayoutRebuilder.HasEnabled<ILayoutGroup>(parent);
        }
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        m_Tracker.Clear();
        // Calls the rebuilder directly, since SetDirty queues nothing for a group that is not
        // active.
        LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    protected override void OnRectTransformDimensionsChange()
    {
        // A nested group is resized by its parent's placement, and the running pass goes on to lay
        // it out, so only a root needs to queue a new one.
        if (isRootLayoutGroup)
            SetDirty();
    }

    protected override void OnTransformChildrenChanged() => SetDirty();

    /// <summary>Asks for a layout pass before the next draw.</summary>
    protected void SetDirty()
    {
        // Changes made while inactive queue nothing; OnEnable asks for the pass that picks them
        // up.
        if (IsActive())
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    /// <summary>
    /// For setters of subclasses: the field is passed by reference, and an equal value returns
    /// early without costing a rebuild.
    /// </summary>
    protected void SetProperty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }
}
