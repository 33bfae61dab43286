namespace Platform;

/// <summary>
/// A list of listeners called in the order added; removing a listener while the list is being called is safe.
/// Listeners added with <see cref="AddPersistentListener"/> (the builder's wiring) are copied with templates;
/// code listeners are not, and <see cref="RemoveAllListeners"/> removes code listeners only.
/// A persistent listener that is a method of an object inside the copied tree is bound to that object's
/// copy; one bound elsewhere (or a lambda's closure) stays as it is. A listener that throws is logged and
/// the others are still called.
/// </summary>
public class EngineEvent : IPersistentEvent
{
    private readonly ListenerList<Action> m_Listeners = new();

    public void AddListener(Action listener) => m_Listeners.Add(listener, persistent: false);
    public void RemoveListener(Action listener) => m_Listeners.Remove(listener);
    public void AddPersistentListener(Action listener) => m_Listeners.Add(listener, persistent: true);
    public void RemoveAllListeners() => m_Listeners.RemoveCodeListeners();

    public void Invoke()
    {
        foreach (var listener in m_Listeners.Snapshot())
        {
            try { listener(); }
            catch (Exception e) { PlatformLog.Error($"EngineEvent> A listener failed: {e}"); }
        }
    }

    object IPersistentEvent.CopyForInstance(Func<object, object?> copyOf)
    {
        var copy = (EngineEvent)Activator.CreateInstance(GetType(), nonPublic: true)!;
        m_Listeners.CopyPersistentTo(copy.m_Listeners, copyOf);
        return copy;
    }
}
