namespace Platform;

/// <summary>
/// A list of listeners called in the order added; removing a listener while the list is being called is safe.
/// Listeners added with <see cref="AddPersistentListener"/> (the builder's wiring) are copied with templates;
/// code listeners are not, and <see cref="RemoveAllListeners"/> removes code listeners only.
/// </summary>
public class EngineEvent
{
    public void AddListener(Action listener) => throw new NotImplementedException();
    public void RemoveListener(Action listener) => throw new NotImplementedException();
    public void AddPersistentListener(Action listener) => throw new NotImplementedException();
    public void RemoveAllListeners() => throw new NotImplementedException();
    public void Invoke() => throw new NotImplementedException();
}

/// <summary>The one-argument form of <see cref="EngineEvent"/>.</summary>
public class EngineEvent<T>
{
    public void AddListener(Action<T> listener) => throw new NotImplementedException();
    public void RemoveListener(Action<T> listener) => throw new NotImplementedException();
    public void AddPersistentListener(Action<T> listener) => throw new NotImplementedException();
    public void RemoveAllListeners() => throw new NotImplementedException();
    public void Invoke(T value) => throw new NotImplementedException();
}
