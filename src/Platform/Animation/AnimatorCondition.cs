namespace Platform;

/// <summary>A test of one parameter; the threshold is unused for bools and triggers.</summary>
public sealed record AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f)
{
    public int parameterHash { get; } = Animator.StringToHash(parameter);
}
