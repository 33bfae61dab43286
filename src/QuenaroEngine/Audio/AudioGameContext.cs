namespace _Audio;

/// <summary>
/// The game context the audio service and the sound components consult. Until the game plugs its own
/// in, the engine's built-in sounds stand in: no save, tutorial not done, the built-in sound table.
/// </summary>
public static class AudioGameContext
{
    private static IAudioContext? s_Current;

    public static IAudioContext current
    {
        get => s_Current ??= new BuiltInAudioContext();
        set => s_Current = value;
    }
}
