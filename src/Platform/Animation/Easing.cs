namespace Platform;

/// <summary>Shapes of motion over a normalised time t in [0, 1]; every shape maps 0 to 0 and 1 to 1.</summary>
public enum Easing
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    OutBounce,
}

public static class Ease
{
    // overshoot of the back curves: the usual 1.70158 gives about 10 % past the target
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased value of t; t is clamped to [0, 1] first.</summary>
    public static float Apply(Easing easing, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (easing)
        {
            case Easing.InQuad: return t * t;
            case Easing.OutQuad: return 1f - (1f - t) * (1f - t);
            case Easing.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Easing.InCubic: return t * t * t;
            case Easing.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            case Easing.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * MathF.Pow(1f - t, 3f);
            case Easing.InBack: return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Easing.OutBack:
                {
                    float u = t - 1f;
                    return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
                }
            case Easing.OutBounce: return Bounce(t);
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
