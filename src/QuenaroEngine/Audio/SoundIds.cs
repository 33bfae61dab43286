using _Audio;

namespace QuenaroEngine;

/// <summary>The sound ids the engine's own components play, and the rule they share.</summary>
public static class SoundIds
{
    public const string ButtonGeneric = "ID_AUDIO_SFX_BUTTON_GENERIC";

    /// <summary>A click sound plays only for a set id and while there is a sound table.</summary>
    public static bool CanPlayClick(string? id) => !string.IsNullOrEmpty(id) && AudioGameContext.current.soundTable is not null;
}
