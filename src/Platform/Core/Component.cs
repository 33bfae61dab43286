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
    private static long s_NextSequence;

    internal GameObject? m_GameObject;
    internal bool m_Enabled = true;
    internal bool m_Awoken;
    /// <summary>OnEnable ran and OnDisable has not yet: the component counts as running.</summary>
    internal bool m_Running;
    internal bool m_Started;
    internal readonly int m_Order;
    /// <summary>Creation order, breaking ties between components of the same execution order.</summary>
    internal readonly long m_Sequence;
    private List<Routine>? m_Routines;
    /// <summary>What the canvas walker does with this component, set once by the UI parts it looks for; none for the rest.</summary>
    internal UI.CanvasPart m_CanvasPart;

    protected Component()
    {
        m_Order = ExecutionOrder.Of(GetType());
        m_Sequence = s_NextSequence++;
    }

    public GameObject gameObject => m_GameObject!;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag => gameObject.tag;

    /// <summary>Own switch; the component runs only when enabled and its object is active in hierarchy.</summary>
    public bool enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value) return;
            m_Enabled = value;
            if (m_GameObject is not null) SyncActivity();
        }
    }

    public bool isActiveAndEnabled => m_Enabled && !destroyed && m_GameObject is { activeInHierarchy: true };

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
    public Routine? StartRoutine(IEnumerator routine)
    {
        if (destroyed || m_GameObject is not { activeInHierarchy: true })
        {
            PlatformLog.Error($"{GetType().Name}> Cannot start a routine: \"{m_GameObject?.name}\" is inactive or destroyed.");
            return null;
        }
        var started = new Routine(this, routine);
        (m_Routines ??= new()).Add(started);
        RoutineScheduler.Add(started);
        started.Advance();
        return started;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.m_Owner == this) routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (m_Routines is null || m_Routines.Count == 0) return;
        foreach (var routine in m_Routines.ToArray()) routine.Stop();
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>
    /// Brings the callbacks in line with the current state: disable when no longer active and enabled;
    /// awake on the first activity; enable (and queue the start) when active and enabled.
    /// </summary>
    internal void SyncActivity()
    {
        var active = !destroyed && m_GameObject is { activeInHierarchy: true };
        if (m_Running && !(active && m_Enabled)) CallDisable();
        if (!active) return;
        if (!m_Awoken)
        {
            m_Awoken = true;
            Call(static c => c.Awake(), nameof(Awake));
            if (destroyed || !m_GameObject!.activeInHierarchy) return;
        }
        if (m_Enabled && !m_Running)
        {
            m_Running = true;
            Call(static c => c.OnEnable(), nameof(OnEnable));
            if (!m_Started) Lifecycle.QueueStart(this);
        }
    }

    internal void CallStart()
    {
        m_Started = true;
        Call(static c => c.Start(), nameof(Start));
    }

    internal void CallDisable()
    {
        if (!m_Running) return;
        m_Running = false;
        Call(static c => c.OnDisable(), nameof(OnDisable));
    }

    internal void CallDestroy()
    {
        if (m_Awoken) Call(static c => c.OnDestroy(), nameof(OnDestroy));
    }

    /// <summary>Final step of a destroy: routines stopped, no more ticks, the reference tests missing.</summary>
    internal void Release()
    {
        StopAllRoutines();
        Lifecycle.Unregister(this);
        destroyed = true;
    }

    internal void ForgetRoutine(Routine routine) => m_Routines?.Remove(routine);

    internal override void DestroyNow()
    {
        if (destroyed) return;
        CallDisable();
        CallDestroy();
        Release();
        m_GameObject?.m_Components.Remove(this);
    }

    // static callbacks, made once: a method group of this component would be a new delegate at every call
    private void Call(Action<Component> callback, string what)
    {
        try { callback(this); }
        catch (Exception e) { PlatformLog.Error($"{GetType().Name}> {what} failed: {e}"); }
    }
}
