namespace Platform;

/// <summary>
/// Sound as 32-bit float samples in [-1, 1], channels interleaved. One clip may play on many sources
/// at once. Destroying it frees the device's copy. A clip made from a recipe holds no samples until they
/// are first asked for, and lets them go again once the device holds its own copy (<see cref="Uploaded"/>):
/// they are made anew if asked for later.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private float[]? m_Samples;
    private readonly Func<float[]>? m_Make;
    // the values the samples hold, known once they were made
    private int m_Values = -1;

    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, channels, frequency)
    {
        m_Samples = samples;
        m_Values = samples.Length;
    }

    /// <param name="make">Makes the samples when they are first needed (it may be called again after <see cref="Uploaded"/>).</param>
    public AudioClip(string name, Func<float[]> make, int channels, int frequency)
        : this(name, channels, frequency) => m_Make = make;

    private AudioClip(string name, int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo only");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name { get; }
    public int channels { get; }
    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }
    /// <summary>Sample frames (one value per channel each).</summary>
    public int samples => (m_Values >= 0 ? m_Values : Samples().Length) / channels;
    /// <summary>Seconds.</summary>
    public float length => (float)samples / frequency;
    public ReadOnlySpan<float> data => Samples();

    /// <summary>Whether the samples are in memory now.</summary>
    public bool samplesHeld => m_Samples is not null;

    /// <summary>Makes the samples now (on a loading thread, before the clip is shared), so that its first play does not.</summary>
    public void Prepare() => Samples();

    /// <summary>The device took its copy: a clip made from a recipe lets its samples go; one given its samples keeps them.</summary>
    public void Uploaded()
    {
        if (m_Make is not null)
            m_Samples = null;
    }

    internal float[] Samples()
    {
        if (m_Samples is { } held)
            return held;
        float[] made = m_Make!();
        m_Values = made.Length;
        return m_Samples = made;
    }

    internal override void DestroyNow()
    {
        base.DestroyNow();
        AudioOutput.backend.Release(this);
    }
}
