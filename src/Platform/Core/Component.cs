using System.Collections;

namespace Platform;

/// <summary>
/// Base of every scene component.
/// Order: Awake (once, when first active in hierarchy), OnEnable, Start (once, before the first update),
/// then each frame Update for <see cref="IUpdatable"/> and LateUpdate for <see cref="ILateUpdatable"/>
/// after every update, OnDisable on each loss of effective activity, OnDestroy at the end of the frame
/// that destroyed it. No exception escapes a callback: the engine logs it and goes on.
/// </summary>
public abstract class Component : EngineObject
{
    public GameObject gameObject => throw new NotImplementedException();
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag => gameObject.tag;

    /// <summary>Own switch; the component runs only when enabled and its object is active in hierarchy.</summary>
    public bool enabled { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public bool isActiveAndEnabled => throw new NotImplementedException();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Starts a routine; its first step runs inside this call. Starting one on an inactive object logs
    /// an error and returns null. Routines stop when the object is deactivated or destroyed, not when
    /// only the component is disabled.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine) => throw new NotImplementedException();
    public void StopRoutine(Routine? routine) => throw new NotImplementedException();
    public void StopAllRoutines() => throw new NotImplementedException();

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
}
