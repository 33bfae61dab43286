/*
 * Carries one achievement's definition: the rule that measures it with its arguments, how it is
 * displayed, and its reward. VelmoraAchievementObject keeps these records in an array and indexes
 * them by achievementId on the first look-up. validationGroup picks the rule and the validationArg
 * fields supply its integers and strings, so a change to one side has to be matched on the other.
 * The nested enums have no member for 0, so the fields typed by them each name a Default.
 * AchievementRandomChest is the entry type of randomChestRewardIds.
 */
namespace DataModel;

/// <summary>One achievement or daily challenge; -1 in familyId and displayLevelPlayerProfileOverride means none.</summary>
[ProtoRecord]
public partial class VelmoraAchievement
{
    /// <summary>
    /// Look-up key of VelmoraAchievementObject, compared ordinally, so case counts. A record with a
    /// null or empty id is left out of its dictionary, and of two equal ids the first in the array
    /// is found. Changing the id after the dictionary is built leaves the record under its old key.
    /// </summary>
    [ProtoField(1)] public partial string achievementId { get; set; }
    [ProtoField(2)] public partial string achievementIdIOS { get; set; }
    [ProtoField(3)] public partial string achievementdIdANDROID { get; set; }
    /// <summary>
    /// Reads as Incremental when the stored record has no field 4; a plain zero default would name
    /// no AchievementType.
    /// </summary>
    [ProtoField(4, Default = VelmoraAchievement.AchievementType.Incremental)] public partial VelmoraAchievement.AchievementType achievementType { get; set; }
    /// <summary>
    /// No Default is declared, so an unset field gives 0, which differs from the -1 that marks no
    /// family; a record without a family has to store -1.
    /// </summary>
    [ProtoField(5)] public partial int familyId { get; set; }
    [ProtoField(6)] public partial int familyLevel { get; set; }
    [ProtoField(7, Default = VelmoraAchievement.AchievementValidationGroup.WinTournamentMatches)] public partial VelmoraAchievement.AchievementValidationGroup validationGroup { get; set; }
    [ProtoField(8)] public partial int validationArgInt { get; set; }
    /// <summary>
    /// Get-only: entries are added to the existing list, since a new list cannot be assigned.
    /// </summary>
    [ProtoField(9)] public partial List<string> validationArgsString { get; }
    [ProtoField(10)] public partial int displayLevelPlayerProfile { get; set; }
    [ProtoField(11, Default = VelmoraAchievement.DisplayType.ProgressBar)] public partial VelmoraAchievement.DisplayType displayType { get; set; }
    [ProtoField(12)] public partial string titleLocaId { get; set; }
    [ProtoField(13)] public partial string descriptionLocaId { get; set; }
    [ProtoField(14)] public partial string progressLocaFormatId { get; set; }
    [ProtoField(15)] public partial string coverImage { get; set; }
    [ProtoField(16)] public partial string rewardLocaFormatId { get; set; }
    [ProtoField(17)] public partial EffectTypes rewardType { get; set; }
    [ProtoField(18)] public partial string rewardValue { get; set; }
    [ProtoField(19)] public partial string rewardImage { get; set; }
    [ProtoField(20)] public partial string achievedLocaId { get; set; }
    [ProtoField(21)] public partial string failedLocaId { get; set; }
    [ProtoField(22)] public partial int displayLevelAllScreen { get; set; }
    [ProtoField(23)] public partial int persistentWithCareer { get; set; }
    [ProtoField(24)] public partial string progressHeaderLocaFormatId { get; set; }
    [ProtoField(25)] public partial List<VelmoraAchievement.AchievementRandomChest> randomChestRewardIds { get; }
    [ProtoField(26)] public partial int allowDailyReappear { get; set; }
    [ProtoField(27)] public partial int validationArgIntSecondary { get; set; }
    [ProtoField(28)] public partial int validationArgIntRandomMin { get; set; }
    [ProtoField(29)] public partial int validationArgIntRandomMax { get; set; }
    [ProtoField(30)] public partial int dailyAchievementStartingWeek { get; set; }
    [ProtoField(31)] public partial int dailyAchievementWeight { get; set; }
    /// <summary>
    /// As with familyId, none has to be stored as -1; an unset field gives 0.
    /// </summary>
    [ProtoField(32)] public partial int displayLevelPlayerProfileOverride { get; set; }

    /// <summary>Kind of an achievement.</summary>
    [ProtoEnum]
    public enum AchievementType
    {
        Incremental = 1,
        DailyChallenge = 2,
        ShortLived = 3,
    }

    /// <summary>The rule that measures an achievement's progress.</summary>
    [ProtoEnum]
    public enum AchievementValidationGroup
    {
        /// <summary>
        /// Records store the number, not the name, so a new rule needs an unused number, and
        /// renumbering a rule would change the meaning of achievements already stored.
        /// </summary>
        WinTournamentMatches = 1,
        BreakThroughRank = 2,
        BeatPlayerBeforeRetirement = 3,
        ServeSpeed = 4,
        WinSetWithoutLosingGame = 5,
        WinMatchesInStraightSet = 6,
        SaveBreakpointInSameSet = 7,
        SaveBreakpointInSameSetTop10 = 8,
        BreakOpponentInSameSet = 9,
        BreakOpponentInSameSetTop10 = 10,
        WinTieBreakInTournamentMatches = 11,
        WinCategoryTournamentAtAge = 12,
        BreakthroughTop100BeforeAge = 13,
        WinTournamentOnSurfaceType = 14,
        WinTournamentOnTournamentId = 15,
        WinAllTournamentIds = 16,
        WinAllTournamentIdsInTheSameYear = 17,
        WinAnyTournamentIdsNumberOfTime = 18,
        WinCareerTitleNumberOfTime = 19,
        WinNumberOfTournamentInTheSameSeason = 20,
        ActivateFacebookAutoSave = 21,
        GetMoneyFromNumberOfTimeDifferentFriends = 22,
        CompleteNumberOfTimeWeeksOfSponsorship = 23,
        AssembleFullStaffOfLevel = 24,
        BringAllCategorySkillsToMaxLevelBeforeAge = 25,
        BringAllSkillsToMaxLevel = 26,
        BecomeNumber1WithNumberOfTimeDifferentPlayers = 27,
        ShareInterviewNumberOfTime = 28,
        WinMatchesOnSurfaceType = 29,
        BeatHigherRankedPlayer = 30,
        PlayGrindingWithDifferentOpponents = 31,
        PlayTacticsFavorableContext = 32,
        PlayGrinding = 33,
        QualifyVodNumberOfTimes = 34,
        WinTournamentNumberOfTimes = 35,
        EventsGetReputationXFromEvent = 36,
        EventsCollectXRewardFromEvent = 37,
        EventsWinAllEventsFromList = 38,
        WinXTournamentsFromEvents = 39,
    }

    /// <summary>How an achievement's progress footer is drawn.</summary>
    [ProtoEnum]
    public enum DisplayType
    {
        ProgressBar = 1,
        Tournaments = 2,
        BigServe = 3,
        Rank = 4,
        Opponent = 5,
        Staff = 6,
        Trainings = 7,
        Surfaces = 8,
        Reputation = 9,
    }

    /// <summary>A chest of a random-chest reward with its relative weight.</summary>
    [ProtoRecord]
    public partial class AchievementRandomChest
    {
        [ProtoField(1)] public partial string chestId { get; set; }
        /// <summary>
        /// Matters by its ratio to the other weights in the list: weights 1 and 3 give shares of
        /// 25% and 75%.
        /// </summary>
        [ProtoField(2)] public partial float chestWeight { get; set; }
    }
}
