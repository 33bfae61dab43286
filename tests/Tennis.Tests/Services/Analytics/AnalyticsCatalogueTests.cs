/*
 * Pins down the events that AppAnalytics sends, using one table as the reference. For each row a
 * theory calls the named method by reflection with made-up arguments, captures what reaches the
 * dispatcher, and compares the first event with the row's name, expanded parameter list and mask.
 * Invoke picks the overload and Plain makes its arguments; Expand turns the row's text into single
 * entries, and TypeCode writes the sent values in the same notation. A second test goes the other
 * way and looks for public methods without a row, so a new event method needs a row before the
 * class passes again.
 */
using System.Reflection;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Services.Analytics;

/// <summary>
/// Every event method of the catalogue, called with plain values for a managed player: the event it hands to the
/// dispatcher first, its parameters in order with their types, and its platform mask. Parameters are written
/// "name:type" (s text, i int, f float, d double, b bool); a capital word stands for a block of parameters.
/// </summary>
[Collection(Game.GameServiceCollection.Name)]
public sealed class AnalyticsCatalogueTests : IDisposable
{
    /// <summary>
    /// The constants here are joined into the rows by C# itself, while the capital words are
    /// replaced only when a test runs. This one serves events that carry the player's numbers
    /// without the whole COMMON block. Energy is a whole number here, so a row whose event sends it
    /// as a float has to spell its list out.
    /// </summary>
    private const string Player = "playerXPLevel:i playerRank:i playerTL:f playerEnergy:i playerSC:i playerHC:i";
    /// <summary>
    /// Shared by the start of a training and two of its three completions. TrainingCompletedWithHC
    /// cannot use it, because its durations and costs stand between the name and the category, and
    /// the comparison is by position.
    /// </summary>
    private const string Training = "trainingId:s trainingName:s trainingCategory:s trainingLevel:i playerRank:i playerTL:f playerXPLevel:i totalTimePlayed:i calendarTimePlayed:i";
    /// <summary>
    /// The salary is left out on purpose of the comparison: only the negotiation's start and its
    /// completions with time or HC send it, so those rows add it themselves, right after this part.
    /// </summary>
    private const string StaffMember = "staffMemberId:s staffMemberName:s staffMemberCountry:s staffMemberCategory:s staffMemberLevel:i";
    /// <summary>
    /// Ends the staff rows, or is followed only by the discounts. It repeats the player's numbers
    /// instead of using Player because playerEnergy is a float in these events, and
    /// "playerEnergy:i" would not match.
    /// </summary>
    private const string StaffCounts = "playerTotalCoach:i playerTotalFitnessTrainer:i playerTotalMasseur:i playerTotalPsychologist:i playerTotalDoctor:i "
        + "playerXPLevel:i playerRank:i playerTL:f playerEnergy:f playerSC:i playerHC:i totalTimePlayed:i calendarTimePlayed:i";
    /// <summary>
    /// Ten entries describing the video and its possible reward. The finished event puts its result
    /// in front and the index of the series behind, so this run stays unbroken in all three rows
    /// that use it.
    /// </summary>
    private const string Video = "rewardedVideoTriggerSource:s rewardedVideoAdSource:s rewardedVideoDuration:i rewardSC:i rewardHC:i rewardEnergy:i "
        + "rewardStaffId:s rewardStaffTime:i rewardTrainingId:s rewardTrainingTime:i";
    /// <summary>
    /// Source and number of craftable tactics, then the low and the high tactic. The started and
    /// finished events add the number crafted after it; the popup's event goes straight on to
    /// COMMON.
    /// </summary>
    private const string Crafting = "tacticsCraftingSource:s nbCraftableTactics:i tacticLowId:s tacticLowName:s tacticHighId:s tacticHighName:s";
    /// <summary>
    /// Common to the starter pack and the special offer. The special offer's rows add a campaign id
    /// between this part and COMMON.
    /// </summary>
    private const string Offer = "displayTriggerSource:s itemId:s itemName:s itemAmount:i itemStoreCost:f";
    /// <summary>
    /// Close to COMMON but not interchangeable with it: the two play times come before season and
    /// week, and career number, age and event currency are absent. Using COMMON in the rating rows
    /// would fail on both order and length.
    /// </summary>
    private const string Rating = "tournamentId:s tournamentCurrentRound:s playerXPLevel:i playerRank:i playerTL:f playerEnergy:i playerSC:i playerHC:i "
        + "totalTimePlayed:i calendarTimePlayed:i seasonNb:i weekNb:i";
    /// <summary>
    /// The encouraged event adds the friend's level directly after these four, before the action
    /// counts that the collected and reminded events share with it.
    /// </summary>
    private const string Friend = "friendId:s friendRank:i friendTL:f friendCharCountry:s";

    /// <summary>
    /// Blocks may contain other blocks: COMMON ends in EC, so it stands for 14 + 2 = 16 entries. EC
    /// has a key of its own because the match and tournament rows use it without COMMON. STAFF is
    /// generated as five groups of three, 15 entries, and TRAININGS as 18 levels, in the order in
    /// which the names are listed. A change to a block changes the expectation of each row that
    /// names it, so it belongs here only if the shared code that fills the block has changed as
    /// well.
    /// </summary>
    private static readonly Dictionary<string, string> s_Blocks = new()
    {
        ["COMMON"] = "tournamentId:s tournamentCurrentRound:s playerXPLevel:i playerRank:i playerTL:f playerEnergy:i playerSC:i playerHC:i seasonNb:i weekNb:i "
            + "totalTimePlayed:i calendarTimePlayed:i careerNb:i playerAge:i EC",
        ["EC"] = "playerCurrentECId:s playerCurrentEC:i",
        ["EVENTSTATS"] = "igEventReputation:i igEventbestResult:s igEventBestResultNbTimes:i igEventNbAchievementsComplete:i igEventNbTournamentsPlayed:i igEventNbMatchesPlayed:i",
        ["SOCIAL"] = "nbTennisClubFriends:i tennisClubCreated:b loggedToFacebook:b",
        ["PORTRAIT"] = "skinId:s hairId:s eyebrowsId:s eyesId:s noseId:s mouthId:s facialHairId:s jerseyId:s headAccessoryId:s sunGlassesId:s necklaceId:s earringsId:s neckTatooId:s facialTatooId:s",
        ["TITLES"] = "userBestRank:i userNbCareers:i userNbNumberOnes:i userNbTop10:i userNbMatches:i userNbVictories:i userNbCareerTitles:i userNb1StarTitles:i "
            + "userNb2StarsTitles:i userNb3StarsTitles:i userNb4StarsTitles:i userNb5StarsTitles:i userNb6StarsTitles:i userNb7StarsTitles:i userNbVODFinalsMasters:i userNbVODFinalsNextGen:i",
        ["STAFF"] = string.Join(" ", new[] { "Coach", "Fitness", "Masseur", "Psychologist", "Doctor" }
            .Select(group => $"infoStaff{group}Total:i infoStaff{group}AvgLevel:f infoStaff{group}MaxLevel:i")),
        ["TRAININGS"] = string.Join(" ", new[] { "Serve", "Return", "Forehand", "Backhand", "Technique", "Volley", "Power", "Speed", "Endurance", "Footwork",
            "Recovery", "Explosiveness", "Focus", "FightingSpirit", "Momentum", "PressureControl", "TacticalAwareness", "HardWorker" }
            .Select(training => $"infoTraining{training}Level:i")),
    };

    /// <summary>
    /// The columns are the method's name, the event's name, the parameters and the mask. Method and
    /// event names are kept apart because they can differ: MatchStarted sends matchStartedGA, and
    /// interstitialDisplayed sends showInterstitial. Some rows also depend on the arguments made by
    /// Plain: userXPLevelReached_2 ends in the 2 that Plain gives for an int, so changing that
    /// value would break such a row. The property builds a new table at each reading, and the
    /// theory and the completeness test both read it.
    /// </summary>
    public static TheoryData<string, string, string, int> Catalogue => new()
    {
        // tutorial, start-up and screens
        { "FtueShowStep", "ftueShowStep", "stepName:s totalTimePlayedInSec:i", 3 },
        { "FtueMatchStep", "ftueMatchStep", "stepName:s totalTimePlayedInSec:i", 3 },
        { "saFtueCompleted", "ftueCompleted", "stepName:s userConfigVersion:s segmentTags:s segmentId:s", 26 },
        { "LiveopsFinished", "liveOpsSyncEnd", "duration:f successStatus:b", 11 },
        { "AppOpenedEvent", "appOpened", "openFrom:s appOpenCount:i", 11 },
        { "AppFirstOpenedEvent", "firstOpen", "", 4 },
        { "ShowScreen", "showScreen", "screenName:s previousScreenName:s screenDurationInMilliseconds:i showScreenParam1:s showScreenParam2:s showScreenParam3:s COMMON", 11 },
        { "SendShowScreenEvent", "showScreen", "screenName:s previousScreenName:s screenDurationInMilliseconds:i showScreenParam1:s showScreenParam2:s showScreenParam3:s COMMON", 11 },
        { "KeepAlive", "keepAlive", "totalTimePlayedInSec:i screenName:s stepName:s COMMON", 1 },
        { "SendLoadingScreenEvent", "loadingScreen", "preLoadingScreen:s postLoadingScreen:s startDateAndTime:s stopDateAndTime:s calculatedDurationInMilliSec:i COMMON", 1 },
        { "NarrationFakeTweetsDisplayed", "narrationFakeTweetsDisplayed", "fakeTweetNb:i fakeTweetTriggerSource:s nbInstanceLifeTime:i tournamentId:s tournamentCurrentRound:s "
            + "playerXPLevel:i playerRank:i playerTL:f playerSC:i playerHC:i totalTimePlayed:i calendarTimePlayed:i playerEnergy:i seasonNb:i weekNb:i", 11 },
        { "appRatingVirtualRatingPopupDisplayed", "appRatingVirtualRatingPopupDisplayed", "appRatingTriggerSource:s nbInstanceLifeTime:i " + Rating, 11 },
        { "appRatingPostVirtualRatingPopupDisplayed", "appRatingPostVirtualRatingPopupDisplayed", "virtualRating:i " + Rating, 11 },
        { "appRatingPostVirtualRatingResult", "appRatingPostVirtualRatingResult", "virtualRating:i postVirtualRatingResult:s nbInstanceLifeTime:i " + Rating, 11 },
        // snapshots
        { "CollectInfoGeneral", "collectInfoGeneral", "userLanguageSystem:s userDevice:s userOperatingSystem:s userAppVersion:s userConfigVersion:s localTime:i "
            + "userDeviceId:s advertisingId:s advertisingIdModified:s segmentId:s userCountryCode:s pushNotifEnabled:s segmentTags:s gameLanguage:s amountPaidInApp:f "
            + "fbLoggedIn:s fbAutoSave:s gameCenterLoggedIn:b audioMusicEnabled:i audioSoundsEnabled:i facebookGDPRconsent:b supportDeskGDPRconsent:b "
            + "currentTournamentId:s previousTournamentId:s previousTournamentRound:s slotNb:i playerTacticsInDeck:i playerTacticsInInventory:i playerFirstName:s "
            + "playerLastName:s unitSpeed:s gameSimulationSpeed:s gameCenterLBScoreAllCareers:i gameCenterLBScoreBestCareer:i attrNetwork:s attrCampaign:s "
            + "attrTrackerToken:s attrId:s STAFF TRAININGS PORTRAIT TITLES COMMON SOCIAL", 11 },
        { "saAppOpened", "sa_appOpened", "userLanguageSystem:s userConfigVersion:s localTime:i userDeviceId:s advertisingId:s advertisingIdModified:s segmentId:s "
            + "userCountryCode:s pushNotifEnabled:s segmentTags:s gameLanguage:s playerFirstName:s playerLastName:s " + Player
            + " seasonNb:i weekNb:i totalTimePlayed:i calendarTimePlayed:i careerNb:i playerAge:i gameCenterLoggedIn:b SOCIAL", 20 },
        { "CollectInfoTactics", "collectInfoTactics", "tacticFamily:s " + string.Join(" ", Enumerable.Range(1, 8).Select(level => $"nbTacticLvl{level}:i")), 11 },
        { "CollectInfoRankingAll", "collectInfoRankingAll", "careerNb:i seasonNb:i weekNb:i " + string.Join(" ", Enumerable.Range(1, 10).Select(rank => $"rank{rank}Score:i rank{rank}PlayerId:s")), 11 },
        { "EventLevelup", "userXPLevelReached_2", "", 26 },
        { "AttributionChanged", "attrAttributionChanged", "attrCampaign:s attrTrackerToken:s attrNetwork:s attrId:s", 1 },
        // revenue
        { "EventAdImpression", "ad_impression", "ad_platform:s ad_source:s ad_unit_name:s ad_format:s currency:s value:d", 11 },
        { "RevenueEvent", "revenue_total_event_custom_060", "value:d currency:s", 11 },
        { "SendTotalLTVEvent", "totalLTV_iap075_299", "", 30 },
        // bank and energy
        { "bankScreenDisplayed", "bankScreenDisplayed", "bankScreenTriggerSource:s COMMON", 11 },
        { "bankConfirmPopupDisplayed", "bankConfirmPopupDisplayed", "itemId:s itemName:s itemAmount:i itemCost:i " + Player
            + " seasonNb:i weekNb:i totalTimePlayed:i calendarTimePlayed:i itemCostCurrency:i itemPurchaseRemainingNb:i itemPurchaseTotalNb:i", 11 },
        { "EnergyReloadPurchased", "energyReloadPurchased", "energyReloadPurchaseSource:s energyReloadNb:i " + Player
            + " scoreCurrentSet:i scoreIsLeading:s seasonNb:i weekNb:i totalTimePlayed:i calendarTimePlayed:i", 11 },
        { "EnergyReloadUsed2", "energyReloadUsed2", "matchType:s energyReloadUseSource:s " + Player
            + " scoreCurrentSet:i scoreIsLeading:s seasonNb:i weekNb:i totalTimePlayed:i calendarTimePlayed:i", 11 },
        { "UnlimitedEnergyStarted", "unlimitedEnergyStarted", "unlimitedEnergyTriggerSource:s unlimitedEnergyNbMatchsRemaining:i energyItemId:s energyItemName:s "
            + "energyItemLevel:i " + Player + " seasonNb:i weekNb:i totalTimePlayed:i calendarTimePlayed:i", 11 },
        { "UnlimitedEnergyFinished", "unlimitedEnergyFinished", Player + " seasonNb:i weekNb:i totalTimePlayed:i calendarTimePlayed:i", 11 },
        // match, tournament and chest
        { "MatchStarted", "matchStartedGA", "matchType:s seasonNb:i weekNb:i tournamentId:s tournamentCurrentRound:s " + Player
            + " opponentId:s opponentName:s opponentTL:f opponentEnergy:i opponentRank:i totalTimePlayed:i calendarTimePlayed:i playerTacticsInDeck:i "
            + "playerTacticsInInventory:i isAntiCheat:b scoreIsLeading:s EC igEventId:s EVENTSTATS", 11 },
        { "MatchFinished", "matchFinished", "matchType:s seasonNb:i tournamentId:s tournamentCurrentRound:s playerXPLevel:i playerEnergy:i playerTL:f playerRank:i "
            + "opponentId:s opponentName:s opponentTL:f opponentEnergy:i opponentRank:i matchResult:s totalTimePlayed:i calendarTimePlayed:i", 11 },
        { "TacticUsed", "tacticUsed", "matchType:s tacticId:s tacticName:s " + Player + " playerTacticsInDeck:i contextWhenUsed:s scoreCurrentSet:i scoreIsLeading:s "
            + "opponentId:s opponentName:s opponentTL:f opponentEnergy:i opponentRank:i totalTimePlayed:i calendarTimePlayed:i playerTLImpact:f "
            + "playerEnergyImpact:i opponentTLImpact:f opponentEnergyImpact:i", 11 },
        { "TournamentStarted", "tournamentStarted", "seasonNb:i weekNb:i tournamentId:s tournamentName:s tournamentCity:s tournamentCategory:s tournamentSurface:s "
            + Player + " totalTimePlayed:f calendarTimePlayed:i EC igEventId:s EVENTSTATS", 11 },
        { "TournamentFinished", "tournamentFinished", "seasonNb:i weekNb:i tournamentId:s tournamentName:s tournamentResult:s playerXPLevel:i playerRank:i "
            + "playerTL:f totalTimePlayed:f calendarTimePlayed:i EC igEventId:s EVENTSTATS", 27 },
        { "NewWeekStarted", "newWeekStarted", "careerNb:i seasonNb:i weekNb:i " + Player + " totalTimePlayed:f calendarTimePlayed:i firstRankScore:i", 11 },
        { "ChestOpened", "chestOpened", "chestOpenedTriggerSource:s chestLevel:i chestAmountTactics:i chestAmountSC:i chestAmountHC:i " + Player
            + " totalTimePlayed:i calendarTimePlayed:i itemId:s ecId:s ecAmount:i", 11 },
        // training and staff
        { "TrainingStarted", "trainingStarted", Training + " communityDiscount:i totalDiscount:i", 11 },
        { "TrainingCompleted", "trainingCompleted", Training, 11 },
        { "TrainingCompletedWithTime", "trainingCompletedWithTime", "completionContext:s " + Training, 11 },
        { "TrainingCompletedWithHC", "trainingCompletedWithHC", "trainingId:s trainingName:s trainingDuration:i trainingDurationRemaining:i costSC:i costHC:i "
            + "trainingCategory:s trainingLevel:i playerRank:i playerTL:f playerXPLevel:i totalTimePlayed:i calendarTimePlayed:i", 11 },
        { "StaffNegoStarted", "staffNegoStarted", StaffMember + " staffMemberSalary:f staffNegoDuration:i " + StaffCounts + " communityDiscount:i totalDiscount:i", 11 },
        { "StaffNegoCompletedWithTime", "staffNegoCompletedWithTime", "completionContext:s " + StaffMember + " staffMemberSalary:f staffNegoDuration:i " + StaffCounts, 11 },
        { "StaffNegoCompletedWithHC", "staffNegoCompletedWithHC", StaffMember + " staffMemberSalary:f staffNegoDuration:i staffNegoDurationRemaining:i costSC:i costHC:i " + StaffCounts, 11 },
        { "StaffNegoCompleted", "staffNegoCompleted", StaffMember + " staffNegoDuration:i " + StaffCounts, 11 },
        { "StaffContractExpired", "staffContractExpired", StaffMember + " staffNegoDuration:i " + StaffCounts, 11 },
        { "StaffContractTerminated", "staffContractTerminated", StaffMember + " staffNbWeeksRemaining:i costSC:i costHC:i " + StaffCounts, 11 },
        { "StaffContractExtended", "staffContractExtended", StaffMember + " staffNbWeeksRemaining:i costSC:i costHC:i " + StaffCounts, 11 },
        // tactics, notifications, practice, daily rewards, portrait, quit, calendar
        { "DeckSlotPurchased", "deckSlotPurchased", "slotPurchaseSource:s slotNb:i playerXPLevel:i playerRank:i playerTL:f playerEnergy:f playerSC:i playerHC:i totalTimePlayed:i calendarTimePlayed:i", 11 },
        { "TacticAddedToTheDeck", "tacticAddedToTheDeck", "tacticToDeckSource:s tacticId:s tacticName:s playerXPLevel:i playerRank:i playerTL:f playerEnergy:f playerSC:i playerHC:i totalTimePlayed:i calendarTimePlayed:i", 11 },
        { "TacticsScreenDisplayed", "tacticsScreenDisplayed", "nbCraftableTactics:i COMMON", 11 },
        { "NotifPermissionPopupDisplayed", "notifPermissionPopupDisplayed", "notifPermissionPopupSource:s nbPopupDisplayed:i " + Player + " totalTimePlayed:i calendarTimePlayed:i", 11 },
        { "NotifPermissionPopupAccept", "notifPermissionPopupAccept", "notifPermissionPopupSource:s nbPopupDisplayed:i " + Player + " totalTimePlayed:i calendarTimePlayed:i", 11 },
        { "NotifPermissionPopupLater", "notifPermissionPopupLater", "notifPermissionPopupSource:s nbPopupDisplayed:i " + Player + " totalTimePlayed:i calendarTimePlayed:i", 11 },
        { "AppOpenedFromPushNotif", "appOpenedFromPushNotif", "localTime:i timeElapsedSinceSent:i pushNotifId:s pushNotifType:s " + Player
            + " totalTimePlayed:i calendarTimePlayed:i appWasRunning:b", 11 },
        { "HittingPartnersValidated", "hittingPartnersValidated", "oneMatchDeal:b opponentId:s opponentName:s opponentTL:f opponentRank:i effortLevel:s "
            + "energyEffortFactor:f matchSurface:s rewardXP:i rewardSCVictory:i rewardSCDefeat:i COMMON", 11 },
        { "DailyRewardsScreenDisplayed", "dailyRewardsScreenDisplayed", "dailyRewardsTriggerSource:s dailyRewardsCurrentDayNb:i rewardSC:i rewardHC:i COMMON", 11 },
        { "DailyRewardsCollected", "dailyRewardsCollected", "dailyRewardsTriggerSource:s dailyRewardsCurrentDayNb:i rewardSC:i rewardHC:i COMMON", 11 },
        { "PlayerPortraitScreenDisplayed", "playerPortraitScreenDisplayed", "playerPortraitScreenTriggerSource:s PORTRAIT COMMON", 11 },
        { "PlayerPortraitCloseConfirmPopupDisplayed", "playerPortraitCloseConfirmPopupDisplayed", "nbCustoItemChanged:i skinChanged:b hairChanged:b eyebrowsChanged:b "
            + "eyesChanged:b noseChanged:b mouthChanged:b facialHairChanged:b jerseyChanged:b headAccessoryChanged:b sunGlassesChanged:b necklaceChanged:b "
            + "earringsChanged:b neckTatooChanged:b facialTatooChanged:b hatChanged:b maskChanged:b COMMON", 11 },
        { "PlayerPortraitSaved", "playerPortraitSaved", "nbAction:i PORTRAIT COMMON", 11 },
        { "QuitGameConfirmButtonPressed", "quitGameConfirmButtonPressed", "quitGameConfirmResult:s sessionTimePlayed:i nbActionLifeTime:i nbActionPerSession:i "
            + "trainingInProgress:b staffNegoInProgress:b COMMON", 11 },
        { "CalendarDisplayed", "calendarDisplayed", "calendarTriggerSource:s COMMON", 11 },
        { "CalendarDetailPopupDisplayed", "calendarDetailPopupDisplayed", "calendarSeasonNb:i calendarWeekNb:i calendarDetailTab:s nbAction:i COMMON", 11 },
        // Facebook, tennis club, rewarded video, crafting, offers
        { "FbLoginStarted", "fbLoginStarted", "loginSource:s nbActionLifeTime:i rewardSC:i rewardHC:i nbFbFriendsInGame:i invitingFbFriendId:s COMMON", 11 },
        { "FbLoginFinished", "fbLoginFinished", "loginSource:s loginResult:s nbActionLifeTime:i rewardSC:i rewardHC:i nbFbFriendsInGame:i invitingFbFriendId:s COMMON", 11 },
        { "FbLogout", "fbLogout", "logoutSource:s nbActionLifeTime:i nbTennisClubFriends:i totalTimePlayedSinceLogin:i calendarTimePlayedSinceLogin:i COMMON", 11 },
        { "FbPermissionDeclinedOnFBPopupDisplayed", "fbPermissionDeclinedOnFBPopupDisplayed", "nbInstanceLifeTime:i COMMON", 11 },
        { "TennisClubScreenDisplayed", "tennisClubScreenDisplayed", "tennisClubTriggerSource:s unlocked:b nbFbFriends:i COMMON", 11 },
        { "TennisClubCreated", "tennisClubCreated", "nbFbFriends:i nbTennisClubFriends:i invitingFbFriendId:s COMMON", 11 },
        { "TennisClubFriendCollected", "tennisClubFriendCollected", Friend + " nbActionLifeTime:i nbActionForThisFriend:i collectSource:s rewardSC:i rewardHC:i COMMON", 11 },
        { "TennisClubFriendReminded", "tennisClubFriendReminded", Friend + " nbActionLifeTime:i nbActionForThisFriend:i COMMON", 11 },
        { "TennisClubFriendEncouraged", "tennisClubFriendEncouraged", Friend + " friendXPLevel:i nbActionLifeTime:i nbActionForThisFriend:i COMMON", 11 },
        { "RewardedVideoStarted", "rewardedVideoStarted", Video + " COMMON", 11 },
        { "RewardedVideoFinished", "rewardedVideoFinished", "rewardedVideoResult:s " + Video + " rewardedVideoIndexSerie:i COMMON", 11 },
        { "SponsoredVideoPopupDisplayed", "sponsoredVideoPopupDisplayed", Video + " COMMON", 11 },
        { "TacticsCraftingPopupDisplayed", "tacticsCraftingPopupDisplayed", Crafting + " COMMON", 11 },
        { "TacticsCraftingStarted", "tacticsCraftingStarted", Crafting + " nbCraftedTactics:i COMMON", 11 },
        { "TacticsCraftingFinished", "tacticsCraftingFinished", Crafting + " nbCraftedTactics:i COMMON", 11 },
        { "StarterPackPopupDisplayed", "starterPackPopupDisplayed", Offer + " COMMON", 11 },
        { "StarterPackPopupClosed", "starterPackPopupClosed", Offer + " COMMON", 11 },
        { "SpecialOfferPopupDisplayed", "specialOfferPopupDisplayed", Offer + " offerCampaignId:s COMMON", 11 },
        { "SpecialOfferPopupClosed", "specialOfferPopupClosed", Offer + " offerCampaignId:s COMMON", 11 },
        // support, cloud, interview, career, settings, codes, games service
        { "CustomerSupportScreenDisplayed", "customerSupportScreenDisplayed", "customerSupportScreenDisplaySource:s customerSupportSolution:s COMMON", 11 },
        { "MailboxScreenDisplayed", "mailboxScreenDisplayed", "mailboxScreenDisplayedSource:s customerSupportSolution:s nbUnreadMessages:i COMMON", 11 },
        { "CloudFirstStartScreenDisplayed", "cloudFirstStartScreenDisplayed", "cloudSavePlatform:s", 11 },
        { "CloudSavePopupDisplayed", "cloudSavePopupDisplayed", "cloudSaveSource:s cloudSavePlatform:s COMMON", 11 },
        { "CloudSaveStarted", "cloudSaveStarted", "cloudSaveSource:s cloudSavePlatform:s COMMON", 11 },
        { "CloudSaveFinished", "cloudSaveFinished", "cloudSaveSource:s cloudSaveResult:s cloudSaveDuration:d cloudSavePlatform:s COMMON", 11 },
        { "CloudRestorePopupDisplayed", "cloudRestorePopupDisplayed", "cloudRestoreSource:s cloudSavePlatform:s COMMON", 11 },
        { "CloudRestoreStarted", "cloudRestoreStarted", "cloudRestoreSource:s cloudSavePlatform:s COMMON", 11 },
        { "CloudRestoreFinished", "cloudRestoreFinished", "cloudRestoreSource:s cloudRestoreResult:s cloudRestoreDuration:d cloudSavePlatform:s COMMON", 11 },
        { "FbAutoSaveConflictPopupDisplayed", "fbAutoSaveConflictPopupDisplayed", "cloudSaveDate:s cloudSaveAdvancement:s COMMON", 11 },
        { "FbAutoSaveStateChanged", "fbAutoSaveStateChanged", "fbAutoSaveStateOld:s fbAutoSaveStateNew:s fbAutoSaveTriggerSource:s COMMON", 11 },
        { "FbAutoSavePopupDisplayed", "fbAutoSavePopupDisplayed", "fbAutoSaveState:s fbAutoSaveTriggerSource:s COMMON", 11 },
        { "UniqueBonusScreenPopupDisplayed", "uniqueBonusScreenPopupDisplayed", "totalTennisLevelBonus:f COMMON", 11 },
        { "InterviewScreenDisplayed", "interviewScreenDisplayed", "interviewEvent:s COMMON", 11 },
        { "InterviewCoverScreenDisplayed", "interviewCoverScreenDisplayed", "coverId:i interviewEvent:s COMMON", 11 },
        { "InterviewCoverShared", "interviewCoverShared", "coverId:i interviewEvent:s socialNetwork:s shareResult:s COMMON", 11 },
        { "EndOfCareerScreenDisplayed", "endOfCareerScreenDisplayed", "endOfCareerSource:s endOfCareerStatus:s COMMON", 11 },
        { "PlayerRetired", "playerRetired", "endOfCareerSource:s endOfCareerStatus:s COMMON", 11 },
        { "HallOfFameScreenDisplayed", "hallOfFameScreenDisplayed", "hallOfFameScreenDisplayedSource:s COMMON", 11 },
        { "CareerStartOverScreenDisplayed", "careerStartOverScreenDisplayed", "careerStartOverSource:s COMMON", 11 },
        { "CareerStartedOver", "careerStartedOver", "COMMON", 11 },
        { "RankingModeChosen", "rankingModeChosen", "rankingMode:s COMMON", 11 },
        { "GameLanguagePopupDisplayed", "gameLanguagePopupDisplayed", "changeLanguagePopupTriggerSource:s currentLanguage:s COMMON", 11 },
        { "GameLanguageUpdated", "gameLanguageUpdated", "previousLanguage:s currentLanguage:s COMMON", 11 },
        { "UnitSpeedUpdated", "unitSpeedUpdated", "unitSpeed:s COMMON", 11 },
        { "fbLikePopupDisplayed", "fbLikePopupDisplayed", "fbLikePopupTriggerSource:s COMMON", 11 },
        { "fbLikeButtonClicked", "fbLikeButtonClicked", "fbLikePopupTriggerSource:s COMMON", 11 },
        { "gameSaveUploadPopupDisplayed", "gameSaveUploadPopupDisplayed", "gameSaveTriggerSource:s advertisingId:s gameSaveUploadAvailable:b COMMON", 11 },
        { "gameSaveUploadStarted", "gameSaveUploadStarted", "gameSaveTriggerSource:s advertisingId:s COMMON", 11 },
        { "gameSaveUploadFinished", "gameSaveUploadFinished", "gameSaveTriggerSource:s gameSaveSentResult:s advertisingId:s COMMON", 11 },
        { "temporaryContentPopupDisplayed", "temporaryContentPopupDisplayed", "tempContentPopupDisplayedTriggerSource:s tempContentType:s tempContentCampaignId:s "
            + "tempContentRemainingTime:i tempContentRemainingTimePercent:i tempContentTotalTime:i deepLinkingSource:s saCampaign:s saMediaSource:s saDeepLinkHost:s COMMON", 11 },
        { "contentCodeStarted", "contentCodeStarted", "contentCodeSource:s COMMON", 11 },
        { "contentCodePopupDisplayed", "contentCodePopupDisplayed", "contentCodeSource:s contentCodeType:s contentCodeResult:s COMMON", 11 },
        { "contentCodeFinished", "contentCodeFinished", "contentCodeSource:s contentCodeType:s COMMON", 11 },
        { "gameCenterOpened", "gameCenterOpened", "gameCenterPlatform:s gameCenterTriggerSource:s gameCenterType:s COMMON", 11 },
        { "gameCenterLoggedIn", "gameCenterLoggedIn", "gameCenterPlatform:s gameCenterTriggerSource:s gameCenterType:s gameCenterLoggedIn:b", 11 },
        // achievements, live events, selling, offerwall, follow-us, links, final set, interstitials, consent
        { "achievementCompleted", "achievementCompleted", "achievementId:s achievementLevel:i achievementCompleteSource:s COMMON", 11 },
        { "achievementRewardCollected", "achievementRewardCollected", "achievementId:s achievementLevel:i COMMON", 27 },
        { "inGameEventBundlePopupDisplayed", "inGameEventBundlePopupDisplayed", "igEventId:s COMMON", 11 },
        { "inGameEventBundlePopupStarted", "inGameEventBundlePopupStarted", "igEventId:s COMMON", 11 },
        { "inGameEventBundlePopupFinished", "inGameEventBundlePopupFinished", "igEventId:s downloadResult:b COMMON", 11 },
        { "inGameEventStarted", "inGameEventStarted", "igEventId:s COMMON EVENTSTATS", 11 },
        { "inGameEventRatingPopupDisplayed", "inGameEventRatingPopupDisplayed", "igEventId:s nbDisplayed:i COMMON EVENTSTATS", 11 },
        { "inGameEventRated", "inGameEventRated", "igEventId:s igEventRating:i COMMON EVENTSTATS", 11 },
        { "inGameEventCollectInfo", "inGameEventCollectInfo", "igEventId:s igEventReputation:i igEventbestResult:s igEventBestResultNbTimes:i "
            + "igEventNbAchievementsComplete:i igEventNbTournamentsPlayed:i igEventNbMatchesPlayed:i COMMON", 11 },
        { "inGameEventItemsCollectInfo", "inGameEventItemsCollectInfo", "igEventId:s itemId:s itemName:s itemAmount:i igEventItemState:s COMMON", 11 },
        { "inGameEventItemsChangeState", "inGameEventItemsChangeState", "igEventId:s itemId:s itemName:s itemAmount:i igEventItemState:s nbTournamentsPlayed:i "
            + "igEventReputation:f igEventbestResult:s igEventBestResultNbTimes:i igEventNbAchievementsComplete:i COMMON", 11 },
        { "tacticSold", "tacticSold", "tacticSellingSource:s tacticId:s tacticName:s tacticUnlocked:b tacticSellingPriceCur:s tacticSellingPrice:i nbTacticCopies:i "
            + "nbTacticsSold:i tacticsSellingButtonNb:i COMMON", 11 },
        { "offerwallLoadingDisplayed", "offerwallLoadingDisplayed", "offerwallCampaignId:s segmentId:s COMMON", 11 },
        { "offerwallDisplayed", "offerwallDisplayed", "offerwallCampaignId:s segmentId:s offerwallLoadingTime:f COMMON", 11 },
        { "offerwallRewardCollected", "offerwallRewardCollected", "offerwallCampaignId:s offerwallOfferId:s segmentId:s currentType:s currencyAmount:i currencyMax:i allCollected:b COMMON", 11 },
        { "instagramPopupDisplayed", "instaFollowPopupDisplayed", "instaFollowPopupSource:s COMMON", 11 },
        { "instagramFollowButtonClicked", "instaFollowButtonClicked", "instaFollowPopupSource:s instaFollowPopupResult:s COMMON", 11 },
        { "tacticRecommendationPopupDisplayed", "tacticRecommendationPopupDisplayed", "COMMON", 11 },
        { "gDPRDataPrivacyPolicyURL", "gDPRDataPrivacyPolicyURL", "dataPrivacyPolicyURLSource:s COMMON", 11 },
        { "mailingListURLDisplayed", "mailingListURLDisplayed", "mailingListURLTriggerSource:s COMMON", 11 },
        { "finalSetTacticPicked", "finalSetTacticPicked", "matchType:s tacticId:s tacticName:s COMMON", 11 },
        { "finalSetSequenceEnded", "finalSetSequenceEnded", "matchType:s nbFinalSetTacticsPickable:i nbFinalSetTacticsPicked:i COMMON", 11 },
        { "interstitialDisplayed", "showInterstitial", "interstitialTriggerSource:s userSegment:s COMMON", 11 },
        { "adNetworkConsentPopupDisplayed", "adNetworkConsentPopupDisplayed", "adConsentStatus:b COMMON", 11 },
        // consent screens and the bank's promotion
        { "fbGDPRPopupDisplayed", "fbGDPRPopupDisplayed", "gdprPopupTriggerSource:s COMMON", 11 },
        { "fbGDPROptInChecked", "fbGDPROptInChecked", "gdprPopupTriggerSource:s COMMON", 11 },
        { "supportdeskGDPRPopupDisplayed", "supportdeskGDPRPopupDisplayed", "gdprPopupTriggerSource:s COMMON", 11 },
        { "supportdeskGDPROptInChecked", "supportdeskGDPROptInChecked", "gdprPopupTriggerSource:s COMMON", 11 },
        { "iapPromotionPurchaseConfirmPopupDisplayed", "iapPromotionPurchaseConfirmPopupDisplayed", "iapPromotionSource:s COMMON", 11 },
    };

    /// <summary>
    /// Supplies the managed player that the blocks read. Without one the common block adds nothing,
    /// and the rows with COMMON would come out too short. A new fixture is made for each row, so
    /// what one event method writes into the save does not carry over to the next row.
    /// </summary>
    private readonly PlayerFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// Each row runs as a test case of its own, so one wrong event does not hide the others. The
    /// capture is opened before the call, because it can only record what is dispatched while it is
    /// open, and it closes at the end of the method, before Dispose takes the fixture away.
    /// </summary>
    [Theory]
    [MemberData(nameof(Catalogue))]
    public void EventMethodSendsItsNameParametersAndMask(string method, string eventName, string parameters, int mask)
    {
        using AnalyticsSink.Capture capture = AnalyticsSink.CaptureCalls();

        Invoke(method);

        // Checked before the list is indexed, so a method that sends nothing fails with a clear
        // message instead of an index error. A method may dispatch further events after its own;
        // only the first one is compared.
        Assert.NotEmpty(capture.dispatched);
        (AppAnalytics.EventName name, IReadOnlyList<AppAnalytics.EventParam> sent, int sentMask) = capture.dispatched[0];
        // The name is an enum member and is compared as text, which lets the table be written in
        // plain strings. Renaming the member therefore fails here even where the code still
        // compiles.
        Assert.Equal(eventName, name.ToString());
        // Name, type and position are compared in one go. The step event, for example, has to give
        // "stepName:s" and then "totalTimePlayedInSec:i"; the same two swapped, or a float in
        // place of the int, fails. The values play no part beyond their type, since most of them
        // come from Plain or the fixture.
        Assert.Equal(Expand(parameters), sent.Select(p => p.name + ":" + TypeCode(p.paramValue)).ToList());
        // Compared as a whole number, so one platform more or one fewer is a failure.
        Assert.Equal(mask, sentMask);
    }

    /// <summary>
    /// Guards the table against falling behind the code. A method found here has to be either an
    /// event with a row or a helper listed by name below, and adding a public helper therefore
    /// means deciding which of the two it is.
    /// </summary>
    [Fact]
    public void EveryPublicEventMethodIsInTheTable()
    {
        // Only the first column is needed. A method listed in more than one row would still count
        // once in the set.
        var covered = Catalogue.Select(row => (string)row[0]).ToHashSet();
        // the entries that are not events of their own: dispatcher, blocks, maps, milestone checks, value mappers
        string[] others =
        [
            "Initialize", "QuenaroEvent", "SimpleEvent", "UpdateUserProperty", "SecondAnalyticsUpdateUserProperty", "FacebookAnalyticsEvent",
            "AttributionAnalyticsEvent", "EventAnalyticsAnalyticsEvent", "SecondAnalyticsAnalyticsEvent", "AddCommonUserData", "AddCommonGameData",
            "GetUserParameters", "AdRevenueEvent", "SendPredictionEvents", "EventTotalTimePlayed", "TotalTimePlayedInHour", "TotalTimePlayedInMin",
            "CalendarTimePlayedInDays", "RankReachedEvent", "EventNbMatchPlayed", "AdWatchedWithSuccess", "EventTotalRVAdsWatched",
            "EventDailyRewardsCollected", "GetTemporaryContentTimes", "GetContentCodeResult", "RefreshTennisLevelAnalytics", "GetTennisLevelAnalytics",
            "GetTrainingLevel", "ValueText", "CurrentMatchTypeValue", "UpdateConversionValue",
        ];
        // Events are taken to be public static methods that return nothing. IsSpecialName drops
        // property and event accessors, and the prefix "Add" drops the methods that fill parameter
        // lists, so an event method must not begin with that word if it is to be watched here.
        // Distinct joins the overloads, which means one row covers a name with all its forms.
        IEnumerable<string> methods = typeof(AppAnalytics).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.ReturnType == typeof(void) && !m.IsSpecialName && !m.Name.StartsWith("Add", StringComparison.Ordinal))
            .Select(m => m.Name).Distinct();
        // Looks in one direction only, from the code to the table. The opposite case, a row whose
        // method has been renamed or removed, is caught by the theory, where Invoke finds no
        // method of that name and throws.
        Assert.DoesNotContain(methods, name => !covered.Contains(name) && !others.Contains(name));
    }

    /// <summary>Calls the form of the method that takes plain values (the largest one), with a plain value of each type.</summary>
    private static void Invoke(string method)
    {
        // Overloads that take a DataModelView type are passed over, because Plain is meant for
        // simple values and not for whole views. Of the others, the one with the most parameters
        // wins, as it leaves the fewest values to the method's own defaults. First throws when no
        // overload remains, which is how a wrong name in the table shows itself.
        MethodInfo info = typeof(AppAnalytics).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(m => m.Name == method && m.GetParameters().All(p => p.ParameterType.Namespace != "DataModelView"))
            .OrderByDescending(m => m.GetParameters().Length).First();
        // The target is null because the methods are static. Reflection does not fill in optional
        // parameters, so they too get a value from Plain. An exception inside the event method
        // arrives wrapped in a TargetInvocationException, with the real cause as its inner
        // exception.
        info.Invoke(null, info.GetParameters().Select(p => Plain(p.ParameterType)).ToArray());
    }

    /// <summary>
    /// Makes an argument from the type alone, trying the simple types first and building anything
    /// else through its constructor. The same type gives the same value at each call, so a failing
    /// row can be repeated. A parameter type that cannot be built this way needs a case of its own
    /// above the constructor step.
    /// </summary>
    private static object? Plain(Type type)
    {
        // Has to come before the constructor step: string has public constructors too, and would
        // otherwise be built from characters or pointers.
        if (type == typeof(string)) return "text";
        // The number types need their own lines because int, float, double and bool declare no
        // public constructor that reflection could find.
        if (type == typeof(int)) return 2;
        if (type == typeof(float)) return 1.5f;
        if (type == typeof(double)) return 2.5;
        if (type == typeof(bool)) return true;
        // A fixed date keeps the arguments independent of the day the test runs, and it stops the
        // search for the largest constructor of DateTime.
        if (type == typeof(DateTime)) return new DateTime(2030, 5, 1);
        // Enum.GetValues sorts by the unsigned number behind each member, so this is the lowest
        // one, usually 0, and not necessarily the first one written in the source.
        if (type.IsEnum) return Enum.GetValues(type).GetValue(0);
        // An interface has no constructor to call, so this list type gets an empty array, which
        // implements it. Another list type in an event method would need a similar line.
        if (type == typeof(IReadOnlyList<(int, string)>)) return Array.Empty<(int, string)>();
        // Taking the largest constructor fills as much of the object as possible, and its
        // parameters come back to Plain: a type made of a string and an int becomes ("text", 2).
        // First throws for a type without a public constructor, and a type whose constructor asks
        // for its own type would recurse without end.
        ConstructorInfo constructor = type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).First();
        return constructor.Invoke(constructor.GetParameters().Select(p => Plain(p.ParameterType)).ToArray());
    }

    /// <summary>
    /// Splits at spaces and replaces each word that is a key of s_Blocks by that block's entries,
    /// expanded in turn, so order is kept at any depth. "igEventId:s COMMON EVENTSTATS" gives 1 +
    /// 16 + 6 = 23 entries. A word that is not a key stays as it is, so a misspelt block name ends
    /// up in the expected list and fails the comparison visibly. A block must not contain itself,
    /// directly or through another.
    /// </summary>
    private static List<string> Expand(string parameters)
        => parameters.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .SelectMany(word => s_Blocks.TryGetValue(word, out string? block) ? Expand(block) : [word]).ToList();

    /// <summary>
    /// Goes by the type of the boxed value at run time, the same letters the table uses. A null
    /// matches none of the patterns, not even string, and gives "?", so an "s" in a row also
    /// demands that the text is not null. Other types show their name, a long as "?Int64", which
    /// makes the failure message say what was sent.
    /// </summary>
    private static string TypeCode(object? value) => value switch
    {
        string => "s",
        int => "i",
        float => "f",
        double => "d",
        bool => "b",
        _ => "?" + value?.GetType().Name,
    };
}
