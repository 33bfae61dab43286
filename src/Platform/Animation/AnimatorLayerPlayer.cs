/*
 * Plays one state machine frame by frame. Step moves the current state on, writes its clip values,
 * then lets Choose pick at most one transition, which either replaces the state at once or opens a
 * cross-fade that later steps blend until its weight reaches 1. Parameters, property bindings and
 * event delivery belong to the shared owner. Event handlers run inside Step and may restart a
 * layer, so the owner's generation is compared after each Advance, and a change ends the step.
 */
namespace Platform;

/// <summary>
/// Runs one layer of an animator: plays the current state, tests its transitions, cross-fades into
/// the next state and writes the clip values through the owner.
/// </summary>
internal sealed class AnimatorLayerPlayer(AnimatorPlayback owner, AnimatorControllerLayer controllerLayer)
{
    private StatePlayback? m_Current;
    /// <summary>
    /// Set and cleared together with m_Transition: both are non-null only during a cross-fade.
    /// </summary>
    private StatePlayback? m_Next;
    // the playback a transition left behind, for the next one: a state looping between two states allocates nothing
    private StatePlayback? m_Spare;
    private AnimatorStateTransition? m_Transition;
    private float m_TransitionElapsed;
    // values of the next state's properties when its cross-fade began, for those the current state does not animate
    private readonly Dictionary<(string, string), float> m_FadeStart = [];
    /// <summary>
    /// What the latest Apply wrote, by path and property name; ApplyBlend blends away from these
    /// values.
    /// </summary>
    private readonly Dictionary<(string, string), float> m_CurrentValues = [];

    public AnimatorControllerLayer layer => controllerLayer;
    public bool inTransition => m_Transition is not null;
    public StatePlayback? current => m_Current;
    public StatePlayback? next => m_Next;

    public void Play(AnimatorState state)
    {
        // Tells a Step in progress, on this layer or another of the same owner, that a handler
        // replaced the state; it then returns false without writing further values.
        owner.generation++;
        m_Transition = null;
        m_Next = null;
        m_Current = new StatePlayback(state);
    }

    /// <summary>One step of seconds (already scaled by the animator's speed). Returns false when an event handler reset the animator.</summary>
    public bool Step(float seconds, bool toEnd)
    {
        if (m_Current is null)
        {
            // Returns true because false would make the owner skip the layers after this one.
            if (controllerLayer.defaultState is null) return true;
            m_Current = new StatePlayback(controllerLayer.defaultState);
        }
        int generation = owner.generation;

        if (m_Transition is not null && m_Next is not null)
        {
            m_Current.Advance(seconds, toEnd, owner.fireEvent);
            if (owner.generation != generation) return false;
            m_Next.Advance(seconds, toEnd, owner.fireEvent);
            if (owner.generation != generation) return false;
            m_TransitionElapsed += seconds;
            // With a duration of 0.25 and steps of 0.1 the weight goes 0.4, 0.8, then 1.2 capped
            // to 1, which ends the fade. No transition is tested meanwhile, so a trigger set
            // during the fade waits.
            float weight = toEnd || m_Transition.duration <= 0f ? 1f : Math.Min(m_TransitionElapsed / m_Transition.duration, 1f);
            ApplyBlend(weight);
            if (weight >= 1f) FinishTransition();
            return true;
        }

        // Read before Advance, so the exit time test knows where the step began. A fresh state
        // counts as just below 0, which puts an exit time of exactly 0 ahead of it.
        float before = m_Current.fresh ? -1e-6f : m_Current.normalizedTime;
        m_Current.Advance(seconds, toEnd, owner.fireEvent);
        if (owner.generation != generation) return false;
        Apply(m_Current, m_CurrentValues);

        AnimatorStateTransition? taken = Choose(before);
        if (taken is null) return true;
        // Parameter values are shared by the owner's layers, so layers stepped later in this frame
        // no longer see these triggers set.
        owner.ConsumeTriggers(taken);
        StatePlayback next = Playback(taken.destinationState);
        if (toEnd || taken.duration <= 0f)
        {
            m_Spare = m_Current;
            m_Current = next;
            // Advances by 0 and not to the end, even when toEnd is set: the new state is entered
            // now and played to its end by the following step.
            next.Advance(0f, false, owner.fireEvent);
            if (owner.generation != generation) return false;
            Apply(next, m_CurrentValues);
            return true;
        }

        m_Transition = taken;
        m_Next = next;
        m_TransitionElapsed = 0f;
        // Must come after the current state's values are written and before the next state's
        // events run, since a handler could change the properties being read.
        CaptureFadeStart(next.state.clip);
        next.Advance(0f, false, owner.fireEvent);
        return owner.generation == generation;
    }

    private AnimatorStateTransition? Choose(float previousNormalized)
    {
        StatePlayback current = m_Current!;
        // by index: a foreach over the read-only lists would box their enumerators on every frame
        IReadOnlyList<AnimatorStateTransition> any = controllerLayer.anyStateTransitions;
        // The first transition that passes wins, so the order in which they were added is their
        // priority.
        for (int i = 0; i < any.Count; i++)
        {
            AnimatorStateTransition t = any[i];
            if (t.destinationState == current.state && !t.canTransitionToSelf) continue;
            if (Passes(t, current, previousNormalized)) return t;
        }
        IReadOnlyList<AnimatorStateTransition> own = current.state.transitions;
        for (int i = 0; i < own.Count; i++)
        {
            AnimatorStateTransition t = own[i];
            if (Passes(t, current, previousNormalized)) return t;
        }
        return null;
    }

    private bool Passes(AnimatorStateTransition t, StatePlayback current, float previousNormalized)
    {
        // Conditions must all hold; a transition with neither exit time nor conditions passes on
        // the first test.
        if (t.hasExitTime && !current.ReachedExitTime(t.exitTime, previousNormalized)) return false;
        IReadOnlyList<AnimatorCondition> conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!owner.Holds(conditions[i])) return false;
        }
        return true;
    }

    private StatePlayback Playback(AnimatorState state)
    {
        if (m_Spare is not { } spare)
            return new StatePlayback(state);
        m_Spare = null;
        spare.Begin(state);
        return spare;
    }

    private void FinishTransition()
    {
        m_Spare = m_Current;
        m_Current = m_Next;
        m_Next = null;
        m_Transition = null;
        m_FadeStart.Clear();
    }

    private void CaptureFadeStart(AnimationClip? clip)
    {
        m_FadeStart.Clear();
        if (clip is null) return;
        IReadOnlyList<AnimationTrack> tracks = clip.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            AnimationTrack track = tracks[i];
            FloatAccessor? accessor = owner.Resolve(track);
            if (accessor is { } a) m_FadeStart[(track.path, track.property.name)] = a.get();
        }
    }

    private void Apply(StatePlayback playback, Dictionary<(string, string), float> written)
    {
        written.Clear();
        AnimationClip? clip = playback.state.clip;
        if (clip is null) return;
        float t = playback.clipTime;
        IReadOnlyList<AnimationTrack> tracks = clip.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            AnimationTrack track = tracks[i];
            if (owner.Resolve(track) is not { } accessor) continue;
            float value = track.Evaluate(t);
            written[(track.path, track.property.name)] = value;
            accessor.set(value);
        }
    }

    private void ApplyBlend(float weight)
    {
        // The current state is written in full first, so properties that only it animates keep its
        // values throughout the fade.
        Apply(m_Current!, m_CurrentValues);
        AnimationClip? clip = m_Next!.state.clip;
        if (clip is null) return;
        float t = m_Next.clipTime;
        IReadOnlyList<AnimationTrack> tracks = clip.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            AnimationTrack track = tracks[i];
            if (owner.Resolve(track) is not { } accessor) continue;
            var key = (track.path, track.property.name);
            // The live property cannot be the starting point, as it may already hold the previous
            // step's blend. Fading 1 to 0 at weights 0.4 and 0.8 gives 0.6 and 0.2; starting from
            // the live 0.6 would give 0.12.
            float from = m_CurrentValues.TryGetValue(key, out float v) ? v : m_FadeStart.GetValueOrDefault(key, accessor.get());
            accessor.set(from + (track.Evaluate(t) - from) * weight);
        }
    }
}
