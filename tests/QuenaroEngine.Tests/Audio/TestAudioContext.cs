using _Audio;

namespace QuenaroEngine.Tests.Audio;

/// <summary>A game around the audio service whose save, tutorial and screen the test sets.</summary>
public sealed class TestAudioContext : IAudioContext
{
    public List<IAudioConfiguration>? table { get; set; } = [];
    public IReadOnlyList<IAudioConfiguration>? soundTable => table;
    public bool hasGameState { get; set; } = true;
    public bool hasCompletedTutorial { get; set; }
    public int settingsCreated { get; private set; }
    public void SetPlayerSettingsIfNull() => settingsCreated++;
    public bool? playerWantMusic { get; set; }
    public bool? playerWantSound { get; set; }
    public bool isSplashBeforeTutorial { get; set; }
}
