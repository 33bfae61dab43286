using Platform;

namespace Tennis;

/// <summary>
/// A card's looks by trigger name, in place of an animator's states: each set trigger shows the objects linked to
/// it, a reset one hides them.
/// </summary>
[Serializable]
public sealed class TriggerLooks
{
    private readonly Dictionary<string, List<GameObject>> m_Objects = [];
    private readonly HashSet<string> m_Set = [];

    public void Link(string trigger, GameObject target)
    {
        if (!m_Objects.TryGetValue(trigger, out List<GameObject>? list))
            m_Objects[trigger] = list = [];
        list.Add(target);
        target.SetActive(m_Set.Contains(trigger));
    }

    public bool IsSet(string trigger) => m_Set.Contains(trigger);

    public void SetTrigger(string trigger) => Apply(trigger, true);

    public void ResetTrigger(string trigger) => Apply(trigger, false);

    private void Apply(string trigger, bool on)
    {
        if (on)
            m_Set.Add(trigger);
        else
            m_Set.Remove(trigger);
        foreach (GameObject target in m_Objects.GetValueOrDefault(trigger) ?? [])
            target.SetActive(on);
    }
}
