using Platform;

namespace Tennis;

/// <summary>A ladder row's padlock: open once "Unlocked" is set or its unlock animation has played.</summary>
public sealed class CategoryRowLook : Component, ILateUpdatable
{
    public GameObject? m_Locked;
    public GameObject? m_Open;
    private bool m_Played;

    public void LateUpdate()
    {
        if (GetComponent<Animator>() is not { } animator)
            return;
        m_Played |= animator.GetCurrentAnimatorStateInfo(0).IsName("Unlocking");
        bool open = m_Played || animator.GetBool("Unlocked");
        m_Locked?.SetActive(!open);
        m_Open?.SetActive(open);
    }

    protected override void OnDisable() => m_Played = false;
}
