using _Audio;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// What the audio service reads from the game: the sound table of the configuration, the save's sound and music
/// choices, whether the player finished the tutorial and whether a first launch still shows its splash.
/// </summary>
public sealed class GameAudioContext : IAudioContext
{
    private static GameState? state => Game.isAvailable ? Game.currentGameState : null;

    public IReadOnlyList<IAudioConfiguration>? soundTable => GameConfiguration.isAvailable ? GameConfiguration.audioConfObj?.m_Definitions : null;

    public bool hasGameState => state is not null;

    public bool hasCompletedTutorial => PlayerHelpers.HasPlayerCompletedFTUEWithPlayerPref;

    public void SetPlayerSettingsIfNull() => PlayerPreferences.SetPlayerSettingsIfNull();

    public bool? playerWantMusic => state?.settings?.playerWantMusic;

    public bool? playerWantSound => state?.settings?.playerWantSound;

    // the splash of a first launch: the analytics screen is still the splash and no tutorial step has been shown. Not
    // every screen reports its name (the world map does not), so a player past the tutorial is never taken for one on it
    public bool isSplashBeforeTutorial => PersistentData.Instance is { actualScreenName: AppAnalytics.ScreenName.Splash, m_ActualStepName: AppAnalytics.StepName.noftue }
        && !hasCompletedTutorial;
}
