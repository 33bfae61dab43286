namespace DataModel;

/// <summary>The engine's interpolation and rounding rules, as the configuration rules use them.</summary>
public static class MathRules
{
    /// <summary>
    /// minResult + (value − min) / (max − min) × (maxResult − minResult), clamped to the range of the two results;
    /// with min equal to max: maxResult above min, minResult below it, the larger result at min.
    /// </summary>
    public static float LerpClamped(float value, float min, float max, float minResult, float maxResult)
    {
        var low = Math.Min(minResult, maxResult);
        var high = Math.Max(minResult, maxResult);
        if (min == max)
            return value > min ? maxResult : value < min ? minResult : high;
        var result = minResult + (value - min) / (max - min) * (maxResult - minResult);
        return Math.Clamp(result, low, high);
    }

    /// <summary>Rounds halves upward, also for negative values (−0.5 gives 0, −2.5 gives −2).</summary>
    public static int Round(float value)
    {
        var floor = MathF.Floor(value);
        return (int)(value - floor < 0.5f ? floor : floor + 1);
    }
}
