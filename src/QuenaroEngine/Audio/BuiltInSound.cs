namespace _Audio;

/// <summary>A sound of the engine's own table.</summary>
public sealed record BuiltInSound(string audioID, string audioFileName, AudioClipType clipType, int volume = 1,
    float fadeInDuration = 0f, float fadeOutDuration = 0f, int crossfade = 0, int mustLoop = 0) : IAudioConfiguration;
