using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Sound through Raylib's mixer. Each clip is uploaded once; every voice is an alias of it, so one
/// clip plays on several sources at once with their own volume and pitch.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> m_Sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (Sound alias, AudioClip clip)> m_Voices = [];
    private int m_NextVoice;

    private RaylibAudioBackend() { }

    /// <summary>
    /// Opens the sound device. Without a sound card (CI, servers) the device cannot open: the game then
    /// runs silent rather than failing.
    /// </summary>
    public static IAudioBackend Open()
    {
        try
        {
            AlsaMessages.Silence();
            // the mixer's own warning would repeat the line below
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            try { Raylib.InitAudioDevice(); }
            finally { Raylib.SetTraceLogLevel(TraceLogLevel.Warning); }
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
            PlatformLog.Warning("RaylibAudioBackend> no sound device, playing silent");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            PlatformLog.Warning($"RaylibAudioBackend> sound unavailable ({e.Message}), playing silent");
        }
        return new SilentAudioBackend();
    }

    public void Load(AudioClip clip) => Upload(clip);

    public int Play(AudioClip clip, float volume, float pitch)
    {
        Sound sound = Upload(clip);
        Sound alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, Math.Max(pitch, 0.01f)); // the mixer refuses a pitch of 0
        Raylib.PlaySound(alias);
        int voice = ++m_NextVoice;
        m_Voices[voice] = (alias, clip);
        return voice;
    }

    private Sound Upload(AudioClip clip)
    {
        if (m_Sounds.TryGetValue(clip, out Sound sound))
            return sound;
        Wave wave = Raylib.LoadWaveFromMemory(".wav", WavCodec.Encode(clip));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        m_Sounds[clip] = sound;
        clip.Uploaded();
        return sound;
    }

    public void Stop(int voice)
    {
        if (!m_Voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.alias);
        Raylib.UnloadSoundAlias(v.alias);
    }

    public void Pause(int voice)
    {
        if (m_Voices.TryGetValue(voice, out var v)) Raylib.PauseSound(v.alias);
    }

    public void Resume(int voice)
    {
        if (m_Voices.TryGetValue(voice, out var v)) Raylib.ResumeSound(v.alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (m_Voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.alias, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (m_Voices.TryGetValue(voice, out var v)) Raylib.SetSoundPitch(v.alias, Math.Max(pitch, 0.01f));
    }

    public void Release(AudioClip clip)
    {
        foreach (int voice in m_Voices.Where(p => ReferenceEquals(p.Value.clip, clip)).Select(p => p.Key).ToArray())
            Stop(voice);
        if (m_Sounds.Remove(clip, out Sound sound)) Raylib.UnloadSound(sound);
    }

    public void Dispose()
    {
        foreach (int voice in m_Voices.Keys.ToArray()) Stop(voice);
        foreach (Sound sound in m_Sounds.Values) Raylib.UnloadSound(sound);
        m_Sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
