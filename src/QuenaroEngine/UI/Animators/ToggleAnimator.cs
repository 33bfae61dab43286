/*
 * Pushes a toggle's state into an animator bool, once on enable and then on each change the toggle
 * reports, until disabled.
 */
using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>Mirrors a toggle's state into an animator bool while enabled.</summary>
public sealed class ToggleAnimator : Component
{
    public string m_AnimatorBoolProperty_IsOn = "IsOn";
    public Animator? m_Animator;
    public Toggle? m_Toggle;

    public Animator? animator => m_Animator ? m_Animator : m_Animator = GetComponent<Animator>();

    public Toggle? toggle => m_Toggle ? m_Toggle : m_Toggle = GetComponent<Toggle>();

    public void OnValueChanged(bool isOn)
    {
        // A change that comes while the animator is inactive is dropped, not queued.
        if (animator is { isActiveAndEnabled: true } target)
            target.SetBool(m_AnimatorBoolProperty_IsOn, isOn);
    }

    protected override void OnEnable()
    {
        if (toggle is not { } found)
            return;
        found.onValueChanged.AddListener(OnValueChanged);
        // The listener hears only later changes, so the current state is pushed here.
        OnValueChanged(found.isOn);
    }

    protected override void OnDisable() => toggle?.onValueChanged.RemoveListener(OnValueChanged);
}
