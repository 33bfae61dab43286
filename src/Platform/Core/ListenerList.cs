namespace Platform;

/// <summary>
/// Listeners of an event in the order added, each marked persistent (builder wiring) or not (code).
/// Calls go through a snapshot, so adding or removing while the event is being called is safe.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<(TDelegate listener, bool persistent)> m_Entries = new();
    private TDelegate[]? m_Snapshot;

    public void Add(TDelegate listener, bool persistent)
    {
        m_Entries.Add((listener, persistent));
        m_Snapshot = null;
    }

    /// <summary>Removes every code registration of the listener; builder wiring stays.</summary>
    public void Remove(TDelegate listener)
    {
        // by hand: a predicate would capture the listener, garbage each time a button is hidden
        for (int i = m_Entries.Count - 1; i >= 0; i--)
        {
            if (m_Entries[i].persistent || !m_Entries[i].listener.Equals(listener)) continue;
            m_Entries.RemoveAt(i);
            m_Snapshot = null;
        }
    }

    public void RemoveCodeListeners()
    {
        if (m_Entries.RemoveAll(entry => !entry.persistent) > 0) m_Snapshot = null;
    }

    public TDelegate[] Snapshot() => m_Snapshot ??= m_Entries.Select(entry => entry.listener).ToArray();

    /// <summary>Copies the persistent listeners into <paramref name="target"/>, bound to the copies of their targets.</summary>
    public void CopyPersistentTo(ListenerList<TDelegate> target, Func<object, object?> copyOf)
    {
        foreach (var (listener, persistent) in m_Entries)
            if (persistent) target.Add(Retarget(listener, copyOf), persistent: true);
    }

    private static TDelegate Retarget(TDelegate listener, Func<object, object?> copyOf)
    {
        Delegate? result = null;
        foreach (var single in listener.GetInvocationList())
        {
            var copiedTarget = single.Target is null ? null : copyOf(single.Target);
            var bound = copiedTarget is null ? single : Delegate.CreateDelegate(single.GetType(), copiedTarget, single.Method);
            result = Delegate.Combine(result, bound);
        }
        return (TDelegate)result!;
    }
}
