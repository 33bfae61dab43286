/*
 * Replaces sections of the registered GameConfigurationImpl with assets taken from downloaded
 * bundles, one loader for each bundle's group of sections. LoadAll asks its callback for a bundle
 * by type and passes it to the matching loader; the loader goes through With, which finds the
 * configuration, and Guarded, which catches failures, and BundleAssets then works directly on the
 * configuration's fields by ref. That configuration object is the shared state, so it has to be
 * registered before a load or the sections stay untouched. LoadLiveEventSections is outside
 * LoadAll and targets slots that LoadInGameEvents and LoadTournament also fill, so the last
 * replacement stands.
 */
using Platform;
using Tennis;

namespace _GameConfiguration;

/// <summary>
/// The loaders that replace configuration sections from downloaded bundles, in the order the start-up loader
/// calls them. Each tries its (asset name, section) pairs one by one under <see cref="BundleAssets"/>' rule, so a
/// bundle holding only some of its assets replaces exactly those sections. Without a registered
/// <see cref="GameConfigurationImpl"/> they do nothing.
/// </summary>
public static class ConfigurationBundleLoaders
{
    /// <summary>Every loader with the bundle of its type (none when that bundle is not loaded).</summary>
    public static void LoadAll(Func<LiveOpsConfigurationBundle, AssetBundle?> bundleOf)
    {
        // Each bundleOf call here is evaluated as an argument, before the loader enters With and
        // Guarded, so the callback has to answer null for a bundle that is not loaded rather than
        // throw: an exception from it would end LoadAll and skip the remaining loaders. A new
        // bundle type needs its own line here, while ConfigurationBundleList picks up a new enum
        // value by itself unless it is listed as not downloaded.
        LoadDatasourcesBundle(bundleOf(LiveOpsConfigurationBundle.Datasources));
        LoadEconomicsBundle(bundleOf(LiveOpsConfigurationBundle.Economics));
        LoadBankBundle(bundleOf(LiveOpsConfigurationBundle.Bank));
        LoadVersionBundle(bundleOf(LiveOpsConfigurationBundle.Version));
        // The AdRewardedVideo bundle is asked for twice in this method: here for the rewarded
        // video section and again further down for LoadOfferwall, which has no bundle type of its
        // own.
        LoadAdRewardedVideo(bundleOf(LiveOpsConfigurationBundle.AdRewardedVideo));
        LoadAdsUnit(bundleOf(LiveOpsConfigurationBundle.AdsUnit));
        LoadAppRating(bundleOf(LiveOpsConfigurationBundle.AppRating));
        LoadAudio(bundleOf(LiveOpsConfigurationBundle.Audio));
        LoadDailyReward(bundleOf(LiveOpsConfigurationBundle.DailyRewards));
        LoadEmoji(bundleOf(LiveOpsConfigurationBundle.Emoji));
        LoadEndOfCareer(bundleOf(LiveOpsConfigurationBundle.EndOfCareer));
        LoadFacebookLikePopup(bundleOf(LiveOpsConfigurationBundle.FacebookLikePopup));
        LoadGrinding(bundleOf(LiveOpsConfigurationBundle.Grinding));
        LoadLoadingQuotes(bundleOf(LiveOpsConfigurationBundle.LoadingQuotes));
        LoadLocations(bundleOf(LiveOpsConfigurationBundle.Locations));
        LoadMatchSimulation(bundleOf(LiveOpsConfigurationBundle.MatchSimulation));
        LoadMatchStats(bundleOf(LiveOpsConfigurationBundle.MatchStats));
        LoadMatchFacts(bundleOf(LiveOpsConfigurationBundle.MatchFacts));
        LoadPlayerPortrait(bundleOf(LiveOpsConfigurationBundle.PlayerPortrait));
        LoadPlayerProfile(bundleOf(LiveOpsConfigurationBundle.PlayerProfile));
        LoadPlayers(bundleOf(LiveOpsConfigurationBundle.Players));
        LoadPushNotifications(bundleOf(LiveOpsConfigurationBundle.PushNotifications));
        LoadReminderSystem(bundleOf(LiveOpsConfigurationBundle.ReminderSystem));
        LoadSettings(bundleOf(LiveOpsConfigurationBundle.Settings));
        LoadShareImage(bundleOf(LiveOpsConfigurationBundle.ShareImage));
        LoadSocialFacebook(bundleOf(LiveOpsConfigurationBundle.SocialFacebook));
        LoadStaff(bundleOf(LiveOpsConfigurationBundle.Staff));
        LoadTactics(bundleOf(LiveOpsConfigurationBundle.Tactics));
        LoadTournament(bundleOf(LiveOpsConfigurationBundle.Tournament));
        LoadTournamentBracketGuiParameters(bundleOf(LiveOpsConfigurationBundle.TournamentBracketGuiParameters));
        LoadTrainings(bundleOf(LiveOpsConfigurationBundle.Trainings));
        LoadZazeded(bundleOf(LiveOpsConfigurationBundle.Zazeded));
        LoadUnlockPlaythrough(bundleOf(LiveOpsConfigurationBundle.UnlockPlaythrough));
        LoadCommunityGifts(bundleOf(LiveOpsConfigurationBundle.CommunityGifts));
        LoadCodeContent(bundleOf(LiveOpsConfigurationBundle.Code));
        LoadNotificationConfiguration(bundleOf(LiveOpsConfigurationBundle.InGameNotificationConfiguration));
        LoadBackup(bundleOf(LiveOpsConfigurationBundle.Backup));
        LoadSaveParameters(bundleOf(LiveOpsConfigurationBundle.SaveParameters));
        LoadGameCenter(bundleOf(LiveOpsConfigurationBundle.GameCenter));
        LoadInGameEvents(bundleOf(LiveOpsConfigurationBundle.InGameEventsConfiguration));
        LoadFTUEConfiguration(bundleOf(LiveOpsConfigurationBundle.FTUE));
        LoadFUOIProbabilitesConfiguration(bundleOf(LiveOpsConfigurationBundle.FUOIPopup));
        // Offerwall campaigns travel in the AdRewardedVideo bundle, so this reuses that type on
        // purpose; when that bundle is absent, both loaders receive null.
        LoadOfferwall(bundleOf(LiveOpsConfigurationBundle.AdRewardedVideo));
        LoadGDPRBundle(bundleOf(LiveOpsConfigurationBundle.GDPR));

        // the tournaments bundle also feeds the tournaments service: its calendar and categories, under both entry names
        AssetBundle? tournaments = bundleOf(LiveOpsConfigurationBundle.Tournament);
        // These calls use Guarded directly and not With, because they feed services instead of
        // GameConfigurationImpl fields; they therefore run even when no GameConfigurationImpl is
        // registered. Each has its own guard, so a throw in LoadBundle is logged and
        // LoadTournaments is still attempted with the same bundle.
        Guarded(() => Tournaments.LoadBundle(tournaments));
        Guarded(() => Tournaments.LoadTournaments(tournaments));
        // The bundle lookup sits inside the lambda here, so unlike the lookups above, an exception
        // from bundleOf is caught and logged along with one from UIUX.LoadBundle.
        Guarded(() => UIUX.LoadBundle(bundleOf(LiveOpsConfigurationBundle.Uiux)));
    }

    /// <summary>
    /// The Datasources bundle supplies the send-save settings section. LoadSettings does not touch
    /// that slot, so a change to it has to be published in this bundle and not in the Settings one.
    /// </summary>
    public static void LoadDatasourcesBundle(AssetBundle? bundle)
        => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.SettingsSendSave", ref c.m_SettingsSendSaveConfigObject));

    /// <summary>
    /// Energy configuration is spread over several bundles: this one holds the energy economics and
    /// recovery, LoadBankBundle the energy popup layouts and the energy per rank, and
    /// LoadMatchSimulation the thresholds and opponent ranges. A change that touches them together
    /// depends on all three bundles being loaded.
    /// </summary>
    public static void LoadEconomicsBundle(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "Default.economics.asset", ref c.m_EconomicsConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "Default.EnergyEconomics.asset", ref c.m_EnergyConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "EnergyRecoveryConfiguration.asset", ref c.m_EnergyRecoveryConfiguration);
    });

    /// <summary>
    /// The whole body runs under one guard, so the order of the pairs decides what survives a
    /// failure. If the third of these fifteen calls throws, the purchases and category order
    /// already handled keep their new values, and the twelve pairs after it are not tried.
    /// </summary>
    public static void LoadBankBundle(AssetBundle? bundle) => With(c =>
    {
        // Asset names are passed exactly as written. The prefix case (default or Default) and the
        // .asset ending differ from one name to the next across these loaders, so copy a name from
        // the bundle's content instead of making it uniform. The field is passed by ref so that
        // BundleAssets can put a new object in the configuration itself, not in a local copy.
        BundleAssets.LoadAssetFromBundle(bundle, "default.BankPurchases.asset", ref c.m_BankPurchases);
        BundleAssets.LoadAssetFromBundle(bundle, "default.CategoryOrder.asset", ref c.m_BankCategoryOrder);
        BundleAssets.LoadAssetFromBundle(bundle, "default.EnergyPopupLayout.asset", ref c.m_EnergyPopupLayouts);
        BundleAssets.LoadAssetFromBundle(bundle, "default.energyRank.asset", ref c.m_EnergyPerRankObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.SpecialOffer.asset", ref c.m_SpecialOfferObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.BankExtraItemInformations.asset", ref c.m_BankExtraItemInformations);
        BundleAssets.LoadAssetFromBundle(bundle, "default.SpecialOfferLayouts.asset", ref c.m_SpecialOfferLayoutObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.ChestInBankContainers.asset", ref c.m_ChestInBankObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.ChestPerPurchaseAndRank.asset", ref c.m_ChestPerPurchaseAndRankObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.ChestInBankPremiumCampaign.asset", ref c.m_ChestInBankPremiumCampaignObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.ChestRemainingScore.asset", ref c.m_ChestRemainingScoreObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.RecommendationEligibilityTactics.asset", ref c.m_RecommendationEligibilityTacticsObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.RecommendationEligibilityScore.asset", ref c.m_RecommendationEligibilityScoreObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.RecommendationEligibilityDisplayParams.asset", ref c.m_RecommendationEligibilityDisplayParamsObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.DiscountsHC.asset", ref c.m_DiscountHCObject);
    });

    /// <summary>
    /// This only replaces the version table as one more section. No loader here reads it, so the
    /// other sections are replaced without being compared with it.
    /// </summary>
    public static void LoadVersionBundle(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.ConfigurationVersion.asset", ref c.m_ConfigurationVersionTable));

    public static void LoadAdRewardedVideo(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.AdRewardedVideoObject.asset", ref c.m_AdRewardedVideoObject));

    public static void LoadAdsUnit(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.AdsUnitObject", ref c.m_adsUnitObject));

    public static void LoadAppRating(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "AppRatingObject.asset", ref c.m_AppRatingObject));

    public static void LoadAudio(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.Audio.asset", ref c.m_AudioConfigurationObject));

    public static void LoadDailyReward(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.dailyRewards.asset", ref c.m_DailyRewardsObjectObject));

    public static void LoadEmoji(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.EmojiList.asset", ref c.m_EmojiObject));

    public static void LoadEndOfCareer(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.EndOfCareerParameters", ref c.m_EndOfCareerParameters));

    public static void LoadFacebookLikePopup(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "FacebookLikePopupObject.asset", ref c.m_facebookLikePopupObject));

    /// <summary>
    /// These three sections cover grinding only; the general tactic cards come from LoadTactics and
    /// the AI decks from LoadMatchSimulation.
    /// </summary>
    public static void LoadGrinding(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "default.GrindingOpponentsRandom.asset", ref c.m_GrindingOpponentsRandomObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.GrindingEnergyUsage.asset", ref c.m_GrindingEnergyUsageObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.GrindingTacticsUse.asset", ref c.m_GrindingTacticsObject);
    });

    public static void LoadLoadingQuotes(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.LoadingQuotes.asset", ref c.m_LoadingQuotesObject));

    public static void LoadLocations(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "Default.CityDefinition.asset", ref c.m_CityDefinitionObject);
        BundleAssets.LoadAssetFromBundle(bundle, "Default.CountryDefinition.asset", ref c.m_CountryDefinitionObject);
    });

    /// <summary>
    /// The longest list, with twenty-one pairs under a single guard. If the call for "Time
    /// Configuration.asset" throws, the eighteen pairs before it have been handled and the two
    /// after it, match difficulty and NPC configuration, keep their old objects. Ranking sections
    /// are loaded here as well, so the three ranking configurations and the ranking simulation
    /// depend on this bundle and not on the Tournament one.
    /// </summary>
    public static void LoadMatchSimulation(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "default.AIConfig.asset", ref c.m_AIBehaviour);
        BundleAssets.LoadAssetFromBundle(bundle, "default.AutoBalancingAITennisLevel.asset", ref c.m_AutoBalancingAITennisLevelObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.ContextualBehaviourAITactics.asset", ref c.m_ContextualBehaviourAITacticObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.MatchTacticCardsAIRules.asset", ref c.m_MatchTacticCardsAIRules);
        BundleAssets.LoadAssetFromBundle(bundle, "default.EnergyThresholds.asset", ref c.m_EnergyThresholdsObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.FirstOpponentFTUE.asset", ref c.m_FirstOpponentObject);
        BundleAssets.LoadAssetFromBundle(bundle, "Default.matchSimulation.asset", ref c.m_MatchGameplayConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.MatchSimulationSpeedChoices", ref c.m_matchSimulationSpeedChoiceObject);
        BundleAssets.LoadAssetFromBundle(bundle, "Default.mentalSkills.asset", ref c.m_MatchMentalSkillObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.OpponentEnergyRange.asset", ref c.m_OpponentEnergyRanges);
        BundleAssets.LoadAssetFromBundle(bundle, "Default.ranking.asset", ref c.m_RankingSimulationConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.rankingConfiguration.asset", ref c.m_RankingPointsConfiguration);
        BundleAssets.LoadAssetFromBundle(bundle, "default.rankingCorrectionConfiguration.asset", ref c.m_RankingCorrectionConfiguration);
        BundleAssets.LoadAssetFromBundle(bundle, "default.rankingGeneralConfiguration.asset", ref c.m_RankingGeneralConfiguration);
        // The deck configuration, the AI decks and the AI card rules belong to this bundle, while
        // the card classes they are used alongside come from LoadTactics. Loading only one of the
        // two bundles leaves new sections next to old ones, so their contents need to stay
        // compatible.
        BundleAssets.LoadAssetFromBundle(bundle, "Default.tacticCardDeckConfiguration.asset", ref c.m_TacticCardDeckConfiguration);
        BundleAssets.LoadAssetFromBundle(bundle, "default.tacticDeck.asset", ref c.m_AIDecks);
        BundleAssets.LoadAssetFromBundle(bundle, "Razid Uvovur Rules.asset", ref c.m_TennisRules);
        BundleAssets.LoadAssetFromBundle(bundle, "Default Match Configuration.asset", ref c.m_MatchConfigurationSimulation);
        BundleAssets.LoadAssetFromBundle(bundle, "Time Configuration.asset", ref c.m_TimeSimulationConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "MatchDifficultyConfiguration.asset", ref c.m_MatchSimulationDifficultyConfiguration);
        BundleAssets.LoadAssetFromBundle(bundle, "NPCConfigurationObject.asset", ref c.m_NPCConfigurationObject);
    });

    public static void LoadMatchStats(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "MatchStatsObject.asset", ref c.m_matchStatsObject));

    public static void LoadMatchFacts(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.MatchFactsFactors.asset", ref c.m_matchFactsFactors));

    public static void LoadPlayerPortrait(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "default.PlayerPortrait.asset", ref c.m_PlayerPortraitObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.playerPortraitNotification.asset", ref c.m_PlayerPortraitNotificationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.PlayerPortraitButtons.asset", ref c.m_PlayerPortraitButtonObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.PlayerPortraitSlotInfos.asset", ref c.m_PlayerPortraitSlotInfos);
    });

    /// <summary>
    /// This fills m_playerProfileParametersObject from the PlayerProfile bundle. The similarly
    /// named m_PlayerProfileConfiguration is a different slot, filled by LoadPlayers from the
    /// Players bundle.
    /// </summary>
    public static void LoadPlayerProfile(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.PlayerProfileParameters.asset", ref c.m_playerProfileParametersObject));

    public static void LoadPlayers(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "Default.NPCDefinition.asset", ref c.m_StartingPlayers);
        BundleAssets.LoadAssetFromBundle(bundle, "Default.skillInterpolation.asset", ref c.m_SkillInterpolation);
        // This name has a space after Default where its neighbours have a dot. The lookup goes by
        // this literal, so the space is part of the name.
        BundleAssets.LoadAssetFromBundle(bundle, "Default PlayerProfileConfiguration.asset", ref c.m_PlayerProfileConfiguration);
        BundleAssets.LoadAssetFromBundle(bundle, "GameStateGeneratorConfiguration.asset", ref c.m_GameStateGeneratorConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.NPCResultsEstim.asset", ref c.m_NPCResultsEstimObject);
    });

    /// <summary>
    /// All push sections, and the local popup notifications too, come from the PushNotifications
    /// bundle. The in-game notification configuration is separate and is loaded by
    /// LoadNotificationConfiguration from its own bundle type.
    /// </summary>
    public static void LoadPushNotifications(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "default.PushNotifReminderLoops.asset", ref c.m_PushNotifReminderLoopsObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.LocalPushNotificationDefinitions.asset", ref c.m_LocalPushNotificationDefinitionsObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.LocalPushNotifications.asset", ref c.m_LocalPushNotificationsObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.AuthorizeLocalPushNotificationSpam.asset", ref c.m_AuthorizeLocalPushNotificationSpamObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.LocalPopupNotifications.asset", ref c.m_LocalPopupNotificationsObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.DelayRestriction.asset", ref c.m_PushNotifDelayObject);
    });

    public static void LoadReminderSystem(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.ReminderCondition.asset", ref c.m_ReminderConditionObject));

    /// <summary>
    /// Three settings sections are replaced here; the fourth settings slot,
    /// m_SettingsSendSaveConfigObject, is filled by LoadDatasourcesBundle.
    /// </summary>
    public static void LoadSettings(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "default.SettingsBlockMailingList", ref c.m_SettingsBlocksMailingListObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.SettingsExtraBlocks", ref c.m_SettingsBlocksObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.SettingsChangeLanguage", ref c.m_SettingsConfigObject);
    });

    public static void LoadShareImage(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.ShareImageObject", ref c.m_shareImageObject));

    public static void LoadSocialFacebook(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "default.socialConfiguration.asset", ref c.m_SocialConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.socialRewards.asset", ref c.m_SocialRewardsObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.socialFriendsLimitation.asset", ref c.m_SocialFriendsLimitationObject);
    });

    public static void LoadStaff(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "default.staffClass.asset", ref c.m_StaffClassObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.staffClassLocalized.asset", ref c.m_StaffClassLocalizedObject);
    });

    /// <summary>
    /// Covers card classes, their audio, crafting, selling and the final set. The card rules and
    /// decks used by the AI are not here but in LoadMatchSimulation, and the tactics recommendation
    /// section is in LoadBankBundle.
    /// </summary>
    public static void LoadTactics(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "Default.tacticCardClass.asset", ref c.m_MatchTacticCardClassObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.tacticCardClassAudio.asset", ref c.m_TacticCardClassAudioObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.tacticsCraftingDefinition.asset", ref c.m_tacticsCraftingDefinitionObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.sellTacticsDuplicate.asset", ref c.m_DuplicateTacticSellingObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.sellMultiplesTactics.asset", ref c.m_MultipleTacticSelling);
        BundleAssets.LoadAssetFromBundle(bundle, "default.tacticsFinalSet.asset", ref c.m_TacticFinalSetObject);
    });

    /// <summary>
    /// Replaces six configuration sections but does not inform the Tournaments service. LoadAll
    /// passes the same bundle to Tournaments afterwards, so a caller that uses this method alone
    /// has to make those calls itself if the calendar and categories are to follow.
    /// </summary>
    public static void LoadTournament(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "Year0.PreviousWinnersDefinition.asset", ref c.m_TournamentFirstSeasonPreviousWinnersObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.GroupNamesConfiguration", ref c.m_GroupNamesConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "Default.tournamentCategorySpecificRules", ref c.m_TournamentCategorySpecificRulesObject);
        // LoadLiveEventSections targets this same slot from the bundle it is given. Running this
        // loader after it can therefore replace the event tournaments that the live-event bundle
        // brought.
        BundleAssets.LoadAssetFromBundle(bundle, "Events.tournamentDefinition", ref c.m_EventTournamentsDefinitionsObject);
        BundleAssets.LoadAssetFromBundle(bundle, "Default.dynamicDifficultyParticipantDistribution", ref c.m_DynamicDifficultyParticipantDistributionObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.TournamentLayout.asset", ref c.m_TournamentLayoutObject);
    });

    public static void LoadTournamentBracketGuiParameters(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.BracketGUIParameters", ref c.m_tournamentBracketGUIParametersObject));

    public static void LoadTrainings(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "default.trainingClass.asset", ref c.m_TrainingClassObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.TrainingLimits", ref c.m_TrainingLimitsObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.trainingDisplayDecimals", ref c.m_TrainingDisplayDecimalsObject);
    });

    public static void LoadZazeded(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "ZazededObject.asset", ref c.m_ZazededObject));

    /// <summary>
    /// The beta on/off section is carried by the UnlockPlaythrough bundle, so it can only change
    /// together with a download of that bundle.
    /// </summary>
    public static void LoadUnlockPlaythrough(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "default.SectionUnlockPlaythrough.asset", ref c.m_SectionUnlockPlaythroughObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.BetaOnOff.asset", ref c.m_BetaOnOffObject);
    });

    public static void LoadCommunityGifts(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.CommunityGifts.asset", ref c.m_CommunityGiftObject));

    public static void LoadCodeContent(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "CodeContentObject.asset", ref c.m_codeContentObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.codeConfiguration.asset", ref c.m_CodeConfigurationObject);
    });

    public static void LoadNotificationConfiguration(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.notificationConfiguration.asset", ref c.m_notificationConfigurationObject));

    public static void LoadBackup(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.Backup.asset", ref c.m_BackupSaveObject));

    public static void LoadSaveParameters(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.SaveParameters", ref c.m_SaveParametersObject));

    public static void LoadGameCenter(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "default.RankVelmoraPoints.asset", ref c.m_RankVelmoraPointsObject);
        // The load has to come before the cache flag is cleared below: the flag is then cleared on
        // whichever object the slot holds afterwards, the new one if it was replaced or the old
        // one if not. Clearing it first would mark only the outgoing object. If this call throws,
        // the flag is not cleared and the achievement informations below are not reached.
        BundleAssets.LoadAssetFromBundle(bundle, "default.achievements.asset", ref c.m_VelmoraAchievementObject);
        // a lookup rebuilds its dictionary of achievements by id, whether or not the asset is then replaced
        if (c.m_VelmoraAchievementObject is { } achievements)
            achievements.m_CacheInitialized = false;
        BundleAssets.LoadAssetFromBundle(bundle, "default.achievementsInformations.asset", ref c.m_AchievementInformationsObject);
    });

    /// <summary>
    /// The eleven asset names and slots here are repeated in LoadLiveEventSections, so a section
    /// added to or renamed in one list usually needs the same change in the other. The difference
    /// is that this loader accepts a null bundle and tries each name without first asking whether
    /// the bundle holds it.
    /// </summary>
    public static void LoadInGameEvents(AssetBundle? bundle) => With(c =>
    {
        BundleAssets.LoadAssetFromBundle(bundle, "default.ContentInGameEvents", ref c.m_InGameEventContentConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.CurrencyInGameEvents", ref c.m_InGameEventCurrencyConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.InGameEventsChests", ref c.m_InGameEventsChestsObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.LayoutInGameEvents", ref c.m_InGameEventLayoutConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.LootPieces", ref c.m_LootPiecesConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.MainInGameEvents", ref c.m_InGameEventConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.NPCEvent", ref c.m_NPCEventObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.NPCEventPortrait", ref c.m_NPCEventPortraitObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.NPCEventTennisLevel", ref c.m_NPCEventTennisLevelObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.ReputationInGameEvents", ref c.m_InGameEventReputationConfigurationObject);
        BundleAssets.LoadAssetFromBundle(bundle, "default.TextInGameEvents", ref c.m_InGameEventTextConfigurationObject);
    });

    /// <summary>The live-event sections and event tournaments a bundle holds; the others are left as they are.</summary>
    public static void LoadLiveEventSections(AssetBundle bundle) => With(c =>
    {
        // Membership is checked before the load, so for a bundle without event tournaments
        // BundleAssets is not called and the slot keeps what LoadTournament or an earlier
        // live-event bundle put there. The bundle must not be null, because Contains is asked
        // before anything is loaded.
        if (bundle.Contains("Events.tournamentDefinition"))
            BundleAssets.LoadAssetFromBundle(bundle, "Events.tournamentDefinition", ref c.m_EventTournamentsDefinitionsObject);
        // A bundle holding only "default.MainInGameEvents" and "default.LootPieces" leads to two
        // load calls out of these eleven, made in the order of this list, so loot pieces come
        // first. All of them share one guard, so a throw on the loot pieces means the main event
        // section is not tried.
        LoadIfHeld(bundle, "default.ContentInGameEvents", ref c.m_InGameEventContentConfigurationObject);
        LoadIfHeld(bundle, "default.CurrencyInGameEvents", ref c.m_InGameEventCurrencyConfigurationObject);
        LoadIfHeld(bundle, "default.InGameEventsChests", ref c.m_InGameEventsChestsObject);
        LoadIfHeld(bundle, "default.LayoutInGameEvents", ref c.m_InGameEventLayoutConfigurationObject);
        LoadIfHeld(bundle, "default.LootPieces", ref c.m_LootPiecesConfigurationObject);
        LoadIfHeld(bundle, "default.MainInGameEvents", ref c.m_InGameEventConfigurationObject);
        LoadIfHeld(bundle, "default.NPCEvent", ref c.m_NPCEventObject);
        LoadIfHeld(bundle, "default.NPCEventPortrait", ref c.m_NPCEventPortraitObject);
        LoadIfHeld(bundle, "default.NPCEventTennisLevel", ref c.m_NPCEventTennisLevelObject);
        LoadIfHeld(bundle, "default.ReputationInGameEvents", ref c.m_InGameEventReputationConfigurationObject);
        LoadIfHeld(bundle, "default.TextInGameEvents", ref c.m_InGameEventTextConfigurationObject);
    });

    /// <summary>
    /// Asks the bundle first and loads only on a hit, so a missing name costs one Contains call and
    /// leaves the slot alone. T is inferred from the field passed as slot, which may be null
    /// beforehand, and the ref is handed on so that the replacement lands in the configuration's
    /// own field.
    /// </summary>
    private static void LoadIfHeld<T>(AssetBundle bundle, string assetName, ref T? slot) where T : class
    {
        if (bundle.Contains(assetName))
            BundleAssets.LoadAssetFromBundle(bundle, assetName, ref slot);
    }

    public static void LoadFTUEConfiguration(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.FTUEMatchScript.asset", ref c.m_FTUEMatchScriptObject));

    public static void LoadFUOIProbabilitesConfiguration(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.BaseFUOIPopupProbabilities.asset", ref c.m_baseFUOIPopupProbabilitiesObject));

    /// <summary>
    /// Takes the AdRewardedVideo bundle in LoadAll, the same one LoadAdRewardedVideo receives; the
    /// two run under separate guards, so a failure in one does not stop the other.
    /// </summary>
    public static void LoadOfferwall(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.offerwallsCampaigns", ref c.m_OfferwallCampaignObject));

    public static void LoadGDPRBundle(AssetBundle? bundle) => With(c => BundleAssets.LoadAssetFromBundle(bundle, "default.GDPRPopups.asset", ref c.m_GDPRPopupsObject));

    /// <summary>
    /// The instance is read again for each loader, then held for that loader's whole body, so the
    /// sections of one group go to the same object. When the instance is null or of another type,
    /// the body is skipped without a log line; an empty result with no error in the log therefore
    /// points to registration and not to the bundles.
    /// </summary>
    private static void With(Action<GameConfigurationImpl> load)
    {
        if (GameConfiguration.instance is GameConfigurationImpl configuration)
            Guarded(() => load(configuration));
    }

    // a loader that fails leaves the sections it had not reached as they were, and the loaders after it still run
    private static void Guarded(Action load)
    {
        // The catch covers one loader's body or one service call, and nothing is rolled back:
        // fields replaced before the exception keep their new objects. The exception stops here,
        // so callers get no return value or other signal that a load was incomplete.
        try
        {
            load();
        }
        catch (Exception e)
        {
            // This log entry is the only trace of the failure left by this class. It gives the
            // exception's type and message but not the loader or asset, so finding the section
            // means matching the message against the pairs above. The words about keeping what it
            // had apply to sections not yet replaced when the body stopped.
            PlatformLog.Error($"GameConfigurationImpl> A bundle section failed to load ({e.GetType().Name}: {e.Message}); it keeps what it had");
        }
    }
}
