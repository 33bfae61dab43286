/*
 * Turns screens and first-time steps into the texts that analytics receives. Each enum is paired
 * with a string table by position: the member's number is the index of its text, so member order
 * and table order must change together. GetScreenNameValue and GetStepNameValue both look up
 * through TableText, which answers with the empty text for a number outside the table. The tables
 * and the set of ignored screens are filled once, when the class is initialised. A screen in that
 * set still has its text here; the set only marks it for the code that sends screen events.
 */
namespace Tennis;

// The screens and first-time steps that analytics reports, with the texts that are sent for them.
public static partial class AppAnalytics
{
    /// <summary>The screens reported to analytics; the text sent for each is its entry in <see cref="ScreenNameValues"/>.</summary>
    public enum ScreenName
    {
        /// <summary>
        /// Numbering starts at 0 and runs without gaps to discountHCPackPopup at 95, matching the
        /// 96 texts. Inserting or removing a member in the middle shifts every later one onto its
        /// neighbour's text unless the table is edited at the same position.
        /// </summary>
        Splash,
        LoadingInit,
        CreatePlayer,
        WorldMap,
        WorldMapTournament,
        Settings,
        Ranking,
        Staff,
        Training,
        Tactics,
        TacticsPopup,
        Equipment,
        TournamentBracket,
        LoadingPrematch,
        PreMatchGlobal,
        PreMatchSkills,
        SkillsPopup,
        PreMatchTactics,
        Match,
        PostMatch,
        LevelUpPopup,
        EndOfTournament,
        EndOfWeek,
        EndOfSeason,
        Liveops,
        Bank,
        BankConfirmPopup,
        GetMoreEnergyPopup,
        MatchGetMoreEnergyPopup,
        AppRating_VirtualRating,
        AppRating_PostVirtualRating,
        DailyRewards,
        /// <summary>
        /// The text need not resemble the member: number 32 is sent as "HittingPartners" and the
        /// next one as "HittingPartners_Detail". Renaming a member therefore leaves the reported
        /// text as it is.
        /// </summary>
        Grinding,
        GrindingDetails,
        PlayerCustomization,
        CalendarMainPage,
        CalendarDetailsPage,
        CalendarNarration,
        SponsoredVideoPopup,
        AppRating,
        TennisClub,
        StarterPackPopup,
        SpecialOfferPopup,
        TrainingPopup,
        TennisClubConnectionLost,
        NotEnoughSCPopup,
        NotEnoughHCPopup,
        /// <summary>
        /// From here the variants name the place where currency ran short, and their texts split
        /// the parts with dashes: this one, number 47, is sent as "NotEnoughSCPopup - Staff -
        /// TerminateContract".
        /// </summary>
        NotEnoughSCPopupStaffTerminateContract,
        NotEnoughSCPopupStaffExtendContract,
        NotEnoughSCPopupStaffHire,
        NotEnoughHCPopupStaff,
        NotEnoughSCPopupTraining,
        NotEnoughHCPopupTraining,
        NotEnoughSCPopupTactics,
        NotEnoughSCPopupTacticsPrematch,
        NotEnoughSCPopupEnergyPopup,
        NotEnoughHCPopupEnergyPopupMassage,
        NotEnoughHCPopupEnergyPopupCryotherapy,
        MatchFacts,
        PlayerProfile,
        BackupSavePopup,
        ShareImage,
        NewCareerFtue,
        EditBaseInfoConfirmationPopup,
        NPCRetirement,
        BankErrorPopup,
        NewTournamentCategoryUnlockedPopup,
        FacebookLikePopup,
        ChangeLanguage,
        FacebookLikeSuccessPopup,
        FollowUsOnInstagramPopup,
        FUOINoConnectionPopup,
        gameSaveUploadPopup_Loading,
        gameSaveUploadPopup_Settings,
        gameSaveUploadNotAvailablePopup,
        TemporaryContentPopup,
        CodeContentPopup,
        CloudAutoSavePopup,
        rankingModeSelectionScreen,
        InterviewQuitConfirmationPopup,
        FollowUsOnFacebookPopup,
        careerStartOverScreen,
        /// <summary>
        /// Differs from TemporaryContentPopup only in the case of its first letter, yet it is a
        /// separate member: this one is number 82, the other 75, and each has its own text with the
        /// same difference. Take care which one a caller means.
        /// </summary>
        temporaryContentPopup,
        contentCodePopup,
        contentCodePopupERROR,
        fbAutoSavePopup,
        fbAutoSaveConflictPopup,
        Settings_GameOptions,
        Settings_GameSave,
        Settings_CustomerSupport,
        HallOfFame,
        ChestInBankConfirmPopup,
        InGameEventPopup,
        LootPieceUnlocked,
        TacticsSellingPopup,
        /// <summary>
        /// The last member with a text, number 95. A new screen belongs directly after it, with its
        /// text at the end of the table; placed after Header it would be numbered above 1000 and
        /// get the empty text.
        /// </summary>
        discountHCPackPopup,

        // Not screens but where the bank was opened from, kept beside the screens for the bank's callers; they have no text.
        Header = 1000,
        /// <summary>
        /// Counts on from Header, so this is 1001 and None is 1002. The wide gap keeps all three
        /// beyond the table's 96 entries, and leaves room for new screens without renumbering them.
        /// </summary>
        Footer,
        None,
    }

    /// <summary>The first-time steps reported to analytics; the text sent for each is its entry in <see cref="StepNameValues"/>.</summary>
    public enum StepName
    {
        /// <summary>
        /// Numbered from 0 to 24 to match the 25 texts. As with the screens, a step added or moved
        /// here needs the same change at the same place in its table.
        /// </summary>
        ftueInitialLoading,
        ftueWMWelcomePopup01,
        ftueWMWelcomePopup02,
        ftueCreatePlayerScreen,
        ftueWMGetAStaffPopup,
        ftueStaffHireACoachPopup,
        ftueStaffCoachDetailsPopup,
        ftueStaffNegociationInProgress,
        ftueStaffCoachHiredPopup,
        ftueTrainingStart1stTrainingPopup,
        ftueTrainingTrainingDetailsPopup,
        ftueTrainingTrainingInProgress,
        ftueTrainingTrainingCompletePopup,
        ftueWMPushNotifAuthorizationPopup,
        ftueWM1stTournamentChoicePopup,
        ftueWM1stTournamentDetailsPopup,
        ftueTBracketPlay1stMatchPopup,
        ftuePrematchLoadingStarted,
        ftueMatch1stMatchStarted,
        ftueMatch1stMatchTacticsTutorial,
        ftuePostMatch1stMatchFinished,
        ftueWM1stMatchCongratulationsPopup,
        ftueWMTutorialCompleted,
        ftueEnergyReload,
        /// <summary>
        /// Stands for no step but still has a text, "ftue_No_Ftue", at index 24, so looking it up
        /// does not give the empty text. A new step goes either before both or after both.
        /// </summary>
        noftue,
    }

    /// <summary>The text of each screen, indexed by <see cref="ScreenName"/>.</summary>
    public static readonly string[] ScreenNameValues =
    [
        "Splash", "Loading - Init", "Create Player", "World Map", "World Map Tournament", "Settings", "Ranking", "Staff", "Training",
        "Tactics", "Tactics Popup", "Equipment", "Tournament Bracket", "Loading - Prematch", "PreMatch - Global", "PreMatch - Skills",
        "Skills Popup", "PreMatch - Tactics", "Match", "PostMatch", "Level Up Popup", "EndOfTournament", "EndOfWeek", "EndOfSeason",
        "Live Ops", "Bank", "BankConfirmPopup", "Get More Energy Popup", "MatchGetMoreEnergyPopup", "AppRating_VirtualRating",
        "AppRating_PostVirtualRating", "DailyRewards", "HittingPartners", "HittingPartners_Detail", "Player Customization",
        "CalendarMainPage", "CalendarDetailsPage", "CalendarNarration", "SponsoredVideoPopup", "AppRating", "Tennis Club",
        "Starter Pack Popup", "Special Offer Popup", "Training Popup", "Tennis Club - Connection Lost", "NotEnoughSCPopup",
        "NotEnoughHCPopup", "NotEnoughSCPopup - Staff - TerminateContract", "NotEnoughSCPopup - Staff - ExtendContract",
        "NotEnoughSCPopup - Staff - Hire", "NotEnoughHCPopup - Staff", "NotEnoughSCPopup - Training", "NotEnoughHCPopup - Training",
        "NotEnoughSCPopup - Tactics", "NotEnoughSCPopup - TacticsPrematch", "NotEnoughSCPopup - EnergyPopup",
        "NotEnoughHCPopup - EnergyPopup - Massage", "NotEnoughHCPopup - EnergyPopup - Cryotherapy", "MatchFacts", "PlayerProfile",
        "BackupSavePopup", "ShareImage", "NewCareerFtue", "EditBaseInfoConfirmationPopup", "NPCRetirement", "BankErrorPopup",
        "NewTournamentCategoryUnlockedPopup", "FacebookLikePopup", "ChangeLanguage", "FacebookLikeSuccessPopup", "FollowUsOnInstagramPopup",
        "FUOINoConnectionPopup", "gameSaveUploadPopup_Loading", "gameSaveUploadPopup_Settings", "gameSaveUploadNotAvailablePopup",
        "TemporaryContentPopup", "CodeContentPopup", "CloudAutoSavePopup", "rankingModeSelectionScreen", "InterviewQuitConfirmationPopup",
        "FollowUsOnFacebookPopup", "careerStartOverScreen", "temporaryContentPopup", "contentCodePopup", "contentCodePopupERROR",
        "fbAutoSavePopup", "fbAutoSaveConflictPopup", "Settings_GameOptions", "Settings_GameSave", "Settings_CustomerSupport", "HallOfFame",
        "ChestInBankConfirmPopup", "InGameEventPopup", "LootPieceUnlocked", "TacticsSellingPopup", "discountHCPackPopup",
    ];

    /// <summary>The text of each tutorial step, indexed by <see cref="StepName"/>.</summary>
    public static readonly string[] StepNameValues =
    [
        "ftue_InitialLoading", "ftue_WM_WelcomePopup01", "ftue_WM_WelcomePopup02", "ftue_CreatePlayerScreen", "ftue_WM_GetAStaffPopup",
        "ftue_Staff_HireACoachPopup", "ftue_Staff_CoachDetailsPopup", "ftue_Staff_NegociationInProgress", "ftue_Staff_CoachHiredPopup",
        "ftue_Training_Start1stTrainingPopup", "ftue_Training_TrainingDetailsPopup", "ftue_Training_TrainingInProgress",
        "ftue_Training_TrainingCompletePopup", "ftue_WM_PushNotifAuthorizationPopup", "ftue_WM_1stTournamentChoicePopup",
        "ftue_WM_1stTournamentDetailsPopup", "ftue_TBracket_Play1stMatchPopup", "ftue_Prematch_LoadingStarted", "ftue_Match_1stMatchStarted",
        "ftue_Match_1stMatchTacticsTutorial", "ftue_PostMatch_1stMatchFinished", "ftue_WM_1stMatchCongratulationsPopup",
        "ftue_WM_TutorialCompleted", "ftue_Energy_Reload", "ftue_No_Ftue",
    ];

    /// <summary>The screens for which no screen event is sent; they still become the previous screen.</summary>
    public static readonly IReadOnlySet<ScreenName> m_IgnoredScreens = new HashSet<ScreenName>
    {
        ScreenName.WorldMap, ScreenName.WorldMapTournament, ScreenName.Match, ScreenName.LoadingInit, ScreenName.LoadingPrematch,
        ScreenName.EndOfWeek, ScreenName.CalendarDetailsPage,
    };

    /// <summary>
    /// The cast gives the table index: Bank is 25 and yields "Bank", while Header is 1000, lies
    /// past the last index 95, and yields the empty text. Callers have to expect that empty result
    /// for Header, Footer and None.
    /// </summary>
    public static string GetScreenNameValue(ScreenName value) => TableText(ScreenNameValues, (int)value);

    /// <summary>The step's text; logs when the table and the steps are out of step, and still answers from the table.</summary>
    public static string GetStepNameValue(StepName value)
    {
        // Compares only the number of texts with the number of steps, 25 each, on every call. Two
        // texts in swapped places pass unnoticed, so the order has to be checked by eye. The same
        // test would not suit the screens, which have 99 members for 96 texts.
        if (StepNameValues.Length != Enum.GetValues<StepName>().Length)
            Platform.PlatformLog.Error("appAnalytics : StepNameValue.Length doesn't correspond to StepName.Count");
        // Reached after a logged mismatch too: a step beyond a table that is too short gets the
        // empty text, and no exception is thrown.
        return TableText(StepNameValues, (int)value);
    }

    /// <summary>The table's text at the index; the empty text outside the table.</summary>
    private static string TableText(string[] table, int index) => index >= 0 && index < table.Length ? table[index] : "";
}
