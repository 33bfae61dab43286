namespace _Audio;

/// <summary>One sound of the sound configuration table, as the audio service reads it. The configuration's sound record implements it.</summary>
public interface IAudioConfiguration
{
    /// <summary>The sound id callers pass ("ID_AUDIO_SFX_BUTTON_GENERIC").</summary>
    string audioID { get; }

    /// <summary>The clip key in the audio dictionaries; "TestSound" marks a record that never plays.</summary>
    string audioFileName { get; }

    /// <summary>Source volume as it is: 1 is full, more plays at full volume.</summary>
    int volume { get; }

    /// <summary>Seconds.</summary>
    float fadeInDuration { get; }

    /// <summary>Seconds.</summary>
    float fadeOutDuration { get; }

    /// <summary>1: music and ambiance crossfade from what plays.</summary>
    int crossfade { get; }

    AudioClipType clipType { get; }

    /// <summary>Non-zero: loop.</summary>
    int mustLoop { get; }
}
