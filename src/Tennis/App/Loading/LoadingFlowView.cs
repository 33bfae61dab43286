using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The loading view: its animator follows the load's progress and shows the touch prompt; its caption is a localised text.</summary>
public class LoadingFlowView : Component, _Scheduler.IUpdatable
{
    public string m_AnimatorFloatProperty_Progress = "Progress";
    public string m_AnimatorBoolProperty_MustWaitForUserInteraction = "MustWaitForUserInteraction";
    public Animator? m_ProgressAnimator;
    public Text? m_LoadingText;
    public string m_LoadingTextId = "ID_LOADING";
    public LoadingFlow? owner;
    private float m_Progress;

    /// <summary>The last progress set, 0 to 1.</summary>
    public float progress => m_Progress;

    public void SetProgress(float value)
    {
        m_Progress = value;
        if (m_ProgressAnimator)
            m_ProgressAnimator!.SetFloat(m_AnimatorFloatProperty_Progress, value);
        // before the services start (the configuration is still being read) the view draws at once
        if (Scheduler.isAvailable)
            Scheduler.Schedule(this);
        else
            PerformUpdate();
    }

    public virtual void PerformUpdate()
    {
        if (m_LoadingText)
            m_LoadingText!.text = I18N.GetFormat(m_LoadingTextId) ?? m_LoadingTextId;
    }

    public void SetMustWaitForUserInteraction(bool mustWait)
    {
        if (m_ProgressAnimator is { isActiveAndEnabled: true } animator)
            animator.SetBool(m_AnimatorBoolProperty_MustWaitForUserInteraction, mustWait);
    }

    /// <summary>The view's touch control.</summary>
    public void Continue()
    {
        if (owner)
            owner!.Continue();
    }

    public void DestroyMe() => Destroy(gameObject);
}
