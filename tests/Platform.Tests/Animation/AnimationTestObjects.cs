using Platform;

namespace Platform.Tests.Animation;

/// <summary>A component with every standard channel as a plain field, and a record of the events it received.</summary>
internal sealed class ChannelBox : Component, IAnimationTarget
{
    public readonly Dictionary<AnimationChannel, float> values = [];
    public readonly List<string> received = [];

    public bool SupportsChannel(AnimationChannel channel) => true;
    public float GetChannel(AnimationChannel channel) => values.GetValueOrDefault(channel);
    public void SetChannel(AnimationChannel channel, float value) => values[channel] = value;

    // called by clip events, by name
    private void Ping() => received.Add($"Ping@{Time.frameCount}");
    private void Count(int n) => received.Add($"Count {n}");
    private void Say(string text) => received.Add($"Say {text}");
}

internal static class AnimationFixture
{
    public const float Frame = 0.1f;

    /// <summary>A fresh engine and an active object with an animator and a channel box.</summary>
    public static (Animator animator, ChannelBox box, FrameDriver frames) Make(AnimatorController controller)
    {
        Engine.Reset();
        var obj = new GameObject("Panel");
        ChannelBox box = obj.AddComponent<ChannelBox>();
        Animator animator = obj.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return (animator, box, new FrameDriver(Frame));
    }
}
