namespace Platform.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size of what it holds, per axis.</summary>
public class ContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    public enum FitMode { Unconstrained = 0, MinSize = 1, PreferredSize = 2 }

    private FitMode m_HorizontalFit = FitMode.Unconstrained;
    private FitMode m_VerticalFit = FitMode.Unconstrained;
    [NonSerialized]
    private DrivenRectTransformTracker m_Tracker;

    public FitMode horizontalFit { get => m_HorizontalFit; set { if (m_HorizontalFit != value) { m_HorizontalFit = value; SetDirty(); } } }
    public FitMode verticalFit { get => m_VerticalFit; set { if (m_VerticalFit != value) { m_VerticalFit = value; SetDirty(); } } }

    public void SetLayoutHorizontal()
    {
        m_Tracker.Clear();
        Fit(0);
    }

    public void SetLayoutVertical() => Fit(1);

    private void Fit(int axis)
    {
        FitMode mode = axis == 0 ? m_HorizontalFit : m_VerticalFit;
        if (mode == FitMode.Unconstrained)
            return;
        m_Tracker.Add(this, rectTransform, axis == 0 ? DrivenTransformProperties.SizeDeltaX : DrivenTransformProperties.SizeDeltaY);
        float size = mode == FitMode.MinSize
            ? LayoutUtility.GetMinSize(rectTransform, axis)
            : LayoutUtility.GetPreferredSize(rectTransform, axis);
        rectTransform.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable()
    {
        m_Tracker.Clear();
        LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }

    protected override void OnRectTransformDimensionsChange() => SetDirty();

    private void SetDirty()
    {
        if (IsActive())
            LayoutRebuilder.MarkLayoutForRebuild(rectTransform);
    }
}
