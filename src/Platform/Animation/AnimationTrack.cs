namespace Platform;

/// <summary>
/// One animated float of a clip: a property on the animated object, or on a child found by slash path
/// ("" = the object itself), following a curve or an eased tween over clip time in seconds.
/// </summary>
public sealed class AnimationTrack
{
    private readonly Func<float, float> m_Evaluate;

    private AnimationTrack(string path, AnimatedProperty property, float duration, Func<float, float> evaluate)
    {
        this.path = path;
        this.property = property;
        this.duration = duration;
        m_Evaluate = evaluate;
    }

    public string path { get; }
    public AnimatedProperty property { get; }
    /// <summary>Clip time (seconds) at which the track reaches its last value.</summary>
    public float duration { get; }

    public float Evaluate(float clipTime) => m_Evaluate(clipTime);

    public static AnimationTrack Curve(AnimatedProperty property, AnimationCurve curve, string path = "") =>
        new(path, property, curve.duration, curve.Evaluate);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> between start and start + duration (seconds), holding both ends.</summary>
    public static AnimationTrack Tween(AnimatedProperty property, float from, float to, float duration,
        Easing easing = Easing.Linear, float start = 0f, string path = "")
    {
        return new AnimationTrack(path, property, start + duration, t =>
        {
            float s = duration <= 0f ? (t >= start ? 1f : 0f) : (t - start) / duration;
            return from + (to - from) * Ease.Apply(easing, s);
        });
    }
}
