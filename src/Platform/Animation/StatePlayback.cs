namespace Platform;

/// <summary>A state being played: seconds of state time so far (not wrapped) and whether its start events are still due.</summary>
internal sealed class StatePlayback(AnimatorState state)
{
    // more loops than this in one step are skipped rather than firing thousands of events
    private const int MaxLoopsPerStep = 100;

    public AnimatorState state { get; private set; } = state;
    public float time { get; private set; }
    public bool fresh { get; private set; } = true;

    /// <summary>Plays <paramref name="next"/> from its start: a layer reuses the playback its last transition left.</summary>
    public void Begin(AnimatorState next)
    {
        state = next;
        time = 0f;
        fresh = true;
    }

    public float length => state.clip?.length ?? 0f;
    public bool loop => state.clip?.isLooping ?? false;

    /// <summary>Clip lengths played; an empty or zero-length state counts as played through.</summary>
    public float normalizedTime => length > 0f ? time / length : 1f;

    /// <summary>Time in the clip, wrapped for loops and held at the end otherwise.</summary>
    public float clipTime => length <= 0f ? 0f : loop ? time % length : Math.Min(time, length);

    /// <summary>Moves on by seconds of animator time (already multiplied by the animator's speed) and fires the events passed.</summary>
    public void Advance(float seconds, bool toEnd, Action<AnimationEvent> fire)
    {
        float from = time;
        float to = toEnd ? EndOfPlay(from) : from + seconds * state.speed;
        if (to < from) to = from; // playing backwards fires no events and keeps the time
        bool inclusive = fresh;
        fresh = false;
        time = to;
        FireEvents(from, to, inclusive, fire);
    }

    /// <summary>True when an exit time was reached by the last step from the given normalised time.</summary>
    public bool ReachedExitTime(float exitTime, float previousNormalized)
    {
        float current = normalizedTime;
        if (!loop || exitTime >= 1f || length <= 0f) return current >= exitTime;
        // a looping state passes an exit time below 1 once per loop
        return current >= exitTime && MathF.Floor(current - exitTime) > MathF.Floor(previousNormalized - exitTime);
    }

    private float EndOfPlay(float from)
    {
        if (length <= 0f) return from;
        return loop ? (MathF.Floor(from / length) + 1f) * length : Math.Max(from, length);
    }

    private void FireEvents(float from, float to, bool inclusive, Action<AnimationEvent> fire)
    {
        AnimationClip? clip = state.clip;
        if (clip is null || clip.events.Count == 0) return;
        // by index: a foreach over the read-only list would box its enumerator on every frame
        IReadOnlyList<AnimationEvent> events = clip.events;
        float len = clip.length;
        if (len <= 0f || !clip.isLooping)
        {
            float end = Math.Min(to, len);
            for (int i = 0; i < events.Count; i++)
            {
                AnimationEvent e = events[i];
                if ((e.time > from || (inclusive && e.time >= from)) && e.time <= end)
                    fire(e);
            }
            return;
        }
        int firstLoop = (int)MathF.Floor(from / len);
        int lastLoop = Math.Min((int)MathF.Floor(to / len), firstLoop + MaxLoopsPerStep);
        for (int k = firstLoop; k <= lastLoop; k++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                AnimationEvent e = events[i];
                float at = k * len + e.time;
                if ((at > from || (inclusive && at >= from)) && at <= to)
                    fire(e);
            }
        }
    }
}
