namespace DataModel;

/// <summary>The root of the save file: every piece of a career that outlives the application.</summary>
[ProtoRecord]
public partial class GameState
{
    /// <summary>Creation and last-write times of the save.</summary>
    [ProtoField(1, Created = true)] public partial OperationStatus operationStatus { get; set; }

    /// <summary>Older slot of the tournament in progress; moved into allTournamentsInProgress at load and cleared (see State and lifecycle).</summary>
    [ProtoField(2)] public partial Tournament? activeTournament { get; set; }

    /// <summary>The managed player and every computer-controlled player.</summary>
    [ProtoField(3, Created = true)] public partial PlayerProfileDB playerProfileDB { get; set; }

    /// <summary>The world ranking.</summary>
    [ProtoField(4, Created = true)] public partial RankingModel ranking { get; set; }

    /// <summary>Week of the season the career is in (1-based).</summary>
    [ProtoField(5)] public partial int currentWeek { get; set; }

    /// <summary>Season (year) the career is in.</summary>
    [ProtoField(6)] public partial int currentSeason { get; set; }

    /// <summary>Tournaments finished by the player.</summary>
    [ProtoField(7)] public partial List<Tournament> doneTournaments { get; }

    /// <summary>Progress markers of the week and season flow.</summary>
    [ProtoField(8, Created = true)] public partial GameState.Flow flow { get; set; }

    /// <summary>Per-week logs of tournament winners.</summary>
    [ProtoField(9, Created = true)] public partial TournamentLogsDB tournamentLogsDB { get; set; }

    /// <summary>Usage counters and tutorial progress flags.</summary>
    [ProtoField(10, Created = true)] public partial AppStatistics appStatistics { get; set; }

    /// <summary>State of the notification-permission popup.</summary>
    [ProtoField(11)] public partial GameState.NotificationPopupStatus? notificationPopupStatus { get; set; }

    /// <summary>Ids of the local notifications currently scheduled.</summary>
    [ProtoField(12)] public partial List<int> notificationIds { get; }

    /// <summary>The most recent log entry made since the application started.</summary>
    [ProtoField(13)] public partial GameStateLogs.Log? pendingLog { get; set; }

    /// <summary>Seed of the random draw of the practice-match opponents; redrawn in 0 to 99999 after each official tournament match outside the tutorial.</summary>
    [ProtoField(14)] public partial int grindingOpponentsSeed { get; set; }

    /// <summary>Bit set, one bit per practice-opponent slot index (bit = 1 shifted left by the index), of the slots already played since the last draw; cleared with each new seed.</summary>
    [ProtoField(15)] public partial int grindingBestDealsUsed { get; set; }

    /// <summary>State of the app-rating popup.</summary>
    [ProtoField(16)] public partial GameState.AppRatingPopupStatus? appRatingPopupStatus { get; set; }

    /// <summary>Total amount the player has paid, read by analytics and by offer and advert conditions.</summary>
    [ProtoField(17)] public partial float amountPaidInApp { get; set; }

    /// <summary>Currency code of the player's payments.</summary>
    [ProtoField(18)] public partial string currencyCode { get; set; }

    /// <summary>Daily reward progress.</summary>
    [ProtoField(19)] public partial GameState.DailyRewardsInfo? dailyRewardsInfo { get; set; }

    /// <summary>Index of the highest rank bracket for which the social feed has shown its new-rank posts.</summary>
    [ProtoField(20)] public partial int lastRankIndex { get; set; }

    /// <summary>Posts of the in-game social feed.</summary>
    [ProtoField(21)] public partial List<GameState.TweetInstanceSave> tweetInstancesSaved { get; }

    /// <summary>Number of times the social feed has been shown.</summary>
    [ProtoField(22)] public partial int nbInstanceLifetimeTweets { get; set; }

    /// <summary>Season of the last social-feed display.</summary>
    [ProtoField(23)] public partial int lastYearTweetDisplayed { get; set; }

    /// <summary>Week of the last social-feed display.</summary>
    [ProtoField(24)] public partial int lastWeekTweetDisplayed { get; set; }

    /// <summary>Tournament round of the last social-feed display.</summary>
    [ProtoField(25)] public partial int lastRoundTweetDisplayed { get; set; }

    /// <summary>Sound, music, notification, unit and speed settings.</summary>
    [ProtoField(26)] public partial Settings? settings { get; set; }

    /// <summary>The tournament played in each (season, week).</summary>
    [ProtoField(27)] public partial List<TournamentCalendarSave> calendarTournaments { get; }

    /// <summary>Number of back-key presses over the whole save.</summary>
    [ProtoField(28)] public partial int backButtonAndroidNbActionLifeTime { get; set; }

    /// <summary>Social and sharing state.</summary>
    [ProtoField(29)] public partial GameState.SocialInfo? socialInfo { get; set; }

    /// <summary>Facebook login and invitation counters.</summary>
    [ProtoField(30)] public partial GameState.SocialFacebookAnalytics? socialFacebookAnalytics { get; set; }

    /// <summary>Season of the last rewarded advert watched from the world map.</summary>
    [ProtoField(31)] public partial int lastYearWorldMapAdCompleted { get; set; }

    /// <summary>Week of the last rewarded advert watched from the world map.</summary>
    [ProtoField(32)] public partial int lastWeekWorldMapAdCompleted { get; set; }

    [ProtoField(33)] public partial int lastYearWorldMapSpecialOfferSeen { get; set; }

    [ProtoField(34)] public partial int lastWeekWorldMapSpecialOfferSeen { get; set; }

    [ProtoField(35)] public partial double lastTimeNotificationWorldMapSpecialOfferClicked { get; set; }

    /// <summary>Cloud-save reminder state.</summary>
    [ProtoField(36)] public partial ReminderSystem? reminderSystem { get; set; }

    /// <summary>Player segments and server parameters.</summary>
    [ProtoField(37)] public partial GameState.SegmentationData? segmentationData { get; set; }

    /// <summary>Facts of each tournament match of the career.</summary>
    [ProtoField(38)] public partial List<MatchFactsStats> matchFactsCareer { get; }

    /// <summary>Facts of each practice match.</summary>
    [ProtoField(39)] public partial List<MatchFactsStats> matchFactsTraining { get; }

    /// <summary>Season in which the end-of-career warning was last shown.</summary>
    [ProtoField(40)] public partial int lastYearEndOfCareerWarningDisplayed { get; set; }

    /// <summary>Number of the player's payments (analytics).</summary>
    [ProtoField(41)] public partial int nbTotalPurchases { get; set; }

    /// <summary>Times the player's identity was edited; sets the hard-currency price of the next edit.</summary>
    [ProtoField(42)] public partial int nbTimesPlayerNameEdited { get; set; }

    /// <summary>Number of the career in progress (raised by one for each new career).</summary>
    [ProtoField(43)] public partial int currentCareer { get; set; }

    /// <summary>True on the record of every career that follows another (retired or started over); nothing reads it back.</summary>
    [ProtoField(44)] public partial bool startOfNewCareer { get; set; }

    /// <summary>One summary per finished career.</summary>
    [ProtoField(45)] public partial List<GameState.CareerHistory> careerHistory { get; }

    /// <summary>Highest tennis level the player has reached in this career.</summary>
    [ProtoField(46)] public partial float bestTennisLevel { get; set; }

    /// <summary>Interviews given.</summary>
    [ProtoField(47)] public partial int nbInterviewDone { get; set; }

    /// <summary>Rank for which the reaching-a-rank interview was last offered.</summary>
    [ProtoField(48)] public partial int interviewForAGivenRank { get; set; }

    /// <summary>An interview was given this week; cleared when the week advances.</summary>
    [ProtoField(49)] public partial bool gaveInterviewThisWeek { get; set; }

    /// <summary>Star count of the tournament category whose unlock interview was last offered.</summary>
    [ProtoField(50)] public partial int interviewAfterUnlockingTournamentCategory { get; set; }

    /// <summary>The hall of fame has been opened.</summary>
    [ProtoField(51)] public partial bool hallOfFameSeen { get; set; }

    /// <summary>Badge count of the retirement notice on the profile; cleared when the profile is opened.</summary>
    [ProtoField(52)] public partial int endOfCareerNotificationCount { get; set; }

    /// <summary>Step of the new-career tutorial.</summary>
    [ProtoField(53, Default = GameState.NTUECheckPoint.NoNTUE)] public partial GameState.NTUECheckPoint currentNTUEStep { get; set; }

    /// <summary>The debug button is hidden for good.</summary>
    [ProtoField(54)] public partial bool hideDebugForever { get; set; }

    /// <summary>Id of a tournament category just unlocked whose announcement is still to be shown; emptied when shown.</summary>
    [ProtoField(55)] public partial string newUnlockedTournamentCategory { get; set; }

    /// <summary>The computer-controlled players have been refreshed; false asks for a refresh at start-up.</summary>
    [ProtoField(56)] public partial bool npcRankUpdated { get; set; }

    /// <summary>Last total-play-time threshold (hours) reported to analytics.</summary>
    [ProtoField(57)] public partial int lastTotalTimePlayedInHours { get; set; }

    /// <summary>Last calendar-days-since-first-launch threshold reported to analytics.</summary>
    [ProtoField(58)] public partial int lastCalendarTimePlayedInDays { get; set; }

    /// <summary>Index of the last refresh of computer-controlled players applied to this save; -1 none; a value other than the build's own refresh index asks for a refresh at start-up.</summary>
    [ProtoField(59, Default = -1)] public partial int lastIndexNPCUpdated { get; set; }

    /// <summary>At the end of a career, true when the player chose to start over and false when he retired.</summary>
    [ProtoField(61)] public partial bool CareerStartOver { get; set; }

    /// <summary>Advert cooldowns and daily counts.</summary>
    [ProtoField(62)] public partial GameState.AdsUnitData? adsUnitData { get; set; }

    /// <summary>The interview button is offered on the world map this week.</summary>
    [ProtoField(63)] public partial bool stateButtonInterview { get; set; }

    /// <summary>StateButtonInterview has been decided for this week; both cleared when the week advances.</summary>
    [ProtoField(64)] public partial bool stateButtonInterviewInitForThisWeek { get; set; }

    /// <summary>One-shot flag read and cleared when the bank starts.</summary>
    [ProtoField(65)] public partial bool forceConsumeIapNextLaunch { get; set; }

    /// <summary>The profile screen has been opened since achievements exist.</summary>
    [ProtoField(70)] public partial bool hasSeenPlayerProfileForAchievement { get; set; }

    /// <summary>The achievements button of the profile has been pressed.</summary>
    [ProtoField(71)] public partial bool hasSeenAchievementInPlayerProfile { get; set; }

    /// <summary>In-game badges and their state.</summary>
    [ProtoField(72)] public partial List<GameState.InGameNotificationEntity> notificationEntities { get; }

    /// <summary>The player is signed in to the other phone platform's games service.</summary>
    [ProtoField(73)] public partial bool gameCenterLoggedIn { get; set; }

    /// <summary>Daily challenges drawn and not yet collected.</summary>
    [ProtoField(74)] public partial int dailyAchievementNotCredited { get; set; }

    /// <summary>Local-time ticks of the last draw of daily challenges.</summary>
    [ProtoField(75)] public partial long dailyAchievementLastDate { get; set; }

    /// <summary>Achievements have been brought up to date from older saves.</summary>
    [ProtoField(76)] public partial bool achievementsRetroCompatibilteDone { get; set; }

    /// <summary>Week + season × 100 + career × 10000 of the last end of week that credited achievements; an end of week with the same value credits nothing.</summary>
    [ProtoField(77)] public partial int achievementsCareerSeasonWeekEndOfWeek { get; set; }

    /// <summary>Progress of each achievement.</summary>
    [ProtoField(78)] public partial List<GameState.AchievementData> achievementData { get; }

    /// <summary>Bank chests bought, with their reset times.</summary>
    [ProtoField(79)] public partial List<GameState.ChestBoughInBank> listChestsBought { get; }

    /// <summary>Bank chest campaigns seen.</summary>
    [ProtoField(80)] public partial List<GameState.ChestCampaignsSeenInBank> listCampaignCurrentlySeen { get; }

    /// <summary>Seed passed to tournament creation for naming the groups of a group phase; redrawn in 1 to 99999 when a tournament's week ends, set to 0 when a tournament starts.</summary>
    [ProtoField(81)] public partial int tournamentGroupNamesSeed { get; set; }

    /// <summary>Set at the first tournament start; read only there.</summary>
    [ProtoField(82)] public partial bool oneTimeVODUpdateCheck { get; set; }

    /// <summary>The tournament in progress of each tournament type.</summary>
    [ProtoField(83)] public partial List<GameState.TournamentsInProgress> allTournamentsInProgress { get; }

    /// <summary>Type key of the active entry of allTournamentsInProgress; empty when none.</summary>
    [ProtoField(84)] public partial string currentTournamentInProgressTypeKey { get; set; }

    /// <summary>Customization items unlocked by live events.</summary>
    [ProtoField(85)] public partial EventItemsUnlocked? itemsUnlockedWithEvent { get; set; }

    /// <summary>Results of live-event tournaments.</summary>
    [ProtoField(86)] public partial GameState.InGameEventTournamentResults? eventTournamentResults { get; set; }

    /// <summary>The active event tournament has already credited achievements.</summary>
    [ProtoField(87)] public partial bool isAchievementCreditedForActiveEventTournament { get; set; }

    /// <summary>Tennis level used to generate the current live event's opponents; 0 or less means not yet fixed.</summary>
    [ProtoField(88, Default = -1.0f)] public partial float currentTennisLevelForEvent { get; set; }

    /// <summary>Campaign ids of live events the player has rated; an id is added when the player rates the event and every copy of it is removed when that event's tournament starts again.</summary>
    [ProtoField(89)] public partial List<string> ratedFinishedEvents { get; }

    /// <summary>Campaign ids of live events already opened once.</summary>
    [ProtoField(90)] public partial List<string> firstSeenEvents { get; }

    /// <summary>Ids of the computer-player configurations used in the last event bracket.</summary>
    [ProtoField(91)] public partial List<string> lastUsedNPCsIDs { get; }

    /// <summary>Campaign id for which currentTennisLevelForEvent was fixed.</summary>
    [ProtoField(92)] public partial string currentEventIDForTennisLevelForEvent { get; set; }

    /// <summary>The ranking reset that a server segment asks for has been done; set back to false when the player is no longer in that segment, so a later return to it resets again.</summary>
    [ProtoField(93)] public partial bool hasRankingBeenResetByLiveOps { get; set; }

    /// <summary>Campaign index of the last ranking-score correction applied.</summary>
    [ProtoField(94)] public partial int lastRankingCorrectionIndex { get; set; }

    /// <summary>Offerwall progress.</summary>
    [ProtoField(95)] public partial GameState.OfferwallInSave? offerWallSaved { get; set; }

    /// <summary>OLE date (device local time) at which the bank's campaign-chest cooldown ends; -1 none.</summary>
    [ProtoField(96, Default = -1d)] public partial double nextOADateCooldownEndedCampaignChestInBank { get; set; }

    /// <summary>Hard-currency discount in force.</summary>
    [ProtoField(97)] public partial GameState.DiscountHCInSave? discountHCsaved { get; set; }

    /// <summary>Chest-recommendation eligibility counters.</summary>
    [ProtoField(98)] public partial GameState.RecommendationEligibility? recommendationEligibilitySaved { get; set; }

    /// <summary>The data-privacy entry of the settings has been opened; until then the world map raises its badge.</summary>
    [ProtoField(99)] public partial bool hasSeenDataPrivacy { get; set; }

    /// <summary>The settings' customer-support tab, which holds the data-privacy settings, has been shown; until then the world map raises its badge.</summary>
    [ProtoField(100)] public partial bool hasSeenDataPrivacySettings { get; set; }

    /// <summary>The world-map badge of a live event's warning phase has been seen.</summary>
    [ProtoField(101)] public partial bool inGameEventNotificationOnWorldMapDuringWarningSeen { get; set; }

    /// <summary>The world-map badge of a live event's ending phase has been seen.</summary>
    [ProtoField(102)] public partial bool inGameEventNotificationOnWorldMapDuringEndingSeen { get; set; }

    /// <summary>Campaign id of the last live event started.</summary>
    [ProtoField(103)] public partial string lastEventCampaignIdEnabled { get; set; }

    /// <summary>How many times the computer players' loot-piece history has been cleared at start-up.</summary>
    [ProtoField(104)] public partial int nbTimesNpcsLootpiecesHistoryWasCleared { get; set; }

    /// <summary>For each live-event configuration, the last campaign started.</summary>
    [ProtoField(105)] public partial List<EventCampaignIdPair> lastEventsCampaignIdsEnabled { get; }

    /// <summary>Reputation achievements have been brought up to date from older saves.</summary>
    [ProtoField(106)] public partial bool achievementsRetrocompatibilityReputationDone { get; set; }

    /// <summary>Ids of the items the player has paid for.</summary>
    [ProtoField(107)] public partial List<string> purchasedItemsIAP { get; }

    /// <summary>Last total-play-time threshold (minutes) reported to analytics.</summary>
    [ProtoField(108)] public partial int lastTotalTimePlayedInMins { get; set; }

    /// <summary>The season <see cref="npcSeasonRecords"/> counts.</summary>
    [ProtoField(109)] public partial int npcSeasonRecordsSeason { get; set; }

    /// <summary>The computer players' matches of that season, one entry per player, ordered by id (ordinal).</summary>
    [ProtoField(110)] public partial List<GameState.NPCSeasonRecord> npcSeasonRecords { get; }

    /// <summary>Progress markers of the week and season flow.</summary>
    [ProtoRecord]
    public partial class Flow
    {
        /// <summary>Number of end-of-season screens run (each also sets currentWeek back to 1).</summary>
        [ProtoField(1, Wire = ProtoWire.ZigZag)] public partial int lastEndOfSeasonShown { get; set; }

        /// <summary>Unix seconds of the last energy recovery tick.</summary>
        [ProtoField(2)] public partial long lastPlayerEnergyUpdate { get; set; }

        /// <summary>Kept, read by nothing.</summary>
        [ProtoField(3, Wire = ProtoWire.ZigZag)] public partial int lastWeekUpdatePerformed { get; set; }

        /// <summary>Season of the last new-week event sent.</summary>
        [ProtoField(4, Wire = ProtoWire.ZigZag)] public partial int lastNewWeekStartEventSeasonNb { get; set; }

        /// <summary>Week of the last new-week event sent.</summary>
        [ProtoField(5, Wire = ProtoWire.ZigZag)] public partial int lastNewWeekStartEventWeekNb { get; set; }

        /// <summary>Season whose computer-player retirements have run; -1 in saves that did not keep it.</summary>
        [ProtoField(6, Wire = ProtoWire.ZigZag, Default = -1)] public partial int lastRetirementSeason { get; set; }
    }

    /// <summary>The tournament in progress of one tournament type.</summary>
    [ProtoRecord]
    public partial class TournamentsInProgress
    {
        /// <summary>"ID_TOURNAMENT_NORMAL" or "ID_TOURNAMENT_EVENT".</summary>
        [ProtoField(1)] public partial string tournamentTypeKey { get; set; }

        /// <summary>The tournament of that type in progress, or null.</summary>
        [ProtoField(2)] public partial Tournament? tournamentInProgress { get; set; }
    }

    /// <summary>Step of the new-career tutorial; there is no member 0.</summary>
    [ProtoEnum]
    public enum NTUECheckPoint
    {
        /// <summary>No new-career tutorial in progress.</summary>
        NoNTUE = 1,

        /// <summary>Tutorial started, new player not yet created: the main menu opens on the pre-creation screen.</summary>
        NTUEBegan = 2,

        /// <summary>New player created: the main menu opens on the post-creation screen.</summary>
        PlayerCreated = 3,
    }
}
