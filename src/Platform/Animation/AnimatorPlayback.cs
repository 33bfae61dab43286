namespace Platform;

/// <summary>
/// What an animator holds while it plays: its parameter values, its layers and the properties its
/// tracks resolved to. Kept in one object made for one animator, so a copied animator (templates are
/// copied field by field) never shares it with the original.
/// </summary>
internal sealed class AnimatorPlayback
{
    private readonly Dictionary<int, float> m_Values = [];
    private readonly Dictionary<int, AnimatorControllerParameter> m_Parameters = [];
    private readonly Dictionary<AnimationTrack, FloatAccessor?> m_Bindings = [];

    public AnimatorPlayback(Animator owner, AnimatorController controller)
    {
        this.owner = owner;
        foreach (AnimatorControllerParameter p in controller.parameters)
        {
            m_Parameters[p.nameHash] = p;
            m_Values[p.nameHash] = p.defaultValue;
        }
        layers = [.. controller.layers.Select(layer => new AnimatorLayerPlayer(this, layer))];
        fireEvent = FireEvent;
    }

    public Animator owner { get; }
    public IReadOnlyList<AnimatorLayerPlayer> layers { get; }

    /// <summary><see cref="FireEvent"/> as one delegate made once, not a new one on every step.</summary>
    public Action<AnimationEvent> fireEvent { get; }

    // bumped whenever a layer is restarted, so a step interrupted by an event handler stops cleanly
    public int generation { get; set; }

    public bool Has(int id) => m_Parameters.ContainsKey(id);

    public void Set(int id, AnimatorControllerParameterType type, float value)
    {
        if (!m_Parameters.TryGetValue(id, out AnimatorControllerParameter? p))
        {
            PlatformLog.Warning($"Animator> '{owner.name}' has no parameter of hash {id}");
            return;
        }
        if (p.type != type)
        {
            PlatformLog.Warning($"Animator> parameter '{p.name}' of '{owner.name}' is a {p.type}, not a {type}");
            return;
        }
        m_Values[id] = value;
    }

    public float Get(int id, AnimatorControllerParameterType type) =>
        m_Parameters.TryGetValue(id, out AnimatorControllerParameter? p) && p.type == type ? m_Values[id] : 0f;

    public bool Holds(AnimatorCondition condition)
    {
        if (!m_Parameters.TryGetValue(condition.parameterHash, out AnimatorControllerParameter? p)) return false;
        float value = m_Values[condition.parameterHash];
        bool isInt = p.type == AnimatorControllerParameterType.Int;
        return condition.mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.threshold,
            AnimatorConditionMode.Less => value < condition.threshold,
            AnimatorConditionMode.Equals => isInt ? (int)value == (int)condition.threshold : value == condition.threshold,
            AnimatorConditionMode.NotEqual => isInt ? (int)value != (int)condition.threshold : value != condition.threshold,
            _ => false,
        };
    }

    /// <summary>A taken transition uses up the triggers it tested.</summary>
    public void ConsumeTriggers(AnimatorStateTransition transition)
    {
        IReadOnlyList<AnimatorCondition> conditions = transition.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            AnimatorCondition condition = conditions[i];
            if (m_Parameters.TryGetValue(condition.parameterHash, out AnimatorControllerParameter? p) && p.type == AnimatorControllerParameterType.Trigger)
                m_Values[condition.parameterHash] = 0f;
        }
    }

    public FloatAccessor? Resolve(AnimationTrack track)
    {
        if (m_Bindings.TryGetValue(track, out FloatAccessor? accessor)) return accessor;
        GameObject? target = track.path.Length == 0 ? owner.gameObject : owner.gameObject.Find(track.path);
        accessor = target is null ? null : track.property.Bind(target);
        m_Bindings[track] = accessor;
        return accessor;
    }

    public void FireEvent(AnimationEvent animationEvent) => AnimationEventDispatch.Send(owner.gameObject, animationEvent);

    /// <summary>One frame of every layer, in order; seconds already scaled by the animator's speed.</summary>
    public void Step(float seconds, bool toEnd)
    {
        for (int i = 0; i < layers.Count; i++)
        {
            AnimatorLayerPlayer layer = layers[i];
            try
            {
                if (!layer.Step(seconds, toEnd)) return;
            }
            catch (Exception e)
            {
                PlatformLog.Exception(e);
            }
        }
    }
}
