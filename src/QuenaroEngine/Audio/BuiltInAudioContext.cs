namespace _Audio;

/// <summary>The engine on its own: no save, so no player choices, and the built-in sound table.</summary>
public sealed class BuiltInAudioContext : IAudioContext
{
    public IReadOnlyList<IAudioConfiguration>? soundTable { get; } = BuiltInSounds.CreateTable();
    public bool hasGameState => false;
    public bool hasCompletedTutorial => false;
    public void SetPlayerSettingsIfNull() { }
    public bool? playerWantMusic => null;
    public bool? playerWantSound => null;
    public bool isSplashBeforeTutorial => false;
}
