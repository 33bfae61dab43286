/*
 * Fills three groups of sections of a GameConfigurationImpl from built-in assets, as the third,
 * fourth and fifth entries of s_BuiltInSteps. LoadBuiltInSections runs them in turn on the
 * caller's thread, while LoadBuiltInSectionsInBackground gives each its own task, so there they
 * may overlap with one another and with the remaining steps. They write to the same impl but to
 * different fields of it, which is why they take no lock. Each assignment goes through the private
 * Load helper, which asks BuiltInConfiguration for the asset by name and gives null when it is
 * missing.
 */
using _Staff;
using _Trainings;
using DataModel;
using Tennis;

namespace _GameConfiguration;

public sealed partial class GameConfigurationHost
{
    /// <summary>
    /// Reads 12 assets, yet counts as one step of six: finishing it moves the background read's
    /// share by 1/6, about 0.17, just as the 36 assets of LoadEventAndShopSections do. The share
    /// measures steps done, not files read.
    /// </summary>
    private static void LoadEconomySections(GameConfigurationImpl impl)
    {
        impl.m_ContextualBehaviourAITacticObject = Load<ContextualBehaviourAITacticObject>("default.ContextualBehaviourAITactics.asset");
        impl.m_MatchTacticCardsAIRules = Load<MatchTacticCardsAIRules>("default.MatchTacticCardsAIRules.asset");
        // The compiler checks that the loaded type fits the field, but not that the name belongs
        // to it. A misspelt name that matches no asset leaves the section null, and the mistake
        // only shows where the section is used.
        impl.m_CountryDefinitionObject = Load<CountryDefinitionObject>("Default.CountryDefinition.asset");
        impl.m_MatchMentalSkillObject = Load<MatchMentalSkillObject>("Default.mentalSkills.asset");
        impl.m_LocalPushNotificationDefinitionsObject = Load<LocalPushNotificationDefinitionsObject>("default.LocalPushNotificationDefinitions.asset");
        impl.m_PushNotifReminderLoopsObject = Load<PushNotifReminderLoopsObject>("default.PushNotifReminderLoops.asset");
        impl.m_LocalPushNotificationsObject = Load<LocalPushNotificationsObject>("default.LocalPushNotifications.asset");
        impl.m_AuthorizeLocalPushNotificationSpamObject = Load<AuthorizeLocalPushNotificationSpamObject>("default.AuthorizeLocalPushNotificationSpam.asset");
        impl.m_OpponentEnergyRanges = Load<OpponentEnergyRangesObject>("default.OpponentEnergyRange.asset");
        impl.m_BankPurchases = Load<BankPurchasesObject>("default.BankPurchases.asset");
        impl.m_EnergyPopupLayouts = Load<EnergyPopupObject>("default.EnergyPopupLayout.asset");
        impl.m_BankCategoryOrder = Load<BankCategoryOrderObject>("default.CategoryOrder.asset");
    }

    /// <summary>
    /// The order of the lines carries no meaning: each fills one field from one asset and reads
    /// nothing that another line has set. A new section can go anywhere, provided no other step
    /// assigns the same field; otherwise the background read would keep whichever write came last.
    /// A step must not read sections through GameConfiguration either, as the service is not
    /// registered until the host is enabled.
    /// </summary>
    private static void LoadScreenAndSocialSections(GameConfigurationImpl impl)
    {
        impl.m_LoadingQuotesObject = Load<LoadingQuotesObject>("default.LoadingQuotes.asset");
        impl.m_FirstOpponentObject = Load<FirstOpponentObject>("default.FirstOpponentFTUE.asset");
        impl.m_LocalPopupNotificationsObject = Load<LocalPopupNotificationsObject>("default.LocalPopupNotifications.asset");
        impl.m_TacticCardClassAudioObject = Load<TacticCardClassAudioObject>("default.tacticCardClassAudio.asset");
        // Some names, like this one and AppRatingObject.asset, have no default prefix. No rule
        // leads from type to asset name, hence the literal on each line.
        impl.m_matchStatsObject = Load<MatchStatSerializeObject>("MatchStatsObject.asset");
        impl.m_GrindingOpponentsRandomObject = Load<GrindingOpponentsRandomObject>("default.GrindingOpponentsRandom.asset");
        impl.m_AppRatingObject = Load<AppRatingObject>("AppRatingObject.asset");
        impl.m_EmojiObject = Load<EmojiObject>("default.EmojiList.asset");
        impl.m_AutoBalancingAITennisLevelObject = Load<AutoBalancingAITennisLevelObject>("default.AutoBalancingAITennisLevel.asset");
        // The type argument, not the field name, decides what shape the asset is read into; here
        // the two differ.
        impl.m_DailyRewardsObjectObject = Load<DailyRewardsClassObject>("default.dailyRewards.asset");
        impl.m_ZazededObject = Load<ZazededObject>("ZazededObject.asset");
        impl.m_PlayerPortraitButtonObject = Load<PlayerPortraitButtonObject>("default.PlayerPortraitButtons.asset");
        impl.m_PlayerPortraitSlotInfos = Load<PlayerPortraitSlotInformationsObject>("default.PlayerPortraitSlotInfos.asset");
        impl.m_AudioConfigurationObject = Load<AudioConfigurationObject>("default.Audio.asset");
        impl.m_GrindingTacticsObject = Load<GrindingTacticsObject>("default.GrindingTacticsUse.asset");
        impl.m_SocialConfigurationObject = Load<SocialConfigurationObject>("default.socialConfiguration.asset");
        impl.m_SocialRewardsObject = Load<SocialRewardsObject>("default.socialRewards.asset");
        impl.m_AdRewardedVideoObject = Load<AdRewardedVideoObject>("default.AdRewardedVideoObject.asset");
        impl.m_SpecialOfferObject = Load<SpecialOfferObject>("default.SpecialOffer.asset");
        impl.m_tacticsCraftingDefinitionObject = Load<TacticsCraftingDefinitionObject>("default.tacticsCraftingDefinition.asset");
        impl.m_ReminderConditionObject = Load<ReminderConditionObject>("default.ReminderCondition.asset");
        impl.m_playerProfileParametersObject = Load<PlayerProfileParametersObject>("default.PlayerProfileParameters.asset");
        // This name has no .asset ending, and Load hands the string on unchanged. Adding the
        // ending for uniformity would ask for a different name.
        impl.m_tournamentBracketGUIParametersObject = Load<TournamentBracketGUIParametersObject>("default.BracketGUIParameters");
        impl.m_shareImageObject = Load<ShareImageObject>("default.ShareImageObject");
        impl.m_facebookLikePopupObject = Load<FacebookLikePopupObject>("FacebookLikePopupObject.asset");
        impl.m_baseFUOIPopupProbabilitiesObject = Load<BaseFUOIPopupProbabilitiesObject>("default.BaseFUOIPopupProbabilities.asset");
        impl.m_FUOILayoutObject = Load<FUOILayoutObject>("default.FUOILayout.asset");
        impl.m_adsUnitObject = Load<AdsUnitObject>("default.AdsUnitObject");
        impl.m_matchSimulationSpeedChoiceObject = Load<MatchSimulationSpeedChoiceObject>("default.MatchSimulationSpeedChoices");
    }

    /// <summary>
    /// The largest step, with 36 assets, so its task may well finish last and hold the share at
    /// 5/6, about 0.83, until it is done. If a read throws, the lines after it do not run.
    /// LoadBuiltInSections then stops at once, whereas the background read waits for the other
    /// steps, rethrows on the caller's thread and leaves m_SectionsLoaded false, so a later Awake
    /// reads everything again.
    /// </summary>
    private static void LoadEventAndShopSections(GameConfigurationImpl impl)
    {
        impl.m_CommunityGiftObject = Load<CommunityGiftObject>("default.CommunityGifts.asset");
        impl.m_SocialFriendsLimitationObject = Load<SocialFriendsLimitationObject>("default.socialFriendsLimitation.asset");
        impl.m_codeContentObject = Load<CodeContentObject>("CodeContentObject.asset");
        impl.m_SpecialOfferLayoutObject = Load<SpecialOfferLayoutObject>("default.SpecialOfferLayouts.asset");
        impl.m_notificationConfigurationObject = Load<InGameNotificationConfigurationObject>("default.notificationConfiguration.asset");
        impl.m_PushNotifDelayObject = Load<PushNotifDelayObject>("default.DelayRestriction.asset");
        impl.m_BankExtraItemInformations = Load<BankExtraItemInformations>("default.BankExtraItemInformations.asset");
        impl.m_StaffClassLocalizedObject = Load<StaffClassLocalizedObject>("default.staffClassLocalized.asset");
        impl.m_VelmoraAchievementObject = Load<VelmoraAchievementObject>("default.achievements.asset");
        impl.m_AchievementInformationsObject = Load<AchievementInformationsObject>("default.achievementsInformations.asset");
        impl.m_ChestInBankObject = Load<ChestInBankObject>("default.ChestInBankContainers.asset");
        impl.m_ChestPerPurchaseAndRankObject = Load<ChestPerPurchaseAndRankObject>("default.ChestPerPurchaseAndRank.asset");
        impl.m_ChestInBankPremiumCampaignObject = Load<ChestInBankPremiumCampaignObject>("default.ChestInBankPremiumCampaign.asset");
        // The in-game event sections come from separate assets, and nothing here checks that they
        // are present together. One can be null while its neighbours are loaded, so code that
        // combines them has to test each.
        impl.m_InGameEventConfigurationObject = Load<InGameEventConfigurationObject>("default.MainInGameEvents");
        impl.m_InGameEventLayoutConfigurationObject = Load<InGameEventLayoutConfigurationObject>("default.LayoutInGameEvents");
        impl.m_InGameEventTextConfigurationObject = Load<InGameEventTextConfigurationObject>("default.TextInGameEvents");
        impl.m_InGameEventContentConfigurationObject = Load<InGameEventContentConfigurationObject>("default.ContentInGameEvents");
        impl.m_LootPiecesConfigurationObject = Load<LootPiecesConfigurationObject>("default.LootPieces");
        impl.m_InGameEventsChestsObject = Load<InGameEventsChestsObject>("default.InGameEventsChests");
        impl.m_InGameEventReputationConfigurationObject = Load<InGameEventReputationConfigurationObject>("default.ReputationInGameEvents");
        impl.m_InGameEventCurrencyConfigurationObject = Load<InGameEventCurrencyConfigurationObject>("default.CurrencyInGameEvents");
        impl.m_NPCEventPortraitObject = Load<NPCEventPortraitObject>("default.NPCEventPortrait");
        impl.m_NPCEventObject = Load<NPCEventObject>("default.NPCEvent");
        impl.m_NPCEventTennisLevelObject = Load<NPCEventTennisLevelObject>("default.NPCEventTennisLevel");
        // The type is not specific to events; only the field and the asset name are. Another asset
        // of the same type would compile here just as well and fill this section with the wrong
        // tournaments.
        impl.m_EventTournamentsDefinitionsObject = Load<TournamentDefinitionObject>("Events.tournamentDefinition");
        impl.m_DuplicateTacticSellingObject = Load<DuplicateTacticSellingObject>("default.sellTacticsDuplicate.asset");
        impl.m_MultipleTacticSelling = Load<MultipleTacticsSellingObject>("default.sellMultiplesTactics.asset");
        impl.m_OfferwallCampaignObject = Load<OfferwallCampaignObject>("default.offerwallsCampaigns");
        impl.m_ToolsConfigObject = Load<ToolsConfigObject>("default.ToolsConfig.asset");
        impl.m_RecommendationEligibilityTacticsObject = Load<RecommendationEligibilityTacticsObject>("default.RecommendationEligibilityTactics.asset");
        impl.m_RecommendationEligibilityScoreObject = Load<RecommendationEligibilityScoreObject>("default.RecommendationEligibilityScore.asset");
        impl.m_RecommendationEligibilityDisplayParamsObject = Load<RecommendationEligibilityDisplayParamsObject>("default.RecommendationEligibilityDisplayParams.asset");
        impl.m_DiscountHCObject = Load<DiscountHCObject>("default.DiscountsHC.asset");
        impl.m_GDPRPopupsObject = Load<GDPRPopupsObject>("default.GDPRPopups.asset");
        impl.m_TournamentLayoutObject = Load<TournamentLayoutObject>("default.TournamentLayout.asset");
        // The background read counts this step only after its last assignment, so a share of 1 is
        // not reached while a section is still missing its read.
        impl.m_CityDefinitionObject = Load<CityDefinitionObject>("Default.CityDefinition.asset");
    }
}
