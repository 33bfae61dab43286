namespace Platform.UI;

/// <summary>
/// Base of the UI components: the component lifecycle plus the UI notices (size changed, children
/// changed, parent changed, canvas group changed) and an overridable activity test.
/// </summary>
public abstract class UIBehaviour : Component
{
    private RectTransform? m_RectTransform;

    /// <summary>The rectangle on this object; added when missing.</summary>
    public RectTransform rectTransform => m_RectTransform ??= gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    public virtual bool IsActive() => isActiveAndEnabled;

    protected virtual void OnRectTransformDimensionsChange() { }
    protected virtual void OnTransformChildrenChanged() { }
    protected virtual void OnTransformParentChanged() { }
    protected virtual void OnCanvasGroupChanged() { }
    protected virtual void OnCanvasHierarchyChanged() { }

    internal void RectTransformDimensionsChanged() => OnRectTransformDimensionsChange();
    internal void TransformChildrenChanged() => OnTransformChildrenChanged();
    internal void TransformParentChanged() => OnTransformParentChanged();
    internal void CanvasGroupChanged() => OnCanvasGroupChanged();
    internal void CanvasHierarchyChanged() => OnCanvasHierarchyChanged();
}
