/*
 * Tells the bundle format how to turn an asset's bytes into an object, for the configuration
 * classes, the language table and the sprite and sound dictionaries. Register walks a fixed list
 * and hands AssetTypes a name and a reading delegate for each entry; no JSON is parsed at that
 * point. When the delegate of a configuration class later runs, it goes through Read, which throws
 * rather than return null or an asset in which ConfigurationNulls finds one. The language table
 * and the dictionaries bring their own readers and do not pass through Read. Register has to run
 * before assets of these types are read from a bundle.
 */
using _Staff;
using _Trainings;
using System.Text.Json;
using DataModel;
using Platform;
using Tennis;

namespace _GameConfiguration;

/// <summary>
/// The configuration assets a downloaded bundle may hold, registered with the bundle format under their class
/// name: each is read from the same JSON as its built-in file. The sprite and sound dictionaries of the live
/// events and sprite bundles are registered beside them, in their own form (see <see cref="QuenaroEngine.DictionaryAssetFile"/>).
/// </summary>
public static class ConfigurationAssetTypes
{
    /// <summary>
    /// Set by the first Register and never cleared, so the list is walked at most once in the life
    /// of the process.
    /// </summary>
    private static bool s_Registered;

    public static void Register()
    {
        if (s_Registered)
            return;
        // Set before the first registration, so a call made while the list is still being walked
        // returns at once. An exception part way leaves it set too, and a later call does not
        // resume the list.
        s_Registered = true;
        AddLanguageTable();
        // The entries without options use the serializer's defaults: public properties are filled,
        // names must match in case, and unmarked public fields are skipped without an error. A
        // class that keeps its settings in fields would therefore load with its initial values,
        // and belongs with the fieldOptions entries further down.
        Add<MatchVersionBundle>();
        Add<ConfigurationVersionTable>();
        Add<EconomicsConfigurationObject>();
        Add<EndOfCareerParametersObject>();
        Add<MatchGameplayConfigurationObject>();
        Add<MatchTacticCardDeckConfigurationObject>();
        Add<MatchSimulationDifficultyConfigurationObject>();
        Add<MatchFactsFactorsObject>();
        Add<NPCDefinitionObject>();
        Add<SkillInterpolationObject>();
        Add<GameStateGeneratorConfigurationObject>();
        Add<MatchTacticCardClassObject>();
        Add<TacticFinalSetObject>();
        Add<TournamentFirstSeasonPreviousWinnersObject>();
        Add<SectionUnlockPlaythroughObject>();
        // The list is filled from the JSON name "m_Definitions"; the get-only "definitions" is not
        // written to. A JSON without that name leaves the empty list of the initializer, and every
        // platform then reads as 0.
        Add<BetaOnOffObject>();
        Add<BackupSaveObject>();
        Add<SaveParametersObject>();
        Add<AIBehaviourDefinitionObject>();
        Add<AIDeckDefinitionObject>();
        Add<AchievementInformationsObject>();
        Add<AdRewardedVideoObject>();
        Add<AdsUnitObject>();
        Add<AppRatingObject>();
        Add<AudioConfigurationObject>();
        Add<AuthorizeLocalPushNotificationSpamObject>();
        Add<AutoBalancingAITennisLevelObject>();
        Add<BankCategoryOrderObject>();
        Add<BankExtraItemInformations>();
        Add<BankPurchasesObject>();
        Add<BaseFUOIPopupProbabilitiesObject>();
        Add<ChestInBankObject>();
        Add<ChestInBankPremiumCampaignObject>();
        Add<ChestPerPurchaseAndRankObject>();
        Add<CityDefinitionObject>();
        Add<CodeContentObject>();
        Add<CommunityGiftObject>();
        Add<ContextualBehaviourAITacticObject>();
        Add<MatchTacticCardsAIRules>();
        Add<CountryDefinitionObject>();
        Add<DailyRewardsClassObject>();
        Add<DiscountHCObject>();
        Add<DuplicateTacticSellingObject>();
        Add<DynamicDifficultyParticipantDistributionObject>();
        Add<EmojiObject>();
        Add<EnergyEconomicsConfiguration>();
        Add<EnergyPerRankObject>();
        Add<EnergyPopupObject>();
        Add<EnergyThresholdsObject>();
        Add<FTUEMatchScriptObject>();
        Add<FacebookLikePopupObject>();
        Add<FirstOpponentObject>();
        Add<GDPRPopupsObject>();
        Add<GrindingEnergyUsageObject>();
        Add<GrindingOpponentsRandomObject>();
        Add<GrindingTacticsObject>();
        Add<GroupNamesConfigurationObject>();
        Add<InGameEventConfigurationObject>();
        Add<InGameEventContentConfigurationObject>();
        Add<InGameEventCurrencyConfigurationObject>();
        Add<InGameEventLayoutConfigurationObject>();
        Add<InGameEventReputationConfigurationObject>();
        Add<InGameEventTextConfigurationObject>();
        Add<InGameEventsChestsObject>();
        Add<InGameNotificationConfigurationObject>();
        Add<LoadingQuotesObject>();
        Add<LocalPopupNotificationsObject>();
        Add<LocalPushNotificationDefinitionsObject>();
        Add<LocalPushNotificationsObject>();
        Add<LootPiecesConfigurationObject>();
        Add<MatchMentalSkillObject>();
        Add<MatchSimulationSpeedChoiceObject>();
        Add<MatchStatSerializeObject>();
        Add<MultipleTacticsSellingObject>();
        Add<NPCConfigurationObject>();
        Add<NPCEventObject>();
        Add<NPCEventPortraitObject>();
        Add<NPCEventTennisLevelObject>();
        Add<NPCResultsEstimObject>();
        Add<OfferwallCampaignObject>();
        Add<OpponentEnergyRangesObject>();
        Add<PlayerPortraitButtonObject>();
        Add<PlayerPortraitObject>();
        Add<PlayerPortraitSlotInformationsObject>();
        Add<PlayerProfileParametersObject>();
        Add<PushNotifDelayObject>();
        Add<PushNotifReminderLoopsObject>();
        Add<RankingConfigurationObject>();
        Add<RankingCorrectionConfigurationObject>();
        Add<RankingGeneralConfigurationObject>();
        Add<RankingSimulationConfigurationObject>();
        Add<RecommendationEligibilityDisplayParamsObject>();
        Add<RecommendationEligibilityScoreObject>();
        Add<RecommendationEligibilityTacticsObject>();
        Add<ReminderConditionObject>();
        Add<ShareImageObject>();
        Add<SocialConfigurationObject>();
        Add<SocialFriendsLimitationObject>();
        Add<SocialRewardsObject>();
        Add<SpecialOfferLayoutObject>();
        Add<SpecialOfferObject>();
        Add<StaffClassLocalizedObject>();
        Add<StaffClassObject>();
        Add<TacticCardClassAudioObject>();
        Add<TacticsCraftingDefinitionObject>();
        Add<TournamentBracketGUIParametersObject>();
        Add<TournamentCategorySpecificRulesObject>();
        Add<TournamentDefinitionObject>();
        Add<SettingsBlocksMailingListObject>();
        Add<SettingsBlocksObject>();
        Add<ChestRemainingScoreObject>();
        Add<CodeConfigurationObject>();
        Add<MatchTacticCardSkinsObject>();
        Add<PlayerPortraitNotificationObject>();
        Add<RankVelmoraPointsObject>();
        Add<SettingsConfigObject>();
        Add<SettingsSendSaveConfigObject>();
        Add<TournamentSurfaceSkinDefinitionObject>();
        Add<TestDevicesObject>();
        Add<TournamentLayoutObject>();
        Add<TrainingClassObject>();
        Add<TrainingDisplayDecimalsObject>();
        Add<TrainingLimitsObject>();
        Add<VelmoraAchievementObject>();
        Add<ZazededObject>();
        Add<TennisRulesObject>();
        Add<PlayerProfileConfigurationObject>();
        // the match engine's own assets are read by their fields, as their built-in files are
        Add<MatchSimulationConfigurationObject>(BuiltInConfiguration.fieldOptions);
        // These options resolve types through a generated context, so a class added here needs an
        // entry in that context as well. Without one, registration still succeeds and the failure
        // comes only when an asset is read.
        Add<TimeSimulationConfigurationObject>(BuiltInConfiguration.fieldOptions);
        Add<EnergyRecoveryConfigurationObject>(BuiltInConfiguration.fieldOptions);

        // the tournaments service's calendar (the season list and each season) and its categories
        Add<TournamentCareerObject>();
        Add<TournamentDefinitionObject>();
        Add<TournamentCategoryObject>();

        // the countdown formats of the UI/UX service
        Add<_UIUX.UIUXConfigurationObject>();

        // The dictionary's own Read takes the bytes directly, so neither serializer options nor
        // the null search of this class apply to it.
        AssetTypes.Register(nameof(_Sprites.SpriteDictionaryObject), (_, bytes) => _Sprites.SpriteDictionaryObject.Read(bytes), ".asset.json", ".json");
        AssetTypes.Register(nameof(_Audio.AudioDictionaryObject), (_, bytes) => _Audio.AudioDictionaryObject.Read(bytes), ".asset.json", ".json");
    }

    /// <summary>
    /// The name registered is that of I18NTranslateSystem, while TranslateSystemAsset does the
    /// reading, so the generic Add, which takes both from one type, does not fit.
    /// </summary>
    private static void AddLanguageTable()
        => AssetTypes.Register(nameof(I18NTranslateSystem), (_, bytes) => TranslateSystemAsset.Read(bytes), ".asset.json", ".json");

    /// <summary>
    /// The key is the class name without its namespace: _UIUX.UIUXConfigurationObject goes in as
    /// "UIUXConfigurationObject". Renaming a class thus changes the name its bundle assets must
    /// carry, and two classes of the same name in different namespaces would share a key.
    /// </summary>
    private static void Add<T>(JsonSerializerOptions? options = null) where T : class
        => AssetTypes.Register<T>(typeof(T).Name, (_, bytes) => Read<T>(bytes, options), ".asset.json", ".json");

    // an asset that parses but holds a null where its records hold none is refused whole
    private static T Read<T>(byte[] bytes, JsonSerializerOptions? options) where T : class
    {
        // A file holding just the JSON word null deserializes to null without an error, so it is
        // turned into a JsonException here, the type that malformed or empty bytes already raise.
        T asset = SharedTexts.Read(() => JsonSerializer.Deserialize<T>(bytes, options)) ?? throw new JsonException("the asset is null");
        // The serializer accepts an explicit null even for a member declared non-nullable. With
        // "m_Definitions" set to null, for example, BetaOnOffObject would parse and then throw in
        // the loop of GetPlatformBetaOnOff. Find gives the path of a null or, when it finds none,
        // null; the path goes into the message to show which entry to correct.
        if (ConfigurationNulls.Find(asset) is { } path)
            throw new JsonException($"{path} is null");
        return asset;
    }
}
