using System.Numerics;
using Platform;
using Platform.UI;

namespace UI;

/// <summary>
/// Places the rows of its <see cref="UIInfiniteList"/> on the content: each row stretched along the
/// content's top edge, one step under the previous, all shifted by the list's content offset. It acts
/// only while its list is set.
/// </summary>
public class UIInfiniteListLayout : UIBehaviour, ILayoutController
{
    [NonSerialized] private UIInfiniteList? m_Parent;
    [NonSerialized] private DrivenRectTransformTracker m_Tracker;

    public UIInfiniteList? parent { get => m_Parent; set => m_Parent = value; }

    public override bool IsActive() => base.IsActive() && m_Parent is not null && m_Parent;

    public static Vector2 anchorMin => new(0f, 1f);
    public static Vector2 anchorMax => new(1f, 1f);
    public Vector2 Size() => new(0f, m_Parent?.itemHeight ?? 0f);

    public virtual void SetLayoutHorizontal()
    {
        if (!IsActive())
            return;
        UIInfiniteList list = m_Parent!;
        list.CalculateEligibleChildren();
        m_Tracker.Clear();
        IReadOnlyList<RectTransform> rows = list.itemInstances;
        Vector2 offset = list.contentOffset;
        for (int k = 0; k < rows.Count; k++)
        {
            RectTransform row = rows[k];
            row.anchorMin = anchorMin;
            row.anchorMax = anchorMax;
            row.anchoredPosition = new Vector2(offset.X, offset.Y - list.itemFullHeight * (k - list.itemCountAbove));
            row.sizeDelta = Size();
            m_Tracker.Add(this, row, DrivenTransformProperties.AnchoredPosition | DrivenTransformProperties.Anchors | DrivenTransformProperties.SizeDelta);
        }
    }

    public virtual void SetLayoutVertical() { }
}
