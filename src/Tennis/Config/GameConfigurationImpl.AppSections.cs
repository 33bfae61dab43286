/*
 * Keeps one nullable reference for each of these sections and gives it out through a read-only
 * property that returns the field itself, so a change made through the returned object reaches
 * every reader. A null means the section was not set. The surface skins have no property: they are
 * reached through GetAllSurfaces, which gives the whole list, and GetSurfaceSkin, which searches
 * it.
 */
using Tennis;

namespace _GameConfiguration;

// the settings, code, leaderboard, portrait-reminder, card-skin and surface-skin sections
public sealed partial class GameConfigurationImpl
{
    public SettingsBlocksMailingListObject? m_SettingsBlocksMailingListObject;
    public SettingsBlocksObject? m_SettingsBlocksObject;
    public ChestRemainingScoreObject? m_ChestRemainingScoreObject;
    public CodeConfigurationObject? m_CodeConfigurationObject;
    public MatchTacticCardSkinsObject? m_MatchTacticCardSkinsObject;
    public PlayerPortraitNotificationObject? m_PlayerPortraitNotificationObject;
    public RankVelmoraPointsObject? m_RankVelmoraPointsObject;
    public SettingsConfigObject? m_SettingsConfigObject;
    public SettingsSendSaveConfigObject? m_SettingsSendSaveConfigObject;
    public TournamentSurfaceSkinDefinitionObject? m_TournamentSurfaceSkinDefinitionObject;

    public SettingsBlocksMailingListObject? SettingsBlocksMailingListObject => m_SettingsBlocksMailingListObject;
    public SettingsBlocksObject? SettingsBlocksObject => m_SettingsBlocksObject;
    public ChestRemainingScoreObject? chestRemainingScoreObject => m_ChestRemainingScoreObject;
    public CodeConfigurationObject? codeConfigurationObject => m_CodeConfigurationObject;
    public MatchTacticCardSkinsObject? matchTacticCardSkin => m_MatchTacticCardSkinsObject;
    public PlayerPortraitNotificationObject? playerPortraitNotificationObject => m_PlayerPortraitNotificationObject;
    public RankVelmoraPointsObject? rankVelmoraPointsObject => m_RankVelmoraPointsObject;
    public SettingsConfigObject? settingsConfigObject => m_SettingsConfigObject;
    public SettingsSendSaveConfigObject? settingsSendSaveConfigObject => m_SettingsSendSaveConfigObject;

    /// <summary>
    /// Gives the section's own list, not a copy, so adding to it or clearing it also changes what
    /// GetSurfaceSkin finds. Null means no section, which differs from a section with an empty
    /// list.
    /// </summary>
    public List<TournamentSurfaceSkin>? GetAllSurfaces() => m_TournamentSurfaceSkinDefinitionObject?.m_Definitions;

    /// <summary>The skin of that surface id, compared exactly (letter case included); null without one.</summary>
    public TournamentSurfaceSkin? GetSurfaceSkin(string surfaceId)
        => m_TournamentSurfaceSkinDefinitionObject?.m_Definitions.Find(s => s is not null && s.m_SurfaceId == surfaceId);
}
