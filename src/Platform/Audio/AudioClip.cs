namespace Platform;

/// <summary>
/// Sound as 32-bit float samples in [-1, 1], channels interleaved. One clip may play on many sources
/// at once. Destroying it frees the device's copy.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly float[] m_Samples;

    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo only");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        m_Samples = samples;
    }

    public string name { get; }
    public int channels { get; }
    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }
    /// <summary>Sample frames (one value per channel each).</summary>
    public int samples => m_Samples.Length / channels;
    /// <summary>Seconds.</summary>
    public float length => (float)samples / frequency;
    public ReadOnlySpan<float> data => m_Samples;

    internal override void DestroyNow()
    {
        base.DestroyNow();
        AudioOutput.backend.Release(this);
    }
}
