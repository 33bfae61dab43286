using Platform;

namespace _Audio;

/// <summary>
/// Music, sound effects and ambiance on three pools of sources. <see cref="Play"/> takes a sound id of the
/// sound table; the other play operations take a clip key of the loaded dictionaries.
/// </summary>
public interface IAudio
{
    void PlayMusic(string id, float volume, bool loop);

    void PlaySFX(string id, float volume, bool mustLoop);

    /// <summary>Fades what the music pool played last out while the clip fades in on the next source; durations in seconds.</summary>
    void CrossfadeMusic(string id, float volume, float fadeOutDuration, float fadeInDuration, bool mustLoop);

    void CrossfadeSFXAmbiance(string id, float volume, float fadeOutDuration, float fadeInDuration, bool mustLoop);

    void PlayConfig(IAudioConfiguration? config);

    /// <summary>Whether a source of any pool is playing the clip of this sound id, or of this clip key.</summary>
    bool IsPlaying(string id);

    void MuteSFX(bool value);

    void MuteMusic(bool value);

    void LoadDictionary(AudioDictionary dictionary);

    void UnloadDictionary(AudioDictionary dictionary);

    AudioClip? GetAudioClipFromName(string key);

    bool HasAudioClip(string key);

    void Play(string id);

    void PlayOnSplashScreen(string id);

    /// <summary><paramref name="fadeDuration"/> in seconds.</summary>
    void StopFadingAllMusic(int fadeDuration);

    /// <summary><paramref name="fadeDuration"/> in seconds.</summary>
    void StopFadingAllSFXAmbiance(int fadeDuration);

    void StopImmediatlyAllMusic();

    void StopImmediatlyAllSFXAmbiance();

    void PauseImmediatlyAllSFXAmbiance();

    void PauseImmediatlyAllMusics();

    void ResumeImmediatlyAllSFXAmbiance();

    void ResumeImmediatlyAllMusics();
}
