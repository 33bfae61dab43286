using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>The player's settings record in the save.</summary>
public static class PlayerPreferences
{
    /// <summary>A save without settings gets sound, music and notifications on; miles per hour only in English.</summary>
    public static void SetPlayerSettingsIfNull()
    {
        if (Game.isAvailable && Game.currentGameState is { settings: null } current)
        {
            current.settings = new Settings
            {
                playerWantSound = true,
                playerWantMusic = true,
                playerWantNotification = true,
                playerWantMPH = I18N.isAvailable && I18N.GetCurrentLanguage() == "en",
            };
        }
    }
}
