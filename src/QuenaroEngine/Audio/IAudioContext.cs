namespace _Audio;

/// <summary>What the audio service asks of the game around it: its configuration, its save and its screens.</summary>
public interface IAudioContext
{
    /// <summary>The sound table of the current configuration, searched in order; null when there is none.</summary>
    IReadOnlyList<IAudioConfiguration>? soundTable { get; }

    /// <summary>A save is loaded.</summary>
    bool hasGameState { get; }

    /// <summary>The player has finished the tutorial (kept in the preferences, so known before the save loads).</summary>
    bool hasCompletedTutorial { get; }

    /// <summary>Gives the current save a settings record with sound and music on when it has none.</summary>
    void SetPlayerSettingsIfNull();

    /// <summary>The save's music choice; null without a save or settings record.</summary>
    bool? playerWantMusic { get; }

    /// <summary>The save's sound-effect choice; null without a save or settings record.</summary>
    bool? playerWantSound { get; }

    /// <summary>The splash screen shows before any tutorial step: sounds asked by id stay silent.</summary>
    bool isSplashBeforeTutorial { get; }
}
