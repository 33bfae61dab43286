using Platform;

namespace QuenaroEngine;

/// <summary>Plays its sound when an animation of its object reaches the event "LaunchAudio".</summary>
public class AudioAnimation : Component
{
    public string m_SoundID = "";

    public void LaunchAudio()
    {
        if (!string.IsNullOrEmpty(m_SoundID))
            Audio.Play(m_SoundID);
    }
}
