namespace Platform;

/// <summary>
/// A value over time through keyframes joined by cubic Hermite segments built from their tangents.
/// Before the first key and after the last the end values hold. An empty curve is 0 everywhere.
/// </summary>
[Serializable]
public sealed class AnimationCurve
{
    private readonly List<Keyframe> m_Keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        m_Keys = [.. keys];
        m_Keys.Sort((a, b) => a.time.CompareTo(b.time));
    }

    public IReadOnlyList<Keyframe> keys => m_Keys;

    /// <summary>Time of the last key, 0 for an empty curve.</summary>
    public float duration => m_Keys.Count == 0 ? 0f : m_Keys[^1].time;

    public void AddKey(Keyframe key)
    {
        int index = m_Keys.FindIndex(k => k.time > key.time);
        m_Keys.Insert(index < 0 ? m_Keys.Count : index, key);
    }

    public float Evaluate(float time)
    {
        if (m_Keys.Count == 0) return 0f;
        if (time <= m_Keys[0].time) return m_Keys[0].value;
        if (time >= m_Keys[^1].time) return m_Keys[^1].value;

        int next = 1;
        while (m_Keys[next].time < time) next++;
        Keyframe a = m_Keys[next - 1], b = m_Keys[next];
        float span = b.time - a.time;
        if (span <= 0f) return b.value;
        float s = (time - a.time) / span;
        float s2 = s * s, s3 = s2 * s;
        // Hermite basis; tangents are per second, so they scale with the segment length
        return (2f * s3 - 3f * s2 + 1f) * a.value
             + (s3 - 2f * s2 + s) * span * a.outTangent
             + (-2f * s3 + 3f * s2) * b.value
             + (s3 - s2) * span * b.inTangent;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 > t0 ? (v1 - v0) / (t1 - t0) : 0f;
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>Smooth start and stop: flat tangents at both keys.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The same value at every time.</summary>
    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));
}
