using Platform;

namespace QuenaroEngine;

/// <summary>
/// Fires animator triggers after all per-frame updates: a name queued during the frame reaches the animator in the
/// late update of that frame, or of the first frame its animator is active. A name queued twice fires once; names
/// stay queued across frames (and while this is disabled) until fired or removed.
/// </summary>
public sealed class LateUpdateAnimatorTrigger : Component, ILateUpdatable
{
    public readonly List<string> m_ListTriggersToLaunch = new();
    public Animator? m_ThisAnimator;

    private Animator? thisAnimator => m_ThisAnimator ? m_ThisAnimator : m_ThisAnimator = GetComponent<Animator>();

    public void SetTrigger(string triggerToAdd)
    {
        if (!m_ListTriggersToLaunch.Contains(triggerToAdd))
            m_ListTriggersToLaunch.Add(triggerToAdd);
    }

    public void RemoveTrigger(string triggerToRemove) => m_ListTriggersToLaunch.Remove(triggerToRemove);

    /// <summary>Resets the trigger on an active animator at once, and unqueues it in every case.</summary>
    public void ResetOrRemoveTrigger(string triggerToRemove)
    {
        if (thisAnimator is { isActiveAndEnabled: true } animator)
            animator.ResetTrigger(triggerToRemove);
        m_ListTriggersToLaunch.Remove(triggerToRemove);
    }

    public void LateUpdate()
    {
        if (m_ListTriggersToLaunch.Count == 0)
            return;
        if (thisAnimator is not { isActiveAndEnabled: true } animator)
            return;
        foreach (string trigger in m_ListTriggersToLaunch)
            animator.SetTrigger(trigger);
        m_ListTriggersToLaunch.Clear();
    }
}
