namespace Platform;

/// <summary>One point of an <see cref="AnimationCurve"/>: time in seconds, value, and the slopes (value per second) on each side.</summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);
