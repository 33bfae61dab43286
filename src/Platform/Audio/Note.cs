namespace Platform;

/// <summary>One step of a synthesised tune: a pitch in hertz (0 = a rest) held for seconds.</summary>
public readonly record struct Note(float frequency, float seconds)
{
    /// <summary>Hertz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);
}
