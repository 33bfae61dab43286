namespace Platform;

/// <summary>The sound device every source plays through; silent until the host installs a real one.</summary>
public static class AudioOutput
{
    public static IAudioBackend backend { get; private set; } = new SilentAudioBackend();

    /// <summary>Installs a device; null goes back to silence.</summary>
    public static void Use(IAudioBackend? device) => backend = device ?? new SilentAudioBackend();
}
