namespace Platform;

/// <summary>A device that makes no sound: headless runs, tests, and machines without a sound card.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int m_NextVoice;

    public int Play(AudioClip clip, float volume, float pitch) => ++m_NextVoice;
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void Load(AudioClip clip) { }
    public void Release(AudioClip clip) { }
}
