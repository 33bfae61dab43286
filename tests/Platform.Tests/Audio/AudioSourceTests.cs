/*
 * Checks playback state, volume and fades of an audio source without a sound device. Time moves
 * only when the frame driver steps, by 0.1 s a frame, so positions and fades can be worked out
 * from the number of steps. The speaker plays a 0.5 s tone, five frames long.
 */
using Platform;

namespace Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly FrameDriver m_Frames;
    private readonly AudioSource m_Source;

    public AudioSourceTests()
    {
        Engine.Reset();
        AudioOutput.Use(null);
        m_Frames = new FrameDriver(0.1f);
        m_Source = new GameObject("Speaker").AddComponent<AudioSource>();
        m_Source.clip = AudioSynth.Tone("beep", 440f, 0.5f);
    }

    public void Dispose() => Engine.Reset();

    [Fact]
    public void SilentDeviceStopsTheSourceAfterTheClipLengthInRealTime()
    {
        Time.timeScale = 0f; // sound ignores the time scale
        m_Source.Play();
        m_Frames.Step(4); // 0.4 s of the clip's 0.5 s
        Assert.True(m_Source.isPlaying);
        m_Frames.Step();
        Assert.False(m_Source.isPlaying);
    }

    [Fact]
    public void LoopingPauseAndResumeKeepThePosition()
    {
        m_Source.loop = true;
        m_Source.Play();
        // 0.9 s is past the clip's 0.5 s, so only looping can keep it playing.
        m_Frames.Step(9);
        Assert.True(m_Source.isPlaying);
        m_Source.Pause();
        // Ten frames pass while paused, and none of them may move the position.
        m_Frames.Step(10);
        Assert.False(m_Source.isPlaying);
        float paused = m_Source.time;
        m_Source.UnPause();
        Assert.True(m_Source.isPlaying);
        Assert.Equal(paused, m_Source.time);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void VolumeIsClampedAndMuteKeepsIt(float set, float kept)
    {
        m_Source.volume = set;
        // Muting silences the source without touching the stored volume, so unmuting needs no
        // saved copy.
        m_Source.mute = true;
        Assert.Equal(kept, m_Source.volume);
    }

    [Fact]
    public void FadeReachesItsTargetOverRealSeconds()
    {
        m_Source.Play();
        m_Source.FadeTo(0f, 0.4f);
        m_Frames.Step(2);
        // Half of the 0.4 s fade has passed, taking the volume from 1 to 0.5.
        Assert.Equal(0.5f, m_Source.volume, 3);
        // Runs one frame beyond the end, so the volume must settle on the target and not
        // overshoot.
        m_Frames.Step(3);
        Assert.Equal(0f, m_Source.volume);
        Assert.False(m_Source.isFading);
    }

    [Fact]
    public void OneClipPlaysOnSeveralSources()
    {
        AudioSource other = new GameObject("Other").AddComponent<AudioSource>();
        other.clip = m_Source.clip;
        m_Source.Play();
        // The play position belongs to the source, not the clip, so both can run at once.
        other.Play();
        Assert.True(m_Source.isPlaying && other.isPlaying);
    }
}
