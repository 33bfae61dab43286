namespace Platform;

/// <summary>
/// Plays a clip on its object. Audio follows real time, never the time scale: a paused match keeps
/// its music. The source's own clock decides when a clip has ended (then it stops) or loops (then it
/// starts again), so a silent device behaves like a real one. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Component, IUpdatable
{
    private enum PlayState { Stopped, Playing, Paused }

    private PlayState m_State;
    private int m_Voice;
    private float m_Volume = 1f;
    private float m_Pitch = 1f;
    private bool m_Mute;
    private int m_StartFrame = -1;
    private float m_FadeTarget;
    private float m_FadeSpeed;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; private set; }

    /// <summary>Clamped to [0, 1]. Setting it ends a fade.</summary>
    public float volume
    {
        get => m_Volume;
        set
        {
            m_FadeSpeed = 0f;
            SetVolumeKeepingFade(value);
        }
    }

    /// <summary>Playback speed; 1 = natural, 2 = an octave up and twice as fast. Kept at 0 or above.</summary>
    public float pitch
    {
        get => m_Pitch;
        set
        {
            m_Pitch = Math.Max(value, 0f);
            if (m_Voice != 0) AudioOutput.backend.SetPitch(m_Voice, m_Pitch);
        }
    }

    /// <summary>Silences the source without losing its volume.</summary>
    public bool mute
    {
        get => m_Mute;
        set
        {
            m_Mute = value;
            SendVolume();
        }
    }

    public bool isPlaying => m_State == PlayState.Playing;

    /// <summary>Starts the clip from its beginning, restarting it when it was playing.</summary>
    public void Play()
    {
        StopVoice();
        if (clip is null || !clip)
        {
            PlatformLog.Warning($"AudioSource> '{name}' has no clip to play");
            return;
        }
        if (!isActiveAndEnabled)
        {
            PlatformLog.Warning($"AudioSource> '{name}' cannot play while disabled");
            return;
        }
        time = 0f;
        m_State = PlayState.Playing;
        m_StartFrame = Time.frameCount;
        StartVoice();
    }

    public void Stop()
    {
        StopVoice();
        m_State = PlayState.Stopped;
        m_FadeSpeed = 0f;
        time = 0f;
    }

    public void Pause()
    {
        if (m_State != PlayState.Playing) return;
        m_State = PlayState.Paused;
        if (m_Voice != 0) AudioOutput.backend.Pause(m_Voice);
    }

    /// <summary>Goes on from where it was paused.</summary>
    public void UnPause()
    {
        if (m_State != PlayState.Paused) return;
        m_State = PlayState.Playing;
        if (m_Voice != 0) AudioOutput.backend.Resume(m_Voice);
    }

    /// <summary>Moves the volume linearly to a target over real seconds, written every frame; 0 seconds sets it at once.</summary>
    public void FadeTo(float target, float seconds)
    {
        m_FadeTarget = Math.Clamp(target, 0f, 1f);
        if (seconds <= 0f)
        {
            volume = m_FadeTarget;
            return;
        }
        m_FadeSpeed = Math.Abs(m_FadeTarget - m_Volume) / seconds;
    }

    public bool isFading => m_FadeSpeed > 0f;

    void IUpdatable.Update()
    {
        float delta = Time.unscaledDeltaTime;
        if (m_FadeSpeed > 0f)
        {
            float step = m_FadeSpeed * delta;
            float next = Math.Abs(m_FadeTarget - m_Volume) <= step ? m_FadeTarget : m_Volume + Math.Sign(m_FadeTarget - m_Volume) * step;
            if (next == m_FadeTarget) m_FadeSpeed = 0f;
            SetVolumeKeepingFade(next);
        }

        if (m_State != PlayState.Playing) return;
        if (clip is null || !clip)
        {
            Stop(); // the clip was taken away or destroyed while playing
            return;
        }
        // the frame that started the clip already spent its time before the start
        if (Time.frameCount == m_StartFrame) return;
        time += delta * m_Pitch;
        float length = clip.length;
        if (time < length) return;
        if (loop && length > 0f)
        {
            time %= length;
            StopVoice();
            StartVoice();
        }
        else
        {
            Stop();
        }
    }

    // a copy of a playing source (templates are copied field by field) must not own the original's voice
    protected override void Awake()
    {
        m_Voice = 0;
        m_State = PlayState.Stopped;
    }

    protected override void OnDisable() => Stop();

    private void SetVolumeKeepingFade(float value)
    {
        m_Volume = Math.Clamp(value, 0f, 1f);
        SendVolume();
    }

    private void SendVolume()
    {
        if (m_Voice != 0) AudioOutput.backend.SetVolume(m_Voice, m_Mute ? 0f : m_Volume);
    }

    private void StartVoice() => m_Voice = AudioOutput.backend.Play(clip!, m_Mute ? 0f : m_Volume, m_Pitch);

    private void StopVoice()
    {
        if (m_Voice == 0) return;
        AudioOutput.backend.Stop(m_Voice);
        m_Voice = 0;
    }
}
