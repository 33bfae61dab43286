namespace Platform.UI;

/// <summary>Damped motion helpers shared by scroll views and lists.</summary>
public static class Smoothing
{
    /// <summary>
    /// One step of a critically damped spring from <paramref name="current"/> towards
    /// <paramref name="target"/>, with no speed limit. <paramref name="smoothTime"/> is roughly the seconds
    /// to reach the target; <paramref name="velocity"/> (units per second) is carried between steps.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        if (deltaTime <= 0f)
            return current;
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Padé approximation of e^-x, accurate for the small steps of a frame
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        // never overshoot the target
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
