/*
 * Holds the table that ties each hub section to its URL fragment, request type, state, flow and
 * way of opening, and the flow fields the table reads. ParseRequest walks the table in order, by
 * fragment for the hub's own URL and otherwise by asking each flow, and the first match wins;
 * DispatchSection then opens the row it found. When the hub moves on, PerformUpdate uses
 * FlowOfState to turn the states left behind into flows to dismiss. A new section therefore needs
 * a row, a field, a State and a request Type.
 */
using Mode = Tennis.MainMenuSection.Mode;
using State = Tennis.MainMenuAppFlow.State;
using Type = Tennis.MainMenuAppFlow.RequestMatch.Type;

namespace Tennis;

// The hub's sections, in the order in which their routes are tried.
public sealed partial class MainMenuAppFlow
{
    /// <summary>
    /// No row carries this fragment: "/home#worldtour" reaches the world map because ParseRequest
    /// falls back to it for a fragment it does not find.
    /// </summary>
    public const string HASH_WORLDTOUR = "#worldtour";
    /// <summary>
    /// Fragments are compared whole, with the "#" and in the same case. "/home#staff" finds the
    /// staff row, and as its mode is Direct the request goes to the flow unchanged.
    /// </summary>
    public const string HASH_STAFF = "#staff";
    public const string HASH_TRAINING = "#training";
    public const string HASH_TACTICS = "#tactics";
    public const string HASH_EQUIPMENT = "#equipment";
    /// <summary>
    /// An OwnRoute section opens in two passes: "/home#ranking" differs from the flow's main route,
    /// so DispatchSection sends a new request to that route, and the second pass opens the flow.
    /// </summary>
    public const string HASH_RANKING = "#ranking";
    public const string HASH_SETTINGS = "#settings";

    /// <summary>Sections after the world map, in the order their routes are tried. An empty fragment: reached only by the flow's route.</summary>
    public static readonly IReadOnlyList<MainMenuSection> Sections =
    [
        new("", Type.ShowTournamentBracket, State.TournamentBracket, h => h.m_TournamentBracketAppFlow, Mode.Direct, true),
        new(HASH_STAFF, Type.ShowStaff, State.Staff, h => h.m_StaffAppFlow, Mode.Direct, false),
        new(HASH_TRAINING, Type.ShowTraining, State.Training, h => h.m_TrainingAppFlow, Mode.Direct, false),
        new(HASH_TACTICS, Type.ShowTactics, State.Tactics, h => h.m_TacticsAppFlow, Mode.Direct, false),
        new(HASH_EQUIPMENT, Type.ShowEquipment, State.Equipment, h => h.m_EquipmentAppFlow, Mode.Direct, false),
        new(HASH_RANKING, Type.ShowRanking, State.Ranking, h => h.m_RankingAppFlow, Mode.OwnRoute, false),
        new(HASH_SETTINGS, Type.ShowSettings, State.Settings, h => h.m_SettingsAppFlow, Mode.OwnRoute, false),
        new("#grinding", Type.ShowGrinding, State.Grinding, h => h.m_GrindingAppFlow, Mode.OwnRoute, false),
        new("#grindingdetails", Type.ShowGrindingDetails, State.GrindingDetails, h => h.m_GrindingDetailsAppFlow, Mode.OwnRoute, false),
        new("#sponsors", Type.Sponsors, State.Sponsors, h => h.m_SponsorsAppFlow, Mode.OwnRoute, false),
        new("#playercustomization", Type.ShowPlayerCustomization, State.PlayerPortrait, h => h.m_PlayerPortraitAppFlow, Mode.OwnRoute, false),
        new("", Type.ShowNPCDebug, State.NPCDebug, h => h.m_NPCAppFlow, Mode.OwnRoute, false),
        new("#calendar", Type.ShowCalendarMainPage, State.CalendarMainPage, h => h.m_CalendarMainPageAppFlow, Mode.OwnRoute, false),
        new("#calendardetails", Type.ShowCalendarDetailsPage, State.CalendarDetailsPage, h => h.m_CalendarDetailsPageAppFlow, Mode.OwnRoute, false),
        new("", Type.SocialTennisClub, State.SocialTennisClub, h => h.m_SocialTennisClubAppFlow, Mode.OwnRoute, false),
        new("", Type.ShowAdWorldMap, State.AdWorldMap, h => h.m_AdWorldMapFlow, Mode.OwnRoute, false),
        new("#specialoffer", Type.SpecialOffer, State.SpecialOffer, h => h.m_SpecialOfferAppFlow, Mode.OwnRoute, false),
        new("#playerprofile", Type.ShowPlayerProfile, State.PlayerProfile, h => h.m_PlayerProfileAppFlow, Mode.OwnRoute, false),
        new("#endofcareer", Type.EndOfCareer, State.EndOfCareer, h => h.m_EndOfCareerAppFlow, Mode.OwnRoute, false),
        new("#newtournamentcategoryunlocked", Type.NewTournamentCategoryUnlocked, State.NewTournamentCategoryUnlocked, h => h.m_NewTournamentCategoryUnlockedAppFlow, Mode.OwnRoute, false),
        new("#backupsave", Type.ShowBackupRestoredPopup, State.BackupRestoredPopup, h => h.m_BackupSaveRestoredPopup, Mode.OwnRoute, false),
        new("#halloffame", Type.ShowHallOfFame, State.HallOfFame, h => h.m_HallOfFameAppFlow, Mode.OwnRoute, false),
        new("#shareimage", Type.ShareImage, State.ShareImage, h => h.m_ShareImageAppFlow, Mode.OwnRoute, false),
        new("#newcareerftueprecreation", Type.ShowFTUENewCareerPreCreation, State.FTUENewCareerPreCreation, h => h.m_NewCareerFTUE_PreCreationAppFlow, Mode.OwnRoute, false),
        new("#newcareerftuepostcreation", Type.ShowFTUENewCareerPostCreation, State.FTUENewCareerPostCreation, h => h.m_NewCareerFTUE_PostCreationAppFlow, Mode.OwnRoute, false),
        new("#facebooklikepopup", Type.FacebookLikePopup, State.FacebookLikePopup, h => h.m_FacebookLikePopupAppFlow, Mode.OwnRoute, false),
        new("#facebooklikesuccesspopup", Type.FacebookLikeSuccessPopup, State.FacebookLikeSuccessPopup, h => h.m_FacebookLikeSuccessPopupAppFlow, Mode.OwnRoute, false),
        new("#changelanguage", Type.ShowChangeLanguageAppFlow, State.ChangeLanguage, h => h.m_ChangeLanguageAppFlow, Mode.OwnRoute, false),
        new("#sendsave", Type.ShowSendSave, State.SendSave, h => h.m_SendSaveAppFlow, Mode.OwnRoute, false),
        new("#applysave", Type.ShowApplySave, State.ApplySave, h => h.m_ApplySaveFlow, Mode.OwnRoute, false),
        new("#downloadsave", Type.ShowDownloadSave, State.DownloadSave, h => h.m_DownloadSaveFromQuenaroAppFlow, Mode.OwnRoute, false),
        new("", Type.ShowTournamentSimulationTool, State.TournamentSimulationTool, h => h.m_TournamentSimulationToolAppFlow, Mode.OwnRoute, true),
        new("", Type.CommunityGift, State.CommunityGift, h => h.m_CommunityGiftAppFlow, Mode.OwnRoute, false),
        new("#codecontentpopup", Type.CodeContentPopup, State.CodeContentPopup, h => h.m_CodeContentPopupFlow, Mode.OwnRouteStateFirst, false),
        new("#levelupmainmenu", Type.LevelUpMainMenu, State.LevelUpMainMenu, h => h.m_LevelUpMainMenuFlow, Mode.OwnRouteStateFirst, false),
        new("#ingameeventpopup", Type.InGameEventPopup, State.InGameEventPopup, h => h.m_InGameEventPopupAppFlow, Mode.OwnRoute, true),
        new("", Type.LootPieceUnlocked, State.LootPieceUnlocked, h => h.m_LootPieceUnlockedAppFlow, Mode.OwnRoute, true),
        new("", Type.ShowTournamentSimulationToolResults, State.TournamentSimulationToolResults, h => h.m_TournamentSimulationToolResultsAppFlow, Mode.OwnRoute, true),
        new("#gdprpopup", Type.GDPRPopup, State.GDPRPopup, h => h.m_GDPRPopupAppFlow, Mode.Direct, false),
        new("#fuoipopup", Type.FUOIPopup, State.FUOIPopup, h => h.m_FUOIAppFlow, Mode.OwnRoute, false),
        // the no-connection follow-us section sets the follow-us state
        new("", Type.FUOINoConnectionPopup, State.FUOIPopup, h => h.m_FUOINoConnectionAppFlow, Mode.OwnRoute, false),
        new("#anticheatpopup", Type.AnticheatPopup, State.AnticheatPopup, h => h.m_AntiCheatInMatchPopupAppFlow, Mode.OwnRoute, true),
        new("#hcdiscount", Type.HCDiscount, State.HCDiscount, h => h.m_HCDiscountAppFlow, Mode.OwnRoute, false),
    ];

    /// <summary>
    /// Whose flow a state's end dismisses: the first section of that state, the world map for its own; none for the
    /// new-category popup, which closes itself or is closed by the flow that follows it.
    /// </summary>
    public AppFlow? FlowOfState(State state)
    {
        // The world map has no row in Sections, so the loop would find nothing and the map would
        // not be dismissed when the hub leaves it.
        if (state == State.Worldmap)
            return m_WorldMapFlow;
        // This state does have a row; without this test the loop would return its flow and
        // PerformUpdate would dismiss the popup.
        if (state == State.NewTournamentCategoryUnlocked)
            return null;
        // No row carries this state, since the no-connection row sets FUOIPopup, so its flow is
        // named here.
        if (state == State.FUOINoConnectionPopup)
            return m_FUOINoConnectionAppFlow;
        // Row order decides when two rows share a state: FUOIPopup gives m_FUOIAppFlow, the
        // earlier of its two.
        foreach (MainMenuSection section in Sections)
        {
            // The row's function reads the field now, not when the table was built, so the result
            // follows later assignments and is null for a flow that is not set; callers test it.
            if (section.state == state)
                return section.flow(this);
        }
        // State.None ends here, so leaving the empty hub dismisses nothing.
        return null;
    }

    /// <summary>
    /// ParseRequest tries this flow before the rows of Sections, and OpenSectionUnder dispatches it
    /// when a popup or the settings need the map under them.
    /// </summary>
    public AppFlow? m_WorldMapFlow;
    /// <summary>
    /// This flow, the world map, staff, training and tactics are initialised once for each load of
    /// the main menu's scene. Its state is set even when the flow is missing, as for the other
    /// Direct sections; with the other modes a missing flow leaves the state unchanged.
    /// </summary>
    public AppFlow? m_TournamentBracketAppFlow;
    public AppFlow? m_StaffAppFlow;
    public AppFlow? m_TrainingAppFlow;
    public AppFlow? m_TacticsAppFlow;
    public AppFlow? m_EquipmentAppFlow;
    public AppFlow? m_RankingAppFlow;
    /// <summary>
    /// Stands over the world map, and stays under a popup opened over it.
    /// </summary>
    public AppFlow? m_SettingsAppFlow;
    public AppFlow? m_GrindingAppFlow;
    public AppFlow? m_GrindingDetailsAppFlow;
    public AppFlow? m_SponsorsAppFlow;
    public AppFlow? m_PlayerPortraitAppFlow;
    /// <summary>
    /// With an empty fragment in its row, this section cannot be reached through "/home#...", only
    /// by a request its flow accepts.
    /// </summary>
    public AppFlow? m_NPCAppFlow;
    public AppFlow? m_CalendarMainPageAppFlow;
    public AppFlow? m_CalendarDetailsPageAppFlow;
    public AppFlow? m_SocialTennisClubAppFlow;
    public AppFlow? m_AdWorldMapFlow;
    public AppFlow? m_SpecialOfferAppFlow;
    public AppFlow? m_PlayerProfileAppFlow;
    public AppFlow? m_EndOfCareerAppFlow;
    public AppFlow? m_NewTournamentCategoryUnlockedAppFlow;
    public AppFlow? m_BackupSaveRestoredPopup;
    public AppFlow? m_HallOfFameAppFlow;
    public AppFlow? m_ShareImageAppFlow;
    /// <summary>
    /// ChooseScreen sends the player to this step while the new career has only begun, and to the
    /// post-creation one once the player is created.
    /// </summary>
    public AppFlow? m_NewCareerFTUE_PreCreationAppFlow;
    public AppFlow? m_NewCareerFTUE_PostCreationAppFlow;
    public AppFlow? m_FacebookLikePopupAppFlow;
    public AppFlow? m_FacebookLikeSuccessPopupAppFlow;
    /// <summary>
    /// The popup that names its section: opened elsewhere, it first brings the settings under it,
    /// and the world map under those.
    /// </summary>
    public AppFlow? m_ChangeLanguageAppFlow;
    public AppFlow? m_SendSaveAppFlow;
    public AppFlow? m_ApplySaveFlow;
    public AppFlow? m_DownloadSaveFromQuenaroAppFlow;
    public AppFlow? m_TournamentSimulationToolAppFlow;
    public AppFlow? m_CommunityGiftAppFlow;
    /// <summary>
    /// The state is set before the flow runs. If the flow then reports that it is not showing, the
    /// earlier state is written back in the same frame, so a code without contents opened from the
    /// world map leaves the hub on the map.
    /// </summary>
    public AppFlow? m_CodeContentPopupFlow;
    /// <summary>
    /// Its state is also set before the dispatch and not written again after it, so a state set by
    /// the flow meanwhile is kept.
    /// </summary>
    public AppFlow? m_LevelUpMainMenuFlow;
    /// <summary>
    /// Its row keeps the music: opening it does not mark the world map's music as the current one.
    /// </summary>
    public AppFlow? m_InGameEventPopupAppFlow;
    public AppFlow? m_LootPieceUnlockedAppFlow;
    public AppFlow? m_TournamentSimulationToolResultsAppFlow;
    /// <summary>
    /// A Direct popup whose state is set even without a flow; the section under it stays on the
    /// screen.
    /// </summary>
    public AppFlow? m_GDPRPopupAppFlow;
    public AppFlow? m_FUOIAppFlow;
    public AppFlow? m_FUOINoConnectionAppFlow;
    public AppFlow? m_AntiCheatInMatchPopupAppFlow;
    /// <summary>
    /// Its row is the last, so a request that an earlier flow also accepts goes to that one.
    /// </summary>
    public AppFlow? m_HCDiscountAppFlow;
}
