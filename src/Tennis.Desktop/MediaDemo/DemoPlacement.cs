using Platform;

namespace Tennis.Desktop.MediaDemo;

/// <summary>
/// Screen placement of a demo object (pixels, y down) with scale, rotation and alpha, standing in for
/// the canvas rectangle so animators, bodies and effects have something to drive.
/// </summary>
public sealed class DemoPlacement : Component, IAnimationTarget
{
    public float x, y, scaleX = 1f, scaleY = 1f, rotation, alpha = 1f;

    public bool SupportsChannel(AnimationChannel channel) => channel is AnimationChannel.PositionX or AnimationChannel.PositionY
        or AnimationChannel.ScaleX or AnimationChannel.ScaleY or AnimationChannel.Rotation or AnimationChannel.Alpha;

    public float GetChannel(AnimationChannel channel) => channel switch
    {
        AnimationChannel.PositionX => x,
        AnimationChannel.PositionY => y,
        AnimationChannel.ScaleX => scaleX,
        AnimationChannel.ScaleY => scaleY,
        AnimationChannel.Rotation => rotation,
        AnimationChannel.Alpha => alpha,
        _ => 0f,
    };

    public void SetChannel(AnimationChannel channel, float value)
    {
        switch (channel)
        {
            case AnimationChannel.PositionX: x = value; break;
            case AnimationChannel.PositionY: y = value; break;
            case AnimationChannel.ScaleX: scaleX = value; break;
            case AnimationChannel.ScaleY: scaleY = value; break;
            case AnimationChannel.Rotation: rotation = value; break;
            case AnimationChannel.Alpha: alpha = value; break;
        }
    }
}
