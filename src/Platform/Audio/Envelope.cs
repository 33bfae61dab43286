namespace Platform;

/// <summary>
/// Loudness over a sound's life: rises over <paramref name="attack"/> seconds, falls to the
/// <paramref name="sustain"/> level (0 to 1) over <paramref name="decay"/> seconds, holds, and fades
/// to silence over the last <paramref name="release"/> seconds.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>A click-free plain note.</summary>
    public static readonly Envelope Note = new(0.005f, 0.05f, 0.7f, 0.05f);
    /// <summary>An instant hit dying away: clicks, hits, plucks.</summary>
    public static readonly Envelope Percussive = new(0.001f, 0.08f, 0f, 0.01f);

    /// <summary>The level at time t (seconds) of a sound lasting duration seconds.</summary>
    public float Level(float t, float duration)
    {
        if (t < 0f || t > duration) return 0f;
        float level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1f - (1f - sustain) * (t - attack) / decay;
        else level = sustain;
        float untilEnd = duration - t;
        if (untilEnd < release) level *= untilEnd / release;
        return level;
    }
}
