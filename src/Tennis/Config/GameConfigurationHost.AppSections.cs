/*
 * Fills the app sections of a GameConfigurationImpl from built-in assets, as the last entry of
 * s_BuiltInSteps. In the background read it may still run before or beside the other steps, so it
 * must not rely on sections they fill.
 */
using Tennis;

namespace _GameConfiguration;

public sealed partial class GameConfigurationHost
{
    private static void LoadAppSections(GameConfigurationImpl impl)
    {
        impl.m_SettingsBlocksMailingListObject = Load<SettingsBlocksMailingListObject>("default.SettingsBlockMailingList");
        // The asset name does not follow from the field or type name, so look it up here instead
        // of deriving it.
        impl.m_SettingsBlocksObject = Load<SettingsBlocksObject>("default.SettingsExtraBlocks");
        impl.m_ChestRemainingScoreObject = Load<ChestRemainingScoreObject>("default.ChestRemainingScore.asset");
        impl.m_CodeConfigurationObject = Load<CodeConfigurationObject>("default.codeConfiguration.asset");
        impl.m_MatchTacticCardSkinsObject = Load<MatchTacticCardSkinsObject>("Default.tacticCardSkins.asset");
        impl.m_PlayerPortraitNotificationObject = Load<PlayerPortraitNotificationObject>("default.playerPortraitNotification.asset");
        impl.m_RankVelmoraPointsObject = Load<RankVelmoraPointsObject>("default.RankVelmoraPoints.asset");
        impl.m_SettingsConfigObject = Load<SettingsConfigObject>("default.SettingsChangeLanguage");
        impl.m_SettingsSendSaveConfigObject = Load<SettingsSendSaveConfigObject>("default.SettingsSendSave");
        impl.m_TournamentSurfaceSkinDefinitionObject = Load<TournamentSurfaceSkinDefinitionObject>("Default.TournamentSurfaceSkins.asset");
    }
}
