/*
 * Declares what readers may fetch from these sections, as whole section objects or as arrays of
 * their entries, plus lookups by id and the Add methods. The properties have no setters, so a
 * section grows through the Add calls, though the arrays and objects handed out are the shared
 * ones and can be written to. In GameConfigurationImpl null marks a missing section, and an Add
 * builds a new collection, so callers should read a property again after additions.
 */
using _Staff;
using _Trainings;
using DataModel;
using Tennis;

namespace _GameConfiguration;

/// <summary>The sections of the bank, rewards, live events, notifications, social, audio and presentation, and the
/// match AI, ranking and NPC tables; with the lookups and the server additions over them.</summary>
public partial interface IGameConfiguration
{
    ContextualBehaviour[]? contextualBehaviours { get; }
    /// <summary>The weights of the simpler card AI and the play styles it plays for.</summary>
    MatchTacticCardsAIRules? matchTacticCardsAIRules { get; }
    /// <summary>
    /// The full table behind GetCountry, for callers that need to list the countries; the lookup
    /// serves a single id.
    /// </summary>
    CountryDefinition[]? countryDefinitions { get; }
    MatchMentalSkillLevel[]? mentalSkillLevels { get; }
    LocalPushNotificationDefinition[]? localPushNotificationDefinitions { get; }
    PushNotifReminderLoop[]? pushNotifReminderLoops { get; }
    LocalPushNotification[]? localPushNotifications { get; }
    AuthorizeLocalPushNotificationSpam[]? authorizeLocalPushNotificationSpam { get; }
    OpponentEnergyRange[]? opponentEnergyRanges { get; }
    /// <summary>
    /// GameConfigurationImpl returns null here when the bank section is missing, which is also the
    /// case in which AddBankPurchasesDefinition adds nothing.
    /// </summary>
    BankPurchasesDefinition[]? bankPurchases { get; }
    EnergyPopupLayout[]? energyPopupLayouts { get; }
    BankCategoryOrderDefinition[]? bankCategoryOrder { get; }
    LoadingQuote[]? loadingQuotes { get; }
    FirstOpponent[]? firstOpponent { get; }
    LocalPopupNotification[]? localPopupNotification { get; }
    TacticCardClassAudio[]? tacticsAudio { get; }
    MatchStatSerializeObject? matchStatsObject { get; }
    GrindingOpponentsRandomDefinition[]? grindingOpponentsRandom { get; }
    AppRatingObject? appRatingObject { get; }
    EmojiObject? emojiObject { get; }
    AutoBalancingAITennisLevelObject? autoBalancingAITennisLevelObject { get; }
    DailyRewardsClassObject? dailyRewardsObject { get; }
    ZazededObject? zazededObject { get; }
    PlayerPortraitButtonObject? playerPortraitButtonObject { get; }
    PlayerPortraitSlotInformationsObject? playerPortraitSlotInformationsObject { get; }
    AudioConfigurationObject? audioConfObj { get; }
    GrindingTacticsObject? grindingTactics { get; }
    SocialConfigurationObject? socialConfigurationObject { get; }
    SocialRewardsObject? socialRewardsObject { get; }
    AdRewardedVideoObject? adRewardedVideoObject { get; }
    /// <summary>
    /// Null until an offer is added when no section was configured, so fetch it after the
    /// AddSpecialOffer calls and not before.
    /// </summary>
    SpecialOfferObject? specialOfferObject { get; }
    TacticsCraftingDefinition[]? tacticsCraftingDefinitions { get; }
    ReminderConditionObject? reminderConditionObject { get; }
    PlayerProfileParametersObject? playerProfileParametersObject { get; }
    TournamentBracketGUIParametersObject? tournamentBracketGUIParametersObject { get; }
    ShareImageObject? shareImageObject { get; }
    FacebookLikePopupObject? facebookLikePopupObject { get; }
    BaseFUOIPopupProbabilitiesObject? baseFUOIPopupProbabilitiesObject { get; }
    FUOILayoutObject? fuoiLayoutObject { get; }
    AdsUnitObject? adsUnitObject { get; }
    MatchSimulationSpeedChoiceObject? matchSimulationSpeedChoiceObject { get; }
    CommunityGiftObject? communityGiftObject { get; }
    SocialFriendsLimitationObject? socialFriendsLimitationObject { get; }
    CodeContentObject? codeContentObject { get; }
    SpecialOfferLayoutObject? specialOfferLayoutObject { get; }
    InGameNotificationConfigurationObject? inGameNotificationConfigurationObject { get; }
    PushNotifDelayObject? pushNotifDelayObject { get; }
    BankExtraItemInformations? bankExtraItemInformations { get; }
    StaffClassLocalizedObject? staffClassLocalizedObject { get; }
    VelmoraAchievementObject? velmoraAchievementObject { get; }
    AchievementInformationsObject? achievementInformationsObject { get; }
    ChestInBankObject? chestInBankObject { get; }
    ChestPerPurchaseAndRankObject? chestPerPurchaseAndRankObject { get; }
    ChestInBankPremiumCampaignObject? chestInBankPremiumCampaignObject { get; }
    /// <summary>
    /// May likewise be null until AddInGameEvent has created the section.
    /// </summary>
    InGameEventConfigurationObject? inGameEventConfigurationObject { get; }
    InGameEventLayoutConfigurationObject? inGameEventLayoutConfigurationObject { get; }
    InGameEventTextConfigurationObject? inGameEventTextConfigurationObject { get; }
    InGameEventContentConfigurationObject? inGameEventContentConfigurationObject { get; }
    LootPiecesConfigurationObject? lootPiecesConfigurationObject { get; }
    InGameEventsChestsObject? inGameEventsChestsObject { get; }
    InGameEventReputationConfigurationObject? inGameEventReputationConfigurationObject { get; }
    InGameEventCurrencyConfigurationObject? inGameEventCurrencyConfigurationObject { get; }
    NPCEventPortraitObject? NPCEventPortraitObject { get; }
    NPCEventObject? NPCEventObject { get; }
    NPCEventTennisLevelObject? NPCEventTennisLevelObject { get; }
    TournamentDefinitionObject? EventTournamentsDefinitionsObject { get; }
    DuplicateTacticSellingObject? DuplicateTacticSellingObject { get; }
    MultipleTacticsSellingObject? multipleTacticSelling { get; }
    OfferwallCampaignObject? offerwallCampaignObject { get; }
    ToolsConfigObject? ToolsConfigObject { get; }
    RecommendationEligibilityTacticsObject? RecommendationEligibilityTacticsObject { get; }
    RecommendationEligibilityScoreObject? RecommendationEligibilityScoreObject { get; }
    RecommendationEligibilityDisplayParamsObject? RecommendationEligibilityDisplayParamsObject { get; }
    DiscountHCObject? DiscountHCObject { get; }
    GDPRPopupsObject? GDPRPopupsObject { get; }
    TournamentLayoutObject? TournamentLayoutObject { get; }

    /// <summary>
    /// The id must match letter for letter. GameConfigurationImpl returns null when the country
    /// section is missing, so test the result.
    /// </summary>
    CountryDefinition? GetCountry(string countryId);
    /// <summary>
    /// Accepts a null city and then returns null, so a failed GetCity can be chained into it
    /// without a test in between.
    /// </summary>
    CountryDefinition? GetCountryOfCity(CityDefinition? city);
    CityDefinition? GetCity(string key);
    /// <summary>
    /// True says the quotes section exists, not that it contains a quote.
    /// </summary>
    bool IsLoadingQuoteObjectInitialized();

    /// <summary>
    /// Does nothing, and reports nothing, when the bank section is missing. The Add methods after
    /// it create their section instead.
    /// </summary>
    void AddBankPurchasesDefinition(BankPurchasesDefinition bankPurchase);
    /// <summary>
    /// Appends at the end and keeps duplicates, so a caller that may receive the same offer twice
    /// must compare against specialOfferObject first.
    /// </summary>
    void AddSpecialOffer(SpecialOffer specialOffer);
    /// <summary>
    /// Independent of AddSpecialOffer: either may be called first, and neither checks for the
    /// other.
    /// </summary>
    void AddSpecialOfferLayout(SpecialOfferLayoutConfig specialOfferLayout);
    void AddDiscountHC(DiscountHC discountHC);
    void AddCommunityGift(CommunityGift communityGift);
    /// <summary>
    /// Adds the event configuration only. Its layout, texts and content come from other sections,
    /// which have no Add method here.
    /// </summary>
    void AddInGameEvent(InGameEventConfiguration inGameEvent);
}
