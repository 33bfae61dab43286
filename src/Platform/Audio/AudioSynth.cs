namespace Platform;

/// <summary>
/// Clips made in code at 44.1 kHz mono: tones, noise bursts, chords and short tunes, shaped by an
/// envelope. Noise comes from its own seeded generator, so a sound never moves the game's random sequence.
/// </summary>
public static class AudioSynth
{
    public const int SampleRate = 44100;

    public static AudioClip Tone(string name, float frequency, float seconds, Waveform waveform = Waveform.Sine,
        Envelope? envelope = null, float volume = 0.5f)
    {
        float[] samples = new float[Frames(seconds)];
        AddTone(samples, 0, frequency, seconds, waveform, envelope ?? Envelope.Note, volume);
        return new AudioClip(name, samples, 1, SampleRate);
    }

    /// <summary>Several tones at once, each at volume / count so the sum stays in range.</summary>
    public static AudioClip Chord(string name, float[] frequencies, float seconds, Waveform waveform = Waveform.Sine,
        Envelope? envelope = null, float volume = 0.5f)
    {
        float[] samples = new float[Frames(seconds)];
        foreach (float f in frequencies)
            AddTone(samples, 0, f, seconds, waveform, envelope ?? Envelope.Note, volume / Math.Max(frequencies.Length, 1));
        return new AudioClip(name, samples, 1, SampleRate);
    }

    /// <summary>
    /// White noise through a one-pole low-pass: <paramref name="smoothing"/> 0 keeps it bright,
    /// values towards 1 make it duller (0.9 sounds like a distant crowd).
    /// </summary>
    public static AudioClip Noise(string name, float seconds, Envelope? envelope = null, float volume = 0.5f,
        float smoothing = 0f, uint seed = 1)
    {
        float[] samples = new float[Frames(seconds)];
        Envelope shape = envelope ?? Envelope.Note;
        uint state = seed == 0 ? 1u : seed;
        float filtered = 0f;
        float keep = Math.Clamp(smoothing, 0f, 0.999f);
        // a one-pole low-pass keeps sqrt((1 - k) / (1 + k)) of the loudness (RMS): restore it so volume means the same
        float makeUp = 1f / MathF.Sqrt(1f - keep * keep) * (1f - keep);
        for (int i = 0; i < samples.Length; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5; // xorshift32
            float white = state / (float)uint.MaxValue * 2f - 1f;
            filtered = keep * filtered + (1f - keep) * white;
            float t = (float)i / SampleRate;
            samples[i] = filtered / Math.Max(makeUp, 1e-3f) * volume * shape.Level(t, seconds);
        }
        Limit(samples);
        return new AudioClip(name, samples, 1, SampleRate);
    }

    /// <summary>Notes one after another, each with its own envelope.</summary>
    public static AudioClip Sequence(string name, Note[] notes, Waveform waveform = Waveform.Square,
        Envelope? envelope = null, float volume = 0.4f)
    {
        float total = notes.Sum(n => n.seconds);
        float[] samples = new float[Frames(total)];
        int at = 0;
        foreach (Note n in notes)
        {
            if (n.frequency > 0f) AddTone(samples, at, n.frequency, n.seconds, waveform, envelope ?? Envelope.Note, volume);
            at += Frames(n.seconds);
        }
        return new AudioClip(name, samples, 1, SampleRate);
    }

    /// <summary>Clips of this rate, mono, played together from their start; the sum is limited to [-1, 1].</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        float[] samples = new float[clips.Length == 0 ? 0 : clips.Max(c => c.samples)];
        foreach (AudioClip clip in clips)
        {
            ReadOnlySpan<float> data = clip.data;
            for (int i = 0; i < clip.samples; i++) samples[i] += data[i * clip.channels];
        }
        Limit(samples);
        return new AudioClip(name, samples, 1, SampleRate);
    }

    /// <summary>A clip of this rate, mono, whose samples <paramref name="make"/> synthesises only when they are first needed.</summary>
    public static AudioClip Deferred(string name, Func<AudioClip> make) =>
        new(name, () => make().Samples(), 1, SampleRate);

    private static int Frames(float seconds) => Math.Max((int)MathF.Round(seconds * SampleRate), 0);

    private static void AddTone(float[] samples, int start, float frequency, float seconds, Waveform waveform, Envelope envelope, float volume)
    {
        int count = Math.Min(Frames(seconds), samples.Length - start);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float phase = t * frequency % 1f;
            samples[start + i] += Wave(waveform, phase) * volume * envelope.Level(t, seconds);
        }
        if (count > 0)
            Limit(samples.AsSpan(start, count));
    }

    private static float Wave(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase,
        Waveform.Saw => 2f * phase - 1f,
        _ => MathF.Sin(2f * MathF.PI * phase),
    };

    private static void Limit(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
    }
}
