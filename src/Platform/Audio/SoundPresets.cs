namespace Platform;

/// <summary>Ready-made synthesised sounds for the common cases.</summary>
public static class SoundPresets
{
    /// <summary>A 40 ms bright blip.</summary>
    public static AudioClip ButtonClick() =>
        AudioSynth.Tone("ButtonClick", 1200f, 0.04f, Waveform.Square, Envelope.Percussive, 0.25f);

    /// <summary>A racket on a ball: a short noise crack over a low thump, 120 ms.</summary>
    public static AudioClip BallHit() => AudioSynth.Mix("BallHit",
        AudioSynth.Noise("crack", 0.05f, Envelope.Percussive, 0.6f, 0.3f, 7),
        AudioSynth.Tone("thump", 160f, 0.12f, Waveform.Sine, new Envelope(0.001f, 0.1f, 0f, 0.02f), 0.6f));

    /// <summary>A murmuring crowd: dull noise swelling in and out over the given seconds.</summary>
    public static AudioClip Crowd(float seconds = 3f) =>
        AudioSynth.Noise("Crowd", seconds, new Envelope(seconds * 0.3f, 0f, 1f, seconds * 0.3f), 0.35f, 0.92f, 11);

    /// <summary>A rising C major arpeggio closed by its chord, about 0.9 s.</summary>
    public static AudioClip Jingle()
    {
        float c = Note.Frequency(72), e = Note.Frequency(76), g = Note.Frequency(79), c2 = Note.Frequency(84);
        AudioClip run = AudioSynth.Sequence("run", [new(c, 0.1f), new(e, 0.1f), new(g, 0.1f), new(0f, 0.2f)], Waveform.Triangle);
        AudioClip chord = AudioSynth.Chord("chord", [c, e, g, c2], 0.9f, Waveform.Triangle, new Envelope(0.3f, 0.1f, 0.8f, 0.3f), 0.6f);
        return AudioSynth.Mix("Jingle", run, chord);
    }
}
