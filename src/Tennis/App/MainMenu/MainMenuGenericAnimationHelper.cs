using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>Lets the home screen's animations move an element in the drawing order, over the footer or back under it.</summary>
public sealed class MainMenuGenericAnimationHelper : Component
{
    private Canvas? m_LinkedCanvas;

    /// <summary>The drawing order of the canvas on this object; nothing without one.</summary>
    public void SetCanvasSortOrder(int order)
    {
        m_LinkedCanvas ??= GetComponent<Canvas>();
        if (m_LinkedCanvas)
            m_LinkedCanvas!.sortingOrder = order;
    }
}
