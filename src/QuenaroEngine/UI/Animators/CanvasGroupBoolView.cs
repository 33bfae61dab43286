using Platform.UI;

namespace UI;

/// <summary>Shows (opacity 1) or hides (opacity 0) a canvas group; interactivity is left alone.</summary>
public sealed class CanvasGroupBoolView : ValueViewBase<bool>
{
    public CanvasGroup? m_CanvasGroup;

    public CanvasGroup? canvasGroup => m_CanvasGroup ? m_CanvasGroup : m_CanvasGroup = GetComponent<CanvasGroup>();

    protected override void DoPerformUpdate()
    {
        if (canvasGroup is { } group)
            group.alpha = value ? 1f : 0f;
    }
}
