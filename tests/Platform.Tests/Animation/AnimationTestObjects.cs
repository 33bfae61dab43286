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
    private void Weigh(float kilos) => received.Add($"Weigh {kilos}");
    private void Take(AnimationEvent e) => received.Add($"Take {e.functionName}");
    private bool Answer()
    {
        received.Add("Answer");
        return true;
    }
    private void Fail() => throw new InvalidOperationException("the handler failed");

    public int ticks;
    private void Tick() => ticks++;
}

/// <summary>A second receiver of the same events on the same object.</summary>
internal sealed class EventEcho : Component
{
    public int heard;
    private void Ping() => heard++;
    private void Fail() => heard++;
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
