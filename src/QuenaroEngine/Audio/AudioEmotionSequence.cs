using Platform;

namespace QuenaroEngine;

/// <summary>The animation events of the end-of-career and start-over sequences.</summary>
public class AudioEmotionSequence : Component
{
    /// <summary>Seconds the music takes to fade out when a sequence starts.</summary>
    private const int MusicFadeOut = 1;

    public void PlayAudioStart() => Audio.StopFadingAllMusic(MusicFadeOut);

    public void PlayAudioStartOverStart() => Audio.StopFadingAllMusic(MusicFadeOut);

    public void PlayAudioImage1() => Audio.Play("ID_AUDIO_ENDOFCAREER_CINEMATIC_1");

    public void PlayAudioImage2() => Audio.Play("ID_AUDIO_ENDOFCAREER_CINEMATIC_2");

    public void PlayAudioImage3() => Audio.Play("ID_AUDIO_ENDOFCAREER_CINEMATIC_3");

    public void PlayAudioEnd() => Audio.Play("ID_AUDIO_ENDOFCAREER_CINEMATIC_END");

    public void PlayAudioStartOverEnd() => Audio.Play("ID_AUDIO_STARTOVER_CINEMATIC_END");
}
