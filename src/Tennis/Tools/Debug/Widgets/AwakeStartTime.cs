using Platform;

namespace Tennis;

/// <summary>
/// Start-up timing probes: placed first and last in a scene, they log the scene's name and the seconds since the
/// application started when their object wakes, is enabled and starts, bracketing the scene's start-up.
/// </summary>
public abstract class StartTimeProbe : Component
{
    protected abstract string order { get; }

    public string Line(string phase) => SceneManager.activeScene.name + " " + order + " " + phase + " " + Time.realtimeSinceStartup.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Awake() => PlatformLog.Info(Line("Awake"));

    protected override void OnEnable() => PlatformLog.Info(Line("OnEnable"));

    protected override void Start() => PlatformLog.Info(Line("Start"));
}

/// <summary>The probe placed first in its scene.</summary>
public sealed class AwakeStartTime : StartTimeProbe
{
    protected override string order => "first";
}

/// <summary>The probe placed last in its scene.</summary>
public sealed class AwakeStartTimeLast : StartTimeProbe
{
    protected override string order => "last";
}
