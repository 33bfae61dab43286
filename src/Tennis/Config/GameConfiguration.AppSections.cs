/*
 * Reads the app sections (settings, codes, card and surface skins) from the service that is
 * registered at the moment of the call. The properties reach it through ForProperty and the two
 * surface methods through ForResult, on the same s_Registration as the other getters, so the same
 * rule on a missing service holds.
 */
namespace Tennis;

public static partial class GameConfiguration
{
    public static SettingsBlocksMailingListObject? SettingsBlocksMailingListObject => s_Registration.ForProperty()?.SettingsBlocksMailingListObject;
    public static SettingsBlocksObject? SettingsBlocksObject => s_Registration.ForProperty()?.SettingsBlocksObject;
    public static ChestRemainingScoreObject? chestRemainingScoreObject => s_Registration.ForProperty()?.chestRemainingScoreObject;
    public static CodeConfigurationObject? codeConfigurationObject => s_Registration.ForProperty()?.codeConfigurationObject;
    public static MatchTacticCardSkinsObject? matchTacticCardSkin => s_Registration.ForProperty()?.matchTacticCardSkin;
    public static PlayerPortraitNotificationObject? playerPortraitNotificationObject => s_Registration.ForProperty()?.playerPortraitNotificationObject;
    public static RankVelmoraPointsObject? rankVelmoraPointsObject => s_Registration.ForProperty()?.rankVelmoraPointsObject;
    public static SettingsConfigObject? settingsConfigObject => s_Registration.ForProperty()?.settingsConfigObject;
    public static SettingsSendSaveConfigObject? settingsSendSaveConfigObject => s_Registration.ForProperty()?.settingsSendSaveConfigObject;

    public static List<TournamentSurfaceSkin>? GetAllSurfaces() => s_Registration.ForResult()?.GetAllSurfaces();
    /// <summary>
    /// The id goes to the service unchecked. Without a service the call is skipped, so a null is no
    /// proof that the id is unknown; isAvailable tells.
    /// </summary>
    public static TournamentSurfaceSkin? GetSurfaceSkin(string surfaceId) => s_Registration.ForResult()?.GetSurfaceSkin(surfaceId);
}
