/*
 * Wraps the registered audio service so that a test can read which ids were played while the game
 * goes on sounding as before. Constructing it takes the service's place in Audio, and each call is
 * passed on to the wrapped one. Only Play and PlayOnSplashScreen write their id down; music,
 * effects and crossfades go through unrecorded.
 */
using _Audio;
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The game's audio, with every sound id played through it written down; the game's own service back on disposal.</summary>
internal sealed class HeardSounds : IAudio, IDisposable
{
    private readonly IAudio m_Game;

    public HeardSounds()
    {
        // The current service must be read before this object registers, or it would wrap itself
        // and each call would recurse without end.
        m_Game = Audio.instance ?? throw new InvalidOperationException("no audio service to listen to");
        Audio.Register(this);
    }

    /// <summary>
    /// Ids stand in call order, and an id played twice is listed twice.
    /// </summary>
    public List<string> played { get; } = new();

    /// <summary>
    /// Puts back the service found at construction, whatever is registered by now, so nested
    /// listeners must be disposed innermost first.
    /// </summary>
    public void Dispose() => Audio.Register(m_Game);

    public void Play(string id)
    {
        // Written down before the call is passed on, so an id counts as played even if the wrapped
        // service throws.
        played.Add(id);
        m_Game.Play(id);
    }

    public void PlayOnSplashScreen(string id)
    {
        played.Add(id);
        m_Game.PlayOnSplashScreen(id);
    }

    public void PlayMusic(string id, float volume, bool loop) => m_Game.PlayMusic(id, volume, loop);
    public void PlaySFX(string id, float volume, bool mustLoop) => m_Game.PlaySFX(id, volume, mustLoop);
    public void CrossfadeMusic(string id, float volume, float fadeOutDuration, float fadeInDuration, bool mustLoop) =>
        m_Game.CrossfadeMusic(id, volume, fadeOutDuration, fadeInDuration, mustLoop);
    public void CrossfadeSFXAmbiance(string id, float volume, float fadeOutDuration, float fadeInDuration, bool mustLoop) =>
        m_Game.CrossfadeSFXAmbiance(id, volume, fadeOutDuration, fadeInDuration, mustLoop);
    public void PlayConfig(IAudioConfiguration? config) => m_Game.PlayConfig(config);
    public bool IsPlaying(string id) => m_Game.IsPlaying(id);
    public void MuteSFX(bool value) => m_Game.MuteSFX(value);
    public void MuteMusic(bool value) => m_Game.MuteMusic(value);
    public void LoadDictionary(AudioDictionary dictionary) => m_Game.LoadDictionary(dictionary);
    public void UnloadDictionary(AudioDictionary dictionary) => m_Game.UnloadDictionary(dictionary);
    public AudioClip? GetAudioClipFromName(string key) => m_Game.GetAudioClipFromName(key);
    public bool HasAudioClip(string key) => m_Game.HasAudioClip(key);
    public void StopFadingAllMusic(int fadeDuration) => m_Game.StopFadingAllMusic(fadeDuration);
    public void StopFadingAllSFXAmbiance(int fadeDuration) => m_Game.StopFadingAllSFXAmbiance(fadeDuration);
    public void StopImmediatlyAllMusic() => m_Game.StopImmediatlyAllMusic();
    public void StopImmediatlyAllSFXAmbiance() => m_Game.StopImmediatlyAllSFXAmbiance();
    public void PauseImmediatlyAllSFXAmbiance() => m_Game.PauseImmediatlyAllSFXAmbiance();
    public void PauseImmediatlyAllMusics() => m_Game.PauseImmediatlyAllMusics();
    public void ResumeImmediatlyAllSFXAmbiance() => m_Game.ResumeImmediatlyAllSFXAmbiance();
    public void ResumeImmediatlyAllMusics() => m_Game.ResumeImmediatlyAllMusics();
}
