namespace Platform;

/// <summary>
/// Tracks and events over a length in seconds. A looping clip starts again at 0 after its length;
/// a clip that does not loop holds its last values.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> m_Tracks = [];
    private readonly List<AnimationEvent> m_Events = [];
    private float m_Length;

    public AnimationClip(string name, bool loop = false)
    {
        this.name = name;
        isLooping = loop;
    }

    public string name { get; }
    public bool isLooping { get; set; }

    /// <summary>Seconds: the longest track or the latest event, unless set longer.</summary>
    public float length
    {
        get => m_Length;
        set => m_Length = Math.Max(value, 0f);
    }

    public IReadOnlyList<AnimationTrack> tracks => m_Tracks;
    /// <summary>Ordered by time; events of the same time keep the order added.</summary>
    public IReadOnlyList<AnimationEvent> events => m_Events;

    public AnimationClip Add(AnimationTrack track)
    {
        m_Tracks.Add(track);
        m_Length = Math.Max(m_Length, track.duration);
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        int index = m_Events.FindIndex(e => e.time > animationEvent.time);
        m_Events.Insert(index < 0 ? m_Events.Count : index, animationEvent);
        m_Length = Math.Max(m_Length, animationEvent.time);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));
}
