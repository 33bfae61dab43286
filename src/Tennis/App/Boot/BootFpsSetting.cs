using Platform;

namespace Tennis;

/// <summary>Sets the engine's frame rate.</summary>
public sealed class BootFpsSetting : Component
{
    public int m_TargetFrameRate = 60;

    protected override void OnEnable() => Time.targetFrameRate = m_TargetFrameRate;
}
