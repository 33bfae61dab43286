using System.Collections;
using Platform;

namespace QuenaroEngine;

/// <summary>Raises <see cref="onAwake"/> once, <see cref="m_Delay"/> seconds of game time after the component wakes; not at all when its object goes away first.</summary>
public sealed class AwakeEvent : Component
{
    public EngineEvent onAwake = new();
    /// <summary>Seconds of scaled game time.</summary>
    public float m_Delay;

    protected override void Awake() => StartRoutine(RaiseAfterDelay());

    private IEnumerator RaiseAfterDelay()
    {
        yield return new WaitSeconds(m_Delay);
        onAwake.Invoke();
    }
}
