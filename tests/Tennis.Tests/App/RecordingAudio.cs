/*
 * Lets a test check which sounds were asked for without playing any. Constructing an instance
 * registers it with Audio and disposing it unregisters it, so whoever creates one must dispose it,
 * or it outlives the test. Play and PlayOnSplashScreen add to one list; the other calls do nothing
 * or answer that there is no sound.
 */
using _Audio;
using QuenaroEngine;

namespace Tennis.Tests.App;

/// <summary>An audio stand-in that records the sound ids played, registered for the test's lifetime.</summary>
public sealed class RecordingAudio : IAudio, IDisposable
{
    /// <summary>
    /// Ids stand in call order, repeats included, with nothing to tell a splash-screen sound from
    /// an ordinary one.
    /// </summary>
    public List<string> played { get; } = new();

    public RecordingAudio() => Audio.Register(this);

    public void Dispose() => Audio.Unregister(this);

    public void Play(string id) => played.Add(id);
    public void PlayOnSplashScreen(string id) => played.Add(id);
    /// <summary>
    /// Music and effects started from here on leave no trace in the list.
    /// </summary>
    public void PlayMusic(string id, float volume, bool loop) { }
    public void PlaySFX(string id, float volume, bool mustLoop) { }
    public void CrossfadeMusic(string id, float volume, float fadeOutDuration, float fadeInDuration, bool mustLoop) { }
    public void CrossfadeSFXAmbiance(string id, float volume, float fadeOutDuration, float fadeInDuration, bool mustLoop) { }
    public void PlayConfig(IAudioConfiguration? config) { }
    public bool IsPlaying(string id) => false;
    public void MuteSFX(bool value) { }
    public void MuteMusic(bool value) { }
    public void LoadDictionary(AudioDictionary dictionary) { }
    public void UnloadDictionary(AudioDictionary dictionary) { }
    public Platform.AudioClip? GetAudioClipFromName(string key) => null;
    public bool HasAudioClip(string key) => false;
    public void StopFadingAllMusic(int fadeDuration) { }
    public void StopFadingAllSFXAmbiance(int fadeDuration) { }
    public void StopImmediatlyAllMusic() { }
    public void StopImmediatlyAllSFXAmbiance() { }
    public void PauseImmediatlyAllSFXAmbiance() { }
    public void PauseImmediatlyAllMusics() { }
    public void ResumeImmediatlyAllSFXAmbiance() { }
    public void ResumeImmediatlyAllMusics() { }
}
