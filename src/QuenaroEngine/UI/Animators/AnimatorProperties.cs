using Platform;

namespace QuenaroEngine;

/// <summary>Sets a bool parameter from a UI event; enables the animator first.</summary>
public sealed class AnimatorBoolProperty : Component
{
    public Animator? m_Animator;
    public string m_PropertyName = "";

    public void SetValue(bool value)
    {
        if (!m_Animator)
            return;
        m_Animator!.enabled = true;
        m_Animator.SetBool(m_PropertyName, value);
    }
}

/// <summary>Sets a float parameter from a UI event, only on an active and enabled animator.</summary>
public sealed class AnimatorFloatProperty : Component
{
    public Animator? m_Animator;
    public string m_PropertyName = "";

    public void SetValue(float value)
    {
        if (m_Animator is { isActiveAndEnabled: true })
            m_Animator.SetFloat(m_PropertyName, value);
    }
}

/// <summary>Sets an integer parameter from a UI event, only on an active and enabled animator.</summary>
public sealed class AnimatorIntProperty : Component
{
    public Animator? m_Animator;
    public string m_PropertyName = "";

    public void SetValue(int value)
    {
        if (m_Animator is { isActiveAndEnabled: true })
            m_Animator.SetInteger(m_PropertyName, value);
    }
}
