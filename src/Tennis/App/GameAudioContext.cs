using _Audio;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// What the audio service reads from the game: the sound table of the configuration, the save's sound and music
/// choices, and whether the player finished the tutorial.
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

    // the game keeps no analytics screen name yet, so no screen counts as the splash before the tutorial
    public bool isSplashBeforeTutorial => false;
}
