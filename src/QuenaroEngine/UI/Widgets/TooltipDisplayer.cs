using Platform;

namespace UI;

/// <summary>A tooltip shown by a click and hidden by the next touch.</summary>
public sealed class TooltipDisplayer : Component, ILateUpdatable
{
    public Animator? m_Animator;
    public string m_ShowTooltipTrigger = "Show";
    public string m_HideTooltipTrigger = "Hide";
    public bool m_tooltipDisplayed;

    public void LateUpdate()
    {
        if (m_tooltipDisplayed && Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began)
            OnHideHint();
    }

    /// <summary>Shows the tooltip unless it is already showing or appearing.</summary>
    public void OnClick()
    {
        if (!m_Animator)
            return;
        AnimatorStateInfo state = m_Animator!.GetCurrentAnimatorStateInfo(0);
        if (!state.IsName("TooltipShown") && !state.IsName("TooltipAppear"))
            OnShowHint();
    }

    public void OnShowHint()
    {
        m_tooltipDisplayed = true;
        if (m_Animator)
            m_Animator!.SetTrigger(m_ShowTooltipTrigger);
    }

    public void OnHideHint()
    {
        m_tooltipDisplayed = false;
        if (m_Animator)
            m_Animator!.SetTrigger(m_HideTooltipTrigger);
    }
}
