using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// Lays the live rows of a <see cref="UIList"/> one after the other in one of four orderings, sized from
/// what each row reports to the layout, and shifts them all by the item anchor: a fractional index into
/// the rows (2.25 puts row 2 a quarter of its step beyond the leading edge). It asks its parent for no
/// room and only places its own children.
/// </summary>
public class UIListLayout : UIBehaviour, ILayoutElement, ILayoutGroup
{
    /// <summary>How one ordering maps onto the rectangle's edges and the pointer's movement.</summary>
    public readonly record struct DirectionSetup(RectTransform.Edge[] edges, Vector2 uiReferential, DirectionSetup.OrderingAxis orderingAxis)
    {
        /// <summary>The side at which the first item stands; sides go round from the top.</summary>
        public enum OrderingAxis { Top = 0, Right = 1, Bottom = 2, Left = 3 }

        public bool isVertical => orderingAxis is OrderingAxis.Top or OrderingAxis.Bottom;

        public static readonly IReadOnlyDictionary<Scrollbar.Direction, DirectionSetup> Values = new Dictionary<Scrollbar.Direction, DirectionSetup>
        {
            [Scrollbar.Direction.LeftToRight] = new([RectTransform.Edge.Left, RectTransform.Edge.Top], new Vector2(-1f, 1f), OrderingAxis.Left),
            [Scrollbar.Direction.RightToLeft] = new([RectTransform.Edge.Right, RectTransform.Edge.Top], new Vector2(1f, 1f), OrderingAxis.Right),
            [Scrollbar.Direction.BottomToTop] = new([RectTransform.Edge.Left, RectTransform.Edge.Bottom], new Vector2(1f, -1f), OrderingAxis.Bottom),
            [Scrollbar.Direction.TopToBottom] = new([RectTransform.Edge.Left, RectTransform.Edge.Top], new Vector2(1f, 1f), OrderingAxis.Top),
        };
    }

    private RectOffset? m_Padding;
    private Vector2 m_Space;
    private bool m_ChildForceExpandWidth;
    private bool m_ChildForceExpandHeight;
    private Vector2 m_ItemAnchor;
    private Scrollbar.Direction m_ItemOrdering = Scrollbar.Direction.TopToBottom;
    [NonSerialized]
    private DrivenRectTransformTracker m_Tracker;
    [NonSerialized]
    private readonly List<RectTransform> m_RectChildren = new();
    [NonSerialized]
    private readonly List<Vector2> m_ChildrenSizes = new();
    [NonSerialized]
    private Vector2 m_ItemAnchorOffset;

    public RectOffset padding { get => m_Padding ??= new RectOffset(); set { m_Padding = value; SetDirty(); } }
    public Vector2 itemAnchor { get => m_ItemAnchor; set { m_ItemAnchor = value; SetDirty(); } }
    public Scrollbar.Direction itemOrdering { get => m_ItemOrdering; set { m_ItemOrdering = value; SetDirty(); } }
    /// <summary>Spacing after each item, per axis (canvas units).</summary>
    public Vector2 space { get => m_Space; set { m_Space = value; SetDirty(); } }
    public bool childForceExpandWidth { get => m_ChildForceExpandWidth; set { m_ChildForceExpandWidth = value; SetDirty(); } }
    public bool childForceExpandHeight { get => m_ChildForceExpandHeight; set { m_ChildForceExpandHeight = value; SetDirty(); } }
    public DirectionSetup directionSetup => DirectionSetup.Values[m_ItemOrdering];
    /// <summary>The screen offset of the item anchor found by the last placement pass, per axis.</summary>
    public Vector2 itemAnchorOffset => m_ItemAnchorOffset;

    public bool isRootLayoutGroup
    {
        get
        {
            RectTransform? parent = rectTransform.parentRect;
            if (parent is null)
                return true;
            foreach (Component c in parent.gameObject.components)
                if (c is ILayoutGroup && c.isActiveAndEnabled)
                    return false;
            return true;
        }
    }

    // it never asks its parent for room
    public virtual float minWidth => 0f;
    public virtual float preferredWidth => 0f;
    public virtual float flexibleWidth => 0f;
    public virtual float minHeight => 0f;
    public virtual float preferredHeight => 0f;
    public virtual float flexibleHeight => 0f;
    public virtual int layoutPriority => 0;

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        m_Tracker.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    protected override void OnRectTransformDimensionsChange()
    {
        if (isRootLayoutGroup)
            SetDirty();
    }

    protected override void OnTransformChildrenChanged() => SetDirty();

    public virtual void CalculateLayoutInputHorizontal()
    {
        CalculateEligibleChildren();
        m_Tracker.Clear();
        Vector2 size = rectTransform.rectSize;
        RectOffset pad = padding;
        var inner = new Vector2(size.X - pad.left - pad.right, size.Y - pad.top - pad.bottom);
        m_ChildrenSizes.Resize(m_RectChildren.Count);
        bool vertical = directionSetup.isVertical;
        for (int i = 0; i < m_RectChildren.Count; i++)
        {
            RectTransform child = m_RectChildren[i];
            m_ChildrenSizes[i] = new Vector2(
                CalculateChildSize(0, size.X, inner.X, vertical, child),
                CalculateChildSize(1, size.Y, inner.Y, vertical, child));
        }
    }

    public virtual void CalculateLayoutInputVertical() { }

    public virtual void SetLayoutHorizontal() => SetChildrenAlong(0, directionSetup.isVertical);

    public virtual void SetLayoutVertical() => SetChildrenAlong(1, directionSetup.isVertical);

    /// <summary>The direct children that are rectangles, active, and not all of whose layout ignorers ask to be left out.</summary>
    public void CalculateEligibleChildren() => LayoutChildren.Gather(gameObject, m_RectChildren);

    /// <summary>
    /// A child's size on one axis. Vertical orderings clamp the inner size between the child's minimum and
    /// its preferred size (its full size when flexible); horizontal ones take the largest of minimum,
    /// preferred and flexible share. The ordering picks the rule for both axes alike.
    /// </summary>
    public float CalculateChildSize(int axis, float size, float innerSize, bool alongOtherAxis, RectTransform child)
    {
        float min = LayoutUtility.GetMinSize(child, axis);
        float preferred = LayoutUtility.GetPreferredSize(child, axis);
        float flexible = LayoutUtility.GetFlexibleSize(child, axis);
        if (axis == 0 ? m_ChildForceExpandWidth : m_ChildForceExpandHeight)
            flexible = MathF.Max(flexible, 1f);
        if (alongOtherAxis)
        {
            float max = flexible > 0f ? size : preferred;
            // lower bound first, as a clamp does
            return innerSize < min ? min : innerSize > max ? max : innerSize;
        }
        return MathF.Max(MathF.Max(min, preferred), flexible * innerSize);
    }

    public void SetChildrenAlong(int axis, bool isVertical)
    {
        if (m_RectChildren.Count == 0)
            return;
        m_ItemAnchorOffset = Axes.With(m_ItemAnchorOffset, axis, CalculateItemAnchorToScreenOffset(axis, Axes.Get(m_ItemAnchor, axis)));
        // the start padding is the left or top one whatever edge the ordering insets from
        float pos = Axes.Get(m_ItemAnchorOffset, axis) + (axis == 0 ? padding.left : padding.top);
        bool alongList = (axis == 1) == isVertical;
        for (int i = 0; i < m_RectChildren.Count; i++)
        {
            float childSize = Axes.Get(m_ChildrenSizes[i], axis);
            SetChildAlongAxis(m_RectChildren[i], axis, pos, childSize);
            if (alongList)
                pos += childSize + Axes.Get(m_Space, axis);
        }
    }

    public void SetChildAlongAxis(RectTransform child, int axis, float pos, float size)
    {
        m_Tracker.Add(this, child, DrivenTransformProperties.AnchoredPosition | DrivenTransformProperties.Anchors | DrivenTransformProperties.SizeDelta);
        child.SetInsetAndSizeFromParentEdge(directionSetup.edges[axis], pos, size);
    }

    /// <summary>
    /// The inset of the first row relative to the padding for an item anchor: 0 at anchor 0, negative when
    /// the list is scrolled forward. Past the last row it goes on with the last row's step.
    /// </summary>
    public float CalculateItemAnchorToScreenOffset(int axis, float axisAnchor)
    {
        int n = m_ChildrenSizes.Count;
        if (n == 0)
            return 0f;
        if (axisAnchor < 0f)
            return -axisAnchor * Step(axis, 0);
        int whole = (int)MathF.Floor(axisAnchor);
        float offset = 0f;
        for (int k = 0; k < whole; k++)
            offset -= Step(axis, Math.Min(k, n - 1));
        return offset - (axisAnchor - whole) * Step(axis, Math.Min(whole, n - 1));
    }

    /// <summary>The item anchor reached at a scrolled distance; never beyond the last row.</summary>
    public float CalculateScreenOffsetToItemAnchor(int axis, float offset)
    {
        int n = m_ChildrenSizes.Count;
        if (n == 0)
            return 0f;
        if (offset < 0f)
            return offset / Step(axis, 0);
        float start = 0f;
        for (int k = 0; k < n; k++)
        {
            float step = Step(axis, k);
            if (start + step > offset)
                return step == 0f ? k : k + (offset - start) / step;
            start += step;
        }
        return n - 1;
    }

    /// <summary>The anchor reached by moving the pointer <paramref name="screenOffset"/> local units from a reference anchor.</summary>
    public float CalculateItemAnchorFromScreenOffset(int axis, float screenOffset, float itemAnchorReference) =>
        CalculateScreenOffsetToItemAnchor(axis, Axes.Get(directionSetup.uiReferential, axis) * screenOffset - CalculateItemAnchorToScreenOffset(axis, itemAnchorReference));

    public Vector2 CalculateItemAnchorOffsetFromScreenOffset(Vector2 localOffset, Vector2 itemAnchorReference) => new(
        CalculateItemAnchorFromScreenOffset(0, localOffset.X, itemAnchorReference.X),
        CalculateItemAnchorFromScreenOffset(1, localOffset.Y, itemAnchorReference.Y));

    /// <summary>Asks for a layout pass when the layout runs.</summary>
    public void SetDirty()
    {
        if (IsActive())
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    private float Step(int axis, int child) => Axes.Get(m_ChildrenSizes[child], axis) + Axes.Get(m_Space, axis);

}
