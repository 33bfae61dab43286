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
    /// <summary>Preference that keeps 1 once the tutorial is finished, so it is known before the save loads.</summary>
    public const string TutorialEndedKey = "FTUE_ENDED";

    private const AppStatistics.FTUE.FTUEType LastTutorialSteps = AppStatistics.FTUE.FTUEType.FTUECompleted | AppStatistics.FTUE.FTUEType.MatchCompleted;

    private static GameState? state => Game.isAvailable ? Game.currentGameState : null;

    public IReadOnlyList<IAudioConfiguration>? soundTable => GameConfiguration.isAvailable ? GameConfiguration.audioConfObj?.m_Definitions : null;

    public bool hasGameState => state is not null;

    /// <summary>
    /// Records the end of the tutorial first when the save shows it (past the first week, season or career, or one
    /// of the tutorial's two last steps done); an absent preference is stored as 0.
    /// </summary>
    public bool hasCompletedTutorial
    {
        get
        {
            if (state is { } current
                && (current.currentSeason > 1 || current.currentWeek > 1 || current.currentCareer > 1
                    || (current.appStatistics?.ftue?.performedActions & LastTutorialSteps) is not (null or 0)))
                Preferences.SetInt(TutorialEndedKey, 1);
            if (!Preferences.HasKey(TutorialEndedKey))
            {
                Preferences.SetInt(TutorialEndedKey, 0);
                return false;
            }
            return Preferences.GetInt(TutorialEndedKey) == 1;
        }
    }

    public void SetPlayerSettingsIfNull() => PlayerPreferences.SetPlayerSettingsIfNull();

    public bool? playerWantMusic => state?.settings?.playerWantMusic;

    public bool? playerWantSound => state?.settings?.playerWantSound;

    // the game keeps no analytics screen name yet, so no screen counts as the splash before the tutorial
    public bool isSplashBeforeTutorial => false;
}
