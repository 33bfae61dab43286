/*
 * Checks that each configuration asset reaches the section the game reads it from, first from the
 * built-in JSON files and then from asset bundles. Each test starts with a fresh implementation
 * filled from the built-in files and registered behind the static GameConfiguration facade,
 * through which the static bundle loaders reach it. Two tables drive the broad tests: Readers maps
 * an asset to its getter, LoaderPairs maps a loader to its assets and section fields. Bundle tests
 * remember the section's object, run a loader and compare identities, since a replaced section is
 * a new object and a refused asset leaves the old one.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using _GameConfiguration;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.Config;

[Collection(GameServiceCollection.Name)]
public sealed class ConfigurationSectionsTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, so it also catches what the built-in load logs;
    /// one test relies on that to find assets that could not be read.
    /// </summary>
    private readonly LogCapture m_Log = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test may empty or replace
    /// sections here without affecting the next.
    /// </summary>
    private readonly GameConfigurationImpl m_Impl = new();

    /// <summary>
    /// The order matters: the sections are filled first, and only then does the implementation
    /// become visible through the facade.
    /// </summary>
    public ConfigurationSectionsTests()
    {
        // Bundled assets carry their type only as a name, so the known types are registered before
        // any test loads a bundle.
        ConfigurationAssetTypes.Register();
        GameConfigurationHost.LoadBuiltInSections(m_Impl);
        // The bundle loaders are static and receive nothing but a bundle. They find the sections
        // to replace through this registration, and without it they do nothing.
        GameConfiguration.Register(m_Impl);
    }

    /// <summary>
    /// The facade is static, so the implementation has to be taken out again or the next test in
    /// the collection would start with this one's sections.
    /// </summary>
    public void Dispose()
    {
        m_Log.Dispose();
        GameConfiguration.Unregister(null);
    }

    /// <summary>Each built-in asset and where the game reads it.</summary>
    private static readonly Dictionary<string, Func<IGameConfiguration, object?>> Readers = new()
    {
        ["Default.skillInterpolation.asset"] = c => c.skillInterpolation,
        ["Default.tacticCardClass.asset"] = c => c.matchTacticCardClassObject,
        ["Default.tacticCardDeckConfiguration.asset"] = c => c.tacticCardDeckConfiguration,
        ["MatchDifficultyConfiguration.asset"] = c => c.matchSimulationDifficultyConfiguration,
        ["Default.matchSimulation.asset"] = c => c.matchGameplayConfigurationObject,
        ["GameStateGeneratorConfiguration.asset"] = c => c.initialPlayerBuilder,
        ["Default.economics.asset"] = c => c.economicsConfigurationObject,
        ["default.ConfigurationVersion.asset"] = c => c.configurationVersion,
        ["default.SectionUnlockPlaythrough.asset"] = c => c.sectionUnlockPlaythrough,
        ["default.BetaOnOff.asset"] = c => c.betaOnOffObject,
        ["default.MatchFactsFactors.asset"] = c => c.matchFactsFactors,
        ["default.EndOfCareerParameters"] = c => c.endOfCareerParameters,
        ["default.Backup.asset"] = c => c.backupSaveObject,
        ["default.SaveParameters"] = c => c.saveParametersObject,
        ["default.tacticsFinalSet.asset"] = c => c.TacticFinalSetObject,
        ["default.ContextualBehaviourAITactics.asset"] = c => c.contextualBehaviours,
        ["default.MatchTacticCardsAIRules.asset"] = c => c.matchTacticCardsAIRules,
        ["default.AIConfig.asset"] = c => c.aiBehaviours,
        ["default.tacticDeck.asset"] = c => c.aiDecks,
        ["Default.ranking.asset"] = c => c.rankingSimulationConfiguration,
        ["default.rankingConfiguration.asset"] = c => ((GameConfigurationImpl)c).m_RankingPointsConfiguration,
        ["default.rankingGeneralConfiguration.asset"] = c => c.rankingGeneralConfiguration,
        ["default.rankingCorrectionConfiguration.asset"] = c => c.rankingCorrectionConfigurationDefinitions,
        ["NPCConfigurationObject.asset"] = c => c.npcConfiguration,
        ["Default.CountryDefinition.asset"] = c => c.countryDefinitions,
        ["default.staffClass.asset"] = c => c.staffClasses,
        ["default.trainingClass.asset"] = c => c.trainingClasses,
        ["Default.mentalSkills.asset"] = c => c.mentalSkillLevels,
        ["default.LocalPushNotificationDefinitions.asset"] = c => c.localPushNotificationDefinitions,
        ["default.PushNotifReminderLoops.asset"] = c => c.pushNotifReminderLoops,
        ["default.LocalPushNotifications.asset"] = c => c.localPushNotifications,
        ["default.AuthorizeLocalPushNotificationSpam.asset"] = c => c.authorizeLocalPushNotificationSpam,
        ["default.EnergyThresholds.asset"] = c => c.energyThresholds,
        ["default.OpponentEnergyRange.asset"] = c => c.opponentEnergyRanges,
        ["default.BankPurchases.asset"] = c => c.bankPurchases,
        ["default.EnergyPopupLayout.asset"] = c => c.energyPopupLayouts,
        ["default.CategoryOrder.asset"] = c => c.bankCategoryOrder,
        ["Default.EnergyEconomics.asset"] = c => c.energyEconomics,
        ["default.LoadingQuotes.asset"] = c => c.loadingQuotes,
        ["default.FirstOpponentFTUE.asset"] = c => c.firstOpponent,
        ["default.LocalPopupNotifications.asset"] = c => c.localPopupNotification,
        ["default.tacticCardClassAudio.asset"] = c => c.tacticsAudio,
        ["MatchStatsObject.asset"] = c => c.matchStatsObject,
        ["default.GrindingOpponentsRandom.asset"] = c => c.grindingOpponentsRandom,
        ["default.GrindingEnergyUsage.asset"] = c => c.grindingEnergyUsage,
        ["AppRatingObject.asset"] = c => c.appRatingObject,
        ["default.EmojiList.asset"] = c => c.emojiObject,
        ["default.AutoBalancingAITennisLevel.asset"] = c => c.autoBalancingAITennisLevelObject,
        ["default.dailyRewards.asset"] = c => c.dailyRewardsObject,
        ["ZazededObject.asset"] = c => c.zazededObject,
        ["default.PlayerPortrait.asset"] = c => c.playerPortraitObject,
        ["default.PlayerPortraitButtons.asset"] = c => c.playerPortraitButtonObject,
        ["default.PlayerPortraitSlotInfos.asset"] = c => c.playerPortraitSlotInformationsObject,
        ["default.Audio.asset"] = c => c.audioConfObj,
        ["default.GrindingTacticsUse.asset"] = c => c.grindingTactics,
        ["default.socialConfiguration.asset"] = c => c.socialConfigurationObject,
        ["default.socialRewards.asset"] = c => c.socialRewardsObject,
        ["default.energyRank.asset"] = c => c.energyPerRankObject,
        ["default.AdRewardedVideoObject.asset"] = c => c.adRewardedVideoObject,
        ["default.SpecialOffer.asset"] = c => c.specialOfferObject,
        ["default.tacticsCraftingDefinition.asset"] = c => c.tacticsCraftingDefinitions,
        ["default.ReminderCondition.asset"] = c => c.reminderConditionObject,
        ["default.PlayerProfileParameters.asset"] = c => c.playerProfileParametersObject,
        ["default.BracketGUIParameters"] = c => c.tournamentBracketGUIParametersObject,
        ["default.ShareImageObject"] = c => c.shareImageObject,
        ["default.TrainingLimits"] = c => c.trainingLimitsObject,
        ["default.trainingDisplayDecimals"] = c => c.trainingDisplayDecimalsObject,
        ["FacebookLikePopupObject.asset"] = c => c.facebookLikePopupObject,
        ["default.BaseFUOIPopupProbabilities.asset"] = c => c.baseFUOIPopupProbabilitiesObject,
        ["default.FUOILayout.asset"] = c => c.fuoiLayoutObject,
        ["default.AdsUnitObject"] = c => c.adsUnitObject,
        ["default.MatchSimulationSpeedChoices"] = c => c.matchSimulationSpeedChoiceObject,
        ["default.CommunityGifts.asset"] = c => c.communityGiftObject,
        ["default.socialFriendsLimitation.asset"] = c => c.socialFriendsLimitationObject,
        ["CodeContentObject.asset"] = c => c.codeContentObject,
        ["default.NPCResultsEstim.asset"] = c => c.NPCResultsEstimObject,
        ["default.SpecialOfferLayouts.asset"] = c => c.specialOfferLayoutObject,
        ["default.notificationConfiguration.asset"] = c => c.inGameNotificationConfigurationObject,
        ["default.DelayRestriction.asset"] = c => c.pushNotifDelayObject,
        ["default.BankExtraItemInformations.asset"] = c => c.bankExtraItemInformations,
        ["default.staffClassLocalized.asset"] = c => c.staffClassLocalizedObject,
        ["Default.tournamentCategorySpecificRules"] = c => c.tournamentCategorySpecificRulesObject,
        ["default.GroupNamesConfiguration"] = c => c.groupNamesConfigurationObject,
        ["default.achievements.asset"] = c => c.velmoraAchievementObject,
        ["default.achievementsInformations.asset"] = c => c.achievementInformationsObject,
        ["default.ChestInBankContainers.asset"] = c => c.chestInBankObject,
        ["default.ChestPerPurchaseAndRank.asset"] = c => c.chestPerPurchaseAndRankObject,
        ["default.ChestInBankPremiumCampaign.asset"] = c => c.chestInBankPremiumCampaignObject,
        ["default.MainInGameEvents"] = c => c.inGameEventConfigurationObject,
        ["default.LayoutInGameEvents"] = c => c.inGameEventLayoutConfigurationObject,
        ["default.TextInGameEvents"] = c => c.inGameEventTextConfigurationObject,
        ["default.ContentInGameEvents"] = c => c.inGameEventContentConfigurationObject,
        ["default.LootPieces"] = c => c.lootPiecesConfigurationObject,
        ["default.InGameEventsChests"] = c => c.inGameEventsChestsObject,
        ["default.ReputationInGameEvents"] = c => c.inGameEventReputationConfigurationObject,
        ["default.CurrencyInGameEvents"] = c => c.inGameEventCurrencyConfigurationObject,
        ["default.NPCEventPortrait"] = c => c.NPCEventPortraitObject,
        ["default.NPCEvent"] = c => c.NPCEventObject,
        ["default.NPCEventTennisLevel"] = c => c.NPCEventTennisLevelObject,
        ["Events.tournamentDefinition"] = c => c.EventTournamentsDefinitionsObject,
        ["default.sellTacticsDuplicate.asset"] = c => c.DuplicateTacticSellingObject,
        ["Default.dynamicDifficultyParticipantDistribution"] = c => c.dynamicDifficultyParticipantDistributionObject,
        ["default.sellMultiplesTactics.asset"] = c => c.multipleTacticSelling,
        ["default.offerwallsCampaigns"] = c => c.offerwallCampaignObject,
        ["default.ToolsConfig.asset"] = c => c.ToolsConfigObject,
        ["default.FTUEMatchScript.asset"] = c => c.FTUEMatchScriptObject,
        ["default.RecommendationEligibilityTactics.asset"] = c => c.RecommendationEligibilityTacticsObject,
        ["default.RecommendationEligibilityScore.asset"] = c => c.RecommendationEligibilityScoreObject,
        ["default.RecommendationEligibilityDisplayParams.asset"] = c => c.RecommendationEligibilityDisplayParamsObject,
        ["default.DiscountsHC.asset"] = c => c.DiscountHCObject,
        ["default.GDPRPopups.asset"] = c => c.GDPRPopupsObject,
        ["default.TournamentLayout.asset"] = c => c.TournamentLayoutObject,
        ["Default.CityDefinition.asset"] = c => ((GameConfigurationImpl)c).m_CityDefinitionObject,
        ["Default Match Configuration.asset"] = c => ((GameConfigurationImpl)c).m_MatchConfigurationSimulation,
        ["Default.timeSimulation.asset"] = c => ((GameConfigurationImpl)c).m_TimeSimulationConfigurationObject,
        ["Default.gameEventDefinitions.asset"] = c => ((GameConfigurationImpl)c).m_GameEventDefinitionObject,
        ["Razid Uvovur Rules.asset"] = c => ((GameConfigurationImpl)c).m_TennisRules,
        ["EnergyRecoveryConfiguration.asset"] = c => ((GameConfigurationImpl)c).m_EnergyRecoveryConfiguration,
        ["Default PlayerProfileConfiguration.asset"] = c => ((GameConfigurationImpl)c).m_PlayerProfileConfiguration,
        ["Default.NPCDefinition.asset"] = c => ((GameConfigurationImpl)c).m_StartingPlayers,
        ["Year0.PreviousWinnersDefinition.asset"] = c => ((GameConfigurationImpl)c).m_TournamentFirstSeasonPreviousWinnersObject,
        // assets held by other assets, named in them
        ["default.RetirementAge.asset"] = c => c.npcConfiguration?.retirementAgeObject,
        ["default.RankingPotentialsNPC.asset"] = c => c.npcConfiguration?.rankingPotentialsNPCObject,
        ["default.ProfileCountries.asset"] = c => c.npcConfiguration?.profileCountryObject,
        ["default.ProfileEthnicGroupsPerCountry.asset"] = c => c.npcConfiguration?.profileEthnicGroupsPerCountryObject,
        ["default.ProfileNames.asset"] = c => c.npcConfiguration?.profileNameObject,
        ["default.ProfileHeight.asset"] = c => c.npcConfiguration?.profileHeightObject,
        ["default.ProfileWeight.asset"] = c => c.npcConfiguration?.profileWeightObject,
        ["default.ProfileCharacteristics.asset"] = c => c.npcConfiguration?.profileCharacteristicsObject,
        ["default.MatchStatProbability.asset"] = c => c.matchStatsObject?.m_MatchStatProbabilityObject,
        ["default.MatchStatDefinition.asset"] = c => c.matchStatsObject?.m_MatchStatDefinitionObject,
        ["default.LongestRallyComputationVariable.asset"] = c => c.matchStatsObject?.m_LongestRallyComputationVariableObject,
        ["default.FastestServeComputationVariable.asset"] = c => c.matchStatsObject?.m_FastestServeComputationVariableObject,
        ["default.TacticsByRank.asset"] = c => c.codeContentObject?.tacticsByRankObject,
        ["default.VictoryConfigurations.asset"] = c => c.zazededObject?.victoryConfigurationsObject,
        ["default.VictoryDefinitions.asset"] = c => c.zazededObject?.victoryDefinitionsObject,
        ["default.SettingsBlockMailingList"] = c => c.SettingsBlocksMailingListObject,
        ["default.SettingsExtraBlocks"] = c => c.SettingsBlocksObject,
        ["default.ChestRemainingScore.asset"] = c => c.chestRemainingScoreObject,
        ["default.codeConfiguration.asset"] = c => c.codeConfigurationObject,
        ["Default.tacticCardSkins.asset"] = c => c.matchTacticCardSkin,
        ["default.playerPortraitNotification.asset"] = c => c.playerPortraitNotificationObject,
        ["default.RankVelmoraPoints.asset"] = c => c.rankVelmoraPointsObject,
        ["default.SettingsChangeLanguage"] = c => c.settingsConfigObject,
        ["default.SettingsSendSave"] = c => c.settingsSendSaveConfigObject,
        ["Default.TournamentSurfaceSkins.asset"] = c => c.GetAllSurfaces(),
    };

    /// <summary>Built-in assets that belong to other services than the configuration.</summary>
    private static readonly string[] OwnedElsewhere =
    [
        "Default.tournamentCareer.asset", "Default.tournamentCategory.asset", // tournaments
        .. Enumerable.Range(1, 22).Select(season => $"Season{season}.tournamentDefinition.asset"), // the calendar's seasons
        "Default.uiux.asset", // interface service
        "default.TranslateSystem.asset", // localisation
        "default.MatchVersionBundle.asset", // the start-up loader's bundle address
        "default.SegmentationCategories.asset", // analytics segments
    ];

    /// <summary>
    /// Cuts only the last five characters, so the inner suffix stays: Default.economics.asset.json
    /// becomes Default.economics.asset, and default.SaveParameters.json becomes
    /// default.SaveParameters. These are the names used as keys in Readers. The caller's *.json
    /// filter ensures that the suffix is there to cut.
    /// </summary>
    private static string AssetName(string file) => Path.GetFileName(file)[..^".json".Length];

    /// <summary>
    /// Compares the files on disk with the names in Readers and OwnedElsewhere, in both directions.
    /// A new file without an entry fails, and so does an entry whose file is gone. Because lists
    /// and not sets are compared, a name present in both tables fails as well.
    /// </summary>
    [Fact]
    public void EveryBuiltInAssetIsReadBySomeone()
    {
        // Both sides are sorted the same way, since the order in which a folder lists its files is
        // not fixed.
        var files = Directory.GetFiles(BuiltInConfiguration.folder, "*.json").Select(AssetName).Order().ToList();
        Assert.Equal(files, Readers.Keys.Concat(OwnedElsewhere).Order().ToList());
    }

    /// <summary>
    /// Goes through Readers and makes two checks on each asset: the getter returns something, and
    /// the lists in the JSON file have the same number of entries in the object. The second check
    /// catches a misspelt member, which the reader would otherwise skip without a sound.
    /// </summary>
    [Fact]
    public void EveryReaderGetsTheWholeAsset()
    {
        foreach ((string asset, var read) in Readers)
        {
            object? value = read(m_Impl);
            // Comes before the exception for the economics asset, so that one still has to be
            // loaded even though its lists are not compared.
            Assert.True(value is not null, asset + " is not loaded");
            // the player model's economics holder reads only the initial player's parameters so far
            if (asset == "Default.economics.asset")
                continue;
            // The file is parsed again as plain JSON, independent of the game's own reader, so
            // that the expected counts do not depend on the code being checked.
            using var json = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(BuiltInConfiguration.folder, asset + ".json")));
            AssertSameLengths(asset, json.RootElement, value!);
        }
        // Covers the load in the constructor too, because the capture was already open then.
        Assert.DoesNotContain(m_Log.Lines, l => l.StartsWith("BuiltInConfiguration> Cannot read"));
    }

    // the arrays of the file arrive whole: a member name or a record field the reader does not know would drop them
    private static void AssertSameLengths(string asset, JsonElement root, object value)
    {
        // Only the arrays at the top level of the file are compared. Plain values and lists nested
        // inside entries are not covered, and the root has to be a JSON object, or EnumerateObject
        // throws.
        foreach (var member in root.EnumerateObject().Where(m => m.Value.ValueKind == JsonValueKind.Array))
        {
            // Some getters return the list itself and others the object around it. A list is used
            // directly, whatever the member is called. Otherwise a public property with exactly
            // the JSON name is tried, and then a public field; a property that holds null also
            // leads on to the field.
            object? held = value is Array or System.Collections.IList
                ? value
                : value.GetType().GetProperty(member.Name)?.GetValue(value) ?? value.GetType().GetField(member.Name)?.GetValue(value);
            // Null is not a collection, so a member that was not found and one that was found
            // empty-handed both stop here, with the asset and member named.
            Assert.True(held is System.Collections.ICollection, asset + ": " + member.Name + " is not read");
            // Counts are compared, not contents: a file list of 12 entries needs a held list of
            // 12. An entry that arrived with some of its fields unset would still pass.
            Assert.True(member.Value.GetArrayLength() == ((System.Collections.ICollection)held!).Count, asset + ": " + member.Name + " lost entries");
        }
    }

    /// <summary>Each loader's (asset name, section field) pairs, in load order.</summary>
    public static readonly Dictionary<string, (string asset, string field)[]> LoaderPairs = new()
    {
        ["LoadDatasourcesBundle"] = [("default.SettingsSendSave", "m_SettingsSendSaveConfigObject")],
        ["LoadEconomicsBundle"] = [("Default.economics.asset", "m_EconomicsConfigurationObject"), ("Default.EnergyEconomics.asset", "m_EnergyConfigurationObject"), ("EnergyRecoveryConfiguration.asset", "m_EnergyRecoveryConfiguration")],
        ["LoadBankBundle"] = [("default.BankPurchases.asset", "m_BankPurchases"), ("default.CategoryOrder.asset", "m_BankCategoryOrder"), ("default.EnergyPopupLayout.asset", "m_EnergyPopupLayouts"), ("default.energyRank.asset", "m_EnergyPerRankObject"), ("default.SpecialOffer.asset", "m_SpecialOfferObject"), ("default.BankExtraItemInformations.asset", "m_BankExtraItemInformations"), ("default.SpecialOfferLayouts.asset", "m_SpecialOfferLayoutObject"), ("default.ChestInBankContainers.asset", "m_ChestInBankObject"), ("default.ChestPerPurchaseAndRank.asset", "m_ChestPerPurchaseAndRankObject"), ("default.ChestInBankPremiumCampaign.asset", "m_ChestInBankPremiumCampaignObject"), ("default.ChestRemainingScore.asset", "m_ChestRemainingScoreObject"), ("default.RecommendationEligibilityTactics.asset", "m_RecommendationEligibilityTacticsObject"), ("default.RecommendationEligibilityScore.asset", "m_RecommendationEligibilityScoreObject"), ("default.RecommendationEligibilityDisplayParams.asset", "m_RecommendationEligibilityDisplayParamsObject"), ("default.DiscountsHC.asset", "m_DiscountHCObject")],
        ["LoadVersionBundle"] = [("default.ConfigurationVersion.asset", "m_ConfigurationVersionTable")],
        ["LoadAdRewardedVideo"] = [("default.AdRewardedVideoObject.asset", "m_AdRewardedVideoObject")],
        ["LoadAdsUnit"] = [("default.AdsUnitObject", "m_adsUnitObject")],
        ["LoadAppRating"] = [("AppRatingObject.asset", "m_AppRatingObject")],
        ["LoadAudio"] = [("default.Audio.asset", "m_AudioConfigurationObject")],
        ["LoadDailyReward"] = [("default.dailyRewards.asset", "m_DailyRewardsObjectObject")],
        ["LoadEmoji"] = [("default.EmojiList.asset", "m_EmojiObject")],
        ["LoadEndOfCareer"] = [("default.EndOfCareerParameters", "m_EndOfCareerParameters")],
        ["LoadFacebookLikePopup"] = [("FacebookLikePopupObject.asset", "m_facebookLikePopupObject")],
        ["LoadGrinding"] = [("default.GrindingOpponentsRandom.asset", "m_GrindingOpponentsRandomObject"), ("default.GrindingEnergyUsage.asset", "m_GrindingEnergyUsageObject"), ("default.GrindingTacticsUse.asset", "m_GrindingTacticsObject")],
        ["LoadLoadingQuotes"] = [("default.LoadingQuotes.asset", "m_LoadingQuotesObject")],
        ["LoadLocations"] = [("Default.CityDefinition.asset", "m_CityDefinitionObject"), ("Default.CountryDefinition.asset", "m_CountryDefinitionObject")],
        ["LoadMatchSimulation"] = [("default.AIConfig.asset", "m_AIBehaviour"), ("default.AutoBalancingAITennisLevel.asset", "m_AutoBalancingAITennisLevelObject"), ("default.ContextualBehaviourAITactics.asset", "m_ContextualBehaviourAITacticObject"), ("default.MatchTacticCardsAIRules.asset", "m_MatchTacticCardsAIRules"), ("default.EnergyThresholds.asset", "m_EnergyThresholdsObject"), ("default.FirstOpponentFTUE.asset", "m_FirstOpponentObject"), ("Default.matchSimulation.asset", "m_MatchGameplayConfigurationObject"), ("default.MatchSimulationSpeedChoices", "m_matchSimulationSpeedChoiceObject"), ("Default.mentalSkills.asset", "m_MatchMentalSkillObject"), ("default.OpponentEnergyRange.asset", "m_OpponentEnergyRanges"), ("Default.ranking.asset", "m_RankingSimulationConfigurationObject"), ("default.rankingConfiguration.asset", "m_RankingPointsConfiguration"), ("default.rankingCorrectionConfiguration.asset", "m_RankingCorrectionConfiguration"), ("default.rankingGeneralConfiguration.asset", "m_RankingGeneralConfiguration"), ("Default.tacticCardDeckConfiguration.asset", "m_TacticCardDeckConfiguration"), ("default.tacticDeck.asset", "m_AIDecks"), ("Razid Uvovur Rules.asset", "m_TennisRules"), ("Default Match Configuration.asset", "m_MatchConfigurationSimulation"), ("Time Configuration.asset", "m_TimeSimulationConfigurationObject"), ("MatchDifficultyConfiguration.asset", "m_MatchSimulationDifficultyConfiguration"), ("NPCConfigurationObject.asset", "m_NPCConfigurationObject")],
        ["LoadMatchStats"] = [("MatchStatsObject.asset", "m_matchStatsObject")],
        ["LoadMatchFacts"] = [("default.MatchFactsFactors.asset", "m_matchFactsFactors")],
        ["LoadPlayerPortrait"] = [("default.PlayerPortrait.asset", "m_PlayerPortraitObject"), ("default.playerPortraitNotification.asset", "m_PlayerPortraitNotificationObject"), ("default.PlayerPortraitButtons.asset", "m_PlayerPortraitButtonObject"), ("default.PlayerPortraitSlotInfos.asset", "m_PlayerPortraitSlotInfos")],
        ["LoadPlayerProfile"] = [("default.PlayerProfileParameters.asset", "m_playerProfileParametersObject")],
        ["LoadPlayers"] = [("Default.NPCDefinition.asset", "m_StartingPlayers"), ("Default.skillInterpolation.asset", "m_SkillInterpolation"), ("Default PlayerProfileConfiguration.asset", "m_PlayerProfileConfiguration"), ("GameStateGeneratorConfiguration.asset", "m_GameStateGeneratorConfigurationObject"), ("default.NPCResultsEstim.asset", "m_NPCResultsEstimObject")],
        ["LoadPushNotifications"] = [("default.PushNotifReminderLoops.asset", "m_PushNotifReminderLoopsObject"), ("default.LocalPushNotificationDefinitions.asset", "m_LocalPushNotificationDefinitionsObject"), ("default.LocalPushNotifications.asset", "m_LocalPushNotificationsObject"), ("default.AuthorizeLocalPushNotificationSpam.asset", "m_AuthorizeLocalPushNotificationSpamObject"), ("default.LocalPopupNotifications.asset", "m_LocalPopupNotificationsObject"), ("default.DelayRestriction.asset", "m_PushNotifDelayObject")],
        ["LoadReminderSystem"] = [("default.ReminderCondition.asset", "m_ReminderConditionObject")],
        ["LoadSettings"] = [("default.SettingsBlockMailingList", "m_SettingsBlocksMailingListObject"), ("default.SettingsExtraBlocks", "m_SettingsBlocksObject"), ("default.SettingsChangeLanguage", "m_SettingsConfigObject")],
        ["LoadShareImage"] = [("default.ShareImageObject", "m_shareImageObject")],
        ["LoadSocialFacebook"] = [("default.socialConfiguration.asset", "m_SocialConfigurationObject"), ("default.socialRewards.asset", "m_SocialRewardsObject"), ("default.socialFriendsLimitation.asset", "m_SocialFriendsLimitationObject")],
        ["LoadStaff"] = [("default.staffClass.asset", "m_StaffClassObject"), ("default.staffClassLocalized.asset", "m_StaffClassLocalizedObject")],
        ["LoadTactics"] = [("Default.tacticCardClass.asset", "m_MatchTacticCardClassObject"), ("default.tacticCardClassAudio.asset", "m_TacticCardClassAudioObject"), ("default.tacticsCraftingDefinition.asset", "m_tacticsCraftingDefinitionObject"), ("default.sellTacticsDuplicate.asset", "m_DuplicateTacticSellingObject"), ("default.sellMultiplesTactics.asset", "m_MultipleTacticSelling"), ("default.tacticsFinalSet.asset", "m_TacticFinalSetObject")],
        ["LoadTournament"] = [("Year0.PreviousWinnersDefinition.asset", "m_TournamentFirstSeasonPreviousWinnersObject"), ("default.GroupNamesConfiguration", "m_GroupNamesConfigurationObject"), ("Default.tournamentCategorySpecificRules", "m_TournamentCategorySpecificRulesObject"), ("Events.tournamentDefinition", "m_EventTournamentsDefinitionsObject"), ("Default.dynamicDifficultyParticipantDistribution", "m_DynamicDifficultyParticipantDistributionObject"), ("default.TournamentLayout.asset", "m_TournamentLayoutObject")],
        ["LoadTournamentBracketGuiParameters"] = [("default.BracketGUIParameters", "m_tournamentBracketGUIParametersObject")],
        ["LoadTrainings"] = [("default.trainingClass.asset", "m_TrainingClassObject"), ("default.TrainingLimits", "m_TrainingLimitsObject"), ("default.trainingDisplayDecimals", "m_TrainingDisplayDecimalsObject")],
        ["LoadZazeded"] = [("ZazededObject.asset", "m_ZazededObject")],
        ["LoadUnlockPlaythrough"] = [("default.SectionUnlockPlaythrough.asset", "m_SectionUnlockPlaythroughObject"), ("default.BetaOnOff.asset", "m_BetaOnOffObject")],
        ["LoadCommunityGifts"] = [("default.CommunityGifts.asset", "m_CommunityGiftObject")],
        ["LoadCodeContent"] = [("CodeContentObject.asset", "m_codeContentObject"), ("default.codeConfiguration.asset", "m_CodeConfigurationObject")],
        ["LoadNotificationConfiguration"] = [("default.notificationConfiguration.asset", "m_notificationConfigurationObject")],
        ["LoadBackup"] = [("default.Backup.asset", "m_BackupSaveObject")],
        ["LoadSaveParameters"] = [("default.SaveParameters", "m_SaveParametersObject")],
        ["LoadGameCenter"] = [("default.RankVelmoraPoints.asset", "m_RankVelmoraPointsObject"), ("default.achievements.asset", "m_VelmoraAchievementObject"), ("default.achievementsInformations.asset", "m_AchievementInformationsObject")],
        ["LoadInGameEvents"] = [("default.ContentInGameEvents", "m_InGameEventContentConfigurationObject"), ("default.CurrencyInGameEvents", "m_InGameEventCurrencyConfigurationObject"), ("default.InGameEventsChests", "m_InGameEventsChestsObject"), ("default.LayoutInGameEvents", "m_InGameEventLayoutConfigurationObject"), ("default.LootPieces", "m_LootPiecesConfigurationObject"), ("default.MainInGameEvents", "m_InGameEventConfigurationObject"), ("default.NPCEvent", "m_NPCEventObject"), ("default.NPCEventPortrait", "m_NPCEventPortraitObject"), ("default.NPCEventTennisLevel", "m_NPCEventTennisLevelObject"), ("default.ReputationInGameEvents", "m_InGameEventReputationConfigurationObject"), ("default.TextInGameEvents", "m_InGameEventTextConfigurationObject")],
        ["LoadFTUEConfiguration"] = [("default.FTUEMatchScript.asset", "m_FTUEMatchScriptObject")],
        ["LoadFUOIProbabilitesConfiguration"] = [("default.BaseFUOIPopupProbabilities.asset", "m_baseFUOIPopupProbabilitiesObject")],
        ["LoadOfferwall"] = [("default.offerwallsCampaigns", "m_OfferwallCampaignObject")],
        ["LoadGDPRBundle"] = [("default.GDPRPopups.asset", "m_GDPRPopupsObject")],
    };

    /// <summary>
    /// One test case per loader. The cases are bare names because xUnit shows them in the test
    /// title, and because Load finds the method by that name: a key in LoaderPairs has to be spelt
    /// exactly like the method in ConfigurationBundleLoaders.
    /// </summary>
    public static TheoryData<string> Loaders() => [.. LoaderPairs.Keys];

    /// <summary>
    /// Packs the built-in files of a loader's sections into a bundle and loads them again. The
    /// contents are the same as before, so values would show nothing; that each section now holds a
    /// different object is the proof that the loader replaced it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loaders))]
    public void ALoaderReplacesEachSectionItsBundleHolds(string loader)
    {
        // sections whose asset the game does not build in yet are left out
        var pairs = LoaderPairs[loader].Where(p => File.Exists(BuiltIn(p.asset))).ToList();
        // Without this, a loader whose assets were all filtered out would run through the loops
        // below with nothing to check and pass.
        Assert.NotEmpty(pairs);
        var writer = new AssetBundleWriter(loader);
        // The declared type of the section field becomes the asset's type name, so the asset
        // matches what the loader expects for that field. The asset name is the key the loader
        // asks for, and need not be the file's own name.
        foreach ((string asset, string field) in pairs)
            writer.Add(asset, Field(field).FieldType.Name, asset + ".json", File.ReadAllBytes(BuiltIn(asset)));
        // ToList takes the objects now. Left as a lazy query it would read the fields again after
        // the load and compare the new objects with themselves.
        var before = pairs.Select(p => Field(p.field).GetValue(m_Impl)).ToList();
        // A section that was empty beforehand would make the later comparison meaningless, as any
        // loaded object differs from null.
        Assert.All(before, Assert.NotNull);

        // The whole bundle is passed through its byte form, so writing and reading the format are
        // part of the test.
        Load(loader, AssetBundle.LoadFromMemory(writer.ToBytes()));

        for (int i = 0; i < before.Count; i++)
        {
            object? after = Field(pairs[i].field).GetValue(m_Impl);
            Assert.NotNull(after);
            Assert.NotSame(before[i], after);
        }
        // The loader reports a failed asset in the log and does not throw, so the log has to be
        // checked too. Other errors are let through; only the loader's own message counts.
        Assert.DoesNotContain(m_Log.Messages(LogLevel.Error), l => l.Contains("could not load"));
    }

    /// <summary>
    /// Four shapes of null that are still valid JSON: a null object, a null list, a list of nothing
    /// but null, and a null after a good entry. Each row gives the loader, the asset, its section
    /// field and the text to put in the bundle.
    /// </summary>
    public static TheoryData<string, string, string, string> NullFilledAssets() => new()
    {
        { "LoadBackup", "default.Backup.asset", "m_BackupSaveObject", "{\"definition\": null}" },
        { "LoadPlayers", "Default.NPCDefinition.asset", "m_StartingPlayers", "{\"m_Definitions\": null}" },
        { "LoadPlayers", "Default.NPCDefinition.asset", "m_StartingPlayers", "{\"m_Definitions\": [null]}" },
        { "LoadTrainings", "default.trainingClass.asset", "m_TrainingClassObject", "{\"m_Definitions\": [{}, null]}" },
        { "LoadUnlockPlaythrough", "default.BetaOnOff.asset", "m_BetaOnOffObject", "{\"m_Definitions\": [null]}" },
    };

    /// <summary>
    /// An asset is taken whole or not at all. In the row with {} and null the first entry is good,
    /// yet the section keeps its earlier object, and an error names the asset. Game code can
    /// therefore go through a section's entries without meeting null from such a bundle.
    /// </summary>
    [Theory]
    [MemberData(nameof(NullFilledAssets))]
    public void AnAssetHoldingNullsIsRefusedAndItsSectionKeepsWhatItHad(string loader, string asset, string field, string json)
    {
        // The object itself is kept and not a copy, so the later check shows that the section was
        // left alone and not refilled with equal values.
        object? before = Field(field).GetValue(m_Impl);
        // The type name is the right one for the field, so the refusal can only come from the
        // nulls and not from a mismatch of types.
        var writer = new AssetBundleWriter(loader).Add(asset, Field(field).FieldType.Name, asset + ".json", Encoding.UTF8.GetBytes(json));

        Load(loader, AssetBundle.LoadFromMemory(writer.ToBytes()));

        Assert.Same(before, Field(field).GetValue(m_Impl));
        // Both parts have to be in the same line, so an error about another asset missing from
        // this small bundle does not satisfy the check.
        Assert.Contains(m_Log.Messages(LogLevel.Error), l => l.Contains("could not load") && l.Contains(asset));
    }

    /// <summary>
    /// Runs all loaders in one go on a bundle with two bad assets and one good one. It shows that a
    /// refused asset does not end the run: economics is replaced while the backup section keeps its
    /// object.
    /// </summary>
    [Fact]
    public void NullFilledBundlesLeaveEveryOtherSectionLoading()
    {
        // every bundle holds a null-filled backup asset beside a good economics asset
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleWriter("all")
            .Add("default.Backup.asset", nameof(BackupSaveObject), "backup.json", "{\"definition\": null}"u8.ToArray())
            .Add("Default.NPCDefinition.asset", nameof(NPCDefinitionObject), "npc.json", "{\"m_Definitions\": [null]}"u8.ToArray())
            .Add("Default.economics.asset", nameof(EconomicsConfigurationObject), "economics.json", File.ReadAllBytes(BuiltIn("Default.economics.asset")))
            .ToBytes());
        var economics = m_Impl.m_EconomicsConfigurationObject;
        var backup = m_Impl.m_BackupSaveObject;

        // The same bundle is handed out for each kind asked for, so the loaders find the three
        // assets wherever they look, and most of the sections they ask for are missing from it.
        ConfigurationBundleLoaders.LoadAll(_ => bundle);

        Assert.NotSame(economics, m_Impl.m_EconomicsConfigurationObject);
        Assert.Same(backup, m_Impl.m_BackupSaveObject);
        // Read through the facade, as game code would, to show that the backup still has a
        // definition after the null one was refused.
        Assert.NotNull(GameConfiguration.backupSaveObject?.definition);
    }

    // the match engine's, the energy recovery's and the player profile's sections: read from a bundle as from the
    // built-in files, fields included
    [Theory]
    [InlineData("LoadMatchSimulation", "Razid Uvovur Rules.asset", "m_TennisRules")]
    [InlineData("LoadMatchSimulation", "Default Match Configuration.asset", "m_MatchConfigurationSimulation")]
    [InlineData("LoadMatchSimulation", "Time Configuration.asset", "m_TimeSimulationConfigurationObject")]
    [InlineData("LoadEconomicsBundle", "EnergyRecoveryConfiguration.asset", "m_EnergyRecoveryConfiguration")]
    [InlineData("LoadPlayers", "Default PlayerProfileConfiguration.asset", "m_PlayerProfileConfiguration")]
    public void TheEngineAndProfileSectionsComeFromABundleWithEveryValue(string loader, string asset, string field)
    {
        // Taken before loading because the section is replaced as a whole; the old object stays
        // intact and serves as the expected value below.
        object before = Field(field).GetValue(m_Impl)!;
        // The bundle holds this one asset only. Time Configuration.asset is filled from a built-in
        // file with another name, which BuiltIn takes care of.
        var writer = new AssetBundleWriter(loader).Add(asset, Field(field).FieldType.Name, asset + ".json", File.ReadAllBytes(BuiltIn(asset)));

        Load(loader, AssetBundle.LoadFromMemory(writer.ToBytes()));

        object after = Field(field).GetValue(m_Impl)!;
        // Needed besides the comparison of values: had the loader done nothing, before and after
        // would be the same object and their texts would be equal without proving anything.
        Assert.NotSame(before, after);
        // stored values only: a read-only property may draw a random value
        var everything = new JsonSerializerOptions { IncludeFields = true, IgnoreReadOnlyProperties = true };
        // Both objects are written out as JSON and compared as text, so one differing value at any
        // depth fails. By default the serializer leaves out public fields, and a value lost from
        // one would then go unnoticed; IncludeFields brings them in.
        Assert.Equal(JsonSerializer.Serialize(before, before.GetType(), everything), JsonSerializer.Serialize(after, after.GetType(), everything));
    }

    /// <summary>
    /// The numbers equal the pairs listed for these loaders in LoaderPairs: 21, 3 and 5. A section
    /// added to one of the loaders needs its pair there and a new number here.
    /// </summary>
    [Theory]
    [InlineData("LoadMatchSimulation", 21)]
    [InlineData("LoadEconomicsBundle", 3)]
    [InlineData("LoadPlayers", 5)]
    public void WithoutItsBundleALoaderLogsOneLinePerSection(string loader, int sections)
    {
        Util.BundleLogging = true;
        // The text is static and grows with each message, so it is emptied to count the lines of
        // this one load.
        Util.BundleLogs = "";

        Load(loader, null);

        // The log is one string with a line break after each message. Empty pieces are dropped,
        // then only lines with the fixed prefix are counted, so other messages do not disturb the
        // number.
        Assert.Equal(sections, Util.BundleLogs.Split('\n', StringSplitOptions.RemoveEmptyEntries).Count(l => l.StartsWith("GameConfigurationImpl> Initial Configuration : ")));
    }

    /// <summary>
    /// Stricter than the counting test: for the bank loader the whole log text is compared, so the
    /// order of the 15 sections matters as well as their number, and no other message may appear in
    /// between.
    /// </summary>
    [Fact]
    public void AnAbsentBundleChangesNothingAndLogsEachPair()
    {
        Util.BundleLogging = true;
        Util.BundleLogs = "";
        var bank = m_Impl.m_BankPurchases;
        ConfigurationBundleLoaders.LoadBankBundle(null);
        Assert.Same(bank, m_Impl.m_BankPurchases);
        // Built from the table in its own order, which is why the pairs in LoaderPairs have to
        // stand in the order in which the loader goes through them.
        string expected = string.Concat(LoaderPairs["LoadBankBundle"].Select(p => "GameConfigurationImpl> Initial Configuration : " + p.asset + "\n"));
        Assert.Equal(expected, Util.BundleLogs);
    }

    /// <summary>
    /// The asset has the name the loader looks for but is stored as a BankPurchasesObject where a
    /// SpecialOfferObject belongs. The JSON would suit either, so the type name alone decides, and
    /// the section keeps what it had.
    /// </summary>
    [Fact]
    public void AnAssetOfAnotherTypeLeavesTheSectionBuiltIn()
    {
        Util.BundleLogging = true;
        Util.BundleLogs = "";
        var offers = m_Impl.m_SpecialOfferObject;
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleWriter("Bank")
            .Add("default.SpecialOffer.asset", nameof(BankPurchasesObject), "offers.json", Encoding.UTF8.GetBytes("{\"m_Definitions\":[]}"))
            .ToBytes());

        ConfigurationBundleLoaders.LoadBankBundle(bundle);

        Assert.Same(offers, m_Impl.m_SpecialOfferObject);
        // The bundle's own name, Bank, given to the writer above, is part of the message. Expected
        // twice: in the bundle log followed by a line break, and in the error log as a message of
        // its own.
        const string line = "GameConfigurationImpl> Error : default.SpecialOffer.asset could not load from Bank";
        Assert.Contains(line + "\n", Util.BundleLogs);
        Assert.Contains(line, m_Log.Messages(LogLevel.Error));
        // the other pairs of the loader are missing from the bundle: error log only
        Assert.Contains("Error loading asset from bundle: Bank does not contain any asset named default.BankPurchases.asset", m_Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// LoadAll asks its argument for a bundle once it knows the kind it needs. Only the rewarded
    /// video kind gets one here, and the offerwall section changes all the same, so its loader is
    /// fed from that bundle and not from one of its own.
    /// </summary>
    [Fact]
    public void TheOfferwallTravelsInTheRewardedVideoBundle()
    {
        var campaigns = m_Impl.m_OfferwallCampaignObject;
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleWriter("AdRewardedVideo")
            .Add("default.offerwallsCampaigns", nameof(OfferwallCampaignObject), "o.json", Encoding.UTF8.GetBytes("{\"m_Definitions\":[]}"))
            .ToBytes());
        // For any other kind the answer is null, which the loaders take as an absent bundle,
        // leaving their sections as they are.
        ConfigurationBundleLoaders.LoadAll(type => type == _GameConfiguration.LiveOpsConfigurationBundle.AdRewardedVideo ? bundle : null);
        Assert.NotSame(campaigns, m_Impl.m_OfferwallCampaignObject);
        // The bundled list is empty, so this shows that the new object was filled from the bundle.
        Assert.Empty(m_Impl.offerwallCampaignObject!.m_Definitions);
    }

    /// <summary>
    /// The achievements section carries a cache with a flag that says it is built. The loader
    /// clears the flag even when it has nothing to load, so the cache is built again on the next
    /// use.
    /// </summary>
    [Fact]
    public void LoadingTheAchievementsMarksTheirCacheForRebuildingEvenWithoutABundle()
    {
        // Set by hand, so the test does not depend on whether something has already built the
        // cache.
        m_Impl.m_VelmoraAchievementObject!.m_CacheInitialized = true;
        ConfigurationBundleLoaders.LoadGameCenter(null);
        Assert.False(m_Impl.m_VelmoraAchievementObject.m_CacheInitialized);
    }

    /// <summary>
    /// Adding a purchase puts a longer list in place of the old one, with the new entry at the end.
    /// Code that took the list earlier goes on seeing the old length and has to read it again.
    /// Entries with the same product id are not merged.
    /// </summary>
    [Fact]
    public void AnAdditionMakesANewListAndKeepsDuplicates()
    {
        var listBefore = GameConfiguration.bankPurchases!;
        // Takes its id from the first built-in entry to make a duplicate. The count of 2 below
        // holds because no other built-in entry uses that id.
        var pack = new BankPurchasesDefinition { productId = listBefore[0].productId };
        GameConfiguration.AddBankPurchasesDefinition(pack);
        var listAfter = GameConfiguration.bankPurchases!;
        Assert.Equal(listBefore.Length + 1, listAfter.Length);
        // The very object passed in is stored, so a later change to it would show in the list.
        Assert.Same(pack, listAfter[^1]);
        Assert.Equal(2, listAfter.Count(p => p.productId == pack.productId));
    }

    /// <summary>
    /// The two additions treat a missing section differently: an offer creates its section and
    /// becomes the only entry, while a purchase is dropped and the bank section stays null.
    /// </summary>
    [Fact]
    public void AnAdditionToAnAbsentSectionCreatesIt()
    {
        // Both sections were filled by the constructor and have to be emptied by hand to reach
        // this case.
        m_Impl.m_SpecialOfferObject = null;
        m_Impl.m_BankPurchases = null;
        var offer = new SpecialOffer { offerUniqueID = "OFFER_A" };
        GameConfiguration.AddSpecialOffer(offer);
        GameConfiguration.AddBankPurchasesDefinition(new BankPurchasesDefinition { productId = "PACK" });
        Assert.Equal([offer], m_Impl.specialOfferObject!.m_Definitions);
        // the bank is always built in: nothing is created for it
        Assert.Null(m_Impl.m_BankPurchases);
    }

    /// <summary>
    /// Lookup by id compares case: the id of an existing city in lower case finds nothing. Missing
    /// input and a missing section give null and do not throw.
    /// </summary>
    [Fact]
    public void LocationLookupsMatchExactlyAndToleratesNothing()
    {
        // Taken from the built-in data so that the test does not depend on a particular city. The
        // lower-case check needs an id with at least one capital letter.
        CityDefinition city = m_Impl.m_CityDefinitionObject!.m_Definitions[0];
        Assert.Same(city, GameConfiguration.GetCity(city.m_ID));
        Assert.Null(GameConfiguration.GetCity(city.m_ID.ToLowerInvariant()));
        // Follows the city's country id into the country section, so both sections have to be
        // loaded and their ids have to agree.
        Assert.Equal(city.m_CountryID, GameConfiguration.GetCountryOfCity(city)!.m_ID);
        Assert.Null(GameConfiguration.GetCountryOfCity(null));
        // Removes the section after the lookups that need it. From here on no country can be
        // found, whatever id is asked for.
        m_Impl.m_CountryDefinitionObject = null;
        Assert.Null(GameConfiguration.GetCountry("FRA"));
    }

    /// <summary>
    /// Without a service, additions and bundle loading are dropped without a warning, whereas
    /// lookups warn and give null or false. Loaders can therefore run before the service is there
    /// without filling the log.
    /// </summary>
    [Fact]
    public void WithoutAServiceAdditionsAndLookupsStayQuiet()
    {
        GameConfiguration.Unregister(null);
        // Counted after the service was removed, so anything logged up to then is left out of the
        // comparisons.
        int before = m_Log.Messages(LogLevel.Warning).Count;
        GameConfiguration.AddSpecialOffer(new SpecialOffer());
        ConfigurationBundleLoaders.LoadBankBundle(null);
        // Has to stand before the lookups, which do add warnings.
        Assert.Equal(before, m_Log.Messages(LogLevel.Warning).Count);
        Assert.Null(GameConfiguration.GetCity("PARIS"));
        Assert.False(GameConfiguration.IsLoadingQuoteObjectInitialized());
        // Two lookups, two warnings: Skip(before) drops the older ones, and the exact list shows
        // that each lookup warns once and the calls above not at all.
        Assert.Equal(["Access to unavailable service: GameConfiguration", "Access to unavailable service: GameConfiguration"], m_Log.Messages(LogLevel.Warning).Skip(before));
    }

    /// <summary>
    /// The entries are gathered from the definitions when the property is read. A second read must
    /// not gather them again: with n definitions it still has to report n entries and not 2n.
    /// </summary>
    [Fact]
    public void TheRankingPointsAreGatheredOnce()
    {
        var ranking = m_Impl.m_RankingPointsConfiguration!;
        Assert.Equal(ranking.m_Definitions.Length, GameConfiguration.rankingPointsConfiguration!.entries.Count);
        // The repeated line is the point of the test, as a second gathering could only show on the
        // second read.
        Assert.Equal(ranking.m_Definitions.Length, GameConfiguration.rankingPointsConfiguration!.entries.Count);
    }

    /// <summary>
    /// The plain name belongs to an existing built-in asset, so the null comes from the path in
    /// front of it and not from a missing file. The refusal is logged and does not throw.
    /// </summary>
    [Fact]
    public void AnAssetNameThatLeavesTheFolderIsRefused()
    {
        Assert.Null(BuiltInConfiguration.Load<RetirementAgeObject>("../config/default.RetirementAge.asset"));
        Assert.Contains(m_Log.Lines, l => l.StartsWith("BuiltInConfiguration> Refused"));
    }

    /// <summary>
    /// Gives the path of the built-in file for an asset name used in a bundle. The names agree
    /// except for the time settings, which a bundle calls Time Configuration.asset and the folder
    /// Default.timeSimulation.asset; any other name just gets .json added, so default.Backup.asset
    /// becomes default.Backup.asset.json.
    /// </summary>
    private static string BuiltIn(string asset) => Path.Combine(BuiltInConfiguration.folder, (asset == "Time Configuration.asset" ? "Default.timeSimulation.asset" : asset) + ".json");

    /// <summary>
    /// Finds public fields only and compares case. A misspelt name in one of the tables throws with
    /// that name, instead of failing later on a null without saying which field was meant.
    /// </summary>
    private static FieldInfo Field(string name) => typeof(GameConfigurationImpl).GetField(name) ?? throw new ArgumentException(name);

    /// <summary>
    /// Calls a loader by its name, which has to be that of a public static method with one
    /// parameter. A null bundle is still passed as an argument, since it is wrapped in an array of
    /// one element. An exception from the loader arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static void Load(string loader, AssetBundle? bundle)
        => typeof(ConfigurationBundleLoaders).GetMethod(loader)!.Invoke(null, [bundle]);
}
