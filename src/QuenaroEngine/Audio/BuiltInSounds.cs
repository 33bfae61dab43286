using Platform;

namespace _Audio;

/// <summary>
/// Sounds synthesised in code, under the clip keys the game's sound table names: a button click, a
/// ball hit, two music loops and a crowd ambiance; and a small sound table that maps the sound ids the
/// engine's own components use onto them.
/// </summary>
public static class BuiltInSounds
{
    public const string ButtonClick = "sfx_button_click";
    public const string BallHit = "sfx_ball_hit";
    public const string MenuMusic = "music_menu";
    public const string MatchMusic = "music_match";
    public const string Crowd = "ambiance_crowd";

    /// <summary>Seconds of a music crossfade.</summary>
    private const float MusicFadeIn = 1.5f, MusicFadeOut = 1f;

    public static IReadOnlyList<IAudioConfiguration> CreateTable() =>
    [
        new BuiltInSound("ID_AUDIO_SFX_BUTTON_GENERIC", ButtonClick, AudioClipType.SFX),
        new BuiltInSound("ID_AUDIO_SFX_BUTTON_CLICK", ButtonClick, AudioClipType.SFX),
        new BuiltInSound("ID_AUDIO_SFX_BALL_HIT", BallHit, AudioClipType.SFX),
        new BuiltInSound("ID_AUDIO_MUSIC_MENU", MenuMusic, AudioClipType.Music, 1, MusicFadeIn, MusicFadeOut, crossfade: 1, mustLoop: 1),
        new BuiltInSound("ID_AUDIO_MUSIC_MATCH", MatchMusic, AudioClipType.Music, 1, MusicFadeIn, MusicFadeOut, crossfade: 1, mustLoop: 1),
        new BuiltInSound("ID_AUDIO_AMBIANCE_CROWD", Crowd, AudioClipType.SFX_AMBIANCE, 1, 2f, 2f, crossfade: 1, mustLoop: 1),
    ];

    public static AudioDictionaryObject CreateDictionary()
    {
        var dictionary = new AudioDictionary
        {
            m_Entries =
            [
                new(ButtonClick, SoundPresets.ButtonClick()),
                new(BallHit, SoundPresets.BallHit()),
                new(MenuMusic, MusicLoop(MenuMusic, [60, 64, 67, 72, 69, 67, 64, 62], [48, 45, 41, 43], 0.25f)),
                new(MatchMusic, MusicLoop(MatchMusic, [57, 60, 64, 62, 60, 59, 57, 52], [45, 41, 43, 40], 0.2f)),
                new(Crowd, SoundPresets.Crowd(4f)),
            ],
        };
        dictionary.OnAfterLoad();
        return new AudioDictionaryObject { m_Dictionary = dictionary };
    }

    /// <summary>
    /// Two passes of a melody (MIDI notes, <paramref name="beat"/> seconds each) over a bass line of one
    /// note per half pass, the whole a seamless loop.
    /// </summary>
    private static AudioClip MusicLoop(string name, int[] melody, int[] bass, float beat)
    {
        Note[] tune = [.. melody.Concat(melody.Reverse()).Select(n => new Note(Note.Frequency(n), beat))];
        float bassSeconds = beat * tune.Length / bass.Length;
        Note[] low = [.. bass.Select(n => new Note(Note.Frequency(n), bassSeconds))];
        var soft = new Envelope(0.02f, 0.1f, 0.6f, 0.08f);
        return AudioSynth.Mix(name,
            AudioSynth.Sequence("melody", tune, Waveform.Triangle, soft, 0.3f),
            AudioSynth.Sequence("bass", low, Waveform.Sine, new Envelope(0.03f, 0.2f, 0.7f, 0.1f), 0.35f));
    }
}
