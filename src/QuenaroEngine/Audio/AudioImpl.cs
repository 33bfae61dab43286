using System.Collections;
using Platform;
using QuenaroEngine;

namespace _Audio;

/// <summary>
/// Plays clips on three fixed pools of sources. Each pool remembers the source it used last: sound effects
/// take the next one in turn, so quick effects overlap until the pool comes round; music plays on its
/// first source, or crossfades from the last used source to the next.
/// </summary>
public sealed class AudioImpl : IAudio
{
    public const string TestSoundFileName = "TestSound";

    /// <summary>Scene data of the host; each pool holds at least one source, two for a crossfade to overlap.</summary>
    public AudioSource[] m_MusicSources = [];
    public AudioSource[] m_SFXSources = [];
    public AudioSource[] m_SFXAmbianceSources = [];

    /// <summary>Loaded when the service starts; entries may be empty.</summary>
    public AudioDictionaryObject?[] m_DictionariesToLoad = [];

    private readonly List<AudioDictionary> m_Dictionaries = new();
    private int m_LatestMusicSourceIndex = -1;
    private int m_LatestSFXSourceIndex = -1;
    private int m_LatestSFXAmbianceSourceIndex = -1;

    private static IAudioContext game => AudioGameContext.current;

    // --- clips ---------------------------------------------------------------------------------

    public AudioClip? GetAudioClipFromName(string key)
    {
        foreach (AudioDictionary dictionary in m_Dictionaries)
            if (dictionary.ContainsKey(key))
                return dictionary[key];
        return null;
    }

    public bool HasAudioClip(string key) => m_Dictionaries.Any(dictionary => dictionary.ContainsKey(key));

    public void LoadDictionary(AudioDictionary dictionary) => m_Dictionaries.Add(dictionary);

    public void UnloadDictionary(AudioDictionary dictionary) => m_Dictionaries.Remove(dictionary);

    // --- playing clips -------------------------------------------------------------------------

    public void PlayMusic(string id, float volume, bool loop)
    {
        if (!TryGetClip(id, out AudioClip? clip))
            return;
        StopAudioSources(m_MusicSources, clip);
        AudioSource? source = m_MusicSources.Length > 0 ? m_MusicSources[0] : null;
        PlayClip(source, clip, volume, loop);
        ApplyPlayerChoice(source, AudioClipType.Music);
    }

    public void PlaySFXAmbiance(string id, float volume, bool loop)
    {
        if (!TryGetClip(id, out AudioClip? clip))
            return;
        StopAudioSources(m_SFXAmbianceSources, clip);
        AudioSource? source = m_SFXAmbianceSources.Length > 0 ? m_SFXAmbianceSources[0] : null;
        PlayClip(source, clip, volume, loop);
        ApplyPlayerChoice(source, AudioClipType.SFX_AMBIANCE);
    }

    public void PlaySFX(string id, float volume, bool mustLoop)
    {
        if (!TryGetClip(id, out AudioClip? clip))
            return;
        AudioSource? source = GetAvailableSource(AudioClipType.SFX);
        if (source is not null)
            source.loop = mustLoop;
        PlayClip(source, clip, volume, mustLoop);
        ApplyPlayerChoice(source, AudioClipType.SFX);
    }

    public void CrossfadeMusic(string id, float volume, float fadeOutDuration, float fadeInDuration, bool mustLoop)
        => Crossfade(AudioClipType.Music, id, volume, fadeOutDuration, fadeInDuration, mustLoop);

    public void CrossfadeSFXAmbiance(string id, float volume, float fadeOutDuration, float fadeInDuration, bool mustLoop)
        => Crossfade(AudioClipType.SFX_AMBIANCE, id, volume, fadeOutDuration, fadeInDuration, mustLoop);

    private void Crossfade(AudioClipType pool, string id, float volume, float fadeOutDuration, float fadeInDuration, bool mustLoop)
    {
        if (!TryGetClip(id, out AudioClip? clip))
            return;
        AudioSource? current = pool == AudioClipType.Music ? GetCurrentMusicPlayingSource() : GetCurrentSXFAmbiancePlayingSource();
        AudioSource? next = GetAvailableSource(pool);
        if (current is not null)
        {
            Scheduler.ScheduleCoroutine(Fade(current, fadeOutDuration, 0f));
            ApplyPlayerChoice(current, pool);
        }
        else
        {
            // nothing to fade from: the first music starts at its volume at once
            fadeInDuration = 0f;
        }
        PlayClip(next, clip, 0f, mustLoop);
        if (next is not null)
            Scheduler.ScheduleCoroutine(Fade(next, fadeInDuration, volume));
        ApplyPlayerChoice(next, pool);
    }

    /// <summary>Starts the clip unless the source already plays it; then the pool's latest source is this one.</summary>
    public void PlayClip(AudioSource? source, AudioClip? clip, float volume, bool loop)
    {
        if (source is null || source.clip == clip && source.isPlaying)
            return;
        source.volume = volume;
        // an unknown key leaves the source without a clip: it plays nothing
        source.clip = clip;
        source.Play();
        source.loop = loop;
        if (Array.IndexOf(m_MusicSources, source) >= 0)
            m_LatestMusicSourceIndex = (m_LatestMusicSourceIndex + 1) % m_MusicSources.Length;
        else if (Array.IndexOf(m_SFXAmbianceSources, source) >= 0)
            m_LatestSFXAmbianceSourceIndex = (m_LatestSFXAmbianceSourceIndex + 1) % m_SFXAmbianceSources.Length;
        else if (m_SFXSources.Length > 0)
            m_LatestSFXSourceIndex = (m_LatestSFXSourceIndex + 1) % m_SFXSources.Length;
    }

    /// <summary>The source after the pool's latest one, the first at the start; null for an empty pool.</summary>
    public AudioSource? GetAvailableSource(AudioClipType pool)
    {
        (AudioSource[] sources, int latest) = Pool(pool);
        return sources.Length == 0 ? null : sources[(latest + 1) % sources.Length];
    }

    /// <summary>The music source used last, playing or not; null before the first music.</summary>
    public AudioSource? GetCurrentMusicPlayingSource()
        => m_LatestMusicSourceIndex >= 0 && m_LatestMusicSourceIndex < m_MusicSources.Length ? m_MusicSources[m_LatestMusicSourceIndex] : null;

    /// <summary>The ambiance source used last, playing or not; null before the first ambiance.</summary>
    public AudioSource? GetCurrentSXFAmbiancePlayingSource()
        => m_LatestSFXAmbianceSourceIndex >= 0 && m_LatestSFXAmbianceSourceIndex < m_SFXAmbianceSources.Length ? m_SFXAmbianceSources[m_LatestSFXAmbianceSourceIndex] : null;

    /// <summary>Stops every source of the pool whose clip is not <paramref name="clipToKeep"/>.</summary>
    public static void StopAudioSources(AudioSource[] sources, AudioClip? clipToKeep)
    {
        foreach (AudioSource source in sources)
            if (source.clip != clipToKeep)
                source.Stop();
    }

    /// <summary>
    /// Moves the volume to the target over <paramref name="duration"/> seconds of game time, written at
    /// the end of each frame; a fade to 0 stops the source at its end. Duration 0 only sets the volume.
    /// </summary>
    public static IEnumerator Fade(AudioSource source, float duration, float targetVolume)
    {
        if (duration == 0f)
        {
            source.volume = targetVolume;
            yield break;
        }
        float endTime = Time.time + duration;
        bool falling = source.volume > targetVolume;
        float initialVolume = source.volume;
        while (Time.time < endTime)
        {
            // the source went with its scene: nothing left to fade
            if (!source)
                yield break;
            float remaining = endTime - Time.time;
            source.volume = falling ? remaining * initialVolume / duration : targetVolume * (1f - remaining / duration);
            yield return WaitEndOfFrame.Instance;
        }
        if (!source)
            yield break;
        source.volume = targetVolume;
        if (targetVolume == 0f)
            source.Stop();
    }

    // --- playing by sound id -------------------------------------------------------------------

    public void PlayConfig(IAudioConfiguration? config)
    {
        if (config is null || config.audioFileName == TestSoundFileName)
            return;
        bool loop = config.mustLoop != 0;
        switch (config.clipType)
        {
            case AudioClipType.SFX:
                PlaySFX(config.audioFileName, config.volume, loop);
                break;
            case AudioClipType.SFX_AMBIANCE when config.crossfade == 1:
                CrossfadeSFXAmbiance(config.audioFileName, config.volume, config.fadeOutDuration, config.fadeInDuration, loop);
                break;
            case AudioClipType.SFX_AMBIANCE:
                PlaySFXAmbiance(config.audioFileName, config.volume, loop);
                break;
            case AudioClipType.Music when config.crossfade == 1:
                CrossfadeMusic(config.audioFileName, config.volume, config.fadeOutDuration, config.fadeInDuration, loop);
                break;
            case AudioClipType.Music:
                PlayMusic(config.audioFileName, config.volume, loop);
                break;
        }
    }

    /// <summary>The first record of the sound table with this sound id; logs an error and gives null when none has it.</summary>
    public IAudioConfiguration? GetConfFromID(string id)
    {
        IReadOnlyList<IAudioConfiguration>? table = game.soundTable;
        if (table is not null)
            foreach (IAudioConfiguration config in table)
                if (config?.audioID == id)
                    return config;
        PlatformLog.Error("Cant find " + id + " " + (table?.ToString() ?? ""));
        return null;
    }

    public void Play(string id)
    {
        // the splash screen of a first launch stays silent
        if (!game.isSplashBeforeTutorial)
            PlayConfig(GetConfFromID(id));
        LogManager.DebugLog(id, "Audio", true);
    }

    public void PlayOnSplashScreen(string id) => PlayConfig(GetConfFromID(id));

    public bool IsPlaying(string id)
    {
        // callers name a sound id ("ID_AUDIO_WORLD_MAP_DIPLAYED") or a clip key ("music_menu")
        string key = game.soundTable?.FirstOrDefault(config => config?.audioID == id)?.audioFileName ?? id;
        AudioClip? clip = GetAudioClipFromName(key);
        if (clip is null)
            return false;
        return IsClipPlaying(clip, m_MusicSources) || IsClipPlaying(clip, m_SFXSources) || IsClipPlaying(clip, m_SFXAmbianceSources);
    }

    private static bool IsClipPlaying(AudioClip clip, AudioSource[] sources)
        => sources.Any(source => source.clip == clip && source.isPlaying);

    // --- whole pools ---------------------------------------------------------------------------

    public void MuteSFX(bool value)
    {
        foreach (AudioSource source in m_SFXSources.Concat(m_SFXAmbianceSources))
            source.mute = value;
    }

    public void MuteMusic(bool value)
    {
        foreach (AudioSource source in m_MusicSources)
            source.mute = value;
    }

    public void StopFadingAllMusic(int fadeDuration) => FadeOutPlaying(m_MusicSources, fadeDuration);

    public void StopFadingAllSFXAmbiance(int fadeDuration) => FadeOutPlaying(m_SFXAmbianceSources, fadeDuration);

    public void StopImmediatlyAllMusic() => StopPlaying(m_MusicSources);

    public void StopImmediatlyAllSFXAmbiance() => StopPlaying(m_SFXAmbianceSources);

    public void PauseImmediatlyAllSFXAmbiance() => PausePlaying(m_SFXAmbianceSources);

    public void PauseImmediatlyAllMusics() => PausePlaying(m_MusicSources);

    public void ResumeImmediatlyAllSFXAmbiance() => Resume(m_SFXAmbianceSources);

    public void ResumeImmediatlyAllMusics() => Resume(m_MusicSources);

    private static void FadeOutPlaying(AudioSource[] sources, int fadeDuration)
    {
        foreach (AudioSource source in sources)
            if (source.isPlaying)
                Scheduler.ScheduleCoroutine(Fade(source, fadeDuration, 0f));
    }

    private static void StopPlaying(AudioSource[] sources)
    {
        foreach (AudioSource source in sources)
            if (source.isPlaying)
                source.Stop();
    }

    private static void PausePlaying(AudioSource[] sources)
    {
        foreach (AudioSource source in sources)
            if (source.isPlaying)
                source.Pause();
    }

    private static void Resume(AudioSource[] sources)
    {
        foreach (AudioSource source in sources)
            source.UnPause();
    }

    // --- host ----------------------------------------------------------------------------------

    /// <summary>Loads the start-up dictionaries and clears clips left on sources in the scene.</summary>
    public void Start()
    {
        for (int i = 0; i < m_DictionariesToLoad.Length; i++)
        {
            if (m_DictionariesToLoad[i]?.m_Dictionary is { } dictionary)
                LoadDictionary(dictionary);
            else
                PlatformLog.Error("AudioImpl - 571 : audio dictionary at index " + i + " is null / Impossible to load");
        }
        foreach (AudioSource source in m_MusicSources.Concat(m_SFXAmbianceSources).Concat(m_SFXSources))
        {
            if (source.clip is null)
                continue;
            PlatformLog.Error("Please remove clip " + source.clip.name + " from " + source.name);
            source.clip = null;
        }
    }

    public void Stop()
    {
        foreach (AudioDictionaryObject? entry in m_DictionariesToLoad)
            if (entry?.m_Dictionary is { } dictionary)
                UnloadDictionary(dictionary);
    }

    // --- shared steps --------------------------------------------------------------------------

    /// <summary>
    /// The prologue of every play by clip key: a returning player's sounds wait for the save; otherwise the
    /// save gets its settings record and the clip is looked up (null for an unknown key).
    /// </summary>
    private bool TryGetClip(string key, out AudioClip? clip)
    {
        clip = null;
        IAudioContext context = game;
        if (!context.hasGameState && context.hasCompletedTutorial)
            return false;
        context.SetPlayerSettingsIfNull();
        clip = GetAudioClipFromName(key);
        return true;
    }

    /// <summary>After the tutorial the save's choices mute or unmute the source; before it the mute state stays.</summary>
    private static void ApplyPlayerChoice(AudioSource? source, AudioClipType pool)
    {
        if (source is null)
            return;
        IAudioContext context = game;
        if (!context.hasCompletedTutorial)
            return;
        bool? wanted = pool == AudioClipType.Music ? context.playerWantMusic : context.playerWantSound;
        if (wanted is bool want)
            source.mute = !want;
    }

    private (AudioSource[] sources, int latest) Pool(AudioClipType pool) => pool switch
    {
        AudioClipType.Music => (m_MusicSources, m_LatestMusicSourceIndex),
        AudioClipType.SFX_AMBIANCE => (m_SFXAmbianceSources, m_LatestSFXAmbianceSourceIndex),
        _ => (m_SFXSources, m_LatestSFXSourceIndex),
    };
}
