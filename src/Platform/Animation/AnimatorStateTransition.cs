namespace Platform;

/// <summary>
/// A way out of a state. It is taken when all its conditions hold and, with an exit time, once the
/// state's normalised time has reached <see cref="exitTime"/> (for a looping clip and an exit time
/// below 1: each time the loop passes it). A transition with neither conditions nor exit time is
/// taken at once. During its <see cref="duration"/> (seconds) both states play and their values blend;
/// a transition in progress is not interrupted.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> m_Conditions = [];

    internal AnimatorStateTransition(AnimatorState destination) => destinationState = destination;

    public AnimatorState destinationState { get; }
    public IReadOnlyList<AnimatorCondition> conditions => m_Conditions;
    public bool hasExitTime { get; set; }
    /// <summary>Normalised time of the source state (1 = the end of its clip).</summary>
    public float exitTime { get; set; } = 1f;
    /// <summary>Cross-fade seconds; 0 switches at once.</summary>
    public float duration { get; set; }
    /// <summary>Only for transitions from any state: may it restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }

    public AnimatorStateTransition When(string parameter, AnimatorConditionMode mode = AnimatorConditionMode.If, float threshold = 0f)
    {
        m_Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorStateTransition WithExitTime(float normalisedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalisedTime;
        return this;
    }

    public AnimatorStateTransition Over(float seconds)
    {
        duration = Math.Max(seconds, 0f);
        return this;
    }
}
