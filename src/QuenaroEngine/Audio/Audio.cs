/*
 * Static entry point for sound: callers use these methods, and each playback call is passed on to
 * the IAudio held by the registration. With no service registered, commands do nothing and queries
 * answer false or null, so callers need no check of their own. Prepare does more than forward: it
 * joins the game context's sound table, the service's clips and the output backend to load sounds
 * ahead of use.
 */
using _Audio;
using Platform;

namespace QuenaroEngine;

/// <summary>Facade of the audio service: sounds by id.</summary>
public static class Audio
{
    private static readonly ServiceRegistration<IAudio> s_Registration = new("Audio");

    public static IAudio? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(IAudio value) => s_Registration.Register(value);
    public static void Unregister(IAudio? value) => s_Registration.Unregister(value);

    public static void PlayMusic(string id, float volume, bool loop) => instance?.PlayMusic(id, volume, loop);

    public static void PlaySFX(string id, float volume, bool mustLoop) => instance?.PlaySFX(id, volume, mustLoop);

    public static void CrossfadeMusic(string id, float volume, float fadeOutDuration, float fadeInDuration, bool mustLoop)
        => instance?.CrossfadeMusic(id, volume, fadeOutDuration, fadeInDuration, mustLoop);

    public static void PlayConfig(IAudioConfiguration? config) => instance?.PlayConfig(config);

    /// <summary>
    /// False means either that the sound is not playing or that there is no service to ask.
    /// </summary>
    public static bool IsPlaying(string id) => s_Registration.ForResult()?.IsPlaying(id) ?? false;

    public static void MuteSFX(bool value) => instance?.MuteSFX(value);

    public static void MuteMusic(bool value) => instance?.MuteMusic(value);

    public static void LoadDictionary(AudioDictionary dictionary) => instance?.LoadDictionary(dictionary);

    public static void UnloadDictionary(AudioDictionary dictionary) => instance?.UnloadDictionary(dictionary);

    /// <summary>
    /// Takes a clip's file name, not a sound id: Prepare looks the id up in the sound table first
    /// and passes the audioFileName it finds.
    /// </summary>
    public static AudioClip? GetAudioClipFromName(string key) => s_Registration.ForResult()?.GetAudioClipFromName(key);

    public static bool HasAudioClip(string key) => instance?.HasAudioClip(key) ?? false;

    /// <summary>
    /// Makes the clips of these sound ids now (their samples, and the device's copy), so that their first play, later
    /// in the screen, makes nothing; an empty id, or one the sound table or the clips lack, is skipped.
    /// </summary>
    public static void Prepare(IEnumerable<string?> ids)
    {
        // The table comes from the current game context, not from the service, so without one no
        // id can be resolved and nothing is loaded.
        IReadOnlyList<IAudioConfiguration>? table = AudioGameContext.current.soundTable;
        if (table is null)
            return;
        foreach (string? id in ids)
        {
            // The empty check comes first so that a null id can't match a table entry whose
            // audioID is null. If two entries share an id, the first wins; null entries are passed
            // over. Without a service the clip lookup gives null, so the id is skipped.
            if (string.IsNullOrEmpty(id) || table.FirstOrDefault(config => config?.audioID == id) is not { } sound
                || GetAudioClipFromName(sound.audioFileName) is not { } clip)
                continue;
            // The clip is prepared before the backend is given it to load.
            clip.Prepare();
            AudioOutput.backend.Load(clip);
        }
    }

    public static void Play(string id) => s_Registration.ForResult()?.Play(id);

    public static void PlayOnSplashScreen(string id) => s_Registration.ForResult()?.PlayOnSplashScreen(id);

    public static void StopFadingAllMusic(int fadeDuration) => instance?.StopFadingAllMusic(fadeDuration);

    public static void StopFadingAllSFXAmbiance(int fadeDuration) => instance?.StopFadingAllSFXAmbiance(fadeDuration);

    public static void StopImmediatlyAllMusic() => instance?.StopImmediatlyAllMusic();

    public static void StopImmediatlyAllSFXAmbiance() => instance?.StopImmediatlyAllSFXAmbiance();

    public static void PauseImmediatlyAllSFXAmbiance() => instance?.PauseImmediatlyAllSFXAmbiance();

    public static void PauseImmediatlyAllMusics() => instance?.PauseImmediatlyAllMusics();

    public static void ResumeImmediatlyAllSFXAmbiance() => instance?.ResumeImmediatlyAllSFXAmbiance();

    public static void ResumeImmediatlyAllMusics() => instance?.ResumeImmediatlyAllMusics();
}
