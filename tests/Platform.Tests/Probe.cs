/*
 * Records lifecycle callbacks as text lines in one list, so that tests can compare the order in
 * which components were called across objects. The subclasses differ only in their execution order
 * attribute: -100, 100 or none.
 */
using Platform;

namespace Platform.Tests;

/// <summary>Writes each callback it receives, as "objectName.Callback", to one shared log.</summary>
public class Probe : Component, IUpdatable, ILateUpdatable
{
    /// <summary>
    /// Static, so it can still be read after the probes that wrote to it are destroyed.
    /// </summary>
    public static readonly List<string> log = new();

    protected override void Awake() => Write(nameof(Awake));
    protected override void OnEnable() => Write(nameof(OnEnable));
    protected override void Start() => Write(nameof(Start));
    public void Update() => Write(nameof(Update));
    public void LateUpdate() => Write(nameof(LateUpdate));
    protected override void OnDisable() => Write(nameof(OnDisable));
    protected override void OnDestroy() => Write(nameof(OnDestroy));

    private void Write(string callback) => log.Add($"{name}.{callback}");
}

[ExecutionOrder(-100)]
public sealed class EarlyProbe : Probe;

[ExecutionOrder(100)]
public sealed class LaterProbe : Probe;

public sealed class PlainProbe : Probe;
