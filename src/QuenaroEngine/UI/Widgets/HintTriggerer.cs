using Platform;

namespace QuenaroEngine;

/// <summary>Shows a hint on request and hides it at the next touch, through the late-update trigger queue.</summary>
public sealed class HintTriggerer : Component, Platform.IUpdatable
{
    public string m_ShowHintTrigger = "ShowHint";
    public string m_HideHintTrigger = "HideHint";
    public LateUpdateAnimatorTrigger? m_LateUpdateAnimatorTrigger;
    public int m_HintIdleAnimationHash = Animator.StringToHash("HintController@HintIdle");

    private LateUpdateAnimatorTrigger? triggers => m_LateUpdateAnimatorTrigger ??= GetComponent<LateUpdateAnimatorTrigger>();

    public void Update()
    {
        if (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began)
            OnHideHint();
    }

    public void OnShowHint() => triggers?.SetTrigger(m_ShowHintTrigger);

    /// <summary>Hides the hint only from its idle state.</summary>
    public void OnHideHint()
    {
        if (GetComponent<Animator>() is { } animator && animator.GetCurrentAnimatorStateInfo(0).shortNameHash == m_HintIdleAnimationHash)
            triggers?.SetTrigger(m_HideHintTrigger);
    }
}
