using System.Numerics;
using Platform;
using Platform.UI;

namespace UI;

/// <summary>
/// A grid with a fixed number of rows or columns: items of a fixed size or stretched to share the
/// room, an optional aspect ratio, spacing, padding, left or centred, and optionally every row
/// centred on its own (the bank's offers). Child k sits in row k / c and column k mod c when the count
/// c fixes the columns (rows filled first), the other way round when it fixes the rows.
/// </summary>
public class MatrixLayout : UIBehaviour, ILayoutGroup, ILayoutElement
{
    public enum Constraint { Row = 0, Column = 1 }
    public enum ChildrenAlignement { Left = 0, Center = 1 }

    public Constraint m_Constraint = Constraint.Column;
    public int m_ConstraintCount = 1;
    private RectOffset m_Padding = new();
    public Vector2 m_Space;
    public Vector2 m_ItemSize = new(100f, 100f);
    public bool m_ExpandWidth;
    public bool m_ExpandHeight;
    public bool m_UseCustomRatio;
    private float m_CustomRatio = 1f;
    public ChildrenAlignement m_ChildrenAlignement = ChildrenAlignement.Left;
    public bool m_ManageUnfilledRows;
    [NonSerialized] private DrivenRectTransformTracker m_Tracker;
    [NonSerialized] private readonly List<RectTransform> m_EligibleChildren = new();
    [NonSerialized] private Vector2 m_AvailableSize;
    [NonSerialized] private Vector2 m_ItemEffectiveSize;
    [NonSerialized] private Vector2 m_MinSize;
    [NonSerialized] private Vector2 m_PreferredSize;
    [NonSerialized] private Vector2 m_FlexibleSize;

    public int ConstraintCount { get => m_ConstraintCount; set { m_ConstraintCount = value; SetDirty(); } }
    public RectOffset padding { get => m_Padding; set { m_Padding = value; SetDirty(); } }
    public float CustomRatio { get => m_CustomRatio; set { m_CustomRatio = value; SetDirty(); } }
    public Vector2 itemEffectiveSize => m_ItemEffectiveSize;

    public virtual float minWidth => m_MinSize.X;
    public virtual float preferredWidth => m_PreferredSize.X;
    public virtual float flexibleWidth => m_FlexibleSize.X;
    public virtual float minHeight => m_MinSize.Y;
    public virtual float preferredHeight => m_PreferredSize.Y;
    public virtual float flexibleHeight => m_FlexibleSize.Y;
    public virtual int layoutPriority => 0;

    /// <summary>
    /// The count this pass uses: in row-managing mode four children always make two rows of two. It is
    /// worked out on each pass, so the layout follows when the number of children changes again.
    /// </summary>
    public int effectiveConstraintCount => m_ManageUnfilledRows && m_EligibleChildren.Count == 4 ? 2 : m_ConstraintCount;

    public int columns => m_Constraint == Constraint.Column ? effectiveConstraintCount : Lines();
    public int rows => m_Constraint == Constraint.Row ? effectiveConstraintCount : Lines();

    public virtual void CalculateLayoutInputHorizontal()
    {
        LayoutChildren.Gather(gameObject, m_EligibleChildren);
        m_Tracker.Clear();
        Vector2 size = rectTransform.rectSize;
        m_AvailableSize = new Vector2(MathF.Max(0f, size.X - m_Padding.horizontal), MathF.Max(0f, size.Y - m_Padding.vertical));
        int cols = columns, lines = rows;
        // a stretched axis without rows or columns has no room to share: its items get no size
        float x = cols > 0 ? MathF.Max(0f, m_AvailableSize.X / cols - m_Space.X) : 0f;
        float y = lines > 0 ? MathF.Max(0f, m_AvailableSize.Y / lines - m_Space.Y) : 0f;
        if (!m_ExpandWidth)
            x = m_ItemSize.X;
        if (!m_ExpandHeight)
            y = m_ItemSize.Y;
        if (m_UseCustomRatio)
        {
            if (m_ExpandWidth && !m_ExpandHeight)
                y = m_CustomRatio * x;
            else if (m_ExpandHeight && !m_ExpandWidth)
                x = m_CustomRatio * y;
        }
        m_ItemEffectiveSize = new Vector2(x, y);
        m_MinSize = new Vector2((x + m_Space.X) * cols + m_Padding.horizontal, (y + m_Space.Y) * lines + m_Padding.vertical);
        m_PreferredSize = m_MinSize;
        m_FlexibleSize = Vector2.Zero;
    }

    public virtual void CalculateLayoutInputVertical() { }

    public virtual void SetLayoutHorizontal() => SetLayout(0);

    public virtual void SetLayoutVertical() => SetLayout(1);

    private void SetLayout(int axis)
    {
        if (m_ManageUnfilledRows)
        {
            SetCentredRows();
            return;
        }
        int count = Math.Max(1, effectiveConstraintCount);
        float ownWidth = rectTransform.rectSize.X;
        int longest = Math.Min(m_EligibleChildren.Count, count);
        // the two passes together centre the block; the whole shift is applied with the horizontal one
        float centring = m_ChildrenAlignement == ChildrenAlignement.Center && axis == 0
            ? (ownWidth - (m_ItemEffectiveSize.X * longest + m_Space.X * (longest - 1))) * 0.5f
            : 0f;
        for (int k = 0; k < m_EligibleChildren.Count; k++)
        {
            RectTransform child = m_EligibleChildren[k];
            int row = m_Constraint == Constraint.Column ? k / count : k % count;
            int column = m_Constraint == Constraint.Column ? k % count : k / count;
            int cell = axis == 0 ? column : row;
            float itemSize = Axes.Get(m_ItemEffectiveSize, axis);
            float start = axis == 0 ? m_Padding.left : m_Padding.top;
            m_Tracker.Add(this, child, axis == 0
                ? DrivenTransformProperties.AnchoredPositionX | DrivenTransformProperties.SizeDeltaX | DrivenTransformProperties.Anchors
                : DrivenTransformProperties.AnchoredPositionY | DrivenTransformProperties.SizeDeltaY | DrivenTransformProperties.Anchors);
            child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top,
                (itemSize + Axes.Get(m_Space, axis)) * cell + start, itemSize);
            if (centring != 0f)
                child.anchoredPosition += new Vector2(centring, 0f);
        }
    }

    /// <summary>Rows of the count in order, each centred on the layout's own origin (left-aligned as a block with Left).</summary>
    private void SetCentredRows()
    {
        int count = Math.Max(1, effectiveConstraintCount);
        int n = m_EligibleChildren.Count;
        int longest = Math.Min(n, count);
        Vector2 item = m_ItemEffectiveSize;
        float shift = m_ChildrenAlignement == ChildrenAlignement.Left
            ? (item.X * longest + m_Space.X * (longest - 1)) / 2f - rectTransform.rectSize.X / 2f + m_Padding.left
            : 0f;
        for (int start = 0, r = 0; start < n; start += count, r++)
        {
            int m = Math.Min(count, n - start);
            for (int j = 0; j < m; j++)
            {
                RectTransform child = m_EligibleChildren[start + j];
                child.sizeDelta = item;
                child.anchorMin = new Vector2(0f, 1f);
                child.anchorMax = new Vector2(0f, 1f);
                float x = (j - (m - 1) / 2f) * (item.X + m_Space.X) + shift;
                float y = -(item.Y / 2f + m_Padding.top + r * (m_Space.Y + item.Y));
                child.localPosition = new Vector3(x, y, 0f);
            }
        }
    }

    private int Lines()
    {
        int count = effectiveConstraintCount;
        return count <= 0 ? 0 : (m_EligibleChildren.Count + count - 1) / count;
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        m_Tracker.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    protected override void OnRectTransformDimensionsChange() => SetDirty();

    protected override void OnTransformChildrenChanged() => SetDirty();

    private void SetDirty()
    {
        if (IsActive())
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }
}
