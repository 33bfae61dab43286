using Platform;

namespace Tennis;

/// <summary>The triggers a calendar view set since it was last cleared, passed on to its animator; the view's look reads them back.</summary>
public sealed class TriggerLog
{
    private readonly List<string> m_Triggers = new();

    public IReadOnlyList<string> triggers => m_Triggers;

    public void Set(Animator? animator, string trigger)
    {
        m_Triggers.Add(trigger);
        if (animator is not null && animator && animator.isActiveAndEnabled)
            animator.SetTrigger(trigger);
    }

    public bool Has(string trigger) => m_Triggers.Contains(trigger);

    public int LastIndexOf(string trigger) => m_Triggers.LastIndexOf(trigger);

    public int LastIndexWhere(Predicate<string> match) => m_Triggers.FindLastIndex(match);

    public void Clear() => m_Triggers.Clear();
}
