/*
 * Lets readers fetch these sections and the surface skins without the implementing class. In
 * GameConfigurationImpl a null property means the section was not set.
 */
using Tennis;

namespace _GameConfiguration;

public partial interface IGameConfiguration
{
    SettingsBlocksMailingListObject? SettingsBlocksMailingListObject { get; }
    SettingsBlocksObject? SettingsBlocksObject { get; }
    ChestRemainingScoreObject? chestRemainingScoreObject { get; }
    CodeConfigurationObject? codeConfigurationObject { get; }
    MatchTacticCardSkinsObject? matchTacticCardSkin { get; }
    PlayerPortraitNotificationObject? playerPortraitNotificationObject { get; }
    RankVelmoraPointsObject? rankVelmoraPointsObject { get; }
    SettingsConfigObject? settingsConfigObject { get; }
    SettingsSendSaveConfigObject? settingsSendSaveConfigObject { get; }

    /// <summary>
    /// Null without the section; otherwise the section's live list, to be treated as read-only.
    /// </summary>
    List<TournamentSurfaceSkin>? GetAllSurfaces();
    TournamentSurfaceSkin? GetSurfaceSkin(string surfaceId);
}
