namespace Platform;

/// <summary>
/// One state machine of a controller. The first state added is the default one unless set.
/// Transitions from any state are tested before the current state's own.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> m_States = [];
    private readonly List<AnimatorStateTransition> m_AnyStateTransitions = [];

    internal AnimatorControllerLayer(string name) => this.name = name;

    public string name { get; }
    public IReadOnlyList<AnimatorState> states => m_States;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => m_AnyStateTransitions;
    public AnimatorState? defaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimatorState(name, this.name, clip);
        m_States.Add(state);
        defaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(destination);
        m_AnyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => m_States.Find(s => s.name == name);
}
