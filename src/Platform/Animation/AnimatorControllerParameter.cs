namespace Platform;

/// <summary>A parameter and its starting value; bools and triggers start at 0 = false unless given.</summary>
public sealed record AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
{
    public int nameHash { get; } = Animator.StringToHash(name);
}
