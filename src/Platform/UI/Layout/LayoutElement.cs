/*
 * Holds size overrides that LayoutUtility.GetLayoutProperty reads when it picks a size for this
 * object. Nothing is computed during a pass, so the two calculate methods are empty and the stored
 * values are reported as they stand. Each setter goes through Set, which queues a rebuild only
 * when the value really changes.
 */
namespace Platform.UI;

/// <summary>
/// Overrides the sizes an object reports to its layout group (canvas units; -1 gives no value), or takes
/// it out of the layout altogether.
/// </summary>
public class LayoutElement : UIBehaviour, ILayoutElement, ILayoutIgnorer
{
    private bool m_IgnoreLayout;
    private float m_MinWidth = -1f;
    private float m_MinHeight = -1f;
    private float m_PreferredWidth = -1f;
    private float m_PreferredHeight = -1f;
    private float m_FlexibleWidth = -1f;
    private float m_FlexibleHeight = -1f;
    /// <summary>
    /// Outranks the 0 that LayoutGroup reports on the same object, so a minWidth of 50 here beats a
    /// group's 200, although it is smaller.
    /// </summary>
    private int m_LayoutPriority = 1;

    public bool ignoreLayout { get => m_IgnoreLayout; set => Set(ref m_IgnoreLayout, value); }
    public float minWidth { get => m_MinWidth; set => Set(ref m_MinWidth, value); }
    public float minHeight { get => m_MinHeight; set => Set(ref m_MinHeight, value); }
    public float preferredWidth { get => m_PreferredWidth; set => Set(ref m_PreferredWidth, value); }
    public float preferredHeight { get => m_PreferredHeight; set => Set(ref m_PreferredHeight, value); }
    public float flexibleWidth { get => m_FlexibleWidth; set => Set(ref m_FlexibleWidth, value); }
    public float flexibleHeight { get => m_FlexibleHeight; set => Set(ref m_FlexibleHeight, value); }
    public int layoutPriority { get => m_LayoutPriority; set => Set(ref m_LayoutPriority, value); }

    public virtual void CalculateLayoutInputHorizontal() { }
    public virtual void CalculateLayoutInputVertical() { }

    protected override void OnEnable() => SetDirty();
    protected override void OnDisable() => SetDirty();
    protected override void OnTransformParentChanged() => SetDirty();

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    private void SetDirty()
    {
        // The second test lets a component that has just been switched off still queue a pass, in
        // which its values no longer count.
        if (IsActive() || !enabled)
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }
}
