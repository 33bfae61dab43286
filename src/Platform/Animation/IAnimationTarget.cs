namespace Platform;

/// <summary>
/// A component whose standard values an animator can drive (a rectangle its placement, a graphic its
/// colour, a group its alpha, an image its fill). The animator writes a channel through the first
/// component of the object that supports it.
/// </summary>
public interface IAnimationTarget
{
    bool SupportsChannel(AnimationChannel channel);
    float GetChannel(AnimationChannel channel);
    void SetChannel(AnimationChannel channel, float value);
}
