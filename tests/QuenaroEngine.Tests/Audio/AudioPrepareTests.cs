using _Audio;
using Platform;

namespace QuenaroEngine.Tests.Audio;

/// <summary>A screen's sounds made as it opens: their samples and the device's copy, so that their first play makes nothing.</summary>
public sealed class AudioPrepareTests : IDisposable
{
    private readonly AudioFixture m_Audio = new();
    private readonly LoadingDevice m_Device = new();
    private readonly Dictionary<string, int> m_Made = new();

    /// <summary>A device that records the clips it was asked to load ahead of their play.</summary>
    private sealed class LoadingDevice : IAudioBackend
    {
        public readonly List<string> loaded = [];
        private int m_NextVoice;
        public int Play(AudioClip clip, float volume, float pitch) => ++m_NextVoice;
        public void Stop(int voice) { }
        public void Pause(int voice) { }
        public void Resume(int voice) { }
        public void SetVolume(int voice, float volume) { }
        public void SetPitch(int voice, float pitch) { }
        public void Load(AudioClip clip) => loaded.Add(clip.name);
        public void Release(AudioClip clip) { }
    }

    public AudioPrepareTests()
    {
        AudioOutput.Use(m_Device);
        // "made" is synthesised only when first asked for, as the game's own sounds are
        var dictionary = new AudioDictionary { m_Entries = [new("made", new AudioClip("made", Make, 1, AudioFixture.SampleRate))] };
        dictionary.OnAfterLoad();
        m_Audio.service.LoadDictionary(dictionary);
        m_Audio.context.table =
        [
            new BuiltInSound("ID_MADE", "made", AudioClipType.SFX), new BuiltInSound("ID_HELD", "a", AudioClipType.SFX),
            new BuiltInSound("ID_NO_CLIP", "missing", AudioClipType.SFX),
        ];
        QuenaroEngine.Audio.Register(m_Audio.service);
    }

    public void Dispose()
    {
        AudioOutput.Use(null);
        m_Audio.Dispose();
    }

    private float[] Make()
    {
        m_Made["made"] = m_Made.GetValueOrDefault("made") + 1;
        return new float[AudioFixture.SampleRate];
    }

    [Fact]
    public void A_prepared_sound_is_made_and_loaded_once_and_its_first_play_makes_it_no_more()
    {
        QuenaroEngine.Audio.Prepare(["ID_MADE", "ID_HELD"]);
        Assert.Equal(1, m_Made["made"]);
        Assert.True(m_Audio.clip("made")!.samplesHeld);
        Assert.Equal(["made", "a"], m_Device.loaded);

        QuenaroEngine.Audio.Play("ID_MADE");
        m_Audio.frames.Step(10);

        Assert.Equal(0, AudioFixture.Playing(m_Audio.service.m_SFXSources, m_Audio.clip("made")));
        Assert.Equal(1, m_Made["made"]);
    }

    [Theory]
    // an empty id, none at all, one the table lacks and one whose clip is missing: nothing made, nothing loaded
    [InlineData("")]
    [InlineData(null)]
    [InlineData("ID_UNKNOWN")]
    [InlineData("ID_NO_CLIP")]
    public void An_id_without_a_clip_is_skipped_and_the_others_still_made(string? id)
    {
        QuenaroEngine.Audio.Prepare([id, "ID_MADE"]);
        Assert.Equal(["made"], m_Device.loaded);
        Assert.Equal(1, m_Made["made"]);
    }
}
