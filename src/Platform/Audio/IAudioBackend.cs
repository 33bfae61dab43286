namespace Platform;

/// <summary>
/// The sound device. Sources keep their own real-time clock and tell the device when a voice starts,
/// stops or changes; the device only makes the sound. Voices are ids the device hands out, 0 = none.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the clip from its beginning; volume in [0, 1], pitch as a speed factor.</summary>
    int Play(AudioClip clip, float volume, float pitch);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    /// <summary>Makes the device's copy of the clip now, so that its first play does not; nothing when it has one.</summary>
    void Load(AudioClip clip);
    /// <summary>Frees the device's copy of a clip that was destroyed.</summary>
    void Release(AudioClip clip);
}
