/*
 * Calls listeners with one value, holding code and persistent listeners in a single list whose
 * flag decides which ones a copy receives.
 */
namespace Platform;

/// <summary>The one-argument form of <see cref="EngineEvent"/>.</summary>
public class EngineEvent<T> : IPersistentEvent
{
    private readonly ListenerList<Action<T>> m_Listeners = new();

    public void AddListener(Action<T> listener) => m_Listeners.Add(listener, persistent: false);
    public void RemoveListener(Action<T> listener) => m_Listeners.Remove(listener);
    public void AddPersistentListener(Action<T> listener) => m_Listeners.Add(listener, persistent: true);
    public void RemoveAllListeners() => m_Listeners.RemoveCodeListeners();

    public void Invoke(T value)
    {
        foreach (var listener in m_Listeners.Snapshot())
        {
            // Caught per listener, so a failure reaches neither the remaining listeners nor the
            // caller of Invoke.
            try { listener(value); }
            catch (Exception e) { PlatformLog.Error($"EngineEvent> A listener failed: {e}"); }
        }
    }

    object IPersistentEvent.CopyForInstance(Func<object, object?> copyOf)
    {
        // GetType() keeps a subclass's own type in the copy, so each subclass needs a
        // parameterless constructor, public or not.
        var copy = (EngineEvent<T>)Activator.CreateInstance(GetType(), nonPublic: true)!;
        m_Listeners.CopyPersistentTo(copy.m_Listeners, copyOf);
        return copy;
    }
}
