namespace Platform.UI;

/// <summary>
/// Lays children in a row or a column. Along the line each child gets a size between its minimum and
/// preferred sizes as space allows, plus a share of the surplus by its flexible size; across the line it
/// fills the inner size within its own limits. Sizes in canvas units.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float m_Spacing;
    private bool m_ChildForceExpandWidth = true;
    private bool m_ChildForceExpandHeight = true;
    private bool m_ChildControlWidth = true;
    private bool m_ChildControlHeight = true;
    private bool m_ChildScaleWidth;
    private bool m_ChildScaleHeight;
    private bool m_ReverseArrangement;

    public float spacing { get => m_Spacing; set => SetProperty(ref m_Spacing, value); }
    /// <summary>Give every child at least a flexible size of 1 along this axis.</summary>
    public bool childForceExpandWidth { get => m_ChildForceExpandWidth; set => SetProperty(ref m_ChildForceExpandWidth, value); }
    public bool childForceExpandHeight { get => m_ChildForceExpandHeight; set => SetProperty(ref m_ChildForceExpandHeight, value); }
    /// <summary>Set the children's sizes; when off they keep their own and are only placed.</summary>
    public bool childControlWidth { get => m_ChildControlWidth; set => SetProperty(ref m_ChildControlWidth, value); }
    public bool childControlHeight { get => m_ChildControlHeight; set => SetProperty(ref m_ChildControlHeight, value); }
    /// <summary>Count the children's scale in their footprint.</summary>
    public bool childScaleWidth { get => m_ChildScaleWidth; set => SetProperty(ref m_ChildScaleWidth, value); }
    public bool childScaleHeight { get => m_ChildScaleHeight; set => SetProperty(ref m_ChildScaleHeight, value); }
    /// <summary>Place the last child first.</summary>
    public bool reverseArrangement { get => m_ReverseArrangement; set => SetProperty(ref m_ReverseArrangement, value); }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        bool controlSize = axis == 0 ? m_ChildControlWidth : m_ChildControlHeight;
        bool useScale = axis == 0 ? m_ChildScaleWidth : m_ChildScaleHeight;
        bool forceExpand = axis == 0 ? m_ChildForceExpandWidth : m_ChildForceExpandHeight;

        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        bool alongOtherAxis = isVertical ^ (axis == 1);
        List<RectTransform> children = rectChildren;
        foreach (RectTransform child in children)
        {
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            if (useScale)
            {
                float scale = axis == 0 ? child.localScale.X : child.localScale.Y;
                min *= scale;
                preferred *= scale;
                flexible *= scale;
            }
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + m_Spacing;
                totalPreferred += preferred + m_Spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= m_Spacing;
            totalPreferred -= m_Spacing;
        }
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = RectTransform.Get(rectTransform.rectSize, axis);
        bool controlSize = axis == 0 ? m_ChildControlWidth : m_ChildControlHeight;
        bool useScale = axis == 0 ? m_ChildScaleWidth : m_ChildScaleHeight;
        bool forceExpand = axis == 0 ? m_ChildForceExpandWidth : m_ChildForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        bool alongOtherAxis = isVertical ^ (axis == 1);
        List<RectTransform> children = rectChildren;

        if (alongOtherAxis)
        {
            float innerSize = size - combinedPadding;
            foreach (RectTransform child in children)
            {
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                float scaleFactor = useScale ? ScaleOf(child, axis) : 1f;
                float required = Math.Clamp(innerSize, min, MathF.Max(min, flexible > 0f ? size : preferred));
                float start = GetStartOffset(axis, required * scaleFactor);
                if (controlSize)
                    SetChildAlongAxisWithScale(child, axis, start, required, scaleFactor);
                else
                {
                    float offsetInCell = (required - RectTransform.Get(child.sizeDelta, axis)) * alignment;
                    SetChildAlongAxisWithScale(child, axis, start + offsetInCell, scaleFactor);
                }
            }
            return;
        }

        float pos = axis == 0 ? padding.left : padding.top;
        float flexibleMultiplier = 0f;
        float totalMin = GetTotalMinSize(axis), totalPreferred = GetTotalPreferredSize(axis), totalFlexible = GetTotalFlexibleSize(axis);
        float surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
                pos = GetStartOffset(axis, totalPreferred - combinedPadding);
            else
                flexibleMultiplier = surplus / totalFlexible;
        }
        float minToPreferred = 0f;
        if (totalMin != totalPreferred)
            minToPreferred = Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);

        for (int n = 0; n < children.Count; n++)
        {
            RectTransform child = children[ArrangedIndex(n, children.Count)];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float scaleFactor = useScale ? ScaleOf(child, axis) : 1f;
            float childSize = min + (preferred - min) * minToPreferred + flexible * flexibleMultiplier;
            if (controlSize)
                SetChildAlongAxisWithScale(child, axis, pos, childSize, scaleFactor);
            else
            {
                float offsetInCell = (childSize - RectTransform.Get(child.sizeDelta, axis)) * alignment;
                SetChildAlongAxisWithScale(child, axis, pos + offsetInCell, scaleFactor);
            }
            pos += childSize * scaleFactor + m_Spacing;
        }
    }

    private int ArrangedIndex(int n, int count) => reverseArrangement ? count - 1 - n : n;

    private static float ScaleOf(RectTransform child, int axis) => axis == 0 ? child.localScale.X : child.localScale.Y;

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = RectTransform.Get(child.sizeDelta, axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (forceExpand)
            flexible = MathF.Max(flexible, 1f);
    }
}
