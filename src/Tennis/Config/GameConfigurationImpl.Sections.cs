/*
 * Stores a nullable reference for each section and serves it in one of two shapes: the section
 * object itself, or its m_Definitions array when readers want just the entries. The properties
 * compute their value on each read, so they follow a replaced section or array. On top sit lookups
 * by id for countries and cities, and Add methods that extend a section by one entry. An Add
 * changes the section object in place but swaps its m_Definitions for a longer copy, so a held
 * section shows the new entry while a held collection does not.
 */
using _Staff;
using _Trainings;
using DataModel;
using Tennis;

namespace _GameConfiguration;

/// <summary>The sections of the bank, rewards, live events, notifications, social, audio and presentation, and the
/// match AI, ranking and NPC tables.</summary>
public sealed partial class GameConfigurationImpl
{
    /// <summary>
    /// A section that was not assigned is null, and the properties below pass that on as null
    /// instead of throwing, so callers must test what they get.
    /// </summary>
    public ContextualBehaviourAITacticObject? m_ContextualBehaviourAITacticObject;
    public MatchTacticCardsAIRules? m_MatchTacticCardsAIRules;
    public CountryDefinitionObject? m_CountryDefinitionObject;
    public MatchMentalSkillObject? m_MatchMentalSkillObject;
    public LocalPushNotificationDefinitionsObject? m_LocalPushNotificationDefinitionsObject;
    public PushNotifReminderLoopsObject? m_PushNotifReminderLoopsObject;
    public LocalPushNotificationsObject? m_LocalPushNotificationsObject;
    public AuthorizeLocalPushNotificationSpamObject? m_AuthorizeLocalPushNotificationSpamObject;
    public OpponentEnergyRangesObject? m_OpponentEnergyRanges;
    /// <summary>
    /// Of the sections with an Add method, this is the one that is not created on demand: additions
    /// made while it is null are dropped.
    /// </summary>
    public BankPurchasesObject? m_BankPurchases;
    public EnergyPopupObject? m_EnergyPopupLayouts;
    public BankCategoryOrderObject? m_BankCategoryOrder;
    public LoadingQuotesObject? m_LoadingQuotesObject;
    public FirstOpponentObject? m_FirstOpponentObject;
    public LocalPopupNotificationsObject? m_LocalPopupNotificationsObject;
    public TacticCardClassAudioObject? m_TacticCardClassAudioObject;
    public MatchStatSerializeObject? m_matchStatsObject;
    public GrindingOpponentsRandomObject? m_GrindingOpponentsRandomObject;
    public AppRatingObject? m_AppRatingObject;
    public EmojiObject? m_EmojiObject;
    public AutoBalancingAITennisLevelObject? m_AutoBalancingAITennisLevelObject;
    public DailyRewardsClassObject? m_DailyRewardsObjectObject;
    public ZazededObject? m_ZazededObject;
    public PlayerPortraitButtonObject? m_PlayerPortraitButtonObject;
    public PlayerPortraitSlotInformationsObject? m_PlayerPortraitSlotInfos;
    public AudioConfigurationObject? m_AudioConfigurationObject;
    public GrindingTacticsObject? m_GrindingTacticsObject;
    public SocialConfigurationObject? m_SocialConfigurationObject;
    public SocialRewardsObject? m_SocialRewardsObject;
    public AdRewardedVideoObject? m_AdRewardedVideoObject;
    public SpecialOfferObject? m_SpecialOfferObject;
    public TacticsCraftingDefinitionObject? m_tacticsCraftingDefinitionObject;
    public ReminderConditionObject? m_ReminderConditionObject;
    public PlayerProfileParametersObject? m_playerProfileParametersObject;
    public TournamentBracketGUIParametersObject? m_tournamentBracketGUIParametersObject;
    public ShareImageObject? m_shareImageObject;
    public FacebookLikePopupObject? m_facebookLikePopupObject;
    public BaseFUOIPopupProbabilitiesObject? m_baseFUOIPopupProbabilitiesObject;
    public FUOILayoutObject? m_FUOILayoutObject;
    public AdsUnitObject? m_adsUnitObject;
    public MatchSimulationSpeedChoiceObject? m_matchSimulationSpeedChoiceObject;
    public CommunityGiftObject? m_CommunityGiftObject;
    public SocialFriendsLimitationObject? m_SocialFriendsLimitationObject;
    /// <summary>
    /// Not the same section as m_CodeConfigurationObject, which has its own type and its own
    /// property.
    /// </summary>
    public CodeContentObject? m_codeContentObject;
    public SpecialOfferLayoutObject? m_SpecialOfferLayoutObject;
    public InGameNotificationConfigurationObject? m_notificationConfigurationObject;
    public PushNotifDelayObject? m_PushNotifDelayObject;
    public BankExtraItemInformations? m_BankExtraItemInformations;
    public StaffClassLocalizedObject? m_StaffClassLocalizedObject;
    public VelmoraAchievementObject? m_VelmoraAchievementObject;
    public AchievementInformationsObject? m_AchievementInformationsObject;
    public ChestInBankObject? m_ChestInBankObject;
    public ChestPerPurchaseAndRankObject? m_ChestPerPurchaseAndRankObject;
    public ChestInBankPremiumCampaignObject? m_ChestInBankPremiumCampaignObject;
    public InGameEventConfigurationObject? m_InGameEventConfigurationObject;
    public InGameEventLayoutConfigurationObject? m_InGameEventLayoutConfigurationObject;
    public InGameEventTextConfigurationObject? m_InGameEventTextConfigurationObject;
    public InGameEventContentConfigurationObject? m_InGameEventContentConfigurationObject;
    public LootPiecesConfigurationObject? m_LootPiecesConfigurationObject;
    public InGameEventsChestsObject? m_InGameEventsChestsObject;
    public InGameEventReputationConfigurationObject? m_InGameEventReputationConfigurationObject;
    public InGameEventCurrencyConfigurationObject? m_InGameEventCurrencyConfigurationObject;
    public NPCEventPortraitObject? m_NPCEventPortraitObject;
    public NPCEventObject? m_NPCEventObject;
    public NPCEventTennisLevelObject? m_NPCEventTennisLevelObject;
    public TournamentDefinitionObject? m_EventTournamentsDefinitionsObject;
    public DuplicateTacticSellingObject? m_DuplicateTacticSellingObject;
    public MultipleTacticsSellingObject? m_MultipleTacticSelling;
    public OfferwallCampaignObject? m_OfferwallCampaignObject;
    public ToolsConfigObject? m_ToolsConfigObject;
    public RecommendationEligibilityTacticsObject? m_RecommendationEligibilityTacticsObject;
    public RecommendationEligibilityScoreObject? m_RecommendationEligibilityScoreObject;
    public RecommendationEligibilityDisplayParamsObject? m_RecommendationEligibilityDisplayParamsObject;
    public DiscountHCObject? m_DiscountHCObject;
    public GDPRPopupsObject? m_GDPRPopupsObject;
    public TournamentLayoutObject? m_TournamentLayoutObject;
    /// <summary>
    /// GetCity is the way to these entries. There is no property for them here, unlike the
    /// countries, whose array countryDefinitions also gives out.
    /// </summary>
    public CityDefinitionObject? m_CityDefinitionObject;

    /// <summary>
    /// This and the other properties typed as arrays unwrap the section: null comes back when the
    /// section is missing, while a section without entries gives an empty array. Loops must
    /// therefore test for null first. The array is the section's own, so writing to an element
    /// changes it for every reader.
    /// </summary>
    public ContextualBehaviour[]? contextualBehaviours => m_ContextualBehaviourAITacticObject?.m_Definitions;
    public MatchTacticCardsAIRules? matchTacticCardsAIRules => m_MatchTacticCardsAIRules;
    public CountryDefinition[]? countryDefinitions => m_CountryDefinitionObject?.m_Definitions;
    public MatchMentalSkillLevel[]? mentalSkillLevels => m_MatchMentalSkillObject?.m_Definitions;
    public LocalPushNotificationDefinition[]? localPushNotificationDefinitions => m_LocalPushNotificationDefinitionsObject?.m_Definitions;
    public PushNotifReminderLoop[]? pushNotifReminderLoops => m_PushNotifReminderLoopsObject?.m_Definitions;
    public LocalPushNotification[]? localPushNotifications => m_LocalPushNotificationsObject?.m_Definitions;
    public AuthorizeLocalPushNotificationSpam[]? authorizeLocalPushNotificationSpam => m_AuthorizeLocalPushNotificationSpamObject?.m_Definitions;
    public OpponentEnergyRange[]? opponentEnergyRanges => m_OpponentEnergyRanges?.m_Definitions;
    /// <summary>
    /// Read this again after AddBankPurchasesDefinition: with 3 entries stored, an array fetched
    /// earlier still has length 3, and the next read returns a different array of length 4.
    /// </summary>
    public BankPurchasesDefinition[]? bankPurchases => m_BankPurchases?.m_Definitions;
    public EnergyPopupLayout[]? energyPopupLayouts => m_EnergyPopupLayouts?.m_Definitions;
    public BankCategoryOrderDefinition[]? bankCategoryOrder => m_BankCategoryOrder?.m_Definitions;
    public LoadingQuote[]? loadingQuotes => m_LoadingQuotesObject?.m_Definitions;
    /// <summary>
    /// An array in spite of the singular name, as is localPopupNotification below.
    /// </summary>
    public FirstOpponent[]? firstOpponent => m_FirstOpponentObject?.m_Definitions;
    public LocalPopupNotification[]? localPopupNotification => m_LocalPopupNotificationsObject?.m_Definitions;
    public TacticCardClassAudio[]? tacticsAudio => m_TacticCardClassAudioObject?.m_Definitions;
    public MatchStatSerializeObject? matchStatsObject => m_matchStatsObject;
    public GrindingOpponentsRandomDefinition[]? grindingOpponentsRandom => m_GrindingOpponentsRandomObject?.m_Definitions;
    public AppRatingObject? appRatingObject => m_AppRatingObject;
    public EmojiObject? emojiObject => m_EmojiObject;
    public AutoBalancingAITennisLevelObject? autoBalancingAITennisLevelObject => m_AutoBalancingAITennisLevelObject;
    public DailyRewardsClassObject? dailyRewardsObject => m_DailyRewardsObjectObject;
    public ZazededObject? zazededObject => m_ZazededObject;
    public PlayerPortraitButtonObject? playerPortraitButtonObject => m_PlayerPortraitButtonObject;
    public PlayerPortraitSlotInformationsObject? playerPortraitSlotInformationsObject => m_PlayerPortraitSlotInfos;
    public AudioConfigurationObject? audioConfObj => m_AudioConfigurationObject;
    /// <summary>
    /// The name reads like a list of entries, but this is the whole section object, as with
    /// multipleTacticSelling.
    /// </summary>
    public GrindingTacticsObject? grindingTactics => m_GrindingTacticsObject;
    public SocialConfigurationObject? socialConfigurationObject => m_SocialConfigurationObject;
    public SocialRewardsObject? socialRewardsObject => m_SocialRewardsObject;
    public AdRewardedVideoObject? adRewardedVideoObject => m_AdRewardedVideoObject;
    /// <summary>
    /// Can turn from null into an object when AddSpecialOffer creates the section, so a null read
    /// before that must not be kept as the final answer. The same holds for the offer layout,
    /// discount, community gift and in-game event sections.
    /// </summary>
    public SpecialOfferObject? specialOfferObject => m_SpecialOfferObject;
    public TacticsCraftingDefinition[]? tacticsCraftingDefinitions => m_tacticsCraftingDefinitionObject?.m_Definitions;
    public ReminderConditionObject? reminderConditionObject => m_ReminderConditionObject;
    public PlayerProfileParametersObject? playerProfileParametersObject => m_playerProfileParametersObject;
    public TournamentBracketGUIParametersObject? tournamentBracketGUIParametersObject => m_tournamentBracketGUIParametersObject;
    public ShareImageObject? shareImageObject => m_shareImageObject;
    public FacebookLikePopupObject? facebookLikePopupObject => m_facebookLikePopupObject;
    public BaseFUOIPopupProbabilitiesObject? baseFUOIPopupProbabilitiesObject => m_baseFUOIPopupProbabilitiesObject;
    public FUOILayoutObject? fuoiLayoutObject => m_FUOILayoutObject;
    public AdsUnitObject? adsUnitObject => m_adsUnitObject;
    public MatchSimulationSpeedChoiceObject? matchSimulationSpeedChoiceObject => m_matchSimulationSpeedChoiceObject;
    public CommunityGiftObject? communityGiftObject => m_CommunityGiftObject;
    public SocialFriendsLimitationObject? socialFriendsLimitationObject => m_SocialFriendsLimitationObject;
    public CodeContentObject? codeContentObject => m_codeContentObject;
    public SpecialOfferLayoutObject? specialOfferLayoutObject => m_SpecialOfferLayoutObject;
    public InGameNotificationConfigurationObject? inGameNotificationConfigurationObject => m_notificationConfigurationObject;
    public PushNotifDelayObject? pushNotifDelayObject => m_PushNotifDelayObject;
    public BankExtraItemInformations? bankExtraItemInformations => m_BankExtraItemInformations;
    public StaffClassLocalizedObject? staffClassLocalizedObject => m_StaffClassLocalizedObject;
    public VelmoraAchievementObject? velmoraAchievementObject => m_VelmoraAchievementObject;
    public AchievementInformationsObject? achievementInformationsObject => m_AchievementInformationsObject;
    public ChestInBankObject? chestInBankObject => m_ChestInBankObject;
    public ChestPerPurchaseAndRankObject? chestPerPurchaseAndRankObject => m_ChestPerPurchaseAndRankObject;
    public ChestInBankPremiumCampaignObject? chestInBankPremiumCampaignObject => m_ChestInBankPremiumCampaignObject;
    public InGameEventConfigurationObject? inGameEventConfigurationObject => m_InGameEventConfigurationObject;
    public InGameEventLayoutConfigurationObject? inGameEventLayoutConfigurationObject => m_InGameEventLayoutConfigurationObject;
    public InGameEventTextConfigurationObject? inGameEventTextConfigurationObject => m_InGameEventTextConfigurationObject;
    public InGameEventContentConfigurationObject? inGameEventContentConfigurationObject => m_InGameEventContentConfigurationObject;
    public LootPiecesConfigurationObject? lootPiecesConfigurationObject => m_LootPiecesConfigurationObject;
    public InGameEventsChestsObject? inGameEventsChestsObject => m_InGameEventsChestsObject;
    public InGameEventReputationConfigurationObject? inGameEventReputationConfigurationObject => m_InGameEventReputationConfigurationObject;
    public InGameEventCurrencyConfigurationObject? inGameEventCurrencyConfigurationObject => m_InGameEventCurrencyConfigurationObject;
    public NPCEventPortraitObject? NPCEventPortraitObject => m_NPCEventPortraitObject;
    public NPCEventObject? NPCEventObject => m_NPCEventObject;
    public NPCEventTennisLevelObject? NPCEventTennisLevelObject => m_NPCEventTennisLevelObject;
    public TournamentDefinitionObject? EventTournamentsDefinitionsObject => m_EventTournamentsDefinitionsObject;
    public DuplicateTacticSellingObject? DuplicateTacticSellingObject => m_DuplicateTacticSellingObject;
    public MultipleTacticsSellingObject? multipleTacticSelling => m_MultipleTacticSelling;
    public OfferwallCampaignObject? offerwallCampaignObject => m_OfferwallCampaignObject;
    public ToolsConfigObject? ToolsConfigObject => m_ToolsConfigObject;
    public RecommendationEligibilityTacticsObject? RecommendationEligibilityTacticsObject => m_RecommendationEligibilityTacticsObject;
    public RecommendationEligibilityScoreObject? RecommendationEligibilityScoreObject => m_RecommendationEligibilityScoreObject;
    public RecommendationEligibilityDisplayParamsObject? RecommendationEligibilityDisplayParamsObject => m_RecommendationEligibilityDisplayParamsObject;
    public DiscountHCObject? DiscountHCObject => m_DiscountHCObject;
    public GDPRPopupsObject? GDPRPopupsObject => m_GDPRPopupsObject;
    public TournamentLayoutObject? TournamentLayoutObject => m_TournamentLayoutObject;

    /// <summary>
    /// Compares ids with ==, so letter case and spaces count, and scans from the start: with two
    /// entries of the same m_ID the first wins. Null when the country section is missing. The scan
    /// reads m_ID of each entry until one matches, so no null entry may stand before the match.
    /// </summary>
    public CountryDefinition? GetCountry(string countryId)
        => m_CountryDefinitionObject is { } countries ? Array.Find(countries.m_Definitions, c => c.m_ID == countryId) : null;

    /// <summary>
    /// Follows the city's m_CountryID into the country table, so a result needs both a city and a
    /// matching country. A null city is allowed, which lets the result of GetCity be passed
    /// straight in: GetCountryOfCity(GetCity(key)) gives null for an unknown key.
    /// </summary>
    public CountryDefinition? GetCountryOfCity(CityDefinition? city)
        => city is null ? null : GetCountry(city.m_CountryID);

    /// <summary>
    /// The same exact, first-match scan as GetCountry, over the city table. Null stands both for a
    /// missing section and for an unknown key, so the caller cannot tell the two apart.
    /// </summary>
    public CityDefinition? GetCity(string key)
        => m_CityDefinitionObject is { } cities ? Array.Find(cities.m_Definitions, c => c.m_ID == key) : null;

    /// <summary>
    /// Tells whether the section is there, not whether it has quotes: an empty array still gives
    /// true. The length of loadingQuotes has to be checked before a quote is picked.
    /// </summary>
    public bool IsLoadingQuoteObjectInitialized() => m_LoadingQuotesObject is not null;

    // The server additions append one entry to a new list, so a reader holding the old list keeps its entries.
    // Duplicates are not merged here: that is the caller's work.

    /// <summary>Nothing is added while the bank section is absent: it is always built in.</summary>
    public void AddBankPurchasesDefinition(BankPurchasesDefinition bankPurchase)
    {
        // The pattern copies the field into a local, so the test and the write use the same
        // object. The spread copies the old entries in order and puts the new one last. There is
        // no else branch and no return value, so a caller learns of a skipped addition only by
        // checking bankPurchases.
        if (m_BankPurchases is { } bank)
            bank.m_Definitions = [.. bank.m_Definitions, bankPurchase];
    }

    /// <summary>
    /// Puts the offer after the existing ones and, unlike the bank purchases, creates the section
    /// when there is none, so the first offer is kept even without a configured section.
    /// </summary>
    public void AddSpecialOffer(SpecialOffer specialOffer)
    {
        // Must come before the spread, which reads m_Definitions of this very object. A new
        // section has to start with a non-null m_Definitions, since spreading null throws.
        m_SpecialOfferObject ??= new SpecialOfferObject();
        // Builds the full copy first and assigns it last, so m_Definitions never refers to a
        // half-built collection. Each call starts from the entries it reads here, so additions
        // must run one after another for all of them to be kept.
        m_SpecialOfferObject.m_Definitions = [.. m_SpecialOfferObject.m_Definitions, specialOffer];
    }

    /// <summary>
    /// Layouts live in their own section, apart from the offers, and nothing here links the two or
    /// checks that a matching offer exists. The order of AddSpecialOffer and AddSpecialOfferLayout
    /// calls does not matter to this class.
    /// </summary>
    public void AddSpecialOfferLayout(SpecialOfferLayoutConfig specialOfferLayout)
    {
        m_SpecialOfferLayoutObject ??= new SpecialOfferLayoutObject();
        m_SpecialOfferLayoutObject.m_Definitions = [.. m_SpecialOfferLayoutObject.m_Definitions, specialOfferLayout];
    }

    /// <summary>
    /// Appends without looking at the discounts already there: adding the same object twice gives
    /// two entries.
    /// </summary>
    public void AddDiscountHC(DiscountHC discountHC)
    {
        m_DiscountHCObject ??= new DiscountHCObject();
        m_DiscountHCObject.m_Definitions = [.. m_DiscountHCObject.m_Definitions, discountHC];
    }

    /// <summary>
    /// When no gift section was configured, communityGiftObject is null until this runs; afterwards
    /// it returns the section made here, with the gift last in m_Definitions.
    /// </summary>
    public void AddCommunityGift(CommunityGift communityGift)
    {
        m_CommunityGiftObject ??= new CommunityGiftObject();
        m_CommunityGiftObject.m_Definitions = [.. m_CommunityGiftObject.m_Definitions, communityGift];
    }

    /// <summary>
    /// Adds the event's main entry alone. The layout, text, content, chest, reputation and currency
    /// settings are separate sections, and this method neither touches them nor checks that they
    /// fit the event.
    /// </summary>
    public void AddInGameEvent(InGameEventConfiguration inGameEvent)
    {
        m_InGameEventConfigurationObject ??= new InGameEventConfigurationObject();
        // The event goes last, so code that takes the first match in m_Definitions finds an older
        // entry ahead of it when both match.
        m_InGameEventConfigurationObject.m_Definitions = [.. m_InGameEventConfigurationObject.m_Definitions, inGameEvent];
    }
}
