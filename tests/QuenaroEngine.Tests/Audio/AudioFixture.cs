using _Audio;
using Platform;

namespace QuenaroEngine.Tests.Audio;

/// <summary>
/// An engine with a scheduler, an audio service over pools of real sources, a dictionary of short
/// clips "a" to "e" and a long clip "song", and a game context the test drives.
/// </summary>
public sealed class AudioFixture : IDisposable
{
    public const int SampleRate = 1000;

    private readonly EngineFixture m_Engine = new();

    public AudioFixture(int musicSources = 2, int sfxSources = 3, int ambianceSources = 2)
    {
        AudioGameContext.current = context;
        var sources = new GameObject("Sources");
        service.m_MusicSources = Sources(sources, "Music", musicSources);
        service.m_SFXSources = Sources(sources, "SFX", sfxSources);
        service.m_SFXAmbianceSources = Sources(sources, "Ambiance", ambianceSources);
        var dictionary = new AudioDictionary
        {
            m_Entries = [.. new[] { "a", "b", "c", "d", "e" }.Select(key => new AudioDictionary._Entry(key, Clip(key, 1f))), new("song", Clip("song", 60f))],
        };
        dictionary.OnAfterLoad();
        service.LoadDictionary(dictionary);
    }

    public AudioImpl service { get; } = new();
    public TestAudioContext context { get; } = new();
    public FrameDriver frames => m_Engine.frames;

    public AudioClip? clip(string key) => service.GetAudioClipFromName(key);

    /// <summary>Index of the source of the pool playing that clip, -1 when none.</summary>
    public static int Playing(AudioSource[] pool, AudioClip? clip) => Array.FindIndex(pool, source => source.isPlaying && source.clip == clip);

    public void Dispose()
    {
        m_Engine.Dispose();
        LogManager.Configure(true, new List<LogManager.Tag>());
        IOSLogHelper.Reset();
        AudioGameContext.current = new BuiltInAudioContext();
        QuenaroEngine.Audio.Unregister(null);
    }

    private static AudioSource[] Sources(GameObject parent, string name, int count)
        => [.. Enumerable.Range(0, count).Select(i => new GameObject(name + " " + i, parent).AddComponent<AudioSource>())];

    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * SampleRate)], 1, SampleRate);
}
