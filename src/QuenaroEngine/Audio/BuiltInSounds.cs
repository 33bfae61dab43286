using Platform;

namespace _Audio;

/// <summary>
/// Sounds synthesised in code, under the clip keys the game's sound table names: clicks, ball hits and
/// bounces, popups appearing and leaving, coins, gems, level-ups, tactic cards, chests, crowds, ambiances
/// and music loops; and a small sound table that maps the sound ids the engine's own components use onto them.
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

    /// <summary>The number of chest levels, each with its own appearing and tapping sound.</summary>
    private const int ChestLevels = 7;

    /// <summary>Every clip the game's sound table names, made here.</summary>
    public static AudioDictionaryObject CreateDictionary()
    {
        var dictionary = new AudioDictionary
        {
            m_Entries =
            [
                Later(ButtonClick, () => SoundPresets.ButtonClick()),
                Later(BallHit, () => SoundPresets.BallHit()),
                Later(MenuMusic, () => MusicLoop(MenuMusic, [60, 64, 67, 72, 69, 67, 64, 62], [48, 45, 41, 43], 0.25f)),
                Later(MatchMusic, () => MusicLoop(MatchMusic, [57, 60, 64, 62, 60, 59, 57, 52], [45, 41, 43, 40], 0.2f)),
                Later(Crowd, () => SoundPresets.Crowd(4f)),
                Later("music_victory", () => MusicLoop("music_victory", [67, 72, 76, 79, 76, 72, 74, 79], [48, 43, 45, 43], 0.22f)),
                Later("music_event_summer", () => MusicLoop("music_event_summer", [62, 66, 69, 74, 71, 69, 66, 64], [50, 47, 43, 45], 0.18f)),
                Later("ambiance_practice", () => AudioSynth.Noise("ambiance_practice", 4f, new Envelope(1.2f, 0f, 1f, 1.2f), 0.12f, 0.95f, 23)),
                Later("sfx_ball_bounce", () => AudioSynth.Tone("sfx_ball_bounce", 110f, 0.09f, Waveform.Sine, new Envelope(0.001f, 0.08f, 0f, 0.01f), 0.5f)),
                Later("sfx_popup_open", () => Glide("sfx_popup_open", 72, 79)),
                Later("sfx_popup_close", () => Glide("sfx_popup_close", 79, 72)),
                Later("sfx_coins", () => Notes("sfx_coins", Waveform.Square, 0.2f, 0.06f, 88, 93)),
                Later("sfx_gems", () => Notes("sfx_gems", Waveform.Triangle, 0.35f, 0.05f, 91, 95, 98, 103)),
                Later("sfx_level_up", () => SoundPresets.Jingle()),
                Later("sfx_level_up_step", () => AudioSynth.Tone("sfx_level_up_step", Note.Frequency(81), 0.05f, Waveform.Triangle, Envelope.Percussive, 0.35f)),
                Later("sfx_daily_reward_appears", () => Notes("sfx_daily_reward_appears", Waveform.Triangle, 0.35f, 0.08f, 72, 76, 79)),
                Later("sfx_daily_reward_in_position", () => AudioSynth.Tone("sfx_daily_reward_in_position", Note.Frequency(84), 0.08f, Waveform.Triangle, Envelope.Percussive, 0.35f)),
                Later("sfx_daily_reward_next_appears", () => Notes("sfx_daily_reward_next_appears", Waveform.Sine, 0.3f, 0.08f, 67, 72)),
                Later("sfx_daily_reward_next_in_position", () => AudioSynth.Tone("sfx_daily_reward_next_in_position", Note.Frequency(79), 0.08f, Waveform.Sine, Envelope.Percussive, 0.3f)),
                Later("sfx_tactic_normal", () => AudioSynth.Tone("sfx_tactic_normal", Note.Frequency(69), 0.12f, Waveform.Triangle, Envelope.Note, 0.35f)),
                Later("sfx_tactic_favourable", () => Notes("sfx_tactic_favourable", Waveform.Triangle, 0.35f, 0.08f, 72, 76, 79)),
                Later("sfx_tactic_unfavourable", () => Notes("sfx_tactic_unfavourable", Waveform.Triangle, 0.35f, 0.1f, 67, 63, 60)),
                Later("sfx_tactic_dismiss", () => AudioSynth.Noise("sfx_tactic_dismiss", 0.18f, new Envelope(0.04f, 0.1f, 0.2f, 0.04f), 0.3f, 0.6f, 5)),
                Later("sfx_tactic_details", () => Glide("sfx_tactic_details", 76, 81)),
                Later("sfx_tactic_unlocked", () => Notes("sfx_tactic_unlocked", Waveform.Triangle, 0.35f, 0.07f, 72, 76, 79, 84)),
                Later("sfx_tactic_loot", () => Notes("sfx_tactic_loot", Waveform.Sine, 0.35f, 0.05f, 84, 88, 91)),
                Later("sfx_crowd_cheer", () => AudioSynth.Noise("sfx_crowd_cheer", 1.6f, new Envelope(0.15f, 0.4f, 0.6f, 0.6f), 0.45f, 0.8f, 17)),
                Later("sfx_crowd_ooh", () => AudioSynth.Mix("sfx_crowd_ooh",
                    AudioSynth.Noise("murmur", 1f, new Envelope(0.2f, 0.3f, 0.5f, 0.4f), 0.25f, 0.93f, 19),
                    AudioSynth.Chord("ooh", [Note.Frequency(55), Note.Frequency(59), Note.Frequency(62)], 1f, Waveform.Sine, new Envelope(0.25f, 0.3f, 0.5f, 0.4f), 0.2f))),
                .. Enumerable.Range(1, ChestLevels).SelectMany(Chest),
            ],
        };
        dictionary.OnAfterLoad();
        // home plays its music as it opens: made here, while the game loads, not in home's first frames
        dictionary[MenuMusic]!.Prepare();
        return new AudioDictionaryObject { m_Dictionary = dictionary };
    }

    /// <summary>An entry whose clip is synthesised only when it is first played: a sound never played takes no memory.</summary>
    private static AudioDictionary._Entry Later(string key, Func<AudioClip> make) => new(key, AudioSynth.Deferred(key, make));

    /// <summary>A chest's appearing swell and its tap, both higher for a better chest.</summary>
    private static IEnumerable<AudioDictionary._Entry> Chest(int level)
    {
        int root = 55 + 2 * level;
        string appears = $"sfx_chest{level}_appears", click = $"sfx_chest{level}_click";
        yield return Later(appears, () => AudioSynth.Chord(appears, [Note.Frequency(root), Note.Frequency(root + 4), Note.Frequency(root + 7)], 0.6f,
            Waveform.Triangle, new Envelope(0.15f, 0.2f, 0.6f, 0.2f), 0.5f));
        yield return Later(click, () => AudioSynth.Mix(click,
            AudioSynth.Noise("knock", 0.05f, Envelope.Percussive, 0.4f, 0.5f, (uint)level),
            AudioSynth.Tone("ring", Note.Frequency(root + 12), 0.15f, Waveform.Triangle, Envelope.Percussive, 0.35f)));
    }

    /// <summary>Short notes one after another (MIDI numbers), each <paramref name="seconds"/> long.</summary>
    private static AudioClip Notes(string name, Waveform waveform, float volume, float seconds, params int[] notes)
        => AudioSynth.Sequence(name, [.. notes.Select(n => new Note(Note.Frequency(n), seconds))], waveform, Envelope.Note, volume);

    /// <summary>Two quick notes, rising for something appearing and falling for something leaving.</summary>
    private static AudioClip Glide(string name, int from, int to) => Notes(name, Waveform.Sine, 0.3f, 0.05f, from, to);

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
