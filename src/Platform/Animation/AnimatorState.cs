namespace Platform;

/// <summary>A state of a layer: a clip played at a speed and the transitions out of it, tested in the order added.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> m_Transitions = [];

    internal AnimatorState(string name, string layerName, AnimationClip? clip)
    {
        this.name = name;
        this.clip = clip;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(layerName + "." + name);
    }

    public string name { get; }
    public int nameHash { get; }
    /// <summary>Hash of "Layer.State".</summary>
    public int fullPathHash { get; }
    /// <summary>Null: an empty state that stays at its start and writes nothing.</summary>
    public AnimationClip? clip { get; }
    public float speed { get; set; } = 1f;
    public IReadOnlyList<AnimatorStateTransition> transitions => m_Transitions;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(destination);
        m_Transitions.Add(transition);
        return transition;
    }
}
